namespace Cascade.Game.Framework.Ads;

/// <summary>What the game needs of an advertising service: start with a completion, and load rewarded or
/// interstitial adverts by unit id with a completion that gives the advert or an error. Completions and the
/// adverts' notifications arrive on the main thread.</summary>
public interface IAdService
{
    void Initialize(Action<AdInitStatus> completed);
    void LoadRewarded(string unitId, Action<IRewardedAd?, AdError?> completed);
    void LoadInterstitial(string unitId, Action<IInterstitialAd?, AdError?> completed);
}

/// <summary>A loaded full-screen advert and its lifecycle notifications.</summary>
public interface IFullScreenAd
{
    string UnitId { get; }
    /// <summary>True while the advert is loaded, not yet shown and not released.</summary>
    bool CanShowAd();
    /// <summary>Releases the advert; it can no longer be shown and sends nothing more.</summary>
    void Destroy();

    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
    event Action<AdError>? OnAdFullScreenContentFailed;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdClicked;
    event Action<AdValue>? OnAdPaid;
}

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Shows the advert; <paramref name="onUserEarnedReward"/> runs when the viewer has earned it.</summary>
    void Show(Action<AdReward> onUserEarnedReward);
}

public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}

public sealed record AdInitStatus(bool Ready, string Description);

public sealed record AdError(int Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}

public readonly record struct AdReward(string Type, double Amount);

/// <summary>What the advert earned, in millionths of the currency.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode);
