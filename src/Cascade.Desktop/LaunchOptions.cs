/*
 * Turns the command line into an immutable record that Launcher reads to choose the host, scene
 * and frame count. TryParse calls Parse, which walks the arguments once and replaces the record
 * with a changed copy for each option. Parsing stops at the first bad argument, and a null error
 * is the only sign of success. Nullable properties stay null when their option is absent, so later
 * code can tell "not given" from a given value. FramesToRun then settles the run length from
 * Frames, Headless and Screenshot, in that order.
 */
using System.Globalization;
using Cascade.Game.Match;

namespace Cascade.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// FramesToRun tests Headless before Screenshot, so a headless run that also names a screenshot
    /// gets 600 frames, not 60.
    /// </summary>
    public const int DefaultHeadlessFrames = 600;
    public const int DefaultScreenshotFrames = 60;

    public string? DataDir { get; init; }
    public string? Scene { get; init; }
    /// <summary>
    /// Zero passes the parser, but Launcher.Start moves the run to a scratch save only for 1 or
    /// more.
    /// </summary>
    public int? Level { get; init; }
    public string? Popup { get; init; }
    /// <summary>The home screen's page to show (0 shop .. 4 settings).</summary>
    public int? Page { get; init; }
    /// <summary>A special or pair of specials to fire on a showcase board (a makers' tool).</summary>
    public string? Showcase { get; init; }
    /// <summary>The calendar the game sees at start (it runs on from there), to look at the weekly offers on any day.</summary>
    public DateTime? Date { get; init; }
    /// <summary>The team server for this run (a host, or a whole http URL), over the "team_server" setting.</summary>
    public string? TeamServer { get; init; }
    public string? Screenshot { get; init; }
    public int? Frames { get; init; }
    public bool Headless { get; init; }
    public bool Help { get; init; }

    public const string Usage =
        """
        Usage: Cascade.Desktop [options]

          --data-dir DIR          keep saves and settings in DIR instead of the user's data folder
          --scene NAME            start in the scene NAME
          --level N               play this run as a player at level N; nothing of the run is saved
          --popup PATH            open the pop-up PATH over the scene (e.g. UI/layer/StartLayer);
                                  SettingMenu opens a level's gear menu, StoreCard the test store's question
          --page N                on the home screen, show page N (0 shop, 1 team, 2 home, 3 ranks, 4 settings)
          --showcase NAME         fire a special or a pair on a showcase board (tnt, lightball, tnt+tnt, ...)
          --team-server HOST|URL  use the team server on HOST (port 8080) or at an http URL, for this run
          --date WHEN             start the game's calendar at WHEN (2027-01-03 or 2027-01-03T23:59:50)
          --screenshot FILE       save the last frame as a PNG and exit (with --frames, default 60)
          --frames N              run N frames, then exit
          --headless              run without a window (600 frames unless --frames says otherwise)
          --help                  show this text
        """;

    /// <summary>
    /// TryParseExact accepts these shapes only, so months and days need two digits: 2027-01-03
    /// passes and 2027-1-3 fails. A date without a time means midnight.
    /// </summary>
    private static readonly string[] DateFormats = { "yyyy-MM-dd", "yyyy-MM-ddTHH:mm", "yyyy-MM-ddTHH:mm:ss" };

    /// <summary>Reads the arguments. Returns false with a message for an unknown flag or a bad value.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string? error)
    {
        (options, error) = Parse(args);
        // On failure options is still a usable record, holding what was read before the bad
        // argument.
        return error == null;
    }

    /// <summary>
    /// A repeated option overwrites its earlier value, so the last one wins.
    /// </summary>
    private static (LaunchOptions, string?) Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        string? error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Splits the joined form: "--level=5" has eq = 7, giving arg "--level" and inline "5".
            // Only the first "=" counts, so a value may contain more. Requiring eq > 2 leaves
            // "--=5" whole, and it ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            switch (arg)
            {
                // Reading goes on after the help flag, so a bad argument further along still makes
                // the parse fail.
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--data-dir":
                    if (!Value(ref i, out var dir)) return (options, error);
                    options = options with { DataDir = dir };
                    break;
                case "--scene":
                    if (!Value(ref i, out var scene)) return (options, error);
                    options = options with { Scene = scene };
                    break;
                case "--popup":
                    if (!Value(ref i, out var popup)) return (options, error);
                    options = options with { Popup = popup };
                    break;
                case "--team-server":
                    if (!Value(ref i, out var server)) return (options, error);
                    options = options with { TeamServer = server };
                    break;
                case "--screenshot":
                    if (!Value(ref i, out var shot)) return (options, error);
                    options = options with { Screenshot = shot };
                    break;
                case "--showcase":
                    if (!Value(ref i, out var show)) return (options, error);
                    // The name is checked here so that a wrong one is answered with the list of
                    // valid keys.
                    if (!SpecialShowcase.Shows.ContainsKey(show))
                        return (options, $"--showcase needs one of {string.Join(", ", SpecialShowcase.Shows.Keys)}, not '{show}'.");
                    options = options with { Showcase = show };
                    break;
                case "--level":
                    if (!Number(ref i, 0, out int level)) return (options, error);
                    options = options with { Level = level };
                    break;
                case "--page":
                    if (!Number(ref i, 0, out int page)) return (options, error);
                    options = options with { Page = page };
                    break;
                case "--frames":
                    // The minimum is 1 because FramesToRun uses 0 for "until the window closes".
                    if (!Number(ref i, 1, out int frames)) return (options, error);
                    options = options with { Frames = frames };
                    break;
                case "--date":
                    if (!Value(ref i, out var when)) return (options, error);
                    if (!DateTime.TryParseExact(when, DateFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                        return (options, $"--date needs a date such as 2027-01-03 or 2027-01-03T23:59:50, not '{when}'.");
                    options = options with { Date = date };
                    break;
                default:
                    // Quotes args[i] rather than arg, which has lost any "=value" part by now.
                    return (options, $"Unknown option '{args[i]}'.");
            }

            // Takes the joined value if there is one, else the next argument. Moving at, which is
            // the loop's own i, keeps that argument from being read again as an option.
            bool Value(ref int at, out string value)
            {
                value = inline ?? (at + 1 < args.Count ? args[++at] : "");
                // A separate value may not start with "--", so "--scene --headless" reports a
                // missing value instead of swallowing the flag. The joined form lifts that limit;
                // an empty value fails in both.
                if (value.Length > 0 && (inline != null || !value.StartsWith("--", StringComparison.Ordinal))) return true;
                error = $"{arg} needs a value.";
                return false;
            }

            // Builds on Value, whose error stands if no text was found.
            bool Number(ref int at, int min, out int value)
            {
                value = 0;
                if (!Value(ref at, out var text)) return false;
                // NumberStyles.None allows digits only, so "-3", "+3" and " 3" fail, as does a
                // number too big for an int.
                if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min) return true;
                error = $"{arg} needs a whole number of at least {min}, not '{text}'.";
                return false;
            }
        }
        return (options, null);
    }

    /// <summary>Frames to run before exiting; 0 means until the window closes.</summary>
    public int FramesToRun =>
        Frames ?? (Headless ? DefaultHeadlessFrames : Screenshot != null ? DefaultScreenshotFrames : 0);
}
