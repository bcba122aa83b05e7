using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A basketball stand over 2 by 2 cells with six balls behind a glass window. Only a blast breaks the window;
/// after that every hit throws one ball out, and the stand goes with the last one.
/// </summary>
public sealed class BasketBallObs : BigObstacle
{
    public const string Asset = "basketball";
    public const string StandPicture = "element/basket_stand";
    public const string WindowPicture = "element/basket_window";
    public const string BallPicture = "element/basketball";
    public const int StartLevel = 7;
    public const int BallCount = 6;
    public const string BallIdle = "idle";

    private static readonly SkeletonClipSet BallClips = new SkeletonClipSet().Add(BallIdle, 0.9f, ClipPoses.Bob(0, 2.5f));

    // Where each ball sits from the anchor cell's centre: a rack of three over three, lower half of the block.
    private static readonly Vector2[] BallPlaces =
    {
        new(0, -50), new(80, -50), new(40, -50), new(0, -90), new(80, -90), new(40, -90),
    };

    public Node m_windowObj = null!;
    public Node[] m_ballObjs = new Node[BallCount];
    private readonly SkeletonAnimator[] _ballAnimators = new SkeletonAnimator[BallCount];

    public static BasketBallObs Create(Node parent)
    {
        var node = ObstacleParts.Holder(parent, Asset);
        var o = new BasketBallObs();
        ObstacleParts.Picture(node, "stand", StandPicture, new Vector2(160), ObstacleParts.BlockCentre2);
        for (int i = 0; i < BallCount; i++)
        {
            var ball = ObstacleParts.Skeleton(node, "ball" + i, BallClips, new Vector2(38), BallPicture);
            ball.Node.LocalPosition = new Vector3(BallPlaces[i], 0f);
            o.m_ballObjs[i] = ball.Node;
            o._ballAnimators[i] = ball;
            // Out of step with each other, so the rack looks alive.
            ball.SetAnimation(0, BallIdle, true);
            ball.TimeScale = 0.8f + 0.07f * i;
        }
        o.m_windowObj = ObstacleParts.Picture(node, "window", WindowPicture, new Vector2(140, 86), new Vector2(40, -70)).Node;
        node.AddComponent(o);
        return o;
    }

    protected override void Awake() => m_bigObj = true;

    public void Init(int x, int y) => Anchor(x, y, 7, StartLevel);

    public override void SetLevel()
    {
        int level = m_level;
        if (level == 6) { m_windowObj.SetActive(false); return; }
        if (level < 1 || level > 5) return;
        m_ballObjs[5 - level].SetActive(false);
        for (int i = 6 - level; i < BallCount; i++) _ballAnimators[i].SetAnimation(0, BallIdle, true);
    }

    /// <summary>Where the hit effect goes from the anchor cell's centre, by the level after the hit.</summary>
    public Vector2 GetOffSet() => m_level switch
    {
        4 => new Vector2(80, 0),
        3 => new Vector2(40, 0),
        2 => new Vector2(0, -40),
        1 => new Vector2(80, -40),
        0 => new Vector2(40, -40),
        _ => Vector2.Zero,
    };
}
