namespace Cascade.Game.Framework.Save;

/// <summary>One offer's countdown, kept in <see cref="SingleData.offerDict"/>.</summary>
public sealed class OfferCountdown
{
    public DateTime recordTime;
    /// <summary>Length in seconds.</summary>
    public int continueTimeNum;
    public bool isActive;
    public OfferCountdownManager.OfferType offerType;
}
