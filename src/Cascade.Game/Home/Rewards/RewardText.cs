using System.Globalization;

namespace Cascade.Game.Home.Rewards;

/// <summary>
/// How every reward widget writes a reward: a timed one as whole hours ("2h", the rest dropped) from 60 minutes
/// on and as minutes ("45m") below, a counted one as "x" and the count; and the cell's text size by count.
/// </summary>
public static class RewardText
{
    /// <summary>A duration of <paramref name="minutes"/>: "1h" for 60 to 119, "59m" below an hour.</summary>
    public static string Duration(int minutes) =>
        minutes > 59
            ? (minutes / 60).ToString(CultureInfo.InvariantCulture) + "h"
            : minutes.ToString(CultureInfo.InvariantCulture) + "m";

    /// <summary>The duration of a timed step, whose count is minus its minutes.</summary>
    public static string StepDuration(int num) => Duration(-num);

    public static string Count(int num) => "x" + num.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The reward cell's point size and text-box width for a count: 12 and 110 up to 999, 11 and 120 up to 9999,
    /// 10 and 130 beyond, so a long number still fits under the icon.
    /// </summary>
    public static (int Points, float Width) CountStyle(int num) =>
        num <= 999 ? (12, 110f) : num <= 9999 ? (11, 120f) : (10, 130f);

    public const float CountBoxHeight = 50f;
    /// <summary>The square text box of an hour or more.</summary>
    public const float HourBox = 50f;
}
