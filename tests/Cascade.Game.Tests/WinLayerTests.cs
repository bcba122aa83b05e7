/*
 * Opens the level complete screen directly, without playing a level, and checks its coin count,
 * streak bar, double-coin offer and way home. Won prepares the save and GlobalData first and opens
 * WinLayer2 last, so the screen starts from a win that is already paid. The screen then runs by
 * itself as frames are stepped, with its buttons locked until the count is over. The tests read it
 * at set times or wait with StepUntilFree before they tap.
 */
using Cascade.Game.Art;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

public class WinLayerTests
{
    /// <summary>The level complete screen of a win worth <paramref name="coins"/>, already paid into the wallet.</summary>
    private static (StartLayerFixture F, WinLayer2 Win) Won(int level, int coins, int width = 540, int height = 960,
        Action? before = null)
    {
        var f = new StartLayerFixture(level, width, height);
        // Runs after the fixture exists, so it can reach the save and level data, and before the
        // screen opens and reads them.
        before?.Invoke();
        GlobalData.wonCoins = coins;
        StartLayerFixture.Wallet.coin += coins;
        var win = f.Open<WinLayer2>(LevelPopups.WinLayer);
        return (f, win);
    }

    /// <summary>
    /// Gives up after 600 frames, so buttons that stay locked fail the test with a message.
    /// </summary>
    private static void StepUntilFree(StartLayerFixture f, WinLayer2 win) =>
        Assert.True(f.H.StepUntil(() => !win.m_buttonsLocked, 600), "the buttons never freed");

    [Theory]
    // level -> the double-coin offer shows
    [InlineData(5, false)]
    [InlineData(10, true)]
    public void Continue_waits_for_the_coin_count_and_then_leads_home_once(int level, bool offer)
    {
        var (f, win) = Won(level, coins: 30);
        Single().winCount = 2;
        // At 1.5 seconds the label has not reached x30 yet, so this click has to be ignored.
        f.H.StepSeconds(1.5f);
        win.OnPointerClick();
        Assert.False(win.LeftForHome);
        Assert.NotEqual("x30", win.m_numText!.Text);

        StepUntilFree(f, win);
        Assert.Equal("x30", win.m_numText.Text);
        Assert.Equal(offer, win.m_doubleBg!.ActiveSelf);
        // Both levels lie below the streak level of 12, so no streak panel shows and the stored
        // streak of 2 must come through unchanged.
        Assert.False(win.m_panel!.ActiveSelf);
        f.Tap(win.ContinueButton!);
        // The second tap falls into the time before the scene changes and must not load home
        // again.
        f.Tap(win.ContinueButton!);
        f.StepUntilScene(GameScenes.Main);
        f.H.StepSeconds(1f);
        Assert.Equal(1, f.HomeLoads);
        Assert.Equal(2, Single().winCount);
    }

    private static SingleData Single() => SaveDataManager.Instance.GetSingleData();

