using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Scenes;
using Cascade.Game.Team;

namespace Cascade.Game.Tests;

/// <summary>The home screen logged in to a <see cref="TeamServer"/> with the view on the team page, and what
/// the team screens' tests look for on it.</summary>
public static class TeamHome
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    /// <summary>The home screen at <paramref name="level"/>, logged in to the server as start-up would be (above
    /// the team level), its team page's first request answered, and the view on the team page.
    /// <paramref name="before"/> runs after the login, before the scene opens (a team on the server, a template);
    /// a <paramref name="dataDir"/> keeps the saves, so a second call on it is the game started again.</summary>
    public static HomeFixture Open(TeamServer server, int level, int? coins = null, Action<HomeFixture>? before = null,
        string? dataDir = null)
    {
        var f = new HomeFixture(level, dataDir: dataDir);
        // The books event and this week's offers are already running, so no start pop-up covers the page.
        f.RunBooks();
        f.WeekAlreadyStarted();
        if (coins is int c) f.Wallet.coin = c;
        TeamManager.Instance.Configure(server.BaseUrl);
        if (level > TeamManager.TeamLevel)
        {
            TeamManager.Instance.ContinueNet();
            Settle(f);
        }
        before?.Invoke(f);
        f.Open();
        Settle(f);
        EventCenter.Instance.Dispatch(EventNames.RefreshBtn, MainScene.TeamPage);
        f.Headless.StepSeconds(0.6f);
        return f;
    }

    public static void Settle(HomeFixture f)
    {
        Assert.True(f.Headless.StepUntilIdle(Wait), "the team server did not answer in time");
        f.Headless.Step(2);
    }

    public static bool Shown(Node? node) => node is { ActiveInHierarchy: true, IsDestroying: false };

    /// <summary>How many labels on screen read exactly <paramref name="text"/> (tips, toasts, messages).</summary>
    public static int Showing(HomeFixture f, string text)
    {
        var labels = new List<Label>();
        f.Find("Canvas").GetComponentsInChildren(labels);
        int n = 0;
        foreach (var l in labels)
            if (l.Text == text && Shown(l.Node) && !InDestroyed(l.Node)) n++;
        return n;
    }

    private static bool InDestroyed(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.IsDestroying) return true;
        return false;
    }

    /// <summary>Focuses the field with a tap and types into it after what it holds.</summary>
    public static void TypeInto(HomeFixture f, InputField? field, string text)
    {
        f.Tap(field!.Node);
        f.Headless.Type(text);
    }

    public static int Posts(TeamServer server, string pathEnd) =>
        server.Requests.Count(r => r.Method == "POST" && r.Path.EndsWith(pathEnd, StringComparison.Ordinal));
}
