using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A bag of popcorn the popcorn machine throws onto two cells, standing (1) or lying (2). The first hit tears it;
/// the second bursts it into popcorn.
/// </summary>
public sealed class PopcornBag : Obstacle
{
    public const string AssetPrefix = "PopcornBag";
    public const int Vertical = 1;
    public const int Horizontal = 2;
    public const float BreakSeconds = 0.4f;

    private static readonly SkeletonClipSet Clips = new SkeletonClipSet()
        .Add("idle", 1.5f, ClipPoses.Breathe(0, 0.02f))
        .Add("break1", BreakSeconds, ClipPoses.Shake(1, 8f))
        .Add("break2", BreakSeconds, ClipPoses.Shake(1, 8f));

    public SkeletonAnimator m_skeleton = null!;

    public static string Asset(int orientation) => AssetPrefix + ObstacleLook.N(orientation);
    public static string Picture(int orientation, bool torn) =>
        "element/popcorn_bag_" + (orientation == Horizontal ? "h" : "v") + (torn ? "_torn" : "");

    /// <summary>A bag over its cell and the one below (vertical) or to the right (horizontal).</summary>
    public static PopcornBag Create(Node parent, int orientation)
    {
        var node = ObstacleParts.Holder(parent, Asset(orientation), size: new Vector2(ObstacleParts.Cell));
        bool across = orientation == Horizontal;
        var size = across ? new Vector2(160, 80) : new Vector2(80, 160);
        var view = ObstacleParts.Skeleton(node, "skeleton", Clips, size, Picture(orientation, false), Picture(orientation, true));
        view.Node.LocalPosition = across ? new Vector3(40, 0, 0) : new Vector3(0, -40, 0);
        var o = new PopcornBag { m_skeleton = view };
        node.AddComponent(o);
        o.m_skeleton.SetAnimation(0, "idle", true);
        return o;
    }

    public void Init(int x, int y, int orientation)
    {
        m_kind = 11;
        m_type = orientation;
        m_level = 2;
        m_row = x;
        m_col = y;
    }

    public override void SetLevel() => m_skeleton.SetAnimation(0, m_type == Horizontal ? "break2" : "break1", false);
}
