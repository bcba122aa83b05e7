using BenchmarkDotNet.Attributes;

namespace Cascade.Bench;

/// <summary>
/// One whole turn simulated headless on the fake clock: a random legal swap, the clearing passes, the settle
/// loop with its cascades, every frame stepped at 60 fps, nothing drawn. The board goes on from turn to turn.
/// The goal is 1000 times faster than the turn plays on screen; the game time per turn is printed at the end.
/// </summary>
[MemoryDiagnoser]
public class MatchTurnBenchmarks
{
    private MatchBenchScene _scene = null!;
    private double _gameSeconds;
    private int _turns;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new MatchBenchScene();
        for (int i = 0; i < 20; i++) _scene.PlayTurn();
    }

    [Benchmark]
    public float OneTurn()
    {
        float t = _scene.PlayTurn();
        _gameSeconds += t;
        _turns++;
        return t;
    }

    [GlobalCleanup]
    public void Report() =>
        Console.WriteLine($"// game time per turn: {_gameSeconds / Math.Max(1, _turns):0.000} s over {_turns} turns");
}
