/*
 * Runs the StartLevelBoosters routine, which places picked boosters, a video booster and
 * win-streak gifts as special pieces when a level starts. Each test that runs it builds a fixture,
 * then sets what is owed in GlobalData and the save data, starts the routine and steps the host to
 * chosen moments. It then looks at the specials on the board, the stock, the input lock and
 * bringCount, the number of placements still owed. One theory covers InitBoxList and GetBoxByList,
 * which supply the pieces that may be turned.
 */
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Game.Board;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.LevelStart;
using Cascade.Game.Tests.Match;

namespace Cascade.Game.Tests;

public class LevelStartPlacementTests
{
    private static WalletData Wallet => SaveDataManager.Instance.GetWallet();

    /// <summary>
    /// A pick needs both its flag and a booster in stock, since placing it spends one. Slots count
    /// from 0 and the reward types from 1, hence the shift.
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
    /// The first index is x and is bounded by Row_InMap, the second is y and is bounded by
    /// Col_InMap. Empty cells are skipped.
    /// </summary>
    private static int Count(GameControl gc, SpecialType type)
    {
        int n = 0;
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (gc.Element_Arr[x][y] is { } p && p.m_specialType == type) n++;
        return n;
    }

    private static int Specials(GameControl gc) => Count(gc, SpecialType.Row_Clear) + Count(gc, SpecialType.Col_Clear)
        + Count(gc, SpecialType.Area_Clear) + Count(gc, SpecialType.Color_Clear) + Count(gc, SpecialType.Fly_Clear);

    private static int Booster(int slot) => slot switch { 0 => Wallet.tool_bring_1!.num, 1 => Wallet.tool_bring_2!.num, _ => Wallet.tool_bring_3!.num };

    // The three picks go 0.15 s apart after a 0.3 s wait, each piece turning 0.35 s after its effect starts; input
    // is off from the start until 0.2 s after the last pick. Each placed piece counts for its colour's goal.
    [Fact]
    public void The_picks_are_placed_rocket_tnt_light_ball_on_their_timings_and_spent_as_they_go()
    {
        // Goals of 99 are far beyond what three placements can count, so none reaches zero and the
        // sum at the end stays exact.
        var f = new LevelEndFixture(LevelEndFixture.NoMatchRows(6, 6), level: 9, goals: new[] { (1, 99), (2, 99), (3, 99), (4, 99) });
        var gc = f.Control;
        Pick(0, 1, 2);
        // Taken before the routine starts, because a placed piece has to be matched with the
        // colour it had as a plain piece.
        var colours = new int[6, 6];
        for (int x = 0; x < 6; x++)
            for (int y = 0; y < 6; y++) colours[x, y] = gc.Element_Arr[x][y]!.m_type;

        gc.StartRoutine(gc.StartLevelBoosters());
        // Effects start at 0.30, 0.45 and 0.60 s, so the pieces turn at 0.65, 0.80 and 0.95 s, and
        // input returns at 0.60 + 0.20 = 0.80 s. Each turn is sampled 0.03 s before and after, so
        // input is already back while the light ball is still to come.
        var checks = new (float At, int Rockets, int Tnts, int Balls, bool Touch)[]
        {
            (0.62f, 0, 0, 0, false),
            (0.68f, 1, 0, 0, false),
            (0.77f, 1, 0, 0, false),
            (0.83f, 1, 1, 0, true),
            (0.92f, 1, 1, 0, true),
            (0.98f, 1, 1, 1, true),
        };
        int frames = 0;
        foreach (var c in checks)
        {
            // Frames are worked out from the start of the routine, not from the previous check, so
            // rounding does not add up: 0.62 s is frame 37 and 0.68 s is frame 41.
            int due = (int)MathF.Round(c.At * 60f);
            f.Headless.Step(due - frames);
            frames = due;
            Assert.True((c.Rockets, c.Tnts, c.Balls, c.Touch) ==
                (Count(gc, SpecialType.Row_Clear), Count(gc, SpecialType.Area_Clear), Count(gc, SpecialType.Color_Clear), gc.m_touchEnble),
                $"at {c.At} s: {Count(gc, SpecialType.Row_Clear)} {Count(gc, SpecialType.Area_Clear)} {Count(gc, SpecialType.Color_Clear)} {gc.m_touchEnble}");
        }
        Assert.Equal(new[] { false, false, false }, GlobalData.selectedBoosters);
        Assert.Equal((0, 0, 0), (Booster(0), Booster(1), Booster(2)));
        Assert.Equal(0, gc.bringCount);

        int counted = 0;
        for (int x = 0; x < 6; x++)
            for (int y = 0; y < 6; y++)
                if (gc.Element_Arr[x][y]!.IsSpecial && colours[x, y] <= 4) counted++;
        // The goals begin at 4 * 99 = 396, and each special that stands where a colour from 1 to 4
        // was takes one off.
        Assert.Equal(4 * 99 - counted, gc.m_targetCounts.Take(4).Sum());
    }

