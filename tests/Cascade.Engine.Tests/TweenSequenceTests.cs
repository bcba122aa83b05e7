/*
 * Checks how a Sequence places tweens, intervals, callbacks and other sequences on one timeline,
 * and what looping, killing and completing do to them. Tests build a sequence in a TweenScene,
 * step it by frames of 1/60 s, then compare node values and recorded callbacks. Timeline notes the
 * frame of each event, Calls counts and orders a tween's own callbacks, and Build makes the
 * timeline shared by the first two tests. Once added, a step is driven by its sequence and not by
 * the tween runner.
 */
using System.Numerics;
using Cascade.Engine.Tweens;

namespace Cascade.Engine.Tests;

public class TweenSequenceTests
{
    /// <summary>
    /// Records each event as name@frame, reading the frame while the callback runs, so one list
    /// comparison checks both order and timing.
    /// </summary>
    private sealed class Timeline
    {
        private readonly TweenScene _s;
        public readonly List<string> Events = new();
        public Timeline(TweenScene s) => _s = s;
        public void Mark(string what) => Events.Add($"{what}@{_s.Frame}");
        /// <summary>
        /// Returns the tween with its own type, so a watched tween can be passed straight to
        /// Append, Join or Insert.
        /// </summary>
        public T Watch<T>(T t, string name) where T : Tween =>
            t.OnStart(() => Mark(name + ".start")).OnComplete(() => Mark(name + ".complete"));
    }

    /// <summary>
    /// Carries the nodes and tweens to the test, along with values that callbacks capture while the
    /// sequence runs.
    /// </summary>
    private sealed class Built
    {
        public required Node Mover, Scaler, Rotor;
        public required Sequence Seq;
        public required Tween C;
        /// <summary>
        /// NaN differs from the expected numbers, so a callback that never ran fails the check
        /// instead of passing on a default 0.
        /// </summary>
        public float XAtLateCallback = float.NaN, RotationAtCallback = float.NaN;
        public bool CStartedAtCallback;
    }

    // A 0..0.5 moves x to 60, B 0..0.25 scales (joined), D 0.1..0.2 is inserted, a callback sits at 0.3,
    // an interval to 0.7 ends in a callback, then C 0.7..1.0 rotates.
    private static Built Build(TweenScene s, Timeline log)
    {
        var tw = s.Host.Tweens;
        var mover = s.Node("mover");
        var scaler = s.Node("scaler");
        var rotor = s.Node("rotor");
        // The callbacks below capture this variable, which is filled only at the end. That works
        // because they run when the host is stepped, not while the sequence is being built.
        Built b = null!;
        // Created ahead of the chain because the callback placed before it has to ask whether it
        // has started.
        var c = log.Watch(rotor.RotateTo(90, 0.3f).SetEase(Ease.Linear), "C");
        var seq = log.Watch(tw.Sequence(), "seq")
            .Append(log.Watch(mover.MoveLocalXTo(60, 0.5f).SetEase(Ease.Linear), "A"))
            .Join(log.Watch(scaler.ScaleTo(2f, 0.25f).SetEase(Ease.Linear), "B"))
            .AppendInterval(0.2f)
            .AppendCallback(() =>
            {
                log.Mark("late");
                b.CStartedAtCallback = c.IsStarted;
                b.RotationAtCallback = rotor.LocalRotation;
            })
            .Append(c)
            .Insert(0.1f, log.Watch(tw.Float(0, 1, 0.1f, _ => { }), "D"))
            .InsertCallback(0.3f, () =>
            {
                log.Mark("mid");
                // Despite the field's name, this is the callback at 0.3 s and not the one marked
                // late. The mover is then at 60 x 0.3 / 0.5 = 36.
                b.XAtLateCallback = mover.LocalPosition.X;
            });
        b = new Built { Mover = mover, Scaler = scaler, Rotor = rotor, Seq = seq, C = c };
        return b;
    }

