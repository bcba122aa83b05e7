/*
 * Checks the picture, animation and timing of each obstacle type after its level has changed. Most
 * tests place a single obstacle with One, lower it with Hit or by setting m_level, and then read
 * its nodes through Picture and Sprite. Calling SetLevel or a Do method without lowering the level
 * first tests the display alone. Tweens and queued animations advance only through
 * Headless.StepSeconds, so the gaps between calls decide whether a second hit lands inside a
 * running effect.
 */
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.UI;
using Cascade.Game.Board;
using Cascade.Game.Board.Obstacles;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Tests;

/// <summary>What each obstacle shows and plays when the clearing pass has lowered its level, and its own timings.</summary>
public class ObstacleLookTests
{
    /// <summary>
    /// Puts one obstacle on a 7x7 board, in the big or the small list, and returns it from its own
    /// cell. The cast makes a wrong kind number fail at once. The fixture is returned too, for
    /// tests that need to move its clock.
    /// </summary>
    private static (BoardFixture F, T O) One<T>(bool big, int kind, int type = 0, int level = 0, string text = "", int x = 1, int y = 4)
        where T : Obstacle
    {
        var map = BoardFixture.Level(7, 7);
        (big ? map.objBigObstacles : map.objObstacles).Add(new ObjElement(kind, type, level, text, x, y));
        var f = new BoardFixture(map);
        return (f, (T)f.Control.Obstacle_Arr[x][y]!);
    }

    /// <summary>One hit as the clearing pass applies it: the level drops, then the obstacle shows it.</summary>
    private static void Hit(Obstacle o, int colour = 0)
    {
        // Colour 0 stands for a blast, which skips the colour check. For a match, MatchObs has to
        // accept the colour before the level drops.
        if (colour != 0) Assert.True(o.MatchObs(colour));
        o.m_level--;
        o.SetLevel();
    }

