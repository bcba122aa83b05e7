using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Store;

namespace Cascade.Game.Home.Shop;

/// <summary>One catalogue item of the shop: its bundle, its buy button and the price on it.</summary>
public sealed class ShopItem : Component
{
    public RewardConfig? m_config;
    public Button? m_buyBtn;
    public Label? m_priceText;

    protected override bool Updates => false;

    public string Title => m_config?.title ?? "";

    /// <summary>Shows the store's price and sends the buy button to <paramref name="shop"/>.</summary>
    public void Bind(ShopLayer shop)
    {
        if (m_config != null && m_priceText != null) m_priceText.Text = StoreManager.Instance.PriceText(m_config.title, m_config.price);
        if (m_buyBtn == null) return;
        m_buyBtn.OnClick.RemoveAllListeners();
        m_buyBtn.OnClick.AddListener(() => shop.OnBuyItem(this));
    }
}
