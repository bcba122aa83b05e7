using System.Numerics;

namespace Cascade.Engine.Input;

/// <summary>
/// Turns the frame's raw input into pointer and key events on nodes. The mouse is one finger.
/// <list type="bullet">
/// <item>Hit-testing finds the topmost node, in draw order, whose graphic is a raycast target and contains the
/// point (rect masks above clip it). Subtrees under an <see cref="Rendering.OpacityGroup"/> with
/// <c>BlocksPointer</c> or <c>Interactable</c> off are skipped: they neither swallow taps nor receive them.</item>
/// <item>Each kind of event goes to the first node, from the hit node up through its parents, that has an
/// enabled component handling it; every such component on that node gets it until one sets
/// <see cref="PointerEvent.Used"/>.</item>
/// <item>A press captures: moves, drags and the release go to the handlers found at the press, wherever the
/// pointer is. A click fires on release when the pointer is still over the same click handler and no drag
/// started. A drag starts once the pointer is more than <see cref="DragThreshold"/> canvas units from the
/// press, and only when a drag handler was found.</item>
/// <item>The immediate-mode overlay gets the pointer first when a press or the wheel lands on one of its controls.</item>
/// </list>
/// </summary>
public sealed partial class PointerRouter
{
    private readonly GameHost _host;
    private readonly PointerEvent _event = new();
    private bool _enabled = true;
    private bool _pressed;
    private bool _overlayPress;
    private bool _dragging;
    private Node? _pressNode, _downNode, _upNode, _clickNode, _dragNode, _moveNode;
    private Vector2 _pressCanvas, _lastCanvas;
    private Vector2 _canvas, _screen;
    private long _hoverFrame = -1;
    private Node? _hovered;

    internal PointerRouter(GameHost host) => _host = host;

