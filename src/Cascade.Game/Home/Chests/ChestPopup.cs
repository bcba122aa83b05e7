using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Input;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Flights;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Home.Chests;

/// <summary>
/// A full-screen pop-up presenting one chest. The first tap opens it and lays its rewards out; the next tap
/// sends them flying to their targets, runs the caller's end action once and removes the pop-up. The close
/// button and Esc take the rewards at once (opening the chest if it was still shut), so closing never loses
/// them. Taps while the chest opens or the rewards fly are ignored.
/// <para>By default the pop-up only shows: whoever opened it has already granted the rewards. Opened with
/// <see cref="grantOnOpen"/>, it grants them itself when the chest opens, once, and saves; the coins are added
/// quietly then, and the coin bar counts them up when they land.</para>
/// <para><see cref="BoxReward"/> and <see cref="BoxReward2"/> differ in their chest and their timing.</para>
/// </summary>
public abstract class ChestPopup : Component, IPointerClickHandler, IBackHandler, IChestRewardPopup
{
    public const string TapToOpen = "Tap to open";
    public const string TapToClaim = "Tap to claim";
    public const float TextPopDelay = 0.2f;
    public const float ShrinkTime = 0.2f;
    public const float ItemStagger = 0.05f;
    public const float ItemMoveTime = 0.2f;
    public const float ItemScale = 0.85f;
    public const float FlyTime = 0.8f;
    public const float FlyOvershoot = 0.9f;
    /// <summary>After the last reward has left, until the end action runs and the pop-up goes.</summary>
    public const float EndWait = 0.8f;
    public const float BackdropFade = 0.2f;

    // ---- set by the template ----
    /// <summary>The chest's animated graphic.</summary>
    public Node? m_skeleton;
    public Node? m_idelPartical;
    public Label? m_continueText;
    public Node? m_tilleObj;
    public Button? m_closeBtn;

    // ---- the chest ----
    public Action? endAction;
    public BookStep curStep = new();
    /// <summary>Where boosters fly (the level button); coins and lives go to their bars, see <see cref="targets"/>.</summary>
    public Vector3 targetPos;
    public ChestTargets targets;
    /// <summary>The pop-up grants the rewards itself when the chest opens.</summary>
    public bool grantOnOpen;
    public bool tapLock;
    public bool isOpened;
    /// <summary>The reward cells, in reward order, from when they appear until they fly.</summary>
    public readonly List<Node> itemList = new();
    public float fitScale = 1f;

    private readonly List<RewardStep> _rewards = new();
    private readonly List<RewardType> _itemTypes = new();
    private bool _set;
    private bool _ended;
    private bool _buttonBounced;

    /// <summary>The rewards were granted by this pop-up.</summary>
    public bool Granted { get; private set; }
    /// <summary>The rewards are on their way; the pop-up goes when they have landed.</summary>
    public bool Collecting { get; private set; }

    protected override bool Updates => false;

    /// <summary>Big chest or small: the layout and the open timing follow.</summary>
    protected abstract bool IsBig { get; }
    /// <summary>From the start of the open animation until the rewards come out.</summary>
    protected abstract float OpenWait { get; }
    /// <summary>Where the opening burst shows, on the pop-up root.</summary>
    protected abstract Vector3 BurstAt { get; }
    /// <summary>The resting scale of the chest before the screen fit.</summary>
    protected abstract float ChestScale { get; }

    /// <summary>Puts the chest of <see cref="curStep"/> in place and starts its idle animation.</summary>
    protected abstract void PrepareChest();
    protected abstract void PlayOpen();

    protected override void Awake()
    {
        fitScale = ScreenFit.Factor(Host);
        if (fitScale < 1f) FitScreen();
        if (m_continueText != null) m_continueText.Text = TapToOpen;
        m_closeBtn?.OnClick.AddListener(OnCloseClick);
    }

    protected override void Start()
    {
        if (_set) return;
        Host.Log.Warning($"{GetType().Name}: opened without a chest; it shows an empty one.");
        SetReward(null, null, ChestTargets.Home(GlobalData.startBtnPos));
    }

