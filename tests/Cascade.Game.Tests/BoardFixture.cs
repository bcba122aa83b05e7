/*
 * Sets up a real level scene on a headless host for board tests, and offers helpers to build level
 * records and look for colour runs. The constructor prepares the services, scenes, wallet level
 * and map text, loads the scene, and only then takes the GameControl it created. RecordingRules
 * can be passed in as the board's rules to log what the board asks of them.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Save;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

/// <summary>A headless game with the level scene loaded on a given level text or record.</summary>
public sealed class BoardFixture
{
    public BoardFixture(string? levelText = null, int level = 7, int width = 540, int height = 960, int seed = 1, IPlayRules? rules = null,
        bool waitForOverlay = true)
    {
        // Exceptions are rethrown so that an error inside the game fails the test.
        Headless = new HeadlessHost(width, height, new HostOptions { Seed = seed, RethrowExceptions = true, LogToConsole = false });
        GameServices.Install(Host);
        GameScenes.Register(Host);
        SaveDataManager.Instance.GetWallet().curLevel = level;
        // Has to be set before the scene loads. The given text answers whatever is asked for; with
        // null the normal reader stays in place.
        if (levelText != null) MapDataManager.Instance.ReadText = _ => levelText;
        Host.Scenes.LoadSceneNow(GameScenes.Game);
        Control = GameControl.Instance!;
        // The rules are attached after loading but before the first step, so calls made while the
        // scene loads do not reach them.
        Control.Rules = rules;
        Headless.Step();
        // The level opens under the loading overlay, which takes taps until it has faded away.
        if (waitForOverlay) Headless.StepUntil(() => Host.Scenes.ActiveScene.Root.FindDeep("LoadingLayer") == null, maxFrames: 60);
    }

    /// <summary>
    /// Writes the record out as text, so it passes through the same map reading as a level given as
    /// text.
    /// </summary>
    public BoardFixture(MapData map, int level = 7, int width = 540, int height = 960, int seed = 1, IPlayRules? rules = null,
        bool waitForOverlay = true)
        : this(MapDataFile.Write(map), level, width, height, seed, rules, waitForOverlay) { }

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public GameControl Control { get; }

    public Element? Piece(int x, int y) => Control.Element_Arr[x][y];

    /// <summary>Canvas position of a cell's centre.</summary>
    public Vector2 CanvasOf(int x, int y)
    {
        var p = Control.GetPoint(x, y);
        return Control.m_elementRoot!.LocalToWorld(new Vector2(p.X, p.Y));
    }

    /// <summary>A level record with every list empty and every cell open unless <paramref name="cells"/> says otherwise.</summary>
    public static MapData Level(int width, int height, int[]? cells = null, int move = 20, params int[] colours)
    {
        // The ground array has one entry per cell corner rather than per cell: a 3x2 board has 6
        // cells and 4 * 3 = 12 corners.
        var map = new MapData
        {
            width = width,
            height = height,
            move = move,
            boradData = cells ?? new int[width * height],
            groundData = new int[(width + 1) * (height + 1)],
        };
        map.targets.Add(new Target(1, 10));
        if (colours.Length == 0) colours = new[] { 1, 2, 3, 4, 5 };
        foreach (var c in colours) map.creators.Add(new Creator(c, 1));
        return map;
    }

    /// <summary>True when the planned or placed colours hold a run of three or a 2x2 square of one colour.</summary>
    public static string? FindRunOrSquare(int[][] plan, int w, int h)
    {
        // Looks only towards larger x and y, because any run or square is met first at its lowest
        // corner. Returns a description of the first one found, or null when there is none.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int c = plan[x][y];
                // Values below 1 are not colours, so neighbouring empty cells never count as a
                // run.
                if (c < 1) continue;
                if (x + 2 < w && plan[x + 1][y] == c && plan[x + 2][y] == c) return $"row run at ({x},{y})";
                if (y + 2 < h && plan[x][y + 1] == c && plan[x][y + 2] == c) return $"column run at ({x},{y})";
                if (x + 1 < w && y + 1 < h && plan[x + 1][y] == c && plan[x][y + 1] == c && plan[x + 1][y + 1] == c) return $"square at ({x},{y})";
            }
        return null;
    }
}

/// <summary>Rules that record what the board hands on.</summary>
public sealed class RecordingRules : IPlayRules
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// (-2, -2) means no answer was set, which leaves (-1, -1) free to be given as the answer for
    /// no cell.
    /// </summary>
    public (int X, int Y) Answer = (-2, -2);
    public bool LightBallHasColour = true;

    public (int X, int Y) GetElementByDirection(Element piece, SwipeDirection direction)
    {
        Calls.Add($"direction {piece.m_row},{piece.m_col} {direction}");
        if (Answer != (-2, -2)) return Answer;
        // Without a set answer the neighbour in the swipe direction is returned, or (-1, -1) when
        // that lies off the board.
        var (x, y) = SwipeRules.Step(piece.m_row, piece.m_col, direction);
        return GameControl.Instance!.InBoard(x, y) ? (x, y) : (-1, -1);
    }

    /// <summary>
    /// Only logs the request; the pieces stay where they are.
    /// </summary>
    public void SwapElement(Element piece, int x, int y) => Calls.Add($"swap {piece.m_row},{piece.m_col} -> {x},{y}");
    public bool HasElementType() { Calls.Add("has colour"); return LightBallHasColour; }
    public void InitFlyTarget() => Calls.Add("fly target");
    public void DoClear(bool fromMove) => Calls.Add($"clear {fromMove}");
    public void HideGuide(int x, int y) => Calls.Add($"hide guide {x},{y}");
    /// <summary>
    /// These two calls are counted instead of listed, so they do not appear among the entries of
    /// Calls.
    /// </summary>
    public int ToolSetUps, Ticks;
    public void InitTool() => ToolSetUps++;
    public void HintTick() => Ticks++;
}
