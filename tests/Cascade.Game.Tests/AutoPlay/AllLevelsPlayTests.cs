using Cascade.AutoPlay;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Xunit.Abstractions;

namespace Cascade.Game.Tests.AutoPlay;

// Every shipped level auto-played with fixed seeds through the player's swipe: it loads, every turn ends within
// its frame budget, the board is settled, full where a refill reaches, free of standing runs and of shared cells
// after every turn, no goal count drops below 0, and the level ends in a win or a loss and is left; and every level
// is won in at least one game.
// xunit runs one class's cases in turn, so the levels are dealt over several classes that run side by side.
public abstract class AllLevelsPlayTests
{
    public const int Shards = 8;
    private static readonly int[] Seeds = { 11, 23, 37 };
    private const int ExtraSeeds = 9;
    private static readonly Lazy<int> MaxLevel = new(ReadMaxLevel);

    private readonly ITestOutputHelper _output;

    protected AllLevelsPlayTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<int> LevelsOf(int shard)
    {
        var levels = new TheoryData<int>();
        for (int level = 1 + shard; level <= MaxLevel.Value; level += Shards) levels.Add(level);
        return levels;
    }

    protected void PlayEverySeed(int level)
    {
        bool won = false;
        foreach (int seed in Seeds) won |= Play(level, seed * 1000 + level);
        // A hard level may lose its first games; further seeds are tried until one wins, so a level that no seed
        // wins is one nobody should be asked to play.
        for (int extra = 1; !won && extra <= ExtraSeeds; extra++) won |= Play(level, 500_000 + extra * 1000 + level);
        Assert.True(won, $"level {level} was never won in {Seeds.Length + ExtraSeeds} games");
    }

    private bool Play(int level, int seed)
    {
        var r = AutoPlayer.PlayLevel(level, seed);
        _output.WriteLine($"level {level} seed {r.Seed}: {(r.Won ? "won" : "lost")}, {r.Turns} turns, {r.MovesLeft} moves left{(r.StuckBoard ? ", board ran out of swaps" : "")}{(r.CoveredSwaps > 0 ? $", {r.CoveredSwaps} legal swaps under another picture" : "")}");
        Assert.True(r.Breach == null, $"level {level} seed {r.Seed}: {r.Breach}");
        Assert.True(r.Turns > 0 || r.StuckBoard, $"level {level} seed {r.Seed}: no turn was played");
        return r.Won;
    }

    private static int ReadMaxLevel()
    {
        var headless = new HeadlessHost(540, 960, new HostOptions { LogToConsole = false });
        GameServices.Install(headless.Host);
        return GameConfig.Instance.MaxLevel;
    }
}

public sealed class AllLevelsPlayTests0(ITestOutputHelper o) : AllLevelsPlayTests(o)
{
    [Theory, MemberData(nameof(LevelsOf), 0, MemberType = typeof(AllLevelsPlayTests))] public void Level_plays_to_its_end(int level) => PlayEverySeed(level);
}

public sealed class AllLevelsPlayTests1(ITestOutputHelper o) : AllLevelsPlayTests(o)
{
    [Theory, MemberData(nameof(LevelsOf), 1, MemberType = typeof(AllLevelsPlayTests))] public void Level_plays_to_its_end(int level) => PlayEverySeed(level);
}

public sealed class AllLevelsPlayTests2(ITestOutputHelper o) : AllLevelsPlayTests(o)
{
    [Theory, MemberData(nameof(LevelsOf), 2, MemberType = typeof(AllLevelsPlayTests))] public void Level_plays_to_its_end(int level) => PlayEverySeed(level);
}

public sealed class AllLevelsPlayTests3(ITestOutputHelper o) : AllLevelsPlayTests(o)
{
    [Theory, MemberData(nameof(LevelsOf), 3, MemberType = typeof(AllLevelsPlayTests))] public void Level_plays_to_its_end(int level) => PlayEverySeed(level);
}

public sealed class AllLevelsPlayTests4(ITestOutputHelper o) : AllLevelsPlayTests(o)
{
    [Theory, MemberData(nameof(LevelsOf), 4, MemberType = typeof(AllLevelsPlayTests))] public void Level_plays_to_its_end(int level) => PlayEverySeed(level);
}

public sealed class AllLevelsPlayTests5(ITestOutputHelper o) : AllLevelsPlayTests(o)
{
    [Theory, MemberData(nameof(LevelsOf), 5, MemberType = typeof(AllLevelsPlayTests))] public void Level_plays_to_its_end(int level) => PlayEverySeed(level);
}

public sealed class AllLevelsPlayTests6(ITestOutputHelper o) : AllLevelsPlayTests(o)
{
    [Theory, MemberData(nameof(LevelsOf), 6, MemberType = typeof(AllLevelsPlayTests))] public void Level_plays_to_its_end(int level) => PlayEverySeed(level);
}

public sealed class AllLevelsPlayTests7(ITestOutputHelper o) : AllLevelsPlayTests(o)
{
    [Theory, MemberData(nameof(LevelsOf), 7, MemberType = typeof(AllLevelsPlayTests))] public void Level_plays_to_its_end(int level) => PlayEverySeed(level);
}
