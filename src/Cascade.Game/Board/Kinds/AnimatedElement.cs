using System.Collections;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Board;

/// <summary>
/// A piece kind with named animations: the plain piece's node, with an animation object inside its picture that
/// carries the clips (<see cref="m_skeleton"/>, track 0 only) and draws their pose. The piece's own picture
/// stays as the invisible touch target, so touches and the glow work as on any piece.
/// </summary>
public abstract class AnimatedElement : Element
{
    /// <summary>The piece's animation: to play one replaces the running one; a queued one starts a given time
    /// after the one before it started.</summary>
    public SkeletonAnimator m_skeleton = null!;
    /// <summary>Draws the pose of <see cref="m_skeleton"/>.</summary>
    public SkeletonSprite m_sprite = null!;

    /// <summary>The object the clips move (a shake punches it).</summary>
    public Node AnimationObject => m_skeleton.Node;

    /// <summary>Name of the animation playing or holding its last pose; null before any played.</summary>
    public string? CurrentAnimation => m_skeleton.CurrentAnimation;

    /// <summary>Builds a piece of this kind under <paramref name="parent"/> from its look.</summary>
    protected static T Build<T>(Node parent, T piece, KindLook look) where T : AnimatedElement
    {
        Create(parent, piece);
        var texture = piece.m_texture;
        texture.Node.Size = look.Size;
        var frames = Resolve(parent.Host, look.Frames);
        texture.Picture = frames.Length > 0 ? frames[0] : null;
        texture.Color = Color.Clear;
        var skin = texture.Node.CreateChild("skeleton");
        skin.StretchToParent = true;
        var animator = skin.AddComponent<SkeletonAnimator>();
        animator.Clips = look.Clips;
        var sprite = skin.AddComponent<SkeletonSprite>();
        sprite.Animator = animator;
        sprite.Frames = frames;
        sprite.RaycastTarget = false;
        piece.m_skeleton = animator;
        piece.m_sprite = sprite;
        return piece;
    }

    internal static Picture?[] Resolve(GameHost host, string[] names)
    {
        var frames = new Picture?[names.Length];
        for (int i = 0; i < names.Length; i++) frames[i] = host.Pictures.Get(names[i]);
        return frames;
    }

    /// <summary>Plays an animation on track 0 now.</summary>
    public void Play(string name, bool loop = false) => m_skeleton.SetAnimation(0, name, loop);

    /// <summary>Queues an animation to start <paramref name="delay"/> seconds after the one before it starts.</summary>
    public void Queue(string name, bool loop, float delay) => m_skeleton.AddAnimation(0, name, loop, delay);

    protected void SetCellTo(int x, int y)
    {
        m_row = x;
        m_col = y;
    }

    /// <summary>A creature (kind bird) of a type, idling by its own routine.</summary>
    protected void InitCreature(int x, int y, int type, IEnumerator idle)
    {
        SetCellTo(x, y);
        m_kind = (int)ElementKind.bird;
        m_type = type;
        StartRoutine(idle);
    }

    /// <summary>A random time from <paramref name="min"/> to <paramref name="max"/> seconds.</summary>
    protected float RandomTime(float min, float max) => min + (float)Host.Random.NextDouble() * (max - min);
}
