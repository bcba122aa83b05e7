/*
 * Checks delayed, repeating and coroutine-style calls that a Probe component schedules on a
 * headless host. Time moves only when a test steps the host, at 1/60 s a frame, so 0.5 s is 30
 * frames. Each test takes a new host and node from Setup, schedules work, steps by frames or
 * seconds, then compares counters, marks or frame numbers.
 */
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Timing;

namespace Cascade.Engine.Tests;

public class SchedulerTests
{
    private static (HeadlessHost h, Probe p) Setup()
    {
        var h = new HeadlessHost();
        h.Host.Scenes.Register("S", _ => { });
        h.Host.Scenes.LoadSceneNow("S");
        return (h, new Node("n").AddComponent<Probe>());
    }

    [Fact]
    public void A_named_call_cancelled_before_it_fires_never_fires()
    {
        var (h, p) = Setup();
        int fired = 0;
        p.Invoke("later", 0.5f, () => fired++);
        // This is half of the 0.5 s delay, so the call is still pending when it is cancelled.
        h.StepSeconds(0.25f);
        Assert.True(p.IsInvoking("later"));
        p.CancelInvoke("later");
        p.CancelInvoke("later"); // twice is harmless
        h.StepSeconds(1f);
        Assert.Equal(0, fired);
        Assert.False(p.IsInvoking("later"));
    }

    [Fact]
    public void A_named_call_replaces_the_earlier_one_of_that_name()
    {
        var (h, p) = Setup();
        var seen = new List<int>();
        p.Invoke("x", 0.2f, () => seen.Add(1));
        p.Invoke("x", 0.4f, () => seen.Add(2));
        // One second passes both 0.2 s and 0.4 s, so a surviving first call would have left a 1 in
        // the list.
        h.StepSeconds(1f);
        Assert.Equal(new[] { 2 }, seen);
    }

    [Theory]
    [InlineData(0f, 1)]      // zero delay: the next frame
    [InlineData(0.1f, 6)]
    [InlineData(0.5f, 30)]
    public void Delays_fire_on_the_expected_frame(float delay, int frames)
    {
        var (h, p) = Setup();
        long firedAt = -1;
        long start = h.Host.Clock.FrameCount;
        p.Delay(delay, () => firedAt = h.Host.Clock.FrameCount);
        // Two spare frames let a late call record its real frame. For 0.1 s the expected frame is
        // 0.1 x 60 = 6.
        h.Step(frames + 2);
        Assert.Equal(frames, firedAt - start);
    }

    [Fact]
    public void Repeating_calls_tick_at_their_interval_and_die_with_their_node()
    {
        var (h, p) = Setup();
        int ticks = 0;
        p.InvokeRepeating("tick", 1f, 1f, () => ticks++);
        // Ticks are due at 1, 2 and 3 s; the extra 0.01 s leaves room for rounding in the summed
        // frame times.
        h.StepSeconds(3.01f);
        Assert.Equal(3, ticks);
        p.Node.Destroy();
        h.StepSeconds(2f);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Time_scale_slows_scaled_calls_but_not_unscaled_ones()
    {
        var (h, p) = Setup();
        h.Host.Clock.TimeScale = 0.5f;
        bool scaled = false, unscaled = false;
        p.Delay(1f, () => scaled = true);
        p.Delay(1f, () => unscaled = true, unscaled: true);
        // 65 frames are about 1.08 s unscaled but only 0.54 s at half speed. The next 60 bring
        // scaled time to about 1.04 s, past the delay.
        h.Step(65);
        Assert.True(unscaled);
        Assert.False(scaled);
        h.Step(60);
        Assert.True(scaled);
    }

    [Fact]
    public void Routines_wait_seconds_frames_and_conditions()
    {
        var (h, p) = Setup();
        var marks = new List<string>();
        bool gate = false;
        System.Collections.IEnumerator Body()
        {
            marks.Add("start");
            yield return Wait.Seconds(0.5f);
            marks.Add("seconds");
            yield return Wait.Frames(40);
            marks.Add("frames");
            yield return Wait.Until(() => gate);
            marks.Add("until");
        }
        var r = p.StartRoutine(Body());
        // StartRoutine runs the body up to its first yield at once, before any frame is stepped.
        Assert.Equal(new[] { "start" }, marks);
        h.Step(29);
        Assert.DoesNotContain("seconds", marks);
        h.Step(1); // 30 frames of 1/60 s
        Assert.Contains("seconds", marks);
        // The 40 frames count from the frame in which the seconds wait ended, so 39 are one too
        // few.
        h.Step(39);
        Assert.DoesNotContain("frames", marks);
        h.Step(1);
        Assert.Contains("frames", marks);
        h.Step(5);
        Assert.DoesNotContain("until", marks);
        // The condition is looked at again during a step, and the body then runs off its end in
        // that same step, which is why the routine is no longer running.
        gate = true;
        h.Step();
        Assert.Equal("until", marks[^1]);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void An_exception_in_game_code_fails_the_step_that_ran_it()
    {
        var (h, p) = Setup();
        p.Delay(0f, () => throw new InvalidOperationException("boom"));
        var e = Assert.Throws<InvalidOperationException>(() => h.Step());
        Assert.Equal("boom", e.Message);
    }
}
