namespace Cascade.Engine.Logging;

/// <summary>Debug lines (what happens on every match, say) are kept for tests and tools but not printed.</summary>
public enum LogLevel { Info, Warning, Error, Debug }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The engine console: lines go to stdout (info) or stderr (warnings and errors) and to any listeners.
/// Keeps the last lines in memory so tests and the on-screen log can read them.
/// </summary>
public sealed class Log
{
    private readonly List<LogEntry> _recent = new();
    public const int Keep = 500;

    public bool WriteToConsole { get; set; } = true;
    public IReadOnlyList<LogEntry> Recent => _recent;
    public event Action<LogEntry>? Written;

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);
    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        if (_recent.Count >= Keep) _recent.RemoveAt(0);
        _recent.Add(entry);
        if (WriteToConsole && level != LogLevel.Debug)
        {
            if (level == LogLevel.Info) Console.Out.WriteLine(message);
            else Console.Error.WriteLine(message);
        }
        Written?.Invoke(entry);
    }

    /// <summary>True when a recent line contains the text (tests).</summary>
    public bool Contains(string text, LogLevel? level = null)
    {
        for (int i = 0; i < _recent.Count; i++)
            if ((level == null || _recent[i].Level == level) && _recent[i].Message.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }
}
