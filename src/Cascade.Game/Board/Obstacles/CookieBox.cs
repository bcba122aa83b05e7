using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A tin of cookies in one cell. Every hit lifts its lid for a moment and counts for the cookie goal; the box
/// stays until the level sweeps the cookie boxes away.
/// </summary>
public sealed class CookieBox : Obstacle
{
    public const string Asset = "CookieBox";
    public const string TinPicture = "element/cookie_box";
    public const string LidPicture = "element/cookie_box_lid";
    public const float OpenSeconds = 0.6f;

    private static readonly SkeletonClipSet TinClips = new SkeletonClipSet()
        .Add("idle", 1f, ClipPoses.Hold(0))
        .Add("open", OpenSeconds, ClipPoses.Squash(0, 0.12f));
    private static readonly SkeletonClipSet LidClips = new SkeletonClipSet()
        .Add("idle", 1f, ClipPoses.Hold(0))
        .Add("open", OpenSeconds, ObstaclePoses.Open(0, 26f));

    /// <summary>The tin.</summary>
    public SkeletonAnimator m_skeleton1 = null!;
    /// <summary>The lid.</summary>
    public SkeletonAnimator m_skeleton2 = null!;

    public static CookieBox Create(Node parent)
    {
        var node = ObstacleParts.Holder(parent, Asset, size: new Vector2(ObstacleParts.Cell));
        var tin = ObstacleParts.Skeleton(node, "tin", TinClips, new Vector2(80), TinPicture);
        var lid = ObstacleParts.Skeleton(node, "lid", LidClips, new Vector2(80), LidPicture);
        var box = new CookieBox { m_skeleton1 = tin, m_skeleton2 = lid };
        node.AddComponent(box);
        return box;
    }

    public void InitCookieBox(int x, int y)
    {
        m_kind = 1;
        m_type = 2;
        m_level = 5;
    }

    public override void SetLevel()
    {
        m_skeleton1.SetAnimation(0, "open", false);
        m_skeleton2.SetAnimation(0, "open", false);
    }
}
