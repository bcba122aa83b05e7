using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Sound;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Books;

/// <summary>
/// The event's start pop-up: what the event is, the current stage with its reward and the time left, and a
/// play button that goes straight to the level's start pop-up.
/// </summary>
public sealed class BookBeginLayer : BookEventLayer
{
    public const string BooksTitle = "Book Hunt";
    public const string DronesTitle = "Drone Hunt";
    public const string BooksDetail = "Win levels to collect Books and unlock the rewards on the way!";
    public const string DronesDetail = "Win levels to collect Drones and unlock the rewards on the way!";

    public Button? m_closeBtn;
    public Button? m_playBtn;
    public Label? m_detailText;
    public Label? m_titleText;
    /// <summary>The panel's picture in the drones period.</summary>
    public Picture? m_bgSprite;

    protected override void Start()
    {
        LevelPopups.Bind(m_closeBtn, OnCloseEvent);
        LevelPopups.Bind(m_playBtn, OnPlay);
        InitView();
    }

    public void InitView()
    {
        if (!LoadStage()) return;
        bool drones = IsDrones;
        if (drones && m_bgSprite != null && bg?.GetComponent<Image>() is { } panel) panel.Picture = m_bgSprite;
        if (m_titleText != null) m_titleText.Text = drones ? DronesTitle : BooksTitle;
        if (m_detailText != null) m_detailText.Text = drones ? DronesDetail : BooksDetail;
        ShowProgress();
    }

    /// <summary>Play: this pop-up and the list behind it go, and the level's start pop-up opens.</summary>
    public void OnPlay()
    {
        if (isClosing) return;
        isClosing = true;
        SoundManager.Instance.PlaySound("button");
        if (preObj != null && !preObj.IsDestroying) preObj.Destroy();
        Node.Destroy();
        HomeLayers.Open(MainControl.LevelLayerPath, GlobalData.uiRoot);
    }
}
