using Cascade.Game.Match;

namespace Cascade.Game.Board;

// The legal-move search and the idle hint: at the end of every turn the settle step asks whether any move is left
// (and shuffles when none is); an idle counter shows the player a move after four quiet seconds.
public sealed partial class GameControl
{
    /// <summary>The idle tick on which the hint plays.</summary>
    public const int HintTicks = 4;

    /// <summary>
    /// Whether the player has a move; with <paramref name="show"/>, the hint plays on the first one found (a
    /// special that is simply tapped gets none). Without show, a board that no shuffle can give a move (too few
    /// movable pieces in line, or found past saving this turn) answers true, so the turn ends instead of
    /// shuffling for ever.
    /// </summary>
    public bool FindHintMove(bool show)
    {
        if (!FindLegalMove(out var move)) return !show && (_noMoveLeft || !MoveCanBeMade());
        if (show && !move.TapOnly) ShowHint(Element_Arr[move.X][move.Y], move.ToX, move.ToY);
        return true;
    }

    private MatchCell[]? _moveCells;
    private int[]? _movePartners;

    /// <summary>The first move the player can make, rows from the top, each from the left.</summary>
    public bool FindLegalMove(out LegalMove move)
    {
        // The search reads each cell many times; it reads them from one copy taken now.
        var live = new MoveView(this);
        int w = Row_InMap, h = Col_InMap;
        var cells = _moveCells ??= new MatchCell[GridWidth * GridHeight];
        var partners = _movePartners ??= new int[GridWidth * GridHeight];
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                cells[x * h + y] = live.Cell(x, y);
                partners[x * h + y] = live.PartnerColour(x, y);
            }
        return LegalMoveSearch.Find(new CopiedMoveView(live, cells, partners, h), out move);
    }

    // Every second; on the fourth since the last reset the hint plays if the player may touch the board. During a
    // turn the counter stands at 100 or more, so no hint comes.
    void IPlayRules.HintTick()
    {
        ShowTipTime++;
        if (ShowTipTime != HintTicks) return;
        ShowTipTime = 0;
        if (m_touchEnble) FindHintMove(true);
    }

    /// <summary>Starts the idle count again.</summary>
    public void StartTipAction() => ShowTipTime = 0;

    /// <summary>Shows a hint now when the player may touch the board.</summary>
    public void ShowTip()
    {
        if (m_touchEnble) FindHintMove(true);
    }

    /// <summary>Whether the board offers a move, or the level is over anyway.</summary>
    public bool ValidateBox() => FindHintMove(false) || m_levelDone;

    // The grids as the legal-move search reads them: match cells plus the swipe's own tests.
    private readonly struct MoveView(GameControl gc) : IMoveGrid
    {
        private readonly MatchView _match = new(gc);

        public int Width => gc.Row_InMap;
        public int Height => gc.Col_InMap;
        public MatchCell Cell(int x, int y) => _match.Cell(x, y);
        public int PartnerColour(int x, int y) => _match.PartnerColour(x, y);
        public bool HasGrass(int x, int y) => gc.GrassBg_Arr[x][y];
        public void SetGrassBg(int x, int y) { }
        public void SetGrassDirect(int x, int y) { }
        public void Mark(int x, int y) { }
        public void Combine(int x, int y, int tx, int ty) { }
        public void SetBuild(int x, int y, SpecialType type) { }

        public bool CanMove(int x, int y) => gc.CheckCanMove(x, y);

        public bool CanSwipe(int x, int y, SwipeDirection direction)
        {
            var piece = gc.Element_Arr[x][y];
            if (piece == null || piece.m_falling || !gc.CanSwap(x, y)) return false;
            var (tx, ty) = gc.GetElementByDirection(piece, direction);
            return tx != -1 || ty != -1;
        }

        public SpecialType Special(int x, int y) => gc.Element_Arr[x][y]?.m_specialType ?? SpecialType.No_Clear;
    }

    // The legal-move search's view with the match cells read from a copy.
    private readonly struct CopiedMoveView(MoveView live, MatchCell[] cells, int[] partners, int height) : IMoveGrid
    {
        public int Width => live.Width;
        public int Height => height;
        public MatchCell Cell(int x, int y) => cells[x * height + y];
        public int PartnerColour(int x, int y) => partners[x * height + y];
        public bool HasGrass(int x, int y) => live.HasGrass(x, y);
        public void SetGrassBg(int x, int y) { }
        public void SetGrassDirect(int x, int y) { }
        public void Mark(int x, int y) { }
        public void Combine(int x, int y, int tx, int ty) { }
        public void SetBuild(int x, int y, SpecialType type) { }
        public bool CanMove(int x, int y) => live.CanMove(x, y);
        public bool CanSwipe(int x, int y, SwipeDirection direction) => live.CanSwipe(x, y, direction);
        public SpecialType Special(int x, int y) => live.Special(x, y);
    }
}
