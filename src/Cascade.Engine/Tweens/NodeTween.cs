/*
 * Moves one node property from a start value to an end value, packing whichever property it is
 * into a Vector3 so one interpolation serves them all. Begin runs once, after the delay, to read
 * the start and fix the end; Apply then blends the two and hands the result to Write. Read and
 * Write must use the same vector slot for a given property, since the blend passes straight
 * between them.
 */
using System.Numerics;

namespace Cascade.Engine.Tweens;

/// <summary>
/// A new member needs its own arm in ChannelsOf, Read and Write; without one it falls through to
/// the Width handling.
/// </summary>
internal enum NodeProperty : byte
{
    Position, LocalPosition, Anchored, LocalX, LocalY,
    Scale, ScaleX, ScaleY,
    Rotation,
    Size, Width,
}

/// <summary>
/// Moves, scales, rotates or resizes a node from its value at the start to a target (or by an offset, when
/// relative). Rotation goes the numeric way, degrees as given: -90 to 270 turns a full circle.
/// </summary>
public sealed class NodeTween : PropertyTween
{
    private readonly NodeProperty _property;
    /// <summary>
    /// An offset when relative, otherwise the end value, laid out as Read does: LocalY and ScaleY
    /// in Y, Rotation and Width in X.
    /// </summary>
    private readonly Vector3 _target;
    private Vector3 _from;
    private Vector3 _to;

    internal NodeTween(Node node, NodeProperty property, Vector3 target, float duration)
        : base(node.Host.Tweens, duration, node, node, ChannelsOf(property))
    {
        Node = node;
        _property = property;
        _target = target;
    }

    public Node Node { get; }

    private protected override void Begin()
    {
        _from = Read();
        // Relative adds for scale too: from 2, a target of 0.5 ends at 2.5, not 1. IsRelative can
        // be set after construction, so it is consulted only here.
        _to = IsRelative ? _from + _target : _target;
    }

    // Only the very end snaps to the target; back and elastic curves pass above 1 on the way and must show it.
    private protected override void Apply(float e) => Write(e == 1f ? _to : _from + (_to - _from) * e);

    /// <summary>
    /// Static and given the property because it runs among the base constructor's arguments, before
    /// _property is assigned.
    /// </summary>
    private static TweenChannels ChannelsOf(NodeProperty p) => p switch
    {
        NodeProperty.Position or NodeProperty.LocalPosition => TweenChannels.Position,
        NodeProperty.Anchored => TweenChannels.PositionXY,
        NodeProperty.LocalX => TweenChannels.PositionX,
        NodeProperty.LocalY => TweenChannels.PositionY,
        NodeProperty.Scale => TweenChannels.Scale,
        NodeProperty.ScaleX => TweenChannels.ScaleX,
        NodeProperty.ScaleY => TweenChannels.ScaleY,
        NodeProperty.Rotation => TweenChannels.Rotation,
        NodeProperty.Size => TweenChannels.Size,
        _ => TweenChannels.Width,
    };

    private Vector3 Read()
    {
        var n = Node;
        return _property switch
        {
            NodeProperty.Position => n.Position,
            NodeProperty.LocalPosition => n.LocalPosition,
            NodeProperty.Anchored => new Vector3(n.LocalPosition.X, n.LocalPosition.Y, 0),
            NodeProperty.LocalX => new Vector3(n.LocalPosition.X, 0, 0),
            NodeProperty.LocalY => new Vector3(0, n.LocalPosition.Y, 0),
            NodeProperty.Scale => n.LocalScale,
            NodeProperty.ScaleX => new Vector3(n.LocalScale.X, 0, 0),
            NodeProperty.ScaleY => new Vector3(0, n.LocalScale.Y, 0),
            NodeProperty.Rotation => new Vector3(n.LocalRotation, 0, 0),
            NodeProperty.Size => new Vector3(n.Size.X, n.Size.Y, 0),
            _ => new Vector3(n.Size.X, 0, 0),
        };
    }

    private void Write(Vector3 v)
    {
        var n = Node;
        // Fetched afresh on each write, so single-axis cases keep what a tween running alongside
        // wrote to the other axes.
        var lp = n.LocalPosition;
        var ls = n.LocalScale;
        switch (_property)
        {
            case NodeProperty.Position: n.Position = v; break;
            case NodeProperty.LocalPosition: n.LocalPosition = v; break;
            case NodeProperty.Anchored: n.LocalPosition = new Vector3(v.X, v.Y, lp.Z); break;
            case NodeProperty.LocalX: n.LocalPosition = lp with { X = v.X }; break;
            case NodeProperty.LocalY: n.LocalPosition = lp with { Y = v.Y }; break;
            case NodeProperty.Scale: n.LocalScale = v; break;
            case NodeProperty.ScaleX: n.LocalScale = ls with { X = v.X }; break;
            case NodeProperty.ScaleY: n.LocalScale = ls with { Y = v.Y }; break;
            case NodeProperty.Rotation: n.LocalRotation = v.X; break;
            case NodeProperty.Size: n.Size = new Vector2(v.X, v.Y); break;
            default: n.Size = n.Size with { X = v.X }; break;
        }
    }
}
