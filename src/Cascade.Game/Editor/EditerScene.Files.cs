using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Board;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Editor;

// The level's other settings (moves, goals, difficulty, colour weights), saving and opening level files, and
// test play. Saving and opening run only from the yes button of their question.
public sealed partial class EditerScene
{
    public const string AskLevel = "请输入关卡";
    public const string NoBoard = "未激活地图！";
    public const string NoTarget = "未设置target目标！";
    public const string NoLevelFile = "关卡不存在！";
    public const string SaveQuestion = "保存关卡 ";
    public const string OpenQuestion = "读取关卡 ";
    public const string BadLevelNumber = "关卡号无效（1-9999）：";
    public const string BrokenLevelFile = "关卡文件损坏！";
    public const string NotANumber = "不是整数：";
    public const string SaveFailed = "保存失败！";
    public const string NoOpenCell = "地图没有可放棋子的格子！";
    public const string UnsavedEdits = "\n未保存的修改将丢失！";
    public const string NewBoardQuestion = "新建地图？";
    public const string TestQuestion = "试玩关卡 ";
    public const string SavedNotice = "已保存关卡 ";
    public const string GameLeavesOut = "\n注意：游戏会去掉或修改 ";
    public const string OpenedNotice = "已读取关卡 ";

    private string LevelText => inputLevel?.Text.Trim() ?? "";

    /// <summary>The typed level number, or null after telling the user what is wrong with it.</summary>
    private int? ReadLevel()
    {
        var text = LevelText;
        if (text.Length == 0)
        {
            ShowMessage(AskLevel);
            return null;
        }
        if (EditedLevels.TryParseLevel(text, out int level)) return level;
        Host.Log.Warning($"Editor: \"{text}\" is not a level number (1 to {EditedLevels.MaxLevel}).");
        ShowMessage(BadLevelNumber + text);
        return null;
    }

    public void OnSaveEvent()
    {
        if (ReadyMap(out int level) is not MapData map) return;
        ShowMessage(SaveQuestion + N(level) + Warnings(map), OnSaveData);
    }

    public void OnOpenEvent()
    {
        if (ReadLevel() is not int level) return;
        ShowMessage(OpenQuestion + N(level) + (HasUnsavedEdits ? UnsavedEdits : ""), OnOpenData);
    }

    /// <summary>
    /// The level record of the editor's state when it can be saved or played, or null after a message saying why
    /// not: no level number, no board, no goal, a number field that is not a whole number, no open cell.
    /// </summary>
    private MapData? ReadyMap(out int level)
    {
        level = 0;
        if (ReadLevel() is not int n) return null;
        if (groundArr == null)
        {
            ShowMessage(NoBoard);
            return null;
        }
        bool anyGoal = false;
        for (int i = 0; i < targetDrops.Length; i++) anyGoal |= (targetDrops[i]?.value ?? 0) > 0;
        if (!anyGoal)
        {
            ShowMessage(NoTarget);
            return null;
        }
        var map = BuildMapData();
        if (map == null) return null;
        if (Array.IndexOf(map.boradData!, 0) < 0)
        {
            Host.Log.Warning($"Editor: level {n} has no open cell; nothing was saved or played.");
            ShowMessage(NoOpenCell);
            return null;
        }
        level = n;
        return map;
    }

    /// <summary>What the game would leave out or mend when it loads <paramref name="map"/>, as a line for a question; empty when nothing.</summary>
    private string Warnings(MapData map)
    {
        var problems = PlayProblems(map);
        if (problems.Count == 0) return "";
        foreach (var p in problems) Host.Log.Warning($"Editor: {p}.");
        const int shown = 3;
        return GameLeavesOut + N(problems.Count) + " 项：" + string.Join("; ", problems.Take(shown)) + (problems.Count > shown ? " …" : "");
    }

