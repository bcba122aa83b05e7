/*
 * Takes the pictures in two roles of one program. The parent reads the arguments, gets the screen
 * list from a windowless host, pairs each screen with each size and starts child runs in parallel.
 * A child, marked by "--shot" as its first argument, opens a window, plays the screen for its
 * number of frames and saves the file. The parent judges a child by its exit code and the file's
 * presence, and returns 0 when all succeeded, 1 when some failed and 2 for bad arguments.
 */
using System.Diagnostics;
using System.Globalization;
using Cascade.Desktop;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Raylib;
using Cascade.Engine.Text;

namespace Cascade.Gallery;

/// <summary>
/// Photographs every screen of the game (the catalog the layout test checks) into PNG files, one folder per window
/// size, so the whole game can be looked at in one go. Each picture is taken by a child run of this program in a
/// window of its own, on a fresh data folder, so no screen inherits another's state.
/// </summary>
public static class Program
{
    public const string Usage =
        """
        Usage: Gallery --out DIR [--size WxH]... [--only TEXT] [--jobs N]

          --out DIR      write DIR/WxH/NAME.png for every screen
          --size WxH     a window size (repeatable; default 540x960 and 1280x800)
          --only TEXT    only the screens whose name contains TEXT
          --jobs N       pictures taken at once (default 4)

        Needs a display; without one run it under Xvfb with a screen larger than the windows:
          xvfb-run -a -s "-screen 0 1920x1200x24" dotnet run --project tools/Gallery -- --out gallery
        """;

