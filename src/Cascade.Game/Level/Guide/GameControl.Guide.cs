using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Game.Framework.Config;
using Cascade.Game.LevelFlow.Guide;

namespace Cascade.Game.Board;

// The in-level tutorial: a level's steps, shown one at each still board from the level's start on. A step
// darkens the screen, opens holes over its cells and, while it gates touches (GuideSwitch), lets the player
// touch only the cells it allows. Levels 8, 14, 17 and 19 first point at the booster they unlock, which is free
// for that one use; level 1's second step points at the goal panel.
public sealed partial class GameControl
{
    public const string GuideOnceKeyPrefix = "guide_lv_";
    /// <summary>Above this level, the pre-level boosters wait for the last tutorial step and are placed after it.</summary>
    public const int GuideHandOverLevel = 7;
    public const int GoalGuideLevel = 1;
    /// <summary>How far (canvas units) the arrow stands below the first goal icon, and above a booster button.</summary>
    public const float GoalArrowDrop = 135f;
    public const float ToolArrowRise = 120f;

    private static readonly int[] ToolGuideLevels = { 8, 14, 17, 19 };

    /// <summary>The level's tutorial, or null when it has none (or has been gone through before).</summary>
    public GuideConfig? m_guideConfig;
    /// <summary>The overlay while it lives; a dismissing tap destroys it and the next step makes a new one.</summary>
    public GuideCtrl? m_guideCtrl;
    /// <summary>Stands in for the booster bar in the booster steps; null means the controller's own bar.</summary>
    public IGuideToolBar? m_guideToolBar;

    private bool _guideChecked;
    private bool _guideFinished;
    private Action? _hideGuideAction;
    private Node? _diceArrow;
    // Objects a step draws above the mask, with the draw order each had before.
    private readonly List<(Node Node, int? Order)> _liftedAboveGuide = new(4);
    private readonly List<RectF> _guideKeepClear = new(12);

    /// <summary>The settings key that records a level's tutorial as gone through.</summary>
    public static string GuideOnceKey(int level) => GuideOnceKeyPrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The booster a level's tutorial teaches (0 hammer .. 3 dice), or -1.</summary>
    public static int ToolGuideIndex(int level) => Array.IndexOf(ToolGuideLevels, level);

    private IGuideToolBar? GuideToolBar => m_guideToolBar ?? (this as object as IGuideToolBar);

    /// <summary>The overlay, unless there is none or it is going.</summary>
    private GuideCtrl? LiveGuide => m_guideCtrl != null && !m_guideCtrl.Node.IsDestroying ? m_guideCtrl : null;

    /// <summary>The level start: the first tutorial step when the level has one, else the pre-level boosters.</summary>
    public void StartGuideOrBoosters()
    {
        if (!ShowGuide()) StartRoutine(StartLevelBoosters());
    }

    /// <summary>Shows the step due now; true when the level has a tutorial step at this point.</summary>
    public bool ShowGuide()
    {
        m_curLevel = GlobalData.level;
        if (!PrepareGuide()) return false;
        var steps = m_guideConfig!.stepList;
        int s = m_guideStep;
        if (s >= steps.Count) return false;
        if (m_curLevel == GoalGuideLevel && s == 1)
        {
            ShowGoalGuide(steps[s]);
            return true;
        }
        int tool = ToolGuideIndex(m_curLevel);
        if (tool >= 0)
        {
            if (s == 1) ShowBoardGuide(steps[s]);
            else if (s == 0) return ShowToolGuide(tool, steps[s]);
            return true;
        }
        ShowBoardGuide(steps[s]);
        return true;
    }

