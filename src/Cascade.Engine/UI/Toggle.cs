/*
 * Holds an on/off state that clicks and code both change through Set, which updates the checkmark,
 * then the group, then the listeners. Joining a group registers the toggle there, so that turning
 * one on can turn the others off.
 */
using Cascade.Engine.Input;

namespace Cascade.Engine.UI;

/// <summary>An on/off switch: a click flips it, its checkmark node shows while on, and a group keeps one on.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Node? _checkmark;

    public UiEvent<bool> OnValueChanged { get; } = new();
    public event Action<bool>? ValueChanged;
    public bool Interactable { get; set; } = true;
    /// <summary>Shown while on, hidden while off.</summary>
    public Node? Checkmark { get => _checkmark; set { _checkmark = value; ShowCheckmark(); } }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            // A toggle that joins while on wins: the members already on are switched off and
            // notify their listeners.
            if (_isOn) _group?.TurnOthersOff(this);
        }
    }

    protected internal override bool Updates => false;

    protected internal override void Awake() => ShowCheckmark();

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEvent e)
    {
        if (!Interactable) return;
        // Guards clicks only; setting IsOn to false from code can still leave the group with none
        // on.
        if (_isOn && _group != null && !_group.AllowSwitchOff) return;
        IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowCheckmark();
        // The others go off through IsOn, so their listeners run before this toggle's, even when
        // notify is false here.
        if (value) _group?.TurnOthersOff(this);
        if (!notify) return;
        OnValueChanged.Invoke(value);
        ValueChanged?.Invoke(value);
    }

    private void ShowCheckmark()
    {
        if (_checkmark != null && !_checkmark.IsDestroyed) _checkmark.SetActive(_isOn);
    }

    protected internal override void OnDestroy() => _group?.Unregister(this);
}