    public static int Main(string[] args)
    {
        // Checked before the normal parsing, which doesn't know "--shot" and would refuse it.
        if (args.Length > 0 && args[0] == "--shot") return Shot(args);
        string? outDir = null, only = null;
        var sizes = new List<(int W, int H)>();
        int jobs = 4;
        for (int i = 0; i < args.Length; i++)
        {
            // Moves i onto the value, so the loop's own step then goes past it. Null when the
            // option is the last argument.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--out": outDir = Next(); break;
                case "--only": only = Next(); break;
                // A failed guard has already moved i, so the default case names the value: "--jobs
                // x" reports "x", while a final "--jobs" with no value reports "--jobs".
                case "--jobs" when int.TryParse(Next(), out int j) && j > 0: jobs = j; break;
                case "--size" when TryParseSize(Next(), out var size): sizes.Add(size); break;
                default:
                    Console.Error.WriteLine($"Unknown or bad argument \"{args[i]}\".");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        if (outDir == null)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        // The defaults apply only when no size was given; a single --size replaces both.
        if (sizes.Count == 0) sizes.AddRange(new[] { (540, 960), (1280, 800) });

        var screens = ScreenCatalog.All(CatalogHost());
        if (only != null) screens = screens.FindAll(s => s.Name.Contains(only, StringComparison.OrdinalIgnoreCase));
        var work = new List<(CatalogScreen Screen, int W, int H, string File)>();
        foreach (var (w, h) in sizes)
        {
            var dir = Path.Combine(outDir, $"{w}x{h}");
            Directory.CreateDirectory(dir);
            // The full path is worked out here, so the child doesn't depend on its working folder
            // to find the target.
            foreach (var s in screens) work.Add((s, w, h, Path.GetFullPath(Path.Combine(dir, s.Name + ".png"))));
        }
        int failed = 0;
        Parallel.ForEach(work, new ParallelOptions { MaxDegreeOfParallelism = jobs }, item =>
        {
            var (ok, output) = RunChild(item.Screen.Options, item.W, item.H, item.File);
            // The child runs outside the lock, so pictures are still taken in parallel. The lock
            // protects the failure count and keeps a failed child's output under its own line.
            lock (work)
            {
                Console.WriteLine($"{(ok ? "ok  " : "FAIL")} {item.W}x{item.H} {item.Screen.Name}");
                if (!ok)
                {
                    failed++;
                    Console.WriteLine(output.TrimEnd());
                }
            }
        });
        Console.WriteLine($"{work.Count - failed} of {work.Count} pictures written under {Path.GetFullPath(outDir)}.");
        return failed == 0 ? 0 : 1;
    }

    private static bool TryParseSize(string? text, out (int W, int H) size)
    {
        size = default;
        var parts = text?.Split('x');
        if (parts is not { Length: 2 }) return false;
        // NumberStyles.None refuses signs and spaces, so "540x960" gives (540, 960), while
        // "-540x960", "540 x 960" and "32x960" (below 64) are refused.
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) || w < 64) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || h < 64) return false;
        size = (w, h);
        return true;
    }

    // The pop-up list needs the game's templates; a headless host has them without a window.
    private static GameHost CatalogHost()
    {
        // An empty scene is loaded first so that the host has a current scene when the game's
        // services and scenes are added to it.
        var h = new HeadlessHost(540, 960, new HostOptions { Seed = 1, LogToConsole = false });
        h.Host.Scenes.Register("Catalog", _ => { });
        h.Host.Scenes.LoadSceneNow("Catalog");
        Cascade.Game.Framework.GameServices.Install(h.Host);
        Cascade.Game.Scenes.GameScenes.Register(h.Host);
        return h.Host;
    }

    private static (bool Ok, string Output) RunChild(LaunchOptions options, int w, int h, string file)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Under "dotnet Gallery.dll" the process is dotnet itself; the program's file comes first.
        var self = typeof(Program).Assembly.Location;
        if (!Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals("Gallery", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(self);
        // Shot reads these four by position, so they must come first and in this order; the game's
        // flags follow.
        foreach (var a in new[] { "--shot", file, "--size", $"{w}x{h}" }) info.ArgumentList.Add(a);
        foreach (var a in Flags(options)) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Both streams are drained while the child runs. Read only after the wait, a child with
        // much output could fill a pipe, block, and be taken for a time-out.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // Two minutes for each picture; after that the child and whatever it started are killed,
        // so one stuck screen can't stop the run.
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            return (false, "timed out");
        }
        // An exit code of 0 isn't enough: the picture has to exist too. Reading the results waits
        // until both streams have ended.
        return (p.ExitCode == 0 && File.Exists(file), stdout.Result + stderr.Result);
    }

    /// <summary>
    /// Writes the options back as the command line that the child's LaunchOptions.TryParse reads.
    /// Only the options listed here reach the child, so one newly used by a catalog screen has to
    /// be added. Numbers are written culture-free.
    /// </summary>
    private static IEnumerable<string> Flags(LaunchOptions o)
    {
        if (o.Scene != null) { yield return "--scene"; yield return o.Scene; }
        if (o.Level is int level) { yield return "--level"; yield return level.ToString(CultureInfo.InvariantCulture); }
        if (o.Popup != null) { yield return "--popup"; yield return o.Popup; }
        if (o.Page is int page) { yield return "--page"; yield return page.ToString(CultureInfo.InvariantCulture); }
        yield return "--frames";
        yield return o.FramesToRun.ToString(CultureInfo.InvariantCulture);
    }

    // A child run: "--shot FILE --size WxH" and then the game's own flags.
    private static int Shot(string[] args)
    {
        // Two strings at fixed places and a valid size are required; from the fifth argument on,
        // everything belongs to the game.
        if (args.Length < 4 || args[2] != "--size" || !TryParseSize(args[3], out var size)) return 2;
        string file = args[1];
        if (!LaunchOptions.TryParse(args[4..], out var options, out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        var data = Directory.CreateTempSubdirectory("cascade-gallery-");
        try
        {
            var window = new RaylibWindowOptions { Width = size.W, Height = size.H, Audio = false, Title = "Cascade gallery" };
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the data folder it was given.
            using var host = new RaylibHost(new HostOptions { DataDirectory = data.FullName }, window);
            Launcher.Start(host.Game, options);
            int code = host.Run(options.FramesToRun, file);
            // Needs the window's renderer, so it runs before the host is disposed. It only
            // reports, and leaves the exit code alone.
            CompareFonts(host);
            return code;
        }
        catch (InvalidOperationException e)
        {
            // Turned into a short message and exit code 1, which the parent shows as a failed
            // picture; other exceptions end the child.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            try { data.Delete(recursive: true); } catch (IOException) { }
        }
    }

    // The layout test measures text without a window; say so when its widths and the window's part.
    private static void CompareFonts(RaylibHost host)
    {
        // Without a usable system font there is nothing to compare.
        var metrics = FontMetrics.FromSystem();
        if (metrics == null) return;
        foreach (var sample in new[] { "The pass's best rewards", "Level Complete!", "Win streak x3!", "请输入关卡" })
        {
            float window = host.Platform.Renderer.MeasureText(sample, 40).X;
            float headless = metrics.Measure(sample, 40).X;
            // Differences up to half a unit at size 40 are let pass as rounding.
            if (MathF.Abs(window - headless) > 0.5f)
                Console.Error.WriteLine($"Text widths differ for \"{sample}\": window {window:0.0}, headless {headless:0.0}.");
        }
    }
}
