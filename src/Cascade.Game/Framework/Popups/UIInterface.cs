using Cascade.Engine;

namespace Cascade.Game.Framework.Popups;

/// <summary>Marks a pop-up that waits its turn in the <see cref="PopupQueue"/> for as long as it lives.</summary>
public sealed class UIInterface : Component
{
    protected override bool Updates => false;

    protected override void Awake() => PopupQueue.Instance.AddPopup(this);

    protected override void OnDestroy() => PopupQueue.Instance.RemovePopup(this);
}
