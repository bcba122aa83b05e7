using Cascade.Engine;

namespace Cascade.Game.Framework.Ui;

/// <summary>Destroys its object <see cref="time"/> seconds after it starts; 0 or less keeps it.</summary>
public sealed class AutoDestroy : Component
{
    public float time = -1f;

    protected override void Start()
    {
        if (time > 0f) Node.Destroy(time);
    }

    /// <summary>Adds the component to an effect object.</summary>
    public static AutoDestroy On(Node node, float seconds)
    {
        var c = node.AddComponent<AutoDestroy>();
        c.time = seconds;
        return c;
    }
}
