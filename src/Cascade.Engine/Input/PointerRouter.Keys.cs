namespace Cascade.Engine.Input;

// Keyboard: typed text and editing keys to the focused widget, Esc as "back".
public sealed partial class PointerRouter
{
    private IKeyboardFocus? _focus;
    private readonly List<IBackHandler> _backHandlers = new(8);

    /// <summary>The widget that receives typed text and keys, or null.</summary>
    public IKeyboardFocus? Focused => _focus;

    /// <summary>Raised when Esc reached no back handler that took it (or there was none).</summary>
    public event Action? BackUnhandled;

    /// <summary>Gives keyboard focus to <paramref name="target"/> (null: to nobody); the old one hears <see cref="IKeyboardFocus.OnFocusLost"/>.</summary>
    public void Focus(IKeyboardFocus? target)
    {
        if (ReferenceEquals(_focus, target)) return;
        var old = _focus;
        _focus = target;
        if (old != null)
            try { old.OnFocusLost(); } catch (Exception e) { _host.Fault(e); }
    }

    private void ProcessKeys(InputFrame frame)
    {
        if (_focus is Component c && !c.IsActiveAndEnabled) Focus(null);
        var chars = frame.TypedChars;
        for (int i = 0; i < chars.Count && _focus != null; i++)
            try { _focus.OnText(chars[i]); } catch (Exception e) { _host.Fault(e); }
        var keys = frame.KeysPressed;
        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i] == Key.Escape) Back();
            else if (_focus != null)
                try { _focus.OnKey(keys[i]); } catch (Exception e) { _host.Fault(e); }
        }
    }

    /// <summary>
    /// Esc: with a widget focused it only drops the focus (as a phone's back closes the keyboard first);
    /// otherwise the back handlers are asked from the topmost in draw order down until one returns true.
    /// </summary>
    public void Back()
    {
        if (_focus != null)
        {
            Focus(null);
            return;
        }
        _backHandlers.Clear();
        BuildOrder();
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var comps = _order[i].Node.Components;
            for (int k = 0; k < comps.Count; k++)
                if (comps[k] is IBackHandler h && comps[k].IsActiveAndEnabled) _backHandlers.Add(h);
        }
        // Collected first: a handler that closes a panel changes the tree under us.
        for (int i = 0; i < _backHandlers.Count; i++)
        {
            bool taken;
            try { taken = _backHandlers[i].OnBack(); }
            catch (Exception e) { _host.Fault(e); taken = true; }
            if (taken) { _backHandlers.Clear(); return; }
        }
        _backHandlers.Clear();
        var unhandled = BackUnhandled;
        if (unhandled != null)
            try { unhandled(); } catch (Exception e) { _host.Fault(e); }
    }
}
