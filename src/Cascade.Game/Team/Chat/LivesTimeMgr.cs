using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;

namespace Cascade.Game.Team.Chat;

/// <summary>
/// The wait beside the ask-for-lives button: from the last request it counts down the
/// <see cref="MyTeamView.RequestInterval"/> once a second, greys the button meanwhile, and hides when the
/// player may ask again.
/// </summary>
public sealed class LivesTimeMgr : Component
{
    private const string TickName = "LivesTimeTick";

    public Label? m_timeText;
    public Button? requestBtn;
    /// <summary>The ask button's caption (optional): it moves up to make room for the time while the player waits.</summary>
    public Label? m_caption;
    public float m_captionLift = 16f;
    /// <summary>The ask button's pictures: 0 ready, 1 while the player must wait.</summary>
    public Picture?[] sprites = new Picture?[2];
    public int m_leftSeconds;

    protected override bool Updates => false;

    private float _captionY;

    protected override void Awake() => _captionY = m_caption?.Node.LocalPosition.Y ?? 0f;

    protected override void Start() => Init();

    public void Init()
    {
        CancelInvoke(TickName);
        m_leftSeconds = MyTeamView.SecondsToWait(Host.WallClock.Now);
        if (m_leftSeconds <= 0)
        {
            Stop();
            return;
        }
        Node.SetActive(true);
        Look(1);
        Show();
        InvokeRepeating(TickName, 1f, 1f, OnSecondTick);
    }

    public void OnSecondTick()
    {
        m_leftSeconds--;
        if (m_leftSeconds <= 0)
        {
            Stop();
            return;
        }
        Show();
    }

    private void Stop()
    {
        CancelInvoke(TickName);
        m_leftSeconds = 0;
        Look(0);
        Node.SetActive(false);
    }

    private void Show()
    {
        if (m_timeText != null) m_timeText.Text = Format(m_leftSeconds);
    }

    private void Look(int index)
    {
        if (m_caption != null)
        {
            var at = m_caption.Node.LocalPosition;
            m_caption.Node.LocalPosition = new System.Numerics.Vector3(at.X, _captionY + (index == 1 ? m_captionLift : 0f), at.Z);
        }
        if (requestBtn?.GetComponent<Image>() is { } image && sprites.Length > index && sprites[index] != null)
            image.Picture = sprites[index];
    }

    /// <summary>Above an hour "1h 5m", else "59:59".</summary>
    public static string Format(int seconds)
    {
        if (seconds > 3600)
            return string.Format(CultureInfo.InvariantCulture, "{0}h {1}m", seconds / 3600, seconds % 3600 / 60);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);
    }
}
