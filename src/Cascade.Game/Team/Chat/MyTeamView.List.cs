using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Chat;

// The list: each poll asks for the chat and for the lives requests, and both replies are merged together in
// time order. Rows stay while their entry is in the replies; an entry the server no longer lists loses its row.
public sealed partial class MyTeamView
{
    public const string ChatItemOwnPath = "team/chat/chatItem_own";
    public const string ChatItemPath = "team/chat/chatItem";
    public const string AskItemOwnPath = "team/chat/askingItem_own";
    public const string AskItemPath = "team/chat/askingItem";
    public const float ScrollTime = 0.2f;
    /// <summary>Helps that complete a lives request; others' full requests get no row.</summary>
    public const int HelpsToFill = 5;

    public enum ItemKind { Chat = 1, Lives = 2 }

    public readonly Dictionary<int, ChatInfo> m_chatInfos = new();
    public readonly Dictionary<int, LivesInfo> m_livesInfos = new();
    public readonly Dictionary<int, ChatItem> m_chatItems = new();
    public readonly Dictionary<int, AskItem> m_askItems = new();
    public readonly List<(ItemInfo Item, ItemKind Kind)> m_fetchedItems = new();
    public bool m_chatListArrived;
    public bool m_livesListArrived;

    private readonly List<int> _gone = new();

    public void OnChatList(TeamReply<List<ChatInfo>> reply)
    {
        if (IsDestroyed) return;
        DropLoading();
        if (reply.data == null) return; // refused: like a failed poll
        Take(reply.data, ItemKind.Chat);
        m_chatListArrived = true;
        MergeItems();
    }

    public void OnLivesList(TeamReply<List<LivesInfo>> reply)
    {
        if (IsDestroyed || reply.data == null) return;
        Take(reply.data, ItemKind.Lives);
        m_livesListArrived = true;
        MergeItems();
    }

    /// <summary>A failed poll changes nothing; the next one asks again.</summary>
    private void OnListFailed(string message)
    {
        if (IsDestroyed) return;
        DropLoading();
    }

    // A newer reply of the same list replaces one still waiting for the other list.
    private void Take<T>(List<T> entries, ItemKind kind) where T : ItemInfo
    {
        m_fetchedItems.RemoveAll(e => e.Kind == kind);
        for (int i = 0; i < entries.Count; i++) m_fetchedItems.Add((entries[i], kind));
    }

    /// <summary>Merges once both lists have arrived: new entries get rows in time order, known lives requests
    /// are refreshed, and entries the replies no longer hold lose their rows.</summary>
    public void MergeItems()
    {
        if (!m_chatListArrived || !m_livesListArrived) return;
        m_chatListArrived = false;
        m_livesListArrived = false;
        SortByTime(m_fetchedItems);
        int me = UserConfigManager.Instance.GetLocalUserInfo().id;
        bool added = false;
        for (int i = 0; i < m_fetchedItems.Count; i++)
        {
            var (item, kind) = m_fetchedItems[i];
            if (kind == ItemKind.Chat) added |= AddChat((ChatInfo)item, me);
            else added |= MergeLives((LivesInfo)item, me);
        }
        DropUnlisted();
        m_fetchedItems.Clear();
        if (added) ScrollToBottom();
    }

    private bool AddChat(ChatInfo chat, int me)
    {
        if (m_chatInfos.ContainsKey(chat.id)) return false;
        m_chatInfos[chat.id] = chat;
        var row = MakeRow<ChatItem>(chat.userId == me ? ChatItemOwnPath : ChatItemPath);
        if (row != null)
        {
            row.InitData(chat);
            m_chatItems[chat.id] = row;
        }
        return true;
    }

    private bool MergeLives(LivesInfo lives, int me)
    {
        if (m_livesInfos.ContainsKey(lives.id))
        {
            m_livesInfos[lives.id] = lives;
            if (m_askItems.TryGetValue(lives.id, out var known)) known.InitData(lives);
            return false;
        }
        m_livesInfos[lives.id] = lives;
        bool own = lives.userId == me;
        if (own || lives.helpCount < HelpsToFill) AddAskRow(lives, own);
        return true;
    }

    /// <summary>A lives request's row as the last of the list.</summary>
    public AskItem? AddAskRow(LivesInfo lives, bool own)
    {
        var row = MakeRow<AskItem>(own ? AskItemOwnPath : AskItemPath);
        if (row == null) return null;
        row.InitData(lives);
        m_askItems[lives.id] = row;
        return row;
    }

    private void DropUnlisted()
    {
        DropUnlisted(m_chatInfos, m_chatItems, ItemKind.Chat, "不存在的chat ");
        DropUnlisted(m_livesInfos, m_askItems, ItemKind.Lives, "不存在的lives ");
    }

    private void DropUnlisted<TInfo, TRow>(Dictionary<int, TInfo> infos, Dictionary<int, TRow> rows, ItemKind kind, string log)
        where TRow : Component
    {
        _gone.Clear();
        foreach (var id in infos.Keys) if (!IsStillListed(id, kind)) _gone.Add(id);
        for (int i = 0; i < _gone.Count; i++)
        {
            int id = _gone[i];
            Host.Log.Info(log + id.ToString(CultureInfo.InvariantCulture));
            if (rows.Remove(id, out var row)) row.Node.Destroy();
            infos.Remove(id);
        }
        _gone.Clear();
    }

    /// <summary>Whether the replies being merged hold an entry of that kind with that id.</summary>
    public bool IsStillListed(int id, ItemKind kind)
    {
        for (int i = 0; i < m_fetchedItems.Count; i++)
            if (m_fetchedItems[i].Kind == kind && m_fetchedItems[i].Item.id == id) return true;
        return false;
    }

    // By time as the server writes it; entries with the same time keep the order they came in.
    private static void SortByTime(List<(ItemInfo Item, ItemKind Kind)> items)
    {
        for (int i = 1; i < items.Count; i++)
        {
            var x = items[i];
            int j = i - 1;
            while (j >= 0 && items[j].Item.CompareTo(x.Item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = x;
        }
    }

    private T? MakeRow<T>(string path) where T : Component
    {
        var content = scrollRect?.Content;
        if (content == null) return null;
        var node = Host.Templates.Instantiate(path, content);
        if (node == null) return null;
        node.SetAsLastSibling();
        return node.GetComponent<T>();
    }

    /// <summary>Shows the newest entries: the list glides to its bottom.</summary>
    public void ScrollToBottom()
    {
        if (scrollRect?.Content == null) return;
        scrollRect.Content.GetComponent<LayoutGroup>()?.LayoutNow();
        scrollRect.ScrollTo(Vector2.Zero, animate: true);
    }
}
