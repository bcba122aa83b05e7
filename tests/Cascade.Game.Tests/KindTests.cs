/*
 * Checks how a level's box codes turn into board pieces and how those pieces react, in class,
 * stored values, picture and animation. WithBoxes places the codes on a small board; a test then
 * fetches a piece by its cell, sets m_level as a hit would, calls the reaction and steps the
 * headless host until the animation has got far enough. The level has to be set before the call,
 * because the reactions choose their clip by it. Shown reads the picture on display, and the last
 * test runs the same placement over the shipped levels.
 */
using Cascade.Engine.Logging;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Tests;

public class KindTests
{
    /// <summary>
    /// The board is 4 by 4, so rows and columns run from 0 to 3. With no boxes passed it is a plain
    /// board whose pieces can still be used.
    /// </summary>
    private static BoardFixture WithBoxes(params ObjElement[] boxes)
    {
        var map = BoardFixture.Level(4, 4);
        map.objBoxes.AddRange(boxes);
        return new BoardFixture(map);
    }

    /// <summary>What a piece shows now: the picture of its animation's frame, or its own picture.</summary>
    private static string Shown(Element piece) =>
        piece is AnimatedElement a ? a.m_sprite.CurrentPicture?.Name ?? "(none)" : piece.m_texture.Picture?.Name ?? "(none)";

    /// <summary>
    /// The code on the left is not what the piece stores: kind 0 type 7 becomes 1/17 and kind 1
    /// type 0 becomes 1/10, while a bag keeps its release code as its type. Some kinds set their
    /// own level, such as 3 for a ring box coded 0. An oven ends at level 1 either way, its code
    /// level choosing open or closed.
    /// </summary>
    public static TheoryData<int, int, int, string, string, string> PlacedKinds => new()
    {
        // kind, type, level, specified -> class kind/type/level, picture shown at rest
        { 0, 7, 1, "", "Element 1/17/1", "element/Item_coin" },
        { 1, 0, 0, "", "Element 1/10/1", "element/Dogclaw" },
        { 2, 0, 3, "", "Element 2/1/3", "element/Amphora3" },
        { 2, 0, 1, "", "Element 2/1/1", "element/Amphora1" },
        { 3, 1, 0, "", "ChickElement 3/1/0", "element/chick" },
        { 3, 2, 0, "", "MonsterElment 3/2/0", "element/monster" },
        { 4, 0, 0, "", "Element 4/0/1", "element/bear" },
        { 5, 0, 0, "", "RingBox 5/0/3", "element/ringbox1" },
        { 6, 0, 0, "", "FlowerPot 6/0/2", "element/flowerpot1" },
        { 7, 0, 0, "", "Element 7/0/2", "element/rock_1" },
        { 8, 0, 1, "", "OvenElement 8/0/1", "element/oven_open" },
        { 8, 0, 0, "", "OvenElement 8/0/1", "element/oven_close" },
        { 9, 0, 0, "105", "PropsBag 9/105/3", "element/bag3" },
        { 9, 0, 0, "", "PropsBag 9/0/3", "element/bag3" },
        { 10, 0, 1, "", "LanternElement 10/0/2", "element/lantern_blue" },
        { 11, 0, 0, "", "PizzaBox 11/0/4", "element/pizza4" },
    };

    [Theory]
    [MemberData(nameof(PlacedKinds))]
    public void Each_kind_code_lands_in_its_cell_with_its_level_and_picture(int kind, int type, int level, string specified, string expected, string picture)
    {
        var f = WithBoxes(new ObjElement(kind, type, level, specified, 2, 1));
        f.Headless.StepSeconds(0.5f);
        var p = f.Piece(2, 1)!;
        Assert.Equal(expected, $"{p.GetType().Name} {p.m_kind}/{p.m_type}/{p.m_level}");
        Assert.Equal((2, 1), (p.m_row, p.m_col));
        Assert.Equal(f.Control.GetPoint(2, 1), p.Node.LocalPosition);
        Assert.Equal(picture, Shown(p));
        Assert.True(f.Host.Pictures.Has(picture));
        Assert.False(f.Host.Log.Contains("", LogLevel.Warning));
    }

