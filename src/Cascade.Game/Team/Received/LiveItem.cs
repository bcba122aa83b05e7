using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Flights;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Received;

/// <summary>
/// One received life: who gave it and an add button. Claiming copies the row's heart onto the main UI root,
/// flies it to the lives counter and, as it lands, adds the life and marks the help claimed in one step, so
/// a life is added once and a help is never marked without its life.
/// </summary>
public sealed class LiveItem : Component
{
    public const float PopTime = 0.4f;
    public const float FlyTime = 0.6f;

    public Label? m_nameText;
    public Button? m_addBtn;
    public Image? m_heartObj;
    public HelpInfo? m_helpInfo;
    public Action<int>? claimedAction;
    public bool m_isClaiming;

    private FreeLives? _list;

    protected override bool Updates => false;

    protected override void Start() => m_addBtn?.OnClick.AddListener(OnAddLivesEvent);

    public void InitData(HelpInfo help, Action<int> action, FreeLives? list = null)
    {
        m_helpInfo = help;
        claimedAction = action;
        _list = list;
        TeamText.Show(m_nameText, help.userName);
    }

    public void OnAddLivesEvent()
    {
        if (m_isClaiming || m_helpInfo == null) return;
        SoundManager.Instance.PlayButton();
        bool room = _list?.RoomForLife() ?? !EnergyManager.Instance.IsEnergyFull();
        if (!room)
        {
            var page = TeamControl.Instance;
            if (page != null) page.ShowTip(FreeLives.FullTip, TeamControl.TipBelow);
            else UITools.ShowToast(FreeLives.FullTip);
            return;
        }
        m_isClaiming = true;
        if (m_addBtn != null) m_addBtn.Interactable = false;
        ClaimLife();
    }

    /// <summary>The heart's flight, owned by the heart itself on the main UI root, so it outlives the row and
    /// the pop-up.</summary>
    public void ClaimLife()
    {
        var root = UiRoots.Main();
        var from = m_heartObj != null ? m_heartObj.Node.Position : Node.Position;
        var heart = UiSkin.Image(root, "FreeLife", "ui/heart", m_heartObj?.Node.Size ?? new Vector2(80, 80), UiSkin.RedColor);
        heart.RaycastTarget = false;
        heart.Node.Position = from;
        UITools.PopIn(heart.Node, 0f, 1f);
        var sparkle = Host.Templates.Instantiate(HomeFlightTemplates.CoinCollectPath, root);
        if (sparkle != null) sparkle.Position = from;
        SoundManager.Instance.PlaySound("coin_appear");
        var help = m_helpInfo!;
        var action = claimedAction;
        // Credited and marked used as it is claimed: the heart only shows it, so closing the game while it
        // flies neither loses the life nor leaves the help to claim again.
        EnergyManager.Instance.AddEnergy(1);
        SaveDataManager.Instance.RequestSave();
        SaveDataManager.Instance.Flush();
        FreeLives.MarkClaimed(help.id);
        var target = GlobalData.lifeBarPos;
        Host.Tweens.Sequence(heart.Node)
            .AppendInterval(PopTime)
            .Append(heart.Node.MoveTo(target, FlyTime))
            .AppendCallback(() =>
            {
                var landing = Host.Templates.Instantiate(HomeFlightTemplates.CoinCollectPath, root);
                if (landing != null) landing.Position = target;
                action?.Invoke(help.id);
            })
            .Append(heart.FadeTo(0f, 0.1f))
            .AppendCallback(() => heart.Node.Destroy());
    }
}
