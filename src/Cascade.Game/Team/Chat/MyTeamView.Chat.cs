using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Chat;

// Writing to the team: the chat keyboard opens empty; a text that is not blank is sent, and the message
// shows as the player's own row as soon as the server has stored it (unless a poll showed it first).
public sealed partial class MyTeamView
{
    public ChatKeyboard? m_keyboardBar;
    /// <summary>The keyboard while the player writes; null once the text went out.</summary>
    public ChatKeyboard? m_keyboard;
    public ChatInfo? m_sendingChat;

    public void OnMessageClick()
    {
        SoundManager.Instance.PlayButton();
        if (m_keyboardBar == null) return;
        m_keyboardBar.Open("");
        m_keyboard = m_keyboardBar;
    }

    private void OnKeyboardDone(string text)
    {
        if (m_keyboard == null || ChatKeyboard.IsBlank(text) || m_sendingChat != null) return;
        var me = UserConfigManager.Instance.GetLocalUserInfo();
        m_messageBtn?.Interactable = false;
        m_sendingChat = new ChatInfo
        {
            teamId = m_teamId, userName = me.name, userId = me.id, descn = TeamLimits.Clip(text, TeamLimits.ChatMessage),
        };
        m_keyboard.Close();
        m_keyboard = null;
        TeamManager.Instance.SaveChatInfo(m_sendingChat, OnChatSaved, OnChatFailed);
    }

    public void OnChatSaved(TeamReply<ChatInfo> reply)
    {
        if (IsDestroyed) return;
        var chat = m_sendingChat;
        m_sendingChat = null;
        m_messageBtn?.Interactable = true;
        if (chat == null) return;
        if (reply.IsRefused || reply.data == null)
        {
            KeepUnsent(chat, TeamText.Refusal(reply));
            return;
        }
        chat.id = reply.data.id;
        if (m_chatInfos.ContainsKey(chat.id)) return;
        chat.isGoldenPass = UserConfigManager.Instance.GetLocalUserInfo().isGoldenPass;
        m_chatInfos[chat.id] = chat;
        var row = MakeRow<ChatItem>(ChatItemOwnPath);
        if (row == null) return;
        row.InitData(chat);
        m_chatItems[chat.id] = row;
        ScrollToBottom();
    }

    private void OnChatFailed(string message)
    {
        if (IsDestroyed) return;
        var chat = m_sendingChat;
        m_sendingChat = null;
        m_messageBtn?.Interactable = true;
        if (chat != null) KeepUnsent(chat, message);
    }

    // The player's words come back in the keyboard, so a failed send loses nothing.
    private void KeepUnsent(ChatInfo chat, string message)
    {
        if (m_keyboardBar != null)
        {
            m_keyboardBar.Open(chat.descn, focus: false);
            m_keyboard = m_keyboardBar;
        }
        UITools.ShowTip(message);
    }
}
