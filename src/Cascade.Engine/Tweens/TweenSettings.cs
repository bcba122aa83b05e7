namespace Cascade.Engine.Tweens;

/// <summary>
/// Fluent settings for any tween or sequence; each returns the tween itself with its own type, so
/// <c>seq.SetDelay(0.5f).Append(...)</c> and <c>node.MoveTo(...).SetEase(...).OnComplete(...)</c> chain.
/// Set them before the tween is added to a sequence: the sequence reads its delay and loops then.
/// Setting a callback again replaces the earlier one.
/// </summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (tween.IsStarted) tween.Runner.Warn("SetDelay after the tween started is ignored.");
        else tween.Delay = tween.Runner.CheckTime(seconds, "delay");
        return tween;
    }

    /// <summary>Sets the curve; <paramref name="overshoot"/> is how far back curves swing past their ends.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = EaseFunctions.DefaultOvershoot) where T : Tween
    {
        tween.Ease = ease;
        tween.Overshoot = float.IsFinite(overshoot) ? overshoot : EaseFunctions.DefaultOvershoot;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> passes (-1: forever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Runs on unscaled time (menus that move while the game is slowed or paused).</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    public static T SetId<T>(this T tween, string? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>The target becomes an offset from the value at the start.</summary>
    public static NodeTween SetRelative(this NodeTween tween, bool relative = true)
    {
        if (tween.IsStarted) tween.Runner.Warn("SetRelative after the tween started is ignored.");
        else tween.IsRelative = relative;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action? action) where T : Tween { tween.StartAction = action; return tween; }
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween { tween.UpdateAction = action; return tween; }
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween { tween.CompleteAction = action; return tween; }
    public static T OnKill<T>(this T tween, Action? action) where T : Tween { tween.KillAction = action; return tween; }
}
