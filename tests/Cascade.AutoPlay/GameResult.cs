namespace Cascade.AutoPlay;

/// <summary>How one auto-played game of a level went.</summary>
/// <param name="Breach">The first thing that went wrong (a hang, a broken board, an error), or null.</param>
/// <param name="CoveredSwaps">Legal swaps left out because another picture takes the touch over the piece.</param>
/// <param name="GoalsLeft">Each goal as "type:count still needed" when the game ended, for tuning a level.</param>
/// <param name="StuckBoard">The board ran out of legal swaps; with no shuffle yet it is played as out of moves.</param>
public sealed record GameResult(int Level, int Seed, bool Won, int MovesLeft, int Turns, string? Breach, bool StuckBoard, int CoveredSwaps, string GoalsLeft = "");
