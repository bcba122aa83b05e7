using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Home.Books;

/// <summary>
/// The books and drones event on the home page: the current stage's count on a bar, its reward and the time
/// left. It starts a new period when the last one has ended (and opens the event's pop-up for it), and shows
/// the books of a won level arriving: they were booked (and the stages they filled granted) when they were
/// won (<see cref="BookLedger"/>), so the panel stands where it was last shown and replays them, presenting
/// each filled stage's reward and moving on to the next stage. The stage animations are in BookPanel.Stage.cs.
/// </summary>
public sealed partial class BookPanel : Component, IBookRewardPanel
{
    public const string BeginPath = "UI/book/BookTreasure1";
    public const string ListPath = "UI/book/BookTreasure2";
    public const string TickName = "OnSecondTick";
    public const string ReloadName = "ReloadPeriod";
    public const string IntroName = "OnClickEvent";
    public const float IntroAfterWin = 2f;
    public const float IntroDelay = 0.6f;
    public const float ReloadDelay = 2f;
    public const float FillTime = 0.5f;

    // ---- set by the scene ----
    public Image? m_loadBar;
    public RewardItem? m_rewardItem;
    public Label? m_timeText;
    public Label? m_loadText;
    public Button? m_button;

    // ---- working state ----
    public BookConfigs? m_bookConfigs;
    /// <summary>The stage shown: stage <see cref="level"/>, or the last one once every stage is done.</summary>
    public BookStep? curStep;
    public DateTime endDate;
    public int score;
    public int level;
    public int remainSeconds => _countdown?.RemainSeconds ?? 0;
    /// <summary>Books left over once a stage filled; they go to the next stage.</summary>
    public int carryScore;
    /// <summary>Books of the hand-in that went into the stage being presented.</summary>
    private int _stageBooks;
    public Vector3 rewardHomePos;
    /// <summary>Where single rewards fly: the level button.</summary>
    public Vector3 startBtnPos;
    /// <summary>Runs once when the books handed in have been shown (the home screen's return sequence goes on).</summary>
    public Action? endAction;

    private CountdownTicker? _countdown;
    private Action? _reload;
    private Action? _intro;

    protected override bool Updates => false;

    /// <summary>Every stage of the period is done.</summary>
    public bool AllDone => m_bookConfigs == null || level >= m_bookConfigs.list.Count;

    protected override void Start()
    {
        if (GlobalData.level < GameConfig.Instance.OpenBooksLevel)
        {
            GlobalData.bookTaskActive = false;
            Node.SetActive(false);
            return;
        }
        m_button?.OnClick.AddListener(OnClickEvent);
        if (LoadData()) RefreshProgress();
    }

    public void SetStartBtnPos(Vector3 position) => startBtnPos = position;

    public void SetEndAction(Action? action) => endAction = action;

    public void SetRewardTarget(Vector3 target, Action onScoreShown)
    {
        SetStartBtnPos(target);
        SetEndAction(onScoreShown);
    }

    /// <summary>
    /// Starts a period when none runs, then takes the stored progress and the stage table. False (the event
    /// hidden and not counted in levels) when the table cannot be had.
    /// </summary>
    public bool LoadData()
    {
        var save = SaveDataManager.Instance;
        var data = save.GetBookData();
        if (BookPeriod.Roll(data, Host.WallClock.Now))
        {
            // Books of a period that has ended do not count towards the new one (their stages were granted).
            data.unshownBooks = 0;
            save.RequestSave();
            GlobalData.wonBooks = 0;
            _intro ??= OnClickEvent;
            if (GlobalData.isWin) Invoke(IntroName, IntroAfterWin, _intro);
            else
            {
                GlobalData.showRemoveAdsOffer = false;
                Invoke(IntroName, IntroDelay, _intro);
            }
        }
        endDate = data.endDate;
        m_bookConfigs = BookPeriod.Table(data.taskType);
        if (m_bookConfigs == null)
        {
            GlobalData.bookTaskActive = false;
            CancelInvoke(IntroName);
            Node.SetActive(false);
            return false;
        }
        (level, score) = BookLedger.Shown(data, m_bookConfigs);
        curStep = BookPeriod.StepAt(m_bookConfigs, level);
        // Levels count books while the booked progress has stages left, whatever the panel still has to show.
        GlobalData.bookTaskActive = data.level < m_bookConfigs.list.Count;
        return true;
    }

