using Cascade.Engine.Timing;

namespace Cascade.Game.Team;

/// <summary>
/// The requests of one screen: only the answer to the latest one counts. While one is on its way a screen may
/// hold back another. Every request ends in one callback, but as a guard a request stops counting as on its
/// way once the client's time-out has passed, so the screen can always ask again.
/// </summary>
public sealed class TeamAsk
{
    private int _ticket;
    private bool _waiting;
    private float _sentAt;

    public bool Waiting(Clock clock) =>
        _waiting && clock.UnscaledTime - _sentAt <= (float)TeamManager.DefaultTimeout.TotalSeconds + 1f;

    /// <summary>Starts a request; the callbacks it returns run only while it is the latest.</summary>
    public (Action<T> Reply, Action<string> Fail) Begin<T>(Clock clock, Action<T> reply, Action<string> fail)
    {
        _waiting = true;
        _sentAt = clock.UnscaledTime;
        int ticket = ++_ticket;
        return (r => { if (End(ticket)) reply(r); }, m => { if (End(ticket)) fail(m); });
    }

    private bool End(int ticket)
    {
        if (ticket != _ticket) return false;
        _waiting = false;
        return true;
    }
}
