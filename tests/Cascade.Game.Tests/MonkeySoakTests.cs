using System.Globalization;
using System.Numerics;
using Cascade.Desktop;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Input;
using Cascade.Engine.Logging;
using Cascade.Engine.Timing;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home;
using Cascade.Game.Team;
using Xunit.Abstractions;

namespace Cascade.Game.Tests;

/// <summary>
/// A monkey plays the real game from its start scene: taps anywhere and on the buttons it can see, drags, holds,
/// presses Esc, moves the wall clock forward and back and starts the game again on the same data folder. After
/// every step nothing may have thrown or logged an error, and the save on disk must say the level and coins the
/// game holds. A few fixed seeds and returning players keep it short for every run; CASCADE_SOAK_STEPS sets a
/// longer one.
/// </summary>
public sealed class MonkeySoakTests : IClassFixture<TeamServer>
{
    private readonly ITestOutputHelper output;
    private readonly TeamServer _server;

    public MonkeySoakTests(ITestOutputHelper output, TeamServer server)
    {
        this.output = output;
        _server = server;
        server.Reset();
        // Teams other players made, for the lists, the search and the info pop-up.
        int harbour = server.AddTeam("Harbour Lights", capacity: 12);
        server.AddMember(harbour, "Mira", 80, leader: true);
        server.AddMember(harbour, "Tobi", 45);
        int orchard = server.AddTeam("Orchard Crew", capacity: 5);
        server.AddMember(orchard, "Lena", 130, leader: true);
        server.AddTeam("Closed Circle", type: "Close");
    }

    public const string StepsVariable = "CASCADE_SOAK_STEPS";
    private static readonly DateTime Start = new(2027, 1, 6, 10, 0, 0, DateTimeKind.Local);

