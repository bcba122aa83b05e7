namespace Cascade.Engine.Storage;

/// <summary>
/// Writes files so a crash mid-write never leaves a half file: write a temporary file beside the target, flush
/// it to disk, then rename it over the target.
/// </summary>
public static class AtomicFile
{
    private const UnixFileMode OwnerDir = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Writes the file whole. Missing folders are made owner-only (the data folder holds the player's
    /// login); <paramref name="ownerOnly"/> makes the file itself readable by its owner alone.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> data, bool ownerOnly = false)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) CreateOwnerOnlyDirectory(dir);
        var tmp = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerFile;
        using (var fs = new FileStream(tmp, options))
        {
            // A temporary file left over from an earlier run keeps its old mode; set it before any byte goes in.
            if (ownerOnly && !OperatingSystem.IsWindows()) File.SetUnixFileMode(fs.SafeFileHandle, OwnerFile);
            fs.Write(data);
            fs.Flush(flushToDisk: true);
        }
        File.Move(tmp, path, overwrite: true);
    }

    /// <summary>Creates the folder (and missing parents) as rwx------ where the system has such modes.</summary>
    public static void CreateOwnerOnlyDirectory(string dir)
    {
        if (Directory.Exists(dir)) return;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dir);
        else Directory.CreateDirectory(dir, OwnerDir);
    }

    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Moves an unreadable file aside as "name.bad-YYYYMMDD-HHMMSS" so it is never overwritten silently.
    /// Returns the new path, or null when there was nothing to move or the move failed.
    /// </summary>
    public static string? KeepAside(string path, DateTime now)
    {
        if (!File.Exists(path)) return null;
        var target = $"{path}.bad-{now:yyyyMMdd-HHmmss}";
        int n = 1;
        while (File.Exists(target)) target = $"{path}.bad-{now:yyyyMMdd-HHmmss}-{n++}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
