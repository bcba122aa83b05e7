using Cascade.Engine.Hosting;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Save;
using Cascade.Game.Scenes;

namespace Cascade.Bench;

/// <summary>The level scene on a full, open 9x9 board of five colours, headless and without drawing.</summary>
public sealed class MatchBenchScene
{
    public MatchBenchScene(int seed = 7, int moves = 1_000_000)
    {
        Headless = new HeadlessHost();
        var host = Headless.Host;
        host.DrawsFrames = false;
        GameServices.Install(host);
        GameScenes.Register(host);
        SaveDataManager.Instance.GetWallet().curLevel = 7;
        var map = new MapData { width = 9, height = 9, move = moves, boradData = new int[81], groundData = new int[100] };
        // A goal no run of turns meets, so the level plays on.
        map.targets.Add(new Target(1, 1_000_000_000));
        for (int c = 1; c <= 5; c++) map.creators.Add(new Creator(c, 1));
        string text = MapDataFile.Write(map);
        MapDataManager.Instance.ReadText = _ => text;
        host.Scenes.LoadSceneNow(GameScenes.Game);
        Control = GameControl.Instance!;
        Control.Rules = Control;
        Control.TurnEnded += () => TurnEnds++;
        Headless.Step();
        Random = new Random(seed);
    }

    public HeadlessHost Headless { get; }
    public GameControl Control { get; }
    public Random Random { get; }
    public int TurnEnds { get; private set; }

    private readonly List<(Element, SwipeDirection)> _legal = new(64);
    private static readonly SwipeDirection[] Directions = { SwipeDirection.Left, SwipeDirection.Down, SwipeDirection.Right, SwipeDirection.Up };

    // The game's own shuffle comes with the legal-move search; until then a stuck board is recoloured here.
    private void Recolour()
    {
        var gc = Control;
        for (int attempt = 0; attempt < 1000; attempt++)
        {
            for (int x = 0; x < gc.Row_InMap; x++)
                for (int y = 0; y < gc.Col_InMap; y++)
                    if (gc.Element_Arr[x][y] is { m_kind: 0 } p) p.ChangeType(Random.Next(1, 6));
            if (!gc.MatchAll(false) && PickSwap(out _, out _)) return;
        }
    }

    /// <summary>
    /// A random swap that makes a match or moves a special, or false when there is none. Random cells are probed first (a board has a
    /// handful of such swaps among some 300), so picking costs little next to the turn it starts.
    /// </summary>
    public bool PickSwap(out Element piece, out SwipeDirection direction)
    {
        var gc = Control;
        int w = gc.Row_InMap, h = gc.Col_InMap;
        for (int probe = 0; probe < 400; probe++)
        {
            int x = Random.Next(w), y = Random.Next(h);
            var d = Directions[Random.Next(4)];
            if (IsLegal(x, y, d, out piece)) { direction = d; return true; }
        }
        _legal.Clear();
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                foreach (var d in Directions)
                    if (IsLegal(x, y, d, out var p)) _legal.Add((p, d));
        piece = null!;
        direction = SwipeDirection.None;
        if (_legal.Count == 0) return false;
        (piece, direction) = _legal[Random.Next(_legal.Count)];
        return true;
    }

    private bool IsLegal(int x, int y, SwipeDirection d, out Element piece)
    {
        var gc = Control;
        piece = gc.Element_Arr[x][y]!;
        if (piece == null || piece.m_falling) return false;
        var (tx, ty) = gc.GetElementByDirection(piece, d);
        if (tx < 0) return false;
        // Cheap first look: a match needs a piece of the mover's colour next to where it lands (or of the
        // partner's colour next to the cell it leaves).
        var partner = gc.Element_Arr[tx][ty];
        if (piece.IsSpecial || partner is { IsSpecial: true }) return gc.MatchSpical(piece, partner, false);
        if (!NextTo(tx, ty, x, y, piece.m_type) && (partner == null || !NextTo(x, y, tx, ty, partner.m_type))) return false;
        return gc.CanSwapMatch(piece, tx, ty);
    }

    private bool NextTo(int cx, int cy, int exceptX, int exceptY, int colour)
    {
        var e = Control.Element_Arr;
        int w = Control.Row_InMap, h = Control.Col_InMap;
        for (int i = 0; i < 4; i++)
        {
            int nx = cx + (i == 0 ? 1 : i == 1 ? -1 : 0), ny = cy + (i == 2 ? 1 : i == 3 ? -1 : 0);
            if (nx < 0 || ny < 0 || nx >= w || ny >= h || (nx == exceptX && ny == exceptY)) continue;
            if (e[nx][ny] is { } p && p.m_type == colour) return true;
        }
        return false;
    }

    /// <summary>Plays one swap and every frame until its turn has ended; answers the game time it took.</summary>
    public float PlayTurn()
    {
        if (!PickSwap(out var piece, out var d))
        {
            Recolour();
            if (!PickSwap(out piece, out d)) throw new InvalidOperationException("no legal swap after recolouring");
        }
        var clock = Headless.Host.Clock;
        float start = clock.Time;
        int ends = TurnEnds;
        Control.Swipe(piece, d);
        int guard = 0;
        while (TurnEnds == ends && guard++ < 60 * 120) Headless.Host.RunFrame(HeadlessHost.FrameTime);
        if (TurnEnds == ends) throw new InvalidOperationException("the turn did not end");
        return clock.Time - start;
    }
}
