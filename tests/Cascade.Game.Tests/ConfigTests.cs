/*
 * Checks that the shipped configuration tables load and make sense, that broken or missing ones
 * fall back with a logged error, and that GlobalData belongs to one game. GameConfig.Instance and
 * GlobalData are static but answer for the current host, and creating a HeadlessHost makes it the
 * current one. A test therefore calls NewGame before it touches them, and keeps the returned host
 * when it needs its log, its resources or a way back to it.
 */
using System.Numerics;
using System.Text.Json;
using Cascade.Engine.Hosting;
using Cascade.Engine.Logging;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Tests;

public class ConfigTests
{
    /// <summary>
    /// Installing the services is what gives the new host its resources; a bare HeadlessHost has
    /// none for GameConfig to read.
    /// </summary>
    private static HeadlessHost NewGame()
    {
        var h = new HeadlessHost();
        GameServices.Install(h.Host);
        return h;
    }

    [Fact]
    public void GameConfig_is_read_once_and_shared()
    {
        NewGame();
        var a = GameConfig.Instance;
        Assert.Same(a, GameConfig.Instance);
        // Features open in a sensible order, after the first levels.
        Assert.True(a.FreeCoinLevel > 1);
        Assert.True(a.OpenWinLevel >= 10, "a won level below 10 never shows the streak");
        // The features must open in strictly rising order; two that share a level would fail.
        Assert.True(a.OpenBooksLevel < a.OpenSolenPass);
        Assert.True(a.OpenSolenPass < a.CirclePack && a.CirclePack < a.CarnieReward);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"MaxLevel\":\"eight\"}")]
    [InlineData("{ broken")]
    [InlineData("null")]
    public void A_missing_or_broken_GameConfig_logs_and_falls_back_to_the_shipped_levels(string? text)
    {
        var h = NewGame();
        // The cases are a missing text, a value of the wrong type, bad syntax, and valid JSON that
        // holds no object. Each must end in the same fallback.
        var config = GameConfig.FromText(h.Host, text);
        Assert.Equal(GameConfig.CountShippedLevels(h.Host), config.MaxLevel);
        // Fields other than MaxLevel fall back to the defaults of the class, while MaxLevel is
        // counted from the level files.
        Assert.Equal(new GameConfig().OpenSolenPass, config.OpenSolenPass);
        Assert.True(h.Host.Log.Contains("Configs/GameConfig", LogLevel.Error));
    }

    [Fact]
    public void Without_resources_GameConfig_still_answers()
    {
        var h = new HeadlessHost();
        // With no services installed there are no levels to count, so the answer is 0 and a log
        // line instead of an exception.
        Assert.Equal(0, GameConfig.Instance.MaxLevel);
        Assert.True(h.Host.Log.Contains("Configs/GameConfig", LogLevel.Error));
    }

    [Fact]
    public void The_shipped_tables_are_complete()
    {
        NewGame();
        var boosters = BoosterConfig.Load()!;
        Assert.Equal(7, boosters.boosterDatas.Length);
        Assert.All(boosters.boosterDatas, b => Assert.True(b.price > 0 && b.boosterName.Length > 0 && b.detail.Length > 0));

        var shop = ShopConfigs.Load()!;
        Assert.NotNull(shop.Find("specialoffer"));
        Assert.True(shop.Find("removeads")!.isRemoveAd);
        Assert.Equal(shop.configs.Length, shop.configs.Select(c => c.title).Distinct().Count());
        Assert.All(shop.configs, c => Assert.True(c.price > 0));

        foreach (var path in new[] { BookConfigs.Books, BookConfigs.Drones })
        {
            var stages = BookConfigs.Load(path)!.list;
            Assert.True(stages.Count >= 4, path);
            // Thresholds must rise strictly: after a stage that needs 10, another that needs 10
            // would fail.
            for (int i = 1; i < stages.Count; i++) Assert.True(stages[i].needs > stages[i - 1].needs, path);
            // A single-reward stage shows its first reward; a chest lists several.
            Assert.All(stages, s => Assert.True(s.boxKind < 1 ? s.list.Count == 1 : s.list.Count >= 2));
        }

        var chain = BookConfigs.Load(BookConfigs.CiclePack)!.list;
        Assert.True(chain.Count > 24, "claimed steps from 24 on stay in the list");
        // The chain must contain steps that need nothing; they are exempt from the price rule on
        // the next line.
        Assert.Contains(chain, s => s.needs <= 0);
        Assert.All(chain.Where(s => s.needs > 0), s => Assert.True(s.price > 0));

        var carnie = BookConfigs.Load(BookConfigs.Carnie)!.list;
        Assert.Equal(4, carnie.Count);
        // The first stage is skipped because it need not have one of the three chest kinds.
        Assert.All(carnie.Skip(1), s => Assert.InRange(s.boxKind, 1, 3));

        var allSteps = chain.Concat(carnie).Concat(BookConfigs.Load(BookConfigs.Books)!.list).SelectMany(s => s.list)
            .Concat(shop.configs.SelectMany(c => c.list!));
        // The amount is tested against zero and not for being positive, because timed rewards are
        // stored as negative numbers, such as -30 for limitLife.
        Assert.All(allSteps, r => Assert.True(Enum.IsDefined(r.type) && r.num != 0));
    }

    [Fact]
    public void Reward_steps_read_their_type_as_a_number()
    {
        NewGame();
        var lives = BookConfigs.Load(BookConfigs.Carnie)!.list[0].list[0];
        Assert.Equal(RewardType.limitLife, lives.type);
        Assert.Equal(-30, lives.num);
    }

    [Fact]
    public void The_season_table_has_thirty_levels_read_by_position()
    {
        var h = NewGame();
        using var doc = JsonDocument.Parse(h.Host.Resources.LoadText("Configs/skiseason")!);
        // The rows are taken from the first property, whatever it is called, and their cells are
        // read by index, so a column moved in the table would break the readers.
        var rows = doc.RootElement.EnumerateObject().First().Value;
        Assert.True(rows.GetArrayLength() >= 30);
        foreach (var row in rows.EnumerateArray())
        {
            Assert.True(row[1].GetInt32() > 0);
            for (int cell = 2; cell <= 3; cell++)
            {
                // A reward cell is a box kind followed by a list of type and amount pairs. A cell
                // with box 0 and two pairs fails below, since only a chest may hold several.
                var entry = row[cell];
                int box = entry[0].GetInt32();
                Assert.True(entry[1].GetArrayLength() >= 1);
                foreach (var pair in entry[1].EnumerateArray())
                    Assert.True(Enum.IsDefined((RewardType)pair[0].GetInt32()) && pair[1].GetInt32() != 0);
                if (box < 1) Assert.Equal(1, entry[1].GetArrayLength());
            }
        }
    }

    [Fact]
    public void A_missing_table_gives_null_and_one_error_line()
    {
        var h = NewGame();
        Assert.Null(BookConfigs.Load("Configs/NoSuchTable"));
        Assert.Null(BookConfigs.Load("Configs/NoSuchTable"));
        // Two failed loads leave one line, so the failure is remembered and not reported again.
        Assert.Equal(1, h.Host.Log.Recent.Count(e => e.Level == LogLevel.Error && e.Message.Contains("NoSuchTable")));
        // A loaded table is shared as well: a caller that changed it would change it for all later
        // callers.
        Assert.Same(BookConfigs.Load(BookConfigs.Books), BookConfigs.Load(BookConfigs.Books));
    }

    [Fact]
    public void GlobalData_starts_fresh_in_every_game()
    {
        var one = NewGame();
        GlobalData.level = 42;
        GlobalData.isWin = true;
        GlobalData.selectedBoosters[1] = true;
        GlobalData.tabFlyPos = new Vector3(1, 2, 0);
        // tabFlyPos and bottomTabPos are two names for one value, as are startButtonPos and
        // startBtnPos; a write to one must be seen through the other.
        Assert.Equal(new Vector3(1, 2, 0), GlobalData.bottomTabPos);
        GlobalData.startButtonPos = new Vector3(5, 6, 0);
        Assert.Equal(new Vector3(5, 6, 0), GlobalData.startBtnPos);

        NewGame();
        Assert.Equal(1, GlobalData.level);
        Assert.False(GlobalData.isWin);
        // The array has to be a new one for each game, or the booster chosen in slot 1 above would
        // carry over.
        Assert.Equal(new bool[3], GlobalData.selectedBoosters);
        Assert.True(GlobalData.bookTaskActive);
        Assert.True(GlobalData.showRemoveAdsOffer);
        Assert.Null(GlobalData.uiRoot);
        Assert.Equal(Vector3.Zero, GlobalData.coinBarPos);

        // Going back to the first host brings its level 42 back: the values are kept per host, not
        // reset when a new game starts.
        one.Host.MakeCurrent();
        Assert.Equal(42, GlobalData.level);
    }
}
