using System.Globalization;
using Cascade.Engine;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home;

namespace Cascade.Game.Framework.Lives;

// The life bar's behaviour: the one place where lives come back over time. It catches up when it starts,
// then once a second gives the lives that are due, shows the count and the time to the next life ("Full" at
// the cap), or the countdown of unlimited lives, and the badge of lives sent by teammates.
public sealed partial class LifeMgr
{
    public const string TickName = "OnSecondTick";

    /// <summary>Lives shown.</summary>
    public int lives;
    /// <summary>Seconds of the running countdown: to the next life, or of unlimited lives left.</summary>
    public int remainSeconds;
    public int refillSeconds = LifeRefill.RefillSeconds;
    /// <summary>Start of the refill period, whole seconds.</summary>
    public long lastLifeSeconds;
    public long unlimitStartSeconds;
    public int unlimitSeconds;
    /// <summary>The unlimited look is on.</summary>
    public bool unlimitShown;

    // The clock as the last tick saw it, to notice it being set back while the game runs.
    private long _lastSeen = long.MinValue;
    private Action<object?>? _onUpdateLife;
    private Action<object?>? _onFreeLives;

    protected override bool Updates => false;

    private static SaveDataManager Save => SaveDataManager.Instance;
    private long Now => LifeRefill.Seconds(Host.WallClock.Now);

    protected override void Start()
    {
        // The premium pass holds eight lives; once raised the cap stays for the rest of the run.
        if (Save.GetPassData().buyGoldPass && Max_Life < PassMaxLife) Max_Life = PassMaxLife;
        RefreshUnlimited();
        RefreshLives();
        OnFreeLivesNum();
        InvokeRepeating(TickName, 0f, 1f, OnSecondTick);
        _onUpdateLife = OnUpdateLife;
        _onFreeLives = OnFreeLivesNum;
        var events = EventCenter.Instance;
        events.AddListener(this, EventNames.OnUpdateLife, _onUpdateLife);
        events.AddListener(this, EventNames.OnUpdateFreeLivesNum, _onFreeLives);
    }

    /// <summary>When the widget starts: every life earned while the game was closed comes back.</summary>
    public void RefreshLives()
    {
        lives = Save.GetWallet().energy;
        bool changed = CatchUp(Now);
        ShowCount();
        ShowCountdown(Now);
        if (changed) Save.RequestSave();
    }

    /// <summary>When the widget starts: the unlimited look, or its end when the period ran out meanwhile.</summary>
    public void RefreshUnlimited()
    {
        var single = Save.GetSingleData();
        unlimitShown = single.unlimitOpen;
        if (!unlimitShown) return;
        long left = UnlimitedLeft(Now);
        if (left < 1)
        {
            EndUnlimited();
            return;
        }
        ShowUnlimitedLook(true);
        SetTime(FormatTimeLeft(left));
    }

    public void OnSecondTick()
    {
        long now = Now;
        NoticeClockSetBack(now);
        if (Save.GetSingleData().unlimitOpen)
        {
            if (!unlimitShown) ShowUnlimitedLook(true);
            long left = UnlimitedLeft(now);
            remainSeconds = (int)Math.Clamp(left, 0, int.MaxValue);
            if (left >= 3601) SetTime(FormatTimeLeft(left));
            else if (left >= 1) SetTime(FormatMinutes(left));
            else
            {
                EndUnlimited();
                lives = Save.GetWallet().energy;
                if (lives >= Max_Life) SetTime(FullText);
            }
            return;
        }
        if (unlimitShown) ShowUnlimitedLook(false);
        lives = Save.GetWallet().energy;
        // Kept in memory; written with the next save, and a restart before that finds the same lives again.
        if (CatchUp(now)) ShowCount();
        ShowCountdown(now);
    }

    /// <summary>"OnUpdateLife": the count changed elsewhere (spent, bought, won).</summary>
    public void OnUpdateLife(object? _ = null)
    {
        lives = Save.GetWallet().energy;
        lastLifeSeconds = LifeRefill.Seconds(Save.GetSingleData().lastTime);
        ShowCount();
        if (!Save.GetSingleData().unlimitOpen) ShowCountdown(Now);
    }

    /// <summary>"OnUpdateFreeLivesNum": the badge shows the lives teammates sent, and hides at none.</summary>
    public void OnFreeLivesNum(object? _ = null)
    {
        if (m_freeLivesNumText == null) return;
        int n = FreeLivesInbox.Current.Unclaimed();
        m_freeLivesNumText.Text = n.ToString(CultureInfo.InvariantCulture);
        m_freeLivesNumText.Node.Parent?.SetActive(n != 0);
    }

    /// <summary>Seconds of unlimited lives left as "MM:SS" (the last hour).</summary>
    public static string FormatMinutes(long seconds)
    {
        if (seconds < 0) seconds = 0;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);
    }

    // Gives the lives that are due and moves the period on; true when the stored lives or clock changed.
    private bool CatchUp(long now)
    {
        var single = Save.GetSingleData();
        lastLifeSeconds = LifeRefill.Seconds(single.lastTime);
        if (lives >= Max_Life) return false;
        var r = LifeRefill.Refill(lives, Max_Life, lastLifeSeconds, now);
        if (r.ClockFault)
        {
            Host.Log.Warning("Lives: the clock reads earlier than the refill period began; no lives given, the period starts again now.");
            single.lastTime = Host.WallClock.Now;
            lastLifeSeconds = now;
            return true;
        }
        if (r.Gained == 0) return false;
        lives = r.Lives;
        Save.GetWallet().energy = lives;
        single.lastTime = single.lastTime.AddSeconds((double)r.Gained * refillSeconds);
        lastLifeSeconds = LifeRefill.Seconds(single.lastTime);
        return true;
    }

    // A clock set back while the game runs: the refill period starts again from now (no life is given for the
    // lost time), and unlimited lives keep exactly the time they had left.
    private void NoticeClockSetBack(long now)
    {
        long seen = _lastSeen;
        _lastSeen = now;
        if (seen == long.MinValue || now >= seen) return;
        Host.Log.Warning($"Lives: the clock went back {seen - now} s; the refill period starts again now.");
        var single = Save.GetSingleData();
        single.lastTime = Host.WallClock.Now;
        lastLifeSeconds = now;
        if (single.unlimitOpen) single.unlimitTime -= seen - now;
        Save.RequestSave();
    }

    private long UnlimitedLeft(long now)
    {
        var single = Save.GetSingleData();
        // A period that seems to start in the future means the clock was set back since: it keeps no more
        // than its own length.
        if (single.unlimitTime > now) single.unlimitTime = now;
        unlimitStartSeconds = single.unlimitTime;
        unlimitSeconds = single.unlimitNum;
        return unlimitSeconds + unlimitStartSeconds - now;
    }

    private void EndUnlimited()
    {
        ShowUnlimitedLook(false);
        EnergyManager.Instance.StopUnlimitedLives();
    }

    private void ShowUnlimitedLook(bool on)
    {
        unlimitShown = on;
        unlimitObj?.SetActive(on);
        lifeTxt?.Node.SetActive(!on);
    }

    private void ShowCount()
    {
        if (lifeTxt != null) lifeTxt.Text = lives.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowCountdown(long now)
    {
        if (lives >= Max_Life)
        {
            remainSeconds = 0;
            SetTime(FullText);
            return;
        }
        remainSeconds = LifeRefill.SecondsToNext(lastLifeSeconds, now);
        SetTime(FormatMinutes(remainSeconds));
    }

    private void SetTime(string text)
    {
        if (timeTxt != null && timeTxt.Text != text) timeTxt.Text = text;
    }
}
