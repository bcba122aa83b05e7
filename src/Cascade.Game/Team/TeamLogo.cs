using Cascade.Engine;
using Cascade.Game.Framework.Bundles;

namespace Cascade.Game.Team;

/// <summary>Team logos by their asset name in the logo bundle; a name the bundle lacks leaves the old logo.</summary>
public static class TeamLogo
{
    /// <summary>Puts the logo <paramref name="name"/> into <paramref name="holder"/> in place of the one shown;
    /// returns whether it did.</summary>
    public static bool Show(Node holder, string? name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        var builder = holder.Host.Bundles.Load(GameBundles.TeamLogo)?.Get(name);
        if (builder == null) return false;
        for (int i = holder.ChildCount - 1; i >= 0; i--) holder.GetChild(i)!.Destroy();
        var logo = builder(holder);
        logo.Name = name;
        return true;
    }
}
