/*
 * Builds the revive popup's node tree and stores the parts that change or take clicks in fields of
 * FuhuoLayer. Build hands Fill to PopupLayout as a callback, and Fill makes the offer, the hidden
 * warning and the pass advert. ArrangeContents is a separate, later step: it reads which gift
 * icons are active, so the gifts must be switched on before it is called.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Books;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.LevelFlow.Revive;

/// <summary>
/// The revive offer's layout: on the panel, the extra-moves badge with its gift specials, the pay button with
/// the price and the video button side by side; the warning that takes the offer's place before a costly
/// give-up; and under the panel the premium pass advert.
/// </summary>
public static class FuhuoLayerTemplate
{
    public static readonly Vector2 PanelSize = new(620, 720);
    public static readonly Vector2 ButtonSize = new(250, 112);
    /// <summary>
    /// The two places lie 280 apart and the buttons are 250 wide, which leaves a gap of 30.
    /// FillWarning repeats the same coordinates as literals, so a move here has to be made there
    /// too.
    /// </summary>
    public static readonly Vector3 PayPlace = new(-140f, -230.5f, 0f);
    public static readonly Vector3 VideoPlace = new(140f, -230.5f, 0f);
    /// <summary>
    /// Measured from the layer's own node, not the panel, because the advert is parented to
    /// ui.Node.
    /// </summary>
    public static readonly Vector2 SolenPlace = new(0, -470);
    public const float GiftSize = 96f;

    public static Node Build(Node parent) =>
        PopupLayout.Build<FuhuoLayer>(parent, "FuhuoLayer", PanelSize, "Keep playing?", Fill).Node;

    private static void Fill(FuhuoLayer ui, Node panel)
    {
        // Stays null when the panel has no child of this name, so users of the field must allow
        // for that.
        ui.m_closeBtn = panel.Find("CloseBtn")?.GetComponent<Button>();
        ui.m_pane11 = UiFactory.CreateNode(panel, "Main", PanelSize);
        FillOffer(ui, ui.m_pane11);
        ui.m_panel2 = UiFactory.CreateNode(panel, "Warning", PanelSize);
        FillWarning(ui, ui.m_panel2);
        // Offer and warning fill the same area of the panel, so only one may be active at a time;
        // the offer is the one shown first.
        ui.m_panel2.SetActive(false);
        ui.m_solenPanel = BuildPassAdvert(ui, ui.Node);
    }

    private static void FillOffer(FuhuoLayer ui, Node main)
    {
        PopupParts.Text(main, "Caption", "You ran out of moves!", 36, new Vector2(520, 50), new Vector2(0, 225));
        var icon = PopupParts.GlowIcon(main, "Icon", ReviveArt.Moves, 170, new Vector2(0, 70));
        ui.m_iconImage = icon;
        // A child of the icon, so the count moves along when ArrangeContents shifts the icon.
        ui.m_movesText = PopupParts.Count(icon.Node, "Moves", "+5", 64, new Vector2(62, -58));
        // The length of the layer's array decides how many slots are made. Each starts hidden, and
        // its picture here is only an initial one.
        for (int i = 0; i < ui.m_giftIcons.Length; i++)
        {
            var gift = UiSkin.Image(main, "Gift" + i, SpecialArt.RowRocket, new Vector2(GiftSize, GiftSize), Color.White);
            gift.PreserveAspect = true;
            gift.RaycastTarget = false;
            gift.Node.SetActive(false);
            ui.m_giftIcons[i] = gift;
        }

        // The holder carries the position and the button sits at its zero point.
        var payHolder = UiFactory.CreateNode(main, "PlayHolder", ButtonSize);
        payHolder.LocalPosition = PayPlace;
        var pay = PopupParts.Glossy(payHolder, "PlayBtn", UiSkin.ButtonGreen, ButtonSize, null, Vector2.Zero);
        var coin = UiSkin.Image(pay.Node, "Coin", UiSkin.Coin, new Vector2(64, 64), UiSkin.GreenColor, new Vector2(-74, 6));
        coin.RaycastTarget = false;
        ui.m_priceText = PopupParts.Count(pay.Node, "Price", "900", 46, new Vector2(28, 6));
        ui.m_playBtn = pay;

        var videoHolder = UiFactory.CreateNode(main, "FreeHolder", ButtonSize);
        videoHolder.LocalPosition = VideoPlace;
        var video = PopupParts.Glossy(videoHolder, "FreeBtn", UiSkin.ButtonBlue, ButtonSize, null, Vector2.Zero);
        var camera = UiSkin.Image(video.Node, "Video", PopupArt.Video, new Vector2(60, 60), Color.White, new Vector2(-70, 6));
        camera.RaycastTarget = false;
        // No field keeps this label, unlike the offer's move count and price.
        PopupParts.Count(video.Node, "Moves", "+3", 46, new Vector2(30, 6));
        ui.m_freeBtn = video.Node.AddComponent<VideoButton>();
    }

    private static void FillWarning(FuhuoLayer ui, Node warning)
    {
        BookTemplates.BuildLoseBooks(warning, new Vector2(0, 70));
        ui.m_giveUpBtn = PopupParts.Glossy(warning, "GiveUpBtn", UiSkin.ButtonRed, ButtonSize, "Give up", new Vector2(-140, -230.5f), 40f);
        ui.m_playOnBtn = PopupParts.Glossy(warning, "PlayOnBtn", UiSkin.ButtonGreen, ButtonSize, "Play on", new Vector2(140, -230.5f), 40f);
    }

    private static Node BuildPassAdvert(FuhuoLayer ui, Node root)
    {
        var card = UiSkin.Image(root, "SolenPanel", PopupArt.GoldPanel, new Vector2(600, 170), UiSkin.PanelColor, SolenPlace);
        var node = card.Node;
        var crown = UiSkin.Image(node, "Crown", ReviveArt.PassCrown, new Vector2(110, 110), Color.White, new Vector2(-225, 4));
        crown.RaycastTarget = false;
        var text = PopupParts.Text(node, "Text", "Gold Pass holders revive for free!", 30, new Vector2(280, 110), new Vector2(-25, 4));
        text.Wrap = true;
        text.BestFit = true;
        ui.m_passBtn = PopupParts.Glossy(node, "PassBtn", UiSkin.ButtonGreen, new Vector2(150, 86), "Get", new Vector2(205, 4), 38f);
        return node;
    }

    /// <summary>The badge alone in the middle, or the badge and the gift specials side by side.</summary>
    public static void ArrangeContents(FuhuoLayer ui, int gifts)
    {
        var icon = ui.m_iconImage?.Node;
        // With no gift the badge is centred. One gift gives the badge -70 and the gift 80; two
        // give -120, then 30 and 140.
        float iconX = gifts == 0 ? 0f : gifts == 1 ? -70f : -120f;
        if (icon != null)
        {
            icon.LocalPosition = new Vector3(iconX, 70, 0);
            // The glow is a sibling of the icon, not its child, so it has to be moved separately.
            var glow = icon.Parent?.Find("IconGlow");
            if (glow != null) glow.LocalPosition = icon.LocalPosition;
        }
        float x = iconX + 150f;
        for (int i = 0; i < ui.m_giftIcons.Length; i++)
        {
            var gift = ui.m_giftIcons[i];
            // Inactive slots are skipped without advancing x, so the visible gifts close up. The
            // gifts argument only shifts the start and should equal the number of active icons.
            if (gift == null || !gift.Node.ActiveSelf) continue;
            gift.Node.LocalPosition = new Vector3(x, 70, 0);
            x += GiftSize + 14f;
        }
    }
}
