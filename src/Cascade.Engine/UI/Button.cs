using System.Numerics;
using Cascade.Engine.Input;
using Cascade.Engine.Rendering;

namespace Cascade.Engine.UI;

/// <summary>
/// A clickable node: needs a raycast-target graphic on its node or below it (an image with alpha 0 makes an
/// invisible button). While pressed it shrinks to <see cref="PressScale"/>; when not interactable it greys its
/// target graphic, ignores presses and sends no click (taps on it are still swallowed).
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _interactable = true;
    private bool _pressedLook;
    private Vector3 _restScale;

    /// <summary>Listeners in the game's style: <c>OnClick.AddListener(...)</c>.</summary>
    public UiEvent OnClick { get; } = new();
    public event Action? Clicked;

    /// <summary>The graphic that shows the disabled tint; defaults to the graphic on the button's node.</summary>
    public Graphic? TargetGraphic { get; set; }
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.8f);
    /// <summary>Scale factor while pressed; 1 turns the feedback off.</summary>
    public float PressScale { get; set; } = 0.95f;
    public bool IsPressed => _pressedLook;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) RestoreScale();
            ApplyTint();
        }
    }

    protected internal override bool Updates => false;

    protected internal override void Awake()
    {
        TargetGraphic ??= Node.GetComponent<Graphic>();
        ApplyTint();
    }

    protected internal override void OnDisable() => RestoreScale();

    public void OnPointerDown(PointerEvent e)
    {
        if (!_interactable || PressScale == 1f) return;
        if (!_pressedLook) _restScale = Node.LocalScale;
        _pressedLook = true;
        Node.LocalScale = _restScale * PressScale;
    }

    public void OnPointerUp(PointerEvent e) => RestoreScale();

    public void OnPointerClick(PointerEvent e)
    {
        if (!_interactable) return;
        Click();
    }

    /// <summary>Clicks the button from code (ignored while not interactable).</summary>
    public void Click()
    {
        if (!_interactable || !IsActiveAndEnabled) return;
        OnClick.Invoke();
        Clicked?.Invoke();
    }

    private void RestoreScale()
    {
        if (!_pressedLook) return;
        _pressedLook = false;
        if (!Node.IsDestroyed) Node.LocalScale = _restScale;
    }

    private void ApplyTint()
    {
        if (TargetGraphic != null) TargetGraphic.StateTint = _interactable ? Color.White : DisabledTint;
    }
}
