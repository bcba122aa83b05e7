using System.Numerics;
using Cascade.Engine.Hosting;
using Cascade.Engine.Input;
using Cascade.Engine.UI;

namespace Cascade.Engine.Tests;

/// <summary>Small helpers shared by the widget tests.</summary>
internal static class WidgetKit
{
    public static HeadlessHost NewHost()
    {
        var h = new HeadlessHost();
        h.Host.Scenes.Register("W", _ => { });
        h.Host.Scenes.LoadSceneNow("W");
        return h;
    }

    public static Node Box(string name, Vector2 size, Node? parent = null)
    {
        var n = new Node(name, parent) { Size = size };
        return n;
    }

    /// <summary>Drives a drag straight through the view's handlers, one frame per move.</summary>
    public static PointerEvent DragView(HeadlessHost h, ScrollView view, Vector2 from, Vector2 to, int frames, int holdFrames = 0, bool release = true)
    {
        var e = new PointerEvent { Position = from, PressPosition = from };
        view.OnBeginDrag(e);
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            e.Delta = p - e.Position;
            e.Position = p;
            view.OnDrag(e);
            h.Step();
        }
        h.Step(holdFrames);
        if (release) view.OnEndDrag(e);
        return e;
    }

    public static void Type(InputField field, string text)
    {
        foreach (var r in text.EnumerateRunes()) field.OnText(r.Value);
    }

    public static void Keys(InputField field, params Key[] keys)
    {
        foreach (var k in keys) field.OnKey(k);
    }
}

/// <summary>A child that asks the layout for a size of its own (as a label does).</summary>
internal sealed class FixedElement : Component, ILayoutElement
{
    public Vector2 PreferredSize { get; set; }
    protected override bool Updates => false;
}
