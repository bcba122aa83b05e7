/*
 * Plays small scripted boards without a screen and checks how a level ends: with a win, a revive
 * offer, the failed pop-up or play going on. A test builds a fixture, sets moves, goals, covers or
 * wallet on its GameControl, then drags, taps or calls into it and steps frames until a condition
 * holds or a limit runs out. Results are read from GameControl's fields, the saved wallet and the
 * pop-up layers found in the active scene. GlobalData and SaveDataManager are reached statically,
 * so test values go in after the fixture or host is built and before the step that reads them.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Save;
using Cascade.Game.LevelFlow.Boosters;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.LevelFlow.Revive;
using Cascade.Game.Scenes;
using Cascade.Game.Tests.Match;

namespace Cascade.Game.Tests;

// A level can always be played to its end: moves are counted exactly, a win stands only on a still board, and
// whatever is placed or spent at the end of a turn ends that turn like any other.
public class FinishableLevelTests
{
    // Swiping (2,3) right lines up three reds on top; swiping (2,0) right three greens at the bottom; (4,1) is a
    // rocket. Nothing else matches.
    private const string TwoMoves = "RRGRB / BYBYG / YGYG1 / GGYGP";

    /// <summary>
    /// Inactive nodes are searched too, so a layer counts from the moment it is in the scene, even
    /// while hidden. Null means it is not there, which lets the tests poll this in StepUntil.
    /// </summary>
    private static FuhuoLayer? Offer(MatchFixture f) => f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<FuhuoLayer>(includeInactive: true);
    private static LoseLayer? Lose(GameControl gc) => gc.Host.Scenes.ActiveScene.Root.GetComponentInChildren<LoseLayer>(includeInactive: true);

    /// <summary>
    /// Slot i belongs to RewardType i + 1, so Pick(0, 1, 2) selects three slots and adds one each
    /// of reward types 1, 2 and 3. A pick needs both halves: the flag says it was chosen, the stock
    /// gives it something to spend.
    /// </summary>
    private static void Pick(params int[] slots)
    {
        foreach (int i in slots)
        {
            GlobalData.selectedBoosters[i] = true;
            SaveDataManager.Instance.AddBooster((RewardType)(i + 1), 1);
        }
    }

    /// <summary>
    /// Adds up the three pre-level stocks, so one comparison with 0 tells that all the picks were
    /// spent.
    /// </summary>
    private static int PreLevelBoosters()
    {
        var w = SaveDataManager.Instance.GetWallet();
        return w.tool_bring_1!.num + w.tool_bring_2!.num + w.tool_bring_3!.num;
    }

    // ---------------- one move left plays one move ----------------

    public static TheoryData<string, Action<BoosterFixture>> SecondActions => new()
    {
        { "a second swipe", b => b.Headless.Drag(b.Match.Board.CanvasOf(2, 0), b.Match.Board.CanvasOf(3, 0), steps: 1) },
        { "a tap on a special", b => b.TapCell(4, 1) },
        { "a booster aimed", b => { b.TapButton(ToolRules.Hammer); b.TapCell(0, 1); } },
    };

    /// <summary>
    /// The first swipe uses the only move and starts the swap; the second action then arrives
    /// before SwapTime has passed. The three cases cover the ways a player can act: a swipe, a tap
    /// and an aimed booster. All the assertions run for each case, so a refused action must leave
    /// every one of those traces untouched.
    /// </summary>
    [Theory]
    [MemberData(nameof(SecondActions))]
    public void With_one_move_left_a_second_action_inside_the_swap_is_refused_and_the_offer_follows_the_move(string what,
        Action<BoosterFixture> second)
    {
        var b = new BoosterFixture(TwoMoves, level: 19, owned: new[] { 1, 0, 0, 0 });
        var gc = b.Control;
        gc.m_moveNum = 1;
        gc.SetMove();
        var bottom = b.Match.Piece(2, 0);
        float start = b.Host.Clock.Time;

        b.Headless.Drag(b.Match.Board.CanvasOf(2, 3), b.Match.Board.CanvasOf(3, 3), steps: 1);
        second(b);
        // Guards the test itself. If the drag and the second action took longer than the swap, the
        // action would land after the glide and the checks below would prove nothing about
        // overlap.
        Assert.True(b.Host.Clock.Time - start < GameControl.SwapTime, $"{what}: the second action came after the glide");

        int lowest = int.MaxValue;
        Assert.True(b.Headless.StepUntil(() =>
        {
            // The count is sampled on each step, so a dip to -1 that was put right before the
            // offer opened would still be caught.
            lowest = Math.Min(lowest, gc.m_moveNum);
            return Offer(b.Match) != null;
        }, 60 * 8), $"{what}: no revive offer after the last move");
        Assert.Equal(0, lowest);
        Assert.Equal("0", gc.m_moveText!.Text);
        // The reds matched by the first swipe lie in the top row with nothing above to drop
        // through the cells below. The bottom piece, the rocket at (4,1) and the single hammer
        // must therefore be just as they were.
        Assert.Same(bottom, gc.Element_Arr[2][0]);
        Assert.Equal(SpecialType.Row_Clear, b.Match.Piece(4, 1).m_specialType);
        Assert.Equal(1, BoosterFixture.Record(ToolRules.Hammer).num);
    }

    // ---------------- a win only on a still board ----------------

    [Fact]
    public void A_floor_goal_met_for_a_moment_and_grown_back_by_grass_lets_the_level_play_on()
    {
        // The top row's reds clear the one floor tile at (1,3) and break the flower pot beside it, whose pink
        // grass grows a moment later: the floor goal reaches 0 in the pass and rises again before the board is still.
        var f = new DamageFixture("#RYRG/GBRGB/BYGBY/YGBYG", colours: new[] { 1, 2, 3, 4 })
            .Kind(0, 3, (int)ElementKind.flower).Floor(1, 3, 1).Goal(7, 1).Build();
        var gc = f.Control;
        f.PieceAt(0, 3).m_level = 1;
        int moves = gc.m_moveNum;

        f.Headless.Drag(f.Scene.CanvasOf(2, 2), f.Scene.CanvasOf(2, 3), steps: 2);
        bool metForAMoment = false;
        Assert.True(f.Headless.StepUntil(() =>
        {
            // The zero lasts only until the grass grows back, so it has to be caught while
            // stepping. Once the turn has ended only the regrown count can be seen.
            metForAMoment |= gc.m_targetCounts[0] == 0;
            return f.TurnEnds > 0;
        }, 60 * 20), "the turn never ended");
        Assert.True(metForAMoment);
        Assert.True(gc.m_targetCounts[0] > 0);
        Assert.False(gc.m_isWin || gc.m_levelDone);
        Assert.True(gc.m_touchEnble);

        // The next swipe is played.
        f.Headless.StepSeconds(0.5f);
        // What fell in after the first clear is not scripted, so the board itself is asked for a
        // move. One that is only a tap will not do, because the drag below needs two cells.
        Assert.True(gc.FindLegalMove(out var move) && !move.TapOnly, "the board has no swap to play");
        f.Headless.Drag(f.Scene.CanvasOf(move.X, move.Y), f.Scene.CanvasOf(move.ToX, move.ToY), steps: 2);
        f.Headless.StepSeconds(0.3f);
        // One move for the first swipe and one for this one. A refused swipe would leave the count
        // at moves - 1.
        Assert.Equal(moves - 2, gc.m_moveNum);
    }

    // ---------------- owed placements end their turn ----------------

    [Fact]
    public void Picks_placed_after_the_last_move_are_followed_by_the_revive_offer()
    {
        var f = new MatchFixture("GBGBY / BGBYG / RRBRY", level: 9);
        var gc = f.Control;
        // Jams all 15 cells of the 5x3 board, which leaves the picked boosters nowhere to go.
        for (int x = 0; x < 5; x++) gc.Jam_Arr[x][2] = gc.Jam_Arr[x][1] = gc.Jam_Arr[x][0] = true;
        Pick(0, 1, 2);
        gc.StartRoutine(gc.StartLevelBoosters());
        f.Headless.StepSeconds(0.6f);
        // No special is on the board and bringCount still owes three. This state has to be reached
        // first, or the placements could not fall into the last turn.
        Assert.Equal((0, 3), (MatchFixture.Specials(gc), gc.bringCount));

        // The jams go just before the last swipe, so the owed boosters are placed in the turn it
        // starts. Swapping (2,0) and (3,0) turns the bottom row RRBRY into RRRBY, a match of three
        // reds.
        for (int x = 0; x < 5; x++) gc.Jam_Arr[x][2] = gc.Jam_Arr[x][1] = gc.Jam_Arr[x][0] = false;
        gc.m_moveNum = 1;
        gc.SetMove();
        f.Headless.Drag(f.Board.CanvasOf(2, 0), f.Board.CanvasOf(3, 0), steps: 2);
        Assert.True(f.Headless.StepUntil(() => Offer(f) != null, 60 * 10), "no revive offer after the placements");
        // The three placements cost no move and do not swallow the end of the turn: the count
        // stays at 0, the offer is open and touch is off.
        Assert.Equal(3, MatchFixture.Specials(gc));
        Assert.Equal(0, PreLevelBoosters());
        Assert.Equal(0, gc.m_moveNum);
        Assert.True(gc.m_resultShown);
        Assert.False(gc.m_touchEnble);
    }

    [Fact]
    public void Picks_handed_over_by_a_last_tutorial_swap_wait_for_the_still_board_and_each_spent_one_is_on_it()
    {
        // The tutorial's swap is two light balls: it takes the whole board.
        var f = new MatchFixture(SpecialBoard.With(SpecialBoard.Checker, (2, 2, '4'), (3, 2, '4')), level: 9);
        var gc = f.Control;
        Pick(0, 1, 2);
        gc.LoadGuide(new Cascade.Game.LevelFlow.Guide.GuideConfig
        {
            stepList = { new Cascade.Game.LevelFlow.Guide.GuideStep { guideText = "swap them", swapPoints = { new Vector2(2, 2), new Vector2(3, 2) } } },
        });
        Assert.True(gc.ShowGuide());
        f.Headless.Step();

        f.Headless.Drag(f.Board.CanvasOf(2, 2), f.Board.CanvasOf(3, 2), steps: 2);
        // The guide is over as soon as the swap is made, while the board is still clearing. The
        // picks are handed over at that moment, so they have to wait.
        Assert.False(gc.GuideSwitch);
        // An empty stock alone would not show that the board has settled, so the wait also asks
        // for no busy work, no pending fill, no special playing and touch switched on.
        Assert.True(f.Headless.StepUntil(() => PreLevelBoosters() == 0 && gc.m_busyCount == 0 && gc.m_fillPending == 0 && !gc.m_isSpecialPlaying && gc.m_touchEnble, 60 * 20),
            "the picks were never placed");
        f.Headless.StepSeconds(0.5f);
        // Three spent and three present: a pick placed while the light balls were still clearing
        // would have been swept away with the rest and the count would fall short.
        Assert.Equal(3, MatchFixture.Specials(gc));
        Assert.All(GlobalData.selectedBoosters, s => Assert.False(s));
    }

    // ---------------- a booster aimed too late ----------------

    public static TheoryData<string, Action<GameControl>> WhilePicked => new()
    {
        // what a thrower's landing reports when the item it brings meets the last goal
        { "the level won", gc => gc.CollectTarget(0, 0, gc.m_collectTargets[0].type) },
        // a clearing pass started by something acting on its own
        { "a clear running", gc => { gc.Element_Arr[6][6]!.m_matching = true; gc.DoClear(true); } },
    };

    /// <summary>
    /// The hammer is picked up first, then something else changes the level, and only then is the
    /// target tapped. Whether it may act therefore has to be judged at the tap, not when the button
    /// was pressed.
    /// </summary>
    [Theory]
    [MemberData(nameof(WhilePicked))]
    public void A_booster_aimed_when_it_may_no_longer_act_is_neither_fired_nor_spent(string what, Action<GameControl> meanwhile)
    {
        var b = new BoosterFixture(level: 19, owned: new[] { 2, 0, 0, 0 });
        var gc = b.Control;
        // One item is left on the goal, so the single CollectTarget call in the first case is
        // enough to win.
        gc.m_targetCounts[0] = gc.m_targetCounts2[0] = 1;
        var target = b.Match.Piece(3, 3);
        b.TapButton(ToolRules.Hammer);
        Assert.True(gc.ToolSwitch);

        meanwhile(gc);
        b.TapCell(3, 3);
        b.Headless.StepSeconds(1.5f);
        Assert.False(target.IsDestroyed || target.m_removing, what);
        // The saved stock and the count held by GameControl are separate values, and both must
        // stay at 2.
        Assert.Equal(2, BoosterFixture.Record(ToolRules.Hammer).num);
        Assert.Equal(2, gc.m_toolCounts[ToolRules.Hammer]);
        // The two cases differ here: once the level is won the hammer must be put down, while a
        // running clear leaves it picked up for another try.
        Assert.Equal(gc.m_isWin, !gc.ToolSwitch);
    }

    // ---------------- revive gifts ----------------

    [Fact]
    public void Revive_gifts_go_on_free_plain_pieces_and_count_them_for_their_goals()
    {
        var f = new LevelEndFixture(LevelEndFixture.NoMatchRows(3, 3), level: 7, goals: (1, 50));
        var gc = f.Control;
        // Every piece but one red one is under jam, a roof or a curtain: the two gifts have one cell to go to.
        (int X, int Y) free = (-1, -1);
        // Finds the first red piece, column by column. Both loop conditions test free.X, so the
        // outer loop stops with the inner one; (-1, -1) stands for not found yet.
        for (int x = 0; x < 3 && free.X < 0; x++)
            for (int y = 0; y < 3 && free.X < 0; y++)
                if (gc.Element_Arr[x][y]!.m_type == 1) free = (x, y);
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
            {
                if ((x, y) == free) continue;
                // Spreads the three kinds of cover over the other eight cells, for example a jam
                // at (0,0), a roof at (0,1) and a curtain at (0,2), so each kind is shown to keep
                // a gift away.
                switch ((x + y) % 3)
                {
                    case 0: gc.Jam_Arr[x][y] = true; break;
                    case 1: gc.Roof_Arr[x][y] = true; break;
                    default: gc.Window_Arr[x][y] = 1; break;
                }
            }
        // The revive count and the coins are set before CheckGameOver, since it leads to the offer
        // and the payment below depends on them.
        gc.m_reviveCount = 2;
        LevelEndFixture.Wallet.coin = 2900;
        gc.m_moveNum = 0;
        Assert.True(gc.CheckGameOver());
        Assert.True(f.Headless.StepUntil(() => Offer(f.Match) != null, 3 * 60), "the revive offer never opened");
        // The offer slides in, and the tap goes to a point on the screen. The button's position is
        // read only after the slide has ended, or the tap could miss it.
        f.StepSeconds(FuhuoLayer.SlideTime + 0.1f);
        var pay = Offer(f.Match)!.m_playBtn!.Node;
        f.Headless.Tap(new Vector2(pay.Position.X, pay.Position.Y));
        Assert.Equal(5, gc.m_moveNum);
        Assert.True(f.Headless.StepUntil(() => gc.m_touchEnble, 60 * 4), "play never came back after the revive");

        // Only one gift found a cell, and the red piece it took counts towards the goal: 50 - 1 =
        // 49. The second gift neither counts nor lands on a covered piece, as the loop below
        // checks.
        Assert.Equal(49, gc.m_targetCounts[0]);
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
                Assert.Equal((x, y) == free, gc.Element_Arr[x][y]!.IsSpecial);
    }

    [Fact]
    public void After_a_revive_play_resumes_through_the_end_of_a_turn()
    {
        var f = new LevelEndFixture(level: 7, goals: (2, 50));
        var gc = f.Control;
        LevelEndFixture.Wallet.coin = 900;
        gc.m_moveNum = 0;
        Assert.True(gc.CheckGameOver());
        Assert.True(f.Headless.StepUntil(() => Offer(f.Match) != null, 3 * 60), "the revive offer never opened");
        f.StepSeconds(FuhuoLayer.SlideTime + 0.1f);
        // Read once the offer is open, so a later rise can come only from the revive. Exactly one
        // more is expected, because a second end would run the closing steps of a turn twice.
        int ends = f.Match.TurnEnds;
        var pay = Offer(f.Match)!.m_playBtn!.Node;
        f.Headless.Tap(new Vector2(pay.Position.X, pay.Position.Y));
        Assert.True(f.Headless.StepUntil(() => f.Match.TurnEnds > ends, 60 * 4), "no end of turn after the revive");
        Assert.Equal(ends + 1, f.Match.TurnEnds);
        Assert.True(gc.m_touchEnble);
        Assert.False(gc.m_isClearing);
        Assert.Equal("5", gc.m_moveText!.Text);
    }

    // ---------------- a board without a move ----------------

    [Fact]
    public void A_board_on_which_no_move_can_be_made_loses_the_level_through_the_failed_pop_up()
    {
        var f = new LevelEndFixture("RY / BG", level: 7, goals: (1, 5));
        var gc = f.Control;
        // Lives are noted and the win streak is seeded with 2 before the loss, so the checks below
        // can tell that the loss leaves lives alone but sets the streak to 0.
        int lives = LevelEndFixture.Wallet.energy;
        SaveDataManager.Instance.GetSingleData().winCount = 2;
        gc.FillBox();
        Assert.True(f.Headless.StepUntil(() => Lose(gc) != null, 60 * 5), "the level failed pop-up never opened");
        Assert.True(gc.m_resultShown);
        Assert.False(gc.m_touchEnble);
        Assert.Null(Offer(f.Match));
        Assert.Equal(1, LevelEndFixture.Reported("level_lose", 7));
        Assert.Equal(lives, LevelEndFixture.Wallet.energy);
        Assert.Equal(0, SaveDataManager.Instance.GetSingleData().winCount);
        // Three more seconds give a repeated loss time to show itself; the level must still be
        // reported as lost only once.
        f.StepSeconds(3f);
        Assert.Equal(1, LevelEndFixture.Reported("level_lose", 7));
    }

    [Fact]
    public void A_level_whose_start_board_has_no_move_is_lost_through_the_failed_pop_up()
    {
        // Four colours on a 2x2 board: no swap can ever line up three or fill a square.
        var h = new HeadlessHost(540, 960, new HostOptions { Seed = 3, RethrowExceptions = true, LogToConsole = false });
        GameServices.Install(h.Host);
        GameScenes.Register(h.Host);
        var map = BoardFixture.Level(2, 2, colours: new[] { 1, 2, 3, 4 });
        map.groundData = GroundCodes.ForOpenCells(2, 2, map.boradData!);
        // Whatever map is asked for, this one is returned. It must be in place before
        // LoadSceneNow, which starts the level from it.
        MapDataManager.Instance.ReadText = _ => MapDataFile.Write(map);
        SaveDataManager.Instance.GetWallet().curLevel = 7;
        h.Host.Scenes.LoadSceneNow(GameScenes.Game);
        var gc = GameControl.Instance!;
        Assert.True(h.StepUntil(() => Lose(gc) != null, 60 * 8), "a board without a move was left to the player");
        // The moves are all still there, so the loss came from the stuck board and not from
        // running out.
        Assert.Equal(20, gc.m_moveNum);
        Assert.Null(h.Host.Scenes.ActiveScene.Root.GetComponentInChildren<FuhuoLayer>(includeInactive: true));
    }

    [Fact]
    public void A_board_without_a_move_stays_the_players_while_they_hold_a_hammer_and_is_lost_once_it_is_spent()
    {
        var b = new BoosterFixture("RY / BG", level: 19, owned: new[] { 1, 0, 0, 0 });
        var gc = b.Control;
        gc.FillBox();
        b.Headless.StepSeconds(2.5f);
        Assert.False(gc.m_resultShown);
        Assert.True(gc.m_touchEnble);

        b.TapButton(ToolRules.Hammer);
        b.TapCell(0, 0);
        // The hammer replaces one of four different pieces, so at most two are alike afterwards
        // and there is still no swap. With no hammer left to help, the level is lost.
        Assert.True(b.Headless.StepUntil(() => Lose(gc) != null, 60 * 8), "the level failed pop-up never opened");
        Assert.Equal(0, BoosterFixture.Record(ToolRules.Hammer).num);
    }
}
