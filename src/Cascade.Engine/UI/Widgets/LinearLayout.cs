using System.Numerics;

namespace Cascade.Engine.UI;

/// <summary>
/// Children in one line with <see cref="Spacing"/> between them: left to right (<see cref="HorizontalLayout"/>)
/// or top to bottom (<see cref="VerticalLayout"/>). The line as a whole, and each child across it, follow
/// <see cref="LayoutGroup.ChildAlignment"/>. Children keep their own sizes, except those with a layout element,
/// which get their preferred size.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly bool _vertical;
    private float _spacing;

    private protected LinearLayout(bool vertical) => _vertical = vertical;

    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }

    // Along = the axis children follow each other on; across = the other one.
    private float Along(Vector2 v) => _vertical ? v.Y : v.X;
    private float Across(Vector2 v) => _vertical ? v.X : v.Y;

    private void Measure(List<ChildState> children, out float along, out float across)
    {
        along = 0;
        across = 0;
        int n = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].Active) continue;
            along += Along(children[i].Size);
            across = MathF.Max(across, Across(children[i].Size));
            n++;
        }
        if (n > 1) along += _spacing * (n - 1);
    }

    protected override Vector2 PreferredSize(List<ChildState> children, Vector2 rectSize)
    {
        Measure(children, out float along, out float across);
        var p = Padding;
        return _vertical ? new Vector2(across + p.Horizontal, along + p.Vertical) : new Vector2(along + p.Horizontal, across + p.Vertical);
    }

    protected override void Arrange(List<ChildState> children, RectF rect)
    {
        Measure(children, out float along, out _);
        var p = Padding;
        var f = ChildAlignment.Factors();
        float innerLeft = rect.X + p.Left, innerBottom = rect.Y + p.Bottom;
        float innerW = rect.Width - p.Horizontal, innerH = rect.Height - p.Vertical;
        // Cursor: the left edge of the next child (horizontal) or its top edge (vertical).
        float cursor = _vertical
            ? innerBottom + (innerH - along) * f.Y + along
            : innerLeft + (innerW - along) * f.X;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.Active) continue;
            var size = c.Size;
            if (_vertical)
            {
                float left = innerLeft + (innerW - size.X) * f.X;
                Place(c.Node, rect, left, cursor - size.Y, size);
                cursor -= size.Y + _spacing;
            }
            else
            {
                float bottom = innerBottom + (innerH - size.Y) * f.Y;
                Place(c.Node, rect, cursor, bottom, size);
                cursor += size.X + _spacing;
            }
        }
    }
}

/// <summary>Lays the active children out left to right.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    public HorizontalLayout() : base(vertical: false) { }
}

/// <summary>Lays the active children out top to bottom.</summary>
public sealed class VerticalLayout : LinearLayout
{
    public VerticalLayout() : base(vertical: true) { }
}
