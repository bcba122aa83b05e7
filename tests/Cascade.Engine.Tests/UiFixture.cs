using System.Numerics;
using Cascade.Engine.Hosting;
using Cascade.Engine.Input;
using Cascade.Engine.UI;

namespace Cascade.Engine.Tests;

/// <summary>A headless host with an empty scene and a canvas (540x960 window: 0.75 pixels per unit).</summary>
internal sealed class UiFixture
{
    public readonly HeadlessHost H = new();
    public readonly Node Canvas;
    public readonly List<string> Events = new();

    public UiFixture()
    {
        H.Host.Scenes.Register("S", _ => { });
        H.Host.Scenes.LoadSceneNow("S");
        Canvas = UiCanvas.Create(H.Host.Scenes.ActiveScene).Node;
        H.Step();
    }

    public GameHost Host => H.Host;

    /// <summary>A node with a plain image of a size at a position, and a probe that logs what reaches it.</summary>
    public PointerProbe Target(string name, Vector2 size, Vector2 position = default, Node? parent = null)
    {
        var image = UiFactory.CreateImage(parent ?? Canvas, name, size, Color.White, null, position);
        var probe = image.Node.AddComponent<PointerProbe>();
        probe.Log = Events;
        return probe;
    }
}

/// <summary>Logs "name.kind" for each pointer event it gets.</summary>
public sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerMoveWhilePressedHandler
{
    public List<string> Log = new();
    protected override bool Updates => false;
    private void Say(string what) => Log.Add(Node.Name + "." + what);
    public void OnPointerDown(PointerEvent e) => Say("down");
    public void OnPointerUp(PointerEvent e) => Say("up");
    public void OnPointerClick(PointerEvent e) => Say("click");
    public void OnPointerMoveWhilePressed(PointerEvent e) => Say("move");
}

/// <summary>Logs drags (a scroll view stand-in).</summary>
public sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public List<string> Log = new();
    protected override bool Updates => false;
    private void Say(string what) => Log.Add(Node.Name + "." + what);
    public void OnBeginDrag(PointerEvent e) => Say("begin");
    public void OnDrag(PointerEvent e) => Say("drag");
    public void OnEndDrag(PointerEvent e) => Say("end");
    public void OnScroll(PointerEvent e) => Say("scroll " + e.ScrollDelta);
}
