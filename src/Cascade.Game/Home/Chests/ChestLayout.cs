using System.Numerics;

namespace Cascade.Game.Home.Chests;

/// <summary>
/// Where an opened chest lays its rewards out, from the middle of the screen: one to five rewards in fixed
/// patterns, the big chest's 20 units lower as its chest stands taller; more than five are stacked in the middle.
/// </summary>
public static class ChestLayout
{
    public const int MaxLaidOut = 5;
    public const float BigDrop = 20f;

    /// <summary>The local position of reward <paramref name="i"/> (from 0) of <paramref name="n"/>.</summary>
    public static Vector2 Position(int i, int n, bool big)
    {
        if (n < 1 || n > MaxLaidOut || i < 0 || i >= n) return Vector2.Zero;
        var at = Small(i, n);
        return big ? at - new Vector2(0, BigDrop) : at;
    }

    private static Vector2 Small(int i, int n) => n switch
    {
        1 => new Vector2(0, 120),
        2 => new Vector2(300 * i - 150, 120),
        3 => i < 2 ? new Vector2(320 * i - 160, 120) : new Vector2(0, 200),
        4 => i < 2 ? new Vector2(340 * i - 170, 140) : i == 2 ? new Vector2(0, 240) : new Vector2(0, 60),
        _ => i < 2 ? new Vector2(440 * i - 220, 80) : i == 2 ? new Vector2(0, 110) : new Vector2(i == 3 ? -160 : 160, 220),
    };
}
