using Cascade.Engine;
using Cascade.Game.Board;
using Cascade.Game.Editor;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Store;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Framework.Video;
using Cascade.Game.Home.Shop;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Scenes;
using Cascade.Game.Team;

namespace Cascade.Game.Tests.Editor;

/// <summary>Test play from the editor: it plays the board as it stands and leaves the player's progress alone.</summary>
public class EditorTestPlayTests
{
    // A player well into the game, with something in every part of the save and a tutorial already seen.
    private static void Level40Player(GameHost host)
    {
        host.MakeCurrent();
        var save = SaveDataManager.Instance;
        var w = save.GetWallet();
        w.curLevel = 40;
        w.coin = 777;
        w.energy = 2;
        save.AddBooster(RewardType.Hammer, 3);
        save.AddBooster(RewardType.Rocket, 1);
        var single = save.GetSingleData();
        single.winStreakOpen = false;
        single.winCount = 4;
        save.GetPassData().getExp = 12;
        save.GetBookData().score = 9;
        save.RequestSave();
        save.Flush();
        host.Settings.SetInt("guide_lv_7", 1);
        host.Settings.Save();
        // Two free-coin videos watched today, and the shop's video ready again.
        var video = VideoDataManager.Instance.GetVideoData();
        video.freeCoinData!.count = 3;
        video.shopCoinData!.dateTime = host.WallClock.Now.AddHours(-1);
        VideoDataManager.Instance.Save();
        ServiceRecorder.Instance.WriteFile = false;
        LocalAdService.Instance.ModeOverride = LocalAdMode.Ready;
        LocalAdService.Instance.LoadDelay = 0.2f;
        SDKManager.InitSDK();
    }

    private static byte[] SaveFile(EditorFixture f) => File.ReadAllBytes(f.Host.Data.PathFor(SaveDataManager.FileName));
    private static byte[] SettingsFile(EditorFixture f) => File.ReadAllBytes(f.Host.Settings.FilePath);
    private static byte[] SaveValues() => SaveFileFormat.Write(SaveDataManager.Instance.GetSaveData());
    private static byte[] VideoFile(EditorFixture f) => File.ReadAllBytes(f.Host.Data.PathFor(VideoDataManager.FileName));
    private static byte[] VideoValues() => VideoFileFormat.Write(VideoDataManager.Instance.GetVideoData());

    // The shop opened over the level and its coin video watched to the end, as a player would.
    private static void WatchShopVideo(EditorFixture f, byte[] videoBefore)
    {
        var shop = f.Host.Templates.Instantiate(LevelPopups.ShopLayer, UiRoots.Main())!.GetComponent<ShopLayer>()!;
        Assert.True(f.Headless.StepUntil(SDKManager.HasRewardAd, 120), "no video was ready");
        shop.m_videoBtn!.OnClickEvent();
        var card = LocalAdService.Instance.ShownCard;
        Assert.NotNull(card);
        f.Headless.StepSeconds(AdCard.Seconds + 0.1f);
        card!.Close();
        f.Headless.StepSeconds(0.5f);
        Assert.NotEqual(videoBefore, VideoValues());
        shop.Node.Destroy();
        f.Headless.Step(2);
    }

    // Level 3 opened, then edited and not saved: 33 moves and a row rocket on an open cell of the bottom row
    // (its corners are closed, and a rocket there would be left out and asked about).
    private const int RocketX = 1;

    private static void EditLevel3(EditorFixture f)
    {
        f.Open(3);
        f.Type(f.Ed.moveInput!, "33");
        f.Ed.SeletSpecailType(0);
        f.TapCell(RocketX, 0);
        f.Ed.dropStreak!.value = 2;
        Assert.True(f.Ed.HasUnsavedEdits);
    }

