using System.Numerics;
using Cascade.Engine.Animation;

namespace Cascade.Game.Board.Obstacles;

/// <summary>Pose functions that only obstacles use, beside the board's shared ones in <see cref="ClipPoses"/>.</summary>
public static class ObstaclePoses
{
    /// <summary>Lifts and tips like a lid, then settles back.</summary>
    public static Action<SkeletonPose, float> Open(int frame, float lift) => (pose, t) =>
    {
        float h = t >= 1 ? 0 : MathF.Sin(t * MathF.PI);
        pose.Frame = frame;
        pose.Offset = new Vector2(h * lift * 0.25f, h * lift);
        pose.Rotation = h * 18f;
    };

    /// <summary>Trembles a fifth of the way, then shoots off along +y and fades out.</summary>
    public static Action<SkeletonPose, float> Launch(int frame, float distance) => (pose, t) =>
    {
        pose.Frame = frame;
        if (t < 0.2f)
        {
            pose.Offset = new Vector2(MathF.Sin(t * MathF.Tau * 15f) * 2.5f, 0f);
            return;
        }
        float u = (t - 0.2f) / 0.8f;
        pose.Offset = new Vector2(0f, u * u * distance);
        pose.Alpha = u < 0.6f ? 1f : MathF.Max(0f, 1f - (u - 0.6f) / 0.4f);
    };

    /// <summary>Sinks a little in the first half and stays so (shutting up for good).</summary>
    public static Action<SkeletonPose, float> Settle(int frame, float amount) => (pose, t) =>
    {
        float k = MathF.Min(1f, t * 2f) * amount;
        pose.Frame = frame;
        pose.Scale = new Vector2(1f - 0.6f * k, 1f - k);
    };
}
