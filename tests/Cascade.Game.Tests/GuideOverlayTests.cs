/*
 * Tests the tutorial overlay in three layers. PaintAround is checked alone with a painter that
 * records rectangles, and GuideFramePlacement.Place alone with plain rectangles. The tests between
 * them build the real overlay over a small match board through Overlay, then send taps and step
 * frames to see which touches reach the pieces, when a step's action runs, and where the hand and
 * arrow appear. Holes, hand and arrow are placed in board or overlay units, while hit tests and
 * taps use canvas points, so positions are converted between the two.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Game.Art;
using Cascade.Game.Board;
using Cascade.Game.LevelFlow.Guide;
using Cascade.Game.Tests.Match;

namespace Cascade.Game.Tests;

public class GuideOverlayTests
{
    /// <summary>
    /// Keeps only plain rectangles. Any other shape throws, because the coverage count below could
    /// not see it and would report a gap or miss an overlap.
    /// </summary>
    private sealed class RectPainter : IPainter
    {
        public readonly List<RectF> Rects = new();
        public void FillRect(RectF rect, Color color) => Rects.Add(rect);
        public void FillRectGradientV(RectF rect, Color top, Color bottom) => throw new NotSupportedException();
        public void FillRoundedRect(RectF rect, float radius, Color color) => throw new NotSupportedException();
        public void StrokeRoundedRect(RectF rect, float radius, float thickness, Color color) => throw new NotSupportedException();
        public void FillCircle(Vector2 center, float radius, Color color) => throw new NotSupportedException();
        public void FillCircleGradient(Vector2 center, float radius, Color inner, Color outer) => throw new NotSupportedException();
        public void FillEllipse(Vector2 center, Vector2 radii, Color color) => throw new NotSupportedException();
        public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float endDegrees, Color color) => throw new NotSupportedException();
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => throw new NotSupportedException();
        public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color) => throw new NotSupportedException();
        public void StrokeLine(Vector2 a, Vector2 b, float thickness, Color color) => throw new NotSupportedException();
    }

    public static TheoryData<string, RectF[]> HoleSets => new()
    {
        { "no hole", Array.Empty<RectF>() },
        { "one hole", new[] { new RectF(40, 60, 30, 20) } },
        { "a row of touching cells", new[] { new RectF(10, 10, 20, 20), new RectF(30, 10, 20, 20), new RectF(50, 10, 20, 20) } },
        { "overlapping holes", new[] { new RectF(10, 10, 40, 40), new RectF(30, 30, 40, 40) } },
        { "a column and a row crossing", new[] { new RectF(45, 0, 10, 120), new RectF(0, 55, 100, 10) } },
        { "holes at the screen's edges", new[] { new RectF(0, 0, 25, 25), new RectF(75, 95, 25, 25) } },
    };

    // A translucent panel drawn with overlapping rects would show darker seams; every point outside the holes
    // must be painted exactly once and none inside.
    [Theory]
    [MemberData(nameof(HoleSets))]
    public void The_dark_panel_covers_everything_but_the_holes_once(string what, RectF[] holes)
    {
        const int W = 100, H = 120;
        var p = new RectPainter();
        // The caller supplies the float buffer, sized 2 plus 2 for each hole: 2 without holes, 8
        // for three.
        GuideMask.PaintAround(p, holes, W, H, Color.Black, new float[2 + 2 * holes.Length]);
        // Sampling at half units keeps each point off the holes' edges, which lie on whole
        // numbers, so a point is clearly inside or outside a hole.
        for (float y = 0.5f; y < H; y += 1f)
            for (float x = 0.5f; x < W; x += 1f)
            {
                var at = new Vector2(x, y);
                int painted = p.Rects.Count(r => r.Contains(at));
                bool inHole = holes.Any(h => h.Contains(at));
                // A point under two overlapping holes still expects 0, because Any asks only
                // whether some hole contains it.
                Assert.True(painted == (inHole ? 0 : 1), $"{what}: ({x}, {y}) painted {painted} times");
            }
    }

    private static (MatchFixture F, GuideCtrl Guide) Overlay()
    {
        var f = new MatchFixture("RGBY / GBYR / BYRG");
        var node = GuideMaskTemplate.Build(f.Control.m_actionRoot!);
        f.Headless.Step();
        return (f, node.GetComponent<GuideCtrl>()!);
    }

    private static Vector2 Canvas(MatchFixture f, int x, int y) => f.Board.CanvasOf(x, y);

    [Fact]
    public void A_hole_lets_the_piece_under_it_take_the_touch_while_the_panel_swallows_the_rest()
    {
        var (f, guide) = Overlay();
        var gc = f.Control;
        var c = gc.GetPoint(1, 1);
        // AddCeil takes the cell's centre as GetPoint gives it, whereas the hit tests below need
        // the same cell as a canvas point.
        guide.AddCeil(c.X, c.Y);
        object? Hit(Vector2 at)
        {
            // A touch on a piece lands on some node within it, so the search goes up to its
            // Element. A node outside any piece is returned itself, which lets one helper compare
            // against both pieces and the panel.
            var node = f.Host.Pointer.HitTest(at);
            return (object?)node?.GetComponentInParent<Element>() ?? node;
        }

        // Not taking touches, the panel lets everything through.
        Assert.Same(f.Piece(2, 1), Hit(Canvas(f, 2, 1)));
        guide.SetPanelRaycastTarget(true);
        Assert.Same(f.Piece(1, 1), Hit(Canvas(f, 1, 1)));
        Assert.Same(guide.m_panel!.Node, Hit(Canvas(f, 2, 1)));
        Assert.Same(guide.m_panel.Node, Hit(new Vector2(0, 600)));

        guide.ClearMask();
        f.Headless.Step();
        // With the hole cleared, the cell that was open a moment ago belongs to the panel again.
        Assert.Same(guide.m_panel.Node, Hit(Canvas(f, 1, 1)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_the_panel_ends_the_step_only_when_it_allows_taps(bool showTap)
    {
        var (f, guide) = Overlay();
        int runs = 0;
        guide.SetTxt("text", () =>
        {
            runs++;
            Assert.True(guide.Node.IsDestroying, "the overlay goes before its action runs");
        });
        guide.Show(showTap, 0, 0, 0);
        guide.SetPanelRaycastTarget(true);
        f.Headless.Tap(new Vector2(0, 560));
        // The second tap shows that the action runs at most once: the first has already destroyed
        // the overlay where taps are allowed.
        f.Headless.Tap(new Vector2(0, 560));
        Assert.Equal(showTap ? 1 : 0, runs);
        Assert.Equal(showTap, guide.Node.IsDestroyed);
        Assert.Equal(showTap, guide.m_tapHint!.Node.ActiveSelf);
    }

    [Fact]
    public void A_clickable_hole_ends_the_step_even_when_taps_do_not()
    {
        var (f, guide) = Overlay();
        int runs = 0;
        guide.ShowNoFrame(() => runs++);
        guide.AddCeilRectAndClick(200, -300, 120, 80);
        Assert.False(guide.m_kuangBg!.ActiveSelf);
        // This tap lies outside the hole and must do nothing, which proves that the later one ends
        // the step through the hole and not through the panel.
        f.Headless.Tap(new Vector2(0, 560));
        Assert.Equal(0, runs);
        // The point is read while the button still exists, since the tap on it destroys the
        // overlay.
        var hole = guide.m_targetBtn!.LocalToWorld(Vector2.Zero);
        Assert.Equal(1, guide.m_panel!.OpenHoles);
        f.Headless.Tap(hole);
        Assert.Equal(1, runs);
        Assert.True(guide.Node.IsDestroyed);
    }

    // The drawn fingertip, from the hand's place and the pose the sprite draws with (scale, then offset).
    private static Vector2 Fingertip(GuideCtrl guide)
    {
        var pose = guide.m_handAnim!.Pose;
        var hand = guide.m_handObj!.LocalPosition;
        return new Vector2(hand.X, hand.Y) + Vector2.Transform(GuideArt.HandTip, pose.Matrix);
    }

    // Through the press and the slide, the fingertip stays on the line from the piece to move to the cell it goes
    // to, starts on the piece and ends on that cell; a click stays on its piece.
    [Theory]
    [InlineData(GuideDirection.Left, -1, 0)]
    [InlineData(GuideDirection.Down, 0, -1)]
    [InlineData(GuideDirection.Right, 1, 0)]
    [InlineData(GuideDirection.Click, 0, 0)]
    public void Each_gesture_moves_the_fingertip_from_its_piece_to_the_next_cell(GuideDirection direction, int dx, int dy)
    {
        var (f, guide) = Overlay();
        var c = f.Control.GetPoint(2, 1);
        var from = new Vector2(c.X, c.Y);
        // The target is one cell further in the gesture's direction. For a click the offset is
        // zero, so from and to are the same point.
        var to = from + new Vector2(dx, dy) * BoardGeometry.CellSize;
        guide.SetHandPos(c.X, c.Y, 0, direction);
        f.Headless.Step();
        Assert.True(guide.m_handAnim!.ClipTime < 0.05f);
        Assert.True(guide.m_handAnim.CurrentLoops);
        Assert.True(Vector2.Distance(Fingertip(guide), from) < 2f, $"{direction}: the fingertip starts at {Fingertip(guide)}, not on {from}");
        float worst = 0f;
        // The path is sampled frame by frame up to 62% of the gesture. The end is read another 5%
        // later, when the finger should rest on the target cell.
        while (guide.m_handAnim.ClipTime < 0.62f * GuideMaskTemplate.GestureTime)
        {
            f.Headless.Step();
            var tip = Fingertip(guide);
            var along = to - from;
            // k is how far along the line the fingertip has come, held between 0 and 1, so worst
            // measures distance from the segment and not from an endless line. A tip halfway along
            // and 1 unit to the side gives k = 0.5 and a distance of 1. A click has no length, and
            // the zero check avoids dividing 0 by 0.
            float k = along == Vector2.Zero ? 0f : Math.Clamp(Vector2.Dot(tip - from, along) / along.LengthSquared(), 0f, 1f);
            worst = MathF.Max(worst, Vector2.Distance(tip, from + along * k));
        }
        Assert.True(worst < 2f, $"{direction}: the fingertip strays {worst:0.0} units off its path");
        f.Headless.StepSeconds(0.05f * GuideMaskTemplate.GestureTime);
        Assert.True(Vector2.Distance(Fingertip(guide), to) < 2f, $"{direction}: the gesture ends at {Fingertip(guide)}, not on {to}");
    }

    [Fact]
    public void Up_shows_the_hand_and_changes_nothing_else()
    {
        var (f, guide) = Overlay();
        guide.SetHandPos(10, 20, 0, GuideDirection.Down);
        var before = guide.m_handObj!.LocalPosition;
        // The hand is hidden first so that Up has something to change. The point (300, 300) passed
        // with it must be ignored, and the place and animation set by Down must remain.
        guide.m_handObj.SetActive(false);
        guide.SetHandPos(300, 300, 0, GuideDirection.Up);
        Assert.True(guide.m_handObj.ActiveSelf);
        Assert.Equal(before, guide.m_handObj.LocalPosition);
        Assert.Equal("down", guide.m_handAnim!.CurrentAnimation);
    }

    [Fact]
    public void The_panel_fades_in_to_its_shade_and_the_arrow_points_from_where_it_is_told()
    {
        var (f, guide) = Overlay();
        // The extra 0.05 s carries the clock past the end of the fade, so the final shade is read
        // and not the last step towards it.
        f.Headless.StepSeconds(GuideCtrl.FadeTime + 0.05f);
        Assert.Equal(GuideCtrl.PanelAlpha, guide.m_panel!.Color.A, 3);
        guide.SetHandPos(0, 0, 0, GuideDirection.Click);
        guide.SetJiantou(new Vector3(120, 340, 0));
        guide.SetJiantouRotation(0, 0, 180);
        // Placing the arrow also hides the hand that the click gesture had just shown.
        Assert.False(guide.m_handObj!.ActiveSelf);
        Assert.Equal(new Vector3(120, 340, 0), guide.m_jiantouObj!.Position);
        Assert.Equal(180f, guide.m_jiantouObj.LocalRotation);
        Assert.Same(guide.m_jiantouObj, guide.Node.GetChild(guide.Node.ChildCount - 1));
    }

    // Canvas space, y up: a 720x1280 screen, a 600x190 frame; the board leaves 240 units below and above it,
    // except on the tall board, which leaves no room for the frame on either side.
    private static readonly RectF Screen = RectF.FromCenter(Vector2.Zero, new Vector2(720, 1280));
    /// <summary>
    /// The lower edge is y -400 and the upper one 400. The frame is 190 high, so it fits into the
    /// 240 units left on either side.
    /// </summary>
    private static readonly RectF Board = new(-320, -400, 640, 800);
    /// <summary>
    /// Here only 40 units remain above and below, too few for the frame, so keeping off the shown
    /// cell is all that can be asked.
    /// </summary>
    private static readonly RectF TallBoard = new(-320, -600, 640, 1200);
    private static readonly RectF ShownCell = new(-40, -100, 80, 80);

    /// <summary>
    /// Each row gives the frame's wanted centre, the board and the expected centre; 95 is half the
    /// frame's height. At -50 on the tall board the frame spans -145 to 45 and covers the cell at
    /// -100 to -20. Clearing it upwards moves the centre to 75 plus the gap, a shift of 125;
    /// downwards would take 145, so it goes up. At -700 the frame would leave the screen, and -640
    /// + 95 = -545 is the lowest centre that fits.
    /// </summary>
    public static TheoryData<string, float, RectF?, float> FramePlaces => new()
    {
        { "already below the board: stays", -520, Board, -520 },
        { "over the lower board: just below it", -300, Board, -400 - GuideFramePlacement.Gap - 95 },
        { "over the upper board: just above it", 200, Board, 400 + GuideFramePlacement.Gap + 95 },
        { "past the screen's bottom: inside it", -700, Board, -640 + 95 },
        { "tall board, over the shown cell: the least move that clears it", -50, TallBoard, -20 + GuideFramePlacement.Gap + 95 },
        { "tall board, off the shown cell: stays", 200, TallBoard, 200 },
        { "a step without cells: only kept inside the screen", 600, null, 640 - 95 },
    };

    [Theory]
    [MemberData(nameof(FramePlaces))]
    public void The_text_frame_keeps_off_the_board_and_the_shown_cells_inside_the_screen(string what, float wantedY, RectF? board, float placedY)
    {
        var frame = RectF.FromCenter(new Vector2(0, wantedY), new Vector2(600, 190));
        // A row without a board stands for a step without cells, so it gets no cell to keep clear
        // either.
        var keep = board == null ? new List<RectF>() : new List<RectF> { ShownCell };
        var at = GuideFramePlacement.Place(frame, Screen, board, keep);
        Assert.True(Math.Abs(at.Y - placedY) < 0.01f && at.X == 0, $"{what}: placed at {at}, not at y {placedY}");
    }
}
