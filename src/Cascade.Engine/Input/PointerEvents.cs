using System.Numerics;

namespace Cascade.Engine.Input;

/// <summary>One pointer event. Positions are in canvas units (y up) and in screen pixels.</summary>
public sealed class PointerEvent
{
    public Vector2 Position;
    public Vector2 ScreenPosition;
    public Vector2 PressPosition;
    /// <summary>Movement since the last event, canvas units.</summary>
    public Vector2 Delta;
    /// <summary>The node under the pointer that received the press.</summary>
    public Node? PressedNode;
    /// <summary>Set by a handler to stop the event from reaching parents.</summary>
    public bool Used;
    public bool Dragging;
    public float ScrollDelta;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEvent e); }
public interface IDragHandler { void OnDrag(PointerEvent e); }
public interface IEndDragHandler { void OnEndDrag(PointerEvent e); }
public interface IScrollHandler { void OnScroll(PointerEvent e); }
/// <summary>
/// Every pointer movement while pressed, from the first one (no drag threshold), to the handler found from the
/// pressed node. Board pieces judge their own swipes with it.
/// </summary>
public interface IPointerMoveWhilePressedHandler { void OnPointerMoveWhilePressed(PointerEvent e); }

/// <summary>Receives typed text and editing keys while it has keyboard focus.</summary>
public interface IKeyboardFocus
{
    void OnText(int codepoint);
    void OnKey(Key key);
    void OnFocusLost();
}

/// <summary>
/// Answers "back" (Esc). The topmost active handler in draw order gets it first; returning true stops it.
/// </summary>
public interface IBackHandler { bool OnBack(); }
