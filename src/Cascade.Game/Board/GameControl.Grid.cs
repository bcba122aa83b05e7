using System.Numerics;
using Cascade.Engine;
using Cascade.Game.Board.Obstacles;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Startup;

namespace Cascade.Game.Board;

/// <summary>
/// The level controller: the one object of the level scene that owns the board being played. Every per-cell
/// grid is 9 by 11 whatever the level's size and indexed [x][y], x from the left (named "row" throughout the
/// game) and y from the bottom ("col"). Pieces, obstacles and overlays reach it through <see cref="Instance"/>.
/// This file holds the grids, constants, geometry, screen fit and lifecycle; the other concerns live in the
/// partial files of their subsystems.
/// </summary>
public sealed partial class GameControl : Component
{
    // Hit states. Only _Available_ and _Prepare_To_Clear_ are ever stored; the others name the series.
    public const int _Disabled_ = 0;
    public const int _Available_ = 1;
    public const int _Build_Special_ = 2;
    public const int _Prepare_To_Clear_ = 3;
    public const int __Create_Fly_Clear = 4;
    public const int __Create_Row_Clear_ = 5;
    public const int __Create_Col_Clear_ = 6;
    public const int __Create_Area_Clear_ = 7;
    public const int __Create_Color_Row_Clear_ = 8;
    public const int __Create_Color_Col_Clear_ = 9;
    public const int __Create_Qiu_Clear_ = 10;
    // Cell kinds below zero: no piece stands there.
    /// <summary>Falling pieces pass through.</summary>
    public const int __Can_Fill_ = -1;
    /// <summary>New pieces enter the board in the cell below.</summary>
    public const int __Can_Create_ = -2;
    /// <summary>Closed.</summary>
    public const int __Not_Fill_Create_ = -3;

    public const int GridWidth = BoardGeometry.GridWidth;
    public const int GridHeight = BoardGeometry.GridHeight;

    /// <summary>The live controller; it keeps pointing at a destroyed one until the next level scene's is made.</summary>
    public static GameControl? Instance
    {
        get => GameHost.CurrentOrNull?.Services.Find<InstanceSlot>()?.Controller;
        private set => GameHost.Current.Services.Get<InstanceSlot>().Controller = value;
    }

    private sealed class InstanceSlot
    {
        public GameControl? Controller;
    }

    // ---------------- scene references ----------------

    /// <summary>Parent of cell effects.</summary>
    public Node? m_actionRoot;
    /// <summary>The goal panel; flying goal icons go under it.</summary>
    public Node? m_targetRoot;
    public Node? m_elementRoot;
    public Node? m_floorRoot;
    public Node? m_obstcaleRoot;
    /// <summary>Parent of the grid cells that take booster taps; hidden after set-up.</summary>
    public Node? m_boardLayer;
    public Node? m_mapGround;
    public Node? m_jamGround;
    public Node? m_grassGround;
    public Node? m_topBg;
    public Node? m_toolBg;
    public Node? m_TestBg;
    public Node? TouchPanel;
    /// <summary>Makes a plain piece under a parent (the scene's piece template).</summary>
    public Func<Node, Element>? m_element;
    /// <summary>Makes the grid cell of one open cell.</summary>
    public Func<Node, BoardCell>? m_geziObj;

    /// <summary>The match engine and level flow; null until they are attached.</summary>
    public IPlayRules? Rules { get; set; }

    // ---------------- state ----------------

    public bool m_isClearing;
    /// <summary>A light-ball sequence or a combination is still running: the turn waits for it.</summary>
    public bool m_isSpecialPlaying => m_specialPlayingCount > 0;
    /// <summary>Light-ball sequences and combinations running now; each ends its own.</summary>
    public int m_specialPlayingCount;
    public int m_busyCount;
    public int m_eventCount;
    public int m_eventPieceCount, m_eventPieceRow, m_eventPieceCol;

    /// <summary>H, the level's height.</summary>
    public int Col_InMap { get; private set; }
    /// <summary>W, the level's width.</summary>
    public int Row_InMap { get; private set; }

    public float m_screenScale { get; set; }
    public float m_touchScale { get; private set; }

