using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Timing;
using Cascade.Engine.UI;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Startup;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Home;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

/// <summary>
/// The level pop-ups' fixture: a headless game on a fake wall clock with all its scenes, started on a plain
/// screen (a canvas with the pop-up roots) so that only the pop-ups under test are up.
/// </summary>
internal sealed class StartLayerFixture
{
    public const string Home = "MainScene";
    public const string Screen = "PopupScreen";

    public readonly HeadlessHost H;
    public readonly FakeWallClock Clock = new(new DateTime(2026, 12, 30, 8, 0, 0, DateTimeKind.Local));
    public int HomeLoads;

    public StartLayerFixture(int level = 1, int width = 540, int height = 960, string? dataDir = null)
    {
        H = new HeadlessHost(width, height, new HostOptions
        {
            Seed = 3, WallClock = Clock, RethrowExceptions = true, LogToConsole = false, DataDirectory = dataDir,
        });
        GameServices.Install(Host);
        GameScenes.Register(Host);
        Host.Scenes.Register(Screen, BuildScreen);
        Host.Scenes.SceneLoaded += s => { if (s.Name == Home) HomeLoads++; };
        // A restart on a kept data folder plays on from what was saved.
        if (dataDir == null || Wallet.curLevel == 1) Wallet.curLevel = level;
        GlobalData.level = Wallet.curLevel;
        Host.Scenes.LoadSceneNow(Screen);
        H.Step();
    }

    public GameHost Host => H.Host;
    public static WalletData Wallet => SaveDataManager.Instance.GetWallet();
    public static SingleData Single => SaveDataManager.Instance.GetSingleData();
    public string Scene => Host.Scenes.ActiveScene.Name;

    private static void BuildScreen(Scene scene) => UiRoots.Install(scene);

    /// <summary>Makes the pop-up at <paramref name="path"/> on the pop-up root and lets it start.</summary>
    public T Open<T>(string path, Action<T>? before = null) where T : Component
    {
        var node = Host.Templates.Instantiate(path, UiRoots.Main());
        Assert.NotNull(node);
        var ui = node!.GetComponent<T>()!;
        before?.Invoke(ui);
        H.Step();
        return ui;
    }

    public StartLayer OpenStart(int level)
    {
        GlobalData.level = level;
        var ui = Open<StartLayer>(LevelPopups.StartLayer);
        H.StepSeconds(0.4f);
        return ui;
    }

    /// <summary>The home screen on the saved level, its loading overlay gone and its return sequence over.</summary>
    public MainControl GoHome()
    {
        Host.Scenes.LoadSceneNow(GameScenes.Main);
        H.Step();
        Assert.True(H.StepUntil(() => MainControl.Instance is { LoadingHidden: true, ReturnRunning: false }, 900), "home never settled");
        return MainControl.Instance!;
    }

    /// <summary>From home through the level button and the start pop-up's play button into the level.</summary>
    public GameControl PlayFromHome(MainControl home)
    {
        Tap(home.m_startBtn!);
        H.StepSeconds(0.4f);
        var start = Assert.Single(Find<StartLayer>());
        Assert.Equal("Level " + Wallet.curLevel, start.lvTxt!.Text);
        Tap(start.playBtn!.Node.ActiveInHierarchy ? start.playBtn : start.playBtn2!);
        StepUntilScene(GameScenes.Game);
        H.StepSeconds(1f);
        return GameControl.Instance!;
    }

    /// <summary>Starts the advert services on the local stand-in.</summary>
    public LocalAdService StartAds(LocalAdMode mode = LocalAdMode.Ready)
    {
        var ads = LocalAdService.Instance;
        ads.ModeOverride = mode;
        ads.LoadDelay = 0.2f;
        ServiceRecorder.Instance.WriteFile = false;
        SDKManager.InitSDK();
        H.StepSeconds(1f);
        return ads;
    }

    /// <summary>Presses a video button and watches the stand-in's advert to its end.</summary>
    public void WatchVideo(Node button)
    {
        Tap(button);
        var card = LocalAdService.Instance.ShownCard;
        Assert.NotNull(card);
        H.StepSeconds(AdCard.Seconds + 0.1f);
        Tap(card!.CloseButton.Node);
        H.StepSeconds(0.2f);
    }

    /// <summary>Events of that name the analytics service was sent.</summary>
    public static int Analytics(string name) => ServiceRecorder.Instance.Find(StatisticsService.Name, name).Count;

    public int LogCount(string text)
    {
        int n = 0;
        var recent = Host.Log.Recent;
        for (int i = 0; i < recent.Count; i++) if (recent[i].Message.Contains(text, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>Taps the middle of a node, as the player would.</summary>
    public void Tap(Node node)
    {
        Assert.True(node.ActiveInHierarchy, $"{node.Path} is not showing");
        var p = node.Position;
        H.Tap(new Vector2(p.X, p.Y));
    }

    public void Tap(Component c) => Tap(c.Node);

    /// <summary>Steps until the active scene is <paramref name="name"/>.</summary>
    public void StepUntilScene(string name, float seconds = 3f)
    {
        int frames = (int)(seconds * 60);
        Assert.True(H.StepUntil(() => Scene == name, frames), $"still in \"{Scene}\"");
        H.Step();
    }

    /// <summary>Live pop-ups of a kind in the active scene.</summary>
    public List<T> Find<T>() where T : class
    {
        var list = new List<T>();
        Host.Scenes.ActiveScene.Root.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    /// <summary>Level <paramref name="level"/> becomes a small open board with these goals.</summary>
    public static void FeedLevel(int level, params (int Type, int Num)[] goals) => FeedLevel(level, 0, goals);

    public static void FeedLevel(int level, int difficulty, params (int Type, int Num)[] goals)
    {
        var map = BoardFixture.Level(7, 7);
        map.difficulty = difficulty;
        map.targets.Clear();
        foreach (var (type, num) in goals) map.targets.Add(new Target(type, num));
        string text = MapDataFile.Write(map);
        string path = MapDataManager.PathOf(level);
        var host = GameHost.Current;
        MapDataManager.Instance.ReadText = p => p == path ? text : host.Resources.LoadText(p);
    }
}
