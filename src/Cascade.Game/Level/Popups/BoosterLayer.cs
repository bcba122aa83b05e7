using System.Globalization;
using System.Numerics;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>
/// Sells three of one booster for coins. Opened from an empty pre-level slot (index 0 to 2, the start or
/// failed pop-up hiding under it) or from an empty in-level booster button (index 3 to 6, no opener). With
/// too few coins the shop opens over it instead; nothing is bought.
/// </summary>
public sealed class BoosterLayer : BaseUI
{
    public const int PackSize = 3;
    public const float CoinSlideTime = 0.3f;
    public const float CoinBadgeX = 134f;

    public Image? m_iconImage;
    public Label? m_titleText;
    public Label? m_priceText;
    public Label? m_detailText;
    public Button? m_closeBtn;
    public Button? m_buyBtn;
    /// <summary>The coin badge; also opens the shop.</summary>
    public Button? m_coinBg;
    public Label? m_coinText;
    public BoosterConfig? m_config;
    public int m_toolIndex = -1;

    public bool Bought { get; private set; }

    /// <summary>The booster's entry of the table, or null for an index the table lacks.</summary>
    public BoosterData? Entry =>
        m_config != null && m_toolIndex >= 0 && m_toolIndex < m_config.boosterDatas.Length ? m_config.boosterDatas[m_toolIndex] : null;

    /// <summary>Shows booster <paramref name="index"/> (0 to 6): name, detail, price and icon.</summary>
    public void InitTool(int index)
    {
        m_toolIndex = index;
        m_config ??= BoosterConfig.Load();
        var entry = Entry;
        if (entry == null)
        {
            Host.Log.Warning($"Booster {index} has no entry in the booster table; nothing can be bought.");
            if (m_buyBtn != null) m_buyBtn.Interactable = false;
            return;
        }
        if (m_titleText != null) m_titleText.Text = entry.boosterName;
        if (m_detailText != null) m_detailText.Text = entry.detail;
        if (m_priceText != null) m_priceText.Text = entry.price.ToString(CultureInfo.InvariantCulture);
        if (m_iconImage != null) m_iconImage.Picture = Host.Pictures.Get(PopupArt.RewardTool(index + 1));
    }

    /// <summary>The coin badge slides in.</summary>
    public void ShowCoin() => m_coinBg?.Node.AnchorXTo(CoinBadgeX, CoinSlideTime).SetEase(Ease.OutBack);

    protected override void Start()
    {
        LevelPopups.Bind(m_closeBtn, OnCloseEvent);
        LevelPopups.Bind(m_buyBtn, OnBuyClick);
        LevelPopups.Bind(m_coinBg, OnShowShopLayer);
        EventCenter.Instance.AddListener(this, EventNames.ChangeCoin, ShowWalletCoins);
        ShowWalletCoins();
    }

    private void ShowWalletCoins()
    {
        if (m_coinText != null) m_coinText.Text = SaveDataManager.Instance.GetWallet().coin.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Buys three at the table's price; exactly the price is enough.</summary>
    public void OnBuyClick()
    {
        if (Bought || isClosing) return;
        SoundManager.Instance.PlaySound("button");
        var entry = Entry;
        if (entry == null) return;
        var save = SaveDataManager.Instance;
        if (save.GetWallet().coin < entry.price)
        {
            SoundManager.Instance.PlaySound("button");
            OpenShop();
            return;
        }
        Bought = true;
        isClosing = true;
        save.AddCoin(-entry.price);
        save.AddBooster((RewardType)(m_toolIndex + 1), PackSize);
        save.RequestSave();
        EventCenter.Instance.Dispatch(EventNames.BuyToolAction, m_toolIndex);
        EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
        if (preObj != null && !preObj.IsDestroying) preObj.SetActive(true);
        Node.Destroy();
    }

    /// <summary>The coin badge: the shop.</summary>
    public void OnShowShopLayer()
    {
        SoundManager.Instance.PlaySound("button");
        OpenShop();
    }

    private void OpenShop()
    {
        if (OpenOver(LevelPopups.ShopLayer) != null) return;
        Host.Log.Info("The shop is not in this build yet; telling the player instead.");
        UITools.ShowToast(NotEnoughCoinsToast);
    }
}
