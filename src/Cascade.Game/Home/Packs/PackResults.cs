using Cascade.Engine;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Home.Packs;

/// <summary>
/// The pop-ups the weekly offers hand over to once something is won: the purchase result after a paid step and
/// the small chest for a carnival box. Both belong to other screens; until the game has them, the offer goes on
/// at once and the home screen flies what was won.
/// </summary>
public static class PackResults
{
    public const string PurchaseCompletePath = "UI/layer/PurchaseComplete";
    public const string SmallChestPath = "UI/boxreward/boxreward1";

    /// <summary>The purchase result of a paid step (with no reward of its own; the step grants its rewards), then
    /// <paramref name="onContinue"/>.</summary>
    public static void ShowPurchaseComplete(Action onContinue)
    {
        GameHost.Current.Log.Info($"Offer: the purchase result \"{PurchaseCompletePath}\" is not in the game yet; going on.");
        onContinue();
    }

    /// <summary>The small chest presenting <paramref name="chest"/>; <paramref name="onEnd"/> runs when it is
    /// collected and grants the rewards.</summary>
    public static void ShowSmallChest(BookStep chest, Action onEnd)
    {
        GameHost.Current.Log.Info($"Offer: the chest \"{SmallChestPath}\" is not in the game yet; its rewards fly home.");
        onEnd();
        var shown = new RewardConfig { title = "chest", list = new List<RewardStep>(chest.list) };
        EventCenter.Instance.Dispatch(EventNames.OnGetReward, shown);
    }
}
