using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Board;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Home.Settings;

namespace Cascade.Game.Scenes;

/// <summary>
/// Builds the level scene: the canvas with its background and pop-up roots, the board roots and layers, the
/// top bar (level label, moves, goal panel, the gear menu), the booster bar's place, the music, and the level
/// controller wired to them.
/// The controller is added last, so its references are in place when it wakes.
/// </summary>
public static class GameScene
{
    /// <summary>Where the board's centre sits on the canvas: below the top bar, above the booster bar.</summary>
    public static readonly Vector3 BoardCentre = new(0, -24, 0);
    public const float TopBarHeight = 176f;
    /// <summary>The goals' tray in the bar's panel: between the moves badge and the gear.</summary>
    public static readonly Vector2 GoalTraySize = new(416, 120);
    public static readonly Vector2 GoalTrayAt = new(26, -10);
    public const float ToolBarHeight = 130f;
    public const string SettingRootName = "SettingRoot";
    /// <summary>The gear, at the right end of the top bar's panel.</summary>
    public static readonly Vector2 GearAt = new(292, 8);

    public static void Build(Scene scene)
    {
        var host = scene.Root.Host;
        PieceLook.RegisterMissing(host.Pictures);

        var canvas = UiCanvas.Create(scene).Node;
        var bg = UiFactory.CreateImage(canvas, "bg", PieceLook.Background);
        bg.Node.StretchToParent = true;
        bg.RaycastTarget = false;

        var board = canvas.CreateChild("Board");
        board.LocalPosition = BoardCentre;
        Node Layer(string name) => board.CreateChild(name);
        var mapGround = Layer("MapGround");
        var jamGround = Layer("JamGround");
        jamGround.SetActive(false);
        var grassGround = Layer("GrassGround");
        grassGround.SetActive(false);
        var floorRoot = Layer("FloorRoot");
        var elementRoot = Layer("ElementRoot");
        var obstacleRoot = Layer("ObstacleRoot");
        var boardLayer = Layer("BoardLayer");
        var actionRoot = Layer("ActionRoot");

        var top = BuildTopBar(canvas, out var levelText, out var moveText, out var targetBg, out var slots, out var counts);
        var tools = UiFactory.CreateNode(canvas, "ToolBg", new Vector2(CanvasFit.ReferenceWidth, ToolBarHeight));
        tools.Anchor = new Vector2(0.5f, 0f);
        tools.Pivot = new Vector2(0.5f, 0f);

        var targetRoot = canvas.CreateChild("TargetRoot");
        var testBg = UiFactory.CreateLabel(canvas, "TestBg", "TEST", 36, new Vector2(200, 60), Color.FromBytes(255, 90, 90),
            position: new Vector2(0, -ToolBarHeight * 0.5f)).Node;
        testBg.Anchor = new Vector2(0.5f, 0f);
        testBg.SetActive(false);
        if (Editor.EditorSession.IsTestPlay) BuildBackToEditor(canvas);
        var touchPanel = UiFactory.CreateBlocker(canvas, "TouchPanel").Node;
        touchPanel.SetActive(false);
        // The open gear menu and its dark layer sit here: over the board and both bars, under the pop-ups.
        var settingRoot = canvas.CreateChild(SettingRootName);
        settingRoot.StretchToParent = true;
        foreach (var name in new[] { "UIRoot", "UIRoot2", "UIRoot3" }) canvas.CreateChild(name).StretchToParent = true;
        SettingMenuTemplate.Build(top.Find("Panel")!, GearAt, settingRoot);
        SceneMusic.Create(scene.Root);

        var controllerNode = scene.Root.CreateChild("GameControl");
        controllerNode.SetActive(false);
        var gc = controllerNode.AddComponent<GameControl>();
        gc.m_mapGround = mapGround;
        gc.m_jamGround = jamGround;
        gc.m_grassGround = grassGround;
        gc.m_floorRoot = floorRoot;
        gc.m_elementRoot = elementRoot;
        gc.m_obstcaleRoot = obstacleRoot;
        gc.m_boardLayer = boardLayer;
        gc.m_actionRoot = actionRoot;
        gc.m_targetRoot = targetRoot;
        gc.m_topBg = top;
        gc.m_toolBg = tools;
        gc.m_TestBg = testBg;
        gc.TouchPanel = touchPanel;
        gc.m_levelText = levelText;
        gc.m_moveText = moveText;
        gc.m_targetBg = targetBg;
        gc.m_targetBox = slots;
        gc.m_targeText = counts;
        gc.m_background = bg;
        gc.m_boardRoom = new BoardRoom(TopBarHeight, ToolBarHeight, BoardCentre.Y);
        controllerNode.SetActive(true);
    }

