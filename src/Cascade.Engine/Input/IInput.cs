using System.Numerics;

namespace Cascade.Engine.Input;

/// <summary>Keys the game reacts to; anything else arrives as typed text.</summary>
public enum Key { None, Escape, Enter, Backspace, Delete, Left, Right, Up, Down, Home, End, Tab, F1, F2, F3, F12 }

/// <summary>
/// One frame of raw input, filled by the host before the frame runs. The mouse is the finger:
/// one pointer, down while the left button is held. Reused every frame, so it never allocates.
/// </summary>
public sealed class InputFrame
{
    public Vector2 PointerScreen;
    public bool PointerHeld;
    public bool PointerPressed;
    public bool PointerReleased;
    public float Wheel;
    public readonly List<int> TypedChars = new(16);
    public readonly List<Key> KeysPressed = new(8);

    public void Clear()
    {
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0;
        TypedChars.Clear();
        KeysPressed.Clear();
    }
}

public interface IInput
{
    /// <summary>Fills <paramref name="frame"/> with what happened since the last poll.</summary>
    void Poll(InputFrame frame);
}
