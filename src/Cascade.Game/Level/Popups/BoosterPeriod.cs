using System.Globalization;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>The unlimited-use period of a booster record as the pop-ups read it, and its countdown text.</summary>
public static class BoosterPeriod
{
    /// <summary>Seconds of the period left at <paramref name="now"/> (0 or less once it has run out); a missing
    /// record has none. A clock set back moves a running period's start to now, so it never lasts longer than
    /// its length.</summary>
    public static int SecondsLeft(Booster? booster, DateTime now)
    {
        if (booster == null) return 0;
        if (booster.isUnlimit) booster.unlimitTime = Framework.Video.VideoStep.StartNotAfter(booster.unlimitTime, now);
        long left = Framework.Video.VideoStep.SecondsLeft(booster.unlimitTime, booster.continueCount, now);
        return (int)Math.Clamp(left, int.MinValue, int.MaxValue);
    }

    /// <summary>The record is unlimited and at least one second of its period is left. A missing record (a save
    /// written before the booster existed) is not unlimited.</summary>
    public static bool IsRunning(Booster? booster, DateTime now) => booster != null && booster.isUnlimit && SecondsLeft(booster, now) >= 1;

    /// <summary>"hh:mm:ss" above an hour, else "mm:ss".</summary>
    public static string TimeText(int seconds)
    {
        if (seconds < 0) seconds = 0;
        var c = CultureInfo.InvariantCulture;
        if (seconds > 3600)
            return string.Format(c, "{0:D2}:{1:D2}:{2:D2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);
        return string.Format(c, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);
    }
}