    public int[][] StartFill_Arr = null!;
    public int[][] HitState_Arr = null!;
    public Element?[][] Element_Arr = null!;
    public int[][] Cell_Arr = null!;
    public Obstacle?[][] Obstacle_Arr = null!;
    /// <summary>Floor tile objects under the pieces.</summary>
    public Node?[][] Floor_Arr = null!;
    /// <summary>Cage objects over the pieces.</summary>
    public Node?[][] Cage_Arr = null!;
    public int[][] GuideMask_Arr = null!;
    public bool[][] Jam_Arr = null!;
    public int[][] Window_Arr = null!;
    public int[][] Jump_Arr = null!;
    public int[][] SetupKind_Arr = null!;
    public int[][] OnlySpecified_Arr = null!;
    public int[][] NutEnd_Arr = null!;
    public int[][] FlyTarge_Arr = null!;
    public bool[][] Roof_Arr = null!;
    public Node?[][] m_roofObjs = null!;
    public bool[][] GrassBg_Arr = null!;
    public bool[][] GrassSp_Arr = null!;
    /// <summary>Planned start colours: 0 not planned, -1 no plain piece, 1 to 5 a colour. Read only during set-up.</summary>
    public int[][] ElementType_Arr = null!;

    /// <summary>The player may touch the board.</summary>
    public bool m_touchEnble;

    public int m_moveNum;
    public List<Creator>? m_creators;
    public readonly List<int> m_colorPoolWork = new(64);
    /// <summary>Refill pool of every creator kind.</summary>
    public readonly List<int> m_showList = new(64);
    /// <summary>Colour pool of the start colours.</summary>
    public readonly List<int> m_showList2 = new(64);
    public readonly List<Obstacle> m_missileList = new();
    public readonly SortedDictionary<int, CurtainWindow> m_windowList = new();
    public readonly Dictionary<int, CurtainWindow> m_windowSortList = new();

    public int m_creatureMax, m_creatureOnBoard, m_creatureNeeded;
    public bool is_quit;
    public int m_magicTaken, m_magicStock;
    public int m_carrotTaken, m_carrotStock;
    public int m_seedTaken, m_seedStock;
    public readonly int[] m_columnSpawnCount = new int[20];
    public int m_dropStep, m_fillPending, m_comboCount;
    public bool m_levelDone, m_isWin, m_resultShown, m_stopClear;
    public int m_reviveCount, m_adReviveCount;
    public int m_winCoins, m_passExp;
    /// <summary>Seconds the board has stood idle, counted by the idle tick.</summary>
    public int ShowTipTime { get; set; }
    public int m_curLevel = 3;
    public int m_guideStep;
    public bool GuideSwitch;
    public readonly bool[] m_toolFree = new bool[4];
    public int m_curTool = -1;
    /// <summary>An in-level booster is selected.</summary>
    public bool ToolSwitch;
    /// <summary>Pre-level boosters still to be placed.</summary>
    public int bringCount;

    /// <summary>The level's corner tile codes, [c][r] with r from the top line; null when the file has none.</summary>
    public int[][]? m_groundCodes;

    private float _fitWidth, _fitHeight;

    // ---------------- geometry ----------------

    /// <summary>Centre of cell (x, y) in the board roots' local space.</summary>
    public Vector3 GetPoint(int x, int y) => BoardGeometry.GetPoint(x, y, Row_InMap, Col_InMap);

    public static Vector3 GetActualPoint(float x, float y) => new(x, y, 0f);
    public static Vector3 GetActualPoint2(float x, float y) => new(x, y, 0f);

    public bool InBoard(int x, int y) => x >= 0 && y >= 0 && x < Row_InMap && y < Col_InMap;

    /// <summary>Allocates every grid at 9 by 11 with its start value and lets the player touch the board.</summary>
    public void InitArrays()
    {
        StartFill_Arr = Grid(1);
        HitState_Arr = Grid(_Available_);
        Element_Arr = Grid<Element>();
        Cell_Arr = Grid(0);
        Obstacle_Arr = Grid<Obstacle>();
        Floor_Arr = Grid<Node>();
        Cage_Arr = Grid<Node>();
        GuideMask_Arr = Grid(0);
        Jam_Arr = Flags();
        Window_Arr = Grid(0);
        Jump_Arr = Grid(0);
        SetupKind_Arr = Grid(0);
        OnlySpecified_Arr = Grid(-1);
        NutEnd_Arr = Grid(0);
        FlyTarge_Arr = Grid(0);
        Roof_Arr = Flags();
        m_roofObjs = Grid<Node>();
        GrassBg_Arr = Flags();
        GrassSp_Arr = Flags();
        ElementType_Arr = Grid(0);
        m_touchEnble = true;
    }

