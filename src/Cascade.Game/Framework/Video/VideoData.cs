namespace Cascade.Game.Framework.Video;

/// <summary>The root of "/VideoConfig.save": the counters of the advert-based offers.</summary>
public sealed class VideoData
{
    public const int FreeCoinVideosPerDay = 5;
    public const int ShopCoinCooldownSeconds = 1800;

    /// <summary>Free-coin videos of the home screen: <c>count</c> videos left today.</summary>
    public VideoStep? freeCoinData;
    /// <summary>The shop's coin video and its cool-down.</summary>
    public VideoStep? shopCoinData;
    /// <summary>The remove-ads offer's window; absent until the offer is first shown.</summary>
    public VideoStep? noAdsPackData;

    /// <summary>A new player's counters: five free videos, and a shop video available at once.</summary>
    public static VideoData NewPlayer(DateTime now) => new()
    {
        freeCoinData = new VideoStep(now, 0, FreeCoinVideosPerDay),
        shopCoinData = new VideoStep(now.AddSeconds(-ShopCoinCooldownSeconds), 0, 100),
    };
}
