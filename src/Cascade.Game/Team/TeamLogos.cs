using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Team;

/// <summary>Team logos in the image places of the info pop-up, the lists and the boards: the logo is built over
/// the image, which keeps its place and size and stops drawing its stand-in picture. A name the logo bundle
/// lacks leaves the image as it is.</summary>
public static class TeamLogos
{
    public static bool Show(Image? image, string? logo)
    {
        if (image == null || !TeamLogo.Show(image.Node, logo)) return false;
        var built = image.Node.GetChild(image.Node.ChildCount - 1);
        if (built != null) built.StretchToParent = true;
        image.Color = Color.Clear;
        return true;
    }
}
