using System.Numerics;

namespace Cascade.Engine.UI;

/// <summary>
/// Base of the layout groups: places the node's active children inside the node's rect, in sibling order.
/// It lays out in LateUpdate, and only when something it reads changed since the last time: its settings,
/// its rect size or pivot, or any child's presence, active state, size, pivot or anchor. The check is a walk
/// over the children against a kept snapshot, so an idle layout costs little and allocates nothing.
/// Removing or disabling the group leaves the children where they are; enabling it again lays them out.
/// </summary>
public abstract class LayoutGroup : Component
{
    /// <summary>What the layout last saw of one child.</summary>
    protected struct ChildState
    {
        public Node Node;
        public bool Active;
        /// <summary>The child's size for layout: its preferred size when it has a layout element, else its size.</summary>
        public Vector2 Size;
        /// <summary>True when the size came from a layout element, so the layout sets the child to it.</summary>
        public bool Preferred;
        public Vector2 Pivot;
        public Vector2 Anchor;
    }

    private List<ChildState> _built = new(8);
    private List<ChildState> _seen = new(8);
    private RectPadding _padding;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private int _version;
    private int _builtVersion = -1;
    private Vector2 _builtSize;
    private Vector2 _builtPivot;
    private bool _refreshing;

    public RectPadding Padding { get => _padding; set => Set(ref _padding, value); }
    public TextAnchor ChildAlignment { get => _alignment; set => Set(ref _alignment, value); }

    /// <summary>How many times the children were placed (diagnostics, tests).</summary>
    public int LayoutPasses { get; private set; }

    /// <summary>Forces a layout at the next check (for changes the snapshot cannot see).</summary>
    public void MarkDirty() => _version++;

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _version++;
    }

    protected internal override void OnEnable() => MarkDirty();
    protected internal override void LateUpdate() => Refresh();

    /// <summary>Lays out now when anything changed; returns whether it did.</summary>
    public bool Refresh()
    {
        if (!IsActiveAndEnabled || _refreshing) return false;
        _refreshing = true;
        try
        {
            Observe(_seen);
            if (!Differs()) return false;
            Build();
            return true;
        }
        finally { _refreshing = false; }
    }

    /// <summary>Lays out now whether or not anything changed (code that reads child positions right after adding them).</summary>
    public void LayoutNow()
    {
        if (_refreshing) return;
        _refreshing = true;
        try
        {
            Observe(_seen);
            Build();
        }
        finally { _refreshing = false; }
    }

    private void Build()
    {
        var fitter = Node.GetComponent<ContentSizeFitter>();
        for (int pass = 0; ; pass++)
        {
            if (fitter != null && fitter.IsActiveAndEnabled)
            {
                var size = Node.Size;
                if (fitter.HorizontalFit == FitMode.PreferredSize) size.X = PreferredSize(_seen, size).X;
                if (fitter.VerticalFit == FitMode.PreferredSize) size.Y = PreferredSize(_seen, size).Y;
                Node.Size = size;
            }
            Arrange(_seen, Node.LocalRect);
            // Arranging may resize children (grid cells, preferred sizes); remember what they are now.
            Observe(_built);
            // A wrapped label wants another height once it has its new width: go again until sizes hold.
            if (pass == 2 || PreferredSizesHold(_built)) break;
            (_seen, _built) = (_built, _seen);
        }
        LayoutPasses++;
        _builtVersion = _version;
        _builtSize = Node.RectSize;
        _builtPivot = Node.Pivot;
    }

    private static bool PreferredSizesHold(List<ChildState> states)
    {
        for (int i = 0; i < states.Count; i++)
        {
            var c = states[i];
            if (c.Active && c.Preferred && c.Node.Size != c.Size) return false;
        }
        return true;
    }

    private bool Differs()
    {
        if (_builtVersion != _version || _builtSize != Node.RectSize || _builtPivot != Node.Pivot) return true;
        if (_built.Count != _seen.Count) return true;
        for (int i = 0; i < _seen.Count; i++)
        {
            var a = _seen[i];
            var b = _built[i];
            if (a.Node != b.Node || a.Active != b.Active || a.Size != b.Size || a.Pivot != b.Pivot || a.Anchor != b.Anchor)
                return true;
        }
        return false;
    }

    private void Observe(List<ChildState> into)
    {
        into.Clear();
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.IsDestroying) continue; // gone at the end of this frame: lay out as if it were gone already
            bool active = c.ActiveSelf;
            var state = new ChildState { Node = c, Active = active, Size = c.Size, Pivot = c.Pivot, Anchor = c.Anchor };
            if (active)
            {
                // A nested layout that fits its own size settles first, so this one sees its final size.
                c.GetComponent<LayoutGroup>()?.Refresh();
                var element = c.GetComponent<ILayoutElement>();
                if (element != null && (element is not Component comp || comp.Enabled))
                {
                    state.Size = element.PreferredSize;
                    state.Preferred = true;
                }
                else state.Size = c.Size;
            }
            into.Add(state);
        }
    }

    /// <summary>Size the children need with this layout's settings (used by <see cref="ContentSizeFitter"/>).</summary>
    protected abstract Vector2 PreferredSize(List<ChildState> children, Vector2 rectSize);

    /// <summary>Places the active children inside <paramref name="rect"/> (the node's local rect).</summary>
    protected abstract void Arrange(List<ChildState> children, RectF rect);

    protected static int CountActive(List<ChildState> children)
    {
        int n = 0;
        for (int i = 0; i < children.Count; i++) if (children[i].Active) n++;
        return n;
    }

    /// <summary>Puts a child so that its rect of <paramref name="size"/> has its lower-left corner at (left, bottom) in the parent's local space.</summary>
    protected static void Place(Node child, RectF parentRect, float left, float bottom, Vector2 size)
    {
        if (child.Size != size) child.Size = size;
        var pivotPoint = new Vector2(left + child.Pivot.X * size.X, bottom + child.Pivot.Y * size.Y);
        // Local positions are measured from the anchor point of the parent's rect.
        var anchorPoint = child.StretchToParent
            ? Vector2.Zero
            : new Vector2(parentRect.X + child.Anchor.X * parentRect.Width, parentRect.Y + child.Anchor.Y * parentRect.Height);
        child.AnchoredPosition = pivotPoint - anchorPoint;
    }
}
