using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Timing;

namespace Cascade.Game.Board;

/// <summary>
/// The chick (kind bird, type 1): it falls with the board until it rests on an exit cell, then flies to its goal.
/// While it waits it idles, switching between two idles every few seconds; the switch stops once it flies.
/// </summary>
public sealed class ChickElement : AnimatedElement
{
    public const string Asset = "chick";
    public const string Idle = "Idle", Idle02 = "Idle02", Landed = "Idle03", Fly = "Fly02";

    /// <summary>The chick has left for its goal.</summary>
    public bool m_flying;

    public static readonly KindLook Look = new(Asset, new Vector2(80, 80),
        new[] { KindPictures.Chick, KindPictures.ChickFlying },
        new SkeletonClipSet()
            .Add(Idle, 1.2f, ClipPoses.Bob(0, 3f))
            .Add(Idle02, 0.9f, ClipPoses.Sway(0, 6f))
            .Add(Landed, 0.35f, ClipPoses.Squash(0, 0.14f))
            .Add(Fly, 0.3f, ClipPoses.Flap(0, 1, 4f)));

    public static ChickElement Build(Node parent) => Build(parent, new ChickElement(), Look);

    // A straight drop of n cells takes n equal cell times, then the next cells speed up once.
    protected override bool EvenDrops => true;

    public void InitBird(int x, int y)
    {
        InitCreature(x, y, 1, IdleRoutine());
    }

    /// <summary>Leaves for the goal, flapping all the way: the idle routine stops at its next step.</summary>
    public void SetFly()
    {
        m_flying = true;
        Play(Fly, true);
    }

    protected override void OnFallDone()
    {
        Play(Landed);
        base.OnFallDone();
    }

    private IEnumerator IdleRoutine()
    {
        yield return Wait.Seconds(RandomTime(0f, 1f));
        while (true)
        {
            if (m_flying) yield break;
            Play(Idle, true);
            yield return Wait.Seconds(RandomTime(4f, 6f));
            if (m_flying) yield break;
            Play(Idle02, true);
            yield return Wait.Seconds(RandomTime(3f, 4f));
        }
    }
}
