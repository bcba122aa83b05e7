using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cascade.Game.Editor;

/// <summary>One choice of the type drop-down: its level names and the sprite of each level.</summary>
public sealed record ObjType(string Name, IReadOnlyList<string> Levels, IReadOnlyList<string> Sprites);

/// <summary>One choice of the kind drop-down and its types.</summary>
public sealed record ObjKind(string Name, IReadOnlyList<ObjType> Types);

/// <summary>One object family (box, obstacle, floor, ...) and its kinds.</summary>
public sealed record ObjFamily(string Name, IReadOnlyList<ObjKind> Kinds);

/// <summary>
/// The editor's object palette, read from "/M3Editer/obj_cofig.json". Members count by position; keys are only
/// names to show. The root holds the nine families in the order of <see cref="EditorLayer"/> 1 to 9; a family maps
/// kind names to kind entries; a kind entry is an array of type entries; a type entry's first member maps the type
/// name to its level names, and its second member (whatever its key) lists the sprites, one per level.
/// </summary>
public sealed class ObjConfig
{
    public const int FamilyCount = 9;

    public ObjConfig(IReadOnlyList<ObjFamily> families) => Families = families;

    public IReadOnlyList<ObjFamily> Families { get; }

    /// <summary>Family n (1 to 9), or null.</summary>
    public ObjFamily? Family(int n) => n >= 1 && n <= Families.Count ? Families[n - 1] : null;

    public ObjKind? Kind(int family, int kind)
    {
        var f = Family(family);
        return f != null && kind >= 0 && kind < f.Kinds.Count ? f.Kinds[kind] : null;
    }

    public ObjType? Type(int family, int kind, int typeIndex)
    {
        var k = Kind(family, kind);
        return k != null && typeIndex >= 0 && typeIndex < k.Types.Count ? k.Types[typeIndex] : null;
    }

    /// <summary>The sprite name at a position of a type's list, or null when the configuration holds none there.</summary>
    public string? Sprite(int family, int kind, int typeIndex, int position)
    {
        var t = Type(family, kind, typeIndex);
        return t != null && position >= 0 && position < t.Sprites.Count ? t.Sprites[position] : null;
    }

    public static ObjConfig? Parse(string json, out string? error)
    {
        try
        {
            var root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            if (root is not JsonObject families) return Fail("the root is not an object", out error);
            if (families.Count < FamilyCount) return Fail($"{families.Count} families, {FamilyCount} are needed", out error);
            var list = new List<ObjFamily>(families.Count);
            foreach (var (familyName, familyNode) in families)
            {
                if (familyNode is not JsonObject kinds) return Fail($"family \"{familyName}\" is not an object", out error);
                var kindList = new List<ObjKind>(kinds.Count);
                foreach (var (kindName, kindNode) in kinds)
                {
                    if (kindNode is not JsonArray types) return Fail($"kind \"{familyName}/{kindName}\" is not an array", out error);
                    var typeList = new List<ObjType>(types.Count);
                    foreach (var typeNode in types)
                    {
                        var type = ReadType(typeNode, out var why);
                        if (type == null) return Fail($"a type of \"{familyName}/{kindName}\" {why}", out error);
                        typeList.Add(type);
                    }
                    kindList.Add(new ObjKind(kindName, typeList));
                }
                list.Add(new ObjFamily(familyName, kindList));
            }
            error = null;
            return new ObjConfig(list);
        }
        catch (JsonException e)
        {
            return Fail(e.Message, out error);
        }
        catch (InvalidOperationException e)
        {
            return Fail(e.Message, out error);
        }
    }

    private static ObjType? ReadType(JsonNode? node, out string? why)
    {
        why = null;
        if (node is not JsonObject entry || entry.Count < 2)
        {
            why = "is not an object of two members";
            return null;
        }
        var (name, levelsNode) = entry.ElementAt(0);
        var spritesNode = entry.ElementAt(1).Value;
        var levels = Texts(levelsNode);
        var sprites = Texts(spritesNode);
        if (levels == null || sprites == null)
        {
            why = $"\"{name}\" lists something other than texts";
            return null;
        }
        return new ObjType(name, levels, sprites);
    }

    /// <summary>The array's texts, or null when it is not an array of texts.</summary>
    public static List<string>? Texts(JsonNode? node)
    {
        if (node is not JsonArray array) return null;
        var texts = new List<string>(array.Count);
        foreach (var item in array)
        {
            if (item is not JsonValue v || !v.TryGetValue(out string? s)) return null;
            texts.Add(s);
        }
        return texts;
    }

    private static ObjConfig? Fail(string why, out string? error)
    {
        error = why;
        return null;
    }
}
