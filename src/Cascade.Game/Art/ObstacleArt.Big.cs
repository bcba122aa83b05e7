/*
 * Registers the pictures of the large obstacles and of the loose parts shown with them, such as
 * books, bottles, rockets, bulbs and balls, and holds their painters. RegisterBig passes each
 * name, width, height and painter to Plain, taking the names from constants on the obstacle
 * classes so that both sides agree. A painter draws in the units of its own picture, from back to
 * front, and the large bodies begin with FloorShadow. Variants come from a number bound when the
 * picture is registered: a colour from 1 up for ArtPalette.Piece, a level that counts down, or a
 * worn step that counts up.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Game.Board.Obstacles;

namespace Cascade.Game.Art;

// Obstacles over 2 by 2 cells (drawn in their 160-unit block) and the lamp panel over 3 by 3.
public static partial class ObstacleArt
{
    /// <summary>
    /// The painters of block-sized pictures use plain numbers laid out for 160 units. Changing this
    /// constant alters the registered size and the floor shadow but moves none of those shapes.
    /// </summary>
    private const int Block = 160;

    private static void RegisterBig(Register r)
    {
        Plain(r, BookCabinetObs.CabinetPicture, Block, Block, Bookcase);
        for (int c = 1; c <= BookCabinetObs.BookColours; c++)
        {
            // The name uses c at once, but the painter may run after the loop, when c is already
            // BookColours + 1. The copy gives each lambda a number of its own, and the other loops
            // here do the same.
            int colour = c;
            Plain(r, BookCabinetObs.BookPrefix + N(c), 24, 38, p => BookSpine(p, colour));
        }
        Plain(r, RefrigeratorObs.BodyPicture, Block, Block, Fridge);
        for (int c = 1; c <= 5; c++)
        {
            int colour = c;
            Plain(r, RefrigeratorObs.BottlePrefix + N(c), 40, 50, p => Bottle(p, colour));
            Plain(r, RefrigeratorObs.CanPrefix + N(c), 40, 50, p => Can(p, colour));
        }
        for (int n = 1; n <= 6; n++)
        {
            // Picture numbers run from 1 and wear from 0, so picture 1 is the whole obstacle and
            // picture 6 has worn 5, the last step that GrassPatch and Stump are laid out for.
            int worn = n - 1;
            Plain(r, GrassObs.PicturePrefix + N(n), Block, Block, p => GrassPatch(p, worn));
            Plain(r, TrunkObs.PicturePrefix + N(n), Block, Block, p => Stump(p, worn));
        }
        Plain(r, FireworkObs.BoxPicture, Block, Block, FireworkCrate);
        for (int c = 1; c <= FireworkObs.Colours; c++)
        {
            int colour = c;
            Plain(r, FireworkObs.RocketPrefix + N(c), 30, 62, p => FireworkRocket(p, colour));
        }
        for (int level = 1; level <= ChickHouseObs.StartLevel; level++)
        {
            // HenHouse names levels 5 and 4 and treats the rest as an open door. If StartLevel
            // rose above 5, the new top level would show eggs and not a shut house.
            int l = level;
            Plain(r, ChickHouseObs.PicturePrefix + N(l), Block, Block, p => HenHouse(p, l));
        }
        Plain(r, LampObs.BoardPicture, 240, 240, LampBoard);
        for (int c = 1; c <= 5; c++)
        {
            int colour = c;
            Plain(r, LampObs.BulbPrefix + N(c), 66, 66, p => Bulb(p, colour));
            Plain(r, LampObs.LanternPrefix + N(c), 66, 66, p => Lantern(p, colour));
        }
        Plain(r, BasketBallObs.StandPicture, Block, Block, BasketStand);
        Plain(r, BasketBallObs.WindowPicture, 140, 86, BasketWindow);
        Plain(r, BasketBallObs.BallPicture, 38, 38, p => Basketball(p, new Vector2(19, 19), 16));
        for (int level = 1; level <= PopcornMachine.StartLevel; level++)
        {
            int l = level;
            Plain(r, PopcornMachine.PicturePrefix + N(l), Block, Block, p => PopcornCart(p, l));
        }
    }

    /// <summary>The soft shadow a big obstacle casts on the board, kept inside its picture.</summary>
    private static void FloorShadow(IPainter p, float w, float h) =>
        p.FillEllipse(new Vector2(w / 2, h - h * 0.055f), new Vector2(w * 0.42f, h * 0.05f), ArtPalette.Shadow);

    // ---------------- book cabinet ----------------

    private static void Bookcase(IPainter p)
    {
        // For a 160 block the shadow is centred at y 160 - 8.8 = 151.2 with a half height of 8, so
        // it ends at 159.2, just inside the picture. It goes first so that the furniture stands on
        // it.
        FloorShadow(p, Block, Block);
        Color wood = ArtPalette.Darken(ArtPalette.Wood, 0.1f);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(8, 6, 144, 148), 10), wood, 4, 0, shine: 0.2f);
        p.FillRoundedRect(new RectF(18, 14, 124, 132), 5, ArtPalette.Darken(wood, 0.5f));
        for (int shelf = 0; shelf < 3; shelf++)
        {
            float y = 58 + shelf * 44;
            // Shelves lie at y 58, 102 and 146, the last one right at the foot of the dark recess.
            // The space between two of them is 44 - 7 = 37, one unit more than the spine that
            // BookSpine draws.
            p.FillRect(new RectF(14, y, 132, 7), ArtPalette.Darken(wood, 0.15f));
            p.FillRect(new RectF(14, y, 132, 2), ArtPalette.Lighten(wood, 0.2f));
        }
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(4, 2, 152, 12), 5), ArtPalette.Darken(wood, 0.05f), 2.6f, 0, shine: 0.4f);
    }

    private static void BookSpine(IPainter p, int colour)
    {
        Color c = ArtPalette.Piece(colour);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(2, 1, 20, 36), 3), c, 1.6f, 0, shine: 0.35f);
        p.FillRect(new RectF(3, 7, 18, 2.4f), ArtPalette.Gold);
        p.FillRect(new RectF(3, 29, 18, 2.4f), ArtPalette.Gold);
        p.FillRoundedRect(new RectF(7, 13, 10, 10), 2, ArtPalette.Lighten(c, 0.5f));
    }

    // ---------------- refrigerator ----------------

    private static void Fridge(IPainter p)
    {
        FloorShadow(p, Block, Block);
        Color white = ArtPalette.Hex(0xE6F1FA);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(12, 4, 136, 150), 14), white, 4, 0, shine: 0.4f);
        // Open inside: two lit shelves, the door edge on the right.
        p.FillRoundedRect(new RectF(22, 16, 116, 130), 8, ArtPalette.Hex(0x9DB8CE));
        // Each compartment has its own gradient from light to dark, so both look lit from above.
        // The shelf is drawn after them and covers the last 2 units of the upper one.
        p.FillRectGradientV(new RectF(26, 20, 108, 62), ArtPalette.Hex(0xF4FBFF), ArtPalette.Hex(0xCFE6F5));
        p.FillRectGradientV(new RectF(26, 88, 108, 54), ArtPalette.Hex(0xF4FBFF), ArtPalette.Hex(0xCFE6F5));
        p.FillRect(new RectF(24, 80, 112, 6), ArtPalette.Hex(0x8FA9BF));
        p.FillRect(new RectF(24, 140, 112, 4), ArtPalette.Hex(0x8FA9BF));
        p.FillRoundedRect(new RectF(140, 30, 6, 30), 3, ArtPalette.Hex(0x7C8A9A));
        p.FillRoundedRect(new RectF(140, 94, 6, 34), 3, ArtPalette.Hex(0x7C8A9A));
        p.FillCircleGradient(new Vector2(80, 30), 26, Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0));
    }

    private static void Bottle(IPainter p, int colour)
    {
        Color c = ArtPalette.Piece(colour);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(15, 2, 10, 12), 3), ArtPalette.Darken(c, 0.2f), 1.6f, 0, shine: 0);
        Shapes.Glossy(p, Shapes.RoundedPolygon(new Vector2[] { new(14, 12), new(26, 12), new(32, 22), new(32, 48), new(8, 48), new(8, 22) }, 4), c, 2, 0, shine: 0.6f);
        p.FillRoundedRect(new RectF(10, 26, 20, 12), 2, Color.White.WithAlpha(0.85f));
        p.FillCircle(new Vector2(20, 32), 3.5f, c);
    }

    private static void Can(IPainter p, int colour)
    {
        Color c = ArtPalette.Piece(colour);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(6, 8, 28, 40), 5), c, 2, 0, shine: 0.55f);
        p.FillEllipse(new Vector2(20, 9), new Vector2(13, 3.4f), ArtPalette.Steel);
        p.FillRect(new RectF(6, 24, 28, 9), Color.White.WithAlpha(0.8f));
        // The silhouette shrinks to a tenth about (50, 50) and then moves to (20, 28.5), the
        // middle of the white band (24 + 9 / 2). Scaling has to come first: done last, it would
        // shrink the shift too and put the centre near (47, 48).
        Shapes.Fill(p, PieceArt.SilhouetteFor(colour).Scale(0.1f, new Vector2(50, 50)).Translate(new Vector2(-30, -21.5f)), c);
    }

    // ---------------- grass patch ----------------

    /// <summary>A bushy mound of grass, trimmed lower and sparser with each step worn (0 whole, 5 the stubble it leaves).</summary>
    private static void GrassPatch(IPainter p, int worn)
    {
        FloorShadow(p, Block, Block);
        Color grass = ArtPalette.Grass, dark = ArtPalette.GrassDark;
        // Whole, the mound fills its block like the other big obstacles; each cut takes a band off the top.
        float h = 144 - worn * 18;
        // The height h falls from 144 at worn 0 to 54 at worn 5, and as the top is 150 - h the
        // foot stays at y 150. Half the height limits the corner radius from worn 3 on, where 90 /
        // 2 = 45 is less than 50.
        var mound = Shapes.RoundedRect(new RectF(6, 150 - h, 148, h), MathF.Min(50, h / 2));
        Shapes.Glossy(p, mound, worn >= 5 ? ArtPalette.Hex(0x8FB35A) : grass, 4, 0, shine: 0.3f);
        // This gives 9, 7, 5, 3 and 1 tufts for worn 0 to 4. At worn 5 the sum is -1, which Max
        // turns into none.
        int tufts = Math.Max(0, 9 - worn * 2);
        for (int i = 0; i < tufts; i++)
        {
            // Multiplying by 53 and 37 and taking the remainder scatters the tufts without random
            // numbers, so a picture comes out the same each time. The first x values are 22, 75,
            // 128 and 61. Max keeps the divisor for y from reaching 0 on a very low mound.
            float x = 22 + (i * 53) % 120;
            float y = 150 - h + 14 + (i * 37) % Math.Max(1, (int)(h - 30));
            p.FillTriangle(new Vector2(x - 7, y + 8), new Vector2(x - 3, y - 8), new Vector2(x, y + 8), dark);
            p.FillTriangle(new Vector2(x - 2, y + 8), new Vector2(x + 2, y - 12), new Vector2(x + 5, y + 8), dark);
            p.FillTriangle(new Vector2(x + 3, y + 8), new Vector2(x + 8, y - 6), new Vector2(x + 10, y + 8), dark);
        }
        if (worn <= 1)
            for (int i = 0; i < 3; i++)
            {
                var f = new Vector2(40 + i * 38, 150 - h + 12 + (i % 2) * 10);
                for (int k = 0; k < 5; k++)
                {
                    // Five petals stand 72 degrees apart, the first straight up because sine goes
                    // to x and minus cosine to y. The yellow centre follows and covers their inner
                    // ends.
                    float a = k * 72f * MathF.PI / 180f;
                    p.FillCircle(f + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * 5, 4, Color.White);
                }
                p.FillCircle(f, 3.4f, ArtPalette.StarYellow);
            }
        // Cut blades lying about once it has been trimmed.
        for (int i = 0; i < worn; i++) p.StrokeLine(new Vector2(18 + i * 26, 146), new Vector2(30 + i * 26, 141), 3, dark);
    }

    // ---------------- trunk ----------------

    /// <summary>A sawn tree trunk on its side with rings; each step worn takes a chunk out of it (5: a small stump).</summary>
    private static void Stump(IPainter p, int worn)
    {
        FloorShadow(p, Block, Block);
        Color bark = ArtPalette.Hex(0x8A5A32), inside = ArtPalette.Hex(0xE8C48A);
        // Whole, the log fills its block like the other big obstacles; it keeps its footing as chunks come off.
        float shrink = worn * 12;
        // Top and height change by the same amount, so the foot stays at 8 + 138 = 146, and half
        // the shrink on the left keeps the middle at x 78. At worn 5 the log is 84 wide and 78
        // high.
        var log = new RectF(6 + shrink * 0.5f, 8 + shrink, 144 - shrink, 138 - shrink);
        Shapes.Glossy(p, Shapes.RoundedRect(log, 22), bark, 4, 0, shine: 0.15f);
        // Five equal gaps place six grooves from 14 units inside the left end to 14 inside the
        // right, however far the log has shrunk.
        for (int i = 0; i < 6; i++) p.FillRect(new RectF(log.X + 14 + i * (log.Width - 28) / 5, log.Y + 10, 3, log.Height - 20), ArtPalette.Darken(bark, 0.3f));
        float rx = log.Height * 0.36f, ry = log.Height * 0.42f;
        // The sawn end stands a little proud of the bark on the right.
        var face = new Vector2(log.XMax + 3 - rx, log.Y + log.Height * 0.5f);
        // The face's right edge is 3 units past the log and this dark rim adds 4 more. On the
        // whole log that is 150 + 7 = 157, still inside the 160 block.
        p.FillEllipse(face, new Vector2(rx + 4, ry + 4), ArtPalette.Darken(bark, 0.25f));
        p.FillEllipse(face, new Vector2(rx, ry), inside);
        for (int k = 3; k >= 1; k--)
        {
            p.FillEllipse(face, new Vector2(rx * k / 4f + 1.6f, ry * k / 4f + 1.6f), ArtPalette.Darken(inside, 0.25f));
            p.FillEllipse(face, new Vector2(rx * k / 4f, ry * k / 4f), inside);
        }
        // Chips knocked off lie around it.
        for (int i = 0; i < worn; i++)
            Shapes.Fill(p, Shapes.RegularPolygon(new Vector2(20 + i * 28, 148 - (i % 2) * 4), 5, 3, i * 40), inside);
        if (worn >= 2) Shapes.Polyline(p, stackalloc Vector2[] { new(log.X + 20, log.Y + 8), new(log.X + 34, log.Y + 30), new(log.X + 28, log.Y + 48) }, 3, ArtPalette.Darken(bark, 0.5f));
    }

    // ---------------- firework box ----------------

    private static void FireworkCrate(IPainter p)
    {
        FloorShadow(p, Block, Block);
        Color red = ArtPalette.Hex(0xD8322E);
        // The crate keeps to the part of the block below y 86 and leaves the space above it clear.
        // Rockets are pictures of their own, drawn by FireworkRocket.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(8, 88, 144, 64), 8), red, 4, 0, shine: 0.35f);
        p.FillRect(new RectF(8, 108, 144, 14), ArtPalette.Gold);
        for (int i = 0; i < 5; i++)
            Shapes.Fill(p, Shapes.Star(new Vector2(22 + i * 29, 115), 6, 2.8f), ArtPalette.Darken(red, 0.2f));
        p.FillRect(new RectF(8, 86, 144, 6), ArtPalette.Darken(red, 0.4f));
    }

    private static void FireworkRocket(IPainter p, int colour)
    {
        Color c = ArtPalette.Piece(colour);
        p.StrokeLine(new Vector2(15, 10), new Vector2(15, 3), 2, ArtPalette.Hex(0x5A3A1A));
        // The cone covers the lower end of the fuse, and the body, drawn next from y 20, covers
        // the cone's last 2 units, so the parts join without gaps.
        Shapes.Glossy(p, Shapes.Polygon(new Vector2(15, 8), new Vector2(27, 22), new Vector2(3, 22)), ArtPalette.Darken(c, 0.2f), 1.6f, 0, shine: 0.3f);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(5, 20, 20, 40), 3), c, 1.8f, 0, shine: 0.5f);
        for (int i = 0; i < 3; i++) p.FillRect(new RectF(5, 28 + i * 11, 20, 3), Color.White.WithAlpha(0.75f));
    }

    // ---------------- hen house ----------------

    /// <summary>Level 5 shut, 4 the door ajar, 3 open on eggs in straw, 2 the eggs cracking, 1 chicks peeping out.</summary>
    private static void HenHouse(IPainter p, int level)
    {
        FloorShadow(p, Block, Block);
        Color wood = ArtPalette.Wood, roof = ArtPalette.ButtonRed;
        Shapes.Glossy(p, Shapes.Polygon(new Vector2(22, 66), new Vector2(80, 28), new Vector2(138, 66), new Vector2(138, 150), new Vector2(22, 150)), wood, 4, 0, shine: 0.15f);
        for (int i = 1; i < 6; i++) p.FillRect(new RectF(24, 66 + i * 14, 112, 2), ArtPalette.Darken(wood, 0.25f));
        var door = new RectF(52, 84, 56, 66);
        p.FillRoundedRect(door, 24, ArtPalette.Darken(wood, 0.6f));
        // Straw goes in before the door is drawn, so the door lies over it. At level 4 the door
        // reaches x 86, which leaves the straw from there to 104 in view.
        if (level >= 3) p.FillRectGradientV(new RectF(56, 124, 48, 24), ArtPalette.Hex(0xF2D06A), ArtPalette.Hex(0xC8A040));
        switch (level)
        {
            case 5:
                Shapes.Glossy(p, Shapes.RoundedRect(door, 24), ArtPalette.Darken(wood, 0.15f), 3, 0, shine: 0.2f);
                p.StrokeLine(new Vector2(56, 100), new Vector2(104, 140), 6, ArtPalette.Darken(wood, 0.35f));
                p.FillCircle(new Vector2(98, 118), 4, ArtPalette.Gold);
                break;
            case 4:
                Shapes.Glossy(p, Shapes.Polygon(new Vector2(52, 96), new Vector2(86, 88), new Vector2(86, 150), new Vector2(52, 150)), ArtPalette.Darken(wood, 0.15f), 3, 0, shine: 0.2f);
                break;
            default:
                Span<Vector2> crack = stackalloc Vector2[4];
                for (int i = 0; i < 3; i++)
                {
                    var e = new Vector2(64 + i * 16, 128);
                    // At level 1 the outer two places hold chicks and the middle one keeps its
                    // egg. That egg goes on to the crack below, as do all three at level 2, while
                    // level 3 leaves the loop pass before it.
                    if (level == 1 && i != 1)
                    {
                        Chick(p, e + new Vector2(0, -4), 9);
                        continue;
                    }
                    Shapes.Glossy(p, Shapes.Ellipse(e, new Vector2(7, 9)), ArtPalette.Cream, 2, 0, shine: 0.5f);
                    if (level > 2) continue;
                    crack[0] = e + new Vector2(-6, -1);
                    crack[1] = e + new Vector2(-2, -4);
                    crack[2] = e + new Vector2(2, 0);
                    crack[3] = e + new Vector2(6, -3);
                    Shapes.Polyline(p, crack, 1.6f, ArtPalette.Darken(ArtPalette.Cream, 0.5f));
                }
                // This chick ends at y 108 + 11 = 119, which is the top of the middle egg (128 -
                // 9), so it appears to sit on the shell.
                if (level == 1) Chick(p, new Vector2(80, 108), 11);
                break;
        }
        // The two slopes mirror each other about x 80 and share the ridge edge from y 12 to 32.
        // The roof comes after the walls and covers their sloping top edges.
        Silhouette roofShape = Shapes.Polygon(new Vector2(6, 72), new Vector2(80, 12), new Vector2(80, 32), new Vector2(20, 82))
            .With(Shapes.Polygon(new Vector2(154, 72), new Vector2(80, 12), new Vector2(80, 32), new Vector2(140, 82)));
        Shapes.Glossy(p, roofShape, roof, 4, 0, shine: 0.3f);
        // A count of eggs still to hatch: one pip per level above the first.
        for (int i = 0; i < level - 1; i++) p.FillCircle(new Vector2(68 + i * 8, 60), 3, ArtPalette.Cream);
    }

    /// <summary>
    /// Eyes and beak are placed and sized as fractions of r, so the same face fits both radii used
    /// by HenHouse, 9 and 11.
    /// </summary>
    private static void Chick(IPainter p, Vector2 c, float r)
    {
        Shapes.Ball(p, c, r, ArtPalette.Hex(0xFFE04A), 1.8f, 0);
        p.FillCircle(c + new Vector2(-r * 0.35f, -r * 0.2f), r * 0.16f, ArtPalette.Hex(0x2A1A14));
        p.FillCircle(c + new Vector2(r * 0.35f, -r * 0.2f), r * 0.16f, ArtPalette.Hex(0x2A1A14));
        p.FillTriangle(c + new Vector2(-r * 0.2f, r * 0.1f), c + new Vector2(r * 0.2f, r * 0.1f), c + new Vector2(0, r * 0.4f), ArtPalette.Hex(0xFF9A1E));
    }

    // ---------------- lamp panel ----------------

    private static void LampBoard(IPainter p)
    {
        FloorShadow(p, 240, 240);
        Color board = ArtPalette.Hex(0x3C4A6A);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(8, 14, 224, 214), 18), board, 5, 0, shine: 0.2f);
        p.FillRoundedRect(new RectF(20, 26, 200, 190), 12, ArtPalette.Darken(board, 0.3f));
        foreach (float y in new[] { 80f, 164f })
            for (int i = 0; i < 3; i++)
            {
                // Socket centres are x 50, 120 and 190 in two rows. With radius 31 they leave 8
                // units between neighbours, and 5 units to the gold lines at y 44 and 200.
                var c = new Vector2(50 + i * 70, y);
                p.FillCircle(c, 31, ArtPalette.Darken(board, 0.55f));
                p.FillCircle(c, 27, ArtPalette.Darken(board, 0.15f));
            }
        p.StrokeLine(new Vector2(50, 44), new Vector2(190, 44), 3, ArtPalette.Gold);
        p.StrokeLine(new Vector2(50, 200), new Vector2(190, 200), 3, ArtPalette.Gold);
    }

    private static void Bulb(IPainter p, int colour)
    {
        Color c = ArtPalette.Piece(colour);
        // The glow fades to nothing at radius 32 from the centre of the 66 unit picture, one unit
        // short of its edge, so no square outline shows.
        p.FillCircleGradient(new Vector2(33, 33), 32, ArtPalette.Lighten(c, 0.5f).WithAlpha(0.75f), c.WithAlpha(0));
        Shapes.Glossy(p, Shapes.Circle(new Vector2(33, 28), 19), ArtPalette.Lighten(c, 0.15f), 2.4f, 0, shine: 0.7f);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(24, 45, 18, 12), 3), ArtPalette.Steel, 1.8f, 0, shine: 0.4f);
        Shapes.Polyline(p, stackalloc Vector2[] { new(27, 40), new(30, 30), new(33, 36), new(36, 30), new(39, 40) }, 2, ArtPalette.Lighten(c, 0.7f));
    }

    private static void Lantern(IPainter p, int colour)
    {
        Color c = ArtPalette.Piece(colour);
        p.FillCircleGradient(new Vector2(33, 33), 32, ArtPalette.Lighten(c, 0.5f).WithAlpha(0.75f), c.WithAlpha(0));
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(16, 16, 34, 38), 6), ArtPalette.Lighten(c, 0.15f), 2.4f, 0, shine: 0.6f);
        // Both metal bars overlap the glass by 2 units and stick out 2 units on each side, so they
        // cover its upper and lower edges.
        p.FillRect(new RectF(14, 12, 38, 6), ArtPalette.Darken(ArtPalette.Steel, 0.3f));
        p.FillRect(new RectF(14, 52, 38, 6), ArtPalette.Darken(ArtPalette.Steel, 0.3f));
        p.FillRect(new RectF(31, 18, 4, 34), ArtPalette.Darken(c, 0.3f));
        p.FillRect(new RectF(18, 33, 30, 3), ArtPalette.Darken(c, 0.3f));
    }

    // ---------------- basketball stand ----------------

    private static void BasketStand(IPainter p)
    {
        FloorShadow(p, Block, Block);
        Color frame = ArtPalette.Hex(0x3C5A9A), white = ArtPalette.Hex(0xF8FBFF), red = ArtPalette.ButtonRed;
        // The rack the balls wait on, below the hoop.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(8, 64, 144, 90), 10), frame, 4, 0, shine: 0.2f);
        p.FillRoundedRect(new RectF(16, 70, 128, 78), 6, ArtPalette.Darken(frame, 0.45f));
        // The two rails leave spaces of 36 and 35 units, enough for a ball of radius 16. If the
        // rails move, compare the gaps with the size registered for the ball.
        p.FillRect(new RectF(14, 106, 132, 5), ArtPalette.Steel);
        p.FillRect(new RectF(14, 146, 132, 5), ArtPalette.Steel);
        // Backboard and hoop.
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(34, 5, 92, 47), 6), white, 3, 2, shine: 0.4f);
        p.StrokeRoundedRect(new RectF(62, 20, 36, 24), 2, 3, red);
        // The strands start 9 apart and end 6 apart, so the net narrows from 36 units to 24. The
        // hoop is drawn after them and covers their upper ends at y 52.
        for (int i = 0; i <= 4; i++) p.StrokeLine(new Vector2(62 + i * 9, 52), new Vector2(68 + i * 6, 66), 1.6f, ArtPalette.Darken(white, 0.15f));
        Shapes.Polyline(p, stackalloc Vector2[] { new(58, 52), new(102, 52) }, 5, ArtPalette.Flame);
    }

    private static void BasketWindow(IPainter p)
    {
        Color glass = ArtPalette.Hex(0xBFE6FF);
        // Clear enough to see the balls waiting behind it.
        p.FillRoundedRect(new RectF(5, 5, 130, 76), 6, glass.WithAlpha(0.3f));
        // The points go round the streak in order, as a polygon fill needs. The streaks are part
        // transparent like the glass, so what lies behind the window still shows through them.
        p.FillConvexPolygon(stackalloc Vector2[] { new(14, 76), new(56, 8), new(72, 8), new(30, 76) }, Color.White.WithAlpha(0.55f));
        p.FillConvexPolygon(stackalloc Vector2[] { new(62, 76), new(98, 8), new(104, 8), new(68, 76) }, Color.White.WithAlpha(0.45f));
        p.StrokeRoundedRect(new RectF(2.5f, 2.5f, 135, 81), 7, 5, ArtPalette.Hex(0x2C467A));
        p.FillCircle(new Vector2(124, 43), 5, ArtPalette.Gold);
    }

    private static void Basketball(IPainter p, Vector2 ball, float r)
    {
        Shapes.Ball(p, ball, r, ArtPalette.Hex(0xF07A22), 2.2f, 1.5f);
        Color seam = ArtPalette.Hex(0x5A2A10);
        p.StrokeLine(ball + new Vector2(-r, 0), ball + new Vector2(r, 0), 1.5f, seam);
        p.StrokeLine(ball + new Vector2(0, -r), ball + new Vector2(0, r), 1.5f, seam);
        // Each curved seam is centred 0.62 r from the middle with an outer radius of 0.38 r.
        // Together they make exactly r, so the seam cannot leave the ball. The second arc is the
        // first one turned by 180 degrees.
        p.FillRing(ball + new Vector2(-r * 0.62f, 0), r * 0.3f, r * 0.38f, 20, 160, seam);
        p.FillRing(ball + new Vector2(r * 0.62f, 0), r * 0.3f, r * 0.38f, 200, 340, seam);
    }

    // ---------------- popcorn cart ----------------

    /// <summary>A popcorn cart whose glass case fills up: level 4 empty, 3 a few kernels, 2 half full, 1 overflowing.</summary>
    private static void PopcornCart(IPainter p, int level)
    {
        FloorShadow(p, Block, Block);
        Color red = ArtPalette.Hex(0xE8383A), gold = ArtPalette.Gold;
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(18, 116, 124, 36), 6), red, 4, 0, shine: 0.3f);
        for (int i = 0; i < 4; i++) p.FillRect(new RectF(28 + i * 30, 118, 12, 32), Color.White.WithAlpha(0.85f));
        var glass = new RectF(24, 40, 112, 76);
        p.FillRoundedRect(new RectF(20, 36, 120, 82), 6, ArtPalette.Darken(gold, 0.3f));
        p.FillRect(glass, ArtPalette.Hex(0xDDF2FF));
        // The value is the height of the popcorn in the case, whose glass is 76 high. The last arm
        // serves level 1 and any level not named, so a new level above 4 would need an arm of its
        // own.
        float fill = level switch { 4 => 0, 3 => 16, 2 => 40, _ => 76 };
        Color corn = ArtPalette.Hex(0xFFF3C4);
        // There is one kernel for every 4 units of fill: none, 4, 10 and 19 for levels 4 to 1. The
        // remainders spread them over the width and keep each centre within the fill height. At
        // level 3 the first four lie at y 110, 103, 96 and 105.
        for (int i = 0; i < (int)(fill / 4); i++)
        {
            var c = new Vector2(30 + (i * 23) % 100, glass.YMax - 6 - (i * 7) % Math.Max(1, (int)fill));
            p.FillCircle(c, 7, ArtPalette.Darken(corn, 0.3f));
            p.FillCircle(c, 5.6f, corn);
        }
        p.FillConvexPolygon(stackalloc Vector2[] { new(30, 110), new(60, 46), new(72, 46), new(42, 110) }, Color.White.WithAlpha(0.45f));
        // The roof follows the kernels because those of a full case can reach above the glass at y
        // 40, and the roof hides that part.
        Shapes.Glossy(p, Shapes.Polygon(new Vector2(14, 40), new Vector2(80, 8), new Vector2(146, 40)), red, 3.4f, 0, shine: 0.4f);
        if (level == 1)
            for (int i = 0; i < 5; i++)
            {
                // These five go on after the roof, so they lie on top of it, at y 30 and 22 in
                // turn.
                var c = new Vector2(40 + i * 20, 30 - (i % 2) * 8);
                p.FillCircle(c, 8, ArtPalette.Darken(corn, 0.3f));
                p.FillCircle(c, 6.5f, corn);
            }
        // The wheels end at y 152 + 7 = 159, one unit inside the block, so a larger radius would
        // be cut off.
        p.FillCircle(new Vector2(40, 152), 7, ArtPalette.Darken(ArtPalette.Steel, 0.4f));
        p.FillCircle(new Vector2(120, 152), 7, ArtPalette.Darken(ArtPalette.Steel, 0.4f));
    }
}
