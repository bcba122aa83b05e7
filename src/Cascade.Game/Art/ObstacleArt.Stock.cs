/*
 * Supplies the stock obstacles' share of the pictures that RegisterAll collects. RegisterStock
 * pairs each obstacle's picture names with a painter and hands both to Design, which fits the
 * 100x100 drawing to the size asked for. The painters hold no state: a closed flag or stage
 * number, fixed when the picture is registered, picks what is drawn. Each one paints from back to
 * front, so the order of its calls decides what covers what.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Game.Board.Obstacles;

namespace Cascade.Game.Art;

// One-cell obstacles that hand things out or brew: the magic hat, the carrot pot, the flower bed, the coffee machine.
public static partial class ObstacleArt
{
    private static void RegisterStock(Register r)
    {
        Design(r, MagicBox.OpenPicture, (int)MagicBox.ArtSize, p => MagicHat(p, closed: false));
        Design(r, MagicBox.ClosedPicture, (int)MagicBox.ArtSize, p => MagicHat(p, closed: true));
        // Slot i holds stage i + 1, so both Pictures lists need at least four entries, and slot 3
        // is the shut look.
        for (int i = 0; i < 4; i++)
        {
            // The painters capture this copy because a for loop has a single i. A painter run
            // after the loop would otherwise see its final value, 4, in all four pictures.
            int stage = i + 1;
            Design(r, CarrotPot.Pictures[i], 80, p => CarrotPotLook(p, stage));
            Design(r, FlowerBed.Pictures[i], 80, p => FlowerBedLook(p, stage));
        }
        for (int i = 0; i < 3; i++)
        {
            // Stages count from 0 here, unlike the pots above, and Coffee tests for 0, 1 and 2.
            int stage = i;
            Design(r, CoffeeMachine.Pictures[i], 80, p => Coffee(p, stage));
        }
    }

    private static readonly Color Clay = ArtPalette.Terracotta;

    /// <summary>A closed look's mark: a grey disc with a white bar, so a shut obstacle reads as done.</summary>
    private static void ShutBadge(IPainter p, Vector2 c)
    {
        // The bar is moved back by half its 12 by 3.6 size to centre it on c, and its radius of
        // half the height makes the ends fully round.
        Shapes.Ball(p, c, 10, ArtPalette.ButtonGrey, 2, 0);
        p.FillRoundedRect(new RectF(c.X - 6, c.Y - 1.8f, 12, 3.6f), 1.8f, Color.White);
    }

    // ---------------- magic hat ----------------

    private static void MagicHat(IPainter p, bool closed)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 40);
        // Only the colours differ up to the closed check below; both looks share the same brim,
        // crown and band.
        Color felt = closed ? ArtPalette.Hex(0x55506A) : ArtPalette.Hex(0x3B2F7A), band = closed ? ArtPalette.ButtonGrey : ArtPalette.Hex(0xE8463F);
        Shapes.Glossy(p, Shapes.Ellipse(new Vector2(50, 80), new Vector2(42, 11)), ArtPalette.Darken(felt, 0.1f), 3, 0, shine: 0.2f);
        Silhouette crown = Shapes.RoundedPolygon(new Vector2[] { new(26, 26), new(74, 26), new(70, 80), new(30, 80) }, 6);
        Shapes.Glossy(p, crown, felt, 3, 0, shine: 0.35f);
        Shapes.FillBand(p, crown, 62, 72, band);
        // A shut hat gets a dark, unlit top and the badge. The early return keeps the glow, stars
        // and wand out of it.
        if (closed)
        {
            Shapes.Fill(p, Shapes.Ellipse(new Vector2(50, 26), new Vector2(24, 6)), ArtPalette.Darken(felt, 0.3f));
            ShutBadge(p, new Vector2(50, 46));
            return;
        }
        // The open top glows, a wand across the brim and stars floating out.
        p.FillEllipse(new Vector2(50, 26), new Vector2(24, 7), ArtPalette.Darken(felt, 0.55f));
        // The glow fades to nothing at radius 22, so it has no hard edge. It reaches from y 2 to
        // 46, spilling above the opening and down the crown.
        p.FillCircleGradient(new Vector2(50, 24), 22, ArtPalette.FlameCore.WithAlpha(0.55f), ArtPalette.FlameCore.WithAlpha(0));
        Shapes.Glossy(p, Shapes.Star(new Vector2(38, 12), 8, 3.8f, 5, 0, 1), ArtPalette.StarYellow, 1.6f, 0, shine: 0.3f);
        Shapes.Glossy(p, Shapes.Star(new Vector2(62, 8), 6, 2.8f, 5, 12, 1), ArtPalette.StarYellow, 1.4f, 0, shine: 0.3f);
        p.StrokeLine(new Vector2(64, 84), new Vector2(92, 56), 5, ArtPalette.Hex(0x2A2A2A));
        // The white tip retraces the wand's last 4 units in x and y, so it has to follow the dark
        // stroke.
        p.StrokeLine(new Vector2(88, 60), new Vector2(92, 56), 5, Color.White);
    }

    // ---------------- carrot pot ----------------

    /// <summary>Stage 1 sprouts, 2 carrots showing, 3 ripe carrots out of the soil; 4 the pot shut with a lid.</summary>
    private static void CarrotPotLook(IPainter p, int stage)
    {
        Shapes.GroundShadow(p, new Vector2(50, 91), 34);
        // The plants come before the soil and pot, which then cover their lower ends. Stage 4 has
        // no plants.
        if (stage <= 3)
        {
            float grow = stage - 1;
            for (int i = 0; i < 3; i++)
            {
                float x = 32 + i * 18;
                // Smaller y is higher. Each stage lifts the leaf tips by 9 and the middle plant
                // stands 5 taller: at stage 3 its top is 36 - 18 - 5 = 13, against 18 for its
                // neighbours.
                float top = 36 - grow * 9 - (i == 1 ? 5 : 0);
                if (stage >= 2)
                {
                    // The shoulders rise from 47 at stage 2 to 42 at stage 3 while the point stays
                    // at 62, so the root stretches upward.
                    var root = Shapes.Polygon(new Vector2(x - 6, 52 - grow * 5), new Vector2(x + 6, 52 - grow * 5), new Vector2(x, 62));
                    Shapes.Glossy(p, root, ArtPalette.Hex(0xFF8A2A), 2, 0, shine: 0.3f);
                }
                Shapes.Fill(p, Shapes.Leaf(new Vector2(x, 50 - grow * 5), new Vector2(x - 8, top), 10), ArtPalette.Grass);
                Shapes.Fill(p, Shapes.Leaf(new Vector2(x, 50 - grow * 5), new Vector2(x + 7, top - 3), 10), ArtPalette.GrassDark);
            }
        }
        Shapes.Fill(p, Shapes.Ellipse(new Vector2(50, 52), new Vector2(33, 7)), ArtPalette.Hex(0x6A4024));
        Silhouette pot = Shapes.RoundedPolygon(new Vector2[] { new(16, 52), new(84, 52), new(74, 90), new(26, 90) }, 5);
        Shapes.Glossy(p, pot, Clay, 3, 0, shine: 0.3f);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(12, 48, 76, 12), 5), ArtPalette.Lighten(Clay, 0.1f), 2.6f, 0, shine: 0.3f);
        // One dot per stage, from x 40 to 60 at stage 3. The second test leaves the shut pot
        // without dots.
        for (int i = 0; i < stage && stage <= 3; i++) p.FillCircle(new Vector2(40 + i * 10, 74), 3.2f, ArtPalette.Cream);
        if (stage == 4)
        {
            // The lid spans y 38 to 50, overlapping the rim at 48 and hiding the soil that bulges
            // above it.
            Shapes.Glossy(p, Shapes.RoundedRect(new RectF(14, 38, 72, 12), 5), ArtPalette.Darken(Clay, 0.25f), 2.4f, 0, shine: 0.3f);
            ShutBadge(p, new Vector2(50, 72));
        }
    }

    // ---------------- flower bed ----------------

    /// <summary>Stage 1 seeds in the soil, 2 green shoots, 3 in bloom; 4 bare and shut.</summary>
    private static void FlowerBedLook(IPainter p, int stage)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 40);
        Color wood = ArtPalette.Wood;
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(6, 50, 88, 40), 6), wood, 3, 0, shine: 0.25f);
        p.FillRect(new RectF(6, 68, 88, 2.5f), ArtPalette.Darken(wood, 0.3f));
        Shapes.Fill(p, Shapes.RoundedRect(new RectF(10, 42, 80, 14), 6), ArtPalette.Hex(0x6A4024));
        // One colour per plant, indexed by the loop below, so the list must keep three entries.
        Color[] petals = { ArtPalette.Piece(1), ArtPalette.Piece(2), ArtPalette.Piece(5) };
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2(26 + i * 24, 46);
            // Stage 4 matches no case, which leaves the soil bare for the badge.
            switch (stage)
            {
                case 1:
                    p.FillEllipse(at + new Vector2(-5, 0), new Vector2(5, 3.2f), ArtPalette.Hex(0xE0B46A));
                    p.FillEllipse(at + new Vector2(5, 2), new Vector2(5, 3.2f), ArtPalette.Hex(0xE0B46A));
                    break;
                case 2:
                    Shapes.Fill(p, Shapes.Leaf(at, at + new Vector2(-10, -22), 10), ArtPalette.Grass);
                    Shapes.Fill(p, Shapes.Leaf(at, at + new Vector2(10, -20), 9), ArtPalette.GrassDark);
                    break;
                case 3:
                    p.StrokeLine(at, at + new Vector2(0, -24), 3, ArtPalette.GrassDark);
                    Shapes.Fill(p, Shapes.Leaf(at + new Vector2(0, -8), at + new Vector2(-10, -16), 6), ArtPalette.Grass);
                    var head = at + new Vector2(0, -30);
                    for (int k = 0; k < 5; k++)
                    {
                        // Petals sit 72 degrees apart. Sine for x and minus cosine for y start at
                        // the top and run clockwise: k = 0 gives (0, -1), k = 1 about (0.95,
                        // -0.31).
                        float a = k * 72f * MathF.PI / 180f;
                        Shapes.Ball(p, head + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 7, 5.5f, petals[i], 1.6f, 0);
                    }
                    p.FillCircle(head, 4.5f, ArtPalette.StarYellow);
                    break;
            }
        }
        if (stage == 4) ShutBadge(p, new Vector2(50, 36));
    }

    // ---------------- coffee machine ----------------

    /// <summary>Stage 0 waiting with an empty cup, 1 brewing with steam and a red light, 2 the cup full and a green light.</summary>
    private static void Coffee(IPainter p, int stage)
    {
        Shapes.GroundShadow(p, new Vector2(50, 91), 36);
        Color body = ArtPalette.Hex(0xB23A3A);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(16, 8, 68, 82), 10), body, 3.2f, 0, shine: 0.4f);
        p.FillRoundedRect(new RectF(24, 36, 52, 46), 6, ArtPalette.Darken(body, 0.55f));
        p.FillRoundedRect(new RectF(42, 36, 16, 9), 2, ArtPalette.Steel);
        p.FillRoundedRect(new RectF(28, 76, 44, 5), 2, ArtPalette.Steel);
        Color mug = ArtPalette.Hex(0xF4F8FC);
        // Angles run clockwise from the top, so 0 to 180 is the right half: a handle centred on
        // the mug's right edge, x 60.
        p.FillRing(new Vector2(60, 66), 3, 7, 0, 180, mug);
        p.FillRoundedRect(new RectF(38, 56, 22, 20), 5, mug);
        // Coffee leaves the spout's lower edge at y 45. While brewing it runs 12 units to y 57,
        // just past the mug's rim at 56; when done only a 4 unit drip remains.
        if (stage >= 1) p.FillRect(new RectF(48, 45, 4, stage == 1 ? 12 : 4), ArtPalette.Hex(0x6A3A1A));
        if (stage == 2)
        {
            p.FillRoundedRect(new RectF(40, 58, 18, 6), 2, ArtPalette.Hex(0x8A4E2A));
            Shapes.Curve(p, new Vector2(44, 52), new Vector2(40, 46), new Vector2(46, 40), 2.4f, Color.White.WithAlpha(0.85f));
            Shapes.Curve(p, new Vector2(53, 52), new Vector2(49, 46), new Vector2(55, 40), 2.4f, Color.White.WithAlpha(0.85f));
        }
        Color off = ArtPalette.Darken(ArtPalette.Steel, 0.2f);
        p.FillCircle(new Vector2(34, 22), 5, stage == 1 ? ArtPalette.Hex(0xFF5A4A) : off);
        p.FillCircle(new Vector2(50, 22), 5, stage == 2 ? ArtPalette.Hex(0x7CFC88) : off);
        // The third lamp has no lit state, and at stage 0 all three are off.
        p.FillCircle(new Vector2(66, 22), 5, off);
        if (stage == 1)
            for (int i = 0; i < 3; i++)
                Shapes.Curve(p, new Vector2(76 + i * 5, 16), new Vector2(72 + i * 5, 10), new Vector2(78 + i * 5, 4), 2.2f, Color.White.WithAlpha(0.8f));
    }
}
