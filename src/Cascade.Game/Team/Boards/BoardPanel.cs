using System.Numerics;
using Cascade.Engine;

namespace Cascade.Game.Team.Boards;

/// <summary>
/// A leaderboard behind its tab: asked for again each time it is shown, and only the latest answer counts.
/// The rows shown stay until the new reply replaces them; a failed request puts the connection-lost card over
/// them until its Retry.
/// </summary>
public abstract class BoardPanel<TRow, TEntry> : Component where TRow : BoardItem where TEntry : class
{
    public TeamList? m_scrollRect;
    /// <summary>Makes one row under the list's content.</summary>
    public Func<Node, TRow>? m_item;
    public Node? loadingObj;
    public ConnectionLostCard? m_connectionLost;
    private readonly TeamAsk _ask = new();

    protected override bool Updates => false;

    protected override void OnEnable() => Reload();

    public void Reload()
    {
        m_connectionLost?.Hide();
        m_scrollRect?.Node.SetActive(true);
        m_scrollRect?.ToTop();
        loadingObj ??= TeamLoading.Cover(Node);
        var (reply, fail) = _ask.Begin<TeamReply<List<TEntry>>>(Clock, OnListLoaded, OnFailed);
        Ask(reply, fail);
    }

    protected abstract void Ask(Action<TeamReply<List<TEntry>>> reply, Action<string> fail);

    /// <summary>Fills one row; says whether it shows the player (or the player's team).</summary>
    protected abstract bool Init(TRow row, int index, TEntry entry);

    protected abstract string Empty { get; }

    public void OnListLoaded(TeamReply<List<TEntry>> reply)
    {
        if (IsDestroyed) return;
        TeamLoading.Drop(ref loadingObj);
        m_scrollRect?.Show(reply, Add, Empty);
    }

    private bool Add(Node content, TEntry entry, int index)
    {
        if (m_item == null) return false;
        var row = m_item(content);
        if (Init(row, index, entry)) row.SetOwner();
        return true;
    }

    public void OnFailed(string message)
    {
        if (IsDestroyed) return;
        TeamLoading.Drop(ref loadingObj);
        m_scrollRect?.Node.SetActive(false);
        m_connectionLost ??= ConnectionLostCard.Build(Node, new Vector2(0, 0), Reload);
        m_connectionLost.Show(message);
    }
}
