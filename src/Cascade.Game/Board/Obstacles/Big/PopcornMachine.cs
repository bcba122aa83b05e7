using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A popcorn cart over 2 by 2 cells that fills up with each hit; full and hit once more, the level flow has it
/// throw popcorn bags onto the board.
/// </summary>
public sealed class PopcornMachine : BigObstacle
{
    public const string Asset = "PopcornMachine";
    /// <summary>Pictures by level: "…_4" empty up to "…_1" overflowing.</summary>
    public const string PicturePrefix = "element/popcorn_machine_";
    public const int StartLevel = 4;
    /// <summary>Seconds the last fill-up plays before the popping loop takes over.</summary>
    public const float LastUpgradeSeconds = 0.4f;

    // Frames: 0 level 4, 1 level 3, 2 level 2, 3 level 1.
    private static readonly SkeletonClipSet Clips = new SkeletonClipSet()
        .Add("idle", 1.6f, ClipPoses.Breathe(0, 0.02f))
        .Add("level00_upgrade", 0.5f, ClipPoses.Pop(0, 1, 0.08f))
        .Add("level01_upgrade", 0.5f, ClipPoses.Pop(1, 2, 0.08f))
        .Add("level02_upgrade", LastUpgradeSeconds, ClipPoses.Pop(2, 3, 0.1f))
        .Add("level03_idle2", 0.8f, ClipPoses.Shake(3, 3f))
        .Add("level03_idle3", 0.9f, ClipPoses.Bob(3, 4f))
        .Add("level03_idle4", 1f, ClipPoses.Breathe(3, 0.04f));

    public SkeletonAnimator m_houseAni = null!;
    /// <summary>Kernels popping over the full machine.</summary>
    public Node m_liziObj = null!;

    public static PopcornMachine Create(Node parent)
    {
        var node = ObstacleParts.Holder(parent, Asset);
        var view = ObstacleParts.Skeleton(node, "machine", Clips, new Vector2(160),
            PicturePrefix + "4", PicturePrefix + "3", PicturePrefix + "2", PicturePrefix + "1");
        view.Node.LocalPosition = new Vector3(ObstacleParts.BlockCentre2, 0f);
        var o = new PopcornMachine
        {
            m_houseAni = view,
            m_liziObj = ObstacleParts.Sparkles(node, "lizi", ObstacleParts.BlockCentre2 + new Vector2(0, 40), Color.FromBytes(255, 246, 200), 34f, 14f),
        };
        node.AddComponent(o);
        o.m_houseAni.SetAnimation(0, "idle", true);
        return o;
    }

    public void Init(int x, int y) => Anchor(x, y, 8, StartLevel);

    public override void SetLevel()
    {
        switch (m_level)
        {
            case 3: m_houseAni.SetAnimation(0, "level00_upgrade", false); break;
            case 2: m_houseAni.SetAnimation(0, "level01_upgrade", false); break;
            case 1:
                m_houseAni.SetAnimation(0, "level02_upgrade", false);
                m_houseAni.AddAnimation(0, "level03_idle" + ObstacleLook.N(Host.Random.Next(2, 5)), true, LastUpgradeSeconds);
                m_liziObj.SetActive(true);
                break;
        }
    }
}
