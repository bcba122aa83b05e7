using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A flower bed in one cell that blooms over three hits and then scatters grass seeds through the level flow,
/// starting over, until the level's seeds are used up and the bed closes.
/// </summary>
public sealed class FlowerBed : Obstacle
{
    public const string Asset = "FlowerBed";
    /// <summary>Looks: seeds, sprouting, in bloom, closed.</summary>
    public static readonly string[] Pictures = { "element/flower_bed_1", "element/flower_bed_2", "element/flower_bed_3", "element/flower_bed_closed" };
    public const int StartLevel = 3;
    /// <summary>Seconds the bloom shakes out its seeds before the bed starts over.</summary>
    public const float ScatterSeconds = 0.26f;

    private static readonly SkeletonClipSet Clips = new SkeletonClipSet()
        .Add("level01_idle", 1.6f, ClipPoses.Breathe(0, 0.03f))
        .Add("level02", 0.4f, ClipPoses.Pop(0, 1, 0.15f))
        .Add("level03", 0.4f, ClipPoses.Pop(1, 2, 0.15f))
        .Add("level03_idle", ScatterSeconds, ClipPoses.Shake(2, 10f))
        .Add("level04", 0.5f, ObstaclePoses.Settle(3, 0.08f));

    public SkeletonAnimator m_skeleton = null!;

    public static FlowerBed Create(Node parent)
    {
        var node = ObstacleParts.Holder(parent, Asset, size: new Vector2(ObstacleParts.Cell));
        var view = ObstacleParts.Skeleton(node, "skeleton", Clips, new Vector2(80), Pictures);
        var o = new FlowerBed { m_skeleton = view };
        node.AddComponent(o);
        o.m_skeleton.SetAnimation(0, "level01_idle", true);
        return o;
    }

    public void Init(int x, int y)
    {
        m_level = StartLevel;
        m_row = x;
        m_col = y;
        m_kind = 10;
    }

    public override void SetLevel()
    {
        switch (m_level)
        {
            case 2: m_skeleton.SetAnimation(0, "level02", false); break;
            case 1: m_skeleton.SetAnimation(0, "level03", false); break;
            default:
                m_skeleton.SetAnimation(0, "level03_idle", false);
                m_skeleton.AddAnimation(0, "level01_idle", true, ScatterSeconds);
                break;
        }
    }

    /// <summary>The level's seeds are used up: the bed shuts for good.</summary>
    public void Close()
    {
        m_closing = true;
        m_skeleton.SetAnimation(0, "level04", false);
    }
}
