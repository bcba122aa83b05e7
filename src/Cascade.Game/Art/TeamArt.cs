using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The team page's pictures, drawn in the 100x100 design box: the tab icons and the chat bubble (join: the team shield with a green
/// arrow going in; create: a red pennant with a gold star; search: a magnifier over a little shield) and the
/// connection-lost sign (a grey cloud with a red cross). The tabs themselves are the blue (selected) and grey
/// (not selected) buttons.
/// </summary>
public static class TeamArt
{
    public const string Join = "team/icon_join";
    public const string Create = "team/icon_create";
    public const string Search = "team/icon_search";
    public const string Offline = "team/offline";
    public const string Chat = "team/icon_chat";
    /// <summary>The medals of the first three places in ranked lists: gold, silver, bronze.</summary>
    public static readonly string[] Medals = { "team/medal_1", "team/medal_2", "team/medal_3" };
    public const int MedalSize = 72;
    public const int IconSize = 64;
    public const int SignSize = 160;

    public static void Register(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        register(Join, IconSize, IconSize, Shapes.Fit(Shapes.DesignBox, IconSize, PaintJoin), default);
        register(Create, IconSize, IconSize, Shapes.Fit(Shapes.DesignBox, IconSize, PaintCreate), default);
        register(Search, IconSize, IconSize, Shapes.Fit(Shapes.DesignBox, IconSize, PaintSearch), default);
        register(Chat, IconSize, IconSize, Shapes.Fit(Shapes.DesignBox, IconSize, PaintChat), default);
        register(Offline, SignSize, SignSize, Shapes.Fit(Shapes.DesignBox, SignSize, PaintOffline), default);
        for (int i = 0; i < Medals.Length; i++)
        {
            int place = i;
            register(Medals[i], MedalSize, MedalSize, Shapes.Fit(Shapes.DesignBox, MedalSize, p => PaintMedal(p, place)), default);
        }
        TeamLogoArt.Register(register);
    }

    /// <summary>The team shield, and a green arrow pointing into it from the lower right.</summary>
    public static void PaintJoin(IPainter p)
    {
        HomeArt.PaintTeam(new ScaledPainter(p, 0.86f));
        Color green = ArtPalette.ButtonGreen, rim = ArtPalette.Darken(green, 0.5f);
        Shapes.Ball(p, new Vector2(74, 74), 20, green, 3, 2);
        Shapes.Polyline(p, stackalloc Vector2[] { new(84, 84), new(66, 66) }, 8, rim);
        Shapes.Polyline(p, stackalloc Vector2[] { new(66, 78), new(66, 66), new(78, 66) }, 8, rim);
        Shapes.Polyline(p, stackalloc Vector2[] { new(84, 84), new(66, 66) }, 4.5f, Color.White);
        Shapes.Polyline(p, stackalloc Vector2[] { new(66, 78), new(66, 66), new(78, 66) }, 4.5f, Color.White);
    }

