using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.Logging;

namespace Cascade.Game.Framework.Logging;

/// <summary>
/// The game's levelled logger. Every message goes to the engine console as the bare text; while
/// <see cref="debugEnabled"/> is on, a dated, coloured line is also sent under "DEBUG_ADD_LOG" for the on-screen
/// console. Warnings are dropped entirely while the switch is off (the advert layer's success lines would
/// otherwise flood the console). The switch belongs to the running game, so two test hosts never share it.
/// </summary>
public static class GameLogger
{
    public const string logEventName = EventNames.DebugAddLog;

    private sealed class Switch
    {
        public bool On;
    }

    /// <summary>Off at start; nothing in the game turns it on (a debugging build or the console does).</summary>
    public static bool debugEnabled
    {
        get => GameHost.Current.Services.Get<Switch>().On;
        set => GameHost.Current.Services.Get<Switch>().On = value;
    }

    public static void Log(object? message) => Write(LogLevel.Info, "[Log]{0}{1}", message);

    public static void Pass(object? message) => Write(LogLevel.Info, "<color=#7CFC00>[Pass]{0}{1}</color>", message);

    public static void Warning(object? message)
    {
        if (debugEnabled) Write(LogLevel.Warning, "<color=yellow>[Warning]{0}{1}</color>", message);
    }

    public static void Error(object? message) => Write(LogLevel.Error, "<color=red>[Error]{0}{1}</color>", message);

    /// <summary>The text form of the date in on-screen lines: the general date-time form, fixed to the
    /// invariant culture so lines read the same on every machine.</summary>
    public static string DateText(DateTime time) => time.ToString("G", CultureInfo.InvariantCulture);

    private static void Write(LogLevel level, string format, object? message)
    {
        var host = GameHost.Current;
        var text = TextOf(message);
        host.Log.Write(level, text);
        if (!debugEnabled) return;
        var line = string.Format(CultureInfo.InvariantCulture, format, DateText(host.WallClock.Now), text);
        EventCenter.Instance.Dispatch(logEventName, line);
    }

    private static string TextOf(object? message) => message switch
    {
        null => "Null",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => message.ToString() ?? "",
    };
}
