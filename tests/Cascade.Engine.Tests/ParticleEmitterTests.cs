/*
 * Steps a ParticleEmitter in a headless host and checks its pool limit, allocations, drawing,
 * motion and the ways it can end. Setup configures the emitter before adding it to a node, because
 * being added enables it and may start it. The tests then call Burst or Play and advance time in
 * fixed frames, 30 to half a second. They read the result from AliveCount, GetPosition, the play
 * flags and the renderer's draw count.
 */
using System.Numerics;
using Cascade.Engine.Hosting;
using Cascade.Engine.Particles;

namespace Cascade.Engine.Tests;

public class ParticleEmitterTests
{
    private static (HeadlessHost h, ParticleEmitter e) Setup(Action<ParticleEmitter> configure)
    {
        var h = new HeadlessHost();
        var node = new Node("effect");
        node.LocalPosition = new Vector3(360, 640, 0);
        // Off, so that adding the component starts nothing; configure runs after this and can
        // switch it on again.
        var e = new ParticleEmitter { PlayOnEnable = false };
        configure(e);
        node.AddComponent(e);
        return (h, e);
    }

    [Fact]
    public void The_pool_bounds_live_particles()
    {
        // A rate of 1000 with a life of 5 s asks for far more than 32. In the one second stepped
        // here no particle dies, so the pool, filled by the burst, must stay full.
        var (h, e) = Setup(e => { e.Capacity = 32; e.Rate = 1000; e.Loop = true; e.LifetimeMin = e.LifetimeMax = 5f; });
        e.Burst(100);
        Assert.Equal(32, e.AliveCount);
        e.Play();
        for (int i = 0; i < 60; i++)
        {
            h.Step();
            Assert.InRange(e.AliveCount, 0, 32);
        }
        Assert.Equal(32, e.AliveCount);
    }

