using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Team.Info;

/// <summary>
/// The little bubble a leaderboard row opens over its logo: one button that opens the team's info pop-up. It
/// hangs below the logo with its arrow up (<see cref="ShowUp"/>) or stands above it with its arrow down
/// (<see cref="ShowDown"/>), and goes at the end of the next touch, wherever that touch was.
/// </summary>
public sealed class ViewTeam : Component
{
    public const string Path = "team/ViewTeam";
    public static readonly Vector2 UpPivot = new(0.25f, 1.2f);
    public static readonly Vector2 DownPivot = new(0.25f, -0.2f);

    public Node? m_upObj;
    public Node? m_downObj;
    public Button? m_viewBtn;
    public int teamId;
    public bool closeOnTouch = true;

    // The touch that opened the bubble ends in the frame it appeared; only a later one closes it.
    private long _shownFrame = -1;

    protected override void Awake() => m_viewBtn?.OnClick.AddListener(OnView);

    protected override void OnEnable()
    {
        closeOnTouch = true;
        _shownFrame = Clock.FrameCount;
    }

    public void ShowUp(int team) => Show(team, UpPivot, up: true);

    public void ShowDown(int team) => Show(team, DownPivot, up: false);

    private void Show(int team, Vector2 pivot, bool up)
    {
        teamId = team;
        Node.Pivot = pivot;
        m_upObj?.SetActive(up);
        m_downObj?.SetActive(!up);
        UITools.PopInSoft(Node, 0f, 1f);
    }

    public void OnView()
    {
        SoundManager.Instance.PlaySound("button");
        TeamInfo.Open(Host)?.InitOtherTeamInfo(teamId);
    }

    protected override void Update()
    {
        if (!closeOnTouch || !Host.InputFrame.PointerReleased || Clock.FrameCount <= _shownFrame) return;
        closeOnTouch = false;
        Node.Destroy();
    }
}
