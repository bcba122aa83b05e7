using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Bundles;

namespace Cascade.Game.Team;

/// <summary>
/// Team logos by their asset name in the logo bundle "team/teamlogo": a team stores its logo's name, and a
/// screen shows it only when the bundle holds a logo of that name (a name the bundle lacks leaves the old logo),
/// so a name from the server never picks an arbitrary picture.
/// </summary>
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

    /// <summary>A new team's logo.</summary>
    public const string Default = "teamlogo_board_golden";
    public static readonly Vector2 CellSize = new(TeamLogoArt.Size, TeamLogoArt.Size);

    /// <summary>Fills the logo bundle: each asset is an image of its logo.</summary>
    public static void Fill(Dictionary<string, TemplateBuilder> assets)
    {
        foreach (var name in TeamLogoArt.Names())
        {
            string logo = name;
            assets[logo] = parent => Build(parent, logo).Node;
        }
    }

    /// <summary>The logos in the order the picker lists them.</summary>
    public static List<string> All(GameHost host)
    {
        var list = new List<string>();
        var bundle = host.Bundles.Load(GameBundles.TeamLogo);
        if (bundle == null) return list;
        foreach (var name in TeamLogoArt.Names())
            if (bundle.Contains(name)) list.Add(name);
        return list;
    }

    public static bool Has(GameHost host, string? name) =>
        !string.IsNullOrEmpty(name) && host.Bundles.Load(GameBundles.TeamLogo)?.Contains(name) == true;

    public static Picture? Find(GameHost host, string? name)
    {
        if (!Has(host, name)) return null;
        string picture = TeamLogoArt.Prefix + name;
        return host.Pictures.Has(picture) ? host.Pictures.Get(picture) : null;
    }

    /// <summary>Shows the logo <paramref name="name"/> in <paramref name="image"/> when the bundle holds it;
    /// otherwise the image keeps what it showed.</summary>
    public static bool Show(Image? image, string? name)
    {
        if (image == null) return false;
        var picture = Find(image.Host, name);
        if (picture == null) return false;
        image.Picture = picture;
        image.Color = Color.White;
        return true;
    }

    private static Image Build(Node parent, string name)
    {
        var image = UiFactory.CreateImage(parent, name, CellSize, Color.White);
        // It fills whatever holds it, keeping its shape.
        image.Node.StretchToParent = true;
        image.PreserveAspect = true;
        Show(image, name);
        return image;
    }
}
