using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Ads;

/// <summary>
/// The full-window card the local advert stand-in shows in place of an advert: a dark panel that swallows every
/// tap, the word "Advert", a countdown of <see cref="Seconds"/> real seconds (the debug speed does not shorten
/// it), then a close button. It lives under the kept root, drawn above every scene.
/// </summary>
public sealed class AdCard : Component
{
    public const float Seconds = 3f;
    public const int DrawOrder = 30000;

    private Label _countdown = null!;
    private Button _close = null!;
    private bool _finished;
    private bool _closed;
    private int _shownSecond = -1;

    public float Remaining { get; private set; } = Seconds;
    public bool Rewarded { get; private set; }
    /// <summary>True once the countdown has ended and the close button shows.</summary>
    public bool CanClose => _finished && !_closed;
    public Button CloseButton => _close;

    public event Action? CountdownFinished;
    public event Action? Closed;

    public static AdCard Open(GameHost host, bool rewarded)
    {
        var node = host.PersistentRoot.CreateChild("AdCard");
        node.SortOrder = DrawOrder;
        node.AddComponent<UiCanvas>();
        var card = node.AddComponent<AdCard>();
        card.Rewarded = rewarded;
        card.Build();
        return card;
    }

    private void Build()
    {
        var panel = UiFactory.CreateImage(Node, "Panel", Vector2.Zero, new Color(0.05f, 0.06f, 0.09f, 0.97f));
        panel.Node.StretchToParent = true;

        var frame = UiFactory.CreateImage(Node, "Frame", new Vector2(560, 360), new Color(0.16f, 0.18f, 0.26f));
        UiFactory.CreateLabel(frame.Node, "Title", "Advert", 72, new Vector2(520, 110), new Color(0.95f, 0.85f, 0.35f), position: new Vector2(0, 90))
            .RaycastTarget = false;
        UiFactory.CreateLabel(frame.Node, "Kind", Rewarded ? "Watch to the end for your reward" : "The game goes on after this",
            28, new Vector2(520, 50), new Color(0.8f, 0.82f, 0.9f), position: new Vector2(0, 10)).RaycastTarget = false;
        _countdown = UiFactory.CreateLabel(frame.Node, "Countdown", "", 64, new Vector2(200, 90), Color.White, position: new Vector2(0, -90));
        _countdown.RaycastTarget = false;

        _close = UiFactory.CreateButton(Node, "Close", new Vector2(200, 80), "Close", Close, new Color(0.9f, 0.9f, 0.92f),
            position: new Vector2(0, -300), fontSize: 36);
        _close.Node.SetActive(false);
        ShowSecond();
    }

    protected override void Update()
    {
        if (_finished) return;
        Remaining -= Clock.UnscaledDeltaTime;
        if (Remaining > 1e-4f)
        {
            ShowSecond();
            return;
        }
        Remaining = 0;
        _finished = true;
        _countdown.Node.SetActive(false);
        _close.Node.SetActive(true);
        CountdownFinished?.Invoke();
    }

    /// <summary>The close button: ends the advert. Does nothing before the countdown has ended, or twice.</summary>
    public void Close()
    {
        if (!CanClose) return;
        _closed = true;
        Node.Destroy();
        Closed?.Invoke();
    }

    private void ShowSecond()
    {
        int second = (int)MathF.Ceiling(Remaining);
        if (second == _shownSecond) return;
        _shownSecond = second;
        _countdown.Text = second.ToString(CultureInfo.InvariantCulture);
    }
}
