/*
 * Writes trace text to the host's log at info level while a switch kept in the current host's
 * services is on, so the setting belongs to that host.
 */
using System.Globalization;
using Cascade.Engine;

namespace Cascade.Game.Framework.Logging;

/// <summary>A console-only logger with its own switch, off at start; kept for quick local tracing.</summary>
public static class DebugLog
{
    private sealed class Switch
    {
        public bool On;
    }

    public static bool enabled
    {
        get => GameHost.Current.Services.Get<Switch>().On;
        set => GameHost.Current.Services.Get<Switch>().On = value;
    }

    public static void Log(string message)
    {
        if (enabled) GameHost.Current.Log.Info(message);
    }

    public static void Log(string format, params object?[] args)
    {
        if (!enabled) return;
        string text;
        // A template that doesn't fit its arguments, such as "{1}" with one argument, is logged
        // unformatted instead of throwing.
        try { text = string.Format(CultureInfo.InvariantCulture, format, args); }
        catch (FormatException) { text = format; }
        GameHost.Current.Log.Info(text);
    }
}
