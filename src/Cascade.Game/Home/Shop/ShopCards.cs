/*
 * Builds the cards of the shop's list, each under a parent node the caller supplies. The public
 * builders size a card, place its picture and texts through shared private helpers, and return
 * what the caller goes on with: a ShopItem, a button or a plain node. Cards that sell a
 * RewardConfig end in Priced, which puts the config, the buy button and the price label on a
 * ShopItem. Offsets are measured from the card's centre, with the picture at x -240 and the button
 * at 205, so the parts line up from card to card. No click is bound here.
 */
using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Store;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Rewards;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Shop;

/// <summary>
/// The shop's item cards: a catalogue bundle (its picture, name, coins, the row of what else comes with it and
/// the price button), the plain coin bundle, the pass offer, the coin video with its countdown, and "more".
/// </summary>
internal static class ShopCards
{
    public const float Width = 660f;
    /// <summary>
    /// Centred at x 205 on a card it covers 110 to 300, which keeps it inside the card's right edge
    /// at 330.
    /// </summary>
    public static readonly Vector2 PriceButton = new(190, 92);
    /// <summary>
    /// The most room an entry gets in the row, before a gap of 4; EntryRow closes the entries up
    /// when there are too many for that.
    /// </summary>
    public const float EntryWidth = 64f;
    /// <summary>Width of a card's title and caption: from the icon to just short of the price button.</summary>
    public const float TextWidth = 266f;
    // Callers place texts by the centre of a 300-wide box; the narrower box keeps that box's left edge.
    private static Vector2 TextAt(Vector2 at) => new(at.X - (300f - TextWidth) / 2f, at.Y);

    private static readonly Color Outline = new(0.3f, 0.16f, 0.06f);
    private static readonly Color BlueOutline = new(0.08f, 0.2f, 0.4f);

    /// <summary>A bundle with more than coins: the header and, under it, one entry per item.</summary>
    public static ShopItem Bundle(Node parent, string name, RewardConfig config, string picture, string? tag = null)
    {
        // The entries are collected first because the layout depends on them. With entries the
        // card is 280 high and the header moves up to y 50, which frees the lower part for the
        // strip at y -80; without them it is 200 high with the header in the middle.
        var entries = Entries(config);
        float height = entries.Count > 0 ? 280f : 200f;
        var card = Card(parent, name, height);
        float headerY = entries.Count > 0 ? 50f : 0f;
        PopupParts.GlowIcon(card, "Icon", picture, 130, new Vector2(-240, headerY));
        Title(card, ProductNames.Of(config.title), new Vector2(-10, headerY + 36));
        // There is room for one line under the title. Coins take it when there are any, so the
        // advert caption appears only on a bundle without coins.
        if (config.coin > 0) CoinLine(card, config.coin, new Vector2(-10, headerY - 26));
        else if (config.isRemoveAd) Caption(card, "No more adverts", new Vector2(-10, headerY - 26));
        if (entries.Count > 0) EntryRow(card, entries, -80f);
        // The tag's centre lies 40 in from the left edge and 30 down from the top, so it follows
        // the card's height: (-290, 110) on a card 280 high, (-290, 70) on one 200 high.
        if (tag != null) Tag(card, tag, new Vector2(-Width * 0.5f + 40, height * 0.5f - 30));
        return Priced(card, config, new Vector2(205, headerY));
    }

    /// <summary>Coins only: the heap, the amount and the price.</summary>
    public static ShopItem Coins(Node parent, string name, RewardConfig config, int heap)
    {
        var card = Card(parent, name, 160f);
        PopupParts.GlowIcon(card, "Icon", ShopArt.Coins(heap), 120, new Vector2(-240, 0));
        // The product name is the only text beside the price. config.coin is not read here, so an
        // amount shows only if ProductNames puts it into the name.
        Title(card, ProductNames.Of(config.title), new Vector2(-10, 0));
        return Priced(card, config, new Vector2(205, 0));
    }

