using System.Numerics;
using Cascade.Engine;
using Cascade.Game.Framework.Config;

namespace Cascade.Game.Home;

// What happens once the loading overlay has faded.
public sealed partial class MainControl
{
    public const string CoinIconPath = "coinBar/Image";
    public const string HeartIconPath = "lifeBar/heartImage";
    /// <summary>The tab bar's child that reward icons fly to.</summary>
    public const int FlyTabChild = 2;

    /// <summary>Set once the overlay is gone and the targets are recorded.</summary>
    public bool LoadingHidden { get; private set; }

    public void OnLoadingHidden()
    {
        Overlay = null;
        LoadingHidden = true;
        RecordFlyTargets();
        // Before the weekly offers roll over: a pack step bought last week belongs to last week's chain.
        Shop.PurchaseRedelivery.Run();
        CheckDailyPacks();
        CheckRemoveAdsOffer();
        if (!GlobalData.isWin)
        {
            if (BooksToShow() >= 1) StartBookReplay();
            return;
        }
        // Cleared before the sequence, so loading the scene again does not replay it.
        GlobalData.isWin = false;
        StartReturnFromGame();
    }

    /// <summary>Where coins, hearts and reward icons fly to, in canvas space.</summary>
    public void RecordFlyTargets()
    {
        GlobalData.coinBarPos = PositionOf(m_topPanel?.Find(CoinIconPath), GlobalData.coinBarPos);
        GlobalData.lifeBarPos = PositionOf(m_topPanel?.Find(HeartIconPath), GlobalData.lifeBarPos);
        GlobalData.tabFlyPos = PositionOf(m_bottomPanel?.GetChild(FlyTabChild), GlobalData.tabFlyPos);
        GlobalData.startBtnPos = PositionOf(m_startBtn?.Node, GlobalData.startBtnPos);
    }

    private Vector3 PositionOf(Node? node, Vector3 keep)
    {
        if (node != null) return node.Position;
        Host.Log.Warning("Home: a flight target is missing from the screen; keeping the last one.");
        return keep;
    }
}
