using System.Numerics;
using Cascade.Engine;

namespace Cascade.Game.LevelFlow.Guide;

/// <summary>
/// Where a tutorial step's text frame stands. The step's data says where it would like it; the frame then stays
/// inside the screen, off the board where the step's move happens (just above or below the board, on the side
/// nearer to where the data put it), and where the board leaves no room for that, it moves the least that
/// uncovers what the step asks the player to look at or touch. Every rect is in one space, y up.
/// </summary>
public static class GuideFramePlacement
{
    /// <summary>Room between the frame and the board's edge (its drawn frame) or a cell it clears.</summary>
    public const float Gap = 14f;

    /// <summary>
    /// The frame's centre. <paramref name="board"/> is the part of the board the step's move uses, or null when the
    /// step shows no cell; <paramref name="keepClear"/> are the cells and controls the step points at.
    /// </summary>
    public static Vector2 Place(RectF frame, RectF screen, RectF? board, IReadOnlyList<RectF> keepClear)
    {
        var wanted = Clamp(frame.Center, frame, screen);
        float best = float.NaN;
        if (board is RectF b)
        {
            if (!Overlaps(At(frame, wanted), b)) return wanted;
            // Just below or just above the board, the gap shrinking where the screen's edge is near.
            float half = frame.Height * 0.5f;
            float below = MathF.Max(b.Y - Gap - half, screen.Y + half), above = MathF.Min(b.YMax + Gap + half, screen.YMax - half);
            if (below + half <= b.Y) best = below;
            if (above - half >= b.YMax && (float.IsNaN(best) || Nearer(above, best, frame.Center.Y))) best = above;
            if (!float.IsNaN(best)) return new Vector2(wanted.X, best);
        }
        if (Clear(At(frame, wanted), keepClear)) return wanted;
        // No room off the board: the nearest place, just past one of the shown cells, that covers none of them.
        for (int i = 0; i < keepClear.Count; i++)
        {
            var r = keepClear[i];
            Try(r.Y - Gap - frame.Height * 0.5f);
            Try(r.YMax + Gap + frame.Height * 0.5f);
        }
        return float.IsNaN(best) ? wanted : new Vector2(wanted.X, best);

        void Try(float y)
        {
            var at = Clamp(new Vector2(wanted.X, y), frame, screen);
            if (!Clear(At(frame, at), keepClear)) return;
            if (float.IsNaN(best) || Nearer(at.Y, best, frame.Center.Y)) best = at.Y;
        }
    }

    private static bool Nearer(float y, float than, float wanted) => MathF.Abs(y - wanted) < MathF.Abs(than - wanted);

    private static RectF At(RectF frame, Vector2 centre) => RectF.FromCenter(centre, new Vector2(frame.Width, frame.Height));

    // A frame taller or wider than the screen is centred on it.
    private static Vector2 Clamp(Vector2 c, RectF frame, RectF screen) => new(
        ClampAxis(c.X, frame.Width * 0.5f, screen.X, screen.XMax),
        ClampAxis(c.Y, frame.Height * 0.5f, screen.Y, screen.YMax));

    private static float ClampAxis(float c, float half, float min, float max) =>
        max - min <= 2 * half ? (min + max) * 0.5f : Math.Clamp(c, min + half, max - half);

    private static bool Clear(RectF frame, IReadOnlyList<RectF> keepClear)
    {
        for (int i = 0; i < keepClear.Count; i++)
            if (Overlaps(frame, keepClear[i])) return false;
        return true;
    }

    public static bool Overlaps(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
