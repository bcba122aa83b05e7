using System.Globalization;
using System.Text.Json;

namespace Cascade.TeamServer.Api;

/// <summary>A request's JSON object, read field by field. A field of the wrong kind, a missing one, or a text
/// over its length is a bad request; fields we do not know are ignored.</summary>
public sealed class Body(JsonElement root)
{
    public const int MaxBytes = 16 * 1024;
    public const int MaxDepth = 8;

    public static Body Parse(ReadOnlyMemory<byte> bytes)
    {
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = MaxDepth });
            root = doc.RootElement.Clone();
        }
        catch (JsonException)
        {
            throw new BadRequest(Reply.Bad($"The body is not JSON, or nests deeper than {MaxDepth}."));
        }
        if (root.ValueKind != JsonValueKind.Object) throw new BadRequest(Reply.Bad("The body must be a JSON object."));
        return new Body(root);
    }

    public int Int(string name)
    {
        var v = Member(name);
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n)) return n;
        // Some clients write numbers as text; a plain decimal integer is taken either way.
        if (v.ValueKind == JsonValueKind.String
            && int.TryParse(String(v, name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n)) return n;
        throw new BadRequest(Reply.Bad($"\"{name}\" must be a whole number."));
    }

    /// <summary>A text with no control characters, at most <paramref name="max"/> UTF-16 units.</summary>
    public string Text(string name, int max, bool required = true)
    {
        if (!root.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            if (required) throw new BadRequest(Reply.Bad($"\"{name}\" is missing."));
            return "";
        }
        if (v.ValueKind != JsonValueKind.String) throw new BadRequest(Reply.Bad($"\"{name}\" must be text."));
        var s = String(v, name);
        if (s.Length > max) throw new BadRequest(Reply.Bad($"\"{name}\" is longer than {max} characters."));
        foreach (char c in s)
            if (char.IsControl(c)) throw new BadRequest(Reply.Bad($"\"{name}\" holds a control character."));
        return s;
    }

    // The parser leaves the bytes inside a text unchecked until they are read.
    private static string String(JsonElement v, string name)
    {
        try
        {
            return v.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw new BadRequest(Reply.Bad($"\"{name}\" is not UTF-8 text."));
        }
    }

    private JsonElement Member(string name) =>
        root.TryGetProperty(name, out var v) ? v : throw new BadRequest(Reply.Bad($"\"{name}\" is missing."));
}
