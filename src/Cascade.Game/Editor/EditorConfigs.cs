using Cascade.Engine;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Editor;

/// <summary>
/// The editor's two configuration files in the data folder. A file that is missing or broken logs one line and
/// the editor uses the copy built into the game, so it always opens with a palette and goal names.
/// </summary>
public static class EditorConfigs
{
    public const string ObjPath = "/M3Editer/obj_cofig.json";
    public const string TargetPath = "/M3Editer/target_cofig.json";
    public const string BuiltInObj = "M3Editer/obj_cofig";
    public const string BuiltInTarget = "M3Editer/target_cofig";

    public static ObjConfig? LoadObjConfig(GameHost host) =>
        Load(host, ObjPath, BuiltInObj, "palette", (string text, out string? error) => ObjConfig.Parse(text, out error));

    public static List<string> LoadTargetNames(GameHost host) =>
        Load(host, TargetPath, BuiltInTarget, "goal names", (string text, out string? error) => TargetConfig.Parse(text, out error))
        ?? new List<string> { "none" };

    private delegate T? Parser<T>(string text, out string? error) where T : class;

    private static T? Load<T>(GameHost host, string gamePath, string builtIn, string what, Parser<T> parse) where T : class
    {
        var text = EditedLevels.ReadFile(host.Data.PathFor(gamePath), out var readError);
        if (text != null)
        {
            var parsed = parse(text, out var error);
            if (parsed != null) return parsed;
            host.Log.Warning($"Editor: {gamePath} cannot be read ({error}); using the built-in {what}.");
        }
        else if (readError != null) host.Log.Warning($"Editor: {gamePath} cannot be opened ({readError}); using the built-in {what}.");
        else host.Log.Info($"Editor: no {gamePath} in the data folder; using the built-in {what}.");

        var shipped = host.Resources.LoadText(builtIn);
        var fallback = shipped == null ? null : parse(shipped, out var builtInError);
        if (fallback == null) host.Log.Error($"Editor: the built-in {what} \"{builtIn}\" is missing or broken; the editor starts without it.");
        return fallback;
    }
}
