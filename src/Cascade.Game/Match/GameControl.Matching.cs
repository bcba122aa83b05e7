using Cascade.Game.Match;

namespace Cascade.Game.Board;

// Match finding on the level's grids: which runs and squares stand, what they mark, the special each builds,
// and the carpet a marked match spreads. The rules are MatchFinder's; this file shows it the grids.
public sealed partial class GameControl
{
    // Partner colours of the whole board, taken once per board scan: marking never changes who may partner.
    private readonly int[] _partnerColours = new int[GridWidth * GridHeight];

    /// <summary>Whether a match goes through (x, y); with mark, it is marked and the special it builds recorded.</summary>
    public bool CheckMatchCell(int x, int y, bool mark)
    {
        var view = new MatchView(this);
        return MatchFinder.CheckMatchCell(ref view, x, y, mark);
    }

    /// <summary>As <see cref="CheckMatchCell"/>, but false for an empty cell or a piece already merging into a special.</summary>
    public bool CheckMatchAt(int x, int y, bool mark)
    {
        var view = new MatchView(this);
        return MatchFinder.CheckMatchAt(ref view, x, y, mark);
    }

    /// <summary>Scans the board; without mark, whether any match stands; with mark, marks every match (and answers false).</summary>
    public bool MatchAll(bool mark)
    {
        var view = new MatchView(this, _partnerColours);
        return MatchFinder.MatchAll(ref view, mark);
    }

    public int MatchCountX(int x, int y, bool mark, bool combine)
    {
        var view = new MatchView(this);
        return MatchFinder.MatchCountX(ref view, x, y, mark, combine);
    }

    public int MatchCountY(int x, int y, bool mark, bool combine)
    {
        var view = new MatchView(this);
        return MatchFinder.MatchCountY(ref view, x, y, mark, combine);
    }

    public bool MatchSquare(int x, int y, bool mark)
    {
        var view = new MatchView(this);
        return MatchFinder.MatchSquare(ref view, x, y, mark);
    }

    public bool IsSameMatchable(int x, int y, int colour, int kind)
    {
        var view = new MatchView(this);
        return MatchFinder.IsSameMatchable(ref view, x, y, colour, kind);
    }

    public void GrassX(int x, int y)
    {
        var view = new MatchView(this);
        MatchFinder.GrassX(ref view, x, y);
    }

    public void GrassY(int x, int y)
    {
        var view = new MatchView(this);
        MatchFinder.GrassY(ref view, x, y);
    }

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

    // The grids as match finding reads and marks them: a struct holding the grids themselves, so the finder's
    // calls are direct. A board scan reads partners from a table it fills once instead of from the pieces.
    private readonly struct MatchView : IMatchGrid
    {
        private readonly GameControl _gc;
        private readonly Element?[][] _pieces;
        private readonly bool[][] _jam, _roof;
        private readonly int[][] _window;
        private readonly int[]? _partners;

        public MatchView(GameControl gc, int[]? partners = null)
        {
            _gc = gc;
            _pieces = gc.Element_Arr;
            _jam = gc.Jam_Arr;
            _roof = gc.Roof_Arr;
            _window = gc.Window_Arr;
            Width = gc.Row_InMap;
            Height = gc.Col_InMap;
            _partners = partners;
            if (partners == null) return;
            for (int x = 0; x < Width; x++)
                for (int y = 0; y < Height; y++)
                    partners[x * GridHeight + y] = ReadPartner(x, y);
        }

        public int Width { get; }
        public int Height { get; }

        public MatchCell Cell(int x, int y)
        {
            var p = _pieces[x][y];
            if (p == null) return MatchCell.Empty;
            return new MatchCell(true, p.m_type, p.m_kind, Covered(x, y), p.m_falling, p.m_jumping, p.m_combining);
        }

        private bool Covered(int x, int y) => _jam[x][y] || _roof[x][y] || _window[x][y] >= 1;

        public int PartnerColour(int x, int y) => _partners != null ? _partners[x * GridHeight + y] : ReadPartner(x, y);

        private int ReadPartner(int x, int y)
        {
            var p = _pieces[x][y];
            if (p == null || p.m_kind != 0 || p.m_falling || p.m_jumping || p.m_coloring || Covered(x, y)) return MatchFinder.NoColour;
            return p.m_type;
        }

        public bool HasGrass(int x, int y) => _gc.GrassBg_Arr[x][y];
        public void SetGrassBg(int x, int y) => _gc.SetGrassBg(x, y);
        public void SetGrassDirect(int x, int y) => _gc.GrassBg_Arr[x][y] = true;
        public void Mark(int x, int y) => _pieces[x][y]!.m_matching = true;
        public void Combine(int x, int y, int tx, int ty) => _pieces[x][y]!.SetCombine(tx, ty);
        public void SetBuild(int x, int y, SpecialType type) => _pieces[x][y]!.SetBuildSpecial(type);
    }
}
