using Cascade.Engine;
using Cascade.Engine.Input;

namespace Cascade.Game.Framework.Ui;

/// <summary>Takes the clicks on its object and does nothing with them, so they never reach what lies behind.</summary>
public sealed class SwallowTouch : Component, IPointerClickHandler
{
    protected override bool Updates => false;

    public void OnPointerClick(PointerEvent e) => e.Used = true;
}
