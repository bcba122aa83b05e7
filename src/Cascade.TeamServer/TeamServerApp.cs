using Cascade.TeamServer.Api;
using Cascade.TeamServer.Storage;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;

namespace Cascade.TeamServer;

/// <summary>How a server is started: where it listens, where its data is, and which database it uses.</summary>
public sealed class TeamServerOptions
{
    public const string DefaultUrl = "http://127.0.0.1:8080";
    public const string DatabaseFile = "team.db";

    public string[] Urls { get; set; } = [DefaultUrl];
    /// <summary>Holds the SQLite file when no other database is named.</summary>
    public string DataDir { get; set; } = DefaultDataDir();
    /// <summary>A PostgreSQL connection string (or postgres:// URL), or a SQLite file path; null: "team.db" in the data folder.</summary>
    public string? Database { get; set; }
    public TimeProvider Time { get; set; } = TimeProvider.System;
    /// <summary>Log only warnings and errors (tests, load runs).</summary>
    public bool Quiet { get; set; }
    /// <summary>Middleware run before the protocol: tests use it to watch requests or answer some their own way.</summary>
    public Func<RequestDelegate, RequestDelegate>? Front { get; set; }

    public static string DefaultDataDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg) ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share") : xdg;
        return Path.Combine(root, "CascadeTeamServer");
    }
}

/// <summary>
/// The team server as a library: <see cref="Build"/> for the command line, <see cref="StartAsync(string, string?, TimeProvider?)"/>
/// for tests and tools that want one on a free loopback port.
/// </summary>
public static class TeamServerApp
{
    public static WebApplication Build(TeamServerOptions options)
    {
        var builder = WebApplication.CreateSlimBuilder();
        if (options.Quiet) builder.Logging.SetMinimumLevel(LogLevel.Warning);
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Limits.MaxRequestBodySize = Body.MaxBytes * 4;
            k.AddServerHeader = false;
        });
        var database = options.Database ?? Path.Combine(PrepareDataDir(options.DataDir), TeamServerOptions.DatabaseFile);
        var db = new TeamDatabase(database);
        builder.Services.AddSingleton(db);
        var app = builder.Build();
        Routes.UseEnvelopeForErrors(app);
        if (options.Front != null) app.Use(options.Front);
        Routes.Map(app, new TeamService(db, options.Time));
        app.Logger.LogInformation("Team server data in {Kind} ({Where}).", db.Kind, options.Database == null ? database : "connection string");
        return app;
    }

    /// <summary>A server on 127.0.0.1 at a free port, SQLite in <paramref name="dataDir"/> unless a database is named.
    /// Dispose the result to stop it.</summary>
    public static Task<RunningTeamServer> StartAsync(string dataDir, string? database = null, TimeProvider? time = null) =>
        StartAsync(new TeamServerOptions
        {
            DataDir = dataDir, Database = database, Urls = ["http://127.0.0.1:0"], Quiet = true, Time = time ?? TimeProvider.System,
        });

    public static async Task<RunningTeamServer> StartAsync(TeamServerOptions options)
    {
        var app = Build(options);
        await app.StartAsync();
        var url = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/');
        return new RunningTeamServer(app, url);
    }

    /// <summary>The data folder, created owner-only: it holds every player's account.</summary>
    private static string PrepareDataDir(string dir)
    {
        var full = Path.GetFullPath(dir);
        if (!Directory.Exists(full))
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(full);
            else Directory.CreateDirectory(full, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        return full;
    }
}

/// <summary>A started server: its address and the way to stop it.</summary>
public sealed class RunningTeamServer(WebApplication app, string url) : IAsyncDisposable
{
    /// <summary>"http://127.0.0.1:PORT".</summary>
    public string Url { get; } = url;
    /// <summary>The address the game's client takes: <see cref="Url"/> + "/social_app".</summary>
    public string BaseUrl => Url + Routes.Root;
    public TeamDatabase Database { get; } = app.Services.GetRequiredService<TeamDatabase>();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        Database.Dispose();
    }
}
