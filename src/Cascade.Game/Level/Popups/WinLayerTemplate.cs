/*
 * Assembles the node tree of the win screen and hands its parts to WinLayer2 through that
 * component's fields. Build keeps the root inactive while the helpers add the banner, reward,
 * offer and streak panel, and switches it on once the references are set. Several parts start at
 * zero scale, inactive or below the edge, because WinLayer2 brings them in later by tween. The
 * hidden start states here and the routines there therefore have to be changed together.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>
/// Builds the level complete screen over a dimmed board: the result banner at the top, the coins on turning
/// light rays with their count, the double-coin video offer, the continue button, and the win-streak panel
/// that rises from the bottom edge. Positions are from the screen's centre; the layout step of the screen
/// moves some of them by level.
/// </summary>
public static class WinLayerTemplate
{
    public static readonly Color Dim = new(0.02f, 0.03f, 0.1f, 0.78f);
    public static readonly Vector2 StreakPanelSize = new(680, 230);
    /// <summary>Where the streak panel waits below the screen's bottom edge.</summary>
    public const float StreakHiddenY = -260f;

    public static Node Build(Node parent)
    {
        var root = GuideTemplates.DimmedRoot(parent, "WinLayer2", Dim);
        // WinBanner hides its ribbon and stars in Awake, and WinLayer2 reads its fields in Start.
        // Staying inactive until the tree is complete lets both find their references filled in.
        root.SetActive(false);
        var ui = root.AddComponent<WinLayer2>();
        ui.m_winSpine = BuildBanner(root);
        BuildReward(ui, root);
        BuildDouble(ui, root);
        // The holder pops in; the button inside keeps its own press feedback at its own scale.
        var proceed = UiFactory.CreateNode(root, "Continue", new Vector2(360, 118), new Vector2(0, -460));
        // Zero scale keeps the button out of sight until CountCoinsRoutine pops the holder in. The
        // y of -460 holds for levels without the streak panel; with it, WinLayer2 moves the holder
        // to -340.
        proceed.LocalScale = new Vector3(0, 0, 1);
        PopupParts.Glossy(proceed, "ContinueBtn", UiSkin.ButtonGreen, new Vector2(360, 118), "Continue", Vector2.Zero, 50);
        ui.m_continueObj = proceed;
        BuildStreak(ui, root);
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Returns the outer node, while WinBanner sits on the inner holder and adds its animator
    /// there. That is why WinLayer2 searches the children for the animator.
    /// </summary>
    private static Node BuildBanner(Node root)
    {
        var spine = UiFactory.CreateNode(root, "WinSpine", new Vector2(600, 260), new Vector2(0, 430));
        var holder = UiFactory.CreateNode(spine, "Spine", new Vector2(600, 260));
        var ribbon = UiSkin.Image(holder, "Ribbon", UiSkin.Ribbon, new Vector2(600, 120), UiSkin.RedColor, new Vector2(0, -30));
        ribbon.RaycastTarget = false;
        var caption = UiFactory.CreateLabel(ribbon.Node, "Text", "Level Complete!", 52, new Vector2(470, 80), Color.White, position: new Vector2(0, 8));
        caption.BestFit = true;
        UiSkin.Outline(caption, Color.White, new Color(0.45f, 0.08f, 0.08f), 3.5f);
        caption.RaycastTarget = false;
        var banner = holder.AddComponent<WinBanner>();
        banner.ribbon = ribbon;
        banner.caption = caption;
        for (int i = 0; i < 3; i++)
        {
            // The middle star is larger and higher, and the outer two lean by 12 degrees in
            // opposite directions: the x positions are -130, 0 and 130, the rotations 12, 0 and
            // -12. WinBanner pops the middle one to 1.2, so it ends 156 wide.
            float size = i == 1 ? 130 : 104;
            var star = UiSkin.Image(holder, "Star" + i, "ui/star", new Vector2(size, size), UiSkin.GreenColor,
                new Vector2((i - 1) * 130, i == 1 ? 92 : 66));
            star.RaycastTarget = false;
            star.Node.LocalRotation = (1 - i) * 12f;
            banner.stars[i] = star.Node;
        }
        return spine;
    }

    private static void BuildReward(WinLayer2 ui, Node root)
    {
        // Rays, coins and count hang under this one node, so a single PopIn shows them together
        // and moving it moves the count too. The count's y of -250 is measured from here, which
        // puts it at 100 - 250 = -150 on the screen.
        var guang = UiFactory.CreateNode(root, "Guang", new Vector2(480, 480), new Vector2(0, 100));
        guang.LocalScale = new Vector3(0, 0, 1);
        var rays = UiSkin.Image(guang, "Rays", PopupArt.Rays, new Vector2(480, 480), Color.White);
        rays.RaycastTarget = false;
        // Turns only the rays, 15 degrees a second without end. Linear easing keeps the speed even
        // where one turn runs into the next.
        rays.Node.RotateBy(-360f, 24f).SetEase(Ease.Linear).SetLoops(-1);
        var coins = UiSkin.Image(guang, "Coins", PopupArt.CoinPile, new Vector2(230, 230), UiSkin.PanelColor);
        coins.RaycastTarget = false;
        ui.m_numText = PopupParts.Count(guang, "Num", "x0", 76, new Vector2(0, -250));
        ui.m_guangObj = guang;
    }

    private static void BuildDouble(WinLayer2 ui, Node root)
    {
        var plate = UiFactory.CreateNode(root, "DoubleBg", new Vector2(440, 130), new Vector2(0, -300));
        plate.LocalScale = new Vector3(0, 0, 1);
        // Stays inactive on levels below the double offer, where CountCoinsRoutine never pops it
        // in.
        plate.SetActive(false);
        // No caption is passed because the button gets its own, shifted right to clear the film
        // icon: the icon ends at x -107 and the caption's box starts at -100.
        var button = PopupParts.Glossy(plate, "VideoBtn", UiSkin.ButtonBlue, new Vector2(400, 118), null, Vector2.Zero);
        var film = UiSkin.Image(button.Node, "Icon", PopupArt.Video, new Vector2(66, 66), UiSkin.RedColor, new Vector2(-140, 6));
        film.RaycastTarget = false;
        var caption = UiFactory.CreateLabel(button.Node, "Text", "Double coins", 40, new Vector2(260, 70), Color.White, position: new Vector2(30, 6));
        caption.BestFit = true;
        UiSkin.Outline(caption, Color.White, StartLayerTemplate.BlueOutline, 3f);
        caption.RaycastTarget = false;
        var badge = UiSkin.Image(plate, "X2", BoosterArt.DoubleReward, new Vector2(84, 84), UiSkin.RedColor, new Vector2(206, 44));
        // The badge overlaps the button's upper right corner, so it must let taps through to the
        // button under it.
        badge.RaycastTarget = false;
        // Has to share the node with the Button, since LockVideo looks for the Button beside the
        // VideoButton.
        ui.m_videoButton = button.Node.AddComponent<VideoButton>();
        ui.m_doubleBg = plate;
    }

    private static void BuildStreak(WinLayer2 ui, Node root)
    {
        var panel = UiSkin.Image(root, "WinStreak", UiSkin.Panel, StreakPanelSize, UiSkin.PanelColor);
        panel.RaycastTarget = false;
        var node = panel.Node;
        // Anchor and pivot both lie at the middle of the bottom edge, so an anchored y of 0 sets
        // the panel flush with the screen and scaling it down keeps it there. At StreakHiddenY its
        // top is at -260 + 230 = -30, just out of view.
        node.Anchor = new Vector2(0.5f, 0f);
        node.Pivot = new Vector2(0.5f, 0f);
        node.AnchoredPosition = new Vector2(0, StreakHiddenY);
        node.SetActive(false);
        StartLayerTemplate.Caption(node, "Caption", "Win streak: win in a row for bigger gifts!", new Vector2(0, 78), 28);

        var flame = UiSkin.Image(node, "Flame", PopupArt.StreakFlame(0), new Vector2(104, 104), UiSkin.RedColor, new Vector2(-262, -14));
        flame.RaycastTarget = false;
        ui.m_streakText = PopupParts.Count(flame.Node, "Num", "0", 44, new Vector2(0, -14));
        ui.m_numImage = flame;

        var frame = UiSkin.Image(node, "BarFrame", UiSkin.ProgressFrame, new Vector2(370, 46), UiSkin.TextDark, new Vector2(-20, -14));
        frame.RaycastTarget = false;
        var fill = UiSkin.Image(frame.Node, "Fill", PopupArt.StreakBar, new Vector2(356, 32), UiSkin.GreenColor);
        // WinLayer2 sets and tweens FillAmount, which needs the Filled type; the horizontal method
        // makes the bar grow sideways.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        ui.m_loadBar = fill;
        for (int i = 1; i < 3; i++)
        {
            var notch = UiFactory.CreateImage(frame.Node, "Notch" + i, new Vector2(4, 30), new Color(0.35f, 0.22f, 0.12f, 0.8f),
                position: new Vector2(-178 + 356 * i / 3f, 0));
            notch.RaycastTarget = false;
        }

        var box = UiSkin.Image(node, "Box", PopupArt.StreakBox(0), new Vector2(130, 130), UiSkin.RedColor, new Vector2(240, -10));
        box.RaycastTarget = false;
        ui.m_box = box;
        // Runs up to and including StreakMax, one flame and one box for each streak from 0 to 3.
        // They are looked up here so that ShowStreak only swaps pictures.
        for (int s = 0; s <= WinLayer2.StreakMax; s++)
        {
            ui.m_numSps[s] = UiSkin.Find(root.Host, PopupArt.StreakFlame(s));
            ui.m_boxSps[s] = UiSkin.Find(root.Host, PopupArt.StreakBox(s));
        }
        ui.m_panel = node;
    }
}
