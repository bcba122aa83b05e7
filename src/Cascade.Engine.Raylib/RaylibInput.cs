/*
 * Copies raylib's current mouse, wheel and keyboard state into the caller's frame on each Poll,
 * translating keys through one fixed table.
 */
using Cascade.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cascade.Engine.Raylib;

/// <summary>Reads the mouse (its left button is the one finger), the wheel, typed text and the game's keys.</summary>
public sealed class RaylibInput : IInput
{
    /// <summary>
    /// Both Enter keys map to Key.Enter, so pressing both in one frame adds it twice.
    /// </summary>
    private static readonly (KeyboardKey Raylib, Key Key, bool Repeats)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape, false),
        (KeyboardKey.Enter, Key.Enter, false),
        (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Backspace, Key.Backspace, true),
        (KeyboardKey.Delete, Key.Delete, true),
        (KeyboardKey.Left, Key.Left, true),
        (KeyboardKey.Right, Key.Right, true),
        (KeyboardKey.Up, Key.Up, true),
        (KeyboardKey.Down, Key.Down, true),
        (KeyboardKey.Home, Key.Home, false),
        (KeyboardKey.End, Key.End, false),
        (KeyboardKey.Tab, Key.Tab, false),
        (KeyboardKey.F1, Key.F1, false),
        (KeyboardKey.F2, Key.F2, false),
        (KeyboardKey.F3, Key.F3, false),
        (KeyboardKey.F12, Key.F12, false),
    };

    /// <summary>
    /// TypedChars and KeysPressed are only added to here, so entries already in the frame stay.
    /// </summary>
    public void Poll(InputFrame frame)
    {
        frame.PointerScreen = RL.GetMousePosition();
        frame.PointerHeld = RL.IsMouseButtonDown(MouseButton.Left);
        frame.PointerPressed = RL.IsMouseButtonPressed(MouseButton.Left);
        frame.PointerReleased = RL.IsMouseButtonReleased(MouseButton.Left);
        frame.Wheel = RL.GetMouseWheelMove();
        // raylib queues typed characters as code points and returns 0 when the queue is empty, so
        // several typed within one frame are all kept.
        for (int c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed()) frame.TypedChars.Add(c);
        for (int i = 0; i < Keys.Length; i++)
        {
            var (rk, key, repeats) = Keys[i];
            // A held key with Repeats set is added again at each auto-repeat; others count once
            // per press.
            if (RL.IsKeyPressed(rk) || (repeats && RL.IsKeyPressedRepeat(rk))) frame.KeysPressed.Add(key);
        }
    }
}
