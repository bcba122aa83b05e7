/*
 * Checks how the player's save is created, changed, written and read back, using files in
 * temporary folders. Host starts a game on a folder and makes it current, and
 * SaveDataManager.Instance then means that game's manager, so a second Host on the same folder
 * acts as a restart that loads what the first one wrote. Tests edit the records that the accessors
 * return, in place. RequestSave only schedules a write, so time must be stepped past the delay,
 * usually by SaveNow, or the game shut down, before the next host can see a change.
 */
using Cascade.Engine.Hosting;
using Cascade.Engine.Logging;
using Cascade.Engine.Storage;
using Cascade.Engine.Timing;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Save;
using static Cascade.Game.Tests.SaveTestKit;

namespace Cascade.Game.Tests;

public class SaveDataManagerTests
{
    /// <summary>
    /// RequestSave logs this line even when it joins a pending write, so the result counts
    /// requests, while WriteCount counts finished writes.
    /// </summary>
    private static int SaveLines(Cascade.Engine.GameHost host)
    {
        int n = 0;
        foreach (var e in host.Log.Recent) if (e.Message == "goto SaveGameData!") n++;
        return n;
    }

    /// <summary>
    /// The request goes to the current host's manager but time is stepped on h, so both must be the
    /// same game. 0.2 s is twice the write delay, which leaves the write finished on return.
    /// </summary>
    private static void SaveNow(HeadlessHost h)
    {
        SaveDataManager.Instance.RequestSave();
        h.StepSeconds(0.2f);
    }

    [Fact]
    public void A_first_start_is_a_new_player_and_writes_nothing_until_asked()
    {
        var dir = TempDir();
        var h = Host(dir);
        var m = SaveDataManager.Instance;
        var w = m.GetWallet();
        Assert.Equal((1, 1000, 5, 0, false), (w.curLevel, w.coin, w.energy, w.key, w.removeAds));
        foreach (var t in new[] { RewardType.Rocket, RewardType.TNT, RewardType.Lightball, RewardType.Hammer, RewardType.Glove, RewardType.Cannon, RewardType.Dice, RewardType.limitDbReward })
            Assert.Equal((0, false, false), (m.GetBooster(t).num, m.GetBooster(t).isUnLock, m.GetBooster(t).isUnlimit));
        Assert.Equal(Start, m.GetSingleData().lastTime);
        Assert.True(m.GetSingleData().winStreakOpen);
        // Read from the tree itself, because GetBookData would create the record and hide that it
        // was absent.
        Assert.Null(m.GetSaveData().bookData);
        Assert.Null(m.GetSingleData().offerDict);
        // Ten times the write delay passes without a request, so a file found now would mean that
        // starting or reading had caused a write.
        h.StepSeconds(1);
        Assert.False(File.Exists(m.FilePath));
        Assert.Equal(Path.Combine(dir, "GameConfig.save"), m.FilePath);
    }

    [Fact]
    public void Ten_requests_in_a_frame_log_ten_lines_and_write_once_a_tenth_of_a_second_later()
    {
        var h = Host(TempDir());
        var m = SaveDataManager.Instance;
        m.GetWallet().coin = 50;
        for (int i = 0; i < 10; i++) m.RequestSave();
        Assert.Equal(10, SaveLines(h.Host));
        Assert.True(m.IsSavePending);

        h.Step(5); // 0.083 s
        Assert.Equal(0, m.WriteCount);
        m.GetWallet().coin = 60; // joins the pending write, which captures the tree when the delay ends
        m.RequestSave();
        // The sixth frame reaches 0.1 s counted from the first request. The request made at 0.083
        // s does not restart the delay, or the write would come several frames later.
        h.Step(1);
        Assert.Equal(1, m.WriteCount);
        Assert.False(m.IsSavePending);
        // Another full second shows that the joined request left no second write behind.
        h.StepSeconds(1);
        Assert.Equal(1, m.WriteCount);
        Assert.Equal(11, SaveLines(h.Host));

        Host(Path.GetDirectoryName(m.FilePath)!);
        Assert.Equal(60, SaveDataManager.Instance.GetWallet().coin);

        // Starting the other host moved Instance away from m. Without switching back, SaveNow
        // would ask the new game's manager and m.WriteCount would stay at 1.
        h.Host.MakeCurrent();
        SaveNow(h);
        Assert.Equal(2, m.WriteCount);
    }

