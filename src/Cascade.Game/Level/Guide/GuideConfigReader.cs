/*
 * Turns a tutorial's JSON text into a GuideConfig in one pass, Parse handing each step to
 * ReadStep, which fills its two point lists through ReadPoints. The small converters at the end
 * return null for a missing value or a wrong type, and the callers turn that null into a default,
 * a warning or a skipped entry. No state is kept between calls.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cascade.Game.LevelFlow.Guide;

/// <summary>
/// Reads a tutorial file. A file that is not JSON, or has no step list, gives no tutorial; a step or point
/// that cannot be read is left out. Every problem is reported once through <c>warn</c>, and none throws.
/// Points are written as {"x": 3, "y": 4} or [3, 4].
/// </summary>
public static class GuideConfigReader
{
    public static GuideConfig? Parse(string? text, string source, Action<string> warn)
    {
        // Blank text gives no tutorial and, unlike the failures below, no warning.
        if (string.IsNullOrWhiteSpace(text)) return null;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            warn($"{source}: not a tutorial file ({e.Message}); the level plays without it.");
            return null;
        }
        // The JSON literal null parses to a null root, so this test catches it along with arrays,
        // bare values and a missing list.
        if (root is not JsonObject obj || obj["stepList"] is not JsonArray steps)
        {
            warn($"{source}: no step list; the level plays without a tutorial.");
            return null;
        }
        var config = new GuideConfig { level = Int(obj["level"]) ?? 0 };
        // Warnings use the index in the file. If step 1 of three is skipped, file step 2 lands at
        // stepList index 1.
        for (int i = 0; i < steps.Count; i++)
        {
            if (steps[i] is not JsonObject s)
            {
                warn($"{source}: step {i} is not an object; left out.");
                continue;
            }
            config.stepList.Add(ReadStep(s, $"{source} step {i}", warn));
        }
        return config;
    }

    private static GuideStep ReadStep(JsonObject s, string where, Action<string> warn)
    {
        var step = new GuideStep
        {
            guideText = Str(s["guideText"]) ?? "",
            isShowTap = Bool(s["isShowTap"]) ?? false,
        };
        ReadPoints(s["showPoints"], step.showPoints, where + " showPoints", warn);
        ReadPoints(s["swapPoints"], step.swapPoints, where + " swapPoints", warn);
        int dir = Int(s["direction"]) ?? 0;
        // A missing direction reads as 0, which is None, and passes quietly; 9 is undefined,
        // becomes None, and the mismatch below triggers the warning.
        step.direction = Enum.IsDefined(typeof(GuideDirection), dir) ? (GuideDirection)dir : GuideDirection.None;
        if (dir != (int)step.direction) warn($"{where}: direction {dir} is not a gesture; the hand stays still.");
        var frame = Point(s["kuangPos"]);
        if (s["kuangPos"] != null && frame == null) warn($"{where}: kuangPos unreadable; the frame stands at the centre.");
        // Point yields only x and y, so z is read here, from the object form alone; [3, 4, 5] gets
        // z 0.
        var z = s["kuangPos"] is JsonObject fo ? Float(fo["z"]) ?? 0f : 0f;
        step.kuangPos = frame is { } f ? new Vector3(f.X, f.Y, z) : Vector3.Zero;
        return step;
    }

    private static void ReadPoints(JsonNode? node, List<Vector2> into, string where, Action<string> warn)
    {
        // An absent list is normal for a step, so it stays empty without a warning.
        if (node == null) return;
        if (node is not JsonArray list)
        {
            warn($"{where}: not a list; no cells.");
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (Point(list[i]) is { } p) into.Add(p);
            else warn($"{where}: point {i} unreadable; left out.");
        }
    }

    /// <summary>
    /// Both coordinates must be numbers; array elements after the second are ignored.
    /// </summary>
    private static Vector2? Point(JsonNode? node) => node switch
    {
        JsonObject o when Float(o["x"]) is { } x && Float(o["y"]) is { } y => new Vector2(x, y),
        JsonArray a when a.Count >= 2 && Float(a[0]) is { } x && Float(a[1]) is { } y => new Vector2(x, y),
        _ => null,
    };

    /// <summary>
    /// A quoted number such as "3" is a JSON string and gives null.
    /// </summary>
    private static float? Float(JsonNode? n) =>
        n is JsonValue v && v.TryGetValue(out double d) && double.IsFinite(d) ? (float)d : null;

    /// <summary>
    /// Fractions are cut toward zero, so 2.9 becomes 2.
    /// </summary>
    private static int? Int(JsonNode? n) => Float(n) is { } f ? (int)f : null;

    /// <summary>
    /// Accepts true and false, or a number where anything but 0 is true.
    /// </summary>
    private static bool? Bool(JsonNode? n)
    {
        if (n is not JsonValue v) return null;
        if (v.TryGetValue(out bool b)) return b;
        return Float(n) is { } f ? f != 0 : null;
    }

    private static string? Str(JsonNode? n) => n is JsonValue v && v.TryGetValue(out string? s) ? s : null;
}