    /// <summary>An entry the catalogue lacks: shown, never sold.</summary>
    public static Node Missing(Node parent, string name, string title)
    {
        // The card gets neither a button nor a ShopItem, so there is nothing on it to buy.
        var card = Card(parent, name, 160f);
        Title(card, ProductNames.Of(title), new Vector2(-10, 0));
        Caption(card, "Not available", new Vector2(-10, -44));
        return card;
    }

    /// <summary>The premium pass, opening the pass's own offer.</summary>
    public static Button Pass(Node parent)
    {
        var card = PassCard(parent);
        // No ShopItem is added, since this button leads to another offer; the caller has to bind
        // it.
        return PopupParts.Glossy(card, "ViewBtn", UiSkin.ButtonBlue, PriceButton, "View", new Vector2(205, 0), 40);
    }

    /// <summary>The premium pass sold here, for a game without the pass's own offer.</summary>
    public static ShopItem PassForSale(Node parent, RewardConfig config) => Priced(PassCard(parent), config, new Vector2(205, 0));

    private static Node PassCard(Node parent)
    {
        // Shared by Pass and PassForSale, which differ only in the button they add at x 205. The
        // title comes from ShopLayer.PassTitle, not from a config, so both variants read the same.
        var card = UiSkin.Image(parent, "PassItem", PopupArt.GoldPanel, new Vector2(Width, 200), UiSkin.PanelColor);
        card.Type = ImageType.Sliced;
        PopupParts.GlowIcon(card.Node, "Icon", HomeArt.Crown, 120, new Vector2(-240, 0));
        Title(card.Node, ProductNames.Of(ShopLayer.PassTitle), new Vector2(-10, 30));
        Caption(card.Node, "The pass's best rewards", new Vector2(-10, -30));
        return card.Node;
    }

    /// <summary>The coin video: the item with its button, and the countdown that takes its place while it waits.</summary>
    public static (VideoButton Video, Node CountDown) Video(Node parent)
    {
        // The row keeps one place in the list for two cards of the same size, the video item and
        // the countdown. Swapping which one is active therefore does not change the row's own
        // size.
        var row = UiFactory.CreateNode(parent, "VideoRow", new Vector2(Width, 170));
        var item = Card(row, "VideoItem", 170f);
        item.Anchor = new Vector2(0.5f, 0.5f);
        PopupParts.GlowIcon(item, "Icon", ShopArt.Coins(1), 120, new Vector2(-240, 0));
        Title(item, "Free Coins", new Vector2(-10, 30));
        CoinLine(item, ShopLayer.VideoCoins, new Vector2(-10, -30));
        var button = PopupParts.Glossy(item, "VideoBtn", UiSkin.ButtonGreen, PriceButton, null, new Vector2(205, 0));
        // The picture and the label lie on top of the button, so both ignore raycasts and leave
        // the tap to it.
        UiSkin.Image(button.Node, "Video", PopupArt.Video, new Vector2(54, 54), Color.White, new Vector2(-46, 4)).RaycastTarget = false;
        Label(button.Node, "Text", "Free", 40, new Vector2(110, 60), new Vector2(26, 4), Color.White, new Color(0.15f, 0.3f, 0.1f));
        var video = button.Node.AddComponent<VideoButton>();

        var wait = Card(row, "VideoCountDown", 170f);
        PopupParts.GlowIcon(wait, "Icon", ShopArt.Coins(1), 120, new Vector2(-240, 0));
        Title(wait, "Free Coins", new Vector2(-10, 30));
        Caption(wait, "More free coins in", new Vector2(-10, -30));
        var pill = UiSkin.Image(wait, "TimeBg", PopupArt.Timer, new Vector2(170, 60), UiSkin.TextDark, new Vector2(205, 0));
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        // The text is a placeholder; the label is handed to VideoCountDown through m_timeText.
        var time = Label(pill.Node, "Time", "30:00", 36, new Vector2(150, 56), new Vector2(8, 0), Color.White, Outline);
        var countdown = wait.AddComponent<VideoCountDown>();
        countdown.m_timeText = time;
        // The row starts with the video on offer. Both halves are returned so that the caller can
        // switch between them.
        wait.SetActive(false);
        return (video, wait);
    }

