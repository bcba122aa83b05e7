/*
 * Draws the level pop-ups' pictures from shapes and hands them to a registry by name. Register is
 * the way in: for each picture it passes a name, a size in canvas units, a painter and a slice
 * border to the callback. Icon and Sliced wrap the painters so that each can work in its own fixed
 * drawing box, whatever the registered size. The painters keep no state between calls and build a
 * picture from back to front, so the order of the calls inside them decides what covers what.
 * PaintChest is also public, for drawing a chest with other colours and extras.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The pictures of the level pop-ups: booster slots and their badges, the inset and gold panels, the gift and
/// video icons, the light rays and coin pile of the level complete screen, the win-streak chests and flames,
/// the guide arrow, and the "Reward/toolN" booster icons by reward type. Round icons are drawn in the 100x100
/// design box; sliced pictures at twice their size, like the other interface parts.
/// </summary>
public static class PopupArt
{
    public const string Slot = "popup/slot";
    public const string SlotPicked = "popup/slot_on";
    public const string Inset = "popup/inset";
    public const string GuideFrame = "popup/guide_frame";
    public const string GoldPanel = "popup/panel_gold";
    public const string BadgeCount = "popup/badge";
    public const string BadgeTick = "popup/badge_tick";
    public const string BadgePlus = "popup/badge_plus";
    public const string BadgeInfinite = "popup/badge_infinite";
    public const string Timer = "popup/timer";
    public const string Gift = "popup/gift";
    public const string Video = "popup/video";
    public const string Rays = "popup/rays";
    public const string CoinPile = "popup/coin_pile";
    public const string Arrow = "popup/arrow";
    public const string Sparkle = "popup/sparkle";
    public const string Broken = "popup/broken_heart";
    public const string Rocket = "popup/rocket";
    public const string StreakBar = "popup/streak_bar";

    /// <summary>Streak chests and streak flames for a streak of 0 to 3.</summary>
    public static string StreakBox(int streak) => "popup/streak_box_" + streak;
    /// <summary>
    /// The streak goes into the name unchecked, as in StreakBox. Register only supplies names
    /// ending in 0 to 3, so a caller with a longer streak has to limit it first.
    /// </summary>
    public static string StreakFlame(int streak) => "popup/streak_flame_" + streak;
    /// <summary>The booster icon of a reward type 1 to 7 (row rocket to dice).</summary>
    public static string RewardTool(int rewardType) => "Reward/tool" + rewardType;

    /// <summary>
    /// The number of streak pictures, one more than the highest streak: 4 gives the suffixes 0, 1,
    /// 2 and 3. Raising it also needs new cases in Chest and Flame, whose last case takes over from
    /// 3 upwards.
    /// </summary>
    public const int StreakSteps = 4;
    /// <summary>
    /// The centre of the 100x100 design box, so it only suits painters that go through Icon.
    /// </summary>
    private static readonly Vector2 Mid = new(50, 50);
    /// <summary>
    /// In registered units, not drawing units: 22 of 64 is 44 of the 128 the faces are drawn in.
    /// The roundest corner, radius 38 starting 3 units from the left, ends at 41 and so stays out
    /// of the part that stretches sideways. Check this sum before making a corner larger.
    /// </summary>
    private static readonly Vector4 SliceBorder = new(22, 22, 22, 22);

    /// <summary>
    /// The names passed here are the keys under which the pictures are known, so a new picture
    /// needs both a name above and a call here. Sizes are canvas units; the painters' own
    /// coordinates are scaled to fit them.
    /// </summary>
    public static void Register(Action<string, int, int, Action<IPainter>, Vector4> register)
    {
        Sliced(register, Slot, p => SlotFace(p, picked: false));
        Sliced(register, SlotPicked, p => SlotFace(p, picked: true));
        Sliced(register, Inset, InsetFace);
        Sliced(register, GuideFrame, GuideRing);
        Sliced(register, GoldPanel, GoldFace);
        // The scale and the size belong together: 400x32 drawing units times 0.5 give 200x16.
        // Change one and the fill no longer covers its picture.
        register(StreakBar, 200, 16, Shapes.Scaled(0.5f, StreakFill), default);
        // The side borders of 14 are 28 drawing units at this scale, exactly the pill's corner
        // radius. The round ends therefore keep their shape and only the 20 units between them
        // stretch; the zeros leave the height without a border.
        register(Timer, 48, 32, Shapes.Scaled(0.5f, TimerPill), new Vector4(14, 0, 14, 0));

        Icon(register, BadgeCount, 48, p => Shapes.Ball(p, Mid, 40, ArtPalette.ButtonRed, 4, 3));
        Icon(register, BadgeTick, 48, TickBadge);
        Icon(register, BadgePlus, 48, UiArt.Plus);
        Icon(register, BadgeInfinite, 48, InfiniteBadge);
        Icon(register, Gift, 96, GiftBox);
        Icon(register, Video, 48, VideoIcon);
        Icon(register, Rays, 256, RaysBurst);
        Icon(register, CoinPile, 128, CoinStack);
        Icon(register, Arrow, 64, ArrowDown);
        Icon(register, Sparkle, 48, p => Shapes.Sparkle(p, Mid, 46, Color.White));
        Icon(register, Broken, 96, BrokenHeart);
        Icon(register, Rocket, 128, ComingSoonRocket);
        for (int s = 0; s < StreakSteps; s++)
        {
            // The painters need their own copy, because a for loop has a single variable that all
            // its lambdas would share. Painted after the loop, each of them would see 4, while the
            // names, built at once, would still run from 0 to 3.
            int streak = s;
            Icon(register, StreakBox(s), 96, p => Chest(p, streak));
            Icon(register, StreakFlame(s), 64, p => Flame(p, streak));
        }

        // The booster icons by reward type, as the booster pop-ups name them.
        Icon(register, RewardTool(1), BoosterArt.Size, p => SpecialArt.Rocket(p, vertical: false));
        Icon(register, RewardTool(2), BoosterArt.Size, SpecialArt.TntBundle);
        Icon(register, RewardTool(3), BoosterArt.Size, SpecialArt.LightBallOrb);
        // Types 1 to 3 borrow the painters of the special pieces and 4 to 7 those of the boosters,
        // so a change to one of those painters shows up here too.
        Icon(register, RewardTool(4), BoosterArt.Size, BoosterArt.PaintHammer);
        Icon(register, RewardTool(5), BoosterArt.Size, BoosterArt.PaintGlove);
        Icon(register, RewardTool(6), BoosterArt.Size, BoosterArt.PaintCannon);
        Icon(register, RewardTool(7), BoosterArt.Size, BoosterArt.PaintDice);
    }

    /// <summary>
    /// Registers a square, unsliced picture. Fit maps the 100x100 design box onto the given size,
    /// so the same painter serves a 48 badge and a 256 burst without changes.
    /// </summary>
    private static void Icon(Action<string, int, int, Action<IPainter>, Vector4> register, string name, int size, Action<IPainter> paint) =>
        register(name, size, size, Shapes.Fit(Shapes.DesignBox, size, paint), default);

    /// <summary>
    /// Registers a 64x64 picture that can be stretched. The painter works at the larger slice scale
    /// and is shrunk by its inverse, so its coordinates are twice the registered ones and
    /// SliceBorder's.
    /// </summary>
    private static void Sliced(Action<string, int, int, Action<IPainter>, Vector4> register, string name, Action<IPainter> paint) =>
        register(name, 64, 64, Shapes.Scaled(1f / UiArt.SliceDesignScale, paint), SliceBorder);

    // ---- Sliced faces, drawn in 128x128 -------------------------------------------------------------

    /// <summary>A booster slot: a sky-blue tile, or a green one with a gold rim once picked.</summary>
    private static void SlotFace(IPainter p, bool picked)
    {
        // Only the two colours depend on the state. The shapes below are the same for both, so a
        // slot does not shift or change size when it is picked.
        Color face = picked ? ArtPalette.Hex(0x8FE06A) : ArtPalette.Hex(0xBFE3FF);
        Color rim = picked ? ArtPalette.Gold : ArtPalette.Hex(0x6FA8DC);
        // The shadow reaches down to 126 and the dark plate on top of it to 122, which leaves a
        // strip of 4 units showing at the bottom.
        p.FillRoundedRect(new RectF(3, 10, 122, 116), 34, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(2, 2, 124, 120), 34, ArtPalette.Darken(rim, 0.35f));
        // Set 2 units below the plate's top but 4 above its bottom, so the dark edge is thicker
        // underneath and the tile looks raised.
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(5, 4, 118, 114), 31), ArtPalette.Lighten(rim, 0.25f), rim);
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(13, 12, 102, 96), 25), ArtPalette.Lighten(face, 0.35f), face);
        p.FillRoundedRect(new RectF(24, 17, 80, 6), 3, Color.White.WithAlpha(0.7f));
    }

    /// <summary>A glowing gold ring with nothing inside: the tutorial's frame round what it points at.</summary>
    private static void GuideRing(IPainter p)
    {
        // The three rings share their corner centres, since inset plus radius is 38 each time: 6 +
        // 32, 10 + 28 and 12 + 26. Keep that sum when moving a ring, or the gap between them will
        // vary round the corners. The faint wide one goes first, as a halo under the others.
        p.StrokeRoundedRect(new RectF(6, 6, 116, 116), 32, 8, ArtPalette.Gold.WithAlpha(0.35f));
        p.StrokeRoundedRect(new RectF(10, 10, 108, 108), 28, 6, ArtPalette.Gold);
        p.StrokeRoundedRect(new RectF(12, 12, 104, 104), 26, 2.5f, Color.White.WithAlpha(0.8f));
    }

    private static void InsetFace(IPainter p)
    {
        p.FillRoundedRect(new RectF(2, 2, 124, 124), 30, ArtPalette.Darken(ArtPalette.CreamDeep, 0.18f));
        // The colours run from dark to light, the reverse of the slot's face, and the dark edge
        // shows 6 units at the top against 4 at the sides and bottom. Together they make the panel
        // look sunken rather than raised.
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(6, 8, 116, 114), 26), ArtPalette.Darken(ArtPalette.CreamDeep, 0.06f), ArtPalette.Lighten(ArtPalette.CreamDeep, 0.3f));
    }

    private static void GoldFace(IPainter p)
    {
        p.FillRoundedRect(new RectF(3, 9, 122, 117), 38, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(2, 2, 124, 120), 38, ArtPalette.Darken(ArtPalette.GoldDeep, 0.35f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(5, 4, 118, 114), 35), ArtPalette.Lighten(ArtPalette.Gold, 0.3f), ArtPalette.GoldDeep);
        // This darker plate shows only as a thin groove between frame and face: the face on top
        // leaves 2 units of it free at the top and 1 on the other sides.
        p.FillRoundedRect(new RectF(12, 12, 104, 100), 28, ArtPalette.Darken(ArtPalette.GoldDeep, 0.2f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(13, 14, 102, 97), 27), ArtPalette.Hex(0xFFF4C8), ArtPalette.Hex(0xFFDE86));
        p.FillRoundedRect(new RectF(30, 17, 68, 4), 2, Color.White.WithAlpha(0.8f));
    }

    /// <summary>A dark pill for the unlimited timer, drawn in 96x64 with a little clock at its left.</summary>
    private static void TimerPill(IPainter p)
    {
        p.FillRoundedRect(new RectF(0, 4, 96, 58), 28, ArtPalette.Shadow);
        p.FillRoundedRect(new RectF(0, 0, 96, 58), 28, ArtPalette.Hex(0x4B3A8C));
        p.FillRoundedRect(new RectF(4, 4, 88, 24), 12, Color.White.WithAlpha(0.18f));
    }

    /// <summary>The win-streak bar's fill, drawn in 400x32: it is drawn at its own size, so it is not sliced.</summary>
    private static void StreakFill(IPainter p)
    {
        Color orange = ArtPalette.Flame;
        p.FillRoundedRect(new RectF(0, 0, 400, 32), 15, ArtPalette.Darken(orange, 0.35f));
        Shapes.FillGradient(p, Shapes.RoundedRect(new RectF(2, 1, 396, 27), 13), ArtPalette.FlameCore, orange);
        p.FillRoundedRect(new RectF(14, 5, 372, 6), 3, Color.White.WithAlpha(0.55f));
    }

    // ---- Icons, 100x100 design box --------------------------------------------------------------------

    private static void TickBadge(IPainter p)
    {
        Shapes.Ball(p, Mid, 40, ArtPalette.ButtonGreen, 4, 3);
        Span<Vector2> tick = stackalloc Vector2[] { new(30, 52), new(45, 67), new(72, 36) };
        // The same points are drawn twice, wide and dark, then narrow and white. Half the
        // difference in width, (14 - 9) / 2 = 2.5 units, remains as an outline on each side.
        Shapes.Polyline(p, tick, 14, ArtPalette.Darken(ArtPalette.ButtonGreen, 0.5f));
        Shapes.Polyline(p, tick, 9, Color.White);
    }

    private static void InfiniteBadge(IPainter p)
    {
        Color violet = ArtPalette.Hex(0x8A5CF0);
        Shapes.Ball(p, Mid, 40, violet, 4, 3);
        // 40 steps need 41 points, because the last one repeats the first and closes the loop.
        Span<Vector2> loop = stackalloc Vector2[41];
        for (int i = 0; i <= 40; i++)
        {
            float t = MathF.PI * 2 * i / 40;
            // The divisor of a lemniscate, the lying figure eight. It runs from 1 to 2, so it
            // cannot be zero. With it, i = 0 gives (76, 51), i = 10 the crossing at (50, 51), i =
            // 20 the far left (24, 51), and i = 30 the crossing again.
            float d = 1 + MathF.Sin(t) * MathF.Sin(t);
            loop[i] = new Vector2(50 + 26 * MathF.Cos(t) / d, 51 + 26 * MathF.Sin(t) * MathF.Cos(t) / d);
        }
        Shapes.Polyline(p, loop, 11, ArtPalette.Darken(violet, 0.5f));
        Shapes.Polyline(p, loop, 6.5f, Color.White);
    }

    private static void GiftBox(IPainter p)
    {
        Color box = ArtPalette.Hex(0xE94B8A), ribbon = ArtPalette.Gold;
        Shapes.GroundShadow(p, new Vector2(50, 92), 36);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(16, 44, 68, 46), 6), box, 3.2f, 2, shine: 0.3f);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(10, 32, 80, 18), 5), ArtPalette.Lighten(box, 0.1f), 3.2f, 2, shine: 0.5f);
        // Runs from the lid's top at 32 to the box's bottom at 90, so it has to follow both of
        // them to tie them together.
        p.FillRect(new RectF(44, 32, 12, 58), ribbon);
        p.FillRect(new RectF(44, 32, 4, 58), ArtPalette.Lighten(ribbon, 0.4f));
        // Bow: two loops and a knot.
        Shapes.Glossy(p, Shapes.Ellipse(new Vector2(36, 24), new Vector2(14, 9)).Rotate(-25, new Vector2(36, 24)), ribbon, 2.6f, 0, shine: 0.4f);
        Shapes.Glossy(p, Shapes.Ellipse(new Vector2(64, 24), new Vector2(14, 9)).Rotate(25, new Vector2(64, 24)), ribbon, 2.6f, 0, shine: 0.4f);
        // Comes after the loops so that it covers the place where they meet.
        Shapes.Ball(p, new Vector2(50, 29), 7, ArtPalette.GoldDeep, 2, 0);
        Shapes.Sparkle(p, new Vector2(82, 20), 8, Color.White);
    }

    private static void VideoIcon(IPainter p)
    {
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(10, 24, 80, 54), 12), ArtPalette.Hex(0xFF5A5F), 3.2f, 3, shine: 0.4f);
        // The triangle's box is centred on 52.5, right of the icon's middle, because its weight
        // lies at the flat left side: the corners average about 48.7.
        Span<Vector2> play = stackalloc Vector2[] { new(41, 37), new(64, 51), new(41, 65) };
        p.FillConvexPolygon(play, Color.White);
    }

    /// <summary>Alternating golden wedges fading out from the middle.</summary>
    private static void RaysBurst(IPainter p)
    {
        const int wedges = 16;
        // Allocated once and refilled for each wedge; a stackalloc inside the loop would take more
        // stack on every pass until the method returns.
        Span<Vector2> w = stackalloc Vector2[3];
        for (int i = 0; i < wedges; i++)
        {
            float a0 = (i * 360f / wedges) * MathF.PI / 180f;
            // Half a step further than a0, so each wedge fills 11.25 of its 22.5 degrees and
            // leaves an equal gap. Wedge 1, for example, spans 22.5 to 33.75 degrees.
            float a1 = ((i + 0.5f) * 360f / wedges) * MathF.PI / 180f;
            w[0] = Mid;
            w[1] = Mid + 50 * new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            w[2] = Mid + 50 * new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            p.FillConvexPolygon(w, ArtPalette.Hex(0xFFE9A0).WithAlpha(0.35f));
        }
        // The wedges have the same alpha along their whole length. The fade comes from this disc
        // laid over them, which is brightest in the middle and clear at the rim.
        p.FillCircleGradient(Mid, 50, Color.White.WithAlpha(0.9f), ArtPalette.Gold.WithAlpha(0f));
    }

    private static void CoinStack(IPainter p)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 40);
        // Both stacks are built from the bottom up, so each coin covers the back of the one below.
        // The left one has centres at 84, 75, 66 and 57, the right one stops at 66.
        for (int i = 0; i < 4; i++)
            CoinEdge(p, new Vector2(32, 84 - i * 9), 20);
        for (int i = 0; i < 3; i++)
            CoinEdge(p, new Vector2(66, 84 - i * 9), 20);
        var top = new Vector2(50, 42);
        // Drawn after the stacks, so the large coin stands in front of their upper coins.
        Shapes.Ball(p, top, 26, ArtPalette.Gold, 3, 2);
        p.FillRing(top, 17, 20, 0, 360, ArtPalette.GoldDeep.WithAlpha(0.7f));
        Shapes.Glossy(p, Shapes.Star(top + new Vector2(0, 1), 12, 5.5f, 5, 0, 1.5f), ArtPalette.Lighten(ArtPalette.Gold, 0.2f), 1.6f, 0, shine: 0.3f);
        Shapes.Sparkle(p, new Vector2(76, 30), 9, Color.White);
        Shapes.Sparkle(p, new Vector2(24, 50), 6, Color.White);
    }

    private static void CoinEdge(IPainter p, Vector2 c, float r)
    {
        // A coin seen at a slant: the dark ellipse, 3 units lower, shows under the gold one as its
        // thickness. For r = 20 the face is 8.4 units high from its centre, so coins stacked 9
        // apart overlap without gaps.
        p.FillEllipse(c + new Vector2(0, 3), new Vector2(r, r * 0.42f), ArtPalette.Darken(ArtPalette.GoldDeep, 0.3f));
        p.FillEllipse(c, new Vector2(r, r * 0.42f), ArtPalette.Gold);
        p.FillEllipse(c - new Vector2(0, 1), new Vector2(r * 0.7f, r * 0.26f), ArtPalette.Lighten(ArtPalette.Gold, 0.3f));
    }

    private static void ArrowDown(IPainter p)
    {
        // The shaft ends at 50 and the head begins at 48; the overlap keeps a gap from opening
        // between them. Joined into one silhouette, they are shaded in one go.
        var s = Shapes.Polygon(new Vector2(36, 8), new Vector2(64, 8), new Vector2(64, 50), new Vector2(36, 50))
            .With(Shapes.Polygon(new Vector2(16, 48), new Vector2(84, 48), new Vector2(50, 92)));
        Shapes.Glossy(p, s, ArtPalette.Hex(0xFFB020), 4, 3, shine: 0.4f);
    }

    /// <summary>A reward chest; the longer the streak, the richer: wood, wood with gold, silver, gold with a gem.</summary>
    private static void Chest(IPainter p, int streak)
    {
        // Any streak other than 0, 1 or 2 gets the gold chest, but the glow and the gem need
        // exactly 3.
        Color body = streak switch { 0 => ArtPalette.Wood, 1 => ArtPalette.Wood, 2 => ArtPalette.Steel, _ => ArtPalette.Gold };
        Color trim = streak switch { 0 => ArtPalette.WoodDark, 1 => ArtPalette.Gold, 2 => ArtPalette.Hex(0x7F8FA6), _ => ArtPalette.GoldDeep };
        // The sparkle grows by 2 a step, giving 9, 11 and 13 for streaks 1 to 3; the 0 for no
        // streak tells PaintChest to leave it out.
        PaintChest(p, body, trim, glow: streak == 3, gem: streak == 3, sparkle: streak >= 1 ? 7 + streak * 2 : 0);
    }

    /// <summary>A chest with a domed lid, trim bands and a lock; a glow behind, a gem and a sparkle when asked.</summary>
    public static void PaintChest(IPainter p, Color body, Color trim, bool glow, bool gem, float sparkle)
    {
        Shapes.GroundShadow(p, new Vector2(50, 90), 38);
        // Has to come before the box and lid, or it would wash over them instead of shining from
        // behind.
        if (glow) p.FillCircleGradient(new Vector2(50, 52), 48, Color.White.WithAlpha(0.7f), ArtPalette.Gold.WithAlpha(0f));
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(14, 48, 72, 38), 6), body, 3.2f, 2, shine: 0.25f);
        // Mirrored about y = 48, the top edge of the box, so the flat side stays on the box while
        // the dome rises above it.
        Shapes.Glossy(p, Shapes.HalfEllipse(new Vector2(50, 48), new Vector2(36, 22)).Scale(new Vector2(1, -1), new Vector2(50, 48)), ArtPalette.Lighten(body, 0.1f), 3.2f, 0, shine: 0.5f);
        p.FillRect(new RectF(14, 46, 72, 6), trim);
        // The two upright bands run over lid and box down to the box's bottom at 86, and lie
        // evenly about the middle: 24 to 31 and 69 to 76. They are drawn before the lock, which
        // sits between them.
        p.FillRect(new RectF(24, 28, 7, 58), trim);
        p.FillRect(new RectF(69, 28, 7, 58), trim);
        Shapes.Glossy(p, Shapes.RoundedRect(new RectF(42, 44, 16, 18), 4), trim, 2, 0, shine: 0.4f);
        if (gem) Shapes.Glossy(p, Shapes.RegularPolygon(new Vector2(50, 36), 8, 4, 45), ArtPalette.Hex(0x3DE0F0), 1.8f, 0, shine: 0.6f);
        if (sparkle > 0) Shapes.Sparkle(p, new Vector2(80, 26), sparkle, Color.White);
    }

    /// <summary>The streak flame: grey embers at 0, then orange, red and a blue-hot flame.</summary>
    private static void Flame(IPainter p, int streak)
    {
        // Values outside 0 to 2 fall through to the blue flame, so a streak above 3 would keep the
        // hottest look.
        Color outer = streak switch { 0 => ArtPalette.StoneGrey, 1 => ArtPalette.Flame, 2 => ArtPalette.Hex(0xF0463C), _ => ArtPalette.Hex(0x4A8CFF) };
        Color inner = streak == 0 ? ArtPalette.Lighten(ArtPalette.StoneGrey, 0.4f) : ArtPalette.FlameCore;
        var body = Shapes.Droplet(new Vector2(50, 64), 30, 58);
        Shapes.Glossy(p, body, outer, 3.2f, 2, shine: 0.35f);
        // The core is smaller and sits lower than the outer flame, leaving the coloured part
        // widest at the tip.
        Shapes.FillGradient(p, Shapes.Droplet(new Vector2(50, 70), 17, 32), Color.White.WithAlpha(0.9f), inner);
    }

    private static void BrokenHeart(IPainter p)
    {
        Silhouette heart = Shapes.Heart(new Vector2(50, 50), 84, 76);
        Shapes.Glossy(p, heart, ArtPalette.Darken(ArtPalette.HeartRed, 0.05f), 3.4f, 3.5f, shine: 0.5f);
        // A zigzag down the middle, swinging to both sides of x = 50. It is drawn twice, like the
        // tick, leaving 2.25 units of dark edge on each side of the cream line.
        Span<Vector2> crack = stackalloc Vector2[] { new(50, 24), new(42, 40), new(56, 52), new(44, 66), new(50, 84) };
        Shapes.Polyline(p, crack, 8, ArtPalette.Darken(ArtPalette.HeartRed, 0.55f));
        Shapes.Polyline(p, crack, 3.5f, ArtPalette.Cream);
    }

    /// <summary>A little rocket with a flame: new levels are on their way.</summary>
    private static void ComingSoonRocket(IPainter p)
    {
        var about = new Vector2(50, 50);
        // The steps depend on their order: the drop is turned upside down about its own centre,
        // moved 60 down to the tail, and only then tilted. All the parts are laid out upright and
        // tilted last, by the same 35 degrees about the same point, which keeps them in line;
        // change the angle in every one of them.
        Silhouette flame = Shapes.Droplet(new Vector2(50, 24), 10, 22).Rotate(180, new Vector2(50, 24)).Translate(new Vector2(0, 60)).Rotate(35, about);
        Shapes.Glossy(p, flame, ArtPalette.Flame, 2, 0, shine: 0.4f);
        Silhouette body = Shapes.Ellipse(new Vector2(50, 46), new Vector2(16, 34)).Rotate(35, about);
        Silhouette finL = Shapes.Polygon(new Vector2(34, 60), new Vector2(24, 82), new Vector2(40, 76)).Rotate(35, about);
        Silhouette finR = Shapes.Polygon(new Vector2(66, 60), new Vector2(76, 82), new Vector2(60, 76)).Rotate(35, about);
        Shapes.Glossy(p, finL.With(finR), ArtPalette.ButtonRed, 2.6f, 2, shine: 0.3f);
        // Painted after the flame and the fins, so the hull hides where they join it.
        Shapes.Glossy(p, body, ArtPalette.Steel, 3, 3, shine: 0.5f);
        // Turning a circle does not change its look, but this one lies 10 units off the pivot and
        // must swing round with the hull to stay on it.
        Shapes.Glossy(p, Shapes.Circle(new Vector2(50, 40), 9).Rotate(35, about), ArtPalette.ButtonBlue, 2.6f, 0, shine: 0.7f);
        Shapes.Sparkle(p, new Vector2(20, 22), 8, ArtPalette.StarYellow);
        Shapes.Sparkle(p, new Vector2(84, 40), 6, ArtPalette.StarYellow);
    }
}
