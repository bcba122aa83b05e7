/*
 * Checks how SkeletonAnimator plays, queues, loops and completes named clips, and how a clip
 * writes to the pose. Setup builds a host and one animator with four timed clips, and turns the
 * ClipStarted and Complete events into text lines stamped with the clock time. Tests set or queue
 * clips, step the host, then read those lines together with CurrentAnimation, IsComplete and Pose.
 * A queued clip's delay counts from the start of the clip before it, or from the call when nothing
 * is playing.
 */
using System.Numerics;
using Cascade.Engine.Animation;
using Cascade.Engine.Hosting;
using Cascade.Engine.Logging;

namespace Cascade.Engine.Tests;

public class SkeletonAnimatorTests
{
    /// <summary>
    /// One frame serves as the tolerance, because a clip that falls due between two frames can only
    /// start on the later one.
    /// </summary>
    private const float Dt = HeadlessHost.FrameTime;

    private static (HeadlessHost h, SkeletonAnimator a, List<string> log) Setup()
    {
        var h = new HeadlessHost();
        var a = new Node("monster").AddComponent<SkeletonAnimator>();
        a.AddClip("finalJump1", 1.2f).AddClip("idle", 0.5f).AddClip("jump", 0.3f).AddClip("End", 0.4f);
        var log = new List<string>();
        a.ClipStarted += n => log.Add($"start {n} @{h.Host.Clock.Time:0.000}");
        a.Complete += n => log.Add($"complete {n} @{h.Host.Clock.Time:0.000}");
        return (h, a, log);
    }

