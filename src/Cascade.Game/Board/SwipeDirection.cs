using System.Numerics;

namespace Cascade.Game.Board;

public enum SwipeDirection
{
    None = 0,
    Left = 1,
    Down = 2,
    Right = 3,
    Up = 4,
}

/// <summary>Turns a finger's travel (in board units, y up) into a swipe.</summary>
public static class SwipeRules
{
    /// <summary>Travel on either axis beyond this many board units is a swipe.</summary>
    public const float Threshold = 10f;

    /// <summary>The swipe, or None while both axes are within the threshold. The dominant axis wins; ties go vertical.</summary>
    public static SwipeDirection Classify(Vector2 travel)
    {
        float ax = MathF.Abs(travel.X), ay = MathF.Abs(travel.Y);
        if (ax <= Threshold && ay <= Threshold) return SwipeDirection.None;
        if (ax > ay) return travel.X < 0 ? SwipeDirection.Left : SwipeDirection.Right;
        return travel.Y > 0 ? SwipeDirection.Up : SwipeDirection.Down;
    }

    /// <summary>The neighbour of a cell one step in a direction; any other value leaves the cell as it is.</summary>
    public static (int X, int Y) Step(int x, int y, SwipeDirection d) => d switch
    {
        SwipeDirection.Left => (x - 1, y),
        SwipeDirection.Down => (x, y - 1),
        SwipeDirection.Right => (x + 1, y),
        SwipeDirection.Up => (x, y + 1),
        _ => (x, y),
    };
}
