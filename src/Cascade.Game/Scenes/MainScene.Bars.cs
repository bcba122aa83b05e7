using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home;

namespace Cascade.Game.Scenes;

// The top bar (lives on the left, coins on the right) and the tab bar of the five pages.
public static partial class MainScene
{
    public const float TopBarHeight = 120f;
    public const float TabBarHeight = 150f;
    public const float TabWidth = 144f;

    /// <summary>The tabs in page order: caption and icon.</summary>
    public static readonly (string Caption, string Icon)[] Tabs =
    {
        ("Shop", HomeArt.TabShop),
        ("Team", HomeArt.TabTeam),
        ("Home", HomeArt.TabHome),
        ("Ranks", HomeArt.TabRank),
        ("Settings", HomeArt.TabSettings),
    };

    private static readonly Color PillColor = new(0.12f, 0.14f, 0.2f, 0.88f);
    private static readonly Color TabText = new(1f, 0.97f, 0.86f);

    private static Node TopBar(Node canvas, out Button coinButton, out Button livesButton)
    {
        var top = UiFactory.CreateNode(canvas, "TopPanel", new Vector2(720, TopBarHeight));
        top.Anchor = new Vector2(0.5f, 1f);
        top.Pivot = new Vector2(0.5f, 1f);

        livesButton = LifeBar(top);
        var bar = CoinBar.Create(top, Vector2.Zero);
        // The top bar shrinks as a whole with the screen; a bar shrinking itself too would come out smaller than the lives.
        bar.m_isAdapter = false;
        var coinRoot = bar.Node;
        coinRoot.Name = "coinBar";
        coinRoot.Find("Coin")!.Name = "Image";
        coinRoot.Anchor = new Vector2(1f, 0.5f);
        coinRoot.AnchoredPosition = new Vector2(-150, 0);
        PlusBadge(coinRoot);
        coinButton = coinRoot.AddComponent<Button>();
        coinButton.PressScale = 0.96f;
        return top;
    }

    /// <summary>The life bar: the heart with the count on it, the time to the next life, and the hooks of the lives
    /// widget (its unlimited look and the teammates' free-lives badge).</summary>
    private static Button LifeBar(Node top)
    {
        var root = UiFactory.CreateNode(top, "lifeBar", new Vector2(240, 64));
        root.Anchor = new Vector2(0f, 0.5f);
        root.AnchoredPosition = new Vector2(150, 0);
        var pill = UiSkin.Image(root, "Bg", UiPictures.Toast, new Vector2(220, 56), PillColor, new Vector2(10, 0));
        pill.Type = ImageType.Sliced;
        var heart = UiSkin.Image(root, "heartImage", "ui/heart", new Vector2(78, 72), UiSkin.RedColor, new Vector2(-95, 0));
        heart.RaycastTarget = false;
        var unlimited = UiSkin.Image(heart.Node, "Unlimited", HomeArt.UnlimitedHeart, new Vector2(78, 72), UiSkin.RedColor);
        unlimited.RaycastTarget = false;
        unlimited.Node.SetActive(false);
        var count = UiFactory.CreateLabel(heart.Node, "LifeText", "5", 34, new Vector2(70, 60), Color.White, position: new Vector2(0, 2));
        UiSkin.Outline(count, Color.White, new Color(0.5f, 0.05f, 0.12f), 2.5f);
        count.RaycastTarget = false;
        var time = UiFactory.CreateLabel(root, "TimeText", LifeMgr.FullText, 32, new Vector2(130, 56), Color.White, position: new Vector2(10, 0));
        UiSkin.Outline(time, Color.White, new Color(0.1f, 0.1f, 0.15f), 2f);
        time.RaycastTarget = false;
        var freeLives = Badge(heart.Node, "0");
        freeLives.Node.Parent!.AnchoredPosition = new Vector2(-30, 30);
        freeLives.Node.Parent!.SetActive(false);
        PlusBadge(root);

        var widget = root.AddComponent<LifeMgr>();
        widget.lifeTxt = count;
        widget.timeTxt = time;
        widget.unlimitObj = unlimited.Node;
        widget.m_freeLivesNumText = freeLives;
        ShowStoredLives(widget);

        var button = root.AddComponent<Button>();
        button.PressScale = 0.96f;
        return button;
    }

