using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// Press feedback of a button: shrinks it to <see cref="scale"/> of its rest scale in 0.1 s while pressed and puts
/// it back at once on release. Does nothing while the button is not interactable. Takes over from the button's
/// own press scale so the two do not fight.
/// </summary>
public sealed class ButtonTran : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float PressTime = 0.1f;

    public float scale = 0.92f;
    private Vector3 _restScale = Vector3.One;
    private Button? _button;

    public Vector3 RestScale => _restScale;

    protected override bool Updates => false;

    protected override void Awake()
    {
        _restScale = Node.LocalScale;
        FindButton();
    }

    private bool Interactable
    {
        get
        {
            var b = _button ?? FindButton();
            return b == null || b.Interactable;
        }
    }

    // The button may be added after this component; it is looked up again until found.
    private Button? FindButton()
    {
        _button = Node.GetComponent<Button>();
        if (_button != null) _button.PressScale = 1f;
        return _button;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable) return;
        Node.ScaleTo(_restScale * scale, PressTime);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!Interactable) return;
        Node.KillTweens();
        Node.LocalScale = _restScale;
    }
}
