using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Bundles;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Framework.Video;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Home.Offers;

/// <summary>
/// The free-coin offer ("UI/layer/VideoLayer", from the home screen's left panel): five videos a day, 100
/// coins each, and the first, third and fifth also open a chest of fifteen minutes of unlimited boosters and
/// lives. A bar of five segments fills as the day's videos are watched; the three chests sit along it and show
/// their contents when tapped. After a video the bar grows, the chest due opens, and the layer hands the
/// rewards to the home screen's flight and goes.
/// </summary>
public sealed class VideoLayer : BaseUI
{
    public const string Path = "UI/layer/VideoLayer";
    public const string CloseButtonPath = "bg/closeBtn";
    public const string BoxOpenPath = "UI/boxreward/boxavtive";
    public const string VideoEvent = "video_mapFreeCoin";
    public const int Coins = 100;
    public const int ChestMinutes = 15;
    public const float SegmentWidth = 99.2f;
    public const float BarWidth = 496f;
    public const float BarHeight = 30f;
    public const float FirstBarWidth = 30f;
    public const float GrowTime = 1f;
    public const float LeaveDelay = 1.2f;
    /// <summary>The count of videos left before the video whose chest it is: chest 0 for the first, 1 the third, 2 the fifth.</summary>
    public static readonly int[] ChestCountBefore = { 5, 3, 1 };

    // ---- set by the template ----
    /// <summary>The bar's fill; its width shows the day's videos.</summary>
    public Node? img_bar;
    /// <summary>The opened look of each chest.</summary>
    public readonly Node?[] img_openlihes = new Node?[3];
    public readonly Button?[] btn_rewards = new Button?[3];
    public VideoButton? m_freeBtn;

    // ---- working ----
    public readonly List<BookStep> m_chestSteps = new();
    /// <summary>The rewards of the video under way, granted and waiting for the flight.</summary>
    public RewardConfig? m_reward;

    private bool _playing;

    public static float BarFor(int progress) => MathF.Min(progress * SegmentWidth, BarWidth);

    protected override void Start()
    {
        InitRewardSteps();
        ShowProgress();
        if (m_freeBtn != null)
        {
            m_freeBtn.completeAction += VideoSuccess;
            m_freeBtn.failAction += VideoFailed;
        }
        var close = Node.Find(CloseButtonPath)?.GetComponent<Button>();
        close?.OnClick.AddListener(OnClickClose);
    }

    private static VideoStep FreeCoins()
    {
        var data = VideoDataManager.Instance.GetVideoData();
        return data.freeCoinData ??= new VideoStep(GameHost.Current.WallClock.Now, 0, VideoData.FreeCoinVideosPerDay);
    }

    /// <summary>The three chests' contents, as the tooltips show them.</summary>
    public void InitRewardSteps()
    {
        m_chestSteps.Clear();
        for (int k = 0; k < ChestCountBefore.Length; k++) m_chestSteps.Add(new BookStep { list = ChestList(k), boxKind = k + 1 });
    }

    /// <summary>Chest <paramref name="k"/>: unlimited lives, then TNT too, then rocket, TNT and light ball too.</summary>
    public static List<RewardStep> ChestList(int k)
    {
        var list = new List<RewardStep>();
        if (k == 2) list.Add(new RewardStep(RewardType.Rocket, -ChestMinutes));
        if (k >= 1) list.Add(new RewardStep(RewardType.TNT, -ChestMinutes));
        if (k == 2) list.Add(new RewardStep(RewardType.Lightball, -ChestMinutes));
        list.Add(new RewardStep(RewardType.limitLife, -ChestMinutes));
        return list;
    }

    public void ShowProgress()
    {
        int c = FreeCoins().count;
        if (c <= 4) Opened(0);
        if (c <= 2) Opened(1);
        if (c < 1) Opened(2);
        if (img_bar != null)
        {
            img_bar.SetActive(c <= 4);
            img_bar.Size = new Vector2(BarFor(5 - c), BarHeight);
        }
        // The day's five are used up: nothing more to watch until tomorrow.
        if (c < 1 && m_freeBtn?.GetComponent<Button>() is { } free) free.Interactable = false;
    }

    private void Opened(int k)
    {
        btn_rewards[k]?.Node.SetActive(false);
        img_openlihes[k]?.SetActive(true);
    }