    /// <summary>
    /// The streak grows by one and stops at 3. A win at 3 leaves bar and number as they were, and
    /// the box gets no effect because nothing was gained.
    /// </summary>
    [Theory]
    // streak before -> after, the bar's fill at the end, a reward effect on the box
    [InlineData(0, 1, 0.33f, true)]
    [InlineData(2, 3, 1f, true)]
    [InlineData(3, 3, 1f, false)]
    public void From_the_streak_level_the_bar_advances_and_the_new_streak_is_stored(int before, int after, float fill, bool effect)
    {
        var (f, win) = Won(12, coins: 10, before: () => Single().winCount = before);
        Assert.Equal(12, GameConfig.Instance.OpenWinLevel);
        // At 1.3 seconds the panel still shows the streak from before the win; 1.6 seconds later
        // it has moved on to the new one.
        f.H.StepSeconds(1.3f);
        Assert.True(win.m_panel!.ActiveSelf);
        Assert.Equal(PopupArt.StreakFlame(before), win.m_numImage!.Picture?.Name);
        Assert.Equal(WinLayer2.StreakFill[before], win.m_loadBar!.FillAmount, 2);

        int writes = SaveDataManager.Instance.WriteCount;
        f.H.StepSeconds(1.6f);
        Assert.Equal(after, Single().winCount);
        // The save may be waiting or already written at this moment, and either proves that the
        // new streak was handed over for storing.
        Assert.True(SaveDataManager.Instance.IsSavePending || SaveDataManager.Instance.WriteCount > writes);
        Assert.Equal(PopupArt.StreakFlame(after), win.m_numImage.Picture?.Name);
        Assert.Equal(PopupArt.StreakBox(after), win.m_box!.Picture?.Name);
        Assert.Equal(after.ToString(), win.m_streakText!.Text);
        Assert.Equal(effect, win.m_box.Node.FindDeep("Sparkle0") != null);
        Assert.Equal(fill, win.m_loadBar.FillAmount, 2);
        Assert.Equal(0f, win.m_panel.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Doubling_108_coins_counts_on_to_216_pays_108_more_and_goes_home_by_itself()
    {
        var (f, win) = Won(level: 10, coins: 108);
        f.StartAds();
        // Read after the screen opened, so it already holds the first 108 coins, and only the
        // video's extra 108 may be added to it.
        int paid = StartLayerFixture.Wallet.coin;
        StepUntilFree(f, win);

        f.WatchVideo(win.m_videoButton!.Node);
        Assert.True(win.m_videoDone && win.m_buttonsLocked);
        Assert.False(win.m_videoButton.GetComponent<Engine.UI.Button>()!.Interactable);
        Assert.Equal(1, StartLayerFixture.Analytics("video_winDoubleCoin"));
        // Booked as the video ends; the count only shows it.
        Assert.Equal(paid + 108, StartLayerFixture.Wallet.coin);
        // The buttons are locked again while the count runs from 108 to 216, so leaving by hand is
        // refused.
        win.OnPointerClick();
        Assert.False(win.LeftForHome);

        f.H.StepSeconds(1f);
        Assert.Equal(paid + 108, StartLayerFixture.Wallet.coin);
        Assert.Equal(216, GlobalData.wonCoins);
        Assert.Equal(108, win.startNum);
        Assert.False(win.m_continueObj!.ActiveSelf);
        // No tap is made here: the doubled win has to lead home by itself, with no further payment
        // on the way.
        f.StepUntilScene(GameScenes.Main, seconds: 4f);
        Assert.Equal(paid + 108, StartLayerFixture.Wallet.coin);
        Assert.Equal(1, f.HomeLoads);
    }

    [Fact]
    public void On_a_narrow_screen_the_streak_panel_shrinks_and_keeps_the_full_width()
    {
        var (_, win) = Won(12, coins: 10, width: 1080, height: 2400);
        Assert.Equal(0.8f, win.m_panelScale, 3);
        Assert.Equal(0.8f, win.m_panel!.LocalScale.X, 3);
        // The width is divided by the scale, so after shrinking to 0.8 the panel still covers its
        // full design width.
        Assert.Equal(WinLayerTemplate.StreakPanelSize.X / 0.8f, win.m_panel.Size.X, 1);
    }

    [Theory]
    [InlineData(0, "animation1")]
    [InlineData(1, "animation2")]
    [InlineData(2, "animation3")]
    public void The_result_animation_follows_the_levels_difficulty(int difficulty, string clip)
    {
        // The level's difficulty must be fed in before the screen opens, since the animation clip
        // is checked right after opening.
        var (f, win) = Won(level: 5, coins: 10, before: () => StartLayerFixture.FeedLevel(5, difficulty, (1, 10)));
        Assert.Equal(clip, win.ResultAnimation);
        f.H.StepSeconds(1f);
        var banner = win.m_winSpine!.GetComponentInChildren<WinBanner>()!;
        Assert.Equal(difficulty == 0 ? "Level Complete!" : difficulty == 1 ? "Hard Level Done!" : "Super Hard Done!", banner.caption!.Text);
    }

    /// <summary>
    /// Reports begin above level 22. In test mode a win at level 30 is expected to report 24 and to
    /// log the debug line as well.
    /// </summary>
    [Theory]
    // level, test mode -> the level reported (0: none)
    [InlineData(22, false, 0)]
    [InlineData(23, false, 23)]
    [InlineData(30, true, 24)]
    public void Above_level_22_the_reached_level_is_reported_for_the_team(int level, bool testMode, int reported)
    {
        var (f, _) = Won(level, coins: 10, before: () => GlobalData.testMode = testMode);
        Assert.Equal(reported > 0 ? 1 : 0, f.LogCount($"Team level report of {reported}"));
        Assert.Equal(testMode ? 1 : 0, f.LogCount("------This is Debug!!!"));
    }
}
