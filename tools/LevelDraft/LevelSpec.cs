using Cascade.Game.Framework.Maps;

namespace Cascade.LevelDraft;

/// <summary>
/// One level as described: its number and note, moves, difficulty, colour weights, goals, the board's rows (top
/// row first, one character a cell) and what each legend character puts on its cells.
/// </summary>
public sealed class LevelSpec
{
    public int Number;
    public string Note = "";
    public int Line;
    public int Moves = 20;
    public int Difficulty;
    public readonly List<Creator> Creators = new();
    public readonly List<Target> Goals = new();
    public readonly List<string> Rows = new();
    public readonly Dictionary<char, List<Item>> Legend = new();
    /// <summary>Items on one cell given by its coordinates (for cells that are not open, such as entry rules).</summary>
    public readonly List<(int X, int Y, List<Item> Items)> Extra = new();
}

/// <summary>What the board characters with a fixed meaning stand for.</summary>
public static class BoardChars
{
    public const char Open = '.';
    public const char Closed = '#';
    public const char PassThrough = '|';
    public const char Entry = 'v';
    /// <summary>An open cell that a neighbour's obstacle reaches over (a ruler's length, a missile's nose).</summary>
    public const char Covered = '~';

    /// <summary>The cell kind of a fixed character, or 0 for an open cell (a legend character included).</summary>
    public static int CellKind(char c) => c switch { Closed => -3, PassThrough => -1, Entry => -2, _ => 0 };

    public static bool IsFixed(char c) => c is Open or Closed or PassThrough or Entry or Covered;

    public static char ForKind(int kind) => kind switch { -3 => Closed, -1 => PassThrough, -2 => Entry, 0 => Open, _ => '?' };
}
