/*
 * Subscribes to the host's overlay draw event and runs the registered callbacks in the order
 * added, inside one GUI frame. Adding or removing only marks the list changed; the next draw
 * copies it.
 */
using Cascade.Engine.Rendering;

namespace Cascade.Engine.UI;

/// <summary>
/// The host's immediate-mode overlays (<c>host.Overlays</c>): callbacks that build the on-screen log and debug
/// tools every frame through one <see cref="ImmediateGui"/>, drawn after everything and across scene loads.
/// </summary>
public sealed class GuiOverlays
{
    private readonly GameHost _host;
    private readonly List<Action<ImmediateGui>> _callbacks = new(4);
    private Action<ImmediateGui>[] _snapshot = Array.Empty<Action<ImmediateGui>>();
    private bool _changed;

    internal GuiOverlays(GameHost host)
    {
        _host = host;
        Gui = new ImmediateGui(host);
        host.DrawOverlay += Draw;
        host.Pointer.Overlay = Gui;
    }

    public ImmediateGui Gui { get; }
    public int Count => _callbacks.Count;

    public void Add(Action<ImmediateGui> callback)
    {
        if (_callbacks.Contains(callback)) return;
        _callbacks.Add(callback);
        _changed = true;
    }

    public bool Remove(Action<ImmediateGui> callback)
    {
        if (!_callbacks.Remove(callback)) return false;
        _changed = true;
        return true;
    }

    private void Draw(DrawContext context)
    {
        // Iterating a copy lets a callback add or remove callbacks mid-draw; the change shows from
        // the next draw, and unchanged lists allocate nothing.
        if (_changed) { _snapshot = _callbacks.ToArray(); _changed = false; }
        Gui.BeginFrame(context.Renderer);
        var list = _snapshot;
        for (int i = 0; i < list.Length; i++)
        {
            Gui.BeginCallback();
            try { list[i](Gui); }
            catch (Exception e) { _host.Fault(e); }
            finally { Gui.EndCallback(); }
        }
        Gui.EndFrame();
    }
}
