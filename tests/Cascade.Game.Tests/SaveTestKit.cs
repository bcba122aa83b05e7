/*
 * Supplies the save tests with a temporary folder, a headless host whose clock starts at a known
 * moment, a filled save tree and helpers that edit serialized strings. The host and the tree share
 * the moment Start, so times stored in the tree can be compared with the host's clock.
 * ReplaceString relies on LengthPrefixed to build both its search pattern and its replacement in
 * the form BinaryWriter gives a string.
 */
using System.Text;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Timing;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Tests;

/// <summary>Hosts on a fake wall clock over a chosen data folder, and save trees and bytes to feed them.</summary>
internal static class SaveTestKit
{
    public static readonly DateTime Start = new(2026, 12, 30, 8, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Each call creates a new folder with a unique name, so tests do not see each other's files.
    /// Nothing here removes it.
    /// </summary>
    public static string TempDir() => Directory.CreateTempSubdirectory("cascade-save-").FullName;

    /// <summary>
    /// Pass a clock to control time from the test; without one the host gets its own, set to Start.
    /// </summary>
    public static HeadlessHost Host(string dir, FakeWallClock? clock = null) =>
        new(options: new HostOptions
        {
            DataDirectory = dir,
            WallClock = clock ?? new FakeWallClock(Start),
            Seed = 1,
            RethrowExceptions = true,
            LogToConsole = false,
        });

    /// <summary>A tree with every kind of member filled: both claim lists, offers, a drone event.</summary>
    public static SaveData FullTree()
    {
        var d = SaveData.NewPlayer(Start);
        var w = d.walletData!;
        w.curLevel = 57;
        w.key = 3;
        w.coin = 12_345;
        w.energy = 2;
        w.removeAds = true;
        w.tool_game_1!.num = 4;
        w.tool_game_1.isUnLock = true;
        w.tool_bring_2!.isUnlimit = true;
        w.tool_bring_2.unlimitTime = Start.AddMinutes(-5);
        w.tool_bring_2.continueCount = 1800;
        // The tree mixes UTC, local and unspecified times, so a format that drops the kind of a
        // DateTime changes at least one of them.
        w.tool_double_reward!.unlimitTime = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);
        var s = d.singleData!;
        s.unlimitOpen = true;
        // This member holds whole seconds counted from year 1, not a DateTime: one second is
        // 10,000,000 ticks, and the division drops any remainder.
        s.unlimitTime = Start.Ticks / TimeSpan.TicksPerSecond;
        s.unlimitNum = 3600;
        s.welcomeDay = 2;
        s.winCount = 3;
        s.winStreakOpen = false;
        s.languageId = 1;
        s.offerDict = new List<OfferCountdown>
        {
            new() { recordTime = Start, continueTimeNum = 86_400, isActive = true, offerType = OfferCountdownManager.OfferType.Energy },
            new() { recordTime = Start.AddDays(-1), continueTimeNum = 60, offerType = OfferCountdownManager.OfferType.RemoveAd },
        };
        var g = d.gameProgress!;
        g.first_load_language = true;
        // The 123 milliseconds would be lost by a format that stores whole seconds.
        g.firstLoginDate = new DateTime(2026, 11, 2, 9, 30, 15, 123, DateTimeKind.Unspecified);
        g.loginDay = 9;
        g.cicle_pack_index = 1;
        g.cicle_pack_start_day = 48;
        g.carnie_start_day = 52;
        g.carnie_progress_lv = 4;
        g.carnie_reward_index = 2;
        g.carnie_open = true;
        d.bookData = new BookData
        {
            endDate = Start.AddDays(4), level = 3, score = 120, curScore = 20, isOpen = true, compeled = false,
            taskType = BookData.BookTaskType.drone,
        };
        var p = d.solenData!;
        p.passLv = 7;
        p.passExp = 40;
        p.getExp = 15;
        p.buyGoldPass = true;
        // The gap between 2 and 5, and the different gold list below, tell real list contents from
        // a mere count and show if the two lists are swapped.
        p.passFreeClaimList = new List<int> { 0, 1, 2, 5 };
        p.passGoldClaimList = new List<int> { 1 };
        p.pigCoin = 900;
        p.startMonth = 12;
        p.isStart = true;
        return d;
    }

    /// <summary>Replaces every occurrence of a length-prefixed string of a stream (the format has no offsets, so
    /// lengths may change).</summary>
    public static byte[] ReplaceString(byte[] stream, string from, string to)
    {
        // The length is part of the pattern, so a longer string that merely begins with the same
        // text does not match: "ab" starts with byte 2, "abc" with byte 3.
        var find = LengthPrefixed(from);
        var repl = LengthPrefixed(to);
        var result = new List<byte>(stream.Length + 64);
        int i = 0, found = 0;
        while (i < stream.Length)
        {
            // Jumping over the whole match keeps the scan from looking inside it again, and the
            // replacement is never scanned, so it may contain the old text.
            if (stream.AsSpan(i).StartsWith(find)) { result.AddRange(repl); i += find.Length; found++; }
            else result.Add(stream[i++]);
        }
        // Without this, a misspelt name would hand the test an unchanged stream.
        if (found == 0) throw new ArgumentException($"\"{from}\" is not in the stream");
        return [.. result];
    }

    /// <summary>
    /// BinaryWriter puts the UTF-8 byte count, in 7-bit groups, before the text: "abc" gives 03 61
    /// 62 63, and a text of 128 bytes starts with 80 01.
    /// </summary>
    public static byte[] LengthPrefixed(string s)
    {
        using var ms = new MemoryStream();
        // The writer is disposed before ToArray, so everything it holds has reached the stream.
        using (var bw = new BinaryWriter(ms, Encoding.UTF8, leaveOpen: true)) bw.Write(s);
        return ms.ToArray();
    }
}
