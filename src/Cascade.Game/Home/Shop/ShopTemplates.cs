using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Shop;

/// <summary>
/// The shop by resource path ("UI/layer/ShopLayer", and "UI/layer/PurchaseComplete"), and the same shop as
/// the home screen's first page. The items follow a fixed order, so the shop's rules can name them by index:
/// the pass offer, the coin video, the remove-ads offer, the special offer, the starter pack, four coin
/// bundles, three bigger packs; then whatever else the catalogue sells; and last "more". Contents and prices
/// come from "Configs/ShopConfigs"; an entry it lacks shows as not available.
/// </summary>
public static class ShopTemplates
{
    public const string ShopPath = "UI/layer/ShopLayer";
    public const float TitleHeight = 150f;
    public const float ItemSpacing = 16f;
    /// <summary>The home screen's top bar covers the page's top.</summary>
    public const float PageTopBar = 120f;
    public const string VideoSlot = "";

    /// <summary>The catalogue titles in item order; <see cref="VideoSlot"/> is the coin video.</summary>
    public static readonly string[] Layout =
    {
        ShopLayer.PassTitle, VideoSlot, "removeads", ShopLayer.SpecialTitle, "starterpack",
        "coins_1000", "coins_2500", "coins_6000", "coins_15000", "bigpack", "megapack", "ultimatepack",
    };

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(ShopPath, p => Build(p, isPage: false, ShopConfigs.Load()).Node);
        templates.Register(PurchaseComplete.Path, PurchaseCompleteTemplate.Build);
    }

    /// <summary>The page instance of the shop, filling <paramref name="page"/>; drags across it go to <paramref name="pages"/>.</summary>
    public static ShopLayer BuildPage(Node page, ScrollView? pages)
    {
        var shop = Build(page, isPage: true, ShopConfigs.Load());
        var list = shop.m_scrollRect?.Node.GetComponent<ShopScroll>();
        if (list != null) list.anotherScrollRect = pages;
        return shop;
    }

    /// <summary>A shop of <paramref name="catalogue"/> (null: a catalogue that could not be read) under <paramref name="parent"/>.</summary>
    public static ShopLayer Build(Node parent, bool isPage, ShopConfigs? catalogue)
    {
        var root = UiFactory.CreateNode(parent, "ShopLayer", new Vector2(720, 1280));
        root.StretchToParent = true;
        root.SetActive(false);
        var ui = root.AddComponent<ShopLayer>();
        ui.m_isPage = isPage;
        ui.enableUiAni = false;
        ui.isPointer = false;
        if (!isPage)
        {
            var bg = UiSkin.Image(root, "Bg", "bg/bg2", new Vector2(720, 1280), UiPictures.SkyTop);
            bg.Node.AddComponent<CoverParent>();
        }
        float top = isPage ? PageTopBar : 0f;
        var content = List(root, ui, top + TitleHeight + ItemSpacing);
        Items(content, ui, catalogue);
        Title(root, ui, top, isPage);
        root.SetActive(true);
        return ui;
    }

    private static Node List(Node root, ShopLayer ui, float topPadding)
    {
        var view = UiFactory.CreateNode(root, "ScrollView", new Vector2(720, 1280));
        view.StretchToParent = true;
        var content = UiFactory.CreateNode(view, "Content", new Vector2(720, 100));
        content.Anchor = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        var layout = content.AddComponent<VerticalLayout>();
        layout.Spacing = ItemSpacing;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.Padding = new RectPadding(0, 0, topPadding, 40);
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Before the scroll view, so it sees each drag first.
        view.AddComponent<ShopScroll>();
        var scroll = view.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.Content = content;
        ui.m_scrollRect = scroll;
        return content;
    }

    private static void Items(Node content, ShopLayer ui, ShopConfigs? catalogue)
    {
        var host = content.Host;
        int heap = 0;
        for (int i = 0; i < Layout.Length; i++)
        {
            string title = Layout[i];
            if (title == VideoSlot)
            {
                (ui.m_videoBtn, ui.m_videoCountDownObj) = ShopCards.Video(content);
                continue;
            }
            bool coins = title.StartsWith(Framework.Store.ProductNames.CoinsPrefix, StringComparison.Ordinal);
            if (coins) heap++;
            var config = catalogue?.Find(title);
            if (config == null)
            {
                if (catalogue != null) host.Log.Warning($"Shop: the catalogue has no \"{title}\"; its item shows as not available.");
                ShopCards.Missing(content, "Item" + i, title);
                continue;
            }
            if (i == ShopLayer.PassItem)
            {
                // The pass's own offer sells it when the game has one; else it is sold here.
                if (host.Templates.Has(ShopLayer.PassOfferPath)) ShopCards.Pass(content).OnClick.AddListener(ui.ShowSolenPass);
                else ui.m_shopItems.Add(ShopCards.PassForSale(content, config));
                continue;
            }
            if (i == ShopLayer.SpecialItem)
            {
                Special(content, ui, config);
                continue;
            }
            string picture = i == ShopLayer.RemoveAdsItem ? ShopArt.NoAds : ShopArt.Pack(PackKind(title));
            ui.m_shopItems.Add(coins ? ShopCards.Coins(content, "Item" + i, config, heap) : ShopCards.Bundle(content, "Item" + i, config, picture));
        }
        // Entries added to the catalogue after the fixed ones show after them.
        for (int i = 0; catalogue != null && i < catalogue.configs.Length; i++)
        {
            var config = catalogue.configs[i];
            if (config == null || Array.IndexOf(Layout, config.title) >= 0) continue;
            bool coinsOnly = (config.list == null || config.list.Count == 0) && config.unlimitLife <= 0 && config.lives <= 0 && !config.isRemoveAd;
            ui.m_shopItems.Add(coinsOnly
                ? ShopCards.Coins(content, "Extra" + i, config, 2)
                : ShopCards.Bundle(content, "Extra" + i, config, ShopArt.Pack(2)));
        }
        ui.m_moreBtn = ShopCards.More(content);
    }

    private static int PackKind(string title) => title switch
    {
        "starterpack" => 1,
        "bigpack" => 2,
        _ => 3,
    };

    /// <summary>The special offer: child 0 to buy it, child 1 once it is bought.</summary>
    private static void Special(Node content, ShopLayer ui, RewardConfig config)
    {
        var holder = UiFactory.CreateNode(content, "SpecialItem", new Vector2(ShopCards.Width, 200));
        var buy = ShopCards.Bundle(holder, "Buy", config, ShopArt.Pack(3), tag: "SALE");
        holder.Size = buy.Node.Size;
        ui.m_shopItems.Add(buy);
        ShopCards.Bought(holder, "Bought", config, ShopArt.Pack(3), buy.Node.Size.Y).SetActive(false);
    }

    /// <summary>The title bar over the list: the band, the word, and in the pop-up the coin bar and the close button.</summary>
    private static void Title(Node root, ShopLayer ui, float top, bool isPage)
    {
        var title = UiFactory.CreateNode(root, "title", new Vector2(720, TitleHeight));
        title.Anchor = new Vector2(0.5f, 1f);
        title.Pivot = new Vector2(0.5f, 1f);
        title.AnchoredPosition = new Vector2(0, -top);
        ui.m_titleObj = title;
        var band = UiSkin.Image(title, "Band", ShopArt.TitleBand, new Vector2(2400, TitleHeight), new Color(0.2f, 0.2f, 0.5f));
        band.Type = ImageType.Sliced;
        var ribbon = UiSkin.Image(title, "Ribbon", UiSkin.Ribbon, new Vector2(300, 96), UiSkin.RedColor, new Vector2(0, 4));
        ribbon.Type = ImageType.Sliced;
        ribbon.RaycastTarget = false;
        var word = UiFactory.CreateLabel(ribbon.Node, "Text", "Shop", 50, new Vector2(240, 70), Color.White, position: new Vector2(0, 6));
        UiSkin.Outline(word, Color.White, new Color(0.45f, 0.08f, 0.08f), 3.5f);
        word.RaycastTarget = false;
        if (isPage) return;
        var bar = CoinBar.Create(title, new Vector2(-215, 4));
        bar.m_isAdapter = false;
        bar.Node.Name = "coinBar";
        bar.Node.Find("Coin")!.Name = "Image";
        var close = UiSkin.Button(title, "CloseBtn", UiSkin.Close, new Vector2(84, 84), null, null, UiSkin.RedColor, new Vector2(300, 4));
        close.Node.AddComponent<ButtonTran>();
        ui.m_closeBtn = close;
    }
}
