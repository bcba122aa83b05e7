/*
 * Opens the home screen on level 5 with a chosen difficulty and double reward record, then reads
 * how the level button, its double reward tag and the start pop-up look. Home feeds the level and
 * the wallet first and only then goes to the home screen, and the tests that need a screen
 * continue from the MainControl it returns. Time comes from the fixture's own clock, which
 * stepping frames does not move, so a countdown test advances the clock and then steps the host.
 */
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Tests;

/// <summary>How the level button and the level start pop-up dress a level by its difficulty, and the
/// double-reward tag's countdown.</summary>
public class DifficultyStyleTests
{
    private const int Level = 5;

    /// <summary>Home on a level of that difficulty, with a double reward of that many seconds running (or none,
    /// or no record at all).</summary>
    private static (StartLayerFixture F, MainControl Home) Home(int difficulty, int? doubleRewardSeconds = null, bool noRecord = false)
    {
        var f = new StartLayerFixture(level: Level);
        StartLayerFixture.FeedLevel(Level, difficulty, (1, 10));
        // The record must be in place before GoHome, since the tag takes it up when it starts.
        // Null seconds give a fresh Booster with nothing running, while 0 gives a record flagged
        // as running with no time left.
        StartLayerFixture.Wallet.tool_double_reward = noRecord ? null
            : doubleRewardSeconds is int s ? new Booster { isUnlimit = true, unlimitTime = f.Clock.Now, continueCount = s }
            : new Booster();
        return (f, f.GoHome());
    }

    private static DoubleRewardCtrl Tag(MainControl home) => home.m_startBtn!.Node.GetComponent<DoubleRewardCtrl>()!;

    /// <summary>
    /// A hard level gives x3 and a super hard one x5; a running double reward turns these into x6
    /// and x10.
    /// </summary>
    [Theory]
    [InlineData(1, null, "x3")]
    [InlineData(1, 600, "x6")]
    [InlineData(2, 600, "x10")]
    [InlineData(2, 0, "x5")] // a double reward that has run out
    public void The_badge_names_the_books_multiplier_the_level_gives(int difficulty, int? doubleRewardSeconds, string books)
    {
        var (f, home) = Home(difficulty, doubleRewardSeconds);
        f.Tap(home.m_startBtn!);
        f.H.StepSeconds(0.4f);
        var layer = Assert.Single(f.Find<StartLayer>());
        Assert.Equal(books, layer.Node.Find("bg/HardReward/Reward/InfoText")!.GetComponent<Label>()!.Text);
    }

