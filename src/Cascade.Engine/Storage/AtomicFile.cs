namespace Cascade.Engine.Storage;

/// <summary>
/// Writes files so a crash mid-write never leaves a half file: write a temporary file beside the target, flush
/// it to disk, then rename it over the target.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> data)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = path + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(data);
            fs.Flush(flushToDisk: true);
        }
        File.Move(tmp, path, overwrite: true);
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
