using System.Numerics;
using Cascade.AutoPlay;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.LevelFlow.Boosters;
using Cascade.Game.LevelFlow.Guide;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

// Every shipped tutorial, played on its own level as a new player gets it and through the pointer: each step's
// hand shows a move the board takes, the move does what the step's text says, and the next step then shows.
// Several seeds, since everything on the board but the tutorial's own pieces is drawn at random.
public sealed class TutorialLevelTests
{
    private static readonly int[] Seeds = { 1, 29, 4242 };
    private static readonly string[] ColourNames = { "", "red", "yellow", "blue", "green", "purple" };

    public static TheoryData<int, int> TutorialLevels()
    {
        var headless = new HeadlessHost(540, 960, new HostOptions { LogToConsole = false });
        GameServices.Install(headless.Host);
        var data = new TheoryData<int, int>();
        for (int level = 1; level <= GameConfig.Instance.MaxLevel; level++)
            if (headless.Host.Resources.Exists(GuideConfig.ResourceFor(level)))
                foreach (int seed in Seeds) data.Add(level, seed);
        return data;
    }

    private sealed class Play
    {
        public required HeadlessHost H;
        public required GameControl Gc;
        public int TurnEnds;

        public GuideCtrl Guide => Gc.m_guideCtrl is { Node.IsDestroying: false, Node.ActiveSelf: true } g
            ? g
            : throw new Xunit.Sdk.XunitException("no tutorial step is up");

        public Vector2 CanvasOf(int x, int y)
        {
            var p = Gc.GetPoint(x, y);
            return Gc.m_elementRoot!.LocalToWorld(new Vector2(p.X, p.Y));
        }

        // The board is at rest and the player may touch it again.
        public void Settle(string what)
        {
            int quiet = 0;
            Assert.True(H.StepUntil(() => (quiet = Gc.m_touchEnble && !BoardChecks.Busy(Gc) ? quiet + 1 : 0) >= 10, 60 * 30),
                $"the board never came to rest after {what}");
        }
    }

    [Theory]
    [MemberData(nameof(TutorialLevels))]
    public void Every_step_shows_a_move_that_works_and_the_next_step_follows(int level, int seed)
    {
        var h = new HeadlessHost(540, 960, new HostOptions { Seed = seed, RethrowExceptions = true, LogToConsole = false });
        GameServices.Install(h.Host);
        GameScenes.Register(h.Host);
        SaveDataManager.Instance.GetWallet().curLevel = level;
        h.Host.Scenes.LoadSceneNow(GameScenes.Game);
        var play = new Play { H = h, Gc = GameControl.Instance! };
        var gc = play.Gc;
        gc.TurnEnded += () => play.TurnEnds++;
        h.Step();
        Assert.True(h.StepUntil(() => h.Host.Scenes.ActiveScene.Root.FindDeep("LoadingLayer") == null, 120));

        var steps = GuideConfigReader.Parse(h.Host.Resources.LoadText(GuideConfig.ResourceFor(level)), "test", _ => { })!.stepList;
        int tool = GameControl.ToolGuideIndex(level);
        // A booster level shows its booster step and the step that aims it; any later step is never shown.
        int shown = tool >= 0 ? 2 : steps.Count;
        for (int s = 0; s < shown; s++)
        {
            Assert.True(s + 1 == gc.m_guideStep, $"level {level}: step {s} is not up (next step {gc.m_guideStep})");
            Assert.Equal(steps[s].guideText, play.Guide.m_contentText!.Text);
            FrameLeavesTheStepInSight(play, steps[s], level, s, tool >= 0 && s == 0 ? gc.ToolButton(tool) : null);
            if (tool >= 0 && s == 0) TapFreeBooster(play, tool);
            else if (tool >= 0) FireBoosterWhereShown(play, tool, steps[s], level);
            else if (level == GameControl.GoalGuideLevel && s == 1) PointAtGoal(play, steps[s]);
            else SwapAsShown(play, steps[s], level);
        }

        Assert.False(gc.GuideSwitch);
        Assert.Equal(1, h.Host.Settings.GetInt(GameControl.GuideOnceKey(level)));
        Assert.False(gc.ShowGuide());
        Assert.False(gc.m_levelDone, "the tutorial's own moves already won the level");
    }

