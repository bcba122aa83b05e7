/*
 * Turns a table of materials into hit effects, so that most need no drawing code of their own.
 * FillDebris stores a builder for each table row, then the per-colour boxes and medicine, then the
 * two built by hand. Nearly all of them end in Chips, which draws a ring and two sprays from a
 * Debris value and grows them when Goes is set. A new plain hit effect therefore needs just a row
 * in the table.
 */
using Cascade.Engine;
using Cascade.Engine.Particles;
using Cascade.Engine.Resources;
using Cascade.Game.Art;
using static Cascade.Game.Match.Effects.FxColours;

namespace Cascade.Game.Match.Effects;

// Hits on obstacles, covers and piece kinds: a puff of their own material flying off, bigger when the thing goes.
public static partial class EffectTemplates
{
    /// <summary>What one hit effect throws: the material's two colours, the chip shape and whether the thing goes.</summary>
    private readonly record struct Debris(Color Main, Color Second, ParticleShape Shape, bool Goes, bool Falls = true);

    /// <summary>
    /// Names are the keys the game asks for, so their odd spellings must stay. FillDebris writes
    /// through the indexer, so a name entered twice would quietly keep the later look. Rows that
    /// leave out the last argument get Falls = true; the three that pass false scatter their pieces
    /// without gravity.
    /// </summary>
    private static readonly (string Name, Debris Look)[] DebrisTable =
    {
        ("CatPaw", new(Color.White, ArtPalette.Hex(0xFF9EC4), ParticleShape.Star, true, false)),
        ("Amphora", new(Terracotta, ArtPalette.Hex(0xF6C08A), ParticleShape.Square, false)),
        ("CarrotPiece", new(ArtPalette.Hex(0xFF8A2A), Grass, ParticleShape.Square, false)),
        ("bear", new(ArtPalette.Hex(0xB07040), ArtPalette.Hex(0xFF6F8E), ParticleShape.Star, true, false)),
        ("RingBoxOpen", new(ArtPalette.Hex(0x8E4FD6), Gold, ParticleShape.Square, false)),
        ("RingBox", new(ArtPalette.Hex(0x8E4FD6), Gold, ParticleShape.Star, true)),
        ("FlowerPot2", new(Terracotta, Grass, ParticleShape.Square, false)),
        ("FlowerPot_3", new(Terracotta, PinkGrass, ParticleShape.Square, true)),
        ("Jadite", new(ArtPalette.Hex(0x7FAE9A), StoneGrey, ParticleShape.Square, false)),
        ("oven", new(ArtPalette.Hex(0x6B7280), Flame, ParticleShape.Square, true)),
        ("Pouch01", new(ArtPalette.Hex(0xC9A26B), Gold, ParticleShape.Square, false)),
        ("Pouch02", new(ArtPalette.Hex(0xC9A26B), Gold, ParticleShape.Star, true)),
        ("lantern", new(ArtPalette.Hex(0xE8413A), Gold, ParticleShape.Spark, true)),
        ("Pizza01", new(ArtPalette.Hex(0xD9B27C), ArtPalette.Hex(0xE8413A), ParticleShape.Square, false)),
        ("Pizza02", new(ArtPalette.Hex(0xD9B27C), ArtPalette.Hex(0xFFD25A), ParticleShape.Square, true)),
        ("EggClip", new(ArtPalette.Hex(0xFFE066), Color.White, ParticleShape.Circle, true, false)),
        ("BoxItem_1", new(Wood, WoodDark, ParticleShape.Square, false)),
        ("BoxItem_done", new(Wood, WoodDark, ParticleShape.Square, true)),
        ("Stone", new(StoneGrey, ArtPalette.Hex(0x6E7580), ParticleShape.Square, false)),
        ("MentalRuler_3", new(Steel, Color.White, ParticleShape.Spark, false)),
        ("MentalRuler", new(Steel, Color.White, ParticleShape.Spark, true)),
        ("UnderBombPiece", new(Ice, Color.White, ParticleShape.Square, false)),
        ("underBombSpark", new(Color.White, Ice, ParticleShape.Spark, true)),
        ("Chain", new(Steel, ArtPalette.Hex(0x7D8796), ParticleShape.Square, false)),
        ("KeyFrame", new(Wood, Gold, ParticleShape.Square, true)),
        ("YellowFloor", new(ArtPalette.Hex(0xFFCC33), ArtPalette.Hex(0xFFE98A), ParticleShape.Circle, true)),
        ("tile", new(ArtPalette.Hex(0xC8553D), ArtPalette.Hex(0x8E3A2A), ParticleShape.Square, true)),
        ("GrassEff_redFlower", new(Grass, ArtPalette.Hex(0xFF5A6E), ParticleShape.Square, false)),
        ("GrassEff_6", new(Grass, GrassDark, ParticleShape.Square, true)),
        ("GrassEff_Purple", new(ArtPalette.Hex(0xB46BE8), PinkGrass, ParticleShape.Square, true)),
        ("CandyVan", new(ArtPalette.Hex(0xFF7EB6), ArtPalette.Hex(0x7FE0FF), ParticleShape.Star, true)),
        ("BookShelf_1", new(Wood, ArtPalette.Hex(0x3D9CF0), ParticleShape.Square, false)),
        ("BoxItemShelf_2", new(ArtPalette.Hex(0xF0564A), ArtPalette.Hex(0x5CC43A), ParticleShape.Square, false)),
        ("BookShelf_3", new(Wood, ArtPalette.Hex(0xFFC21A), ParticleShape.Square, true)),
        ("Safe_1", new(Steel, Gold, ParticleShape.Spark, false)),
        ("Safe_2", new(Steel, Gold, ParticleShape.Spark, false)),
        ("Safe_3", new(Steel, Gold, ParticleShape.Star, true)),
        ("HouseHenDoor", new(Wood, ArtPalette.Hex(0xFFE066), ParticleShape.Square, false)),
        ("HenHouseClip", new(Wood, ArtPalette.Hex(0xFFE066), ParticleShape.Square, true)),
        ("LightBoxPiece", new(ArtPalette.Hex(0xFFF2A0), Ice, ParticleShape.Spark, true)),
        ("GrassEff", new(Grass, GrassDark, ParticleShape.Square, false)),
        ("GrassEff_3", new(Grass, ArtPalette.Hex(0xC9F29B), ParticleShape.Square, false)),
        ("GrassEff_Done", new(Grass, GrassDark, ParticleShape.Square, true)),
        ("MedcineBox", new(Color.White, Sky, ParticleShape.Square, true)),
        ("Basket01", new(ArtPalette.Hex(0xFF8A2A), Color.White, ParticleShape.Square, false)),
        ("Basket02", new(ArtPalette.Hex(0xFF8A2A), Color.White, ParticleShape.Star, true)),
        ("popcornMachine", new(ArtPalette.Hex(0xFFF4D6), ArtPalette.Hex(0xE8413A), ParticleShape.Circle, true)),
    };

