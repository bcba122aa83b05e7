using Cascade.Game.Board;

namespace Cascade.Game.Match;

/// <summary>What the light ball's colour choice and the propeller's target choice need to know of one cell.</summary>
public readonly record struct SpecialCell
{
    /// <summary>The cell kind: 0 a playing cell, below 0 pass-through, entry or closed.</summary>
    public int CellKind { get; init; }
    public bool Window { get; init; }
    public bool Jam { get; init; }
    public bool Roof { get; init; }
    public bool Cage { get; init; }
    public bool Carpet { get; init; }
    public bool StartFill { get; init; }
    public bool Available { get; init; }

    public bool HasObstacle { get; init; }
    public int ObstacleKind { get; init; }
    public bool ObstacleBig { get; init; }
    public bool ObstacleClosed { get; init; }
    public int ObstacleLevel { get; init; }

    public bool HasPiece { get; init; }
    /// <summary>0 plain, -1 special, 1 and up the other kinds.</summary>
    public int Kind { get; init; }
    public int Type { get; init; }
    public int Level { get; init; }
    public bool Closing { get; init; }
    public bool Marked { get; init; }
    /// <summary>Claimed by a light ball's line.</summary>
    public bool Claimed { get; init; }

    public bool HasFloor { get; init; }
    public int FloorLevel { get; init; }

    /// <summary>Jam, a roof or a curtain window lies over the cell.</summary>
    public bool Covered => Jam || Roof || Window;
    public bool IsPlain => HasPiece && Kind == 0;
    public bool IsBird => HasPiece && Kind == (int)ElementKind.bird;
}

/// <summary>The board as the special pieces' choices read it: cells and the per-move hit budget of each.</summary>
public interface ISpecialGrid
{
    int Width { get; }
    int Height { get; }
    /// <summary>The cell (x, y), inside the board.</summary>
    SpecialCell Cell(int x, int y);
}
