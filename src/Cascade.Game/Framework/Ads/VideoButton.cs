using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Sdk;

namespace Cascade.Game.Framework.Ads;

/// <summary>
/// Beside a screen's button: plays a rewarded video. Without a ready advert it shows the tip "Ad is loading!
/// Please try again later!"; otherwise the video-loading overlay covers the screen while the advert plays.
/// A reward runs <see cref="completeAction"/> 0.05 s later; an advert that ends without one (closed early, no
/// reward, failed to show) removes the overlay and runs <see cref="failAction"/>, so the screen never stays
/// blocked.
/// </summary>
public sealed class VideoButton : Component, IVideoCallBack
{
    public const float CompleteDelay = 0.05f;
    private const string SuccessName = "VideoSuccess";

    public Action? completeAction;
    public Action? failAction;
    public Node? loadingOverlay;

    private Action? _onClick;
    private Button? _button;
    private bool _playing;

    /// <summary>True from the show until the video has ended, either way.</summary>
    public bool IsPlaying => _playing;

    protected override bool Updates => false;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button == null) return;
        _onClick = OnClickEvent;
        _button.OnClick.AddListener(_onClick);
    }

    protected override void OnDestroy()
    {
        if (_button != null && _onClick != null) _button.OnClick.RemoveListener(_onClick);
        DestroyOverlay();
    }

    public void OnClickEvent()
    {
        // A second press while a video is under way would stack a second overlay that nothing removes.
        if (_playing) return;
        if (!SDKManager.HasRewardAd())
        {
            AdPrompts.Current.ShowTip(AdPrompts.NotReadyTip);
            return;
        }
        _playing = true;
        loadingOverlay = AdPrompts.Current.ShowVideoLoading();
        SDKManager.ShowRewardAd(this);
    }

    public void onCompleteCallBack()
    {
        if (IsDestroyed) return;
        Host.Scheduler.After(CompleteDelay, VideoSuccess, Node, SuccessName, unscaled: true);
    }

    public void VideoSuccess()
    {
        _playing = false;
        DestroyOverlay();
        completeAction?.Invoke();
    }

    public void onCloseCallBack()
    {
        if (IsDestroyed) return;
        _playing = false;
        DestroyOverlay();
        failAction?.Invoke();
    }

    private void DestroyOverlay()
    {
        var overlay = loadingOverlay;
        loadingOverlay = null;
        if (overlay != null && !overlay.IsDestroying) overlay.Destroy();
    }
}
