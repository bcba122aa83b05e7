/*
 * Plays tweens frame by frame and checks the values they write, the callbacks they fire and when
 * they end. Tests share no state: each builds its own TweenScene, makes nodes and tweens, calls
 * Step with a number of frames and then reads the result. Sixty frames make one second, so a tween
 * of 0.5 s is due on frame 30, and the step counts below are worked out from that. Calls.Watch
 * takes a tween and hands it back, so it can sit inside a chain of settings. End values are often
 * compared without tolerance, so the last write must be the target itself.
 */
using System.Numerics;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;

namespace Cascade.Engine.Tests;

public class TweenTests
{
    [Fact]
    public void A_move_first_moves_next_frame_and_lands_exactly_on_the_frame_its_duration_ends()
    {
        var s = new TweenScene();
        var n = s.Node();
        var target = new Vector3(100.3f, -7.7f, 2f);
        var t = n.MoveTo(target, 0.5f);
        Assert.Equal(Vector3.Zero, n.Position); // nothing happens before the next tween pass
        s.Step(15);
        Assert.Equal(100.3f * 0.75f, n.Position.X, 3); // half time, default ease OutQuad: three quarters of the way
        // Frame 29 of 30: OutQuad has reached 1 - (1/30)^2, about 0.9989, so X is near 100.19 and
        // the tween must still be running.
        s.Step(14);
        Assert.NotEqual(target, n.Position);
        Assert.True(t.IsActive);
        s.Step();
        // A rounding error from interpolating 100.3 or -7.7 would fail here, as no tolerance is
        // given.
        Assert.Equal(target, n.Position);
        Assert.False(t.IsActive);
        Assert.True(t.IsComplete);
        Assert.Equal(0, s.Host.Tweens.ActiveCount);
    }

    private sealed class Starter : Component
    {
        /// <summary>
        /// Must be set before frame 1, when Update dereferences it.
        /// </summary>
        public Node? Target;
        protected override void Update()
        {
            // Limited to one frame, since a new tween on the same property in each frame would
            // replace the one before.
            if (Clock.FrameCount == 1) Target!.MoveLocalXTo(60, 1f).SetEase(Ease.Linear);
        }
    }

    [Fact]
    public void Tweens_made_in_a_scheduled_call_or_in_Update_first_move_in_the_next_frame()
    {
        var s = new TweenScene();
        var scheduled = s.Node("a");
        var updated = s.Node("b");
        s.Node("starter").AddComponent<Starter>().Target = updated;
        s.Host.Scheduler.After(0f, () => scheduled.MoveLocalXTo(60, 1f).SetEase(Ease.Linear));
        s.Step(); // the call runs and Update runs, both before or after this frame's tween pass
        // 60 units in 1 s is one unit a frame, so a tween that moved in the frame that made it
        // would read 1 here and 2 after the next step.
        Assert.Equal(0f, scheduled.LocalPosition.X);
        Assert.Equal(0f, updated.LocalPosition.X);
        s.Step();
        Assert.Equal(1f, scheduled.LocalPosition.X, 4);
        Assert.Equal(1f, updated.LocalPosition.X, 4);
    }

