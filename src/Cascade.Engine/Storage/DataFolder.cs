namespace Cascade.Engine.Storage;

/// <summary>
/// The game's private data folder: $XDG_DATA_HOME/Cascade, else ~/.local/share/Cascade, unless overridden.
/// Game paths such as "/GameConfig.save" are relative to it.
/// </summary>
public sealed class DataFolder
{
    public DataFolder(string? overridePath = null)
    {
        Root = Path.GetFullPath(overridePath ?? DefaultRoot());
    }

    public string Root { get; }

    public static string DefaultRoot()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Cascade");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Cascade");
    }

    /// <summary>
    /// Maps a game path ("/GameConfig.save", "M3Editer/obj_cofig.json") into the folder. A path that would
    /// leave the folder ("../x", an absolute path elsewhere) is refused.
    /// </summary>
    public string PathFor(string gamePath)
    {
        var rel = gamePath.Replace('\\', '/').TrimStart('/');
        var full = Path.GetFullPath(Path.Combine(Root, rel));
        var rootWithSep = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (full != Root && !full.StartsWith(rootWithSep, StringComparison.Ordinal))
            throw new ArgumentException($"Path \"{gamePath}\" leaves the data folder.", nameof(gamePath));
        return full;
    }

    /// <summary>Creates the folder owner-only: it holds the installation's device id, the player's only login.</summary>
    public void EnsureExists() => AtomicFile.CreateOwnerOnlyDirectory(Root);
}
