/*
 * Drives single pieces through touch input, falling, removal and set-up, and checks what they ask
 * of the rules and how their nodes move. Input tests send pointer events to the headless host,
 * step it so that a frame handles them, and compare the calls noted by RecordingRules, whose
 * preset answers decide how a swipe or tap goes on. Fall tests check the plan made by FallPlan on
 * its own first and then play the same path on a real piece. Times are checked just before and
 * just after the moment an animation should end.
 */
using System.Numerics;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Tests;

public class BoardPieceTests
{
    // At 720 x 1280 one screen pixel is one canvas unit and one board unit, so drags read exactly.
    private static BoardFixture Board(RecordingRules rules, MapData? map = null) =>
        new(map ?? BoardFixture.Level(5, 5), width: 720, height: 1280, rules: rules);

    /// <summary>
    /// Each axis is measured by itself against a limit that 10 does not pass and 10.5 does; (10,10)
    /// is 14 units long and still no swipe. On a tie such as (11,11) the vertical direction wins.
    /// </summary>
    [Theory]
    [InlineData(10, 10, SwipeDirection.None)]
    [InlineData(11, 0, SwipeDirection.Right)]
    [InlineData(11, 11, SwipeDirection.Up)]
    [InlineData(11, -11, SwipeDirection.Down)]
    [InlineData(-11, 4, SwipeDirection.Left)]
    [InlineData(-3, 10.5f, SwipeDirection.Up)]
    public void Drag_table(float dx, float dy, SwipeDirection expected)
    {
        // The rule is tried alone first, then the same offset is sent as a real drag, so a failure
        // shows whether the rule or the input path is wrong.
        Assert.Equal(expected, SwipeRules.Classify(new Vector2(dx, dy)));

        var rules = new RecordingRules();
        var f = Board(rules);
        var at = f.CanvasOf(2, 2);
        f.Headless.PointerDown(at);
        f.Headless.Step();
        f.Headless.PointerMove(at + new Vector2(dx, dy));
        f.Headless.Step();
        var (nx, ny) = SwipeRules.Step(2, 2, expected);
        // A swipe reports its direction first and then the swap with the neighbour cell; None must
        // leave the list empty.
        Assert.Equal(expected == SwipeDirection.None ? Array.Empty<string>() : new[] { $"direction 2,2 {expected}", $"swap 2,2 -> {nx},{ny}" }, rules.Calls);
    }

    [Fact]
    public void One_touch_swipes_once_keeps_the_piece_until_release_and_does_not_tap()
    {
        var rules = new RecordingRules();
        var map = BoardFixture.Level(5, 5);
        map.objBoxes.Add(new ObjElement(0, 6, 2, "", 1, 1)); // a TNT: a tap would fire it
        var f = Board(rules, map);
        var at = f.CanvasOf(1, 1);
        f.Headless.PointerDown(at);
        f.Headless.Step();
        // Far across the board: the pressed piece keeps the touch.
        f.Headless.PointerMove(at + new Vector2(200, 30));
        f.Headless.Step();
        // Swings back to the left within the same touch. It is far past the swipe limit, so only
        // the one-swipe-per-touch rule keeps a second swap out of the list.
        f.Headless.PointerMove(at + new Vector2(-200, 30));
        f.Headless.Step();
        f.Headless.PointerUp(at);
        f.Headless.Step();
        Assert.Equal(new[] { "direction 1,1 Right", "swap 1,1 -> 2,1" }, rules.Calls);
        // Firing the TNT by a tap would have cost a move, so the full 20 show that the release was
        // not taken as one.
        Assert.Equal(20, f.Control.m_moveNum);
    }

    [Fact]
    public void A_tap_fires_a_special_for_one_move_and_does_nothing_on_a_plain_piece()
    {
        var rules = new RecordingRules();
        var map = BoardFixture.Level(5, 5);
        map.objBoxes.Add(new ObjElement(0, 6, 0, "", 1, 1));
        var f = Board(rules, map);
        int colourEvents = 0;
        EventCenter.Instance.AddListener(EventNames.ChangeColor, () => colourEvents++);

        // The plain piece comes first: the empty list proves that its tap reached no rule before
        // the special at (1,1) is tried.
        f.Headless.Tap(f.CanvasOf(3, 3));
        Assert.Empty(rules.Calls);

        f.Headless.Tap(f.CanvasOf(1, 1));
        // The order is part of the check: the fly target is dealt with before the clear.
        Assert.Equal(new[] { "fly target", "clear True" }, rules.Calls);
        Assert.Equal(19, f.Control.m_moveNum);
        Assert.Equal("19", f.Control.m_moveText!.Text);
        Assert.True(f.Piece(1, 1)!.m_matching);
        Assert.Equal(1, colourEvents);
    }

