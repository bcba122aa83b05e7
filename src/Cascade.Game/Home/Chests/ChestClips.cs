using System.Globalization;
using System.Numerics;
using Cascade.Engine.Animation;
using Cascade.Game.Art;

namespace Cascade.Game.Home.Chests;

/// <summary>
/// The chests' named animations. Idle: the shut chest bobs and breathes. Open: it shakes, the lid lifts (frame
/// 1), it throws itself open with a swell (frame 2) and holds that pose. A small chest shows one kind
/// ("Lev1Idle", "Lev1IOpen"); the big chest shows kinds 4 to 6 as levels 1 to 3 ("idle1", "open1", ...), whose
/// frames follow each other three by three.
/// </summary>
public static class ChestClips
{
    public const float IdleTime = 1.4f;
    public const float OpenTime = 0.6f;
    /// <summary>Share of the opening spent shaking, and where the lid is up.</summary>
    public const float ShakeEnd = 0.45f;
    public const float LiftEnd = 0.65f;

    public static readonly SkeletonClipSet Small = new SkeletonClipSet()
        .Add(BoxReward.IdleClip, IdleTime, static (pose, t) => Idle(pose, t, 0))
        .Add(BoxReward.OpenClip, OpenTime, static (pose, t) => Opening(pose, t, 0));

    public static readonly SkeletonClipSet Big = BigClips();

    private static SkeletonClipSet BigClips()
    {
        var set = new SkeletonClipSet();
        for (int level = 1; level <= BoxReward2.Levels; level++)
        {
            int first = (level - 1) * ChestArt.Frames;
            string n = level.ToString(CultureInfo.InvariantCulture);
            set.Add(BoxReward2.IdlePrefix + n, IdleTime, (pose, t) => Idle(pose, t, first));
            set.Add(BoxReward2.OpenPrefix + n, OpenTime, (pose, t) => Opening(pose, t, first));
        }
        return set;
    }

    private static void Idle(SkeletonPose pose, float t, int first)
    {
        float a = t * MathF.Tau;
        pose.Frame = first + ChestArt.Shut;
        pose.Offset = new Vector2(0, MathF.Sin(a) * 14f);
        float breathe = MathF.Sin(a * 2f) * 0.02f;
        pose.Scale = new Vector2(1f + breathe, 1f - breathe);
    }

    private static void Opening(SkeletonPose pose, float t, int first)
    {
        if (t < ShakeEnd)
        {
            float k = t / ShakeEnd;
            pose.Frame = first + ChestArt.Shut;
            pose.Rotation = MathF.Sin(k * MathF.Tau * 3f) * 7f * (1f - 0.4f * k);
            float squash = 0.05f * k;
            pose.Scale = new Vector2(1f + squash, 1f - squash);
            return;
        }
        if (t < LiftEnd)
        {
            float k = (t - ShakeEnd) / (LiftEnd - ShakeEnd);
            pose.Frame = first + ChestArt.Ajar;
            float s = 1f + 0.12f * k;
            pose.Scale = new Vector2(s, s);
            return;
        }
        float settle = (t - LiftEnd) / (1f - LiftEnd);
        pose.Frame = first + ChestArt.Open;
        float swell = 1.12f - 0.12f * settle;
        pose.Scale = new Vector2(swell, swell);
    }
}
