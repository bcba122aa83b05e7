using System.Numerics;
using Cascade.Engine.Hosting;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;

namespace Cascade.Engine.Tests;

/// <summary>A headless host with one empty scene, for tween tests; frames are 1/60 s on the fake clock.</summary>
internal sealed class TweenScene
{
    public readonly HeadlessHost H = new();

    public TweenScene()
    {
        H.Host.Scenes.Register("T", _ => { });
        H.Host.Scenes.LoadSceneNow("T");
    }

    public GameHost Host => H.Host;
    public long Frame => H.Host.Clock.FrameCount;

    public Node Node(string name = "n", Vector3 at = default, Node? parent = null)
    {
        var n = new Node(name, parent);
        n.LocalPosition = at;
        return n;
    }

    public void Step(int frames = 1) => H.Step(frames);
}

/// <summary>A graphic that can also be filled, to tween colour, alpha and fill on a component.</summary>
internal sealed class FillBox : Graphic, IFillable
{
    public float FillAmount { get; set; }
}

/// <summary>Counts a tween's callbacks.</summary>
internal sealed class Calls
{
    public int Start, Update, Complete, Kill;
    public readonly List<string> Order = new();

    public T Watch<T>(T tween) where T : Tween => tween
        .OnStart(() => { Start++; Order.Add("start"); })
        .OnUpdate(() => Update++)
        .OnComplete(() => { Complete++; Order.Add("complete"); })
        .OnKill(() => { Kill++; Order.Add("kill"); });
}
