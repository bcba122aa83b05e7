using Cascade.Engine;
using Cascade.Game.Team;

namespace Cascade.Game.Scenes;

// The team page: its backdrop, and the team feature's own layout on it.
public static partial class MainScene
{
    private static Node BuildTeamPage(Node content)
    {
        var page = Page(content, "TeamPage", "bg/bg3");
        TeamPageTemplate.Fill(page);
        return page;
    }
}
