/*
 * Builds the leaderboard page and its board panels from code, wiring the component fields that
 * other classes read. Fill makes the page's fixed parts at once, while Register only ties the two
 * panel paths to builders, which BoardTopBg uses through the template registry when a tab is first
 * shown. Each panel keeps a row factory, PlayerRow or TeamRow, and calls it for every entry of a
 * reply. Nodes are switched off while their components are wired, because Start and OnEnable read
 * those fields.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Team.Info;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Boards;

/// <summary>
/// Lays out the leaderboard page on a page node of the home view (the title ribbon, the Players and Teams tabs,
/// the card shown below the opening level) and the two boards with their rows.
/// </summary>
public static class BoardTemplates
{
    public static readonly Vector2 RowSize = new(600, 110);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(PlayersPanel.Path, BuildPlayers);
        templates.Register(TeamsPanel.Path, BuildTeams);
    }

    public static BoardTopBg Fill(Node page)
    {
        // The page is off until the bar is complete: BoardTopBg.Start adds its listeners to the
        // two buttons and picks the first board, and a button still null there would get no
        // listener.
        page.SetActive(false);
        var titleBar = UiFactory.CreateNode(page, "TitleBar", new Vector2(480, 110), new Vector2(0, TeamPageTemplate.TitleY));
        TeamPageTemplate.Title(titleBar, "Leaderboard");
        var node = UiFactory.CreateNode(page, "BoardTopBg", new Vector2(TeamPageTemplate.TabStep * 2, TeamPageTemplate.TabSize.Y),
            new Vector2(0, TeamPageTemplate.TabsY));
        var bar = node.AddComponent<BoardTopBg>();
        var on = UiSkin.Find(page.Host, UiSkin.ButtonBlue);
        var off = UiSkin.Find(page.Host, "ui/button_grey");
        // The bar is two tab steps wide, so centres half a step left and right of its middle split
        // it evenly.
        float half = TeamPageTemplate.TabStep * 0.5f;
        bar.m_playerBtn = TeamPageTemplate.Tab(node, "PlayersBtn", "Players", HomeArt.TabHome, -half);
        bar.m_teamsBtn = TeamPageTemplate.Tab(node, "TeamsBtn", "Teams", HomeArt.TabTeam, half);
        // The order matters: index 0 is the look of the selected tab, index 1 that of the other.
        bar.m_playerSprites = new[] { on, off };
        bar.m_teamsSprites = new[] { on, off };
        bar.m_workSoon = WorkSoon(page);
        // Moved last so that the title draws over the card, which was added after it.
        titleBar.SetAsLastSibling();
        page.SetActive(true);
        return bar;
    }

    private static Node WorkSoon(Node page)
    {
        var card = TeamPanels.Card(page, "WorkSoon", new Vector2(640, 620), new Vector2(0, -40));
        var cup = UiSkin.Image(card, "Icon", HomeArt.TabRank, new Vector2(220, 220), UiSkin.PanelColor, new Vector2(0, 140));
        cup.RaycastTarget = false;
        TeamPanels.HeadingText(card, $"Leaderboards open at level {TeamControl.OpenLevel}", -40);
        TeamPanels.Body(card, "See the best players and teams, and where you stand among them.", -160, 130);
        // Hidden at first; BoardTopBg.Start shows it and hides the tab bar when the player's level
        // is below OpenLevel.
        card.SetActive(false);
        return card;
    }

    private static Node BuildPlayers(Node parent) => Board<PlayersPanel, PlayerItem, PlayerInfo>(parent, "PlayersPanel", PlayerRow);

    private static Node BuildTeams(Node parent) => Board<TeamsPanel, BoardTeamItem, TeamData>(parent, "TeamsPanel", TeamRow);

    private static Node Board<TPanel, TRow, TEntry>(Node parent, string name, Func<Node, TRow> row)
        where TPanel : BoardPanel<TRow, TEntry>, new() where TRow : BoardItem where TEntry : class
    {
        var card = TeamPanels.Card(parent, name, TeamPanels.PanelSize, TeamPanels.PanelAt);
        // Enabling the panel runs OnEnable, which sends the list request. The card is therefore
        // off until the list and the row factory are set; with m_item null, Add would refuse the
        // entries, and with no list a reply would show nothing.
        card.SetActive(false);
        var panel = card.AddComponent<TPanel>();
        panel.m_scrollRect = TeamList.Build(card, "List", new Vector2(630, 720), Vector2.Zero);
        panel.m_item = row;
        card.SetActive(true);
        return card;
    }

    /// <summary>The parts every row has: its background (the button), the place and the logo.</summary>
    private static Node Row<T>(Node content, string name, out T item) where T : BoardItem, new()
    {
        var host = content.Host;
        var bg = UiSkin.Image(content, name, PopupArt.Slot, RowSize, Color.White);
        bg.Type = ImageType.Sliced;
        var row = bg.Node;
        // Off while the parts are wired, since BoardItem.Start hooks the tap to m_button. The row
        // is returned still off: the caller adds its own labels and must switch it on.
        row.SetActive(false);
        item = row.AddComponent<T>();
        item.m_bgImage = bg;
        // SetOwner swaps the background to this picture, and IsOwner compares against it; if it is
        // not found, the player's own row goes unmarked.
        item.m_ownbgSpr = UiSkin.Find(host, PopupArt.SlotPicked);
        item.m_button = row.AddComponent<Button>();
        item.m_button.PressScale = 0.98f;
        // A row that cannot be tapped (a player in no team) keeps its colours.
        item.m_button.DisabledTint = Color.White;
        RankTemplates.Place(row, new Vector2(-252, 0), out item.m_rankImage, out item.m_rankText);
        item.randSprs = RankTemplates.Medals(host);
        var logo = UiSkin.Image(row, "Logo", HomeArt.TabTeam, new Vector2(78, 78), UiSkin.PanelColor, new Vector2(-168, 0));
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        item.m_logoImage = logo;
        return row;
    }

    /// <summary>
    /// The default width of 270 centred on x 12 covers -123 to 147, which fits between the logo's
    /// right edge at -129 and the score's left edge at 168. Labels ignore raycasts, so the row's
    /// button gets the tap.
    /// </summary>
    private static Label Text(Node row, string name, float size, Color color, Vector2 at, float width = 270)
    {
        var label = UiFactory.CreateLabel(row, name, "", size, new Vector2(width, size + 10), color, TextAnchor.MiddleLeft, at);
        label.BestFit = true;
        label.RaycastTarget = false;
        return TeamMessages.Plain(label);
    }

    /// <summary>The number at the row's right under its caption.</summary>
    private static Label Score(Node row, string caption)
    {
        // The caption is fixed here; the value label is the one returned, and the row's Init fills
        // it later.
        var title = UiFactory.CreateLabel(row, "ScoreTitle", caption, 22, new Vector2(120, 28), UiSkin.TextDark.WithAlpha(0.7f),
            position: new Vector2(228, 22));
        title.RaycastTarget = false;
        var value = UiFactory.CreateLabel(row, "Score", "", 34, new Vector2(120, 44), UiSkin.TextDark, position: new Vector2(228, -12));
        value.BestFit = true;
        value.RaycastTarget = false;
        return value;
    }

    public static PlayerItem PlayerRow(Node content)
    {
        var row = Row<PlayerItem>(content, "PlayerItem", out var item);
        item.m_nameText = Text(row, "Name", 32, UiSkin.TextDark, new Vector2(12, 18));
        // Both name labels share one spot, and Init gives both the same text. The gold one starts
        // hidden and replaces the plain one when isGoldenPass is 1, so the two positions must stay
        // equal.
        item.m_nameText2 = Text(row, "NameGold", 32, TeamInfoTemplates.Gold, new Vector2(12, 18));
        item.m_nameText2.Node.SetActive(false);
        item.m_teamText = Text(row, "Team", 24, UiSkin.TextDark.WithAlpha(0.75f), new Vector2(12, -22));
        item.m_scoreText = Score(row, "Level");
        row.SetActive(true);
        return item;
    }

    public static BoardTeamItem TeamRow(Node content)
    {
        var row = Row<BoardTeamItem>(content, "BoardTeamItem", out var item);
        // The team's name goes into m_teamText, which on a player's row is the smaller second
        // line.
        item.m_teamText = Text(row, "Name", 32, UiSkin.TextDark, new Vector2(12, 18));
        item.m_capacityText = Text(row, "Capacity", 24, UiSkin.TextDark.WithAlpha(0.75f), new Vector2(12, -22));
        item.m_scoreText = Score(row, "Score");
        row.SetActive(true);
        return item;
    }
}