    /// <summary>The last item: shows the rest of the list.</summary>
    public static Button More(Node parent)
    {
        // The holder has the full card width, so the narrower button stays centred in the list.
        // The button is what is returned; to hide the whole row, hide its parent.
        var holder = UiFactory.CreateNode(parent, "MoreItem", new Vector2(Width, 110));
        var more = PopupParts.Glossy(holder, "MoreBtn", UiSkin.ButtonBlue, new Vector2(420, 100), null, Vector2.Zero);
        Label(more.Node, "Text", "More Offers", 40, new Vector2(300, 60), new Vector2(-20, 6), Color.White, BlueOutline);
        UiSkin.Image(more.Node, "Arrow", PopupArt.Arrow, new Vector2(44, 44), Color.White, new Vector2(150, 4)).RaycastTarget = false;
        return more;
    }

    /// <summary>A second state of a card: its bundle is owned.</summary>
    public static Node Bought(Node parent, string name, RewardConfig config, string picture, float height)
    {
        // The caller gives the height, so this card can match the one whose place it takes. The
        // tick stands where the price button would be, and no ShopItem is added.
        var card = Card(parent, name, height);
        PopupParts.GlowIcon(card, "Icon", picture, 130, new Vector2(-240, 0));
        Title(card, ProductNames.Of(config.title), new Vector2(-10, 30));
        Caption(card, "Bought! Thank you!", new Vector2(-10, -30));
        UiSkin.Image(card, "Tick", PopupArt.BadgeTick, new Vector2(84, 84), UiSkin.GreenColor, new Vector2(205, 0)).RaycastTarget = false;
        return card;
    }

    // ---------------- parts ----------------

    private static Node Card(Node parent, string name, float height)
    {
        // The image is sliced, so one picture serves all card heights: the middle stretches while
        // the corners keep their shape.
        var card = UiSkin.Image(parent, name, ShopArt.Card, new Vector2(Width, height), UiSkin.PanelColor);
        card.Type = ImageType.Sliced;
        return card.Node;
    }

    /// <summary>
    /// The last step of a card that is for sale. The ShopItem goes on the card's own node, not on
    /// the button, and the price text is worked out once, from config.price at build time.
    /// </summary>
    private static ShopItem Priced(Node card, RewardConfig config, Vector2 at)
    {
        var button = PopupParts.Glossy(card, "BuyBtn", UiSkin.ButtonGreen, PriceButton, null, at);
        var price = Label(button.Node, "Price", LocalStoreService.PriceText((decimal)config.price), 40, new Vector2(170, 60), new Vector2(0, 6),
            Color.White, new Color(0.15f, 0.3f, 0.1f));
        price.BestFit = true;
        var item = card.AddComponent<ShopItem>();
        item.m_config = config;
        item.m_buyBtn = button;
        item.m_priceText = price;
        return item;
    }

    /// <summary>
    /// With the usual x of -10, TextAt moves the centre to -27, and the box of 266 covers -160 to
    /// 106, ending 4 short of the price button at 110. Longer names are shrunk by BestFit to stay
    /// within it.
    /// </summary>
    private static void Title(Node card, string text, Vector2 at)
    {
        var label = Label(card, "Title", text, 40, new Vector2(TextWidth, 56), TextAt(at), Color.White, Outline);
        label.Alignment = TextAnchor.MiddleLeft;
        label.BestFit = true;
    }

    private static void Caption(Node card, string text, Vector2 at)
    {
        var label = PopupParts.Text(card, "Caption", text, 28, new Vector2(TextWidth, 44), TextAt(at));
        label.Alignment = TextAnchor.MiddleLeft;
        label.BestFit = true;
    }

