using System.Numerics;
using System.Text;
using Cascade.Engine.Input;
using Cascade.Engine.Rendering;

namespace Cascade.Engine.UI;

/// <summary>One fault on a screen: the node's path from the scene root, the text it shows, and what is wrong.</summary>
public readonly record struct LayoutProblem(string Path, string Text, string What)
{
    public override string ToString() => Text.Length > 0 ? $"{Path} \"{Text}\": {What}" : $"{Path}: {What}";
}

/// <summary>
/// Looks over what a screen shows, as a player would: a label whose text runs out of its box (wider or taller than
/// it, or with a word broken for want of room), text cut by the screen's edge or by a clipping mask, text that runs
/// under or over a button of its own layer (a pop-up, or the screen under the pop-ups), and a button that lies
/// partly off screen. Only what is drawn counts: inactive, disabled and fully faded nodes are skipped, as
/// are things wholly off screen (slid away); what scrolls in a scroll view is not held to the screen or the viewport,
/// which cut it on purpose.
/// For tools and tests: it allocates.
/// </summary>
public static class LayoutCheck
{
    /// <summary>Canvas units a text may pass its box before it counts (outlines and rounding).</summary>
    public const float Slack = 2f;
    /// <summary>Screen pixels a thing may pass the screen's edge before it counts.</summary>
    public const float EdgeSlack = 1f;

    /// <summary>Screen pixels of overlap between a text and a button before it counts.</summary>
    public const float OverlapSlack = 3f;

    private sealed class Seen
    {
        public readonly List<LayoutProblem> Problems = new();
        // The layer is the pop-up (or the scene) a thing belongs to; things that scroll pass under fixed ones.
        public readonly List<(Node Node, RectF Screen, Node Layer, bool Scrolled)> Texts = new();
        public readonly List<(Node Node, RectF Screen, Node Layer, bool Scrolled)> Buttons = new();
    }

