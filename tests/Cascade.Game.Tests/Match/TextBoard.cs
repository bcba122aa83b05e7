/*
 * Stands in for the level board so that MatchFinder and SettlePlanner can run without a scene. The
 * constructor parses the text into arrays indexed [x, y] with y = 0 at the bottom, and chained
 * setters then add flags. MatchFinder reads through Cell and PartnerColour and writes through
 * Mark, Combine, SetBuild and the grass setters; SettlePlanner reads cell and piece state and acts
 * through MovePiece, AppendStep and CreateTopPiece. Nothing is animated or removed: the results
 * stay on the pieces, where tests read them directly or as text through Marks and Render.
 */
using Cascade.Game.Board;
using Cascade.Game.Match;

namespace Cascade.Game.Tests.Match;

/// <summary>
/// A board written as rows of text, top row first, rows separated by '/': R Y B G P plain colours 1 to 5, S a
/// special, K a claw item (kind 1), '.' an empty open cell, '#' an obstacle, 'x' a closed cell, '|' a cell pieces
/// fall through, 'v' an entry cell. Flags (falling, covered, carpet, ...) are set per cell after parsing. It
/// answers match finding and the settle planner as the level controller does, and records what they did.
/// </summary>
public sealed class TextBoard : IMatchGrid, ISettleGrid
{
    public sealed class Piece
    {
        public int Id;
        public int Colour;
        public int Kind;
        public bool Falling, Jumping, Coloring, Marked, Merging;
        /// <summary>
        /// (-1, -1) is off the board and means no merge target has been set.
        /// </summary>
        public (int X, int Y) MergeTo = (-1, -1);
        public SpecialType Build;
        /// <summary>
        /// The steps the planner gave this piece, in order. A (0, 0) entry is a wait, so (0, 0),
        /// (0, -1) means one pass standing still and then one cell down.
        /// </summary>
        public readonly List<(int Dx, int Dy)> Path = new();
        public char Letter;
    }

    /// <summary>
    /// 0 is an open cell; the other values are the SettlePlanner constants, which SetGrassBg relies
    /// on being negative.
    /// </summary>
    private readonly int[,] _kind;
    private readonly bool[,] _obstacle, _covered, _grass, _cage;
    /// <summary>
    /// Numbers rather than flags, as the settle interface returns them; a window of 1 or more
    /// covers the cell for matching.
    /// </summary>
    private readonly int[,] _window, _jump;
    private readonly Piece?[,] _pieces;
    private readonly int[] _spawnCount = new int[20];
    private int _nextId;

    public int Width { get; }
    public int Height { get; }
    /// <summary>
    /// The planner's pass counter. It decides how long a late starter waits: at 3, a piece with an
    /// empty path gets one (0, 0) before its first step.
    /// </summary>
    public int DropStep { get; set; }
    public int[] ColumnSpawnCount => _spawnCount;
    /// <summary>Colours handed to entering pieces, in order; when empty they enter as colour 1.</summary>
    public Queue<int> Refill { get; } = new();
    public List<Piece> Created { get; } = new();

