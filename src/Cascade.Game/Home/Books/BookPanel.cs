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
/// left. It starts a new period when the last one has ended (and opens the event's pop-up for it), counts in
/// the books of a won level and, when a stage fills, shows and grants that stage's reward and moves on to the
/// next stage, carrying over the surplus. The stage animations are in BookPanel.Stage.cs.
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
            save.RequestSave();
            // Books of a period that has ended do not count towards the new one.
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
        score = data.score;
        level = data.level;
        m_bookConfigs = BookPeriod.Table(data.taskType);
        if (m_bookConfigs == null)
        {
            GlobalData.bookTaskActive = false;
            CancelInvoke(IntroName);
            Node.SetActive(false);
            return false;
        }
        curStep = BookPeriod.StepAt(m_bookConfigs, level);
        GlobalData.bookTaskActive = level < m_bookConfigs.list.Count;
        return true;
    }

    /// <summary>Shows the stage and starts the once-a-second countdown.</summary>
    public void RefreshProgress()
    {
        if (m_bookConfigs == null) return;
        BookProgress.Show(m_bookConfigs, level, score, m_loadText, m_loadBar, m_rewardItem);
        _countdown ??= new CountdownTicker(this, TickName, OnPeriodOver);
        _countdown.Start(endDate, m_timeText);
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

    /// <summary>
    /// Adds books to the current stage. Short of its need the count is saved and the end action runs at once;
    /// a filled stage shows and grants its reward first (the end action runs when the last stage the books
    /// reach has been dealt with).
    /// </summary>
    public void SetScore(int books)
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
            data.score = score;
            SaveDataManager.Instance.RequestSave();
            if (shown) AnimateBar(BookProgress.Fill(score, needs), score, needs, old);
            RunEndAction();
            return;
        }
        carryScore = score - needs;
        score = 0;
        // Saved with the stage's advance; until then the save still holds the stage unfilled.
        data.score = 0;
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