    // A board step: the hand sits on the first allowed cell and its gesture reaches the second; both are open
    // under holes, the swap makes a match, and the pieces it lines up are taken.
    private static void SwapAsShown(Play play, GuideStep step, int level)
    {
        var gc = play.Gc;
        Assert.True(step.swapPoints.Count == 2, $"level {level}: a swap step allows exactly the two cells it swaps");
        var direction = step.direction switch
        {
            GuideDirection.Left => SwipeDirection.Left,
            GuideDirection.Down => SwipeDirection.Down,
            GuideDirection.Right => SwipeDirection.Right,
            GuideDirection.Up => SwipeDirection.Up,
            _ => throw new Xunit.Sdk.XunitException($"level {level}: a swap step's hand shows {step.direction}, not a swipe"),
        };
        var (fx, fy) = ((int)step.swapPoints[0].X, (int)step.swapPoints[0].Y);
        var (tx, ty) = SwipeRules.Step(fx, fy, direction);
        Assert.Equal(new Vector2(tx, ty), step.swapPoints[1]);
        Assert.Contains(new Vector2(fx, fy), step.showPoints);
        Assert.Contains(new Vector2(tx, ty), step.showPoints);
        Assert.True(gc.GuideSwitch && gc.IsGruideTouch(fx, fy) && gc.IsGruideTouch(tx, ty));
        Assert.Equal(step.showPoints.Count, play.Guide.m_panel!.OpenHoles);
        var hand = play.Guide.m_handObj!;
        Assert.True(hand.ActiveSelf);
        var (offset, _) = GuideCtrl.HandPose(step.direction);
        var cell = gc.GetPoint(fx, fy);
        Assert.Equal(new Vector2(cell.X, cell.Y) + offset, new Vector2(hand.LocalPosition.X, hand.LocalPosition.Y));

        var piece = gc.Element_Arr[fx][fy]!;
        Assert.True(gc.CanSwapMatch(piece, tx, ty), $"level {level}: the shown swap ({fx},{fy}) {direction} makes no match");
        // The pieces of the dragged piece's colour under the holes, other than the one it swaps with, line up with it.
        var lined = new List<Element> { piece };
        foreach (var p in step.showPoints)
            if (gc.Element_Arr[(int)p.X][(int)p.Y] is { m_kind: 0 } e && e != piece && (e.m_row, e.m_col) != (tx, ty) && e.m_type == piece.m_type)
                lined.Add(e);
        int moves = gc.m_moveNum, ends = play.TurnEnds;
        // A tap on the piece the hand sits on is not the move: the step stays up and nothing is spent.
        play.H.Tap(play.CanvasOf(fx, fy));
        play.H.StepSeconds(0.3f);
        Assert.True(gc.GuideSwitch && hand.ActiveSelf && gc.IsGruideTouch(fx, fy), $"level {level}: a tap on ({fx},{fy}) closed the swap step");
        Assert.Equal(moves, gc.m_moveNum);
        int specialsBefore = Propellers(gc);

        play.H.Drag(play.CanvasOf(fx, fy), play.CanvasOf(tx, ty), steps: 3);
        Assert.True(play.H.StepUntil(() => play.TurnEnds > ends || gc.m_levelDone, 60 * 30), $"level {level}: the shown swap never ended its turn");
        Assert.Equal(moves - 1, gc.m_moveNum);
        Assert.All(lined, e => Assert.True(e.IsDestroyed || e.m_removing, $"level {level}: the piece lined up at ({e.m_row},{e.m_col}) stayed"));
        if (step.guideText.Contains("three")) Assert.True(lined.Count >= 3);
        if (step.guideText.Contains("square"))
        {
            Assert.Equal(4, lined.Count);
            Assert.True(Propellers(gc) > specialsBefore, $"level {level}: the square built no propeller");
        }
    }

    // The text frame lies inside the screen and covers none of the cells the step shows or lets the player touch,
    // nor the control it points at; and where the board leaves room for the frame above or below it, the frame
    // covers no cell of the board at all.
    private static void FrameLeavesTheStepInSight(Play play, GuideStep step, int level, int s, Node? control)
    {
        var gc = play.Gc;
        var fit = play.H.Fit;
        play.H.StepSeconds(0.35f);
        var frameNode = play.Guide.m_kuangBg!;
        Assert.True(frameNode.ActiveSelf);
        var frame = LayoutCheck.ScreenBounds(frameNode, frameNode.LocalRect, fit);
        string at = $"level {level} step {s}: the text frame {frame}";
        Assert.True(frame.X >= -1 && frame.Y >= -1 && frame.XMax <= fit.ScreenWidth + 1 && frame.YMax <= fit.ScreenHeight + 1,
            $"{at} is not inside the {fit.ScreenWidth}x{fit.ScreenHeight} screen");
        RectF Cell(int x, int y)
        {
            var c = gc.GetPoint(x, y);
            return LayoutCheck.ScreenBounds(gc.m_elementRoot!, RectF.FromCenter(new Vector2(c.X, c.Y), new Vector2(BoardGeometry.CellSize)), fit);
        }
        foreach (var p in step.showPoints.Concat(step.swapPoints))
            Assert.False(Overlap(frame, Cell((int)p.X, (int)p.Y)), $"{at} covers the shown cell ({p.X},{p.Y})");
        if (control != null)
            Assert.False(Overlap(frame, LayoutCheck.ScreenBounds(control, control.LocalRect, fit)), $"{at} covers the control to tap");
        if (step.showPoints.Count == 0 && step.swapPoints.Count == 0) return;

        var open = new List<(int X, int Y, RectF Rect)>();
        var map = gc.LoadedMap!;
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (map.boradData![MapLayout.CellIndex(gc.Row_InMap, gc.Col_InMap, x, y)] >= 0) open.Add((x, y, Cell(x, y)));
        float top = open.Min(c => c.Rect.Y), bottom = open.Max(c => c.Rect.YMax);
        if (top < frame.Height && fit.ScreenHeight - bottom < frame.Height) return;
        foreach (var (x, y, rect) in open)
            Assert.False(Overlap(frame, rect), $"{at} covers the board's cell ({x},{y}) though the board leaves it room");
    }

