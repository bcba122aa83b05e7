using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A hen house over 2 by 2 cells. Each hit brings its chicks nearer to hatching: the door opens, eggs show,
/// they crack, chicks peep out; at the last hit the level flow lets three chicks out onto the board.
/// </summary>
public sealed class ChickHouseObs : BigObstacle
{
    public const string Asset = "chick_house";
    /// <summary>Pictures by level: "…_5" closed up to "…_1" chicks peeping out.</summary>
    public const string PicturePrefix = "element/chick_house_";
    public const int StartLevel = 5;
    /// <summary>Chicks it lets out; the creature goal needs that many fewer from elsewhere.</summary>
    public const int Chicks = 3;

    // Frames: 0 level 5, 1 level 4, 2 level 3, 3 level 2, 4 level 1.
    private static readonly SkeletonClipSet Clips = new SkeletonClipSet()
        .Add("idle", 1.6f, ClipPoses.Breathe(0, 0.02f))
        .Add("lev1_2", 0.5f, ClipPoses.Pop(0, 1, 0.08f))
        .Add("lev2_2", 0.5f, ClipPoses.Pop(1, 2, 0.08f))
        .Add("lev04", 1f, ClipPoses.Shake(3, 5f))
        .Add("Idle01", 1.2f, ClipPoses.Breathe(3, 0.025f))
        .Add("lev4_2", 1f, ClipPoses.Shake(4, 5f))
        .Add("Idle05", 1.2f, ClipPoses.Bob(4, 3f));

    public SkeletonAnimator m_houseAni = null!;

    public static ChickHouseObs Create(Node parent)
    {
        var node = ObstacleParts.Holder(parent, Asset);
        var view = ObstacleParts.Skeleton(node, "house", Clips, new Vector2(160),
            PicturePrefix + "5", PicturePrefix + "4", PicturePrefix + "3", PicturePrefix + "2", PicturePrefix + "1");
        view.Node.LocalPosition = new Vector3(ObstacleParts.BlockCentre2, 0f);
        var o = new ChickHouseObs { m_houseAni = view };
        node.AddComponent(o);
        o.m_houseAni.SetAnimation(0, "idle", true);
        return o;
    }

    public void Init(int x, int y) => Anchor(x, y, 5, StartLevel);

    public override void SetLevel()
    {
        switch (m_level)
        {
            case 4: m_houseAni.SetAnimation(0, "lev1_2", false); break;
            case 3: m_houseAni.SetAnimation(0, "lev2_2", false); break;
            case 2:
                m_houseAni.SetAnimation(0, "lev04", false);
                m_houseAni.AddAnimation(0, "Idle01", true, 1f);
                break;
            case 1:
                m_houseAni.SetAnimation(0, "lev4_2", false);
                m_houseAni.AddAnimation(0, "Idle05", true, 1f);
                break;
        }
    }
}
