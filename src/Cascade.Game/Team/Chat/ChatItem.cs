using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Chat;

/// <summary>
/// A chat message's row: the writer's name (in gold for a premium-pass holder), the time as the server wrote
/// it, and the message in a bubble. Every text is shown exactly as sent. The row is as tall as the message.
/// </summary>
public sealed class ChatItem : Component
{
    /// <summary>Room above and below the message: the name line, the bubble's margins and the gap to the next row.</summary>
    public const float ExtraHeight = 129f;

    public Label? m_nameText;
    public Label? m_nameText2;
    public Label? m_contentText;
    public Label? m_timeText;
    public Node? m_bgObj;

    protected override bool Updates => false;

    public ChatInfo? Info { get; private set; }

    public void InitData(ChatInfo chat)
    {
        Info = chat;
        TeamText.Show(m_nameText, chat.userName);
        TeamText.Show(m_nameText2, chat.userName);
        TeamText.Show(m_contentText, chat.descn);
        TeamText.Show(m_timeText, chat.time);
        bool gold = chat.isGoldenPass == 1;
        m_nameText?.Node.SetActive(!gold);
        m_nameText2?.Node.SetActive(gold);
        Fit();
    }

    // The bubble wraps the message; the names and the time stay on the row's top line.
    private void Fit()
    {
        if (m_contentText == null) return;
        float text = MathF.Ceiling(m_contentText.PreferredHeight);
        float height = text + ExtraHeight;
        Node.Size = new Vector2(Node.Size.X, height);
        float top = height * 0.5f;
        Place(m_nameText, top - 28f);
        Place(m_nameText2, top - 28f);
        Place(m_timeText, top - 28f);
        var content = m_contentText.Node;
        content.Size = new Vector2(content.Size.X, text);
        float bubbleHeight = text + 44f;
        float bubbleY = top - 58f - bubbleHeight * 0.5f;
        if (m_bgObj != null)
        {
            m_bgObj.Size = new Vector2(m_bgObj.Size.X, bubbleHeight);
            m_bgObj.LocalPosition = new Vector3(m_bgObj.LocalPosition.X, bubbleY, 0);
        }
        content.LocalPosition = new Vector3(content.LocalPosition.X, bubbleY, 0);
    }

    private static void Place(Label? label, float y)
    {
        if (label != null) label.Node.LocalPosition = new Vector3(label.Node.LocalPosition.X, y, 0);
    }
}
