using System.Numerics;

namespace Cascade.Game.Board;

/// <summary>One entry of a planned fall, on the fall's own timeline (seconds from its start).</summary>
public readonly record struct FallStep(FallStepKind Kind, float Start, float Duration, Vector2 Offset, float FadeDuration)
{
    public float End => Start + Duration;
}

public enum FallStepKind
{
    /// <summary>A pause; staggers the pieces entering one column.</summary>
    Wait,
    /// <summary>The piece becomes visible (a hidden newcomer appears here).</summary>
    Show,
    /// <summary>A relative move, eased in; drops fade the piece in at the same time when <c>FadeDuration</c> is above 0.</summary>
    Move,
}

/// <summary>
/// Turns a fall path (steps in cells: (0,0) a wait, (0,-n) a drop, anything else a diagonal slide) into timed
/// moves. Consecutive cells of a drop speed up: each takes 0.85 of the one before, and the speed carries over
/// to later steps of the same path; the first drop also carries an extra 0.11 s. Pure, so the timings can be
/// checked without a scene; <see cref="Element.Move"/> plays the result.
/// </summary>
public static class FallPlan
{
    public const float Cell = 80f;
    public const float FirstWait = 0.11f;
    public const float WaitGrowth = 0.002f;
    public const float FirstCellTime = 0.11f;
    public const float CellSpeedUp = 0.85f;
    public const float SlideFactor = 1.4f;
    public const float MidFade = 0.1f;
    public const float LastFade = 0.08f;
    /// <summary>The landing bounce after the fall: three moves of 0.1 s.</summary>
    public const float BounceTime = 0.3f;

    /// <summary>
    /// Fills <paramref name="steps"/> (cleared first) and returns the time until the piece lands, bounce not
    /// included. An empty path gives no steps and 0. The chick counts a drop of n cells as n equal cells and
    /// speeds up once per drop.
    /// </summary>
    public static float Build(IReadOnlyList<Vector2> path, List<FallStep> steps, bool chick = false)
    {
        steps.Clear();
        if (path.Count == 0) return 0f;
        double t = 0, w = FirstWait, s = FirstCellTime, pendingTime = FirstCellTime, pendingDrop = 0;
        bool pending = false;
        for (int i = 0; i < path.Count; i++)
        {
            var p = path[i];
            int dx = (int)MathF.Round(p.X), dy = (int)MathF.Round(p.Y);
            if (dx == 0 && dy == 0)
            {
                steps.Add(new FallStep(FallStepKind.Wait, (float)t, (float)w, Vector2.Zero, 0));
                t += w;
                w += WaitGrowth;
                continue;
            }
            steps.Add(new FallStep(FallStepKind.Show, (float)t, 0, Vector2.Zero, 0));
            if (dx == 0 && dy < 0)
            {
                int n = -dy;
                if (chick)
                {
                    pendingTime += n * s;
                    s *= CellSpeedUp;
                }
                else
                {
                    for (int k = 0; k < n; k++)
                    {
                        pendingTime += s;
                        s *= CellSpeedUp;
                    }
                }
                pendingDrop -= Cell * n;
                pending = true;
                continue;
            }
            if (pending)
            {
                steps.Add(new FallStep(FallStepKind.Move, (float)t, (float)pendingTime, new Vector2(0, (float)pendingDrop), MidFade));
                t += pendingTime;
                pendingDrop = 0;
                pendingTime = 0;
                pending = false;
            }
            double slide = SlideFactor * s;
            steps.Add(new FallStep(FallStepKind.Move, (float)t, (float)slide, new Vector2(Cell * dx, Cell * dy), 0));
            t += slide;
        }
        if (pending)
        {
            steps.Add(new FallStep(FallStepKind.Move, (float)t, (float)pendingTime, new Vector2(0, (float)pendingDrop), LastFade));
            t += pendingTime;
        }
        return (float)t;
    }
}