    [Fact]
    public void Every_kind_counts_for_a_goal_with_an_icon_except_the_bag()
    {
        var f = WithBoxes();
        (int Kind, int Type)[] kinds = { (1, 10), (1, 17), (2, 1), (2, 2), (3, 1), (3, 2), (4, 0), (5, 0), (6, 0), (7, 0), (8, 0), (10, 0), (11, 0) };
        // The expected goals pair with kinds by position, for example (2, 1) with 16 and (2, 2)
        // with 35, so both lists must change together. The bag is checked apart and gives 0.
        var goals = kinds.Select(k => KindTable.For(k.Kind, k.Type).GoalType).ToArray();
        Assert.Equal(new[] { 10, 17, 16, 35, 18, 31, 21, 22, 23, 28, 34, 36, 43 }, goals);
        Assert.All(goals, g => Assert.True(f.Host.Pictures.Has(PieceLook.Goal(g))));
        Assert.Equal(0, KindTable.For(9, 0).GoalType);
    }

    [Fact]
    public void Creatures_count_towards_the_creature_cap()
    {
        var f = WithBoxes(new ObjElement(3, 1, 0, "", 0, 0), new ObjElement(3, 2, 0, "", 1, 0), new ObjElement(3, 1, 0, "", 2, 0));
        Assert.Equal((3, 3), (f.Control.m_creatureMax, f.Control.m_creatureOnBoard));
        // The three placed creatures set the cap to 3, and this call still adds a fourth:
        // CreateChick raises the count on the board but does not itself stop at the cap.
        var chick = f.Control.CreateChick(3, 3)!;
        Assert.Same(chick, f.Piece(3, 3));
        Assert.Equal(4, f.Control.m_creatureOnBoard);
    }

