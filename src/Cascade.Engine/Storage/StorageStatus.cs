namespace Cascade.Engine.Storage;

/// <summary>
/// Whether the game's files can be kept: a data folder that cannot be used, files that could not be read (and
/// so are not written over), and writes that failed. Screens show <see cref="Reason"/> while there is one; the
/// program exits non-zero when a failed write was never followed by a good one.
/// </summary>
public sealed class StorageStatus
{
    private readonly List<(string File, string Reason)> _blocked = new();
    private readonly List<(string File, string Reason)> _failing = new();

    /// <summary>Counts every change, so a screen can poll it without an event.</summary>
    public int Version { get; private set; }

    /// <summary>Null while everything can be saved; otherwise why not, in the player's words.</summary>
    public string? Reason => _failing.Count > 0 ? _failing[0].Reason : _blocked.Count > 0 ? _blocked[0].Reason : null;

    public bool HasProblem => Reason != null;

    /// <summary>A write failed or was refused and no later write of that file succeeded.</summary>
    public bool HasUnrecoveredFailure => _failing.Count > 0;

    /// <summary>The file will not be written this run (it could not be read, or its folder cannot be used).</summary>
    public void Blocked(string file, string reason) => Set(_blocked, file, reason);

    public void WriteFailed(string file, string reason) => Set(_failing, file, reason);

    public void WriteSucceeded(string file)
    {
        int i = IndexOf(_failing, file);
        if (i < 0) return;
        _failing.RemoveAt(i);
        Version++;
    }

    private void Set(List<(string File, string Reason)> list, string file, string reason)
    {
        int i = IndexOf(list, file);
        if (i >= 0 && list[i].Reason == reason) return;
        if (i >= 0) list[i] = (file, reason);
        else list.Add((file, reason));
        Version++;
    }

    private static int IndexOf(List<(string File, string Reason)> list, string file)
    {
        for (int i = 0; i < list.Count; i++) if (list[i].File == file) return i;
        return -1;
    }
}
