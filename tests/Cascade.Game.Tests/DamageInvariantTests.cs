/*
 * Plays whole turns in the real scene and inspects the board after each. PlayLevels shares out
 * turns among levels and seeds, PlayTurns swaps, waits for quiet and asserts, and Dishonest
 * compares what the obstacles show with their levels. The derived classes only choose a range of
 * levels. Board and swaps are both seeded from the loop counters, so a failure can be replayed
 * from the level and seed in its message.
 */
using Cascade.AutoPlay;
using Cascade.Game.Board;
using Cascade.Game.Board.Obstacles;
using Cascade.Game.Tests.Match;

namespace Cascade.Game.Tests;

// Random legal swaps on the levels that bring every piece kind, cover and obstacle, each level played from a few
// seeds until it is won or has had its share of turns. After every turn: the turn has ended, no mark is left, no
// goal is below 0, the board is still and nothing is left to fill, and every obstacle shows what its level says.
public abstract class DamageInvariantTests
{
    /// <summary>Plays levels first to last, up to 40 turns each over at most four seeds.</summary>
    protected static void PlayLevels(int first, int last)
    {
        int played = 0;
        for (int level = first; level <= last; level++)
        {
            int turns = 0;
            // A seed may end early, by a win or for want of a legal swap, and the next one gets
            // what is left: after 25 turns on seed 0, seed 1 has at most 15.
            for (int seed = 0; seed < 4 && turns < 40; seed++)
            {
                // Level 12 with seed 3 builds its board from seed 12003 and picks its swaps with
                // Random(3); a replay needs both.
                var f = MatchFixture.On(new BoardFixture(level: level, seed: 1000 * level + seed));
                f.Control.m_moveNum = 10_000;
                turns += PlayTurns(f, new Random(seed), 40 - turns, $"level {level} seed {seed}");
            }
            played += turns;
        }
        // An average over the range, not a minimum for each level: ten levels need 300 of at most
        // 400 turns. Without it the test could pass having checked next to nothing.
        Assert.True(played >= 30 * (last - first + 1), $"only {played} turns");
    }

    private static int PlayTurns(MatchFixture f, Random rnd, int swaps, string where)
    {
        var gc = f.Control;
        int played = 0;
        for (int i = 0; i < swaps && !gc.m_isWin && !gc.m_levelDone; i++)
        {
            var legal = LegalSwaps.Find(gc);
            if (legal.Count == 0) break;
            var (piece, d) = legal[rnd.Next(legal.Count)];
            int ends = f.TurnEnds;
            gc.Swipe(piece, d);
            played++;
            // Still means 40 idle frames in a row, and a busy frame starts the count again, so a
            // short gap between two steps is not taken for the end. The wait gives up after 3600
            // frames.
            int quiet = 0;
            for (int frame = 0; frame < 60 * 60 && quiet < 40; frame++)
            {
                f.Headless.Step();
                quiet = BoardChecks.Busy(gc) ? 0 : quiet + 1;
            }
            string at = $"{where} turn {i}: {f.Render()}";
            // The checks below are for a level still in play, so a winning turn is counted but not
            // inspected.
            if (gc.m_isWin || gc.m_levelDone) break;
            Assert.True(quiet >= 40 && f.TurnEnds > ends, $"the turn never ended; {at}");
            var stale = DamageFixture.StaleMark(gc);
            Assert.True(stale == null, $"{stale}; {at}");
            Assert.All(gc.m_targetCounts, n => Assert.True(n >= 0, $"a goal below 0; {at}"));
            Assert.All(gc.m_targetCounts2, n => Assert.True(n >= 0, $"a goal's count below 0; {at}"));
            var unsettled = f.Unsettled(requireFull: false);
            Assert.True(unsettled == null, $"{unsettled}; {at}");
            Assert.False(gc.NeedFill(), $"cells left to fill; {at}");
            var lie = Dishonest(gc);
            Assert.True(lie == null, $"{lie}; {at}");
        }
        return played;
    }

