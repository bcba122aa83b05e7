using Cascade.Engine.Hosting;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Save;
using Cascade.Game.Scenes;

namespace Cascade.Bench;

/// <summary>The level scene, headless, on a full open 9 x 11 board whose pieces the benchmark sets.</summary>
public sealed class HintBoard
{
    public const int W = 9, H = 11;

    public HintBoard(bool draws = true)
    {
        Headless = new HeadlessHost();
        var host = Headless.Host;
        host.DrawsFrames = draws;
        GameServices.Install(host);
        GameScenes.Register(host);
        SaveDataManager.Instance.GetWallet().curLevel = 7;
        var map = new MapData { width = W, height = H, move = 1_000_000, boradData = new int[W * H], groundData = new int[(W + 1) * (H + 1)] };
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
    }

    public HeadlessHost Headless { get; }
    public GameControl Control { get; }
    public int TurnEnds { get; private set; }

    /// <summary>Recolours the board: red and yellow on even rows, blue and green on odd ones, alternating; no move anywhere.</summary>
    public void NoMoveBoard()
    {
        for (int x = 0; x < W; x++)
            for (int y = 0; y < H; y++)
                Control.Element_Arr[x][y]!.ChangeType(y % 2 == 0 ? (x % 2 == 0 ? 1 : 2) : (x % 2 == 0 ? 3 : 4));
    }
}
