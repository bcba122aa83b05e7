using System.Globalization;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// How the event and offer widgets write the time left: days and hours above a day, hours and minutes above an
/// hour, minutes and seconds below; a count of whole days; and the word an ended offer shows. A time below zero
/// reads as zero, so a countdown never shows a negative time.
/// </summary>
public static class CountdownText
{
    public const int Day = 86400;
    public const int Hour = 3600;
    public const string Finish = "Finish";

    public static string Format(long seconds)
    {
        var c = CultureInfo.InvariantCulture;
        if (seconds < 0) seconds = 0;
        if (seconds > Day) return string.Format(c, "{0:D}d {1:D}h", seconds / Day, seconds % Day / Hour);
        if (seconds > Hour) return string.Format(c, "{0:D}h {1:D}m", seconds / Hour, seconds % Hour / 60);
        return string.Format(c, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);
    }

    /// <summary>"{0} days" for every count, one included, as the offers have always written it.</summary>
    public static string Days(int days) => string.Format(CultureInfo.InvariantCulture, "{0} days", days);
}
