using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.LevelFlow.Guide;

/// <summary>
/// The tutorial's dark panel: it covers the whole screen except its holes, drawn as plain rects around them, and
/// when it takes touches it takes them everywhere but in a hole, so what shows through a hole (a piece, a board
/// cell) can still be touched. The holes are the active children of <see cref="HoleRoot"/> and, while shown,
/// <see cref="ExtraHole"/>; each is its node's rect.
/// </summary>
public sealed class GuideMask : Graphic
{
    public Node? HoleRoot { get; set; }
    public Node? ExtraHole { get; set; }

    // Reused between frames: the hole rects on screen and the band edges.
    private RectF[] _holes = new RectF[8];
    private float[] _edges = new float[18];
    private int _holeCount;

    /// <summary>Holes open now (the drawn ones).</summary>
    public int OpenHoles
    {
        get
        {
            int n = 0;
            if (HoleRoot != null)
                for (int i = 0; i < HoleRoot.ChildCount; i++)
                    if (IsOpen(HoleRoot.GetChild(i))) n++;
            if (IsOpen(ExtraHole)) n++;
            return n;
        }
    }

    private static bool IsOpen(Node? hole) => hole != null && hole.ActiveSelf && !hole.IsDestroying;

    public override bool HitTest(Vector2 local)
    {
        var canvas = Node.LocalToWorld(local);
        if (HoleRoot != null)
            for (int i = 0; i < HoleRoot.ChildCount; i++)
                if (InHole(HoleRoot.GetChild(i), canvas)) return false;
        return !InHole(ExtraHole, canvas);
    }

    private static bool InHole(Node? hole, Vector2 canvas) =>
        IsOpen(hole) && hole!.LocalRect.Contains(hole.WorldToLocal(canvas));

    protected override void Draw(DrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0f) return;
        var r = context.Renderer;
        float w = r.ScreenWidth, h = r.ScreenHeight;
        CollectHoles(context.Fit.View, w, h);
        PaintAround(r, _holes.AsSpan(0, _holeCount), w, h, color, _edges);
    }

    /// <summary>
    /// Paints a w by h screen, except the holes, with rects that never overlap (so a translucent panel has one
    /// shade). <paramref name="edges"/> is scratch room for 2 + 2 x the holes' count values.
    /// </summary>
    public static void PaintAround(IPainter p, ReadOnlySpan<RectF> holes, float w, float h, Color color, float[] edges)
    {
        if (holes.Length == 0)
        {
            p.FillRect(new RectF(0, 0, w, h), color);
            return;
        }
        int n = SortedEdges(holes, h, edges);
        for (int e = 0; e + 1 < n; e++)
        {
            float y0 = edges[e], y1 = edges[e + 1];
            if (y1 > y0) FillBand(p, holes, y0, y1, w, color);
        }
    }

    // One horizontal band: dark from the left edge to the first hole, between holes, and after the last.
    private static void FillBand(IPainter p, ReadOnlySpan<RectF> holes, float y0, float y1, float w, Color color)
    {
        float cursor = 0f;
        while (true)
        {
            // Of the holes across this band not yet passed, the one whose left edge comes first.
            int next = -1;
            for (int i = 0; i < holes.Length; i++)
            {
                var hole = holes[i];
                if (hole.Y > y0 || hole.YMax < y1 || hole.XMax <= cursor) continue;
                if (next < 0 || hole.X < holes[next].X) next = i;
            }
            if (next < 0) break;
            var n = holes[next];
            if (n.X > cursor) p.FillRect(new RectF(cursor, y0, n.X - cursor, y1 - y0), color);
            cursor = MathF.Max(cursor, n.XMax);
        }
        if (cursor < w) p.FillRect(new RectF(cursor, y0, w - cursor, y1 - y0), color);
    }

    private void CollectHoles(in Matrix3x2 view, float w, float h)
    {
        _holeCount = 0;
        if (HoleRoot != null)
            for (int i = 0; i < HoleRoot.ChildCount; i++) AddHole(HoleRoot.GetChild(i), view, w, h);
        AddHole(ExtraHole, view, w, h);
    }

    private void AddHole(Node? hole, in Matrix3x2 view, float w, float h)
    {
        if (!IsOpen(hole)) return;
        var b = Bounds(hole!.LocalRect, hole.WorldMatrix * view);
        float x0 = Math.Clamp(b.X, 0, w), x1 = Math.Clamp(b.XMax, 0, w), y0 = Math.Clamp(b.Y, 0, h), y1 = Math.Clamp(b.YMax, 0, h);
        if (x1 <= x0 || y1 <= y0) return;
        if (_holeCount == _holes.Length)
        {
            Array.Resize(ref _holes, _holes.Length * 2);
            Array.Resize(ref _edges, _holes.Length * 2 + 2);
        }
        _holes[_holeCount++] = new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    // The top and bottom of the screen and of every hole, in order.
    private static int SortedEdges(ReadOnlySpan<RectF> holes, float h, float[] edges)
    {
        int n = 0;
        edges[n++] = 0f;
        edges[n++] = h;
        for (int i = 0; i < holes.Length; i++)
        {
            edges[n++] = holes[i].Y;
            edges[n++] = holes[i].YMax;
        }
        for (int i = 1; i < n; i++)
        {
            float v = edges[i];
            int j = i - 1;
            while (j >= 0 && edges[j] > v)
            {
                edges[j + 1] = edges[j];
                j--;
            }
            edges[j + 1] = v;
        }
        return n;
    }

    /// <summary>The axis-aligned bounds of <paramref name="r"/> carried by <paramref name="m"/>.</summary>
    internal static RectF Bounds(RectF r, in Matrix3x2 m)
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
