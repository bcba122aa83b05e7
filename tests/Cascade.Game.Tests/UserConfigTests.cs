/*
 * Checks how the local user record is created, saved, read back and recovered, and how free lives
 * are counted from it. A new start of the game is played by calling Host again on the same folder,
 * after which UserConfigManager.Instance must be fetched anew and takes its data from the file, if
 * there is one. GetConfig hands out the manager's live record, so tests change it in place and
 * then call SaveConfig.
 */
using System.Formats.Nrbf;
using System.Text.RegularExpressions;
using Cascade.Engine.Logging;
using Cascade.Engine.Timing;
using Cascade.Game.Team;
using Cascade.Game.Team.MyTeam;
using static Cascade.Game.Tests.SaveTestKit;

namespace Cascade.Game.Tests;

public class UserConfigTests
{
    /// <summary>
    /// A filled-in user whose level fields hold different numbers, so two that were mixed up in the
    /// file would show. The name goes beyond ASCII, helpList has a repeat, and the helps include
    /// used and unused ones. The counts in the free lives test rest on this list.
    /// </summary>
    private static UserConfig Full() => new()
    {
        firstLogin = true,
        userInfo = new UserInfo
        {
            country = "NZ", googleId = "android_solen3_638000000000000000_abc", id = 4711, isGoldenPass = 1, isLeader = 1,
            teamId = 88, level = 57, joinTeamTime = "2026-12-01 08:00:00", kingSCupLevel = 2, lightingFlushLevel = 3,
            name = "Zoë 🦉", skyRaceLevel = 4, teamBattleLevel = 5, teamTreasureLevel = 6,
        },
        token = "tok-9f8e7d",
        tokenDate = Start.AddHours(-30),
        helpList = new List<int> { 31, 31, 40 },
        teamName = "Night Owls",
        teamLogo = "logo_7",
        helpInfoList = new List<HelpInfo>
        {
            new() { id = 1, livesId = 31, helpUserId = 9, createTime = "2026-12-30 07:00:00", userName = "Bo", isUse = true },
            new() { id = 2, livesId = 31, helpUserId = 10, createTime = "2026-12-30 07:05:00", userName = "Cy" },
            new() { id = 3, livesId = 40, helpUserId = 9, createTime = "2026-12-30 07:10:00", userName = "Bo" },
        },
        requestLivesTime = new DateTime(2026, 12, 29, 23, 59, 59, DateTimeKind.Local),
    };

    /// <summary>
    /// GetConfig alone must not create the file. As nothing is stored, a second start on the same
    /// folder builds a new identity.
    /// </summary>
    [Fact]
    public void A_first_start_has_the_default_user_writes_nothing_and_a_later_start_makes_another_identity()
    {
        var dir = TempDir();
        Host(dir);
        var m = UserConfigManager.Instance;
        var c = m.GetConfig();
        Assert.Equal(UserConfigManager.DefaultName, c.userInfo!.name);
        // The identity holds the clock's ticks at the start, then 32 hexadecimal digits.
        Assert.Matches(new Regex("^android_solen3_" + Start.Ticks + "_[0-9a-f]{32}$"), c.userInfo.googleId);
        Assert.Equal((false, "", DateTime.MinValue, DateTime.MinValue, 0, 0), (c.firstLogin, c.token, c.tokenDate, c.requestLivesTime, c.userInfo.id, c.userInfo.teamId));
        Assert.Null(c.helpList);
        Assert.Empty(c.helpInfoList!);
        Assert.False(File.Exists(m.FilePath));

        Host(dir, new FakeWallClock(Start.AddMinutes(1)));
        Assert.NotEqual(c.userInfo.googleId, UserConfigManager.Instance.GetLocalUserInfo().googleId);
    }

