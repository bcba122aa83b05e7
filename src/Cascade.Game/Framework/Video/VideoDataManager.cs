using Cascade.Engine;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Framework.Video;

/// <summary>
/// Owns the advert-offer counters in "/VideoConfig.save". Callers change them and call <see cref="Save"/>,
/// which writes at once (no coalescing).
/// </summary>
public sealed class VideoDataManager : Singleton<VideoDataManager>
{
    public const string FileName = "/VideoConfig.save";

    private readonly GameHost _host;
    private readonly SaveFile<VideoData> _file;
    private VideoData? _data;

    public VideoDataManager()
    {
        _host = GameHost.Current;
        _file = new SaveFile<VideoData>(_host, FileName, VideoFileFormat.Read, VideoFileFormat.Write);
    }

    public string FilePath => _file.Path;
    public int WriteCount => _file.WriteCount;

    public VideoData GetVideoData() => _data ??= Load();

    public void Save()
    {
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
