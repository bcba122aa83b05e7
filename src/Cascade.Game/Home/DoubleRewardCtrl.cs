using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home;

/// <summary>
/// The double-reward tag and its countdown while the timed double-reward booster runs, checked once a second.
/// Above an hour the countdown reads hours and minutes, in the last hour minutes and seconds; when the time is
/// up the tag goes, the booster's timed state ends (in memory; the next save writes it) and a hard level shows
/// its other background in the tag's place.
/// </summary>
public sealed class DoubleRewardCtrl : Component
{
    public const string TickName = "OnSecondTick";
    public const int LastHour = 3600;

    public Label? m_timeText;
    /// <summary>The double-reward tag.</summary>
    public Node? m_paiObj;
    public Node? m_timeBg;
    /// <summary>The string the tag hangs from; the scene's, not read here.</summary>
    public Node? shengziObj;
    /// <summary>Shown on a hard level while no tag is (optional).</summary>
    public Node? m_otherBg;
    public int remainSeconds;
    /// <summary>The wallet's double-reward booster.</summary>
    public Booster? booster;
    public int difficulty;

    protected override bool Updates => false;

    protected override void Start()
    {
        FitNarrowScreen();
        var wallet = SaveDataManager.Instance.GetWallet();
        // A save from before the booster existed has no record; the badge gives it one.
        wallet.tool_double_reward ??= new Booster();
        booster = wallet.tool_double_reward;
        difficulty = LevelDifficulty.OfCurrent();
        if (booster.isUnlimit) remainSeconds = SecondsLeft();
        else HideTag();
        OnSecondTick();
        InvokeRepeating(TickName, 1f, 1f, OnSecondTick);
    }

    public void OnSecondTick()
    {
        if (booster == null) return;
        if (!booster.isUnlimit)
        {
            EndTimed();
            return;
        }
        remainSeconds = SecondsLeft();
        if (remainSeconds < 1)
        {
            EndTimed();
            return;
        }
        // Shown in both ranges, so a booster that starts while the screen is up brings its tag at once.
        m_paiObj?.SetActive(true);
        m_timeBg?.SetActive(true);
        if (m_timeText != null) m_timeText.Text = TimeText(remainSeconds);
    }

    /// <summary>"2h 5m" above an hour, "59:59" in the last hour.</summary>
    public static string TimeText(int seconds)
    {
        var c = CultureInfo.InvariantCulture;
        if (seconds > LastHour) return string.Format(c, "{0:D}h {1:D}m", seconds / 3600, seconds % 3600 / 60);
        return string.Format(c, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);
    }

    private int SecondsLeft() => BoosterPeriod.SecondsLeft(booster, Host.WallClock.Now);

    private void EndTimed()
    {
        HideTag();
        if (booster != null) booster.isUnlimit = false;
        if (m_otherBg != null && difficulty > 0) m_otherBg.SetActive(true);
    }

    private void HideTag()
    {
        m_paiObj?.SetActive(false);
        m_timeBg?.SetActive(false);
    }

    // The tag's art was laid out for the design width: on a narrower screen its first child shrinks with the
    // screen, and that child's own children shrink once more on top of it. A resized window fits it again from the
    // scales it was built with.
    private void FitNarrowScreen()
    {
        var body = m_paiObj?.GetChild(0);
        if (body == null) return;
        var parts = body.Children;
        if (_builtScales == null)
        {
            _builtScales = new Vector3[parts.Count + 1];
            _builtScales[0] = body.LocalScale;
            for (int i = 0; i < parts.Count; i++) _builtScales[i + 1] = parts[i].LocalScale;
            Host.ScreenResized += _refit = FitNarrowScreen;
        }
        float f = MathF.Min(1f, ScreenFit.Factor(Host));
        var s = new Vector3(f, f, 1f);
        body.LocalScale = _builtScales[0] * s;
        for (int i = 0; i < parts.Count && i + 1 < _builtScales.Length; i++) parts[i].LocalScale = _builtScales[i + 1] * s;
    }

    private Vector3[]? _builtScales;
    private Action? _refit;

    protected override void OnDestroy()
    {
        if (_refit != null) Host.ScreenResized -= _refit;
    }
}
