using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Team;

/// <summary>
/// The card a team screen shows in place of its content when the server cannot be reached: a sign, the
/// message and a Retry button. Retry logs in again when no login is held and asks the screen to send its
/// requests again (they wait behind that login).
/// </summary>
public sealed class ConnectionLostCard : Component
{
    public const string Heading = "Connection lost";
    public const string RetryText = "Retry";
    public static readonly Vector2 Size = new(640, 620);

    public Label? m_message;
    public Button? m_retryBtn;
    /// <summary>What the screen does on Retry, after the card has hidden itself.</summary>
    public Action? retried;

    protected override bool Updates => false;

    /// <summary>Builds the card, hidden, under <paramref name="parent"/>.</summary>
    public static ConnectionLostCard Build(Node parent, Vector2 at, Action? retried = null)
    {
        var card = TeamPanels.Card(parent, "ConnectionLost", Size, at);
        var c = card.AddComponent<ConnectionLostCard>();
        var sign = UiSkin.Image(card, "Icon", TeamArt.Offline, new Vector2(180, 180), UiSkin.PanelColor, new Vector2(0, 170));
        sign.RaycastTarget = false;
        TeamPanels.HeadingText(card, Heading, 30);
        c.m_message = TeamPanels.Body(card, TeamManager.FailedMessage, -80, 120);
        c.m_retryBtn = UiSkin.Button(card, "RetryBtn", UiSkin.ButtonGreen, new Vector2(260, 96), RetryText, null, UiSkin.GreenColor,
            new Vector2(0, -220), 38);
        c.m_retryBtn.OnClick.AddListener(c.OnRetry);
        c.retried = retried;
        card.SetActive(false);
        return c;
    }

    public void Show(string message)
    {
        if (m_message != null) m_message.Text = message;
        Node.SetActive(true);
        Node.SetAsLastSibling();
    }

    public void Hide() => Node.SetActive(false);

    public void OnRetry()
    {
        SoundManager.Instance.PlayButton();
        Hide();
        TeamManager.Instance.Reconnect();
        retried?.Invoke();
    }
}
