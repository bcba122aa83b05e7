/*
 * Builds the node tree shared by the start and failed pop-ups and stores references to its parts
 * in the fields StartLayer works on. Both public builders go through one generic Build, which
 * hands Fill to PopupLayout as the callback that populates the panel; the lose flag changes only
 * the wording. Parts that depend on the level or the player's boosters are created with
 * placeholder content, several of them hidden, and StartLayer fills in or reveals them when it
 * first shows. The click handlers of the play, video, close and booster buttons are also attached
 * there, so child order, parent nodes and array indexes set up here must match what StartLayer
 * expects.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home;
using Cascade.Game.Home.WinStreak;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>
/// Builds the level start pop-up and the level failed pop-up, which share one look: the level on a ribbon, a
/// box of goals, the row of three booster slots and the play buttons. Positions are the panel's, from its centre.
/// </summary>
public static class StartLayerTemplate
{
    public static readonly Vector2 PanelSize = new(640, 850);
    /// <summary>
    /// Also the base of the goal spacing in StartLayer.ShowTargets: four goals get a gap of 60 - 15
    /// * 4 = 0, so the row is 4 * 110 = 440 wide and fits the 548 wide box.
    /// </summary>
    public const float GoalIconSize = 110f;
    public static readonly Vector2 SlotSize = new(156, 156);
    /// <summary>
    /// Applied to a slot's icon node by StartLayer.ShowLocked when the lock picture replaces the
    /// booster, whose icon is built at 104 by 104.
    /// </summary>
    public static readonly Vector2 LockSize = new(84, 84);
    // Under the ribbon a row for the streak gift (left) and a hard level's badge (right), then the goals box, the
    // booster row and the play buttons, each clear of the others.
    public static readonly Vector2 TargetsAt = new(0, 124);
    public static readonly Vector2 TargetsSize = new(548, 180);
    public static readonly Vector2 ToolsAt = new(0, -112);
    /// <summary>
    /// Centre of the button roots, which are 130 high and so reach up to -245; the booster row's
    /// node ends at -112 - 125 = -237, which leaves 8 units between them.
    /// </summary>
    public const float PlayY = -310f;
    /// <summary>
    /// Distance between slot centres, not edges: with slots 156 wide, 26 units stay free between
    /// neighbours.
    /// </summary>
    public const float SlotGap = 182f;
    /// <summary>The hard level's bonus badge, right of the gift above the goals box.</summary>
    public static readonly Vector2 RewardBadgeAt = new(150, 292);
    public static readonly Vector2 GiftAt = new(-230, 290);

    public static readonly Color BlueOutline = new(0.08f, 0.22f, 0.45f);
    public static readonly Color RedOutline = new(0.45f, 0.1f, 0.08f);

    public static Node BuildStart(Node parent) => Build<StartLayer>(parent, "StartLayer", lose: false).Node;

    public static Node BuildLose(Node parent) => Build<LoseLayer>(parent, "LoseLayer", lose: true).Node;

    /// <summary>
    /// The constraint to StartLayer lets one Fill serve both pop-ups, since LoseLayer inherits
    /// every field that is assigned.
    /// </summary>
    private static T Build<T>(Node parent, string name, bool lose) where T : StartLayer, new() =>
        PopupLayout.Build<T>(parent, name, PanelSize, "Level", (ui, panel) => Fill(ui, panel, lose));

    private static void Fill(StartLayer ui, Node panel, bool lose)
    {
        var host = panel.Host;
        // Found by path in the layout PopupLayout made; a missing node leaves null, and
        // SetLevelText then skips the level number.
        ui.lvTxt = panel.Find("Title/Text")?.GetComponent<Label>();
        ui.closeBtn = panel.Find("CloseBtn")?.GetComponent<Button>();
        // Index order is a contract: SetBackground reads 1 for a picked slot and 0 otherwise, and
        // SetBadge uses its kind directly as the index into addSp. A picture that is null leaves
        // the slot's current one in place.
        ui.toolBgSp[0] = UiSkin.Find(host, PopupArt.Slot);
        ui.toolBgSp[1] = UiSkin.Find(host, PopupArt.SlotPicked);
        ui.addSp[0] = UiSkin.Find(host, PopupArt.BadgeCount);
        ui.addSp[1] = UiSkin.Find(host, PopupArt.BadgeTick);
        ui.addSp[2] = UiSkin.Find(host, PopupArt.BadgePlus);
        ui.addSp[3] = UiSkin.Find(host, PopupArt.BadgeInfinite);
        ui.toolLockSp[0] = UiSkin.Find(host, "ui/lock");
        ui.coinBgSpr = UiSkin.Find(host, PopupArt.GoldPanel);

        BuildTargets(ui, panel);
        BuildDifficulty(panel);
        BuildGift(ui, panel);
        BuildTools(ui, panel, lose);
        BuildCoinLevel(ui, panel);
        BuildPlay(ui, panel, lose);
    }

    private static void BuildTargets(StartLayer ui, Node panel)
    {
        var box = UiSkin.Image(panel, "targets", PopupArt.Inset, TargetsSize, UiSkin.PanelColor, TargetsAt);
        box.RaycastTarget = false;
        ui.m_targets = box.Node;
        Caption(box.Node, "Caption", "Goals", new Vector2(0, 66));
        for (int i = 0; i < StartLayer.GoalSlots; i++)
        {
            // All four icons start on the same spot. ShowTargets spreads the used ones around the
            // centre and hides the rest, changing x but keeping this y; two goals, for example,
            // land at x -70 and 70.
            var icon = UiFactory.CreateImage(box.Node, "Target" + i, new Vector2(GoalIconSize, GoalIconSize), Color.White,
                position: new Vector2(0, -4));
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            // First child: the tick of a reached goal.
            var tick = UiSkin.Image(icon.Node, "Gou", "ui/check", new Vector2(58, 58), UiSkin.GreenColor, new Vector2(34, -30));
            tick.RaycastTarget = false;
            tick.Node.SetActive(false);
            // Must be created after the tick, because ShowTargets takes child 0 of the icon as the
            // tick; swapped, it would switch the number on and off instead.
            var count = UiFactory.CreateLabel(icon.Node, "Num", "0", 36, new Vector2(120, 44), Color.White, position: new Vector2(0, -54));
            UiSkin.Outline(count, Color.White, new Color(0.3f, 0.16f, 0.06f), 3f);
            count.RaycastTarget = false;
            ui.m_targetBox[i] = icon;
            ui.m_targetText[i] = count;
        }
    }

    // A hard level's title ribbon takes its colour, and a badge in the goals' corner shows the extra books and
    // coins a win pays.
    private static void BuildDifficulty(Node panel)
    {
        var host = panel.Host;
        var ribbon = panel.Find("Title");
        // Without a title node only the ribbon's colouring is skipped; the reward badge below is
        // still built.
        if (ribbon != null)
        {
            var look = ribbon.AddComponent<DifficultyImage>();
            look.m_diffBgSprites = new[] { UiSkin.Find(host, DifficultyArt.RibbonHard), UiSkin.Find(host, DifficultyArt.RibbonSuper) };
        }
        var holder = UiFactory.CreateNode(panel, "HardReward", DifficultyArt.BadgeSize, RewardBadgeAt);
        var badge = UiSkin.Image(holder, "Reward", DifficultyArt.BadgeHard, DifficultyArt.BadgeSize, UiSkin.RedColor);
        badge.RaycastTarget = false;
        var book = UiSkin.Image(badge.Node, "Book", DifficultyArt.Book, new Vector2(44, 44), UiSkin.PanelColor, new Vector2(-82, 2));
        book.RaycastTarget = false;
        var books = BadgeText(badge.Node, "InfoText", new Vector2(-34, 2));
        var coin = UiSkin.Image(badge.Node, "Coin", UiSkin.Coin, new Vector2(44, 44), UiSkin.PanelColor, new Vector2(14, 2));
        coin.RaycastTarget = false;
        var coins = BadgeText(badge.Node, "CoinText", new Vector2(70, 2));
        var reward = holder.AddComponent<DifficultRewardCtrl>();
        reward.m_bg = badge;
        reward.m_superSprite = UiSkin.Find(host, DifficultyArt.BadgeSuper);
        reward.m_infoText = books;
        reward.m_coinText = coins;
    }

    private static Label BadgeText(Node badge, string name, Vector2 at)
    {
        // Starts empty in a fixed 70 by 40 box; best fit shrinks longer numbers so they stay
        // beside their icon.
        var text = UiFactory.CreateLabel(badge, name, "", 28, new Vector2(70, 40), Color.White, position: at);
        text.BestFit = true;
        UiSkin.Outline(text, Color.White, new Color(0.3f, 0.1f, 0.05f), 2.5f);
        text.RaycastTarget = false;
        return text;
    }

    // The win-streak gift's widget; its box and info buttons open the gift's info pop-up.
    private static void BuildGift(StartLayer ui, Node panel) =>
        ui.m_giftBtn = WinStreakTemplates.BuildWidget(panel, GiftAt);

    private static void BuildTools(StartLayer ui, Node panel, bool lose)
    {
        var tools = UiFactory.CreateNode(panel, "tools", new Vector2(560, 250), ToolsAt);
        ui.m_tools = tools;
        Caption(tools, "Caption", lose ? "Try again with boosters" : "Select boosters", new Vector2(0, 112));
        for (int i = 0; i < StartLayer.SlotCount; i++)
        {
            // The offset i - 1 centres the row for exactly three slots, at x -182, 0 and 182;
            // another SlotCount needs another offset. StartLayer.InitTool adds the click listener
            // with the slot's index.
            var slot = UiSkin.Button(tools, "tool" + i, PopupArt.Slot, SlotSize, null, null, UiSkin.PanelColor,
                new Vector2((i - 1) * SlotGap, 0));
            slot.PressScale = 0.94f;
            // The + 1 mirrors StartLayer.SlotType, which maps slot 0 to reward type 1, so picture
            // and booster stay paired.
            var icon = UiSkin.Image(slot.Node, "icon", PopupArt.RewardTool(i + 1), new Vector2(104, 104), Color.White, new Vector2(0, 4));
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            var dot = UiSkin.Image(slot.Node, "dot", PopupArt.BadgeCount, new Vector2(58, 58), UiSkin.RedColor, new Vector2(56, 56));
            dot.RaycastTarget = false;
            // A child of the badge, so hiding the badge hides the number too, while SetBadge can
            // still hide the number alone for the tick, plus and unlimited badges.
            var num = UiFactory.CreateLabel(dot.Node, "num", "0", 30, new Vector2(58, 40), Color.White);
            UiSkin.Outline(num, Color.White, RedOutline, 2.5f);
            num.RaycastTarget = false;
            var limit = UiSkin.Image(slot.Node, "limitBg", PopupArt.Timer, new Vector2(136, 40), new Color(0.3f, 0.22f, 0.55f), new Vector2(0, -66));
            limit.Type = ImageType.Sliced;
            limit.RaycastTarget = false;
            var time = UiFactory.CreateLabel(limit.Node, "Text", "00:00", 26, new Vector2(130, 36), Color.White);
            time.RaycastTarget = false;
            // Hidden until ShowTimer finds an unlimited period to display, which also overwrites
            // the placeholder time.
            limit.Node.SetActive(false);
            // Built from the unlock constant, so the caption reads "Level 7" and follows any
            // change to it. ShowLocked reveals it.
            var lockText = UiFactory.CreateLabel(slot.Node, "lockText", "Level " + StartLayer.SlotUnlockLevel, 24, new Vector2(140, 30),
                UiSkin.TextDark, position: new Vector2(0, -52));
            lockText.RaycastTarget = false;
            lockText.Node.SetActive(false);
            // These arrays run in parallel with m_boosters and m_selected: index i must mean the
            // same slot in all of them.
            ui.toolBgs[i] = slot;
            ui.m_slotIcons[i] = icon;
            ui.m_slotDots[i] = dot;
            ui.m_slotNums[i] = num;
            ui.m_limitBgs[i] = limit.Node;
            ui.m_limitTexts[i] = time;
            ui.m_lockTexts[i] = lockText.Node;
        }
    }

    private static void BuildCoinLevel(StartLayer ui, Node panel)
    {
        // Covers the area of the goals and booster row, from y 300 down to -120, and so stays
        // hidden until ShowCoinLevel has switched those off.
        var art = UiFactory.CreateNode(panel, "coinLevel", new Vector2(560, 420), new Vector2(0, 90));
        var pile = UiSkin.Image(art, "Coins", PopupArt.CoinPile, new Vector2(250, 250), UiSkin.PanelColor, new Vector2(0, 60));
        pile.RaycastTarget = false;
        var text = UiFactory.CreateLabel(art, "Text", "Collect as many coins as you can!", 36, new Vector2(520, 100), UiSkin.TextDark,
            position: new Vector2(0, -130));
        text.BestFit = true;
        text.RaycastTarget = false;
        art.SetActive(false);
        ui.m_coinLevelArt = art;
    }

    private static void BuildPlay(StartLayer ui, Node panel, bool lose)
    {
        string play = lose ? "Retry" : "Play";
        // Each button gets a root of its own because StartLayer shows and hides buttons through
        // Node.Parent. Placed directly on the panel, hiding one button would hide the whole
        // pop-up.
        var single = UiFactory.CreateNode(panel, "PlayRoot", new Vector2(400, 130), new Vector2(0, PlayY));
        ui.playBtn = PlayButton(single, "playBtn", play, new Vector2(380, 124), Vector2.Zero, 54);

        // At x -142 and 142 with buttons 262 wide, the pair leaves a 22 unit gap in the middle.
        // Both roots stay hidden until WireVideo swaps them in for the single button.
        var pair = UiFactory.CreateNode(panel, "Play2Root", new Vector2(270, 130), new Vector2(-142, PlayY));
        ui.playBtn2 = PlayButton(pair, "playBtn2", play, new Vector2(262, 124), Vector2.Zero, 50);
        pair.SetActive(false);

        var videoRoot = UiFactory.CreateNode(panel, "VideoRoot", new Vector2(270, 130), new Vector2(142, PlayY));
        var video = UiSkin.Button(videoRoot, "videoBtn", UiSkin.ButtonBlue, new Vector2(262, 124), null, null, UiSkin.GreenColor);
        video.Node.AddComponent<ButtonTran>();
        var film = UiSkin.Image(video.Node, "Icon", PopupArt.Video, new Vector2(64, 64), UiSkin.RedColor, new Vector2(-78, 6));
        film.RaycastTarget = false;
        var caption = UiFactory.CreateLabel(video.Node, "Text", "+1 Booster", 30, new Vector2(150, 80), Color.White, position: new Vector2(34, 6));
        caption.BestFit = true;
        UiSkin.Outline(caption, Color.White, BlueOutline, 2.5f);
        caption.RaycastTarget = false;
        // Has to sit on the same node as the Button, since WireVideo looks that up from the
        // VideoButton to bind OnVideoEvent, which checks lives and level before passing the click
        // on.
        ui.videoBtn = video.Node.AddComponent<VideoButton>();
        videoRoot.SetActive(false);
    }

    private static Button PlayButton(Node parent, string name, string text, Vector2 size, Vector2 at, float fontSize)
    {
        var button = UiSkin.Button(parent, name, UiSkin.ButtonGreen, size, text, null, UiSkin.GreenColor, at, fontSize);
        button.Node.AddComponent<ButtonTran>();
        // The label exists only as a child made by UiSkin.Button, so it is looked up by name and
        // moved 6 units above the centre; if it is absent the button is returned as it is.
        var caption = button.Node.Find("Text")?.GetComponent<Label>();
        if (caption != null) caption.Node.LocalPosition = new Vector3(0, 6, 0);
        return button;
    }

    public static Label Caption(Node parent, string name, string text, Vector2 at, float size = 30f)
    {
        // The 500 wide box is centred on the given point relative to the parent, which keeps it
        // inside both the 548 wide goals box and the 560 wide booster row.
        var label = UiFactory.CreateLabel(parent, name, text, size, new Vector2(500, 40), UiSkin.TextDark, position: at);
        label.RaycastTarget = false;
        return label;
    }
}