    // An obstacle whose picture does not show its state, or an obstacle object the grids no longer know.
    private static string? Dishonest(GameControl gc)
    {
        // An obstacle may fill several cells as one object. The set has it checked once, at the
        // first cell found, and later tells which objects the grid still holds.
        var known = new HashSet<Obstacle>();
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
            {
                var o = gc.Obstacle_Arr[x][y];
                if (o == null || !known.Add(o)) continue;
                string at = $"{o.GetType().Name} at ({x},{y}) level {o.m_level}";
                if (o.IsDestroyed || o.Node.IsDestroying || !o.Node.ActiveInHierarchy) return $"{at} is in the grid but gone";
                // An arm is taken only when its check fails, so an obstacle with the right parts
                // falls through to the last arm and its level is tested too. A ruler at level 4
                // needs 2 segments and at level 2 none; a basketball obstacle shows 6 balls at
                // levels 6 and 7, with the window on only at 7.
                string? wrong = o switch
                {
                    LittleObstacle l when l.m_kind is 0 or 2 or 6 && l.PictureName != ExpectedPicture(l) => $"shows {l.PictureName}",
                    RulerBar r when r.SegmentCount != Math.Max(0, r.m_level - 2) => $"has {r.SegmentCount} segments",
                    BookCabinetObs b when b.BooksShown != b.m_level - 1 => $"shows {b.BooksShown} books",
                    LampObs l when Shown(l.m_lampList) != l.m_level => $"shows {Shown(l.m_lampList)} lamps",
                    RefrigeratorObs r when Shown(r.m_cansObjects) != r.m_level => $"shows {Shown(r.m_cansObjects)} cans",
                    FireworkObs w when Shown(w.m_cansObjects) != w.m_level => $"shows {Shown(w.m_cansObjects)} cans",
                    BasketBallObs b when Shown(b.m_ballObjs) != Math.Min(6, b.m_level) || b.m_windowObj.ActiveSelf != (b.m_level == 7) => "shows the wrong balls",
                    _ => o.m_level < 1 && o.m_kind != 7 && !(o is LittleObstacle { m_kind: 1 }) ? "has no hits left" : null,
                };
                if (wrong != null) return $"{at} {wrong}";
            }
        // The reverse search, for objects under either root that no cell holds. Those already
        // being destroyed are passed over, and so are missiles.
        foreach (var root in new[] { gc.m_elementRoot, gc.m_obstcaleRoot })
        {
            if (root == null) continue;
            for (int i = 0; i < root.ChildCount; i++)
            {
                var o = root.GetChild(i)!.GetComponent<Obstacle>();
                if (o != null && !o.Node.IsDestroying && !o.IsDestroyed && !known.Contains(o) && o is not MissileObs)
                    return $"{o.GetType().Name} on the board at {o.Node.LocalPosition} but in no cell";
            }
        }
        return null;
    }

    /// <summary>
    /// Called only for kinds 0, 2 and 6, so the last arm is ice.
    /// </summary>
    private static string ExpectedPicture(LittleObstacle l) => l.m_kind switch
    {
        0 => l.m_type != 0 ? ObstacleLook.ColourBox(l.m_type, l.m_level) : ObstacleLook.Box(l.m_level),
        2 => ObstacleLook.Stone(l.m_level),
        _ => ObstacleLook.Ice(l.m_level),
    };

    /// <summary>
    /// Goes by each part's own switch, so a hidden parent does not lower the count.
    /// </summary>
    private static int Shown(Engine.Node[] parts)
    {
        int n = 0;
        foreach (var p in parts) if (p.ActiveSelf) n++;
        return n;
    }
}

// One class per ten levels, so the levels are played side by side.
public class DamageInvariantKindsTests : DamageInvariantTests
{
    [Fact] public void Piece_kinds_and_covers() => PlayLevels(11, 20);
}

public class DamageInvariantCoversTests : DamageInvariantTests
{
    [Fact] public void Kinds_covers_and_mixed() => PlayLevels(21, 30);
}

public class DamageInvariantSmallObstacleTests : DamageInvariantTests
{
    [Fact] public void Boxes_toasters_stones_cups_ice_rulers() => PlayLevels(31, 40);
}

public class DamageInvariantStockTests : DamageInvariantTests
{
    [Fact] public void Rulers_stock_holders_and_first_big_obstacles() => PlayLevels(41, 50);
}

public class DamageInvariantBigObstacleTests : DamageInvariantTests
{
    [Fact] public void Big_obstacles_windows_and_mixed() => PlayLevels(51, 60);
}
