using Cascade.Engine.Input;

namespace Cascade.Engine.UI;

/// <summary>
/// A 0..1 value set by pressing and dragging along the node's rect (left to right). Its fill node's width and
/// its handle's position follow the value. It takes the pointer's moves from the press, and is itself the drag
/// target so a scroll view around it does not scroll while it is dragged.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IPointerMoveWhilePressedHandler, IDragHandler
{
    private float _value;
    private Node? _fill, _handle;

    public UiEvent<float> OnValueChanged { get; } = new();
    public event Action<float>? ValueChanged;
    public bool Interactable { get; set; } = true;
    /// <summary>Its width becomes value times the slider's width (give it pivot and anchor at the left).</summary>
    public Node? FillNode { get => _fill; set { _fill = value; ShowValue(); } }
    /// <summary>Moved along x to the value's point (anchor it at the left).</summary>
    public Node? Handle { get => _handle; set { _handle = value; ShowValue(); } }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    protected internal override bool Updates => false;

    protected internal override void OnEnable() => ShowValue();

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnPointerDown(PointerEvent e) => Follow(e);
    public void OnPointerMoveWhilePressed(PointerEvent e) => Follow(e);
    public void OnDrag(PointerEvent e) { }

    private void Follow(PointerEvent e)
    {
        if (!Interactable) return;
        var rect = Node.LocalRect;
        if (rect.Width <= 0) return;
        var local = Node.WorldToLocal(e.Position);
        Value = (local.X - rect.X) / rect.Width;
    }

    private void Set(float value, bool notify)
    {
        value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (_value == value) return;
        _value = value;
        ShowValue();
        if (!notify) return;
        OnValueChanged.Invoke(value);
        ValueChanged?.Invoke(value);
    }

    private void ShowValue()
    {
        if (Node == null) return;
        float width = Node.RectSize.X;
        if (_fill != null && !_fill.IsDestroyed) _fill.Size = new System.Numerics.Vector2(width * _value, _fill.Size.Y);
        if (_handle != null && !_handle.IsDestroyed)
            _handle.LocalPosition = new System.Numerics.Vector3(width * _value, _handle.LocalPosition.Y, _handle.LocalPosition.Z);
    }
}
