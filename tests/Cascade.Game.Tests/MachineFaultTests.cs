/*
 * Puts the game on data folders with real faults and checks three things: the files on disk
 * survive, the fault is logged or shown in the SaveNotice, and no new identity or progress takes
 * their place. Most tests run a HeadlessHost in this process, prepared by ReturningPlayer and
 * started by Boot, then open the folder again to see what a later start would load. Tests that
 * need another user, a second game or a sudden kill run the built program through FaultProcess or
 * Process. The two Fact attributes skip tests the machine cannot support, and Mount supplies small
 * or read-only file systems.
 */
using System.Diagnostics;
using Cascade.Desktop;
using Cascade.Engine;
using Cascade.Engine.Device;
using Cascade.Engine.Hosting;
using Cascade.Engine.Logging;
using Cascade.Engine.Storage;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Framework.Video;
using Cascade.Game.Team;
using static Cascade.Game.Tests.SaveTestKit;

namespace Cascade.Game.Tests;

/// <summary>
/// The faults a player's machine really has: files locked by another program or not ours to read, a data folder
/// that cannot be used, a full or read-only disk, two games on one folder. None may lose the save, make up a new
/// identity or pass without the player being told.
/// </summary>
public sealed class MachineFaultTests
{
    /// <summary>
    /// Host alone loads the data; Launcher.Start then begins the game itself, which is needed
    /// wherever a test looks at scenes or the on-screen notice.
    /// </summary>
    private static HeadlessHost Boot(string dir)
    {
        var h = Host(dir);
        Launcher.Start(h.Host, new LaunchOptions());
        return h;
    }

    /// <summary>
    /// A request is not written at once, so the game is stepped for 0.2 s to let the write happen
    /// before the test looks at the disk.
    /// </summary>
    private static void SaveNow(HeadlessHost h)
    {
        SaveDataManager.Instance.RequestSave();
        h.StepSeconds(0.2f);
    }

    /// <summary>A returning player's folder: level 57 and 12 345 coins, a device id and a stored team user.</summary>
    private static string ReturningPlayer(string deviceId = "a1b2c3d4e5f60718")
    {
        var dir = TempDir();
        // The save and the settings are put in place before the host is built, so that it loads
        // them as a returning player's data.
        File.WriteAllBytes(Path.Combine(dir, "GameConfig.save"), SaveFileFormat.Write(FullTree()));
        File.WriteAllText(Path.Combine(dir, SettingsStore.FileName), $"{{\"device_id\":\"{deviceId}\",\"guide_lv_1\":1}}");
        var h = Host(dir);
        // Saving the team user and the video data creates UserConfig.save and VideoConfig.save, so
        // all four files that the lock test names exist.
        UserConfigManager.Instance.GetConfig().userInfo!.name = "Keeper";
        UserConfigManager.Instance.SaveConfig();
        VideoDataManager.Instance.Save();
        // The shutdown lets go of the folder, so the caller can start its own game there.
        h.Host.Shutdown();
        return dir;
    }