    private static string? Picture(Node n) => n.GetComponent<Image>()?.Picture?.Name;
    private static string? Sprite(SkeletonAnimator a) => a.GetComponent<SkeletonSprite>()?.CurrentPicture?.Name;

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 3, true)]
    [InlineData(2, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(2, 0, false)]
    public void A_box_takes_every_colour_and_a_colour_box_only_its_own(int boxColour, int match, bool accepted)
    {
        // Type 1 is the plain box, and a colour box stores its colour plus one, so colour 2 is
        // type 3. That keeps a box of colour 2 from accepting 3, the number of its type.
        var (_, box) = One<LittleObstacle>(false, 0, boxColour + 1, 1);
        Assert.Equal(accepted, box.MatchObs(match));
    }

    [Fact]
    public void Two_quick_hits_on_a_box_change_its_picture_twice_and_punch_once()
    {
        var (f, box) = One<LittleObstacle>(false, 0, 1, 3);
        box.m_level = 2;
        box.DoBox();
        Assert.True(box.m_shaking);
        f.Headless.StepSeconds(0.2f);
        // The number of active tweens reveals a second punch: if the next DoBox started one while
        // the first is running, the count would grow.
        int tweens = f.Host.Tweens.ActiveCount;
        box.m_level = 1;
        box.DoBox();
        Assert.Equal(tweens, f.Host.Tweens.ActiveCount);
        // The picture number is one less than the level, so level 1 shows box_0.
        Assert.Equal("element/BoxItem_box_0", box.PictureName);
        f.Headless.StepSeconds(0.5f);
        Assert.False(box.m_shaking);
        Assert.Equal(0f, box.m_texture.Node.LocalRotation, 3);
        var (_, colourBox) = One<LittleObstacle>(false, 0, 3, 2);
        colourBox.m_level = 1;
        colourBox.DoBox();
        Assert.Equal("element/BoxItem_box_yellow0", colourBox.PictureName);
    }

    [Fact]
    public void A_closed_toaster_shows_its_closed_picture_and_keeps_five()
    {
        var (f, toaster) = One<LittleObstacle>(false, 1, 1);
        toaster.CloseToaster();
        Assert.True(toaster.m_closing);
        // After a quarter of a second the toaster still shows its open picture; the swap comes
        // later in the closing animation, which also brings the scale back to one.
        f.Headless.StepSeconds(0.25f);
        Assert.Equal(ObstacleLook.Toaster, toaster.PictureName);
        f.Headless.StepSeconds(0.5f);
        Assert.Equal((ObstacleLook.ToasterClosed, 5), (toaster.PictureName, toaster.m_level));
        Assert.Equal(System.Numerics.Vector3.One, toaster.m_texture.Node.LocalScale);
    }

    [Fact]
    public void Stones_and_ice_show_the_level_left()
    {
        var (_, stone) = One<LittleObstacle>(false, 2, 0, 3);
        stone.InitStone(2);
        Assert.Equal("element/stone_carving_dog2", stone.PictureName);
        var map = BoardFixture.Level(4, 4);
        map.objObstacles.Add(new ObjElement(6, 1, 0, "", 0, 0));
        var f = new BoardFixture(map);
        var ice = (LittleObstacle)f.Control.Obstacle_Arr[0][0]!;
        ice.m_level = 2;
        ice.DoIcetorpedo();
        Assert.Equal("element/icetorpedo_2", ice.PictureName);
        Assert.Equal((0, 0), (ice.m_row, ice.m_col));
    }

    [Fact]
    public void A_refrigerator_5521_gives_up_its_fives_to_purple_matches_and_its_first_can_to_a_blast()
    {
        var (_, fridge) = One<RefrigeratorObs>(true, 1, text: "5521");
        // Each digit of the text is one can, in order. A cleared can becomes -1 instead of being
        // removed, so indexes in this list keep matching m_cansObjects.
        Assert.Equal([5, 5, 2, 1], fridge.m_colorList);
        Assert.Equal(RefrigeratorObs.BottlePrefix + "5", Picture(fridge.m_cansObjects[0]));
        Assert.Equal(RefrigeratorObs.CanPrefix + "1", Picture(fridge.m_cansObjects[3]));
        Assert.False(fridge.MatchObs(3));
        Hit(fridge, 5);
        Hit(fridge, 5);
        Assert.Equal([-1, -1, 2, 1], fridge.m_colorList);
        Assert.False(fridge.m_cansObjects[1].ActiveSelf);
        Assert.False(fridge.MatchObs(5));
        // A blast takes the first can still standing. Slots 0 and 1 are already -1, so slot 2 goes
        // and slot 3 stays.
        Hit(fridge);
        Assert.Equal([-1, -1, -1, 1], fridge.m_colorList);
        Assert.Equal(0, fridge.m_clearType);
        Assert.True(fridge.m_cansObjects[3].ActiveSelf);
    }

    [Fact]
    public void A_firework_box_loses_the_colour_listed_last_to_blasts_and_a_matched_colour_to_matches()
    {
        var (_, box) = One<FireworkObs>(true, 4);
        Assert.Equal([1, 1, 2, 2, 3, 3, 4, 4], box.m_colorList);
        Assert.False(box.MatchObs(5));
        Hit(box);
        Hit(box);
        Hit(box);
        // Here the list shrinks, unlike the refrigerator's, so m_canUsed tracks which objects are
        // gone. Three blasts remove 4, 4 and 3 from the end of the list.
        Assert.Equal([1, 1, 2, 2, 3], box.m_colorList);
        // Each colour owns two neighbouring slots and gives up the lower one first. Colour 4 loses
        // slots 6 and 7, and colour 3 loses slot 4 but keeps slot 5.
        Assert.Equal([false, false, false, false, true, false, true, true], box.m_canUsed);
        Assert.False(box.m_cansObjects[6].ActiveSelf || box.m_cansObjects[7].ActiveSelf || box.m_cansObjects[4].ActiveSelf);
        Hit(box, 1);
        Assert.Equal([1, 2, 2, 3], box.m_colorList);
        Assert.False(box.m_cansObjects[0].ActiveSelf);
        Assert.True(box.m_cansObjects[1].ActiveSelf);
    }

    [Fact]
    public void A_lamp_steps_along_its_cycle_on_every_move_and_puts_out_a_lamp_per_hit()
    {
        var (f, lamp) = One<LampObs>(true, 6, type: 5, text: "231", y: 5);
        // Colour 5 is not in the cycle: it starts from the cycle's first entry, so the first move shows the second.
        Assert.Equal((5, 0), (lamp.m_type, lamp.m_colorIndex));
        Assert.Equal(LampObs.BulbPrefix + "5", Picture(lamp.m_lampList[0]));
        Assert.Equal(LampObs.LanternPrefix + "5", Picture(lamp.m_lampList[1]));
        Assert.True(lamp.MatchObs(5));
        EventCenter.Instance.Dispatch(LampObs.ChangeColorEvent);
        // The index moves from 0 to 1 and picks the second digit of 231. Two more moves take it to
        // 2 and then back round to 0, which gives colour 2.
        Assert.Equal(3, lamp.m_type);
        Assert.Equal(LampObs.BulbPrefix + "3", Picture(lamp.m_lampList[2]));
        Assert.False(lamp.MatchObs(5));
        // The old colour fades out over the new one and goes.
        int fading = lamp.m_bg.Children.Count(n => n.Name == "fade");
        // Each lamp leaves one node named fade. They are counted before any step, since they are
        // gone 0.2 seconds later.
        Assert.Equal(LampObs.LampCount, fading);
        f.Headless.StepSeconds(0.2f);
        Assert.DoesNotContain(lamp.m_bg.Children, n => n.Name == "fade" && !n.IsDestroying);
        EventCenter.Instance.Dispatch(LampObs.ChangeColorEvent);
        EventCenter.Instance.Dispatch(LampObs.ChangeColorEvent);
        Assert.Equal(2, lamp.m_type);
        Hit(lamp, 2);
        Assert.False(lamp.m_lampList[5].ActiveSelf);
        Assert.True(lamp.m_lampList[4].ActiveSelf);
        // The lamp listens on the shared EventCenter, which outlives its node. It has to
        // unsubscribe when destroyed, or a later move would reach a dead lamp.
        lamp.Node.Destroy();
        f.Headless.Step();
        EventCenter.Instance.Dispatch(LampObs.ChangeColorEvent);
        Assert.Equal(0, EventCenter.Instance.ListenerCount(LampObs.ChangeColorEvent));
    }

    [Fact]
    public void A_one_colour_cycle_keeps_its_colour()
    {
        var (_, lamp) = One<LampObs>(true, 6, type: 3, text: "3", y: 5);
        // With one entry the next index wraps from 0 back to 0, so the colour is picked again
        // unchanged.
        lamp.ChangeColor(null);
        lamp.ChangeColor(null);
        Assert.Equal((3, 0), (lamp.m_type, lamp.m_colorIndex));
    }

    [Fact]
    public void A_basketball_stand_loses_its_window_first_then_one_ball_a_hit()
    {
        var (_, stand) = One<BasketBallObs>(true, 7);
        // The first hit only removes the window, so ball i goes on hit i + 2.
        Hit(stand);
        Assert.False(stand.m_windowObj.ActiveSelf);
        Assert.All(stand.m_ballObjs, b => Assert.True(b.ActiveSelf));
        var offsets = new List<System.Numerics.Vector2>();
        for (int i = 0; i < 5; i++)
        {
            Hit(stand);
            Assert.False(stand.m_ballObjs[i].ActiveSelf);
            // After each hit the next ball is checked to be idling, so the loop stops while a
            // further ball remains. The offset is read each time because it changes with the
            // level.
            Assert.True(stand.m_ballObjs[i + 1].ActiveSelf);
            Assert.Equal("idle", stand.m_ballObjs[i + 1].GetComponent<SkeletonAnimator>()!.CurrentAnimation);
            offsets.Add(stand.GetOffSet());
        }
        Assert.Equal([System.Numerics.Vector2.Zero, new(80, 0), new(40, 0), new(0, -40), new(80, -40)], offsets);
    }

    [Fact]
    public void A_book_cabinet_takes_book_0_at_level_11_and_book_10_at_level_1()
    {
        var (_, cabinet) = One<BookCabinetObs>(true, 0);
        Assert.Equal(11, cabinet.BooksShown);
        Hit(cabinet);
        // The book's index is 11 minus the new level: level 11 hides book 0 and level 1 hides book
        // 10.
        Assert.False(cabinet.bookObj[0].ActiveSelf);
        cabinet.m_level = 1;
        cabinet.SetLevel();
        Assert.False(cabinet.bookObj[10].ActiveSelf);
        // SetLevel hides only the book for the current level. Jumping from 11 to 1 therefore
        // leaves the books between them in place, and 11 - 2 = 9 are still shown.
        Assert.Equal(9, cabinet.BooksShown);
    }

    [Theory]
    [InlineData(5, "element/grass1")]
    [InlineData(4, "element/grass2")]
    [InlineData(0, "element/grass6")]
    public void A_grass_patch_wears_down_picture_by_picture(int level, string picture)
    {
        var (_, grass) = One<GrassObs>(true, 2);
        grass.m_level = level;
        // The picture number is 6 minus the level, so 5 gives grass1 and 0 gives grass6. At 5
        // SetLevel is not called, so that case checks the picture the patch is created with.
        if (level < 5) grass.SetLevel();
        Assert.Equal(picture, grass.m_texture.Picture!.Name);
    }

    [Fact]
    public void Two_quick_hits_on_a_magic_hat_lower_it_twice_and_squash_once()
    {
        var (f, hat) = One<MagicBox>(false, 4);
        Hit(hat);
        Assert.True(hat.m_liziObj.ActiveSelf);
        Assert.False(hat.m_liziObj.GetChild(0)!.ActiveSelf);
        f.Headless.StepSeconds(0.1f);
        // The scale is saved in the middle of the squash. It must differ shortly after the second
        // hit, which shows that the first squash carries on, and it must end at RestScale.
        var midSquash = hat.m_skeleton.Node.LocalScale;
        Hit(hat);
        Assert.Equal(1, hat.m_level);
        Assert.True(hat.m_liziObj.GetChild(1)!.ActiveSelf);
        f.Headless.StepSeconds(0.02f);
        Assert.NotEqual(midSquash, hat.m_skeleton.Node.LocalScale);
        f.Headless.StepSeconds(0.4f);
        Assert.False(hat.m_shaking);
        Assert.Equal(MagicBox.RestScale, hat.m_skeleton.Node.LocalScale.X, 3);
        hat.CloseMagicHat();
        f.Headless.StepSeconds(0.7f);
        Assert.Equal((true, false, MagicBox.ClosedPicture), (hat.m_closing, hat.m_liziObj.ActiveSelf, Sprite(hat.m_skeleton)));
    }

    // The animations queued behind a hit start when the game's timings expect them.
    public static TheoryData<int, bool, int, string, float, string> Timings => new()
    {
        // kind, big, level after the hit, first animation, seconds until the next, next animation
        { 5, true, 2, "lev04", 1f, "Idle01" },
        { 5, true, 1, "lev4_2", 1f, "Idle05" },
        { 8, true, 1, "level02_upgrade", 0.4f, "level03_idle" },
        { 9, false, 0, "level03", 0.6f, "level01" },
        { 10, false, 0, "level03_idle", 0.26f, "level01_idle" },
        { 12, false, 1, "Cooking", 0.5f, "Done" },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void Queued_animations_start_on_time(int kind, bool big, int level, string first, float after, string next)
    {
        var map = BoardFixture.Level(7, 7);
        (big ? map.objBigObstacles : map.objObstacles).Add(new ObjElement(kind, 0, 0, "", 1, 4));
        var f = new BoardFixture(map);
        var o = f.Control.Obstacle_Arr[1][4]!;
        var animator = o.Node.GetComponentInChildren<SkeletonAnimator>()!;
        // The level is set directly, so each case can start from any step without playing the hits
        // before it.
        o.m_level = level;
        o.SetLevel();
        Assert.Equal(first, animator.CurrentAnimation);
        // The change is bracketed by 0.05 seconds on either side. For 0.26 the first animation
        // must still be playing at 0.21 and the next one must have started by 0.31. The next name
        // is compared as a prefix.
        f.Headless.StepSeconds(after - 0.05f);
        Assert.Equal(first, animator.CurrentAnimation);
        f.Headless.StepSeconds(0.1f);
        Assert.StartsWith(next, animator.CurrentAnimation);
    }

    [Fact]
    public void A_coffee_machine_brews_and_goes_back_to_waiting()
    {
        var (f, coffee) = One<CoffeeMachine>(false, 12);
        // SetLevel is called without lowering the level. Brewing turns to done after 0.5 seconds,
        // so the checks at 0.3 and 0.6 fall on either side of the change; by 0.9 the machine is
        // waiting again at level 1.
        coffee.SetLevel();
        f.Headless.StepSeconds(0.3f);
        Assert.Equal(CoffeeMachine.Pictures[1], Sprite(coffee.m_skeleton));
        f.Headless.StepSeconds(0.3f);
        Assert.Equal(CoffeeMachine.Pictures[2], Sprite(coffee.m_skeleton));
        f.Headless.StepSeconds(0.3f);
        Assert.Equal(("Uncook", CoffeeMachine.Pictures[0], 1), (coffee.m_skeleton.CurrentAnimation, Sprite(coffee.m_skeleton), coffee.m_level));
    }

    [Fact]
    public void Hen_house_and_popcorn_cart_show_their_level_after_each_hit()
    {
        var (f, house) = One<ChickHouseObs>(true, 5);
        var seen = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            Hit(house);
            // The wait is longer than the one second a hit animation plays before the idle that
            // follows it, so the picture read is the settled one.
            f.Headless.StepSeconds(1.1f);
            seen.Add(Sprite(house.m_houseAni));
        }
        Assert.Equal(new[] { 4, 3, 2, 1 }.Select(l => (string?)ChickHouseObs.PicturePrefix + l), seen);
        var (g, cart) = One<PopcornMachine>(true, 8);
        // The three hits come with no time between them, and the cart must still settle on the
        // picture of its last level.
        for (int i = 0; i < 3; i++) Hit(cart);
        g.Headless.StepSeconds(0.5f);
        Assert.Equal(PopcornMachine.PicturePrefix + "1", Sprite(cart.m_houseAni));
        Assert.True(cart.m_liziObj.ActiveSelf);
    }

    [Fact]
    public void A_ruler_hit_twice_in_its_cool_down_shortens_once()
    {
        var (f, ruler) = One<RulerObs>(false, 3, 2, 1, "5", x: 0, y: 2);
        // The text is the whole length in cells, with a cell for each end: 5 - 2 = 3 middle
        // segments of 130 units. A length of 2 leaves no middle at all, so m_ruleItem is null.
        Assert.Equal(3, ruler.SegmentCount);
        Assert.Equal(3 * 130f, ruler.m_bodyObj.Size.X);
        ruler.m_level = 4;
        ruler.DoRuler();
        // The second call falls inside the cool-down and is ignored, so one segment goes and two
        // remain.
        ruler.DoRuler();
        Assert.True(ruler.m_doingRuler);
        f.Headless.StepSeconds(0.25f);
        Assert.False(ruler.m_doingRuler);
        Assert.Equal(2, ruler.SegmentCount);
        Assert.Equal(2 * 130f, ruler.m_bodyObj.Size.X, 2);
        // The end follows the middle in.
        Assert.Equal(130 + 260 + 65f, ruler.m_endObj.LocalPosition.X, 2);
        var (_, two) = One<SteelRulerObs>(false, 8, 2, 1, "2", x: 0, y: 2);
        Assert.Equal((0, 0f), (two.SegmentCount, two.m_bodyObj.Size.X));
        Assert.Null(two.m_ruleItem);
    }

    [Fact]
    public void A_missile_counts_down_to_zero_and_stays_there_and_smokes_once_a_half_second()
    {
        var (f, missile) = One<MissileObs>(false, 7, 1, 1, "3", x: 3, y: 3);
        var smoke = missile.m_smokeRoot;
        var shown = new List<string>();
        // Four calls on a count of 3 show that the number stops at 0. No time passes between them,
        // so they share one puff of smoke.
        for (int i = 0; i < 4; i++)
        {
            missile.SetTarget();
            shown.Add(missile.m_numText.Text);
        }
        Assert.Equal(["2", "1", "0", "0"], shown);
        Assert.Equal(1, smoke.ChildCount);
        var first = smoke.GetChild(0);
        f.Headless.StepSeconds(0.55f);
        missile.SetTarget();
        // The first puff may have gone by now, so the check looks for a different node instead of
        // counting children.
        Assert.Contains(smoke.Children, c => c != first);
        missile.DoMissile();
        Assert.Equal("Red", missile.m_skeleton.CurrentAnimation);
        Assert.False(missile.m_numText.Node.ActiveSelf);
        // The missile destroys itself about two seconds after DoMissile; the two checks bracket
        // that moment between 1.9 and 2.0 seconds.
        f.Headless.StepSeconds(1.9f);
        Assert.False(missile.Node.IsDestroyed);
        f.Headless.StepSeconds(0.1f);
        Assert.True(missile.Node.IsDestroyed);
    }

    [Theory]
    [InlineData(1, "break1")]
    [InlineData(2, "break2")]
    public void A_popcorn_bag_plays_its_break_for_its_orientation(int orientation, string clip)
    {
        var f = new BoardFixture(BoardFixture.Level(4, 4));
        // The bag is made with Create and Init and not from map data, so Init must supply its row,
        // column and orientation. It starts at level 2, so one hit tears it without using it up.
        var bag = PopcornBag.Create(f.Control.m_elementRoot!, orientation);
        bag.Init(1, 2, orientation);
        Assert.Equal((11, orientation, 2, 1, 2), (bag.m_kind, bag.m_type, bag.m_level, bag.m_row, bag.m_col));
        Hit(bag);
        Assert.Equal(clip, bag.m_skeleton.CurrentAnimation);
        f.Headless.StepSeconds(0.5f);
        Assert.Equal(PopcornBag.Picture(orientation, torn: true), Sprite(bag.m_skeleton));
        var item = PopcornItem.Create(f.Control.m_elementRoot!);
        item.Init(2, 2, 3);
        // A popcorn item shares kind 11 with the bag, so kind alone does not tell them apart; the
        // item starts at level 1.
        Assert.Equal((11, 3, 1), (item.m_kind, item.m_type, item.m_level));
    }
}