    private static int[][] Grid(int start)
    {
        var g = new int[GridWidth][];
        for (int x = 0; x < GridWidth; x++)
        {
            g[x] = new int[GridHeight];
            if (start != 0) Array.Fill(g[x], start);
        }
        return g;
    }

    private static T?[][] Grid<T>() where T : class
    {
        var g = new T?[GridWidth][];
        for (int x = 0; x < GridWidth; x++) g[x] = new T?[GridHeight];
        return g;
    }

    private static bool[][] Flags()
    {
        var g = new bool[GridWidth][];
        for (int x = 0; x < GridWidth; x++) g[x] = new bool[GridHeight];
        return g;
    }

    // ---------------- screen fit ----------------

    /// <summary>The room the level screen leaves the board; the scene sets it to its bars.</summary>
    public BoardRoom m_boardRoom = new(200f, 130f, -60f);

    /// <summary>
    /// Fits the board to the screen: narrower than the design aspect the bars shrink with the width, and the board
    /// roots take the largest size at which the level's board, frame and a margin fit between the window's sides
    /// and the bars; the drag factor turns screen pixels into board units.
    /// </summary>
    public void AdaptScreen()
    {
        var fit = Host.Fit;
        _fitWidth = fit.ScreenWidth;
        _fitHeight = fit.ScreenHeight;
        var r = BoardGeometry.FitScreen(_fitWidth, _fitHeight, Row_InMap, Col_InMap, m_boardRoom);
        m_screenScale = r.ScreenScale;
        m_touchScale = r.TouchScale;
        var board = new Vector3(r.BoardScale);
        var bars = new Vector3(r.BarScale);
        SetScale(m_mapGround, board); SetScale(m_jamGround, board); SetScale(m_grassGround, board);
        SetScale(m_elementRoot, board); SetScale(m_floorRoot, board); SetScale(m_obstcaleRoot, board);
        SetScale(m_actionRoot, board); SetScale(m_targetRoot, board); SetScale(m_boardLayer, board);
        SetScale(m_topBg, bars); SetScale(m_toolBg, bars);
    }

    private static void SetScale(Node? node, Vector3 scale)
    {
        if (node != null) node.LocalScale = scale;
    }

    // ---------------- lifecycle ----------------

    protected override void Awake()
    {
        Instance = this;
        var scene = Host.Scenes.ActiveScene;
        GlobalData.uiRoot = scene.Find("Canvas/UIRoot");
        GlobalData.uiRoot2 = scene.Find("Canvas/UIRoot2");
        GlobalData.inGame = true;
        AdaptScreen();
    }

    protected override void Start()
    {
        GlobalData.level = SaveDataManager.Instance.GetWallet().curLevel;
        AnalyticsManager.LevelStart(GlobalData.level);
        ShowLevelNumber(GlobalData.level);
        InitArrays();
        LoadLevel();
        if (Rules != null) Rules.InitTool();
        if (Rules == this) EndTurnIfStartHasNoMove();
        HideLoadingOverlay();
        InvokeRepeating(nameof(HintTick), 1f, 1f, HintTick);
        if (GlobalData.level > 500) ShowLateBackground();
    }

    // A desktop window can be resized while a level runs; a phone never does, so this only refits on a change.
    protected override void Update()
    {
        var fit = Host.Fit;
        if (fit.ScreenWidth != _fitWidth || fit.ScreenHeight != _fitHeight) AdaptScreen();
    }

    private void HintTick()
    {
        if (Rules != null) Rules.HintTick();
    }

    public const string LoadingLayerPath = LoadingLayer.Path;

    // The scene change that led here went through the loading overlay; the new scene opens its own, opaque,
    // and fades it away over the board.
    private void HideLoadingOverlay()
    {
        var canvas = Host.Scenes.ActiveScene.Find("Canvas");
        if (canvas == null || !Host.Templates.Has(LoadingLayerPath)) return;
        LoadingLayer.OpenAndHide(null, canvas);
    }
}
