using Cascade.Game.Board;

namespace Cascade.Game.Match;

/// <summary>Which pieces of a building match merge into the special's cell.</summary>
public enum MergeRun
{
    None,
    /// <summary>The run along x.</summary>
    Row,
    /// <summary>The run along y.</summary>
    Column,
    /// <summary>The run along x, then the run along y (an L, T or cross).</summary>
    RowThenColumn,
    /// <summary>The 2x2 square (its pieces were merged while it was marked).</summary>
    Square,
}

/// <summary>The special a match builds in its tested cell, and the run that merges into it.</summary>
public readonly record struct SpecialBuild(SpecialType Type, MergeRun Merge)
{
    public bool Builds => Type != SpecialType.No_Clear;
}

/// <summary>
/// The shape-to-special table. Longer lines beat crossings, crossings beat fours, and a square builds only when
/// nothing longer does. A rocket stands at right angles to its four: four along x fires up and down.
/// </summary>
public static class SpecialBuildRule
{
    /// <param name="h">Run length along x through the tested cell.</param>
    /// <param name="v">Run length along y through the tested cell.</param>
    /// <param name="square">The tested cell is a corner of a 2x2 square of its colour.</param>
    public static SpecialBuild Choose(int h, int v, bool square)
    {
        if (h >= 5) return new(SpecialType.Color_Clear, MergeRun.Row);
        if (v >= 5) return new(SpecialType.Color_Clear, MergeRun.Column);
        if (h >= 3 && v >= 3) return new(SpecialType.Area_Clear, MergeRun.RowThenColumn);
        if (h == 4) return new(SpecialType.Col_Clear, MergeRun.Row);
        if (v == 4) return new(SpecialType.Row_Clear, MergeRun.Column);
        if (square) return new(SpecialType.Fly_Clear, MergeRun.Square);
        return default;
    }
}
