namespace Cascade.Game.Match;

/// <summary>
/// The board as the settle loop sees it: cell kinds and what blocks a cell, the pieces and their paths. The
/// level controller answers from its grids and creates real pieces; tests answer from a few rows of text.
/// </summary>
public interface ISettleGrid
{
    int Width { get; }
    int Height { get; }
    /// <summary>0 open, -1 pieces fall through, -2 pieces enter below, -3 closed.</summary>
    int CellKind(int x, int y);
    bool HasObstacle(int x, int y);
    /// <summary>Key of the curtain window over the cell, 0 none.</summary>
    int Window(int x, int y);
    bool HasCage(int x, int y);
    /// <summary>1 while an item is jumping into the cell.</summary>
    int Jump(int x, int y);

    bool HasPiece(int x, int y);
    /// <summary>The piece is not free to fall: jumping, or on its way off the board.</summary>
    bool PieceHeld(int x, int y);
    /// <summary>The piece's kind: 0 plain, -1 special, above 0 the kinds that never slide.</summary>
    int PieceKind(int x, int y);
    bool PathEmpty(int x, int y);
    /// <summary>Appends a step (in cells) to the path of the piece standing in (x, y).</summary>
    void AppendStep(int x, int y, int dx, int dy);
    /// <summary>Moves the piece of (fx, fy) to the empty cell (tx, ty), grid entry and piece cell alike.</summary>
    void MovePiece(int tx, int ty, int fx, int fy);
    /// <summary>Creates the piece that enters the empty cell (x, y), waiting hidden one cell above it.</summary>
    void CreateTopPiece(int x, int y);

    /// <summary>Passes completed in the current fill.</summary>
    int DropStep { get; set; }
    /// <summary>Pieces that entered each column in the current fill.</summary>
    int[] ColumnSpawnCount { get; }
}
