using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The special pieces, drawn in the same 100x100 design box as plain pieces: a rocket (one picture, lying for
/// the row rocket and standing for the column rocket), TNT, the light ball and the propeller. They use white,
/// metal and many colours so they never pass for a plain piece.
/// </summary>
public static class SpecialArt
{
    public const string RowRocket = "pieces/rocket_row";
    public const string ColumnRocket = "pieces/rocket_column";
    public const string Tnt = "pieces/tnt";
    public const string LightBall = "pieces/light_ball";
    public const string Propeller = "pieces/propeller";

    private static readonly Vector2 Mid = new(50, 50);

    /// <summary>Picture of a special type (1 row rocket, 2 column rocket, 3 TNT, 4 light ball, 5 propeller); null for others.</summary>
    public static string? NameFor(int specialType) => specialType switch
    {
        1 => RowRocket,
        2 => ColumnRocket,
        3 => Tnt,
        4 => LightBall,
        5 => Propeller,
        _ => null,
    };

    /// <summary>The rocket pointing right (row) or up (column), flame behind it.</summary>
    public static void Rocket(IPainter p, bool vertical)
    {
        Silhouette Turn(Silhouette s) => vertical ? s.Rotate(-90f, Mid) : s;
        Vector2 At(float x, float y) => vertical ? new Vector2(y, 100 - x) : new Vector2(x, y);

        // Flame: an orange tongue with a yellow core, trailing behind.
        Shapes.Fill(p, Turn(Shapes.Droplet(Vector2.Zero, 13f, 21).Rotate(-90, Vector2.Zero).Translate(new Vector2(23, 50))), ArtPalette.Flame);
        Shapes.Fill(p, Turn(Shapes.Droplet(Vector2.Zero, 8f, 15).Rotate(-90, Vector2.Zero).Translate(new Vector2(22, 50))), ArtPalette.FlameCore);

        Color red = ArtPalette.Hex(0xF04A3A);
        Silhouette finTop = Turn(Shapes.RoundedPolygon(new Vector2[] { new(30, 40), new(48, 40), new(36, 20), new(24, 20) }, 3));
        Silhouette finBottom = Turn(Shapes.RoundedPolygon(new Vector2[] { new(30, 60), new(48, 60), new(36, 80), new(24, 80) }, 3));
        Shapes.Glossy(p, finTop, red, 2.6f, 2.5f, shine: 0.3f);
        Shapes.Glossy(p, finBottom, red, 2.6f, 2.5f, shine: 0.3f);

        Shapes.Glossy(p, Turn(Shapes.Droplet(Vector2.Zero, 14.5f, 30).Rotate(90, Vector2.Zero).Translate(new Vector2(64, 50))), red, 2.8f, 3f);
        Shapes.Glossy(p, Turn(Shapes.Capsule(new Vector2(37, 50), new Vector2(59, 50), 15.5f)), ArtPalette.Hex(0xEEF3FA), 2.8f, 3f, shine: 0.7f);
        Shapes.Fill(p, Turn(Shapes.Rect(new RectF(39, 35.5f, 6, 29))), red);

        Vector2 window = At(55, 50);
        p.FillCircle(window, 8.5f, ArtPalette.Hex(0x5A6B82));
        p.FillCircleGradient(window, 6.5f, ArtPalette.Hex(0xA8E4FF), ArtPalette.Hex(0x2E8DF0));
        p.FillCircle(window + new Vector2(-2.2f, -2.2f), 2.2f, Color.White.WithAlpha(0.85f));
    }

    /// <summary>Three red sticks strapped together with a lit fuse.</summary>
    public static void TntBundle(IPainter p)
    {
        p.FillEllipse(new Vector2(50, 91), new Vector2(34, 6), ArtPalette.Shadow);
        Color red = ArtPalette.Hex(0xE8362F);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(15, 34, 24, 54), 9), red, 2.8f, 0);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(61, 34, 24, 54), 9), red, 2.8f, 0);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(37, 30, 26, 60), 10), ArtPalette.Lighten(red, 0.08f), 2.8f, 0);

        // Strap with a label.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(12, 52, 76, 18), 5), ArtPalette.Hex(0x6A4024), 2.4f, 0, shine: 0.3f);
        Shapes.Fill(p, Shapes.RoundedRect(new RectF(28, 54.5f, 44, 13), 3), ArtPalette.Cream);
        Glyphs.Draw(p, "TNT", new Vector2(50, 61), 8.5f, 2.4f, ArtPalette.Hex(0xC8261F));

        // Fuse and spark.
        Shapes.Curve(p, new Vector2(50, 31), new Vector2(50, 14), new Vector2(66, 14), 4.2f, ArtPalette.Hex(0x5A3A22));
        p.FillCircleGradient(new Vector2(69, 13), 11, ArtPalette.FlameCore.WithAlpha(0.95f), ArtPalette.Flame.WithAlpha(0));
        Shapes.Sparkle(p, new Vector2(69, 13), 9, ArtPalette.FlameCore);
        p.FillCircle(new Vector2(69, 13), 2.6f, Color.White);
    }

    /// <summary>A glowing orb made of every piece colour: a dark glass ball with coloured lights around a white core.</summary>
    public static void LightBallOrb(IPainter p)
    {
        p.FillCircleGradient(Mid, 49, ArtPalette.Hex(0xFFF6C8).WithAlpha(0.95f), ArtPalette.Hex(0xFFE080).WithAlpha(0));
        p.FillCircle(Mid, 37.5f, ArtPalette.Hex(0x2A1858));
        p.FillCircleGradient(Mid, 35.5f, ArtPalette.Hex(0x7A52D8), ArtPalette.Hex(0x2E1A66));
        for (int i = 0; i < 10; i++)
        {
            int colour = i % ArtPalette.PieceColourCount + 1;
            float a = (i * 36f + (i % 2) * 9f) * MathF.PI / 180f;
            float dist = i % 2 == 0 ? 24f : 15f;
            var at = Mid + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * dist;
            Color c = ArtPalette.Lighten(ArtPalette.Piece(colour), 0.15f);
            p.FillCircleGradient(at, i % 2 == 0 ? 10f : 8f, c, c.WithAlpha(0));
            p.FillCircle(at, i % 2 == 0 ? 4.6f : 3.6f, ArtPalette.Lighten(c, 0.5f));
        }
        p.FillCircleGradient(Mid, 20, Color.White, Color.White.WithAlpha(0));
        p.FillCircle(Mid, 7, Color.White);
        Shapes.Gloss(p, Shapes.Ellipse(new Vector2(50, 30), new Vector2(23, 13)), 0.6f);
        Shapes.Sparkle(p, new Vector2(19, 21), 8, Color.White);
        Shapes.Sparkle(p, new Vector2(82, 77), 6, Color.White);
        Shapes.Sparkle(p, new Vector2(84, 22), 4.5f, Color.White.WithAlpha(0.9f));
    }

    /// <summary>A three-blade spinner on a round hub.</summary>
    public static void PropellerSpinner(IPainter p)
    {
        p.FillEllipse(new Vector2(50, 88), new Vector2(30, 6), ArtPalette.Shadow);
        Color blade = ArtPalette.Hex(0x28C6C9);
        for (int i = 0; i < 3; i++)
        {
            Silhouette s = Shapes.Ellipse(new Vector2(50, 30), new Vector2(12.5f, 21)).Rotate(i * 120f + 8f, new Vector2(50, 52));
            Shapes.Glossy(p, s, i == 0 ? ArtPalette.Lighten(blade, 0.1f) : blade, 2.8f, 0);
        }
        Shapes.Ball(p, new Vector2(50, 52), 12, ArtPalette.Hex(0xFF7A2E), 2.6f, 0);
        p.FillCircle(new Vector2(46.5f, 48.5f), 3.2f, Color.White.WithAlpha(0.85f));
    }
}
