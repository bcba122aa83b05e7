using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The big chests of the chest pop-ups, one set per chest kind (1 plain wood to 6 gold with a gem), each in three
/// frames the opening plays through: shut, the lid lifting with light at the seam, and thrown open with its
/// glow and coins. Drawn in the 100x100 design box; the kinds share the colours of the small chest icons.
/// </summary>
public static class ChestArt
{
    public const int Size = 400;
    public const int Frames = 3;
    public const int Shut = 0;
    public const int Ajar = 1;
    public const int Open = 2;

    /// <summary>The picture of chest <paramref name="kind"/> (1 to 6) at frame <paramref name="frame"/> (0 to 2).</summary>
    public static string Frame(int kind, int frame) => "chest/kind" + kind + "_" + frame;

    /// <summary>Body and trim of a chest kind; kinds past the last look like the last.</summary>
    public static (Color Body, Color Trim) Colours(int kind)
    {
        Color body = kind switch
        {
            <= 1 => ArtPalette.Wood,
            2 => ArtPalette.Hex(0x4FA3E0),
            3 => ArtPalette.Hex(0x5CC25A),
            4 => ArtPalette.Hex(0xA46BE0),
            5 => ArtPalette.Hex(0xE05A5A),
            _ => ArtPalette.Gold,
        };
        Color trim = kind <= 1 ? ArtPalette.WoodDark : kind >= RewardArt.ChestKinds ? ArtPalette.GoldDeep : ArtPalette.Gold;
        return (body, trim);
    }

    public static void Register(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        for (int kind = 1; kind <= RewardArt.ChestKinds; kind++)
            for (int frame = 0; frame < Frames; frame++)
            {
                int k = kind, f = frame;
                register(Frame(kind, frame), Size, Size, Shapes.Fit(Shapes.DesignBox, Size, p => Paint(p, k, f)), default);
            }
    }

    private static void Paint(IPainter p, int kind, int frame)
    {
        var (body, trim) = Colours(kind);
        bool rich = kind >= 4;
        Shapes.GroundShadow(p, new Vector2(50, 90), 40);
        if (frame == Open) OpenBack(p, body, trim);
        else if (frame == Ajar) p.FillCircleGradient(new Vector2(50, 46), 40, ArtPalette.FlameCore.WithAlpha(0.85f), ArtPalette.Gold.WithAlpha(0f));
        else if (kind >= RewardArt.ChestKinds) p.FillCircleGradient(new Vector2(50, 54), 45, Color.White.WithAlpha(0.6f), ArtPalette.Gold.WithAlpha(0f));
        Body(p, body, trim);
        if (frame == Open) Treasure(p);
        else Lid(p, body, trim, rich, lift: frame == Ajar ? 7f : 0f, tilt: frame == Ajar ? -7f : 0f);
        if (frame == Ajar) Seam(p);
        if (kind >= 2) Shapes.Sparkle(p, new Vector2(84, 30), 5 + kind, Color.White);
        if (frame == Open) Shapes.Sparkle(p, new Vector2(20, 22), 8, Color.White);
    }

