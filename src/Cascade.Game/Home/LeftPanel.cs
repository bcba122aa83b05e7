using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Framework.Video;

namespace Cascade.Game.Home;

/// <summary>
/// The panel left of the level button: the free-coin video button with its count of videos left today (five a
/// day), and below it the carnival button's slot.
/// </summary>
public sealed class LeftPanel : Component
{
    public const string VideoLayerPath = "UI/layer/VideoLayer";

    public Button? m_freeCoinBtn;
    public Label? freeCountText;

    private Action<object?>? _onUpdateMainVideo;

    protected override bool Updates => false;

    protected override void Start()
    {
        RefreshFreeCoins();
        _onUpdateMainVideo = OnUpdateMainVideo;
        EventCenter.Instance.AddListener(this, EventNames.UpdataMainVideo, _onUpdateMainVideo);
    }

    public void RefreshFreeCoins()
    {
        var config = GameConfig.Instance;
        if (GlobalData.level < config.FreeCoinLevel)
        {
            ShowButton(false);
            return;
        }
        if (GlobalData.level < config.OpenBooksLevel) RightPanel.Rise(Node);
        var step = FreeCoinStep();
        var now = Host.WallClock.Now;
        // A later day refills the five videos; a clock set back to an earlier day does not.
        if (UITools.DaysBetween(now, step.dateTime) > 0)
        {
            step.dateTime = now;
            step.count = VideoData.FreeCoinVideosPerDay;
            VideoDataManager.Instance.Save();
        }
        ShowCount(step.count);
    }

    public void OnUpdateMainVideo(object? _) => ShowCount(FreeCoinStep().count);

    /// <summary>The free-coin button's click.</summary>
    public void OnClickShowVideoLayer() => HomeLayers.Open(VideoLayerPath, GlobalData.uiRoot);

    private void ShowCount(int count)
    {
        if (freeCountText != null) freeCountText.Text = count.ToString(CultureInfo.InvariantCulture);
        if (count == 0) ShowButton(false);
    }

    private void ShowButton(bool show) => m_freeCoinBtn?.Node.SetActive(show);

    // The video-data manager makes the record; a damaged file that lost it starts a fresh day.
    private VideoStep FreeCoinStep()
    {
        var data = VideoDataManager.Instance.GetVideoData();
        if (data.freeCoinData == null)
        {
            Host.Log.Warning("Video data had no free-coin record; starting today's five videos.");
            data.freeCoinData = new VideoStep(Host.WallClock.Now, 0, VideoData.FreeCoinVideosPerDay);
        }
        return data.freeCoinData;
    }
}
