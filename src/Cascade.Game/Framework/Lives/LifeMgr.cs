using Cascade.Engine;

namespace Cascade.Game.Framework.Lives;

/// <summary>
/// The lives widget of the home screen. This part holds what the framework relies on: the maximum number of
/// lives (5, or 8 once the premium pass is owned) and the unlimited-lives countdown text. The widget's screen
/// behaviour is added beside it in the home screen's files.
/// </summary>
public sealed partial class LifeMgr : Component
{
    public const int DefaultMaxLife = 5;
    public const int PassMaxLife = 8;

    private sealed class MaxLifeSlot
    {
        public int Value = DefaultMaxLife;
    }

    /// <summary>The maximum number of lives, per running game: 5 when the game starts.</summary>
    public static int Max_Life
    {
        get => GameHost.Current.Services.Get<MaxLifeSlot>().Value;
        set => GameHost.Current.Services.Get<MaxLifeSlot>().Value = value;
    }

    /// <summary>Seconds left of unlimited lives as "HH:MM:SS".</summary>
    public static string FormatTimeLeft(long seconds)
    {
        if (seconds < 0) seconds = 0;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}",
            seconds / 3600, seconds / 60 % 60, seconds % 60);
    }
}
