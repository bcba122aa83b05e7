namespace Cascade.Game.Home.Packs;

/// <summary>
/// The carnival's numbers: the candies that open its three boxes, how full the bar is (a third per box, filled
/// within each stretch), the next goal, and whether a box is waiting to be claimed.
/// </summary>
public static class CarnieProgress
{
    public const int Boxes = 3;
    /// <summary>Candies that open boxes 1, 2 and 3.</summary>
    public static readonly int[] Thresholds = { 5, 15, 30 };
    public const float Third = 0.333f;

    /// <summary>The bar's fill for <paramref name="candies"/>; past the last box it keeps growing (the bar shows full).</summary>
    public static float BarFill(int candies)
    {
        if (candies < Thresholds[0]) return candies / (float)Thresholds[0] * Third;
        if (candies < Thresholds[1]) return Third + (candies - Thresholds[0]) / (float)(Thresholds[1] - Thresholds[0]) * Third;
        return 2 * Third + (candies - Thresholds[1]) / (float)(Thresholds[2] - Thresholds[1]) * Third;
    }

    /// <summary>The goal the bar is heading for: 5, 15, then 30.</summary>
    public static int NextGoal(int candies) =>
        candies < Thresholds[0] ? Thresholds[0] : candies < Thresholds[1] ? Thresholds[1] : Thresholds[2];

    public static int ToGo(int candies) => Math.Max(NextGoal(candies) - candies, 0);

    /// <summary>Whether the box after the <paramref name="claimed"/> ones has its candies.</summary>
    public static bool CanClaim(int candies, int claimed) =>
        claimed >= 0 && claimed < Boxes && candies >= Thresholds[claimed];
}
