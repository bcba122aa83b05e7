using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow;
using Cascade.Game.LevelFlow.Boosters;
using Cascade.Game.LevelFlow.Guide;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Board;

// The in-level booster bar: four buttons that select the hammer, glove, cannon or dice, the dark panel behind a
// selected one, the counts from the wallet (a plus to buy when none is left, an infinity while an unlimited
// period runs), and buying one in the level. Firing lives in GameControl.ToolFire.
public sealed partial class GameControl : IGuideToolBar
{
    public const float ToolPanelAlpha = 0.8f;
    /// <summary>Draw and touch order of the selected button above the panel.</summary>
    public const int ToolButtonSortOrder = 10;
    /// <summary>Draw and touch order of the board above the panel while a booster waits for its cell.</summary>
    public const int ToolBoardSortOrder = 5;
    private const string ToolTickName = nameof(ToolLimitTick);

    /// <summary>The four booster buttons on the bar, hammer to dice.</summary>
    public readonly Button?[] m_toolBtns = new Button?[ToolRules.Count];
    public readonly Image?[] m_toolIcons = new Image?[ToolRules.Count];
    public readonly Image?[] m_toolNumBgs = new Image?[ToolRules.Count];
    public readonly Label?[] m_toolNumTexts = new Label?[ToolRules.Count];
    /// <summary>Boosters owned, as the wallet had them when last read.</summary>
    public readonly int[] m_toolCounts = new int[ToolRules.Count];
    /// <summary>The dark panel behind a selected booster (with its <see cref="ToolPanel"/>).</summary>
    public Node? m_toolPanel;
    /// <summary>Button faces: resting (0) and selected (1).</summary>
    public readonly Picture?[] m_toolBgSps = new Picture?[2];
    /// <summary>Count badges: with the number (0), with a plus to buy (1), unlimited (2).</summary>
    public readonly Picture?[] m_addSps = new Picture?[3];

    private readonly Node?[] _toolFreeTags = new Node?[ToolRules.Count];
    private readonly Node?[] _toolLocks = new Node?[ToolRules.Count];
    private readonly Node?[] _toolLimits = new Node?[ToolRules.Count];
    private readonly Label?[] _toolLimitTexts = new Label?[ToolRules.Count];
    private readonly Vector3[] _toolHomePositions = new Vector3[ToolRules.Count];
    private readonly Vector3[] _toolHomeScales = new Vector3[ToolRules.Count];
    private readonly int[] _toolHomeSiblings = new int[ToolRules.Count];
    private int _toolPanelSibling = -1;
    private bool _toolsReady;

    /// <summary>
    /// Level start, once the board is built: the listeners, each button's lock or count, then the tutorial step
    /// due now or, when there is none, the placing of the pre-level boosters.
    /// </summary>
    public void InitTool()
    {
        if (_toolsReady) return;
        _toolsReady = true;
        var events = EventCenter.Instance;
        events.AddListener(this, EventNames.BuyToolAction, OnToolBought);
        events.AddListener(this, EventNames.ChangeCoin, RefreshToolCounts);
        ToolSwitch = false;
        if (m_toolBtns[0] == null) BoosterBarTemplate.Build(this);
        if (m_toolPanel != null) _toolPanelSibling = m_toolPanel.SiblingIndex;
        ReadToolCounts();
        int level = GlobalData.level;
        for (int i = 0; i < ToolRules.Count; i++) SetUpToolButton(i, level);
        events.AddListener(this, EventNames.HidePanel, HideToolPanel);
        events.AddListener(this, EventNames.BoostClick, OnBoostClick);
        StartToolTickIfNeeded();
        StartGuideOrBoosters();
    }

    private void SetUpToolButton(int i, int level)
    {
        var button = m_toolBtns[i];
        if (button == null) return;
        var node = button.Node;
        var face = node.GetComponent<Image>();
        if (face != null) face.AlphaHitMinimum = 0.1f;
        m_toolIcons[i] = node.Find("icon")?.GetComponent<Image>();
        m_toolNumBgs[i] = node.Find("numbg")?.GetComponent<Image>();
        m_toolNumTexts[i] = node.Find("numbg/Text")?.GetComponent<Label>();
        _toolFreeTags[i] = node.Find("freebg");
        _toolLocks[i] = node.Find("suo");
        _toolLimits[i] = node.Find("limitbg");
        _toolLimitTexts[i] = node.Find("limitbg/Text")?.GetComponent<Label>();
        _toolHomePositions[i] = node.LocalPosition;
        _toolHomeScales[i] = node.LocalScale;
        _toolHomeSiblings[i] = node.SiblingIndex;
        if (!ToolRules.IsUnlocked(i, level))
        {
            button.Interactable = false;
            m_toolIcons[i]?.Node.SetActive(false);
            m_toolNumBgs[i]?.Node.SetActive(false);
            _toolLimits[i]?.SetActive(false);
            _toolLocks[i]?.SetActive(true);
            return;
        }
        _toolLocks[i]?.SetActive(false);
        ShowToolCount(i);
    }