    private static int Steps =>
        int.TryParse(Environment.GetEnvironmentVariable(StepsVariable), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 300;

    /// <summary>Everything the monkeys of one run saw, so the run as a whole shows what it reached.</summary>
    private sealed class Seen
    {
        public readonly HashSet<string> Scenes = new();
        public readonly HashSet<int> HomePages = new();
        public readonly HashSet<string> Layers = new();
    }

    /// <summary>New player and returning players of levels 7, 25, 40 and 110, each with its own seed.</summary>
    private static readonly (int Seed, int Level)[] Runs = { (11, 0), (12, 7), (13, 25), (14, 40), (15, 110) };

    [Fact]
    public void Monkeys_never_break_the_game_nor_its_save_and_reach_every_screen()
    {
        var seen = new Seen();
        foreach (var (seed, level) in Runs) Soak(seed, level, Steps, seen, _server.BaseUrl);
        output.WriteLine($"scenes: {string.Join(", ", seen.Scenes.Order())}");
        output.WriteLine($"home pages: {string.Join(", ", seen.HomePages.Order())}");
        output.WriteLine($"layers: {string.Join(", ", seen.Layers.Order())}");
        Assert.Superset(new HashSet<string> { "StartScene", "MainScene", "GameScene" }, seen.Scenes);
        Assert.Superset(new HashSet<int> { 0, 1, 2, 3, 4 }, seen.HomePages);
        // The shop, an event of the week, the pass, the level start and a level's end.
        Assert.Contains("ShopLayer", seen.Layers);
        Assert.Contains(seen.Layers, l => l is "BookTreasure1" or "CirclePack" or "CarnieReward");
        Assert.Contains("SolenPass", seen.Layers);
        Assert.Contains("StartLayer", seen.Layers);
        Assert.Contains(seen.Layers, l => l.StartsWith("WinLayer", StringComparison.Ordinal) || l == "LoseLayer");
        // The team screens, against the real server: the players past the team level logged in and were shown teams.
        var paths = _server.Requests.Select(r => r.Path).Distinct().Order().ToList();
        output.WriteLine($"team server: {string.Join(", ", paths)}");
        Assert.Contains(TeamServer.Root + TeamManager.LoginPath, paths);
        Assert.Contains(paths, p => p.StartsWith(TeamServer.Root + "/app/team/", StringComparison.Ordinal));
    }

    private static void Soak(int seed, int level, int steps, Seen seen, string teamServer)
    {
        var dir = Directory.CreateTempSubdirectory("cascade-soak-").FullName;
        var clock = new FakeWallClock(Start);
        if (level > 0) ReturningPlayer(dir, level, teamServer);
        var rng = new Random(seed);
        var game = Boot(dir, clock, seed);
        var identity = game.Host.DeviceId.Value;
        for (int step = 0; step < steps; step++)
        {
            string what = Act(game, rng, clock);
            if (what == "restart")
            {
                game.Host.Shutdown();
                game = Boot(dir, clock, seed + step);
                Assert.Equal(identity, game.Host.DeviceId.Value);
            }
            Note(game, seen);
            Check(game, seed, step, what);
        }
        game.Host.Shutdown();
    }

    private static void ReturningPlayer(string dir, int level, string teamServer)
    {
        var d = SaveData.NewPlayer(Start.AddDays(-30));
        d.walletData!.curLevel = level;
        d.walletData.coin = 500 + level * 37;
        File.WriteAllBytes(Path.Combine(dir, "GameConfig.save"), SaveFileFormat.Write(d));
        // The tutorials of the levels behind them were seen on an earlier day.
        var guides = string.Join(",", new[] { 1, 4, 8, 14, 17, 19 }.Where(l => l < level).Select(l => $"\"guide_lv_{l}\":1"));
        var server = $"\"{TeamSettings.SettingsKey}\":\"{teamServer}\"";
        File.WriteAllText(Path.Combine(dir, "settings.json"), "{" + string.Join(",", new[] { guides, server }.Where(x => x.Length > 0)) + "}");
    }

    private sealed record Game(HeadlessHost Headless, List<string> Errors)
    {
        public GameHost Host => Headless.Host;
    }

    private static Game Boot(string dir, FakeWallClock clock, int seed)
    {
        var h = new HeadlessHost(540, 960, new HostOptions
        {
            Seed = seed, RethrowExceptions = true, LogToConsole = false, WallClock = clock, DataDirectory = dir,
        });
        var errors = new List<string>();
        h.Host.Log.Written += e => { if (e.Level == LogLevel.Error) errors.Add(e.Message); };
        Launcher.Start(h.Host, new LaunchOptions());
        h.Step(30);
        return new Game(h, errors);
    }

    private static string Act(Game game, Random rng, FakeWallClock clock)
    {
        var h = game.Headless;
        var size = h.Fit.Size;
        Vector2 Anywhere() => new((float)(rng.NextDouble() - 0.5) * size.X, (float)(rng.NextDouble() - 0.5) * size.Y);
        int roll = rng.Next(100);
        string what;
        var board = Board.GameControl.Instance;
        if (board != null && board.GuideSwitch && rng.Next(100) < 60 && GuidedTouch(board, rng) is { } guided)
        {
            // A tutorial is up: a player follows its hand now and then.
            if (guided.To is { } to) h.Drag(CellOnCanvas(board, guided.X, guided.Y), CellOnCanvas(board, to.X, to.Y), 4);
            else h.Tap(CellOnCanvas(board, guided.X, guided.Y));
            what = $"tutorial {guided.X},{guided.Y}";
        }
        else if (board != null && board.Row_InMap > 1 && board.Col_InMap > 1 && rng.Next(100) < 35)
        {
            // A swipe from a cell to a neighbour: some are moves, most bounce back, as a player's would.
            int x = rng.Next(board.Row_InMap), y = rng.Next(board.Col_InMap);
            int nx = x, ny = y;
            if (rng.Next(2) == 0) nx = x + 1 < board.Row_InMap ? x + 1 : x - 1;
            else ny = y + 1 < board.Col_InMap ? y + 1 : y - 1;
            h.Drag(CellOnCanvas(board, x, y), CellOnCanvas(board, nx, ny), 4);
            what = $"swap {x},{y} to {nx},{ny}";
        }
        else if (roll < 45)
        {
            var button = VisibleButton(game.Host, rng);
            if (button != null)
            {
                h.Tap(button.Value.At);
                what = "tap " + button.Value.Name;
            }
            else
            {
                h.Tap(Anywhere());
                what = "tap";
            }
        }
        else if (roll < 60)
        {
            h.Tap(Anywhere());
            what = "tap";
        }
        else if (roll < 75)
        {
            var from = Anywhere();
            var dirs = new[] { new Vector2(80, 0), new Vector2(-80, 0), new Vector2(0, 80), new Vector2(0, -80), new Vector2(300, 40) };
            h.Drag(from, from + dirs[rng.Next(dirs.Length)], rng.Next(2, 10));
            what = "drag";
        }
        else if (roll < 82)
        {
            var at = Anywhere();
            h.PointerDown(at);
            h.Step(rng.Next(20, 90));
            h.PointerUp(at);
            what = "hold";
        }
        else if (roll < 90)
        {
            h.PressKey(Key.Escape);
            what = "esc";
        }
        else if (roll < 97)
        {
            // Mostly forward (lives refill, weeks and months turn over), sometimes set back.
            var by = rng.Next(4) switch
            {
                0 => TimeSpan.FromMinutes(rng.Next(1, 60)),
                1 => TimeSpan.FromHours(rng.Next(1, 30)),
                2 => TimeSpan.FromDays(rng.Next(1, 10)),
                _ => -TimeSpan.FromHours(rng.Next(1, 72)),
            };
            clock.Advance(by);
            what = "clock " + by;
        }
        else what = "restart";
        if (what != "restart") h.Step(rng.Next(5, 60));
        return what;
    }

    /// <summary>A swipe between two cells the tutorial lets through, or a tap on its one cell.</summary>
    private static (int X, int Y, (int X, int Y)? To)? GuidedTouch(Board.GameControl board, Random rng)
    {
        var cells = new List<(int X, int Y)>();
        for (int x = 0; x < board.Row_InMap; x++)
            for (int y = 0; y < board.Col_InMap; y++)
                if (board.IsGruideTouch(x, y)) cells.Add((x, y));
        if (cells.Count == 0) return null;
        var pairs = new List<((int, int) A, (int X, int Y) B)>();
        foreach (var a in cells)
            foreach (var b in cells)
                if (Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y) == 1) pairs.Add((a, b));
        if (pairs.Count == 0)
        {
            var c = cells[rng.Next(cells.Count)];
            return (c.X, c.Y, null);
        }
        var ((ax, ay), bc) = pairs[rng.Next(pairs.Count)];
        return (ax, ay, bc);
    }

