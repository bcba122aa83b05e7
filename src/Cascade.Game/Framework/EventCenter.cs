using System.Buffers;
using Cascade.Engine;

namespace Cascade.Game.Framework;

/// <summary>
/// The string-keyed event centre. Listeners are called in the order they were added, synchronously, each with
/// the dispatch's one argument (or none). Names stay in the map once used, possibly with no listeners.
/// A dispatch works on a snapshot, so a listener may add or remove listeners (itself included) while it runs.
/// </summary>
public sealed class EventCenter : Singleton<EventCenter>
{
    private readonly Dictionary<string, List<Delegate>> _listeners = new(StringComparer.Ordinal);

    public void AddListener(string name, Action<object?> callback) => Add(name, callback);
    public void AddListener(string name, Action callback) => Add(name, callback);
    public void RemoveListener(string name, Action<object?> callback) => Remove(name, callback);
    public void RemoveListener(string name, Action callback) => Remove(name, callback);

    /// <summary>Adds a listener that removes itself when <paramref name="owner"/>'s node is destroyed. A node
    /// already destroyed gets no listener (it would never be removed).</summary>
    public void AddListener(Component owner, string name, Action<object?> callback) => AddOwned(owner, name, callback);

    public void AddListener(Component owner, string name, Action callback) => AddOwned(owner, name, callback);

    public int ListenerCount(string name) => _listeners.TryGetValue(name, out var l) ? l.Count : 0;
    public bool HasName(string name) => _listeners.ContainsKey(name);

    private void Add(string name, Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!_listeners.TryGetValue(name, out var list))
        {
            list = new List<Delegate>(2);
            _listeners[name] = list;
        }
        list.Add(callback);
    }

    private void AddOwned(Component owner, string name, Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var node = owner.Node;
        if (node == null || node.IsDestroyed) return;
        Add(name, callback);
        node.Destroyed += _ => Remove(name, callback);
    }

    private void Remove(string name, Delegate callback)
    {
        if (!_listeners.TryGetValue(name, out var list)) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Equals(callback))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Calls every listener of <paramref name="name"/> with <paramref name="argument"/>. A listener that
    /// throws ends this dispatch (the rest are not called) and the error goes to the frame loop.</summary>
    public void Dispatch(string name, object? argument = null)
    {
        if (!_listeners.TryGetValue(name, out var list) || list.Count == 0) return;
        int n = list.Count;
        var snapshot = ArrayPool<Delegate>.Shared.Rent(n);
        try
        {
            list.CopyTo(snapshot);
            for (int i = 0; i < n; i++)
            {
                switch (snapshot[i])
                {
                    case Action<object?> withArg: withArg(argument); break;
                    case Action noArg: noArg(); break;
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<Delegate>.Shared.Return(snapshot);
        }
    }
}
