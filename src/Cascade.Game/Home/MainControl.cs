using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Startup;

namespace Cascade.Game.Home;

/// <summary>
/// The home scene's controller. On creation it points the pop-up roots at this scene, fits the pages to narrow
/// screens and writes the level on the level button; when it starts it fades the loading overlay away and
/// binds the top-bar buttons; once the overlay is gone it records where reward flights aim, runs the weekly
/// offer checks and the remove-ads check and, after a won level, the return sequence. Its concerns live in
/// the partial files beside this one.
/// </summary>
public sealed partial class MainControl : Component
{
    public const string LevelPrefix = "Level ";

    // ---- set by the scene ----
    /// <summary>Parent of the bookmark effect of the book flight.</summary>
    public Node? m_canvasRoot;
    /// <summary>The level button; its parent carries the button's animation.</summary>
    public Button? m_startBtn;
    /// <summary>The level button's labels: normal, hard, super hard.</summary>
    public Label?[] m_levelText = new Label?[3];
    /// <summary>The top bar, holding "coinBar/Image" and "lifeBar/heartImage".</summary>
    public Node? m_topPanel;
    /// <summary>The tab bar; its child 2 is the tab reward icons fly to.</summary>
    public Node? m_bottomPanel;
    public Node? m_bookPanel;
    /// <summary>Right side panel; child 0 is the pass circle.</summary>
    public Node? m_rightPanel;
    /// <summary>Left side panel; child 1 is the carnival button's slot.</summary>
    public Node? m_leftPanel;
    public Button? m_coinBtn;
    public Button? m_livesBtn;
    public Node? m_areaPage;
    public Node? m_broadPage;
    public Node? m_mainPage;
    public Node? m_teamPage;
    public Node? m_settingPage;
    /// <summary>Full-screen blocker that swallows touches while the return sequence plays.</summary>
    public Node? m_touchPanel;
    /// <summary>The paged view; when the window changes shape the pages are fitted again.</summary>
    public PageView? m_pageView;

    // ---- own state ----
    /// <summary>A weekly pop-up fell due during the return sequence and opens at its end.</summary>
    public bool pendingCirclePack;
    public bool pendingCarnieReward;

    private Action<object?>? _onGetReward;
    private Action<object?>? _flyLives;
    private Action<object?>? _buttonAction;

    protected override bool Updates => false;

    /// <summary>The home controller of the loaded home scene, or null outside it.</summary>
    public static MainControl? Instance
    {
        get
        {
            var c = GameHost.CurrentOrNull?.Services.Find<InstanceSlot>()?.Controller;
            return c == null || c.IsDestroyed ? null : c;
        }
        private set => GameHost.Current.Services.Get<InstanceSlot>().Controller = value;
    }

    private sealed class InstanceSlot
    {
        public MainControl? Controller;
    }

    /// <summary>The overlay this screen opened, until it has faded away.</summary>
    public LoadingLayer? Overlay { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        var scene = Host.Scenes.ActiveScene;
        GlobalData.uiRoot = scene.Find("Canvas/UIRoot");
        GlobalData.uiRoot2 = scene.Find("Canvas/UIRoot2");
        GlobalData.inGame = false;
        AdaptScreen();
        int level = SaveDataManager.Instance.GetWallet().curLevel;
        GlobalData.level = level;
        string text = LevelPrefix + level.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < m_levelText.Length; i++)
            if (m_levelText[i] != null) m_levelText[i]!.Text = text;
        if (m_pageView != null) m_pageView.Relaid += AdaptScreen;
    }

    protected override void Start()
    {
        Overlay = LoadingLayer.OpenAndHide(OnLoadingHidden, GlobalData.uiRoot);
        m_startBtn?.OnClick.AddListener(OnStartClick);
        m_coinBtn?.OnClick.AddListener(OnCoinClick);
        m_livesBtn?.OnClick.AddListener(OnLivesClick);
        _onGetReward = OnGetReward;
        _flyLives = FlyLives;
        _buttonAction = ButtonAction;
        var events = EventCenter.Instance;
        events.AddListener(this, EventNames.OnGetReward, _onGetReward);
        events.AddListener(this, EventNames.FlyLives, _flyLives);
        events.AddListener(this, EventNames.StartButtonAction, _buttonAction);
    }

    protected override void OnDestroy()
    {
        if (m_pageView != null) m_pageView.Relaid -= AdaptScreen;
        var slot = Host.Services.Find<InstanceSlot>();
        if (slot != null && slot.Controller == this) slot.Controller = null;
    }
}
