using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Board;

/// <summary>Picture names of the three corner-tile sets: "ground/N", "jam/N" and "carpet/N", N from 0 to 8.</summary>
public static class GroundArtNames
{
    public const string Ground = "ground";
    public const string Jam = "jam";
    public const string Carpet = "carpet";
    public const int Pictures = GroundCodes.Empty + 1;

    public static string Name(string tileSet, int picture) => tileSet + "/" + picture.ToString(CultureInfo.InvariantCulture);

    public static Picture?[] Resolve(GameHost host, string tileSet)
    {
        var pictures = new Picture?[Pictures];
        // Picture 8 is the corner no covered cell touches: nothing to draw.
        for (int i = 0; i < GroundCodes.Empty; i++) pictures[i] = host.Pictures.Get(Name(tileSet, i));
        return pictures;
    }
}
