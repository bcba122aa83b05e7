using Cascade.Engine;

namespace Cascade.Game.Framework;

/// <summary>
/// Base of the plain managers: one shared instance per running game, made on first use and kept for the life
/// of the game. "Per running game" means per engine host, so tests with two hosts never share state.
/// </summary>
public abstract class Singleton<T> where T : class, new()
{
    public static T Instance => GameHost.Current.Services.Get<T>();
}

/// <summary>
/// Base of managers that live as scene objects (per-frame calls, timed routines). On first use, or after its
/// object was destroyed, it makes a new object named after the class, adds the component and keeps the object
/// across scene loads. It does not look for copies already placed in a scene.
/// </summary>
public abstract class SingletonMonoBase<T> : Component where T : SingletonMonoBase<T>, new()
{
    private sealed class Slot
    {
        public T? Component;
    }

    public static T Instance
    {
        get
        {
            var slot = GameHost.Current.Services.Get<Slot>();
            var c = slot.Component;
            if (c == null || c.IsDestroyed || c.Node.IsDestroying)
            {
                var node = new Node(typeof(T).Name);
                node.DontDestroyOnLoad();
                c = node.AddComponent<T>();
                slot.Component = c;
            }
            return c;
        }
    }

    /// <summary>True when an instance exists and is alive, without making one.</summary>
    public static bool HasInstance
    {
        get
        {
            var slot = GameHost.CurrentOrNull?.Services.Find<Slot>();
            return slot?.Component is { IsDestroyed: false } c && !c.Node.IsDestroying;
        }
    }
}