    // Three picks, a video and a streak of 3 owe 8 placements: they need more than 8 free plain pieces, else
    // nothing is placed or spent and the count stays for a later still board.
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void A_board_with_too_few_free_pieces_places_nothing_and_keeps_everything(int free, bool placed)
    {
        var f = new MatchFixture(LevelEndFixture.NoMatchRows(4, 4), level: 9);
        var gc = f.Control;
        // Jam covers the board from the top row down. With 9 free it takes seven cells and leaves
        // (3, 2) open above the two bottom rows; with 8 free it takes both upper rows whole.
        for (int i = 0; i < 16 - free; i++) gc.Jam_Arr[i % 4][3 - i / 4] = true;
        Pick(0, 1, 2);
        GlobalData.videoBoosterPending = true;
        SaveDataManager.Instance.GetSingleData().winCount = 3;

        gc.StartRoutine(gc.StartLevelBoosters());
        f.Headless.StepSeconds(0.55f);
        // At 0.55 s a start that places nothing has already given input back, while one that
        // places is still holding it.
        Assert.Equal(!placed, gc.m_touchEnble);
        if (placed) f.Headless.StepSeconds(6f);
        Assert.Equal(placed ? 8 : 0, Specials(gc));
        Assert.Equal(placed ? 0 : 8, gc.bringCount);
        Assert.Equal(!placed, GlobalData.videoBoosterPending);
        Assert.All(GlobalData.selectedBoosters, s => Assert.Equal(!placed, s));
        Assert.Equal(placed ? 0 : 1, Booster(2));
        for (int x = 0; x < 4; x++)
            for (int y = 0; y < 4; y++)
                if (gc.Jam_Arr[x][y]) Assert.False(gc.Element_Arr[x][y]!.IsSpecial, $"a special under jam at ({x}, {y})");
    }

