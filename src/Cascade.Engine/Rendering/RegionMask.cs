namespace Cascade.Engine.Rendering;

/// <summary>
/// Clips the node's children to a region made of rects in the node's local space (axis-aligned on screen), for
/// shapes a single rect cannot hold. The children are drawn once per rect, each time clipped to it; the rects
/// must not overlap, or what lies in two of them is drawn twice. With no rects the children draw unclipped.
/// Subtrees with their own sort order are drawn after the tree and are not clipped.
/// </summary>
public sealed class RegionMask : Component
{
    private readonly List<RectF> _rects = new(8);

    protected internal override bool Updates => false;

    public int Count => _rects.Count;
    public RectF this[int i] => _rects[i];

    public void Clear() => _rects.Clear();
    public void Add(RectF localRect) => _rects.Add(localRect);
}
