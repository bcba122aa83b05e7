/*
 * Builds the node trees of the offer screens in code and registers each builder under its resource
 * path. The two pop-ups go through PopupLayout.Build, which is handed a fill method that adds the
 * panel's contents and stores the nodes and buttons the pop-up's component works with in its
 * fields. The opening chest brings its own builder, and the home screen's countdown button is
 * built directly. The same RemoveAdsBtn component runs on that button and on the clock inside the
 * remove-ads pop-up.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Rewards;
using Cascade.Game.Home.Shop;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Offers;

/// <summary>
/// The offers by resource path: the free-coin videos "UI/layer/VideoLayer" with the chest that opens on its
/// bar ("UI/boxreward/boxavtive"), the remove-ads offer "UI/pack/RemoveAds" and its countdown button on the
/// home screen "UI/pack/RemoveAdsBtn".
/// </summary>
public static class OfferTemplates
{
    public static readonly Vector2 VideoPanel = new(620, 800);
    public static readonly Vector2 RemoveAdsPanel = new(620, 840);
    /// <summary>
    /// Height of the progress bar's centre in the video panel; the step numbers (44 below) and the
    /// chests (66 above) are placed from it, so they move together.
    /// </summary>
    public const float BarY = -60f;
    public const float ChestSize = 96f;
    public const float SideButtonSize = 116f;

    private static readonly Color Outline = new(0.3f, 0.16f, 0.06f);

    /// <summary>
    /// Each path comes from the constant of the class it belongs to, so code that instantiates by
    /// that constant finds the builder here. Register before the first such call.
    /// </summary>
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(VideoLayer.Path, BuildVideoLayer);
        templates.Register(ChestOpen.Path, ChestOpen.Build);
        templates.Register(RemoveAds.Path, p => PopupLayout.Build<RemoveAds>(p, "RemoveAds", RemoveAdsPanel, "No Ads", FillRemoveAds, queued: true).Node);
        templates.Register(RemoveAdsBtn.Path, BuildRemoveAdsBtn);
    }

    // ---------------- free coins ----------------

    private static Node BuildVideoLayer(Node parent) =>
        PopupLayout.Build<VideoLayer>(parent, "VideoLayer", VideoPanel, "Free Coins", FillVideo, closeButton: false).Node;

    /// <summary>
    /// Expects VideoLayer's img_openlihes and btn_rewards to hold at least three entries, since the
    /// chest loop writes indices 0 to 2.
    /// </summary>
    private static void FillVideo(VideoLayer ui, Node panel)
    {
        // The layout's own close button is switched off for this pop-up, so one is added here. Its
        // centre lies 24 units inside the top right corner: (286, 376) on the 620 by 800 panel.
        var close = UiSkin.Button(panel, "closeBtn", UiSkin.Close, new Vector2(84, 84), null, null, UiSkin.RedColor,
            new Vector2(VideoPanel.X * 0.5f - 24f, VideoPanel.Y * 0.5f - 24f));
        close.Node.AddComponent<ButtonTran>();
        PopupParts.GlowIcon(panel, "Coins", ShopArt.Coins(3), 180, new Vector2(0, 222));
        // Two lines between the coins and the chests over the bar.
        var text = PopupParts.Text(panel, "Detail", "Watch a video for 100 free coins!\nThe 1st, 3rd and 5th open a chest.", 32,
            new Vector2(540, 76), new Vector2(0, 94));
        text.BestFit = true;

        // Panel x at which the fill starts. Step numbers and chests add VideoLayer.BarFor to it,
        // so they follow the bar if its width or steps change.
        float barLeft = -VideoLayer.BarWidth * 0.5f;
        // The frame is 24 units wider than the full bar, 12 on each side.
        var frame = UiSkin.Image(panel, "BarFrame", UiSkin.ProgressFrame, new Vector2(VideoLayer.BarWidth + 24, 46), UiSkin.TextDark,
            new Vector2(0, BarY));
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        var bar = UiSkin.Image(frame.Node, "img_bar", UiSkin.ProgressFill, new Vector2(0, VideoLayer.BarHeight), UiSkin.GreenColor);
        bar.Type = ImageType.Sliced;
        bar.RaycastTarget = false;
        // Anchored and pivoted at the left middle, the fill grows to the right when its width is
        // raised from 0. The 12 unit offset skips the frame's margin, so its left edge falls
        // exactly on barLeft.
        bar.Node.Anchor = new Vector2(0f, 0.5f);
        bar.Node.Pivot = new Vector2(0f, 0.5f);
        bar.Node.AnchoredPosition = new Vector2(12, 0);
        bar.Node.SetActive(false);
        ui.img_bar = bar.Node;
        for (int i = 1; i <= 5; i++)
        {
            ShopCards.Label(panel, "Step" + i, i.ToString(System.Globalization.CultureInfo.InvariantCulture), 26, new Vector2(40, 34),
                new Vector2(barLeft + VideoLayer.BarFor(i) - 12, BarY - 44), Color.White, Outline);
        }

        // Chests stand over steps 1, 3 and 5, from 2 * k + 1 with k = 0, 1, 2, the same steps the
        // detail text promises. Changing one means changing the other.
        for (int k = 0; k < 3; k++)
        {
            var at = new Vector2(barLeft + VideoLayer.BarFor(2 * k + 1), BarY + 66);
            // The open chest shares its position with the closed chest's button and starts hidden;
            // both are handed to the pop-up under the same index.
            var opened = UiSkin.Image(panel, "img_openlihes" + k, ShopArt.ChestOpen, new Vector2(ChestSize, ChestSize), UiSkin.PanelColor, at);
            opened.RaycastTarget = false;
            opened.Node.SetActive(false);
            ui.img_openlihes[k] = opened.Node;
            // A copy for the click handler: lambdas in a for loop share k, so without it each
            // button would pass 3, the value after the loop.
            int chest = k;
            var button = UiSkin.Button(panel, "btn_rewards" + k, RewardArt.Box(k + 1), new Vector2(ChestSize, ChestSize), null,
                () => ui.OnClickReward(chest), UiSkin.PanelColor, at);
            button.Node.AddComponent<ButtonTran>();
            ui.btn_rewards[k] = button;
        }

        var watch = PopupParts.Glossy(panel, "FreeBtn", UiSkin.ButtonGreen, new Vector2(360, 116), null, new Vector2(0, -270));
        UiSkin.Image(watch.Node, "Video", PopupArt.Video, new Vector2(66, 66), Color.White, new Vector2(-110, 4)).RaycastTarget = false;
        ShopCards.Label(watch.Node, "Text", "Watch", 46, new Vector2(200, 64), new Vector2(36, 6), Color.White, new Color(0.15f, 0.3f, 0.1f));
        ui.m_freeBtn = watch.Node.AddComponent<VideoButton>();
    }

    // ---------------- remove ads ----------------

    private static void FillRemoveAds(RemoveAds ui, Node panel)
    {
        (_, ui.m_closeBtn) = PopupParts.Frame(panel);
        PopupParts.GlowIcon(panel, "Icon", ShopArt.NoAds, 190, new Vector2(0, 220));
        PopupParts.Text(panel, "Detail", "No more adverts, ever!", 38, new Vector2(540, 56), new Vector2(0, 80));
        PopupParts.Text(panel, "Bonus", "Bonus:", 30, new Vector2(540, 44), new Vector2(0, 26));
        // The icons come from the bundle itself, so the panel shows what the bundle lists. The
        // list must not be null here.
        var bonus = RemoveAds.Bundle().list!;
        for (int i = 0; i < bonus.Count; i++)
        {
            // Centres a row of three: x is -130, 0 and 130. A bundle of another size would sit off
            // centre, and the 1 would have to become half of the count less one.
            var at = new Vector2((i - 1) * 130f, -50);
            var icon = UiSkin.Image(panel, "Bonus" + i, RewardPictures.Tool((int)bonus[i].type), new Vector2(84, 84), UiSkin.GreenColor, at);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            ShopCards.Label(icon.Node, "Num", RewardText.StepDuration(bonus[i].num), 28, new Vector2(90, 36), new Vector2(0, -44), Color.White, Outline);
        }

        var pill = UiSkin.Image(panel, "TimeBg", PopupArt.Timer, new Vector2(230, 62), UiSkin.TextDark, new Vector2(0, -170));
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        var clock = ShopCards.Label(pill.Node, "Time", "60:00", 38, new Vector2(190, 56), new Vector2(14, 0), Color.White, Outline);
        // The countdown is the side button's component, told through m_isIcon that it is not the
        // icon here. The label's "60:00" is only its starting text.
        var timer = pill.Node.AddComponent<RemoveAdsBtn>();
        timer.m_isIcon = false;
        timer.m_timeText = clock;

        var pay = PopupParts.Glossy(panel, "PayBtn", UiSkin.ButtonGreen, new Vector2(320, 112), null, new Vector2(0, -300));
        // Starts empty and is handed to the pop-up as its price label; the box is then set to 280
        // wide, which leaves 20 units on each side of the 320 wide button.
        ui.m_priceText = PopupParts.Count(pay.Node, "Price", "", 48, new Vector2(0, 6));
        ui.m_priceText.Node.Size = new Vector2(280, 70);
        ui.m_payBtn = pay;
    }

    /// <summary>The side button: the "no ads" sign with the time left under it.</summary>
    private static Node BuildRemoveAdsBtn(Node parent)
    {
        var button = UiSkin.Button(parent, "RemoveAdsBtn", ShopArt.NoAds, new Vector2(SideButtonSize, SideButtonSize), null, null, UiSkin.PanelColor);
        // Inactive while it is put together, so the countdown component becomes active only once
        // its time label is set.
        button.Node.SetActive(false);
        button.Node.AddComponent<ButtonTran>();
        // Centred on the button's lower edge, 58 units below its middle, so the time overlaps the
        // bottom of the sign.
        var time = ShopCards.Label(button.Node, "Title", "", 26, new Vector2(150, 34), new Vector2(0, -SideButtonSize * 0.5f), Color.White,
            new Color(0.2f, 0.16f, 0.35f));
        var ui = button.Node.AddComponent<RemoveAdsBtn>();
        ui.m_timeText = time;
        button.Node.SetActive(true);
        return button.Node;
    }
}
