using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Team;

/// <summary>
/// A scrolling column of rows for the team screens: the rows are the children of <see cref="ScrollView.Content"/>,
/// which grows downwards as rows are added. A line of text in the list's middle says when it is empty or its
/// request failed. Sideways drags go on to the home screen's paged view, so the list never traps a swipe.
/// </summary>
public sealed class TeamList : Component
{
    public ScrollView? m_scrollRect;
    public Label? m_statusText;

    protected override bool Updates => false;

    protected override void Start()
    {
        if (m_scrollRect != null) m_scrollRect.HandOffTo ??= Node.Parent?.GetComponentInParent<ScrollView>();
    }

    public Node? Content => m_scrollRect?.Content;

    public int RowCount
    {
        get
        {
            var content = Content;
            if (content == null) return 0;
            int n = 0;
            for (int i = 0; i < content.ChildCount; i++) if (!content.GetChild(i)!.IsDestroying) n++;
            return n;
        }
    }

    /// <summary>Destroys every row and goes back to the top.</summary>
    public void Clear()
    {
        var content = Content;
        if (content != null)
            for (int i = content.ChildCount - 1; i >= 0; i--) content.GetChild(i)!.Destroy();
        ToTop();
        Say(null);
    }

    /// <summary>Puts the first row at the top at once. (The content's top is its pivot, so this holds however
    /// many rows there are; a normalised scroll would misplace a list shorter than the view.)</summary>
    public void ToTop()
    {
        if (m_scrollRect?.Content is not { } content) return;
        m_scrollRect.Velocity = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Shows a list reply: for a refusal the server's words (the rows stay); otherwise the rows <paramref name="add"/>
    /// makes under the content for the entries it takes (it says whether it took one), or <paramref name="none"/>
    /// when it took none.
    /// </summary>
    public void Show<T>(TeamReply<List<T>> reply, Func<Node, T, int, bool> add, string none) where T : class
    {
        var entries = reply.data;
        if (entries == null)
        {
            Say(TeamText.Refusal(reply));
            return;
        }
        Clear();
        var content = Content;
        if (content == null) return;
        int shown = 0;
        for (int i = 0; i < entries.Count; i++) if (add(content, entries[i], i)) shown++;
        if (shown == 0) Say(none);
    }

    /// <summary>Shows a line in the list's middle, or hides it for null.</summary>
    public void Say(string? text)
    {
        if (m_statusText == null) return;
        m_statusText.Text = text ?? "";
        m_statusText.Node.SetActive(text != null);
    }

    /// <summary>A list of <paramref name="size"/> at <paramref name="at"/> under <paramref name="parent"/>, with
    /// <paramref name="spacing"/> between rows.</summary>
    public static TeamList Build(Node parent, string name, Vector2 size, Vector2 at, float spacing = 8f)
    {
        var view = UiFactory.CreateNode(parent, name, size, at);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        var content = UiFactory.CreateNode(view, "Content", new Vector2(size.X, 0));
        content.Anchor = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayout>();
        layout.Spacing = spacing;
        layout.Padding = new RectPadding(0, 0, 8, 8);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        var status = UiFactory.CreateLabel(view, "Status", "", 32, new Vector2(size.X - 60, 160), UiSkin.TextDark);
        status.Wrap = true;
        status.BestFit = true;
        status.RaycastTarget = false;
        status.Node.SetActive(false);
        var list = view.AddComponent<TeamList>();
        list.m_scrollRect = scroll;
        list.m_statusText = status;
        return list;
    }
}
