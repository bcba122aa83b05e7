using BenchmarkDotNet.Attributes;
using Cascade.Game.Match;

namespace Cascade.Bench;

/// <summary>
/// The legal-move search on a full 9 x 11 board: on a board with no move at all (every cell and direction tried)
/// and with its only move in the bottom row. Goal: 0 bytes allocated, a few tens of microseconds at most.
/// </summary>
[MemoryDiagnoser]
public class HintBenchmarks
{
    private HintBoard _none = null!, _last = null!;

    [GlobalSetup]
    public void Setup()
    {
        _none = new HintBoard();
        _none.NoMoveBoard();
        _last = new HintBoard();
        _last.NoMoveBoard();
        // the bottom row reads R R P R R: swapping the purple out gives the only three
        var e = _last.Control.Element_Arr;
        e[1][0]!.ChangeType(1);
        e[2][0]!.ChangeType(5);
        e[3][0]!.ChangeType(1);
        if (_none.Control.FindLegalMove(out _)) throw new InvalidOperationException("the no-move board has a move");
        if (!_last.Control.FindLegalMove(out var m) || m.Y != 0) throw new InvalidOperationException($"expected a bottom-row move, found {m}");
    }

    [Benchmark(Baseline = true)]
    public bool NoMoveOnTheBoard() => _none.Control.FindLegalMove(out _);

    [Benchmark]
    public bool OnlyMoveInTheBottomRow() => _last.Control.FindLegalMove(out LegalMove _);
}
