using Cascade.Engine;

namespace Cascade.Game.Team;

/// <summary>The loading cover "team/LoadTeam" over a screen while its request is on the way.</summary>
public static class TeamLoading
{
    public static Node? Cover(Node parent) => parent.Host.Templates.Instantiate(TeamControl.LoadTeamPath, parent);

    /// <summary>Takes the cover away, if there is one, and forgets it.</summary>
    public static void Drop(ref Node? cover)
    {
        if (cover != null && !cover.IsDestroying) cover.Destroy();
        cover = null;
    }
}