    public TextBoard(string rows)
    {
        // Trimming allows spaces around '/', so the output of Render can be compared with the same
        // spelling. Empty rows are dropped, and text without a row fails at lines[0].
        var lines = rows.Split('/', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Height = lines.Length;
        Width = lines[0].Length;
        _kind = new int[Width, Height];
        _obstacle = new bool[Width, Height];
        _covered = new bool[Width, Height];
        _grass = new bool[Width, Height];
        _cage = new bool[Width, Height];
        _window = new int[Width, Height];
        _jump = new int[Width, Height];
        _pieces = new Piece?[Width, Height];
        for (int r = 0; r < Height; r++)
        {
            if (lines[r].Length != Width) throw new ArgumentException($"row {r} is {lines[r].Length} wide, not {Width}");
            // Text runs from the top and y from the bottom: in a board of 3 rows, row 0 becomes y
            // = 2.
            int y = Height - 1 - r;
            for (int x = 0; x < Width; x++)
            {
                char c = lines[r][x];
                switch (c)
                {
                    case '.': break;
                    case '#': _obstacle[x, y] = true; break;
                    case 'x': _kind[x, y] = SettlePlanner.Closed; break;
                    case '|': _kind[x, y] = SettlePlanner.PassThrough; break;
                    case 'v': _kind[x, y] = SettlePlanner.Entry; break;
                    // Kind -1 keeps a special out of PartnerColour, which accepts kind 0 only; the
                    // claw below is kept out by kind 1.
                    case 'S': _pieces[x, y] = NewPiece(-1, -1, c); break;
                    case 'K': _pieces[x, y] = NewPiece(10, 1, c); break;
                    default:
                        // R gives 1 and P gives 5. An unknown letter gives -1 + 1 = 0, which is
                        // rejected.
                        int colour = "RYBGP".IndexOf(c) + 1;
                        if (colour == 0) throw new ArgumentException($"unknown cell '{c}'");
                        _pieces[x, y] = NewPiece(colour, 0, c);
                        break;
                }
            }
        }
    }

    private Piece NewPiece(int colour, int kind, char letter) => new() { Id = _nextId++, Colour = colour, Kind = kind, Letter = letter };

    public Piece? At(int x, int y) => _pieces[x, y];
    public Piece Get(int x, int y) => _pieces[x, y] ?? throw new InvalidOperationException($"no piece at ({x}, {y})");

    /// <summary>
    /// This setter and the next two change a piece, so they throw on an empty cell and the flag
    /// moves with the piece. The setters from Cover on change the cell and also work where no piece
    /// stands.
    /// </summary>
    public TextBoard Falling(int x, int y) { Get(x, y).Falling = true; return this; }
    public TextBoard Jumping(int x, int y) { Get(x, y).Jumping = true; return this; }
    public TextBoard Coloring(int x, int y) { Get(x, y).Coloring = true; return this; }
    public TextBoard Cover(int x, int y) { _covered[x, y] = true; return this; }
    public TextBoard Carpet(int x, int y) { _grass[x, y] = true; return this; }
    public TextBoard Caged(int x, int y) { _cage[x, y] = true; return this; }
    public TextBoard WindowOver(int x, int y) { _window[x, y] = 1; return this; }
    public TextBoard JumpInto(int x, int y) { _jump[x, y] = 1; return this; }
    public bool Grass(int x, int y) => _grass[x, y];

    /// <summary>The marks as rows like the input: '*' marked, 'o' merging too, '.' otherwise.</summary>
    public string Marks() => Rows((x, y) => _pieces[x, y] is not { Marked: true } p ? '.' : p.Merging ? 'o' : '*');

    /// <summary>The board as text again (pieces by their letter, entering pieces as 'a', 'b', ...).</summary>
    public string Render() => Rows((x, y) =>
        _pieces[x, y] is { } p ? p.Letter
        : _obstacle[x, y] ? '#'
        : _kind[x, y] switch { SettlePlanner.Closed => 'x', SettlePlanner.PassThrough => '|', SettlePlanner.Entry => 'v', _ => '.' });

    /// <summary>
    /// Reverses the constructor's flip, so the first row returned is y = Height - 1.
    /// </summary>
    private string Rows(Func<int, int, char> cell)
    {
        var rows = new string[Height];
        for (int r = 0; r < Height; r++)
        {
            var chars = new char[Width];
            for (int x = 0; x < Width; x++) chars[x] = cell(x, Height - 1 - r);
            rows[r] = new string(chars);
        }
        return string.Join(" / ", rows);
    }

    /// <summary>Match finding's test at one cell, on this board.</summary>
    public bool Check(int x, int y, bool mark = false)
    {
        // A ref argument cannot be this, so a local is passed. It refers to the same object, and
        // marks made through it land on this board.
        var self = this;
        return MatchFinder.CheckMatchCell(ref self, x, y, mark);
    }

    // ---------------- IMatchGrid ----------------

    public MatchCell Cell(int x, int y)
    {
        var p = _pieces[x, y];
        if (p == null) return MatchCell.Empty;
        // Jam, roof and window are one state to the finder: the piece is there but covered.
        bool covered = _covered[x, y] || _window[x, y] >= 1;
        return new MatchCell(true, p.Colour, p.Kind, covered, p.Falling, p.Jumping, p.Merging);
    }

    public int PartnerColour(int x, int y)
    {
        var p = _pieces[x, y];
        // A partner must be a plain piece at rest, unclaimed and uncovered. An empty cell also
        // fails the pattern and gives NoColour.
        bool free = p is { Kind: 0, Falling: false, Jumping: false, Coloring: false } && !_covered[x, y] && _window[x, y] < 1;
        return free ? p!.Colour : MatchFinder.NoColour;
    }

    public bool HasGrass(int x, int y) => _grass[x, y];

    public void SetGrassBg(int x, int y)
    {
        // Cells past the edge are ignored, so a caller need not check the range. The checks below
        // refuse cells that are not open or are covered or blocked; SetGrassDirect applies none of
        // them.
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        if (_kind[x, y] < 0 || _window[x, y] > 0 || _covered[x, y] || _obstacle[x, y]) return;
        if (_pieces[x, y] is { Kind: > 0 }) return;
        _grass[x, y] = true;
    }

    public void SetGrassDirect(int x, int y) => _grass[x, y] = true;
    public void Mark(int x, int y) => Get(x, y).Marked = true;

    public void Combine(int x, int y, int tx, int ty)
    {
        var p = Get(x, y);
        // The first merge target stays. A later shape through the same piece cannot redirect it.
        if (p.Merging) return;
        p.Merging = true;
        p.MergeTo = (tx, ty);
    }

    public void SetBuild(int x, int y, SpecialType type) => Get(x, y).Build = type;

    // ---------------- ISettleGrid ----------------

    public int CellKind(int x, int y) => _kind[x, y];
    public bool HasObstacle(int x, int y) => _obstacle[x, y];
    public int Window(int x, int y) => _window[x, y];
    public bool HasCage(int x, int y) => _cage[x, y];
    public int Jump(int x, int y) => _jump[x, y];
    public bool HasPiece(int x, int y) => _pieces[x, y] != null;
    public bool PieceHeld(int x, int y) => Get(x, y).Jumping;
    public int PieceKind(int x, int y) => Get(x, y).Kind;
    public bool PathEmpty(int x, int y) => Get(x, y).Path.Count == 0;
    public void AppendStep(int x, int y, int dx, int dy) => Get(x, y).Path.Add((dx, dy));

    public void MovePiece(int tx, int ty, int fx, int fy)
    {
        // Moving onto a piece would lose it silently, so this throws. The path is not touched
        // here; steps are recorded separately through AppendStep.
        if (_pieces[tx, ty] != null) throw new InvalidOperationException($"({tx}, {ty}) is taken");
        _pieces[tx, ty] = Get(fx, fy);
        _pieces[fx, fy] = null;
    }

    public void CreateTopPiece(int x, int y)
    {
        int colour = Refill.Count > 0 ? Refill.Dequeue() : 1;
        // The letter comes from the count before the piece is added, so the first newcomer is 'a'
        // and the second 'b', whatever their colours.
        var p = NewPiece(colour, 0, (char)('a' + Created.Count));
        Created.Add(p);
        _pieces[x, y] = p;
    }
}
