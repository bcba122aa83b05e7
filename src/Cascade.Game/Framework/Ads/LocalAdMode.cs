namespace Cascade.Game.Framework.Ads;

/// <summary>How the local advert stand-in behaves, so every path of the advert flow can be played through.</summary>
public enum LocalAdMode
{
    /// <summary>Adverts load and, watched to the end, earn their reward.</summary>
    Ready,
    /// <summary>Every load fails.</summary>
    FailToLoad,
    /// <summary>Adverts load but fail when shown.</summary>
    FailToShow,
    /// <summary>Adverts load and show, and close without a reward.</summary>
    NoReward,
}
