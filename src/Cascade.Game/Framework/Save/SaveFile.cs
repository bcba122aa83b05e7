using Cascade.Engine;
using Cascade.Engine.Storage;

namespace Cascade.Game.Framework.Save;

/// <summary>
/// One save file of the data folder: read once, written whole through a temporary file and a rename so a crash
/// mid-write keeps the previous save. A file that exists but cannot be read is moved aside and never overwritten.
/// </summary>
public sealed class SaveFile<T> where T : class
{
    /// <summary>Larger files are refused unread; real saves are a few kilobytes.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private readonly GameHost _host;
    private readonly string _gamePath;
    private readonly Func<Stream, T> _read;
    private readonly Func<T, byte[]> _write;
    private bool _blocked;
    private readonly bool _ownerOnly;

    public SaveFile(GameHost host, string gamePath, Func<Stream, T> read, Func<T, byte[]> write, bool ownerOnly = false)
    {
        _ownerOnly = ownerOnly;
        _host = host;
        _gamePath = gamePath;
        _read = read;
        _write = write;
        Path = host.Data.PathFor(gamePath);
    }

    public string Path { get; }
    public int WriteCount { get; private set; }

    /// <summary>The file's tree, or a fresh one from <paramref name="fresh"/> when there is no readable file.</summary>
    public T Load(Func<T> fresh)
    {
        if (!File.Exists(Path)) return fresh();
        try
        {
            using var fs = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (fs.Length > MaxFileBytes) throw new InvalidDataException($"the file is {fs.Length} bytes, more than a save can be");
            return _read(fs);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            var kept = AtomicFile.KeepAside(Path, _host.WallClock.Now);
            if (kept != null)
                _host.Log.Error($"Could not read {_gamePath} ({e.Message}); kept it as {System.IO.Path.GetFileName(kept)} and started afresh.");
            else
            {
                // It could not be moved: leave it alone rather than overwrite it.
                _blocked = true;
                _host.Log.Error($"Could not read {_gamePath} ({e.Message}) nor move it aside; started afresh and will not write over it.");
            }
            return fresh();
        }
    }

    /// <summary>Writes the tree; failures are logged and leave the previous file in place.</summary>
    public bool Write(T data)
    {
        if (_blocked)
        {
            _host.Log.Error($"Not writing {_gamePath}: the unreadable file there is kept.");
            return false;
        }
        try
        {
            var bytes = _write(data);
            AtomicFile.WriteAllBytes(Path, bytes, _ownerOnly);
            WriteCount++;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            _host.Log.Error($"Could not write {_gamePath}: {e.Message}");
            return false;
        }
    }
}
