/*
 * Checks two services of a headless host: the stored device id and the vibrator. The id tests open
 * several hosts on one data directory, so each new host plays the part of a restart and finds what
 * the earlier one saved. The vibration test steps one host through frames and reads the outcome
 * from the Vibrated event and the recent log.
 */
using Cascade.Engine.Device;
using Cascade.Engine.Hosting;
using Cascade.Engine.Logging;

namespace Cascade.Engine.Tests;

public class DeviceTests
{
    /// <summary>
    /// The folder is the one option that varies between hosts, so when two ids match it is because
    /// of what that folder holds.
    /// </summary>
    private static HeadlessHost HostOn(string dir) =>
        new(options: new HostOptions { DataDirectory = dir, Seed = 1, LogToConsole = false, RethrowExceptions = true });

    [Fact]
    public void The_device_id_is_made_once_and_survives_a_restart()
    {
        var dir = Directory.CreateTempSubdirectory("cascade-device-").FullName;
        var first = HostOn(dir).Host.DeviceId.Value;
        var again = HostOn(dir).Host.DeviceId.Value;
        Assert.Equal(first, again);
        Assert.Equal(first, HostOn(dir).Host.Settings.GetString(DeviceId.SettingsKey));
        // Same seed, other folder: still a different id, it does not come from the game's random.
        Assert.NotEqual(first, HostOn(Directory.CreateTempSubdirectory("cascade-device-").FullName).Host.DeviceId.Value);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("x")]
    [InlineData("<script>")]
    public void A_missing_or_damaged_stored_id_is_replaced(string stored)
    {
        var dir = Directory.CreateTempSubdirectory("cascade-device-").FullName;
        var a = HostOn(dir).Host;
        a.Settings.SetString(DeviceId.SettingsKey, stored);
        // Saved to the folder, so the next host opened there reads the damaged text at start.
        a.Settings.Save();
        var id = HostOn(dir).Host.DeviceId.Value;
        Assert.NotEqual(stored, id);
        Assert.Equal(32, id.Length);
        // A third host shows that the replacement was stored too, not made anew at each start.
        Assert.Equal(id, HostOn(dir).Host.DeviceId.Value);
    }

    [Fact]
    public void Vibration_is_logged_and_announced_at_most_every_tenth_of_a_second()
    {
        var h = new HeadlessHost();
        var seen = new List<int>();
        h.Host.Vibrator.Vibrated += ms => seen.Add(ms);
        h.Step();
        Assert.True(h.Host.Vibrator.Vibrate(5));
        Assert.False(h.Host.Vibrator.Vibrate(5));
        // Three frames are 0.05 s, too soon; three more bring it to 0.1 s, where the next pulse is
        // allowed.
        h.Step(3);
        Assert.False(h.Host.Vibrator.Vibrate(5));
        h.Host.Clock.TimeScale = 0; // a paused game still buzzes on real time
        h.Step(3);
        Assert.True(h.Host.Vibrator.Vibrate(20));
        Assert.False(h.Host.Vibrator.Vibrate(0));
        Assert.Equal(new[] { 5, 20 }, seen);
        int lines = 0;
        foreach (var e in h.Host.Log.Recent) if (e.Message.StartsWith("vibrate ")) lines++;
        Assert.Equal(2, lines);
        // Every match may buzz: kept for tests and tools at debug level, never printed.
        Assert.True(h.Host.Log.Contains("vibrate 20 ms", LogLevel.Debug));
    }
}
