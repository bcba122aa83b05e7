using System.Numerics;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// Where a ruler of direction 1 to 4 lies: its head on the anchor cell, extending left, right, up or down. The
/// object is turned to face that way and set a little back from the anchor's centre so the bar fills its cells.
/// </summary>
public static class RulerGeometry
{
    public static bool IsDirection(int d) => d >= 1 && d <= 4;

    /// <summary>Turn of the object, degrees counter-clockwise.</summary>
    public static float Rotation(int d) => d switch { 1 => 180f, 3 => 90f, 4 => -90f, _ => 0f };

    /// <summary>Offset of the object from the anchor cell's centre.</summary>
    public static Vector3 Offset(int d) => d switch
    {
        1 => new Vector3(38, 0, 0),
        2 => new Vector3(-38, 0, 0),
        3 => new Vector3(0, -38, 0),
        _ => new Vector3(0, 38, 0),
    };

    /// <summary>Cell number <paramref name="i"/> from the head (0 is the anchor).</summary>
    public static (int X, int Y) Cell(int d, int i, int x, int y) => d switch
    {
        1 => (x - i, y),
        2 => (x + i, y),
        3 => (x, y + i),
        _ => (x, y - i),
    };

    /// <summary>The cell a ruler gives up when a hit leaves it <paramref name="newLength"/> long.</summary>
    public static (int X, int Y) FarEnd(int d, int newLength, int x, int y) => Cell(d, newLength, x, y);
}
