using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The five plain pieces. Each colour has its own outline so the board reads without colour:
/// 1 red = heart, 2 yellow = five-pointed star, 3 blue = droplet (point up), 4 green = hexagon (point up),
/// 5 purple = crescent moon. They are drawn in a 100x100 design box and registered as 80x80 canvas units,
/// one board cell.
/// </summary>
public static class PieceArt
{
    /// <summary>Canvas units of a piece picture: one board cell.</summary>
    public const int Size = 80;

    private static readonly string[] Names = { "pieces/unknown", "pieces/red", "pieces/yellow", "pieces/blue", "pieces/green", "pieces/purple" };

    /// <summary>Picture name of a plain piece colour 1..5; "pieces/unknown" (a grey ball) for anything else.</summary>
    public static string NameFor(int colour) =>
        (uint)colour <= ArtPalette.PieceColourCount ? Names[colour] : Names[0];

    /// <summary>The outline of a piece colour in design units; a disc for unknown colours.</summary>
    public static Silhouette SilhouetteFor(int colour) => colour switch
    {
        1 => Shapes.Heart(new Vector2(50, 49), 86, 78),
        2 => Shapes.Star(new Vector2(50, 53), 48.5f, 27, 5, 0, 6),
        3 => Shapes.Droplet(new Vector2(50, 58), 34, 50),
        4 => Shapes.RegularPolygon(new Vector2(50, 50), 44, 6, 0, 9),
        5 => Shapes.Crescent(new Vector2(50, 50), 43, 33, new Vector2(23, -19)),
        _ => Shapes.Circle(new Vector2(50, 50), 38),
    };

    /// <summary>Paints piece <paramref name="colour"/> in the 100x100 design box.</summary>
    public static void Paint(IPainter p, int colour)
    {
        Silhouette s = SilhouetteFor(colour);
        Color c = ArtPalette.Piece(colour);
        Silhouette? gloss = colour == 5
            ? Shapes.Crescent(new Vector2(50, 50), 36, 39, new Vector2(23, -19))
            : null;
        Shapes.Glossy(p, s, c, rim: 3.2f, drop: 3f, gloss: gloss, shine: 0.6f);
        p.FillCircle(GlintFor(colour), 4.2f, Color.White.WithAlpha(0.9f));
    }

    public static Action<IPainter> Painter(int colour, int size = Size) =>
        Shapes.Fit(Shapes.DesignBox, size, p => Paint(p, colour));

    // A bright dot on the upper left of each shape, inside its outline.
    private static Vector2 GlintFor(int colour) => colour switch
    {
        1 => new Vector2(27, 28),
        2 => new Vector2(41, 40),
        3 => new Vector2(38, 50),
        4 => new Vector2(32, 34),
        5 => new Vector2(24, 42),
        _ => new Vector2(36, 34),
    };
}
