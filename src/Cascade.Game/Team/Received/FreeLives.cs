using System.Globalization;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Engine;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Scenes;

namespace Cascade.Game.Team.Received;

/// <summary>
/// The lives teammates gave on the player's requests and that are not claimed yet, one row each. Claiming a
/// row flies its heart to the lives counter and adds the life as it lands; a claim is refused while the lives,
/// counting the hearts still in the air, are full. The request button leads to the team page.
/// </summary>
public sealed class FreeLives : BaseUI
{
    public const string RowPath = "team/FreeLives/liveItem";
    public const string FullTip = "Your lives are full.";

    public Button? m_closeBtn;
    public Button? m_requestBtn;
    public Label? m_totalText;
    public ScrollView? m_scrollRect;
    /// <summary>Shown when there is nothing to claim.</summary>
    public Node? m_frame;

    private readonly List<LiveItem> _rows = new();

    public IReadOnlyList<LiveItem> Rows => _rows;

    protected override void Start()
    {
        LevelPopups.Bind(m_closeBtn, OnCloseEvent);
        LevelPopups.Bind(m_requestBtn, OnRequestClick);
        InitView();
    }

    public void InitView()
    {
        var content = m_scrollRect?.Content;
        var list = UserConfigManager.Instance.GetConfig().helpInfoList!;
        for (int i = 0; i < list.Count && content != null; i++)
        {
            if (list[i].isUse) continue;
            var row = Host.Templates.Instantiate(RowPath, content)?.GetComponent<LiveItem>();
            if (row == null) break;
            row.InitData(list[i], OnLifeClaimed, this);
            _rows.Add(row);
        }
        m_frame?.SetActive(_rows.Count == 0);
        if (m_totalText != null) m_totalText.Text = _rows.Count.ToString(CultureInfo.InvariantCulture);
        content?.GetComponent<LayoutGroup>()?.LayoutNow();
    }

    /// <summary>Whether one more life fits: lives not unlimited and below the maximum (a claimed life counts at
    /// once, while its heart still flies).</summary>
    public bool RoomForLife() => !EnergyManager.Instance.IsEnergyFull();

    /// <summary>A claimed life landed: the list is built again without it.</summary>
    public void OnLifeClaimed(int id)
    {
        if (IsDestroyed) return;
        for (int i = 0; i < _rows.Count; i++) _rows[i].Node.Destroy();
        _rows.Clear();
        InitView();
    }

    public void OnRequestClick()
    {
        SoundManager.Instance.PlayButton();
        isClosing = true;
        if (preObj != null && !preObj.IsDestroying) preObj.SetActive(true);
        Node.Destroy();
        EventCenter.Instance.Dispatch(EventNames.RefreshBtn, MainScene.TeamPage);
    }

    /// <summary>Marks the received help <paramref name="id"/> as claimed, saves and tells the lives badge.</summary>
    public static void MarkClaimed(int id)
    {
        var users = UserConfigManager.Instance;
        var list = users.GetConfig().helpInfoList!;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].id != id || list[i].isUse) continue;
            list[i].isUse = true;
            break;
        }
        users.SaveConfig();
        EventCenter.Instance.Dispatch(EventNames.OnUpdateFreeLivesNum);
    }
}
