using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cascade.Game.Editor;

/// <summary>
/// The goal names of "/M3Editer/target_cofig.json": the root's first member is an array of texts, and a name's
/// position is the goal type a level file stores (position 0 stands for no goal).
/// </summary>
public static class TargetConfig
{
    public static List<string>? Parse(string json, out string? error)
    {
        try
        {
            var root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            if (root is not JsonObject obj || obj.Count == 0)
            {
                error = "the root is not an object with a member";
                return null;
            }
            var names = ObjConfig.Texts(obj.ElementAt(0).Value);
            if (names == null || names.Count == 0)
            {
                error = "the first member is not a list of names";
                return null;
            }
            error = null;
            return names;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }
}
