using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The settings' pictures: the level's gear button and its three round menu buttons (sound and music, each in
/// an on and an off look, and quit), the vibration icon of the home settings page, and the switch parts (the
/// green and grey tracks and the knob). Round buttons are drawn in the 100x100 design box; an off look is the
/// same glyph on a grey ball with a red stroke through it, so it reads as off without colour alone.
/// </summary>
public static class SettingArt
{
    public const string Gear = "setting/gear";
    public const string SoundOn = "setting/sound_on";
    public const string SoundOff = "setting/sound_off";
    public const string MusicOn = "setting/music_on";
    public const string MusicOff = "setting/music_off";
    public const string Quit = "setting/quit";
    public const string Vibration = "setting/vibration";
    public const string TrackOn = "setting/track_on";
    public const string TrackOff = "setting/track_off";
    public const string Knob = "setting/knob";

    public const int ButtonSize = 100;
    /// <summary>The switch track's size in canvas units; the page sets the track to it (its native size).</summary>
    public static readonly Vector2 TrackSize = new(150, 64);
    public const int KnobSize = 58;

    private static readonly Vector2 Mid = new(50, 50);
    private static readonly Color Off = ArtPalette.ButtonGrey;
    private static readonly Color Purple = ArtPalette.Hex(0x9A62E8);
    /// <summary>The glyphs' colour.</summary>
    private static readonly Color Ink = Color.White;

    public static void Register(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        Button(register, Gear, p => Round(p, ArtPalette.ButtonBlue, q => GearGlyph(q, ArtPalette.ButtonBlue)));
        Button(register, SoundOn, p => Round(p, ArtPalette.ButtonGreen, q => Speaker(q, waves: true)));
        Button(register, SoundOff, p => RoundOff(p, q => Speaker(q, waves: false)));
        Button(register, MusicOn, p => Round(p, ArtPalette.ButtonBlue, Note));
        Button(register, MusicOff, p => RoundOff(p, Note));
        Button(register, Quit, p => Round(p, ArtPalette.ButtonRed, Exit));
        Button(register, Vibration, p => Round(p, Purple, Phone));
        int tw = (int)TrackSize.X, th = (int)TrackSize.Y;
        register(TrackOn, tw, th, p => Track(p, ArtPalette.ButtonGreen), default);
        register(TrackOff, tw, th, p => Track(p, Off), default);
        register(Knob, KnobSize, KnobSize, Shapes.Fit(Shapes.DesignBox, KnobSize, PaintKnob), default);
    }

    private static void Button(Action<string, int, int, Action<IPainter>, Vector4> register, string name, Action<IPainter> paint) =>
        register(name, ButtonSize, ButtonSize, Shapes.Fit(Shapes.DesignBox, ButtonSize, paint), default);

    // A glossy ball with a light inner ring and a white glyph.
    private static void Round(IPainter p, Color ball, Action<IPainter> glyph)
    {
        Shapes.Ball(p, Mid, 42, ball, 3.5f, 4);
        p.FillRing(Mid, 35, 38, 0, 360, Color.White.WithAlpha(0.3f));
        glyph(p);
    }

    private static void RoundOff(IPainter p, Action<IPainter> glyph)
    {
        Round(p, Off, glyph);
        Color red = ArtPalette.ButtonRed;
        Shapes.Polyline(p, stackalloc Vector2[] { new(26, 26), new(74, 74) }, 13, ArtPalette.Darken(red, 0.45f));
        Shapes.Polyline(p, stackalloc Vector2[] { new(26, 26), new(74, 74) }, 8, red);
    }

    /// <summary>A gear of eight rounded teeth with a hole.</summary>
    private static void GearGlyph(IPainter p, Color hole)
    {
        Silhouette tooth = Shapes.RoundedRect(new RectF(43, 17, 14, 14), 3);
        for (int i = 0; i < 8; i++) Shapes.Fill(p, tooth.Rotate(i * 45f, Mid), Ink);
        p.FillCircle(Mid, 22, Ink);
        p.FillCircle(Mid, 9, hole);
    }

    /// <summary>A speaker cone, with two sound waves when it plays.</summary>
    private static void Speaker(IPainter p, bool waves)
    {
        float dx = waves ? -8 : 0;
        p.FillRoundedRect(new RectF(27 + dx, 40, 14, 20), 3, Ink);
        p.FillConvexPolygon(stackalloc Vector2[] { new(37 + dx, 41), new(54 + dx, 27), new(54 + dx, 73), new(37 + dx, 59) }, Ink);
        if (!waves) return;
        p.FillRing(new Vector2(50, 50), 10, 15, 45, 135, Ink);
        p.FillRing(new Vector2(50, 50), 20, 25, 40, 140, Ink);
    }

    /// <summary>Two beamed eighth notes.</summary>
    private static void Note(IPainter p)
    {
        p.FillEllipse(new Vector2(37, 68), new Vector2(10, 8), Ink);
        p.FillEllipse(new Vector2(64, 62), new Vector2(10, 8), Ink);
        p.FillRect(new RectF(42, 30, 6, 39), Ink);
        p.FillRect(new RectF(69, 24, 6, 39), Ink);
        p.FillConvexPolygon(stackalloc Vector2[] { new(42, 30), new(75, 22), new(75, 33), new(42, 41) }, Ink);
    }

    /// <summary>An open door with an arrow leaving through it.</summary>
    private static void Exit(IPainter p)
    {
        p.FillRect(new RectF(28, 27, 6, 46), Ink);
        p.FillRect(new RectF(28, 27, 26, 6), Ink);
        p.FillRect(new RectF(28, 67, 26, 6), Ink);
        p.FillRect(new RectF(40, 46, 22, 8), Ink);
        p.FillTriangle(new Vector2(60, 36), new Vector2(60, 64), new Vector2(77, 50), Ink);
    }

    /// <summary>A phone with buzz marks on both sides.</summary>
    private static void Phone(IPainter p)
    {
        p.StrokeRoundedRect(new RectF(38, 24, 24, 52), 5, 5, Ink);
        p.FillRect(new RectF(45, 68, 10, 3), Ink);
        Span<Vector2> buzz = stackalloc Vector2[5];
        for (int side = -1; side <= 1; side += 2)
        {
            float x = 50 + side * 21;
            for (int i = 0; i < buzz.Length; i++) buzz[i] = new Vector2(i % 2 == 0 ? x : x + side * 5, 34 + i * 8);
            Shapes.Polyline(p, buzz, 4, Ink);
        }
    }

    /// <summary>A switch track: a capsule with a dark rim, lit from below like a groove.</summary>
    private static void Track(IPainter p, Color color)
    {
        float w = TrackSize.X, h = TrackSize.Y, r = h / 2 - 2;
        p.FillRoundedRect(new RectF(1, 4, w - 2, h - 4), r, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(1, 1, w - 2, h - 4), r, ArtPalette.Darken(color, 0.45f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(5, 5, w - 10, h - 12), r - 4), ArtPalette.Darken(color, 0.2f), ArtPalette.Lighten(color, 0.25f));
        p.FillRoundedRect(new RectF(14, 7, w - 28, 4), 2, ArtPalette.Darken(color, 0.35f).WithAlpha(0.6f));
    }

    private static void PaintKnob(IPainter p)
    {
        Shapes.Ball(p, Mid, 42, ArtPalette.Cream, 3, 4);
        p.FillCircle(new Vector2(50, 52), 16, ArtPalette.CreamDeep);
    }
}
