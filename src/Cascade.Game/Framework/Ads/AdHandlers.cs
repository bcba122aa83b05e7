namespace Cascade.Game.Framework.Ads;

/// <summary>The three notifications a slot answers, attached to each advert it holds and detached when it
/// lets the advert go, so a released advert can never reach the slot again.</summary>
internal sealed class AdHandlers
{
    private readonly Action _opened;
    private readonly Action _closed;
    private readonly Action<AdError> _failed;

    public AdHandlers(Action opened, Action closed, Action<AdError> failed)
    {
        _opened = opened;
        _closed = closed;
        _failed = failed;
    }

    public void Attach(IFullScreenAd ad)
    {
        ad.OnAdFullScreenContentOpened += _opened;
        ad.OnAdFullScreenContentClosed += _closed;
        ad.OnAdFullScreenContentFailed += _failed;
    }

    public void Release(IFullScreenAd ad)
    {
        ad.OnAdFullScreenContentOpened -= _opened;
        ad.OnAdFullScreenContentClosed -= _closed;
        ad.OnAdFullScreenContentFailed -= _failed;
        ad.Destroy();
    }
}
