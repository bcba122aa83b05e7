/*
 * Plays an advert on an AdCard. Both Show methods meet in Open, which either puts up the card and
 * raises the opening notifications or reports an error through Fail. The card's countdown then
 * leads to OnCountdownFinished, which pays the reward, and its close button to OnCardClosed. The
 * service's ShownCard lets one card show at a time, while its Mode can force a failure or withhold
 * the reward.
 */
using Cascade.Engine;

namespace Cascade.Game.Framework.Ads;

/// <summary>One advert of the local stand-in, rewarded or interstitial. It can be shown once; its
/// notifications follow the order a real service uses: opened, impression, paid; reward; closed.</summary>
internal sealed class LocalAd : IRewardedAd, IInterstitialAd
{
    private readonly LocalAdService _service;
    private bool _shown;
    private bool _destroyed;
    private Action<AdReward>? _onReward;

    public LocalAd(LocalAdService service, string unitId, bool rewarded)
    {
        _service = service;
        UnitId = unitId;
        Rewarded = rewarded;
    }

    public string UnitId { get; }
    public bool Rewarded { get; }

    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;
    public event Action? OnAdImpressionRecorded;
    // The card links nowhere, so nothing is ever clicked through.
    public event Action? OnAdClicked { add { } remove { } }
    public event Action<AdValue>? OnAdPaid;

    public bool CanShowAd() => !_shown && !_destroyed;

    /// <summary>
    /// A card already open stays up and still clears ShownCard when closed, but the reward and the
    /// closed notification are withheld.
    /// </summary>
    public void Destroy()
    {
        _destroyed = true;
        _onReward = null;
    }

    public void Show(Action<AdReward> onUserEarnedReward) => Open(onUserEarnedReward);
    public void Show() => Open(null);

    private void Open(Action<AdReward>? onReward)
    {
        var host = GameHost.Current;
        if (!CanShowAd())
        {
            Fail(host, new AdError(1, _shown ? "The advert was already shown." : "The advert was released."));
            return;
        }
        // Set before the refusal below, so an advert that fails to show is used up as well.
        _shown = true;
        _service.Record("show", ("unit", UnitId));
        if (_service.Mode == LocalAdMode.FailToShow || _service.ShownCard != null)
        {
            Fail(host, new AdError(2, _service.ShownCard != null ? "Another advert is showing." : "The advert could not be shown."));
            return;
        }
        _onReward = onReward;
        var card = AdCard.Open(host, Rewarded);
        _service.ShownCard = card;
        card.CountdownFinished += OnCountdownFinished;
        card.Closed += OnCardClosed;
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
        // In millionths, 12,000 is 0.012 USD and 6,000 is 0.006 USD.
        OnAdPaid?.Invoke(new AdValue(Rewarded ? 12_000 : 6_000, "USD"));
    }

    private void OnCountdownFinished()
    {
        // Taken out of the field before the call, so the reward can be paid only once.
        var reward = _onReward;
        _onReward = null;
        if (reward == null || _destroyed || _service.Mode == LocalAdMode.NoReward) return;
        _service.Record("reward", ("unit", UnitId));
        reward(new AdReward("reward", 1));
    }

    private void OnCardClosed()
    {
        // Cleared before the notification, so that a handler can show another advert at once.
        _service.ShownCard = null;
        _onReward = null;
        _service.Record("closed", ("unit", UnitId));
        if (!_destroyed) OnAdFullScreenContentClosed?.Invoke();
    }

    // A real service reports a failure to show after the call returns, never inside it.
    private void Fail(GameHost host, AdError error)
    {
        _service.Record("show_failed", ("unit", UnitId), ("error", error.Message));
        // The released state is checked when the callback runs, because the advert may be released
        // in the meantime.
        host.Scheduler.After(0, () => { if (!_destroyed) OnAdFullScreenContentFailed?.Invoke(error); }, unscaled: true);
    }
}
