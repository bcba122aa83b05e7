using System.Numerics;
using Cascade.Engine.Input;
using Cascade.Engine.Rendering;

namespace Cascade.Engine.UI;

/// <summary>What happens when the content is pulled past its edges.</summary>
public enum ScrollMovement
{
    /// <summary>It follows the finger with growing resistance and springs back on release.</summary>
    Elastic,
    /// <summary>It stops at the edges.</summary>
    Clamped,
    /// <summary>No edges.</summary>
    Unrestricted,
}

/// <summary>
/// Scrolls its content (a child node) inside the node's rect, which clips it. Dragging moves the content,
/// released content keeps its speed and slows down (inertia), pulled-out content springs back, the wheel
/// scrolls. With <see cref="SnapToPages"/> a release glides to the nearest page, or to the next one after a
/// flick. All motion uses unscaled time, so pausing the game does not freeze its menus.
/// <para>Positions: <see cref="NormalizedPosition"/> x is 0 at the content's left end and 1 at its right end;
/// y is 0 at its bottom and 1 at its top. Pages count from the left, or from the top for vertical paging.</para>
/// </summary>
public sealed partial class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Node? _content;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2 _reportedNormalized = new(float.NaN, float.NaN);
    private bool _handedOff;

    /// <summary>The scrolled node; defaults to the first child when the view wakes.</summary>
    public Node? Content { get => _content; set { _content = value; StopMotion(); } }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds the spring takes to pull over-scrolled content back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the speed left after one second of free motion.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelSensitivity { get; set; } = 40f;
    /// <summary>When set, drags mostly along an axis this view does not scroll go to that view (a list inside a paged view).</summary>
    public ScrollView? HandOffTo { get; set; }
    /// <summary>Content speed in canvas units per second (viewport space).</summary>
    public Vector2 Velocity { get; set; }
    public bool IsDragging => _dragging;

    /// <summary>Raised with <see cref="NormalizedPosition"/> after a frame in which it changed.</summary>
    public event Action<Vector2>? ValueChanged;

    protected internal override void Awake()
    {
        _content ??= Node.GetChild(0);
        if (Node.GetComponent<RectMask>() == null) Node.AddComponent<RectMask>();
    }

    /// <summary>Whether there is live content; a view made before its content child picks that child up here.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(_content))]
    private bool HasContent()
    {
        if (_content == null && Node.ChildCount > 0) _content = Node.GetChild(0);
        return _content != null && !_content.IsDestroyed;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        StopMotion();
    }

    private void StopMotion()
    {
        Velocity = Vector2.Zero;
        _glide = false;
    }

    // ---------------- geometry ----------------

    private Vector2 ViewSize => Node.RectSize;

    /// <summary>The content's rect in the viewport's space (unrotated content assumed).</summary>
    private void ContentBounds(out Vector2 min, out Vector2 max)
    {
        var c = _content!;
        var r = c.LocalRect;
        var m = c.LocalMatrix;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        min = Vector2.Min(a, b);
        max = Vector2.Max(a, b);
    }

    /// <summary>
    /// How far the content must move to be back inside its bounds if it were shifted by <paramref name="shift"/>.
    /// Content smaller than the view counts as view-sized, held at its pivot side.
    /// </summary>
    private Vector2 BoundsOffset(Vector2 shift)
    {
        if (Movement == ScrollMovement.Unrestricted) return Vector2.Zero;
        ContentBounds(out var min, out var max);
        min += shift;
        max += shift;
        var view = Node.LocalRect;
        var pivot = _content!.Pivot;
        return new Vector2(
            Horizontal ? AxisOffset(min.X, max.X, view.X, view.XMax, pivot.X) : 0,
            Vertical ? AxisOffset(min.Y, max.Y, view.Y, view.YMax, pivot.Y) : 0);
    }

    private static float AxisOffset(float min, float max, float viewMin, float viewMax, float pivot)
    {
        float excess = (viewMax - viewMin) - (max - min);
        if (excess > 0)
        {
            min -= excess * pivot;
            max += excess * (1 - pivot);
        }
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0;
    }

    /// <summary>Resistance to pulling past an edge: follows the finger at first, never more than the view's size.</summary>
    private static float Rubber(float overshoot, float viewSize)
    {
        if (viewSize <= 0) return 0;
        return (1 - 1 / (MathF.Abs(overshoot) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overshoot);
    }

    private void MoveContentTo(Vector2 anchored)
    {
        var c = _content!;
        if (c.AnchoredPosition != anchored) c.AnchoredPosition = anchored;
    }

    // ---------------- normalized position ----------------

    public Vector2 NormalizedPosition
    {
        get
        {
            if (!HasContent()) return Vector2.Zero;
            ContentBounds(out var min, out var max);
            var view = Node.LocalRect;
            return new Vector2(Normalized(min.X, max.X, view.X, view.XMax), Normalized(min.Y, max.Y, view.Y, view.YMax));
        }
        set
        {
            if (!HasContent()) return;
            StopMotion();
            MoveContentTo(PositionFor(value));
        }
    }

    private static float Normalized(float min, float max, float viewMin, float viewMax)
    {
        float extent = (max - min) - (viewMax - viewMin);
        if (extent <= 0.001f) return 0;
        return (viewMin - min) / extent;
    }

    /// <summary>The content's anchored position that shows <paramref name="normalized"/> (clamped to 0..1).</summary>
    private Vector2 PositionFor(Vector2 normalized)
    {
        ContentBounds(out var min, out var max);
        var view = Node.LocalRect;
        var pos = _content!.AnchoredPosition;
        var size = max - min;
        if (Horizontal || !Vertical)
        {
            float extent = MathF.Max(0, size.X - view.Width);
            pos.X += (view.X - Math.Clamp(normalized.X, 0, 1) * extent) - min.X;
        }
        if (Vertical || !Horizontal)
        {
            float extent = MathF.Max(0, size.Y - view.Height);
            pos.Y += (view.Y - Math.Clamp(normalized.Y, 0, 1) * extent) - min.Y;
        }
        return pos;
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = new Vector2(value, NormalizedPosition.Y);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = new Vector2(NormalizedPosition.X, value);
    }

    /// <summary>Scrolls to a normalized position, at once or in a short glide.</summary>
    public void ScrollTo(Vector2 normalized, bool animate = false)
    {
        if (!HasContent()) return;
        var target = PositionFor(normalized);
        if (animate) StartGlide(target, -1);
        else { StopMotion(); MoveContentTo(target); }
    }

    /// <summary>Scrolls so that <paramref name="item"/> (a node inside the content) sits in the middle of the view, as far as the content allows.</summary>
    public void ScrollTo(Node item, bool animate = false)
    {
        if (!HasContent()) return;
        var centreInView = Node.WorldToLocal(item.LocalToWorld(item.LocalRect.Center));
        var shift = Node.LocalRect.Center - centreInView;
        if (!Horizontal) shift.X = 0;
        if (!Vertical) shift.Y = 0;
        shift += BoundsOffset(shift);
        var target = _content.AnchoredPosition + shift;
        if (animate) StartGlide(target, -1);
        else { StopMotion(); MoveContentTo(target); }
    }

    // ---------------- pointer ----------------

    public void OnBeginDrag(PointerEvent e)
    {
        _handedOff = false;
        if (!IsActiveAndEnabled || !HasContent()) return;
        if (HandOffTo != null && ShouldHandOff(e.Position - e.PressPosition))
        {
            _handedOff = true;
            HandOffTo.OnBeginDrag(e);
            return;
        }
        e.Used = true;
        StopMotion();
        _dragging = true;
        _pointerStart = Node.WorldToLocal(e.Position);
        _contentStart = _content.AnchoredPosition;
        _previousPosition = _contentStart;
    }

    private bool ShouldHandOff(Vector2 move)
    {
        bool mostlyHorizontal = MathF.Abs(move.X) > MathF.Abs(move.Y);
        return mostlyHorizontal ? !Horizontal && HandOffTo!.Horizontal : !Vertical && HandOffTo!.Vertical;
    }

    public void OnDrag(PointerEvent e)
    {
        if (_handedOff) { HandOffTo?.OnDrag(e); return; }
        if (!_dragging || !HasContent()) return;
        e.Used = true;
        var delta = Node.WorldToLocal(e.Position) - _pointerStart;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        var target = _contentStart + delta;
        var offset = BoundsOffset(target - _content.AnchoredPosition);
        if (Movement == ScrollMovement.Clamped) target += offset;
        else if (Movement == ScrollMovement.Elastic)
        {
            // Past an edge the content lags behind the finger more the further it is pulled.
            var view = ViewSize;
            if (offset.X != 0) target.X += offset.X - Rubber(offset.X, view.X);
            if (offset.Y != 0) target.Y += offset.Y - Rubber(offset.Y, view.Y);
        }
        MoveContentTo(target);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (_handedOff) { _handedOff = false; HandOffTo?.OnEndDrag(e); return; }
        if (!_dragging) return;
        e.Used = true;
        _dragging = false;
        if (!Inertia) Velocity = Vector2.Zero;
        if (SnapToPages && HasContent()) Snap();
    }

    public void OnScroll(PointerEvent e)
    {
        if (!IsActiveAndEnabled || !HasContent() || e.ScrollDelta == 0 || _dragging) return;
        e.Used = true;
        if (SnapToPages)
        {
            // Wheel up shows the previous page; past the ends nothing happens.
            int page = Math.Clamp(TargetPage + (e.ScrollDelta > 0 ? -1 : 1), 0, PageCount - 1);
            if (page != TargetPage) GoToPage(page, true);
            return;
        }
        StopMotion();
        float amount = e.ScrollDelta * WheelSensitivity;
        // Wheel up shows what is above (or, in a horizontal-only view, to the left).
        var shift = Vertical ? new Vector2(0, -amount) : new Vector2(amount, 0);
        shift += BoundsOffset(shift);
        MoveContentTo(_content.AnchoredPosition + shift);
    }

    // ---------------- frame ----------------

    protected internal override void LateUpdate()
    {
        if (!HasContent()) return;
        float dt = Clock.UnscaledDeltaTime;
        var pos = _content.AnchoredPosition;
        if (dt > 0)
        {
            if (_glide) pos = StepGlide(dt);
            else if (!_dragging) pos = StepFree(pos, dt);
            else if (Inertia)
            {
                // Smoothed drag speed, so the release speed is that of the last few frames, not the last one.
                var frameVelocity = (pos - _previousPosition) / dt;
                Velocity = Vector2.Lerp(Velocity, frameVelocity, MathF.Min(1, dt * 10));
            }
        }
        _previousPosition = pos;
        ReportValue();
    }

    /// <summary>Released content: spring back where it is past an edge, else coast and slow down.</summary>
    private Vector2 StepFree(Vector2 pos, float dt)
    {
        var offset = BoundsOffset(Vector2.Zero);
        var velocity = Velocity;
        if (offset == Vector2.Zero && velocity == Vector2.Zero) return pos;
        for (int axis = 0; axis < 2; axis++)
        {
            float p = axis == 0 ? pos.X : pos.Y;
            float v = axis == 0 ? velocity.X : velocity.Y;
            float o = axis == 0 ? offset.X : offset.Y;
            if (Movement == ScrollMovement.Elastic && o != 0)
            {
                if (MathF.Abs(o) < 0.05f) { p += o; v = 0; }
                else p = Spring(p, p + o, ref v, Elasticity, dt);
            }
            else if (Inertia && v != 0)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < 1) v = 0;
                p += v * dt;
            }
            else v = 0;
            if (axis == 0) { pos.X = p; velocity.X = v; } else { pos.Y = p; velocity.Y = v; }
        }
        if (Movement == ScrollMovement.Clamped)
        {
            var back = BoundsOffset(pos - _content!.AnchoredPosition);
            if (back.X != 0) velocity.X = 0;
            if (back.Y != 0) velocity.Y = 0;
            pos += back;
        }
        Velocity = velocity;
        MoveContentTo(pos);
        return pos;
    }

    /// <summary>Critically damped spring towards <paramref name="target"/>, about <paramref name="time"/> seconds to settle.</summary>
    private static float Spring(float current, float target, ref float velocity, float time, float dt)
    {
        time = MathF.Max(0.0001f, time);
        float omega = 2f / time;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        return target + (change + temp) * decay;
    }

    private void ReportValue()
    {
        var n = NormalizedPosition;
        if (n == _reportedNormalized) return;
        bool first = float.IsNaN(_reportedNormalized.X);
        _reportedNormalized = n;
        if (!first) ValueChanged?.Invoke(n);
    }
}
