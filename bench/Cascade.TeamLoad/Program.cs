/*
 * Drives an in-process team server with many simulated players sharing one HttpClient, then
 * compares what the server acknowledged with what its database holds. Main runs the phases in
 * order: logins, founding of teams, joins, a reset of the figures, timed polling, report. Each
 * phase is awaited in full, since joins need the leaders' team ids and polling needs each player's
 * own. Requests pass through one send method that times them into the shared statistics, and
 * acknowledged messages collect in a bag that Main checks at the end. The exit code is 0 for a
 * good run, 1 for a failed check and 2 for an unknown option.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Cascade.TeamServer;

namespace Cascade.TeamLoad;

/// <summary>
/// A bounded load run on the loopback: simulated players log in, join teams and then, every interval, poll their
/// team's chat and lives and now and then post a message. Prints latency percentiles and requests per second,
/// and checks that every message the server acknowledged is stored exactly once.
/// </summary>
public static class Program
{
    private const string Usage =
        "Cascade.TeamLoad [--players 500] [--seconds 60] [--interval 10] [--team-size 20] [--post-every 3] [--db DATABASE]\n" +
        "Starts the team server in-process on 127.0.0.1 (SQLite in a temporary folder unless --db names one).";

    public static async Task<int> Main(string[] args)
    {
        var o = new Options();
        for (int i = 0; i < args.Length; i++)
        {
            // Moves i onto the value, so the loop's own i++ then goes on to the next option. An
            // option given last, with no value after it, throws.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            int Int() => int.Parse(Next(), CultureInfo.InvariantCulture);
            switch (args[i])
            {
                case "--players": o.Players = Int(); break;
                case "--seconds": o.Seconds = Int(); break;
                case "--interval": o.Interval = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                // At least 1, because the team size is a divisor in the leader and join arithmetic
                // below.
                case "--team-size": o.TeamSize = Math.Clamp(Int(), 1, 50); break;
                case "--post-every": o.PostEvery = Math.Max(1, Int()); break;
                case "--db": o.Database = Next(); break;
                default: Console.WriteLine(Usage); return args[i] is "--help" or "-h" ? 0 : 2;
            }
        }

        var dir = Path.Combine(Path.GetTempPath(), "cascade-teamload-" + Guid.NewGuid().ToString("N"));
        await using var server = await TeamServerApp.StartAsync(dir, o.Database);
        // Each player has at most two requests open at a time, so the default 500 players need up
        // to 1000 connections, just under this cap.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1024, PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
        {
            Timeout = TimeSpan.FromSeconds(30),
        };
        var stats = new Stats();
        Console.WriteLine($"Team server on {server.Url} ({server.Database.Kind}); {o.Players} players, teams of {o.TeamSize}, " +
                          $"polling every {o.Interval} s for {o.Seconds} s, a message every {o.PostEvery} polls.");

        // Team names and messages carry the run's mark, so a database shared with earlier runs still takes them.
        var mark = Guid.NewGuid().ToString("N")[..8];

        // Log in and form teams: each team's first player founds it, the others join.
        var setup = Stopwatch.StartNew();
        var players = new Player[o.Players];
        // Logins run up to 64 at a time. Each writes only its own slot of the array, so no lock is
        // needed.
        await Parallel.ForEachAsync(Enumerable.Range(0, o.Players), new ParallelOptions { MaxDegreeOfParallelism = 64 }, async (i, _) =>
        {
            var p = new Player(http, server.BaseUrl, stats, i);
            await p.LoginAsync();
            players[i] = p;
        });
        // Players 0, 20, 40 and so on found the teams when the size is 20, which makes 25 teams
        // for 500 players. A last team may be smaller.
        for (int t = 0; t * o.TeamSize < o.Players; t++)
        {
            var leader = players[t * o.TeamSize];
            leader.TeamId = await leader.CreateTeamAsync($"Load {mark} {t}");
        }
        await Parallel.ForEachAsync(Enumerable.Range(0, o.Players).Where(i => i % o.TeamSize != 0),
            new ParallelOptions { MaxDegreeOfParallelism = 64 }, async (i, _) =>
            {
                // Rounds the index down to the team's leader: player 47 in teams of 20 joins the
                // team of player 40.
                var team = players[i - i % o.TeamSize].TeamId;
                await players[i].JoinAsync(team);
                players[i].TeamId = team;
            });
        Console.WriteLine($"Set-up: {o.Players} logins and joins in {setup.Elapsed.TotalSeconds:0.0} s.");
        // Drops the timings and failures of the set-up, so the report and the verdict cover the
        // polling only. No request is in flight here.
        stats.Reset();

        // The steady state: every player on its own timer, spread over the interval.
        var posted = new ConcurrentBag<string>();
        var run = Stopwatch.StartNew();
        var until = TimeSpan.FromSeconds(o.Seconds);
        await Task.WhenAll(players.Select(p => p.PollAsync(o, until, run, posted, mark)));
        // The last wait runs past the end without a request; the rate is over the run's own length.
        double elapsed = Math.Min(run.Elapsed.TotalSeconds, o.Seconds);

        stats.Print(elapsed);
        // The mark keeps messages of other runs in a shared database out of the comparison.
        var stored = server.Database.Read(sql => sql.Rows("SELECT descn FROM chats WHERE descn LIKE @m", r => r.GetString(0), ("@m", mark + " %")));
        var counts = stored.GroupBy(s => s).ToDictionary(g => g.Key, g => g.Count());
        // Texts are unique per player and poll, so matching by text is exact: an acknowledged text
        // must be a key here, with a count of 1.
        int missing = posted.Count(m => !counts.ContainsKey(m));
        int doubled = counts.Count(kv => kv.Value > 1);
        // A message can be stored although its answer was lost, for example by a timeout. That is
        // reported here without failing the run by itself, but the lost answer already counts as
        // an error.
        int unasked = counts.Keys.Count(k => !posted.Contains(k));
        Console.WriteLine($"Chat: {posted.Count} messages acknowledged, {stored.Count} stored; missing {missing}, stored twice {doubled}, never acknowledged {unasked}.");
        bool ok = missing == 0 && doubled == 0 && stats.Errors == 0;
        Console.WriteLine(ok ? "OK: every message stored exactly once, no failed requests." : "FAILED");
        // The server is disposed only when Main returns, so its files may still be open; a folder
        // that can't be deleted then is left behind and doesn't change the exit code.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        return ok ? 0 : 1;
    }

    private sealed class Options
    {
        public int Players = 500;
        public int Seconds = 60;
        public double Interval = 10;
        public int TeamSize = 20;
        public int PostEvery = 3;
        public string? Database;
    }

    private sealed class Player(HttpClient http, string baseUrl, Stats stats, int index)
    {
        private string _token = "";
        /// <summary>
        /// Set by Main during set-up; PollAsync puts it into its request paths, so it must be set
        /// before polling starts.
        /// </summary>
        public int TeamId;

        public async Task LoginAsync()
        {
            var data = await SendAsync("login", HttpMethod.Post, "/app/google/login", new JsonObject { ["googleId"] = $"load-{index}-{Guid.NewGuid():N}" });
            // A failed login gives null data, and indexing it throws, which ends the run during
            // set-up.
            _token = (string)data!["token"]!;
            // Levels run from 30 to 429 and repeat after 400 players.
            await SendAsync("update", HttpMethod.Post, "/app/user/update/level", new JsonObject { ["level"] = 30 + index % 400 });
            await SendAsync("update", HttpMethod.Post, "/app/user/update", new JsonObject { ["name"] = "Player" + index, ["country"] = "", ["isGoldenPass"] = 0 });
        }

        public async Task<int> CreateTeamAsync(string name)
        {
            var data = await SendAsync("team", HttpMethod.Post, "/app/team/save", new JsonObject
            {
                ["teamName"] = name, ["teamDescribe"] = "", ["image"] = "teamlogo_1", ["teamType"] = "Open", ["requiredLevel"] = 0,
            });
            return (int)data!["id"]!;
        }

        public Task JoinAsync(int teamId) => SendAsync("join", HttpMethod.Post, "/app/user/team/save", new JsonObject { ["teamId"] = teamId });

        public async Task PollAsync(Options o, TimeSpan until, Stopwatch clock, ConcurrentBag<string> posted, string mark)
        {
            // Seeded by the index, so a player gets the same starting offset in each run. With an
            // interval of 10 s the first poll falls somewhere in the first 10 s.
            var rng = new Random(index);
            var interval = TimeSpan.FromSeconds(o.Interval);
            var next = TimeSpan.FromSeconds(rng.NextDouble() * o.Interval);
            for (int n = 0; ; n++)
            {
                // Polls follow a fixed timetable on the shared clock, so slow answers don't push
                // later polls back. A player running late has a negative wait and polls at once,
                // which also keeps a negative delay away from Task.Delay.
                var wait = next - clock.Elapsed;
                if (wait > TimeSpan.Zero) await Task.Delay(wait);
                // Checked after the wait, so no poll starts once the time is up.
                if (clock.Elapsed >= until) return;
                var chat = SendAsync("chat list", HttpMethod.Get, $"/app/chat/list/team/{TeamId}?pageNo=1&limit=30", null);
                var lives = SendAsync("lives list", HttpMethod.Get, $"/app/lives/list?pageNo=1&limit=30&teamId={TeamId}", null);
                await Task.WhenAll(chat, lives);
                // Adding the index staggers the posts: with a message every 3 polls, player 0
                // posts at n = 0, 3, 6 and player 1 at n = 2, 5, 8.
                if ((n + index) % o.PostEvery == 0)
                {
                    var text = $"{mark} p{index} m{n}";
                    // Only a text the server acknowledged enters the bag; a null answer means the
                    // request failed.
                    if (await SendAsync("chat save", HttpMethod.Post, "/app/chat/save", new JsonObject { ["descn"] = text }) != null) posted.Add(text);
                }
                next += interval;
            }
        }

        /// <summary>One request; returns its data (or null), counting it in the figures.</summary>
        private async Task<JsonNode?> SendAsync(string kind, HttpMethod method, string path, JsonNode? body)
        {
            using var request = new HttpRequestMessage(method, baseUrl + path);
            request.Headers.TryAddWithoutValidation("token", _token);
            request.Content = new StringContent(body?.ToJsonString() ?? "", Encoding.UTF8, "application/json");
            var watch = Stopwatch.StartNew();
            try
            {
                using var response = await http.SendAsync(request);
                var text = await response.Content.ReadAsStringAsync();
                watch.Stop();
                var json = JsonNode.Parse(text)!.AsObject();
                // Success needs both a good HTTP status and a code of 0 in the JSON body.
                bool ok = response.IsSuccessStatusCode && (int)json["code"]! == 0;
                stats.Add(kind, watch.Elapsed.TotalMilliseconds, ok);
                // A success without data becomes an empty object, so that null means failure and
                // nothing else to the callers.
                return ok ? json["data"] ?? new JsonObject() : null;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
                stats.Add(kind, watch.Elapsed.TotalMilliseconds, false);
                return null;
            }
        }
    }

    private sealed class Stats
    {
        private readonly ConcurrentDictionary<string, ConcurrentBag<double>> _ms = new();
        private int _errors;

        public int Errors => _errors;

        public void Add(string kind, double ms, bool ok)
        {
            _ms.GetOrAdd(kind, _ => new ConcurrentBag<double>()).Add(ms);
            // Players finish requests on several threads at once, so a plain increment could lose
            // counts.
            if (!ok) Interlocked.Increment(ref _errors);
        }

        public void Reset()
        {
            _ms.Clear();
            _errors = 0;
        }

        public void Print(double seconds)
        {
            var all = _ms.Values.SelectMany(b => b).ToArray();
            Console.WriteLine($"Steady state: {all.Length} requests in {seconds:0.0} s = {all.Length / seconds:0.0} requests/s, {_errors} failed.");
            Line("all", all);
            foreach (var (kind, bag) in _ms.OrderBy(kv => kv.Key)) Line(kind, bag.ToArray());
        }

        /// <summary>
        /// Sorts the array it is given, so callers pass a copy and not live data. An empty one
        /// prints nothing, as it has no maximum.
        /// </summary>
        private static void Line(string kind, double[] ms)
        {
            if (ms.Length == 0) return;
            Array.Sort(ms);
            // Nearest rank: for p50 of 5 values, 2.5 rounds up to 3 and index 2 is the middle one;
            // for p99 of 10, 9.9 rounds up to 10 and gives the largest.
            double P(double q) => ms[Math.Min(ms.Length - 1, (int)Math.Ceiling(q * ms.Length) - 1)];
            Console.WriteLine($"  {kind,-11} n={ms.Length,7}  p50 {P(0.50),7:0.00} ms  p99 {P(0.99),7:0.00} ms  max {ms[^1],7:0.00} ms");
        }
    }
}
