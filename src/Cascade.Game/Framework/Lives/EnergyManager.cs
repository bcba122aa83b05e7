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
    /// has raised the maximum) are kept: a gift never takes lives away.
    /// </summary>
    public void AddEnergy(int count)
    {
        if (IsUnlimited) return;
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

    /// <summary>Starts unlimited lives now, or lengthens the running period, by <paramref name="seconds"/>.</summary>
    public void AddUnlimitedLives(int seconds)
    {
        var s = Save.GetSingleData();
        if (!s.unlimitOpen)
        {
            s.unlimitOpen = true;
            s.unlimitTime = NowSeconds;
        }
        s.unlimitNum = (int)Math.Clamp((long)s.unlimitNum + seconds, int.MinValue, int.MaxValue);
    }

    public void StopUnlimitedLives()
    {
        var s = Save.GetSingleData();
        s.unlimitOpen = false;
        s.unlimitNum = 0;
    }

    /// <summary>Whole seconds of unlimited lives left (may be 0 or less once the period has run out).</summary>
    public long UnlimitedSecondsLeft()
    {
        var s = Save.GetSingleData();
        return s.unlimitNum + s.unlimitTime - NowSeconds;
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
