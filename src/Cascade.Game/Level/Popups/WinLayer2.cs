/*
 * Runs the win screen from Start, which picks a layout by level and then lets coroutines work side
 * by side: one counts the coins and brings up the buttons, the other moves the win streak on and
 * stores it. Two ways lead out. Continue goes straight to GoHome, while a watched video passes
 * through VideoSuccess and DoubleCoin, whose routine goes home by itself after a second count.
 * m_buttonsLocked and m_videoDone keep the two apart, and LeftForHome lets the exit run once.
 * GlobalData.wonCoins has to hold the coins of the win beforehand, since both the count and the
 * doubling read it.
 */
using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Input;
using Cascade.Engine.Rendering;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Board;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Team;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>
/// The screen that closes a won level, made after the level has paid the coins of the win into the wallet.
/// It counts the coins up, from level 10 on offers to double them for a video, shows and advances the
/// win-streak bar from <see cref="GameConfig.OpenWinLevel"/> on, and leads home. Its buttons stay locked
/// until the count has ended, and once the player has chosen. It is a screen of its own, not a pop-up: no
/// tap beside it closes it, and Esc means continue.
/// </summary>
public sealed class WinLayer2 : Component, IBackHandler
{
    public const int StreakMax = 3;
    public const int DoubleOfferLevel = 10;
    public const int TeamReportLevel = 22;
    public const int TestReportLevel = 24;
    /// <summary>
    /// Bar fill indexed by streak, 0 to StreakMax, so it needs StreakMax + 1 entries: a streak of 2
    /// fills 0.68 of the bar.
    /// </summary>
    public static readonly float[] StreakFill = { 0f, 0.33f, 0.68f, 1f };

    public Label? m_numText;
    public Node? m_guangObj;
    public Node? m_doubleBg;
    public VideoButton? m_videoButton;
    public Node? m_continueObj;
    public Node? m_winSpine;
    public Node? m_panel;
    public Image? m_box;
    public Image? m_loadBar;
    public Image? m_numImage;
    public Label? m_streakText;
    public readonly Picture?[] m_numSps = new Picture?[StreakMax + 1];
    public readonly Picture?[] m_boxSps = new Picture?[StreakMax + 1];

    /// <summary>
    /// Starts true, so continue and Esc do nothing until CountCoinsRoutine clears it at its end.
    /// VideoSuccess does not ask it, only m_videoDone.
    /// </summary>
    public bool m_buttonsLocked = true;
    public bool m_videoDone;
    /// <summary>
    /// Scale the pop-ins end at. It stays 1 unless FitScreen finds a factor below 1, so FitScreen
    /// has to run before the first PopIn.
    /// </summary>
    public float m_panelScale = 1f;
    /// <summary>The streak shown, and the coins before doubling.</summary>
    public int count;
    public int startNum;

    /// <summary>The result animation played, by the level's difficulty.</summary>
    public string? ResultAnimation { get; private set; }
    public bool LeftForHome { get; private set; }

    public static int Level => GlobalData.level;

    protected override bool Updates => false;

    protected override void Start()
    {
        var level = GameControl.Instance;
        if (level != null && !level.IsDestroyed) level.LowerUnderPopups();
        FitScreen();
        if (Level > TeamReportLevel) ReportLevel();
        var config = GameConfig.Instance;
        // The streak panel takes the bottom of the screen from this level on, so the offer and the
        // continue button move up to make room. The count text is a child of the light rays' node,
        // so its y is measured from there: 130 - 150 puts it at -20 on an unscaled screen.
        if (Level >= config.OpenWinLevel)
        {
            SetY(m_guangObj, 130);
            SetY(m_doubleBg, -170);
            SetY(m_continueObj, -340);
            SetY(m_numText?.Node, -150);
            ShowWinStreak();
        }
        else if (Level > 9)
        {
            SetY(m_guangObj, 40);
            SetY(m_numText?.Node, -200);
        }
        else
        {
            m_panel?.SetActive(false);
            SetY(m_numText?.Node, -250);
        }
        CountCoins();
        PlayResult();
        if (m_guangObj != null) UITools.PopIn(m_guangObj, 0.5f, m_panelScale);
        if (m_videoButton != null) m_videoButton.completeAction += VideoSuccess;
        var proceed = ContinueButton;
        if (proceed != null) LevelPopups.Bind(proceed, OnPointerClick);
    }

