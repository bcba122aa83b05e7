using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The win-streak gift's own pictures: the progress strip under the gift box on the level start pop-up (three
/// pips, lit one per won level in a row), the flag that marks the player's step on the gift's info pop-up, the
/// round step marker the flag stands on, and the info button's "i".
/// </summary>
public static class StreakArt
{
    public const int Steps = 3;
    public const string Flag = "streak/flag";
    public const string Marker = "streak/marker";
    public const string MarkerLit = "streak/marker_lit";
    public const string Info = "streak/info";

    /// <summary>The progress strip with <paramref name="streak"/> (0 to 3) pips lit.</summary>
    public static string Progress(int streak) => "streak/progress_" + streak;

    public static void Register(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        for (int s = 0; s <= Steps; s++)
        {
            int lit = s;
            // Drawn in 300x80, shown at 150x40.
            register(Progress(s), 150, 40, Shapes.Scaled(0.5f, p => ProgressStrip(p, lit)), default);
        }
        Icon(register, Flag, 96, FlagFace);
        Icon(register, Marker, 64, p => MarkerFace(p, lit: false));
        Icon(register, MarkerLit, 64, p => MarkerFace(p, lit: true));
        Icon(register, Info, 48, InfoFace);
    }

    private static void Icon(Action<string, int, int, Action<IPainter>, Vector4> register, string name, int size, Action<IPainter> paint) =>
        register(name, size, size, Shapes.Fit(Shapes.DesignBox, size, paint), default);

    /// <summary>A dark pill with three sockets; lit sockets hold a flame-orange pip.</summary>
    private static void ProgressStrip(IPainter p, int lit)
    {
        p.FillRoundedRect(new RectF(4, 12, 292, 62), 30, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(4, 6, 292, 62), 30, ArtPalette.Hex(0x5A3A22));
        p.FillRoundedRect(new RectF(12, 12, 276, 20), 10, Color.White.WithAlpha(0.12f));
        for (int i = 0; i < Steps; i++)
        {
            var c = new Vector2(58 + i * 92, 37);
            p.FillCircle(c, 22, ArtPalette.Darken(ArtPalette.Hex(0x5A3A22), 0.35f));
            if (i < lit)
            {
                Shapes.Ball(p, c, 20, ArtPalette.Flame, 2.5f, 0);
                p.FillCircle(c - new Vector2(6, 7), 5, Color.White.WithAlpha(0.8f));
            }
        }
    }

    /// <summary>A red pennant on a gold-tipped pole.</summary>
    private static void FlagFace(IPainter p)
    {
        p.FillRoundedRect(new RectF(26, 8, 8, 86), 4, ArtPalette.Darken(ArtPalette.WoodDark, 0.2f));
        p.FillRoundedRect(new RectF(27.5f, 8, 3, 86), 1.5f, ArtPalette.Lighten(ArtPalette.Wood, 0.2f));
        Shapes.Ball(p, new Vector2(30, 9), 7, ArtPalette.Gold, 1.8f, 0);
        var cloth = Shapes.Polygon(new Vector2(34, 14), new Vector2(86, 30), new Vector2(34, 50));
        Shapes.Glossy(p, cloth, ArtPalette.RibbonRed, 3f, 2, shine: 0.35f);
        Shapes.Glossy(p, Shapes.Star(new Vector2(50, 31), 8, 3.6f, 5, 0, 0.8f), ArtPalette.Gold, 1.4f, 0, shine: 0.3f);
    }

    /// <summary>The round stone each gift step sits on; lit once the streak has reached it.</summary>
    private static void MarkerFace(IPainter p, bool lit)
    {
        Color c = lit ? ArtPalette.Flame : ArtPalette.StoneGrey;
        Shapes.Ball(p, new Vector2(50, 54), 38, c, 3.4f, 3.5f);
        p.FillCircle(new Vector2(50, 54), 24, ArtPalette.Lighten(c, 0.35f));
        if (lit) Shapes.Sparkle(p, new Vector2(50, 54), 16, Color.White);
    }

    /// <summary>A blue disc with a white "i".</summary>
    private static void InfoFace(IPainter p)
    {
        Shapes.Ball(p, new Vector2(50, 50), 42, ArtPalette.ButtonBlue, 4, 3);
        p.FillCircle(new Vector2(50, 28), 7.5f, Color.White);
        p.FillRoundedRect(new RectF(43, 41, 14, 36), 5, Color.White);
    }
}