    // What the bar shows until the lives widget ticks: the stored count, and "Full" at the cap.
    private static void ShowStoredLives(LifeMgr widget)
    {
        int lives = SaveDataManager.Instance.GetWallet().energy;
        widget.lifeTxt!.Text = lives.ToString(CultureInfo.InvariantCulture);
        widget.timeTxt!.Text = lives >= LifeMgr.Max_Life ? LifeMgr.FullText : "";
    }

    private static void PlusBadge(Node bar)
    {
        var plus = UiSkin.Image(bar, "Plus", UiSkin.Plus, new Vector2(46, 46), UiSkin.GreenColor, new Vector2(104, 0));
        plus.RaycastTarget = false;
    }

    /// <summary>The tab bar: child 0 its background, then one button per page.</summary>
    private static Node TabBar(Node canvas)
    {
        var bar = UiFactory.CreateNode(canvas, "BottomPanel", new Vector2(720, TabBarHeight));
        bar.Anchor = new Vector2(0.5f, 0f);
        bar.Pivot = new Vector2(0.5f, 0f);
        bar.SetActive(false);
        // Wider than any window, so the bar reaches both edges; its ends stay off screen.
        var bg = UiSkin.Image(bar, "Bg", HomeArt.TabBar, new Vector2(2400, TabBarHeight + 20), new Color(0.25f, 0.2f, 0.45f), new Vector2(0, -10));
        bg.Type = ImageType.Sliced;
        var buttons = new Button?[Tabs.Length];
        for (int i = 0; i < Tabs.Length; i++) buttons[i] = TabButton(bar, i);
        var ctrl = bar.AddComponent<BottomCtrl>();
        ctrl.m_pageBtns = buttons;
        ctrl.m_nomalSp = UiSkin.Find(canvas.Host, HomeArt.TabLight);
        for (int i = 0; i < buttons.Length; i++)
        {
            int index = i;
            buttons[i]!.OnClick.AddListener(() => ctrl.OnPageItemClick(index));
        }
        bar.SetActive(true);
        return bar;
    }

    /// <summary>A tab: 0 the selected light, 1 the icon (the shop's with its red dot), 2 the caption.</summary>
    private static Button TabButton(Node bar, int index)
    {
        var (caption, icon) = Tabs[index];
        var x = (index - (Tabs.Length - 1) * 0.5f) * TabWidth;
        var tab = UiFactory.CreateImage(bar, "Tab" + index, new Vector2(TabWidth, TabBarHeight), Color.Clear, position: new Vector2(x, 0));
        var button = tab.Node.AddComponent<Button>();
        button.PressScale = 1f;
        var light = UiSkin.Image(tab.Node, "Light", HomeArt.TabLight, new Vector2(TabWidth + 6, TabBarHeight + 12), new Color(1, 1, 1, 0.3f), new Vector2(0, 6));
        light.RaycastTarget = false;
        var image = UiSkin.Image(tab.Node, "Icon", icon, new Vector2(92, 92), UiSkin.PanelColor, new Vector2(0, BottomCtrl.IconRestY));
        image.RaycastTarget = false;
        if (index == 0)
        {
            var dot = UiSkin.Image(image.Node, "Dot", UiPictures.Dot, new Vector2(26, 26), BadgeRed, new Vector2(34, 34));
            dot.Color = BadgeRed;
            dot.RaycastTarget = false;
            dot.Node.SetActive(false);
        }
        var label = UiFactory.CreateLabel(tab.Node, "Label", caption, 26, new Vector2(TabWidth, 32), TabText, position: new Vector2(0, -50));
        UiSkin.Outline(label, TabText, new Color(0.15f, 0.1f, 0.3f), 2.5f);
        label.RaycastTarget = false;
        return button;
    }
}
