/*
 * Builds the home page under the paged view's content node and returns, as a HomeParts record, the
 * pieces that Build hands to the home controller. HomePageParts lays down the backdrop first, then
 * the books panel, the two side panels and the level button, so later pieces lie over earlier
 * ones. The small helpers make nodes and pictures, while components such as LeftPanel, RightPanel,
 * DifficultyBtn and DoubleRewardCtrl receive references to them through fields. Texts and hidden
 * nodes set here are starting states. Badge and BadgeRed also serve the top bar and the tab bar.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home;
using Cascade.Game.Home.Books;

namespace Cascade.Game.Scenes;

// The home page: a landscape in layers with drifting clouds, the level button, the books panel's place and the
// two side panels.
public static partial class MainScene
{
    /// <summary>
    /// Offsets on a page laid out as 720 by 1280, with positive y pointing up: the level button
    /// sits below the middle, the books panel above it.
    /// </summary>
    public static readonly Vector2 LevelButtonAt = new(0, -300);
    public static readonly Vector2 BookPanelAt = new(0, 420);
    public static readonly Vector2 LevelButtonSize = new(360, 136);
    /// <summary>Top of each side panel, from its side of the page (the panels rise when no books panel is shown).</summary>
    public static readonly Vector2 SidePanelTop = new(84, 300);
    /// <summary>
    /// Also sets the side panels' width (116 + 20 = 136), the size of the pass ring's fill and how
    /// far below a button's middle its caption hangs.
    /// </summary>
    public const float SideButtonSize = 116f;
    /// <summary>Where the double-reward tag hangs, below the level button's right end.</summary>
    public static readonly Vector2 DoubleTagAt = new(140, -96);
    /// <summary>The hard level's flame, on the level button's top right corner.</summary>
    public static readonly Vector2 HardFlameAt = new(160, 50);

    private static readonly Color LevelOutline = new(0.12f, 0.36f, 0.08f);
    private static readonly Color BadgeRed = new(0.93f, 0.2f, 0.25f);

    /// <summary>
    /// LevelTexts holds the normal, hard and super labels in that order, and is the same array
    /// DifficultyBtn receives, so both users see the same labels. PassButton is not stored on the
    /// controller: Build adds its click listener once the controller exists.
    /// </summary>
    private sealed record HomeParts(Node Page, Button StartButton, Label?[] LevelTexts, Node BookPanel, Node LeftPanel,
        Node RightPanel, Button PassButton);

    /// <summary>
    /// Build calls this after the shop and team pages and before the leaderboard, which keeps the
    /// content's children in step with the page constants (team 1, leaderboard 3).
    /// </summary>
    private static HomeParts HomePageParts(Node content)
    {
        var host = content.Host;
        var page = UiFactory.CreateNode(content, "MainPage", new Vector2(720, 1280));
        // Its layers reach past the page's sides on a narrow screen, as the other pages' backgrounds do.
        page.AddComponent<RectMask>();
        // The order makes the depth: the clouds come after the sky but before the far and near
        // layers, so they drift behind the land.
        Layer(page, "Sky", HomeArt.Sky);
        Clouds(page);
        Layer(page, "Far", HomeArt.Far);
        Layer(page, "Near", HomeArt.Near);

        // The books and drones panel, below the top bar; it hides itself below the event's first level.
        var book = BookTemplates.BuildPanel(page, BookPanelAt);

        var left = SidePanel(page, "LeftPanel", left: true);
        var freeCoin = SideButton(left, "FreeCoinBtn", HomeArt.FreeCoin, "Free");
        var count = Badge(freeCoin.Node, "5");
        // A bare node of a button's size that keeps a place in the column below the free-coin
        // button.
        UiFactory.CreateNode(left, "CarnieSlot", new Vector2(SideButtonSize, SideButtonSize));
        var leftPanel = left.AddComponent<LeftPanel>();
        leftPanel.m_freeCoinBtn = freeCoin;
        leftPanel.freeCountText = count;
        freeCoin.OnClick.AddListener(leftPanel.OnClickShowVideoLayer);

        var right = SidePanel(page, "RightPanel", left: false);
        var pass = SideButton(right, "PassBtn", HomeArt.PassRing, "Pass");
        // The ring's fill is a child of the button, and the crown is added after it so that it
        // stays on top. Neither takes touches, so a press on them still reaches the pass button.
        var fill = UiSkin.Image(pass.Node, "Circle", HomeArt.PassFill, new Vector2(SideButtonSize, SideButtonSize), UiSkin.GreenColor);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        // A radial fill draws the given share of the full turn: 0 shows nothing, 0.25 would show a
        // quarter. CircleProgress holds this image to change it later.
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var circle = fill.Node.AddComponent<CircleProgress>();
        circle.m_circleImage = fill;
        var crown = UiSkin.Image(pass.Node, "Crown", HomeArt.Crown, new Vector2(70, 70), UiSkin.PanelColor, new Vector2(0, 4));
        crown.RaycastTarget = false;
        var rightPanel = right.AddComponent<RightPanel>();
        rightPanel.m_circleProgress = circle;

        var start = LevelButton(page, host, out var texts);
        return new HomeParts(page, start, texts, book, left, right, pass);
    }

    /// <summary>A landscape layer covering the page; every layer shares the sky's size, so they stay aligned.</summary>
    private static void Layer(Node page, string name, string picture)
    {
        var image = UiSkin.Image(page, name, picture, new Vector2(720, 1280), Color.Clear);
        image.Node.AddComponent<CoverParent>();
    }

    /// <summary>
    /// Each entry gives the resting place, the scale of a 240 by 110 picture, the signed sideways
    /// drift and the duration of one crossing. The first cloud goes from x -200 to -110 in 9 and
    /// takes 9 more to return; the second has a negative drift and moves left, from 190 to 120.
    /// </summary>
    private static void Clouds(Node page)
    {
        var layer = UiFactory.CreateNode(page, "Clouds", new Vector2(720, 1280));
        (Vector2 at, float scale, float drift, float time)[] clouds =
        {
            (new Vector2(-200, 420), 1.0f, 90, 9f),
            (new Vector2(190, 300), 0.75f, -70, 11f),
            (new Vector2(40, 520), 0.55f, 60, 13f),
        };
        for (int i = 0; i < clouds.Length; i++)
        {
            var (at, scale, drift, time) = clouds[i];
            var cloud = UiSkin.Image(layer, "Cloud" + i, HomeArt.Cloud, new Vector2(240, 110) * scale, Color.White, at);
            cloud.RaycastTarget = false;
            // The tween's target is a position, not a distance, so the starting x is added to the
            // drift. Minus one loops without end, and Yoyo runs back the same way instead of
            // jumping to the start.
            cloud.Node.MoveLocalXTo(at.X + drift, time).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>
    /// The anchor is the middle of the page's left or right edge and the pivot is the panel's top
    /// centre, so the panel hangs down from SidePanelTop: from 300 above the middle to 120 below
    /// it. The x offset is mirrored for the right side; at 84 in, a panel 136 wide leaves a 16
    /// margin.
    /// </summary>
    private static Node SidePanel(Node page, string name, bool left)
    {
        var panel = UiFactory.CreateNode(page, name, new Vector2(SideButtonSize + 20, 420));
        panel.Anchor = new Vector2(left ? 0f : 1f, 0.5f);
        panel.Pivot = new Vector2(0.5f, 1f);
        panel.AnchoredPosition = new Vector2(left ? SidePanelTop.X : -SidePanelTop.X, SidePanelTop.Y);
        var layout = panel.AddComponent<VerticalLayout>();
        // A button takes 116 + 22 = 138 of the column, so three need 392 of the panel's 420 and a
        // fourth would run past its end.
        layout.Spacing = 22;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        return panel;
    }

    /// <summary>A round side button with its caption on a ribbon of text below.</summary>
    internal static Button SideButton(Node panel, string name, string picture, string caption)
    {
        var button = UiSkin.Button(panel, name, picture, new Vector2(SideButtonSize, SideButtonSize), null, null, UiSkin.PanelColor);
        button.Node.AddComponent<ButtonTran>();
        // Centred on the button's lower edge. The label is wider than the button (150 against
        // 116), so it must not take touches itself.
        var text = UiFactory.CreateLabel(button.Node, "Title", caption, 26, new Vector2(150, 34), Color.White, position: new Vector2(0, -SideButtonSize * 0.5f));
        UiSkin.Outline(text, Color.White, new Color(0.2f, 0.16f, 0.35f), 3f);
        text.RaycastTarget = false;
        return button;
    }

    /// <summary>A red count badge at the top right of a button.</summary>
    private static Label Badge(Node owner, string value)
    {
        // The offset is fixed, not taken from the owner's size: on a 116 button the dot reaches 61
        // from the middle, just over the edge at 58. The method returns the count label, so a
        // caller that moves or hides the whole badge goes through the label's parent, as LifeBar
        // does.
        var dot = UiSkin.Image(owner, "Badge", UiPictures.Dot, new Vector2(42, 42), BadgeRed, new Vector2(40, 40));
        dot.Color = BadgeRed;
        dot.RaycastTarget = false;
        var text = UiFactory.CreateLabel(dot.Node, "Count", value, 24, new Vector2(42, 42), Color.White);
        UiSkin.Outline(text, Color.White, new Color(0.45f, 0.05f, 0.1f), 2f);
        text.RaycastTarget = false;
        return text;
    }

    private static Button LevelButton(Node page, GameHost host, out Label?[] texts)
    {
        // The holder makes the glow a sibling of the button, so the glow's pulse does not scale
        // the button or its labels.
        var holder = UiFactory.CreateNode(page, "StartBtnRoot", LevelButtonSize, LevelButtonAt);
        var glow = UiSkin.Image(holder, "Glow", UiPictures.Glow, new Vector2(560, 300), Color.Clear);
        glow.Color = new Color(1f, 0.95f, 0.6f, 0.55f);
        glow.RaycastTarget = false;
        // Pulses between full size and 1.08 times it, so the 560 wide glow grows to about 605 and
        // back.
        glow.Node.ScaleTo(1.08f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var button = UiSkin.Button(holder, "StartBtn", HomeArt.LevelButton, LevelButtonSize, null, null, UiSkin.GreenColor);
        button.Node.AddComponent<ButtonTran>();
        // The three labels share one place and differ in outline; the normal one starts visible
        // and the other two hidden.
        texts = new Label?[3];
        texts[0] = LevelLabel(button.Node, "LevelText", LevelOutline);
        texts[1] = LevelLabel(button.Node, "LevelTextHard", new Color(0.5f, 0.12f, 0.05f));
        texts[2] = LevelLabel(button.Node, "LevelTextSuper", new Color(0.3f, 0.08f, 0.42f));
        texts[1]!.Node.SetActive(false);
        texts[2]!.Node.SetActive(false);
        var hard = UiFactory.CreateLabel(button.Node, "HardText", "Hard", 26, new Vector2(300, 34), Color.White, position: new Vector2(0, -34));
        UiSkin.Outline(hard, new Color(1f, 0.93f, 0.55f), new Color(0.35f, 0.1f, 0.05f), 2.5f);
        hard.RaycastTarget = false;
        hard.Node.SetActive(false);

        var difficulty = button.Node.AddComponent<DifficultyBtn>();
        difficulty.m_diffBg = button.Node.GetComponent<Image>();
        // There is no entry for the normal look, so the hard picture is at index 0 here while the
        // hard label is at index 1 in the texts.
        difficulty.m_diffBgSprites = new[] { UiSkin.Find(host, HomeArt.LevelButtonHard), UiSkin.Find(host, HomeArt.LevelButtonSuper) };
        difficulty.m_lvText = texts;
        difficulty.m_hardText = hard;
        DoubleRewardTag(button.Node, host);
        return button;
    }

    /// <summary>The double-reward tag hanging from the level button with its countdown, and the flame a hard
    /// level shows on the button's corner while no double reward runs.</summary>
    private static void DoubleRewardTag(Node button, GameHost host)
    {
        var tag = UiFactory.CreateNode(button, "DoubleReward", new Vector2(80, 80), DoubleTagAt);
        var body = UiSkin.Image(tag, "Tag", BoosterArt.DoubleReward, new Vector2(80, 80), UiSkin.RedColor);
        body.RaycastTarget = false;
        // The cord spans 24 to 68 above the tag's middle, which is -72 to -28 on the button. The
        // button's lower edge is at -68, so the cord overlaps it and the tag seems to hang from
        // it.
        var cord = UiSkin.Image(body.Node, "String", DifficultyArt.TagString, new Vector2(16, 44), UiSkin.TextDark, new Vector2(0, 46));
        cord.RaycastTarget = false;
        // A child of the button rather than of the tag, so the controller can handle the countdown
        // and the tag separately. It lands at (140, -142).
        var timeBg = UiSkin.Image(button, "TimeBg", PopupArt.Timer, new Vector2(124, 38), PillColor, DoubleTagAt + new Vector2(0, -46));
        timeBg.Type = ImageType.Sliced;
        timeBg.RaycastTarget = false;
        var time = UiFactory.CreateLabel(timeBg.Node, "Text", "", 26, new Vector2(118, 34), Color.White);
        time.RaycastTarget = false;
        var flame = UiSkin.Image(button, "HardBg", DifficultyArt.HardFlame, new Vector2(72, 72), UiSkin.RedColor, HardFlameAt);
        flame.RaycastTarget = false;
        flame.Node.SetActive(false);

        var ctrl = button.AddComponent<DoubleRewardCtrl>();
        ctrl.m_paiObj = tag;
        ctrl.shengziObj = cord.Node;
        ctrl.m_timeBg = timeBg.Node;
        ctrl.m_timeText = time;
        ctrl.m_otherBg = flame.Node;
    }

    private static Label LevelLabel(Node button, string name, Color outline)
    {
        // Level 1 is the starting text; the controller receives these labels through HomeParts.
        var label = UiFactory.CreateLabel(button, name, MainControl.LevelPrefix + "1", 54, new Vector2(320, 70), Color.White, position: new Vector2(0, 6));
        UiSkin.Outline(label, Color.White, outline, 3.5f);
        label.RaycastTarget = false;
        return label;
    }
}
