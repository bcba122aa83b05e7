using BenchmarkDotNet.Attributes;
using Cascade.Game.Board;

namespace Cascade.Bench;

/// <summary>
/// One whole turn of two swapped light balls on a full 9 x 11 board, simulated headless frame by frame on the fake
/// clock without drawing: the swap, 2.5 s of combination, the whole board cleared with its effects, the refill
/// and its cascades, the turn end. The turn takes some 4 s of game time; the figure is how long the CPU needs.
/// </summary>
[MemoryDiagnoser]
public class HintLightBallTurnBenchmarks
{
    private HintBoard _board = null!;

    [GlobalSetup]
    public void Setup() => _board = new HintBoard(draws: false);

    [IterationSetup]
    public void PlaceLightBalls()
    {
        var gc = _board.Control;
        for (int x = 4; x <= 5; x++)
        {
            gc.Element_Arr[x][5]!.Node.Destroy();
            gc.CreateSpecial(x, 5, SpecialType.Color_Clear);
        }
    }

    [Benchmark]
    public float LightBallPairTurn()
    {
        var gc = _board.Control;
        var clock = _board.Headless.Host.Clock;
        float start = clock.Time;
        int ends = _board.TurnEnds;
        gc.Swipe(gc.Element_Arr[4][5]!, SwipeDirection.Right);
        if (!_board.Headless.StepUntil(() => _board.TurnEnds > ends && gc.m_fillPending == 0, 60 * 60))
            throw new InvalidOperationException("the turn never ended");
        return clock.Time - start;
    }
}
