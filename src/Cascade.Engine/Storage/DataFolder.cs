namespace Cascade.Engine.Storage;

/// <summary>
/// The game's private data folder: $XDG_DATA_HOME/Cascade, else ~/.local/share/Cascade, unless overridden.
/// Game paths such as "/GameConfig.save" are relative to it. <see cref="Open"/> checks at start-up that the
/// folder can be read and written and locks it to this game; a folder that cannot be used is said so, never
/// taken for a new player's empty one.
/// </summary>
public sealed class DataFolder
{
    public const string LockFileName = ".lock";

    private FileStream? _lock;

    public DataFolder(string? overridePath = null)
    {
        Root = Path.GetFullPath(overridePath ?? DefaultRoot());
    }

    public string Root { get; }

    /// <summary>Null when the folder's files can be read; otherwise why not, in the player's words (it is a file,
    /// cannot be made or listed).
    /// The game then cannot know what the player has and keeps to what it sees on screen.</summary>
    public string? ReadProblem { get; private set; }

    /// <summary>Null when files can be written in the folder; otherwise why not (read-only, full, no permission).</summary>
    public string? WriteProblem { get; private set; }

    public bool CanRead => ReadProblem == null;
    public bool CanWrite => ReadProblem == null && WriteProblem == null;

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

    /// <summary>
    /// Checks the folder (it exists or can be made, is a folder, can be listed, and a probe file can be written
    /// and removed), then takes its lock. Problems are kept in <see cref="ReadProblem"/> and
    /// <see cref="WriteProblem"/>.
    /// </summary>
    /// <exception cref="DataFolderInUseException">Another running game holds the folder.</exception>
    public void Open()
    {
        ReadProblem = CheckRead();
        WriteProblem = ReadProblem == null ? CheckWrite() : null;
        if (ReadProblem == null) TakeLock();
    }

    /// <summary>Lets another game use the folder (this one is closing).</summary>
    public void Release()
    {
        lock (s_heldHere)
        {
            if (_lock == null) return;
            if (s_heldHere.TryGetValue(Root, out var held) && held.TryGetTarget(out var holder) && holder == this) s_heldHere.Remove(Root);
            _lock.Dispose();
            _lock = null;
        }
    }

    public bool IsLocked => _lock != null;

    private string? CheckRead()
    {
        try
        {
            if (File.Exists(Root)) return "the data folder is a file, not a folder";
            EnsureExists();
            using var entries = Directory.EnumerateFileSystemEntries(Root).GetEnumerator();
            entries.MoveNext();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"the data folder cannot be used ({AtomicFile.Describe(e)})";
        }
    }

    private string? CheckWrite()
    {
        var probe = Path.Combine(Root, ".probe" + AtomicFile.Mark + Guid.NewGuid().ToString("N") + AtomicFile.TempExtension);
        try
        {
            using (var fs = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                fs.WriteByte(0);
                fs.Flush(flushToDisk: true);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder cannot be written ({AtomicFile.Describe(e)})";
        }
    }

    // Within one process only one game runs at a time, so a folder still held here belongs to a game that ended
    // without shutting down (a test starting the game again on the same folder, as after a kill): the lock passes
    // to the new game. Another process holding it is another game. Held weakly, so a game dropped without a
    // shutdown does not keep its lock file open for the life of the process.
    private void TakeLock()
    {
        lock (s_heldHere)
        {
            bool heldHereBefore = false;
            if (s_heldHere.TryGetValue(Root, out var held))
            {
                if (held.TryGetTarget(out var earlier) && earlier._lock != null)
                {
                    _lock = earlier._lock;
                    earlier._lock = null;
                }
                heldHereBefore = true;
            }
            if (_lock == null)
            {
                try { TakeFileLock(); }
                catch (DataFolderInUseException) when (heldHereBefore)
                {
                    // The dropped game's lock file is closed by its finaliser: let that run, then take it.
                    GC.Collect();
                    GC.WaitForPendingFinalizers();
                    TakeFileLock();
                }
            }
            if (_lock != null) s_heldHere[Root] = new WeakReference<DataFolder>(this);
            else s_heldHere.Remove(Root);
        }
    }

    private static readonly Dictionary<string, WeakReference<DataFolder>> s_heldHere = new(StringComparer.Ordinal);

    // The lock refused: EWOULDBLOCK (11 on Linux, 35 on macOS), a sharing violation (0x80070020) on Windows.
    // Any other failure to open the lock file leaves the game running unlocked rather than claim a game that is
    // not there.
    private static bool HeldByAnother(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);

    // An advisory lock on a file of the folder (the system drops it when the process ends, however it ends).
    // On a folder that cannot be written the lock file may not exist: nothing is written there anyway.
    private void TakeFileLock()
    {
        var path = Path.Combine(Root, LockFileName);
        try
        {
            _lock = CanWrite
                ? new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
                : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (FileNotFoundException) { }
        catch (UnauthorizedAccessException) { }
        catch (IOException e) when (HeldByAnother(e))
        {
            throw new DataFolderInUseException($"The game is already running with the data folder {Root}; close it first. ({e.Message})");
        }
        catch (IOException) { }
    }
}

/// <summary>Another game holds the data folder's lock.</summary>
public sealed class DataFolderInUseException(string message) : IOException(message);
