using System.Numerics;

namespace Cascade.Engine.Tweens;

/// <summary>What a punch or shake moves: the local position, the rotation (in x) or the scale.</summary>
internal enum VibratedProperty : byte { LocalPosition, Rotation, Scale }

/// <summary>The start value a punch or a shake swings about, read and written on the node.</summary>
internal static class Vibrated
{
    public static TweenChannels Channels(VibratedProperty p) => p switch
    {
        VibratedProperty.LocalPosition => TweenChannels.Position,
        VibratedProperty.Rotation => TweenChannels.Rotation,
        _ => TweenChannels.Scale,
    };

    public static Vector3 Read(Node n, VibratedProperty p) => p switch
    {
        VibratedProperty.LocalPosition => n.LocalPosition,
        VibratedProperty.Rotation => new Vector3(n.LocalRotation, 0, 0),
        _ => n.LocalScale,
    };

    public static void Write(Node n, VibratedProperty p, Vector3 v)
    {
        switch (p)
        {
            case VibratedProperty.LocalPosition: n.LocalPosition = v; break;
            case VibratedProperty.Rotation: n.LocalRotation = v.X; break;
            default: n.LocalScale = v; break;
        }
    }
}