    /// <summary>During a test play from the level editor: a button under the top bar, at the left, that goes back to it.</summary>
    private static void BuildBackToEditor(Node canvas)
    {
        var back = UiFactory.CreateButton(canvas, "BackToEditor", new Vector2(120, 48), "Editor",
            () => canvas.Host.Scenes.LoadScene(GameScenes.Editor), Color.FromBytes(255, 220, 120), position: new Vector2(80, -250), fontSize: 24);
        back.Node.Anchor = new Vector2(0f, 1f);
    }

    // The bar: the moves badge on the left, the goals in one row in a tray with the level's tag on top, the gear on
    // the right.
    private static Node BuildTopBar(Node canvas, out Label levelText, out Label moveText, out Node targetBg, out Image?[] slots, out Label?[] counts)
    {
        var pictures = canvas.Host.Pictures;
        var top = UiFactory.CreateNode(canvas, "TopBg", new Vector2(CanvasFit.ReferenceWidth, TopBarHeight));
        top.Anchor = new Vector2(0.5f, 1f);
        top.Pivot = new Vector2(0.5f, 1f);
        var panel = UiFactory.CreateImage(top, "Panel", new Vector2(700, TopBarHeight - 20), Color.White, pictures.Get("ui/panel"));
        panel.RaycastTarget = false; // centred in the bar's rect, which hangs from the canvas's top edge

        var moveBg = UiFactory.CreateImage(panel.Node, "MoveBg", TopBarArt.MovesBadgeSize, Color.White, pictures.Get("ui/moves_badge"),
            position: new Vector2(-262, 0));
        moveBg.RaycastTarget = false;
        var moveCaption = UiFactory.CreateLabel(moveBg.Node, "Caption", "Moves", 24, new Vector2(120, 30), ArtPalette.Cream,
            position: new Vector2(0, 44));
        moveCaption.RaycastTarget = false;
        moveText = UiFactory.CreateLabel(moveBg.Node, "MoveText", "0", 64, new Vector2(130, 76), Color.White,
            position: new Vector2(0, -16));
        moveText.OutlineWidth = 3;
        moveText.OutlineColor = TopBarArt.MovesBlueDeep;
        moveText.BestFit = true;
        moveText.RaycastTarget = false;

        var tray = UiFactory.CreateImage(panel.Node, "GoalTray", GoalTraySize, Color.White, pictures.Get("ui/goal_tray"), position: GoalTrayAt);
        tray.RaycastTarget = false;
        var tag = UiFactory.CreateImage(panel.Node, "LevelTag", new Vector2(190, 36), Color.White, pictures.Get("ui/level_tag"),
            position: new Vector2(GoalTrayAt.X, GoalTrayAt.Y + GoalTraySize.Y / 2));
        tag.RaycastTarget = false;
        levelText = UiFactory.CreateLabel(tag.Node, "LevelText", "level : ", 24, new Vector2(170, 32), TopBarArt.TagInk);
        levelText.BestFit = true;
        levelText.RaycastTarget = false;

        targetBg = UiFactory.CreateNode(panel.Node, "TargetBg", new Vector2(GoalTraySize.X - 20, 70), GoalTrayAt + new Vector2(0, 10));
        slots = new Image?[GameControl.GoalSlots];
        counts = new Label?[GameControl.GoalSlots];
        for (int i = 0; i < GameControl.GoalSlots; i++)
        {
            var slot = UiFactory.CreateImage(targetBg, "Target" + i, new Vector2(64, 64), Color.White);
            slot.PreserveAspect = true;
            slot.RaycastTarget = false;
            var tick = UiFactory.CreateImage(slot.Node, "Gou", "ui/check", new Vector2(40, 40));
            tick.Node.LocalPosition = new Vector3(0, -50, 0);
            tick.Node.SetActive(false);
            var count = UiFactory.CreateLabel(slot.Node, "Num", "0", 38, new Vector2(96, 42), ArtPalette.TextBrown, position: new Vector2(0, -50));
            count.BestFit = true;
            count.MinFontSize = 18;
            count.RaycastTarget = false;
            slots[i] = slot;
            counts[i] = count;
        }
        return top;
    }
}
