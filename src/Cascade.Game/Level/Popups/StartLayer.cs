using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>
/// The pop-up a level is entered through: the level number, its goals, the three pre-level booster slots (row
/// rocket, TNT, light ball) with their locks, counts, picks and unlimited timers, the play button and, from
/// <see cref="GameConfig.FreeCoinLevel"/> on, a second play button beside a video that adds a random booster.
/// It fills itself once, when it first shows; hidden under a pop-up it opened, it keeps its picks and its timer.
/// The level failed pop-up (<see cref="LoseLayer"/>) is the same pop-up with other opening steps.
/// </summary>
public partial class StartLayer : BaseUI
{
    public const int SlotCount = 3;
    public const int GoalSlots = 4;
    /// <summary>The level at which the three slots unlock (and their first gift is given).</summary>
    public const int SlotUnlockLevel = 7;
    /// <summary>The goal type of a coin level: collect coins, no boosters.</summary>
    public const int CoinGoal = 17;
    public const float GuideDelay = 0.3f;

    public Button? closeBtn;
    public Button? playBtn;
    public Button? playBtn2;
    public VideoButton? videoBtn;
    public Label? lvTxt;
    /// <summary>Goal icons; each has a first child, the tick of a reached goal.</summary>
    public readonly Image?[] m_targetBox = new Image?[GoalSlots];
    public readonly Label?[] m_targetText = new Label?[GoalSlots];
    public readonly Button?[] toolBgs = new Button?[SlotCount];
    /// <summary>Slot background: 0 normal, 1 picked.</summary>
    public readonly Picture?[] toolBgSp = new Picture?[2];
    /// <summary>Slot badge: 0 count, 1 picked tick, 2 plus, 3 unlimited.</summary>
    public readonly Picture?[] addSp = new Picture?[4];
    public readonly Picture?[] toolLockSp = new Picture?[1];
    public Picture? coinBgSpr;
    /// <summary>"bg/targets", "bg/tools" and the gift button "bg/TamiraGift".</summary>
    public Node? m_targets;
    public Node? m_tools;
    public Node? m_giftBtn;
    /// <summary>Shown in place of goals and boosters on a coin level.</summary>
    public Node? m_coinLevelArt;

    /// <summary>The wallet's own records of the three pre-level boosters.</summary>
    public readonly Booster?[] m_boosters = new Booster?[SlotCount];
    public readonly bool[] m_selected = new bool[SlotCount];
    public readonly Image?[] m_slotIcons = new Image?[SlotCount];
    public readonly Image?[] m_slotDots = new Image?[SlotCount];
    public readonly Label?[] m_slotNums = new Label?[SlotCount];
    public readonly Node?[] m_limitBgs = new Node?[SlotCount];
    public readonly Label?[] m_limitTexts = new Label?[SlotCount];
    public readonly Node?[] m_lockTexts = new Node?[SlotCount];
    /// <summary>Seconds of unlimited use left per slot, counted down by the tick.</summary>
    public readonly int[] m_limitSeconds = new int[SlotCount];
    public bool m_tickRunning;
    /// <summary>The tutorial overlay of this pop-up while one is up.</summary>
    public Node? m_guideCtrl;

    /// <summary>Goals shown, and the gap between two goal icons.</summary>
    public int GoalCount { get; private set; }
    public float GoalSpacing { get; private set; }
    public bool IsCoinLevel { get; private set; }

    /// <summary>The level this pop-up opens.</summary>
    public int Level => GlobalData.level;

    protected GameConfig Config => GameConfig.Instance;

    // Filling once, on the first show: showing again after a pop-up it opened must keep the picks.
    protected override void Start() => OnShown();

