/*
 * Builds the in-level booster UI in code and stores it on the GameControl, which must have its
 * booster bar node set before Build runs. Build lays the tray and a centred row of buttons under
 * the bar, fills the controller's button and sprite slots, then adds a hidden panel to the bar's
 * parent. Taps go two ways: a booster button calls UseTool with its index, while the panel and its
 * shuffle button call the ToolPanel component. Build adds nodes without looking for earlier ones,
 * so it should run once per bar.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Board;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.LevelFlow.Boosters;

/// <summary>
/// Puts the four booster buttons on the level's booster bar and the booster panel on the canvas, and hands
/// them to the level controller. Each button has the children its set-up looks for: "icon", "numbg" with its
/// "Text", "freebg", "suo" (the lock) and "limitbg" with the unlimited period's countdown.
/// </summary>
public static class BoosterBarTemplate
{
    /// <summary>
    /// Distance between button centres. Four buttons put the outer centres 504 apart, 98 in from
    /// each end of the 700-wide tray, so change this together with TraySize.
    /// </summary>
    public const float ButtonSpacing = 168f;
    public static readonly Vector2 TraySize = new(700, 126);
    public static readonly Vector2 ButtonSize = new(BoosterBarArt.ButtonSize, BoosterBarArt.ButtonSize);
    public static readonly Vector2 IconSize = new(84, 84);
    public static readonly Vector2 BadgeAt = new(42, -40);
    public static readonly Color PanelShade = new(0f, 0f, 0f, 0f);
    public static readonly Color TitleInk = new(0.15f, 0.2f, 0.4f);

    /// <summary>Builds the bar under the controller's booster bar and its panel beside it; nothing without a bar.</summary>
    public static void Build(GameControl gc)
    {
        var bar = gc.m_toolBg;
        if (bar == null) return;
        var tray = UiSkin.Image(bar, "Tray", BoosterBarArt.Tray, TraySize, new Color(0.42f, 0.56f, 0.84f), new Vector2(0, 0));
        tray.RaycastTarget = false;
        for (int i = 0; i < ToolRules.Count; i++)
        {
            // Centres the row on the bar: with four buttons the indices 0 to 3 give -252, -84, 84
            // and 252.
            float x = (i - (ToolRules.Count - 1) * 0.5f) * ButtonSpacing;
            gc.m_toolBtns[i] = BuildButton(gc, bar, i, new Vector2(x, 4));
        }
        // Slots are filled by position, so the order matters: plain then lit button here, and
        // count, plus and infinite badge below.
        gc.m_toolBgSps[0] = UiSkin.Find(bar.Host, BoosterBarArt.Button);
        gc.m_toolBgSps[1] = UiSkin.Find(bar.Host, BoosterBarArt.ButtonOn);
        gc.m_addSps[0] = UiSkin.Find(bar.Host, PopupArt.BadgeCount);
        gc.m_addSps[1] = UiSkin.Find(bar.Host, PopupArt.BadgePlus);
        gc.m_addSps[2] = UiSkin.Find(bar.Host, PopupArt.BadgeInfinite);
        // The panel becomes the bar's next sibling. A bar without a parent gets its buttons but
        // leaves m_toolPanel as it was.
        if (bar.Parent != null) gc.m_toolPanel = BuildPanel(bar.Parent, bar.SiblingIndex + 1);
    }

    private static Button BuildButton(GameControl gc, Node bar, int index, Vector2 at)
    {
        // The click handler captures this call's own index. Inlined into Build's for loop, the
        // handlers would share one loop variable and all pass its final value.
        var button = UiSkin.Button(bar, "Tool" + index, BoosterBarArt.Button, ButtonSize, null, () => gc.UseTool(index),
            new Color(0.85f, 0.9f, 1f), at);
        button.Node.AddComponent<ButtonTran>();

        // There must be an in-level icon name for each index below ToolRules.Count, as a null is
        // not handled here.
        var iconName = BoosterArt.InLevelName(index)!;
        var icon = UiSkin.Image(button.Node, "icon", iconName, IconSize, Color.White);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;

        var badge = UiSkin.Image(button.Node, "numbg", PopupArt.BadgeCount, new Vector2(46, 46), UiSkin.RedColor, BadgeAt);
        // The pictures and labels on top of the button take no raycasts, so a tap on them still
        // reaches the button.
        badge.RaycastTarget = false;
        var count = UiFactory.CreateLabel(badge.Node, "Text", "", 26, new Vector2(46, 40), Color.White);
        UiSkin.Outline(count, Color.White, new Color(0.45f, 0.08f, 0.08f), 2f);
        count.RaycastTarget = false;

        var free = UiSkin.Image(button.Node, "freebg", BoosterBarArt.FreeTag, new Vector2(84, 38), UiSkin.GreenColor, new Vector2(0, -50));
        free.RaycastTarget = false;
        var freeText = UiFactory.CreateLabel(free.Node, "Text", "Free", 24, new Vector2(80, 34), Color.White);
        UiSkin.Outline(freeText, Color.White, new Color(0.15f, 0.3f, 0.1f), 2f);
        freeText.RaycastTarget = false;
        free.Node.SetActive(false);

        // Covers almost the same spot as the free tag, so the two would overlap if shown together;
        // both start hidden.
        var limit = UiSkin.Image(button.Node, "limitbg", PopupArt.Timer, new Vector2(96, 32), new Color(0.12f, 0.14f, 0.2f, 0.88f), new Vector2(0, -52));
        limit.RaycastTarget = false;
        var limitText = UiFactory.CreateLabel(limit.Node, "Text", "", 20, new Vector2(90, 28), Color.White);
        limitText.RaycastTarget = false;
        limit.Node.SetActive(false);

        var lockImage = UiSkin.Image(button.Node, "suo", "ui/lock", new Vector2(58, 58), new Color(0.5f, 0.5f, 0.55f));
        lockImage.RaycastTarget = false;
        lockImage.Node.SetActive(false);
        return button;
    }

    // Full screen and see-through until shown; the title sits where the top bar is, the shuffle button mid-board
    // (the tutorial's text frame stands below it).
    private static Node BuildPanel(Node canvas, int sibling)
    {
        // Zero size is enough because StretchToParent takes the size from the parent.
        var image = UiFactory.CreateImage(canvas, "ToolPanel", Vector2.Zero, PanelShade);
        var node = image.Node;
        node.StretchToParent = true;
        node.SetSiblingIndex(sibling);
        var panel = node.AddComponent<ToolPanel>();
        var tap = node.AddComponent<Button>();
        // A press scale of 1 and a white disabled tint keep the full-screen panel from shrinking
        // or changing colour like an ordinary button.
        tap.PressScale = 1f;
        tap.DisabledTint = Color.White;
        tap.OnClick.AddListener(panel.OnPanelClick);
        panel.m_button = tap;

        var light = UiSkin.Image(node, "Light", BoosterBarArt.Light, new Vector2(230, 230), new Color(1f, 0.85f, 0.3f, 0.4f));
        light.RaycastTarget = false;
        panel.m_light = light;

        var title = UiSkin.Image(node, "Title", UiSkin.Panel, new Vector2(640, 170), UiSkin.PanelColor, new Vector2(0, 520));
        title.Node.Anchor = new Vector2(0.5f, 0.5f);
        title.RaycastTarget = false;
        var icon = UiSkin.Image(title.Node, "Icon", BoosterArt.Hammer, new Vector2(110, 110), Color.White, new Vector2(-240, 0));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        panel.m_icon = icon;
        var name = UiFactory.CreateLabel(title.Node, "Name", "", 44, new Vector2(440, 56), UiSkin.TextDark, TextAnchor.MiddleLeft, new Vector2(50, 36));
        name.RaycastTarget = false;
        panel.m_title = name;
        var detail = UiFactory.CreateLabel(title.Node, "Detail", "", 28, new Vector2(440, 70), TitleInk, TextAnchor.MiddleLeft, new Vector2(50, -30));
        detail.Wrap = true;
        detail.BestFit = true;
        detail.RaycastTarget = false;
        panel.m_detail = detail;

        var shuffle = UiSkin.Button(node, "ShuffleBtn", UiSkin.ButtonGreen, new Vector2(320, 110), "Shuffle", panel.OnShuffleClick,
            UiSkin.GreenColor, new Vector2(0, -20), 44f);
        shuffle.Node.AddComponent<ButtonTran>();
        var arrows = UiSkin.Image(shuffle.Node, "Arrows", BoosterBarArt.Shuffle, new Vector2(64, 64), Color.White, new Vector2(-110, 4));
        arrows.RaycastTarget = false;
        // Moves the caption right to clear the arrows, which span -142 to -78 on the 320-wide
        // button.
        var caption = shuffle.Node.Find("Text");
        if (caption != null) caption.LocalPosition = new Vector3(30, 4, 0);
        // Hidden separately from the panel, so showing the panel does not bring up the shuffle
        // button.
        shuffle.Node.SetActive(false);
        panel.m_shuffleBtn = shuffle;

        node.SetActive(false);
        return node;
    }
}
