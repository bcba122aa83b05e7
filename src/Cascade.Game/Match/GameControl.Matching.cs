using Cascade.Game.Match;

namespace Cascade.Game.Board;

// Match finding on the level's grids: which runs and squares stand, what they mark, the special each builds,
// and the carpet a marked match spreads. The rules are MatchFinder's; this file shows it the grids.
public sealed partial class GameControl
{
    /// <summary>Whether a match goes through (x, y); with mark, it is marked and the special it builds recorded.</summary>
    public bool CheckMatchCell(int x, int y, bool mark) => MatchFinder.CheckMatchCell(new MatchView(this), x, y, mark);

    /// <summary>As <see cref="CheckMatchCell"/>, but false for an empty cell or a piece already merging into a special.</summary>
    public bool CheckMatchAt(int x, int y, bool mark) => MatchFinder.CheckMatchAt(new MatchView(this), x, y, mark);

    /// <summary>Scans the board; without mark, whether any match stands; with mark, marks every match (and answers false).</summary>
    public bool MatchAll(bool mark) => MatchFinder.MatchAll(new MatchView(this), mark);

    public int MatchCountX(int x, int y, bool mark, bool combine) => MatchFinder.MatchCountX(new MatchView(this), x, y, mark, combine);
    public int MatchCountY(int x, int y, bool mark, bool combine) => MatchFinder.MatchCountY(new MatchView(this), x, y, mark, combine);
    public bool MatchSquare(int x, int y, bool mark) => MatchFinder.MatchSquare(new MatchView(this), x, y, mark);

    public bool IsSameMatchable(int x, int y, int colour, int kind) =>
        MatchFinder.IsSameMatchable(new MatchView(this), x, y, colour, kind);

    public void GrassX(int x, int y) => MatchFinder.GrassX(new MatchView(this), x, y);
    public void GrassY(int x, int y) => MatchFinder.GrassY(new MatchView(this), x, y);

    /// <summary>
    /// Carpet on one cell when it can take it: an open cell with no cover, window or obstacle, holding nothing or
    /// a plain or special piece (collectibles and the other kinds refuse it).
    /// </summary>
    public void SetGrassBg(int x, int y)
    {
        if (!InBoard(x, y)) return;
        if (Cell_Arr[x][y] < 0 || Window_Arr[x][y] > 0 || Roof_Arr[x][y] || Jam_Arr[x][y] || Obstacle_Arr[x][y] != null) return;
        var piece = Element_Arr[x][y];
        if (piece != null && piece.m_kind > 0) return;
        if (Cell_Arr[x][y] == 0) GrassBg_Arr[x][y] = true;
    }

    /// <summary>Carpet on every cell of column x that takes it, bottom to top.</summary>
    public void SetGrassCol(int x)
    {
        for (int y = 0; y < Col_InMap; y++) SetGrassBg(x, y);
    }

    /// <summary>Carpet on every cell of row y that takes it, left to right.</summary>
    public void SetGrassRow(int y)
    {
        for (int x = 0; x < Row_InMap; x++) SetGrassBg(x, y);
    }

    // The grids as match finding reads and marks them. A struct, so the finder's calls are direct.
    private readonly struct MatchView(GameControl gc) : IMatchGrid
    {
        public int Width => gc.Row_InMap;
        public int Height => gc.Col_InMap;

        public MatchCell Cell(int x, int y)
        {
            var p = gc.Element_Arr[x][y];
            if (p == null) return MatchCell.Empty;
            bool covered = gc.Jam_Arr[x][y] || gc.Roof_Arr[x][y] || gc.Window_Arr[x][y] >= 1;
            return new MatchCell(true, p.m_type, p.m_kind, covered, p.m_falling, p.m_jumping, p.m_coloring, p.m_combining);
        }

        public bool HasGrass(int x, int y) => gc.GrassBg_Arr[x][y];
        public void SetGrassBg(int x, int y) => gc.SetGrassBg(x, y);
        public void SetGrassDirect(int x, int y) => gc.GrassBg_Arr[x][y] = true;
        public void Mark(int x, int y) => gc.Element_Arr[x][y]!.m_matching = true;
        public void Combine(int x, int y, int tx, int ty) => gc.Element_Arr[x][y]!.SetCombine(tx, ty);
        public void SetBuild(int x, int y, SpecialType type) => gc.Element_Arr[x][y]!.SetBuildSpecial(type);
    }
}
