/*
 * Builds the purchase result pop-up and later fills its list of rewards. Fill lays out the panel
 * and hands the close and continue buttons, the name label and the empty reward list to the
 * PurchaseComplete component. PurchaseComplete.ShowReward then calls PurchaseCells.Show, which
 * writes the name and adds the reward cells to that list. Nothing is granted here; the cells only
 * mirror the bundle.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Store;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Rewards;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Shop;

/// <summary>The purchase result: a gift on a glow, the bundle's name, a cell per thing bought, and "Continue".</summary>
internal static class PurchaseCompleteTemplate
{
    public static readonly Vector2 PanelSize = new(640, 900);
    public static readonly Vector2 CellSize = new(110, 130);
    public const int Columns = 5;
    public const float CellScale = 0.8f;

    public static Node Build(Node parent) =>
        PopupLayout.Build<PurchaseComplete>(parent, "PurchaseComplete", PanelSize, "Thank You!", Fill).Node;

    private static void Fill(PurchaseComplete ui, Node panel)
    {
        (_, ui.m_closeBtn) = PopupParts.Frame(panel);
        PopupParts.GlowIcon(panel, "Gift", PopupArt.Gift, 170, new Vector2(0, 250));
        ui.m_nameText = PopupParts.Count(panel, "Name", "", 48, new Vector2(0, 130));
        ui.m_nameText.Node.Size = new Vector2(560, 64);
        ui.m_nameText.BestFit = true;
        PopupParts.Text(panel, "Detail", "Your purchase is complete!", 32, new Vector2(540, 50), new Vector2(0, 86));
        // Five cells of 110 with gaps of 8 take 582 of the 590 width, and two rows of 130 take 268
        // of the 270 height. An eleventh cell would start a third row and spill out of the box.
        var list = UiFactory.CreateNode(panel, "Rewards", new Vector2(590, 270), new Vector2(0, -92));
        var grid = list.AddComponent<GridLayout>();
        grid.CellSize = CellSize;
        grid.Spacing = new Vector2(8, 8);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        grid.ResizeChildren = false;
        ui.m_rewardList = list;
        ui.m_continueBtn = PopupParts.Glossy(panel, "ContinueBtn", UiSkin.ButtonGreen, new Vector2(320, 112), "Continue", new Vector2(0, -350), 48);
    }
}

/// <summary>Fills the purchase result with a reward cell per thing the bundle holds.</summary>
internal static class PurchaseCells
{
    public const string NoAdsText = "No Ads";

    /// <summary>
    /// Cells are added without clearing earlier ones, so a second call on the same pop-up would
    /// show them twice. Without a reward list only the name is written.
    /// </summary>
    public static void Show(PurchaseComplete ui, RewardConfig config)
    {
        if (ui.m_nameText != null) ui.m_nameText.Text = ProductNames.Of(config.title);
        var list = ui.m_rewardList;
        if (list == null) return;
        // The hammer step is only a carrier for the cell; its picture and text are both replaced.
        if (config.isRemoveAd) Cell(list, new RewardStep(RewardType.Hammer, 1), ShopArt.NoAds, NoAdsText);
        if (config.coin > 0) Cell(list, new RewardStep(RewardType.Coin, config.coin));
        for (int i = 0; config.list != null && i < config.list.Count; i++)
            if (config.list[i] is { } step) Cell(list, step);
        // A negative number marks a time, as in the bundle's own steps: an unlimitLife of 30
        // becomes a step of -30.
        if (config.unlimitLife > 0) Cell(list, new RewardStep(RewardType.limitLife, -config.unlimitLife));
        if (config.lives > 0) Cell(list, new RewardStep(RewardType.Hammer, config.lives), "ui/heart");
    }

    private static void Cell(Node list, RewardStep step, string? picture = null, string? text = null)
    {
        var node = list.Host.Templates.Instantiate(RewardTemplates.RewardItemPath, list);
        var item = node?.GetComponent<RewardItem>();
        if (item == null) return;
        // InitStep goes first, so that a picture or text passed in has the last word.
        item.InitStep(step);
        if (picture != null) RewardPictures.Set(item.m_iconImage, picture);
        if (text != null && item.m_numText != null) item.m_numText.Text = text;
        node!.LocalScale = new Vector3(PurchaseCompleteTemplate.CellScale);
    }
}