    /// <summary>
    /// Shrinks the streak panel by the screen's fit factor and keeps that factor for the later
    /// pop-ins. A factor of 1 or more changes nothing.
    /// </summary>
    private void FitScreen()
    {
        float fit = ScreenFit.Factor(Host);
        if (fit >= 1f) return;
        m_panelScale = fit;
        if (m_panel == null) return;
        m_panel.LocalScale = new Vector3(fit, fit, 1);
        // Widening by the same factor cancels the scale, so the panel keeps its width on screen
        // and only gets lower: at 0.8, 680 becomes 850, and 850 * 0.8 is 680 again.
        m_panel.Size = new Vector2(m_panel.Size.X / fit, m_panel.Size.Y);
    }

    // The team server keeps each player's level for its lists. A test play's level is not the player's.
    private void ReportLevel()
    {
        if (Editor.EditorSession.IsTestPlay)
        {
            Host.Log.Info("No team level report for a test play.");
            return;
        }
        int level = Level;
        if (GlobalData.testMode)
        {
            Host.Log.Info("------This is Debug!!!");
            level = TestReportLevel;
        }
        else Host.Log.Info("UpdateLevel " + level);
        Host.Log.Info($"Team level report of {level}.");
        TeamManager.Instance.UpdateLevel(level);
    }

    private void PlayResult()
    {
        // Levels past MaxLevel, and levels without map data, count as difficulty 0 and get the
        // normal animation. Difficulty 1 gives "animation2", which WinBanner captions as a hard
        // level.
        int difficulty = Level <= GameConfig.Instance.MaxLevel ? MapDataManager.Instance.GetMapData(Level)?.difficulty ?? 0 : 0;
        ResultAnimation = difficulty switch { 1 => "animation2", 2 => "animation3", _ => "animation1" };
        m_winSpine?.GetComponentInChildren<SkeletonAnimator>()?.SetAnimation(0, ResultAnimation, false);
    }

    public void CountCoins() => StartRoutine(CountCoinsRoutine());

    public void ShowWinStreak() => StartRoutine(WinStreakRoutine());

    /// <summary>The won coins again: booked now, the count shows them after.</summary>
    public void DoubleCoin()
    {
        // Order matters: wonCoins still holds the single amount here. With 50 won, 50 more go into
        // the wallet, wonCoins becomes 100 and the routine counts from 50 to 100. The save is
        // flushed before the animation, so the coins do not depend on it finishing.
        startNum = GlobalData.wonCoins;
        var save = SaveDataManager.Instance;
        save.AddCoin(startNum);
        save.RequestSave();
        save.Flush();
        GlobalData.wonCoins = 2 * startNum;
        StartRoutine(DoubleCoinRoutine());
    }

    private IEnumerator CountCoinsRoutine()
    {
        yield return Wait.Seconds(1f);
        SoundManager.Instance.PlaySound("coin_counter");
        yield return Wait.Seconds(0.2f);
        if (m_numText != null) yield return UITools.CountUpFrames(m_numText, "x{0}", 1, GlobalData.wonCoins);
        yield return Wait.Seconds(0.6f);
        // The plate was built inactive, so below this level it stays hidden and the continue
        // button follows at once.
        if (Level >= DoubleOfferLevel && m_doubleBg != null)
        {
            UITools.PopIn(m_doubleBg, 0f, m_panelScale);
            yield return Wait.Seconds(0.6f);
        }
        if (m_continueObj != null) UITools.PopIn(m_continueObj, 0f, m_panelScale);
        yield return Wait.Seconds(0.8f);
        // Chosen already (the video was watched meanwhile): stay locked.
        if (!m_videoDone) m_buttonsLocked = false;
    }