    // The tutorial begins with the level: it is looked up on the first call, and only on the untouched board
    // (a board entered past its start, as the editor's and the tests' are, has none). A level whose tutorial was
    // gone through before, or whose file cannot be read, has none; nor has a makers' showcase board.
    private bool PrepareGuide()
    {
        if (_guideChecked) return m_guideConfig != null;
        _guideChecked = true;
        int level = m_curLevel;
        if (m_isShowcase || LoadedMap == null || m_moveNum != LoadedMap.move) return false;
        if (Host.Settings.GetInt(GuideOnceKey(level)) == 1) return false;
        if (Scenes.StartScene.PlayerUnknown(Host)) return false;
        var path = GuideConfig.ResourceFor(level);
        if (!Host.Resources.Exists(path)) return false;
        return LoadGuide(GuideConfigReader.Parse(Host.Resources.LoadText(path), path, Host.Log.Warning));
    }

    /// <summary>
    /// Takes <paramref name="config"/> as this level's tutorial, from its first step; the touch mask takes the
    /// level's own size. False (and no tutorial) for none, an empty one or an unbuilt board.
    /// </summary>
    public bool LoadGuide(GuideConfig? config)
    {
        _guideChecked = true;
        _guideFinished = false;
        m_guideStep = 0;
        m_guideConfig = config != null && config.stepList.Count > 0 && Row_InMap > 0 && Col_InMap > 0 ? config : null;
        if (m_guideConfig == null) return false;
        GuideMask_Arr = new int[Row_InMap][];
        for (int x = 0; x < Row_InMap; x++) GuideMask_Arr[x] = new int[Col_InMap];
        return true;
    }

    private GuideCtrl EnsureGuide()
    {
        var live = LiveGuide;
        if (live != null) return live;
        var parent = m_actionRoot ?? Node;
        var node = Host.Templates.Has(GuideCtrl.TemplatePath)
            ? Host.Templates.Instantiate(GuideCtrl.TemplatePath, parent)
            : null;
        node ??= GuideMaskTemplate.Build(parent);
        m_guideCtrl = node.GetComponent<GuideCtrl>()!;
        return m_guideCtrl;
    }

    private GuideCtrl OpenGuide(GuideStep step, Action? dismiss)
    {
        var ctrl = EnsureGuide();
        ctrl.Node.SetActive(true);
        ctrl.Node.SetAsLastSibling();
        ctrl.HideHandAndArrow();
        ctrl.SetTxt(step.guideText, dismiss);
        ctrl.Show(step.isShowTap, step.kuangPos.X, step.kuangPos.Y, step.kuangPos.Z);
        return ctrl;
    }

    // A board step: holes over its cells, its cells open to touch, the hand over the first of them.
    private void ShowBoardGuide(GuideStep step)
    {
        LiftAboveGuide(m_roleSpine?.Node);
        var ctrl = OpenGuide(step, _hideGuideAction ??= HideGuide);
        GuideSwitch = true;
        int holes = 0;
        foreach (var p in step.showPoints)
            if (GuideCell(p, "hole", out int x, out int y))
            {
                var c = GetPoint(x, y);
                ctrl.AddCeil(c.X, c.Y);
                holes++;
            }
        // With holes the panel keeps every touch off the rest of the screen; the holes still pass theirs on.
        if (holes > 0) ctrl.SetPanelRaycastTarget(true);
        bool handPlaced = false;
        foreach (var p in step.swapPoints)
        {
            if (!GuideCell(p, "allowed cell", out int x, out int y)) continue;
            GuideMask_Arr[x][y] = 1;
            if (handPlaced) continue;
            var c = GetPoint(x, y);
            ctrl.SetHandPos(c.X, c.Y, 0f, step.direction);
            handPlaced = true;
        }
        PlaceGuideFrame(ctrl, step, null);
        m_guideStep++;
    }

    // Level 1's goal step: the arrow under the first goal icon, the goal panel drawn above the mask; no gate.
    private void ShowGoalGuide(GuideStep step)
    {
        var ctrl = OpenGuide(step, _hideGuideAction ??= HideGuide);
        var slot = m_targetBox.Length > 0 ? m_targetBox[0] : null;
        if (slot != null) ctrl.SetJiantou(slot.Node.Position - new Vector3(0, GoalArrowDrop, 0));
        PlaceGuideFrame(ctrl, step, slot?.Node);
        m_guideStep++;
        LiftAboveGuide(m_targetBg);
    }

