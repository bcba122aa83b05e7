using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Input;
using Cascade.Engine.UI;

namespace Cascade.Game.Board;

/// <summary>
/// The cage over a piece: one or two hits. It holds the piece in place until the clearing pass breaks it; a tap
/// rattles it.
/// </summary>
public sealed class Cage : Component, IPointerClickHandler
{
    public const string Asset = "Cage";
    public const string Static2 = "static", Static1 = "static2", Idle2 = "idle", Idle1 = "idle2";

    public static readonly KindLook Look = new(Asset, new Vector2(84, 84),
        new[] { OverlayPictures.CageStrong, OverlayPictures.CageWeak },
        new SkeletonClipSet()
            .Add(Static2, 0.1f, ClipPoses.Hold(0))
            .Add(Static1, 0.1f, ClipPoses.Hold(1))
            .Add(Idle2, 0.4f, ClipPoses.Shake(0, 6f))
            .Add(Idle1, 0.4f, ClipPoses.Shake(1, 6f)));

    public SkeletonAnimator m_skeleton = null!;
    /// <summary>Hits left, 1 or 2.</summary>
    public int m_level { get; set; }
    /// <summary>A hit is pending in the current clearing pass.</summary>
    public bool m_matching;

    protected override bool Updates => false;

    /// <summary>A cage under <paramref name="parent"/>; its picture takes the taps.</summary>
    public static Cage Build(Node parent)
    {
        var node = parent.CreateChild("Cage");
        node.Size = Look.Size;
        // The picture is larger than its cell; only the cell itself takes taps, so the pieces beside it
        // stay pressable.
        var hitNode = node.CreateChild("hit");
        hitNode.Size = new Vector2(BoardGeometry.CellSize, BoardGeometry.CellSize);
        hitNode.AddComponent<Image>().Color = Color.Clear;
        var animator = node.AddComponent<SkeletonAnimator>();
        animator.Clips = Look.Clips;
        var sprite = node.AddComponent<SkeletonSprite>();
        sprite.Animator = animator;
        sprite.Frames = AnimatedElement.Resolve(parent.Host, Look.Frames);
        sprite.RaycastTarget = false;
        var cage = node.AddComponent<Cage>();
        cage.m_skeleton = animator;
        return cage;
    }

    public void Init(int level)
    {
        m_level = level;
        if (level == 2) m_skeleton.SetAnimation(0, Static2, false);
        else if (level == 1) m_skeleton.SetAnimation(0, Static1, false);
    }

    /// <summary>After a hit that leaves the cage standing.</summary>
    public void DoCage() => m_skeleton.SetAnimation(0, Idle1, false);

    public void OnPointerClick(PointerEvent e)
    {
        if (m_level == 2) m_skeleton.SetAnimation(0, Idle2, false);
        else if (m_level == 1) m_skeleton.SetAnimation(0, Idle1, false);
    }
}