    [Theory]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Square)]
    [InlineData(ParticleShape.Star)]
    [InlineData(ParticleShape.Spark)]
    public void A_running_emitter_allocates_nothing_per_frame(ParticleShape shape)
    {
        var (h, e) = Setup(e =>
        {
            e.Capacity = 256; e.Rate = 300; e.BurstOnPlay = 40; e.Loop = true; e.Duration = 0.5f;
            e.LifetimeMin = 0.3f; e.LifetimeMax = 0.8f; e.SpinMin = -90; e.SpinMax = 90;
            e.Gravity = new Vector2(0, -400); e.Shape = shape; e.Additive = true;
            e.StartColor = Color.Yellow; e.EndColor = Color.Red.WithAlpha(0);
        });
        e.Play();
        // Two seconds of warm-up, four cycles of 0.5 s, so that one-time allocations are over
        // before the measurement starts.
        h.Step(120);
        // Counts this thread only, so tests running on other threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Guards against an empty pass: an idle emitter would allocate nothing either. About 300 *
        // 0.55 = 165 particles are expected.
        Assert.True(e.AliveCount > 50);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(ParticleShape.Circle, 1)]
    [InlineData(ParticleShape.Square, 1)]
    [InlineData(ParticleShape.Star, 6)] // an inner pentagon and five tips
    [InlineData(ParticleShape.Spark, 1)]
    public void Each_live_particle_is_drawn_with_its_shape(ParticleShape shape, int shapesEach)
    {
        // A life of 1 s outlasts the single frame, so all five are drawn: a star gives 5 * 6 = 30
        // shapes.
        var (h, e) = Setup(e => { e.Shape = shape; e.LifetimeMin = e.LifetimeMax = 1f; e.EndColor = Color.White; });
        e.Burst(5);
        h.Step();
        Assert.Equal(5 * shapesEach, h.Renderer.ShapeDraws);
        e.Node.SetActive(false);
        h.Step();
        Assert.Equal(0, h.Renderer.ShapeDraws);
    }

    [Fact]
    public void Particles_fly_within_the_cone_and_fall_with_gravity()
    {
        var (h, e) = Setup(e =>
        {
            // A spread of 20 around 90 means up to 10 degrees to either side of straight up, the
            // MathF.PI / 18 used below.
            e.SpeedMin = e.SpeedMax = 100f; e.Direction = 90f; e.Spread = 20f; e.LifetimeMin = e.LifetimeMax = 10f;
            e.Gravity = new Vector2(0, -200f);
        });
        e.Burst(20);
        h.Step(30); // half a second: y = 100 * 0.5 * cos(<= 10°) - 100 * 0.25
        for (int i = 0; i < e.AliveCount; i++)
        {
            var p = e.GetPosition(i);
            // 50 * sin(10°) is about 8.7, plus one unit of slack.
            Assert.InRange(p.X, -50f * MathF.Sin(MathF.PI / 18) - 1, 50f * MathF.Sin(MathF.PI / 18) + 1);
            Assert.InRange(p.Y, 49.2f - 25f - 1.5f, 50f - 25f + 1.5f);
        }
        // A particle at the edge of the cone rises only 100 * cos(10°) = 98.5, hence a lower limit
        // of about -1.6 before the allowance for stepping.
        h.Step(30); // a second: 100 - 100 = 0, back at the start height
        for (int i = 0; i < e.AliveCount; i++) Assert.InRange(e.GetPosition(i).Y, -1.6f - 2f, 1f); // stepping costs under 2 units
    }

    [Fact]
    public void A_one_shot_ends_when_its_last_particle_dies_and_can_destroy_its_node()
    {
        // Emission stops at 0.2 s and the longest life is 0.5 s, so everything is over by 0.7 s.
        // At 0.3 s the emitter has gone quiet but particles still fly; at 0.8 s it must be done.
        var (h, e) = Setup(e => { e.BurstOnPlay = 10; e.Duration = 0.2f; e.Rate = 20; e.LifetimeMin = 0.3f; e.LifetimeMax = 0.5f; e.DestroyWhenDone = true; });
        int finished = 0;
        e.Finished += _ => finished++;
        e.Play();
        Assert.Equal(10, e.AliveCount);
        h.StepSeconds(0.3f);
        Assert.False(e.IsEmitting);
        Assert.True(e.IsAlive && e.IsPlaying);
        h.StepSeconds(0.5f);
        Assert.False(e.IsAlive);
        Assert.Equal(1, finished);
        Assert.True(e.Node.IsDestroyed);
    }

    [Fact]
    public void Stopped_when_done_the_node_hides_and_showing_it_plays_again()
    {
        // With a duration of 0 there is only the burst, and its particles are gone after 0.2 s.
        var (h, e) = Setup(e => { e.PlayOnEnable = true; e.BurstOnPlay = 4; e.Duration = 0; e.LifetimeMin = e.LifetimeMax = 0.2f; e.StopWhenDone = true; });
        Assert.Equal(4, e.AliveCount); // enabled on being added: played
        h.StepSeconds(0.3f);
        Assert.False(e.Node.ActiveSelf);
        // Enabling plays the effect again at once, so the new burst is there without a step.
        e.Node.SetActive(true);
        Assert.Equal(4, e.AliveCount);
        Assert.True(e.IsPlaying);
    }

    [Fact]
    public void A_looping_emitter_keeps_going_until_stopped()
    {
        var (h, e) = Setup(e => { e.Loop = true; e.Duration = 0.25f; e.BurstOnPlay = 3; e.LifetimeMin = e.LifetimeMax = 0.1f; });
        e.Play();
        // Eight cycles of 0.25 s, so the emitter has to pass its duration many times.
        h.StepSeconds(2f);
        Assert.True(e.IsPlaying && e.IsEmitting);
        // Ends emission only; the particles left need up to 0.1 s more to die out.
        e.Stop();
        h.StepSeconds(0.2f);
        Assert.False(e.IsAlive);
        Assert.False(e.IsPlaying);
        Assert.False(e.Node.IsDestroyed);
    }

    [Fact]
    public void World_simulated_particles_stay_behind_when_the_node_moves()
    {
        var (h, e) = Setup(e => { e.SimulateInWorld = true; e.SpeedMin = e.SpeedMax = 0; e.LifetimeMin = e.LifetimeMax = 5f; });
        e.Burst(1);
        // Moved after the burst. With a speed of 0 nothing else can shift the particle, so it must
        // stay at x = 360 and not follow to 460.
        e.Node.LocalPosition += new Vector3(100, 0, 0);
        h.Step(5);
        Assert.Equal(new Vector2(360, 640), e.GetPosition(0));
    }
}
