using BenchmarkDotNet.Attributes;
using Cascade.Engine.Hosting;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Save;
using Cascade.Game.Scenes;

namespace Cascade.Bench;

/// <summary>
/// Level start on the largest board (9 x 11, five colours, a few file pieces): the level scene built, the file
/// read and checked, start colours planned and 90-odd pieces made. And one frame of the still board afterwards,
/// whose goal is 0 bytes.
/// </summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        GameServices.Install(_host.Host);
        GameScenes.Register(_host.Host);
        SaveDataManager.Instance.GetWallet().curLevel = 1;
        var text = MapDataFile.Write(Level9x11());
        MapDataManager.Instance.ReadText = _ => text;
        LoadLevel();
        _host.Step(120);
    }

    private static MapData Level9x11()
    {
        var map = new MapData { width = 9, height = 11, move = 25, boradData = new int[99], groundData = new int[120] };
        map.boradData[0] = map.boradData[8] = -3;
        map.boradData[40] = -1;
        map.boradData[4] = -2;
        for (int c = 1; c <= 5; c++) map.creators.Add(new Creator(c, 1));
        map.targets.Add(new Target(1, 20));
        map.targets.Add(new Target(4, 20));
        map.objBoxes.Add(new ObjElement(0, 6, 2, "", 4, 2));
        map.objBoxes.Add(new ObjElement(0, 2, 0, "", 1, 1));
        map.objBoxes.Add(new ObjElement(0, 7, 1, "", 7, 3));
        return map;
    }

    /// <summary>Scene switch plus the first frame, in which the controller builds the board.</summary>
    [Benchmark]
    public void LoadLevel()
    {
        // The manager keeps one level; asking for another first makes this start read and check its file again.
        MapDataManager.Instance.GetMapData(2);
        _host.Host.Scenes.LoadSceneNow(GameScenes.Game);
        _host.Step();
        if (GameControl.Instance!.Element_Arr[4][5] == null) throw new InvalidOperationException("no board");
    }

    [Benchmark]
    public void StillBoardFrame() => _host.Host.RunFrame(HeadlessHost.FrameTime);
}
