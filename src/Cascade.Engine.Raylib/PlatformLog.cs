using Cascade.Engine.Logging;

namespace Cascade.Engine.Raylib;

/// <summary>
/// Where the platform writes its notes (missing fonts, no sound device). The window opens before the game
/// host and its log exist, so lines written before <see cref="Attach"/> wait and are passed on then.
/// </summary>
public sealed class PlatformLog
{
    private readonly List<LogEntry> _pending = new();
    private Log? _log;

    public void Attach(Log log)
    {
        _log = log;
        for (int i = 0; i < _pending.Count; i++) log.Write(_pending[i].Level, _pending[i].Message);
        _pending.Clear();
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);

    private void Write(LogLevel level, string message)
    {
        if (_log != null) _log.Write(level, message);
        else _pending.Add(new LogEntry(level, message));
    }
}
