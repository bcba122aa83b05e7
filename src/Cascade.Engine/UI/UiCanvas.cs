namespace Cascade.Engine.UI;

/// <summary>
/// The root of a screen's UI: its rect is the whole canvas (the 720x1280 reference fitted to the window, see
/// <see cref="Rendering.CanvasFit"/>) and follows it every frame, so children anchored to its edges stay put
/// when the window is resized.
/// </summary>
public sealed class UiCanvas : Component
{
    /// <summary>Makes a canvas node at the top of <paramref name="scene"/>.</summary>
    public static UiCanvas Create(Scene scene, string name = "Canvas")
    {
        var node = scene.Root.CreateChild(name);
        return node.AddComponent<UiCanvas>();
    }

    private Action? _follow;

    protected internal override void Awake() => Follow();

    protected internal override void OnEnable()
    {
        Follow();
        // Follows a resize at the start of the frame, so everything updated in it sees the new rect.
        Host.ScreenResized += _follow ??= Follow;
    }

    protected internal override void OnDisable()
    {
        if (_follow != null) Host.ScreenResized -= _follow;
    }

    protected internal override void LateUpdate() => Follow();

    private void Follow()
    {
        Node.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        Node.Size = Host.Fit.Size;
    }
}
