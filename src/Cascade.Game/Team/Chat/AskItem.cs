using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Chat;

/// <summary>
/// A lives request's row: who asks, a bar of helps out of five, and for a teammate's request a help button
/// that earns <see cref="HelpCoins"/> coins once. On the player's own request the row collects the helps as
/// they come (each one a free life to claim) and, at five, deletes the request on the server and hides.
/// </summary>
public sealed partial class AskItem : Component
{
    public const int HelpsToFill = MyTeamView.HelpsToFill;
    public const int HelpCoins = 5;
    public const float BarHeight = 58f;
    public const float BarTweenTime = 0.5f;
    public const string FilledLog = "已经获得5个体力，删除体力请求!";

    public Button? m_helpBtn;
    public Label? m_nameText;
    public Label? m_nameText2;
    public Label? m_helpText;
    public Image? m_barImage;
    public float m_barWidth = 293f;
    public int m_livesId;
    public int m_helpCount;

    private bool _own;
    private bool _fetchingHelps;
    private bool _deleted;

    protected override bool Updates => false;

    protected override void Start() => m_helpBtn?.OnClick.AddListener(OnHelpClick);

    /// <summary>Fills the row from the server's entry; the list calls it again at every poll.</summary>
    public void InitData(LivesInfo lives)
    {
        m_livesId = lives.id;
        m_helpCount = lives.helpCount;
        TeamText.Show(m_nameText, lives.userName);
        TeamText.Show(m_nameText2, lives.userName);
        ShowCount();
        bool gold = lives.isGoldenPass == 1;
        m_nameText?.Node.SetActive(!gold);
        m_nameText2?.Node.SetActive(gold);
        SetBar(BarFor(m_helpCount), animate: false);
        var users = UserConfigManager.Instance;
        var config = users.GetConfig();
        config.helpList ??= new List<int>();
        if (m_helpBtn != null && config.helpList.Contains(m_livesId)) m_helpBtn.Interactable = false;
        _own = lives.userId == config.userInfo!.id;
        if (_own)
        {
            if (users.CountHelpsOf(lives.id) < lives.helpCount) FetchHelps();
            else if (lives.helpCount >= HelpsToFill) Finish();
        }
        else if (lives.helpCount >= HelpsToFill) Node.SetActive(false);
    }

    /// <summary>The bar's width for a number of helps.</summary>
    public float BarFor(int helps) => m_barWidth * Math.Clamp(helps, 0, HelpsToFill) / HelpsToFill;

    private void ShowCount()
    {
        if (m_helpText != null)
            m_helpText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", m_helpCount, HelpsToFill);
    }

    private void SetBar(float width, bool animate)
    {
        if (m_barImage == null) return;
        var bar = m_barImage.Node;
        bar.KillTweens();
        if (animate) bar.SizeTo(new Vector2(width, BarHeight), BarTweenTime);
        else bar.Size = new Vector2(width, BarHeight);
    }

    // ---------------- the player's own request ----------------

    private void FetchHelps()
    {
        if (_fetchingHelps) return;
        _fetchingHelps = true;
        TeamManager.Instance.GetLivesHelps(m_livesId, OnHelpsList, _ => _fetchingHelps = false);
    }

    /// <summary>The helps on the player's request: each new one is kept as a free life to claim.</summary>
    public void OnHelpsList(TeamReply<List<HelpInfo>> reply)
    {
        _fetchingHelps = false;
        if (reply.data == null) return;
        var users = UserConfigManager.Instance;
        var list = users.GetConfig().helpInfoList!;
        var helps = reply.data;
        for (int i = 0; i < helps.Count; i++)
        {
            // Only helps on this request: a reply can never turn into lives for another one.
            if (helps[i].livesId != m_livesId && helps[i].livesId != 0) continue;
            if (HasHelpInfo(helps[i].id)) continue;
            helps[i].livesId = m_livesId;
            list.Add(helps[i]);
        }
        users.SaveConfig();
        EventCenter.Instance.Dispatch(EventNames.OnUpdateFreeLivesNum);
        if (helps.Count >= HelpsToFill && !IsDestroyed) Finish();
    }

    public static bool HasHelpInfo(int id)
    {
        var list = UserConfigManager.Instance.GetConfig().helpInfoList!;
        for (int i = 0; i < list.Count; i++) if (list[i].id == id) return true;
        return false;
    }

    // Five helps: the request has done its work.
    private void Finish()
    {
        Node.SetActive(false);
        if (_deleted) return;
        _deleted = true;
        TeamManager.Instance.DeleteLives(m_livesId);
        Host.Log.Info(FilledLog);
    }

    // ---------------- helping a teammate ----------------

    public void OnHelpClick()
    {
        if (m_helpBtn == null || !m_helpBtn.Interactable) return;
        SoundManager.Instance.PlayButton();
        m_helpBtn.Interactable = false;
        TeamManager.Instance.SetLivesHelp(m_livesId, OnHelpSent, OnHelpFailed);
    }

    /// <summary>The request counts as helped on this device whatever the server said; only a yes pays.</summary>
    public void OnHelpSent(TeamReply reply)
    {
        var users = UserConfigManager.Instance;
        var config = users.GetConfig();
        config.helpList ??= new List<int>();
        if (!config.helpList.Contains(m_livesId)) config.helpList.Add(m_livesId);
        users.SaveConfig();
        if (reply.IsRefused)
        {
            if (!IsDestroyed && TeamText.IsPlainMessage(reply.msg)) TeamControl.Instance?.ShowTip(reply.msg, TeamControl.TipBelow);
            return;
        }
        // Earned once the server said yes, even if the row went meanwhile; the flight only shows it.
        PayHelp();
        if (IsDestroyed) return;
        if (m_helpBtn != null) m_helpBtn.Interactable = false;
        PlayHelpReward();
        m_helpCount = Math.Min(m_helpCount + 1, HelpsToFill);
        ShowCount();
        SetBar(BarFor(m_helpCount), animate: true);
    }

    public void OnHelpFailed(string message)
    {
        if (IsDestroyed) return;
        if (m_helpBtn != null) m_helpBtn.Interactable = true;
        UITools.ShowTip(message);
    }
}