    [Theory]
    // difficulty -> level button picture, caption, start pop-up ribbon, badge plate, badge texts
    [InlineData(0, HomeArt.LevelButton, null, "ui/ribbon", null, null, null)]
    [InlineData(1, HomeArt.LevelButtonHard, "Hard", DifficultyArt.RibbonHard, DifficultyArt.BadgeHard, "x3", "+100")]
    [InlineData(2, HomeArt.LevelButtonSuper, "Super Hard", DifficultyArt.RibbonSuper, DifficultyArt.BadgeSuper, "x5", "+150")]
    public void The_level_button_and_the_start_pop_up_are_dressed_by_the_levels_difficulty(int difficulty, string button,
        string? caption, string ribbon, string? badge, string? books, string? coins)
    {
        var (f, home) = Home(difficulty);
        var start = home.m_startBtn!;
        Assert.Equal(button, start.Node.GetComponent<Image>()!.Picture!.Name);
        // Each difficulty has its own text node, and only the one at that index may be on.
        for (int i = 0; i < 3; i++) Assert.Equal(i == difficulty, home.m_levelText[i]!.Node.ActiveSelf);
        var shown = home.m_levelText[difficulty]!.Node;
        Assert.Equal(difficulty == 0 ? 6f : DifficultyBtn.RaisedLabel.Y, shown.LocalPosition.Y);
        var hardText = start.Node.Find("HardText")!;
        Assert.Equal(caption != null, hardText.ActiveSelf);
        if (caption != null) Assert.Equal(caption, hardText.GetComponent<Label>()!.Text);
        // Without a double reward running, a hard level's button wears its flame.
        Assert.Equal(difficulty > 0, Tag(home).m_otherBg!.ActiveSelf);
        Assert.False(Tag(home).m_paiObj!.ActiveSelf);

        f.Tap(start);
        f.H.StepSeconds(0.4f);
        var layer = Assert.Single(f.Find<StartLayer>());
        Assert.Equal(ribbon, layer.Node.Find("bg/Title")!.GetComponent<Image>()!.Picture!.Name);
        var reward = layer.Node.Find("bg/HardReward/Reward")!;
        // ActiveInHierarchy also covers a badge hidden by a parent that is switched off.
        Assert.Equal(badge != null, reward.ActiveInHierarchy);
        if (badge == null) return;
        Assert.Equal(badge, reward.GetComponent<Image>()!.Picture!.Name);
        Assert.Equal(books, reward.Find("InfoText")!.GetComponent<Label>()!.Text);
        Assert.Equal(coins, reward.Find("CoinText")!.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// The format changes just above 3600: 3600 itself still reads 60:00, while 3601 drops its odd
    /// second and reads 1h 0m. 7500 is 2 x 3600 + 300, so 2h 5m.
    /// </summary>
    [Theory]
    [InlineData(7500, "2h 5m")]
    [InlineData(3601, "1h 0m")]
    [InlineData(3600, "60:00")]
    [InlineData(3599, "59:59")]
    [InlineData(1, "00:01")]
    public void The_double_reward_countdown_reads_hours_and_minutes_above_an_hour(int seconds, string text) =>
        Assert.Equal(text, DoubleRewardCtrl.TimeText(seconds));

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_double_reward_tag_counts_down_each_second_and_goes_when_the_time_is_up(int difficulty, bool flame)
    {
        // 3602 seconds start just above the change of format: two seconds later 3600 are left,
        // then 3599, and after 3599 more the reward ends exactly at 0.
        var (f, home) = Home(difficulty, doubleRewardSeconds: 3602);
        var booster = StartLayerFixture.Wallet.tool_double_reward!;
        var tag = Tag(home);
        Assert.True(tag.m_paiObj!.ActiveSelf);
        Assert.True(tag.m_timeBg!.ActiveSelf);
        Assert.Equal("1h 0m", tag.m_timeText!.Text);
        Assert.False(tag.m_otherBg!.ActiveSelf);

        f.Clock.Advance(TimeSpan.FromSeconds(2));
        f.H.StepSeconds(1f);
        Assert.Equal("60:00", tag.m_timeText.Text);
        f.Clock.Advance(TimeSpan.FromSeconds(1));
        f.H.StepSeconds(1f);
        Assert.Equal("59:59", tag.m_timeText.Text);

        f.Clock.Advance(TimeSpan.FromSeconds(3599));
        f.H.StepSeconds(1f);
        Assert.False(tag.m_paiObj.ActiveSelf);
        Assert.False(tag.m_timeBg.ActiveSelf);
        // At the end the flag in the wallet's record is cleared as well, and the flame comes back
        // on the hard level but not on the plain one.
        Assert.False(booster.isUnlimit);
        Assert.Equal(flame, tag.m_otherBg.ActiveSelf);
    }

    [Fact]
    public void A_wallet_from_an_older_save_gets_its_double_reward_record_when_the_tag_starts()
    {
        var (_, home) = Home(difficulty: 0, noRecord: true);
        var record = StartLayerFixture.Wallet.tool_double_reward;
        Assert.NotNull(record);
        Assert.False(record!.isUnlimit);
        // Tag and wallet must hold the same object, or what the tag changes in the record would
        // not reach the wallet.
        Assert.Same(record, Tag(home).booster);
        Assert.False(Tag(home).m_paiObj!.ActiveSelf);
    }
}
