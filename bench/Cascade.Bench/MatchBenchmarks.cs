using BenchmarkDotNet.Attributes;

namespace Cascade.Bench;

/// <summary>
/// Match finding on a full 9x9 board with no match standing, the case a settle step meets at every turn end:
/// the whole board is scanned. The goal is under 5 us and 0 bytes per scan.
/// </summary>
[MemoryDiagnoser]
public class MatchBenchmarks
{
    private MatchBenchScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new MatchBenchScene();
        if (_scene.Control.MatchAll(false)) throw new InvalidOperationException("the start board holds a match");
    }

    [Benchmark]
    public bool MatchAllOnStillBoard() => _scene.Control.MatchAll(false);

    /// <summary>The test a swap makes at its two cells, for every legal-looking swap of one cell.</summary>
    [Benchmark]
    public bool CheckMatchCellBothCells() => _scene.Control.CheckMatchCell(4, 4, false) | _scene.Control.CheckMatchCell(5, 4, false);
}
