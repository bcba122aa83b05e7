using Cascade.Engine;
using Cascade.Engine.Animation;

namespace Cascade.Game.Board;

/// <summary>
/// Small pose functions the board's clips are made of. Each takes the clip's progress t from 0 to 1 (a clip that
/// has ended holds t = 1, so its last frame is the look it leaves behind).
/// </summary>
public static class ClipPoses
{
    /// <summary>Shows one frame, still.</summary>
    public static Action<SkeletonPose, float> Hold(int frame) => (pose, _) => pose.Frame = frame;

    /// <summary>Bobs up and down once per loop.</summary>
    public static Action<SkeletonPose, float> Bob(int frame, float height) => (pose, t) =>
    {
        pose.Frame = frame;
        pose.Offset = new System.Numerics.Vector2(0, height * 0.5f * (1 - MathF.Cos(t * MathF.Tau)));
    };

    /// <summary>Swings about its pivot once per loop.</summary>
    public static Action<SkeletonPose, float> Sway(int frame, float degrees) => (pose, t) =>
    {
        pose.Frame = frame;
        pose.Rotation = degrees * MathF.Sin(t * MathF.Tau);
    };

    /// <summary>Breathes: wider and lower, then back, once per loop.</summary>
    public static Action<SkeletonPose, float> Breathe(int frame, float amount) => (pose, t) =>
    {
        float k = 0.5f * (1 - MathF.Cos(t * MathF.Tau)) * amount;
        pose.Frame = frame;
        pose.Scale = new System.Numerics.Vector2(1 + k, 1 - k);
    };

    /// <summary>Shakes with a dying wobble and ends on <paramref name="frame"/>.</summary>
    public static Action<SkeletonPose, float> Shake(int frame, float degrees) => (pose, t) =>
    {
        pose.Frame = frame;
        pose.Rotation = t >= 1 ? 0 : degrees * MathF.Sin(t * MathF.PI * 6) * (1 - t);
    };

    /// <summary>Swells, switches from one frame to the next at the peak, and settles back to size.</summary>
    public static Action<SkeletonPose, float> Pop(int from, int to, float swell) => (pose, t) =>
    {
        pose.Frame = t < 0.5f ? from : to;
        float k = t >= 1 ? 0 : swell * MathF.Sin(t * MathF.PI);
        pose.Scale = new System.Numerics.Vector2(1 + k, 1 + k);
    };

    /// <summary>Squashes on landing and springs back.</summary>
    public static Action<SkeletonPose, float> Squash(int frame, float amount) => (pose, t) =>
    {
        float k = t >= 1 ? 0 : amount * MathF.Sin(t * MathF.PI) * (1 - t);
        pose.Frame = frame;
        pose.Scale = new System.Numerics.Vector2(1 + k, 1 - k);
    };

    /// <summary>Jumps up <paramref name="height"/> units in an arc, showing <paramref name="air"/> while aloft.</summary>
    public static Action<SkeletonPose, float> Jump(int ground, int air, float height) => (pose, t) =>
    {
        bool aloft = t > 0.15f && t < 0.85f;
        pose.Frame = aloft ? air : ground;
        float u = Math.Clamp((t - 0.15f) / 0.7f, 0f, 1f);
        pose.Offset = new System.Numerics.Vector2(0, height * 4 * u * (1 - u));
        float squash = aloft ? 0 : 0.12f * MathF.Sin(MathF.PI * (t < 0.5f ? t / 0.15f : (1 - t) / 0.15f));
        pose.Scale = new System.Numerics.Vector2(1 + squash, 1 - squash);
    };

    /// <summary>Flaps between two frames, lifting a little.</summary>
    public static Action<SkeletonPose, float> Flap(int down, int up, float lift) => (pose, t) =>
    {
        pose.Frame = t < 0.5f ? up : down;
        pose.Offset = new System.Numerics.Vector2(0, lift * MathF.Sin(t * MathF.Tau));
    };

    /// <summary>A lit look that glows warmer and brighter in a slow pulse while it sways.</summary>
    public static Action<SkeletonPose, float> Glow(int frame, float degrees) => (pose, t) =>
    {
        pose.Frame = frame;
        pose.Rotation = degrees * MathF.Sin(t * MathF.Tau);
        float k = 0.9f + 0.1f * MathF.Cos(t * MathF.Tau);
        pose.Tint = new Color(1f, k, k * 0.95f, 1f);
    };
}
