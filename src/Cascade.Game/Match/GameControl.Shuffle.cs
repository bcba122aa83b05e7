using Cascade.Engine.Tweens;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Match;

namespace Cascade.Game.Board;

// The shuffle when no move is left: the movable plain pieces and specials change places at random, and the settle
// loop takes the board back (clearing what the shuffle lined up, or shuffling again). Shuffling is bounded: after
// a few shuffles in one turn that left no move, the board is recoloured so that a move exists; a board on which
// not even that can make one lets the turn end.
public sealed partial class GameControl
{
    public const float ShuffleMoveDelay = 0.4f;
    public const float ShuffleMoveTime = 0.6f;
    public const float ShuffleTime = 1.2f;
    /// <summary>Shuffles in one turn before the board is recoloured to give a move.</summary>
    public const int ShufflesBeforeRebuild = 3;

    private readonly List<Element> _shufflePieces = new(GridWidth * GridHeight);
    private int _shuffleStreak;
    private bool _noMoveLeft, _shuffleHooked;
    private Action? _shuffleEnd;

    /// <summary>Shuffles in a row since the last turn end.</summary>
    public int ShuffleStreak => _shuffleStreak;

    /// <summary>Pieces change places at random; 1.2 s later touch comes back and the board settles again.</summary>
    public void ExchangeBox()
    {
        if (!_shuffleHooked)
        {
            TurnEnded += () =>
            {
                _shuffleStreak = 0;
                _noMoveLeft = false;
            };
            _shuffleHooked = true;
        }
        m_isClearing = true;
        m_touchEnble = false;
        SoundManager.Instance.PlaySound("m_exchange");

        var pieces = _shufflePieces;
        pieces.Clear();
        for (int y = 0; y < Col_InMap; y++)
            for (int x = 0; x < Row_InMap; x++)
                if (CheckCanMove(x, y) && Element_Arr[x][y]!.m_kind < 1) pieces.Add(Element_Arr[x][y]!);
        // The first piece left pairs with a random one of the rest; an odd one out keeps its cell.
        int first = 0;
        while (first < pieces.Count)
        {
            var a = pieces[first++];
            if (first < pieces.Count)
            {
                int k = Host.Random.Next(first, pieces.Count);
                var b = pieces[k];
                pieces[k] = pieces[first];
                pieces[first++] = b;
                ChangeElementData(a, b);
                MoveToCell(b);
            }
            MoveToCell(a);
        }
        pieces.Clear();

        _shuffleStreak++;
        if (_shuffleStreak > ShufflesBeforeRebuild && !RecolourForMove())
        {
            Host.Log.Warning("No arrangement of the movable pieces gives a move; the turn ends with none.");
            _noMoveLeft = true;
        }
        Delay(ShuffleTime, _shuffleEnd ??= EnableTouchAndFill);
    }

    private void MoveToCell(Element piece) =>
        piece.Node.MoveLocalTo(GetPoint(piece.m_row, piece.m_col), ShuffleMoveTime).SetDelay(ShuffleMoveDelay);

    // Recolours a movable piece and two helpers so that swiping it makes a three, choosing the first such
    // change (in the search's order) that leaves no match standing. The new colours show as the shuffle lands.
    private bool RecolourForMove()
    {
        Span<bool> present = stackalloc bool[6];
        for (int x = 0; x < Row_InMap; x++)
            for (int y = 0; y < Col_InMap; y++)
                if (Recolourable(x, y)) present[Element_Arr[x][y]!.m_type] = true;
        for (int y = Col_InMap - 1; y >= 0; y--)
            for (int x = 0; x < Row_InMap; x++)
            {
                if (!Recolourable(x, y)) continue;
                for (int d = 1; d <= 4; d++)
                {
                    var dir = (SwipeDirection)d;
                    if (!new MoveView(this).CanSwipe(x, y, dir)) continue;
                    var (tx, ty) = SwipeRules.Step(x, y, dir);
                    for (int pattern = 0; pattern < MovePatterns; pattern++)
                    {
                        if (!Helpers(x, y, tx, ty, pattern, out var h1, out var h2)) continue;
                        for (int c = 1; c <= 5; c++)
                            if (present[c] && TryColour(x, y, tx, ty, h1, h2, c)) return true;
                    }
                }
            }
        return false;
    }

    /// <summary>Whether some colouring of the movable pieces would give a move: a piece that can be swiped, and two beside its target.</summary>
    public bool MoveCanBeMade()
    {
        var view = new MoveView(this);
        for (int y = 0; y < Col_InMap; y++)
            for (int x = 0; x < Row_InMap; x++)
            {
                if (!Recolourable(x, y)) continue;
                for (int d = 1; d <= 4; d++)
                {
                    var dir = (SwipeDirection)d;
                    if (!view.CanSwipe(x, y, dir)) continue;
                    var (tx, ty) = SwipeRules.Step(x, y, dir);
                    for (int pattern = 0; pattern < MovePatterns; pattern++)
                        if (Helpers(x, y, tx, ty, pattern, out _, out _)) return true;
                }
            }
        return false;
    }

    private bool Recolourable(int x, int y) =>
        CheckCanMove(x, y) && Element_Arr[x][y] is { m_kind: 0, IsSpecial: false, m_type: >= 1 and <= 5 };

    private const int MovePatterns = 4;

    // Two cells that, with the swiped piece arriving in (tx, ty), make a line of three: beyond the target along
    // the swipe, or across it on both sides, or across it on one side.
    private bool Helpers(int x, int y, int tx, int ty, int pattern, out (int X, int Y) h1, out (int X, int Y) h2)
    {
        int dx = tx - x, dy = ty - y, px = dy, py = dx;
        (h1, h2) = pattern switch
        {
            0 => ((tx + dx, ty + dy), (tx + 2 * dx, ty + 2 * dy)),
            1 => ((tx + px, ty + py), (tx - px, ty - py)),
            2 => ((tx + px, ty + py), (tx + 2 * px, ty + 2 * py)),
            _ => ((tx - px, ty - py), (tx - 2 * px, ty - 2 * py)),
        };
        return Recolourable(h1.X, h1.Y) && Recolourable(h2.X, h2.Y) && h1 != (x, y) && h2 != (x, y);
    }

    private bool TryColour(int x, int y, int tx, int ty, (int X, int Y) h1, (int X, int Y) h2, int colour)
    {
        var target = Element_Arr[tx][ty];
        if (target != null && target.m_kind == 0 && target.m_type == colour) return false;
        Element a = Element_Arr[x][y]!, b = Element_Arr[h1.X][h1.Y]!, c = Element_Arr[h2.X][h2.Y]!;
        int ca = a.m_type, cb = b.m_type, cc = c.m_type;
        a.m_type = b.m_type = c.m_type = colour;
        if (!MatchAll(false) && LegalMoveSearch.Find(new MoveView(this), out _))
        {
            if (ca != colour) ShowNewColour(a);
            if (cb != colour) ShowNewColour(b);
            if (cc != colour) ShowNewColour(c);
            return true;
        }
        a.m_type = ca;
        b.m_type = cb;
        c.m_type = cc;
        return false;
    }

    // The picture follows the colour once the shuffled piece has landed, with a little pop.
    private void ShowNewColour(Element piece)
    {
        piece.Delay(ShuffleMoveDelay + ShuffleMoveTime, () =>
        {
            piece.ChangeType(piece.m_type);
            piece.m_bodyObj.PunchScale(new System.Numerics.Vector3(0.2f, 0.2f, 0f), 0.3f, 6);
        });
    }
}
