using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Game.Scenes;

namespace Cascade.Desktop;

/// <summary>One screen of the game as the launcher opens it: a file-friendly name and the options that show it.</summary>
public sealed record CatalogScreen(string Name, LaunchOptions Options);

/// <summary>
/// Every screen worth a look: the home pages, level screens of each board shape, the level editor, and every
/// registered pop-up opened over a level (with the sample data <see cref="PopupPreview"/> gives it). The layout
/// test checks them all on the headless host; the gallery photographs them.
/// </summary>
public static class ScreenCatalog
{
    /// <summary>The level pop-ups are opened over: every event of the game runs there.</summary>
    public const int PopupLevel = 30;
    /// <summary>Home pages are shown at a level before the weekly offers, so no offer covers them.</summary>
    public const int QuietHomeLevel = 12;
    /// <summary>Frames before a screen is looked at: loading overlays have gone and pop-ups have come in.</summary>
    public const int Frames = 150;
    /// <summary>Levels for the level screen: a small board, a shaped wide one, four goals, a later wide one.</summary>
    public static readonly int[] Levels = { 1, 5, 30, 110 };
    private static readonly string[] PageNames = { "shop", "team", "home", "ranks", "settings" };

    /// <summary>The scenes and pages, without pop-ups.</summary>
    public static List<CatalogScreen> Scenes()
    {
        var list = new List<CatalogScreen>();
        for (int page = 0; page < PageNames.Length; page++)
            list.Add(new($"home-{page}-{PageNames[page]}", Options(GameScenes.Main, QuietHomeLevel) with { Page = page }));
        list.Add(new($"home-level{PopupLevel}", Options(GameScenes.Main, PopupLevel)));
        foreach (int level in Levels)
            list.Add(new("level-" + level.ToString(CultureInfo.InvariantCulture), Options(GameScenes.Game, level)));
        list.Add(new("editor", Options(GameScenes.Editor, 5)));
        list.Add(new("gear-menu", Options(GameScenes.Game, PopupLevel) with { Popup = PopupPreview.SettingMenu }));
        list.Add(new("store-card", Options(GameScenes.Game, PopupLevel) with { Popup = PopupPreview.StoreCard }));
        return list;
    }

    /// <summary>Every registered pop-up (a template whose root is a pop-up layer), opened over a level.</summary>
    public static List<CatalogScreen> Popups(GameHost host)
    {
        var list = new List<CatalogScreen>();
        foreach (var path in PopupPaths(host))
            list.Add(new("popup-" + path.Replace('/', '_'), Options(GameScenes.Game, PopupLevel) with { Popup = path }));
        return list;
    }

    public static List<CatalogScreen> All(GameHost host)
    {
        var list = Scenes();
        list.AddRange(Popups(host));
        return list;
    }

    /// <summary>Registered templates whose root is a layer of its own (a pop-up, or a full-screen view that Esc
    /// closes), in path order. Each is built once under a switched-off node, so none of it wakes, and thrown away.</summary>
    public static List<string> PopupPaths(GameHost host)
    {
        var scratch = host.Scenes.ActiveScene.Root.CreateChild("CatalogScratch");
        scratch.SetActive(false);
        var paths = new List<string>();
        foreach (var path in host.Templates.Paths.OrderBy(p => p, StringComparer.Ordinal))
        {
            var node = host.Templates.Instantiate(path, scratch);
            if (node?.GetComponent<IBackHandler>() != null) paths.Add(path);
        }
        scratch.Destroy();
        return paths;
    }

    private static LaunchOptions Options(string scene, int level) => new() { Scene = scene, Level = level, Frames = Frames };
}
