/*
 * Exercises the saved video counters against real files in a temporary folder. A test calls
 * Host(dir) before it touches VideoDataManager.Instance, because the manager reads and writes
 * below the folder the host was given. Changes are made on the object GetVideoData returns and
 * reach the disk through Save. A second Host(dir) on the same folder plays a restart, which shows
 * what was really stored.
 */
using Cascade.Engine.Logging;
using Cascade.Game.Framework.Video;
using static Cascade.Game.Tests.SaveTestKit;

namespace Cascade.Game.Tests;

public class VideoDataManagerTests
{
    [Fact]
    public void A_first_start_offers_five_videos_and_an_available_shop_video_and_writes_nothing()
    {
        var dir = TempDir();
        var h = Host(dir);
        var d = VideoDataManager.Instance.GetVideoData();
        Assert.Equal((Start, 0, 5), (d.freeCoinData!.dateTime, d.freeCoinData.continueTime, d.freeCoinData.count));
        // The shop's cool-down (dateTime + continueTime) is already over.
        Assert.True(d.shopCoinData!.dateTime.AddSeconds(d.shopCoinData.continueTime) <= Start);
        // Start minus 1800 seconds plus a continueTime of at most 1800 ends no later than Start,
        // so the shop video can be watched at once.
        Assert.Equal((Start.AddSeconds(-1800), 100), (d.shopCoinData.dateTime, d.shopCoinData.count));
        Assert.Null(d.noAdsPackData);
        // A second of frames gives any write queued by the first read time to reach the disk
        // before its absence is checked.
        h.StepSeconds(1);
        Assert.False(File.Exists(VideoDataManager.Instance.FilePath));
        Assert.Equal(Path.Combine(dir, "VideoConfig.save"), VideoDataManager.Instance.FilePath);
    }

    [Fact]
    public void Every_save_writes_at_once_and_the_counters_read_back()
    {
        var dir = TempDir();
        var h = Host(dir);
        var m = VideoDataManager.Instance;
        var d = m.GetVideoData();
        d.freeCoinData!.count = 2;
        d.noAdsPackData = new VideoStep(Start.AddHours(1), 7200, 1);
        m.Save();
        m.Save();
        m.Save();
        // No frame runs between the three saves, so a count of 3 rules out merging them into one
        // delayed write.
        Assert.Equal(3, m.WriteCount);
        Assert.Equal(3, h.Host.Log.Recent.Count(e => e.Message == "Video Data Save Successful!"));

        Host(dir);
        var back = VideoDataManager.Instance.GetVideoData();
        Assert.Equal(2, back.freeCoinData!.count);
        Assert.Equal((Start.AddHours(1), 7200, 1), (back.noAdsPackData!.dateTime, back.noAdsPackData.continueTime, back.noAdsPackData.count));
    }

    [Fact]
    public void An_unreadable_counters_file_is_kept_aside_and_fresh_counters_are_held()
    {
        var dir = TempDir();
        var path = Path.Combine(dir, "VideoConfig.save");
        // Forty bytes of a valid file make it a truncated one, and its exact bytes are compared
        // again after the next save.
        var bad = VideoFileFormat.Write(new VideoData { freeCoinData = new VideoStep(Start, 0, 1) })[..40];
        File.WriteAllBytes(path, bad);

        var h = Host(dir);
        Assert.Equal(5, VideoDataManager.Instance.GetVideoData().freeCoinData!.count);
        Assert.True(h.Host.Log.Contains("Could not read /VideoConfig.save", LogLevel.Error));
        var kept = Assert.Single(Directory.GetFiles(dir, "VideoConfig.save.bad-*"));
        VideoDataManager.Instance.Save();
        Assert.Equal(bad, File.ReadAllBytes(kept));
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void A_failed_save_logs_its_reason_instead_of_success()
    {
        var dir = TempDir();
        var h = Host(dir);
        Directory.CreateDirectory(Path.Combine(dir, "VideoConfig.save")); // the rename cannot replace a folder
        VideoDataManager.Instance.Save();
        Assert.True(h.Host.Log.Contains("Could not write /VideoConfig.save", LogLevel.Error));
        Assert.False(h.Host.Log.Contains("Video Data Save Successful!"));
    }
}
