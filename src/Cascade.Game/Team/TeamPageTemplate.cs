using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Team;

/// <summary>
/// Lays out the team page on a page node of the home view (720x1280 design units, y up): the title ribbon
/// and the coin bar in its place, the tab bar, the coming-soon card below the opening level and the
/// connection-lost card. Everything but the title starts hidden; <see cref="TeamControl"/> decides.
/// </summary>
public static class TeamPageTemplate
{
    public const float TitleY = 445f;
    public const float TabsY = 330f;
    public static readonly Vector2 TabSize = new(212, 96);
    public const float TabStep = 222f;
    private static readonly Color TitleOutline = new(0.45f, 0.08f, 0.06f);
    private static readonly Color TabOutline = new(0.1f, 0.15f, 0.3f);

    public static TeamControl Fill(Node page)
    {
        page.SetActive(false);
        var control = page.AddComponent<TeamControl>();
        var titleBar = UiFactory.CreateNode(page, "TitleBar", new Vector2(480, 110), new Vector2(0, TitleY));
        control.m_titleObj = Title(titleBar, "Team");
        var coinBar = CoinBar.Create(titleBar, Vector2.Zero);
        // The page shrinks as a whole on a narrow screen, the bar with it.
        coinBar.m_isAdapter = false;
        var coins = coinBar.Node;
        coins.SetActive(false);
        control.m_coinBar = coins;
        control.m_topBar = Tabs(page);
        control.m_workSoon = WorkSoon(page, out control.m_workSoonLevel);
        var lost = ConnectionLostCard.Build(page, new Vector2(0, -40), control.Retry);
        control.m_connectionLost = lost.Node;
        control.m_connectionLostText = lost.m_message;
        // The title is drawn over whatever view the page shows.
        titleBar.SetAsLastSibling();
        page.SetActive(true);
        return control;
    }

    /// <summary>The page's title ribbon.</summary>
    internal static Node Title(Node bar, string caption)
    {
        var ribbon = UiSkin.Image(bar, "Title", UiSkin.Ribbon, new Vector2(460, 100), UiSkin.RedColor);
        ribbon.Type = ImageType.Sliced;
        ribbon.RaycastTarget = false;
        var text = UiFactory.CreateLabel(ribbon.Node, "Text", caption, 46, new Vector2(360, 70), Color.White, position: new Vector2(0, 6));
        UiSkin.Outline(text, Color.White, TitleOutline, 3.5f);
        text.RaycastTarget = false;
        return ribbon.Node;
    }

    private static TeamTopBar Tabs(Node page)
    {
        var node = UiFactory.CreateNode(page, "TopBar", new Vector2(TabStep * 3, TabSize.Y), new Vector2(0, TabsY));
        node.SetActive(false);
        var bar = node.AddComponent<TeamTopBar>();
        var on = UiSkin.Find(page.Host, UiSkin.ButtonBlue);
        var off = UiSkin.Find(page.Host, "ui/button_grey");
        bar.m_joinBtn = Tab(node, "JoinBtn", "Join", TeamTopBar.IconOf(TeamTopBar.Tab.Join), -TabStep);
        bar.m_createBtn = Tab(node, "CreateBtn", "Create", TeamTopBar.IconOf(TeamTopBar.Tab.Create), 0);
        bar.m_searchBtn = Tab(node, "SearchBtn", "Search", TeamTopBar.IconOf(TeamTopBar.Tab.Search), TabStep);
        bar.m_joinSprites = new[] { on, off };
        bar.m_createSprites = new[] { on, off };
        bar.m_searchSprites = new[] { on, off };
        return bar;
    }

    /// <summary>A tab of a page's tab bar: the grey button with its icon and caption.</summary>
    internal static Button Tab(Node bar, string name, string caption, string icon, float x)
    {
        var button = UiSkin.Button(bar, name, "ui/button_grey", TabSize, null, null, UiSkin.PanelColor, new Vector2(x, 0));
        button.GetComponent<Image>()!.Type = ImageType.Sliced;
        button.Node.AddComponent<ButtonTran>();
        var picture = UiSkin.Image(button.Node, "Icon", icon, new Vector2(60, 60), UiSkin.PanelColor, new Vector2(-62, 4));
        picture.RaycastTarget = false;
        var label = UiFactory.CreateLabel(button.Node, "Text", caption, 32, new Vector2(128, 56), Color.White, position: new Vector2(30, 6));
        UiSkin.Outline(label, Color.White, TabOutline, 2.5f);
        label.BestFit = true;
        label.RaycastTarget = false;
        return button;
    }

    private static Node WorkSoon(Node page, out Label level)
    {
        var card = TeamPanels.Card(page, "WorkSoon", new Vector2(640, 760), new Vector2(0, -40));
        var shield = UiSkin.Image(card, "Icon", HomeArt.TabTeam, new Vector2(230, 230), UiSkin.PanelColor, new Vector2(0, 200));
        shield.RaycastTarget = false;
        var padlock = UiSkin.Image(card, "Lock", "ui/lock", new Vector2(100, 100), UiSkin.PanelColor, new Vector2(88, 118));
        padlock.RaycastTarget = false;
        TeamPanels.HeadingText(card, $"Teams open at level {TeamControl.OpenLevel}", 30);
        TeamPanels.Body(card, "Join a team to chat with other players and send each other lives.", -90, 130);
        var pill = UiSkin.Image(card, "LevelBar", PopupArt.Inset, new Vector2(340, 80), UiSkin.PanelColor, new Vector2(0, -250));
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        level = UiFactory.CreateLabel(pill.Node, "Text", "", 38, new Vector2(300, 60), UiSkin.TextDark);
        level.RaycastTarget = false;
        card.SetActive(false);
        return card;
    }
}