    /// <summary>Writes the editor's state as the level file "map" + N + ".txt"; a refused save writes nothing.</summary>
    public void OnSaveData()
    {
        if (ReadyMap(out int level) is not MapData map) return;
        GlobalData.level = level;
        try
        {
            var path = EditedLevels.Write(Host.Data, level, map);
            Host.Log.Info($"Editor: level {level} saved to {path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Host.Log.Error($"Editor: level {level} could not be saved: {e.Message}");
            ShowMessage(SaveFailed);
            return;
        }
        MapDataManager.Instance.Forget();
        MarkClean();
        ShowStatus(SavedNotice + N(level) + " (" + EditedLevels.FileName(level) + ")");
    }

    /// <summary>The level record of the editor's state, or null (after a message) when a number field is not a whole number.</summary>
    public MapData? BuildMapData() => BuildMapData(quiet: false);

    // Quiet: a field that is not a number counts as 0 and nothing is shown (for comparing states).
    private MapData? BuildMapData(bool quiet)
    {
        if (boardArr == null || groundArr == null) return null;
        int w = mapWidth, h = mapHeight;
        if (!ReadCount(moveInput, "move", quiet, out int move)) return null;
        var map = new MapData { width = w, height = h, move = move, difficulty = dropDiff?.value ?? difficulty };
        map.boradData = new int[MapLayout.CellCount(w, h)];
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
                map.boradData[x + w * r] = boardArr[x, r];
        map.groundData = new int[MapLayout.CornerCount(w, h)];
        for (int r = 0; r <= h; r++)
            for (int c = 0; c <= w; c++)
                map.groundData[MapLayout.CornerIndex(w, c, r)] = groundArr[c, r];
        for (int i = 0; i < GoalSlots; i++)
        {
            int type = targetDrops[i]?.value ?? 0;
            if (type <= 0) continue;
            if (!ReadCount(targetInputs[i], "target " + (i + 1), quiet, out int num)) return null;
            map.targets.Add(new Target(type, num));
        }
        for (int i = 0; i < creatorInputs.Count; i++)
        {
            if (creatorInputs[i].Text.Trim().Length == 0) continue;
            if (!ReadCount(creatorInputs[i], "creator " + (i + 1), quiet, out int v)) return null;
            map.creators.Add(new Creator(i + 1, v));
        }
        for (int y = h - 1; y >= 0; y--)
            for (int x = 0; x < w; x++)
            {
                Add(map.objBoxes, boxObjArr, x, y, kind: true, type: true, level: true, specified: true);
                Add(map.objFloor, floorObjArr, x, y, kind: true, type: true, level: true, specified: true);
                Add(map.objObstacles, obstacleObjArr, x, y, kind: true, type: true, level: true, specified: true);
                Add(map.objBigObstacles, bigObstacleObjArr, x, y, kind: true, type: true, level: true, specified: true);
                Add(map.objCage, cageObjArr, x, y, kind: false, type: true, level: true, specified: true);
                Add(map.objPaoPao, paoObjArr, x, y, kind: false, type: true, level: true, specified: true);
                Add(map.objGrass, grassObjArr, x, y, kind: true, type: false, level: false, specified: false);
                Add(map.objRubber, rubberObjArr, x, y, kind: true, type: true, level: true, specified: true);
                Add(map.objIce, iceObjArr, x, y, kind: true, type: true, level: true, specified: false);
                Add(map.objTp, tpObjArr, x, y, kind: false, type: true, level: true, specified: false);
                Add(map.objSetup, setupObjArr, x, y, kind: true, type: false, level: false, specified: true);
            }
        return map;
    }

    // The fields a list does not carry are written as 0 and an empty text.
    private static void Add(List<ObjElement> list, EditorObj?[,]? grid, int x, int y, bool kind, bool type, bool level, bool specified)
    {
        var o = grid?[x, y];
        if (o == null) return;
        list.Add(new ObjElement(kind ? o.kind : 0, type ? o.type : 0, level ? o.level : 0, specified ? o.specified : "", x, y));
    }

    private bool ReadCount(InputField? input, string what, bool quiet, out int value)
    {
        var text = input?.Text.Trim() ?? "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= 0) return true;
        value = 0;
        if (quiet) return true;
        Host.Log.Warning($"Editor: {what} \"{text}\" is not a whole number; nothing was saved.");
        ShowMessage(NotANumber + what);
        return false;
    }

    /// <summary>Opens the level file of the typed number into the editor (a saved one, else the shipped level).</summary>
    public void OnOpenData()
    {
        if (ReadLevel() is not int level) return;
        GlobalData.level = level;
        var text = EditedLevels.ReadText(Host.Data, level, out var readError);
        if (readError != null) Host.Log.Warning($"Editor: {EditedLevels.FileName(level)} cannot be opened ({readError}).");
        string? source = text != null ? EditedLevels.FileName(level) : null;
        if (text == null && Host.Resources.Exists(MapDataManager.PathOf(level)))
        {
            text = Host.Resources.LoadText(MapDataManager.PathOf(level));
            source = MapDataManager.PathOf(level);
        }
        if (text == null)
        {
            ShowMessage(NoLevelFile);
            return;
        }
        // Whatever file the game plays opens: it is read as the game reads it, and only a board the grids cannot
        // hold is refused. It opens as written (the editor keeps what the game leaves out), and what the game
        // would leave out or mend is shown, as before a save.
        var map = MapDataFile.Read(text, out var error);
        var problems = new List<string>();
        var played = LevelFileValidator.Check(map, problems);
        if (map == null || played == null)
        {
            Host.Log.Warning($"Editor: level file {source} cannot be read: {error ?? problems[^1]}");
            ShowMessage(BrokenLevelFile);
            return;
        }
        // No cell list means every cell is open, as the game plays it.
        map.boradData ??= played.boradData;
        OpenMap(map);
        MarkClean();
        Host.Log.Info($"Editor: opened level {level} from {source}.");
        NoteUnplayedLists(map);
        var warnings = Warnings(map);
        if (warnings.Length > 0) ShowMessage(OpenedNotice + N(level) + warnings);
    }

    /// <summary>Replaces the whole editor state with a level record.</summary>
    public void OpenMap(MapData map)
    {
        mapWidth = map.width;
        mapHeight = map.height;
        dropMapCol?.SetValueWithoutNotify(11 - map.height);
        dropMapRow?.SetValueWithoutNotify(9 - map.width);
        difficulty = map.difficulty;
        dropDiff?.SetValueWithoutNotify(map.difficulty);
        for (int i = 0; i < creatorInputs.Count; i++) creatorInputs[i].SetTextWithoutNotify("");
        for (int i = 0; i < map.creators.Count; i++)
        {
            var c = map.creators[i];
            if (c == null) continue;
            if (c.k >= 1 && c.k <= creatorInputs.Count) creatorInputs[c.k - 1].SetTextWithoutNotify(N(c.v));
            else Host.Log.Warning($"Editor: the colour weight of {c.k} has no field and is left out.");
        }
        CreateGrids();
        RebuildGrid();
        moveInput?.SetTextWithoutNotify(N(map.move));
        for (int i = 0; i < GoalSlots; i++)
        {
            bool has = i < map.targets.Count && map.targets[i] != null;
            targetDrops[i]?.SetValueWithoutNotify(has ? map.targets[i].type : 0);
            targetInputs[i]?.SetTextWithoutNotify(has ? N(map.targets[i].num) : "0");
            if (has && targetDrops[i] != null && targetDrops[i]!.value != map.targets[i].type)
                Host.Log.Warning($"Editor: goal type {map.targets[i].type} has no name in the goal list.");
        }
        // A file without a whole corner list gets the ground of its closed cells, as the game draws it.
        var ground = map.groundData != null && map.groundData.Length == MapLayout.CornerCount(mapWidth, mapHeight)
            ? map.groundData
            : GroundCodes.ForOpenCells(mapWidth, mapHeight, map.boradData!);
        for (int r = 0; r <= mapHeight; r++)
            for (int c = 0; c <= mapWidth; c++)
                groundArr![c, r] = ground[MapLayout.CornerIndex(mapWidth, c, r)];
        for (int r = 0; r < mapHeight; r++)
            for (int x = 0; x < mapWidth; x++)
            {
                int v = map.boradData![x + mapWidth * r];
                if (v >= 0) continue;
                boardArr![x, r] = v;
                curBoard = v;
                SetPreview(Pick(boardSps, Math.Abs(v)));
                SetBoardCell(x, mapHeight - 1 - r, v);
            }
        mapGround?.setData(mapWidth, mapHeight, groundArr!);
        HidePreviewText();
        // Opening paints; with the delete switch left on it would paint nothing.
        SetDeleteMode(false);
        ReplayLists(map);
        SeletBorad(0);
    }

    /// <summary>
    /// Test-plays the board as it stands, saved or not, in the level scene. The play runs on a scratch copy of the
    /// player's save, and going back returns to this editor as it was.
    /// </summary>
    public void OnTestLevel()
    {
        if (ReadyMap(out int level) is not MapData map) return;
        var warnings = Warnings(map);
        if (warnings.Length == 0) StartTestPlay(level, map);
        else ShowMessage(TestQuestion + N(level) + warnings, () => StartTestPlay(level, map));
    }

    private void StartTestPlay(int level, MapData map)
    {
        // The level plays what a save would have written, read back as the game reads a file.
        var played = Copy(map, out var error);
        var kept = Copy(map, out _);
        if (played == null || kept == null)
        {
            Host.Log.Error($"Editor: level {level} cannot be test-played: {error}");
            ShowMessage(BrokenLevelFile);
            return;
        }
        var session = EditorSession.Current;
        int streak = dropStreak?.value ?? 0;
        session.returnTo = new EditorReturn(kept, LevelText, streak, _cleanState);
        session.BeginTestPlay(Host, level, played, streak);
        Host.Scenes.LoadScene(LevelFlow.LevelScreens.LevelScene);
    }

    private static MapData? Copy(MapData map, out string? error) => MapDataFile.Parse(MapDataFile.Write(map), out error);

    // Back from a test play, the editor is as it was when the play started; a level asked for at launch opens from its file.
    private void ReopenAfterTestPlay()
    {
        var session = EditorSession.Current;
        session.EndTestPlay();
        var back = session.returnTo;
        int level = session.openLevel;
        session.returnTo = null;
        session.openLevel = 0;
        if (back != null)
        {
            OpenMap(back.Map);
            inputLevel?.SetTextWithoutNotify(back.LevelText);
            dropStreak?.SetValueWithoutNotify(back.Streak);
            _cleanState = back.CleanState;
            return;
        }
        if (level <= 0 || inputLevel == null) return;
        inputLevel.SetTextWithoutNotify(N(level));
        OnOpenData();
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
