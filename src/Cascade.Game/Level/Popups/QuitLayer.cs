using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Board;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>
/// Asks the player to confirm leaving a level in progress. Quitting counts as losing: the win streak and the
/// books of the level are gone, and the level failed pop-up follows. When there is something to lose (and the
/// books event has opened), a warning shows first and a second confirm quits.
/// </summary>
public sealed class QuitLayer : BaseUI
{
    public Button? m_quitBtn;
    public Button? m_closeBtn;
    /// <summary>The question, and the warning that replaces it.</summary>
    public Node? m_pane11;
    public Node? m_panel2;
    public Label? m_numText;

    public bool Quit { get; private set; }

    protected override void Start()
    {
        LevelPopups.Bind(m_closeBtn, OnCloseEvent);
        LevelPopups.Bind(m_quitBtn, OnQuitClick);
    }

    /// <summary>True when quitting now would cost a win streak or books gathered.</summary>
    public static bool HasSomethingToLose()
    {
        var save = SaveDataManager.Instance;
        if (GameConfig.Instance.OpenBooksLevel >= save.GetWallet().curLevel) return false;
        return GlobalData.wonBooks > 0 || save.GetSingleData().winCount > 0;
    }

    public void OnQuitClick()
    {
        if (Quit || isClosing) return;
        SoundManager.Instance.PlaySound("button");
        if (m_pane11 != null && m_pane11.ActiveSelf && HasSomethingToLose())
        {
            m_pane11.SetActive(false);
            m_panel2?.SetActive(true);
            return;
        }
        var control = GameControl.Instance;
        // A level already won (a cascade booked it while this was open) or already lost is not quit.
        if (control == null || control.IsDestroyed || control.m_levelDone || control.m_resultShown)
        {
            Host.Log.Info("The level has already ended; nothing to quit.");
            OnCloseEvent();
            return;
        }
        Quit = true;
        if (SoundManager.Instance.musicOn) SceneMusic.Find()?.Pause();
        GlobalData.wonBooks = 0;
        SaveDataManager.Instance.GetSingleData().winCount = 0;
        SaveDataManager.Instance.RequestSave();
        Node.Destroy();
        control.StopBoard();
        control.is_quit = true;
        control.OnShowLose();
    }
}
