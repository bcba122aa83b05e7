using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;

namespace Cascade.Bench;

/// <summary>
/// One frame of a busy scene: 1,000 nodes (half of them images), 200 looping tweens and 50 labels, with update
/// and draw-call collection through the headless renderer. The goal is 0 bytes allocated per frame and well
/// under a millisecond.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Host.Scenes.Register("Bench", scene =>
        {
            var canvas = UiCanvas.Create(scene);
            var rnd = new Random(7);
            int made = 0;
            for (int g = 0; g < 50; g++)
            {
                var group = UiFactory.CreateNode(canvas.Node, "g" + g, new Vector2(100, 100), new Vector2(rnd.Next(-300, 300), rnd.Next(-600, 600)));
                made++;
                UiFactory.CreateLabel(group, "label", "Level " + g, 28, new Vector2(160, 40));
                made++;
                for (int i = 0; i < 18; i++)
                {
                    var img = UiFactory.CreateImage(group, "i" + i, new Vector2(40, 40), new Color(0.2f + i * 0.03f, 0.5f, 0.8f), null, new Vector2(i * 4, i * 3));
                    made++;
                    if (made % 5 == 0)
                        img.Node.MoveLocalTo(new Vector3(i * 4 + 30, i * 3 + 20, 0), 0.5f + i * 0.05f).SetLoops(-1, LoopType.Yoyo);
                }
            }
            while (made < 1000) { UiFactory.CreateNode(canvas.Node, "n" + made, new Vector2(10, 10)); made++; }
        });
        _host.Host.Scenes.LoadSceneNow("Bench");
        _host.Step(120); // warm caches, layouts and lists
        if (_host.Host.Tweens.ActiveCount < 200) throw new InvalidOperationException($"only {_host.Host.Tweens.ActiveCount} tweens");
    }

    [Benchmark]
    public void Frame() => _host.Host.RunFrame(HeadlessHost.FrameTime);
}
