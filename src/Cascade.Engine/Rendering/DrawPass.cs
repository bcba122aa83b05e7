using System.Numerics;

namespace Cascade.Engine.Rendering;

/// <summary>
/// Walks the tree in order (children after their parent, in sibling order) and lets each drawing component draw.
/// Subtrees whose node has a <see cref="Node.SortOrder"/> are set aside and drawn after the rest, lowest order
/// first, ties in tree order. Allocates nothing once its lists have grown.
/// </summary>
internal sealed class DrawPass
{
    private struct Deferred : IDeferredNode
    {
        public Node Node;
        public Matrix3x2 ParentWorld;
        public float Alpha;
        public int Order { get; set; }
        public int Seq { get; set; }
    }

    private readonly List<Deferred> _deferred = new(32);
    private readonly DrawContext _ctx;
    // True while a region mask draws its children again for its second and later rects.
    private bool _repeatPass;

    public DrawPass(DrawContext ctx) => _ctx = ctx;

    public int NodesDrawn { get; private set; }

    public void Draw(Node root)
    {
        _deferred.Clear();
        NodesDrawn = 0;
        DrawChildren(root, Matrix3x2.Identity, 1f);
        // Deferred subtrees may defer further subtrees of their own; keep going until none are left.
        int done = 0;
        while (done < _deferred.Count)
        {
            DeferredOrder.SortFrom(_deferred, done);
            var d = _deferred[done++];
            DrawNode(d.Node, d.ParentWorld, d.Alpha);
        }
    }

    private void DrawChildren(Node node, in Matrix3x2 world, float alpha)
    {
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveSelf) continue;
            if (c.SortOrder.HasValue)
            {
                if (_repeatPass) continue; // set aside on the region's first pass already
                _deferred.Add(new Deferred { Node = c, ParentWorld = world, Alpha = alpha, Order = c.SortOrder.Value, Seq = _deferred.Count });
                continue;
            }
            DrawNode(c, world, alpha);
        }
    }

    private void DrawNode(Node node, in Matrix3x2 parentWorld, float alpha)
    {
        var group = node.GetComponent<OpacityGroup>();
        if (group != null) alpha *= group.Alpha;
        if (alpha <= 0f) return;
        var world = node.LocalMatrix * parentWorld;
        NodesDrawn++;
        var draws = node.DrawComponents;
        for (int i = 0; i < draws.Count; i++)
        {
            var comp = draws[i];
            if (!comp.Enabled) continue;
            _ctx.Node = node;
            _ctx.World = world;
            _ctx.Alpha = alpha;
            comp.Draw(_ctx);
        }
        var region = node.GetComponent<RegionMask>();
        if (region == null || region.Count == 0) DrawChildren(node, world, alpha);
        else
        {
            bool outer = _repeatPass;
            for (int r = 0; r < region.Count; r++)
            {
                _ctx.Node = node;
                _ctx.World = world;
                _ctx.Renderer.PushClip(_ctx.ScreenBounds(region[r]));
                _repeatPass = outer || r > 0;
                DrawChildren(node, world, alpha);
                _ctx.Renderer.PopClip();
            }
            _repeatPass = outer;
        }
        for (int i = draws.Count - 1; i >= 0; i--)
        {
            var comp = draws[i];
            if (!comp.Enabled) continue;
            _ctx.Node = node;
            _ctx.World = world;
            _ctx.Alpha = alpha;
            comp.AfterChildrenDrawn(_ctx);
        }
    }
}