    [Fact]
    public void Steps_and_callbacks_happen_on_the_frames_their_times_are_reached()
    {
        var s = new TweenScene();
        var log = new Timeline(s);
        var b = Build(s, log);
        // Only appended parts add up here: 0.5 + 0.2 + 0.3 = 1.0. The joined B and the inserted D
        // lie within A's time.
        Assert.Equal(1.0f, b.Seq.Duration, 5);
        Assert.Equal(1, s.Host.Tweens.ActiveCount); // the steps no longer run on their own
        s.Step(70);
        // Frames are times multiplied by 60: D starts at 0.1 s on frame 6, B ends at 0.25 s on
        // frame 15. Starts at time 0 show as frame 1, the first one stepped. At 0.7 s the callback
        // comes before C, in the order they were appended.
        Assert.Equal(new[]
        {
            "seq.start@1", "A.start@1", "B.start@1", "D.start@6", "D.complete@12", "B.complete@15", "mid@18",
            "A.complete@30", "late@42", "C.start@42", "C.complete@60", "seq.complete@60",
        }, log.Events);
        Assert.Equal(36f, b.XAtLateCallback, 3);
        Assert.False(b.CStartedAtCallback);
        Assert.Equal(new Vector3(60, 0, 0), b.Mover.LocalPosition);
        Assert.Equal(new Vector3(2f), b.Scaler.LocalScale);
        Assert.Equal(90f, b.Rotor.LocalRotation);
    }

    [Fact]
    public void A_callback_sees_the_steps_as_they_are_at_its_own_time_even_in_a_long_frame()
    {
        var s = new TweenScene();
        var log = new Timeline(s);
        var b = Build(s, log);
        s.H.Step(2, 0.2f); // the second frame goes from 0.2 to 0.4 s, over the callback at 0.3
        // The frame ends with the mover at 48, yet the callback saw 36, so the steps must be
        // brought to the callback's own time before it runs.
        Assert.Equal(36f, b.XAtLateCallback, 3);
        Assert.Equal(48f, b.Mover.LocalPosition.X, 3);
        s.H.Step(2, 0.2f); // 0.6 to 0.8: over the callback at 0.7, where C has not begun
        Assert.False(b.CStartedAtCallback);
        Assert.Equal(0f, b.RotationAtCallback);
        // At 0.8 s C is 0.1 s into its 0.3 s, a third of the way to 90.
        Assert.Equal(30f, b.Rotor.LocalRotation, 3);
    }

    [Fact]
    public void A_callback_may_kill_its_sequence_and_start_a_tween_that_moves_from_the_next_frame()
    {
        var s = new TweenScene();
        var a = s.Node("a");
        var b = s.Node("b");
        var other = s.Node("other");
        var seqCalls = new Calls();
        var bCalls = new Calls();
        bool lateFired = false;
        float otherAtKill = float.NaN;
        Sequence seq = null!;
        seq = seqCalls.Watch(s.Host.Tweens.Sequence(a))
            .Append(a.MoveLocalXTo(10, 0.2f))
            .AppendCallback(() =>
            {
                // Started from inside a callback, and not part of the sequence, so it has to
                // survive the Kill on the next line.
                other.MoveLocalXTo(100, 0.5f);
                seq.Kill();
                otherAtKill = other.LocalPosition.X;
            })
            .Append(bCalls.Watch(b.MoveLocalXTo(10, 0.2f)))
            .AppendCallback(() => lateFired = true);
        // 12 frames are 0.2 s, exactly the time of the callback. The new tween must not move in
        // this frame, only from the following one.
        s.Step(12);
        Assert.False(seq.IsActive);
        Assert.Equal(0f, other.LocalPosition.X);
        s.Step();
        Assert.True(other.LocalPosition.X > 0);
        s.Step(60);
        Assert.Equal(0f, otherAtKill);
        Assert.Equal(10f, a.LocalPosition.X);
        Assert.Equal(0f, b.LocalPosition.X);
        Assert.False(lateFired);
        // A step the sequence never reached gets no callback at all, not even a kill, while the
        // sequence itself reports start and kill but no complete.
        Assert.Empty(bCalls.Order);
        Assert.Equal(new[] { "start", "kill" }, seqCalls.Order);
        Assert.Equal(100f, other.LocalPosition.X);
    }

