/*
 * Builds the reward cells, pass icons and tooltip bubbles in code, and ties each builder to the
 * path it is instantiated by. Register has to run before one of those paths is used; after that
 * the registry calls the matching builder with the parent node. Builders that attach a component
 * follow one order: create the root, switch it off, add the children, fill the component's public
 * fields, switch the root on. That way the component first becomes active with its references in
 * place. Some widgets later reach children by name or index, so names and creation order here are
 * part of the contract.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Rewards;

/// <summary>
/// The reward widgets by resource path: the reward cell "Reward/rewardItem", the small icons of pass cells
/// ("UI/solenpass/rewardIcon1" counted, "rewardIcon2" timed, "rewardbox" a chest), the tooltip bubbles
/// ("UI/solenpass/showTextObj", "UI/solenpass/showBoxes") and the spots reward cells gather at before they
/// fly ("Reward/rewardPos").
/// </summary>
public static class RewardTemplates
{
    public const string RewardItemPath = "Reward/rewardItem";
    public const string RewardPosPath = "Reward/rewardPos";
    public const string CountIconPath = "UI/solenpass/rewardIcon1";
    public const string TimedIconPath = "UI/solenpass/rewardIcon2";
    public const string BoxIconPath = "UI/solenpass/rewardbox";
    public const string ShowBoxesPath = "UI/solenpass/showBoxes";
    public const string ShowTextPath = "UI/solenpass/showTextObj";

    public static readonly Vector2 CellSize = new(130, 130);
    /// <summary>The booster icons are drawn small; the cell shows them larger than their native size.</summary>
    public const float CellIconScale = 1.35f;
    /// <summary>
    /// Four rows of three; the spot's X comes from its column and its Y from its row, using the
    /// spacings below.
    /// </summary>
    public const int GatherSpots = 12;
    public const float GatherSpacingX = 170f;
    public const float GatherSpacingY = 165f;

    private static readonly Color Outline = new(0.3f, 0.16f, 0.06f);

    /// <summary>
    /// The three pass icons share BuildIcon and differ only in their flags; the other paths have a
    /// builder each.
    /// </summary>
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(RewardItemPath, BuildRewardItem);
        templates.Register(RewardPosPath, BuildRewardPos);
        templates.Register(CountIconPath, p => BuildIcon(p, "rewardIcon1", timed: false, text: true));
        templates.Register(TimedIconPath, p => BuildIcon(p, "rewardIcon2", timed: true, text: true));
        templates.Register(BoxIconPath, p => BuildIcon(p, "rewardbox", timed: false, text: false));
        templates.Register(ShowTextPath, BuildShowText);
        templates.Register(ShowBoxesPath, BuildShowBoxes);
    }

    /// <summary>
    /// RewardItem finds its two plates by node name, so they must be created with its PlateName and
    /// Plate2Name constants; the icon, count and clock are handed over as fields instead.
    /// </summary>
    private static Node BuildRewardItem(Node parent)
    {
        var host = parent.Host;
        var root = UiFactory.CreateNode(parent, "rewardItem", CellSize);
        root.SetActive(false);
        var rays = UiSkin.Image(root, RewardItem.Plate2Name, RewardArt.Rays, CellSize * 1.3f, Color.Clear);
        rays.RaycastTarget = false;
        var plate = UiSkin.Image(root, RewardItem.PlateName, RewardArt.Plate, CellSize * 0.85f, Color.Clear);
        plate.RaycastTarget = false;
        // Tool(4) is a starting picture. RewardPictures.Set replaces it, but leaves it showing
        // when the reward's own picture is missing.
        var icon = UiSkin.Image(root, "Icon", RewardPictures.Tool(4), new Vector2(64, 64), Color.Clear, new Vector2(0, 6));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // The enlargement is a scale, not a size, because InitStep and InitCoin set the picture's
        // native size, which would overwrite a larger size set here.
        icon.Node.LocalScale = new Vector3(CellIconScale);
        var clock = UiSkin.Image(root, "Unlimit", RewardArt.Clock, new Vector2(40, 40), Color.Clear, new Vector2(-42, -40));
        clock.RaycastTarget = false;
        // Starts at 12 * 3 = 36 points. A timed reward sets no font size of its own, so in a fresh
        // cell it is drawn at this one.
        var num = CountLabel(root, "Num", "x1", 12 * RewardItem.PointScale, new Vector2(110, RewardText.CountBoxHeight), new Vector2(12, -46));
        var item = root.AddComponent<RewardItem>();
        item.m_iconImage = icon;
        item.m_numText = num;
        item.m_unlimitObj = clock.Node;
        // Index 0 is the booster plate and 1 the coin plate, as InitStep picks them. Find gives
        // null for a missing picture, and ShowPlate then keeps the current one.
        item.m_coinBgSp = new[] { RewardPictures.Find(host, RewardArt.Plate), RewardPictures.Find(host, RewardArt.PlateCoin) };
        item.m_coinBgSp2 = new[] { RewardPictures.Find(host, RewardArt.Rays), RewardPictures.Find(host, RewardArt.RaysCoin) };
        root.SetActive(true);
        return root;
    }

    /// <summary>Twelve spots in rows of three, filled from the middle out, so a few rewards stay centred.</summary>
    private static Node BuildRewardPos(Node parent)
    {
        var root = UiFactory.CreateNode(parent, "rewardPos", new Vector2(720, 720));
        float[] columns = { 0f, -GatherSpacingX, GatherSpacingX };
        for (int i = 0; i < GatherSpots; i++)
        {
            int row = i / 3;
            // Rows go down from Y 160 to -5, -170 and -335. Spot 4, for example, is row 1, column
            // entry 1, so it sits at (-170, -5).
            var at = new Vector2(columns[i % 3], 160f - row * GatherSpacingY);
            UiFactory.CreateNode(root, "Pos" + i, CellSize, at);
        }
        return root;
    }

    /// <summary>
    /// The clock is built only when both flags are set; without text, m_numText stays null.
    /// </summary>
    private static Node BuildIcon(Node parent, string name, bool timed, bool text)
    {
        var root = UiFactory.CreateNode(parent, name, new Vector2(100, 100));
        root.SetActive(false);
        // With a count, the picture sits a little higher and the count under it, never over it.
        var icon = UiSkin.Image(root, "Icon", timed ? RewardPictures.Tool(9) : RewardPictures.Tool(4), new Vector2(84, 84), Color.Clear,
            text ? new Vector2(0, 10) : Vector2.Zero);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var ui = root.AddComponent<RewardIcon>();
        ui.m_iconImage = icon;
        if (text)
        {
            if (timed) UiSkin.Image(root, "Clock", RewardArt.Clock, new Vector2(30, 30), Color.Clear, new Vector2(-34, -46)).RaycastTarget = false;
            ui.m_numText = CountLabel(root, "Num", "", 28, new Vector2(90, 34), timed ? new Vector2(10, -46) : new Vector2(0, -46));
        }
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Both arrows start switched on; a placement call such as MiddleUp hides the opposite one.
    /// </summary>
    private static Node BuildShowText(Node parent)
    {
        var root = Bubble(parent, "showTextObj", new Vector2(340, 130), out var up, out var down);
        var text = UiFactory.CreateLabel(root, "Text", "", 28, new Vector2(300, 100), UiSkin.TextDark);
        text.BestFit = true;
        text.RaycastTarget = false;
        var ui = root.AddComponent<ShowTextObj>();
        ui.jiantou1 = up;
        ui.jiantou2 = down;
        ui.m_text = text;
        root.SetActive(true);
        return root;
    }

    private static Node BuildShowBoxes(Node parent)
    {
        // Three entries give 102 * 3 + 38 = 344. SetReward replaces this width for up to five
        // rewards; longer lists keep it, which is what makes them wrap in threes.
        float width = ShowBoxes.FrameWidth(3);
        var root = Bubble(parent, "showBoxes", new Vector2(width, 150), out var up, out var down);
        var frame = root.Find("Bubble")!;
        var grid = frame.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(ShowBoxes.EntryWidth, 126);
        // The two side paddings of 19 add up to FramePadding, leaving 306 of the 344 for exactly
        // three columns of 102.
        grid.Padding = new RectPadding(ShowBoxes.FramePadding * 0.5f, ShowBoxes.FramePadding * 0.5f, 10, 10);
        grid.ResizeChildren = false;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        var fitter = frame.AddComponent<ContentSizeFitter>();
        // The height follows the grid's rows, so ShowBoxes sets only the width.
        fitter.VerticalFit = FitMode.PreferredSize;
        var ui = root.AddComponent<ShowBoxes>();
        ui.jiantou1 = up;
        ui.jiantou2 = down;
        ui.m_kuang = frame;
        ui.m_itemBuilder = BuildEntry;
        // This sample entry sits in the frame beside the real ones until SetReward or SetReward2
        // hides it; the real entries come from the builder set above.
        ui.m_item = BuildEntry(frame);
        root.SetActive(true);
        return root;
    }

    // One entry of the list: the icon, its count under it, and the separator at its right.
    private static Node BuildEntry(Node frame)
    {
        // The entry's root is the icon image itself. ShowBoxes takes the count as child 0 and the
        // separator as child 1, so the creation order below must hold.
        var image = UiSkin.Image(frame, "Item", RewardPictures.Tool(4), new Vector2(72, 72), Color.Clear);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        CountLabel(image.Node, "Num", "", 30, new Vector2(100, 36), new Vector2(0, -38));
        // X is half an entry, 51, which puts the line on the border with the next column.
        UiSkin.Image(image.Node, "Line", RewardArt.Separator, new Vector2(6, 96), Color.Clear, new Vector2(ShowBoxes.EntryWidth * 0.5f, -8)).RaycastTarget = false;
        return image.Node;
    }

    // The bubble's body with an arrow on top (pointing up) and one underneath (pointing down), built switched off.
    private static Node Bubble(Node parent, string name, Vector2 size, out Node up, out Node down)
    {
        // Returned switched off: the caller adds its component, fills the fields and then
        // activates it.
        var root = UiFactory.CreateNode(parent, name, size);
        root.SetActive(false);
        var body = UiSkin.Image(root, "Bubble", RewardArt.Bubble, size, UiSkin.PanelColor);
        body.Type = ImageType.Sliced;
        var arrowSize = new Vector2(32, 20);
        // The arrow's centre lies 8 beyond the body's edge, at Y 73 for a height of 130.
        // Placements change only its X, so this Y stays.
        var top = UiSkin.Image(root, "jiantou1", RewardArt.BubbleArrow, arrowSize, UiSkin.PanelColor, new Vector2(0, size.Y * 0.5f + 8));
        top.RaycastTarget = false;
        var bottom = UiSkin.Image(root, "jiantou2", RewardArt.BubbleArrow, arrowSize, UiSkin.PanelColor, new Vector2(0, -size.Y * 0.5f - 8));
        bottom.RaycastTarget = false;
        // Both arrows use the same picture; half a turn makes this one point down.
        bottom.Node.LocalRotation = 180f;
        up = top.Node;
        down = bottom.Node;
        return root;
    }

    /// <summary>
    /// Shared by the cell, the pass icons and the list entries, so a change of outline here shows
    /// in all of them.
    /// </summary>
    private static Label CountLabel(Node parent, string name, string text, float size, Vector2 box, Vector2 at)
    {
        var label = UiFactory.CreateLabel(parent, name, text, size, box, Color.White, position: at);
        UiSkin.Outline(label, Color.White, Outline, 3f);
        label.RaycastTarget = false;
        return label;
    }
}
