using System.Collections;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Ui;

/// <summary>Numbers that count up in a label. Both stop quietly when the label goes away.</summary>
internal static class CountUp
{
    public const int FrameSteps = 50;
    public const float TimedDuration = 0.8f;
    public const float PulseScale = 1.1f;
    public const float PulseTime = 0.1f;

    /// <summary>
    /// One value per frame, shown at the end of each frame: by 1 for a difference below 50, otherwise in 50 even
    /// steps; then <paramref name="end"/> exactly, with a short pulse of the label.
    /// </summary>
    public static IEnumerator Frames(Label text, string format, int start, int end)
    {
        yield return Wait.EndOfFrame;
        int d = end - start;
        int current = start;
        if (d >= FrameSteps)
        {
            int step = d / FrameSteps;
            for (int i = 0; i < FrameSteps; i++)
            {
                if (text.IsDestroyed) yield break;
                current += step;
                text.SetFormat(format, current);
                yield return Wait.EndOfFrame;
            }
        }
        else
        {
            for (int n = start + 1; n <= end; n++)
            {
                if (text.IsDestroyed) yield break;
                text.SetFormat(format, n);
                yield return Wait.EndOfFrame;
            }
        }
        if (text.IsDestroyed) yield break;
        text.SetFormat(format, end);
        var node = text.Node;
        node.Host.Tweens.Sequence(node)
            .Append(node.ScaleTo(PulseScale, PulseTime))
            .Append(node.ScaleTo(1f, PulseTime));
    }

    /// <summary>
    /// Counts by 1 from <paramref name="start"/> to <paramref name="end"/> in 0.8 s of game time, whatever the
    /// count: the value shown follows the time elapsed, so a long count skips numbers rather than running late.
    /// A count that is not upwards shows <paramref name="end"/> at once.
    /// </summary>
    public static IEnumerator Timed(Label text, string format, int start, int end)
    {
        int count = end - start;
        if (count > 0)
        {
            var clock = text.Host.Clock;
            float elapsed = 0f;
            int shown = start;
            while (shown < end)
            {
                yield return null;
                if (text.IsDestroyed) yield break;
                elapsed += clock.DeltaTime;
                int n = ValueAt(start, count, elapsed);
                if (n == shown) continue;
                shown = n;
                text.SetFormat(format, n);
            }
        }
        if (!text.IsDestroyed) text.SetFormat(format, end);
    }

    /// <summary>The value shown after <paramref name="elapsed"/> seconds of a timed count (the slack keeps a
    /// float sum of frame times from landing a frame late on a step).</summary>
    public static int ValueAt(int start, int count, float elapsed)
    {
        if (elapsed >= TimedDuration - 1e-5f) return start + count;
        return start + (int)((double)count * elapsed / TimedDuration + 1e-4);
    }
}
