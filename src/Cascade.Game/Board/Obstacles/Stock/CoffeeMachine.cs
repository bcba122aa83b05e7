using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Tweens;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A coffee machine in one cell that brews a cup on every blast and counts it for the coffee goal; it is swept
/// away when the goal is met.
/// </summary>
public sealed class CoffeeMachine : Obstacle
{
    public const string Asset = "CoffeeMachine";
    /// <summary>Looks: waiting, brewing, cup ready.</summary>
    public static readonly string[] Pictures = { "element/coffee_machine", "element/coffee_machine_cooking", "element/coffee_machine_done" };
    public const float CookingSeconds = 0.5f;
    public const float DoneSeconds = 0.2f;

    private static readonly SkeletonClipSet Clips = new SkeletonClipSet()
        .Add("Uncook", 0.3f, ClipPoses.Hold(0))
        .Add("Cooking", CookingSeconds, ClipPoses.Shake(1, 5f))
        .Add("Done", DoneSeconds, ClipPoses.Pop(2, 2, 0.12f));

    public SkeletonAnimator m_skeleton = null!;
    public bool m_shaking;

    private Action? _endShake;

    public static CoffeeMachine Create(Node parent)
    {
        var node = ObstacleParts.Holder(parent, Asset, size: new Vector2(ObstacleParts.Cell));
        var view = ObstacleParts.Skeleton(node, "skeleton", Clips, new Vector2(80), Pictures);
        var o = new CoffeeMachine { m_skeleton = view };
        node.AddComponent(o);
        return o;
    }

    public void Init(int x, int y)
    {
        m_kind = 12;
        m_type = 1;
        m_level = 1;
    }

    public override void SetLevel()
    {
        m_skeleton.SetAnimation(0, "Cooking", false);
        m_skeleton.AddAnimation(0, "Done", false, CookingSeconds);
        m_skeleton.AddAnimation(0, "Uncook", false, DoneSeconds);
        if (m_shaking) return;
        m_shaking = true;
        _endShake ??= () => m_shaking = false;
        PunchRotation(m_skeleton.Node, 7, 11).OnKill(_endShake);
    }
}