    // Touching edges do not count: a frame may sit right against a cell.
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;

    private static int Propellers(GameControl gc)
    {
        int n = 0;
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (gc.Element_Arr[x][y] is { m_specialType: SpecialType.Fly_Clear }) n++;
        return n;
    }

    // Level 1's goal step: the arrow points at the first goal, whose colour and count the text names.
    private static void PointAtGoal(Play play, GuideStep step)
    {
        var gc = play.Gc;
        var goal = gc.LoadedMap!.targets[0];
        Assert.Contains($"{goal.num} {ColourNames[goal.type]}", step.guideText);
        Assert.False(gc.GuideSwitch);
        Assert.True(play.Guide.m_jiantouObj!.ActiveSelf);
        Assert.True(step.isShowTap);
        play.H.Tap(new Vector2(0, 560));
        play.H.Step();
    }

    // A booster step: the free booster's button is the one thing to tap; it shows the cell to use it on.
    private static void TapFreeBooster(Play play, int tool)
    {
        var gc = play.Gc;
        var button = gc.ToolButton(tool)!;
        Assert.True(gc.m_toolFree[tool]);
        play.H.Tap(button.LocalToWorld(Vector2.Zero));
        Assert.True(gc.ToolSwitch);
    }

    // The aimed booster fired through the shown cell (the dice through its panel's shuffle button): it is free,
    // and it does what the text says.
    private static void FireBoosterWhereShown(Play play, int tool, GuideStep step, int level)
    {
        var gc = play.Gc;
        var type = ToolRules.TypeOf(tool);
        int owned = SaveDataManager.Instance.GetBooster(type).num;
        var before = Pieces(gc);
        var jammed = new HashSet<(int, int)>();
        foreach (var p in step.showPoints)
            if (gc.Jam_Arr[(int)p.X][(int)p.Y]) jammed.Add(((int)p.X, (int)p.Y));
        if (tool == ToolRules.Dice)
        {
            var shuffle = gc.m_toolPanel!.GetComponent<ToolPanel>()!.m_shuffleBtn!.Node;
            FrameLeavesTheStepInSight(play, step, level, 1, shuffle);
            Assert.True(gc.IsGruideTouch(0, 0));
            play.H.Tap(shuffle.LocalToWorld(Vector2.Zero));
        }
        else
        {
            Assert.NotEmpty(step.swapPoints);
            foreach (var p in step.swapPoints) Assert.Contains(p, step.showPoints);
            Assert.Equal(step.showPoints.Count, play.Guide.m_panel!.OpenHoles);
            var (x, y) = ((int)step.swapPoints[0].X, (int)step.swapPoints[0].Y);
            Assert.True(gc.IsGruideTouch(x, y));
            play.H.Tap(play.CanvasOf(x, y));
            Assert.False(gc.GuideSwitch, $"level {level}: the tap on the shown cell ({x},{y}) did not fire the booster");
        }
        play.Settle($"level {level}'s booster");
        Assert.Equal(owned, SaveDataManager.Instance.GetBooster(type).num);

        var hit = new List<(int X, int Y)>();
        foreach (var p in step.showPoints) hit.Add(((int)p.X, (int)p.Y));
        switch (tool)
        {
            case ToolRules.Dice:
                int moved = 0;
                foreach (var (cell, piece) in before)
                    if (gc.Element_Arr[cell.X][cell.Y] != piece) moved++;
                Assert.True(moved > before.Count / 2, $"level {level}: the dice moved {moved} of {before.Count} pieces");
                break;
            default:
                // The hammer takes its cell, the glove the shown row, the cannon the shown column: the jam on a
                // cell takes the hit where there is one, else the piece goes.
                foreach (var c in hit)
                {
                    if (jammed.Contains(c)) Assert.False(gc.Jam_Arr[c.X][c.Y], $"level {level}: the jam at ({c.X},{c.Y}) was not hit");
                    else if (before.TryGetValue(c, out var piece) && piece.IsPlain)
                        Assert.True(piece.IsDestroyed || piece.m_removing, $"level {level}: the piece at ({c.X},{c.Y}) was not hit");
                }
                break;
        }
    }

    private static Dictionary<(int X, int Y), Element> Pieces(GameControl gc)
    {
        var map = new Dictionary<(int, int), Element>();
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (gc.Element_Arr[x][y] is { } p) map[(x, y)] = p;
        return map;
    }
}
