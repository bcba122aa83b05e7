using System.Numerics;
using System.Text;
using Cascade.AutoPlay;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Tweens;
using Cascade.Game.Board;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Tests.Match;

/// <summary>
/// The level scene on a board written as rows of text, top row first, rows separated by '/': R Y B G P plain
/// pieces, 1 to 5 specials (horizontal rocket, vertical rocket, TNT, light ball, propeller), '.' an open cell
/// left empty, 'x' closed, '|' pass-through, 'v' entry. Refills draw from the given colours.
/// </summary>
public sealed class MatchFixture
{
    public const string Letters = "RYBGP";

    public MatchFixture(string rows, int move = 20, int level = 7, int seed = 1, int[]? colours = null)
    {
        var lines = rows.Split('/', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        int h = lines.Length, w = lines[0].Length;
        var cells = new int[w * h];
        var map = BoardFixture.Level(w, h, cells, move, colours ?? new[] { 1, 2, 3, 4, 5 });
        // A goal none of these boards can meet (jam): no piece is taken by a goal and the level is never won.
        map.targets.Clear();
        map.targets.Add(new Target(14, 1));
        for (int r = 0; r < h; r++)
        {
            int y = h - 1 - r;
            for (int x = 0; x < w; x++)
            {
                char c = lines[r][x];
                int colour = Letters.IndexOf(c) + 1;
                if (colour > 0) map.objBoxes.Add(new ObjElement(0, colour, 0, "", x, y));
                else if (c is >= '1' and <= '5') map.objBoxes.Add(new ObjElement(0, 6, c - '1', "", x, y));
                else if (c == '.') map.objBoxes.Add(new ObjElement(0, 7, 2, "", x, y));
                else cells[r * w + x] = c switch { 'x' => -3, '|' => -1, 'v' => -2, _ => throw new ArgumentException($"unknown cell '{c}'") };
            }
        }
        Board = new BoardFixture(map, level: level, seed: seed);
        PlaceAsWritten(Control, lines);
        Control.Rules = Control;
        Control.TurnEnded += () => TurnEnds++;
    }

    /// <summary>
    /// Puts back the plain pieces the loader left out because they would start the level in a run: these boards
    /// set up the very runs a test then clears.
    /// </summary>
    public static void PlaceAsWritten(GameControl gc, string[] lines)
    {
        int h = lines.Length;
        for (int r = 0; r < h; r++)
            for (int x = 0; x < lines[r].Length; x++)
            {
                int colour = Letters.IndexOf(lines[r][x]) + 1, y = h - 1 - r;
                var p = gc.Element_Arr[x][y];
                if (colour < 1 || (p != null && p.m_kind == 0 && p.m_type == colour)) continue;
                p?.Node.Destroy();
                gc.CreateBox(x, y, colour);
            }
    }

    /// <summary>The specials standing on the board.</summary>
    public static int Specials(GameControl gc)
    {
        int n = 0;
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (gc.Element_Arr[x][y] is { IsSpecial: true }) n++;
        return n;
    }

    private MatchFixture(BoardFixture board)
    {
        Board = board;
        Control.Rules = Control;
        Control.TurnEnded += () => TurnEnds++;
    }

    /// <summary>The match engine on a board loaded some other way (a level file).</summary>
    public static MatchFixture On(BoardFixture board) => new(board);

    public BoardFixture Board { get; }
    public GameControl Control => Board.Control;
    public HeadlessHost Headless => Board.Headless;
    public GameHost Host => Board.Host;
    public int TurnEnds { get; private set; }
    public int W => Control.Row_InMap;
    public int H => Control.Col_InMap;

    public Element Piece(int x, int y) => Control.Element_Arr[x][y] ?? throw new InvalidOperationException($"no piece at ({x}, {y})");

    /// <summary>Swipes the piece of (x, y) as its touch would, then plays frames until the turn has ended.</summary>
    public bool Play(int x, int y, SwipeDirection d, float maxSeconds = 60f)
    {
        int ends = TurnEnds;
        Control.Swipe(Piece(x, y), d);
        return WaitTurn(ends, maxSeconds);
    }

    /// <summary>Plays frames until a turn has ended after <paramref name="ends"/> ends, then lets the landing bounces finish.</summary>
    public bool WaitTurn(int ends, float maxSeconds = 60f)
    {
        if (!Headless.StepUntil(() => TurnEnds > ends, (int)(maxSeconds * 60))) return false;
        Headless.StepSeconds(FallPlan.BounceTime + 0.05f);
        return true;
    }

    /// <summary>The board as text: letters for plain pieces, digits for specials, '.' empty, '-' closed or pass-through.</summary>
    public string Render()
    {
        var sb = new StringBuilder();
        for (int y = H - 1; y >= 0; y--)
        {
            if (sb.Length > 0) sb.Append(" / ");
            for (int x = 0; x < W; x++)
            {
                var p = Control.Element_Arr[x][y];
                sb.Append(p == null ? (Control.Cell_Arr[x][y] == 0 ? '.' : '-')
                    : p.IsSpecial ? (char)('0' + (int)p.m_specialType)
                    : p.m_kind == 0 && p.m_type is >= 1 and <= 5 ? Letters[p.m_type - 1] : '?');
            }
        }
        return sb.ToString();
    }

    /// <summary>What is wrong with the board after a turn, or null: every open cell holds one still piece in place.</summary>
    public string? Unsettled(bool requireFull = true) => BoardChecks.Unsettled(Control, requireFull);

    /// <summary>Where a run of three or a 2x2 square of one colour stands, or null.</summary>
    public string? StandingMatch()
    {
        for (int x = 0; x < W; x++)
            for (int y = 0; y < H; y++)
                if (Control.CheckMatchCell(x, y, false)) return $"match through ({x},{y}) in {Render()}";
        return null;
    }
}