    private void ReadToolCounts()
    {
        var save = SaveDataManager.Instance;
        for (int i = 0; i < ToolRules.Count; i++) m_toolCounts[i] = save.GetBooster(ToolRules.TypeOf(i)).num;
    }

    /// <summary>
    /// Whether booster <paramref name="index"/> is in an unlimited period now. A period that has run out ends
    /// here, so the wallet counts again from the next use.
    /// </summary>
    public bool ToolUnlimited(int index)
    {
        if (!ToolRules.IsValid(index)) return false;
        var record = SaveDataManager.Instance.GetBooster(ToolRules.TypeOf(index));
        if (!record.isUnlimit) return false;
        if (BoosterPeriod.IsRunning(record, Host.WallClock.Now)) return true;
        record.isUnlimit = false;
        return false;
    }

    /// <summary>The button's badge: an infinity and the time left while unlimited, else the count, or a plus when none is left.</summary>
    private void ShowToolCount(int i)
    {
        if (!ToolRules.IsUnlocked(i, GlobalData.level)) return;
        var badge = m_toolNumBgs[i];
        var text = m_toolNumTexts[i];
        bool unlimited = ToolUnlimited(i);
        _toolLimits[i]?.SetActive(unlimited && !m_toolFree[i] && m_curTool != i);
        string shown;
        int kind;
        if (unlimited)
        {
            kind = 2;
            shown = "";
            var limit = _toolLimitTexts[i];
            if (limit != null) limit.Text = BoosterPeriod.TimeText(ToolSecondsLeft(i));
        }
        else if (m_toolCounts[i] < 1)
        {
            kind = 1;
            shown = "";
        }
        else
        {
            kind = 0;
            shown = m_toolCounts[i].ToString(CultureInfo.InvariantCulture);
        }
        if (badge != null && m_addSps[kind] != null) badge.Picture = m_addSps[kind];
        if (text != null) text.Text = shown;
    }

    private int ToolSecondsLeft(int i) =>
        BoosterPeriod.SecondsLeft(SaveDataManager.Instance.GetBooster(ToolRules.TypeOf(i)), Host.WallClock.Now);

    // While any period runs, its countdown is redrawn once a second; the button returns to its count when it ends.
    private void StartToolTickIfNeeded()
    {
        if (IsInvoking(ToolTickName)) return;
        for (int i = 0; i < ToolRules.Count; i++)
        {
            if (!ToolRules.IsUnlocked(i, GlobalData.level) || !ToolUnlimited(i)) continue;
            InvokeRepeating(ToolTickName, 1f, 1f, ToolLimitTick);
            return;
        }
    }

    private void ToolLimitTick()
    {
        bool any = false;
        for (int i = 0; i < ToolRules.Count; i++)
        {
            if (!ToolRules.IsUnlocked(i, GlobalData.level)) continue;
            any |= ToolUnlimited(i);
            ShowToolCount(i);
        }
        if (!any) CancelInvoke(ToolTickName);
    }

    /// <summary>A booster button: buy one when none is left, put a selected booster back, or select this one.</summary>
    public void UseTool(int index)
    {
        if (!ToolRules.IsValid(index) || !ToolRules.IsUnlocked(index, GlobalData.level)) return;
        if (!m_touchEnble || m_isWin || m_isClearing || MovesFree < 1) return;
        if (m_toolFree[index] && GuideSwitch)
        {
            UseToolGuided(index);
            return;
        }
        if (!ToolRules.CanUse(m_toolCounts[index], ToolUnlimited(index)))
        {
            OpenToolShop(index);
            return;
        }
        if (m_curTool != -1)
        {
            HideToolPanel();
            return;
        }
        SelectTool(index);
    }

    private void SelectTool(int index)
    {
        ToolSwitch = true;
        m_curTool = index;
        m_boardLayer?.SetActive(true);
        ShowToolPanel(index);
    }

    private void OpenToolShop(int index)
    {
        var node = LevelScreens.Open(Host, LevelPopups.BoosterLayer, GlobalData.uiRoot);
        var layer = node?.GetComponent<BoosterLayer>();
        if (layer == null)
        {
            Host.Log.Warning($"No booster purchase pop-up in this build; booster {index} cannot be bought here.");
            return;
        }
        layer.InitTool(ToolRules.BuyIndex(index));
        layer.ShowCoin();
    }

