namespace Cascade.Game.Match;

/// <summary>The colour a light ball takes when nothing chose one for it: the most common one on the board.</summary>
public static class LightBallColour
{
    /// <summary>
    /// Counts the plain pieces of each colour that are neither taken nor claimed, leaving out cells under jam, a
    /// roof or a curtain window; the colour with most wins, the lower number on a tie, 0 when none counts.
    /// </summary>
    public static int MostCommon<T>(T grid) where T : ISpecialGrid
    {
        Span<int> counts = stackalloc int[6];
        for (int x = 0; x < grid.Width; x++)
            for (int y = 0; y < grid.Height; y++)
            {
                var c = grid.Cell(x, y);
                if (!c.IsPlain || c.Covered || c.Marked || c.Claimed || c.Type < 1 || c.Type > 5) continue;
                counts[c.Type]++;
            }
        int best = 0;
        for (int colour = 1; colour <= 5; colour++)
            if (counts[colour] > counts[best]) best = colour;
        return counts[best] > 0 ? best : 0;
    }

    /// <summary>Whether any plain piece is left that is neither taken nor claimed, covered or not.</summary>
    public static bool AnyFree<T>(T grid) where T : ISpecialGrid
    {
        for (int x = 0; x < grid.Width; x++)
            for (int y = 0; y < grid.Height; y++)
            {
                var c = grid.Cell(x, y);
                if (c.IsPlain && !c.Marked && !c.Claimed) return true;
            }
        return false;
    }
}