    /// <summary>A red pennant on a wooden pole with a gold star: founding a team.</summary>
    public static void PaintCreate(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(32, 92), 18);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(24, 10, 10, 82), 4), ArtPalette.WoodDark, 2.4f, 0, shine: 0.3f);
        Silhouette flag = Shapes.RoundedPolygon(new Vector2[] { new(34, 14), new(90, 30), new(34, 62) }, 5);
        Shapes.Glossy(p, flag, ArtPalette.RibbonRed, 3, 2, shine: 0.45f);
        Shapes.Glossy(p, Shapes.Star(new Vector2(52, 37), 12, 5.5f, 5, 0, 1.5f), ArtPalette.Gold, 2, 0, shine: 0.3f);
        Shapes.Ball(p, new Vector2(29, 10), 7, ArtPalette.Gold, 2, 0);
    }

    /// <summary>A magnifier with a blue glass, tilted to the lower right.</summary>
    public static void PaintSearch(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 92), 28);
        Color handle = ArtPalette.WoodDark;
        Shapes.Glossy(p, Shapes.Capsule(new Vector2(62, 62), new Vector2(86, 86), 9), handle, 2.6f, 0, shine: 0.3f);
        p.FillCircle(new Vector2(42, 42), 31, ArtPalette.Darken(ArtPalette.Steel, 0.5f));
        p.FillCircle(new Vector2(42, 42), 28, ArtPalette.Steel);
        p.FillCircleGradient(new Vector2(42, 42), 21, ArtPalette.Lighten(ArtPalette.Ice, 0.4f), ArtPalette.ButtonBlue);
        p.FillRing(new Vector2(42, 42), 13, 17, -70, 10, Color.White.WithAlpha(0.75f));
    }

    /// <summary>A white speech bubble with three dots: writing to the team.</summary>
    public static void PaintChat(IPainter p)
    {
        Color rim = ArtPalette.Darken(ArtPalette.ButtonBlue, 0.45f);
        Shapes.GroundShadow(p, new Vector2(50, 92), 30);
        Silhouette tail = Shapes.RoundedPolygon(new Vector2[] { new(26, 60), new(46, 66), new(18, 86) }, 3);
        Shapes.Glossy(p, tail, Color.White, 3, 0, shine: 0f);
        p.FillRoundedRect(new RectF(8, 14, 84, 56), 24, rim);
        p.FillRoundedRect(new RectF(11, 17, 78, 50), 21, Color.White);
        for (int i = 0; i < 3; i++) p.FillCircle(new Vector2(32 + i * 18, 42), 6, ArtPalette.ButtonBlue);
    }

    /// <summary>A grey cloud with a red cross badge: the server cannot be reached.</summary>
    public static void PaintOffline(IPainter p)
    {
        Color cloud = ArtPalette.Hex(0xC9D2DE), rim = ArtPalette.Darken(cloud, 0.4f);
        Shapes.GroundShadow(p, new Vector2(46, 88), 34);
        Span<(Vector2 C, float R)> puffs = stackalloc (Vector2, float)[]
        {
            (new Vector2(26, 60), 16), (new Vector2(44, 46), 21), (new Vector2(64, 52), 17), (new Vector2(74, 64), 12),
        };
        for (int i = 0; i < puffs.Length; i++) p.FillCircle(puffs[i].C, puffs[i].R + 3, rim);
        p.FillRoundedRect(new RectF(10, 58, 76, 22), 11, rim);
        for (int i = 0; i < puffs.Length; i++) p.FillCircle(puffs[i].C, puffs[i].R, cloud);
        p.FillRoundedRect(new RectF(13, 60, 70, 17), 8.5f, cloud);
        p.FillCircle(new Vector2(40, 40), 9, Color.White.WithAlpha(0.55f));
        Color red = ArtPalette.ButtonRed;
        Shapes.Ball(p, new Vector2(74, 74), 17, red, 3, 2);
        Shapes.Polyline(p, stackalloc Vector2[] { new(67, 67), new(81, 81) }, 5, Color.White);
        Shapes.Polyline(p, stackalloc Vector2[] { new(81, 67), new(67, 81) }, 5, Color.White);
    }

    private static readonly Color[] MedalMetals = { ArtPalette.Gold, ArtPalette.Hex(0xD3DAE3), ArtPalette.Hex(0xD9904A) };
    private static readonly Color[] MedalRibbons = { ArtPalette.RibbonRed, ArtPalette.ButtonBlue, ArtPalette.ButtonGreen };

    /// <summary>A medal on two ribbon tails with a star: gold for place 0, silver for 1, bronze for 2.</summary>
    public static void PaintMedal(IPainter p, int place)
    {
        Color metal = MedalMetals[place], ribbon = MedalRibbons[place];
        Silhouette left = Shapes.RoundedPolygon(new Vector2[] { new(22, 6), new(42, 6), new(50, 46), new(34, 52) }, 3);
        Silhouette right = Shapes.RoundedPolygon(new Vector2[] { new(58, 6), new(78, 6), new(66, 52), new(50, 46) }, 3);
        Shapes.Glossy(p, left, ribbon, 2.4f, 0, shine: 0.3f);
        Shapes.Glossy(p, right, ArtPalette.Darken(ribbon, 0.15f), 2.4f, 0, shine: 0.3f);
        Shapes.Ball(p, new Vector2(50, 62), 30, metal, 3.5f, 3);
        p.FillCircle(new Vector2(50, 62), 21, ArtPalette.Darken(metal, 0.12f));
        Shapes.Glossy(p, Shapes.Star(new Vector2(50, 63), 15, 7, 5, 0, 1.5f), ArtPalette.Lighten(metal, 0.35f), 1.6f, 0, shine: 0.4f);
    }
}