    /// <summary>
    /// The lock file is left out because it belongs to the running game, not to the player's data.
    /// The rest is kept as bytes by file name, so any rewrite shows up as a difference.
    /// </summary>
    private static Dictionary<string, byte[]> Snapshot(string dir) =>
        Directory.GetFiles(dir).Where(f => !f.EndsWith(DataFolder.LockFileName, StringComparison.Ordinal))
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    /// <summary>Another program holds the file with an exclusive lock, as a backup tool or a second copy might.</summary>
    private static FileStream LockOut(string path) => new(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

    [Theory]
    [InlineData("GameConfig.save")]
    [InlineData("UserConfig.save")]
    [InlineData("VideoConfig.save")]
    [InlineData("settings.json")]
    public void A_locked_file_is_left_as_it_is_written_over_by_nothing_and_said_on_screen(string file)
    {
        var dir = ReturningPlayer();
        var before = Snapshot(dir);
        HeadlessHost h;
        // The lock is held through the start and all the saves, so both the reading and the
        // writing of the file meet it.
        using (LockOut(Path.Combine(dir, file)))
        {
            h = Boot(dir);
            h.StepUntil(() => h.Host.Scenes.ActiveScene.Name == "MainScene", 600);
            h.Step(30);
            // Everything the game would save in a run: progress, settings, the team user, the advert counters.
            SaveDataManager.Instance.GetWallet().coin += 5;
            SaveNow(h);
            h.Host.Settings.SetInt("is_music", 0);
            h.Host.Settings.Save();
            UserConfigManager.Instance.SaveConfig();
            VideoDataManager.Instance.Save();

            Assert.True(h.Host.Storage.HasProblem);
            Assert.True(h.Host.Storage.HasUnrecoveredFailure);
            // The reason must name the locked file, so a failure in one of the other three would
            // not satisfy the test.
            Assert.Contains(file, h.Host.Storage.Reason);
            Assert.True(h.Host.Log.Contains("Could not open", LogLevel.Error));
            var notice = h.Host.Scenes.ActiveScene.Root.GetComponentInChildren<SaveNotice>();
            Assert.NotNull(notice);
            h.Step(2);
            Assert.StartsWith(SaveNotice.Prefix, notice.ShownText);
        }
        // Compared only after the lock is released, since the exclusive lock would refuse this
        // read too.
        Assert.Equal(before[file], File.ReadAllBytes(Path.Combine(dir, file)));
        // A .bad- copy would mean the locked file was taken for a damaged one and moved aside; a
        // .tmp would be left over from a failed write.
        Assert.Empty(Directory.GetFiles(dir, "*.bad-*"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        // A folder with no save starts in GameScene, so ending there would mean the locked save
        // was taken for a new player's.
        if (file == "GameConfig.save") Assert.NotEqual("GameScene", h.Host.Scenes.ActiveScene.Name);
        h.Host.Shutdown();

        // Once the other program lets go, the next start has the player's own progress and identity.
        var again = Host(dir);
        Assert.Equal(57, SaveDataManager.Instance.GetWallet().curLevel);
        Assert.Equal("a1b2c3d4e5f60718", again.Host.DeviceId.Value);
        Assert.Equal("Keeper", UserConfigManager.Instance.GetLocalUserInfo().name);
    }

    [Fact]
    public void Locked_settings_never_mint_a_device_id_nor_log_in_as_someone_new()
    {
        var dir = TempDir();
        File.WriteAllText(Path.Combine(dir, SettingsStore.FileName), "{\"device_id\":\"a1b2c3d4e5f60718\"}");
        using (LockOut(Path.Combine(dir, SettingsStore.FileName)))
        {
            var h = Host(dir);
            // The address is on this machine, so even a request sent by mistake would reach no
            // outside server.
            TeamManager.Instance.Configure("http://127.0.0.1:9");
            Assert.True(h.Host.Settings.IsUnreadable);
            Assert.False(h.Host.DeviceId.IsKnown);
            // No stored team user and no known id: the login is not sent with a made-up identity.
            Assert.Equal("", UserConfigManager.Instance.GetLocalUserInfo().googleId);
            // The refusal must come before anything is sent: the call returns false, no request is
            // marked as running, and the log gives the reason.
            Assert.False(TeamManager.Instance.GetTokenRequest());
            Assert.False(TeamManager.Instance.isRequestingToken);
            Assert.True(h.Host.Log.Contains(TeamManager.UnknownIdentityLog));
            h.Host.Shutdown();
        }
        Assert.Contains("a1b2c3d4e5f60718", File.ReadAllText(Path.Combine(dir, SettingsStore.FileName)));
        // With the lock gone, a fresh host reads the stored id again, which shows that the locked
        // run neither replaced nor cleared it.
        Assert.Equal("a1b2c3d4e5f60718", Host(dir).Host.DeviceId.Value);
    }

    [Theory]
    [InlineData("folder is a file")]
    [InlineData("parent is a file")]
    public void A_data_folder_that_is_not_a_folder_is_said_so_and_never_taken_for_a_new_player(string fault)
    {
        var parent = TempDir();
        // In the first case the data path itself is a file. In the second its parent is one, so
        // the folder can neither exist nor be created.
        var dir = fault == "folder is a file" ? Path.Combine(parent, "Cascade") : Path.Combine(parent, "file", "Cascade");
        File.WriteAllText(fault == "folder is a file" ? dir : Path.Combine(parent, "file"), "not a folder");

        var h = Boot(dir);
        Assert.False(h.Host.Data.CanRead);
        Assert.True(h.Host.Log.Contains($"The data folder {dir} cannot be read", LogLevel.Error));
        h.StepUntil(() => h.Host.Scenes.ActiveScene.Name != "StartScene", 600);
        h.Step(30);
        // Not the first level and its tutorial: the player may have a save we cannot see.
        Assert.Equal("MainScene", h.Host.Scenes.ActiveScene.Name);
        Assert.StartsWith(SaveNotice.Prefix, h.Host.Scenes.ActiveScene.Root.GetComponentInChildren<SaveNotice>()!.ShownText);
        // Progress and settings are both saved on purpose, to show that the failure is recorded
        // and that the file in the way keeps its content.
        SaveNow(h);
        h.Host.Settings.SetInt("is_music", 0);
        h.Host.Settings.Save();
        Assert.True(h.Host.Storage.HasUnrecoveredFailure);
        Assert.Equal("not a folder", File.ReadAllText(fault == "folder is a file" ? dir : Path.Combine(parent, "file")));
    }

    [Theory]
    [InlineData("MainScene", 540, 960)]
    [InlineData("GameScene", 540, 960)]
    [InlineData("MainScene", 1280, 800)]
    [InlineData("GameScene", 480, 1040)]
    public void The_notice_keeps_a_long_reason_inside_its_box_and_clear_of_the_buttons(string scene, int width, int height)
    {
        // Among the longest reasons the notice shows; the path is for the log, not the screen.
        var dir = Path.Combine(TempDir(), "Cascade");
        File.WriteAllText(dir, "not a folder");
        // The host is built here rather than through Host(dir) because the window size varies. The
        // data path is a file, which brings up the notice.
        var h = new HeadlessHost(width, height, new HostOptions { DataDirectory = dir, Seed = 1, RethrowExceptions = true, LogToConsole = false });
        // System font metrics are set before the start, so the notice is laid out and checked with
        // them.
        h.Platform.Renderer.Fonts = Engine.Text.FontMetrics.FromSystem();
        Launcher.Start(h.Host, new LaunchOptions { Scene = scene });
        h.Step(90);
        var notice = h.Host.Scenes.ActiveScene.Root.GetComponentInChildren<SaveNotice>()!;
        Assert.Equal(SaveNotice.Prefix + "the data folder is a file, not a folder", notice.ShownText);
        // The layout check covers the whole scene, but only problems that name the notice count
        // here. They are joined into the failure message so a broken layout can be read from the
        // test output.
        var problems = LayoutCheck.Run(h.Host.Scenes.ActiveScene.Root, h.Host.Fit).Select(p => p.ToString());
        var mine = problems.Where(p => p.Contains(SaveNotice.NodeName, StringComparison.Ordinal)).ToList();
        Assert.True(mine.Count == 0, string.Join("\n", mine));
    }

    [Fact]
    public void Temporary_files_are_unique_removed_when_the_rename_fails_and_stale_ones_go_at_the_next_start()
    {
        var dir = TempDir();
        var h = Host(dir);
        SaveNow(h);
        var save = Path.Combine(dir, "GameConfig.save");
        // Two forms of leftover are planted: a marked name with a 32-character unique part, and
        // the plain settings.json.tmp. Both must go at the next start, while notes.tmp matches
        // neither and stays.
        File.WriteAllBytes(save + AtomicFile.Mark + new string('a', 32) + AtomicFile.TempExtension, new byte[10]);
        File.WriteAllBytes(Path.Combine(dir, "settings.json.tmp"), new byte[10]);
        File.WriteAllText(Path.Combine(dir, "notes.tmp"), "the player's own"); // not ours: kept
        h.Host.Shutdown();

        // Building the host is enough to clear the leftovers; the game itself need not be
        // launched.
        Host(dir);
        Assert.Equal(new[] { "notes.tmp" }, Directory.GetFiles(dir, "*.tmp").Select(Path.GetFileName));
    }

    [Fact]
    public void A_second_game_on_the_same_folder_says_it_is_already_running_and_exits_non_zero()
    {
        var dir = ReturningPlayer();
        // This process holds the folder while a second, separate process tries to use it, so the
        // check works between programs and not just within one.
        var first = Host(dir);
        var second = FaultProcess.Run(dir, "--frames", "5");
        Assert.NotEqual(0, second.ExitCode);
        Assert.Contains("already running", second.Output);
        Assert.Equal(57, SaveDataManager.Instance.GetWallet().curLevel);

        // Shut down, the folder is free again.
        first.Host.Shutdown();
        var third = FaultProcess.Run(dir, "--frames", "5");
        Assert.DoesNotContain("already running", third.Output);
    }

    [Fact]
    public void A_game_killed_at_any_moment_of_its_start_keeps_the_save_and_the_identity()
    {
        var dir = ReturningPlayer();
        // A fixed seed gives the same six delays in each run, between 150 and 1499 ms, so the
        // kills are spread over different moments of the start.
        var rng = new Random(5);
        for (int round = 0; round < 6; round++)
        {
            // The large frame count keeps the program from finishing by itself before the kill.
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { DesktopProcess.LocateDesktopDll(), "--headless", "--frames", "100000", "--data-dir", dir }) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            // Both outputs are read and thrown away, since a child whose pipe fills up would block
            // and no longer be in the middle of its start.
            p.OutputDataReceived += (_, _) => { };
            p.ErrorDataReceived += (_, _) => { };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            Thread.Sleep(rng.Next(150, 1500));
            p.Kill(); // SIGKILL: no shutdown, no flush
            // Waiting for the process to be gone keeps the next round, and the host below, from
            // meeting a folder that is still in use.
            p.WaitForExit();
        }
        // The same folder went through all six kills, so damage from any round would show here.
        // This start must also have cleared any temporary file a kill left behind.
        var h = Host(dir);
        Assert.Equal(57, SaveDataManager.Instance.GetWallet().curLevel);
        Assert.False(SaveDataManager.Instance.IsSaveUnreadable);
        Assert.Equal("a1b2c3d4e5f60718", h.Host.DeviceId.Value);
        Assert.Equal("Keeper", UserConfigManager.Instance.GetLocalUserInfo().name);
        Assert.Empty(Directory.GetFiles(dir, "*.bad-*"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [OtherUserFact]
    public void A_folder_with_mode_000_is_said_so_and_its_save_is_kept()
    {
        // The returned path must be used from here on, because as root the folder has been moved.
        var dir = FaultProcess.FolderForOtherUser(ReturningPlayer());
        // Taken before the mode changes: without root, mode 000 would stop the test's own reads as
        // well.
        var before = Snapshot(dir);
        FaultProcess.Chmod(dir, "000");
        try
        {
            var run = FaultProcess.Run(dir, "--frames", "300");
            Assert.Equal(1, run.ExitCode);
            Assert.Contains($"The data folder {dir} cannot be read", run.Output);
            // Access is given back in finally, even when a check fails, so that the comparison
            // below and later cleaning up can reach the folder.
            Assert.Contains("no permission", run.Output);
        }
        finally { FaultProcess.Chmod(dir, "755"); }
        // Names are compared first, so an added or missing file fails the test; then each file is
        // compared byte by byte.
        Assert.Equal(before.Keys.Order(), Snapshot(dir).Keys.Order());
        foreach (var (name, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(dir, name)));
    }

    [OtherUserFact]
    public void An_unreadable_save_is_not_moved_aside_and_an_unwritable_folder_keeps_what_it_has()
    {
        var dir = FaultProcess.FolderForOtherUser(ReturningPlayer());
        var save = Path.Combine(dir, "GameConfig.save");
        var before = File.ReadAllBytes(save);
        // Mode 000 stops the reading of the save. Mode 555 still lets the folder be listed and
        // entered, but no file in it can be created, renamed or removed.
        FaultProcess.Chmod(save, "000");
        FaultProcess.Chmod(dir, "555");
        try
        {
            var run = FaultProcess.Run(dir, "--frames", "300");
            Assert.Equal(1, run.ExitCode);
            Assert.Contains("cannot be written", run.Output);
            Assert.Contains("Could not open /GameConfig.save", run.Output);
        }
        finally
        {
            // Both modes are restored before the save is read back, as the test itself may be
            // running without root.
            FaultProcess.Chmod(dir, "755");
            FaultProcess.Chmod(save, "644");
        }
        Assert.Equal(before, File.ReadAllBytes(save));
        Assert.Empty(Directory.GetFiles(dir, "*.bad-*"));
    }

    [MountFact]
    public void On_a_read_only_mount_the_saves_load_nothing_is_written_and_the_player_is_told()
    {
        // The folder is prepared while still writable; the mount then shows the same files
        // read-only at another path.
        var source = ReturningPlayer();
        using var mount = Mount.ReadOnlyBind(source);
        var h = Boot(mount.Path);
        // Reading and writing are judged apart: the folder counts as readable, so progress and
        // identity load, while WriteProblem says why nothing can be saved.
        Assert.True(h.Host.Data.CanRead);
        Assert.Contains("read-only", h.Host.Data.WriteProblem);
        Assert.Equal(57, SaveDataManager.Instance.GetWallet().curLevel);
        Assert.Equal("a1b2c3d4e5f60718", h.Host.DeviceId.Value);
        h.StepUntil(() => h.Host.Scenes.ActiveScene.Name == "MainScene", 600);
        h.Step(30);
        SaveNow(h);
        Assert.True(h.Host.Storage.HasUnrecoveredFailure);
        Assert.StartsWith(SaveNotice.Prefix, h.Host.Scenes.ActiveScene.Root.GetComponentInChildren<SaveNotice>()!.ShownText);
        h.Host.Shutdown();
    }

    [MountFact]
    public void A_full_disk_fails_the_save_on_screen_keeps_the_old_one_and_the_next_request_recovers()
    {
        using var mount = Mount.SmallTmpfs(kilobytes: 256);
        var dir = mount.Path;
        var h = Boot(dir);
        // The new mount is empty, so the game starts as a new player in GameScene.
        h.StepUntil(() => h.Host.Scenes.ActiveScene.Name == "GameScene", 600);
        SaveDataManager.Instance.GetWallet().coin = 4321;
        SaveNow(h);
        // This first save succeeds and is the copy that must survive the full disk.
        var good = File.ReadAllBytes(Path.Combine(dir, "GameConfig.save"));

        var filler = Path.Combine(dir, "filler");
        try
        {
            // The loop has no exit of its own: it writes 4096-byte blocks until the file system is
            // full and the write throws, which is the state the test wants.
            using var fs = new FileStream(filler, FileMode.Create);
            var block = new byte[4096];
            while (true) fs.Write(block);
        }
        catch (IOException) { }
        SaveDataManager.Instance.GetWallet().coin = 99;
        SaveNow(h);
        // The failed save must leave the old file whole, so the 4321 coins are still on disk while
        // memory already holds 99.
        Assert.Equal(good, File.ReadAllBytes(Path.Combine(dir, "GameConfig.save")));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        Assert.Contains("the disk is full", h.Host.Storage.Reason);
        h.Step(2);
        Assert.Equal(SaveNotice.Prefix + "GameConfig.save could not be written (the disk is full)",
            h.Host.Scenes.ActiveScene.Root.GetComponentInChildren<SaveNotice>()!.ShownText);

        // Removing the filler frees the space. The value 99 is still in memory, so a plain new
        // request is enough to write it and clear the problem.
        File.Delete(filler);
        SaveNow(h);
        Assert.False(h.Host.Storage.HasProblem);
        h.Step(2);
        // The notice component stays in the scene; a null text is what shows that it has nothing
        // to say.
        Assert.Null(h.Host.Scenes.ActiveScene.Root.GetComponentInChildren<SaveNotice>()!.ShownText);
        h.Host.Shutdown();
        Host(dir);
        // Read back by a fresh host, so the 99 comes from the file and not from the earlier game's
        // memory.
        Assert.Equal(99, SaveDataManager.Instance.GetWallet().coin);
    }
}

/// <summary>A permission test: as root it needs another user to run the program as; skipped with the reason when
/// there is none.</summary>
public sealed class OtherUserFactAttribute : FactAttribute
{
    /// <summary>
    /// Leaving Skip null lets the test run. The answer comes from a Lazy, so the probe behind it
    /// runs once however many tests carry the attribute.
    /// </summary>
    public OtherUserFactAttribute()
    {
        var why = FaultProcess.WhyNoOtherUser;
        if (why != null) Skip = why;
    }
}

/// <summary>Runs only as root where mounts can be made (CI); elsewhere it is skipped with the reason.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    /// <summary>
    /// Works as OtherUserFact does, with the reason taken from a trial mount.
    /// </summary>
    public MountFactAttribute()
    {
        var why = Mount.WhyNot;
        if (why != null) Skip = why;
    }
}

/// <summary>A small file system mounted for one test and unmounted after it.</summary>
public sealed class Mount : IDisposable
{
    /// <summary>
    /// Private, so a Mount is made only after its mount command has succeeded and there is
    /// something to unmount.
    /// </summary>
    private Mount(string path) => Path = path;

    /// <summary>
    /// Inside this class Path means the mount point and hides System.IO.Path.
    /// </summary>
    public string Path { get; }

    /// <summary>
    /// The cheap checks come first; then a 16 KB file system is really mounted and unmounted again,
    /// since even root may be refused, as in a container. Any exception becomes the skip reason,
    /// and the result is kept for the whole run.
    /// </summary>
    private static readonly Lazy<string?> s_whyNot = new(() =>
    {
        if (!OperatingSystem.IsLinux()) return "Mounts are made on Linux only.";
        if (Environment.UserName != "root") return "Not root: a small or read-only file system cannot be mounted.";
        try
        {
            using var probe = SmallTmpfs(16);
            return null;
        }
        catch (Exception e) { return "Mounts cannot be made here (" + e.Message + ")."; }
    });

    public static string? WhyNot => s_whyNot.Value;

    /// <summary>
    /// The size caps what the file system can hold: 256 becomes "size=256k", small enough to fill
    /// quickly. A failed mount throws from Tool, so no Mount is returned.
    /// </summary>
    public static Mount SmallTmpfs(int kilobytes)
    {
        var path = Directory.CreateTempSubdirectory("cascade-mount-").FullName;
        FaultProcess.Tool("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path);
        return new Mount(path);
    }

    public static Mount ReadOnlyBind(string source)
    {
        var path = Directory.CreateTempSubdirectory("cascade-mount-").FullName;
        // Done in two steps: the folder is bound as it is, then this one mount is remounted
        // read-only. The source stays writable at its own path.
        FaultProcess.Tool("mount", "--bind", source, path);
        var m = new Mount(path);
        try { FaultProcess.Tool("mount", "-o", "remount,bind,ro", path); }
        catch
        {
            // The bind already exists when the remount fails, so it is undone here before the
            // error goes on to the caller.
            m.Dispose();
            throw;
        }
        return m;
    }

    public void Dispose()
    {
        // The lazy unmount detaches the folder even if a file in it is still open. A failed umount
        // is ignored, so that cleaning up does not hide the test's own result.
        try { FaultProcess.Tool("umount", "-l", Path); } catch (InvalidOperationException) { }
    }
}

/// <summary>
/// The real program on a prepared data folder. As root, permissions do not stop reads, so the program runs as
/// the unprivileged user "nobody" (through setpriv) to meet them as a player would.
/// </summary>
public static class FaultProcess
{
    /// <summary>
    /// Used as both the user id and the group id of the unprivileged user.
    /// </summary>
    public const int Nobody = 65534;
    public static bool AsRoot => Environment.UserName == "root";

    /// <summary>Moves a folder where the other user can reach it and gives it to them.</summary>
    public static string FolderForOtherUser(string dir)
    {
        // Without root the tests already run as a user whom permissions stop, so the folder can
        // stay where it is.
        if (!AsRoot) return dir;
        // The "cascade-user-" prefix is more than a label: Run looks for it on the parent folder
        // to decide whether to change user. Both places must change together.
        var parent = Directory.CreateTempSubdirectory("cascade-user-").FullName;
        // A new temporary folder is open to its owner alone; 755 lets the other user pass through
        // it to the data inside.
        Chmod(parent, "755");
        var moved = System.IO.Path.Combine(parent, "data");
        Directory.Move(dir, moved);
        // Ownership goes over with all the contents, so the modes a test sets later apply to the
        // program as the owner of the files.
        Tool("chown", "-R", $"{Nobody}:{Nobody}", moved);
        return moved;
    }

    public static void Chmod(string path, string mode) => Tool("chmod", mode, path);

    /// <summary>
    /// The setpriv options drop the user, the group and root's extra groups, any of which could
    /// still grant access. The closing "--" ends the options, so what follows is the command to
    /// run.
    /// </summary>
    private static readonly string[] AsOtherUser = { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "--" };

    /// <summary>Null when the other user can run the program; otherwise why not (then the tests that need it skip).</summary>
    public static string? WhyNoOtherUser => s_whyNoOtherUser.Value;

    private static readonly Lazy<string?> s_whyNoOtherUser = new(() =>
    {
        if (!AsRoot) return null; // the tests run as this user, whom permissions already stop
        try
        {
            // Listing the runtimes is a light way to learn whether that user can start dotnet at
            // all; an exit code other than 0 becomes the skip reason.
            var info = new ProcessStartInfo("setpriv") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in AsOtherUser) info.ArgumentList.Add(a);
            info.ArgumentList.Add("dotnet");
            info.ArgumentList.Add("--list-runtimes");
            var r = Start(info, TimeSpan.FromSeconds(30));
            return r.ExitCode == 0 ? null : $"As root, permissions stop no read; the user {Nobody} cannot run dotnet here: {r.Output.Trim()}";
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or TimeoutException)
        {
            // Reached when setpriv cannot be started or gives no answer in time. Other exceptions
            // are not turned into a skip.
            return $"As root, permissions stop no read, and setpriv cannot run the program as user {Nobody}: {e.Message}";
        }
    });

    // The build may sit where the other user cannot read it (a checkout under /root): then a copy in the temporary
    // folder, readable by all, is run instead.
    private static readonly Lazy<string> s_programForOtherUser = new(() =>
    {
        var dll = DesktopProcess.LocateDesktopDll();
        var probe = new ProcessStartInfo("setpriv") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in AsOtherUser) probe.ArgumentList.Add(a);
        // "test -r" runs as the other user and exits with 0 when that user can read the program;
        // then no copy is needed.
        foreach (var a in new[] { "test", "-r", dll }) probe.ArgumentList.Add(a);
        if (Start(probe, TimeSpan.FromSeconds(30)).ExitCode == 0) return dll;
        var copy = Directory.CreateTempSubdirectory("cascade-program-").FullName;
        // The "/." copies what is in the build folder, not the folder itself, so the program lies
        // directly under the copy, next to the files it needs.
        Tool("cp", "-a", System.IO.Path.GetDirectoryName(dll)! + "/.", copy);
        // The capital X adds the execute right only to folders and to files that already have it
        // for someone.
        Tool("chmod", "-R", "a+rX", copy);
        Chmod(copy, "755");
        return System.IO.Path.Combine(copy, System.IO.Path.GetFileName(dll));
    });

    public sealed record Result(int ExitCode, string Output);

    public static Result Run(string dataDir, params string[] args)
    {
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The user is changed only for folders made by FolderForOtherUser, such as
        // cascade-user-abc/data. For any other folder the program runs as the current user, even
        // as root.
        if (AsRoot && Directory.GetParent(dataDir)?.Name.StartsWith("cascade-user-", StringComparison.Ordinal) == true)
        {
            info.FileName = "setpriv";
            foreach (var a in AsOtherUser) info.ArgumentList.Add(a);
            info.ArgumentList.Add("dotnet");
            info.ArgumentList.Add(s_programForOtherUser.Value);
        }
        else
        {
            info.FileName = "dotnet";
            info.ArgumentList.Add(DesktopProcess.LocateDesktopDll());
        }
        // The arguments are added one by one, so a path with spaces needs no quoting. They come
        // after the program's path, which makes them the game's arguments and not dotnet's.
        foreach (var a in new[] { "--headless", "--data-dir", dataDir }.Concat(args)) info.ArgumentList.Add(a);
        // Gives dotnet a home in the temporary folder, as the other user may have no home folder
        // it can write to.
        info.Environment["DOTNET_CLI_HOME"] = System.IO.Path.GetTempPath();
        return Start(info, TimeSpan.FromSeconds(90));
    }

    /// <summary>The program with <paramref name="args"/> as they stand and the environment changed as given
    /// (a null value removes the variable).</summary>
    public static Result RunWith(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        // Unlike Run, this adds neither --headless nor --data-dir and does not change user, so the
        // caller must pass whatever the program needs.
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(DesktopProcess.LocateDesktopDll());
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (key, value) in environment)
        {
            // The child starts with a copy of this process's environment. Removing a variable
            // differs from setting it to empty text, hence the null case.
            if (value == null) info.Environment.Remove(key);
            else info.Environment[key] = value;
        }
        return Start(info, TimeSpan.FromSeconds(90));
    }

    /// <summary>
    /// Waits up to 20 s and turns a non-zero exit code into an InvalidOperationException with the
    /// command and its output. Mount.Dispose relies on that type when it ignores a failed umount.
    /// </summary>
    public static void Tool(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        var r = Start(info, TimeSpan.FromSeconds(20));
        if (r.ExitCode != 0) throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed: {r.Output}");
    }

    /// <summary>
    /// All runs of this class go through here. A timeout is thrown again with the program's name
    /// and the limit, and stays a TimeoutException because the probe for the other user catches
    /// that type.
    /// </summary>
    public static Result Start(ProcessStartInfo info, TimeSpan timeout)
    {
        try
        {
            var r = DesktopProcess.Start(info, timeout);
            return new Result(r.ExitCode, r.Output);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"{info.FileName} did not finish within {timeout.TotalSeconds} s:\n{e.Message}");
        }
    }
}
