/*
 * Builds the event's start pop-up and its scrolling stage list, with the rows the list holds.
 * Register ties BuildBegin and BuildList to their resource paths; each passes a panel size and a
 * fill method to PopupLayout.Build, and the fill method creates the widgets and stores them in the
 * layer's m_ fields. Titles and icons start in their books form, with drone pictures stored beside
 * them for the other period. Positions are offsets from the parent's centre, and later siblings
 * lie over earlier ones, so the order of creation matters.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Books;

// The start pop-up and the stage list. Rows stand 187 units apart, the last stage at the top.
public static partial class BookTemplates
{
    public static readonly Vector2 BeginPanel = new(620, 820);
    public static readonly Vector2 ListPanel = new(660, 1080);
    public static readonly Vector2 ListView = new(600, 800);
    public static readonly Vector2 RowSize = new(560, 170);
    /// <summary>
    /// The layout wants the space between rows, so the row height is taken off the pitch: 187 - 170
    /// = 17. The 170 repeats RowSize.Y; change both together, or the rows leave the pitch their
    /// rails are cut for.
    /// </summary>
    public const float RowGap = BookLayer.RowPitch - 170f;
    public const float DotX = -200f;
    public const float LockX = 200f;

    private static readonly Color GlowGold = new(1f, 0.9f, 0.45f, 0.95f);
    private static readonly Color RowGlow = new(1f, 1f, 0.92f, 1f);

    // Queued: it comes up by itself on the first home visit of a period, so it waits behind the week's offers
    // instead of stacking on them.
    private static Node BuildBegin(Node parent) =>
        PopupLayout.Build<BookBeginLayer>(parent, "BookTreasure1", BeginPanel, BookBeginLayer.BooksTitle, FillBegin, queued: true).Node;

    private static void FillBegin(BookBeginLayer ui, Node panel)
    {
        (ui.m_titleText, ui.m_closeBtn) = PopupParts.Frame(panel);
        // Only looked up here, not shown: the panel is built in its books look and the layer holds
        // this picture for the drones period.
        ui.m_bgSprite = UiSkin.Find(panel.Host, BookArt.PanelDrone);
        // Comes before the icon at the same point so that it lies behind; at 330 against the
        // icon's 210 it shows 60 units on each side.
        GlowBehind(panel, new Vector2(0, 200), 330);
        EventIcon(panel, "Book", 210, new Vector2(0, 200));
        ui.m_detailText = PopupParts.Text(panel, "Detail", BookBeginLayer.BooksDetail, 34, new Vector2(520, 100), new Vector2(0, 30));
        ui.m_detailText.Wrap = true;
        ui.m_detailText.BestFit = true;
        ui.m_loadBar = Bar(panel, "Bar", new Vector2(360, 52), new Vector2(-60, -90), out ui.m_loadText, out _);
        ui.m_rewardItem = Reward(panel, new Vector2(185, -86), 0.9f);
        ui.m_timeText = TimePill(panel, new Vector2(0, -190), 220);
        ui.m_playBtn = PopupParts.Glossy(panel, "PlayBtn", UiSkin.ButtonGreen, new Vector2(300, 112), "Play", new Vector2(0, -300), 50);
    }

    /// <summary>
    /// Unlike the start pop-up, the list is built without the queued flag.
    /// </summary>
    private static Node BuildList(Node parent) =>
        PopupLayout.Build<BookLayer>(parent, "BookTreasure2", ListPanel, BookBeginLayer.BooksTitle, FillList).Node;

    private static void FillList(BookLayer ui, Node panel)
    {
        (_, ui.m_closeBtn) = PopupParts.Frame(panel);
        // The panel's upper edge measured from its centre, 1080 / 2 = 540, so the header's places
        // read as distances down from that edge.
        float top = ListPanel.Y * 0.5f;
        EventIcon(panel, "Book", 110, new Vector2(-240, top - 130));
        ui.m_loadBar = Bar(panel, "Bar", new Vector2(330, 50), new Vector2(-20, top - 120), out ui.m_loadText, out var track);
        ui.m_loadBarBg = track;
        ui.m_rewardItem = Reward(panel, new Vector2(215, top - 124), 0.75f);
        ui.m_timeText = TimePill(panel, new Vector2(-20, top - 178), 200);
        var info = UiSkin.Button(panel, "InfoBtn", BookArt.Info, new Vector2(60, 60), null, null, UiSkin.RedColor,
            new Vector2(130, top - 178));
        info.Node.AddComponent<ButtonTran>();
        ui.m_InfoBtn = info;

        // Stands the view 30 units above the panel's lower edge: its centre is at -540 + 30 + 400
        // = -110, so it spans -510 to 290 and clears the time pill, whose lower edge is at 340.
        var view = UiFactory.CreateNode(panel, "Scroll", ListView, new Vector2(0, -top + 30 + ListView.Y * 0.5f));
        var scroll = view.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        var content = UiFactory.CreateNode(view, "Content", new Vector2(ListView.X, ListView.Y));
        // Anchor and pivot both sit at the top middle, so a change of height moves the lower edge
        // and the first row stays put.
        content.Anchor = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayout>();
        layout.Spacing = RowGap;
        layout.Padding = new RectPadding(0, 0, 12, 12);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        scroll.Content = content;
        ui.m_scrollRect = scroll;

        // The layout places children from the top in the order they are created, so the end row
        // comes first and the start row last.
        ui.m_endItem = BuildRow(content, "RowEnd").GetComponent<BookItem>();
        ui.m_contentItem = BuildRow(content, "Row2").GetComponent<BookItem>();
        ui.m_startItem = BuildRow(content, "Row1").GetComponent<BookItem>();

        // A child of the panel, not of the content, so the vertical layout doesn't give it a slot
        // among the rows. It starts hidden.
        var glow = UiSkin.Image(panel, "Guang", UiPictures.Glow, new Vector2(260, 260), RowGlow);
        glow.Color = RowGlow;
        glow.RaycastTarget = false;
        glow.Node.SetActive(false);
        ui.m_guangObj = glow.Node;
    }

    /// <summary>A stage row: the plate (its button), the medallion on the rail with the stage number, the
    /// reward, and the lock or the tick.</summary>
    public static Node BuildRow(Node content, string name = "Row")
    {
        var host = content.Host;
        var plate = UiSkin.Image(content, name, BookArt.Row, RowSize, UiSkin.PanelColor);
        var row = plate.Node;
        // Off until the end of the method, so that the row goes live only once BookItem has its
        // references.
        row.SetActive(false);
        var button = row.AddComponent<Button>();
        button.PressScale = 1f;
        // A done row stays readable, only a little dimmed.
        button.DisabledTint = new Color(0.82f, 0.82f, 0.86f, 1f);

        var holder = UiFactory.CreateNode(row, "DotHolder", new Vector2(100, 100), new Vector2(DotX, 0));
        // Four units longer than the pitch, 191 against 187, so the rails of neighbouring rows
        // overlap and read as one line. The dot is created after it and covers it.
        var rail = UiSkin.Image(holder, "Rail", BookArt.Rail, new Vector2(16, BookLayer.RowPitch + 4), UiSkin.TextDark);
        rail.Type = ImageType.Sliced;
        rail.RaycastTarget = false;
        var dot = UiSkin.Image(holder, "Dot", BookArt.Dot, new Vector2(96, 96), UiSkin.TextDark);
        dot.RaycastTarget = false;
        var number = Caption(dot.Node, "Level", "1", 44, new Vector2(80, 60), new Vector2(0, 2));

        var reward = Reward(row, new Vector2(10, 0), 0.8f);
        // Lock and tick share one place; a new row starts with the lock on and the tick off.
        var lockIcon = UiSkin.Image(row, "Lock", "ui/lock", new Vector2(76, 76), UiSkin.TextDark, new Vector2(LockX, 0));
        lockIcon.RaycastTarget = false;
        var tick = UiSkin.Image(row, "Tick", "ui/check", new Vector2(84, 84), UiSkin.GreenColor, new Vector2(LockX, 0));
        tick.RaycastTarget = false;
        tick.Node.SetActive(false);

        var item = row.AddComponent<BookItem>();
        item.m_bgBtn = button;
        item.m_levelDot = dot;
        item.m_dotSp = UiSkin.Find(host, BookArt.DotDone);
        item.m_levelText = number;
        item.m_rewardItem = reward;
        item.m_suoObj = lockIcon.Node;
        item.m_gouObj = tick.Node;
        row.SetActive(true);
        return row;
    }

    /// <summary>The current row's plate is lit.</summary>
    public static void LightRow(Image plate)
    {
        // When the lit picture isn't found the plate keeps the one it has.
        var lit = UiSkin.Find(plate.Host, BookArt.RowCurrent);
        if (lit != null) plate.Picture = lit;
    }

    private static void GlowBehind(Node panel, Vector2 at, float size)
    {
        var glow = UiSkin.Image(panel, "IconGlow", UiPictures.Glow, new Vector2(size, size), GlowGold, at);
        // Set after creation, so this is the tint the glow ends up with, whatever was made of
        // GlowGold.
        glow.Color = new Color(1f, 0.93f, 0.6f, 0.9f);
        glow.RaycastTarget = false;
    }
}
