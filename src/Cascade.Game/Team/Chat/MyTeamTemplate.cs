/*
 * Assembles the team page's node tree and hands its parts to the components that run it. Build
 * makes the root inactive, adds MyTeamView, lets each helper create one area and fill the view's
 * fields, and activates the root at the end. MyTeamView later puts rows into the scroll list,
 * LivesTimeMgr drives the ask button's look and countdown, and ChatKeyboard takes over the bottom
 * strip while open.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Team.Chat;

/// <summary>
/// "team/Myteam" on the team page (720x1280, y up): a header card with the logo, the team's name and the info
/// button under the page's title; the list card; the chat and ask-for-lives buttons at the bottom, and the
/// chat keyboard that covers them while the player writes. Put together switched off and switched on last.
/// </summary>
public static class MyTeamTemplate
{
    public const string Path = TeamControl.MyTeamPath;
    public static readonly Vector2 ListView = new(630, 590);
    public static readonly Vector2 BottomButton = new(310, 104);
    /// <summary>
    /// The three heights stack closely: the header card spans 266 to 378, the list card -355 to
    /// 259, and the bottom buttons -466 to -362. Changing one height or ListView means checking its
    /// neighbours.
    /// </summary>
    public const float HeaderY = 322f;
    public const float ListY = -48f;
    public const float BottomY = -414f;
    public const float RowGap = 10f;
    private static readonly Color NameColor = new(0.55f, 0.22f, 0.08f);
    private static readonly Color ButtonText = new(0.1f, 0.2f, 0.35f);

    public static Node Build(Node parent)
    {
        var root = UiFactory.CreateNode(parent, "MyTeam", new Vector2(720, 1280));
        // Stays off until the fields are wired, because Awake methods read them: LivesTimeMgr
        // stores its caption's height there, and ChatKeyboard binds its buttons and field.
        root.SetActive(false);
        var view = root.AddComponent<MyTeamView>();
        Header(root, view);
        view.scrollRect = List(root);
        Buttons(root, view);
        // Made after the buttons, since the bar lies over them at the same BottomY.
        view.m_keyboardBar = Keyboard(root);
        root.SetActive(true);
        return root;
    }

    private static void Header(Node root, MyTeamView view)
    {
        var card = TeamPanels.Card(root, "Header", new Vector2(660, 112), new Vector2(0, HeaderY));
        // The view gets this holder node as its logo, with the default shield as a child inside
        // it.
        var logo = UiFactory.CreateNode(card, "Logo", new Vector2(88, 88), new Vector2(-264, 0));
        var shield = UiSkin.Image(logo, "Default", HomeArt.TabTeam, new Vector2(88, 88), UiSkin.PanelColor);
        shield.PreserveAspect = true;
        shield.RaycastTarget = false;
        view.m_logoImage = logo;
        var name = UiFactory.CreateLabel(card, "TeamName", "", 40, new Vector2(400, 64), NameColor, TextAnchor.MiddleLeft,
            new Vector2(-12, 0));
        UiSkin.Outline(name, NameColor, Color.White, 2.5f);
        // With wrapping off, a long team name shrinks to fit its 400 wide box instead of breaking
        // onto a second line.
        name.BestFit = true;
        name.Wrap = false;
        name.RaycastTarget = false;
        view.m_teamNameText = name;
        var info = UiSkin.Button(card, "InfoBtn", BookArt.Info, new Vector2(76, 76), null, null, UiSkin.RedColor, new Vector2(270, 0));
        info.Node.AddComponent<ButtonTran>();
        view.m_infoBtn = info;
    }

    /// <summary>
    /// The card is 660 by 614 around a 630 by 590 list, a margin of 15 at the sides and 12 above
    /// and below. MakeRow adds rows to the returned view's Content.
    /// </summary>
    private static ScrollView List(Node root)
    {
        var card = TeamPanels.Card(root, "ListBg", new Vector2(660, ListView.Y + 24), new Vector2(0, ListY));
        return TeamPanels.ScrollList(card, ListView, Vector2.Zero, RowGap);
    }

    /// <summary>
    /// Centres at -168 and 168 with a width of 310 leave a gap of 26 between the two buttons.
    /// </summary>
    private static void Buttons(Node root, MyTeamView view)
    {
        var chat = PopupParts.Glossy(root, "MessageBtn", UiSkin.ButtonBlue, BottomButton, null, new Vector2(-168, BottomY));
        Icon(chat.Node, TeamArt.Chat, -96);
        Caption(chat.Node, "Chat", 34, 0);
        view.m_messageBtn = chat;

        var ask = PopupParts.Glossy(root, "RequestBtn", UiSkin.ButtonGreen, BottomButton, null, new Vector2(168, BottomY));
        Icon(ask.Node, "ui/heart", -96);
        var askCaption = Caption(ask.Node, "Ask for lives", 30, 0);
        view.m_requestBtn = ask;

        // The countdown is a child node of its own because LivesTimeMgr hides its whole node when
        // the wait is over, and the ask button has to stay visible.
        var wait = UiFactory.CreateNode(ask.Node, "LivesTime", new Vector2(200, 40), new Vector2(34, -24));
        var timer = wait.AddComponent<LivesTimeMgr>();
        var time = UiFactory.CreateLabel(wait, "Time", "", 28, new Vector2(200, 40), Color.White);
        UiSkin.Outline(time, Color.White, ButtonText, 2f);
        time.RaycastTarget = false;
        timer.m_timeText = time;
        timer.requestBtn = ask;
        // The timer lifts this caption by m_captionLift during a wait, from y 4 to 20, to clear
        // the time at -24.
        timer.m_caption = askCaption;
        // The order matters: LivesTimeMgr.Look uses index 0 for ready and 1 for waiting. A null
        // entry leaves the button's picture as it is.
        timer.sprites = new[] { UiSkin.Find(root.Host, UiSkin.ButtonGreen), UiSkin.Find(root.Host, "ui/button_grey") };
        view.m_livesTimeMgr = timer;
    }

    /// <summary>
    /// At 690 by 118 the bar is larger than the pair of buttons it covers. Field, send and close
    /// sit side by side, spanning -328 to 92, 115 to 265 and 273 to 337.
    /// </summary>
    private static ChatKeyboard Keyboard(Node root)
    {
        var bar = UiSkin.Image(root, "Keyboard", UiSkin.Panel, new Vector2(690, 118), UiSkin.PanelColor, new Vector2(0, BottomY));
        var keyboard = bar.Node.AddComponent<ChatKeyboard>();
        var field = UiFactory.CreateNode(bar.Node, "Input", new Vector2(420, 78), new Vector2(-118, 0)).AddComponent<InputField>();
        field.BackgroundColor = Color.White;
        field.Color = UiSkin.TextDark;
        field.FontSize = 30f;
        field.TextPadding = 16f;
        field.Placeholder = "Say something to your team";
        field.CharacterLimit = TeamLimits.ChatMessage;
        keyboard.m_input = field;
        keyboard.m_sendBtn = PopupParts.Glossy(bar.Node, "SendBtn", UiSkin.ButtonGreen, new Vector2(150, 84), "Send", new Vector2(190, 0), 34);
        var close = UiSkin.Button(bar.Node, "CloseBtn", UiSkin.Close, new Vector2(64, 64), null, null, UiSkin.RedColor, new Vector2(305, 0));
        close.Node.AddComponent<ButtonTran>();
        keyboard.m_closeBtn = close;
        // Starts closed: ChatKeyboard.IsOpen is the node's own active flag, and Open switches it
        // on.
        bar.Node.SetActive(false);
        return keyboard;
    }

    /// <summary>
    /// The picture ignores the pointer so that a press on it still reaches the button.
    /// </summary>
    private static void Icon(Node button, string picture, float x)
    {
        var icon = UiSkin.Image(button, "Icon", picture, new Vector2(66, 66), Color.White, new Vector2(x, 4));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
    }

    /// <summary>
    /// The y argument is an offset from the resting height of 4, the same height as the icon's
    /// centre. The label is returned so the ask button's timer can move it.
    /// </summary>
    private static Label Caption(Node button, string text, float size, float y)
    {
        var label = UiFactory.CreateLabel(button, "Text", text, size, new Vector2(200, 48), Color.White, position: new Vector2(34, 4 + y));
        UiSkin.Outline(label, Color.White, ButtonText, 2.5f);
        label.BestFit = true;
        label.RaycastTarget = false;
        return label;
    }
}
