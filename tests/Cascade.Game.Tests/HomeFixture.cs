using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Timing;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

/// <summary>A headless game on the home scene, with a fake calendar. Call <see cref="Open"/> after setting up the save.</summary>
public sealed class HomeFixture
{
    /// <summary>A Wednesday, so the carnival button is off unless a test picks another day.</summary>
    public static readonly DateTime Wednesday = new(2025, 3, 12, 10, 0, 0);

    /// <summary>A <paramref name="dataDir"/> keeps the saves there, so a second fixture on it is the game started again.
    /// The remove-ads offer, which would open over the home screen from level 16, opens only with
    /// <paramref name="removeAdsOffer"/>.</summary>
    public HomeFixture(int level = 3, int width = 540, int height = 960, DateTime? now = null, string? dataDir = null,
        bool removeAdsOffer = false)
    {
        Clock = new FakeWallClock(now ?? Wednesday);
        Headless = new HeadlessHost(width, height, new HostOptions
        {
            Seed = 1, RethrowExceptions = true, LogToConsole = false, WallClock = Clock, DataDirectory = dataDir,
        });
        Host.Log.Written += e => Lines.Add(e.Message);
        GameServices.Install(Host);
        if (!Host.Templates.Has(LevelPopups.StartLayer)) LevelPopups.Register(Host.Templates);
        GameScenes.Register(Host);
        Wallet.curLevel = level;
        Framework.Config.GlobalData.showRemoveAdsOffer = removeAdsOffer;
    }

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public FakeWallClock Clock { get; }
    public WalletData Wallet => SaveDataManager.Instance.GetWallet();
    public MainControl Control => MainControl.Instance!;

    /// <summary>The books and drones event already running in its current period at the given stage.</summary>
    public BookData RunBooks(int stage = 0, int score = 0)
    {
        var data = SaveDataManager.Instance.GetBookData();
        (data.endDate, data.taskType) = Home.Books.BookPeriod.Current(Clock.Now);
        data.isOpen = true;
        data.level = stage;
        data.score = score;
        return data;
    }

    /// <summary>Loads the home scene and steps until its loading overlay has gone.</summary>
    public HomeFixture Open()
    {
        Host.Scenes.LoadSceneNow(GameScenes.Main);
        Headless.Step();
        Assert.True(Headless.StepUntil(() => MainControl.Instance?.LoadingHidden == true, 120), "the loading overlay never went");
        return this;
    }

    /// <summary>This week's circle pack and carnival have already started, so no weekly pop-up opens on the way in.</summary>
    public HomeFixture WeekAlreadyStarted()
    {
        var progress = SaveDataManager.Instance.GetGameProgress();
        progress.cicle_pack_start_day = progress.carnie_start_day = Framework.Ui.UITools.WeekOfYear(Clock.Now);
        progress.cicle_pack_start_date = progress.carnie_start_date = Home.Packs.WeeklyReset.WeekStart(Clock.Now);
        return this;
    }

    public Node Find(string path) => Host.Scenes.ActiveScene.Find(path) ?? throw new InvalidOperationException($"no node \"{path}\"");

    public PageView PageView => Find("Canvas/PageView").GetComponent<PageView>()!;
    public BottomCtrl Tabs => Control.m_bottomPanel!.GetComponent<BottomCtrl>()!;

    public void Tap(Node node)
    {
        var p = node.Position;
        Headless.Tap(new Vector2(p.X, p.Y));
    }

    public void Tap(Button? button) => Tap(button!.Node);

    /// <summary>Layers opened under the pop-up roots, by name.</summary>
    public bool HasLayer(string name) =>
        (Find("Canvas/UIRoot").Find(name) ?? Find("Canvas/UIRoot2").Find(name)) is { IsDestroying: false };

    /// <summary>How many toasts with this text are on screen.</summary>
    public int Toasts(string text)
    {
        int n = 0;
        var root = Find("Canvas/UIRoot2");
        for (int i = 0; i < root.ChildCount; i++)
        {
            var label = root.GetChild(i)!.GetComponentInChildren<Label>();
            if (label != null && label.Text == text) n++;
        }
        return n;
    }

    /// <summary>Every log line since the last <see cref="ClearLog"/>.</summary>
    public readonly List<string> Lines = new();

    public bool Logged(string text) => Lines.Exists(l => l.Contains(text, StringComparison.Ordinal));

    public void ClearLog() => Lines.Clear();
}
