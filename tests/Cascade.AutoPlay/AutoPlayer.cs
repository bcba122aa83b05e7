using System.Numerics;
using Cascade.Engine.Hosting;
using Cascade.Game.Board;
using Cascade.Game.LevelFlow;

namespace Cascade.AutoPlay;

/// <summary>
/// Plays a level to its end through the pointer, as a player would: each turn it scores every legal swap by the
/// goals it advances, drags the best one (ties broken by its seeded random source) from the piece's cell centre to
/// its neighbour's, and plays frames until the turn ends, then checks the board.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>Frames a turn may take (cascades included) before it counts as a hang.</summary>
    public const int TurnFrameBudget = 60 * 60;
    private const int QuietFrames = 10;

    private readonly Random _random;
    private readonly List<int> _best = new();

    public AutoPlayer(int seed) => _random = new Random(seed);

    /// <summary>Turns played before the game is given up unfinished (for levels given more moves than they need).</summary>
    public int TurnCap { get; init; } = int.MaxValue;

    /// <summary>Whether the game is followed past its end until the level is left (off when moves were handed out freely).</summary>
    public bool FollowToExit { get; init; } = true;

    /// <summary>Opens the level on a fresh headless game seeded with <paramref name="seed"/> and plays it out.</summary>
    public static GameResult PlayLevel(int level, int seed)
    {
        LevelSession session;
        try { session = new LevelSession(level, seed); }
        catch (Exception e) { return new GameResult(level, seed, false, 0, 0, $"load failed: {e.GetType().Name}: {e.Message}", false, 0); }
        if (!session.Loaded) return new GameResult(level, seed, false, 0, 0, "the loading overlay never went", false, 0);
        return new AutoPlayer(seed).Play(session.Headless, session.Control, level, seed);
    }

    public GameResult Play(HeadlessHost headless, GameControl gc, int level, int seed)
    {
        int turns = 0, turnEnds = 0, movesAtStart = gc.m_moveNum;
        bool stuck = false;
        int covered = 0;
        bool plainPieces = OnlyPlainPieces(gc);
        gc.TurnEnded += () => turnEnds++;
        string? breach = null;
        try
        {
            while (breach == null && !Over(gc) && turns < TurnCap)
            {
                // A player waits while the board holds touches (the level start looks for boosters to place first).
                headless.StepUntil(() => gc.m_touchEnble || Over(gc), TurnFrameBudget);
                if (Over(gc)) break;
                var legal = LegalSwaps.Find(gc);
                // A tutorial turn takes only the swap it points at.
                if (gc.GuideSwitch) legal.RemoveAll(s => !Guided(gc, s.Piece, s.Direction));
                // A player cannot press a piece whose cell something else's picture covers for the pointer.
                covered += legal.RemoveAll(s => !Touchable(headless, gc, s.Piece));
                if (legal.Count == 0)
                {
                    // No shuffle in the game yet: a board without a move is played as out of moves.
                    stuck = true;
                    gc.m_moveNum = 0;
                    gc.CheckGameOver();
                    break;
                }
                var (piece, direction) = legal[Pick(gc, legal)];
                int ends = turnEnds, moves = gc.m_moveNum;
                Swipe(headless, gc, piece, direction);
                if (gc.m_moveNum == moves && turnEnds == ends && !Over(gc))
                    headless.StepUntil(() => gc.m_moveNum != moves || Over(gc), 30);
                if (gc.m_moveNum == moves && !Over(gc)) { breach = $"turn {turns}: the swipe of ({piece.m_row},{piece.m_col}) {direction} was not taken ({Why(gc, piece)})"; break; }
                turns++;
                if (!headless.StepUntil(() => turnEnds > ends || Over(gc), TurnFrameBudget)) { breach = $"turn {turns}: never ended"; break; }
                if (Over(gc)) break;
                int quiet = 0;
                headless.StepUntil(() => (quiet = BoardChecks.Busy(gc) ? 0 : quiet + 1) >= QuietFrames || Over(gc), TurnFrameBudget);
                if (Over(gc)) break;
                breach = Check(gc, level, turns, plainPieces);
            }
            if (breach == null && FollowToExit && (turns < TurnCap || Over(gc)) && !LevelExit.StepUntilLeft(headless, gc, 180)) breach = "the level was never left after its end";
        }
        catch (Exception e)
        {
            breach = $"turn {turns}: {e.GetType().Name}: {e.Message}";
        }
        return new GameResult(level, seed, gc.m_levelDone, gc.m_levelDone ? movesAtStart - turns : 0, turns, breach, stuck, covered, GoalsLeft(gc));
    }

    private static string GoalsLeft(GameControl gc)
    {
        var parts = new List<string>();
        for (int i = 0; i < gc.m_targetNum && i < gc.m_targetCounts.Length; i++)
            parts.Add($"{gc.m_collectTargets[i].type}:{gc.m_targetCounts[i]}");
        return string.Join(" ", parts);
    }

    private static bool Touchable(HeadlessHost headless, GameControl gc, Element piece)
    {
        for (var n = headless.Host.Pointer.HitTest(CanvasOf(gc, piece.m_row, piece.m_col)); n != null; n = n.Parent)
            if (n == piece.Node) return true;
        return false;
    }

    private static bool Guided(GameControl gc, Element piece, SwipeDirection direction)
    {
        var (tx, ty) = gc.GetElementByDirection(piece, direction);
        return gc.GuideMask_Arr[piece.m_row][piece.m_col] != 0 && gc.GuideMask_Arr[tx][ty] != 0;
    }

    private static string Why(GameControl gc, Element piece) =>
        $"touch {gc.m_touchEnble}, guide {gc.GuideSwitch}, tool {gc.ToolSwitch}, moves {gc.m_moveNum}, kind {piece.m_kind} type {piece.m_type} special {piece.m_specialType}, falling {piece.m_falling}, can swap {gc.CanSwap(piece.m_row, piece.m_col)}";

    private static bool Over(GameControl gc) => gc.m_levelDone || gc.m_resultShown || gc.IsDestroyed;

    // Pieces of other kinds can stand over more than one cell, which the refill reach does not model yet; on
    // their levels the game's own "a fill is still possible" is the fullness check.
    private static bool OnlyPlainPieces(GameControl gc)
    {
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (gc.Element_Arr[x][y] is { } p && !p.IsPlain) return false;
        return true;
    }

    private static string? Check(GameControl gc, int level, int turn, bool plainPieces)
    {
        // Pieces of other kinds can also come in mid-level (a chick house's chicks), so the board is looked at again.
        var refillable = plainPieces && OnlyPlainPieces(gc) ? BoardChecks.Refillable(gc) : null;
        var wrong = BoardChecks.Unsettled(gc, requireFull: false) ?? (gc.NeedFill() ? "a fill was still possible" : null)
            ?? (refillable != null ? BoardChecks.Hole(gc, refillable) : null) ?? BoardChecks.StandingMatch(gc) ?? BoardChecks.SharedPiece(gc) ?? BoardChecks.NegativeGoal(gc);
        return wrong == null ? null : $"level {level} after turn {turn}: {wrong}";
    }

    /// <summary>Drags from the piece's cell centre to the neighbour's, through the input the board reads.</summary>
    private static void Swipe(HeadlessHost headless, GameControl gc, Element piece, SwipeDirection direction)
    {
        var (tx, ty) = gc.GetElementByDirection(piece, direction);
        headless.Drag(CanvasOf(gc, piece.m_row, piece.m_col), CanvasOf(gc, tx, ty), steps: 3);
    }

    private static Vector2 CanvasOf(GameControl gc, int x, int y)
    {
        var p = gc.GetPoint(x, y);
        return gc.m_elementRoot!.LocalToWorld(new Vector2(p.X, p.Y));
    }

    private int Pick(GameControl gc, List<(Element Piece, SwipeDirection Direction)> legal)
    {
        _best.Clear();
        int top = int.MinValue;
        for (int i = 0; i < legal.Count; i++)
        {
            int s = SwapScore.Of(gc, legal[i].Piece, legal[i].Direction);
            if (s > top) { top = s; _best.Clear(); }
            if (s == top) _best.Add(i);
        }
        return _best[_random.Next(_best.Count)];
    }
}
