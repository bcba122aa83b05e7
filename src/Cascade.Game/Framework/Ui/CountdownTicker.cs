using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// A countdown to a date shown in a label, once a second on its owner's scheduler (the first tick at once).
/// When the time is up the repetition stops and <see cref="OnOver"/> runs, once.
/// </summary>
public sealed class CountdownTicker
{
    private readonly Component _owner;
    private readonly string _name;
    private readonly Action _tick;

    public CountdownTicker(Component owner, string name, Action onOver)
    {
        _owner = owner;
        _name = name;
        OnOver = onOver;
        _tick = Tick;
    }

    public DateTime End { get; private set; }
    public Label? Text { get; set; }
    public Action OnOver { get; set; }
    public int RemainSeconds { get; private set; }

    /// <summary>The longest the countdown may read: a clock set back never makes it run longer than this.</summary>
    public int Longest { get; private set; } = int.MaxValue;

    public void Start(DateTime end, Label? text, int longest = int.MaxValue)
    {
        End = end;
        Text = text;
        Longest = longest;
        _owner.CancelInvoke(_name);
        Tick();
        if (RemainSeconds > 0) _owner.InvokeRepeating(_name, 1f, 1f, _tick);
    }

    public void Stop() => _owner.CancelInvoke(_name);

    public void Tick()
    {
        RemainSeconds = Math.Min(Longest, EventCountdown.RemainSeconds(End, _owner.Host.WallClock.Now));
        if (Text != null) Text.Text = EventCountdown.Text(RemainSeconds);
        if (RemainSeconds > 0) return;
        _owner.CancelInvoke(_name);
        OnOver();
    }
}
