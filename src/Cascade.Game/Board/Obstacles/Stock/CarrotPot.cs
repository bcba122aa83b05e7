using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A flower pot of carrots in one cell: three hits grow the carrots ripe, and the level flow then pulls them out
/// onto the board and the sprouts start again, until the level's carrots are all out and the pot closes.
/// </summary>
public sealed class CarrotPot : Obstacle
{
    public const string Asset = "CarrotPot";
    /// <summary>Looks: sprouts, half grown, ripe, closed.</summary>
    public static readonly string[] Pictures = { "element/carrot_pot_1", "element/carrot_pot_2", "element/carrot_pot_3", "element/carrot_pot_closed" };
    public const int StartLevel = 3;
    /// <summary>Seconds the ripe look holds after a hand-out before the sprouts come back.</summary>
    public const float RipeSeconds = 0.6f;

    private static readonly SkeletonClipSet Clips = new SkeletonClipSet()
        .Add("idle", 1.6f, ClipPoses.Breathe(0, 0.03f))
        .Add("level01", 0.4f, ClipPoses.Pop(2, 0, 0.15f))
        .Add("level02", 0.4f, ClipPoses.Pop(0, 1, 0.15f))
        .Add("level03", RipeSeconds, ClipPoses.Shake(2, 8f))
        .Add("level04", 0.5f, ObstaclePoses.Settle(3, 0.08f));

    public SkeletonAnimator m_skeleton = null!;
    public Node m_liziObj1 = null!;
    public Node m_liziObj2 = null!;

    public static CarrotPot Create(Node parent)
    {
        var node = ObstacleParts.Holder(parent, Asset, size: new Vector2(ObstacleParts.Cell));
        var view = ObstacleParts.Skeleton(node, "skeleton", Clips, new Vector2(80), Pictures);
        var o = new CarrotPot
        {
            m_skeleton = view,
            m_liziObj1 = ObstacleParts.Sparkles(node, "lizi1", new Vector2(0, 16), Color.FromBytes(255, 190, 80), 20f, 6f),
            m_liziObj2 = ObstacleParts.Sparkles(node, "lizi2", new Vector2(0, 22), Color.FromBytes(160, 255, 120), 22f, 12f),
        };
        node.AddComponent(o);
        o.m_skeleton.SetAnimation(0, "idle", true);
        return o;
    }

    public void Init(int x, int y)
    {
        m_level = StartLevel;
        m_kind = 9;
    }

    public override void SetLevel()
    {
        switch (m_level)
        {
            case 2:
                m_liziObj1.SetActive(true);
                m_liziObj2.SetActive(false);
                ObstacleParts.Play(m_liziObj1);
                m_skeleton.SetAnimation(0, "level02", false);
                break;
            case 1:
                m_liziObj1.SetActive(true);
                m_liziObj2.SetActive(true);
                ObstacleParts.Play(m_liziObj2);
                m_skeleton.SetAnimation(0, "level03", false);
                break;
            default:
                ObstacleParts.Stop(m_liziObj1);
                m_skeleton.SetAnimation(0, "level03", false);
                m_skeleton.AddAnimation(0, "level01", false, RipeSeconds);
                break;
        }
    }

    /// <summary>The level's carrots are all out: the pot shuts for good.</summary>
    public void Close()
    {
        m_closing = true;
        m_liziObj1.SetActive(false);
        m_liziObj2.SetActive(false);
        m_skeleton.SetAnimation(0, "level04", false);
    }
}
