using Cascade.AutoPlay;
using Cascade.Game.Board;
using Cascade.Game.Board.Obstacles;
using Cascade.Game.Framework.Config;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Game.Framework;
using Cascade.Game.LevelFlow;
using Xunit.Abstractions;

namespace Cascade.Game.Tests.AutoPlay;

// The shipped levels that hold something acting on its own (creatures, lanterns, throwers, popcorn, missiles,
// curtain windows, swept or closing obstacles, firework boxes) are played from several seeds with moves to spare.
// After every turn the auto-player checks the turn ended and the board holds (still, full, no run standing, no two
// pieces on one cell, no goal below 0). With moves to spare every goal must stay reachable, so each game has to be
// won within its turn budget: a goal whose items were lost, dropped or swallowed shows as a game never won.
public abstract class ActingInvariantTests
{
    public const int Shards = 4;
    private const int SpareMoves = 10_000, TurnBudget = 160;
    private static readonly int[] Seeds = { 5, 17, 29, 41 };
    private static readonly Lazy<int> MaxLevel = new(() =>
    {
        var headless = new HeadlessHost(540, 960, new HostOptions { LogToConsole = false });
        GameServices.Install(headless.Host);
        return GameConfig.Instance.MaxLevel;
    });

    private readonly ITestOutputHelper _output;

    protected ActingInvariantTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<int> LevelsOf(int shard)
    {
        var levels = new TheoryData<int>();
        for (int level = 1 + shard; level <= MaxLevel.Value; level += Shards) levels.Add(level);
        return levels;
    }

    protected void PlayWithSpareMoves(int level)
    {
        int turns = 0;
        foreach (int seed in Seeds)
        {
            var session = new LevelSession(level, seed * 7919 + level);
            Assert.True(session.Loaded, $"level {level}: the loading overlay never went");
            var gc = session.Control;
            string? acting = ActingThing(gc);
            if (acting == null) return;
            // A coin goal is met only when the moves run out, so spare moves cannot prove it.
            bool coinGoal = gc.m_targetNum > 0 && gc.m_collectTargets[0].type == GoalRules.CoinGoal;
            gc.m_moveNum = SpareMoves;
            var r = new AutoPlayer(seed) { TurnCap = TurnBudget, FollowToExit = false }.Play(session.Headless, gc, level, seed);
            turns += r.Turns;
            _output.WriteLine($"level {level} ({acting}) seed {seed}: {(r.Won ? "won" : "not won")} in {r.Turns} turns{(r.StuckBoard ? ", board ran out of swaps" : "")}");
            Assert.True(r.Breach == null, $"level {level} seed {seed}: {r.Breach}");
            if (!coinGoal && !r.StuckBoard)
                Assert.True(r.Won, $"level {level} ({acting}) seed {seed}: goals {Goals(gc)} still open after {r.Turns} turns with moves to spare");
        }
        _output.WriteLine($"level {level}: {turns} turns");
    }

    private static string Goals(GameControl gc)
    {
        var parts = new List<string>();
        for (int i = 0; i < gc.m_targetNum; i++) parts.Add($"type {gc.m_collectTargets[i].type} needs {gc.m_targetCounts[i]}");
        return string.Join(", ", parts);
    }

    /// <summary>The first thing on the loaded board that acts on its own, or null for a level without one.</summary>
    public static string? ActingThing(GameControl gc)
    {
        if (gc.m_windowList.Count > 0) return "curtain window";
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
            {
                if (gc.Element_Arr[x][y] is { } p)
                {
                    if (p.m_kind == 3) return p.m_type == 2 ? "monster" : "chick";
                    if (p.m_kind == 10) return "lantern";
                }
                string? o = gc.Obstacle_Arr[x][y] switch
                {
                    MagicBox => "magic box",
                    CarrotPot => "carrot pot",
                    FlowerBed => "flower bed",
                    CoffeeMachine => "coffee machine",
                    ChickHouseObs => "chick house",
                    PopcornMachine => "popcorn machine",
                    PopcornBag => "popcorn bag",
                    FireworkObs => "firework box",
                    MissileObs => "missile",
                    LittleObstacle { m_kind: 1, m_type: 1 } => "toaster",
                    LittleObstacle { m_kind: 1, m_type: 2 } => "candy van",
                    _ => null,
                };
                if (o != null) return o;
            }
        return null;
    }
}

public sealed class ActingInvariantTests0(ITestOutputHelper o) : ActingInvariantTests(o)
{
    [Theory, MemberData(nameof(LevelsOf), 0, MemberType = typeof(ActingInvariantTests))] public void Acting_level_keeps_its_goals_reachable(int level) => PlayWithSpareMoves(level);
}

public sealed class ActingInvariantTests1(ITestOutputHelper o) : ActingInvariantTests(o)
{
    [Theory, MemberData(nameof(LevelsOf), 1, MemberType = typeof(ActingInvariantTests))] public void Acting_level_keeps_its_goals_reachable(int level) => PlayWithSpareMoves(level);
}

public sealed class ActingInvariantTests2(ITestOutputHelper o) : ActingInvariantTests(o)
{
    [Theory, MemberData(nameof(LevelsOf), 2, MemberType = typeof(ActingInvariantTests))] public void Acting_level_keeps_its_goals_reachable(int level) => PlayWithSpareMoves(level);
}

public sealed class ActingInvariantTests3(ITestOutputHelper o) : ActingInvariantTests(o)
{
    [Theory, MemberData(nameof(LevelsOf), 3, MemberType = typeof(ActingInvariantTests))] public void Acting_level_keeps_its_goals_reachable(int level) => PlayWithSpareMoves(level);
}
