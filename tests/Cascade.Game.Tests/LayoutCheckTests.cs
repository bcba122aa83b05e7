using System.Text;
using Cascade.Desktop;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Text;
using Cascade.Engine.UI;

namespace Cascade.Game.Tests;

/// <summary>
/// Opens every screen and every registered pop-up on the headless host, measuring text with the fonts the window
/// draws it with, and fails on text that runs out of its box or is cut and on buttons partly off screen. Each
/// failure names the screen, the node's path and its text.
/// </summary>
public sealed class LayoutCheckTests
{
    private static readonly Lazy<FontMetrics?> Fonts = new(FontMetrics.FromSystem);

    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var s in ScreenCatalog.Scenes()) data.Add(s.Name);
        return data;
    }

    public static TheoryData<string> PopupNames()
    {
        var data = new TheoryData<string>();
        foreach (var s in ScreenCatalog.Popups(ScratchHost())) data.Add(s.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_screen_keeps_its_texts_in_their_boxes_and_its_buttons_on_screen(string name)
    {
        var screen = ScreenCatalog.Scenes().Single(s => s.Name == name);
        Check(screen, 540, 960);
        // A wide window shows more canvas at the sides, a narrow one less: every screen fits either.
        Check(screen, 1280, 800);
        Check(screen, 480, 1040);
    }

    // A desktop window can be resized on any screen: each size is checked after the one before it, so a screen
    // that fitted itself only when it opened fails at the first size that differs.
    [Theory]
    [InlineData("home-0-shop")]
    [InlineData("home-1-team")]
    [InlineData("home-3-ranks")]
    [InlineData("home-2-home")]
    [InlineData("home-4-settings")]
    [InlineData("editor")]
    [InlineData("level-5")]
    public void A_resized_window_refits_the_screen(string name)
    {
        var screen = ScreenCatalog.Scenes().Single(s => s.Name == name);
        var h = new HeadlessHost(1280, 800);
        h.Platform.Renderer.Fonts = Fonts.Value;
        Launcher.Start(h.Host, screen.Options);
        h.Step(screen.Options.FramesToRun);
        var report = new StringBuilder();
        foreach (var (width, height) in new[] { (400, 1000), (1280, 800), (480, 1040), (540, 960) })
        {
            h.Renderer.ScreenWidth = width;
            h.Renderer.ScreenHeight = height;
            h.Step(2);
            var root = h.Host.Scenes.ActiveScene.Root;
            foreach (var p in LayoutCheck.Run(root, h.Host.Fit)) report.Append($"\n  {width}x{height}: {p}");
            // The home bars stay inside the screen, and the page its tab bar shows covers it.
            foreach (var bar in new[] { "Canvas/TopPanel", "Canvas/BottomPanel" })
            {
                var node = root.Find(bar);
                if (node == null) continue;
                var r = LayoutCheck.ScreenBounds(node, node.LocalRect, h.Host.Fit);
                if (r.X < -1 || r.XMax > width + 1 || r.Y < -1 || r.YMax > height + 1)
                    report.Append($"\n  {width}x{height}: {bar} at x {r.X:0}..{r.XMax:0}, y {r.Y:0}..{r.YMax:0}");
            }
            if (root.Find("Canvas/BottomPanel")?.GetComponent<Game.Home.BottomCtrl>() is { } tabs)
            {
                var page = root.Find("Canvas/PageView/Content")!.GetChild(tabs.selectedTab)!;
                var r = LayoutCheck.ScreenBounds(page, page.LocalRect, h.Host.Fit);
                if (r.X > 1 || r.XMax < width - 1 || r.Y > 1 || r.YMax < height - 1)
                    report.Append($"\n  {width}x{height}: page {page.Name} (tab {tabs.selectedTab}) at x {r.X:0}..{r.XMax:0}, y {r.Y:0}..{r.YMax:0}");
                // The settings ribbon keeps its design width across the page, and coins and lives are one size.
                float ribbon = OnScreen(root, "Canvas/PageView/Content/SettingPage/Title", h).Width / h.Host.Fit.Scale;
                if (MathF.Abs(ribbon - 460) > 1) report.Append($"\n  {width}x{height}: the settings ribbon is {ribbon:0} wide");
                float coins = OnScreen(root, "Canvas/TopPanel/coinBar", h).Height, lives = OnScreen(root, "Canvas/TopPanel/lifeBar", h).Height;
                if (MathF.Abs(coins - lives) > 1) report.Append($"\n  {width}x{height}: the coin bar is {coins:0} tall, the life bar {lives:0}");
                // What the neighbouring pages draw stays off the screen.
                int shown = VisibleDraws(h);
                foreach (var other in page.Parent!.Children) if (other != page) other.SetActive(false);
                int alone = VisibleDraws(h);
                foreach (var other in page.Parent!.Children) other.SetActive(true);
                if (shown != alone) report.Append($"\n  {width}x{height}: the other pages draw {shown - alone} pictures over page {page.Name}");
                // The double-reward tag shrinks once more with the screen, from its built size each time.
                var tag = root.GetComponentInChildren<Game.Home.DoubleRewardCtrl>(includeInactive: true)!.m_paiObj!.GetChild(0)!;
                float expected = MathF.Min(1f, Game.Framework.Ui.ScreenFit.Factor(width, height));
                if (MathF.Abs(tag.LocalScale.X - expected) > 0.001f) report.Append($"\n  {width}x{height}: the double-reward tag is at scale {tag.LocalScale.X:0.000}, not {expected:0.000}");
            }
        }
        h.Host.Shutdown();
        if (report.Length > 0) Assert.Fail(name + " after resizing:" + report);
    }

    [Theory]
    [MemberData(nameof(PopupNames))]
    public void Every_popup_keeps_its_texts_in_their_boxes_and_its_buttons_on_screen(string name)
    {
        var screen = ScreenCatalog.Popups(ScratchHost()).Single(s => s.Name == name);
        Check(screen, 540, 960);
    }

    [Fact]
    public void The_check_finds_overflowing_broken_and_cut_texts_and_buttons_off_screen()
    {
        var h = new HeadlessHost();
        h.Host.Scenes.Register("S", _ => { });
        h.Host.Scenes.LoadSceneNow("S");
        var canvas = UiCanvas.Create(h.Host.Scenes.ActiveScene).Node;
        UiFactory.CreateLabel(canvas, "Fits", "Play", 30, new System.Numerics.Vector2(200, 50), Color.White);
        var wide = UiFactory.CreateLabel(canvas, "Wide", "A caption far too long for it", 30, new System.Numerics.Vector2(120, 50), Color.White);
        wide.Wrap = false;
        UiFactory.CreateLabel(canvas, "Tall", "three lines of text here", 30, new System.Numerics.Vector2(130, 40), Color.White);
        UiFactory.CreateLabel(canvas, "Broken", "Unbreakableword", 30, new System.Numerics.Vector2(80, 200), Color.White);
        UiFactory.CreateLabel(canvas, "Edge", "Edge", 30, new System.Numerics.Vector2(100, 40), Color.White, position: new System.Numerics.Vector2(0, 630));
        UiFactory.CreateButton(canvas, "Off", new System.Numerics.Vector2(200, 80), "Go", () => { }, Color.White, position: new System.Numerics.Vector2(320, 0));
        UiFactory.CreateLabel(canvas, "Under", "Under the button", 30, new System.Numerics.Vector2(300, 40), Color.White, position: new System.Numerics.Vector2(0, -300));
        UiFactory.CreateButton(canvas, "Over", new System.Numerics.Vector2(100, 80), "Ok", () => { }, Color.White, position: new System.Numerics.Vector2(60, -300));
        var faded = UiFactory.CreateLabel(canvas, "Hidden", "A caption far too long for it", 30, new System.Numerics.Vector2(20, 20), Color.White);
        faded.Color = Color.White.WithAlpha(0);
        h.Step();

        var found = LayoutCheck.Run(h.Host.Scenes.ActiveScene.Root, h.Host.Fit).Select(p => p.ToString()).ToList();
        Assert.Contains(found, p => p.Contains("Wide") && p.Contains("wide in a box 120 wide"));
        Assert.Contains(found, p => p.Contains("Tall") && p.Contains("lines) in a box 40 tall"));
        Assert.Contains(found, p => p.Contains("Broken") && p.Contains("a word is broken"));
        Assert.Contains(found, p => p.Contains("Edge") && p.Contains("screen's edge"));
        Assert.Contains(found, p => p.Contains("Off") && p.Contains("button lies partly off screen"));
        Assert.Contains(found, p => p.StartsWith("Canvas/Under ") && p.Contains("runs into button Canvas/Over"));
        Assert.DoesNotContain(found, p => p.Contains("Fits") || p.Contains("Hidden") || p.StartsWith("Canvas/Over/"));
    }

    // Texture draws of the next frame that can be seen: inside the screen and their clip.
    private static int VisibleDraws(HeadlessHost h)
    {
        h.Renderer.RecordDraws = true;
        h.Step();
        h.Renderer.RecordDraws = false;
        var screen = new RectF(0, 0, h.Host.Fit.ScreenWidth, h.Host.Fit.ScreenHeight);
        int n = 0;
        foreach (var d in h.Renderer.Draws)
        {
            var seen = d.Screen.Intersect(d.Clip ?? screen).Intersect(screen);
            if (seen.Width > 0.5f && seen.Height > 0.5f) n++;
        }
        return n;
    }

    private static RectF OnScreen(Node root, string path, HeadlessHost h)
    {
        var node = root.Find(path) ?? throw new InvalidOperationException("no node " + path);
        return LayoutCheck.ScreenBounds(node, node.LocalRect, h.Host.Fit);
    }

    private static void Check(CatalogScreen screen, int width, int height)
    {
        var h = new HeadlessHost(width, height);
        h.Platform.Renderer.Fonts = Fonts.Value;
        var options = screen.Options;
        Launcher.Start(h.Host, options);
        h.Step(options.FramesToRun);
        var problems = LayoutCheck.Run(h.Host.Scenes.ActiveScene.Root, h.Host.Fit);
        h.Host.Shutdown();
        if (problems.Count == 0) return;
        var report = new StringBuilder($"{screen.Name} at {width}x{height} (scene {h.Host.Scenes.ActiveScene.Name}):");
        foreach (var p in problems) report.Append("\n  ").Append(p);
        Assert.Fail(report.ToString());
    }

    // A host with the game's templates registered, to list the pop-ups.
    private static GameHost ScratchHost()
    {
        var h = new HeadlessHost();
        h.Host.Scenes.Register("Scratch", _ => { });
        h.Host.Scenes.LoadSceneNow("Scratch");
        Game.Framework.GameServices.Install(h.Host);
        Game.Scenes.GameScenes.Register(h.Host);
        return h.Host;
    }
}
