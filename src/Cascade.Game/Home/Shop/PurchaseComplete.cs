using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Store;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Shop;

/// <summary>
/// The result of every completed purchase ("UI/layer/PurchaseComplete"). Given the bundle once, it grants it
/// (coins, boosters or their unlimited time, unlimited lives, no adverts) and saves at once, and shows what
/// was bought. Continue goes back to the layer the purchase was made over, or, on the bare home screen, hands
/// the bundle to the reward flight, which only shows it (its lives too were credited with the rest).
/// </summary>
public sealed class PurchaseComplete : BaseUI
{
    public const string Path = "UI/layer/PurchaseComplete";
    public const float SendEventDelay = 0.1f;

    public Button? m_continueBtn;
    public Button? m_closeBtn;
    /// <summary>The bundle's name under the title (optional).</summary>
    public Label? m_nameText;
    /// <summary>Where the bundle's cells are laid out (optional).</summary>
    public Node? m_rewardList;
    public RewardConfig? m_config;
    public Action? m_continueAction;

    private bool _continued;

    /// <summary>Opens the result under the pop-up root and grants <paramref name="config"/>; null when the game has
    /// no result pop-up, in which case the bundle is still granted and flown so nothing paid for is lost.</summary>
    public static PurchaseComplete? Open(RewardConfig config, Node? preObj)
    {
        var host = GameHost.Current;
        var node = host.Templates.Instantiate(Path, UiRoots.Main());
        var ui = node?.GetComponent<PurchaseComplete>();
        if (ui == null)
        {
            host.Log.Warning($"\"{Path}\" could not be opened; granting the purchase without it.");
            Grant(host, config);
            EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
            EventCenter.Instance.Dispatch(EventNames.OnGetReward, config);
            return null;
        }
        ui.preObj = preObj;
        ui.SetReward(config);
        return ui;
    }

    protected override void Awake()
    {
        base.Awake();
        isPointer = false;
    }

    protected override void Start()
    {
        LevelPopups.Bind(m_continueBtn, OnContinueEvent);
        LevelPopups.Bind(m_closeBtn, OnContinueEvent);
    }

    /// <summary>Grants the bundle; a second call is ignored, so a bundle is never granted twice.</summary>
    public void SetReward(RewardConfig config)
    {
        if (m_config != null)
        {
            Host.Log.Warning($"Purchase result: \"{m_config.title}\" was already granted; \"{config.title}\" is ignored.");
            return;
        }
        m_config = config;
        Grant(Host, config);
        ShowReward(config);
    }

    /// <summary>Shows what the bundle holds, granting nothing (also for a look at the pop-up).</summary>
    public void ShowReward(RewardConfig config) => PurchaseCells.Show(this, config);

    public void SetContinueAction(Action? action) => m_continueAction = action;

    private static void Grant(GameHost host, RewardConfig config)
    {
        var save = SaveDataManager.Instance;
        if (config.coin > 0) save.AddCoin(config.coin);
        var list = config.list;
        for (int i = 0; list != null && i < list.Count; i++)
        {
            var step = list[i];
            if (step == null) continue;
            if (step.num > 0) save.AddBooster(step.type, step.num);
            else save.AddUnlimitedBooster(step.type, -step.num * 60);
        }
        if (config.unlimitLife > 0) EnergyManager.Instance.AddUnlimitedLives(config.unlimitLife * 60);
        if (config.lives > 0) EnergyManager.Instance.AddEnergy(config.lives);
        if (config.isRemoveAd) save.GetWallet().removeAds = true;
        if (config.title == ShopLayer.PassTitle) Pass.PassPremium.Activate();
        // Not owned by the pop-up, so a quick continue cannot cancel it.
        if (config.title == ShopLayer.SpecialTitle) host.Scheduler.After(SendEventDelay, SendEvent);
        save.RequestSave();
        // Paid for: on disk now, not a tenth of a second later.
        save.Flush();
        host.Log.Info($"Purchase result: granted \"{config.title}\".");
    }

    /// <summary>The special offer is bought for good.</summary>
    public static void SendEvent()
    {
        var host = GameHost.Current;
        host.Settings.SetInt(ShopLayer.BuySpecialKey, 1);
        host.Settings.Save();
        EventCenter.Instance.Dispatch(EventNames.HideSpecial);
    }

    /// <summary>Both buttons and Esc. Runs once.</summary>
    public void OnContinueEvent()
    {
        if (_continued) return;
        _continued = true;
        m_continueAction?.Invoke();
        if (preObj != null)
        {
            base.OnCloseEvent();
            EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
        }
        else
        {
            SoundManager.Instance.PlaySoundAndVibrate("button");
            isClosing = true;
            Node.Destroy();
            if (Home.MainControl.Instance == null) EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
            EventCenter.Instance.Dispatch(EventNames.OnGetReward, m_config);
        }
        EventCenter.Instance.Dispatch(EventNames.BuyGoodSuccess);
    }

    public override void OnCloseEvent() => OnContinueEvent();
}
