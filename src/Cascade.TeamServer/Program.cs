/*
 * Starts the server from the command line. Main gathers options from the environment and the
 * arguments, hands them to TeamServerApp.Build, which opens and migrates the database, and then
 * runs until shutdown. It returns 0 after a normal run or a help request, and 2 for an argument it
 * cannot use.
 */
namespace Cascade.TeamServer;

public static class Program
{
    private const string Usage =
        "Cascade team server\n" +
        "  --urls URL[;URL]   where to listen (default http://127.0.0.1:8080)\n" +
        "  --data-dir DIR     the server's data folder, holding team.db (default $XDG_DATA_HOME/CascadeTeamServer)\n" +
        "  --db DATABASE      a SQLite file, or a PostgreSQL connection string (\"Host=…;Database=…\" or postgres://…)\n" +
        "Environment: CASCADE_TEAM_DB is taken when --db is not given.";

    public static async Task<int> Main(string[] args)
    {
        // Read before the arguments, so --db overrides it. A blank variable counts as unset, which
        // leaves the default file in the data folder.
        var options = new TeamServerOptions { Database = NullIfEmpty(Environment.GetEnvironmentVariable("CASCADE_TEAM_DB")) };
        for (int i = 0; i < args.Length; i++)
        {
            // Moves i on to the option's value. At the end of the arguments it gives null and
            // leaves i alone, so the case fails and the default branch names the option itself.
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--urls" when Value() is { } urls: options.Urls = urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries); break;
                case "--data-dir" when Value() is { } dir: options.DataDir = dir; break;
                case "--db" when Value() is { } db: options.Database = db; break;
                case "--help" or "-h": Console.WriteLine(Usage); return 0;
                default:
                    Console.Error.WriteLine($"Unknown or incomplete argument \"{args[i]}\".\n{Usage}");
                    return 2;
            }
        }
        var app = TeamServerApp.Build(options);
        await app.RunAsync();
        return 0;
    }

    private static string? NullIfEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}
