using Cascade.Game.Board;
using Cascade.Game.Tests.Match;

namespace Cascade.Game.Tests;

// The first ten levels played to their end with random legal swaps: every one is won or lost, its goal counts
// never go below 0 nor show less than is still needed, a win is booked once, and the level is always left
// (through the end bonus and its result, or through the loss, and the way home of the screen that follows),
// with no skip.
public class LevelEndPlayTests
{
    public static TheoryData<int> FirstTenLevels => new(Enumerable.Range(1, 10));

    [Theory]
    [MemberData(nameof(FirstTenLevels))]
    public void A_level_played_at_random_always_ends_and_is_left(int level)
    {
        for (int seed = 0; seed < 2; seed++)
        {
            var board = new BoardFixture(level: level, seed: 31 * level + seed);
            var f = MatchFixture.On(board);
            var gc = f.Control;
            var rnd = new Random(seed);
            int turnsPlayed = 0;
            while (!gc.m_levelDone && !gc.m_resultShown)
            {
                var legal = SettleInvariantTests.LegalSwaps(gc);
                if (legal.Count == 0)
                {
                    // No shuffle in the game yet: a board without a move is played as out of moves.
                    gc.m_moveNum = 0;
                    Assert.True(gc.CheckGameOver());
                    break;
                }
                var (piece, d) = legal[rnd.Next(legal.Count)];
                int ends = f.TurnEnds;
                gc.Swipe(piece, d);
                Assert.True(f.Headless.StepUntil(() => f.TurnEnds > ends || gc.m_levelDone || gc.m_resultShown, 60 * 60),
                    $"level {level}: turn {turnsPlayed} never ended");
                turnsPlayed++;
                for (int i = 0; i < gc.m_targetNum; i++)
                {
                    Assert.True(gc.m_targetCounts[i] >= 0, $"goal {i} below 0");
                    Assert.True(gc.m_targetCounts2[i] >= gc.m_targetCounts[i], $"goal {i} shows less than it needs");
                }
            }
            int curLevel = LevelEndFixture.Wallet.curLevel;
            Assert.Equal(gc.m_levelDone ? level + 1 : level, curLevel);
            Assert.True(LevelEndFixture.StepUntilLeft(f.Headless, gc, 120), $"level {level} was never left");
            if (gc.m_levelDone)
            {
                Assert.True(gc.m_resultShown);
                Assert.Equal(gc.m_targetCounts, gc.m_targetCounts2);
            }
            Assert.Equal(curLevel, LevelEndFixture.Wallet.curLevel);
        }
    }
}
