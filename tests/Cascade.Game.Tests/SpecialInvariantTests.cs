/*
 * Plays whole random games. Each round builds a board from RandomBoard, and each turn gathers the
 * special moves and the plain swaps, plays one of them, then steps frames until the board has
 * stayed idle for a while. The special moves are closures over the pieces as they stand, so they
 * are gathered anew each turn and the chosen one runs before anything steps. One Random per seed
 * makes both the boards and the choices, so an extra draw anywhere changes everything that follows
 * it.
 */
using Cascade.AutoPlay;
using Cascade.Game.Board;
using Cascade.Game.Tests.Match;

namespace Cascade.Game.Tests;

// Seeded random turns on boards strewn with specials: plain swaps, specials swapped with pieces or with each
// other, and taps on specials. After every turn the board is full and still, nothing stands in a run, no special
// sequence or flight is left running, and the turn has ended.
public class SpecialInvariantTests
{
    private static readonly SwipeDirection[] Directions = { SwipeDirection.Left, SwipeDirection.Down, SwipeDirection.Right, SwipeDirection.Up };
    private const float Frame = 1f / 30f;

    private static string RandomBoard(Random rnd)
    {
        int w = rnd.Next(4, 10), h = rnd.Next(4, 12);
        var rows = new string[h];
        for (int r = 0; r < h; r++)
        {
            var line = new char[w];
            // One cell in seven becomes a special, '1' to '5'. Of the rest, one in forty below the
            // top row becomes 'x', and the others take one of five letters. The r > 0 test keeps
            // 'x' out of the top row.
            for (int x = 0; x < w; x++)
                line[x] = rnd.Next(7) == 0 ? (char)('1' + rnd.Next(5)) : r > 0 && rnd.Next(40) == 0 ? 'x' : MatchFixture.Letters[rnd.Next(5)];
            rows[r] = new string(line);
        }
        return string.Join('/', rows);
    }

    // The specials a swipe can take part in, and the specials a tap can fire.
    private static List<Action> SpecialMoves(GameControl gc)
    {
        var moves = new List<Action>();
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
            {
                var p = gc.Element_Arr[x][y];
                // A special that is falling, being removed or refused by CanSwap offers neither a
                // tap nor a swipe.
                if (p == null || !p.IsSpecial || p.m_falling || p.m_removing || !gc.CanSwap(x, y)) continue;
                moves.Add(() => Tap(gc, p));
                foreach (var d in Directions)
                {
                    var (tx, ty) = gc.GetElementByDirection(p, d);
                    if (tx < 0) continue;
                    var partner = gc.Element_Arr[tx][ty];
                    if (gc.MatchSpical(p, partner, false)) moves.Add(() => gc.Swipe(p, d));
                }
            }
        return moves;
    }

    // What a tap on a special does (the touch's own tests passed).
    private static void Tap(GameControl gc, Element p)
    {
        if (p.m_specialType == SpecialType.Color_Clear && !gc.HasElementType()) return;
        gc.InitFlyTarget();
        gc.m_moveNum--;
        p.m_matching = true;
        gc.DoClear(true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_turns_with_specials_always_end_with_a_full_still_board(int seed)
    {
        var rnd = new Random(seed);
        int played = 0, withSpecials = 0;
        for (int round = 0; round < 12; round++)
        {
            var b = new SpecialBoard(RandomBoard(rnd), seed: 10 * seed + round);
            var f = b.F;
            var gc = f.Control;
            gc.m_moveNum = 10_000;
            var refillable = BoardChecks.Refillable(gc);
            for (int turn = 0; turn < 25; turn++)
            {
                var specials = SpecialMoves(gc);
                var plain = SettleInvariantTests.LegalSwaps(gc);
                if (specials.Count == 0 && plain.Count == 0) break;
                int ends = f.TurnEnds;
                if (specials.Count > 0 && (plain.Count == 0 || rnd.Next(2) == 0))
                {
                    specials[rnd.Next(specials.Count)]();
                    withSpecials++;
                }
                else
                {
                    var (piece, d) = plain[rnd.Next(plain.Count)];
                    gc.Swipe(piece, d);
                }
                played++;
                int quiet = 0;
                // Allows 1800 frames, 60 seconds of game time, and wants 20 idle frames in a row,
                // about 0.67 seconds. A busy frame sets the count back to zero, so a short pause
                // between two passes is not taken for the end.
                for (int frame = 0; frame < 60 * 30 && quiet < 20; frame++)
                {
                    f.Headless.Step(1, Frame);
                    quiet = BoardChecks.Busy(gc) ? 0 : quiet + 1;
                }
                string where = $"seed {seed} round {round} turn {turn}: {f.Render()}";
                Assert.True(quiet >= 20, $"the turn never ended; {where}");
                Assert.True(f.TurnEnds > ends, $"no turn end; {where}");
                Assert.Equal(0, gc.m_specialPlayingCount);
                Assert.Equal(0, gc.m_busyCount);
                var wrong = f.Unsettled(requireFull: false) ?? BoardChecks.Hole(gc, refillable);
                Assert.True(wrong == null, $"{wrong}; {where}");
                Assert.Null(f.StandingMatch());
            }
        }
        // At most 12 x 25 = 300 turns can be played, and a round stops early when no move is left,
        // so these floors keep the test from passing with hardly anything played.
        Assert.True(played >= 150 && withSpecials >= 60, $"only {played} turns, {withSpecials} with specials");
    }
}
