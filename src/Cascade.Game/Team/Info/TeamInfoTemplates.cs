/*
 * Builds the node trees of the team info pop-up, the leave dialog and the view bubble, and hands
 * their nodes to the components that run them. Register ties builders to template paths, and a
 * builder runs when its path is instantiated. Member rows are the exception: TeamInfo calls Member
 * through m_item for each entry of the server's list. Positions are from the parent's centre with
 * y up. Some node names and parent links matter beyond layout, because TeamInfo finds or hides
 * parts through them.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Team.Info;

/// <summary>
/// Lays out the team info pop-up (the team's card over its member list, the action buttons under it), its
/// member row, the two forms of the leave dialog and the leaderboard's view bubble.
/// </summary>
public static class TeamInfoTemplates
{
    public static readonly Vector2 PanelSize = new(680, 1100);
    public static readonly Vector2 RowSize = new(600, 96);
    public static readonly Vector2 ActionSize = new(200, 90);
    public static readonly Color Gold = new(0.93f, 0.62f, 0.05f);
    private static readonly Color Caption = UiSkin.TextDark.WithAlpha(0.7f);
    private static readonly Color LevelOutline = new(0.12f, 0.3f, 0.55f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(TeamInfo.Path, BuildInfo);
        // TeamInfo chooses the form by path: QuitTeam when the player just leaves, LevelTeam when
        // joining another team means leaving the old one first. Both forms run on the LevelTeam
        // component.
        templates.Register(TeamInfo.QuitTeamPath, parent => BuildLeave(parent, switching: false));
        templates.Register(TeamInfo.LevelTeamPath, parent => BuildLeave(parent, switching: true));
        templates.Register(ViewTeam.Path, BuildBubble);
    }

    private static Node BuildInfo(Node parent) =>
        PopupLayout.Build<TeamInfo>(parent, "TeamInfo", PanelSize, " ", (ui, panel) =>
        {
            // With a height of 1100, top is 550. Going down, the card spans 455 to 65, the heading
            // 60 to 10, the list 0 to -400 and the buttons -430 to -520. The gaps are small, so a
            // taller part means shifting those below it.
            float top = PanelSize.Y * 0.5f;
            ui.m_closeBtn = panel.Find("CloseBtn")?.GetComponent<Button>();
            var title = panel.Find("Title");
            if (title != null) title.Name = "titlebg";
            // The pop-up's title label is reused for the team name, hence the blank title passed
            // above. If there is no title, the field stays null and TeamInfo.SetText skips it.
            ui.m_teamNameText = Plain(title?.Find("Text")?.GetComponent<Label>());

            var info = UiSkin.Image(panel, "infoBg", PopupArt.Inset, new Vector2(620, 390), UiSkin.PanelColor, new Vector2(0, top - 290));
            info.Type = ImageType.Sliced;
            var card = info.Node;
            ui.m_infoBg = card;
            var logo = UiSkin.Image(card, "Logo", HomeArt.TabTeam, new Vector2(150, 150), UiSkin.PanelColor, new Vector2(-210, 85));
            logo.PreserveAspect = true;
            logo.RaycastTarget = false;
            ui.m_logoImage = logo;
            var about = UiFactory.CreateLabel(card, "Describe", "", 28, new Vector2(370, 170), UiSkin.TextDark, TextAnchor.UpperLeft,
                new Vector2(90, 85));
            about.Wrap = true;
            about.BestFit = true;
            about.RaycastTarget = false;
            ui.m_teamDescriptText = Plain(about);
            ui.m_capacityText = Stat(card, "Members", new Vector2(-150, -55));
            ui.m_requireLvText = Stat(card, "Required level", new Vector2(150, -55));
            ui.m_scoreText = Stat(card, "Score", new Vector2(-150, -140));
            ui.m_typeText = Plain(Stat(card, "Type", new Vector2(150, -140)));

            // TeamInfo.ShowTeamParts finds this node by the name MembersTitle under the list's
            // parent. It has to keep that name and stay a sibling of the list, or it would remain
            // visible when the rest is hidden.
            var heading = UiFactory.CreateLabel(panel, "MembersTitle", "Members", 34, new Vector2(400, 50), UiSkin.TextDark,
                position: new Vector2(0, top - 515));
            heading.RaycastTarget = false;
            ui.m_scrollRect = TeamList.Build(panel, "MemberList", new Vector2(620, 400), new Vector2(0, top - 750), 6f);
            ui.m_item = Member;

            var actions = UiFactory.CreateNode(panel, "Actions", new Vector2(640, ActionSize.Y), new Vector2(0, -top + 75));
            var row = actions.AddComponent<HorizontalLayout>();
            row.Spacing = 20;
            row.ChildAlignment = TextAnchor.MiddleCenter;
            ui.m_JoinBtn = Action(actions, "JoinBtn", "Join", UiSkin.ButtonGreen, UiSkin.GreenColor);
            ui.m_levelBtn = Action(actions, "LeaveBtn", "Leave", UiSkin.ButtonRed, UiSkin.RedColor);
            ui.m_EditBtn = Action(actions, "EditBtn", "Edit", UiSkin.ButtonBlue, UiSkin.GreenColor);
        }).Node;

    private static Label? Plain(Label? label) => label == null ? null : TeamMessages.Plain(label);

    /// <summary>A caption over its value; returns the value's label.</summary>
    private static Label Stat(Node card, string caption, Vector2 at)
    {
        // The pair straddles the given point: for y -55 the caption sits at -33 and the value at
        // -71. The value starts empty until TeamInfo.OnTeamInfo fills it.
        var name = UiFactory.CreateLabel(card, caption, caption, 24, new Vector2(260, 34), Caption, position: at + new Vector2(0, 22));
        name.RaycastTarget = false;
        var value = UiFactory.CreateLabel(card, caption + "Value", "", 34, new Vector2(260, 44), UiSkin.TextDark, position: at - new Vector2(0, 16));
        value.BestFit = true;
        value.RaycastTarget = false;
        return value;
    }

    /// <summary>An action button in its own holder, which is what shows and hides.</summary>
    public static Button Action(Node parent, string name, string caption, string picture, Color fallback)
    {
        // TeamInfo.ShowAction switches the button's parent node, so each button needs a parent of
        // its own. Placed straight in the row, hiding one would hide all three.
        var holder = UiFactory.CreateNode(parent, name + "Holder", ActionSize);
        var button = UiSkin.Button(holder, name, picture, ActionSize, caption, null, fallback, default, 34);
        button.GetComponent<Image>()!.Type = ImageType.Sliced;
        button.Node.AddComponent<ButtonTran>();
        return button;
    }

    /// <summary>A member row: the row is the list's, its first child "Item" holds everything and slides in.</summary>
    public static UserItem Member(Node content)
    {
        var host = content.Host;
        var row = UiFactory.CreateNode(content, "UserItem", RowSize);
        // Kept inactive until the fields below are set, so that UserItem is not active while half
        // built; the last step before the return switches the row on.
        row.SetActive(false);
        var item = row.AddComponent<UserItem>();
        var bg = UiSkin.Image(row, "Item", PopupArt.Slot, RowSize, Color.White);
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;
        item.m_bgImage = bg;
        item.m_ownbgSpr = UiSkin.Find(host, PopupArt.SlotPicked);
        var body = bg.Node;
        RankTemplates.Place(body, new Vector2(-245, 0), out item.m_rankImage, out item.m_rankText);
        item.randSprs = RankTemplates.Medals(host);

        item.m_nameText = Name(body, "Name", UiSkin.TextDark);
        // Has the same size and position as Name, so the two would overlap if shown together; the
        // gold one starts hidden.
        item.m_nameText2 = Name(body, "NameGold", Gold);
        item.m_nameText2.Node.SetActive(false);
        // Crown and text share one node so that a single switch shows or hides both. It starts
        // hidden, and TeamInfo passes each member's leader flag to InitData.
        var leader = UiFactory.CreateNode(body, "Leader", new Vector2(200, 36), new Vector2(-70, -20));
        var crown = UiSkin.Image(leader, "Crown", HomeArt.Crown, new Vector2(36, 30), Gold, new Vector2(-80, 0));
        crown.RaycastTarget = false;
        var leaderText = UiFactory.CreateLabel(leader, "Text", "Leader", 24, new Vector2(150, 32), Gold, TextAnchor.MiddleLeft, new Vector2(20, 0));
        leaderText.RaycastTarget = false;
        leader.SetActive(false);
        item.m_leader = leader;

        var title = UiFactory.CreateLabel(body, "LevelTitle", "Level", 24, new Vector2(120, 30), UiSkin.TextDark, position: new Vector2(220, 20));
        title.RaycastTarget = false;
        item.m_leveltitle = title;
        var level = UiFactory.CreateLabel(body, "Level", "", 34, new Vector2(120, 44), Color.White, position: new Vector2(220, -14));
        UiSkin.Outline(level, Color.White, LevelOutline, 2.5f);
        level.RaycastTarget = false;
        item.m_levelText = level;
        row.SetActive(true);
        return item;
    }

    private static Label Name(Node body, string name, Color color)
    {
        var label = UiFactory.CreateLabel(body, name, "", 32, new Vector2(300, 44), color, TextAnchor.MiddleLeft, new Vector2(-40, 0));
        label.BestFit = true;
        label.RaycastTarget = false;
        return TeamMessages.Plain(label);
    }

    /// <summary>The leave dialog: plain ("team/QuitTeam") or, when <paramref name="switching"/>, with the two
    /// teams side by side ("team/LevelTeam").</summary>
    private static Node BuildLeave(Node parent, bool switching)
    {
        // The layout below uses this size too, so text and buttons follow the panel's edges: at
        // height 640 the text is centred at 170 and the buttons at -240, at 480 they are at 90 and
        // -160.
        var size = switching ? new Vector2(640, 640) : new Vector2(600, 480);
        return PopupLayout.Build<LevelTeam>(parent, switching ? "LevelTeam" : "QuitTeam", size, switching ? "Switch Team" : "Leave Team",
            (ui, panel) =>
            {
                float top = size.Y * 0.5f;
                ui.m_closeBtn = panel.Find("CloseBtn")?.GetComponent<Button>();
                string text = switching
                    ? "To join the new team you have to leave your team first."
                    : "Do you really want to leave your team?";
                var body = TeamPanels.Body(panel, text, top - 150, 110);
                body.FontSize = 32;
                // In the plain form the logo and name fields stay null, and TeamInfo calls
                // InitName only on the switching form. There Own fills the first pair and Other
                // the second, as InitName expects.
                if (switching)
                {
                    (ui.m_logoImage1, ui.m_teamNameText1) = TeamSide(panel, "Own", new Vector2(-165, 0));
                    (ui.m_logoImage2, ui.m_teamNameText2) = TeamSide(panel, "Other", new Vector2(165, 0));
                    var arrow = UiSkin.Image(panel, "Arrow", PopupArt.Arrow, new Vector2(70, 56), UiSkin.GreenColor, new Vector2(0, 20));
                    arrow.RaycastTarget = false;
                    // The arrow picture points down; a quarter turn makes it point right, from the
                    // player's team to the new one.
                    arrow.Node.LocalRotation = 90f;
                }
                float y = -top + 80;
                // Stay runs the dialog's close handler, while Leave sends the request through
                // LevelTeam.OnYesClick. Centres at 130 either side and a width of 220 leave 40
                // between them.
                ui.m_noBtn = Choice(panel, "NoBtn", "Stay", UiSkin.ButtonGreen, UiSkin.GreenColor, new Vector2(-130, y));
                ui.m_yesBtn = Choice(panel, "YesBtn", "Leave", UiSkin.ButtonRed, UiSkin.RedColor, new Vector2(130, y));
            }).Node;
    }

    private static (Image, Label) TeamSide(Node panel, string name, Vector2 at)
    {
        var logo = UiSkin.Image(panel, name + "Logo", HomeArt.TabTeam, new Vector2(140, 140), UiSkin.PanelColor, at + new Vector2(0, 30));
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        var label = UiFactory.CreateLabel(panel, name + "Name", "", 30, new Vector2(240, 44), UiSkin.TextDark, position: at - new Vector2(0, 70));
        label.BestFit = true;
        label.RaycastTarget = false;
        return (logo, TeamMessages.Plain(label));
    }

    /// <summary>
    /// Needs no holder, unlike Action, because LevelTeam only disables the yes button and hides
    /// neither.
    /// </summary>
    private static Button Choice(Node panel, string name, string caption, string picture, Color fallback, Vector2 at)
    {
        var button = UiSkin.Button(panel, name, picture, new Vector2(220, 96), caption, null, fallback, at, 36);
        button.GetComponent<Image>()!.Type = ImageType.Sliced;
        button.Node.AddComponent<ButtonTran>();
        return button;
    }

    private static Node BuildBubble(Node parent)
    {
        var size = new Vector2(240, 110);
        var root = UiFactory.CreateNode(parent, "ViewTeam", size);
        // Inactive while it is put together, as in Member: ViewTeam gets its arrows and button
        // before the bubble is switched on.
        root.SetActive(false);
        var body = UiSkin.Image(root, "Bubble", RewardArt.Bubble, size, UiSkin.PanelColor);
        body.Type = ImageType.Sliced;
        var arrowSize = new Vector2(32, 20);
        float arrowX = -size.X * 0.25f;
        // Each arrow's centre lies 8 beyond the bubble's edge, at y 63 or -63. With a height of 20
        // it reaches 2 into the bubble, so no gap shows. The lower one is the same picture turned
        // by half a circle.
        var up = UiSkin.Image(root, "Up", RewardArt.BubbleArrow, arrowSize, UiSkin.PanelColor, new Vector2(arrowX, size.Y * 0.5f + 8));
        up.RaycastTarget = false;
        var down = UiSkin.Image(root, "Down", RewardArt.BubbleArrow, arrowSize, UiSkin.PanelColor, new Vector2(arrowX, -size.Y * 0.5f - 8));
        down.RaycastTarget = false;
        down.Node.LocalRotation = 180f;
        var ui = root.AddComponent<ViewTeam>();
        ui.m_upObj = up.Node;
        ui.m_downObj = down.Node;
        var view = UiSkin.Button(root, "ViewBtn", UiSkin.ButtonBlue, new Vector2(200, 76), "View team", null, UiSkin.GreenColor, default, 30);
        view.GetComponent<Image>()!.Type = ImageType.Sliced;
        view.Node.AddComponent<ButtonTran>();
        ui.m_viewBtn = view;
        root.SetActive(true);
        return root;
    }
}
