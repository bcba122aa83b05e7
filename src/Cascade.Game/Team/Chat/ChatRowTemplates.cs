/*
 * Builds the node trees of the team list's rows in code and registers a builder for each row path.
 * MyTeamView.MakeRow instantiates a path under the scroll content, and the list then calls
 * InitData on the ChatItem or AskItem that the builder added and wired here. The builders
 * therefore leave names, message, time and count empty and settle what is fixed per side: place,
 * alignment, colour and the help button. Heights that depend on the message are starting values
 * which ChatItem.Fit replaces.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Art;

namespace Cascade.Game.Team.Chat;

/// <summary>
/// The list's rows: messages ("team/chat/chatItem_own" on the right in green, "team/chat/chatItem" on the
/// left) and lives requests ("team/chat/askingItem_own" without a help button, "team/chat/askingItem").
/// </summary>
public static class ChatRowTemplates
{
    public const float RowWidth = 610f;
    public const float BubbleWidth = 520f;
    public static readonly Vector2 AskSize = new(RowWidth, 150);
    private static readonly Color OwnBubble = new(0.86f, 0.96f, 0.8f);
    private static readonly Color OtherBubble = new(1f, 1f, 1f);
    private static readonly Color AskTint = new(1f, 0.9f, 0.9f);
    private static readonly Color Gold = new(0.95f, 0.7f, 0.1f);
    private static readonly Color GoldOutline = new(0.45f, 0.25f, 0.02f);
    private static readonly Color TimeColor = new(0.55f, 0.48f, 0.4f);

    /// <summary>
    /// A path has to be registered before MakeRow instantiates it. The own flag is bound to the
    /// path here, so the caller's choice of path is also its choice of layout.
    /// </summary>
    public static void Register(Cascade.Engine.Resources.TemplateRegistry templates)
    {
        templates.Register(MyTeamView.ChatItemOwnPath, p => ChatRow(p, own: true));
        templates.Register(MyTeamView.ChatItemPath, p => ChatRow(p, own: false));
        templates.Register(MyTeamView.AskItemOwnPath, p => AskRow(p, own: true));
        templates.Register(MyTeamView.AskItemPath, p => AskRow(p, own: false));
    }

    /// <summary>
    /// Height 160 and the zero y positions last until ChatItem.Fit sets them from the wrapped text.
    /// Fit keeps the widths and x positions, so the sideways layout is decided here alone.
    /// </summary>
    private static Node ChatRow(Node parent, bool own)
    {
        var row = UiFactory.CreateNode(parent, own ? "chatItem_own" : "chatItem", new Vector2(RowWidth, 160));
        var item = row.AddComponent<ChatItem>();
        float side = own ? 1f : -1f;
        // Pushes the bubble to its own edge of the row: (610 - 520) / 2 = 45, so an own bubble
        // spans -215 to 305 and a teammate's -305 to 215.
        float x = side * (RowWidth - BubbleWidth) * 0.5f;
        var bubble = UiSkin.Image(row, "Bg", PopupArt.Inset, new Vector2(BubbleWidth, 100), own ? OwnBubble : OtherBubble, new Vector2(x, 0));
        bubble.Type = ImageType.Sliced;
        bubble.Color = own ? OwnBubble : OtherBubble;
        bubble.RaycastTarget = false;
        item.m_bgObj = bubble.Node;
        var nameAlign = own ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        // The 80 brings the name box level with the bubble's outer edge: on an own row 45 + 80 =
        // 125, and half of the 360 box further is 305.
        var namePos = new Vector2(x + side * 80f, 0);
        item.m_nameText = Text(row, "Name", 28, new Vector2(360, 40), UiSkin.TextDark, nameAlign, namePos);
        // Both name labels share one place; InitData fills both and shows one of them by the
        // golden pass, so the gold one starts switched off.
        item.m_nameText2 = Text(row, "NameGold", 28, new Vector2(360, 40), Gold, nameAlign, namePos);
        UiSkin.Outline(item.m_nameText2, Gold, GoldOutline, 2f);
        item.m_nameText2.Node.SetActive(false);
        item.m_timeText = Text(row, "Time", 22, new Vector2(230, 34), TimeColor, own ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight,
            new Vector2(-side * 180f + x, 0));
        item.m_contentText = Text(row, "Content", 30, new Vector2(BubbleWidth - 44, 40), UiSkin.TextDark, TextAnchor.UpperLeft, new Vector2(x, 0));
        // Text() turns wrapping off, but Fit takes the row's height from this label's
        // PreferredHeight, so a long message must wrap within its 476 units.
        item.m_contentText.Wrap = true;
        return row;
    }

    /// <summary>
    /// The plate is itself the row's root and keeps its height of 150. AskItem is added early
    /// because its m_barWidth sizes the bar's frame below.
    /// </summary>
    private static Node AskRow(Node parent, bool own)
    {
        var plate = UiSkin.Image(parent, own ? "askingItem_own" : "askingItem", PopupArt.Inset, AskSize, AskTint);
        plate.Type = ImageType.Sliced;
        plate.Color = AskTint;
        plate.RaycastTarget = false;
        var row = plate.Node;
        var item = row.AddComponent<AskItem>();
        var heart = UiSkin.Image(row, "Heart", "ui/heart", new Vector2(84, 84), UiSkin.RedColor, new Vector2(-248, 0));
        heart.PreserveAspect = true;
        heart.RaycastTarget = false;
        item.m_nameText = Text(row, "Name", 30, new Vector2(330, 40), UiSkin.TextDark, TextAnchor.MiddleLeft, new Vector2(-30, 44));
        item.m_nameText2 = Text(row, "NameGold", 30, new Vector2(330, 40), Gold, TextAnchor.MiddleLeft, new Vector2(-30, 44));
        UiSkin.Outline(item.m_nameText2, Gold, GoldOutline, 2f);
        item.m_nameText2.Node.SetActive(false);
        Text(row, "Asks", 24, new Vector2(330, 32), TimeColor, TextAnchor.MiddleLeft, new Vector2(-30, 10)).Text =
            own ? "You asked your team for lives" : "needs lives!";

        // The frame is 293 + 10 = 303 wide, which leaves 5 at either end of a full bar; 64 against
        // BarHeight 58 leaves 3 above and below.
        var frame = UiSkin.Image(row, "BarBg", UiSkin.ProgressFrame, new Vector2(item.m_barWidth + 10, 64), UiSkin.TextDark, new Vector2(-48, -36));
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        var fill = UiSkin.Image(frame.Node, "Bar", UiSkin.ProgressFill, new Vector2(0, AskItem.BarHeight), UiSkin.GreenColor);
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;
        // Anchor and pivot on the left edge make the bar grow rightwards when AskItem.SetBar
        // changes its width. It starts at 0; two helps give 293 * 2 / 5 = 117.2.
        fill.Node.Anchor = new Vector2(0f, 0.5f);
        fill.Node.Pivot = new Vector2(0f, 0.5f);
        fill.Node.AnchoredPosition = new Vector2(5, 0);
        item.m_barImage = fill;
        item.m_helpText = Text(frame.Node, "Count", 30, new Vector2(200, 50), Color.White, TextAnchor.MiddleCenter, Vector2.Zero);
        UiSkin.Outline(item.m_helpText, Color.White, PopupParts.TextOutline, 2.5f);

        // An own row leaves m_helpBtn null, which AskItem checks for. On a teammate's row it must
        // be set before AskItem.Start runs, as that attaches the click.
        if (!own)
        {
            var help = PopupParts.Glossy(row, "HelpBtn", UiSkin.ButtonGreen, new Vector2(150, 96), null, new Vector2(214, 0));
            var caption = Text(help.Node, "Text", 32, new Vector2(130, 40), Color.White, TextAnchor.MiddleCenter, new Vector2(0, 16));
            caption.Text = "Help";
            UiSkin.Outline(caption, Color.White, new Color(0.15f, 0.3f, 0.1f), 2.5f);
            var coin = UiSkin.Image(help.Node, "Coin", UiSkin.Coin, new Vector2(34, 34), Gold, new Vector2(-22, -20));
            coin.RaycastTarget = false;
            var pay = Text(help.Node, "Pay", 26, new Vector2(60, 34), Color.White, TextAnchor.MiddleLeft, new Vector2(26, -20));
            pay.Text = "+" + AskItem.HelpCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            UiSkin.Outline(pay, Color.White, new Color(0.15f, 0.3f, 0.1f), 2f);
            item.m_helpBtn = help;
        }
        return row;
    }

    /// <summary>
    /// Labels take no pointer input, so a press on a button's caption reaches the button beneath.
    /// </summary>
    private static Label Text(Node parent, string name, float size, Vector2 box, Color color, TextAnchor align, Vector2 at)
    {
        var label = UiFactory.CreateLabel(parent, name, "", size, box, color, align, at);
        label.RaycastTarget = false;
        label.Wrap = false;
        return label;
    }
}