    // A booster step: the button is lifted above the mask and shows its free badge, the arrow points down at
    // it and the panel swallows every other touch. Without a booster bar the tutorial cannot run: it ends here.
    private bool ShowToolGuide(int tool, GuideStep step)
    {
        var bar = GuideToolBar;
        var button = bar?.ToolButton(tool);
        if (bar == null || button == null)
        {
            Host.Log.Warning($"Level {m_curLevel}: no booster button {tool} for its tutorial; the tutorial is skipped.");
            m_guideStep = m_guideConfig!.stepList.Count;
            return false;
        }
        var ctrl = EnsureGuide();
        GuideSwitch = true;
        ctrl.Node.SetActive(true);
        ctrl.Node.SetAsLastSibling();
        ctrl.HideHandAndArrow();
        ctrl.SetTxt(step.guideText, null);
        ctrl.Show(step.isShowTap, step.kuangPos.X, step.kuangPos.Y, step.kuangPos.Z);
        ctrl.SetPanelRaycastTarget(true);
        LiftAboveGuide(button);
        bar.ShowToolFree(tool);
        ctrl.SetJiantou(button.Position + new Vector3(0, ToolArrowRise * m_screenScale, 0));
        ctrl.SetJiantouRotation(0, 0, 180f);
        PlaceGuideFrame(ctrl, step, button);
        m_guideStep++;
        return true;
    }

    /// <summary>
    /// The booster tutorial after its button was tapped (the bar has selected the booster): the button goes back
    /// to the bar and the next step shows the cell to use it on. The dice is fired from its panel's shuffle
    /// button, which answers as cell (0, 0).
    /// </summary>
    public void ContinueToolGuide(int tool)
    {
        HideGuide();
        ShowGuide();
        if (tool != 3) return;
        var shuffle = GuideToolBar?.OpenDiceGuide();
        GuideSwitch = true;
        if (InBoard(0, 0)) GuideMask_Arr[0][0] = 1;
        // The panel brings its own dark backdrop; the overlay keeps only its text.
        var live = LiveGuide;
        live?.HidePanelImage();
        if (shuffle == null) return;
        if (live != null && m_guideStep > 0) PlaceGuideFrame(live, m_guideConfig!.stepList[m_guideStep - 1], shuffle);
        _diceArrow = Host.Templates.Has(GuideMaskTemplate.ArrowPath)
            ? Host.Templates.Instantiate(GuideMaskTemplate.ArrowPath, shuffle)
            : GuideMaskTemplate.BuildArrow(shuffle);
        if (_diceArrow == null) return;
        _diceArrow.LocalPosition = new Vector3(0, ToolArrowRise, 0);
        _diceArrow.LocalRotation = 180f;
    }

    /// <summary>
    /// Ends the step: the overlay is hidden, what it lifted goes back and the gate opens, whether or not the
    /// overlay is still there (a dismissing tap destroys it before this runs). After the last step of a level
    /// above 7 the pre-level boosters that waited for the tutorial are placed; the tutorial is then stored as
    /// gone through, so it shows once.
    /// </summary>
    public void HideGuide()
    {
        var ctrl = LiveGuide;
        if (ctrl != null)
        {
            ctrl.ClearMask();
            ctrl.HideHandAndArrow();
            ctrl.Node.SetActive(false);
        }
        if (_diceArrow != null)
        {
            _diceArrow.Destroy();
            _diceArrow = null;
        }
        LowerFromGuide();
        GuideSwitch = false;
        ClearGuideMask();
        if (m_guideConfig == null || _guideFinished || m_guideStep != m_guideConfig.stepList.Count) return;
        _guideFinished = true;
        Host.Settings.SetInt(GuideOnceKey(m_curLevel), 1);
        if (GlobalData.level > GuideHandOverLevel)
        {
            m_guideStep++;
            HandOverLevelBoosters();
        }
    }

