using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Sound;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.WinStreak;

/// <summary>
/// The win-streak gift's info pop-up: what each step of the streak gives at the start of a level, with a flag
/// on the step the player stands on (none before the first win). Play and close lead back to the level start
/// pop-up that opened it, or, opened on its own, to a fresh one.
/// </summary>
public sealed class TamiraGiftLayer : BaseUI
{
    public Button? m_playBtn;
    public Button? m_closeBtn;
    /// <summary>One flag per step, all hidden in the template.</summary>
    public Node?[] m_qiziObjs = new Node?[TammiraGiftStart.MaxStreak];
    /// <summary>The steps' markers on the track, lit up to the streak.</summary>
    public Image?[] m_markers = new Image?[TammiraGiftStart.MaxStreak];
    public Picture? m_markerLit;

    /// <summary>The flag shown (0 to 2), or -1 for none.</summary>
    public int FlagShown { get; private set; } = -1;

    protected override void Start()
    {
        LevelPopups.Bind(m_playBtn, OnClose);
        LevelPopups.Bind(m_closeBtn, OnClose);
        int streak = TammiraGiftStart.SavedStreak(Host);
        FlagShown = streak - 1;
        for (int i = 0; i < m_qiziObjs.Length; i++) m_qiziObjs[i]?.SetActive(i == FlagShown);
        for (int i = 0; i < m_markers.Length; i++)
            if (i < streak && m_markers[i] != null && m_markerLit != null) m_markers[i]!.Picture = m_markerLit;
    }

    public void OnClose()
    {
        if (isClosing) return;
        if (preObj != null && !preObj.IsDestroying)
        {
            OnCloseEvent();
            return;
        }
        isClosing = true;
        SoundManager.Instance.PlaySound("button");
        Node.Destroy();
        HomeLayers.Open(LevelPopups.StartLayer, GlobalData.uiRoot);
    }
}
