using Cascade.Engine;
using Cascade.Game.Team.Boards;

namespace Cascade.Game.Scenes;

// The leaderboard page: its backdrop, and the team feature's boards on it.
public static partial class MainScene
{
    private static Node BuildRankPage(Node content)
    {
        var page = Page(content, "BroadPage", "bg/bg2");
        BoardTemplates.Fill(page);
        return page;
    }
}