    /// <summary>
    /// Takes the first start line of the clip and parses what follows the '@'. The space after the
    /// name keeps a clip from matching a longer name with the same beginning, and a clip that never
    /// started fails the test here.
    /// </summary>
    private static float StartTime(List<string> log, string clip)
    {
        var line = log.Find(l => l.StartsWith($"start {clip} "));
        Assert.NotNull(line);
        return float.Parse(line![(line.IndexOf('@') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_queued_clip_starts_its_delay_after_the_one_before_started()
    {
        var (h, a, log) = Setup();
        h.Step(5);
        float t0 = h.Host.Clock.Time;
        a.SetAnimation(0, "finalJump1", false);
        a.AddAnimation(0, "idle", true, 0.2f);
        a.AddAnimation(0, "jump", false, 0.3f); // 0.3 s after idle starts

        // Stops two frames short of the 0.2 s switch, then goes three frames on to one frame past
        // it, so the check doesn't depend on the exact frame.
        h.StepSeconds(0.2f - 2 * Dt);
        Assert.Equal("finalJump1", a.CurrentAnimation);
        h.StepSeconds(3 * Dt);
        Assert.Equal("idle", a.CurrentAnimation);
        h.StepSeconds(1f);

        Assert.InRange(StartTime(log, "idle") - t0, 0.2f - 1e-3f, 0.2f + Dt + 1e-3f);
        // The delays add up from start to start: 0.2 s to idle and 0.3 s more to jump give 0.5 s.
        Assert.InRange(StartTime(log, "jump") - t0, 0.5f - 1e-3f, 0.5f + Dt + 1e-3f);
        // Both were replaced before reaching their end, so neither completed.
        Assert.DoesNotContain(log, l => l.StartsWith("complete finalJump1") || l.StartsWith("complete idle"));
        // Nothing is queued behind jump, so it plays out its 0.3 s, completes once and stays the
        // current clip.
        Assert.Single(log, l => l.StartsWith("complete jump"));
        Assert.Equal("jump", a.CurrentAnimation);
        Assert.True(a.IsComplete);
    }

    [Fact]
    public void Queued_after_a_short_clip_the_first_completes_and_holds_until_the_next_is_due()
    {
        var (h, a, log) = Setup();
        a.SetAnimation(0, "jump", false);          // 0.3 s
        a.AddAnimation(0, "End", false, 2f);       // the level-end logo: 2 s after
        h.StepSeconds(1f);
        Assert.Equal("jump", a.CurrentAnimation);
        Assert.True(a.IsComplete);
        Assert.Single(log, l => l.StartsWith("complete jump"));
        // At 2.1 s in all, End has played about 0.1 s of its 0.4 s. Had the delay counted from the
        // end of jump, it would be due only at 2.3 s.
        h.StepSeconds(1.1f);
        Assert.Equal("End", a.CurrentAnimation);
        Assert.False(a.IsComplete);
    }

    [Fact]
    public void With_nothing_playing_a_queued_clip_waits_its_delay_from_now()
    {
        var (h, a, log) = Setup();
        h.Step(3);
        // Taken after a few frames, so that a delay wrongly counted from the host's start would
        // begin too early and fail the range.
        float t0 = h.Host.Clock.Time;
        a.AddAnimation(0, "End", false, 2f);
        Assert.Null(a.CurrentAnimation);
        h.StepSeconds(2.5f);
        Assert.InRange(StartTime(log, "End") - t0, 2f - 1e-3f, 2f + Dt + 1e-3f);
    }

    [Theory]
    [InlineData(1f, 1f, 4)]    // a 0.25 s loop over one second: one Complete per loop
    [InlineData(0.5f, 1f, 2)]  // the host's time scale slows clips
    [InlineData(1f, 2f, 8)]    // and so does the animator's own
    public void A_looping_clip_completes_at_each_loop_end(float hostScale, float ownScale, int completes)
    {
        var (h, a, log) = Setup();
        // Loops finished are 1 s times both scales, divided by 0.25 s: scales 0.5 and 1 give 2,
        // scales 1 and 2 give 8.
        a.AddClip("spin", 0.25f);
        h.Host.Clock.TimeScale = hostScale;
        a.TimeScale = ownScale;
        a.SetAnimation(0, "spin", true);
        h.Step(61); // one second of real time and a frame: the clock's own seconds would follow the scale
        Assert.Equal(completes, log.FindAll(l => l.StartsWith("complete spin")).Count);
        // A looping clip raises Complete at each wrap, yet IsComplete stays false because the clip
        // goes on playing.
        Assert.False(a.IsComplete);
    }

    [Fact]
    public void Setting_a_clip_drops_the_queue()
    {
        var (h, a, log) = Setup();
        a.SetAnimation(0, "idle", true);
        a.AddAnimation(0, "jump", false, 0.1f);
        a.SetAnimation(0, "End", false);
        // The dropped jump was due at 0.1 s, so a full second would reveal it if it were still
        // queued.
        h.StepSeconds(1f);
        Assert.DoesNotContain(log, l => l.StartsWith("start jump"));
        Assert.Equal("End", a.CurrentAnimation);
    }

    [Fact]
    public void Unknown_clips_warn_once_and_complete_at_once_so_waiting_code_moves_on()
    {
        var (h, a, log) = Setup();
        // A second animator asks for the same missing clip to show that the warning is given once
        // per host and not once per animator. Its events are not in the log list, which listens to
        // the first animator only.
        var b = new Node("other").AddComponent<SkeletonAnimator>();
        b.SetAnimation(0, "dance", true);
        a.SetAnimation(0, "dance", true);
        // A clip queued behind an unknown one still starts after its own delay, so a missing clip
        // doesn't block the queue.
        a.AddAnimation(0, "idle", false, 0.1f);
        Assert.True(a.IsComplete);
        h.Step();
        Assert.Single(log, l => l.StartsWith("complete dance")); // once, even though asked to loop
        h.StepSeconds(0.2f);
        Assert.Equal("idle", a.CurrentAnimation);
        int warnings = 0;
        foreach (var e in h.Host.Log.Recent) if (e.Level == LogLevel.Warning && e.Message.Contains("\"dance\"")) warnings++;
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void Clips_drive_the_pose_and_a_shared_set_serves_many_animators()
    {
        var (h, a, _) = Setup();
        // Over this one-second clip t runs from 0 to 1. At 0.5 the callback gives an offset of 5,
        // an alpha of 0.5 and frame (int)2.0 = 2.
        var set = new SkeletonClipSet().Add("bob", 1f, (pose, t) =>
        {
            pose.Offset = new Vector2(0, 10 * t);
            pose.Alpha = 1 - t;
            pose.Frame = (int)(t * 4);
        });
        a.Clips = set;
        var other = new Node("twin").AddComponent<SkeletonAnimator>();
        other.Clips = set;
        a.SetAnimation(0, "bob", true);
        other.SetAnimation(0, "bob", false);
        Assert.Equal(Vector2.Zero, a.Pose.Offset);
        h.StepSeconds(0.5f);
        // The 0.2 tolerance covers one frame of movement, 10 / 60 or about 0.17.
        Assert.Equal(5f, a.Pose.Offset.Y, 0.2f);
        Assert.Equal(2, a.Pose.Frame);
        // At 1.25 s in all, the looping animator has wrapped to 0.25 and shows 2.5, while the
        // other one holds the pose of t = 1. One shared set therefore keeps no playing time of its
        // own.
        h.StepSeconds(0.75f);
        Assert.Equal(2.5f, a.Pose.Offset.Y, 0.2f);   // looped
        Assert.Equal(10f, other.Pose.Offset.Y, 1e-3f); // held at its end
        Assert.Equal(0f, other.Pose.Alpha, 1e-3f);
        // Clearing the track also resets the pose: alpha goes from 0 back to 1, so a faded-out
        // figure is visible again.
        other.ClearTrack();
        Assert.Equal(1f, other.Pose.Alpha);
        Assert.Null(other.CurrentAnimation);
    }
}
