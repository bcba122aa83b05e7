using Cascade.AutoPlay;
using Cascade.Game.Board;
using Cascade.Game.Tests.Match;

namespace Cascade.Game.Tests;

// Thousands of random legal swaps (a match, or a special moved) on the first ten levels and on random boards, some of them made while the
// previous turn still cascades. After every turn the board is full, nothing stands in a run or square, every
// piece is still and on its cell, and the turn has ended.
public class SettleInvariantTests
{
    internal static List<(Element Piece, SwipeDirection Direction)> LegalSwaps(GameControl gc) => Cascade.AutoPlay.LegalSwaps.Find(gc);

    private static bool Busy(GameControl gc) => BoardChecks.Busy(gc);

    // Plays one turn (or two overlapping ones) and checks the board once everything has come to rest.
    private static int PlayTurns(MatchFixture f, Random rnd, int swaps, bool plainOnly)
    {
        var gc = f.Control;
        f.Host.DrawsFrames = false;
        var refillable = BoardChecks.Refillable(gc);
        int played = 0;
        for (int i = 0; i < swaps; i++)
        {
            var legal = LegalSwaps(gc);
            if (legal.Count == 0) break;
            var (piece, d) = legal[rnd.Next(legal.Count)];
            int ends = f.TurnEnds;
            gc.Swipe(piece, d);
            played++;
            if (rnd.Next(4) == 0)
            {
                // a second swipe while the first move still clears and falls
                f.Headless.Step(rnd.Next(12, 50));
                var more = gc.m_touchEnble ? LegalSwaps(gc) : new();
                if (more.Count > 0)
                {
                    var (p2, d2) = more[rnd.Next(more.Count)];
                    gc.Swipe(p2, d2);
                    played++;
                }
            }
            // quiet for a while, so a late after-swap step or a pending hand-over cannot hide
            int quietFrames = 0;
            for (int frame = 0; frame < 60 * 60 && quietFrames < 40; frame++)
            {
                f.Headless.Step();
                quietFrames = Busy(gc) ? 0 : quietFrames + 1;
            }
            string where = $"seed turn {i}: {f.Render()}";
            Assert.True(quietFrames >= 40, $"the turn never ended; {where}");
            Assert.True(f.TurnEnds > ends, $"no turn end; {where}");
            // A hole is a fault when the settle rules could still fill it; on boards of plain pieces also when
            // the board's shape lets pieces reach it at all.
            var wrong = f.Unsettled(requireFull: false) ?? (gc.NeedFill() ? "a fill was still possible" : null)
                ?? (plainOnly ? BoardChecks.Hole(gc, refillable) : null);
            Assert.True(wrong == null, $"{wrong}; {where}; level {gc.LoadedMap?.width}x{gc.LoadedMap?.height} cells {string.Join(",", gc.LoadedMap?.boradData ?? Array.Empty<int>())}");
            Assert.Null(f.StandingMatch());
            Assert.All(gc.m_targetCounts, n => Assert.True(n >= 0));
        }
        return played;
    }

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (int level = 1; level <= 30; level++) levels.Add(level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Random_swaps_on_a_level_always_end_with_a_full_still_board(int level)
    {
        int played = 0;
        for (int seed = 0; seed < (level <= 10 ? 4 : 2); seed++)
        {
            var board = new BoardFixture(level: level, seed: 100 * level + seed);
            var f = MatchFixture.On(board);
            f.Control.m_moveNum = 10_000;
            // The level's own goals out of reach, so it plays on for every swap.
            for (int i = 0; i < f.Control.m_targetNum; i++) f.Control.m_targetCounts[i] = f.Control.m_targetCounts2[i] = 1_000_000;
            played += PlayTurns(f, new Random(seed), 60, plainOnly: level <= 10);
        }
        Assert.True(played >= 60, $"only {played} swaps");
    }

    [Fact]
    public void Random_swaps_on_random_boards_always_end_with_a_full_still_board()
    {
        var rnd = new Random(21);
        int played = 0;
        for (int round = 0; round < 16; round++)
        {
            int w = rnd.Next(3, 10), h = rnd.Next(3, 12);
            var rows = new string[h];
            for (int r = 0; r < h; r++)
            {
                var line = new char[w];
                for (int x = 0; x < w; x++)
                {
                    int pick = rnd.Next(30);
                    // closed and pass-through cells only below the top row, so every column is reachable
                    line[x] = r > 0 && pick == 0 ? 'x' : r > 0 && r < h - 1 && pick == 1 ? '|' : MatchFixture.Letters[rnd.Next(5)];
                }
                rows[r] = new string(line);
            }
            var f = new MatchFixture(string.Join('/', rows), move: 10_000, seed: round);
            played += PlayTurns(f, rnd, 50, plainOnly: true);
        }
        Assert.True(played >= 600, $"only {played} swaps");
    }
}
