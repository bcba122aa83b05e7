namespace Cascade.Engine.UI;

public enum FitMode { Unconstrained, PreferredSize }

/// <summary>
/// Sizes its node to what the content asks for, per axis: a layout group's children plus its padding, or
/// else the preferred size of a layout element on the node (a label's text). The node grows about its pivot,
/// so a scroll list's content with its pivot at the top grows downwards.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode _horizontal;
    private FitMode _vertical;

    public FitMode HorizontalFit { get => _horizontal; set { _horizontal = value; Changed(); } }
    public FitMode VerticalFit { get => _vertical; set { _vertical = value; Changed(); } }

    private void Changed()
    {
        if (Node != null) Node.GetComponent<LayoutGroup>()?.MarkDirty();
    }

    protected internal override void OnEnable() => Changed();
    protected internal override void OnDisable() => Changed();

    protected internal override void LateUpdate()
    {
        // With a layout group the group sizes the node as part of its own pass.
        var group = Node.GetComponent<LayoutGroup>();
        if (group != null && group.IsActiveAndEnabled)
        {
            group.Refresh();
            return;
        }
        var element = Node.GetComponent<ILayoutElement>();
        if (element == null || (element is Component c && !c.Enabled)) return;
        // A wrapped label's height follows its width, so a new width may ask for one more round.
        for (int pass = 0; pass < 3; pass++)
        {
            var preferred = element.PreferredSize;
            var size = Node.Size;
            if (_horizontal == FitMode.PreferredSize) size.X = preferred.X;
            if (_vertical == FitMode.PreferredSize) size.Y = preferred.Y;
            if (size == Node.Size) break;
            Node.Size = size;
        }
    }
}
