/*
 * Lists the board pictures of the non-plain pieces as name, canvas size and painter, and holds the
 * painters that the list points to. All is a lazy iterator: it draws nothing itself, and a painter
 * runs when whoever received it calls it with an IPainter. Many painters start from the goal icon
 * that Goal fetches and lay cracks, wings or soil marks on top, while others build the piece from
 * shapes. Kinds with several states share one method that takes a level or a flag. Painters keep
 * nothing between calls, so the order of the drawing calls inside each one settles which shape
 * covers which.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The non-plain pieces at every level and state, drawn in the 100x100 design box. Each kind keeps the look of
/// its goal icon (so the player matches board and goal at a glance) and shows its hits left plainly: cracks on
/// a vase or rock, a lid opening a step at a time, slices of pizza eaten one by one, a lantern lit or unlit.
/// </summary>
public static partial class KindArt
{
    /// <summary>Every picture of this file: name, size in canvas units, painter in design units.</summary>
    public static IEnumerable<(string Name, int Size, Action<IPainter> Paint)> All()
    {
        // Goal runs when the iterator reaches this entry, so the icon is looked up here and not at
        // paint time. In the lambdas further down, a Goal call runs at each paint.
        yield return ("element/Dogclaw", 84, Goal(10));
        yield return ("element/Item_coin", 89, IconArt.Coin);
        for (int level = 1; level <= 3; level++)
        {
            // A for loop has one counter for all its passes, and a lambda captures the variable,
            // not its value. Without this copy, a painter run after the loop would see level as 4
            // and draw the whole vase under each name.
            int l = level;
            yield return ("element/Amphora" + l, 80, p => Vase(p, l));
        }
        // Numbering differs by kind: Carrot1 is the full goal icon and Carrot2 the buried one,
        // while the ring box and flower pot reach their goal icon at the highest number.
        yield return ("element/Carrot1", 78, Goal(35));
        yield return ("element/Carrot2", 78, BuriedCarrot);
        yield return ("element/bear", 82, Goal(21));
        yield return ("element/rock_1", 80, Goal(28));
        yield return ("element/rock_2", 80, CrackedRock);
        yield return ("element/item_chick", 80, Goal(18));
        yield return ("element/chick", 80, Goal(18));
        yield return ("element/chick_fly", 80, FlyingChick);
        yield return ("element/monster", 80, Goal(31));
        yield return ("element/monster_jump", 80, JumpingMonster);
        yield return ("element/ringbox1", 78, ClosedRingBox);
        yield return ("element/ringbox2", 78, AjarRingBox);
        yield return ("element/ringbox3", 78, Goal(22));
        yield return ("element/flowerpot1", 80, BuddingPot);
        yield return ("element/flowerpot2", 80, Goal(23));
        yield return ("element/oven_close", 80, p => Oven(p, open: false));
        yield return ("element/oven_open", 80, p => Oven(p, open: true));
        for (int level = 1; level <= 3; level++)
        {
            int l = level;
            yield return ("element/bag" + l, 80, p => Bag(p, l));
        }
        yield return ("element/lantern_blue", 80, p => Lantern(p, lit: false));
        yield return ("element/lantern_yellow", 80, p => Lantern(p, lit: true));
        for (int level = 1; level <= 4; level++)
        {
            int l = level;
            yield return ("element/pizza" + l, 80, p => Pizza(p, l));
        }
    }

    /// <summary>
    /// Types passed here must have a design painter. The ! only quiets the compiler: a null would
    /// be handed on in the list, or throw once a painter such as Vase calls it.
    /// </summary>
    private static Action<IPainter> Goal(int type) => GoalArt.DesignPainter(type)!;

    // ---------------- cracks ----------------

    /// <summary>A crack: a dark jagged line with a light edge beside it.</summary>
    private static void Crack(IPainter p, ReadOnlySpan<Vector2> points, float width)
    {
        Span<Vector2> lit = stackalloc Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) lit[i] = points[i] + new Vector2(1.2f, 1.2f);
        // The light line goes first, so the dark one covers most of it and leaves a thin edge at
        // the lower right. At width 2.6 the light line is 2.6 * 0.7 = 1.82 wide.
        Shapes.Polyline(p, lit, width * 0.7f, Color.White.WithAlpha(0.55f));
        Shapes.Polyline(p, points, width, ArtPalette.Hex(0x3A2418));
    }

    // Level 3 whole, 2 one crack, 1 cracked through with a chipped rim.
    private static void Vase(IPainter p, int level)
    {
        // The tests below add up instead of excluding each other: level 1 passes both, so the
        // crack of level 2 stays in place and the second crack and the chip join it.
        Goal(16)(p);
        if (level <= 2) Crack(p, stackalloc Vector2[] { new(38, 40), new(44, 50), new(40, 58), new(47, 68) }, 2.6f);
        if (level <= 1)
        {
            Crack(p, stackalloc Vector2[] { new(64, 38), new(58, 50), new(63, 60), new(56, 74), new(60, 84) }, 2.6f);
            p.FillTriangle(new Vector2(52, 10), new Vector2(62, 10), new Vector2(58, 17), ArtPalette.Hex(0x3A2418));
        }
    }

    private static void CrackedRock(IPainter p)
    {
        Goal(28)(p);
        Crack(p, stackalloc Vector2[] { new(44, 18), new(48, 34), new(40, 46), new(50, 60), new(46, 82) }, 3.2f);
        // The branch begins at (48, 34), the second point of the main crack. If that point moves
        // in one line it must move in the other, or the crack falls apart.
        Crack(p, stackalloc Vector2[] { new(48, 34), new(66, 40), new(74, 56) }, 2.4f);
    }

    // ---------------- creatures ----------------

    private static void FlyingChick(IPainter p)
    {
        Goal(18)(p);
        Color wing = ArtPalette.Darken(ArtPalette.Hex(0xFFE04A), 0.05f);
        // The wings mirror each other about x 50, the middle of the box: 24 with 76 and 6 with 94.
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(24, 50), new Vector2(6, 26), 13), wing, 2.2f, 0, shine: 0.2f);
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(76, 50), new Vector2(94, 26), 13), wing, 2.2f, 0, shine: 0.2f);
    }

    private static void JumpingMonster(IPainter p)
    {
        Goal(31)(p);
        // This colour is set here and not read from the goal icon, so recolouring the icon would
        // leave these limbs behind.
        Color skin = ArtPalette.Hex(0x6F63F0);
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(22, 52), new Vector2(8, 22), 11), skin, 2.4f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(78, 52), new Vector2(92, 22), 11), skin, 2.4f, 0, shine: 0);
        Color dust = Color.White.WithAlpha(0.8f);
        p.StrokeLine(new Vector2(30, 94), new Vector2(36, 90), 2.4f, dust);
        p.StrokeLine(new Vector2(70, 94), new Vector2(64, 90), 2.4f, dust);
    }

    // ---------------- ring box: closed, ajar, open ----------------

    private static readonly Color Velvet = ArtPalette.Hex(0xC42A52);

    private static void ClosedRingBox(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 36);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(14, 50, 72, 36), 8), Velvet, 3, 0, shine: 0.3f);
        // Lid and body overlap from y 50 to 56, so no gap shows between them. The dark strip that
        // follows lies on the lid's last 3 units and marks the seam.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(12, 26, 76, 30), 12), ArtPalette.Lighten(Velvet, 0.08f), 3, 0, shine: 0.45f);
        p.FillRect(new RectF(12, 53, 76, 3), ArtPalette.Darken(Velvet, 0.45f));
        // A gold ribbon and bow: clearly still shut.
        p.FillRect(new RectF(45, 26, 10, 60), ArtPalette.Gold);
        p.FillRect(new RectF(47, 26, 3, 60), ArtPalette.Lighten(ArtPalette.Gold, 0.5f));
        // Each loop turns about its own centre, so it tilts without moving. The ball drawn after
        // the pair covers their inner ends.
        Shapes.Glossy(p, Shapes.Ellipse(new Vector2(38, 22), new Vector2(11, 7)).Rotate(-20, new Vector2(38, 22)), ArtPalette.Gold, 2.2f, 0, shine: 0.3f);
        Shapes.Glossy(p, Shapes.Ellipse(new Vector2(62, 22), new Vector2(11, 7)).Rotate(20, new Vector2(62, 22)), ArtPalette.Gold, 2.2f, 0, shine: 0.3f);
        Shapes.Ball(p, new Vector2(50, 24), 6, ArtPalette.GoldDeep, 1.8f, 0);
    }

    private static void AjarRingBox(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 36);
        // Light escaping from the gap under the tilted lid.
        p.FillCircleGradient(new Vector2(50, 50), 34, ArtPalette.FlameCore.WithAlpha(0.55f), ArtPalette.FlameCore.WithAlpha(0));
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(14, 52, 72, 34), 8), Velvet, 3, 0, shine: 0.3f);
        p.FillRoundedRect(new RectF(20, 50, 60, 8), 4, ArtPalette.Hex(0xFBE8EE));
        // The pivot is 2 units from the lid's lower left corner, so that end hardly moves, while
        // the far end, 74 units away, shifts by about 74 * sin 12° = 15 units and opens the gap.
        Silhouette lid = Shapes.RoundedRect(new RectF(12, 22, 76, 26), 11).Rotate(-12, new Vector2(14, 48));
        Shapes.Glossy(p, lid, ArtPalette.Lighten(Velvet, 0.08f), 3, 0, shine: 0.45f);
        Shapes.Sparkle(p, new Vector2(70, 46), 8, Color.White);
        Shapes.Sparkle(p, new Vector2(36, 48), 5, Color.White);
    }

    // ---------------- flower pot: a bud, then in bloom ----------------

    private static void BuddingPot(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 92), 26);
        // The plant comes before the pot: the stem runs down to y 54, and the rim, drawn last from
        // y 50 to 62, hides its end.
        p.StrokeLine(new Vector2(50, 36), new Vector2(50, 54), 3.5f, ArtPalette.GrassDark);
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(50, 50), new Vector2(32, 40), 10), ArtPalette.Grass, 2, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Leaf(new Vector2(50, 47), new Vector2(68, 38), 10), ArtPalette.Grass, 2, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Droplet(new Vector2(50, 34), 7.5f, 12), ArtPalette.Hex(0xFF6FA8), 2, 0, shine: 0.3f);
        Color clay = ArtPalette.Terracotta;
        Shapes.Glossy(p, Shapes.Polygon(new Vector2(27, 58), new Vector2(73, 58), new Vector2(66, 90), new Vector2(34, 90)), clay, 3, 0, shine: 0.25f);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(22, 50, 56, 12), 4), ArtPalette.Lighten(clay, 0.08f), 3, 0, shine: 0.35f);
    }

    // ---------------- oven: closed (hits do nothing) or open ----------------

    private static void Oven(IPainter p, bool open)
    {
        Shapes.GroundShadow(p, new Vector2(50, 92), 38);
        Color body = ArtPalette.Hex(0x5E6878);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(13, 12, 74, 76), 9), body, 3.2f, 0, shine: 0.3f);
        for (int i = 0; i < 3; i++)
        {
            var k = new Vector2(30 + i * 20, 21);
            p.FillCircle(k, 5.5f, ArtPalette.Darken(body, 0.45f));
            p.FillCircle(k, 4.2f, ArtPalette.Steel);
        }
        p.FillRect(new RectF(13, 30, 74, 2.5f), ArtPalette.Darken(body, 0.4f));
        var cavity = new RectF(21, 37, 58, 44);
        if (!open)
        {
            // The door shut: cold dark glass, a bar handle and a latch.
            p.FillRoundedRect(cavity, 6, ArtPalette.Darken(body, 0.5f));
            Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(25, 46, 50, 30), 4), ArtPalette.Hex(0x3A4456), ArtPalette.Hex(0x1E2430));
            Shapes.Gloss(p, Shapes.RoundedRect(new RectF(28, 48, 44, 10), 3), 0.25f);
            Shapes.Glossy(p, Shapes.RoundedRect(new RectF(27, 38, 46, 6), 3), ArtPalette.Steel, 1.8f, 0, shine: 0.3f);
            Shapes.Glossy(p, Shapes.RoundedRect(new RectF(44, 70, 12, 10), 2), ArtPalette.Steel, 1.6f, 0, shine: 0);
            return;
        }
        // Open: the door folded down, the inside glowing with a pie on the rack.
        p.FillRoundedRect(cavity, 6, ArtPalette.Darken(body, 0.55f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(24, 40, 52, 36), 4), ArtPalette.Hex(0xFFD36A), ArtPalette.Hex(0xE8541E));
        p.StrokeLine(new Vector2(26, 64), new Vector2(74, 64), 1.8f, ArtPalette.Darken(body, 0.3f));
        Shapes.Glossy(p, Shapes.HalfEllipse(new Vector2(50, 63), new Vector2(16, 10)), ArtPalette.Hex(0xE0A050), 1.8f, 0, shine: 0.4f);
        // The door starts one unit above the bottom of the recess and widens from 66 to 80 units,
        // so it looks laid flat towards the viewer. Drawn after the recess, it covers that lower
        // edge.
        Shapes.FillGradient(p, Shapes.RoundedPolygon(new Vector2[] { new(17, 80), new(83, 80), new(90, 92), new(10, 92) }, 3),
            ArtPalette.Lighten(body, 0.25f), body);
        p.FillRoundedRect(new RectF(36, 86, 28, 3), 1.5f, ArtPalette.Steel);
    }

    // ---------------- bag: tied, loosened, open ----------------

    private static void Bag(IPainter p, int level)
    {
        // The level counts down as the bag opens: 3 tied, 2 loosened, 1 open. The open state draws
        // its own picture and returns, so the neck, tuft and patch belong to levels 2 and 3.
        Shapes.GroundShadow(p, new Vector2(50, 91), 32);
        Color sack = ArtPalette.Hex(0xC79A5B), rope = ArtPalette.Hex(0x7A4A22);
        Silhouette body = Shapes.Ellipse(new Vector2(50, 64), new Vector2(32, 26));
        if (level <= 1)
        {
            // Open: the mouth wide, a special's glow spilling out.
            p.FillCircleGradient(new Vector2(50, 30), 30, ArtPalette.FlameCore.WithAlpha(0.8f), ArtPalette.FlameCore.WithAlpha(0));
            Shapes.Glossy(p, body, sack, 3, 0, shine: 0.3f);
            p.FillEllipse(new Vector2(50, 40), new Vector2(24, 8), ArtPalette.Darken(sack, 0.5f));
            Shapes.Glossy(p, Shapes.Star(new Vector2(50, 30), 14, 6.5f, 5, 0, 1.5f), ArtPalette.StarYellow, 2, 0, shine: 0.4f);
            p.FillRing(new Vector2(50, 40), 22, 26, 100, 260, sack);
            Shapes.Sparkle(p, new Vector2(28, 22), 6, Color.White);
            Shapes.Sparkle(p, new Vector2(74, 26), 5, Color.White);
            return;
        }
        Silhouette neck = Shapes.Polygon(new Vector2(36, 28), new Vector2(64, 28), new Vector2(58, 42), new Vector2(42, 42));
        // Body and neck overlap from y 38, the top of the ellipse (64 - 26), to y 42, and are
        // painted in one call so that they read as a single shape.
        Shapes.Glossy(p, body.With(neck), sack, 3, 0, shine: 0.3f);
        // The gathered top: a tuft above the knot, wider once the knot is loose.
        float spread = level == 2 ? 8 : 0;
        // With spread 8 the top edge runs from 30 to 70 instead of 38 to 62, while the foot stays
        // put and reaches 2 units into the neck.
        Shapes.Glossy(p, Shapes.Polygon(new Vector2(38 - spread, 14), new Vector2(62 + spread, 14), new Vector2(56, 30), new Vector2(44, 30)), sack, 2.6f, 0, shine: 0.2f);
        if (level == 2)
        {
            p.FillEllipse(new Vector2(50, 16), new Vector2(14, 3.5f), ArtPalette.Darken(sack, 0.5f));
            Shapes.Sparkle(p, new Vector2(50, 10), 7, ArtPalette.FlameCore);
            p.StrokeLine(new Vector2(40, 34), new Vector2(26, 42), 3.2f, rope);
        }
        else
        {
            p.FillRoundedRect(new RectF(38, 29, 24, 7), 3.5f, rope);
            p.FillCircle(new Vector2(50, 32.5f), 5, ArtPalette.Darken(rope, 0.2f));
            p.StrokeLine(new Vector2(48, 36), new Vector2(42, 48), 3, rope);
            p.StrokeLine(new Vector2(52, 36), new Vector2(58, 48), 3, rope);
        }
        // A patch and stitches, so the sack reads as cloth.
        p.FillRoundedRect(new RectF(56, 60, 14, 12), 2, ArtPalette.Darken(sack, 0.14f));
        for (int i = 0; i < 3; i++) p.StrokeLine(new Vector2(58 + i * 5, 58), new Vector2(58 + i * 5, 62), 1.4f, rope);
    }

    // ---------------- lantern: unlit blue, lit yellow ----------------

    private static void Lantern(IPainter p, bool lit)
    {
        Color paper = lit ? ArtPalette.Hex(0xFFC21A) : ArtPalette.Hex(0x3E6FD8);
        Color trim = lit ? ArtPalette.Gold : ArtPalette.Hex(0x9AA6C0);
        p.StrokeLine(new Vector2(50, 4), new Vector2(50, 20), 2.4f, ArtPalette.Darken(trim, 0.4f));
        // This halo, radius 48, goes under the smaller body and shows as a ring of light around
        // it. The second glow goes over the ribs, so the paper seems lit from within.
        if (lit) p.FillCircleGradient(new Vector2(50, 52), 48, ArtPalette.FlameCore.WithAlpha(0.6f), ArtPalette.FlameCore.WithAlpha(0));
        Silhouette body = Shapes.Ellipse(new Vector2(50, 52), new Vector2(32, 28));
        Shapes.Glossy(p, body, paper, 3, 0, shine: 0);
        // Each rib is a dark ellipse with a paler one laid over it, 1.6 narrower on each side but
        // equally high, so just two curved side lines remain. The wider pair has to come first, or
        // it would paint over the narrower one.
        foreach (float rx in new[] { 20f, 8f })
        {
            p.FillEllipse(new Vector2(50, 52), new Vector2(rx + 1.6f, 27), ArtPalette.Darken(paper, 0.3f));
            p.FillEllipse(new Vector2(50, 52), new Vector2(rx, 27), ArtPalette.Lighten(paper, 0.1f));
        }
        if (lit) p.FillCircleGradient(new Vector2(50, 54), 14, Color.White.WithAlpha(0.9f), ArtPalette.FlameCore.WithAlpha(0));
        Shapes.Gloss(p, Shapes.Ellipse(new Vector2(50, 40), new Vector2(24, 12)), 0.4f);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(36, 18, 28, 9), 3), trim, 2.2f, 0);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(36, 77, 28, 9), 3), trim, 2.2f, 0);
        for (int i = 0; i < 5; i++) p.StrokeLine(new Vector2(44 + i * 3, 86), new Vector2(43 + i * 3.5f, 96), 2, trim);
    }

    // ---------------- pizza box: closed, then one slice fewer each hit ----------------

    /// <summary>The pizza box goal: the box open on a whole pizza, as the board shows it after the first hit.</summary>
    public static void PizzaGoal(IPainter p) => Pizza(p, 4, open: true);

    /// <summary>
    /// With 4 hits left the box is shut unless open is set, as PizzaGoal does to show all four
    /// quarters. For 3, 2 or 1 the flag changes nothing: the box is open and holds that many
    /// quarters.
    /// </summary>
    private static void Pizza(IPainter p, int hitsLeft, bool open = false)
    {
        Shapes.GroundShadow(p, new Vector2(50, 91), 42);
        Color card = ArtPalette.Hex(0xD8A866);
        if (hitsLeft >= 4 && !open)
        {
            Silhouette box = Shapes.RoundedRect(new RectF(10, 26, 80, 60), 6);
            Shapes.Glossy(p, box, card, 3, 0, shine: 0.3f);
            p.FillRect(new RectF(10, 74, 80, 3), ArtPalette.Darken(card, 0.3f));
            Shapes.Glossy(p, Shapes.Circle(new Vector2(50, 50), 17), ArtPalette.ButtonRed, 2.4f, 0, shine: 0.3f);
            PizzaSlices(p, new Vector2(50, 50), 11, 4, small: true);
            return;
        }
        // The lid stands open behind the box; the pizza inside has one slice for each hit left.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(14, 6, 72, 34), 5), ArtPalette.Darken(card, 0.08f), 3, 0, shine: 0.25f);
        p.FillRoundedRect(new RectF(20, 12, 60, 22), 3, ArtPalette.Darken(card, 0.2f));
        Silhouette floor = Shapes.RoundedPolygon(new Vector2[] { new(14, 40), new(86, 40), new(94, 88), new(6, 88) }, 4);
        Shapes.Glossy(p, floor, card, 3, 0, shine: 0);
        // This darker patch, 34 by 20, is a little larger than the pizza, 30 by 30 * 0.62 = 18.6,
        // and shows where quarters are gone.
        p.FillEllipse(new Vector2(50, 64), new Vector2(34, 20), ArtPalette.Darken(card, 0.18f));
        PizzaSlices(p, new Vector2(50, 64), 30, hitsLeft, small: false);
    }

    // Quarters of a pizza from 12 o'clock clockwise, squashed into the box's perspective.
    private static void PizzaSlices(IPainter p, Vector2 c, float r, int slices, bool small)
    {
        Color crust = ArtPalette.Hex(0xE8B454), cheese = ArtPalette.Hex(0xFFD75A), pepperoni = ArtPalette.Hex(0xD2382E);
        float squash = small ? 1f : 0.62f;
        // One slot holds the centre and 11 the arc, whose 10 steps have 11 ends. The buffer is
        // taken once outside the loop, since stackalloc memory is not given back until the method
        // returns.
        Span<Vector2> pts = stackalloc Vector2[12];
        for (int s = 0; s < slices; s++)
        {
            float from = s * 90f, to = from + 90f;
            pts[0] = c;
            for (int i = 0; i <= 10; i++)
            {
                // The -90 moves the start to 12 o'clock: for s = 0 and i = 0 the cosine is 0 and
                // the sine -1, which is straight up as y grows downwards. Larger angles go
                // clockwise, so s = 1 begins at 3 o'clock.
                float a = (from + (to - from) * i / 10f - 90f) * MathF.PI / 180f;
                pts[1 + i] = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * squash);
            }
            p.FillConvexPolygon(pts, crust);
            // The arc points are pulled in to 84 percent of their distance from c for the cheese,
            // which leaves a crust 4.8 wide along x at r = 30. Slot 0 is the centre itself and
            // needs no move.
            for (int i = 1; i < 12; i++) pts[i] = c + (pts[i] - c) * 0.84f;
            p.FillConvexPolygon(pts, cheese);
            float mid = (from + 45f - 90f) * MathF.PI / 180f;
            var dot = c + new Vector2(MathF.Cos(mid) * r * 0.5f, MathF.Sin(mid) * r * 0.5f * squash);
            p.FillEllipse(dot, new Vector2(r * 0.13f, r * 0.13f * squash), pepperoni);
            // The step above has already pulled pts[1] in, so the cut line stops at the edge of
            // the cheese and leaves the crust unbroken.
            p.StrokeLine(c, pts[1], small ? 0.8f : 1.4f, ArtPalette.Darken(crust, 0.3f));
        }
    }

    private static void BuriedCarrot(IPainter p)
    {
        // Level 2: only the leaves and the shoulders of the carrot show above a mound of soil.
        Color soil = ArtPalette.Hex(0x8A5A34);
        // The three leaves share this root, 2 units above the top of the carrot's ellipse (52 - 10
        // = 42). The middle leaf goes last and lies over the other two.
        var top = new Vector2(50, 40);
        Shapes.Glossy(p, Shapes.Leaf(top, new Vector2(32, 12), 12), ArtPalette.GrassDark, 2.2f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Leaf(top, new Vector2(68, 12), 12), ArtPalette.GrassDark, 2.2f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Leaf(top, new Vector2(50, 8), 13), ArtPalette.Grass, 2.2f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.Ellipse(new Vector2(50, 52), new Vector2(15, 10)), ArtPalette.Hex(0xFF8A24), 2.6f, 0, shine: 0.4f);
        // The soil has to follow the carrot, since painting order alone is what buries it.
        Shapes.Glossy(p, Shapes.HalfEllipse(new Vector2(50, 88), new Vector2(40, 30)).Rotate(180, new Vector2(50, 88)), soil, 3, 0, shine: 0.2f);
        p.FillCircle(new Vector2(34, 76), 3, ArtPalette.Darken(soil, 0.3f));
        p.FillCircle(new Vector2(62, 70), 2.5f, ArtPalette.Darken(soil, 0.3f));
        p.FillCircle(new Vector2(54, 82), 2, ArtPalette.Lighten(soil, 0.2f));
    }
}
