/*
 * Drives the level editor through EditorFixture, which types, taps cells and presses buttons, and
 * checks what reaches the numbered level files and what comes back from them. The files are read
 * with MapDataFile and played through MapDataManager, which takes an edited file before the
 * shipped level of the same number and falls back to the shipped one if the file cannot be read.
 * Questions and refusals are messages that a test reads with LastMessage and answers with Yes or
 * No. Many tests start from PaintSample, others from an opened level.
 */
using System.Text;
using Cascade.Engine.Logging;
using Cascade.Game.Board;
using Cascade.Game.Editor;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Save;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests.Editor;

/// <summary>Goals, saving and opening level files, refusals and test play.</summary>
public class EditorFileTests
{
    private static readonly byte[] Bom = { 0xEF, 0xBB, 0xBF };

    // A 9 x 11 board with a closed cell, a box at the top-left, goals in slots 2 and 4 and two colour weights;
    // with markers, two numbered teleport markers as a file may hold them (kept by the editor, not played).
    private static void PaintSample(EditorFixture f, bool markers = true)
    {
        f.NewBoard();
        // The brush chosen last decides what a tap places: first the closed cell value -3, then a
        // box, then an obstacle.
        f.Ed.SeletBorad(-3);
        f.TapCell(8, 0);
        f.Ed.SeletObjType(1);
        // Positions in this drop-down count from 0, so position 2 is saved as type 3.
        f.Ed.dropType!.value = 2;
        f.TapCell(0, 10);
        f.Ed.SeletObjType(2);
        f.TapCell(4, 4);
        if (markers)
        {
            f.FileMarker(0);
            f.TapCell(5, 5);
            f.TapCell(6, 5);
        }
        f.Type(f.Ed.moveInput!, "31");
        f.Ed.dropDiff!.value = 2;
        // The arrays count from 0: index 1 is goal slot 2, and creatorInputs[2] is the weight of
        // colour 3.
        f.Ed.targetDrops[1]!.value = 3;
        f.Type(f.Ed.targetInputs[1]!, "12");
        f.Ed.targetDrops[3]!.value = 6;
        f.Type(f.Ed.targetInputs[3]!, "5");
        f.Type(f.Ed.creatorInputs[0], "2");
        f.Type(f.Ed.creatorInputs[2], "1");
    }

    [Fact]
    public void A_saved_level_is_the_compact_form_with_a_byte_order_mark_and_opens_and_saves_back_the_same()
    {
        var f = new EditorFixture();
        PaintSample(f);
        f.Save(12);
        Assert.Empty(f.Messages());
        Assert.Equal(EditerScene.SavedNotice + "12 (map12.txt)", f.Ed.statusText!.Text);
        Assert.Equal(12, GlobalData.level);

        var bytes = File.ReadAllBytes(f.LevelPath(12));
        Assert.EndsWith("map12.txt", f.LevelPath(12));
        Assert.Equal(Bom, bytes[..3]);
        // GetString keeps the byte order mark as the first character, so Parse has to accept it.
        var map = MapDataFile.Parse(Encoding.UTF8.GetString(bytes), out var error);
        Assert.True(map != null, error);
        Assert.Equal(MapDataFile.WriteBytes(map!), bytes[3..]);

        Assert.Equal((9, 11, 31, 2), (map!.width, map.height, map.move, map.difficulty));
        // Only filled slots are written: the empty slots 1 and 3 leave no entry.
        Assert.Equal(new[] { (3, 12), (6, 5) }, map.targets.Select(t => (t.type, t.num)));
        Assert.Equal(new[] { (1, 2), (3, 1) }, map.creators.Select(c => (c.k, c.v)));
        // There are 9 x 11 = 99 cells and 10 x 12 = 120 corners. The corner codes follow from the
        // cells and are not painted.
        Assert.Equal(99, map.boradData!.Length);
        Assert.Equal(120, map.groundData!.Length);
        Assert.Equal(-3, map.boradData[MapLayout.CellIndex(9, 11, 8, 0)]);
        Assert.Equal(GroundCodes.ForOpenCells(9, 11, map.boradData), map.groundData);
        var box = Assert.Single(map.objBoxes);
        Assert.Equal((0, 3, 0, 0, 10), (box.kind, box.type, box.level, box.x, box.y));
        Assert.Equal(new[] { (0, 1, 5, 5), (0, 2, 6, 5) }, map.objTp.Select(o => (o.type == 0 ? 0 : o.type, o.level, o.x, o.y)));
        Assert.Single(map.objObstacles);

        // Open it into a fresh editor: goals move up into slots 1 and 2; a second save writes the same bytes.
        var g = new EditorFixture(host => CopyData(f, host));
        g.Open(12);
        // The numbered markers are kept, and the opening says that the game leaves them out.
        Assert.StartsWith(EditerScene.OpenedNotice + "12" + EditerScene.GameLeavesOut + "2 ", g.LastMessage);
        g.Yes();
        // Goal slots left empty show 0, but a colour without a weight shows an empty field.
        Assert.Equal(new[] { 3, 6, 0, 0 }, g.Ed.targetDrops.Select(d => d!.value));
        Assert.Equal(new[] { "12", "5", "0", "0" }, g.Ed.targetInputs.Select(i => i!.Text));
        Assert.Equal(new[] { "2", "", "1", "", "" }, g.Ed.creatorInputs.Select(i => i.Text));
        Assert.Equal("31", g.Ed.moveInput!.Text);
        Assert.Equal(2, g.Ed.dropDiff!.value);
        Assert.NotNull(g.Ed.boardObjArr![8, 0]);
        g.Save(13);
        // Equal bytes under another number show that the level number is not part of the file.
        Assert.Equal(bytes, File.ReadAllBytes(g.LevelPath(13)));

        // Saving level 12 again replaces the file with the new state only.
        f.Ed.SeletObjType(2);
        f.Press("DeleteBtn");
        f.TapCell(4, 4);
        f.Save(12);
        Assert.Empty(MapDataFile.Parse(File.ReadAllText(f.LevelPath(12)), out _)!.objObstacles);
        Assert.False(File.Exists(f.LevelPath(12) + ".tmp"));
    }

