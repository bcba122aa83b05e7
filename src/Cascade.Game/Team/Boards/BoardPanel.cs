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
    private readonly List<(TRow Row, TEntry Entry)> _rows = new();

    protected override bool Updates => false;

    protected override void OnEnable()
    {
        UserConfigManager.Instance.Changed += MarkOwnRows;
        Reload();
    }

    protected override void OnDisable() => UserConfigManager.Instance.Changed -= MarkOwnRows;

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

    /// <summary>Fills one row.</summary>
    protected abstract void Init(TRow row, int index, TEntry entry);

    /// <summary>Whether the entry is the player (or the player's team), as far as the stored user knows yet.</summary>
    protected abstract bool IsMine(TEntry entry);

    protected abstract string Empty { get; }

    public void OnListLoaded(TeamReply<List<TEntry>> reply)
    {
        if (IsDestroyed) return;
        TeamLoading.Drop(ref loadingObj);
        _rows.Clear();
        m_scrollRect?.Show(reply, Add, Empty);
    }

    private bool Add(Node content, TEntry entry, int index)
    {
        if (m_item == null) return false;
        var row = m_item(content);
        Init(row, index, entry);
        if (IsMine(entry)) row.SetOwner();
        _rows.Add((row, entry));
        return true;
    }

    // The list can be answered before the player's own record: mark the rows again once it is known.
    private void MarkOwnRows()
    {
        foreach (var (row, entry) in _rows)
            if (!row.IsDestroyed) row.SetOwner(IsMine(entry));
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