    [Fact]
    public void A_pending_write_is_flushed_when_the_game_closes()
    {
        var dir = TempDir();
        var h = Host(dir);
        SaveDataManager.Instance.GetWallet().curLevel = 9;
        SaveDataManager.Instance.RequestSave();
        // No time is stepped between the request and the shutdown, so the write can only come from
        // the shutdown itself.
        h.Host.Shutdown();
        Assert.Equal(1, SaveDataManager.Instance.WriteCount);
        h.StepSeconds(0.5f); // the delay that follows finds nothing pending
        Assert.Equal(1, SaveDataManager.Instance.WriteCount);
        Host(dir);
        Assert.Equal(9, SaveDataManager.Instance.GetWallet().curLevel);
    }

    [Fact]
    public void Book_data_made_on_first_use_is_stored_by_the_next_write()
    {
        var dir = TempDir();
        var h = Host(dir);
        // The first call creates the record and attaches it to the tree, and the second returns
        // the same object, so edits to book are edits to the save.
        var book = SaveDataManager.Instance.GetBookData();
        Assert.Same(book, SaveDataManager.Instance.GetBookData());
        book.taskType = BookData.BookTaskType.drone;
        book.score = 33;
        SaveNow(h);

        Host(dir);
        // GetBookData would make a fresh record here if the write had missed it; the tree shows
        // what was really loaded.
        var back = SaveDataManager.Instance.GetSaveData().bookData;
        Assert.NotNull(back);
        Assert.Equal((BookData.BookTaskType.drone, 33), (back.taskType, back.score));
    }

    /// <summary>
    /// Each name needs an arm in UnreadableBytes, which throws on a name it does not know.
    /// </summary>
    public static TheoryData<string> Unreadable() => new() { "truncated", "random bytes", "unknown class", "empty" };

    private static byte[] UnreadableBytes(string which)
    {
        var good = SaveFileFormat.Write(FullTree());
        // The cases break at different points: the end is cut off, the content has no format at
        // all, a class name is swapped for a real .NET type that is no save record, or there are
        // no bytes.
        return which switch
        {
            "truncated" => good[..(good.Length - 37)],
            "random bytes" => RandomBytes(777),
            "unknown class" => ReplaceString(good, "Booster", "System.IO.FileInfo"),
            "empty" => [],
            _ => throw new ArgumentException(which),
        };
    }

