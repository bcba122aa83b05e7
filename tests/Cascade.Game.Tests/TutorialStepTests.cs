/*
 * Checks how a tutorial step gates the board: which cells may be touched while it is up, what ends
 * it, and what follows. Most tests build a fixture, load steps with LoadGuide or let
 * StartGuideOrBoosters find them, then drive the board by drags, taps or direct calls and read
 * GuideSwitch and GuideMask_Arr. HideGuide closes a step and empties the mask. Booster levels add
 * a middle stage, ContinueToolGuide, which moves from the booster button to the target. Picked
 * boosters are held in GlobalData and the wallet, so PickRocket must run before the level start or
 * dismissal that places them.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Game.Framework;
using Cascade.Engine.UI;
using Cascade.Game.Board;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.LevelFlow.Guide;
using Cascade.Game.Scenes;
using Cascade.Game.Tests.Match;

namespace Cascade.Game.Tests;

/// <summary>
/// Cells are written (x, y) with (0, 0) at the bottom left, and GuideMask_Arr is indexed column
/// first, so cell (4, 6) is GuideMask_Arr[4][6].
/// </summary>
public class TutorialStepTests
{
    // Bottom row R R B R Y: swapping (2,0) and (3,0) lines up three reds; swapping (1,2) down lines up three greens on top.
    private const string GateBoard = "GBGBY / BGBYG / RRBRY";
    /// <summary>
    /// A canvas point away from the cells under test. A tap here dismisses a tap step or the goal
    /// step, but leaves a step that demands a move.
    /// </summary>
    private static readonly Vector2 TopOfScreen = new(0, 560);

    /// <summary>
    /// Builds one step from cell tuples. Leaving out show or swap adds no points, so a test can
    /// open cells in the mask without asking for holes in the panel.
    /// </summary>
    private static GuideStep Step(bool tap = false, (int X, int Y)[]? show = null, (int X, int Y)[]? swap = null,
        GuideDirection direction = GuideDirection.None)
    {
        var step = new GuideStep { guideText = "a step", isShowTap = tap, direction = direction };
        foreach (var (x, y) in show ?? Array.Empty<(int, int)>()) step.showPoints.Add(new Vector2(x, y));
        foreach (var (x, y) in swap ?? Array.Empty<(int, int)>()) step.swapPoints.Add(new Vector2(x, y));
        return step;
    }

    /// <summary>
    /// The order of the arguments is the order in which ShowGuide goes through the steps.
    /// </summary>
    private static GuideConfig Config(params GuideStep[] steps)
    {
        var config = new GuideConfig();
        config.stepList.AddRange(steps);
        return config;
    }

    /// <summary>
    /// Gives the canvas point of a cell through the controller's own element root, for the test
    /// that loads the real scene and so has no board fixture to ask.
    /// </summary>
    private static Vector2 CanvasOf(GameControl gc, int x, int y)
    {
        var p = gc.GetPoint(x, y);
        return gc.m_elementRoot!.LocalToWorld(new Vector2(p.X, p.Y));
    }

    /// <summary>
    /// Counts the non-zero mask entries. Zero means that no cell is named as allowed; whether the
    /// gate is closed at all is told separately by GuideSwitch.
    /// </summary>
    private static int AllowedCells(GameControl gc) => gc.GuideMask_Arr.Sum(column => column.Count(v => v != 0));

    /// <summary>
    /// Both halves are needed for the checks: the flag picks the booster in slot 0, and the wallet
    /// holds exactly one, so a placement shows as the count going from 1 to 0 and the flag being
    /// cleared.
    /// </summary>
    private static void PickRocket()
    {
        SaveDataManager.Instance.GetWallet().tool_bring_1!.num = 1;
        GlobalData.selectedBoosters[0] = true;
    }

    /// <summary>
    /// Tries a forbidden swap twice, by drag and by direct call, then makes the taught swap and
    /// expects it to cost one move and close the step.
    /// </summary>
    [Fact]
    public void While_a_step_is_up_only_its_cells_move_and_a_refused_swipe_costs_nothing()
    {
        var f = new MatchFixture(GateBoard, level: 9);
        var gc = f.Control;
        Assert.True(gc.LoadGuide(Config(Step(show: new[] { (2, 0), (3, 0) }, swap: new[] { (2, 0), (3, 0) }, direction: GuideDirection.Right))));
        Assert.True(gc.ShowGuide());
        f.Headless.Step();
        // Taken after the step is up and before any input, so later comparisons show only what the
        // swipes did.
        int moves = gc.m_moveNum;
        string board = f.Render();

        // Outside the holes the panel takes the drag; reached directly, the controller still refuses the swap.
        f.Headless.Drag(f.Board.CanvasOf(1, 2), f.Board.CanvasOf(1, 1));
        f.Headless.StepSeconds(0.5f);
        gc.Swipe(f.Piece(1, 2), SwipeDirection.Down);
        f.Headless.StepSeconds(0.5f);
        // Swapping (1,2) with (1,1) would turn the top row G B G into G G G. An unchanged board
        // and move count therefore mean the gate refused the swap, not that it lacked a match.
        Assert.Equal(board, f.Render());
        Assert.Equal(moves, gc.m_moveNum);
        Assert.True(gc.GuideSwitch);
        Assert.False(gc.IsGruideTouch(1, 2));

        // The count is read before the drag so that WaitTurn waits for a turn that ends after it.
        int ends = f.TurnEnds;
        f.Headless.Drag(f.Board.CanvasOf(2, 0), f.Board.CanvasOf(3, 0));
        Assert.True(f.WaitTurn(ends));
        Assert.Equal(moves - 1, gc.m_moveNum);
        Assert.False(gc.GuideSwitch);
        Assert.Equal(0, AllowedCells(gc));
        Assert.False(gc.m_guideCtrl!.Node.ActiveSelf);
    }

    // Two allowed cells whose swap makes no match: the pieces go there and back, and the step stays up for the
    // move it teaches instead of closing on nothing.
    [Fact]
    public void An_allowed_swap_that_goes_back_leaves_the_step_up()
    {
        var f = new MatchFixture(GateBoard, level: 9);
        var gc = f.Control;
        // Both cells hold red in R R B R Y, so exchanging them cannot line up three and the swap
        // has to go back.
        gc.LoadGuide(Config(Step(show: new[] { (0, 0), (1, 0) }, swap: new[] { (0, 0), (1, 0) }, direction: GuideDirection.Right)));
        gc.ShowGuide();
        f.Headless.Step();
        int moves = gc.m_moveNum;
        string board = f.Render();
        f.Headless.Drag(f.Board.CanvasOf(0, 0), f.Board.CanvasOf(1, 0));
        // Long enough for the pieces to go there and back; checking earlier could catch them in
        // mid-move.
        f.Headless.StepSeconds(0.8f);
        Assert.Equal(board, f.Render());
        Assert.Equal(moves, gc.m_moveNum);
        Assert.True(gc.GuideSwitch);
        // The gate alone is not enough: the cells must still be in the mask and their two holes
        // still open, or the player could not try again.
        Assert.True(gc.IsGruideTouch(0, 0) && gc.IsGruideTouch(1, 0));
        Assert.True(gc.m_guideCtrl!.Node.ActiveSelf);
        Assert.Equal(2, gc.m_guideCtrl.m_panel!.OpenHoles);
    }

    /// <summary>
    /// The 1 in the middle row is a special piece at (2,1), while the step allows only (0,0). The
    /// same tap is made twice, with only the mask changed in between.
    /// </summary>
    [Fact]
    public void A_tapped_special_outside_the_step_stays_and_one_on_an_allowed_cell_ends_the_step()
    {
        var f = new MatchFixture("GBGBY / BG1YG / RRBRY", level: 9);
        var gc = f.Control;
        gc.LoadGuide(Config(Step(swap: new[] { (0, 0) })));
        gc.ShowGuide();
        int moves = gc.m_moveNum;
        f.Headless.Tap(f.Board.CanvasOf(2, 1));
        f.Headless.StepSeconds(0.5f);
        Assert.Equal(moves, gc.m_moveNum);
        Assert.True(f.Piece(2, 1).IsSpecial);

        // Opens the special's cell directly in the live mask without reloading the step. The
        // second tap then works, which shows that the mask is read when the tap arrives.
        gc.GuideMask_Arr[2][1] = 1;
        int ends = f.TurnEnds;
        f.Headless.Tap(f.Board.CanvasOf(2, 1));
        Assert.True(f.WaitTurn(ends));
        // Firing a special by a tap is a turn like a swap: it costs one move and closes the step.
        Assert.Equal(moves - 1, gc.m_moveNum);
        Assert.False(gc.GuideSwitch);
        Assert.Equal(0, AllowedCells(gc));
    }

    // The overlay destroys itself and then runs its action; the level may also hide the step itself first. In
    // every order the gate opens, and above level 7 the picked boosters that waited for the tutorial are placed.
    [Theory]
    [InlineData("tap", 9, true)]
    [InlineData("hide first", 9, true)]
    [InlineData("destroy first", 9, true)]
    [InlineData("tap", 7, false)]
    public void Dismissing_a_tap_step_opens_the_gate_and_hands_over_to_the_level_start_placements(string order, int level, bool placed)
    {
        // The rows hold no match and no special, so a special found at the end can only be the
        // placed booster.
        var f = new MatchFixture(LevelEndFixture.NoMatchRows(5, 5), level: level);
        var gc = f.Control;
        PickRocket();
        gc.LoadGuide(Config(Step(tap: true, swap: new[] { (0, 0), (1, 0) })));
        Assert.True(gc.ShowGuide());
        f.Headless.Step();
        // Keeps the overlay at hand so its node can still be checked for destruction after the
        // controller has moved on.
        var guide = gc.m_guideCtrl!;
        switch (order)
        {
            case "tap":
                f.Headless.Tap(TopOfScreen);
                break;
            case "hide first":
                gc.HideGuide();
                guide.Node.Destroy();
                break;
            case "destroy first":
                guide.Node.Destroy();
                // Lets a frame pass between the destruction and HideGuide, so the level hides a
                // step whose overlay is already gone.
                f.Headless.Step();
                gc.HideGuide();
                break;
        }
        // Leaves time for the overlay's action and for the booster placement that follows it.
        f.Headless.StepSeconds(1.2f);

        Assert.False(gc.GuideSwitch);
        Assert.Equal(0, AllowedCells(gc));
        Assert.True(guide.Node.IsDestroyed);
        Assert.True(gc.m_touchEnble);
        // At level 9 the rocket is on the board, its flag is cleared and the wallet falls from 1
        // to 0. At level 7 no special appears and both flag and wallet stay as picked.
        Assert.Equal(placed ? 1 : 0, MatchFixture.Specials(gc));
        Assert.Equal(!placed, GlobalData.selectedBoosters[0]);
        Assert.Equal(placed ? 0 : 1, SaveDataManager.Instance.GetWallet().tool_bring_1!.num);
        // The key that marks the tutorial as done is stored in each of the three orders, even when
        // the overlay was destroyed before the level hid the step.
        Assert.Equal(1, f.Host.Settings.GetInt(GameControl.GuideOnceKey(level)));
    }

    /// <summary>
    /// Follows level 1's own tutorial from its first step to its end, then reloads the level with
    /// and without the stored key.
    /// </summary>
    [Fact]
    public void A_tutorial_shows_its_steps_at_still_boards_and_once_gone_through_never_again()
    {
        var board = new BoardFixture(level: 1);
        var f = MatchFixture.On(board);
        var gc = f.Control;
        gc.StartGuideOrBoosters();
        f.Headless.Step();
        Assert.True(gc.GuideSwitch);
        // Four holes are open but not every lit cell may be touched: (3,4) and (3,3) make the
        // move, while (2,3) is refused. Holes and allowed cells are separate lists.
        Assert.Equal(4, gc.m_guideCtrl!.m_panel!.OpenHoles);
        Assert.True(gc.m_guideCtrl.m_handObj!.ActiveSelf);
        Assert.True(gc.IsGruideTouch(3, 4) && gc.IsGruideTouch(3, 3) && !gc.IsGruideTouch(2, 3));

        // The move must be made: a tap beside it leaves the step up.
        f.Headless.Tap(TopOfScreen);
        Assert.True(gc.GuideSwitch);
        int ends = f.TurnEnds;
        f.Headless.Drag(f.Board.CanvasOf(3, 4), f.Board.CanvasOf(3, 3));
        Assert.True(f.WaitTurn(ends));
        // Left halfway, the tutorial is not gone through.
        Assert.Equal(0, f.Host.Settings.GetInt(GameControl.GuideOnceKey(1)));

        // The still board after the move shows the goal step: no gate, the arrow under the first goal, the goal panel above the mask.
        Assert.Equal(2, gc.m_guideStep);
        var goalStep = gc.m_guideCtrl!;
        Assert.False(gc.GuideSwitch);
        Assert.True(goalStep.m_jiantouObj!.ActiveSelf);
        Assert.True(goalStep.m_jiantouObj.Position.Y < gc.m_targetBox[0]!.Node.Position.Y - 100f);
        // The goal panel is lifted by giving it a sort order. Dismissing the step must set that
        // back to null, or the panel would stay above later overlays.
        Assert.Equal(GuideCtrl.AboveOrder, gc.m_targetBg!.SortOrder);
        f.Headless.Tap(TopOfScreen);
        Assert.Null(gc.m_targetBg.SortOrder);
        Assert.Equal(1, f.Host.Settings.GetInt(GameControl.GuideOnceKey(1)));
        // No step is left, so ShowGuide returns false and leaves the board alone.
        Assert.False(gc.ShowGuide());

        GameControl Replay()
        {
            // Loading the scene again makes a new controller, so Instance has to be read
            // afterwards; the earlier gc belongs to the scene that was replaced.
            f.Host.Scenes.LoadSceneNow(GameScenes.Game);
            f.Headless.Step(2);
            return GameControl.Instance!;
        }
        var again = Replay();
        Assert.NotSame(gc, again);
        Assert.Null(again.m_guideCtrl);
        Assert.False(again.GuideSwitch);

        // The level start is what opens it: without the stored key a replay shows it from its first step.
        f.Host.Settings.DeleteKey(GameControl.GuideOnceKey(1));
        var fresh = Replay();
        Assert.True(fresh.GuideSwitch);
        Assert.Equal(1, fresh.m_guideStep);
    }

    /// <summary>
    /// With no tutorial for the level, the level start goes straight to the placements: no config
    /// is loaded, no overlay is made, and the rocket lands without any input.
    /// </summary>
    [Fact]
    public void A_level_without_a_tutorial_never_gates_touches_and_places_its_boosters_at_once()
    {
        var f = new MatchFixture(LevelEndFixture.NoMatchRows(5, 5), level: 9);
        var gc = f.Control;
        PickRocket();
        gc.StartGuideOrBoosters();
        f.Headless.StepSeconds(0.8f);
        Assert.Null(gc.m_guideConfig);
        Assert.Null(gc.m_guideCtrl);
        Assert.False(gc.GuideSwitch);
        Assert.Equal(1, MatchFixture.Specials(gc));
    }

    // The mask is as large as the level; a cell a tutorial names off the board is left out with a warning.
    [Theory]
    [InlineData(7, 7)]
    [InlineData(9, 11)]
    [InlineData(4, 5)]
    public void The_touch_mask_takes_the_level_size_and_cells_off_the_board_are_left_out(int w, int h)
    {
        var f = new MatchFixture(LevelEndFixture.NoMatchRows(w, h), level: 9);
        var gc = f.Control;
        // Two cells are the board's corners and three lie just outside it. The last, (8,10),
        // depends on the size: it is off a 7x7 or 4x5 board but is the far corner of a 9x11 one.
        var cells = new[] { (0, 0), (w - 1, h - 1), (w, 0), (0, h), (-1, 2), (8, 10) };
        gc.LoadGuide(Config(Step(show: cells, swap: cells, direction: GuideDirection.Click)));
        gc.ShowGuide();
        Assert.Equal(w, gc.GuideMask_Arr.Length);
        Assert.All(gc.GuideMask_Arr, column => Assert.Equal(h, column.Length));
        Assert.Equal(1, gc.GuideMask_Arr[0][0]);
        Assert.Equal(1, gc.GuideMask_Arr[w - 1][h - 1]);
        Assert.Equal(2, AllowedCells(gc));
        // On 9x11 the corner (8,10) is listed twice, giving three holes but only two allowed
        // cells, because a mask entry can be set only once. On the other sizes both counts are 2.
        Assert.Equal(cells.Count(c => gc.InBoard(c.Item1, c.Item2)), gc.m_guideCtrl!.m_panel!.OpenHoles);
        // A cell past the edge is answered with false, not with an index error.
        Assert.False(gc.IsGruideTouch(w, 0));
        Assert.Contains(f.Host.Log.Recent, e => e.Message.Contains($"off the {w}x{h} board"));
        // Closing with a cell that is itself off the board must still empty the mask.
        gc.HideGuide(w, h);
        Assert.Equal(0, AllowedCells(gc));
    }

    /// <summary>
    /// Plays the booster bar for the tutorial: it hands out real nodes that can be raised and
    /// pointed at, and records which boosters were shown as free and how often the dice panel was
    /// opened.
    /// </summary>
    private sealed class FakeToolBar : IGuideToolBar
    {
        public readonly Node?[] Buttons = new Node?[4];
        public readonly List<int> Free = new();
        public Node? Shuffle;
        public int DiceOpened;

        public FakeToolBar(GameControl gc, bool withButtons = true)
        {
            // Leaves the buttons and Shuffle null, which is how a bar without booster buttons
            // looks to the tutorial.
            if (!withButtons) return;
            // Spreads the buttons evenly about the centre, at x = -240, -80, 80 and 240.
            for (int i = 0; i < 4; i++)
                Buttons[i] = UiFactory.CreateImage(gc.m_toolBg!, "Tool" + i, new Vector2(110, 110), Color.White, position: new Vector2(-240 + 160 * i, 65)).Node;
            Shuffle = UiFactory.CreateImage(gc.m_toolBg!, "Shuffle", new Vector2(200, 90), Color.White, position: new Vector2(0, 400)).Node;
        }

        public Node? ToolButton(int index) => Buttons[index];
        public void ShowToolFree(int index) => Free.Add(index);
        public Node? OpenDiceGuide()
        {
            DiceOpened++;
            return Shuffle;
        }
    }

    /// <summary>
    /// The bar is set before the test calls StartGuideOrBoosters, because a booster step asks it
    /// for its button at once. The rocket is picked too, so tests can see it held back and then
    /// placed.
    /// </summary>
    private static (MatchFixture F, FakeToolBar Bar) BoosterLevel(int level, bool withButtons = true)
    {
        var f = MatchFixture.On(new BoardFixture(level: level));
        var bar = new FakeToolBar(f.Control, withButtons);
        f.Control.m_guideToolBar = bar;
        PickRocket();
        return (f, bar);
    }

    /// <summary>
    /// Calls ContinueToolGuide and HideGuide by hand where the bar and the fired booster would call
    /// them, so the two stages can be checked one at a time.
    /// </summary>
    [Fact]
    public void A_booster_level_points_at_its_free_booster_then_at_the_cell_to_use_it_on_and_places_the_picks_after()
    {
        var (f, bar) = BoosterLevel(8);
        var gc = f.Control;
        var button = bar.Buttons[0]!;
        gc.StartGuideOrBoosters();
        f.Headless.StepSeconds(1f);
        var guide = gc.m_guideCtrl!;
        Assert.True(gc.GuideSwitch);
        Assert.Equal(new[] { 0 }, bar.Free);
        Assert.Equal(GuideCtrl.AboveOrder, button.SortOrder);
        Assert.True(guide.PanelTakesTouches);
        // The arrow is turned half round and sits above the button; its distance grows with the
        // screen scale, so it is not a fixed offset.
        Assert.Equal(180f, guide.m_jiantouObj!.LocalRotation);
        Assert.Equal(button.Position.Y + GameControl.ToolArrowRise * gc.m_screenScale, guide.m_jiantouObj.Position.Y, 2);
        // While the tutorial waits for the booster button no cell is allowed, and the picked
        // rocket is held back.
        Assert.Equal(0, AllowedCells(gc));
        Assert.Equal(0, MatchFixture.Specials(gc));

        // The bar has selected the tapped booster; the tutorial shows the cell to use it on.
        gc.ContinueToolGuide(0);
        Assert.Null(button.SortOrder);
        Assert.True(gc.GuideSwitch);
        Assert.Equal(1, AllowedCells(gc));
        Assert.Equal(1, gc.GuideMask_Arr[4][6]);
        Assert.Equal(1, guide.m_panel!.OpenHoles);

        // The booster fired on the allowed cell ends the tutorial; the picked rocket follows.
        gc.HideGuide(4, 6);
        f.Headless.StepSeconds(1f);
        Assert.False(gc.GuideSwitch);
        Assert.Equal(1, MatchFixture.Specials(gc));
        Assert.Equal(1, f.Host.Settings.GetInt(GameControl.GuideOnceKey(8)));
        Assert.False(gc.ShowGuide());
    }

    // The level as the player gets it: the level start opens the hammer step, a tap on the hammer shows the cell,
    // and a tap on that cell, through its hole, fires the hammer for free and hands over to the picked rocket.
    [Fact]
    public void The_hammer_tutorial_plays_through_on_the_level_itself()
    {
        // A fixed seed gives the same board on each run, and rethrown exceptions make a failure in
        // the game fail the test.
        var h = new HeadlessHost(540, 960, new HostOptions { Seed = 3, RethrowExceptions = true, LogToConsole = false });
        GameServices.Install(h.Host);
        GameScenes.Register(h.Host);
        // The level must be in the wallet before the scene loads, because the scene is given no
        // level here.
        SaveDataManager.Instance.GetWallet().curLevel = 8;
        PickRocket();
        h.Host.Scenes.LoadSceneNow(GameScenes.Game);
        var gc = GameControl.Instance!;
        h.Step();
        // Waits for the loading layer to leave the scene before any tap is made.
        Assert.True(h.StepUntil(() => h.Host.Scenes.ActiveScene.Root.FindDeep("LoadingLayer") == null, 120));
        Assert.True(gc.GuideSwitch);
        // Read with the step already up. The same number at the end shows that the tutorial's
        // hammer was not paid for from the wallet.
        int hammers = SaveDataManager.Instance.GetWallet().tool_game_1!.num;

        var button = gc.ToolButton(0)!;
        h.Tap(button.LocalToWorld(Vector2.Zero));
        Assert.True(gc.ToolSwitch);
        Assert.Equal(1, gc.GuideMask_Arr[4][6]);
        // Keeps the piece itself, since the array slot may hold another piece after the clear.
        var target = gc.Element_Arr[4][6]!;
        // Beside the hole the panel takes the tap; the booster stays aimed and nothing fires.
        h.Tap(CanvasOf(gc, 2, 2));
        Assert.True(gc.GuideSwitch && gc.ToolSwitch);

        h.Tap(CanvasOf(gc, 4, 6));
        h.StepSeconds(2.5f);
        Assert.False(gc.GuideSwitch);
        // The held-back pick goes on once the hammer's clear has settled.
        Assert.True(h.StepUntil(() => !GlobalData.selectedBoosters[0] && gc.m_touchEnble, 60 * 6));
        // The piece may be destroyed, still on its way out, or no longer in its slot; any of these
        // shows that the hammer hit it.
        Assert.True(target.IsDestroyed || target.m_removing || gc.Element_Arr[4][6] != target);
        Assert.Equal(hammers, SaveDataManager.Instance.GetWallet().tool_game_1!.num);
        Assert.Equal(1, h.Host.Settings.GetInt(GameControl.GuideOnceKey(8)));
        Assert.False(GlobalData.selectedBoosters[0]);
    }

    /// <summary>
    /// The third step would be an ordinary tap step, but a booster level stops after the cell step.
    /// </summary>
    [Fact]
    public void Steps_past_the_cell_step_of_a_booster_level_are_never_shown()
    {
        var (f, _) = BoosterLevel(14);
        var gc = f.Control;
        gc.LoadGuide(Config(Step(), Step(swap: new[] { (0, 0) }), Step(tap: true, swap: new[] { (1, 1) })));
        gc.ShowGuide();
        gc.ContinueToolGuide(1);
        gc.HideGuide(0, 0);
        // ShowGuide returns true here, unlike when no step is left, so the gate and the overlay
        // have to be checked to see that nothing came up.
        Assert.True(gc.ShowGuide());
        Assert.False(gc.GuideSwitch);
        Assert.False(gc.m_guideCtrl!.Node.ActiveSelf);
    }

    /// <summary>
    /// The dice has no target on the board, so cell (0,0) is allowed in its place, and closing the
    /// step with (0,0) counts as the shuffle.
    /// </summary>
    [Fact]
    public void The_dice_is_fired_from_its_panel_whose_shuffle_button_answers_as_cell_0_0()
    {
        var (f, bar) = BoosterLevel(19);
        var gc = f.Control;
        gc.StartGuideOrBoosters();
        gc.ContinueToolGuide(3);
        Assert.Equal(1, bar.DiceOpened);
        Assert.True(gc.GuideSwitch);
        Assert.Equal(1, gc.GuideMask_Arr[0][0]);
        // The mask panel is switched off and the frame shown instead, as the thing to press is on
        // the dice panel.
        Assert.False(gc.m_guideCtrl!.m_panel!.Enabled);
        Assert.True(gc.m_guideCtrl.m_kuangBg!.ActiveSelf);
        var arrow = bar.Shuffle!.FindDeep("Jiantou")!;
        Assert.True(arrow.Position.Y > bar.Shuffle.Position.Y);

        gc.HideGuide(0, 0);
        // The arrow hangs on the Shuffle button, not on the overlay, so the step has to remove it;
        // the frame lets that happen.
        f.Headless.Step();
        Assert.True(arrow.IsDestroyed);
        Assert.False(gc.GuideSwitch);
    }

    /// <summary>
    /// A null button must not leave the gate closed with nothing to press: the tutorial ends with a
    /// warning, the rocket is placed, and no later step is offered.
    /// </summary>
    [Fact]
    public void Without_a_booster_button_a_booster_tutorial_is_skipped_and_the_picks_are_placed()
    {
        var (f, _) = BoosterLevel(8, withButtons: false);
        var gc = f.Control;
        gc.StartGuideOrBoosters();
        f.Headless.StepSeconds(0.8f);
        Assert.False(gc.GuideSwitch);
        Assert.Equal(1, MatchFixture.Specials(gc));
        Assert.Contains(f.Host.Log.Recent, e => e.Message.Contains("no booster button 0"));
        Assert.False(gc.ShowGuide());
    }
}
