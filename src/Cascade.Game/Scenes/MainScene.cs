using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home;

namespace Cascade.Game.Scenes;

/// <summary>
/// Builds the home scene: the canvas; the paged view with its five pages (shop, team, home, leaderboard,
/// settings; the home page with the level button and the side panels in the middle); the top bar with lives
/// and coins; the tab bar; the touch blocker; the pop-up roots; the music; and the home controller wired to
/// them. The view and the controller are switched on last, so every reference is in place when they wake.
/// </summary>
public static partial class MainScene
{
    public const string Name = "MainScene";
    public const int ShopPage = 0;
    public const int TeamPage = 1;
    public const int HomePage = PageView.HomePage;
    public const int RankPage = 3;
    public const int SettingsPage = 4;
    public const float DragSensitivity = 2.5f;

    public static MainControl Build(Scene scene)
    {
        // The framework's own pictures (pill, dot, glow); registered only where no art took their names.
        UiPictures.Register(scene.Root.Host.Pictures);
        var canvas = UiCanvas.Create(scene, UiRoots.CanvasName).Node;

        var viewNode = canvas.CreateChild("PageView");
        viewNode.StretchToParent = true;
        viewNode.SetActive(false);
        // The page view comes first on the node, so it sees each drag before the scroll view uses it.
        var pageView = viewNode.AddComponent<PageView>();
        var scroll = viewNode.AddComponent<ScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Inertia = false;
        scroll.SnapToPages = false;
        scroll.Movement = ScrollMovement.Elastic;
        pageView.m_scrollRect = scroll;
        pageView.sensitivity = DragSensitivity;
        var content = viewNode.CreateChild("Content");
        scroll.Content = content;

        var areaPage = ShopPageParts(content, scroll);
        var teamPage = BuildTeamPage(content);
        var home = HomePageParts(content);
        var broadPage = BuildRankPage(content);
        var settingPage = BuildSettingsPage(content);

        var top = TopBar(canvas, out var coinButton, out var livesButton);
        var bottom = TabBar(canvas);

        var touchPanel = UiFactory.CreateBlocker(canvas, "TouchPanel").Node;
        touchPanel.SetActive(false);
        SaveNotice.Install(canvas, TopBarHeight + 10f);
        UiRoots.Install(scene);
        SceneMusic.Create(scene.Root);

        var controllerNode = scene.Root.CreateChild("MainControl");
        controllerNode.SetActive(false);
        var control = controllerNode.AddComponent<MainControl>();
        control.m_canvasRoot = canvas;
        control.m_startBtn = home.StartButton;
        control.m_levelText = home.LevelTexts;
        control.m_topPanel = top;
        control.m_bottomPanel = bottom;
        control.m_bookPanel = home.BookPanel;
        control.m_rightPanel = home.RightPanel;
        control.m_leftPanel = home.LeftPanel;
        control.m_coinBtn = coinButton;
        control.m_livesBtn = livesButton;
        control.m_areaPage = areaPage;
        control.m_broadPage = broadPage;
        control.m_mainPage = home.Page;
        control.m_teamPage = teamPage;
        control.m_settingPage = settingPage;
        control.m_touchPanel = touchPanel;
        control.m_pageView = pageView;
        home.PassButton.OnClick.AddListener(control.ShowSolenPass);

        viewNode.SetActive(true);
        controllerNode.SetActive(true);
        return control;
    }

    /// <summary>A page: a node the paged view sizes, with a background that covers it.</summary>
    private static Node Page(Node content, string name, string background)
    {
        var page = UiFactory.CreateNode(content, name, new Vector2(720, 1280));
        // On a narrow screen the background covers the taller page by reaching past its sides; the mask keeps it
        // off the neighbouring pages.
        page.AddComponent<RectMask>();
        var bg = UiSkin.Image(page, "Bg", background, new Vector2(720, 1280), UiPictures.SkyTop);
        bg.Node.AddComponent<CoverParent>();
        return page;
    }
}