    /// <summary>
    /// Shows the stored streak first, then the one this win makes. With winCount 1 the bar starts
    /// at 0.33, waits 1 s, fills to 0.68 in 0.6 s, and just then, after the 1.6 s wait, the box
    /// bursts and 2 is shown and stored. A full streak of 3 stays at 3 with no burst.
    /// </summary>
    private IEnumerator WinStreakRoutine()
    {
        yield return Wait.Seconds(1.2f);
        if (m_panel != null)
        {
            m_panel.SetActive(true);
            m_panel.AnchorYTo(0f, 0.5f).SetEase(Ease.OutBack);
        }
        var single = SaveDataManager.Instance.GetSingleData();
        // The clamp keeps a stored value outside 0 to 3 from running past StreakFill and the
        // picture arrays.
        count = Math.Clamp(single.winCount, 0, StreakMax);
        ShowStreak(count);
        if (m_loadBar != null)
        {
            m_loadBar.FillAmount = StreakFill[count];
            // A full streak has no next entry in StreakFill, so it must not reach this index.
            if (count < StreakMax) m_loadBar.FillTo(StreakFill[count + 1], 0.6f).SetDelay(1f);
        }
        yield return Wait.Seconds(1.6f);
        if (count < StreakMax) RewardIn();
        count = Math.Min(count + 1, StreakMax);
        ShowStreak(count);
        single.winCount = count;
        SaveDataManager.Instance.RequestSave();
    }

    /// <summary>
    /// Expects 0 to StreakMax. A picture that was not found leaves the one already shown in place.
    /// </summary>
    private void ShowStreak(int streak)
    {
        if (m_numImage != null && m_numSps[streak] != null) m_numImage.Picture = m_numSps[streak];
        if (m_box != null && m_boxSps[streak] != null) m_box.Picture = m_boxSps[streak];
        if (m_streakText != null) m_streakText.SetFormat("{0}", streak);
    }

    // The reward box lights up as the streak grows.
    private void RewardIn()
    {
        if (m_box == null) return;
        if (Host.Templates.Has(LevelPopups.RewardIn))
        {
            Host.Templates.Instantiate(LevelPopups.RewardIn, m_box.Node);
            return;
        }
        RewardBurst.Play(m_box.Node);
    }

    /// <summary>The continue button, inside <see cref="m_continueObj"/>.</summary>
    public Button? ContinueButton => m_continueObj?.GetComponentInChildren<Button>();

    /// <summary>Continue: home, once, after the count.</summary>
    public void OnPointerClick()
    {
        if (m_buttonsLocked || m_videoDone) return;
        m_buttonsLocked = true;
        LockVideo();
        GoHome();
    }

    /// <summary>
    /// Reports the key as handled even while the buttons are locked, when the press itself has no
    /// effect.
    /// </summary>
    public bool OnBack()
    {
        OnPointerClick();
        return true;
    }

    /// <summary>The double-coin video was watched.</summary>
    public void VideoSuccess()
    {
        // A second completion must not book the coins again. The flag also makes OnPointerClick
        // refuse and stops a count still running from unlocking the buttons.
        if (m_videoDone) return;
        m_buttonsLocked = true;
        m_videoDone = true;
        LockVideo();
        AnalyticsManager.Event("video_winDoubleCoin", "level", Level);
        DoubleCoin();
    }

    private IEnumerator DoubleCoinRoutine()
    {
        if (m_doubleBg != null) UITools.PopOut(m_doubleBg, 0f);
        if (m_continueObj != null) UITools.PopOut(m_continueObj, 0f);
        // Sends the panel back to the height it rose from, the template's StreakHiddenY; change
        // the two together.
        m_panel?.AnchorYTo(-260f, 0.5f);
        yield return Wait.Seconds(0.5f);
        m_continueObj?.SetActive(false);
        SoundManager.Instance.PlaySound("coin_counter");
        yield return Wait.Seconds(0.2f);
        if (m_numText != null) yield return UITools.CountUpFrames(m_numText, "x{0}", startNum, GlobalData.wonCoins);
        yield return Wait.Seconds(1.2f);
        GoHome();
    }

    private void LockVideo()
    {
        var button = m_videoButton?.GetComponent<Button>();
        if (button != null) button.Interactable = false;
    }

    private void GoHome()
    {
        // Keeps a second call from entering the home screen twice.
        if (LeftForHome) return;
        LeftForHome = true;
        LevelPopups.EnterMain(Node.Parent);
    }

    private static void SetY(Node? node, float y)
    {
        if (node != null) node.LocalPosition = new Vector3(node.LocalPosition.X, y, node.LocalPosition.Z);
    }
}
