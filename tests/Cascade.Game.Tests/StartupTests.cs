/*
 * Runs the real start scene, and the overlay that covers scene changes, in a headless host and
 * checks them by stepped time. Boot sets up one host with its services, scenes and saved level,
 * and its Start then loads the first scene; the saved level has to be in the wallet before that,
 * because it decides where the boot leads. OnScreen skips the boot and opens the overlay over a
 * plain scene, so that entering a level, going home and hiding can be timed alone. Managers are
 * reached through static instances, so each test builds its host before touching them.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Bundles;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Startup;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Scenes;
using Cascade.Game.Team;

namespace Cascade.Game.Tests;

public class StartupTests
{
    /// <summary>A game with the real scenes and, for the home screen that is not built yet, a stand-in that does
    /// what every scene does as it starts: its UI roots, and an opaque overlay that it fades away.</summary>
    private sealed class Boot
    {
        public readonly HeadlessHost H;
        /// <summary>Team logins asked for: with no team server configured, each says so in one line.</summary>
        public int Logins;
        /// <summary>
        /// Counts finished fades, not scene loads: it is still 0 just after the home scene opens
        /// and becomes 1 when its overlay has gone.
        /// </summary>
        public int HomeShown;

        /// <summary>
        /// With withHome false, MainScene stays unregistered, which is how the fallback to the
        /// saved level is reached.
        /// </summary>
        public Boot(int savedLevel = 1, int width = 540, int height = 960, bool withHome = true)
        {
            H = new HeadlessHost(width, height);
            GameServices.Install(H.Host);
            // The boot is tested against a stand-in home screen that only counts its overlay fading away.
            GameScenes.RegisterStart(H.Host);
            GameScenes.RegisterGame(H.Host);
            if (withHome)
                H.Host.Scenes.Register(LoadingLayer.MainScene, scene =>
                {
                    UiRoots.Install(scene);
                    LoadingLayer.OpenAndHide(() => HomeShown++);
                });
            ServiceRecorder.Instance.WriteFile = false;
            // A login is visible here only through its log line, so this handler must be attached
            // before the boot starts or an early login would go uncounted.
            H.Host.Log.Written += e => { if (e.Message == TeamManager.UnconfiguredMessage) Logins++; };
            SaveDataManager.Instance.GetWallet().curLevel = savedLevel;
        }

        public GameHost Host => H.Host;
        public string SceneName => Host.Scenes.ActiveScene.Name;
        /// <summary>
        /// Looks only in the active scene, so after a scene change it finds the new scene's
        /// overlay, and it is null when none is open.
        /// </summary>
        public LoadingLayer? Overlay => Host.Scenes.ActiveScene.Root.FindDeep("LoadingLayer")?.GetComponent<LoadingLayer>();

        public StartScene Start()
        {
            Host.Scenes.LoadSceneNow(GameScenes.First);
            return Host.Scenes.ActiveScene.Find("Canvas")!.GetComponent<StartScene>()!;
        }
    }

    [Fact]
    public void A_new_player_goes_from_the_start_picture_into_level_one_after_two_seconds()
    {
        var boot = new Boot();
        var start = boot.Start();
        boot.H.Step();
        Assert.True(SDKManager.Instance.Initialised);
        Assert.True(AssetBundleManager.Instance.IsCached(GameBundles.Effect));
        Assert.True(AssetBundleManager.Instance.IsCached(GameBundles.ElementPrefabs));
        Assert.Equal(0, boot.Logins);

        // The stepped times add up from the first step: at about 1.6 s there is no overlay, at
        // 1.85 s it is partly faded in, at 1.9 s the start scene is still active, and at 2.05 s
        // the level has loaded.
        boot.H.StepSeconds(1.6f);
        Assert.Equal(StartScene.Name, boot.SceneName);
        Assert.Null(boot.Overlay);
        boot.H.StepSeconds(0.25f);
        var fading = boot.Overlay!;
        Assert.InRange(fading.Group.Alpha, 0.1f, 0.9f);
        Assert.Same(start.overlayParent, fading.Node.Parent);
        boot.H.StepSeconds(0.05f);
        Assert.Equal(StartScene.Name, boot.SceneName);

        boot.H.StepSeconds(0.15f);
        Assert.Equal(GameScenes.Game, boot.SceneName);
        Assert.InRange(boot.Host.Clock.Time, 2f, 2.1f);
        Assert.Equal(GameScenes.Game, start.NextScene);
        // The level scene opened its own overlay, opaque, and fades it away over the board.
        boot.H.Step();
        Assert.NotNull(boot.Overlay);
        // 0.45 s covers the tenth of a second the overlay waits and the three tenths it takes to
        // fade.
        boot.H.StepSeconds(0.45f);
        Assert.Null(boot.Overlay);
    }

    /// <summary>
    /// Levels 20 and 21 sit on either side of the login limit, and level 1 is the one case that
    /// goes straight into the game.
    /// </summary>
    [Theory]
    [InlineData(2, "MainScene", 0)]
    [InlineData(20, "MainScene", 0)]
    [InlineData(21, "MainScene", 1)]
    [InlineData(1, "GameScene", 0)]
    public void The_boot_sends_returning_players_home_and_keeps_the_team_login_above_level_20(int level, string scene, int logins)
    {
        var boot = new Boot(level);
        boot.Start();
        // 2.1 s ends just after the scene change, while the home overlay is still up, so HomeShown
        // must be 0 here and 1 after another 0.45 s.
        boot.H.StepSeconds(2.1f);
        Assert.Equal(scene, boot.SceneName);
        Assert.Equal(logins, boot.Logins);
        if (scene != LoadingLayer.MainScene) return;
        Assert.Equal(0, boot.HomeShown);
        boot.H.StepSeconds(0.45f);
        Assert.Equal(1, boot.HomeShown);
        Assert.Null(boot.Overlay);
        // A further second would reveal an action that runs again after the overlay has gone.
        boot.H.StepSeconds(1f);
        Assert.Equal(1, boot.HomeShown);
    }

    [Fact]
    public void Without_a_home_screen_a_returning_player_plays_the_saved_level()
    {
        var boot = new Boot(5, withHome: false);
        boot.Start();
        boot.H.StepSeconds(2.1f);
        Assert.Equal(GameScenes.Game, boot.SceneName);
        Assert.True(boot.Host.Log.Contains("\"MainScene\" is not registered; playing level 5 instead."));
    }

    [Fact]
    public void On_a_narrow_screen_the_start_picture_and_the_overlay_shrink_by_the_fit()
    {
        // The fit is the screen's width-to-height ratio against that of 540 x 960: 1080 / 2400 =
        // 0.45, 540 / 960 = 0.5625, and 0.45 / 0.5625 = 0.8.
        var boot = new Boot(width: 1080, height: 2400);
        var start = boot.Start();
        boot.H.Step();
        Assert.All(new[] { start.m_bg!, start.m_logo!, start.m_loading! }, n => Assert.Equal(new Vector3(0.8f), n.LocalScale));
        // Stops inside the short span in which the overlay is open but the start scene has not yet
        // been left.
        boot.H.StepSeconds(1.85f);
        var overlay = boot.Overlay!;
        Assert.Equal(0.8f, overlay.scale, 4);
        Assert.Equal(new Vector3(0.8f), overlay.Node.Find("quan")!.LocalScale);
        Assert.Equal(new Vector3(0.8f), overlay.Node.Find("loading")!.LocalScale);

        var wide = new Boot();
        var s = wide.Start();
        wide.H.Step();
        Assert.Equal(Vector3.One, s.m_logo!.LocalScale);
    }

    /// <summary>
    /// Clicks is handed back as a function because the count changes after this returns; a plain
    /// int would stay at 0. The scene is loaded first, since the button is placed under
    /// GlobalData.uiRoot.
    /// </summary>
    private static (Boot Boot, LoadingLayer Layer, Func<int> Clicks) OnScreen(int level)
    {
        var boot = new Boot(level);
        boot.Host.Scenes.Register("Screen", scene => UiRoots.Install(scene));
        boot.Host.Scenes.LoadSceneNow("Screen");
        GlobalData.level = level;
        int clicks = 0;
        UiFactory.CreateButton(GlobalData.uiRoot!, "Button", new Vector2(300, 300), "tap", () => clicks++);
        return (boot, LoadingLayer.Open()!, () => clicks);
    }

    [Fact]
    public void Entering_a_level_fades_the_overlay_in_over_the_screen_and_loads_the_level_half_a_second_later()
    {
        var (boot, layer, clicks) = OnScreen(7);
        AssetBundleManager.Instance.GetBundle(GameBundles.Effect);
        layer.EnterGame();
        Assert.Equal(0f, layer.Group.Alpha);
        // The overlay is fully transparent at this moment, yet it already keeps the tap from the
        // button.
        boot.H.Tap(Vector2.Zero);
        Assert.Equal(0, clicks());
        boot.H.StepSeconds(0.3f);
        Assert.Equal(1f, layer.Group.Alpha, 3);
        Assert.True(AssetBundleManager.Instance.IsCached(GameBundles.ElementPrefabs));
        Assert.Equal("Screen", boot.SceneName);
        // 0.3 s and 0.25 s make 0.55 s, just past the half second at which the level loads.
        boot.H.StepSeconds(0.25f);
        Assert.Equal(GameScenes.Game, boot.SceneName);
        Assert.Equal(0, boot.Logins);
    }

    [Theory]
    [InlineData(20, 0)]
    [InlineData(21, 1)]
    public void Going_home_keeps_the_team_login_above_level_20_and_loads_home_after_0_3_seconds(int level, int logins)
    {
        var (boot, layer, _) = OnScreen(level);
        layer.EnterMain();
        // Checked before any step, so the login has to be asked for inside EnterMain itself and
        // not when the home scene opens.
        Assert.Equal(logins, boot.Logins);
        boot.H.StepSeconds(0.2f);
        Assert.Equal(1f, layer.Group.Alpha, 3);
        Assert.Equal("Screen", boot.SceneName);
        boot.H.StepSeconds(0.15f);
        Assert.Equal(LoadingLayer.MainScene, boot.SceneName);
    }

    [Fact]
    public void Hide_waits_a_tenth_fades_for_three_tenths_then_destroys_and_runs_its_action_once()
    {
        var (boot, layer, _) = OnScreen(3);
        int ran = 0;
        bool goneFirst = false;
        // Reading IsDestroying inside the action records the order: the node is already marked for
        // destruction when the action runs.
        layer.Hide(() => { ran++; goneFirst = layer.Node.IsDestroying; });
        boot.H.StepSeconds(0.1f);
        Assert.Equal(1f, layer.Group.Alpha, 3);
        // At 0.3 s the wait is over and about two thirds of the fade is done, so an even fade
        // would leave alpha near 0.33, well within the range below.
        boot.H.StepSeconds(0.2f);
        Assert.InRange(layer.Group.Alpha, 0.05f, 0.6f);
        Assert.Equal(0, ran);
        boot.H.StepSeconds(0.12f);
        Assert.Equal(1, ran);
        Assert.True(goneFirst);
        Assert.True(layer.Node.IsDestroyed);
    }

    [Fact]
    public void An_unconfigured_team_server_sends_nothing_and_says_so()
    {
        // A bare host without GameServices.Install is enough here: the manager still gets its node
        // under the persistent root.
        var h = new HeadlessHost();
        Assert.False(TeamManager.Instance.ContinueNet());
        Assert.True(h.Host.Log.Contains(TeamManager.UnconfiguredMessage));
        Assert.Same(h.Host.PersistentRoot, TeamManager.Instance.Node.Parent);
    }
}