    private static GameControl StartTestPlay(EditorFixture f)
    {
        f.Press("TestBtn");
        f.Headless.Step(2);
        Assert.Equal(GameScenes.Game, f.Host.Scenes.ActiveScene.Name);
        return GameControl.Instance!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_test_play_won_or_lost_leaves_the_players_save_as_it_was_and_returns_to_the_unsaved_board(bool win)
    {
        var f = new EditorFixture(Level40Player);
        var fileBefore = SaveFile(f);
        var settingsBefore = SettingsFile(f);
        var valuesBefore = SaveValues();
        var videoFileBefore = VideoFile(f);
        var videoBefore = VideoValues();
        EditLevel3(f);

        var gc = StartTestPlay(f);
        // The unsaved board is what plays, at the chosen streak; nothing was written for it.
        Assert.Equal(33, gc.LoadedMap!.move);
        Assert.Contains(gc.LoadedMap.objBoxes, o => o is { x: RocketX, y: 0, type: 6, level: 0 });
        Assert.False(File.Exists(f.LevelPath(3)));
        Assert.Equal(3, SaveDataManager.Instance.GetWallet().curLevel);
        Assert.Equal(2, SaveDataManager.Instance.GetSingleData().winCount);

        // The shop is open over a level, but a purchase would be granted into the scratch copy and lost with it.
        LocalStoreService.Instance.ModeOverride = LocalStoreMode.Succeed;
        var bought = new List<PurchaseResult>();
        Assert.True(StoreManager.Instance.Buy("coins_1000", bought.Add));
        f.Headless.Step(3);
        Assert.Equal(PurchaseOutcome.Unavailable, Assert.Single(bought).Outcome);
        Assert.Equal(0, LocalStoreService.Instance.PurchaseRequests);
        // A video watched meanwhile is counted in the copy only.
        WatchShopVideo(f, videoBefore);

        // The end-of-turn test with every goal met, or with no move left.
        if (win) Array.Fill(gc.m_targetCounts, 0);
        else gc.m_moveNum = 0;
        gc.CheckGameOver();
        Assert.True(LevelEndFixture.StepUntilLeft(f.Headless, gc, 60f), "the test play did not end");
        Assert.True(f.Headless.StepUntil(() => f.Host.Scenes.ActiveScene.Name == GameScenes.Editor && f.Ed != null, 300));
        f.Headless.Step(2);

        SaveDataManager.Instance.Flush();
        Assert.Equal(valuesBefore, SaveValues());
        Assert.Equal(fileBefore, SaveFile(f));
        Assert.Equal(settingsBefore, SettingsFile(f));
        Assert.Equal(videoFileBefore, VideoFile(f));
        Assert.Equal(videoBefore, VideoValues());
        Assert.False(GlobalData.isWin);
        Assert.Equal((0, 0), (GlobalData.wonCoins, GlobalData.wonExp));
        Assert.False(SaveDataManager.Instance.IsScratch);
        // Nor is it reported as the player's play.
        Assert.Equal(0, LevelEndFixture.Reported(win ? "level_win" : "level_lose", 3));

        // Back in the editor with the edits still unsaved.
        Assert.Equal("3", f.Ed.inputLevel!.Text);
        Assert.Equal("33", f.Ed.moveInput!.Text);
        Assert.Equal(2, f.Ed.dropStreak!.value);
        Assert.NotNull(f.Ed.boxObjArr![RocketX, 0]);
        Assert.True(f.Ed.HasUnsavedEdits);

        // What the player does next is saved as usual.
        SaveDataManager.Instance.AddCoin(1);
        SaveDataManager.Instance.RequestSave();
        SaveDataManager.Instance.Flush();
        Assert.NotEqual(fileBefore, SaveFile(f));
    }

    [Fact]
    public void A_game_closed_in_the_middle_of_a_test_play_writes_nothing_of_it()
    {
        var f = new EditorFixture(Level40Player);
        var fileBefore = SaveFile(f);
        var settingsBefore = SettingsFile(f);
        EditLevel3(f);
        var gc = StartTestPlay(f);
        gc.ImmediateWin();
        // The end bonus plays out all 33 moves before the result.
        Assert.True(f.Headless.StepUntil(() => gc.m_resultShown || GlobalData.wonCoins > 0, 3000));
        f.Host.Settings.SetInt("guide_lv_3", 1);
        f.Host.Settings.Save();

        f.Host.Shutdown();
        Assert.Equal(fileBefore, SaveFile(f));
        Assert.Equal(settingsBefore, SettingsFile(f));
    }

    [Fact]
    public void Without_a_test_play_the_level_scene_books_and_leaves_as_usual()
    {
        // The guard is the test play only: the same win outside it is saved and goes home.
        var f = new EditorFixture(Level40Player);
        f.Host.Scenes.LoadSceneNow(GameScenes.Game);
        f.Headless.Step(2);
        Assert.Null(f.Host.Scenes.ActiveScene.Root.FindDeep("BackToEditor"));
        var gc = GameControl.Instance!;
        gc.OnShowLose();
        Assert.Equal(1, LevelEndFixture.Reported("level_lose", 40));
        gc.ImmediateWin();
        Assert.True(f.Headless.StepUntil(() => !SaveDataManager.Instance.IsSavePending && SaveDataManager.Instance.WriteCount > 1, 600));
        Assert.Equal(41, SaveFileFormat.ReadSaveData(new MemoryStream(SaveFile(f))).walletData!.curLevel);
    }
}

/// <summary>A test play past the level the team lists start at: the team server still knows the player's own level.</summary>
public class EditorTestPlayTeamTests : IClassFixture<TeamServer>
{
    private readonly TeamServer _server;

    public EditorTestPlayTeamTests(TeamServer server)
    {
        _server = server;
        server.Reset();
    }

    [Fact]
    public void A_test_play_won_above_the_team_level_is_not_reported_and_leaves_the_team_user_alone()
    {
        const int Tested = WinLayer2.TeamReportLevel + 8;
        var f = new EditorFixture(host =>
        {
            host.MakeCurrent();
            SaveDataManager.Instance.GetWallet().curLevel = 40;
            SaveDataManager.Instance.RequestSave();
            SaveDataManager.Instance.Flush();
            ServiceRecorder.Instance.WriteFile = false;
        });
        TeamManager.Instance.Configure(_server.BaseUrl);
        TeamManager.Instance.ContinueNet();
        Assert.True(f.Headless.StepUntilIdle(TimeSpan.FromSeconds(20)), "the login was not answered");
        f.Headless.Step(2);
        Assert.True(TeamManager.Instance.HasToken);
        var userBefore = File.ReadAllBytes(UserConfigManager.Instance.FilePath);
        f.Open(Tested);
        f.Press("TestBtn");
        f.Headless.Step(2);
        var gc = GameControl.Instance!;
        Assert.Equal(Tested, GlobalData.level);

        Array.Fill(gc.m_targetCounts, 0);
        gc.CheckGameOver();
        Assert.True(LevelEndFixture.StepUntilLeft(f.Headless, gc, 60f), "the test play did not end");
        Assert.True(f.Headless.StepUntil(() => f.Host.Scenes.ActiveScene.Name == GameScenes.Editor, 300));
        Assert.True(f.Headless.StepUntilIdle(TimeSpan.FromSeconds(20)));

        Assert.Equal(0, _server.Count(TeamServer.Root + "/app/user/update/level"));
        Assert.Equal(userBefore, File.ReadAllBytes(UserConfigManager.Instance.FilePath));
    }
}
