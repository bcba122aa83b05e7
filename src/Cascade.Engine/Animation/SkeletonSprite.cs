using Cascade.Engine.Rendering;

namespace Cascade.Engine.Animation;

/// <summary>
/// Draws the picture of a <see cref="SkeletonAnimator"/>'s pose in the node's rect: the pose's frame picks one of
/// <see cref="Frames"/>, and its offset, scale, rotation, alpha and tint apply on top of the node's own transform
/// (so tweens on the node, such as a punch, still add to it). Drawing reads the pose and allocates nothing.
/// </summary>
public sealed class SkeletonSprite : Graphic
{
    private Picture?[] _frames = Array.Empty<Picture?>();

    /// <summary>The animator whose pose is drawn; without one the first frame is drawn at rest.</summary>
    public SkeletonAnimator? Animator { get; set; }

    /// <summary>Pictures by frame index; a frame past the end shows the last one, a null entry shows nothing.</summary>
    public Picture?[] Frames
    {
        get => _frames;
        set => _frames = value ?? Array.Empty<Picture?>();
    }

    /// <summary>Keeps the picture's shape, centred in the rect.</summary>
    public bool PreserveAspect { get; set; } = true;

    /// <summary>The frame the pose shows now (clamped into the frame list).</summary>
    public int CurrentFrame
    {
        get
        {
            int n = _frames.Length;
            if (n == 0) return -1;
            int f = Animator?.Pose.Frame ?? 0;
            return f < 0 ? 0 : f >= n ? n - 1 : f;
        }
    }

    /// <summary>The picture shown now, or null.</summary>
    public Picture? CurrentPicture
    {
        get
        {
            int f = CurrentFrame;
            return f < 0 ? null : _frames[f];
        }
    }

    public override bool HitTest(System.Numerics.Vector2 local) => Node.LocalRect.Contains(local);

    protected internal override void Draw(DrawContext context)
    {
        var picture = CurrentPicture;
        if (picture == null || !picture.Texture.IsValid) return;
        var pose = Animator?.Pose;
        var tint = Color * StateTint;
        if (pose != null) tint = tint * pose.Tint;
        float alpha = pose?.Alpha ?? 1f;
        if (tint.A * alpha * context.Alpha <= 0f) return;
        var rect = Node.LocalRect;
        if (rect.Width == 0 || rect.Height == 0) return;
        if (PreserveAspect)
        {
            var n = picture.NativeSize;
            if (n.X > 0 && n.Y > 0)
            {
                float s = MathF.Min(rect.Width / n.X, rect.Height / n.Y);
                rect = RectF.FromCenter(rect.Center, n * s);
            }
        }
        var world = context.World;
        if (pose != null) context.World = pose.Matrix * world;
        context.DrawTexture(picture.Texture, picture.Source, rect, tint.MultiplyAlpha(alpha));
        context.World = world;
    }
}
