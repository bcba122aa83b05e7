/*
 * Guards against garbage made on each frame: 200 endless tweens of five kinds run until they have
 * settled, then 120 more frames must allocate nothing on this thread. The creation and the first
 * loops are left out of the measurement, because setting up tweens may allocate.
 */
using System.Numerics;
using Cascade.Engine.Tweens;

namespace Cascade.Engine.Tests;

public class TweenAllocationTests
{
    private static int s_ticks;
    /// <summary>
    /// Held in a static field and capturing nothing, so the tweens share one delegate.
    /// </summary>
    private static readonly Action Tick = () => s_ticks++;

    [Fact]
    public void Two_hundred_looping_tweens_allocate_nothing_in_steady_frames()
    {
        var s = new TweenScene();
        for (int i = 0; i < 200; i++)
        {
            var n = s.Node("n" + i, new Vector3(i, 0, 0));
            switch (i % 5)
            {
                case 0: n.MoveLocalYTo(50, 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine); break;
                case 1: n.ScaleTo(1.2f, 0.3f).SetLoops(-1).OnUpdate(Tick); break;
                case 2: n.PunchRotation(10, 0.6f, 5).SetLoops(-1).SetEase(Ease.InSine); break;
                case 3: n.JumpTo(new Vector3(i, 30, 0), 20, 1, 0.5f, local: true).SetLoops(-1, LoopType.Yoyo); break;
                default:
                    // Reached when i % 5 is 4. Those indices alternate between even and odd (4, 9,
                    // 14), so both loop types are covered, 20 sequences each.
                    s.Host.Tweens.Sequence(n)
                        .Append(n.RotateBy(45, 0.2f))
                        .AppendCallback(Tick)
                        .Join(n.ScaleXTo(0.5f, 0.1f))
                        .AppendInterval(0.1f)
                        .SetLoops(-1, i % 2 == 0 ? LoopType.Restart : LoopType.Yoyo);
                    break;
            }
        }
        s.Step(120); // warm up: every loop has wrapped a few times
        Assert.Equal(200, s.Host.Tweens.ActiveCount);
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Tweens that had ended would also allocate nothing, so the count proves they were still
        // running.
        Assert.Equal(200, s.Host.Tweens.ActiveCount);
    }
}
