using System.Runtime.InteropServices;

namespace Cascade.Engine.Storage;

/// <summary>
/// Writes files so a crash mid-write never leaves a half file: write a temporary file of its own beside the
/// target, flush it to disk, rename it over the target, then flush the folder so the rename itself is kept.
/// A temporary file whose rename did not happen is deleted at once; one left by a killed game is removed by
/// <see cref="RemoveStaleTemporaries"/> at the next start.
/// </summary>
public static partial class AtomicFile
{
    /// <summary>Marks a temporary file: "name" + Mark + 32 hex digits + ".tmp".</summary>
    public const string Mark = ".~";
    public const string TempExtension = ".tmp";

    private const UnixFileMode OwnerDir = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Writes the file whole. Missing folders are made owner-only (the data folder holds the player's
    /// login); <paramref name="ownerOnly"/> makes the file itself readable by its owner alone.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> data, bool ownerOnly = false)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) CreateOwnerOnlyDirectory(dir);
        // Unique, so two writers never share one, and never the live file itself; new, so it has the mode asked for.
        var tmp = full + Mark + Guid.NewGuid().ToString("N") + TempExtension;
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerFile;
        bool renamed = false;
        try
        {
            using (var fs = new FileStream(tmp, options))
            {
                fs.Write(data);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, full, overwrite: true);
            renamed = true;
        }
        finally
        {
            if (!renamed) TryDelete(tmp);
        }
        if (!string.IsNullOrEmpty(dir)) FlushFolder(dir);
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

    /// <summary>True for the name of a temporary file this class writes, or the fixed "name.tmp" of older builds
    /// beside a save, settings or level file.</summary>
    public static bool IsTemporaryName(string fileName)
    {
        if (!fileName.EndsWith(TempExtension, StringComparison.Ordinal)) return false;
        var stem = fileName.AsSpan(0, fileName.Length - TempExtension.Length);
        int mark = stem.LastIndexOf(Mark);
        if (mark >= 0 && stem.Length - mark - Mark.Length == 32)
        {
            var hex = stem[(mark + Mark.Length)..];
            bool allHex = true;
            for (int i = 0; i < hex.Length; i++) allHex &= char.IsAsciiHexDigit(hex[i]);
            if (allHex) return true;
        }
        return stem.EndsWith(".save", StringComparison.Ordinal) || stem.EndsWith(".json", StringComparison.Ordinal)
            || stem.EndsWith(".txt", StringComparison.Ordinal);
    }

    /// <summary>Deletes the temporary files left under <paramref name="folder"/> by a game that was killed or
    /// failed mid-write. Only call it while holding the folder's lock, or a running game's write is cut.</summary>
    /// <returns>The names of the files removed.</returns>
    public static List<string> RemoveStaleTemporaries(string folder)
    {
        var removed = new List<string>();
        if (!Directory.Exists(folder)) return removed;
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 4 };
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*" + TempExtension, options))
                if (IsTemporaryName(Path.GetFileName(file)) && TryDelete(file)) removed.Add(Path.GetRelativePath(folder, file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return removed;
    }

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

    /// <summary>A short reason a player can read for a failed read or write ("no permission", "the disk is
    /// full"); the log keeps the whole message.</summary>
    public static string Describe(Exception e)
    {
        var m = e.Message;
        if (e is UnauthorizedAccessException || m.Contains("ermission denied", StringComparison.Ordinal)) return "no permission";
        if (m.Contains("No space left", StringComparison.Ordinal) || m.Contains("Disk quota", StringComparison.Ordinal)) return "the disk is full";
        if (m.Contains("Read-only file system", StringComparison.Ordinal)) return "the disk is read-only";
        if (m.Contains("used by another process", StringComparison.Ordinal)) return "another program has locked it";
        if (m.Contains("Not a directory", StringComparison.Ordinal)) return "a file stands where its folder should be";
        // Messages name the path in quotes: the log has it, the screen needs the words only.
        int quote = m.IndexOf('\'');
        if (quote > 0) m = m[..quote].TrimEnd(' ', ':');
        return m.Length <= 60 ? m : m[..57] + "...";
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    // .NET cannot open a folder as a stream, so the folder's own flush (which keeps a rename across a power
    // cut) goes straight to the C library. Failing it is not worth failing the save for.
    private static void FlushFolder(string dir)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return;
        try
        {
            int fd = Open(dir, 0);
            if (fd < 0) return;
            Fsync(fd);
            Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
