using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Home.Books;

/// <summary>
/// What the event's pop-ups share: the stored period and stage read when they open, the current stage on a
/// bar with its reward, and the time left, ticking once a second until the period ends and the pop-up goes
/// (the home panel then starts the next period).
/// </summary>
public abstract class BookEventLayer : BaseUI
{
    public const string TickName = "OnSecondTick";

    public Image? m_loadBar;
    public RewardItem? m_rewardItem;
    public Label? m_loadText;
    public Label? m_timeText;

    public int remainSeconds => _countdown?.RemainSeconds ?? 0;
    public DateTime endDate;
    public int score;
    public int level;
    public BookConfigs? bookConfigs;

    private CountdownTicker? _countdown;

    public bool IsDrones => SaveDataManager.Instance.GetBookData().taskType == BookData.BookTaskType.drone;

    /// <summary>Reads the period and its table; false (and the pop-up closes) when the table cannot be had.</summary>
    protected bool LoadStage()
    {
        var data = SaveDataManager.Instance.GetBookData();
        endDate = data.endDate;
        score = data.score;
        level = data.level;
        bookConfigs = BookPeriod.Table(data.taskType);
        if (bookConfigs != null) return true;
        OnCloseEvent();
        return false;
    }

    /// <summary>The bar, count and reward of the stage, then the countdown.</summary>
    protected void ShowProgress()
    {
        if (bookConfigs == null) return;
        BookProgress.Show(bookConfigs, level, score, m_loadText, m_loadBar, m_rewardItem);
        _countdown ??= new CountdownTicker(this, TickName, OnPeriodOver);
        _countdown.Start(endDate, m_timeText, BookPeriod.Longest);
    }

    public void OnSecondTick() => _countdown?.Tick();

    // The period is over: this view goes, with the list that opened it.
    private void OnPeriodOver()
    {
        isClosing = true;
        if (preObj != null && !preObj.IsDestroying) preObj.Destroy();
        Node.Destroy();
    }
}