    private static byte[] RandomBytes(int n)
    {
        var b = new byte[n];
        // The fixed seed gives the same bytes on repeated runs, so a failure can be reproduced.
        new Random(3).NextBytes(b);
        return b;
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_save_is_kept_aside_and_a_new_player_tree_is_held(string which)
    {
        var dir = TempDir();
        var bad = UnreadableBytes(which);
        var path = Path.Combine(dir, "GameConfig.save");
        // The bad file has to be in place before the host starts, so that its load meets it.
        File.WriteAllBytes(path, bad);

        var h = Host(dir);
        var m = SaveDataManager.Instance;
        Assert.Equal((1, 1000, 5), (m.GetWallet().curLevel, m.GetWallet().coin, m.GetWallet().energy));
        Assert.NotNull(m.GetBooster(RewardType.Hammer));
        Assert.True(h.Host.Log.Contains("Could not read /GameConfig.save", LogLevel.Error));
        var kept = Directory.GetFiles(dir, "GameConfig.save.bad-*");
        Assert.Equal("GameConfig.save.bad-20261230-080000", Path.GetFileName(Assert.Single(kept)));

        // One coin differs from the new player's 1000, so the last check passes only if the
        // replacement save was written under the normal name and read back.
        m.GetWallet().coin = 1;
        SaveNow(h);
        Assert.Equal(bad, File.ReadAllBytes(kept[0])); // the unreadable file is never overwritten
        Host(dir);
        Assert.Equal(1, SaveDataManager.Instance.GetWallet().coin);
    }

    [Fact]
    public void A_kill_between_the_temporary_file_and_the_rename_leaves_the_previous_save()
    {
        var dir = TempDir();
        var h = Host(dir);
        SaveDataManager.Instance.GetWallet().coin = 4321;
        SaveNow(h);
        // What a write killed before its rename leaves behind: a half-written temporary file beside the save.
        var next = SaveFileFormat.Write(FullTree());
        File.WriteAllBytes(Path.Combine(dir, "GameConfig.save" + AtomicFile.Mark + Guid.NewGuid().ToString("N") + AtomicFile.TempExtension),
            next[..(next.Length / 3)]);
        File.WriteAllBytes(Path.Combine(dir, "GameConfig.save.tmp"), next[..(next.Length / 2)]); // an older build's name

        var h2 = Host(dir);
        Assert.Equal(4321, SaveDataManager.Instance.GetWallet().coin);
        // Leftover temporary files must not count as a damaged save: the good file loads and
        // nothing is put aside.
        Assert.Empty(Directory.GetFiles(dir, "*.bad-*"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp")); // the next start clears what the killed write left
        SaveDataManager.Instance.GetWallet().coin = 5;
        SaveNow(h2);
        Host(dir);
        Assert.Equal(5, SaveDataManager.Instance.GetWallet().coin);
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_next_request_tries_again()
    {
        var dir = TempDir();
        // The host starts before a folder takes the save's name, so it is the write that meets the
        // obstacle and not the load.
        var h = Host(dir);
        var m = SaveDataManager.Instance;
        var blocker = Path.Combine(dir, "GameConfig.save");
        m.GetWallet().coin = 8;
        Directory.CreateDirectory(blocker); // the rename cannot replace a folder
        SaveNow(h);
        // A failed write is not counted and also clears the pending mark, so it takes a new
        // RequestSave to start another try.
        Assert.Equal(0, m.WriteCount);
        Assert.False(m.IsSavePending);
        Assert.True(h.Host.Log.Contains("Could not write /GameConfig.save", LogLevel.Error));
        Assert.True(h.Host.Storage.HasUnrecoveredFailure);
        // The temporary file whose rename failed is gone, not left beside the save.
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));

        Directory.Delete(blocker);
        // A write that succeeds also clears the failure that storage was reporting.
        SaveNow(h);
        Assert.Equal(1, m.WriteCount);
        Assert.True(File.Exists(m.FilePath));
        Assert.False(h.Host.Storage.HasProblem);
    }

    [Fact]
    public void An_old_save_without_some_records_gives_every_accessor_a_record()
    {
        var dir = TempDir();
        var old = SaveData.NewPlayer(Start);
        old.walletData!.tool_double_reward = null;
        old.walletData.coin = 77;
        old.gameProgress = null;
        old.solenData = null;
        // The tree is written with its holes. Loading it must fill the missing records and leave
        // the rest as it was, such as the 77 coins.
        File.WriteAllBytes(Path.Combine(dir, "GameConfig.save"), SaveFileFormat.Write(old));

        Host(dir);
        var m = SaveDataManager.Instance;
        Assert.Equal(77, m.GetWallet().coin);
        Assert.NotNull(m.GetBooster(RewardType.limitDbReward));
        Assert.NotNull(m.GetGameProgress());
        Assert.NotNull(m.GetPassData());
    }

    /// <summary>
    /// Coin, limitLife and limitDbBook have no booster of their own and fall back to tool_bring_1,
    /// the Rocket's record. Code that changes what GetBooster returns must rule these types out
    /// first, or it would alter the player's rockets.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Rocket, "tool_bring_1")]
    [InlineData(RewardType.TNT, "tool_bring_2")]
    [InlineData(RewardType.Lightball, "tool_bring_3")]
    [InlineData(RewardType.Hammer, "tool_game_1")]
    [InlineData(RewardType.Glove, "tool_game_2")]
    [InlineData(RewardType.Cannon, "tool_game_3")]
    [InlineData(RewardType.Dice, "tool_game_4")]
    [InlineData(RewardType.limitDbReward, "tool_double_reward")]
    [InlineData(RewardType.Coin, "tool_bring_1")]
    [InlineData(RewardType.limitLife, "tool_bring_1")]
    [InlineData(RewardType.limitDbBook, "tool_bring_1")]
    public void Each_reward_type_finds_its_booster_record(RewardType type, string field)
    {
        Host(TempDir());
        var w = SaveDataManager.Instance.GetWallet();
        // The field is found by name at run time, so renaming it in WalletData breaks the row
        // without a compile error. Same then demands the stored object itself, since callers edit
        // it in place.
        var expected = (Booster)typeof(WalletData).GetField(field)!.GetValue(w)!;
        Assert.Same(expected, SaveDataManager.Instance.GetBooster(type));
    }

    [Theory]
    [InlineData(RewardType.Coin)]
    [InlineData(RewardType.limitLife)]
    [InlineData(RewardType.limitDbReward)]
    [InlineData(RewardType.limitDbBook)]
    [InlineData((RewardType)0)]
    public void Types_without_a_count_change_nothing(RewardType type)
    {
        Host(TempDir());
        var m = SaveDataManager.Instance;
        // Comparing the bytes of the whole tree catches a change in any saved record, including
        // the Rocket's, which GetBooster returns for Coin. limitDbReward has a record of its own,
        // yet its count must not move either.
        var before = SaveFileFormat.Write(m.GetSaveData());
        m.AddBooster(type, 5);
        m.UseBooster(type, 2);
        Assert.Equal(before, SaveFileFormat.Write(m.GetSaveData()));
    }

    [Fact]
    public void Boosters_are_counted_without_bounds_and_unlimited_ones_are_not_spent()
    {
        Host(TempDir());
        var m = SaveDataManager.Instance;
        m.AddBooster(RewardType.Glove, 3);
        // 0 + 3 - 5 = -2: there is no floor at zero, and coins below behave alike with 1000 - 1500
        // = -500.
        m.UseBooster(RewardType.Glove, 5);
        Assert.Equal(-2, m.GetBooster(RewardType.Glove).num);
        var dice = m.GetBooster(RewardType.Dice);
        dice.num = 4;
        dice.isUnlimit = true;
        m.UseBooster(RewardType.Dice, 1);
        Assert.Equal(4, dice.num);
        Assert.Equal(1000, m.GetWallet().coin);
        m.AddCoin(-1500);
        Assert.Equal(-500, m.GetWallet().coin);
    }

    [Fact]
    public void Timed_booster_rewards_start_lengthen_and_restart_the_period()
    {
        var clock = new FakeWallClock(Start);
        Host(TempDir(), clock);
        var m = SaveDataManager.Instance;
        var hammer = m.GetBooster(RewardType.Hammer);
        // A negative number is a length in minutes, stored in seconds: -30 becomes 30 * 60 = 1800.
        var thirtyMinutes = new List<RewardStep> { new(RewardType.Hammer, -30) };

        m.GrantRewards(thirtyMinutes);
        Assert.Equal((true, Start, 1800), (hammer.isUnlimit, hammer.unlimitTime, hammer.continueCount));
        clock.Advance(TimeSpan.FromMinutes(10));
        // Ten minutes in, the period is still running, so its start stays and the lengths add up:
        // 1800 + 1800 = 3600.
        m.GrantRewards(thirtyMinutes);
        Assert.Equal((Start, 3600), (hammer.unlimitTime, hammer.continueCount));
        clock.Advance(TimeSpan.FromMinutes(50)); // 3600 s since the start: run out
        // Elapsed time equal to the length already counts as over. The period starts again from
        // now with 1800 instead of growing to 5400.
        m.GrantRewards(thirtyMinutes);
        Assert.Equal((clock.Now, 1800), (hammer.unlimitTime, hammer.continueCount));

        var cannon = m.GetBooster(RewardType.Cannon);
        // Zero counts as a timed reward: the flag goes on with a length of 0 and the count is not
        // raised.
        m.GrantRewards([new(RewardType.Cannon, 0)]);
        Assert.Equal((true, 0, 0), (cannon.isUnlimit, cannon.continueCount, cannon.num));
        m.GrantRewards([new(RewardType.limitDbReward, -15)]);
        Assert.Equal(900, m.GetBooster(RewardType.limitDbReward).continueCount);
    }

    [Fact]
    public void A_double_book_reward_never_touches_the_rocket()
    {
        Host(TempDir());
        var m = SaveDataManager.Instance;
        // Tries both the timed and the counted form. GetBooster answers limitDbBook with the
        // Rocket's record, so a grant that went through it would show up here.
        m.GrantRewards([new(RewardType.limitDbBook, -60), new(RewardType.limitDbBook, 2)]);
        var rocket = m.GetBooster(RewardType.Rocket);
        Assert.Equal((0, false, 0), (rocket.num, rocket.isUnlimit, rocket.continueCount));
    }

    [Fact]
    public void Rewards_apply_in_order_send_coin_events_and_ask_for_a_save()
    {
        var h = Host(TempDir());
        var m = SaveDataManager.Instance;
        int coinEvents = 0;
        EventCenter.Instance.AddListener(EventNames.ChangeCoin, () => coinEvents++);

        // The coins add up to 1000 + 250 + 50 = 1300 with one event per coin reward. The limitLife
        // entry goes to the single data as 1800 seconds, and the null entry is skipped without
        // stopping the grant.
        m.GrantRewards([new(RewardType.Coin, 250), new(RewardType.TNT, 2), new(RewardType.limitLife, -30), new(RewardType.Coin, 50), null!]);
        Assert.Equal(1300, m.GetWallet().coin);
        Assert.Equal(2, coinEvents);
        Assert.Equal(2, m.GetBooster(RewardType.TNT).num);
        Assert.Equal((true, 1800), (m.GetSingleData().unlimitOpen, m.GetSingleData().unlimitNum));
        Assert.Equal(1, SaveLines(h.Host));

        // A null list grants nothing but still asks for a save. That request falls within the
        // delay of the first, so both end in one write.
        m.GrantRewards(null);
        Assert.Equal(2, SaveLines(h.Host));
        h.StepSeconds(0.2f);
        Assert.Equal(1, m.WriteCount);
    }

    [Fact]
    public void Resetting_the_pass_keeps_the_season()
    {
        Host(TempDir());
        var m = SaveDataManager.Instance;
        var p = m.GetPassData();
        (p.passLv, p.passExp, p.getExp, p.pigCoin, p.buyGoldPass, p.startMonth, p.isStart) = (5, 30, 10, 700, true, 12, true);
        p.passFreeClaimList = [1, 2];
        p.passGoldClaimList = [3];
        // The reset zeroes progress and pig coins, takes back the gold pass and empties both claim
        // lists, but leaves startMonth and isStart alone.
        m.ResetPass();
        Assert.Equal((0, 0, 0, 0, false, 12, true), (p.passLv, p.passExp, p.getExp, p.pigCoin, p.buyGoldPass, p.startMonth, p.isStart));
        Assert.Empty(p.passFreeClaimList);
        Assert.Empty(p.passGoldClaimList);

        p.passFreeClaimList = null;
        m.ResetPass(); // absent lists stay absent
        Assert.Null(p.passFreeClaimList);
    }

    [Fact]
    public void The_offer_countdown_manager_gives_the_save_an_offer_list()
    {
        var dir = TempDir();
        var h = Host(dir);
        var offers = OfferCountdownManager.Instance.Offers;
        // offerDict is null in a new save until the manager supplies a list. Both sides hold the
        // same object, so the Add below reaches the save without being copied back.
        Assert.Same(offers, SaveDataManager.Instance.GetSingleData().offerDict);
        offers.Add(new OfferCountdown { offerType = OfferCountdownManager.OfferType.Starter, continueTimeNum = 5 });
        SaveNow(h);
        Host(dir);
        Assert.Equal(5, Assert.Single(SaveDataManager.Instance.GetSingleData().offerDict!).continueTimeNum);
    }
}
