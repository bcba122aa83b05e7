using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Scenes;
using Cascade.Game.Team;
using Cascade.Game.Team.Chat;

namespace Cascade.Game.Tests;

/// <summary>
/// The home screen of a player in a team of the test server, on the team page with the team's view open.
/// Teammates are made-up users that write and ask through <see cref="TeamServer.AddChat"/> and
/// <see cref="TeamServer.AddLives"/>. A <c>dataDir</c> keeps the saves, so a second fixture is a restart.
/// </summary>
public sealed class TeamViewFixture
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);
    public const int Mate = 7001;

    public TeamViewFixture(TeamServer server, string? dataDir = null, DateTime? now = null, Action<TeamViewFixture>? before = null,
        bool newTeam = true)
    {
        Server = server;
        Home = new HomeFixture(40, dataDir: dataDir, now: now);
        Home.RunBooks();
        Home.WeekAlreadyStarted();
        Team.Configure(server.BaseUrl);
        Team.ContinueNet();
        Settle();
        if (newTeam)
        {
            TeamId = server.AddTeam("Owls");
            server.PutInTeam(TeamManager.DeviceIdPrefix, TeamId);
        }
        else TeamId = (int)server.UserOf(TeamManager.DeviceIdPrefix)!["teamId"]!;
        before?.Invoke(this);
        Home.Open();
        Settle();
        EventCenter.Instance.Dispatch(EventNames.RefreshBtn, MainScene.TeamPage);
        Home.Headless.StepSeconds(0.6f);
        Settle();
    }

    public TeamServer Server { get; }
    public HomeFixture Home { get; }
    public int TeamId { get; }
    public TeamManager Team => TeamManager.Instance;
    public GameHost Host => Home.Host;
    public TeamControl Page => TeamControl.Instance!;
    public MyTeamView View => Page.m_myTeamObj!.GetComponent<MyTeamView>()!;
    /// <summary>The player's id on the server (known there before the page has fetched it).</summary>
    public int MyId => (int)Server.UserOf(TeamManager.DeviceIdPrefix)!["id"]!;
    public Node Rows => View.scrollRect!.Content!;

    public void Settle()
    {
        Assert.True(Home.Headless.StepUntilIdle(Wait), "the team server did not answer in time");
        Home.Headless.Step(2);
    }

    /// <summary>Game time runs to the next poll of the list, and its replies are merged.</summary>
    public void NextPoll()
    {
        int passes = View.PollPasses;
        Assert.True(Home.Headless.StepUntil(() => View.PollPasses > passes, 60 * 12));
        Home.Headless.Step();
        Settle();
    }

    public void Tap(Button? button)
    {
        Home.Tap(button);
        Home.Headless.Step();
    }

    public List<Node> RowsNamed(string name) =>
        Enumerable.Range(0, Rows.ChildCount).Select(i => Rows.GetChild(i)!).Where(n => n.Name == name && !n.IsDestroying).ToList();

    /// <summary>Tips the page shows (team/Showtip) with this text.</summary>
    public int PageTips(string text) => Count(Home.Find("Canvas/UIRoot2"), "Showtip", text);

    /// <summary>Modal tips (the failure message) on any root.</summary>
    public int FailureTips(string text) => Roots().Sum(r => Count(r, "GuidePanel", text));

    private IEnumerable<Node> Roots()
    {
        foreach (var path in new[] { "Canvas/UIRoot", "Canvas/UIRoot2", "Canvas/UIRoot3" })
            if (Host.Scenes.ActiveScene.Find(path) is { } root) yield return root;
    }

    private static int Count(Node root, string name, string text)
    {
        int n = 0;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i)!;
            if (child.Name != name || child.IsDestroying) continue;
            var labels = new List<Label>();
            child.GetComponentsInChildren(labels, includeInactive: true);
            if (labels.Any(l => l.Text == text)) n++;
        }
        return n;
    }

    public void DismissFailureTips()
    {
        foreach (var root in Roots())
        {
            for (int i = 0; i < root.ChildCount; i++)
                if (root.GetChild(i)!.Name == "GuidePanel") root.GetChild(i)!.Destroy();
        }
        Home.Headless.Step();
    }
}