    /// <summary>Narrower than 9:16: the title, the text and the glow shrink with the screen.</summary>
    protected virtual void FitScreen()
    {
        Scale(m_tilleObj, fitScale);
        Scale(m_continueText?.Node, fitScale);
        Scale(m_idelPartical, fitScale);
    }

    /// <summary>Prepares the shut chest: its rewards fly to <paramref name="targetPos"/> (boosters) and to the
    /// coin and life bars; <paramref name="endAction"/> runs once when they have landed.</summary>
    public void SetReward(Action? endAction, BookStep? chest, Vector3 targetPos) =>
        SetReward(endAction, chest, ChestTargets.Home(targetPos));

    /// <summary>Prepares the shut chest with every reward's target given.</summary>
    public void SetReward(Action? endAction, BookStep? chest, ChestTargets targets)
    {
        if (chest == null) Host.Log.Warning($"{GetType().Name}: no chest was given; it opens empty.");
        _set = true;
        this.endAction = endAction;
        curStep = chest ?? new BookStep();
        // The chest's list belongs to a shared table: it is read, never changed.
        _rewards.Clear();
        var list = curStep.list;
        for (int i = 0; list != null && i < list.Count; i++)
            if (list[i] != null) _rewards.Add(list[i]);
        this.targets = targets;
        targetPos = targets.Items;
        m_tilleObj?.SetActive(true);
        if (m_continueText != null) UITools.PopIn(m_continueText.Node, TextPopDelay, fitScale);
        PrepareChest();
    }

    /// <summary>The chest's rewards in order, missing entries left out.</summary>
    public IReadOnlyList<RewardStep> Rewards => _rewards;

    public void OnPointerClick(PointerEvent e) => OnTap();

    /// <summary>The two phases: open the chest, then collect what came out.</summary>
    public void OnTap()
    {
        if (tapLock || _ended) return;
        tapLock = true;
        SoundManager.Instance.PlaySound("button");
        if (!isOpened)
        {
            isOpened = true;
            GrantOnce();
            StartRoutine(OpenRoutine());
            return;
        }
        StartRoutine(CollectRoutine());
    }

    /// <summary>Close or Esc: take the rewards now. A shut chest lays them out without its animation first.</summary>
    public void OnCloseClick()
    {
        if (tapLock || _ended) return;
        SoundManager.Instance.PlaySound("button");
        tapLock = true;
        if (!isOpened)
        {
            isOpened = true;
            GrantOnce();
            MakeItems(animated: false);
        }
        StartRoutine(CollectRoutine());
    }

    /// <summary>Esc never reaches the screen under the chest; while it is busy it does nothing.</summary>
    public bool OnBack()
    {
        OnCloseClick();
        return true;
    }

    private void GrantOnce()
    {
        if (!grantOnOpen || Granted) return;
        Granted = true;
        Grant(_rewards);
    }

    /// <summary>Grants a chest and saves. Coins go into the wallet without telling the coin bar, which counts
    /// them up as they land; the rest goes through the save's own grant.</summary>
    public static void Grant(IReadOnlyList<RewardStep?> rewards)
    {
        var save = SaveDataManager.Instance;
        var rest = new List<RewardStep?>(rewards.Count);
        for (int i = 0; i < rewards.Count; i++)
        {
            var r = rewards[i];
            if (r == null) continue;
            if (r.type == RewardType.Coin) save.AddCoin(r.num);
            else rest.Add(r);
        }
        save.GrantRewards(rest);
    }

    private IEnumerator OpenRoutine()
    {
        PlayOpen();
        m_continueText?.Node.ScaleTo(0f, ShrinkTime);
        yield return Wait.Seconds(OpenWait);
        SoundManager.Instance.PlaySound("chest_open");
        MakeItems(animated: true);
        Host.Templates.Instantiate(ChestTemplates.BoxOpenPath, UiRoots.Main(), BurstAt);
        OnOpened();
        yield return Wait.Seconds(0.3f + itemList.Count * ItemStagger);
        if (m_continueText != null)
        {
            m_continueText.Text = TapToClaim;
            m_continueText.Node.ScaleTo(fitScale, ShrinkTime);
        }
        tapLock = false;
    }