    /// <summary>The dark panel over the screen with the booster's name and help; its button is lifted above it.</summary>
    public void ShowToolPanel(int index)
    {
        var panelNode = m_toolPanel;
        var button = ToolRules.IsValid(index) ? m_toolBtns[index] : null;
        if (panelNode == null || button == null) return;
        panelNode.SetActive(true);
        var panel = panelNode.GetComponent<ToolPanel>();
        panel?.SetLightPos(button.Node.Position);
        panel?.SetTitle(index);
        var shade = panelNode.GetComponent<Image>();
        if (shade != null) shade.Color = new Color(0f, 0f, 0f, ToolPanelAlpha);

        button.Node.SetParent(panelNode, keepWorldPosition: true);
        button.Node.SortOrder = ToolButtonSortOrder;
        SetToolFace(index, selected: true);
        m_toolNumBgs[index]?.Node.SetActive(false);
        _toolLimits[index]?.SetActive(false);

        if (index == ToolRules.Dice)
        {
            // The dice aims at no cell: its panel covers the board too, and fires from the shuffle button.
            var top = Host.Scenes.ActiveScene.Find("Canvas/UIRoot3");
            if (top != null) panelNode.SetParent(top, keepWorldPosition: false);
        }
        else if (BoardNode is { } board) board.SortOrder = ToolBoardSortOrder;
    }

    /// <summary>Puts the selected booster back: panel hidden, its button home on the bar, the board no longer aimed at.</summary>
    public void HideToolPanel()
    {
        int index = m_curTool;
        if (!ToolRules.IsValid(index)) return;
        var panelNode = m_toolPanel;
        if (panelNode != null)
        {
            var shade = panelNode.GetComponent<Image>();
            if (shade != null) shade.Color = Color.Clear;
            panelNode.SetActive(false);
            if (index == ToolRules.Dice && panelNode.Parent != m_toolBg?.Parent && m_toolBg?.Parent != null)
            {
                panelNode.SetParent(m_toolBg.Parent, keepWorldPosition: false);
                if (_toolPanelSibling >= 0) panelNode.SetSiblingIndex(_toolPanelSibling);
            }
        }
        ReturnToolButton(index);
        if (BoardNode is { } board) board.SortOrder = null;
        ToolSwitch = false;
        m_curTool = -1;
        m_boardLayer?.SetActive(false);
    }

    // The button goes back to its place on the bar with its resting face and its badge.
    private void ReturnToolButton(int index)
    {
        var button = m_toolBtns[index];
        if (button == null || m_toolBg == null) return;
        var node = button.Node;
        if (node.Parent != m_toolBg) node.SetParent(m_toolBg, keepWorldPosition: false);
        node.LocalPosition = _toolHomePositions[index];
        node.LocalScale = _toolHomeScales[index];
        node.SetSiblingIndex(_toolHomeSiblings[index]);
        node.SortOrder = null;
        SetToolFace(index, selected: false);
        if (!m_toolFree[index]) m_toolNumBgs[index]?.Node.SetActive(true);
        ShowToolCount(index);
    }

    private void SetToolFace(int index, bool selected)
    {
        var face = m_toolBtns[index]?.GetComponent<Image>();
        var picture = m_toolBgSps[selected ? 1 : 0];
        if (face != null && picture != null) face.Picture = picture;
    }

    // The node holding every board layer (the cell targets included).
    private Node? BoardNode => m_boardLayer?.Parent;

    /// <summary>The tutorial's free use: the "free" tag in place of the count.</summary>
    public void ShowToolFree(int index)
    {
        if (!ToolRules.IsValid(index)) return;
        m_toolFree[index] = true;
        _toolFreeTags[index]?.SetActive(true);
        m_toolNumBgs[index]?.Node.SetActive(false);
        _toolLimits[index]?.SetActive(false);
    }

    public void HideToolFree(int index)
    {
        if (!ToolRules.IsValid(index)) return;
        m_toolFree[index] = false;
        _toolFreeTags[index]?.SetActive(false);
        if (m_curTool != index) m_toolNumBgs[index]?.Node.SetActive(true);
        ShowToolCount(index);
    }

    /// <summary>"ChangeCoin": a purchase may have changed counts or started a period; every badge is redrawn.</summary>
    public void RefreshToolCounts()
    {
        ReadToolCounts();
        for (int i = 0; i < ToolRules.Count; i++) ShowToolCount(i);
        StartToolTickIfNeeded();
    }

    /// <summary>"BuyToolAction": a booster was bought on the purchase pop-up; an in-level one is selected at once.</summary>
    public void OnToolBought(object? argument)
    {
        if (argument is not int buyIndex) return;
        int index = ToolRules.FromBuyIndex(buyIndex);
        if (index < 0) return;
        ReadToolCounts();
        ShowToolCount(index);
        UseTool(index);
    }
}