    /// <summary>A chest button: its contents in a bubble above it.</summary>
    public void OnClickReward(int k)
    {
        if (k < 0 || k >= btn_rewards.Length || btn_rewards[k] == null || k >= m_chestSteps.Count) return;
        SoundManager.Instance.PlaySound("button");
        var node = Host.Templates.Instantiate(RewardTemplates.ShowBoxesPath, btn_rewards[k]!.Node);
        var boxes = node?.GetComponent<ShowBoxes>();
        if (node == null || boxes == null) return;
        boxes.SetReward(m_chestSteps[k].list);
        var own = Node.LocalPosition;
        if (k == 2)
        {
            node.LocalPosition = own + new Vector3(-120, 120, 0);
            boxes.SetPoint(120);
            boxes.RightDown();
        }
        else
        {
            node.LocalPosition = own + new Vector3(0, 120, 0);
            boxes.MiddleDown();
        }
        UITools.PopIn(node, 0f, 1f);
    }

    /// <summary>The close button: the layer goes at once. Not while a video's rewards are being shown.</summary>
    public void OnClickClose()
    {
        if (_playing || isClosing) return;
        isClosing = true;
        SoundManager.Instance.PlaySound("button");
        Node.Destroy();
    }

    /// <summary>Esc is the close button.</summary>
    public override void OnCloseEvent() => OnClickClose();

    private void VideoFailed() => Host.Log.Info("Free coins: the video ended without its reward; nothing given.");

    /// <summary>A video was watched to its end: 100 coins and the chest due, granted now and then shown.</summary>
    public void VideoSuccess()
    {
        if (_playing) return;
        _playing = true;
        if (m_freeBtn?.GetComponent<Button>() is { } free) free.Interactable = false;
        if (Node.Find(CloseButtonPath)?.GetComponent<Button>() is { } close) close.Interactable = false;
        AnalyticsManager.Event(VideoEvent, "level", GlobalData.level);
        var save = SaveDataManager.Instance;
        save.AddCoin(Coins);
        var step = FreeCoins();
        int before = step.count;
        int chest = Array.IndexOf(ChestCountBefore, before);
        var config = new RewardConfig { list = new List<RewardStep>(), coin = Coins };
        if (chest >= 0)
        {
            config.list = ChestList(chest);
            for (int i = 0; i < config.list.Count; i++)
            {
                var r = config.list[i];
                int seconds = -r.num * 60;
                if (r.type == RewardType.limitLife) EnergyManager.Instance.AddUnlimitedLives(seconds);
                else save.AddUnlimitedBooster(r.type, seconds);
            }
        }
        m_reward = config;
        step.count = Math.Max(0, before - 1);
        save.RequestSave();
        // On disk before the day's count is written next: a game killed now never keeps the count without the rewards.
        save.Flush();
        VideoDataManager.Instance.Save();
        GrowBar(step.count);
    }

    private void GrowBar(int count)
    {
        if (img_bar == null)
        {
            OpenChest(count);
            return;
        }
        img_bar.SetActive(true);
        float from = count == 4 ? FirstBarWidth : BarFor(4 - count);
        img_bar.Size = new Vector2(from, BarHeight);
        img_bar.WidthTo(BarFor(5 - count), GrowTime).OnComplete(() => OpenChest(count));
    }

    /// <summary>The bar is full to the new count: the chest of that count opens, and the rewards fly 1.2 s later.</summary>
    private void OpenChest(int count)
    {
        int k = count switch { 4 => 0, 2 => 1, 0 => 2, _ => -1 };
        var button = k >= 0 ? btn_rewards[k] : null;
        if (button != null && button.Node.Parent is { } parent)
        {
            SoundManager.Instance.PlaySound("booster_collect");
            var at = button.Node.LocalPosition;
            var effect = AssetBundleManager.Instance.Instantiate(GameBundles.Effect, "BaseElementEff", parent);
            if (effect != null)
            {
                effect.LocalPosition = at;
                effect.LocalScale = new Vector3(1.5f);
                effect.Destroy(1f);
            }
            var box = Host.Templates.Instantiate(BoxOpenPath, parent, at - new Vector3(0, 34, 0));
            if (box != null)
            {
                box.LocalScale = new Vector3(ChestOpen.SkeletonScale);
                box.GetComponent<SkeletonAnimator>()?.SetAnimation(0, ChestOpen.ClipFor(k), false);
            }
            button.Node.SetActive(false);
        }
        Invoke("Leave", LeaveDelay, Leave);
    }

    private void Leave()
    {
        EventCenter.Instance.Dispatch(EventNames.OnGetReward, m_reward);
        EventCenter.Instance.Dispatch(EventNames.UpdataMainVideo);
        isClosing = true;
        Node.Destroy();
    }
}