    [Fact]
    public void A_saved_level_plays_from_its_file_as_the_game_level()
    {
        var f = new EditorFixture();
        // Painted without markers, because the game leaves those out with a warning and the last
        // check allows no such warning.
        PaintSample(f, markers: false);
        f.Save(12);
        // The level scene plays the level in the wallet, so it is set before the scene loads.
        SaveDataManager.Instance.GetWallet().curLevel = 12; // a player who reached level 12
        f.Host.Scenes.LoadSceneNow(GameScenes.Game);
        f.Headless.Step(2);
        var gc = GameControl.Instance!;
        Assert.Equal((9, 11, 31), (gc.LoadedMap!.width, gc.LoadedMap.height, gc.LoadedMap.move));
        Assert.Equal(-3, gc.Cell_Arr[8][0]);
        Assert.NotNull(gc.Element_Arr[0][10]);
        Assert.NotNull(gc.Obstacle_Arr[4][4]);
        Assert.False(f.Host.Log.Contains("cannot be played", LogLevel.Error));
        Assert.False(f.Host.Log.Contains("left out", LogLevel.Warning));
    }

    /// <summary>
    /// Copies the edited level files of one host to another, over files of the same name. The
    /// source editor must have saved before, since listing a missing folder throws.
    /// </summary>
    private static void CopyData(EditorFixture from, Engine.GameHost to)
    {
        var src = from.Host.Data.PathFor(EditedLevels.Folder);
        var dst = to.Data.PathFor(EditedLevels.Folder);
        Directory.CreateDirectory(dst);
        foreach (var file in Directory.GetFiles(src)) File.Copy(file, Path.Combine(dst, Path.GetFileName(file)), true);
    }

