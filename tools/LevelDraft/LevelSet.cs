using Cascade.Game.Framework.Maps;

namespace Cascade.LevelDraft;

/// <summary>The described levels and the level files they make, in the game's maps folder.</summary>
public static class LevelSet
{
    /// <summary>Levels up to this one were made before the descriptions and are never written by them.</summary>
    public const int LastHandMadeLevel = 60;

    public static string MapsFolder(string root) => Path.Combine(root, "src", "Cascade.Game", "Resources", "maps");
    public static string DescriptionFile(string root) => Path.Combine(root, "tools", "LevelDraft", "levels.txt");
    public static string MapFile(string root, int level) => Path.Combine(MapsFolder(root), $"map{level}.json");

    /// <summary>The folder holding Cascade.sln, from the current folder or the tool's own upwards; null when none.</summary>
    public static string? FindRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Cascade.sln"))) return dir.FullName;
        return null;
    }

    /// <summary>Every described level built, by number; errors for the ones that could not be.</summary>
    public static SortedDictionary<int, (LevelSpec Spec, byte[] Bytes)> Build(string text, List<string> errors)
    {
        var built = new SortedDictionary<int, (LevelSpec, byte[])>();
        int before = errors.Count;
        var specs = SpecReader.Read(text, errors);
        if (errors.Count > before) return built;
        foreach (var spec in specs)
        {
            if (spec.Number <= LastHandMadeLevel) { errors.Add($"level {spec.Number}: levels up to {LastHandMadeLevel} are not written from descriptions"); continue; }
            if (built.ContainsKey(spec.Number)) { errors.Add($"level {spec.Number} is described twice"); continue; }
            var map = MapBuilder.Build(spec, errors);
            if (map != null) built[spec.Number] = (spec, MapDataFile.WriteBytes(map));
        }
        return built;
    }
}