    /// <summary>An allowed cell was used: it closes, the gate opens and the step ends.</summary>
    public void HideGuide(int x, int y)
    {
        if (InBoard(x, y) && x < GuideMask_Arr.Length && y < GuideMask_Arr[x].Length) GuideMask_Arr[x][y] = 0;
        GuideSwitch = false;
        HideGuide();
    }

    // Every allowed cell closes with its step, or a dismissed step's cells would stay open into the next one.
    private void ClearGuideMask()
    {
        for (int x = 0; x < GuideMask_Arr.Length; x++) Array.Clear(GuideMask_Arr[x]);
    }

    // Config cells are truncated to ints; one outside the level's board is left out.
    private bool GuideCell(Vector2 p, string what, out int x, out int y)
    {
        x = (int)p.X;
        y = (int)p.Y;
        if (InBoard(x, y)) return true;
        Host.Log.Warning($"Level {m_curLevel} tutorial step {m_guideStep}: {what} ({x}, {y}) is off the {Row_InMap}x{Col_InMap} board; left out.");
        return false;
    }

    // The frame stays inside the screen, off the board where the step's move happens and off the cells and the
    // control the step points at; the step's own position only says where it would rather be.
    private void PlaceGuideFrame(GuideCtrl ctrl, GuideStep step, Node? control)
    {
        var keep = _guideKeepClear;
        keep.Clear();
        AddGuideCells(step.showPoints, keep);
        AddGuideCells(step.swapPoints, keep);
        RectF? board = keep.Count > 0 ? BoardCanvasRect() : null;
        if (control != null) keep.Add(GuideMask.Bounds(control.LocalRect, control.WorldMatrix));
        var screen = RectF.FromCenter(Vector2.Zero, Host.Fit.Size);
        ctrl.MoveFrameTo(GuideFramePlacement.Place(ctrl.FrameCanvasRect(), screen, board, keep));
    }

    private void AddGuideCells(List<Vector2> cells, List<RectF> into)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            int x = (int)cells[i].X, y = (int)cells[i].Y;
            if (InBoard(x, y)) into.Add(CellCanvasRect(x, y));
        }
    }

    /// <summary>A cell's square on the canvas.</summary>
    public RectF CellCanvasRect(int x, int y)
    {
        var c = GetPoint(x, y);
        var local = RectF.FromCenter(new Vector2(c.X, c.Y), new Vector2(BoardGeometry.CellSize));
        return m_elementRoot == null ? local : GuideMask.Bounds(local, m_elementRoot.WorldMatrix);
    }

    /// <summary>The bounds of the board's open cells on the canvas.</summary>
    public RectF BoardCanvasRect()
    {
        var mask = m_elementRoot?.GetComponent<RegionMask>();
        if (mask == null || mask.Count == 0) return Union(CellCanvasRect(0, 0), CellCanvasRect(Row_InMap - 1, Col_InMap - 1));
        var all = mask[0];
        for (int i = 1; i < mask.Count; i++) all = Union(all, mask[i]);
        return GuideMask.Bounds(all, m_elementRoot!.WorldMatrix);
    }

    private static RectF Union(RectF a, RectF b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        return new RectF(x0, y0, MathF.Max(a.XMax, b.XMax) - x0, MathF.Max(a.YMax, b.YMax) - y0);
    }

    private void LiftAboveGuide(Node? node)
    {
        if (node == null) return;
        for (int i = 0; i < _liftedAboveGuide.Count; i++)
            if (_liftedAboveGuide[i].Node == node) return;
        _liftedAboveGuide.Add((node, node.SortOrder));
        node.SortOrder = GuideCtrl.AboveOrder;
    }

    private void LowerFromGuide()
    {
        for (int i = 0; i < _liftedAboveGuide.Count; i++)
        {
            var (node, order) = _liftedAboveGuide[i];
            if (!node.IsDestroying) node.SortOrder = order;
        }
        _liftedAboveGuide.Clear();
    }
}