    /// <summary>
    /// Each action spoils one thing in a painted sample. Rows about something other than the number
    /// enter level 7 first, so that a missing number is not what gets refused. The messages count
    /// slots from 1, so targetInputs[3] is "target 4". An empty colour weight is allowed, as in the
    /// sample, but "-" is not.
    /// </summary>
    public static TheoryData<string, Action<EditorFixture>, string> Refusals => new()
    {
        { "no level number", f => f.Type(f.Ed.inputLevel!, ""), EditerScene.AskLevel },
        { "level 0", f => f.Type(f.Ed.inputLevel!, "0"), EditerScene.BadLevelNumber + "0" },
        { "a negative level", f => f.Type(f.Ed.inputLevel!, "-4"), EditerScene.BadLevelNumber + "-4" },
        { "a level past the range", f => f.Type(f.Ed.inputLevel!, "10000"), EditerScene.BadLevelNumber + "10000" },
        { "no board", f => { f.Type(f.Ed.inputLevel!, "7"); f.Ed.groundArr = null; }, EditerScene.NoBoard },
        { "no goal", f => { f.Type(f.Ed.inputLevel!, "7"); f.Ed.targetDrops[1]!.value = 0; f.Ed.targetDrops[3]!.value = 0; }, EditerScene.NoTarget },
        { "moves not a number", f => { f.Type(f.Ed.inputLevel!, "7"); f.Type(f.Ed.moveInput!, ""); }, EditerScene.NotANumber + "move" },
        { "a goal count not a number", f => { f.Type(f.Ed.inputLevel!, "7"); f.Type(f.Ed.targetInputs[3]!, "-"); }, EditerScene.NotANumber + "target 4" },
        { "a colour weight not a number", f => { f.Type(f.Ed.inputLevel!, "7"); f.Type(f.Ed.creatorInputs[2], "-"); }, EditerScene.NotANumber + "creator 3" },
        { "letters for the level", f => f.Type(f.Ed.inputLevel!, "seven"), EditerScene.BadLevelNumber + "seven" },
        { "no open cell", f => { f.Type(f.Ed.inputLevel!, "7"); CloseEveryCell(f); }, EditerScene.NoOpenCell },
    };