    /// <summary>The box under the lid: its front, the corner bands and the lock plate.</summary>
    private static void Body(IPainter p, Color body, Color trim)
    {
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(12, 50, 76, 40), 6), body, 3.2f, 2, shine: 0.22f);
        p.FillRect(new RectF(12, 84, 76, 5), ArtPalette.Darken(body, 0.2f));
        p.FillRect(new RectF(22, 50, 8, 40), trim);
        p.FillRect(new RectF(70, 50, 8, 40), trim);
        p.FillRect(new RectF(22, 50, 2.5f, 40), ArtPalette.Lighten(trim, 0.35f));
        p.FillRect(new RectF(70, 50, 2.5f, 40), ArtPalette.Lighten(trim, 0.35f));
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(41, 50, 18, 20), 4), trim, 2, 0, shine: 0.4f);
        p.FillCircle(new Vector2(50, 57), 2.8f, ArtPalette.Darken(trim, 0.6f));
        p.FillRect(new RectF(49, 57, 2, 7), ArtPalette.Darken(trim, 0.6f));
    }

    /// <summary>The domed lid, raised by <paramref name="lift"/> and turned by <paramref name="tilt"/> degrees as it starts to open.</summary>
    private static void Lid(IPainter p, Color body, Color trim, bool rich, float lift, float tilt)
    {
        var hinge = new Vector2(50, 50);
        Silhouette Place(Silhouette s) => s.Rotate(tilt, hinge).Translate(new Vector2(0, -lift));
        var dome = Shapes.HalfEllipse(new Vector2(50, 50), new Vector2(38, 24)).Scale(new Vector2(1, -1), new Vector2(50, 50));
        Shapes.Glossy(p, Place(dome), ArtPalette.Lighten(body, 0.1f), 3.2f, 0, shine: 0.5f);
        Shapes.Fill(p, Place(Shapes.Rect(new RectF(12, 45, 76, 6))), trim);
        Shapes.Fill(p, Place(Shapes.Rect(new RectF(22, 28, 8, 18))), trim);
        Shapes.Fill(p, Place(Shapes.Rect(new RectF(70, 28, 8, 18))), trim);
        if (rich) Shapes.Glossy(p, Place(Shapes.RegularPolygon(new Vector2(50, 35), 8, 4, 45)), ArtPalette.Hex(0x3DE0F0), 1.8f, 0, shine: 0.6f);
    }

    /// <summary>Light escaping from under a lifting lid.</summary>
    private static void Seam(IPainter p)
    {
        Color beam = ArtPalette.FlameCore.WithAlpha(0.75f);
        p.FillTriangle(new Vector2(34, 48), new Vector2(18, 30), new Vector2(28, 28), beam);
        p.FillTriangle(new Vector2(50, 46), new Vector2(45, 22), new Vector2(55, 22), beam);
        p.FillTriangle(new Vector2(66, 48), new Vector2(72, 28), new Vector2(82, 30), beam);
        p.FillRect(new RectF(16, 48, 68, 3), Color.White.WithAlpha(0.9f));
    }

    /// <summary>An open chest: a glow and rays rising out of it and the lid thrown back behind.</summary>
    private static void OpenBack(IPainter p, Color body, Color trim)
    {
        p.FillCircleGradient(new Vector2(50, 48), 48, Color.White.WithAlpha(0.95f), ArtPalette.Gold.WithAlpha(0f));
        for (int i = 0; i < 7; i++)
        {
            float a = (200f + i * 23.3f) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X) * 5f;
            var from = new Vector2(50, 50);
            p.FillTriangle(from, from + dir * 46 + side, from + dir * 46 - side, ArtPalette.FlameCore.WithAlpha(0.45f));
        }
        // The lid's inside, seen from below as it leans back.
        var inside = Shapes.Polygon(new Vector2(16, 46), new Vector2(84, 46), new Vector2(78, 20), new Vector2(22, 20));
        Shapes.Glossy(p, inside, ArtPalette.Darken(body, 0.25f), 3f, 0, shine: 0.15f);
        p.FillRect(new RectF(22, 18, 56, 5), trim);
        p.FillRect(new RectF(26, 20, 7, 26), ArtPalette.Darken(trim, 0.15f));
        p.FillRect(new RectF(67, 20, 7, 26), ArtPalette.Darken(trim, 0.15f));
    }

    /// <summary>The dark inside of the open box and the coins heaped in it.</summary>
    private static void Treasure(IPainter p)
    {
        p.FillEllipse(new Vector2(50, 51), new Vector2(37, 7), ArtPalette.Darken(ArtPalette.WoodDark, 0.45f));
        for (int i = 0; i < 5; i++)
        {
            var c = new Vector2(28 + i * 11, 47 - (i % 2) * 4);
            Shapes.Ball(p, c, 6.5f, ArtPalette.Gold, 1.6f, 0);
            p.FillCircle(c - new Vector2(1.5f, 1.5f), 2, Color.White.WithAlpha(0.8f));
        }
        Shapes.Glossy(p, Shapes.RegularPolygon(new Vector2(50, 40), 7, 4, 45), ArtPalette.Hex(0x3DE0F0), 1.6f, 0, shine: 0.6f);
    }
}
