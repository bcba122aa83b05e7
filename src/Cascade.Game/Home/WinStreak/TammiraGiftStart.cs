using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.WinStreak;

/// <summary>
/// The win-streak gift on the level start pop-up: the gift box and the progress strip under it show the saved
/// streak (the template's own pictures stand for no streak), and the box and the info button open the gift's
/// info pop-up in the start pop-up's place. It sits two levels below the start pop-up's root.
/// </summary>
public sealed class TammiraGiftStart : Component
{
    public const int MaxStreak = 3;

    public Button? m_boxBtn;
    public Button? m_infoBtn;
    public Image? m_jingduImage;
    /// <summary>Progress and box pictures by streak; entries 1 to 3 are used.</summary>
    public Picture?[] m_jingduSps = new Picture?[MaxStreak + 1];
    public Picture?[] m_boxSps = new Picture?[MaxStreak + 1];

    /// <summary>The streak shown.</summary>
    public int Streak { get; private set; }

    protected override bool Updates => false;

    protected override void Start()
    {
        LevelPopups.Bind(m_boxBtn, OnOpenInfo);
        LevelPopups.Bind(m_infoBtn, OnOpenInfo);
        ShowStreak();
    }

    public void ShowStreak()
    {
        Streak = SavedStreak(Host);
        if (Streak <= 0) return;
        var box = m_boxBtn?.GetComponent<Image>();
        if (box != null && m_boxSps[Streak] != null) box.Picture = m_boxSps[Streak];
        if (m_jingduImage != null && m_jingduSps[Streak] != null) m_jingduImage.Picture = m_jingduSps[Streak];
    }

    /// <summary>The gift's info pop-up, in place of the start pop-up, which comes back when it closes.</summary>
    public void OnOpenInfo()
    {
        SoundManager.Instance.PlaySound("button");
        var opener = Node.Parent?.Parent;
        var node = HomeLayers.Open(LevelPopups.GiftLayer, GlobalData.uiRoot);
        if (node == null || opener == null) return;
        var layer = node.GetComponent<BaseUI>();
        if (layer != null) layer.preObj = opener;
        opener.SetActive(false);
    }

    /// <summary>The saved streak, 0 to 3; anything else in an old or broken save reads as its nearest end.</summary>
    public static int SavedStreak(GameHost host)
    {
        int saved = SaveDataManager.Instance.GetSingleData().winCount;
        int streak = Math.Clamp(saved, 0, MaxStreak);
        if (streak != saved) host.Log.Warning($"Win streak: the save holds {saved}; showing {streak}.");
        return streak;
    }
}