    [Fact]
    public void A_bag_code_that_names_no_special_is_refused_at_load_with_one_line()
    {
        // 69 and 7 hold no digit from 1 to 5, while 12 names specials 1 and 2. Each refused code
        // leaves another piece in its cell and logs one warning, hence 2 in all.
        var f = WithBoxes(new ObjElement(9, 0, 0, "69", 1, 1), new ObjElement(9, 0, 0, "7", 2, 1), new ObjElement(9, 0, 0, "12", 3, 1));
        Assert.IsNotType<PropsBag>(f.Piece(1, 1));
        Assert.IsNotType<PropsBag>(f.Piece(2, 1));
        Assert.IsType<PropsBag>(f.Piece(3, 1));
        Assert.Equal(2, f.Host.Log.Recent.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("names no special")));
    }

    /// <summary>
    /// Digits 1 to 5 name the specials that may come out: 105 gives 1 and 5, and the 9 in 91234 is
    /// cut off. 0 means any of the five. The last rows fall back to all five, 20000 because its
    /// last four digits are 0000, and 10 and -4 even though they hold a digit in range.
    /// </summary>
    public static TheoryData<int, int[]> ReleaseCodes => new()
    {
        { 0, new[] { 1, 2, 3, 4, 5 } },
        { 3, new[] { 3 } },
        { 12, new[] { 1, 2 } },
        { 105, new[] { 1, 5 } },
        { 345, new[] { 3, 4, 5 } },
        { 91234, new[] { 1, 2, 3, 4 } }, // only the last four digits count
        // Codes that name nothing still release one of the five rather than fail mid-level.
        { 6, new[] { 1, 2, 3, 4, 5 } },
        { 10, new[] { 1, 2, 3, 4, 5 } },
        { 20000, new[] { 1, 2, 3, 4, 5 } },
        { 89, new[] { 1, 2, 3, 4, 5 } },
        { -4, new[] { 1, 2, 3, 4, 5 } },
    };

    [Theory]
    [MemberData(nameof(ReleaseCodes))]
    public void A_bag_releases_one_of_the_specials_its_code_lists(int code, int[] expected)
    {
        // A fixed seed repeats the same draws on each run, and 400 of them give each listed
        // special room to come up. The set is sorted to match the ascending arrays.
        var random = new Random(3);
        var seen = new SortedSet<int>();
        for (int i = 0; i < 400; i++) seen.Add((int)BagRelease.Pick(code, random));
        Assert.Equal(expected, seen);
        // 0 is valid even though it names no special; the fallback codes are not, although Pick
        // still answers for them.
        Assert.Equal(code is 0 or 3 or 12 or 105 or 345 or 91234, BagRelease.IsValid(code));
    }

    [Fact]
    public void Ring_box_bag_and_pizza_box_open_a_step_per_hit()
    {
        var f = WithBoxes(new ObjElement(5, 0, 0, "", 0, 0), new ObjElement(9, 0, 0, "", 1, 0), new ObjElement(11, 0, 0, "", 2, 0));
        var ring = (RingBox)f.Piece(0, 0)!;
        var bag = (PropsBag)f.Piece(1, 0)!;
        var pizza = (PizzaBox)f.Piece(2, 0)!;
        // What the clearing pass does on a hit: lower the level, then the reaction.
        var looks = new List<string>();
        // Ring box and bag both start at level 3, so the two hits bring them to 2 and then 1, and
        // each level picks its own clip. The 0.7 s lets a clip reach its last picture before it is
        // read.
        for (int hit = 0; hit < 2; hit++)
        {
            ring.m_level--; ring.DoRingBox();
            bag.m_level--; bag.DoBag();
            f.Headless.StepSeconds(0.7f);
            looks.Add($"{ring.CurrentAnimation} {Shown(ring)} | {bag.CurrentAnimation} {Shown(bag)}");
        }
        Assert.Equal(new[]
        {
            "lev1_2 element/ringbox2 | open1 element/bag2",
            "lev2_2 element/ringbox3 | open2 element/bag1",
        }, looks);
        // At levels other than 2 and 1 nothing plays.
        ring.m_level = 0; ring.DoRingBox();
        Assert.Equal("lev2_2", ring.CurrentAnimation);

        // Two hits within the shake: one shake, then pizza2 and pizza3.
        float before = pizza.AnimationObject.LocalRotation;
        // The box goes from level 4 to 3 here and to 2 while it still shakes. The second hit does
        // not restart the shake, which is over 0.65 s after the first hit with the rotation back
        // at 0.
        pizza.m_level--; pizza.DoPizza();
        f.Headless.StepSeconds(0.2f);
        Assert.True(pizza.m_shaking);
        Assert.NotEqual(before, pizza.AnimationObject.LocalRotation);
        pizza.m_level--; pizza.DoPizza();
        Assert.Equal("pizza3", pizza.CurrentAnimation);
        f.Headless.StepSeconds(0.45f);
        Assert.False(pizza.m_shaking);
        Assert.Equal(0f, pizza.AnimationObject.LocalRotation, 3);
        // Clip and picture numbers run against each other: pizza3 ends on picture pizza2, and
        // pizza4 on pizza1.
        Assert.Equal("element/pizza2", Shown(pizza));
        pizza.m_level--; pizza.DoPizza();
        f.Headless.StepSeconds(0.7f);
        Assert.Equal(("pizza4", "element/pizza1"), (pizza.CurrentAnimation, Shown(pizza)));
    }

    [Fact]
    public void Ovens_flip_at_each_turn_end_and_stay_open_near_the_last_moves()
    {
        var f = WithBoxes(new ObjElement(8, 0, 1, "", 0, 0), new ObjElement(8, 0, 0, "", 1, 0));
        var open = (OvenElement)f.Piece(0, 0)!;
        var closed = (OvenElement)f.Piece(1, 0)!;
        Assert.Equal((false, true), (open.m_closing, closed.m_closing));
        var events = EventCenter.Instance;

        events.Dispatch(EventNames.ChangeOvenOpenState);
        Assert.Equal((true, false), (open.m_closing, closed.m_closing));
        // A second toggle within 0.2 s is ignored.
        events.Dispatch(EventNames.ChangeOvenOpenState);
        Assert.Equal((true, false), (open.m_closing, closed.m_closing));
        f.Headless.StepSeconds(0.25f);
        Assert.Equal("element/oven_close", Shown(open));

        // By now the variable names are swapped: open is shut and closed is open. With one move
        // left the event opens the shut one and leaves the other as it is, and a further event
        // past the 0.2 s limit shuts neither.
        f.Control.m_moveNum = 1;
        events.Dispatch(EventNames.ChangeOvenOpenState);
        Assert.Equal((false, false), (open.m_closing, closed.m_closing));
        f.Headless.StepSeconds(0.25f);
        events.Dispatch(EventNames.ChangeOvenOpenState);
        Assert.Equal((false, false), (open.m_closing, closed.m_closing));

        // Open and close by hand do nothing when already so.
        open.OpenBowtie();
        Assert.False(open.m_closing);
        open.CloseBowtie();
        Assert.Equal(("close", true), (open.CurrentAnimation, open.m_closing));

        // A destroyed oven stops listening.
        int listeners = events.ListenerCount(EventNames.ChangeOvenOpenState);
        // The count is read before Destroy and again one step later, when the destroyed oven has
        // given up its listener.
        open.Node.Destroy();
        f.Headless.Step();
        Assert.Equal(listeners - 1, events.ListenerCount(EventNames.ChangeOvenOpenState));
    }

    [Fact]
    public void A_lit_lantern_and_a_blooming_pot_change_their_look()
    {
        var f = WithBoxes(new ObjElement(10, 0, 0, "", 0, 0), new ObjElement(6, 0, 0, "", 1, 0));
        var lantern = (LanternElement)f.Piece(0, 0)!;
        var pot = (FlowerPot)f.Piece(1, 0)!;
        lantern.m_level--; lantern.m_can = true; lantern.DoLatern();
        pot.m_level--; pot.DoFlowerPot();
        f.Headless.StepSeconds(0.5f);
        Assert.Equal(("idle_yellow", "element/lantern_yellow"), (lantern.CurrentAnimation, Shown(lantern)));
        Assert.Equal(("Grow", "element/flowerpot2"), (pot.CurrentAnimation, Shown(pot)));
        lantern.ResetLatern();
        f.Headless.Step();
        Assert.Equal(("idle_blue", "element/lantern_blue"), (lantern.CurrentAnimation, Shown(lantern)));
    }

    [Fact]
    public void A_chick_idles_until_it_flies_and_lands_with_its_own_animation()
    {
        var f = WithBoxes(new ObjElement(3, 1, 0, "", 1, 3));
        var chick = (ChickElement)f.Piece(1, 3)!;
        // The first idle starts within a second and holds for at least four.
        f.Headless.StepSeconds(1.05f);
        Assert.Equal(("Idle", true), (chick.CurrentAnimation, chick.m_skeleton.CurrentLoops));
        var seen = new List<string>();
        // Listening starts once Idle is already running, so the first name collected is the clip
        // that follows it, and Idle itself shows up only on a later round.
        chick.m_skeleton.ClipStarted += name => seen.Add(name);
        f.Headless.StepSeconds(12f);
        Assert.Equal("Idle02", seen[0]);
        Assert.Contains("Idle", seen);

        // A fall of two cells ends with the landing animation (until the idle routine's next step replaces it).
        seen.Clear();
        chick.arrayOfPoint.Add(new System.Numerics.Vector2(0, -2));
        float t = chick.Move();
        // Two cells take 0.11 s plus 0.11 s for each cell, 0.33 s in all; the wait adds 0.05 s so
        // that the fall is over and the landing clip has begun.
        Assert.Equal(0.11f + 2 * 0.11f, t, 3);
        f.Headless.StepSeconds(t + 0.05f);
        Assert.False(chick.m_falling);
        Assert.Contains("Idle03", seen);

        // Flying between two idle steps switches at once, and no idle starts after it.
        chick.SetFly();
        Assert.Equal("Fly02", chick.CurrentAnimation);
        // Cleared after SetFly, so that Fly02 is not collected; the same 12 s wait was long enough
        // above for the idle routine to start further clips.
        seen.Clear();
        f.Headless.StepSeconds(12f);
        Assert.Empty(seen);
        Assert.Equal("element/chick_fly", KindPicturesShownWhileFlying(chick, f));
    }

    /// <summary>
    /// Starts the Fly clip directly, because SetFly left the chick on Fly02, and steps 0.05 s so
    /// that a frame of it is on display.
    /// </summary>
    private static string KindPicturesShownWhileFlying(ChickElement chick, BoardFixture f)
    {
        chick.Play(ChickElement.Fly, true);
        f.Headless.StepSeconds(0.05f);
        return Shown(chick);
    }

    [Fact]
    public void A_monster_jumps_and_idles_again_after_the_jump()
    {
        var f = WithBoxes(new ObjElement(3, 2, 0, "", 1, 1));
        var monster = (MonsterElment)f.Piece(1, 1)!;
        f.Headless.StepSeconds(1.1f);
        Assert.Equal(("idle", true), (monster.CurrentAnimation, monster.m_skeleton.CurrentLoops));

        monster.DoJump();
        f.Headless.StepSeconds(0.4f);
        Assert.Equal(("jump", "element/monster_jump"), (monster.CurrentAnimation, Shown(monster)));
        f.Headless.StepSeconds(0.45f);
        Assert.Equal(("idle", true), (monster.CurrentAnimation, monster.m_skeleton.CurrentLoops));

        monster.SetFly();
        Assert.Equal("finalJump1", monster.CurrentAnimation);
        f.Headless.StepSeconds(0.85f);
        // The loop flag tells the two rests apart: after a jump idle loops again, after finalJump1
        // it does not.
        Assert.Equal(("idle", false), (monster.CurrentAnimation, monster.m_skeleton.CurrentLoops));
    }

    [Fact]
    public void Every_animation_a_kind_plays_is_defined_and_every_frame_has_a_picture()
    {
        var f = WithBoxes(
            new ObjElement(3, 1, 0, "", 0, 0), new ObjElement(3, 2, 0, "", 1, 0), new ObjElement(5, 0, 0, "", 2, 0),
            new ObjElement(6, 0, 0, "", 3, 0), new ObjElement(8, 0, 1, "", 0, 1), new ObjElement(9, 0, 0, "", 1, 1),
            new ObjElement(10, 0, 0, "", 2, 1), new ObjElement(11, 0, 0, "", 3, 1));
        var gc = f.Control;
        ((ChickElement)f.Piece(0, 0)!).SetFly();
        var monster = (MonsterElment)f.Piece(1, 0)!;
        monster.DoJump();
        monster.SetFly();
        var ring = (RingBox)f.Piece(2, 0)!;
        var pot = (FlowerPot)f.Piece(3, 0)!;
        var oven = (OvenElement)f.Piece(0, 1)!;
        var bag = (PropsBag)f.Piece(1, 1)!;
        var lantern = (LanternElement)f.Piece(2, 1)!;
        var pizza = (PizzaBox)f.Piece(3, 1)!;
        for (int level = 2; level >= 1; level--)
        {
            ring.m_level = level; ring.DoRingBox();
            bag.m_level = level; bag.DoBag();
        }
        pot.DoFlowerPot();
        oven.CloseBowtie(); oven.OpenBowtie();
        lantern.DoLatern(); lantern.ResetLatern();
        for (int level = 3; level >= 1; level--) { pizza.m_level = level; pizza.DoPizza(); }
        f.Headless.StepSeconds(2f);
        Assert.False(f.Host.Log.Contains("is not defined"));
        // The log check covers only clips that were asked for; this loop covers the frames of each
        // look, played or not, and those of the cage, which was not placed here.
        foreach (var look in new[] { ChickElement.Look, MonsterElment.Look, RingBox.Look, FlowerPot.Look, OvenElement.Look, PropsBag.Look, LanternElement.Look, PizzaBox.Look, Cage.Look })
            foreach (var name in look.Frames)
                Assert.True(f.Host.Pictures.Has(name), name);
        Assert.NotNull(gc);
    }

    [Fact]
    public void The_plain_template_forms_of_ring_box_and_flower_pot()
    {
        var f = WithBoxes();
        // An ordinary piece of the filled board is turned into each kind in turn. These forms
        // change m_texture directly, so the checks read it instead of a clip's frame.
        var piece = f.Piece(0, 0)!;
        piece.InitPearl(0, 0);
        Assert.Equal((5, 3, "element/ringbox1"), (piece.m_kind, piece.m_level, piece.m_texture.Picture!.Name));
        piece.m_level = 1;
        piece.DoPearl();
        Assert.Equal("element/ringbox3", piece.m_texture.Picture!.Name);

        piece.InitFlower(0, 0);
        Assert.Equal((6, 2, "element/flowerpot1"), (piece.m_kind, piece.m_level, piece.m_texture.Picture!.Name));
        piece.DoFlower();
        // The pot swells past 1.15 within 0.1 s of the change and is back at 1 by 0.25 s.
        f.Headless.StepSeconds(0.1f);
        Assert.Equal("element/flowerpot2", piece.m_texture.Picture!.Name);
        Assert.True(piece.m_texture.Node.LocalScale.X > 1.15f);
        f.Headless.StepSeconds(0.15f);
        Assert.Equal(1f, piece.m_texture.Node.LocalScale.X, 3);
    }

    [Fact]
    public void Every_shipped_level_builds_cleanly_with_each_kind_and_cover_in_place()
    {
        var kindsSeen = new HashSet<int>();
        // This 1 by 1 board exists only to reach the game's resources. Without the configuration
        // text max is 0, which the next check turns into a failure instead of a loop that tests
        // nothing.
        int max = new BoardFixture(BoardFixture.Level(1, 1)).Host.Resources.LoadText("Configs/GameConfig") is { } text
            ? System.Text.Json.JsonDocument.Parse(text).RootElement.GetProperty("MaxLevel").GetInt32() : 0;
        Assert.True(max >= 30);
        for (int level = 1; level <= max; level++)
        {
            // A fresh fixture for each level keeps the log to that level's own warnings.
            var f = new BoardFixture(level: level);
            var gc = f.Control;
            var map = gc.LoadedMap!;
            Assert.False(f.Host.Log.Contains("", LogLevel.Warning), $"level {level}: {string.Join("; ", f.Host.Log.Recent.Select(e => e.Message))}");
            foreach (var o in map.objBoxes)
            {
                var p = gc.Element_Arr[o.x][o.y];
                Assert.True(p != null, $"level {level}: no piece at ({o.x}, {o.y})");
                // Kind 0 is left out because such a box can be stored under another kind, as type
                // 7 becomes 1/17.
                if (o.kind > 0) Assert.Equal(o.kind, p!.m_kind);
                kindsSeen.Add(o.kind);
            }
            foreach (var o in map.objCage) Assert.NotNull(gc.CageAt(o.x, o.y));
            // Floor kind 1 is a flag in GrassBg_Arr, and other kinds are found through FloorAt. Of
            // the rubber kinds, 2 must give a roof and 0 a jam flag; others are not checked.
            foreach (var o in map.objFloor) Assert.True(o.kind == 1 ? gc.GrassBg_Arr[o.x][o.y] : gc.FloorAt(o.x, o.y) != null);
            foreach (var o in map.objRubber)
                if (o.kind == 2) Assert.NotNull(gc.RoofAt(o.x, o.y));
                else if (o.kind == 0) Assert.True(gc.Jam_Arr[o.x][o.y]);
        }
        // Every piece kind appears on some level.
        for (int kind = 1; kind <= 11; kind++) Assert.Contains(kind, kindsSeen);
    }
}