    public static List<LayoutProblem> Run(Node root, CanvasFit fit)
    {
        var seen = new Seen();
        var screen = new RectF(0, 0, fit.ScreenWidth, fit.ScreenHeight);
        Walk(root, fit, screen, 1f, null, false, root, seen);
        foreach (var (text, t, layer, textScrolls) in seen.Texts)
            foreach (var (button, b, buttonLayer, buttonScrolls) in seen.Buttons)
            {
                if (layer != buttonLayer || textScrolls != buttonScrolls || IsWithin(text, button)) continue;
                var cut = t.Intersect(b);
                if (cut.Width <= OverlapSlack || cut.Height <= OverlapSlack) continue;
                // A text lying wholly on a much larger button is on a tap area or a card, not under a button.
                if (Inside(t, b, 0) && b.Width * b.Height >= 3 * t.Width * t.Height) continue;
                var label = text.GetComponent<Label>()!;
                seen.Problems.Add(new LayoutProblem(PathOf(text), Flatten(label.Text),
                    $"text runs into button {PathOf(button)} ({Describe(cut)})"));
            }
        return seen.Problems;
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent) if (n == ancestor) return true;
        return false;
    }

    private static void Walk(Node node, CanvasFit fit, RectF screen, float alpha, RectF? mask, bool scrolled, Node layer, Seen seen)
    {
        var problems = seen.Problems;
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var group = node.GetComponent<OpacityGroup>();
        if (group != null) alpha *= group.Alpha;
        if (alpha <= 0.01f) return;
        if (node.LocalScale.X == 0 || node.LocalScale.Y == 0) return;
        if (node.GetComponent<IBackHandler>() != null) layer = node;

        var label = node.GetComponent<Label>();
        if (label != null && label.Enabled && label.Text.Length > 0 && label.Color.A * alpha > 0.01f)
        {
            var text = CheckLabel(label, fit, screen, scrolled ? null : mask, scrolled, problems);
            if (text.Width > 0) seen.Texts.Add((node, text, layer, scrolled));
        }
        var button = node.GetComponent<Button>();
        if (button != null && button.Enabled)
        {
            var bounds = ScreenBounds(node, node.LocalRect, fit);
            if (bounds.Width > 0 && bounds.Height > 0) seen.Buttons.Add((node, bounds, layer, scrolled));
            if (!scrolled && bounds.Width > 0 && bounds.Height > 0 && Overlaps(bounds, screen) && !Inside(bounds, screen, EdgeSlack))
                problems.Add(new LayoutProblem(PathOf(node), ButtonText(node), $"button lies partly off screen ({Describe(bounds)} on a {fit.ScreenWidth}x{fit.ScreenHeight} screen)"));
        }

        var rectMask = node.GetComponent<RectMask>();
        if (rectMask != null && rectMask.Enabled)
        {
            var r = ScreenBounds(node, node.LocalRect, fit);
            mask = mask is RectF outer ? outer.Intersect(r) : r;
            // A scroll view's viewport cuts its rows as they scroll; that is not a fault.
            if (node.GetComponent<ScrollView>() != null || node.Parent?.GetComponent<ScrollView>() != null) scrolled = true;
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], fit, screen, alpha, mask, scrolled, layer, seen);
    }

    // Returns where the text shows on screen (empty when it shows nowhere). What scrolls is cut by its viewport on
    // purpose, wherever it is scrolled to: only its box and its neighbours are checked.
    private static RectF CheckLabel(Label label, CanvasFit fit, RectF screen, RectF? mask, bool scrolled, List<LayoutProblem> problems)
    {
        var node = label.Node;
        var rect = node.LocalRect;
        var size = label.TextSize;
        string path = PathOf(node), text = Flatten(label.Text);
        if (rect.Width > 0 && rect.Height > 0)
        {
            if (size.X > rect.Width + Slack)
                problems.Add(new LayoutProblem(path, text, $"text is {size.X:0} wide in a box {rect.Width:0} wide"));
            if (size.Y > rect.Height + Slack)
                problems.Add(new LayoutProblem(path, text, $"text is {size.Y:0} tall ({label.LineCount} lines) in a box {rect.Height:0} tall"));
            if (label.Wrap && label.BrokeWord)
                problems.Add(new LayoutProblem(path, text, $"a word is broken to fit a box {rect.Width:0} wide"));
        }
        var bounds = ScreenBounds(node, TextRect(label), fit);
        if (bounds.Width <= 0 || bounds.Height <= 0) return default;
        if (scrolled) return bounds;
        if (!Overlaps(bounds, screen)) return default;
        if (!Inside(bounds, screen, EdgeSlack))
            problems.Add(new LayoutProblem(path, text, $"text is cut by the screen's edge ({Describe(bounds)} on a {fit.ScreenWidth}x{fit.ScreenHeight} screen)"));
        else if (mask is RectF m && Overlaps(bounds, m) && !Inside(bounds, m, EdgeSlack))
            problems.Add(new LayoutProblem(path, text, $"text is cut by a mask ({Describe(bounds)} in {Describe(m)})"));
        return bounds;
    }

    // Where the laid-out lines lie in the label's local space (y up).
    private static RectF TextRect(Label label)
    {
        int n = label.RunCount;
        if (n == 0) return default;
        float x0 = float.MaxValue, x1 = float.MinValue, top = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            var run = label.GetRun(i);
            x0 = MathF.Min(x0, run.X);
            x1 = MathF.Max(x1, run.X + run.Width);
            top = MathF.Max(top, run.Y);
        }
        float height = label.TextSize.Y;
        return new RectF(x0, top - height, x1 - x0, height);
    }

    public static RectF ScreenBounds(Node node, RectF local, CanvasFit fit)
    {
        var m = node.WorldMatrix * fit.View;
        var a = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    private static bool Overlaps(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static bool Inside(RectF inner, RectF outer, float slack) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.XMax <= outer.XMax + slack && inner.YMax <= outer.YMax + slack;

    private static string Describe(RectF r) => $"x {r.X:0}..{r.XMax:0}, y {r.Y:0}..{r.YMax:0}";

    private static string ButtonText(Node node) => node.GetComponentInChildren<Label>() is { } l ? Flatten(l.Text) : "";

    private static string Flatten(string text) => text.Replace("\n", "\\n", StringComparison.Ordinal);

    public static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n != null && n.Parent != null; n = n.Parent) names.Add(n.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