    private static void FillDebris(Dictionary<string, TemplateBuilder> a)
    {
        foreach (var (name, look) in DebrisTable)
        {
            string n = name;
            var l = look;
            // The name serves as both the dictionary key and the root node's name. The look is
            // fixed here, while the nodes are made afresh on each call.
            a[n] = p => Chips(Root(p, n), l);
        }
        // Colours count from 1 but ColourNames from 0, hence c - 1: colour 1 gives "BoxItem_Red"
        // and "BoxItem_done_Red". The names and the colour are worked out inside the loop body,
        // before the lambdas, because those run later, when c itself has already reached 6.
        for (int c = 1; c <= 5; c++)
        {
            var colour = ArtPalette.Piece(c);
            string hit = "BoxItem_" + ColourNames[c - 1], gone = "BoxItem_done_" + ColourNames[c - 1];
            a[hit] = p => Chips(Root(p, hit), new Debris(colour, Wood, ParticleShape.Square, false));
            a[gone] = p => Chips(Root(p, gone), new Debris(colour, Wood, ParticleShape.Square, true));
            string can = "Medcine" + c;
            // Goes without falling: the pieces are scaled by 1.4, drift without gravity and come
            // with the flash.
            a[can] = p => Chips(Root(p, can), new Debris(colour, Color.White, ParticleShape.Circle, true, false));
        }
        a["fwBoxPiece"] = p => FireworkBoxPieces(Root(p, "fwBoxPiece"));
        // The ruler's snap is its second part, shown only on its last hit.
        a["ruler"] = p =>
        {
            var n = Root(p, "ruler");
            // Each part has its own child because Chips puts its ring on the node it is given and
            // names its sprays "chips" and "bits"; separate nodes also let the snap be switched on
            // alone.
            Chips(n.CreateChild("hit"), new Debris(Wood, ArtPalette.Hex(0xFFE6A8), ParticleShape.Square, false));
            var snap = Chips(n.CreateChild("snap"), new Debris(Wood, WoodDark, ParticleShape.Square, true));
            // Nothing here turns the snap on again. The code that plays the last hit has to find
            // it by name, so "snap" must not be renamed on its own.
            snap.SetActive(false);
            return n;
        };
    }

