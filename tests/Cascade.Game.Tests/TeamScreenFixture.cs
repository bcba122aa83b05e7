using System.Text.Json.Nodes;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Scenes;
using Cascade.Game.Team;
using Cascade.Game.Team.Info;

namespace Cascade.Game.Tests;

/// <summary>The home screen logged in to the test team server, for the team screens: opening, waiting for
/// replies, taps through the pointer path and what the player was told.</summary>
public sealed class TeamScreenFixture
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    public TeamScreenFixture(TeamServer server, int level, Action<TeamScreenFixture>? before = null, int page = MainScene.TeamPage)
    {
        Server = server;
        Home = new HomeFixture(level);
        // The books event is already running and the week's offers have started, so no pop-up comes up over the screens.
        Home.RunBooks();
        Home.WeekAlreadyStarted();
        Team.Configure(server.BaseUrl);
        Team.ContinueNet();
        Settle();
        before?.Invoke(this);
        Home.Open();
        Settle();
        EventCenter.Instance.Dispatch(EventNames.RefreshBtn, page);
        Home.Headless.StepSeconds(0.6f);
        Settle();
    }

    public TeamServer Server { get; }
    public HomeFixture Home { get; }
    public GameHost Host => Home.Host;
    public TeamManager Team => TeamManager.Instance;
    public UserConfig User => UserConfigManager.Instance.GetConfig();
    public TeamControl Page => TeamControl.Instance!;

    /// <summary>The player's server id (known once the team page has asked who the player is).</summary>
    public int MyId => UserConfigManager.Instance.GetLocalUserInfo().id;

    public void Settle()
    {
        Assert.True(Home.Headless.StepUntilIdle(Wait), "the team server did not answer in time");
        Home.Headless.Step(3);
    }

    /// <summary>Taps the button and waits for any request it sent.</summary>
    public void Tap(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.Node.ActiveInHierarchy, $"\"{button.Node.Name}\" is not shown");
        Home.Tap(button);
        Settle();
    }

    public void TypeInto(InputField? field, string text)
    {
        Home.Tap(field!.Node);
        Assert.True(field.IsFocused);
        Home.Headless.Type(text);
    }

    /// <summary>Floating tips and toasts now showing <paramref name="text"/>.</summary>
    public int Told(string text)
    {
        int n = 0;
        foreach (var root in new[] { Home.Find("Canvas/UIRoot2"), Home.Find("Canvas/UIRoot3") })
            for (int i = 0; i < root.ChildCount; i++)
            {
                var child = root.GetChild(i)!;
                if (!child.IsDestroying && child.GetComponentInChildren<Label>()?.Text == text) n++;
            }
        return n;
    }

    public TeamInfo? Info => Home.Find("Canvas/UIRoot2").Find("TeamInfo") is { IsDestroying: false } n ? n.GetComponent<TeamInfo>() : null;

    public static bool Shown(Node? node) => node is { ActiveInHierarchy: true, IsDestroying: false };

    public static bool Shown(Component? c) => c != null && Shown(c.Node);

    /// <summary>The rows under a list's content, in order.</summary>
    public static List<T> Rows<T>(TeamList? list) where T : class
    {
        var rows = new List<T>();
        var content = list!.Content!;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i)!;
            if (!child.IsDestroying && child.GetComponent<T>() is { } row) rows.Add(row);
        }
        return rows;
    }

    public static TeamServer.Canned Teams(params JsonObject[] teams) => TeamServer.Ok(new JsonArray(teams));

    public static JsonObject TeamJson(int id, string name, int capacity = 5, int requiredLevel = 0, string type = "Open", string image = "") => new()
    {
        ["id"] = id, ["activity"] = "", ["capacity"] = capacity, ["country"] = "", ["image"] = image, ["requiredLevel"] = requiredLevel,
        ["score"] = 100 * id, ["teamDescribe"] = "about " + name, ["teamName"] = name, ["teamType"] = type,
    };
}
