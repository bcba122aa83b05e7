/*
 * Checks the settings store, the mapping of game paths into the data folder, and atomic file
 * writes, using real files. Each test works in a temporary directory of its own. Whether something
 * was saved is judged by opening a second store or host on the same path, or by reading the file
 * itself, since the first store would also answer from memory.
 */
using Cascade.Engine.Hosting;
using Cascade.Engine.Logging;
using Cascade.Engine.Storage;

namespace Cascade.Engine.Tests;

public class StorageTests
{
    private static string TempDir() => Directory.CreateTempSubdirectory("cascade-storage-").FullName;

    [Fact]
    public void Settings_survive_a_restart()
    {
        var dir = TempDir();
        var a = new HeadlessHost(options: new HostOptions { DataDirectory = dir, LogToConsole = false, RethrowExceptions = true });
        a.Host.Settings.SetInt("is_sound", 0);
        a.Host.Settings.SetString("first_login_day", "2026-12-30");
        a.Host.Settings.SetFloat("volume", 0.25f);
        a.Host.Settings.Save();

        // The second host shares only the directory with the first, so the values it returns must
        // come from the file that Save wrote.
        var b = new HeadlessHost(options: new HostOptions { DataDirectory = dir, LogToConsole = false, RethrowExceptions = true });
        // The default is the opposite of the stored value, so a lost setting would show up as 1.
        Assert.Equal(0, b.Host.Settings.GetInt("is_sound", 1));
        Assert.Equal("2026-12-30", b.Host.Settings.GetString("first_login_day"));
        Assert.Equal(0.25f, b.Host.Settings.GetFloat("volume"));
        // Reading a missing key returns the given default without creating the key, as the next
        // check shows.
        Assert.Equal(1, b.Host.Settings.GetInt("is_music", 1));
        Assert.False(b.Host.Settings.HasKey("is_music"));
        b.Host.Settings.DeleteKey("is_sound");
        Assert.False(b.Host.Settings.HasKey("is_sound"));
    }

    [Fact]
    public void Held_settings_write_nothing_and_a_snapshot_puts_them_back_except_the_kept_keys()
    {
        var dir = TempDir();
        var path = Path.Combine(dir, SettingsStore.FileName);
        var store = new SettingsStore(path, new Log());
        store.SetInt("guide_lv_7", 1);
        store.SetInt("is_sound", 1);
        store.Save();
        var before = File.ReadAllText(path);
        // Taken while guide_lv_7 is 1 and guide_lv_8 doesn't exist; the restore below is measured
        // against this state.
        var snapshot = store.Snapshot();

        store.WritesHeld = true;
        store.SetInt("guide_lv_7", 0);
        store.SetInt("guide_lv_8", 1);
        store.SetInt("is_sound", 0);
        // With writes held, Save leaves the file as it was, though the values in memory have
        // changed.
        store.Save();
        Assert.Equal(before, File.ReadAllText(path));

        store.WritesHeld = false;
        // Restoring sets guide_lv_7 back to 1 and removes guide_lv_8, which the snapshot lacks.
        // The predicate names the keys to keep, so is_sound stays at its current 0 instead of
        // returning to 1.
        store.Restore(snapshot, key => key == "is_sound");
        Assert.Equal(1, store.GetInt("guide_lv_7"));
        Assert.False(store.HasKey("guide_lv_8"));
        Assert.Equal(0, store.GetInt("is_sound", 1));
        // Writes had to be released before this point, otherwise the restored state would not
        // reach the file and the reread would fail.
        store.Save();
        var reread = new SettingsStore(path, new Log());
        Assert.Equal((1, false, 0), (reread.GetInt("guide_lv_7"), reread.HasKey("guide_lv_8"), reread.GetInt("is_sound", 1)));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void A_corrupt_settings_file_gives_defaults_and_is_kept_aside(string content)
    {
        var dir = TempDir();
        File.WriteAllText(Path.Combine(dir, SettingsStore.FileName), content);
        var log = new Log { WriteToConsole = false };
        var store = new SettingsStore(Path.Combine(dir, SettingsStore.FileName), log, () => new DateTime(2026, 12, 30, 8, 0, 0));
        Assert.Equal(1, store.GetInt("is_sound", 1));
        Assert.True(log.Contains("unreadable", LogLevel.Warning));
        var kept = Directory.GetFiles(dir, SettingsStore.FileName + ".bad-*");
        Assert.Single(kept);
        // The unreadable text is kept unchanged under a ".bad-" name, so its content can still be
        // recovered after new settings are saved.
        Assert.Equal(content, File.ReadAllText(kept[0]));
        // The store has to stay usable after a bad load: a new value is saved and read back by
        // another store.
        store.SetInt("is_sound", 0);
        store.Save();
        Assert.Equal(0, new SettingsStore(Path.Combine(dir, SettingsStore.FileName), log).GetInt("is_sound", 1));
    }

    [Theory]
    [InlineData("/GameConfig.save", "GameConfig.save")]
    [InlineData("M3Editer/obj_cofig.json", "M3Editer/obj_cofig.json")]
    public void Game_paths_map_into_the_data_folder(string gamePath, string expected)
    {
        var dir = TempDir();
        // Path.Combine discards its first part when the second is rooted, so the leading slash has
        // to go for the result to stay inside the folder.
        Assert.Equal(Path.Combine(dir, expected), new DataFolder(dir).PathFor(gamePath));
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("/../../etc/passwd")]
    public void Paths_that_leave_the_data_folder_are_refused(string gamePath)
    {
        // The refusal comes from PathFor itself, so a caller never receives a path outside the
        // folder to open.
        Assert.Throws<ArgumentException>(() => new DataFolder(TempDir()).PathFor(gamePath));
    }

    [Fact]
    public void Atomic_writes_leave_no_temporary_file()
    {
        var dir = TempDir();
        var path = Path.Combine(dir, "a", "b.save");
        // Folder "a" doesn't exist yet, so the writer has to create it. The second, shorter write
        // must replace the whole content, leaving one byte and not three.
        AtomicFile.WriteAllBytes(path, new byte[] { 1, 2, 3 });
        AtomicFile.WriteAllBytes(path, new byte[] { 4 });
        Assert.Equal(new byte[] { 4 }, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFiles(Path.Combine(dir, "a"), "*.tmp"));
    }
}
