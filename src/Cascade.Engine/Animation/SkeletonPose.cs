using System.Numerics;

namespace Cascade.Engine.Animation;

/// <summary>
/// What a clip of a <see cref="SkeletonAnimator"/> sets each frame and a drawing component reads: an offset,
/// scale and rotation on top of the node's own transform (so tweens on the node still apply), an alpha, a tint
/// and the index of the picture to show from a frame strip. Reset to the rest pose before each clip writes it.
/// </summary>
public sealed class SkeletonPose
{
    /// <summary>Offset in the node's local units, y up.</summary>
    public Vector2 Offset { get; set; }
    public Vector2 Scale { get; set; } = Vector2.One;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }
    public float Alpha { get; set; } = 1f;
    public Color Tint { get; set; } = Color.White;
    public int Frame { get; set; }

    public void Reset()
    {
        Offset = Vector2.Zero;
        Scale = Vector2.One;
        Rotation = 0f;
        Alpha = 1f;
        Tint = Color.White;
        Frame = 0;
    }

    /// <summary>The pose as a local transform (scale, rotate, then offset) for drawing under the node.</summary>
    public Matrix3x2 Matrix =>
        Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(Offset);
}
