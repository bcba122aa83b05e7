using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.Team.Boards;

/// <summary>
/// The leaderboard page's two tabs, Players and Teams. Below the level at which teams open it only says so.
/// Each board is made once, beside the bar, on its first showing, and asks for its list again each time its
/// tab is shown.
/// </summary>
public sealed class BoardTopBg : Component
{
    public enum Board { Players, Teams }

    public Button? m_playerBtn;
    public Button? m_teamsBtn;
    /// <summary>Index 0 the tab selected, 1 not selected.</summary>
    public Picture?[] m_playerSprites = new Picture?[2];
    public Picture?[] m_teamsSprites = new Picture?[2];
    public Node? m_workSoon;
    public Node? m_playersPanel;
    public Node? m_teamsPanel;

    protected override bool Updates => false;

    /// <summary>The board shown last, or null before any.</summary>
    public Board? Selected { get; private set; }

    protected override void Start()
    {
        if (GlobalData.level < TeamControl.OpenLevel)
        {
            m_workSoon?.SetActive(true);
            Node.SetActive(false);
            return;
        }
        m_workSoon?.SetActive(false);
        m_playerBtn?.OnClick.AddListener(ShowPlayers);
        m_teamsBtn?.OnClick.AddListener(ShowTeams);
        // The page picks its first board itself, silently: it may be off screen.
        Select(Board.Players);
    }

    public void ShowPlayers()
    {
        SoundManager.Instance.PlayButton();
        Select(Board.Players);
    }

    public void ShowTeams()
    {
        SoundManager.Instance.PlayButton();
        Select(Board.Teams);
    }

    public void Show()
    {
        Node.SetActive(true);
        ShowPlayers();
    }

    private void Select(Board board)
    {
        Selected = board;
        TeamTopBar.Look(m_playerBtn, m_playerSprites, board == Board.Players);
        TeamTopBar.Look(m_teamsBtn, m_teamsSprites, board == Board.Teams);
        var shown = board == Board.Players ? m_playersPanel ??= Make(PlayersPanel.Path) : m_teamsPanel ??= Make(TeamsPanel.Path);
        m_playersPanel?.SetActive(m_playersPanel == shown);
        m_teamsPanel?.SetActive(m_teamsPanel == shown);
    }

    private Node? Make(string path)
    {
        var parent = Node.Parent!;
        if (Host.Templates.Has(path)) return Host.Templates.Instantiate(path, parent);
        Host.Log.Warning($"Leaderboard: \"{path}\" is not in the game.");
        return null;
    }
}
