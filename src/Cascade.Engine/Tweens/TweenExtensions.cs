using System.Numerics;
using Cascade.Engine.Rendering;

namespace Cascade.Engine.Tweens;

/// <summary>
/// Tweens started from what they move: <c>node.MoveTo(p, 0.3f).SetEase(Ease.OutBack)</c>. Node tweens are
/// owned by their node; fades of a component are owned by the component's node. Positions are canvas units
/// (y up), rotations degrees counter-clockwise. See <see cref="Tween"/> for the replacement rule.
/// </summary>
public static class TweenExtensions
{
    extension(Node node)
    {
        /// <summary>Whether a standalone tween or sequence owned by this node is still active.</summary>
        public bool HasTweens => node.Host.Tweens.HasTweens(node);
    }

    /// <summary>Kills (or completes) the node's standalone tweens and sequences; returns how many.</summary>
    public static int KillTweens(this Node node, bool complete = false) => node.Host.Tweens.Kill(node, complete);

    // ---------------- moves ----------------

    /// <summary>Moves to a canvas position (followed even if the parent moves meanwhile).</summary>
    public static NodeTween MoveTo(this Node node, Vector3 position, float duration) =>
        new(node, NodeProperty.Position, position, duration);

    public static NodeTween MoveLocalTo(this Node node, Vector3 localPosition, float duration) =>
        new(node, NodeProperty.LocalPosition, localPosition, duration);

    /// <summary>Moves the local position by an offset from wherever the node is when the tween starts.</summary>
    public static NodeTween MoveBy(this Node node, Vector3 offset, float duration) =>
        new NodeTween(node, NodeProperty.LocalPosition, offset, duration).SetRelative();

    public static NodeTween MoveLocalXTo(this Node node, float x, float duration) =>
        new(node, NodeProperty.LocalX, new Vector3(x, 0, 0), duration);

    public static NodeTween MoveLocalYTo(this Node node, float y, float duration) =>
        new(node, NodeProperty.LocalY, new Vector3(0, y, 0), duration);

    /// <summary>Moves the anchored position (the local x, y of a UI node; z is left alone).</summary>
    public static NodeTween AnchorTo(this Node node, Vector2 anchored, float duration) =>
        new(node, NodeProperty.Anchored, new Vector3(anchored, 0), duration);

    public static NodeTween AnchorXTo(this Node node, float x, float duration) => node.MoveLocalXTo(x, duration);
    public static NodeTween AnchorYTo(this Node node, float y, float duration) => node.MoveLocalYTo(y, duration);

    /// <summary>Jumps along <paramref name="jumps"/> arcs of height <paramref name="power"/> and lands exactly on the target.</summary>
    public static JumpTween JumpTo(this Node node, Vector3 target, float power, int jumps, float duration, bool local = false) =>
        new(node, target, power, jumps, duration, local);

    // ---------------- scale, rotation, size ----------------

    public static NodeTween ScaleTo(this Node node, float scale, float duration) =>
        new(node, NodeProperty.Scale, new Vector3(scale), duration);

    public static NodeTween ScaleTo(this Node node, Vector3 scale, float duration) =>
        new(node, NodeProperty.Scale, scale, duration);

    public static NodeTween ScaleXTo(this Node node, float x, float duration) =>
        new(node, NodeProperty.ScaleX, new Vector3(x, 0, 0), duration);

    public static NodeTween ScaleYTo(this Node node, float y, float duration) =>
        new(node, NodeProperty.ScaleY, new Vector3(0, y, 0), duration);

    public static NodeTween RotateTo(this Node node, float degrees, float duration) =>
        new(node, NodeProperty.Rotation, new Vector3(degrees, 0, 0), duration);

    public static NodeTween RotateBy(this Node node, float degrees, float duration) =>
        node.RotateTo(degrees, duration).SetRelative();

    public static NodeTween SizeTo(this Node node, Vector2 size, float duration) =>
        new(node, NodeProperty.Size, new Vector3(size, 0), duration);

    public static NodeTween WidthTo(this Node node, float width, float duration) =>
        new(node, NodeProperty.Width, new Vector3(width, 0, 0), duration);

    // ---------------- punches and shakes: they end exactly where they started ----------------

    public static PunchTween PunchRotation(this Node node, float strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(node, VibratedProperty.Rotation, new Vector3(strength, 0, 0), duration, vibrato, elasticity);

    public static PunchTween PunchPosition(this Node node, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(node, VibratedProperty.LocalPosition, strength, duration, vibrato, elasticity);

    public static PunchTween PunchScale(this Node node, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(node, VibratedProperty.Scale, strength, duration, vibrato, elasticity);

    /// <summary>Shakes the local position in x and y by up to <paramref name="strength"/> units.</summary>
    public static ShakeTween ShakePosition(this Node node, float duration, float strength, int vibrato = 10) =>
        new(node, VibratedProperty.LocalPosition, duration, strength, vibrato);

    /// <summary>Shakes the rotation by up to <paramref name="strength"/> degrees either way.</summary>
    public static ShakeTween ShakeRotation(this Node node, float duration, float strength, int vibrato = 10) =>
        new(node, VibratedProperty.Rotation, duration, strength, vibrato);

    // ---------------- fades, colours, fills ----------------

    public static ValueTween<float> FadeTo(this OpacityGroup group, float alpha, float duration) =>
        new(RunnerOf(group), 0f, () => group.Alpha, alpha, v => group.Alpha = v, TweenRunner.LerpFloat,
            duration, OwnerOf(group), group, TweenChannels.Alpha);

    /// <summary>Fades the colour's alpha, keeping its hue.</summary>
    public static ValueTween<float> FadeTo(this ITintable tintable, float alpha, float duration) =>
        new(RunnerOf(tintable), 0f, () => tintable.Color.A, alpha, v => tintable.Color = tintable.Color.WithAlpha(v),
            TweenRunner.LerpFloat, duration, OwnerOf(tintable), tintable, TweenChannels.Alpha);

    public static ValueTween<Color> ColorTo(this ITintable tintable, Color color, float duration) =>
        new(RunnerOf(tintable), default, () => tintable.Color, color, v => tintable.Color = v, TweenRunner.LerpColor,
            duration, OwnerOf(tintable), tintable, TweenChannels.Color);

    public static ValueTween<float> FillTo(this IFillable fillable, float amount, float duration) =>
        new(RunnerOf(fillable), 0f, () => fillable.FillAmount, amount, v => fillable.FillAmount = v, TweenRunner.LerpFloat,
            duration, OwnerOf(fillable), fillable, TweenChannels.Fill);

    // A component not yet on a node (Node is still unset) has no owner; its tween runs on the current host.
    private static Node? OwnerOf(object target) => target is Component c ? c.Node : null;

    private static TweenRunner RunnerOf(object target) => (OwnerOf(target)?.Host ?? GameHost.Current).Tweens;
}
