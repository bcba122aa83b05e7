using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework;

namespace Cascade.Game.Board;

// The fall along a path, the landing bounce, the piece's own removal and the frame-stepped fall.
public partial class Element
{
    private readonly List<FallStep> _plan = new(12);
    private Action? _show, _fallDone;

    /// <summary>The chick counts a drop of n cells as n equal cells (its subclass sets this).</summary>
    protected virtual bool EvenDrops => false;

    /// <summary>
    /// Plays <see cref="arrayOfPoint"/> as one tween sequence and returns the time until the piece lands (the
    /// 0.3 s bounce follows). An empty path plays nothing and returns 0. The path is emptied.
    /// </summary>
    public virtual float Move()
    {
        if (arrayOfPoint.Count == 0) return 0f;
        float landing = FallPlan.Build(arrayOfPoint, _plan, EvenDrops);
        m_falling = true;
        StopMove();
        var seq = Host.Tweens.Sequence(Node);
        _show ??= Show;
        _fallDone ??= OnFallDone;
        for (int i = 0; i < _plan.Count; i++)
        {
            var step = _plan[i];
            switch (step.Kind)
            {
                case FallStepKind.Wait:
                    seq.AppendInterval(step.Duration);
                    break;
                case FallStepKind.Show:
                    seq.AppendCallback(_show);
                    break;
                default:
                    seq.Append(Node.MoveBy(new Vector3(step.Offset, 0), step.Duration).SetEase(Ease.InSine));
                    if (step.FadeDuration > 0) seq.Join(m_group.FadeTo(1f, step.FadeDuration));
                    break;
            }
        }
        seq.AppendCallback(_fallDone);
        AppendBounce(seq);
        arrayOfPoint.Clear();
        m_moveSeq = seq;
        return landing;
    }

    /// <summary>Ends a running fall where it stands, without its callbacks.</summary>
    public void StopMove()
    {
        if (m_moveSeq != null && m_moveSeq.IsActive) m_moveSeq.Kill();
        m_moveSeq = null;
    }

    /// <summary>Makes the piece visible (a newcomer entering from above appears here).</summary>
    public void Show() => Node.SetActive(true);

    protected virtual void OnFallDone() => m_falling = false;

    // Squash on landing, spring up, settle: three 0.1 s steps with the library's default easing.
    private void AppendBounce(Sequence seq)
    {
        seq.Append(Node.MoveBy(new Vector3(0, -2, 0), 0.1f)).Join(Node.ScaleTo(new Vector3(1.03f, 0.97f, 1f), 0.1f));
        seq.Append(Node.MoveBy(new Vector3(0, 3, 0), 0.1f)).Join(Node.ScaleTo(Vector3.One, 0.1f));
        seq.Append(Node.MoveBy(new Vector3(0, -1, 0), 0.1f)).Join(Node.ScaleTo(Vector3.One, 0.1f));
    }

    /// <summary>The landing bounce on its own.</summary>
    public void OnBounce()
    {
        if (m_removing) return;
        if (m_bounceSeq != null && m_bounceSeq.IsActive) m_bounceSeq.Kill();
        var seq = Host.Tweens.Sequence(Node);
        AppendBounce(seq);
        m_bounceSeq = seq;
    }

    /// <summary>Shrinks the piece away in 0.2 s and destroys it; a second call does nothing.</summary>
    public void Remove()
    {
        if (m_removing) return;
        m_removing = true;
        if (m_bounceSeq != null && m_bounceSeq.IsActive) m_bounceSeq.Kill();
        Node.ScaleTo(0f, 0.2f).SetEase(Ease.InBack).OnComplete(DestroyAfterRemove);
    }

    private void DestroyAfterRemove()
    {
        EventCenter.Instance.Dispatch(EventNames.CheckFall, this);
        Node.Destroy();
    }

    // ---------------- the frame-stepped fall (kept for callers that step pieces themselves) ----------------

    public Vector2 m_cur;
    public Vector2 m_target;
    public Vector2 m_fallSpeed;
    public Vector2 m_velocity;
    public const float StepFallSpeed = 150f;

    /// <summary>Sets the next target one step of <paramref name="dir"/> cells on, and the speed toward it.</summary>
    public void SetGravity(Vector2 dir)
    {
        var from = m_target.Y == 0 ? m_cur : m_target;
        m_target = from + CellSize * dir;
        m_fallSpeed = new Vector2(dir.X > 0 ? StepFallSpeed : dir.X < 0 ? -StepFallSpeed : 0f, -StepFallSpeed);
    }

    /// <summary>Starts the stepped fall; true when one was already running.</summary>
    public bool StartFallEngine(Vector2 dir)
    {
        if (m_falling) return true;
        m_falling = true;
        SetGravity(dir);
        Falling();
        return false;
    }

    /// <summary>One step of the stepped fall.</summary>
    public void Falling()
    {
        if (m_cur.Y == m_target.Y)
        {
            m_falling = false;
            EventCenter.Instance.Dispatch(EventNames.FallEnd, this);
            return;
        }
        m_velocity = m_fallSpeed * Clock.DeltaTime;
        m_cur += m_velocity;
        if (m_cur.Y < m_target.Y) m_cur = m_target;
        Node.LocalPosition = new Vector3(m_cur, Node.LocalPosition.Z);
    }

    public Vector2 GetVelocity() => m_velocity;
    public void SetVelocity(Vector2 v) => m_velocity = v;

    public void ResetVelocity()
    {
        m_velocity = Vector2.Zero;
        m_falling = false;
        var p = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        m_cur = p;
        m_target = p;
    }
}
