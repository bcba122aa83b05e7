/*
 * Ties booster picture names to the painters that draw them. The index lookups and All share the
 * same name constants, so a name obtained from an index matches one of the pairs in All. The
 * hammer, glove, cannon and dice are painted here, while the other pictures reuse painters from
 * SpecialArt and IconArt. The painters here use fixed design-box coordinates with y growing
 * downwards, and work from the ground shadow up, later shapes covering earlier ones.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// Booster icons in the 100x100 design box: the four in-level tools (hammer, glove, cannon, dice), the three
/// pre-level boosters (the rocket, TNT and light ball pictures) and the reward icons (coin, life, unlimited
/// life, double reward).
/// </summary>
public static class BoosterArt
{
    /// <summary>Canvas units of a booster icon.</summary>
    public const int Size = 64;

    /// <summary>
    /// A new name also needs a pair in All, and must differ from BoosterBarArt's names, which share
    /// the "booster/" prefix.
    /// </summary>
    public const string Hammer = "booster/hammer";
    public const string Glove = "booster/glove";
    public const string Cannon = "booster/cannon";
    public const string Dice = "booster/dice";
    public const string PreRocket = "booster/pre_rocket";
    public const string PreTnt = "booster/pre_tnt";
    public const string PreLightBall = "booster/pre_light_ball";
    public const string Coin = "booster/coin";
    public const string Life = "booster/life";
    public const string UnlimitedLife = "booster/unlimited_life";
    public const string DoubleReward = "booster/double_reward";

    /// <summary>In-level booster index 0..3 (hammer, glove, cannon, dice) to its picture; null for others.</summary>
    public static string? InLevelName(int index) => index switch { 0 => Hammer, 1 => Glove, 2 => Cannon, 3 => Dice, _ => null };

    /// <summary>Pre-level booster index 0..2 (rocket, TNT, light ball) to its picture; null for others.</summary>
    public static string? PreLevelName(int index) => index switch { 0 => PreRocket, 1 => PreTnt, 2 => PreLightBall, _ => null };

    /// <summary>Every booster picture with its design painter.</summary>
    public static IEnumerable<(string Name, Action<IPainter> Paint)> All()
    {
        // The iterator only hands out names and delegates; nothing is painted until a caller
        // invokes Paint.
        yield return (Hammer, PaintHammer);
        yield return (Glove, PaintGlove);
        yield return (Cannon, PaintCannon);
        yield return (Dice, PaintDice);
        // A lambda is needed because Rocket takes a second argument, which is fixed here to the
        // horizontal form.
        yield return (PreRocket, p => SpecialArt.Rocket(p, vertical: false));
        yield return (PreTnt, SpecialArt.TntBundle);
        yield return (PreLightBall, SpecialArt.LightBallOrb);
        yield return (Coin, IconArt.Coin);
        yield return (Life, IconArt.Heart);
        yield return (UnlimitedLife, IconArt.InfiniteHeart);
        yield return (DoubleReward, IconArt.DoubleReward);
    }

    public static void PaintHammer(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 34);
        // The parts are laid out upright around x = 50, then turned by one angle about one pivot,
        // so they stay aligned. A part added to the hammer needs the same Rotate call.
        var pivot = new Vector2(50, 50);
        const float Tilt = 38f;
        Silhouette handle = Shapes.RoundedRect(new RectF(43, 34, 14, 56), 6).Rotate(Tilt, pivot);
        Shapes.Glossy(p, handle, ArtPalette.Wood, 3, 0, shine: 0.3f);
        Silhouette grip = Shapes.RoundedRect(new RectF(42, 68, 16, 20), 6).Rotate(Tilt, pivot);
        Shapes.Glossy(p, grip, ArtPalette.ButtonRed, 2.6f, 0, shine: 0.3f);
        // The head spans y 14 to 40 and the handle starts at 34, so painting the head later hides
        // the joint.
        Silhouette head = Shapes.RoundedRect(new RectF(20, 14, 60, 26), 7).Rotate(Tilt, pivot);
        Shapes.Glossy(p, head, ArtPalette.Hex(0x8E9AAC), 3.2f, 0, shine: 0.6f);
        Silhouette band = Shapes.Rect(new RectF(43, 14, 14, 26)).Rotate(Tilt, pivot);
        Shapes.Fill(p, band, ArtPalette.Hex(0x6E7A8C));
        // Placed in final coordinates, so it does not follow a change of Tilt.
        Shapes.Sparkle(p, new Vector2(82, 20), 7, Color.White);
    }

    /// <summary>A red boxing glove: round mitt, thumb folded over its front, white cuff.</summary>
    public static void PaintGlove(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(52, 92), 30);
        Color red = ArtPalette.Hex(0xE8383A);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(32, 66, 42, 24), 7), ArtPalette.Cream, 3, 0, shine: 0.3f);
        // The stripe starts at y 74, just under the mitt's lower edge at 72, so the mitt painted
        // next leaves it uncovered.
        p.FillRect(new RectF(32, 74, 42, 6), ArtPalette.ButtonBlue);
        // Overlaps the cuff's top by 6 units and is painted after it, so the glove seems to come
        // out of the cuff.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(28, 8, 56, 64), 27), red, 3.2f, 0, shine: 0.6f);
        Silhouette thumb = Shapes.Capsule(new Vector2(30, 60), new Vector2(36, 40), 11);
        // Slightly darker than the mitt, so the thumb stands out against the same red.
        Shapes.Glossy(p, thumb, ArtPalette.Darken(red, 0.04f), 3, 0, shine: 0.35f);
    }

    public static void PaintCannon(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 38);
        Color iron = ArtPalette.Hex(0x4E5A6C);
        Silhouette barrel = Shapes.Capsule(new Vector2(28, 62), new Vector2(70, 36), 15);
        Shapes.Glossy(p, barrel, iron, 3.2f, 0, shine: 0.55f);
        Silhouette muzzle = Shapes.Ellipse(new Vector2(74, 33), new Vector2(9, 17)).Rotate(-58, new Vector2(74, 33));
        Shapes.Glossy(p, muzzle, ArtPalette.Darken(iron, 0.1f), 2.6f, 0, shine: 0.3f);
        p.FillEllipse(new Vector2(75, 32), new Vector2(7, 6), ArtPalette.Darken(iron, 0.65f));
        // The wheel comes after the barrel because it stands in front of it.
        Shapes.Ball(p, new Vector2(40, 70), 17, ArtPalette.Wood, 3, 0);
        for (int i = 0; i < 4; i++)
        {
            // Each line runs through the hub to both sides, so four angles 45 degrees apart (20,
            // 65, 110, 155) make eight spokes. At i = 0, d is about (12.2, 4.4); its length of 13
            // stays inside the wheel's 17 and leaves a rim.
            float a = (i * 45f + 20f) * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 13;
            p.StrokeLine(new Vector2(40, 70) - d, new Vector2(40, 70) + d, 3, ArtPalette.WoodDark);
        }
        // Painted after the spokes to cover the point where they cross.
        p.FillCircle(new Vector2(40, 70), 5, ArtPalette.WoodDark);
        Shapes.Ball(p, new Vector2(80, 80), 8, iron, 2.2f, 0);
        Shapes.Sparkle(p, new Vector2(88, 16), 7, ArtPalette.FlameCore);
    }

    public static void PaintDice(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(48, 88), 38);
        Color white = ArtPalette.Hex(0xFBFCFF), edge = ArtPalette.Hex(0x7A86A0), pip = ArtPalette.Hex(0xD92A3A);
        // The three faces share corners, such as (66, 34), and the depth edges go 20 right and 20
        // up. Moving one shared corner means moving it in the neighbouring faces too.
        Silhouette top = Shapes.RoundedPolygon(new Vector2[] { new(14, 34), new(34, 14), new(86, 14), new(66, 34) }, 4);
        Silhouette side = Shapes.RoundedPolygon(new Vector2[] { new(66, 34), new(86, 14), new(86, 64), new(66, 84) }, 4);
        Silhouette front = Shapes.RoundedRect(new RectF(14, 34, 52, 50), 7);
        // Outlines the joined faces before they are filled, so the fills cover whatever falls
        // inside and the edge colour stays around the die as a whole.
        Shapes.Outline(p, top.With(side).With(front), 3, edge);
        // Top lightest, side darkest and front in between, which reads as light from above.
        Shapes.Fill(p, top, ArtPalette.Lighten(white, 0.5f));
        Shapes.Fill(p, side, ArtPalette.Darken(white, 0.16f));
        Shapes.FillGradient(p, front, white, ArtPalette.Darken(white, 0.06f));
        // Five on the front, one on top, two on the side.
        Span<Vector2> five = stackalloc Vector2[] { new(27, 47), new(53, 47), new(40, 59), new(27, 71), new(53, 71) };
        // The middle pip (40, 59) is the centre of the front face, with the others 13 across and
        // 12 up or down from it.
        foreach (Vector2 v in five) p.FillCircle(v, 5, pip);
        // Pips on the slanted faces are ellipses, flattened to suit the slope. This one sits at
        // the top face's centre, (50, 24); the side pair lies on either side of that face's
        // middle.
        p.FillEllipse(new Vector2(50, 24), new Vector2(7, 4), pip);
        p.FillEllipse(new Vector2(72, 40), new Vector2(3, 5), pip);
        p.FillEllipse(new Vector2(80, 60), new Vector2(3, 5), pip);
    }
}
