namespace Cascade.Engine;

/// <summary>
/// Per-host shared instances (the game's managers). Two hosts never share one, so tests stay independent.
/// </summary>
public sealed class Services
{
    private readonly Dictionary<Type, object> _items = new();

    /// <summary>Returns the instance of T, creating it with its parameterless constructor on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (_items.TryGetValue(typeof(T), out var o)) return (T)o;
        var created = new T();
        // The constructor may itself have registered one (managers that reach their own singleton).
        if (_items.TryGetValue(typeof(T), out var again)) return (T)again;
        _items[typeof(T)] = created;
        return created;
    }

    public T? Find<T>() where T : class => _items.TryGetValue(typeof(T), out var o) ? (T)o : null;

    /// <summary>Puts a given instance in place (test doubles, or instances that need arguments).</summary>
    public void Set<T>(T instance) where T : class => _items[typeof(T)] = instance;

    public bool Remove<T>() where T : class => _items.Remove(typeof(T));
}
