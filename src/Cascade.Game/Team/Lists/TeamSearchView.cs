using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Lists;

/// <summary>
/// The Search tab: finds teams whose name holds a typed word of at least three letters, or lists some teams
/// picked by the server. A new list replaces the old one only when its reply has come; a failed request keeps
/// what was shown and says so in a tip. The clear button brings back the start: empty word, the hint
/// text and the show-all button, no rows.
/// </summary>
public sealed class TeamSearchView : Component
{
    public const int MinLetters = 3;
    public const int ListLimit = 50;
    public const string NoneFound = "No team has that name.";
    public static readonly Vector3 HintAt = new(0, -50, 0);

    /// <summary>Makes one row under the list's content.</summary>
    public Func<Node, TeamListItem>? m_item;
    public TeamList? m_scrollRect;
    public Button? m_searchBtn;
    public InputField? m_nameInput;
    public Button? m_xxBtn;
    public Button? m_showBtn;
    public Node? m_txtObj;
    /// <summary>The hint that the word is too short; it fades as one through its opacity group.</summary>
    public Node? m_searchTxt;
    public Node? m_loadPanel;
    private readonly TeamAsk _ask = new();

    protected override bool Updates => false;

    protected override void Awake()
    {
        m_searchBtn?.OnClick.AddListener(OnSearch);
        m_showBtn?.OnClick.AddListener(OnShowAll);
        m_xxBtn?.OnClick.AddListener(OnClearSearch);
        if (m_nameInput != null)
        {
            m_nameInput.CharacterLimit = TeamLimits.TeamName;
            m_nameInput.Submitted += _ => OnSearch();
        }
    }

    /// <summary>The word typed, trimmed, when it has at least three letters as a reader counts them.</summary>
    public static bool TryWord(string? typed, out string word)
    {
        word = (typed ?? "").Trim();
        return new StringInfo(word).LengthInTextElements >= MinLetters;
    }

    public void OnSearch()
    {
        SoundManager.Instance.PlaySound("button");
        if (Busy) return;
        if (!TryWord(m_nameInput?.Text, out var word))
        {
            ShowTooShortHint();
            return;
        }
        var (reply, fail) = Begin(OnSearchResult);
        TeamManager.Instance.GetTeamListRequest(ListLimit, word, reply, fail);
    }

    public void OnShowAll()
    {
        SoundManager.Instance.PlaySound("button");
        if (Busy) return;
        var (reply, fail) = Begin(OnListReceived);
        TeamManager.Instance.GetLessFiftyRequest(reply, fail);
    }

    public void OnClearSearch()
    {
        SoundManager.Instance.PlaySound("button");
        m_nameInput?.SetTextWithoutNotify("");
        m_showBtn?.Node.Parent?.SetActive(true);
        m_txtObj?.SetActive(true);
        m_scrollRect?.Clear();
    }

    /// <summary>A request is on its way; the panel is covered and asks nothing more until it is answered.</summary>
    public bool Busy => _ask.Waiting(Clock);

    private (Action<TeamReply<List<TeamData>>>, Action<string>) Begin(Action<TeamReply<List<TeamData>>> reply)
    {
        m_loadPanel ??= TeamLoading.Cover(Node);
        return _ask.Begin(Clock, reply, OnFailed);
    }

    public void OnSearchResult(TeamReply<List<TeamData>> reply) => Fill(reply, NoneFound);

    public void OnListReceived(TeamReply<List<TeamData>> reply) => Fill(reply, TeamJoinView.NoneToJoin);

    private void Fill(TeamReply<List<TeamData>> reply, string none)
    {
        if (IsDestroyed) return;
        TeamLoading.Drop(ref m_loadPanel);
        if (reply.data == null)
        {
            TeamMessages.Tell(TeamText.Refusal(reply));
            return;
        }
        m_showBtn?.Node.Parent?.SetActive(false);
        m_txtObj?.SetActive(false);
        m_scrollRect?.Show(reply, Add, none);
    }

    // Full teams are listed too: the player may want to look at them.
    private bool Add(Node content, TeamData team, int index)
    {
        if (m_item == null) return false;
        m_item(content).InitView(team);
        return true;
    }

    public void OnFailed(string message)
    {
        if (IsDestroyed) return;
        TeamLoading.Drop(ref m_loadPanel);
        TeamMessages.Tell(message);
    }


    /// <summary>Pops the hint in, lets it rise and fade; a new hint starts over.</summary>
    public void ShowTooShortHint()
    {
        var hint = m_searchTxt;
        if (hint == null) return;
        hint.KillTweens();
        hint.SetActive(true);
        hint.LocalPosition = HintAt;
        var group = hint.GetComponent<OpacityGroup>() ?? hint.AddComponent<OpacityGroup>();
        group.Alpha = 1f;
        UITools.PopScale(hint, 0.5f, 1f, 0.2f);
        Host.Tweens.Sequence(hint).AppendInterval(0.1f).Append(hint.MoveLocalTo(HintAt + new Vector3(0, 50, 0), 1f));
        Host.Tweens.Sequence(hint).AppendInterval(1.3f).Append(group.FadeTo(0f, 0.4f)).AppendCallback(() => hint.SetActive(false));
    }
}
