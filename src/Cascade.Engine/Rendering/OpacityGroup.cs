namespace Cascade.Engine.Rendering;

/// <summary>
/// Fades a whole subtree and gates its pointer input. Alpha multiplies down the tree; the subtree's targets
/// still catch taps at alpha 0 unless <see cref="BlocksPointer"/> or <see cref="Interactable"/> is off.
/// </summary>
public sealed class OpacityGroup : Component
{
    private float _alpha = 1f;
    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    /// <summary>When false nothing under this group reacts to the pointer and taps go through to what is below (it is drawn as usual).</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>When false the subtree is invisible to hit-testing: taps go through to what is below.</summary>
    public bool BlocksPointer { get; set; } = true;
    protected internal override bool Updates => false;
}

/// <summary>Clips the node's children to the node's rect (axis-aligned on screen).</summary>
public sealed class RectMask : Component
{
    protected internal override bool Updates => false;
    protected internal override bool Draws => true;

    protected internal override void Draw(DrawContext context) =>
        context.Renderer.PushClip(context.ScreenBounds(Node.LocalRect));

    protected internal override void AfterChildrenDrawn(DrawContext context) => context.Renderer.PopClip();
}
