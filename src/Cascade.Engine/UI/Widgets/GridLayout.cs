using System.Numerics;

namespace Cascade.Engine.UI;

public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }

/// <summary>Which way the grid fills first: along rows (<see cref="Horizontal"/>) or down columns.</summary>
public enum GridAxis { Horizontal, Vertical }

public enum GridConstraint
{
    /// <summary>As many columns as fit the width (rows, when filling vertically, as fit the height).</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>
/// Lays the active children out in cells of <see cref="CellSize"/> with <see cref="Spacing"/> between them,
/// starting from <see cref="StartCorner"/> and filling along <see cref="StartAxis"/>. The block of used cells is
/// placed inside the padded rect by <see cref="LayoutGroup.ChildAlignment"/> (MiddleCenter: children centred).
/// Children take the cell size unless <see cref="ResizeChildren"/> is off; then they keep their size, centred in their cell.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridCorner _corner;
    private GridAxis _axis;
    private GridConstraint _constraint;
    private int _constraintCount = 2;
    private bool _resizeChildren = true;

    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, Vector2.Max(value, Vector2.Zero)); }
    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }
    public GridCorner StartCorner { get => _corner; set => Set(ref _corner, value); }
    public GridAxis StartAxis { get => _axis; set => Set(ref _axis, value); }
    public GridConstraint Constraint { get => _constraint; set => Set(ref _constraint, value); }
    /// <summary>Columns or rows for the fixed constraints; at least 1.</summary>
    public int ConstraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }
    public bool ResizeChildren { get => _resizeChildren; set => Set(ref _resizeChildren, value); }

    /// <summary>Columns and rows actually used by <paramref name="n"/> children in a rect of this size.</summary>
    private void Shape(int n, Vector2 rectSize, bool forPreferredWidth, out int cols, out int rows)
    {
        cols = rows = 0;
        if (n == 0) return;
        var p = Padding;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = Math.Min(_constraintCount, n);
                rows = Ceil(n, _constraintCount);
                break;
            case GridConstraint.FixedRowCount:
                rows = Math.Min(_constraintCount, n);
                cols = Ceil(n, _constraintCount);
                break;
            default:
                if (forPreferredWidth)
                {
                    // A flexible grid sized to its content has no width to fit into: aim for a square.
                    cols = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n)));
                    rows = Ceil(n, cols);
                }
                else if (_axis == GridAxis.Horizontal)
                {
                    cols = Math.Clamp(Fit(rectSize.X - p.Horizontal, _cellSize.X, _spacing.X), 1, n);
                    rows = Ceil(n, cols);
                }
                else
                {
                    rows = Math.Clamp(Fit(rectSize.Y - p.Vertical, _cellSize.Y, _spacing.Y), 1, n);
                    cols = Ceil(n, rows);
                }
                break;
        }
        // Filling along one axis, a short last line does not shrink the other axis' count.
        if (_axis == GridAxis.Horizontal) cols = Math.Min(cols, n);
        else rows = Math.Min(rows, n);
    }

    private static int Ceil(int n, int d) => (n + d - 1) / d;

    // Whole cells that fit in a length (with a little slack so 3 x 80 fits exactly in 240).
    private static int Fit(float length, float cell, float spacing) =>
        cell + spacing <= 0 ? int.MaxValue : (int)MathF.Floor((length + spacing) / (cell + spacing) + 1e-4f);

    private Vector2 BlockSize(int cols, int rows) => new(
        cols > 0 ? cols * _cellSize.X + (cols - 1) * _spacing.X : 0,
        rows > 0 ? rows * _cellSize.Y + (rows - 1) * _spacing.Y : 0);

    protected override Vector2 PreferredSize(List<ChildState> children, Vector2 rectSize)
    {
        int n = CountActive(children);
        Shape(n, rectSize, forPreferredWidth: true, out int wc, out _);
        Shape(n, rectSize, forPreferredWidth: false, out _, out int hr);
        var p = Padding;
        return new Vector2(BlockSize(wc, 1).X + p.Horizontal, BlockSize(1, hr).Y + p.Vertical);
    }

    protected override void Arrange(List<ChildState> children, RectF rect)
    {
        int n = CountActive(children);
        if (n == 0) return;
        Shape(n, new Vector2(rect.Width, rect.Height), false, out int cols, out int rows);
        var block = BlockSize(cols, rows);
        var p = Padding;
        var f = ChildAlignment.Factors();
        float left = rect.X + p.Left + (rect.Width - p.Horizontal - block.X) * f.X;
        float top = rect.Y + p.Bottom + (rect.Height - p.Vertical - block.Y) * f.Y + block.Y;
        bool fromRight = _corner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = _corner is GridCorner.LowerLeft or GridCorner.LowerRight;

        int k = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.Active) continue;
            int x, y;
            if (_axis == GridAxis.Horizontal) { x = k % cols; y = k / cols; }
            else { y = k % rows; x = k / rows; }
            k++;
            if (fromRight) x = cols - 1 - x;
            if (fromBottom) y = rows - 1 - y;
            float cellLeft = left + x * (_cellSize.X + _spacing.X);
            float cellBottom = top - y * (_cellSize.Y + _spacing.Y) - _cellSize.Y;
            if (_resizeChildren) Place(c.Node, rect, cellLeft, cellBottom, _cellSize);
            else
                Place(c.Node, rect, cellLeft + (_cellSize.X - c.Size.X) * 0.5f, cellBottom + (_cellSize.Y - c.Size.Y) * 0.5f, c.Size);
        }
    }
}