    private static void CloseEveryCell(EditorFixture f)
    {
        f.Ed.SeletBorad(-3);
        for (int x = 0; x < f.Ed.mapWidth; x++)
            for (int y = 0; y < f.Ed.mapHeight; y++)
                f.TapCell(x, y);
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_save_shows_why_and_writes_nothing(string what, Action<EditorFixture> spoil, string message)
    {
        var f = new EditorFixture();
        PaintSample(f);
        spoil(f);
        // The save question can come up before the refusal, so it is answered with yes until
        // another message is on top. A null LastMessage ends the loop too.
        f.Ed.OnSaveEvent();
        while (f.LastMessage?.StartsWith(EditerScene.SaveQuestion) == true) f.Yes();
        Assert.True(message == f.LastMessage, $"{what}: {f.LastMessage}");
        Assert.False(Directory.Exists(f.Host.Data.PathFor(EditedLevels.Folder)) &&
            Directory.EnumerateFiles(f.Host.Data.PathFor(EditedLevels.Folder)).Any(), what);
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_test_play_shows_why_and_starts_nothing(string what, Action<EditorFixture> spoil, string message)
    {
        var f = new EditorFixture();
        PaintSample(f);
        spoil(f);
        // No question is answered here: the refusal has to come up without one.
        f.Press("TestBtn");
        f.Headless.Step(2);
        Assert.True(message == f.LastMessage, $"{what}: {f.LastMessage}");
        Assert.Equal(GameScenes.Editor, f.Host.Scenes.ActiveScene.Name);
        Assert.False(EditorSession.IsTestPlay);
        Assert.False(File.Exists(f.Host.Data.PathFor(SaveDataManager.FileName)), what);
    }

    [Theory]
    [InlineData("new board")]
    [InlineData("open")]
    public void Unsaved_edits_are_only_thrown_away_after_a_yes(string action)
    {
        var f = new EditorFixture();
        f.Open(2);
        void Act()
        {
            if (action == "new board") f.Press("ActivateBtn");
            else
            {
                f.Type(f.Ed.inputLevel!, "4");
                f.Press("OpenBtn");
            }
        }
        // Straight after opening nothing is lost: opening again asks only the usual question.
        Act();
        // Without edits the open question ends right after the number; with edits UnsavedEdits is
        // added, which EndsWith looks for below.
        if (action == "open") Assert.Equal(EditerScene.OpenQuestion + "4", f.LastMessage);
        else Assert.Empty(f.Messages());
        while (f.Messages().Count > 0) f.No();

        // The round above may have changed the board, so level 2 is opened again as a known start.
        f.Open(2);
        f.Ed.SeletSpecailType(2);
        f.TapCell(4, 4);
        Act();
        Assert.EndsWith(EditerScene.UnsavedEdits, f.LastMessage);
        f.No();
        Assert.NotNull(f.Ed.boxObjArr![4, 4]);
        Assert.True(f.Ed.HasUnsavedEdits);
        Act();
        f.Yes();
        Assert.False(f.Ed.HasUnsavedEdits);
        // After the yes the painted special is gone. Level 4 may have a piece of its own in this
        // cell, so only type 6 is ruled out.
        Assert.True(f.Ed.boxObjArr![4, 4] == null || f.Ed.boxObjArr[4, 4]!.type != 6);
    }

    [Fact]
    public void A_save_is_confirmed_on_screen_and_a_window_off_the_board_is_warned_about_first()
    {
        var f = new EditorFixture();
        PaintSample(f);
        // Column 8 is the last of nine, so the window placed there reaches past the edge.
        // OnOkEvent takes over the typed text before the tap places it.
        f.Ed.SeletObjType(5);
        f.Ed.dropKind!.value = 1;
        f.Ed.specifiedInput!.Text = "1:5:3:3";
        f.Ed.OnOkEvent();
        f.TapCell(8, 1);

        f.Type(f.Ed.inputLevel!, "12");
        f.Press("SaveBtn");
        Assert.StartsWith(EditerScene.SaveQuestion + "12" + EditerScene.GameLeavesOut, f.LastMessage);
        Assert.Contains("reaches off the board", f.LastMessage);
        f.No();
        Assert.False(File.Exists(f.LevelPath(12)));
        Assert.False(f.Ed.statusText!.Node.ActiveSelf);

        f.Press("SaveBtn");
        f.Yes();
        Assert.True(File.Exists(f.LevelPath(12)));
        Assert.True(f.Ed.statusText.Node.ActiveSelf);
        Assert.Equal(EditerScene.SavedNotice + "12 (map12.txt)", f.Ed.statusText.Text);
        Assert.False(f.Ed.HasUnsavedEdits);

        // The test play asks the same before it starts.
        f.Press("TestBtn");
        Assert.StartsWith(EditerScene.TestQuestion + "12" + EditerScene.GameLeavesOut, f.LastMessage);
        f.No();
        f.Headless.Step(2);
        Assert.Equal(GameScenes.Editor, f.Host.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// The number becomes part of a file name, so only the digits 0 to 9, with blanks around them
    /// at most, and a value from 1 to 9999 pass. +5 is refused although int.Parse would take it,
    /// and so is a digit of another script.
    /// </summary>
    [Theory]
    [InlineData("7", true)]
    [InlineData(" 42 ", true)]
    [InlineData("9999", true)]
    [InlineData("0", false)]
    [InlineData("10000", false)]
    [InlineData("+5", false)]
    [InlineData("../7", false)]
    [InlineData("7/../../x", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("7.txt", false)]
    [InlineData("٣", false)]
    public void Only_a_level_number_picks_a_file(string text, bool accepted)
    {
        Assert.Equal(accepted, EditedLevels.TryParseLevel(text, out int level));
        if (accepted) Assert.Equal(int.Parse(text.Trim()), level);
    }

    [Fact]
    public void Opening_a_missing_or_broken_level_says_so_and_keeps_the_editor_as_it_was()
    {
        var f = new EditorFixture();
        PaintSample(f);
        f.Open(9998);
        Assert.Equal(EditerScene.NoLevelFile, f.LastMessage);
        f.No();

        Directory.CreateDirectory(Path.GetDirectoryName(f.LevelPath(3))!);
        // The text is cut off in the middle. The file does exist, so the message differs from the
        // one for a missing level.
        File.WriteAllText(f.LevelPath(3), "{\"width\":9,\"height\":");
        f.Open(3);
        Assert.Equal(EditerScene.BrokenLevelFile, f.LastMessage);
        Assert.True(f.Host.Log.Contains("map3.txt cannot be read", LogLevel.Warning));
        // Height 11, the box and the 31 moves are still those of the sample, so the failed opening
        // has cleared none of them.
        Assert.Equal(11, f.Ed.mapHeight);
        Assert.NotNull(f.Ed.boxObjArr![0, 10]);
        Assert.Equal("31", f.Ed.moveInput!.Text);
    }

    [Fact]
    public void A_hand_made_level_the_game_plays_opens_as_far_as_it_goes_and_says_what_the_game_mends()
    {
        // No cell or corner list and entries off the board: the game plays it mended, so the editor opens it.
        var f = new EditorFixture();
        var map = MapDataFile.Parse(f.Host.Resources.LoadText("maps/map2")!, out _)!;
        // Counted before the extra box is added: this is both the number of boxes that must
        // survive and the index of the bad entry in the log line.
        int boxes = map.objBoxes.Count;
        map.boradData = null;
        map.groundData = null;
        map.objBoxes.Add(new ObjElement(0, 1, 0, "", map.width + 2, 0));
        map.objCage.Add(new ObjElement(0, 1, 1, "", 1, -1));
        Directory.CreateDirectory(Path.GetDirectoryName(f.LevelPath(2))!);
        File.WriteAllText(f.LevelPath(2), MapDataFile.Write(map));
        // Parse refuses this file, so the opening below must read it in a more lenient way.
        Assert.Null(MapDataFile.Parse(File.ReadAllText(f.LevelPath(2)), out _));
        f.Open(2);

        Assert.StartsWith(EditerScene.OpenedNotice + "2" + EditerScene.GameLeavesOut, f.LastMessage);
        Assert.Contains("objBoxes", f.LastMessage);
        f.Yes();
        Assert.Empty(f.Messages());
        var opened = f.Ed.BuildMapData()!;
        // A missing cell list is read as all cells open, value 0, and the corner codes are then
        // worked out from that.
        Assert.All(opened.boradData!, v => Assert.Equal(0, v));
        Assert.Equal(GroundCodes.ForOpenCells(map.width, map.height, opened.boradData!), opened.groundData);
        Assert.Equal(boxes, opened.objBoxes.Count);
        Assert.True(f.Host.Log.Contains($"objBoxes[{boxes}] is not on the", LogLevel.Warning));
        Assert.True(f.Host.Log.Contains("objCage", LogLevel.Warning));
        // What the opening mends does not count as an edit.
        Assert.False(f.Ed.HasUnsavedEdits);
    }

    /// <summary>Every shipped level opens in the editor, saves under a new number and plays back as the same level.</summary>
    [Fact]
    public void Every_shipped_level_survives_open_save_and_load()
    {
        var f = new EditorFixture();
        int max = GameConfig.Instance.MaxLevel;
        // Adding 5000 keeps the copies away from the shipped numbers. The sum has to stay within
        // 9999, which holds for up to 4999 levels.
        for (int level = 1; level <= max; level++)
        {
            var shipped = MapDataFile.Parse(f.Host.Resources.LoadText(MapDataManager.PathOf(level))!, out _)!;
            // The copy is loaded back under 5000 + level, so the expected map gets the difficulty
            // for that number and not for its shipped one.
            MapDataManager.ApplyDifficultyByNumber(5000 + level, shipped);
            f.Open(level);
            Assert.Empty(f.Messages());
            // Shipped levels are clean: the save asks without a warning.
            Assert.Empty(EditerScene.PlayProblems(f.Ed.BuildMapData()!));
            f.Save(5000 + level);
            Assert.Empty(f.Messages());
            // Makes the manager read the file just saved instead of a map it may still hold.
            MapDataManager.Instance.Forget();
            var saved = MapDataManager.Instance.GetMapData(5000 + level);
            Assert.True(saved != null, $"level {level}");
            Assert.Equal(Describe(shipped), Describe(saved!));
        }
    }

    // What a board is built from; the editor writes lists row by row and gives cages and covers type 1, which the
    // game does not read.
    private static string Describe(MapData m)
    {
        // Entries are sorted as text, so their order in the file does not matter, while goals,
        // colours and cells are compared in order. Without keepType the type is written as 0, so a
        // cage of type 0 equals one of type 1.
        static string List(List<ObjElement> items, bool keepType) => string.Join(";", items
            .Select(o => $"{o.x},{o.y}:{o.kind}/{(keepType ? o.type : 0)}/{o.level}/{o.specified}").OrderBy(s => s, StringComparer.Ordinal));
        return string.Join("\n",
            $"{m.width}x{m.height} move {m.move} diff {m.difficulty}",
            string.Join(",", m.targets.Select(t => $"{t.type}:{t.num}")),
            string.Join(",", m.creators.Select(c => $"{c.k}:{c.v}")),
            string.Join(",", m.boradData!), string.Join(",", m.groundData!),
            List(m.objBoxes, true), List(m.objObstacles, true), List(m.objBigObstacles, true), List(m.objCage, false),
            List(m.objPaoPao, true), List(m.objFloor, true), List(m.objGrass, true), List(m.objRubber, false),
            List(m.objIce, true), List(m.objTp, true), List(m.objSetup, true));
    }

    [Fact]
    public void Broken_or_missing_configuration_files_log_a_line_and_the_editor_opens_with_the_built_in_ones()
    {
        // The callback runs during set-up, so the broken file is in place before the editor
        // starts. A broken file logs a warning, a missing one just an info line.
        var f = new EditorFixture(host =>
        {
            var path = host.Data.PathFor(EditorConfigs.ObjPath);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "{ \"box\": [1, 2");
        });
        Assert.True(f.Host.Log.Contains("obj_cofig.json cannot be read", LogLevel.Warning));
        Assert.True(f.Host.Log.Contains("no /M3Editer/target_cofig.json", LogLevel.Info));
        Assert.Equal(9, f.Ed.objConfigs!.Families.Count);
        // Position 0 stands for no goal, so a position in this list is also the goal type that
        // gets saved.
        Assert.Equal("none", f.Ed.targetDrops[0]!.options[0]);
        Assert.Equal("red", f.Ed.targetDrops[0]!.options[1]);
        Assert.Equal("box", f.Ed.familyButtons[0].Node.Find("Text")!.GetComponent<Engine.UI.Label>()!.Text);

        // A configuration of the maker's own replaces the built-in one.
        var g = new EditorFixture(host =>
        {
            var path = host.Data.PathFor(EditorConfigs.TargetPath);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "{\"names\": [\"-\", \"reds\"]}");
        });
        Assert.Equal(new[] { "-", "reds" }, g.Ed.targetDrops[2]!.options);
    }

    [Fact]
    public void Test_play_opens_the_level_scene_on_the_saved_level_and_returns_to_the_editor()
    {
        var f = new EditorFixture();
        f.Open(2);
        f.Type(f.Ed.moveInput!, "44");
        // The chosen streak reaches the player's save as winStreakOpen and a winCount of 2, so a
        // test play changes that save, curLevel included.
        f.Ed.dropStreak!.value = 2;
        f.Save(2); // the edited copy now wins over the shipped level 2
        f.Press("TestBtn");
        f.Headless.Step(2);

        Assert.Equal(GameScenes.Game, f.Host.Scenes.ActiveScene.Name);
        var gc = GameControl.Instance!;
        Assert.Equal(44, gc.LoadedMap!.move);
        Assert.Equal(2, SaveDataManager.Instance.GetWallet().curLevel);
        Assert.True(SaveDataManager.Instance.GetSingleData().winStreakOpen);
        Assert.Equal(2, SaveDataManager.Instance.GetSingleData().winCount);
        // The button back is pressed only once the loading layer has gone, for which 120 frames
        // are allowed.
        Assert.True(f.Headless.StepUntil(() => f.Host.Scenes.ActiveScene.Root.FindDeep("LoadingLayer") == null, maxFrames: 120));

        f.Press("BackToEditor");
        f.Headless.Step(2);
        Assert.Equal(GameScenes.Editor, f.Host.Scenes.ActiveScene.Name);
        // The editor scene has been loaded anew, yet it shows level 2 with the edited moves.
        Assert.Equal("2", f.Ed.inputLevel!.Text);
        Assert.Equal("44", f.Ed.moveInput!.Text);
        Assert.False(EditorSession.IsTestPlay);
        // Outside a test play the level scene has no way to the editor.
        f.Host.Scenes.LoadSceneNow(GameScenes.Game);
        f.Headless.Step();
        Assert.Null(f.Host.Scenes.ActiveScene.Root.FindDeep("BackToEditor"));
    }

    [Fact]
    public void A_broken_edited_level_falls_back_to_the_shipped_one_in_play()
    {
        var f = new EditorFixture();
        Directory.CreateDirectory(Path.GetDirectoryName(f.LevelPath(4))!);
        File.WriteAllText(f.LevelPath(4), "not json");
        var shipped = MapDataFile.Parse(f.Host.Resources.LoadText("maps/map4")!, out _)!;
        var played = MapDataManager.Instance.GetMapData(4)!;
        // The moves stand for the whole map here, and the warning shows that the edited file was
        // tried first.
        Assert.Equal(shipped.move, played.move);
        Assert.True(f.Host.Log.Contains("map4.txt cannot be read", LogLevel.Warning));
    }
}