    [Fact]
    public void Kill_drops_the_steps_silently_while_Complete_plays_on_firing_each_pending_callback_once()
    {
        var s = new TweenScene();
        // Keyed by the flag given to Kill, so both outcomes can be compared after the loop.
        var result = new Dictionary<bool, (Calls seq, Calls first, Calls second, List<string> callbacks, Node a, Node b)>();
        foreach (bool complete in new[] { false, true })
        {
            var a = s.Node("a");
            var b = s.Node("b");
            var seqCalls = new Calls();
            var first = new Calls();
            var second = new Calls();
            var callbacks = new List<string>();
            var seq = seqCalls.Watch(s.Host.Tweens.Sequence(a))
                .Append(first.Watch(a.MoveLocalXTo(100, 0.5f)))
                .InsertCallback(0.3f, () => callbacks.Add("0.3"))
                .Append(second.Watch(b.ScaleTo(0f, 0.5f)))
                .AppendCallback(() => callbacks.Add("end"));
            // 20 frames are about 0.33 s: past the callback at 0.3 s, inside the first move and
            // before the second step.
            s.Step(20);
            seq.Kill(complete);
            // The repeated Kill and the Complete after it must do nothing, since each callback is
            // expected just once below.
            seq.Kill(complete);
            seq.Complete();
            s.Step(60);
            result[complete] = (seqCalls, first, second, callbacks, a, b);
        }

        var killed = result[false];
        Assert.Equal(new[] { "start", "kill" }, killed.seq.Order);
        // The running step is dropped without a kill callback of its own; only the sequence
        // reports one.
        Assert.Equal(new[] { "start" }, killed.first.Order);
        Assert.Empty(killed.second.Order);
        Assert.Equal(new[] { "0.3" }, killed.callbacks);
        Assert.InRange(killed.a.LocalPosition.X, 1f, 99f);
        // The second step had not begun, so its node keeps the scale it was made with.
        Assert.Equal(Vector3.One, killed.b.LocalScale);

        var done = result[true];
        Assert.Equal(new[] { "start", "complete", "kill" }, done.seq.Order);
        Assert.Equal(new[] { "start", "complete", "kill" }, done.first.Order);
        Assert.Equal(new[] { "start", "complete", "kill" }, done.second.Order);
        // Completing fires "end", which was still pending, but doesn't repeat "0.3", which had
        // already fired.
        Assert.Equal(new[] { "0.3", "end" }, done.callbacks);
        Assert.Equal(100f, done.a.LocalPosition.X);
        Assert.Equal(Vector3.Zero, done.b.LocalScale);
    }

    [Fact]
    public void Complete_asked_from_a_callback_of_the_sequence_finishes_it_once_that_callback_returns()
    {
        var s = new TweenScene();
        var n = s.Node();
        var ends = 0;
        Sequence seq = null!;
        // The callback sits at time 0, so Complete is called while the sequence is in the middle
        // of its first update.
        seq = s.Host.Tweens.Sequence()
            .AppendCallback(() => seq.Complete())
            .Append(n.MoveLocalYTo(40, 1f))
            .AppendCallback(() => ends++)
            .OnComplete(() => ends += 10);
        s.Step();
        // One frame is enough to reach the end of a one-second move, because completing plays the
        // remaining steps through.
        Assert.Equal(40f, n.LocalPosition.Y);
        // The sum tells the two apart: 1 from the last callback and 10 from OnComplete. Staying at
        // 11 later shows that neither fires again.
        Assert.Equal(11, ends);
        s.Step(80);
        Assert.Equal(11, ends);
    }

    [Fact]
    public void Steps_read_their_start_values_when_the_sequence_reaches_them()
    {
        var s = new TweenScene();
        var n = s.Node();
        s.Host.Tweens.Sequence(n)
            .SetDelay(0.5f)
            .Append(n.ScaleTo(1.1f, 0.2f).SetEase(Ease.Linear))
            .Append(n.ScaleTo(1f, 0.2f).SetEase(Ease.Linear));
        s.Step(15);
        // Set at 0.25 s, halfway through the delay. A start value read when the tween was created
        // would be 1 and not 0.5.
        n.LocalScale = new Vector3(0.5f); // changed before the sequence has begun
        // 15 frames finish the delay and 6 are half of the first 0.2 s step: 0.5 + 0.6 / 2 = 0.8.
        s.Step(15 + 6);
        Assert.Equal(0.8f, n.LocalScale.X, 4); // half way from 0.5 to 1.1
        // Six of these frames finish the first step and six are half of the second.
        s.Step(12);
        Assert.Equal(1.05f, n.LocalScale.X, 4); // half way from 1.1 back to 1
        s.Step(6);
        Assert.Equal(new Vector3(1f), n.LocalScale);
    }