    /// <summary>The opening steps: wiring, the level, the goals and the booster slots.</summary>
    protected virtual void OnShown()
    {
        LevelPopups.Bind(playBtn, OnPlayEvent);
        LevelPopups.Bind(closeBtn, OnCloseEvent);
        if (Level >= Config.FreeCoinLevel) WireVideo();
        SetLevelText();
        if (Level < Config.OpenWinLevel)
        {
            m_targets?.SetActive(true);
            m_giftBtn?.SetActive(false);
        }
        else if (Level == Config.OpenWinLevel && !Host.Settings.HasKey(GiftGuideKey))
        {
            StoreOnce(GiftGuideKey);
            Invoke(nameof(ShowGiftGuide), GuideDelay, ShowGiftGuide);
        }
        ShowTargets(null);
        InitTool();
    }

    /// <summary>The two play buttons and the video take the place of the single play button.</summary>
    protected void WireVideo()
    {
        playBtn?.Node.Parent?.SetActive(false);
        playBtn2?.Node.Parent?.SetActive(true);
        if (videoBtn == null) return;
        videoBtn.Node.Parent?.SetActive(true);
        videoBtn.completeAction += VideoSuccess;
        var button = videoBtn.GetComponent<Button>();
        if (button != null) LevelPopups.Bind(button, OnVideoEvent);
        LevelPopups.Bind(playBtn2, OnPlayEvent);
    }

    protected void SetLevelText()
    {
        if (lvTxt != null) lvTxt.Text = "Level " + Level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The level's goals: icon "target/" + type and, unless <paramref name="done"/> is given, the count; with a
    /// list of reached goals the icons of those carry a tick instead. A first goal of coins makes a coin level.
    /// </summary>
    protected void ShowTargets(IReadOnlyList<bool>? done)
    {
        var targets = LevelTargets();
        int n = Math.Min(targets.Count, GoalSlots);
        GoalCount = n;
        GoalSpacing = 60 - 15 * n;
        float scale = n == 2 ? 1.08f : n == 1 ? 1.15f : 1f;
        float cell = StartLayerTemplate.GoalIconSize + GoalSpacing;
        for (int i = 0; i < GoalSlots; i++)
        {
            var icon = m_targetBox[i];
            if (icon == null) continue;
            bool used = i < n;
            icon.Node.SetActive(used);
            if (!used) continue;
            var t = targets[i];
            icon.Picture = Host.Pictures.Get(GoalPicture(t.type));
            icon.Node.LocalScale = new Vector3(scale, scale, 1);
            icon.Node.LocalPosition = new Vector3((i - (n - 1) * 0.5f) * cell, icon.Node.LocalPosition.Y, 0);
            var tick = icon.Node.GetChild(0);
            bool reached = done != null && i < done.Count && done[i];
            tick?.SetActive(reached);
            var count = m_targetText[i];
            if (count == null) continue;
            count.Node.SetActive(done == null);
            count.Text = t.num.ToString(CultureInfo.InvariantCulture);
        }
        IsCoinLevel = n > 0 && targets[0].type == CoinGoal;
        if (IsCoinLevel) ShowCoinLevel();
    }

    public static string GoalPicture(int goalType) => "target/" + goalType.ToString(CultureInfo.InvariantCulture);

    private void ShowCoinLevel()
    {
        m_targets?.SetActive(false);
        m_giftBtn?.SetActive(false);
        m_tools?.SetActive(false);
        m_coinLevelArt?.SetActive(true);
        var back = bg?.GetComponent<Image>();
        if (back != null && coinBgSpr != null) back.Picture = coinBgSpr;
        playBtn?.Node.Parent?.SetActive(true);
        playBtn2?.Node.Parent?.SetActive(false);
        videoBtn?.Node.Parent?.SetActive(false);
    }

    // Past the last level there is no file to read; the coming-soon notice answers the play button.
    private List<Target> LevelTargets()
    {
        if (Level > Config.MaxLevel)
        {
            Host.Log.Info($"Level {Level} is past the last level; no goals to show.");
            return new List<Target>();
        }
        return MapDataManager.Instance.GetMapData(Level)?.targets ?? new List<Target>();
    }

    protected void StoreOnce(string key)
    {
        Host.Settings.SetInt(key, 1);
        Host.Settings.Save();
    }
}
