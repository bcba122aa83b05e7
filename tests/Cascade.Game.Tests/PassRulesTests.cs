using Cascade.Game.Framework.Save;
using Cascade.Game.Home;
using Cascade.Game.Home.Pass;

namespace Cascade.Game.Tests;

public class PassRulesTests
{
    // Level l needs l + 3 experience (3, 4, 5, 6, ...), and 10 per piggy fill from level 30 on.
    private static int Need(int level) => level < PassRules.LastLevel ? level + 3 : PassRules.PiggyExp;

    [Theory]
    // level, exp, pending, piggy -> level, exp, pending, piggy, levels gained
    [InlineData(0, 0, 2, 0, 0, 2, 0, 0, 0)] // inside the level: the bar only grows
    [InlineData(0, 1, 2, 0, 1, 0, 0, 0, 1)] // exactly the need: one level, nothing left over
    [InlineData(2, 4, 10, 0, 4, 3, 0, 0, 2)] // 4 + 10 - 5 = 9, 9 - 6 = 3: two levels in a row
    [InlineData(0, 0, 7, 0, 2, 0, 0, 0, 2)] // the remainder exactly meets the next need: that level too
    [InlineData(29, 30, 5, 0, 30, 3, 0, 0, 1)] // the last level: the remainder goes into the piggy bar
    [InlineData(29, 0, 60, 0, 30, 0, 28, 0, 1)] // levels stop at 30; more than a fill waits for the piggy bank
    [InlineData(30, 8, 15, 200, 30, 0, 13, 300, 0)] // one fill of 100 per opening; 13 still pending
    [InlineData(30, 0, 13, 300, 30, 3, 0, 400, 0)] // the next opening fills again and keeps the 3
    [InlineData(30, 3, 4, 0, 30, 7, 0, 0, 0)] // short of a fill: the bar grows
    public void One_opening_of_the_view_applies_the_pending_experience_as_levels_or_piggy_coins(
        int level, int exp, int pending, int piggy, int toLevel, int toExp, int toPending, int toPiggy, int gained)
    {
        var p = new PassProgress(level, exp, pending, piggy);
        Assert.Equal(gained, PassRules.ApplyOpening(ref p, Need));
        Assert.Equal(new PassProgress(toLevel, toExp, toPending, toPiggy), p);
    }

    [Fact]
    public void A_broken_season_table_logs_and_leaves_what_cannot_be_read_empty()
    {
        var f = new HomeFixture();
        var rows = SeasonTable.Parse(f.Host, """{"season":[[1, 3, [0, [[8, 100]]], [0, [[2, 1]]]], [2, "x", [1], [0, [[99, 1], [8, 0], [3, 2]]]], 7]}""");
        Assert.Equal(3, rows.Count);
        Assert.Equal((3, RewardType.Coin, 100), (rows[0].Need, rows[0].Gold.Rewards[0].type, rows[0].Gold.Rewards[0].num));
        Assert.Equal(SeasonTable.ExpAfterTable, rows[1].Need);
        Assert.Empty(rows[1].Gold.Rewards);
        // An unknown reward type and a zero amount are left out; the good reward stays.
        Assert.Equal(RewardType.Lightball, Assert.Single(rows[1].Free.Rewards).type);
        Assert.Empty(rows[2].Free.Rewards);
        Assert.True(f.Logged("row 1 has no experience"));
        Assert.Empty(SeasonTable.Parse(f.Host, "{ not json"));
        Assert.True(f.Logged("cannot be read"));
    }
}