    [Theory]
    [InlineData(LoopType.Restart, 75, 50f, 1f, 1)]     // second pass, a quarter in: everything went back to the start
    [InlineData(LoopType.Restart, 120, 100f, 2f, 2)]   // the callback fires on each pass
    [InlineData(LoopType.Yoyo, 75, 100f, 1.5f, 1)]     // on the way back the last step unwinds first
    [InlineData(LoopType.Yoyo, 105, 50f, 1f, 1)]
    [InlineData(LoopType.Yoyo, 120, 0f, 1f, 1)]        // back at the start; the way back fires no callback
    public void Looping_sequences_restart_or_play_back(LoopType type, int frames, float x, float scale, int fired)
    {
        var s = new TweenScene();
        var n = s.Node();
        int count = 0;
        // One pass lasts 1 s, or 60 frames. Frame 75 is 0.25 s into the second pass: Restart shows
        // x at 50 and the scale back at 1, while Yoyo shows the state of 0.75 s, with x still 100
        // and the scale at 1.5.
        var seq = s.Host.Tweens.Sequence(n)
            .Append(n.MoveLocalXTo(100, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => count++)
            .Append(n.ScaleTo(2f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, type);
        s.Step(frames);
        Assert.Equal(x, n.LocalPosition.X, 3);
        Assert.Equal(scale, n.LocalScale.X, 3);
        Assert.Equal(fired, count);
        // Two passes take 120 frames, so the sequence has to end on that very frame and not one
        // later.
        Assert.Equal(frames < 120, seq.IsActive);
    }

    [Fact]
    public void A_sequence_plays_a_nested_sequence_as_one_step()
    {
        var s = new TweenScene();
        var log = new Timeline(s);
        var n = s.Node();
        var tw = s.Host.Tweens;
        // Takes 0.2 s as a step of the outer sequence. Its closing callback falls on frame 12, the
        // same frame on which the next outer step starts, and comes before it.
        var inner = tw.Sequence()
            .Append(n.MoveLocalXTo(100, 0.2f))
            .AppendCallback(() => log.Mark("inner"));
        tw.Sequence()
            .AppendCallback(() => log.Mark("outer"))
            .Append(inner)
            .Append(log.Watch(n.MoveLocalYTo(50, 0.2f), "y"))
            .OnComplete(() => log.Mark("done"));
        s.Step(30);
        Assert.Equal(new[] { "outer@1", "inner@12", "y.start@12", "y.complete@24", "done@24" }, log.Events);
        Assert.Equal(new Vector3(100, 50, 0), n.LocalPosition);
    }

    [Fact]
    public void A_destroyed_node_in_a_sequence_stops_being_moved_while_the_sequence_goes_on()
    {
        var s = new TweenScene();
        var holder = s.Node("holder");
        var piece = s.Node("piece");
        bool ended = false;
        var seq = s.Host.Tweens.Sequence(holder)
            .Append(piece.MoveLocalXTo(100, 0.5f))
            .AppendCallback(() => ended = true);
        // 10 frames are about 0.17 s of the 0.5 s move, so the piece is destroyed on its way. The
        // sequence was made for the holder, which stays alive.
        s.Step(10);
        piece.Destroy();
        s.Step(40);
        Assert.True(ended);
        Assert.True(seq.IsComplete);
        // The destroyed node keeps the position it had reached; 100 would mean the step had gone
        // on moving it.
        Assert.InRange(piece.LocalPosition.X, 1f, 99f);
    }

    [Fact]
    public void A_started_or_nested_tween_is_refused_and_steps_ignore_their_own_controls()
    {
        var s = new TweenScene();
        var n = s.Node();
        var running = n.MoveLocalXTo(10, 1f);
        // One frame is enough for the tween to count as started, which is what makes Append refuse
        // it below.
        s.Step();
        var step = n.MoveLocalYTo(10, 0.5f);
        var seq = s.Host.Tweens.Sequence().Append(running).Append(step);
        // The refused tween is skipped with a log message and without an exception, so the chain
        // goes on and only the second tween becomes a step.
        Assert.Equal(1, seq.StepCount);
        // Once inside a sequence, a step's own Kill and Complete only log a message. It still
        // reaches 10 in its normal 30 frames.
        step.Kill();
        step.Complete();
        Assert.True(s.Host.Log.Contains("cannot be added"));
        Assert.True(s.Host.Log.Contains("inside a sequence"));
        s.Step(60);
        Assert.True(seq.IsComplete);
        Assert.Equal(10f, n.LocalPosition.Y);
    }
}