    /// <summary>The chest has opened and its rewards are coming out.</summary>
    protected virtual void OnOpened() { }

    /// <summary>The chest's look goes with the collect phase.</summary>
    protected virtual void HideParticles() => m_idelPartical?.SetActive(false);

    // One reward cell per reward on the pop-up root, coming out of the middle to its place.
    private void MakeItems(bool animated)
    {
        var root = UiRoots.Main();
        int n = _rewards.Count;
        for (int i = 0; i < n; i++)
        {
            var step = _rewards[i];
            var item = Host.Templates.Instantiate(RewardTemplates.RewardItemPath, root, Vector3.Zero);
            if (item == null) continue;
            var cell = item.GetComponent<RewardItem>();
            cell?.InitStep(step);
            if (step.num == 1) cell?.NoStreamer();
            var at = ChestLayout.Position(i, n, IsBig);
            var spot = new Vector3(at.X, at.Y, 0);
            if (animated)
            {
                item.MoveLocalTo(spot, ItemMoveTime).SetDelay(i * ItemStagger);
                UITools.PopIn(item, i * ItemStagger, ItemScale * fitScale);
            }
            else
            {
                item.LocalPosition = spot;
                item.LocalScale = new Vector3(ItemScale * fitScale);
            }
            itemList.Add(item);
            _itemTypes.Add(step.type);
        }
    }

    private IEnumerator CollectRoutine()
    {
        Collecting = true;
        m_closeBtn?.Node.SetActive(false);
        Node.GetComponent<Image>()?.FadeTo(0f, BackdropFade);
        m_tilleObj?.ScaleTo(0f, ShrinkTime);
        m_continueText?.Node.ScaleTo(0f, ShrinkTime);
        m_skeleton?.ScaleTo(0f, ShrinkTime);
        HideParticles();
        int n = itemList.Count;
        for (int i = 0; i < n; i++)
        {
            Fly(itemList[i], i, _itemTypes[i]);
            if (i < n - 1) yield return Wait.Seconds(ItemStagger);
        }
        itemList.Clear();
        _itemTypes.Clear();
        yield return Wait.Seconds(EndWait);
        End();
    }

    private void Fly(Node item, int index, RewardType type)
    {
        var target = targets.For(type);
        item.MoveTo(target, FlyTime).SetEase(Ease.InBack, FlyOvershoot).OnComplete(() => Land(item, index, type, target));
    }

    // A reward has reached its target: its bar is told, and the first to reach the level button bounces it.
    private void Land(Node item, int index, RewardType type, Vector3 target)
    {
        item.Destroy();
        var root = UiRoots.Main();
        if (index % 3 == 0)
        {
            var burst = Host.Templates.Instantiate(HomeFlightTemplates.RewardInPath, root);
            if (burst != null) burst.Position = target;
        }
        if (type == RewardType.Coin) EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
        if (target == targets.Items && !_buttonBounced)
        {
            _buttonBounced = true;
            EventCenter.Instance.Dispatch(EventNames.StartButtonAction);
        }
    }

    private void End()
    {
        if (_ended) return;
        _ended = true;
        var action = endAction;
        endAction = null;
        action?.Invoke();
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        // Gone before its rewards flew (the screen was left): the cells go with it.
        for (int i = 0; i < itemList.Count; i++)
            if (!itemList[i].IsDestroying) itemList[i].Destroy();
        itemList.Clear();
    }

    /// <summary>Sets the chest's scale and idle animation; the pose of the opened chest is held after opening.</summary>
    protected void ShowChest(Node? chest, string idle)
    {
        if (chest == null) return;
        chest.LocalScale = new Vector3(ChestScale * fitScale);
        chest.GetComponent<SkeletonAnimator>()?.SetAnimation(0, idle, true);
    }

    protected void PlayChest(string clip) => m_skeleton?.GetComponent<SkeletonAnimator>()?.SetAnimation(0, clip, false);

    protected static void Scale(Node? node, float s)
    {
        if (node != null) node.LocalScale = new Vector3(s);
    }
}