    [Fact]
    public void A_light_ball_with_no_colour_to_take_and_a_board_without_moves_ignore_taps()
    {
        var rules = new RecordingRules { LightBallHasColour = false };
        var map = BoardFixture.Level(5, 5);
        map.objBoxes.Add(new ObjElement(0, 6, 3, "", 1, 1));
        map.objBoxes.Add(new ObjElement(0, 6, 1, "", 3, 1));
        var f = Board(rules, map);
        f.Headless.Tap(f.CanvasOf(1, 1));
        // The rules are asked once whether there is a colour to take, and with a no the tap ends
        // there, without a clear and without losing a move.
        Assert.Equal(new[] { "has colour" }, rules.Calls);
        Assert.Equal(20, f.Control.m_moveNum);

        // With no moves left, neither the tap on the special at (3,1) nor a swipe between plain
        // pieces may reach the rules, not even as a question.
        f.Control.m_moveNum = 0;
        rules.Calls.Clear();
        f.Headless.Tap(f.CanvasOf(3, 1));
        f.Headless.Drag(f.CanvasOf(2, 2), f.CanvasOf(2, 3));
        Assert.Empty(rules.Calls);
    }

    [Fact]
    public void Jam_or_an_item_jumping_in_keeps_the_piece_still()
    {
        var rules = new RecordingRules();
        var f = Board(rules);
        // The two blocks sit on different cells, (2,2) and (1,2), so each drag below is stopped by
        // one cause. At 40 units both drags are well past the swipe limit.
        f.Control.Jam_Arr[2][2] = true;
        f.Control.Jump_Arr[1][2] = 1;
        f.Headless.Drag(f.CanvasOf(2, 2), f.CanvasOf(2, 2) + new Vector2(40, 0));
        f.Headless.Drag(f.CanvasOf(1, 2), f.CanvasOf(1, 2) + new Vector2(40, 0));
        Assert.Empty(rules.Calls);
        Assert.False(f.Control.CanSwap(2, 2));
        // The untouched cell is the counter-check, without which a CanSwap that refused everything
        // would pass.
        Assert.True(f.Control.CanSwap(3, 3));
    }

    [Fact]
    public void A_refused_swipe_nudges_the_piece_16_units_and_back()
    {
        // The answer (-1,-1) stands for a refused swap.
        var rules = new RecordingRules { Answer = (-1, -1) };
        var f = Board(rules);
        var piece = f.Piece(4, 2)!;
        var home = piece.Node.LocalPosition;
        f.Headless.PointerDown(f.CanvasOf(4, 2));
        f.Headless.Step();
        f.Headless.PointerMove(f.CanvasOf(4, 2) + new Vector2(30, 0));
        f.Headless.Step();
        Assert.True(f.Host.Log.Contains("notSwapAction"));
        f.Headless.StepSeconds(0.15f);
        // The finger moved 30 units but the piece goes no further than 16. The lower bound of 14
        // leaves room for where the frame falls near the turning point.
        Assert.InRange(piece.Node.LocalPosition.X - home.X, 14f, 16.01f);
        Assert.True(piece.Node.LocalScale.X < 0.95f);
        f.Headless.StepSeconds(0.2f);
        // After 0.35 s in total the position and scale must be exactly the starting ones, since
        // any leftover would add up over repeated refusals.
        Assert.Equal(home, piece.Node.LocalPosition);
        Assert.Equal(Vector3.One, piece.Node.LocalScale);
        Assert.Equal(20, f.Control.m_moveNum);
    }

    [Theory]
    // Three waits and a one-cell drop.
    [InlineData("0,0 0,0 0,0 0,-1", 0.556f, "W0.11 W0.112 W0.114 M0.22:0,-80")]
    // Two drops, a slide, a drop: the speed carries over.
    [InlineData("0,-1 0,-1 1,-1 0,-1", 0.50424f, "M0.3135:0,-160 M0.111265:80,-80 M0.079475:0,-80")]
    [InlineData("0,-3", 0.392975f, "M0.392975:0,-240")]
    [InlineData("", 0f, "")]
    public void Move_timings_follow_the_path(string path, float landing, string moves)
    {
        var steps = new List<FallStep>();
        float t = FallPlan.Build(Parse(path), steps);
        // The landing time is the sum of the listed steps: 0.11 + 0.112 + 0.114 + 0.22 = 0.556. A
        // step of 0,0 is a wait, one cell is 80 units, and neighbouring steps in the same
        // direction merge, so two drops become one move of -160.
        Assert.Equal(landing, t, 5);
        // Show steps are left out, so the table fixes the waits and moves alone.
        var described = steps.Where(s => s.Kind != FallStepKind.Show)
            .Select(s => s.Kind == FallStepKind.Wait ? $"W{s.Duration:0.######}" : $"M{s.Duration:0.######}:{s.Offset.X},{s.Offset.Y}");
        Assert.Equal(moves, string.Join(" ", described));
    }

    [Fact]
    public void The_chick_counts_a_long_drop_as_equal_cells()
    {
        var steps = new List<FallStep>();
        // The same path takes 0.392975 s without the chick flag, as the table above shows.
        Assert.Equal(0.44f, FallPlan.Build(Parse("0,-3"), steps, chick: true), 5);
    }

