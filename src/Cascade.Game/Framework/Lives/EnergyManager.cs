using Cascade.Engine;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Framework.Lives;

/// <summary>
/// The one place that changes the stored lives and the unlimited-lives period. It keeps no state of its own;
/// none of its operations saves (callers ask the save-data manager).
/// </summary>
public sealed class EnergyManager : Singleton<EnergyManager>
{
    private readonly GameHost _host = GameHost.Current;

    private static SaveDataManager Save => SaveDataManager.Instance;

    /// <summary>The local clock in whole seconds since the start of the calendar, as the unlimited period counts.</summary>
    public long NowSeconds => _host.WallClock.Now.Ticks / TimeSpan.TicksPerSecond;

    public bool IsUnlimited => Save.GetSingleData().unlimitOpen;

    /// <summary>Spends lives; the refill clock starts with the first life spent from full.</summary>
    public void UseEnergy(int count)
    {
        if (IsUnlimited) return;
        var w = Save.GetWallet();
        if (w.energy >= LifeMgr.Max_Life) Save.GetSingleData().lastTime = _host.WallClock.Now;
        w.energy -= count;
        EventCenter.Instance.Dispatch(EventNames.OnUpdateLife);
    }

    /// <summary>
    /// Gives lives up to the maximum. Lives already above the maximum (the premium pass's 8 before the widget
    /// has raised the maximum) are kept: a gift never takes lives away. Unlimited lives that ran out before
    /// anyone stopped them are stopped first, so lives paid for then are not swallowed by a period that is over.
    /// </summary>
    public void AddEnergy(int count)
    {
        if (TickUnlimitedLives() >= 1) return;
        var w = Save.GetWallet();
        int max = LifeMgr.Max_Life;
        long sum = (long)w.energy + count;
        int capped = (int)Math.Min(sum, max);
        w.energy = count >= 0 ? Math.Max(w.energy, capped) : capped;
        EventCenter.Instance.Dispatch(EventNames.OnUpdateLife);
    }

    public bool IsEnergyFull() => IsUnlimited || Save.GetWallet().energy >= LifeMgr.Max_Life;

    public bool IsEnergyEmpty() => !IsUnlimited && Save.GetWallet().energy <= 0;

    public void FillEnergy()
    {
        if (IsEnergyFull()) return;
        Save.GetWallet().energy = LifeMgr.Max_Life;
        EventCenter.Instance.Dispatch(EventNames.OnUpdateLife);
    }

    /// <summary>
    /// Lengthens the running period by <paramref name="seconds"/>, or starts a new one of that length now. A
    /// period that has run out but was not stopped yet (nobody looked at the clock since) counts as over, so
    /// the reward is not eaten by the time since its end.
    /// </summary>
    public void AddUnlimitedLives(int seconds)
    {
        var s = Save.GetSingleData();
        if (s.unlimitOpen && UnlimitedSecondsLeft() >= 1)
        {
            s.unlimitNum = (int)Math.Clamp((long)s.unlimitNum + seconds, int.MinValue, int.MaxValue);
            return;
        }
        s.unlimitOpen = true;
        s.unlimitTime = NowSeconds;
        s.unlimitNum = seconds;
    }

    public void StopUnlimitedLives()
    {
        var s = Save.GetSingleData();
        s.unlimitOpen = false;
        s.unlimitNum = 0;
    }

    /// <summary>
    /// Whole seconds of unlimited lives left (may be 0 or less once the period has run out). A start later than
    /// now means the clock was set back since: the start moves to now, so the period never lasts longer than
    /// its own length.
    /// </summary>
    public long UnlimitedSecondsLeft()
    {
        var s = Save.GetSingleData();
        long now = NowSeconds;
        if (s.unlimitOpen && s.unlimitTime > now) s.unlimitTime = now;
        return s.unlimitNum + s.unlimitTime - now;
    }

    /// <summary>
    /// The lives widget's once-a-second check: stops the period when less than a second is left. Returns the
    /// seconds left, or 0 when unlimited lives are off or have just ended.
    /// </summary>
    public long TickUnlimitedLives()
    {
        if (!IsUnlimited) return 0;
        long left = UnlimitedSecondsLeft();
        if (left >= 1) return left;
        StopUnlimitedLives();
        return 0;
    }
}
