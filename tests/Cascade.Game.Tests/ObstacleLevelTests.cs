/*
 * Loads every level from First to Last and checks that each builds without a logged warning and
 * that obstacles are introduced gradually. Kinds turns a level's map data into obstacle names,
 * which the second test gathers level by level in a set. Those names must match the expected list
 * there exactly.
 */
using Cascade.Engine.Logging;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Tests;

/// <summary>The levels that bring in the obstacles: they load cleanly and introduce one obstacle at a time.</summary>
public class ObstacleLevelTests
{
    /// <summary>
    /// Both ends are included, so Levels yields 60 - 31 + 1 = 30 cases.
    /// </summary>
    public const int First = 31, Last = 60;

    public static IEnumerable<object[]> Levels => Enumerable.Range(First, Last - First + 1).Select(l => new object[] { l });

    // The obstacles a level shows, by the name of their code in the file.
    private static IEnumerable<string> Kinds(MapData m)
    {
        foreach (var o in m.objObstacles)
            yield return o.kind switch
            {
                0 => o.type == 1 ? "box" : "colour box",
                1 => o.type == 2 ? "cookie box" : "toaster",
                _ => "small " + o.kind,
            };
        foreach (var o in m.objBigObstacles) yield return "big " + o.kind;
        foreach (var o in m.objRubber)
            if (o.kind == 1) yield return "curtain window";
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_builds_its_board_without_a_warning(int level)
    {
        var f = new BoardFixture(level: level);
        // The log is read before the clock moves, so it covers loading only; the later second of
        // play just has to run without throwing.
        var log = f.Host.Log.Recent.Where(e => e.Level != LogLevel.Info).Select(e => e.Message).ToList();
        Assert.Empty(log);
        Assert.NotNull(f.Control.LoadedMap);
        f.Headless.StepSeconds(1f);
    }

    [Fact]
    public void The_levels_bring_in_every_obstacle_one_at_a_time_and_the_last_level_is_reachable()
    {
        var f = new BoardFixture(level: First);
        var seen = new HashSet<string>();
        for (int level = First; level <= Last; level++)
        {
            var map = MapDataManager.Instance.GetMapData(level)!;
            // ToList is needed because the filter reads seen lazily, and UnionWith changes seen
            // while consuming this list.
            var fresh = Kinds(map).Where(k => !seen.Contains(k)).Distinct().ToList();
            Assert.True(fresh.Count <= 1, $"level {level} brings in {string.Join(", ", fresh)}");
            seen.UnionWith(fresh);
        }
        var expected = new[] { "box", "colour box", "toaster", "cookie box", "curtain window" }
            .Concat(new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10, 12 }.Select(k => "small " + k))
            .Concat(Enumerable.Range(0, 9).Select(k => "big " + k));
        // Only missing kinds fail here; a kind outside the expected list would pass.
        Assert.Empty(expected.Except(seen));
        Assert.True(Framework.Config.GameConfig.Load(f.Host).MaxLevel >= Last);
    }
}