    /// <summary>
    /// Coin and amount together stand in for a caption. With x at -10 the coin's centre is -136 and
    /// its left edge -160, level with the title above it. The invariant culture gives the same
    /// grouping in every locale: 12500 is shown as 12,500.
    /// </summary>
    private static void CoinLine(Node card, int coins, Vector2 at)
    {
        UiSkin.Image(card, "Coin", UiSkin.Coin, new Vector2(48, 48), UiSkin.GreenColor, new Vector2(at.X - 126, at.Y)).RaycastTarget = false;
        var label = Label(card, "Coins", coins.ToString("N0", CultureInfo.InvariantCulture), 36, new Vector2(210, 50),
            new Vector2(at.X + 15, at.Y), new Color(1f, 0.86f, 0.3f), Outline);
        label.Alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>A red burst in the card's corner with a word on it ("SALE").</summary>
    private static void Tag(Node card, string text, Vector2 at)
    {
        var burst = UiSkin.Image(card, "Tag", ShopArt.Burst, new Vector2(96, 96), UiSkin.RedColor, at);
        burst.RaycastTarget = false;
        // The word is a child of the burst, so it tilts along with it.
        burst.Node.LocalRotation = 12f;
        Label(burst.Node, "Text", text, 24, new Vector2(80, 40), Vector2.Zero, Color.White, new Color(0.45f, 0.05f, 0.05f));
    }

    /// <summary>What the bundle holds beside its coins, in catalogue order, then its unlimited lives and lives.</summary>
    public static List<(string Picture, string Text)> Entries(RewardConfig config)
    {
        var entries = new List<(string, string)>();
        var list = config.list;
        for (int i = 0; list != null && i < list.Count; i++)
        {
            var step = list[i];
            // Empty steps are skipped, and so are coin steps, because a card shows coins in its
            // coin line and not as an entry.
            if (step == null || step.type == RewardType.Coin) continue;
            // The sign of the number tells a count from a time, the same split PurchaseComplete
            // makes when granting: 3 is shown as a count, while -30, like anything below 1, goes
            // to StepDuration.
            entries.Add((RewardPictures.Tool((int)step.type), step.num < 1 ? RewardText.StepDuration(step.num) : RewardText.Count(step.num)));
        }
        // unlimitLife is stored as a positive time, unlike the negative numbers in steps, so it
        // goes to Duration and not to StepDuration.
        if (config.unlimitLife > 0) entries.Add((RewardPictures.Tool((int)RewardType.limitLife), RewardText.Duration(config.unlimitLife)));
        if (config.lives > 0) entries.Add(("ui/heart", RewardText.Count(config.lives)));
        return entries;
    }

    private static void EntryRow(Node card, List<(string Picture, string Text)> entries, float y)
    {
        var row = UiFactory.CreateNode(card, "Contents", new Vector2(Width - 40, 90), new Vector2(0, y));
        // The strip is created before the icons, so that it lies behind them.
        var strip = UiSkin.Image(row, "Strip", PopupArt.Inset, new Vector2(Width - 40, 96), UiSkin.PanelColor);
        strip.Type = ImageType.Sliced;
        strip.RaycastTarget = false;
        // Entries stand 68 apart as long as they fit into 600, which holds for up to 8. Ten
        // entries close up to 60 each. Max keeps the divisor at 1 or more for an empty list.
        float step = Math.Min(EntryWidth + 4f, (Width - 60) / Math.Max(1, entries.Count));
        // Centres the row on the card: 3 entries stand at -68, 0 and 68, and 10 entries run from
        // -270 to 270.
        float x0 = -step * (entries.Count - 1) * 0.5f;
        for (int i = 0; i < entries.Count; i++)
        {
            var icon = UiSkin.Image(row, "Entry" + i, entries[i].Picture, new Vector2(54, 54), UiSkin.GreenColor, new Vector2(x0 + i * step, 14));
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            PopupParts.Text(icon.Node, "Num", entries[i].Text, 26, new Vector2(70, 30), new Vector2(0, -40));
        }
    }

    /// <summary>A text in <paramref name="color"/> with an <paramref name="outline"/>, that lets taps through.</summary>
    public static Label Label(Node parent, string name, string text, float size, Vector2 box, Vector2 at, Color color, Color outline)
    {
        // The text colour is passed twice, once to the label and once to the outline, so change
        // both together.
        var label = UiFactory.CreateLabel(parent, name, text, size, box, color, position: at);
        UiSkin.Outline(label, color, outline, 3f);
        label.RaycastTarget = false;
        return label;
    }
}
