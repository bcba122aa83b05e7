using Cascade.AutoPlay;

namespace Cascade.Game.Tests.AutoPlay;

// The levels whose goals are met only by creatures leaving at their exits or by lanterns put out in time: a
// creature that never leaves or a lantern that always relights shows up here as a level nobody can win.
public class CreatureLevelsWinTests
{
    private static readonly int[] Seeds = { 5, 17, 29 };

    [Theory]
    [InlineData(18)] // chicks
    [InlineData(23)] // lanterns
    [InlineData(27)] // monsters
    [InlineData(29)] // lanterns among ovens and jam
    [InlineData(54)] // chicks from a chick house
    public void The_auto_player_wins_the_level(int level)
    {
        int won = 0;
        foreach (int seed in Seeds)
        {
            var r = AutoPlayer.PlayLevel(level, seed * 1000 + level);
            Assert.True(r.Breach == null, $"level {level} seed {r.Seed}: {r.Breach}");
            if (r.Won) won++;
        }
        Assert.True(won > 0, $"level {level} was lost with every seed");
    }
}
