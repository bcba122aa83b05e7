using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A magic hat in one cell that charges up over three hits (its sparkles grow) and then hands out items through
/// the level flow, starting over, until the level's stock of them is used up and the hat closes.
/// </summary>
public sealed class MagicBox : Obstacle
{
    public const string Asset = "MagicBox";
    public const string OpenPicture = "element/magic_hat";
    public const string ClosedPicture = "element/magic_hat_closed";
    public const int StartLevel = 3;
    /// <summary>The hat's resting scale; its art is drawn that much larger than a cell.</summary>
    public const float RestScale = 0.68f;
    public const float ArtSize = 118f;

    private static readonly SkeletonClipSet Clips = new SkeletonClipSet()
        .Add("idle", 1.4f, ClipPoses.Bob(0, 5f))
        .Add("closing", 0.6f, ObstaclePoses.Settle(1, 0.08f));

    public SkeletonAnimator m_skeleton = null!;
    /// <summary>Sparkles over the hat; its two children are the brighter ones of the last charge.</summary>
    public Node m_liziObj = null!;
    public bool m_shaking;

    private Action? _endSquash;

    public static MagicBox Create(Node parent)
    {
        var node = ObstacleParts.Holder(parent, Asset, size: new Vector2(ObstacleParts.Cell));
        var view = ObstacleParts.Skeleton(node, "skeleton", Clips, new Vector2(ArtSize), OpenPicture, ClosedPicture);
        view.Node.LocalScale = new Vector3(RestScale, RestScale, 1f);
        var lizi = ObstacleParts.Sparkles(node, "lizi", new Vector2(0, 10), Color.FromBytes(190, 150, 255), 24f, 8f);
        var a = ObstacleParts.Sparkles(lizi, "a", new Vector2(-14, 18), Color.FromBytes(255, 230, 120), 10f, 10f);
        var b = ObstacleParts.Sparkles(lizi, "b", new Vector2(14, 18), Color.FromBytes(255, 230, 120), 10f, 10f);
        a.SetActive(true);
        b.SetActive(true);
        var o = new MagicBox { m_skeleton = view, m_liziObj = lizi };
        node.AddComponent(o);
        o.m_skeleton.SetAnimation(0, "idle", true);
        return o;
    }

    public void InitMagic(int x, int y)
    {
        m_level = StartLevel;
        m_kind = 4;
    }

    public override void SetLevel()
    {
        Squash();
        var lizi = m_liziObj;
        switch (m_level)
        {
            case 2:
                lizi.SetActive(true);
                ObstacleParts.Play(lizi);
                lizi.GetChild(0)!.SetActive(false);
                lizi.GetChild(1)!.SetActive(false);
                break;
            case 1:
                lizi.SetActive(true);
                lizi.GetChild(0)!.SetActive(true);
                lizi.GetChild(1)!.SetActive(true);
                break;
            default:
                ObstacleParts.Stop(lizi);
                break;
        }
    }

    /// <summary>The magic stock is used up: the hat shuts for good.</summary>
    public void CloseMagicHat()
    {
        m_closing = true;
        m_skeleton.SetAnimation(0, "closing", false);
        m_liziObj.SetActive(false);
    }

    // A quick squash and stretch around the resting scale; one at a time.
    private void Squash()
    {
        if (m_shaking) return;
        m_shaking = true;
        _endSquash ??= () => m_shaking = false;
        var hat = m_skeleton.Node;
        var seq = Host.Tweens.Sequence(hat);
        seq.Append(hat.ScaleTo(new Vector3(0.646f, 0.7344f, 1f), 0.18f));
        seq.Append(hat.ScaleTo(new Vector3(0.714f, 0.646f, 1f), 0.12f));
        seq.Append(hat.ScaleTo(new Vector3(RestScale, RestScale, 1f), 0.12f));
        seq.OnKill(_endSquash);
    }
}
