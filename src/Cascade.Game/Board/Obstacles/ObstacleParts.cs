using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Particles;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Bundles;

namespace Cascade.Game.Board.Obstacles;

/// <summary>The pieces obstacle templates are built from: pictures, particle objects and short-lived effects.</summary>
public static class ObstacleParts
{
    /// <summary>Units per cell; a big obstacle's art reaches from its anchor cell to the right and down.</summary>
    public const float Cell = BoardGeometry.CellSize;

    /// <summary>Where the middle of a 2 by 2 block lies from the centre of its top-left cell.</summary>
    public static readonly Vector2 BlockCentre2 = new(Cell / 2, -Cell / 2);
    /// <summary>Where the middle of a 3 by 3 block lies from the centre of its top-left cell.</summary>
    public static readonly Vector2 BlockCentre3 = new(Cell, -Cell);

    /// <summary>A picture that never takes the pointer (a piece under it decides about touches).</summary>
    public static Image Picture(Node parent, string name, string picture, Vector2 size, Vector2 position = default) =>
        Picture(parent, name, parent.Host.Pictures.Get(picture), size, position);

    public static Image Picture(Node parent, string name, Picture? picture, Vector2 size, Vector2 position = default)
    {
        var node = parent.CreateChild(name);
        node.Size = size;
        node.LocalPosition = new Vector3(position, 0f);
        var image = node.AddComponent<Image>();
        image.Picture = picture;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A node named <paramref name="name"/> with an animator playing <paramref name="clips"/> and a sprite of
    /// <paramref name="size"/> drawing its pose from the picture strip <paramref name="frames"/>; the animator is
    /// returned, its sprite is the node's <see cref="SkeletonSprite"/>. The node stays
    /// free for tweens: a punch or a squash plays on top of whatever clip runs.
    /// </summary>
    public static SkeletonAnimator Skeleton(Node parent, string name, SkeletonClipSet clips, Vector2 size, params string[] frames)
    {
        var node = parent.CreateChild(name);
        node.Size = size;
        var animator = node.AddComponent<SkeletonAnimator>();
        animator.Clips = clips;
        var sprite = node.AddComponent<SkeletonSprite>();
        sprite.Animator = animator;
        sprite.Frames = AnimatedElement.Resolve(parent.Host, frames);
        sprite.RaycastTarget = false;
        return animator;
    }

    /// <summary>An empty holder node (a part with children, or a root kept apart for tweens).</summary>
    public static Node Holder(Node parent, string name, Vector2 position = default, Vector2 size = default)
    {
        var node = parent.CreateChild(name);
        node.Size = size;
        node.LocalPosition = new Vector3(position, 0f);
        return node;
    }

    /// <summary>
    /// A particle object, hidden until shown: sparks rising around its node. Showing it plays it (the emitter
    /// plays when enabled); <see cref="Play"/> and <see cref="Stop"/> start and stop it while shown.
    /// </summary>
    public static Node Sparkles(Node parent, string name, Vector2 position, Color color, float radius = 26f, float rate = 10f)
    {
        var node = Holder(parent, name, position);
        var e = node.AddComponent<ParticleEmitter>();
        e.Capacity = 48;
        e.Rate = rate;
        e.Loop = true;
        e.Duration = 1f;
        e.SpawnRadius = radius;
        e.LifetimeMin = 0.5f;
        e.LifetimeMax = 0.9f;
        e.SpeedMin = 15f;
        e.SpeedMax = 45f;
        e.Direction = 90f;
        e.Spread = 70f;
        e.StartSize = 9f;
        e.EndSize = 2f;
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0f);
        e.Shape = ParticleShape.Star;
        e.Additive = true;
        node.SetActive(false);
        return node;
    }

    /// <summary>A one-off burst that removes itself when it has died away.</summary>
    public static Node Burst(Node parent, string name, Color color, int count = 16, float speed = 160f, float size = 12f,
        ParticleShape shape = ParticleShape.Circle)
    {
        var node = parent.CreateChild(name);
        var e = node.AddComponent<ParticleEmitter>();
        e.Capacity = Math.Max(8, count);
        e.BurstOnPlay = count;
        e.Rate = 0f;
        e.Duration = 0.01f;
        e.LifetimeMin = 0.35f;
        e.LifetimeMax = 0.7f;
        e.SpeedMin = speed * 0.4f;
        e.SpeedMax = speed;
        e.Drag = 2f;
        e.StartSize = size;
        e.EndSize = size * 0.2f;
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0f);
        e.Shape = shape;
        e.DestroyWhenDone = true;
        return node;
    }

    public static void Play(Node particles)
    {
        var e = particles.GetComponent<ParticleEmitter>();
        if (e != null && particles.ActiveInHierarchy) e.Play();
    }

    public static void Stop(Node particles) => particles.GetComponent<ParticleEmitter>()?.Stop();

    /// <summary>
    /// A copy of a template of the "effect" bundle under <paramref name="parent"/> at a local position, gone
    /// after <paramref name="life"/> seconds. A missing template is reported once and skipped.
    /// </summary>
    public static Node? Effect(string asset, Node parent, Vector3 localPosition, float life = 2f)
    {
        var node = AssetBundleManager.Instance.Instantiate(GameBundles.Effect, asset, parent);
        if (node == null) return null;
        node.LocalPosition = localPosition;
        node.Destroy(life);
        return node;
    }

    /// <summary>As <see cref="Effect"/>, for a loose template of the game's resources ("game_prefabs/…").</summary>
    public static Node? Loose(string path, Node parent, float life = 2f)
    {
        var node = parent.Host.Templates.Instantiate(path, parent);
        node?.Destroy(life);
        return node;
    }
}