    // A spent firework box bursts: red card flies apart and the last sparks of its four colours shoot up.
    private static Node FireworkBoxPieces(Node n)
    {
        var card = ArtPalette.ButtonRed;
        Add(n, new FxRing { From = 30, To = 150, WidthFrom = 18, WidthTo = 1, Life = 0.4f, Color = FlameCore.WithAlpha(0.85f) });
        new Spray(16, 180, 420, 0.5f, 0.9f, 22, 8, card, ArtPalette.Darken(card, 0.3f).WithAlpha(0))
        { Shape = ParticleShape.Square, Spin = 540, Gravity = new(0, -900), Drag = 0.4f, Radius = 50 }.Under(n, "card");
        // The fans step by 20 degrees, from 80 for colour 1 to 140 for colour 4. The spread of 50
        // is wider than the step, so neighbouring colours mix instead of leaving four separate
        // jets.
        for (int c = 1; c <= FireworkColours; c++)
        {
            var colour = ArtPalette.Piece(c);
            new Spray(7, 260, 520, 0.5f, 0.9f, 14, 3, ArtPalette.Lighten(colour, 0.2f), colour.WithAlpha(0))
            { Shape = ParticleShape.Star, Spin = 400, Direction = 60f + 20f * c, Spread = 50f, Gravity = new(0, -500), Drag = 0.8f, Additive = true }
                .Under(n, "sparks" + c);
        }
        Add(n.CreateChild("flash"), new FxGlow { From = 40, To = 130, Life = 0.35f, Color = Color.White.WithAlpha(0.9f), Rim = FlameCore.WithAlpha(0), Additive = true });
        return n;
    }

    // The box holds rockets of colours 1 to 4.
    private const int FireworkColours = 4;

    /// <summary>
    /// Draws the common hit and returns the same node, so a caller can go on to hide or nest it.
    /// Everything plays once and the longest particle lives 0.75 seconds.
    /// </summary>
    private static Node Chips(Node n, Debris d)
    {
        // One factor makes the final hit bigger: at 1.4 the ring grows to 86.8 units instead of
        // 62, the chips' top speed rises from 300 to 420 and their number from 9 to 12 (12.6 cut
        // down).
        float s = d.Goes ? 1.4f : 1f;
        // Pieces that don't fall get zero gravity, and the chips then take a drag of 2.5 instead
        // of 0.5, which slows them to a float where gravity would otherwise have pulled them away.
        var gravity = d.Falls ? new System.Numerics.Vector2(0, -950) : default;
        Add(n, new FxRing { From = 14 * s, To = 62 * s, WidthFrom = 12 * s, WidthTo = 1, Life = 0.32f, Color = d.Second.WithAlpha(0.8f) });
        new Spray((int)(9 * s), 130 * s, 300 * s, 0.4f, 0.75f, 14 * s, 4, d.Main, d.Main.WithAlpha(0))
        { Shape = d.Shape, Spin = 600, Gravity = gravity, Drag = d.Falls ? 0.5f : 2.5f, Radius = 16 }.Under(n, "chips");
        // The second colour flies as smaller, shorter-lived bits at 0.6 of the chips' gravity,
        // -570 against -950. Their shape follows Falls, not the look's own Shape.
        new Spray((int)(5 * s), 90, 220 * s, 0.3f, 0.6f, 11, 2, d.Second, d.Second.WithAlpha(0))
        { Shape = d.Falls ? ParticleShape.Square : ParticleShape.Star, Spin = 500, Gravity = gravity * 0.6f, Drag = 1.5f }.Under(n, "bits");
        // Only a thing that goes gets the flash, which tells the last hit from the ones before it.
        if (d.Goes)
            Add(n.CreateChild("flash"), new FxGlow { From = 24, To = 70, Life = 0.3f, Color = Color.White.WithAlpha(0.9f), Rim = d.Second.WithAlpha(0), Additive = true });
        return n;
    }
}
