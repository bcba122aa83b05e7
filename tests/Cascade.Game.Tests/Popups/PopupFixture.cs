using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Timing;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Startup;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests.Popups;

/// <summary>
/// A headless game on a fake wall clock with the level pop-ups, the loading overlay and the level scene, and
/// a plain home screen (a canvas with the pop-up roots) for the start pop-up to open on.
/// </summary>
internal sealed class PopupFixture
{
    public const string Home = "MainScene";

    public readonly HeadlessHost H;
    public readonly FakeWallClock Clock = new(new DateTime(2026, 12, 30, 8, 0, 0, DateTimeKind.Local));
    public int HomeLoads;

    public PopupFixture(int level = 1, int width = 540, int height = 960)
    {
        H = new HeadlessHost(width, height, new HostOptions { Seed = 3, WallClock = Clock, RethrowExceptions = true, LogToConsole = false });
        GameServices.Install(Host);
        if (!Host.Templates.Has(LoadingLayer.Path)) LoadingLayerTemplate.Register(Host.Templates);
        if (!Host.Templates.Has(UITools.ToastPath)) GuideTemplates.Register(Host.Templates);
        GameScenes.Register(Host);
        if (!Host.Scenes.IsRegistered(Home)) Host.Scenes.Register(Home, BuildHome);
        Host.Scenes.SceneLoaded += s => { if (s.Name == Home) HomeLoads++; };
        Wallet.curLevel = level;
        GlobalData.level = level;
        Host.Scenes.LoadSceneNow(Home);
        H.Step();
    }

    public GameHost Host => H.Host;
    public static WalletData Wallet => SaveDataManager.Instance.GetWallet();
    public static SingleData Single => SaveDataManager.Instance.GetSingleData();
    public string Scene => Host.Scenes.ActiveScene.Name;

    private static void BuildHome(Scene scene)
    {
        UiRoots.Install(scene);
        GlobalData.level = SaveDataManager.Instance.GetWallet().curLevel;
    }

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
        H.StepSeconds(0.3f);
        return ui;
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

    public static Label? Text(Node node, string path) => node.Find(path)?.GetComponent<Label>();
}
