using Cascade.Engine;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Chests;
using Cascade.Game.Home.Shop;

namespace Cascade.Game.Home.Packs;

/// <summary>
/// The pop-ups the weekly offers hand over to once something is won: the purchase result after a paid step and
/// the chest for a carnival box. The purchase result belongs to the shop; until the game has it, the claim
/// goes on at once.
/// </summary>
public static class PackResults
{
    public const string PurchaseCompletePath = "UI/layer/PurchaseComplete";

    /// <summary>The purchase result of a paid step (with no reward of its own; the step grants its rewards), then
    /// <paramref name="onContinue"/>.</summary>
    public static void ShowPurchaseComplete(Action onContinue)
    {
        var host = GameHost.Current;
        var result = host.Templates.Has(PurchaseCompletePath)
            ? host.Templates.Instantiate(PurchaseCompletePath, UiRoots.Main())?.GetComponent<PurchaseComplete>()
            : null;
        if (result != null)
        {
            result.SetContinueAction(onContinue);
            return;
        }
        host.Log.Info($"Offer: the purchase result \"{PurchaseCompletePath}\" is not in the game yet; going on.");
        onContinue();
    }

    /// <summary>The chest presenting <paramref name="chest"/>, its rewards flying to the level button;
    /// <paramref name="onEnd"/> runs once when they have landed, and grants them.</summary>
    public static void ShowChest(BookStep chest, Action onEnd) =>
        ChestPopups.Open(chest, onEnd, GlobalData.startBtnPos, grant: false);
}
