using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Bundles;

namespace Cascade.Game.Team;

/// <summary>
/// Team logos by the name a team stores in its <c>image</c>: a logo exists when the logo bundle lists that name
/// and its picture is drawn under "team/teamlogo/" + name. A name the game does not know (an old or a foreign
/// one from the server) finds nothing, and the caller keeps the picture it already shows.
/// </summary>
public static class TeamLogos
{
    public static string PictureName(string logo) => GameBundles.TeamLogo + "/" + logo;

    public static Picture? Find(GameHost host, string? logo)
    {
        if (string.IsNullOrEmpty(logo)) return null;
        var bundle = AssetBundleManager.Instance.GetBundle(GameBundles.TeamLogo);
        if (bundle == null || !bundle.Contains(logo)) return null;
        var name = PictureName(logo);
        return host.Pictures.Has(name) ? host.Pictures.Get(name) : null;
    }

    /// <summary>Shows the logo in <paramref name="image"/> when it exists; otherwise leaves the image as it is.</summary>
    public static bool Show(Image? image, string? logo)
    {
        if (image == null) return false;
        var picture = Find(image.Host, logo);
        if (picture == null) return false;
        image.Picture = picture;
        image.Color = Color.White;
        return true;
    }
}
