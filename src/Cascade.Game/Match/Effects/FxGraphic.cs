using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Match.Effects;

/// <summary>
/// Base of the effects' own drawings: a shape that plays out over <see cref="Life"/> seconds after
/// <see cref="StartAt"/>, drawn from its age alone, so an effect is a few of these on a node and needs no tweens.
/// Looping ones repeat their life. A <see cref="SkeletonAnimator"/> on the same node adds its pose (scale, turn,
/// offset, alpha) on top. Effects never catch the pointer.
/// </summary>
public abstract class FxGraphic : Graphic
{
    protected FxGraphic() => RaycastTarget = false;

    public float StartAt { get; set; }
    public float Life { get; set; } = 0.5f;
    public bool Loop { get; set; }
    /// <summary>Adds light instead of covering.</summary>
    public bool Additive { get; set; }

    /// <summary>When above 0, nothing is drawn once the effect is this many seconds old.</summary>
    public float Until { get; set; }

    /// <summary>Seconds since the node first updated.</summary>
    public float Age { get; private set; }

    private SkeletonAnimator? _pose;
    private bool _poseLooked;

    protected override bool Updates => true;

    protected override void Update() => Age += Clock.DeltaTime;

    /// <summary>Progress 0 to 1 through the life (wrapped when looping); below 0 before the delay.</summary>
    protected float Progress
    {
        get
        {
            float t = Age - StartAt;
            if (t < 0) return -1f;
            if (Life <= 0) return 1f;
            if (Loop) return t % Life / Life;
            return MathF.Min(1f, t / Life);
        }
    }

    /// <summary>Whether anything is left to draw now.</summary>
    protected bool Showing => Progress >= 0 && (Loop || Age - StartAt < Life) && (Until <= 0 || Age < Until);

    protected sealed override void Draw(DrawContext context)
    {
        if (!Showing) return;
        var pose = Pose;
        float alpha = context.Alpha * (pose?.Alpha ?? 1f);
        if (alpha <= 0f) return;
        var m = pose != null ? pose.Matrix * context.ToScreenMatrix : context.ToScreenMatrix;
        var r = context.Renderer;
        if (Additive) r.SetBlend(BlendMode.Additive);
        Paint(r, new FxCanvas(m, alpha * (Color * StateTint).A, context.Fit.View), Progress);
        if (Additive) r.SetBlend(BlendMode.Alpha);
    }

    private SkeletonPose? Pose
    {
        get
        {
            if (!_poseLooked)
            {
                _pose = GetComponent<SkeletonAnimator>();
                _poseLooked = true;
            }
            return _pose?.Pose;
        }
    }

    /// <summary>Draws the shape at progress <paramref name="t"/> (0 to 1).</summary>
    protected abstract void Paint(IRenderer r, in FxCanvas c, float t);

    // Common curves.
    protected static float EaseOut(float t) => 1f - (1f - t) * (1f - t);
    protected static float EaseOutCubic(float t) { float u = 1f - t; return 1f - u * u * u; }
    protected static float EaseIn(float t) => t * t;
    /// <summary>Rises quickly to 1 by <paramref name="peak"/>, then falls back to 0 at the end.</summary>
    protected static float Bump(float t, float peak) => t < peak ? t / peak : 1f - (t - peak) / (1f - peak);
}

/// <summary>Where an effect paints: local units to screen pixels, the pixel size of one unit and the fade.</summary>
public readonly struct FxCanvas
{
    public FxCanvas(in Matrix3x2 toScreen, float alpha, in Matrix3x2 canvasToScreen)
    {
        ToScreen = toScreen;
        Alpha = alpha;
        CanvasToScreen = canvasToScreen;
        Unit = MathF.Sqrt(MathF.Abs(toScreen.M11 * toScreen.M22 - toScreen.M12 * toScreen.M21));
    }

    public readonly Matrix3x2 ToScreen;
    public readonly Matrix3x2 CanvasToScreen;
    public readonly float Alpha;
    /// <summary>Screen pixels per local unit.</summary>
    public readonly float Unit;

    public Vector2 At(Vector2 local) => Vector2.Transform(local, ToScreen);
    public Vector2 At(float x, float y) => Vector2.Transform(new Vector2(x, y), ToScreen);
    public float Px(float units) => units * Unit;
    public Color Fade(Color c, float a = 1f) => c.MultiplyAlpha(Alpha * a);
}
