using System.Text;
using Cascade.Game.Board;
using Cascade.Game.Tests.Match;

namespace Cascade.Game.Tests;

/// <summary>
/// A level scene on a text board (see <see cref="MatchFixture"/>) with what the special tests ask of it: remember
/// the pieces standing now, then read which of them have gone as a mask of rows, top first ('x' gone, '.' still
/// there), and fire a special as a tap would.
/// </summary>
public sealed class SpecialBoard
{
    public SpecialBoard(string rows, int seed = 1)
    {
        F = new MatchFixture(rows, move: 50, seed: seed);
        // goals far off: a won level would turn the moves left into specials
        Array.Fill(F.Control.m_targetCounts, 1_000_000);
        Array.Fill(F.Control.m_targetCounts2, 1_000_000);
        Remember();
    }

    public MatchFixture F { get; }
    public GameControl Control => F.Control;
    private Element?[,] _before = new Element?[0, 0];
    private int[,] _colours = new int[0, 0];

    /// <summary>Six by six, red on every other cell and no match anywhere: red is by far the most common colour.</summary>
    public const string Checker = "RYRBRG / BRGRYR / RPRYRB / YRBRPR / RGRPRY / PRYRGR";

    /// <summary>A board with the digit (a special) written into cell (x, y).</summary>
    public static string With(string rows, params (int X, int Y, char C)[] cells)
    {
        var lines = rows.Split('/', StringSplitOptions.TrimEntries).Select(l => l.ToCharArray()).ToArray();
        foreach (var (x, y, c) in cells) lines[lines.Length - 1 - y][x] = c;
        return string.Join(" / ", lines.Select(l => new string(l)));
    }

    public void Remember()
    {
        _before = new Element?[F.W, F.H];
        _colours = new int[F.W, F.H];
        for (int x = 0; x < F.W; x++)
            for (int y = 0; y < F.H; y++)
            {
                var p = Control.Element_Arr[x][y];
                _before[x, y] = p;
                _colours[x, y] = p is { m_kind: 0, IsSpecial: false } ? p.m_type : 0;
            }
    }

    public bool Gone(int x, int y)
    {
        var p = _before[x, y];
        return p != null && (p.IsDestroyed || Control.Element_Arr[x][y] != p);
    }

    /// <summary>The remembered pieces that have gone, as rows top first.</summary>
    public string Mask()
    {
        var sb = new StringBuilder();
        for (int y = F.H - 1; y >= 0; y--)
        {
            if (sb.Length > 0) sb.Append(" / ");
            for (int x = 0; x < F.W; x++) sb.Append(Gone(x, y) ? 'x' : '.');
        }
        return sb.ToString();
    }

    /// <summary>Taps the piece of (x, y) through the pointer, as the player would.</summary>
    public void Tap(int x, int y) => F.Headless.Tap(F.Board.CanvasOf(x, y));

    /// <summary>Marks the special of (x, y) and runs a clearing pass, as a tap does (without spending a move).</summary>
    public void Fire(int x, int y)
    {
        Control.InitFlyTarget();
        F.Piece(x, y).m_matching = true;
        Control.DoClear(true);
    }

    /// <summary>Swipes the piece of (x, y); the pieces are remembered again in their swapped cells.</summary>
    public void Swipe(int x, int y, SwipeDirection d)
    {
        Control.Swipe(F.Piece(x, y), d);
        Remember();
    }

    /// <summary>Plays until the turn has ended and everything is still; false when it never did.</summary>
    public bool Settle(float maxSeconds = 30f)
    {
        var gc = Control;
        return F.Headless.StepUntil(() => F.TurnEnds > 0 && !gc.m_isSpecialPlaying && gc.m_busyCount == 0 && gc.m_fillPending == 0, (int)(maxSeconds * 60))
            && F.WaitTurn(F.TurnEnds - 1);
    }

    public void Seconds(float s) => F.Headless.StepSeconds(s);

    /// <summary>Cells whose remembered piece had the colour.</summary>
    public IEnumerable<(int X, int Y)> CellsOf(int colour)
    {
        for (int x = 0; x < F.W; x++)
            for (int y = 0; y < F.H; y++)
                if (_colours[x, y] == colour) yield return (x, y);
    }
}
