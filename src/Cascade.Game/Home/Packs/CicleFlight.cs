using System.Numerics;

namespace Cascade.Game.Home.Packs;

/// <summary>
/// Where each reward of a claimed step starts its flight: from its own icon, or, for the rewards inside the
/// chest, from the chest, spread in a small block so they do not start on top of each other.
/// </summary>
public static class CicleFlight
{
    /// <summary>The child of the reward row reward <paramref name="i"/> of <paramref name="n"/> starts from, and its
    /// offset from there (local units).</summary>
    public static (int Anchor, Vector2 Offset) Start(int n, int i)
    {
        if (n < 4) return (i, Vector2.Zero);
        if (n == 4) return (0, ChestSpread(4, i));
        // A chest and the last two rewards as icons of their own.
        if (i < n - 2) return (0, ChestSpread(n - 2, i));
        return (i - (n - 2) + 1, Vector2.Zero);
    }

    /// <summary>Reward <paramref name="i"/> of the <paramref name="k"/> coming out of a chest: one row of up to three
    /// just above it, or two rows (two below, the rest above) for four or five.</summary>
    public static Vector2 ChestSpread(int k, int i) => k switch
    {
        1 => new Vector2(0, 40),
        2 => new Vector2(80 * i - 40, 40),
        3 => new Vector2(80 * i - 80, 40),
        4 or 5 => i < 2 ? new Vector2(100 * i - 50, 20) : new Vector2(100 * i - 250, 100),
        _ => Vector2.Zero,
    };
}
