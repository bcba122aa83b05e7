/*
 * Builds the node tree of the booster purchase pop-up and hands its parts to the BoosterLayer
 * component. Build passes Fill to PopupLayout, and Fill looks up the title and close button the
 * layout put on the panel before it adds the rest. The icon, detail and price set here hold only
 * until BoosterLayer.InitTool writes the chosen booster's own, and clicks are bound in
 * BoosterLayer.Start.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>The booster purchase pop-up: the booster on a glow, three of it, what it does, the price on the buy
/// button, and the player's coins in a badge that slides in at the top.</summary>
public static class BoosterLayerTemplate
{
    public static readonly Vector2 PanelSize = new(600, 680);
    /// <summary>Where the coin badge waits before it slides in.</summary>
    public const float CoinBadgeStartX = 560f;

    public static Node Build(Node parent) =>
        PopupLayout.Build<BoosterLayer>(parent, "BoosterLayer", PanelSize, "Booster", Fill).Node;

    private static void Fill(BoosterLayer ui, Node panel)
    {
        (ui.m_titleText, ui.m_closeBtn) = PopupParts.Frame(panel);
        (ui.m_iconImage, ui.m_detailText) = PopupParts.IconAndText(panel, PopupArt.RewardTool(1), 190, 140, "", -70);
        // Reads the same constant that OnBuyClick grants, so the label ("x3") and the boosters
        // added stay equal.
        PopupParts.Count(panel, "Pack", "x" + BoosterLayer.PackSize, 56, new Vector2(110, 70));

        var buy = PopupParts.Glossy(panel, "BuyBtn", UiSkin.ButtonGreen, new Vector2(330, 118), null, new Vector2(0, -232));
        var coin = UiSkin.Image(buy.Node, "Coin", UiSkin.Coin, new Vector2(70, 70), UiSkin.GreenColor, new Vector2(-88, 6));
        // The coin lies over the button and must not take the taps meant for it.
        coin.RaycastTarget = false;
        ui.m_priceText = PopupParts.Count(buy.Node, "Price", "0", 50, new Vector2(28, 6));
        ui.m_buyBtn = buy;

        var root = ui.Node;
        var badge = UiSkin.Button(root, "CoinBg", UiPictures.Toast, new Vector2(220, 64), null, null, new Color(0.12f, 0.14f, 0.2f, 0.88f));
        // Anchored to the top centre, so CoinBadgeStartX and CoinBadgeX are both measured from
        // there; ShowCoin tweens X alone from 560 to 134, and Y stays at -80.
        badge.Node.Anchor = new Vector2(0.5f, 1f);
        badge.Node.AnchoredPosition = new Vector2(CoinBadgeStartX, -80);
        var badgeCoin = UiSkin.Image(badge.Node, "Coin", UiSkin.Coin, new Vector2(76, 76), UiSkin.GreenColor, new Vector2(-104, 0));
        badgeCoin.RaycastTarget = false;
        ui.m_coinText = UiFactory.CreateLabel(badge.Node, "CoinText", "0", 34, new Vector2(130, 56), Color.White);
        UiSkin.Outline(ui.m_coinText, Color.White, new Color(0.1f, 0.1f, 0.15f), 2f);
        ui.m_coinText.RaycastTarget = false;
        // Overhangs the badge on purpose of its position: 98 plus half its width, 25, reaches 123,
        // past the badge's half width of 110.
        var plus = UiSkin.Image(badge.Node, "Plus", UiSkin.Plus, new Vector2(50, 50), UiSkin.GreenColor, new Vector2(98, 0));
        plus.RaycastTarget = false;
        ui.m_coinBg = badge;
    }
}