    private static Vector2 CellOnCanvas(Board.GameControl board, int x, int y)
    {
        var p = board.GetPoint(x, y);
        return board.m_elementRoot!.LocalToWorld(new Vector2(p.X, p.Y));
    }

    /// <summary>A button the player could tap now: active, interactable and on top where it is drawn.</summary>
    private static (string Name, Vector2 At)? VisibleButton(GameHost host, Random rng)
    {
        var buttons = new List<Button>();
        host.Scenes.ActiveScene.Root.GetComponentsInChildren(buttons);
        host.PersistentRoot.GetComponentsInChildren(buttons);
        var half = host.Fit.Size / 2;
        var tappable = new List<(string, Vector2)>();
        foreach (var b in buttons)
        {
            if (!b.Interactable || !b.Enabled || !b.Node.ActiveInHierarchy) continue;
            var at = new Vector2(b.Node.Position.X, b.Node.Position.Y);
            if (MathF.Abs(at.X) > half.X || MathF.Abs(at.Y) > half.Y) continue;
            for (var hit = host.Pointer.HitTest(at); hit != null; hit = hit.Parent)
                if (hit == b.Node)
                {
                    tappable.Add((b.Node.Name, at));
                    break;
                }
        }
        return tappable.Count == 0 ? null : tappable[rng.Next(tappable.Count)];
    }

    private static void Note(Game game, Seen seen)
    {
        var scene = game.Host.Scenes.ActiveScene;
        seen.Scenes.Add(scene.Name);
        if (scene.Name == "MainScene" && scene.Find("Canvas/PageView")?.GetComponent<PageView>() is { currentPage: >= 0 } pages)
            seen.HomePages.Add(pages.currentPage);
        foreach (var rootName in new[] { "Canvas/UIRoot", "Canvas/UIRoot2" })
        {
            var root = scene.Find(rootName);
            if (root == null) continue;
            for (int i = 0; i < root.ChildCount; i++)
            {
                var child = root.GetChild(i)!;
                if (!child.IsDestroying && child.ActiveInHierarchy) seen.Layers.Add(child.Name);
            }
        }
    }

    private static void Check(Game game, int seed, int step, string what)
    {
        Assert.True(game.Errors.Count == 0, $"seed {seed}, step {step} ({what}): {string.Join("\n", game.Errors)}");
        var save = SaveDataManager.Instance;
        if (save.IsSavePending || !File.Exists(save.FilePath)) return;
        SaveData onDisk;
        using (var fs = File.OpenRead(save.FilePath)) onDisk = SaveFileFormat.ReadSaveData(fs);
        var held = save.GetWallet();
        Assert.True(onDisk.walletData!.curLevel == held.curLevel && onDisk.walletData.coin == held.coin,
            $"seed {seed}, step {step} ({what}): the save says level {onDisk.walletData.curLevel} and {onDisk.walletData.coin} coins, the game {held.curLevel} and {held.coin}");
    }
}
