/*
 * Flattens the active scene and the persistent root into a list running from bottommost to topmost
 * node, so reading it backwards meets the topmost first. BuildOrder refills the shared list on
 * each call by walking both trees, carrying the world matrix, clip and pass-through flag
 * downwards. Nodes with a sort order are set aside and walked after the rest of their root.
 * HitTest and Back both rebuild the list before scanning it, so neither depends on an earlier
 * call.
 */
using System.Numerics;
using Cascade.Engine.Rendering;

namespace Cascade.Engine.Input;

// The nodes in draw order, as DrawPass walks them, for hit-testing and for "back".
public sealed partial class PointerRouter
{
    private struct Entry
    {
        public Node Node;
        public Matrix3x2 World;
        public RectF Clip;
        public bool Clipped;
        /// <summary>Under an opacity group that lets the pointer through.</summary>
        public bool PassThrough;
    }

    private struct Deferred : IDeferredNode
    {
        public Node Node;
        public Matrix3x2 ParentWorld;
        public bool PassThrough;
        public int Order { get; set; }
        public int Seq { get; set; }
    }

    private readonly List<Entry> _order = new(256);
    private readonly List<Deferred> _deferred = new(16);

    /// <summary>The topmost pointer target at a canvas point, or null.</summary>
    public Node? HitTest(Vector2 canvas)
    {
        BuildOrder();
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var e = _order[i];
            if (e.PassThrough || (e.Clipped && !e.Clip.Contains(canvas))) continue;
            if (Hits(e, canvas)) return e.Node;
        }
        return null;
    }

    private static bool Hits(in Entry e, Vector2 canvas)
    {
        var draws = e.Node.DrawComponents;
        bool inverted = false;
        Vector2 local = default;
        for (int i = 0; i < draws.Count; i++)
        {
            if (draws[i] is not Graphic g || !g.RaycastTarget || !g.Enabled || g.IsDestroyed) continue;
            // The inverse is worked out once, and only when a graphic needs it. A matrix with no
            // inverse, such as one with zero scale, makes the node unhittable.
            if (!inverted)
            {
                if (!Matrix3x2.Invert(e.World, out var inv)) return false;
                local = Vector2.Transform(canvas, inv);
                inverted = true;
            }
            if (g.HitTest(local)) return true;
        }
        return false;
    }

    private void BuildOrder()
    {
        _order.Clear();
        Walk(_host.Scenes.ActiveScene.Root);
        // Walked second, so persistent nodes rank above the whole scene, including its deferred
        // subtrees.
        Walk(_host.PersistentRoot);
    }

    private void Walk(Node root)
    {
        _deferred.Clear();
        WalkChildren(root, Matrix3x2.Identity, default, false, false);
        // Deferred subtrees are drawn after the rest, outside the masks they sat under; hit them the same way.
        int done = 0;
        while (done < _deferred.Count)
        {
            // Walking a deferred subtree can append more deferred nodes, so the unwalked tail is
            // sorted again before each pick; entries before done stay put.
            DeferredOrder.SortFrom(_deferred, done);
            var d = _deferred[done++];
            WalkNode(d.Node, d.ParentWorld, default, false, d.PassThrough);
        }
    }

    private void WalkChildren(Node node, in Matrix3x2 world, RectF clip, bool clipped, bool passThrough)
    {
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveSelf || c.IsDestroying) continue;
            if (c.SortOrder.HasValue)
            {
                // Seq is the index at which the node was found, unique within one root's walk. The
                // clip is not kept, but pass-through is.
                _deferred.Add(new Deferred { Node = c, ParentWorld = world, PassThrough = passThrough, Order = c.SortOrder.Value, Seq = _deferred.Count });
                continue;
            }
            WalkNode(c, world, clip, clipped, passThrough);
        }
    }

    private void WalkNode(Node node, in Matrix3x2 parentWorld, RectF clip, bool clipped, bool passThrough)
    {
        var group = node.GetComponent<OpacityGroup>();
        // Only ever switched on, so a nested group cannot turn the pointer back on for its
        // subtree.
        if (group != null && (!group.BlocksPointer || !group.Interactable)) passThrough = true;
        var world = node.LocalMatrix * parentWorld;
        // Added before the node's own mask is applied, so that mask clips descendants only.
        // Pass-through nodes are listed too, because Back reads this list.
        _order.Add(new Entry { Node = node, World = world, Clip = clip, Clipped = clipped, PassThrough = passThrough });
        var mask = node.GetComponent<RectMask>();
        if (mask != null && mask.Enabled)
        {
            var bounds = CanvasBounds(node.LocalRect, world);
            clip = clipped ? clip.Intersect(bounds) : bounds;
            clipped = true;
        }
        WalkChildren(node, world, clip, clipped, passThrough);
    }

    /// <summary>
    /// Smallest upright box around the four transformed corners. For a rotated mask it exceeds the
    /// mask itself: a 100 by 100 square turned 45 degrees gives a box about 141 wide.
    /// </summary>
    private static RectF CanvasBounds(RectF r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
