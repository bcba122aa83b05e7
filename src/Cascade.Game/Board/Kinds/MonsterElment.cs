using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Timing;

namespace Cascade.Game.Board;

/// <summary>The monster (kind bird, type 2): a creature like the chick that can also jump up over the piece above it.</summary>
public sealed class MonsterElment : AnimatedElement
{
    public const string Asset = "Monster";
    public const string Idle = "idle", Jump = "jump", FinalJump = "finalJump1";
    /// <summary>The idle after a jump starts this long after the jump did.</summary>
    public const float IdleAfterJump = 0.8f;

    public static readonly KindLook Look = new(Asset, new Vector2(80, 80),
        new[] { KindPictures.Monster, KindPictures.MonsterJumping },
        new SkeletonClipSet()
            .Add(Idle, 1.0f, ClipPoses.Breathe(0, 0.05f))
            .Add(Jump, IdleAfterJump, ClipPoses.Jump(0, 1, 26f))
            .Add(FinalJump, IdleAfterJump, ClipPoses.Jump(0, 1, 44f)));

    public static MonsterElment Build(Node parent) => Build(parent, new MonsterElment(), Look);

    public void InitMonster(int x, int y)
    {
        InitCreature(x, y, 2, IdleRoutine());
    }

    /// <summary>The last jump, on its way to the goal; the idle follows (once).</summary>
    public void SetFly()
    {
        Play(FinalJump);
        Queue(Idle, false, IdleAfterJump);
    }

    /// <summary>The jump over the piece above; the idle follows, looping.</summary>
    public void DoJump()
    {
        Play(Jump);
        Queue(Idle, true, IdleAfterJump);
    }

    private IEnumerator IdleRoutine()
    {
        yield return Wait.Seconds(RandomTime(0f, 1f));
        Play(Idle, true);
    }
}
