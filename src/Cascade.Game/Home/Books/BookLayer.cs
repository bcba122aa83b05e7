using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Books;

/// <summary>
/// The event's stage list: the current stage on top, and every stage of the period as a row, the last at
/// the top and the first at the bottom, done rows ticked, the current one lit and the rest locked. It opens
/// scrolled to the current stage. The info button shows the start pop-up in its place.
/// </summary>
public sealed class BookLayer : BookEventLayer
{
    /// <summary>Rows stand this far apart; the scroll to the current stage counts in it.</summary>
    public const float RowPitch = 187f;

    public Node? m_loadBarBg;
    public Button? m_closeBtn;
    public Button? m_InfoBtn;
    public ScrollView? m_scrollRect;
    /// <summary>Row of stage 1; the scene places it at the bottom.</summary>
    public BookItem? m_startItem;
    /// <summary>Row of stage 2, and the pattern of the rows above it.</summary>
    public BookItem? m_contentItem;
    /// <summary>Row of the last stage.</summary>
    public BookItem? m_endItem;
    /// <summary>The glow behind the current row's medallion.</summary>
    public Node? m_guangObj;

    public BookStep? curStep;
    public readonly List<BookItem> bookItems = new();
    /// <summary>The content's scroll when the list shows its bottom (stage 1).</summary>
    public float listTop;

    protected override void Start()
    {
        LevelPopups.Bind(m_closeBtn, OnCloseEvent);
        LevelPopups.Bind(m_InfoBtn, OnShowInfoEvent);
        if (!LoadData()) return;
        RefreshProgress();
        BuildStageList();
    }

    public bool LoadData()
    {
        if (!LoadStage()) return false;
        curStep = BookPeriod.StepAt(bookConfigs!, level);
        return true;
    }

    public void RefreshProgress()
    {
        ShowProgress();
        if (level >= bookConfigs!.list.Count) m_guangObj?.SetActive(false);
    }

    public void BuildStageList()
    {
        var stages = bookConfigs!.list;
        int n = stages.Count;
        bookItems.Clear();
        var content = m_scrollRect?.Content ?? m_contentItem?.Node.Parent;
        if (m_startItem != null) bookItems.Add(m_startItem);
        // Short tables have no middle rows, and a one-stage table no last row of its own.
        if (n >= 3 && m_contentItem != null) bookItems.Add(m_contentItem);
        else m_contentItem?.Node.SetActive(false);
        for (int i = 2; i <= n - 2 && m_contentItem != null && content != null; i++)
        {
            var clone = RowFrom(content, i);
            clone.Node.SetAsFirstSibling();
            var step = stages[i];
            if (step.boxKind < 1) InitFirst(clone, i + 1, step);
            else clone.InitBox(i + 1, step.list, step.boxKind);
            bookItems.Add(clone);
        }
        if (n >= 2 && m_endItem != null)
        {
            m_endItem.Node.SetAsFirstSibling();
            bookItems.Add(m_endItem);
        }
        else m_endItem?.Node.SetActive(false);

        if (m_startItem != null) InitFirst(m_startItem, 1, stages[0]);
        if (n >= 3 && m_contentItem != null) InitFirst(m_contentItem, 2, stages[1]);
        if (n >= 2 && m_endItem != null) InitFirst(m_endItem, n, stages[n - 1]);

        for (int i = 0; i < bookItems.Count; i++)
        {
            if (i < level) bookItems[i].SetCompleted();
            else if (i == level) MarkCurrent(bookItems[i]);
        }
        FitContent(content, n);
        ScrollToCurrent(content);
    }

    /// <summary>The info button: the start pop-up in the list's place; its close brings the list back.</summary>
    public void OnShowInfoEvent()
    {
        SoundManager.Instance.PlaySound("button");
        var node = Host.Templates.Instantiate(BookPanel.BeginPath, UiRoots.Main());
        if (node == null) return;
        var begin = node.GetComponent<BookBeginLayer>();
        if (begin != null) begin.preObj = Node;
        Node.SetActive(false);
    }

    // The rows 1, 2 and the last show their stage's first reward, whatever the stage gives.
    private static void InitFirst(BookItem row, int stage, BookStep step)
    {
        if (step.list.Count > 0 && step.list[0] != null) row.InitData(stage, step.list[0]);
        else row.InitBox(stage, step.list, Math.Max(1, step.boxKind));
    }

    private static BookItem RowFrom(Node content, int index)
    {
        var node = BookTemplates.BuildRow(content);
        node.Name = "Row" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return node.GetComponent<BookItem>()!;
    }

    private void MarkCurrent(BookItem row)
    {
        row.SetUnlock();
        if (row.m_bgBtn?.GetComponent<Image>() is { } plate) BookTemplates.LightRow(plate);
        var dotHolder = row.m_levelDot?.Node.Parent;
        if (m_guangObj == null || dotHolder == null) return;
        m_guangObj.SetActive(true);
        m_guangObj.SetParent(row.Node, keepWorldPosition: false);
        m_guangObj.LocalPosition = dotHolder.LocalPosition;
        m_guangObj.SetAsFirstSibling();
    }

    // The content is as tall as its rows; its full scroll is what is left of it below the view.
    private void FitContent(Node? content, int n)
    {
        if (content == null) return;
        int rows = Math.Min(n, bookItems.Count);
        var layout = content.GetComponent<VerticalLayout>();
        float pad = layout == null ? 0f : layout.Padding.Vertical;
        float rowHeight = m_startItem?.Node.Size.Y ?? RowPitch;
        content.Size = new Vector2(content.Size.X, rows * RowPitch - (RowPitch - rowHeight) + pad);
        layout?.Refresh();
        float view = m_scrollRect?.Node.RectSize.Y ?? 0f;
        listTop = MathF.Max(0f, content.Size.Y - view);
    }

    private void ScrollToCurrent(Node? content)
    {
        if (m_scrollRect == null || content == null) return;
        if (level <= 1)
        {
            m_scrollRect.VerticalNormalizedPosition = 0f;
            return;
        }
        float y = listTop - (RowPitch * level - 2f * RowPitch);
        if (y > 0f) content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
    }
}