    /// <summary>
    /// Global switch for game input. Turning it off ends a press in progress (up and end-drag are sent, no
    /// click); while off no pointer, wheel, key or text event reaches the scene. The overlay keeps working.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!value) CancelPress();
        }
    }

    /// <summary>How far (canvas units) the pointer moves from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;
    /// <summary>Pointer position in canvas units (y up) and in screen pixels.</summary>
    public Vector2 Position => _canvas;
    public Vector2 ScreenPosition => _screen;
    public bool IsPressed => _pressed;
    public bool IsDragging => _dragging;
    /// <summary>The node that was under the pointer at the press.</summary>
    public Node? PressedNode => _pressNode;

    /// <summary>The topmost target under the pointer now (worked out at most once a frame, when asked).</summary>
    public Node? Hovered
    {
        get
        {
            long frame = _host.Clock.FrameCount;
            if (_hoverFrame != frame)
            {
                _hoverFrame = frame;
                _hovered = _enabled ? HitTest(_canvas) : null;
            }
            return _hovered;
        }
    }

    /// <summary>True when the pointer is over a scene target or an overlay control.</summary>
    public bool IsOverTarget => (Overlay != null && Overlay.Claims(_screen)) || Hovered != null;

    // ---------------- overlay hook ----------------

    /// <summary>The immediate-mode overlay, asked first whether a press or the wheel is its own.</summary>
    internal IPointerOverlay? Overlay { get; set; }
    /// <summary>This frame's pointer as the overlay sees it: only presses it claimed.</summary>
    internal bool OverlayPressed, OverlayReleased, OverlayHeld;
    internal float OverlayWheel;

    // ---------------- the frame ----------------

    internal void Process(InputFrame frame)
    {
        _screen = frame.PointerScreen;
        _canvas = _host.Fit.ScreenToCanvas(_screen);
        OverlayPressed = OverlayReleased = false;
        OverlayWheel = 0;

        if (frame.PointerPressed)
        {
            if (_pressed) Release();
            Press();
        }
        if (_pressed && !_overlayPress && _canvas != _lastCanvas) Move();
        if (_pressed && (frame.PointerReleased || !frame.PointerHeld)) Release();
        OverlayHeld = _overlayPress;
        if (frame.Wheel != 0) Wheel(frame.Wheel);
        if (_enabled) ProcessKeys(frame);
    }

    private void Press()
    {
        _pressed = true;
        _dragging = false;
        _pressCanvas = _lastCanvas = _canvas;
        if (Overlay != null && Overlay.Claims(_screen))
        {
            _overlayPress = true;
            OverlayPressed = true;
            return;
        }
        if (!_enabled) { _pressed = false; return; }
        var hit = HitTest(_canvas);
        _pressNode = hit;
        _downNode = FindHandler<IPointerDownHandler>(hit);
        _upNode = FindHandler<IPointerUpHandler>(hit);
        _clickNode = FindHandler<IPointerClickHandler>(hit);
        _moveNode = FindHandler<IPointerMoveWhilePressedHandler>(hit);
        _dragNode = FindDragHandler(hit);
        Send(_downNode, static (IPointerDownHandler h, PointerEvent e) => h.OnPointerDown(e));
    }

    private void Move()
    {
        Send(_moveNode, static (IPointerMoveWhilePressedHandler h, PointerEvent e) => h.OnPointerMoveWhilePressed(e));
        if (!_dragging && _dragNode != null && Vector2.Distance(_canvas, _pressCanvas) > DragThreshold)
        {
            _dragging = true;
            Send(_dragNode, static (IBeginDragHandler h, PointerEvent e) => h.OnBeginDrag(e));
        }
        if (_dragging) Send(_dragNode, static (IDragHandler h, PointerEvent e) => h.OnDrag(e));
        _lastCanvas = _canvas;
    }

    private void Release()
    {
        if (_overlayPress)
        {
            _overlayPress = false;
            _pressed = false;
            OverlayReleased = true;
            return;
        }
        _pressed = false; // a handler that turns input off must not end this press twice
        var click = _clickNode;
        bool dragged = _dragging;
        Send(_upNode, static (IPointerUpHandler h, PointerEvent e) => h.OnPointerUp(e));
        if (dragged) Send(_dragNode, static (IEndDragHandler h, PointerEvent e) => h.OnEndDrag(e));
        else if (click != null && _enabled && FindHandler<IPointerClickHandler>(HitTest(_canvas)) == click)
            Send(click, static (IPointerClickHandler h, PointerEvent e) => h.OnPointerClick(e));
        ClearPress();
    }

    /// <summary>Ends a press in progress without a click: up and end-drag still go out so widgets reset.</summary>
    public void CancelPress()
    {
        if (!_pressed || _overlayPress) return;
        _pressed = false;
        bool dragged = _dragging;
        Send(_upNode, static (IPointerUpHandler h, PointerEvent e) => h.OnPointerUp(e));
        if (dragged) Send(_dragNode, static (IEndDragHandler h, PointerEvent e) => h.OnEndDrag(e));
        ClearPress();
    }

    private void ClearPress()
    {
        _pressed = false;
        _dragging = false;
        _pressNode = _downNode = _upNode = _clickNode = _dragNode = _moveNode = null;
    }

    private void Wheel(float amount)
    {
        if (Overlay != null && Overlay.Claims(_screen))
        {
            OverlayWheel = amount;
            return;
        }
        if (!_enabled) return;
        var node = FindHandler<IScrollHandler>(HitTest(_canvas));
        _event.ScrollDelta = amount;
        Send(node, static (IScrollHandler h, PointerEvent e) => h.OnScroll(e));
        _event.ScrollDelta = 0;
    }

    // ---------------- delivery ----------------

    private static Node? FindHandler<T>(Node? start) where T : class
    {
        for (var n = start; n != null && !n.IsSceneRoot; n = n.Parent)
            if (HasHandler<T>(n)) return n;
        return null;
    }

    private static bool HasHandler<T>(Node n) where T : class
    {
        var comps = n.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) return true;
        return false;
    }

    private static Node? FindDragHandler(Node? start)
    {
        for (var n = start; n != null && !n.IsSceneRoot; n = n.Parent)
            if (HasHandler<IDragHandler>(n) || HasHandler<IBeginDragHandler>(n) || HasHandler<IEndDragHandler>(n)) return n;
        return null;
    }

    private void Send<T>(Node? node, Action<T, PointerEvent> call) where T : class
    {
        if (node == null || node.IsDestroyed) return;
        var e = _event;
        e.Position = _canvas;
        e.ScreenPosition = _screen;
        e.PressPosition = _pressCanvas;
        e.Delta = _canvas - _lastCanvas;
        e.PressedNode = _pressNode;
        e.Dragging = _dragging;
        e.Used = false;
        var comps = node.Components;
        for (int i = 0; i < comps.Count && !e.Used; i++)
        {
            if (comps[i] is not T handler || !comps[i].IsActiveAndEnabled) continue;
            try { call(handler, e); } catch (Exception ex) { _host.Fault(ex); }
        }
    }

    /// <summary>A node is being destroyed: forget any capture, hover or focus on it.</summary>
    internal void Forget(Node node)
    {
        if (_pressNode == node) _pressNode = null;
        if (_downNode == node) _downNode = null;
        if (_upNode == node) _upNode = null;
        if (_clickNode == node) _clickNode = null;
        if (_dragNode == node) { _dragNode = null; _dragging = false; }
        if (_moveNode == node) _moveNode = null;
        if (_hovered == node) { _hovered = null; _hoverFrame = -1; }
        if (_focus is Component c && c.Node == node) Focus(null);
    }
}

/// <summary>Something drawn over the scene that may take the pointer before it (the immediate-mode GUI).</summary>
internal interface IPointerOverlay
{
    /// <summary>True when the screen point is on one of its controls (or it is mid-press).</summary>
    bool Claims(Vector2 screen);
}
