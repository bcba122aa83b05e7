using Cascade.Engine;
using Cascade.Engine.Storage;

namespace Cascade.Game.Framework.Save;

/// <summary>
/// One save file of the data folder: read once, written whole through a temporary file and a rename so a crash
/// mid-write keeps the previous save. A file whose content is broken is moved aside; a file that cannot be
/// opened (locked, no permission) stays where it is and is never written over while the game runs. Either way
/// the player is told through the host's <see cref="StorageStatus"/>.
/// </summary>
public sealed class SaveFile<T> where T : class
{
    /// <summary>Larger files are refused unread; real saves are a few kilobytes.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private readonly GameHost _host;
    private readonly string _gamePath;
    private readonly string _name;
    private readonly Func<Stream, T> _read;
    private readonly Func<T, byte[]> _write;
    private readonly bool _ownerOnly;
    private string? _blockedBecause;

    public SaveFile(GameHost host, string gamePath, Func<Stream, T> read, Func<T, byte[]> write, bool ownerOnly = false)
    {
        _ownerOnly = ownerOnly;
        _host = host;
        _gamePath = gamePath;
        _name = System.IO.Path.GetFileName(gamePath);
        _read = read;
        _write = write;
        Path = host.Data.PathFor(gamePath);
    }

    public string Path { get; }
    public int WriteCount { get; private set; }

    /// <summary>The file is (or may be) there but could not be read: what was loaded is not the player's.</summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>The file's tree, or a fresh one from <paramref name="fresh"/> when there is no readable file.</summary>
    public T Load(Func<T> fresh)
    {
        var data = _host.Data;
        if (!data.CanRead)
        {
            IsUnreadable = true;
            _blockedBecause = data.ReadProblem;
            return fresh();
        }
        if (!data.CanWrite) _blockedBecause = data.WriteProblem;
        byte[] bytes;
        try
        {
            if (!File.Exists(Path)) return fresh();
            using var fs = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (fs.Length > MaxFileBytes) return KeepAside(new InvalidDataException($"the file is {fs.Length} bytes, more than a save can be"), fresh);
            bytes = new byte[fs.Length];
            fs.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Locked or not ours to read: the progress is still in it, so leave it and write nothing over it.
            IsUnreadable = true;
            _blockedBecause = $"{_name} could not be opened ({AtomicFile.Describe(e)})";
            _host.Storage.Blocked(_gamePath, _blockedBecause);
            _host.Log.Error($"Could not open {_gamePath} ({e.Message}); left it as it is and will not write over it this run.");
            return fresh();
        }
        try
        {
            using var ms = new MemoryStream(bytes, writable: false);
            return _read(ms);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return KeepAside(e, fresh);
        }
    }

    private T KeepAside(Exception e, Func<T> fresh)
    {
        var kept = AtomicFile.KeepAside(Path, _host.WallClock.Now);
        if (kept != null)
            _host.Log.Error($"Could not read {_gamePath} ({e.Message}); kept it as {System.IO.Path.GetFileName(kept)} and started afresh.");
        else
        {
            // It could not be moved: leave it alone rather than overwrite it.
            IsUnreadable = true;
            _blockedBecause = $"{_name} is damaged and could not be moved aside";
            _host.Storage.Blocked(_gamePath, _blockedBecause);
            _host.Log.Error($"Could not read {_gamePath} ({e.Message}) nor move it aside; started afresh and will not write over it.");
        }
        return fresh();
    }

    /// <summary>A deep copy of <paramref name="data"/>, made through the file's own format so it holds exactly what a
    /// write and a read would.</summary>
    public T Copy(T data)
    {
        using var bytes = new MemoryStream(_write(data), writable: false);
        return _read(bytes);
    }

    /// <summary>Writes the tree; failures are logged, reported to the player and leave the previous file in place.</summary>
    public bool Write(T data)
    {
        if (_blockedBecause != null)
        {
            if (!_host.Storage.HasUnrecoveredFailure) _host.Log.Error($"Not writing {_gamePath}: {_blockedBecause}.");
            _host.Storage.WriteFailed(_gamePath, _blockedBecause);
            return false;
        }
        try
        {
            var bytes = _write(data);
            AtomicFile.WriteAllBytes(Path, bytes, _ownerOnly);
            WriteCount++;
            _host.Storage.WriteSucceeded(_gamePath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            _host.Log.Error($"Could not write {_gamePath}: {e.Message}");
            _host.Storage.WriteFailed(_gamePath, $"{_name} could not be written ({AtomicFile.Describe(e)})");
            return false;
        }
    }
}
