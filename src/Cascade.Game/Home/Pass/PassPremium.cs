using Cascade.Engine;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Revive;

namespace Cascade.Game.Home.Pass;

/// <summary>
/// The premium track: where it is sold and what owning it changes. It is bought in the shop (its pass offer
/// when the game has one, else the shop itself); the purchase hands over to <see cref="Activate"/>.
/// </summary>
public static class PassPremium
{
    public const string BuyPassPath = FuhuoLayer.PassLayer;
    public const string ShopPath = MainControl.ShopLayerPath;

    /// <summary>Opens the premium offer, or the shop, on the pop-up root; without either the player is told it
    /// is coming. Gives what opened.</summary>
    public static Node? OpenStore()
    {
        var host = GameHost.Current;
        string? path = host.Templates.Has(BuyPassPath) ? BuyPassPath : host.Templates.Has(ShopPath) ? ShopPath : null;
        if (path == null)
        {
            host.Log.Info($"Pass: neither \"{BuyPassPath}\" nor \"{ShopPath}\" is in the game yet; the premium pass cannot be bought.");
            UITools.ShowToast(FuhuoLayer.NoPassToast);
            return null;
        }
        // The offer goes on the top root, as the revive offer opens it; the shop on the pop-up root, as the coin bar does.
        return host.Templates.Instantiate(path, path == BuyPassPath ? UiRoots.Top() : UiRoots.Main());
    }

    /// <summary>
    /// The premium track was paid for: it is owned from now on (saved), the lives cap rises to eight for the rest
    /// of the run, and every screen that shows the pass hears "BuySolenPass". Buying it twice changes nothing more.
    /// </summary>
    public static void Activate()
    {
        var pass = SaveDataManager.Instance.GetPassData();
        if (LifeMgr.Max_Life < LifeMgr.PassMaxLife) LifeMgr.Max_Life = LifeMgr.PassMaxLife;
        if (pass.buyGoldPass) return;
        pass.buyGoldPass = true;
        SaveDataManager.Instance.RequestSave();
        EventCenter.Instance.Dispatch(EventNames.OnUpdateLife);
        EventCenter.Instance.Dispatch(EventNames.BuySolenPass);
    }
}
