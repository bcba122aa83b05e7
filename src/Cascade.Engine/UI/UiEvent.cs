namespace Cascade.Engine.UI;

/// <summary>
/// A list of listeners in the style the game uses ("onClick.AddListener"). Listeners may add or remove
/// listeners while it runs; those changes count from the next invocation. One listener's exception is
/// reported and the rest still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new(2);
    private Action[] _snapshot = Array.Empty<Action>();
    private bool _changed;

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action listener) { _listeners.Add(listener); _changed = true; }
    public void RemoveListener(Action listener) { if (_listeners.Remove(listener)) _changed = true; }
    public void RemoveAllListeners() { _listeners.Clear(); _changed = true; }

    public void Invoke()
    {
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        var list = _snapshot;
        for (int i = 0; i < list.Length; i++)
            try { list[i](); } catch (Exception e) { UiEventFaults.Report(e); }
    }
}

/// <summary>A listener list with one argument (toggles, sliders).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new(2);
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();
    private bool _changed;

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action<T> listener) { _listeners.Add(listener); _changed = true; }
    public void RemoveListener(Action<T> listener) { if (_listeners.Remove(listener)) _changed = true; }
    public void RemoveAllListeners() { _listeners.Clear(); _changed = true; }

    public void Invoke(T value)
    {
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        var list = _snapshot;
        for (int i = 0; i < list.Length; i++)
            try { list[i](value); } catch (Exception e) { UiEventFaults.Report(e); }
    }
}

internal static class UiEventFaults
{
    public static void Report(Exception e)
    {
        var host = GameHost.CurrentOrNull;
        if (host == null) throw e;
        host.Fault(e);
    }
}
