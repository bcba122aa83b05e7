using Cascade.Game.Board;

namespace Cascade.Game.Match;

/// <summary>What match finding needs to know about the cell it tests.</summary>
public readonly record struct MatchCell(bool HasPiece, int Colour, int Kind, bool Covered, bool Falling, bool Jumping, bool Merging)
{
    public static readonly MatchCell Empty = default;
}

/// <summary>
/// The board as match finding sees it: cells to read, and the marks a match leaves on pieces and carpet. The
/// level controller answers from its grids; tests answer from a few rows of text.
/// </summary>
public interface IMatchGrid
{
    int Width { get; }
    int Height { get; }
    /// <summary>The cell (x, y), inside the board. <see cref="MatchCell.Covered"/>: jam, a roof or a curtain window.</summary>
    MatchCell Cell(int x, int y);
    /// <summary>
    /// The colour of the piece in (x, y), inside the board, when it can be a partner in a match: plain, uncovered
    /// and at rest (not falling, not jumping, not claimed by a light ball); otherwise <see cref="MatchFinder.NoColour"/>.
    /// </summary>
    int PartnerColour(int x, int y);
    bool HasGrass(int x, int y);
    /// <summary>Carpet on the cell when it can take it.</summary>
    void SetGrassBg(int x, int y);
    /// <summary>Carpet on the cell whatever it holds.</summary>
    void SetGrassDirect(int x, int y);
    /// <summary>The piece is taken by the coming clearing pass.</summary>
    void Mark(int x, int y);
    /// <summary>The piece merges into cell (tx, ty); only its first merge target counts.</summary>
    void Combine(int x, int y, int tx, int ty);
    void SetBuild(int x, int y, SpecialType type);
}
