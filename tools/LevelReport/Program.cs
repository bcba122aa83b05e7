/*
 * Plays each level of the range once per seed, in parallel, then prints one line per level and a
 * closing total. The game services are installed first, since the level limit and the games come
 * after them. Results are kept in an array indexed from the first level, so the table comes out in
 * level order whichever level finishes first.
 */
using System.Globalization;
using Cascade.AutoPlay;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;

// Auto-plays every shipped level over N seeds (default 10; `--seeds N`, `--levels A-B`) and prints per level the
// win rate, the average moves left in the games won, and anything that went wrong; `--goals` adds what the lost
// games still needed of each goal.
int seeds = 10, first = 1, last = int.MaxValue;
bool goals = Array.IndexOf(args, "--goals") >= 0;
for (int i = 0; i + 1 < args.Length; i++)
{
    if (args[i] == "--seeds" && int.TryParse(args[i + 1], out var n) && n > 0) seeds = n;
    else if (args[i] == "--levels")
    {
        var parts = args[i + 1].Split('-');
        // "5" sets both ends to 5; in "5-9" the second part then moves the last level to 9.
        if (int.TryParse(parts[0], out var a)) first = last = a;
        if (parts.Length > 1 && int.TryParse(parts[1], out var b)) last = b;
    }
}

var config = new HeadlessHost(540, 960, new HostOptions { LogToConsole = false });
GameServices.Install(config.Host);
// Brings the default int.MaxValue down to the highest level, which also keeps `last + 1` below
// from overflowing.
last = Math.Min(last, GameConfig.Instance.MaxLevel);
var started = DateTime.UtcNow;
var results = new GameResult[last - first + 1][];
Parallel.For(first, last + 1, level =>
{
    var games = new GameResult[seeds];
    // Seeds depend only on level and game number, so a rerun uses the same ones: level 7 gets
    // 1007, 2007 and so on.
    for (int s = 0; s < seeds; s++) games[s] = AutoPlayer.PlayLevel(level, 1000 * (s + 1) + level);
    // Each level writes only its own slot, so no lock is needed.
    results[level - first] = games;
});

var inv = CultureInfo.InvariantCulture;
Console.WriteLine($"level  won  win%  moves-left  left%  turns  notes   ({seeds} seeds)");
int neverWon = 0, faults = 0;
foreach (var games in results)
{
    int won = 0, movesLeft = 0, turns = 0, covered = 0, stuck = 0;
    string? breach = null;
    foreach (var g in games)
    {
        if (g.Won) { won++; movesLeft += g.MovesLeft; }
        turns += g.Turns;
        covered += g.CoveredSwaps;
        if (g.StuckBoard) stuck++;
        // Keeps the first breach found, so a level shows one fault and counts once however many
        // games had one.
        breach ??= g.Breach;
    }
    if (won == 0) neverWon++;
    if (breach != null) faults++;
    var notes = new List<string>();
    if (stuck > 0) notes.Add($"{stuck} ran out of swaps");
    if (covered > 0) notes.Add($"{covered} swaps under another picture");
    if (breach != null) notes.Add("FAULT: " + breach);
    if (goals)
    {
        var spare = new List<int>();
        foreach (var g in games)
            if (g.Won) spare.Add(g.MovesLeft);
            else notes.Add("left " + g.GoalsLeft);
        spare.Sort();
        if (spare.Count > 0) notes.Add("won with " + string.Join(",", spare) + " moves left");
    }
    string avg = won > 0 ? ((double)movesLeft / won).ToString("0.0", inv) : "-";
    // The share of the level's moves the games won left unused.
    int moves = MapDataManager.Instance.GetMapData(games[0].Level)?.move ?? 0;
    // With 4 wins leaving 20 moves in total on a 25-move level, the average is 5.0 and the share
    // 100 * 20 / 4 / 25 = 20%. Without a win both columns show "-", avoiding a division by zero.
    string share = won > 0 && moves > 0 ? (100.0 * movesLeft / won / moves).ToString("0", inv) + "%" : "-";
    // Win rate and turns are taken over all seeds, lost games included, unlike the moves left.
    Console.WriteLine(string.Format(inv, "{0,5} {1,4} {2,5:0}% {3,11} {4,6} {5,6:0.0}  {6}", games[0].Level, won, 100.0 * won / seeds, avg,
        share, (double)turns / seeds, string.Join("; ", notes)));
}
Console.WriteLine($"{results.Length} levels, {neverWon} never won, {faults} with a fault, {(DateTime.UtcNow - started).TotalSeconds:0.0} s");