    /// <summary>Shows the stage and starts the once-a-second countdown.</summary>
    public void RefreshProgress()
    {
        if (m_bookConfigs == null) return;
        BookProgress.Show(m_bookConfigs, level, score, m_loadText, m_loadBar, m_rewardItem);
        _countdown ??= new CountdownTicker(this, TickName, OnPeriodOver);
        _countdown.Start(endDate, m_timeText, BookPeriod.Longest);
    }

    /// <summary>The time left, once a second.</summary>
    public void OnSecondTick() => _countdown?.Tick();

    // The panel goes away and comes back 2 s later with the next period.
    private void OnPeriodOver()
    {
        Node.SetActive(false);
        _reload ??= ReloadPeriod;
        Invoke(ReloadName, ReloadDelay, _reload);
    }

    public void ReloadPeriod()
    {
        if (!LoadData()) return;
        Node.SetActive(true);
        RefreshProgress();
    }

    /// <summary>The panel's button: the event's start pop-up before the first stage is reached, else the stage list.</summary>
    public void OnClickEvent()
    {
        SoundManager.Instance.PlaySound("button");
        if (IsOpen(BeginPath) || IsOpen(ListPath)) return;
        HomeLayers.Open(level == 0 ? BeginPath : ListPath, GlobalData.uiRoot2);
    }

    /// <summary>Books the save holds that the panel has not shown yet (0 while the event cannot be shown).</summary>
    public int UnshownBooks => m_bookConfigs == null ? 0 : SaveDataManager.Instance.GetBookData().unshownBooks;

    /// <summary>Books won outside a level's end (and tests): they are booked now, then shown.</summary>
    public void SetScore(int books)
    {
        if (m_bookConfigs != null)
        {
            var data = SaveDataManager.Instance.GetBookData();
            BookLedger.Credit(data, m_bookConfigs, books);
            SaveDataManager.Instance.RequestSave();
            // Shown from where the panel stands: books booked before and not shown yet come along.
            books = data.unshownBooks;
        }
        ShowBooks(books);
    }

    /// <summary>
    /// Shows books already booked arriving on the current stage. Short of its need the count is marked shown
    /// and the end action runs at once; a filled stage presents its reward first (the end action runs when
    /// the last stage the books reach has been dealt with).
    /// </summary>
    public void ShowBooks(int books)
    {
        if (curStep == null || m_bookConfigs == null)
        {
            Host.Log.Warning($"Books: {books} books arrived while the event is closed; they are not counted.");
            RunEndAction();
            return;
        }
        var data = SaveDataManager.Instance.GetBookData();
        int old = score;
        score += books;
        int needs = curStep.needs;
        bool shown = !AllDone;
        if (score < needs)
        {
            BookLedger.MarkShown(data, books);
            SaveDataManager.Instance.RequestSave();
            if (shown) AnimateBar(BookProgress.Fill(score, needs), score, needs, old);
            RunEndAction();
            return;
        }
        carryScore = score - needs;
        _stageBooks = books - carryScore;
        score = 0;
        if (shown) AnimateBar(1f, needs, needs, old);
        StartRoutine(StageRewardRoutine());
    }

    // The bar fills to its new share and the count counts up to the new total.
    private void AnimateBar(float fill, int shownScore, int needs, int from)
    {
        var text = m_loadText;
        if (m_loadBar != null)
            m_loadBar.FillTo(fill, FillTime).OnComplete(() =>
            {
                if (text != null && !text.IsDestroyed) text.Text = BookProgress.Count(shownScore, needs);
            });
        if (text != null)
            StartRoutine(UITools.CountUpFrames(text, "{0}/" + needs.ToString(System.Globalization.CultureInfo.InvariantCulture), from, shownScore));
    }

    private void RunEndAction()
    {
        var action = endAction;
        // The home screen's sequence goes on once per hand-in, however the books were dealt with.
        endAction = null;
        action?.Invoke();
    }

    private static bool IsOpen(string path)
    {
        string name = path[(path.LastIndexOf('/') + 1)..];
        return Has(GlobalData.uiRoot, name) || Has(GlobalData.uiRoot2, name);
    }

    private static bool Has(Node? root, string name) => UiRoots.Alive(root) && root!.Find(name) is { IsDestroying: false };
}
