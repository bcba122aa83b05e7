using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Video;

namespace Cascade.Game.Home.Offers;

/// <summary>
/// The remove-ads offer's countdown: on the home screen's right panel as a button that reopens the offer
/// (<see cref="m_isIcon"/>), or as the offer pop-up's own timer. It counts the hour down once a second,
/// reads "Finish" when it is over (or bought) and goes 5 s later.
/// </summary>
public sealed class RemoveAdsBtn : Component
{
    public const string Path = "UI/pack/RemoveAdsBtn";
    public const string FinishText = "Finish";
    public const int OfferSeconds = 3600;
    public const float DestroyDelay = 5f;
    private const string TickName = "OnSecondTick";

    public Label? m_timeText;
    public bool m_isIcon = true;
    public VideoStep? m_offer;
    public int m_leftSeconds;

    private Action? _tick;
    private bool _finished;

    protected override bool Updates => false;

    protected override void Start()
    {
        var data = VideoDataManager.Instance.GetVideoData();
        if (data.noAdsPackData == null)
        {
            data.noAdsPackData = new VideoStep(Host.WallClock.Now, OfferSeconds, 1);
            VideoDataManager.Instance.Save();
        }
        m_offer = data.noAdsPackData;
        m_leftSeconds = LeftSeconds();
        if (m_leftSeconds < 1)
        {
            Finish();
            return;
        }
        _tick = OnSecondTick;
        InvokeRepeating(TickName, 0f, 1f, _tick);
        if (m_isIcon && GetComponent<Button>() is { } button) button.OnClick.AddListener(OpenRemoveAds);
    }

    /// <summary>Seconds left of the offer; a bought or broken offer has none, and a clock set back never adds time.</summary>
    private int LeftSeconds()
    {
        if (m_offer == null || m_offer.continueTime <= 0) return -1;
        return (int)Math.Max(-1, m_offer.SecondsLeft(Host.WallClock.Now));
    }

    public void OnSecondTick()
    {
        m_leftSeconds = LeftSeconds();
        if (m_leftSeconds >= 0)
        {
            if (m_timeText != null)
                m_timeText.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", m_leftSeconds / 60, m_leftSeconds % 60);
            return;
        }
        CancelInvoke(TickName);
        Finish();
    }

    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        if (m_timeText != null) m_timeText.Text = FinishText;
        if (m_isIcon && GetComponent<Button>() is { } button) button.Interactable = false;
        Invoke(nameof(DestroyLater), DestroyDelay, DestroyLater);
    }

    public void DestroyLater() => Node.Destroy();

    public void OpenRemoveAds()
    {
        if (_finished) return;
        SoundManager.Instance.PlaySound("button");
        HomeLayers.Open(RemoveAds.Path, GlobalData.uiRoot);
    }
}
