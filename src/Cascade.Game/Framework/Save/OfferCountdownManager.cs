namespace Cascade.Game.Framework.Save;

/// <summary>
/// Keeps the list of offer countdowns of the save. Making it loads the save and gives the save an empty
/// list when it has none (so the next write stores it).
/// </summary>
public sealed class OfferCountdownManager : Singleton<OfferCountdownManager>
{
    public enum OfferType
    {
        Starter = 0,
        Special = 1,
        Level = 2,
        Energy = 3,
        RemoveAd = 4,
    }

    public OfferCountdownManager()
    {
        var single = SaveDataManager.Instance.GetSingleData();
        single.offerDict ??= new List<OfferCountdown>();
        Offers = single.offerDict;
    }

    /// <summary>The save's own list (the same object as <see cref="SingleData.offerDict"/>).</summary>
    public List<OfferCountdown> Offers { get; }
}