    [Fact]
    public void A_tween_whose_setter_throws_fails_the_frame_and_is_dropped()
    {
        var s = new TweenScene();
        int calls = 0;
        var t = s.Host.Tweens.Float(0, 1, 1f, _ => { calls++; throw new InvalidOperationException("setter"); });
        // The exception has to reach the caller of Step, and the tween must be removed all the
        // same. If it stayed, the next Step would call the setter again and throw out of the test.
        Assert.Throws<InvalidOperationException>(() => s.Step());
        Assert.False(t.IsActive);
        s.Step(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_canvas_move_follows_a_parent_that_moves_meanwhile()
    {
        var s = new TweenScene();
        var parent = s.Node("p", new Vector3(50, 0, 0));
        var child = s.Node("c", parent: parent);
        child.MoveTo(new Vector3(200, 100, 0), 0.5f);
        // The parent stops on frame 15 at (50, -300), halfway through the child's move. The canvas
        // target can't be turned into a local one just once at the start: the child has to end at
        // local (200 - 50, 100 + 300) = (150, 400).
        parent.MoveLocalYTo(-300, 0.25f);
        s.Step(30);
        Assert.Equal(new Vector3(200, 100, 0), child.Position);
        Assert.Equal(new Vector3(150, 400, 0), child.LocalPosition);
    }

    [Fact]
    public void Start_values_are_read_when_the_delay_ends_not_when_the_tween_is_made()
    {
        var s = new TweenScene();
        var n = s.Node();
        var calls = new Calls();
        calls.Watch(n.MoveLocalXTo(100, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear));
        s.Step(15);
        n.LocalPosition = new Vector3(50, 0, 0); // moved by someone else while the tween waits
        s.Step(14);
        // Frame 29 is still inside the delay, so the start callback is due one frame later and the
        // outside write is left alone.
        Assert.Equal(0, calls.Start);
        Assert.Equal(50, n.LocalPosition.X);
        s.Step(); // 0.5 s: the delay is over
        Assert.Equal(1, calls.Start);
        s.Step(15);
        // Half of the way from 50 to 100. A start value taken when the tween was made would be 0
        // and give 50.
        Assert.Equal(75, n.LocalPosition.X, 3);
        s.Step(15);
        Assert.Equal(100, n.LocalPosition.X);
        Assert.Equal(new[] { "start", "complete", "kill" }, calls.Order);
    }

    // A linear 0 -> 1 over 0.5 s (30 frames) with three passes, sampled a third of the way into each pass.
    [Theory]
    [InlineData(LoopType.Restart, 3, 10, 1 / 3f)]
    [InlineData(LoopType.Restart, 3, 40, 1 / 3f)]
    [InlineData(LoopType.Restart, 3, 70, 1 / 3f)]
    [InlineData(LoopType.Restart, 3, 90, 1f)]
    [InlineData(LoopType.Yoyo, 3, 10, 1 / 3f)]
    [InlineData(LoopType.Yoyo, 3, 40, 2 / 3f)]
    [InlineData(LoopType.Yoyo, 3, 70, 1 / 3f)]
    [InlineData(LoopType.Yoyo, 3, 90, 1f)]
    [InlineData(LoopType.Yoyo, 2, 60, 0f)] // an even number of yoyo passes ends back at the start
    public void Loops_restart_or_come_back(LoopType type, int loops, int frames, float expected)
    {
        var s = new TweenScene();
        // Lies outside 0 to 1, so a setter that is not called can't pass for the expected 0 of the
        // last case.
        float v = -1;
        var t = s.Host.Tweens.Float(0, 1, 0.5f, x => v = x).SetEase(Ease.Linear).SetLoops(loops, type);
        s.Step(frames);
        // Frame 40 is 10 frames into the second pass: Restart gives 10/30, while Yoyo runs
        // backwards and gives 1 - 10/30. On frame 90 Restart has to stay at 1 and not wrap round
        // to 0.
        Assert.Equal(expected, v, 4);
        Assert.Equal(frames < loops * 30, t.IsActive);
    }

    [Fact]
    public void An_endless_loop_never_completes_and_Complete_finishes_its_current_pass()
    {
        var s = new TweenScene();
        var n = s.Node();
        var calls = new Calls();
        var t = calls.Watch(n.ScaleTo(2f, 0.5f).SetLoops(-1, LoopType.Yoyo));
        s.Step(600);
        Assert.True(t.IsActive);
        Assert.Equal(0, calls.Complete);
        s.Step(40); // pass 21, on the way back
        // 640 frames are 21 full passes of 30 and 10 frames more. Counted from zero the current
        // pass is number 21, an odd one that heads back, so it ends at scale 1 and not at 2.
        t.Complete();
        Assert.Equal(Vector3.One, n.LocalScale);
        Assert.Equal(new[] { "start", "complete", "kill" }, calls.Order);
    }

    [Fact]
    public void Kill_fires_only_OnKill_while_Complete_jumps_to_the_end_and_fires_each_callback_once()
    {
        var s = new TweenScene();
        var a = s.Node("a");
        var b = s.Node("b");
        var killed = new Calls();
        var completed = new Calls();
        var ta = killed.Watch(a.MoveLocalXTo(100, 1f));
        var tb = completed.Watch(b.MoveLocalXTo(100, 1f));
        s.Step(30);
        float whereKilled = a.LocalPosition.X;
        ta.Kill();
        tb.Complete();
        // An ended tween ignores later calls of either kind: Complete after Kill neither moves the
        // node nor marks the tween complete, and Kill after Complete adds no second callback.
        ta.Kill();
        ta.Complete();
        tb.Complete();
        tb.Kill();
        s.Step(60);
        Assert.Equal(whereKilled, a.LocalPosition.X);
        Assert.Equal(new[] { "start", "kill" }, killed.Order);
        Assert.Equal(100, b.LocalPosition.X);
        Assert.Equal(new[] { "start", "complete", "kill" }, completed.Order);
        Assert.False(ta.IsComplete);
        Assert.True(tb.IsComplete);
    }

    [Fact]
    public void Completing_a_tween_still_in_its_delay_starts_it_and_ends_it()
    {
        var s = new TweenScene();
        var n = s.Node("n", new Vector3(10, 0, 0));
        var calls = new Calls();
        // No frame has been stepped, so the delay has not run out. Completing must first do the
        // start, which reads (10, 0, 0), because the offset of (5, 5, 0) needs a value to be added
        // to.
        calls.Watch(n.MoveBy(new Vector3(5, 5, 0), 1f).SetDelay(2f)).Kill(complete: true);
        Assert.Equal(new Vector3(15, 5, 0), n.LocalPosition);
        Assert.Equal(new[] { "start", "complete", "kill" }, calls.Order);
    }

    [Fact]
    public void A_tween_completed_from_its_own_update_ends_once()
    {
        var s = new TweenScene();
        var n = s.Node();
        var calls = new Calls();
        // Declared apart from its assignment because the lambda captures it; OnUpdate runs during
        // Step, when the tween has been assigned.
        NodeTween t = null!;
        t = calls.Watch(n.MoveLocalXTo(100, 1f)).OnUpdate(() => t.Complete());
        // Complete is called while the tween pass is busy with this same tween. The further frames
        // would show a second complete or kill if the pass ended it again.
        s.Step(3);
        Assert.Equal(100, n.LocalPosition.X);
        Assert.Equal(new[] { "start", "complete", "kill" }, calls.Order);
    }

    [Fact]
    public void A_new_standalone_tween_on_the_same_property_kills_the_running_one_when_it_starts()
    {
        var s = new TweenScene();
        var n = s.Node();
        var first = new Calls();
        var t1 = first.Watch(n.MoveLocalTo(new Vector3(100, 0, 0), 1f));
        s.Step(12);
        var t2 = n.AnchorTo(new Vector2(0, 50), 0.5f); // anchored and local position are one property
        Assert.True(t1.IsActive); // still running until the new one starts
        // The new tween starts in this frame and only now ends the old one, which gets its kill
        // but no complete.
        s.Step();
        Assert.False(t1.IsActive);
        Assert.Equal(new[] { "start", "kill" }, first.Order);
        s.Step(30);
        // X is back at 0 because the anchor tween drives both axes, starting from where the first
        // tween left X.
        Assert.Equal(new Vector3(0, 50, 0), n.LocalPosition);
        Assert.True(t2.IsComplete);
    }

    [Fact]
    public void Tweens_on_different_axes_or_properties_run_side_by_side()
    {
        var s = new TweenScene();
        var n = s.Node();
        var tx = n.MoveLocalXTo(30, 0.5f);
        var ty = n.MoveLocalYTo(-40, 0.5f);
        // 0.1 s of delay and 0.4 s of play also end on frame 30, so one step count covers all five
        // tweens.
        var sc = n.ScaleYTo(0f, 0.4f).SetDelay(0.1f);
        var rot = n.RotateBy(-90, 0.5f);
        var w = n.WidthTo(12, 0.5f);
        s.Step(30);
        // IsComplete is asked for, not just the end of activity, because a tween killed by one of
        // the others would be inactive too.
        Assert.True(tx.IsComplete && ty.IsComplete && sc.IsComplete && rot.IsComplete && w.IsComplete);
        Assert.Equal(new Vector3(30, -40, 0), n.LocalPosition);
        Assert.Equal(new Vector3(1, 0, 1), n.LocalScale);
        Assert.Equal(-90, n.LocalRotation);
        Assert.Equal(12, n.Size.X);
    }

    [Fact]
    public void Delayed_tweens_made_together_play_in_turn_because_replacement_happens_at_the_start()
    {
        var s = new TweenScene();
        var n = s.Node();
        // Made in reverse order on purpose: only the tween actually running is replaced.
        n.RotateTo(0, 0.1f).SetDelay(0.2f);
        n.RotateTo(-2, 0.1f).SetDelay(0.1f);
        n.RotateTo(3, 0.1f);
        var seen = new List<float>();
        // Each turn lasts 0.1 s, which is six frames. Were a tween replaced when another is made,
        // only the last one made, to 3, would be left and all three readings would be 3.
        for (int i = 0; i < 3; i++)
        {
            s.Step(6);
            seen.Add(n.LocalRotation);
        }
        // Each is shown the frame its time is up; the next one has just begun (a few nanoseconds in).
        Assert.Equal(3f, seen[0], 4);
        Assert.Equal(-2f, seen[1], 4);
        Assert.Equal(0f, seen[2]);
    }

    [Fact]
    public void Colour_and_alpha_of_one_graphic_are_one_property_while_other_graphics_are_apart()
    {
        var s = new TweenScene();
        var box = s.Node("box").AddComponent<FillBox>();
        var other = s.Node("other").AddComponent<FillBox>();
        var fade = box.FadeTo(0f, 1f);
        var otherFade = other.FadeTo(0.5f, 0.5f);
        s.Step(5);
        // Takes over from the fade after 5 frames, because both write Color. A fade that lived on
        // would keep lowering alpha, and the colour check below expects alpha 1.
        box.ColorTo(new Color(1, 0, 0, 1), 0.25f);
        box.FillTo(0.68f, 0.25f); // fill is its own property
        s.Step(30);
        Assert.False(fade.IsComplete);
        Assert.Equal(new Color(1, 0, 0, 1), box.Color);
        Assert.Equal(0.68f, box.FillAmount);
        Assert.True(otherFade.IsComplete);
        Assert.Equal(0.5f, other.Color.A);
    }

    [Fact]
    public void Tweens_die_with_their_destroyed_node_and_its_subtree()
    {
        var s = new TweenScene();
        var parent = s.Node("p");
        var child = s.Node("c", parent: parent);
        var group = child.AddComponent<OpacityGroup>();
        var calls = new Calls();
        calls.Watch(child.MoveLocalXTo(100, 1f));
        var fade = group.FadeTo(0, 1f);
        float v = 0;
        // A value tween has no node of its own, so its owner decides when it dies; the one after
        // it has no owner and outlives the parent.
        var value = s.Host.Tweens.Float(0, 1, 1f, x => v = x, owner: parent);
        var free = s.Host.Tweens.Float(0, 1, 1f, _ => { });
        s.Step(10);
        Assert.True(child.HasTweens);
        parent.Destroy();
        s.Step(10);
        Assert.False(fade.IsActive);
        Assert.False(value.IsActive);
        Assert.True(free.IsActive);
        Assert.Equal(new[] { "start", "kill" }, calls.Order);
        Assert.Equal(1, s.Host.Tweens.ActiveCount);
        // If the value tween still ran, the 60 frames below would carry v on to 1.
        float frozen = v;
        s.Step(60);
        Assert.Equal(frozen, v);
    }

    [Fact]
    public void KillTweens_and_kill_by_id_end_only_what_they_name()
    {
        var s = new TweenScene();
        var a = s.Node("a");
        var b = s.Node("b");
        var ta1 = a.MoveLocalXTo(10, 1f);
        var ta2 = a.ScaleTo(2f, 1f);
        var tb = b.MoveLocalXTo(10, 1f).SetId("b-move");
        var seq = s.Host.Tweens.Sequence(a).Append(b.ScaleTo(3f, 1f));
        s.Step();
        // The three are the move, the scale and the sequence, which counts for its owner a
        // although it scales b. Completing the sequence plays it to its end, so b reaches scale 3
        // after a single frame while b's own move goes on.
        Assert.Equal(3, a.KillTweens(complete: true));
        Assert.True(ta1.IsComplete && ta2.IsComplete && seq.IsComplete);
        Assert.Equal(10, a.LocalPosition.X);
        Assert.Equal(new Vector3(3f), b.LocalScale);
        Assert.True(tb.IsActive);
        Assert.Equal(1, s.Host.Tweens.Kill("b-move"));
        Assert.False(tb.IsActive);
        Assert.False(a.HasTweens);
    }

    [Fact]
    public void Unscaled_tweens_ignore_the_time_scale()
    {
        var s = new TweenScene();
        s.Host.Clock.TimeScale = 0.5f;
        var a = s.Node("a");
        var b = s.Node("b");
        a.MoveLocalXTo(100, 1f).SetEase(Ease.Linear);
        b.MoveLocalXTo(100, 1f).SetEase(Ease.Linear).SetUnscaled();
        float seqV = 0;
        // The nested tween is not set unscaled itself and must take its time from the sequence. At
        // half speed, 60 frames would only fill the 0.5 s interval and seqV would stay near 0.
        s.Host.Tweens.Sequence().AppendInterval(0.5f).Append(s.Host.Tweens.Float(0, 1, 0.5f, x => seqV = x)).SetUnscaled();
        s.Step(60);
        Assert.Equal(50, a.LocalPosition.X, 3);
        Assert.Equal(100, b.LocalPosition.X);
        Assert.Equal(1, seqV);
    }

    [Theory]
    [InlineData("rotation")]
    [InlineData("position")]
    [InlineData("scale")]
    public void A_punch_swings_about_its_start_and_ends_exactly_on_it(string what)
    {
        var s = new TweenScene();
        var n = s.Node("n", new Vector3(5, 6, 0));
        n.LocalRotation = 30;
        n.LocalScale = new Vector3(1.2f, 0.8f, 1);
        // Packs the value under test into a vector, rotation in X, so that one loop can measure
        // all three kinds.
        Vector3 Read() => what switch
        {
            "rotation" => new Vector3(n.LocalRotation, 0, 0),
            "position" => n.LocalPosition,
            _ => n.LocalScale,
        };
        var start = Read();
        Tween t = what switch
        {
            "rotation" => n.PunchRotation(-15, 0.6f, 5, 1f),
            "position" => n.PunchPosition(new Vector3(4, -3, 0), 0.6f, 5, 1f),
            _ => n.PunchScale(new Vector3(0.2f, 0.2f, 0), 0.6f),
        };
        t.SetEase(Ease.InSine);
        float most = 0;
        bool bothSides = false;
        for (int i = 0; i < 36; i++)
        {
            s.Step();
            var d = Read() - start;
            most = MathF.Max(most, d.Length());
            if (what == "rotation" && d.X > 0.5f) bothSides = true; // punched to -15, swings past the start too
        }
        Assert.Equal(start, Read());
        Assert.True(t.IsComplete);
        // The lower bound shows that something moved. The upper one is the punch itself, 15
        // degrees or 5 as the length of (4, -3, 0); for the scale punch, about 0.28 long, 5 is
        // only a loose limit.
        Assert.InRange(most, 0.05f, what == "rotation" ? 15f : 5f);
        if (what == "rotation") Assert.True(bothSides);
    }

    [Fact]
    public void A_punch_without_elasticity_stays_on_the_side_it_was_punched_to()
    {
        var s = new TweenScene();
        var n = s.Node();
        // With elasticity 0 the swing back may reach the start but not cross it, so the rotation
        // never turns negative.
        n.PunchRotation(10, 0.5f, 4, elasticity: 0f).SetEase(Ease.Linear);
        for (int i = 0; i < 30; i++)
        {
            s.Step();
            Assert.InRange(n.LocalRotation, 0f, 10f);
        }
        Assert.Equal(0f, n.LocalRotation);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_ends_on_its_start()
    {
        var s = new TweenScene();
        var n = s.Node("n", new Vector3(40, 40, 3));
        var r = s.Node("r");
        n.ShakePosition(0.6f, 8f, 10);
        r.ShakeRotation(0.6f, 5f);
        bool moved = false;
        for (int i = 0; i < 36; i++)
        {
            s.Step();
            var d = n.LocalPosition - new Vector3(40, 40, 3);
            Assert.Equal(0, d.Z);
            // The strength limits the length of the offset, not each axis apart; the small extra
            // allows for rounding.
            Assert.InRange(d.Length(), 0f, 8f + 1e-3f);
            Assert.InRange(MathF.Abs(r.LocalRotation), 0f, 5f + 1e-3f);
            moved |= d.Length() > 2f;
        }
        // Without this, a shake that did nothing would pass the range checks.
        Assert.True(moved);
        Assert.Equal(new Vector3(40, 40, 3), n.LocalPosition);
        Assert.Equal(0, r.LocalRotation);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void A_jump_arcs_above_the_straight_line_and_lands_on_the_target(int jumps, bool local)
    {
        var s = new TweenScene();
        var parent = s.Node("p", new Vector3(-100, 20, 0));
        var n = s.Node("n", new Vector3(10, 10, 0), parent);
        // The parent at (-100, 20) makes the two spaces differ: the node starts at (10, 10)
        // locally but at (-90, 30) on the canvas.
        var from = local ? n.LocalPosition : n.Position;
        var target = new Vector3(210, 60, 0);
        n.JumpTo(target, 80f, jumps, 1f, local).SetEase(Ease.Linear);
        float highest = 0;
        for (int i = 0; i < 60; i++)
        {
            s.Step();
            var p = local ? n.LocalPosition : n.Position;
            float along = (p.X - from.X) / (target.X - from.X);
            // Height of the straight path at the current X. In the local case X = 110 is halfway
            // from 10 to 210, so the line is at 10 + 50 * 0.5 = 35, and a jump at its full 80
            // there is at 115.
            float lineY = from.Y + (target.Y - from.Y) * along;
            Assert.True(p.Y >= lineY - 1e-3f, $"frame {i}: {p.Y} below the line at {lineY}");
            highest = MathF.Max(highest, p.Y - lineY);
        }
        Assert.Equal(target, local ? n.LocalPosition : n.Position);
        // With even arcs the top falls on a stepped frame, 30 for one jump and 15 and 45 for two,
        // so the highest sample has to come within 1 of 80.
        Assert.InRange(highest, 79f, 80.001f);
    }

    [Fact]
    public void Bad_times_are_logged_and_played_as_zero()
    {
        var s = new TweenScene();
        var n = s.Node();
        // NaN fails every ordered comparison, so a duration left as NaN might never count as
        // reached. With both times taken as zero, the first frame completes the tween.
        var t = n.MoveLocalXTo(10, float.NaN).SetDelay(-1f);
        s.Step();
        Assert.True(t.IsComplete);
        Assert.Equal(10, n.LocalPosition.X);
        Assert.True(s.Host.Log.Contains("bad duration"));
    }
}
