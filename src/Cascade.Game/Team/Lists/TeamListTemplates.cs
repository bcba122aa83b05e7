/*
 * Builds the node trees of two team tabs and hands their views the controls they drive. Register
 * ties each builder to a TeamTopBar path, and a builder returns its card switched on. Both views
 * keep Row as a delegate and call it from their Add for a team they list, then fill the new row
 * through InitView. Nothing here handles clicks or requests: the views and TeamListItem attach
 * their own listeners in Awake.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Team.Lists;

/// <summary>
/// Lays out the Join and Search panels of the team page (cards in the tabs' panel place) and the team row they
/// share: logo, name, members and a View button. Panels are put together switched off and switched on last,
/// so their components wake with every field set.
/// </summary>
public static class TeamListTemplates
{
    /// <summary>
    /// 600 wide inside the 620-wide lists, which leaves 10 on either side of a centred row.
    /// </summary>
    public static readonly Vector2 RowSize = new(600, 120);
    private static readonly Color HintColor = new(0.12f, 0.14f, 0.2f, 0.92f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(TeamTopBar.JoinPanelPath, BuildJoin);
        templates.Register(TeamTopBar.SearchPanelPath, BuildSearch);
    }

    private static Node BuildJoin(Node parent)
    {
        var card = TeamPanels.Card(parent, "JoinPanel", TeamPanels.PanelSize, TeamPanels.PanelAt);
        card.SetActive(false);
        var view = card.AddComponent<TeamJoinView>();
        TeamPanels.HeadingText(card, TeamTopBar.Title(TeamTopBar.Tab.Join), 325);
        view.m_scrollRect = TeamList.Build(card, "List", new Vector2(620, 640), new Vector2(0, -40));
        // The view calls this only for teams below TeamInfo.MaxMembers, so a full team gets no row
        // node.
        view.m_item = Row;
        // Switching on runs OnEnable, which covers the panel and asks for the list at once, so the
        // list and row factory must be set by now.
        card.SetActive(true);
        return card;
    }

    private static Node BuildSearch(Node parent)
    {
        var card = TeamPanels.Card(parent, "SearchPanel", TeamPanels.PanelSize, TeamPanels.PanelAt);
        card.SetActive(false);
        var view = card.AddComponent<TeamSearchView>();
        TeamPanels.HeadingText(card, TeamTopBar.Title(TeamTopBar.Tab.Search), 325);

        // Measured from the card's centre, the field spans -305 to 125 and the Search button 140
        // to 310, which lines up with the 620-wide list below.
        var field = UiSkin.Image(card, "NameField", PopupArt.Inset, new Vector2(430, 76), Color.White, new Vector2(-90, 245));
        field.Type = ImageType.Sliced;
        var input = UiFactory.CreateNode(field.Node, "Input", new Vector2(360, 60), new Vector2(-25, 0)).AddComponent<InputField>();
        input.Color = UiSkin.TextDark;
        input.FontSize = 30;
        input.Placeholder = "Team name";
        view.m_nameInput = input;
        var clear = UiSkin.Button(field.Node, "ClearBtn", UiSkin.Close, new Vector2(52, 52), null, null, UiSkin.RedColor, new Vector2(180, 0));
        clear.Node.AddComponent<ButtonTran>();
        view.m_xxBtn = clear;
        var search = UiSkin.Button(card, "SearchBtn", UiSkin.ButtonGreen, new Vector2(170, 80), "Search", null, UiSkin.GreenColor,
            new Vector2(225, 245), 32);
        search.GetComponent<Image>()!.Type = ImageType.Sliced;
        search.Node.AddComponent<ButtonTran>();
        view.m_searchBtn = search;

        view.m_scrollRect = TeamList.Build(card, "List", new Vector2(620, 560), new Vector2(0, -90));
        view.m_item = Row;

        // The 3 is written out here, while the hint takes its number from
        // TeamSearchView.MinLetters; change both together.
        var hello = TeamPanels.Body(card, "Type at least 3 letters of a team's name and press Search, or look at some teams that have room.", 60, 160);
        view.m_txtObj = hello.Node;
        // The view shows and hides the button through its parent node. Without this wrapper the
        // parent would be the card, and the first list to arrive would switch off the whole panel.
        var showRoot = UiFactory.CreateNode(card, "ShowAll", new Vector2(320, 96), new Vector2(0, -110));
        var show = UiSkin.Button(showRoot, "ShowBtn", UiSkin.ButtonBlue, new Vector2(320, 96), "Show teams", null, UiSkin.GreenColor);
        show.GetComponent<Image>()!.Type = ImageType.Sliced;
        show.Node.AddComponent<ButtonTran>();
        view.m_showBtn = show;

        view.m_searchTxt = Hint(card);
        // Awake skips null controls without an error, so a button assigned after this line would
        // never get its listener.
        card.SetActive(true);
        return card;
    }

    /// <summary>The dark pill that says the word is too short; it never takes the pointer.</summary>
    private static Node Hint(Node card)
    {
        // Same place as TeamSearchView.HintAt, to which the view resets the hint before each rise.
        var root = UiFactory.CreateNode(card, "SearchTxt", new Vector2(560, 76), new Vector2(0, -50));
        // The view fades this group's Alpha, so background and text vanish together.
        root.AddComponent<OpacityGroup>().BlocksPointer = false;
        var bg = UiSkin.Image(root, "Bg", UiPictures.Toast, new Vector2(560, 76), HintColor);
        bg.Type = ImageType.Sliced;
        bg.Color = HintColor;
        bg.RaycastTarget = false;
        var text = UiFactory.CreateLabel(root, "Text", $"Please type at least {TeamSearchView.MinLetters} letters.", 32,
            new Vector2(520, 60), Color.White);
        text.RaycastTarget = false;
        root.SetActive(false);
        return root;
    }

    /// <summary>A team row under <paramref name="content"/>.</summary>
    public static TeamListItem Row(Node content)
    {
        var bg = UiSkin.Image(content, "TeamItem", PopupArt.Slot, RowSize, Color.White);
        bg.Type = ImageType.Sliced;
        var row = bg.Node;
        // Off until m_viewBtn is set, because TeamListItem adds its click listener in Awake.
        row.SetActive(false);
        var item = row.AddComponent<TeamListItem>();
        // Stands in until InitView passes the team's image to TeamLogos.Show. From the row's
        // centre the icon spans -283 to -187, the texts -170 to 110 and the button 130 to 280, so
        // none overlap.
        var icon = UiSkin.Image(row, "Icon", HomeArt.TabTeam, new Vector2(96, 96), UiSkin.PanelColor, new Vector2(-235, 0));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        item.m_iconImage = icon;
        var name = UiFactory.CreateLabel(row, "Name", "", 34, new Vector2(280, 50), UiSkin.TextDark, TextAnchor.MiddleLeft, new Vector2(-30, 18));
        name.BestFit = true;
        name.RaycastTarget = false;
        item.m_nameText = TeamMessages.Plain(name);
        var members = UiFactory.CreateLabel(row, "Capacity", "", 28, new Vector2(280, 40), UiSkin.TextDark.WithAlpha(0.75f),
            TextAnchor.MiddleLeft, new Vector2(-30, -24));
        members.RaycastTarget = false;
        item.m_capacityText = members;
        var view = UiSkin.Button(row, "ViewBtn", UiSkin.ButtonBlue, new Vector2(150, 76), "View", null, UiSkin.GreenColor,
            new Vector2(205, 0), 30);
        view.GetComponent<Image>()!.Type = ImageType.Sliced;
        view.Node.AddComponent<ButtonTran>();
        item.m_viewBtn = view;
        row.SetActive(true);
        return item;
    }
}
