using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Board;

/// <summary>
/// The weighted pools new pieces are drawn from. Each creator puts its colour or kind in 3 x weight times, in
/// list order, so a draw picks it in proportion to its weight.
/// </summary>
public static class ColourPool
{
    public const int FirstColour = 1;
    public const int LastColour = 5;
    public const int CopiesPerWeight = 3;

    /// <summary>Appends the start-colour pool: plain colours only (k 1 to 5).</summary>
    public static void AppendStartColours(IReadOnlyList<Creator>? creators, List<int> pool) => Append(creators, pool, coloursOnly: true);

    /// <summary>Appends the refill pool: every listed kind.</summary>
    public static void AppendRefill(IReadOnlyList<Creator>? creators, List<int> pool) => Append(creators, pool, coloursOnly: false);

    public static bool IsColour(int c) => c >= FirstColour && c <= LastColour;

    private static void Append(IReadOnlyList<Creator>? creators, List<int> pool, bool coloursOnly)
    {
        if (creators == null) return;
        for (int i = 0; i < creators.Count; i++)
        {
            var c = creators[i];
            if (c == null || c.v <= 0) continue;
            if (coloursOnly ? !IsColour(c.k) : c.k < 1) continue;
            // A weight big enough to flood memory is a broken file; cap it rather than allocate gigabytes.
            int copies = CopiesPerWeight * Math.Min(c.v, MaxWeight);
            for (int n = 0; n < copies; n++) pool.Add(c.k);
        }
    }

    /// <summary>The largest weight honoured; the editor's fields never come near it.</summary>
    public const int MaxWeight = 1000;
}