    [Fact]
    public void A_piece_plays_its_path_fades_in_lands_and_bounces_back_to_the_cell()
    {
        var f = Board(new RecordingRules());
        var piece = f.Piece(0, 4)!;
        var start = piece.Node.LocalPosition;
        // Starts invisible, so that the alpha of 1 after landing can only come from the fade.
        piece.m_group.Alpha = 0f;
        piece.arrayOfPoint.AddRange(Parse("0,-1 0,-1 1,-1 0,-1"));
        // Move returns the landing time at once and takes over the path: arrayOfPoint is already
        // empty while the piece still falls.
        Assert.Equal(0.50424f, piece.Move(), 5);
        Assert.True(piece.m_falling);
        Assert.Empty(piece.arrayOfPoint);
        // The two checks bracket the landing at 0.50424 s: still falling at 0.48 s, down at 0.53
        // s.
        f.Headless.StepSeconds(0.48f);
        Assert.True(piece.m_falling);
        f.Headless.StepSeconds(0.05f);
        Assert.False(piece.m_falling);
        Assert.Equal(1f, piece.m_group.Alpha);
        // Lets the bounce run out before the position is read. The path adds up to one cell right
        // and four down, hence +80 and -320.
        f.Headless.StepSeconds(0.32f);
        var end = piece.Node.LocalPosition;
        Assert.Equal(start.X + 80, end.X, 3);
        Assert.Equal(start.Y - 320, end.Y, 3);
        Assert.Equal(Vector3.One, piece.Node.LocalScale);

        // An empty path changes nothing.
        Assert.Equal(0f, piece.Move());
        Assert.False(piece.m_falling);
    }

    [Fact]
    public void Remove_twice_acts_once()
    {
        var f = Board(new RecordingRules());
        var piece = f.Piece(2, 2)!;
        int falls = 0;
        // Counts the event for this piece only, because other pieces may raise it too.
        EventCenter.Instance.AddListener(EventNames.CheckFall, arg => { if (arg == piece) falls++; });
        piece.Remove();
        piece.Remove();
        Assert.True(piece.m_removing);
        f.Headless.StepSeconds(0.1f);
        // A third call in the middle of the animation. The piece is shrinking or growing but not
        // yet destroyed, so this covers a repeat in a later frame and not just in the same one.
        piece.Remove();
        Assert.NotEqual(1f, piece.Node.LocalScale.X);
        Assert.False(piece.Node.IsDestroyed);
        f.Headless.StepSeconds(0.15f);
        Assert.True(piece.Node.IsDestroyed);
        // One CheckFall in spite of three calls; more would start the fall check again for a cell
        // already handled.
        Assert.Equal(1, falls);
    }

    [Fact]
    public void The_glow_is_made_once_and_follows_the_press()
    {
        var f = Board(new RecordingRules());
        var piece = f.Piece(2, 2)!;
        f.Headless.PointerDown(f.CanvasOf(2, 2));
        f.Headless.Step();
        var glow = piece.m_lightImage!;
        Assert.True(glow.Node.ActiveSelf);
        f.Headless.PointerUp(f.CanvasOf(2, 2));
        f.Headless.Step();
        Assert.False(glow.Node.ActiveSelf);
        // Asks for the glow again after the release; the same image and a single child under the
        // texture show that it is reused and not stacked.
        piece.ShowLight();
        Assert.Same(glow, piece.m_lightImage);
        Assert.Equal(1, piece.m_texture.Node.ChildCount);
    }

    [Fact]
    public void Set_up_operations_keep_the_first_merge_target_and_a_second_TNT_adds_a_fuse()
    {
        var f = Board(new RecordingRules());
        var piece = f.Piece(1, 1)!;
        piece.SetCombine(3, 4);
        // The second target is ignored, so the piece keeps heading for (3,4).
        piece.SetCombine(0, 0);
        Assert.Equal(new Vector2(3, 4), piece.m_combineVec);
        piece.SetSpecial(SpecialType.Area_Clear);
        piece.SetSpecial(SpecialType.Area_Clear);
        // A special carries -1 for both kind and type. Setting Area_Clear on a piece that already
        // has it raises the fuse count to 2.
        Assert.Equal((-1, -1, 2), (piece.m_kind, piece.m_type, piece.FuseCount));
        Assert.Equal("pieces/tnt", piece.m_texture.Picture!.Name);
        // Giving the piece an ordinary type again must replace the TNT picture.
        piece.InitType(1, 1, 4);
        Assert.Equal("pieces/green", piece.m_texture.Picture!.Name);
    }

    private static List<Vector2> Parse(string path)
    {
        var list = new List<Vector2>();
        // Dropping empty entries lets an empty path give an empty list; otherwise the single empty
        // part would fail in float.Parse. Each remaining part is one step in cells, so "1,-1" is a
        // slide right and down.
        foreach (var step in path.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var xy = step.Split(',');
            list.Add(new Vector2(float.Parse(xy[0]), float.Parse(xy[1])));
        }
        return list;
    }
}
