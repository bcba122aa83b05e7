using System.Globalization;
using Cascade.Engine;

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

    public static void Log(object? message)
    {
        var text = TextOf(message);
        GameHost.Current.Log.Info(text);
        Send("[Log]{0}{1}", text);
    }

    public static void Pass(object? message)
    {
        var text = TextOf(message);
        GameHost.Current.Log.Info(text);
        Send("<color=#7CFC00>[Pass]{0}{1}</color>", text);
    }

    public static void Warning(object? message)
    {
        if (!debugEnabled) return;
        var text = TextOf(message);
        GameHost.Current.Log.Warning(text);
        Send("<color=yellow>[Warning]{0}{1}</color>", text);
    }

    public static void Error(object? message)
    {
        var text = TextOf(message);
        GameHost.Current.Log.Error(text);
        Send("<color=red>[Error]{0}{1}</color>", text);
    }

    /// <summary>The text form of the date in on-screen lines: the general date-time form, fixed to the
    /// invariant culture so lines read the same on every machine.</summary>
    public static string DateText(DateTime time) => time.ToString("G", CultureInfo.InvariantCulture);

    private static void Send(string format, string text)
    {
        if (!debugEnabled) return;
        var host = GameHost.Current;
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
