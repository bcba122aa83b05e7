using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Game.Board;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Tests.Match;

namespace Cascade.Game.Tests;

/// <summary>
/// A level scene on a small board for damage tests. The board is rows of text, top row first, separated by '/':
/// R Y B G P plain pieces, 1 to 5 specials, '.' an open cell left empty, '#' a cell the lists fill (an obstacle,
/// a piece kind), 'x' closed. Obstacles, covers, floor tiles and goals are added to the level record with the
/// helpers before the board is built. Refills draw only the given colours, so a test can keep them away from
/// what it watches.
/// </summary>
public sealed class DamageFixture
{
    private readonly MapData _map;
    private readonly int _w, _h;
    private readonly string[] _lines;

    public DamageFixture(string rows, int move = 20, int[]? colours = null)
    {
        var lines = _lines = rows.Split('/', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        _h = lines.Length;
        _w = lines[0].Length;
        var cells = new int[_w * _h];
        _map = BoardFixture.Level(_w, _h, cells, move, colours ?? new[] { 1, 2, 3, 4, 5 });
        _map.targets.Clear();
        for (int r = 0; r < _h; r++)
        {
            int y = _h - 1 - r;
            for (int x = 0; x < _w; x++)
            {
                char c = lines[r][x];
                int colour = MatchFixture.Letters.IndexOf(c) + 1;
                if (colour > 0) _map.objBoxes.Add(new ObjElement(0, colour, 0, "", x, y));
                else if (c is >= '1' and <= '5') _map.objBoxes.Add(new ObjElement(0, 6, c - '1', "", x, y));
                else if (c == '.') _map.objBoxes.Add(new ObjElement(0, 7, 2, "", x, y));
                else if (c == 'x') cells[r * _w + x] = -3;
                else if (c != '#') throw new ArgumentException($"unknown cell '{c}'");
            }
        }
    }

    // ---------------- the level record ----------------

    public DamageFixture Goal(int type, int count) { _map.targets.Add(new Target(type, count)); return this; }
    public DamageFixture Obstacle(int x, int y, int kind, int type = 0, int level = 0, string specified = "") { _map.objObstacles.Add(new ObjElement(kind, type, level, specified, x, y)); return this; }
    /// <summary>A big obstacle anchored at its top-left cell (x, y).</summary>
    public DamageFixture Big(int x, int y, int kind, int type = 0, string specified = "") { _map.objBigObstacles.Add(new ObjElement(kind, type, 0, specified, x, y)); return this; }
    /// <summary>A piece of another kind: the objBoxes kind, type and level.</summary>
    public DamageFixture Kind(int x, int y, int kind, int type = 0, int level = 0, string specified = "") { _map.objBoxes.Add(new ObjElement(kind, type, level, specified, x, y)); return this; }
    public DamageFixture Floor(int x, int y, int level) { _map.objFloor.Add(new ObjElement(0, 0, level, "", x, y)); return this; }
    public DamageFixture Carpet(int x, int y) { _map.objFloor.Add(new ObjElement(1, 0, 0, "", x, y)); return this; }
    public DamageFixture Cage(int x, int y, int level) { _map.objCage.Add(new ObjElement(0, 0, level, "", x, y)); return this; }
    public DamageFixture Jam(int x, int y) { _map.objRubber.Add(new ObjElement(0, 0, 0, "", x, y)); return this; }
    public DamageFixture Roof(int x, int y) { _map.objRubber.Add(new ObjElement(2, 0, 0, "", x, y)); return this; }
    /// <summary>A missile anchored at (x, y): its colour, direction (1 to 4) and count; its nose cell must be free of pieces too.</summary>
    public DamageFixture Missile(int x, int y, int colour, int direction, int count) =>
        Obstacle(x, y, 7, colour, direction, count.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A curtain window of a key hanging from cell (x, y) over w by h cells, rightwards and down.</summary>
    public DamageFixture Window(int x, int y, int key, string colourWord, int count, int w = 1, int h = 1)
    {
        for (int dx = 0; dx < w; dx++)
            for (int dy = 0; dy < h; dy++)
                _map.objRubber.Add(new ObjElement(1, 0, key, dx == 0 && dy == 0 ? $"{colourWord}:{count}:{w}:{h}" : "", x + dx, y - dy));
        return this;
    }
    /// <summary>An exit cell where chicks and monsters leave the board.</summary>
    public DamageFixture Exit(int x, int y) { _map.objTp.Add(new ObjElement(0, 2, 0, "", x, y)); return this; }

    // ---------------- the scene ----------------

    private BoardFixture? _scene;

    /// <summary>Builds the scene; later calls return the same one.</summary>
    public DamageFixture Build(int seed = 1)
    {
        if (_scene != null) return this;
        if (_map.targets.Count == 0) _map.targets.Add(new Target(1, 99));
        _scene = new BoardFixture(_map, seed: seed);
        MatchFixture.PlaceAsWritten(_scene.Control, _lines);
        _scene.Control.Rules = _scene.Control;
        _scene.Control.TurnEnded += () => TurnEnds++;
        return this;
    }

    public BoardFixture Scene => Build()._scene!;
    public GameControl Control => Scene.Control;
    public HeadlessHost Headless => Scene.Headless;
    public GameHost Host => Scene.Host;
    public int TurnEnds { get; private set; }
    public Element? Piece(int x, int y) => Control.Element_Arr[x][y];
    public Element PieceAt(int x, int y) => Control.Element_Arr[x][y] ?? throw new InvalidOperationException($"no piece at ({x}, {y})");
    public Obstacle? ObstacleAt(int x, int y) => Control.Obstacle_Arr[x][y];
    public T At<T>(int x, int y) where T : Obstacle => (T)(Control.Obstacle_Arr[x][y] ?? throw new InvalidOperationException($"no obstacle at ({x}, {y})"));

    /// <summary>What a goal of <paramref name="type"/> still needs.</summary>
    public int Needs(int type)
    {
        var gc = Control;
        for (int i = 0; i < gc.m_targetNum; i++) if (gc.m_collectTargets[i].type == type) return gc.m_targetCounts[i];
        throw new InvalidOperationException($"no goal of type {type}");
    }

    /// <summary>Marks the pieces of the cells as a matched run and runs one clearing pass, as a swap's follow-up does.</summary>
    public void Match(params (int X, int Y)[] cells)
    {
        foreach (var (x, y) in cells) PieceAt(x, y).m_matching = true;
        Control.MatchObstacle();
        Control.m_comboCount = 1;
        Control.DoClear(true);
    }

    /// <summary>Marks the special at (x, y) to fire and runs the clearing passes for <paramref name="seconds"/>.</summary>
    public void Fire(int x, int y, float seconds = 0.12f)
    {
        PieceAt(x, y).m_matching = true;
        Control.m_comboCount = 1;
        Control.DoClear(true);
        Headless.StepSeconds(seconds);
    }

    /// <summary>Plays frames until a turn has ended (after <paramref name="since"/> ends, else from now) and the board is still.</summary>
    public void Settle(int? since = null, float maxSeconds = 30f)
    {
        int ends = since ?? TurnEnds;
        Assert.True(Headless.StepUntil(() => TurnEnds > ends, (int)(maxSeconds * 60)), "the turn never ended");
        Headless.StepSeconds(FallPlan.BounceTime + 0.05f);
    }

    /// <summary>A cell still marked for a hit, an obstacle, cage or floor tile still flagged, or null.</summary>
    public string? StaleMark() => StaleMark(Control);

    public static string? StaleMark(GameControl gc)
    {
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
            {
                if (gc.HitState_Arr[x][y] != GameControl._Available_) return $"cell ({x},{y}) still marked";
                if (gc.Obstacle_Arr[x][y] is { m_matching: true }) return $"obstacle at ({x},{y}) still flagged";
                if (gc.CageAt(x, y) is { m_matching: true }) return $"cage at ({x},{y}) still flagged";
                if (gc.FloorAt(x, y) is { m_matching: true }) return $"floor at ({x},{y}) still flagged";
                if (gc.Element_Arr[x][y] is { m_matching: true }) return $"piece at ({x},{y}) still marked";
            }
        return null;
    }
}
