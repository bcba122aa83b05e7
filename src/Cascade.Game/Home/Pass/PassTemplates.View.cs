/*
 * Builds the node tree of the pass screen and fills the fields of its SolenPass component, which
 * drives it afterwards. BuildView makes the root, then the scrolling list, the header, the
 * captions and last the touch blocker, so later parts lie over earlier ones. Inside the list,
 * BuildList places the fixed pieces and hands BuildRow over as a delegate, so level rows are made
 * on demand and not here. Vertical places in the bands come from TopBand, which measures down from
 * the parent's top edge. The header and caption heights together set where the list begins.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Pass;

// The pass view: the header with the pass level, the experience bar and the piggy bar; the column captions;
// the list of level rows over the night-sky background, the two level-0 cells and the premium button above
// the first row and the piggy bank below the last; the blocker that holds touches while experience applies.
public static partial class PassTemplates
{
    public const float HeaderHeight = 300f;
    public const float CaptionHeight = 60f;
    /// <summary>
    /// Used with both signs, free at -210 and premium at +210, by the captions, the level-0 cells
    /// and the rows; changing it in one place keeps the columns in line.
    /// </summary>
    public const float CellX = 210f;
    public const float TrackWidth = 26f;
    public static readonly Vector2 BarFrameSize = new(440, 48);
    /// <summary>The bars' places from the header's middle.</summary>
    public static readonly Vector2 BarAt = new(62, -50);
    public static readonly Vector2 PiggyBarAt = new(62, -106);

    public static readonly Color TrackColor = new(0.16f, 0.1f, 0.36f, 0.9f);
    public static readonly Color TrackFill = ArtPalette.Gold;
    public static readonly Color Gold = ArtPalette.Gold;

    private static Node BuildView(Node parent)
    {
        var host = parent.Host;
        var bg = UiSkin.Image(parent, "SolenPass", PassArt.Background, Vector2.Zero, PassArt.NightDeep);
        var root = bg.Node;
        root.StretchToParent = true;
        // The root stays off until the view's fields are filled, so the component does not come
        // alive with missing references. It is switched on as the last step.
        root.SetActive(false);
        var view = root.AddComponent<SolenPass>();

        // The list goes first so that the header and captions are drawn over it.
        BuildList(root, view, host);
        BuildHeader(root, view);
        BuildCaptions(root);

        // Created last to lie above everything else, and kept off so that the screen takes touches
        // until the view turns it on.
        var blocker = UiFactory.CreateBlocker(root, "TouchPanel");
        blocker.Node.SetActive(false);
        view.m_touchPanel = blocker.Node;
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// A 720-wide strip hung by its top centre. The top argument is a positive distance downwards:
    /// the captions pass 300 with height 60 and so cover 300 to 360 below the parent's top.
    /// </summary>
    private static Node TopBand(Node parent, string name, float height, float top)
    {
        var band = UiFactory.CreateNode(parent, name, new Vector2(720, height), new Vector2(0, -top));
        band.Anchor = new Vector2(0.5f, 1f);
        band.Pivot = new Vector2(0.5f, 1f);
        return band;
    }

    /// <summary>
    /// Places are measured from the middle of the 300-high band, so y = 92 lies 58 below the top
    /// edge.
    /// </summary>
    private static void BuildHeader(Node root, SolenPass view)
    {
        var ban1 = TopBand(root, "ban1", HeaderHeight, 0f);
        // Unlike the decorations on it, the header's face takes touches itself.
        UiSkin.Image(ban1, "Bg", PassArt.Header, PassArt.HeaderSize, PassArt.Night).RaycastTarget = true;

        Outlined(ban1, "Title", "Monthly Pass", 56, new Vector2(440, 70), new Vector2(0, 92), Color.White, ArtPalette.Darken(PassArt.Violet, 0.5f));
        view.m_closeBtn = PopupParts.Glossy(ban1, "CloseBtn", UiSkin.Close, new Vector2(84, 84), null, new Vector2(300, 94));
        view.m_infoBtn = PopupParts.Glossy(ban1, "InfoBtn", PassArt.Info, new Vector2(80, 80), null, new Vector2(-300, 94));

        var pill = UiSkin.Image(ban1, "Days", PopupArt.Timer, new Vector2(200, 44), new Color(0f, 0f, 0f, 0.4f), new Vector2(0, 34));
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        var clock = UiSkin.Image(pill.Node, "Clock", RewardArt.Clock, new Vector2(34, 34), Color.White, new Vector2(-72, 0));
        clock.RaycastTarget = false;
        // The label starts empty and is given to PassDay, which sits on the label's own node.
        var days = UiFactory.CreateLabel(pill.Node, "Text", "", 28, new Vector2(140, 40), Color.White, position: new Vector2(14, 0));
        days.RaycastTarget = false;
        view.text_day = days.Node.AddComponent<PassDay>();
        view.text_day.m_timeText = days;

        // The pass level on a big star; the star is the label hidden past the last level.
        var badge = UiSkin.Image(ban1, "LevelBadge", PassArt.LevelStar, new Vector2(140, 140), Gold, new Vector2(-266, -36));
        badge.RaycastTarget = false;
        Outlined(badge.Node, "Caption", "LEVEL", 22, new Vector2(120, 30), new Vector2(0, -64), Color.White, PassArt.NightDeep);
        view.textLv = Outlined(badge.Node, "Text", "1", 52, new Vector2(100, 64), new Vector2(0, -4), Color.White, ArtPalette.Darken(ArtPalette.GoldDeep, 0.45f));

        var frame = UiSkin.Image(ban1, "ExpBar", UiSkin.ProgressFrame, BarFrameSize, PassArt.NightDeep, BarAt);
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        // Anchor and pivot are both on the left edge, so the bar grows to the right when its X
        // scale goes from 0 to 1. It is 440 - 16 = 424 wide and starts 8 in, which leaves 8 free
        // at the right when full. A centred pivot would make it grow both ways.
        var fill = UiSkin.Image(frame.Node, "imgExpBar", PassArt.ExpFill, new Vector2(BarFrameSize.X - 16, BarFrameSize.Y - 18), UiSkin.GreenColor);
        fill.RaycastTarget = false;
        fill.Node.Anchor = new Vector2(0f, 0.5f);
        fill.Node.Pivot = new Vector2(0f, 0.5f);
        fill.Node.AnchoredPosition = new Vector2(8, 0);
        fill.Node.LocalScale = new Vector3(0, 1, 1);
        view.imgExpBar = fill.Node;
        var crown = UiSkin.Image(frame.Node, "Crown", HomeArt.Crown, new Vector2(64, 64), Gold, new Vector2(-BarFrameSize.X * 0.5f, 4));
        crown.RaycastTarget = false;
        view.textExp = Outlined(frame.Node, "Text", "0/3", 32, new Vector2(300, 44), new Vector2(10, 1), Color.White, PassArt.NightDeep);

        // Sits past the right end of the experience bar, at (62 + 220 + 10, -50 + 4) = (292, -46),
        // and stays hidden until the view shows it.
        var coin = UiSkin.Image(ban1, "CoinBg", UiSkin.Coin, new Vector2(64, 64), Gold, BarAt + new Vector2(BarFrameSize.X * 0.5f + 10, 4));
        coin.RaycastTarget = false;
        Outlined(coin.Node, "Text", "+100", 22, new Vector2(90, 26), new Vector2(0, -24), Color.White, ArtPalette.Darken(ArtPalette.GoldDeep, 0.55f));
        coin.Node.SetActive(false);
        view.coinBg = coin.Node;

        var pig = UiSkin.Image(ban1, "pigJingduBg", UiSkin.ProgressFrame, new Vector2(BarFrameSize.X, 40), PassArt.NightDeep, PiggyBarAt);
        pig.Type = ImageType.Sliced;
        pig.RaycastTarget = false;
        var pigFill = UiSkin.Image(pig.Node, "Fill", PassArt.PiggyFill, new Vector2(BarFrameSize.X - 16, 24), PassArt.Pink);
        // This bar is cut by FillAmount, not scaled like the experience bar, so the two are driven
        // through different properties.
        pigFill.Type = ImageType.Filled;
        pigFill.FillMethod = FillMethod.Horizontal;
        pigFill.FillAmount = 0f;
        pigFill.RaycastTarget = false;
        var piggy = UiSkin.Image(pig.Node, "Piggy", PassArt.Piggy, new Vector2(62, 62), PassArt.Pink, new Vector2(-BarFrameSize.X * 0.5f, 4));
        piggy.RaycastTarget = false;
        // The starting text comes from SolenPass.PiggyText, which keeps its format the same as the
        // view's own.
        view.pigJingduText = Outlined(pig.Node, "Text", SolenPass.PiggyText(0), 26, new Vector2(300, 36), new Vector2(10, 1), Color.White, PassArt.NightDeep);
        pig.Node.SetActive(false);
        view.pigJingduBg = pig.Node;
    }

    private static void BuildCaptions(Node root)
    {
        // Starts at HeaderHeight, directly under the header band.
        var ban2 = TopBand(root, "ban2", CaptionHeight, HeaderHeight);
        UiFactory.CreateImage(ban2, "Bg", new Vector2(720, CaptionHeight), new Color(0.1f, 0.06f, 0.25f, 0.75f));
        Outlined(ban2, "Free", "FREE", 34, new Vector2(260, 50), new Vector2(-CellX, 0), Color.White, PassArt.NightDeep);
        Outlined(ban2, "Premium", "PREMIUM", 34, new Vector2(260, 50), new Vector2(CellX, 0), Gold, ArtPalette.Darken(ArtPalette.GoldDeep, 0.5f));
        UiSkin.Image(ban2, "Crown", HomeArt.Crown, new Vector2(46, 46), Gold, new Vector2(CellX - 112, 2)).RaycastTarget = false;
    }

    /// <summary>
    /// The nesting is Scroll, then Content, then itemPanel; the glow, level 0, lines and piggy bank
    /// are children of itemPanel and so scroll together.
    /// </summary>
    private static void BuildList(Node root, SolenPass view, GameHost host)
    {
        float top = HeaderHeight + CaptionHeight;
        // The list takes what is left of a height of 1280: 1280 - (300 + 60) = 920.
        var scrollNode = TopBand(root, "Scroll", 1280f - top, top);
        // A clear face, so a drag anywhere on the list scrolls it.
        scrollNode.AddComponent<Image>().Color = Color.Clear;
        var scroll = scrollNode.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        view.scrollRect = scroll;

        // Content and itemPanel get the extra heights from SolenPass alone, since no row exists
        // yet; room for rows has to be added when they are made.
        var content = TopBand(scrollNode, "Content", SolenPass.ContentExtra, 0f);
        scroll.Content = content;
        var panel = TopBand(content, "itemPanel", SolenPass.PanelExtra, 0f);
        view.itemPanel = panel;

        // Created before the other children of the panel so that it lies behind them. It is
        // anchored to the top edge, like the lines, so its place does not shift when the panel's
        // height changes.
        var glow = UiSkin.Image(panel, "guang", PassArt.Band, new Vector2(720, SolenPass.RowHeight), Gold);
        glow.RaycastTarget = false;
        glow.Node.Anchor = new Vector2(0.5f, 1f);
        view.guangObj = glow;

        LevelZero(panel, view, host);
        // Stores the method itself, not a row; calling it with a panel makes one new hidden row.
        view.item = BuildRow;
        view.pigRewardPanel = BuildPiggyPanel(panel, view);
        view.lineObj1 = Line(panel, "line1");
        view.lineObj2 = Line(panel, "line2");
    }

    private static Node Line(Node panel, string name)
    {
        var line = UiFactory.CreateImage(panel, name, new Vector2(700, 6), Gold);
        line.RaycastTarget = false;
        line.Node.Anchor = new Vector2(0.5f, 1f);
        return line.Node;
    }

    /// <summary>The welcome gift (one TNT), the premium cell that stands for the premium pass itself (eight
    /// lives) and the button that sells it.</summary>
    private static void LevelZero(Node panel, SolenPass view, GameHost host)
    {
        // FirstRowTop is a y coordinate below the panel's top, so its negation is the height
        // between that top and the first row, which this area fills.
        var area = TopBand(panel, "Level0", -SolenPass.FirstRowTop, 0f);
        var free = BuildCell(area, "FreeItem", gold: false, new Vector2(-CellX, 24));
        // The reward is written here in full, as a level 0 cell with one TNT.
        free.InitFree(new SeasonCell(0, new List<RewardStep> { new(RewardType.TNT, 1) }), 0);
        // This claim button is bound here to OnClainFirst, whereas BuildRow leaves the buttons of
        // its cells unbound.
        LevelPopups.Bind(free.btnClaim, free.OnClainFirst);
        view.firstFreeItem = free;
        Outlined(area, "FreeCaption", "Welcome gift", 28, new Vector2(260, 40), new Vector2(-CellX, -122), Color.White, PassArt.NightDeep);

        // Without a claim button btnClaim stays null on this cell; the button below it does the
        // selling instead.
        var gold = BuildCell(area, "GoldItem", gold: true, new Vector2(CellX, 24), claim: false);
        var heart = UiSkin.Image(gold.Node, "Heart", "ui/heart", new Vector2(96, 96), ArtPalette.HeartRed, new Vector2(0, 10));
        heart.RaycastTarget = false;
        // BuildCell has already added the tick and the lock shade, so the heart is moved behind
        // them; otherwise it would cover the lock.
        heart.Node.SetAsFirstSibling();
        Outlined(heart.Node, "Num", Framework.Lives.LifeMgr.PassMaxLife.ToString(System.Globalization.CultureInfo.InvariantCulture), 44, new Vector2(80, 54), new Vector2(0, 2));
        Outlined(gold.Node, "Caption", "Max lives", 24, new Vector2(150, 30), new Vector2(0, -52), Color.White, ArtPalette.Darken(ArtPalette.GoldDeep, 0.5f));
        // An empty list, not null, so code that walks the rewards finds none to give.
        gold.rewards = new List<RewardStep>();
        view.firstGoldItem = gold;

        var active = PopupParts.Glossy(area, "ActiveBtn", PassArt.GoldButton, new Vector2(230, 74), "Activate", new Vector2(CellX, -122), 34);
        view.activeObj = active;
        // The green picture and the word "Active" are stored for the view to swap in; the button
        // itself starts gold with "Activate".
        view.activeSprite = UiSkin.Find(host, UiSkin.ButtonGreen);
        view.activeText = "Active";
        // White leaves the button's colours unchanged when it is disabled, so it does not look
        // greyed out.
        active.DisabledTint = Color.White;
    }

    /// <summary>One level: the track with the level's badge in the middle, the free cell left, the premium right.</summary>
    private static Node BuildRow(Node panel)
    {
        var row = TopBand(panel, "item", SolenPass.RowHeight, 0f);
        row.SetActive(false);
        var track = UiFactory.CreateImage(row, "jindubg", new Vector2(TrackWidth, SolenPass.RowHeight), TrackColor);
        track.RaycastTarget = false;
        // The fill starts empty and runs down from the top, the way the levels go. Track and fill
        // are a full row high, so stacked rows join into one unbroken line; the fill is 10
        // narrower, leaving 5 of track on each side.
        var fill = UiFactory.CreateImage(track.Node, "jindu", new Vector2(TrackWidth - 10, SolenPass.RowHeight), TrackFill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var badge = UiSkin.Image(track.Node, "Badge", PassArt.RowBadge, new Vector2(72, 72), PassArt.Violet);
        badge.RaycastTarget = false;
        Outlined(track.Node, "Text", "1", 34, new Vector2(70, 44), new Vector2(0, 1), Color.White, PassArt.NightDeep);
        // A faint line on the row's bottom edge, half a row below its middle.
        var rule = UiFactory.CreateImage(row, "Rule", new Vector2(640, 2), new Color(1f, 1f, 1f, 0.08f), position: new Vector2(0, -SolenPass.RowHeight * 0.5f));
        rule.RaycastTarget = false;
        BuildCell(row, "GoldItem", gold: true, new Vector2(CellX, 0));
        BuildCell(row, "FreeItem", gold: false, new Vector2(-CellX, 0));
        return row;
    }

    /// <summary>The piggy bank after the last level: locked without the premium pass, with its caption.</summary>
    private static Node BuildPiggyPanel(Node panel, SolenPass view)
    {
        // With no rows yet, the panel sits where the first row would begin. It is returned for
        // view.pigRewardPanel so that it can be moved below the last row.
        var area = TopBand(panel, "pigRewardPanel", 300f, -SolenPass.FirstRowTop);
        var plate = UiSkin.Image(area, "Plate", UiSkin.Panel, new Vector2(660, 270), UiSkin.PanelColor, new Vector2(0, 0));
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        var piggy = UiSkin.Image(area, "Piggy", PassArt.Piggy, new Vector2(200, 200), PassArt.Pink, new Vector2(-200, 0));
        piggy.RaycastTarget = false;
        var padlock = UiSkin.Image(piggy.Node, "Lock", "ui/lock", new Vector2(80, 80), UiSkin.TextDark, new Vector2(62, -56));
        padlock.RaycastTarget = false;
        // Kept separately so that the padlock can be hidden without touching the piggy under it.
        view.pigLockObj = padlock.Node;
        var title = PopupParts.Text(area, "Title", "Piggy Bank", 40, new Vector2(380, 50), new Vector2(100, 80));
        title.Color = ArtPalette.Darken(PassArt.Violet, 0.2f);
        var caption = PopupParts.Text(area, "pigDetial", "Past level 30, 10 crowns add 100 coins. Get the premium pass to keep them!",
            26, new Vector2(390, 160), new Vector2(100, -30));
        caption.Wrap = true;
        caption.BestFit = true;
        view.pigDetialObj = caption;
        // Holds text, not a picture: the second caption, which promises the payout, kept ready to
        // replace the one that asks for the premium pass.
        view.ziSprite2 = "Past level 30, 10 crowns add 100 coins. Your coins are paid out when the season ends!";
        return area;
    }
}
