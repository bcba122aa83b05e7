using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// Sits before a list's scroll view on the same node and hands the drags that list does not scroll (a sideways
/// swipe on an up-and-down list) to every drag handler of the node of <see cref="anotherScrollRect"/>, so the
/// paged view both moves and snaps as if the swipe had been on it.
/// </summary>
public sealed class ShopScroll : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollView? anotherScrollRect;

    private bool _handing;

    protected override bool Updates => false;

    public void OnBeginDrag(PointerEvent e)
    {
        _handing = false;
        var own = GetComponent<ScrollView>();
        var other = anotherScrollRect;
        if (own == null || other == null || other.IsDestroyed) return;
        var move = e.Position - e.PressPosition;
        bool sideways = MathF.Abs(move.X) > MathF.Abs(move.Y);
        if (sideways ? own.Horizontal : own.Vertical) return;
        _handing = true;
        Hand<IBeginDragHandler>(e, static (h, ev) => h.OnBeginDrag(ev));
    }

    public void OnDrag(PointerEvent e)
    {
        if (_handing) Hand<IDragHandler>(e, static (h, ev) => h.OnDrag(ev));
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!_handing) return;
        _handing = false;
        Hand<IEndDragHandler>(e, static (h, ev) => h.OnEndDrag(ev));
    }

    // Every handler over there hears it; the list's own scroll view does not.
    private void Hand<T>(PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        var node = anotherScrollRect?.Node;
        if (node == null || node.IsDestroying) return;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !comps[i].IsActiveAndEnabled) continue;
            e.Used = false;
            call(handler, e);
        }
        e.Used = true;
    }
}
