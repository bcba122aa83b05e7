using Cascade.Desktop.Demo;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Logging;
using Cascade.Engine.Raylib;
using Cascade.Engine.Storage;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Match;
using Cascade.Game.Scenes;

namespace Cascade.Desktop;

/// <summary>Starts the game on the host the options ask for.</summary>
public static class Launcher
{
    public const string DefaultScene = GameScenes.First;

    public static int RunWindowed(LaunchOptions options)
    {
        if (options.Screenshot != null && options.Frames == null)
            Console.WriteLine($"--screenshot without --frames: taking it after {LaunchOptions.DefaultScreenshotFrames} frames.");
        var hostOptions = HostOptionsFor(options);
        RaylibHost host;
        try
        {
            // Before the window opens, so a second game says so without flashing one; the game's host takes the
            // lock over from here.
            new DataFolder(hostOptions.DataDirectory).Open();
            host = new RaylibHost(hostOptions);
        }
        catch (Exception e) when (e is InvalidOperationException or DataFolderInUseException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        using (host)
        {
            Start(host.Game, options);
            int code = host.Run(options.FramesToRun, options.Screenshot);
            return SavedOrFailed(host.Game, code);
        }
    }

    /// <summary>The exit code once the game has shut down: 1 when progress of this run could not be saved (a write
    /// failed and no later one succeeded), else <paramref name="code"/>.</summary>
    public static int SavedOrFailed(GameHost host, int code)
    {
        if (!host.Storage.HasUnrecoveredFailure) return code;
        Console.Error.WriteLine($"Progress of this run could not be saved: {host.Storage.Reason}.");
        return 1;
    }

    /// <summary>Runs the game with no window for a number of frames; exits 1 when the game logged an error.</summary>
    public static int RunHeadless(LaunchOptions options)
    {
        if (options.Screenshot != null) Console.Error.WriteLine("--screenshot needs a window; ignored with --headless.");
        HeadlessHost headless;
        try
        {
            headless = new HeadlessHost(540, 960, HostOptionsFor(options));
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        Start(headless.Host, options);
        int frames = options.FramesToRun;
        headless.Step(frames);
        headless.Host.Shutdown();
        int errors = 0;
        var recent = headless.Host.Log.Recent;
        for (int i = 0; i < recent.Count; i++) if (recent[i].Level == LogLevel.Error) errors++;
        Console.WriteLine($"Ran {frames} frames headless in scene \"{headless.Host.Scenes.ActiveScene.Name}\"; {errors} error(s).");
        return SavedOrFailed(headless.Host, errors == 0 ? 0 : 1);
    }

    private static HostOptions HostOptionsFor(LaunchOptions options) => new()
    {
        DataDirectory = options.DataDir == null ? null : Path.GetFullPath(options.DataDir),
        WallClock = options.Date is DateTime date ? new ShiftedWallClock(date) : null,
    };

    /// <summary>Registers the scenes and loads the first one; an unknown scene name falls back to the default.</summary>
    public static void Start(GameHost host, LaunchOptions options)
    {
        GameServices.Install(host);
        DemoScene.Register(host.Scenes, options);
        GameScenes.Register(host);
        // --level is a look at a level (in the editor, it opens that level instead). The run plays as a player at
        // that level on a scratch copy of the save with settings writes held, so the player's own progress stays
        // as it was: a level-40 player looking at level 5 is still at level 40 next time.
        if (options.Level is int level && level >= 1 && options.Scene != GameScenes.Editor)
        {
            SaveDataManager.Instance.UseScratchCopy();
            host.Settings.WritesHeld = true;
            SaveDataManager.Instance.GetWallet().curLevel = level;
            GlobalData.level = level;
            host.Log.Info($"--level {level}: this run plays on a scratch copy of the save; nothing it does is saved.");
        }
        // Before the first scene, whose start logs in.
        if (options.TeamServer != null) Game.Team.TeamManager.Instance.Configure(options.TeamServer);
        if (options.Showcase != null && SpecialShowcase.Start(host, options.Showcase)) return;
        string scene = options.Scene ?? DefaultScene;
        if (!host.Scenes.IsRegistered(scene))
        {
            host.Log.Warning($"Scene \"{scene}\" is not registered; starting \"{DefaultScene}\".");
            scene = DefaultScene;
        }
        // In the level editor, --level opens that level.
        if (scene == GameScenes.Editor && options.Level is int open && open >= 1) Game.Editor.EditorSession.Current.openLevel = open;
        host.Scenes.LoadSceneNow(scene);
        if (options.Popup != null) PopupPreview.Open(host, options.Popup);
        // The tab bar takes the page as if its tab were pressed, once the home screen has started (from the start
        // scene that is after its loading, which takes longer on a first start).
        if (options.Page is int page) ShowPageOnHome(host, page, 0);
    }

    private static void ShowPageOnHome(GameHost host, int page, int tries) =>
        host.Scheduler.After(0.1f, () =>
        {
            if (host.Scenes.ActiveScene.Name == GameScenes.Main) EventCenter.Instance.Dispatch(EventNames.RefreshBtn, page);
            else if (tries < 300) ShowPageOnHome(host, page, tries + 1);
        });
}
