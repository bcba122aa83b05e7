namespace Cascade.Game.Framework.Ads;

/// <summary>How a rewarded video tells its screen how it ended: reward earned, or closed (or failed) without one.</summary>
public interface IVideoCallBack
{
    void onCompleteCallBack();
    void onCloseCallBack();
}
