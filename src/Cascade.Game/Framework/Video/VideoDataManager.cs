using Cascade.Engine;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Framework.Video;

/// <summary>
/// Owns the advert-offer counters in "/VideoConfig.save". Callers change them and call <see cref="Save"/>,
/// which writes at once (no coalescing). Like the main save it can stand a scratch copy in for the player's
/// counters (a test play from the editor), so videos watched meanwhile count nowhere.
/// </summary>
public sealed class VideoDataManager : Singleton<VideoDataManager>
{
    public const string FileName = "/VideoConfig.save";

    private readonly GameHost _host;
    private readonly SaveFile<VideoData> _file;
    private VideoData? _data;
    // The player's own counters while a scratch copy stands in for them.
    private VideoData? _kept;

    public VideoDataManager()
    {
        _host = GameHost.Current;
        _file = new SaveFile<VideoData>(_host, FileName, VideoFileFormat.Read, VideoFileFormat.Write);
    }

    public string FilePath => _file.Path;
    public int WriteCount => _file.WriteCount;

    public VideoData GetVideoData() => _data ??= Load();

    /// <summary>True while a scratch copy stands in for the player's counters and nothing is written.</summary>
    public bool IsScratch => _kept != null;

    /// <summary>From now on <see cref="GetVideoData"/> returns a copy of the player's counters and
    /// <see cref="Save"/> writes nothing, until <see cref="DiscardScratchCopy"/> puts them back as they were.</summary>
    public void UseScratchCopy()
    {
        if (_kept != null) return;
        var own = GetVideoData();
        _data = _file.Copy(own);
        _kept = own;
    }

    /// <summary>Drops the scratch copy and whatever was counted in it; the player's counters are current again.</summary>
    public void DiscardScratchCopy()
    {
        if (_kept == null) return;
        _data = _kept;
        _kept = null;
    }

    public void Save()
    {
        if (_kept != null)
        {
            _host.Log.Info("Video counters not written: the game plays on a scratch copy.");
            return;
        }
        if (_file.Write(GetVideoData())) _host.Log.Info("Video Data Save Successful!");
    }

    private VideoData Load()
    {
        var now = _host.WallClock.Now;
        var data = _file.Load(() => VideoData.NewPlayer(now));
        // The home screen and the shop read these two without checking.
        var fresh = VideoData.NewPlayer(now);
        data.freeCoinData ??= fresh.freeCoinData;
        data.shopCoinData ??= fresh.shopCoinData;
        return data;
    }
}