    [Fact]
    public void A_start_that_owes_nothing_leaves_the_board_to_the_player_at_once()
    {
        var f = new MatchFixture(LevelEndFixture.NoMatchRows(4, 4), level: 9);
        var gc = f.Control;
        // A win count of 4 owes no gift, unlike the 3 used in the other tests, so the routine ends
        // within its first step.
        SaveDataManager.Instance.GetSingleData().winCount = 4;
        var routine = gc.StartRoutine(gc.StartLevelBoosters());
        f.Headless.Step();
        Assert.True(gc.m_touchEnble);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, Specials(gc));
    }

    /// <summary>
    /// Each action spoils the same cell, (1, 0), for a different reason, so one expected list
    /// serves all of them.
    /// </summary>
    public static TheoryData<string, Action<GameControl>> Blocked => new()
    {
        { "jam", gc => gc.Jam_Arr[1][0] = true },
        { "roof", gc => gc.Roof_Arr[1][0] = true },
        { "curtain window", gc => gc.Window_Arr[1][0] = 3 },
        { "special", gc => gc.Element_Arr[1][0]!.SetSpecial(SpecialType.Row_Clear) },
        { "other piece kind", gc => gc.Element_Arr[1][0]!.m_kind = (int)ElementKind.bird },
        { "empty cell", gc => gc.Element_Arr[1][0] = null },
    };

    [Theory]
    [MemberData(nameof(Blocked))]
    public void Candidates_are_the_free_plain_pieces_row_by_row_from_the_bottom(string what, Action<GameControl> block)
    {
        var f = new MatchFixture("RGB / GBR");
        var gc = f.Control;
        block(gc);
        gc.InitBoxList();
        // m_row is x and m_col is y, so x runs fastest: the bottom row without (1, 0), then the
        // whole row above it.
        var cells = gc.BoxList.Select(p => (p.m_row, p.m_col)).ToArray();
        Assert.True(new[] { (0, 0), (2, 0), (0, 1), (1, 1), (2, 1) }.SequenceEqual(cells), $"{what}: {string.Join(" ", cells)}");

        // Draws until the list gives null. Add returns false for a piece handed out twice, and all
        // five must come out.
        var taken = new HashSet<Element>();
        while (gc.GetBoxByList() is { } p) Assert.True(taken.Add(p));
        Assert.Equal(5, taken.Count);
    }

    [Fact]
    public void A_streak_of_3_flies_a_rocket_a_propeller_a_tnt_and_a_light_ball_from_its_panel_one_by_one()
    {
        var f = new MatchFixture(LevelEndFixture.NoMatchRows(6, 6), level: 9);
        var gc = f.Control;
        SaveDataManager.Instance.GetSingleData().winCount = 3;
        // Opened before the routine starts, to check that the panel is slipped in below a pop-up
        // already there.
        var popup = GlobalData.uiRoot!.CreateChild("OpenPopup");
        gc.StartRoutine(gc.StartLevelBoosters());

        f.Headless.StepSeconds(1.2f);
        var panel = gc.this_tool!;
        Assert.Equal("win_lv_3", panel.Name);
        Assert.Same(GlobalData.uiRoot, panel.Parent);
        Assert.True(panel.SiblingIndex < popup.SiblingIndex, "the panel covers an open pop-up");
        Assert.Equal(GameControl.GiftPanelScale, panel.LocalScale.X, 3);
        var icons = panel.GetChild(0)!.Find(LevelStartTemplates.ToolsName)!;
        Assert.Equal(4, icons.ChildCount);

        // Icon j lands 0.7 s after its jump, the jumps 0.1 s apart, starting 2.12 s in.
        f.Headless.StepSeconds(2.86f - 1.2f);
        // The first icon lands at 2.12 + 0.7 = 2.82 s and the second at 2.92 s, so at 2.86 s the
        // rocket stands alone.
        Assert.Equal((1, 0), (Count(gc, SpecialType.Row_Clear), Specials(gc) - 1));
        Assert.False(icons.GetChild(0)!.ActiveSelf);
        // Now at 3.16 s, just past the last landing at 2.12 + 0.3 + 0.7 = 3.12 s.
        f.Headless.StepSeconds(0.3f);
        Assert.Equal(new[] { 1, 1, 1, 1 }, new[] { Count(gc, SpecialType.Row_Clear), Count(gc, SpecialType.Fly_Clear),
            Count(gc, SpecialType.Area_Clear), Count(gc, SpecialType.Color_Clear) });
        Assert.False(gc.m_touchEnble);

        f.Headless.StepSeconds(1.5f);
        Assert.True(panel.IsDestroyed);
        Assert.Null(gc.this_tool);
        Assert.True(gc.m_touchEnble);
        Assert.Equal(3, SaveDataManager.Instance.GetSingleData().winCount);
    }

    [Fact]
    public void The_video_booster_is_the_one_its_rolling_icon_stops_on_and_costs_nothing()
    {
        var f = new MatchFixture(LevelEndFixture.NoMatchRows(6, 6), level: 9, seed: 5);
        var gc = f.Control;
        GlobalData.videoBoosterPending = true;
        gc.StartRoutine(gc.StartLevelBoosters());
        // Late enough for the icon to have stopped, early enough for the card to be still on
        // screen to read it from.
        f.Headless.StepSeconds(1.65f);
        var card = GlobalData.uiRoot!.FindDeep("adsBg")!;
        var icon = card.GetComponentInChildren<ToolIcon>()!;
        var landed = LevelStartTemplates.RollPictures[icon.ShownIndex];
        // The expected type follows from the picture shown, so the test does not depend on which
        // booster the seed picks.
        var expected = landed == Art.BoosterArt.PreRocket ? SpecialType.Row_Clear
            : landed == Art.BoosterArt.PreTnt ? SpecialType.Area_Clear : SpecialType.Color_Clear;

        f.Headless.StepSeconds(1.5f);
        Assert.True(card.IsDestroyed);
        Assert.Equal(1, Specials(gc));
        Assert.Equal(1, Count(gc, expected));
        Assert.False(GlobalData.videoBoosterPending);
        Assert.Equal((0, 0, 0), (Booster(0), Booster(1), Booster(2)));
    }

    [Fact]
    public void Placements_held_back_by_a_crowded_start_follow_at_the_first_still_board_where_they_fit()
    {
        var f = new MatchFixture("GBGBY / BGBYG / RRBRY", level: 9);
        var gc = f.Control;
        // Jam leaves only (2, 0) and (3, 0) free: two pieces for three placements, so all three
        // are held back.
        for (int x = 0; x < 5; x++) gc.Jam_Arr[x][2] = gc.Jam_Arr[x][1] = true;
        gc.Jam_Arr[0][0] = gc.Jam_Arr[1][0] = gc.Jam_Arr[4][0] = true;
        Pick(0, 1, 2);
        gc.StartRoutine(gc.StartLevelBoosters());
        f.Headless.StepSeconds(0.6f);
        Assert.Equal((0, 3), (Specials(gc), gc.bringCount));

        for (int x = 0; x < 5; x++) gc.Jam_Arr[x][2] = gc.Jam_Arr[x][1] = gc.Jam_Arr[x][0] = false;
        int ends = f.TurnEnds;
        // Swaps blue and red in the bottom row, RRBRY to RRRBY, and the three reds give a turn
        // that ends in a still board.
        gc.Swipe(f.Piece(2, 0), SwipeDirection.Right);
        Assert.True(f.Headless.StepUntil(() => Specials(gc) == 3, 60 * 10));
        // The held placements come before the turn is counted as ended, so the count has not moved
        // yet.
        Assert.Equal(ends, f.TurnEnds);
        Assert.Equal(0, gc.bringCount);
        Assert.All(GlobalData.selectedBoosters, s => Assert.False(s));
    }
}