    [Fact]
    public void The_login_identity_is_kept_where_only_its_owner_can_read_it()
    {
        // Unix file modes do not exist on Windows, and the calls below would throw there.
        if (OperatingSystem.IsWindows()) return;
        // A data folder the game makes itself, and a user file written over one left readable by an old version.
        var dir = Path.Combine(TempDir(), "data");
        Host(dir);
        var m = UserConfigManager.Instance;
        m.GetConfig();
        // Leaves a temporary file that group and others can read. If a save reused it with its old
        // mode, the finished user file would be just as readable.
        File.WriteAllText(m.FilePath + ".tmp", "left over");
        File.SetUnixFileMode(m.FilePath + ".tmp", UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        m.SaveConfig();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(dir));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(m.FilePath));
        // The first save created the file; this one replaces an existing file, which must keep the
        // narrow mode too.
        m.SaveConfig();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(m.FilePath));
    }

    [Fact]
    public void The_user_round_trips_through_its_file_byte_for_byte()
    {
        var dir = TempDir();
        var h = Host(dir);
        var m = UserConfigManager.Instance;
        m.LoadConfig();
        var full = Full();
        var c = m.GetConfig();
        // Copies field by field into the record the manager holds, because SaveConfig writes that
        // record and takes no other.
        c.firstLogin = full.firstLogin;
        c.userInfo = full.userInfo;
        c.token = full.token;
        c.tokenDate = full.tokenDate;
        c.helpList = full.helpList;
        c.teamName = full.teamName;
        c.teamLogo = full.teamLogo;
        c.helpInfoList = full.helpInfoList;
        c.requestLivesTime = full.requestLivesTime;
        m.SaveConfig();
        Assert.True(h.Host.Log.Contains(UserConfigManager.SavedLog));
        var written = File.ReadAllBytes(m.FilePath);
        Assert.Equal(UserConfigFormat.Write(full), written);

        // The system decoder reads it as the user record with its nested records.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(written));
        Assert.Equal("UserConfig", root.TypeName.Name);
        Assert.Equal("MyTeam+UserInfo", root.GetClassRecord("userInfo")!.TypeName.FullName);

        // A new host drops what was in memory, so the values compared next come from the file.
        Host(dir);
        var back = UserConfigManager.Instance.GetConfig();
        Assert.Equal(written, UserConfigFormat.Write(back));
        Assert.Equal(("Zoë 🦉", 88, 1, "tok-9f8e7d", DateTimeKind.Local), (back.userInfo!.name, back.userInfo.teamId, back.userInfo.isLeader, back.token, back.tokenDate.Kind));
        Assert.Equal(new[] { 31, 31, 40 }, back.helpList);
        Assert.Equal(new[] { true, false, false }, back.helpInfoList!.Select(x => x.isUse));
        // Saving what was just loaded must give the same bytes, or the file would drift with each
        // start.
        UserConfigManager.Instance.SaveConfig();
        Assert.Equal(written, File.ReadAllBytes(UserConfigManager.Instance.FilePath));
    }

    /// <summary>
    /// Four kinds of damage: the first 60 bytes of a good file, text in another format, a
    /// well-formed record of the wrong type, and no bytes at all.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "cut short", UserConfigFormat.Write(Full())[..60] },
        { "not a save at all", "{\"token\":\"x\"}"u8.ToArray() },
        { "another record", Cascade.Game.Framework.Video.VideoFileFormat.Write(new Cascade.Game.Framework.Video.VideoData()) },
        { "empty", Array.Empty<byte>() },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_user_file_is_kept_aside_and_a_fresh_user_is_used(string why, byte[] bad)
    {
        var dir = TempDir();
        var path = Path.Combine(dir, "UserConfig.save");
        // The bad file has to be in place before the host starts, so that the first GetConfig
        // meets it.
        File.WriteAllBytes(path, bad);
        var h = Host(dir);
        var c = UserConfigManager.Instance.GetConfig();
        Assert.Equal(UserConfigManager.DefaultName, c.userInfo!.name);
        Assert.Equal("", c.token);
        Assert.True(h.Host.Log.Contains("Could not read /UserConfig.save", LogLevel.Error), why);
        // Exactly one copy is set aside, with its bytes untouched, so the player's data can still
        // be looked at.
        var kept = Assert.Single(Directory.GetFiles(dir, "UserConfig.save.bad-*"));
        Assert.Equal(bad, File.ReadAllBytes(kept));

        UserConfigManager.Instance.SaveConfig();
        Host(dir);
        // Once the fresh user is saved, the next start reads it back; the recovery does not repeat
        // and the identity stays the same.
        Assert.Equal(c.userInfo.googleId, UserConfigManager.Instance.GetLocalUserInfo().googleId);
    }

    [Fact]
    public void Free_lives_count_the_unclaimed_helps_and_the_helps_of_one_request()
    {
        Host(TempDir());
        var m = UserConfigManager.Instance;
        Assert.Equal(0, m.CountUnusedFreeLives()); // nothing loaded yet
        var c = m.GetConfig();
        c.helpInfoList = Full().helpInfoList;
        // Of the three helps only the first is used, leaving 2 unclaimed. Request 31 also counts
        // 2, as CountHelpsOf includes the used one.
        Assert.Equal(2, m.CountUnusedFreeLives());
        Assert.Equal(2, m.CountHelpsOf(31));
        Assert.Equal(0, m.CountHelpsOf(99));
        // A missing list counts as no helps in both methods.
        c.helpInfoList = null;
        Assert.Equal(0, m.CountHelpsOf(31));
        Assert.Equal(0, m.CountUnusedFreeLives());
    }
}
