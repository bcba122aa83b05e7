using Cascade.Engine;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Logging;

namespace Cascade.Game.Framework.Debugging;

/// <summary>
/// How a makers' run turns the debugging aids on: stored settings, so a run is set up by editing settings.json
/// (or by a launcher flag that writes them) and the shipped game never shows them. "debug_log" 1 turns the
/// logger's on-screen lines on and opens the console; "debug_test_mode" 1 shows the level scene's debug panel.
/// </summary>
public static class DebugSwitches
{
    public const string LogKey = "debug_log";
    public const string TestModeKey = "debug_test_mode";

    public static void Apply()
    {
        var settings = GameHost.Current.Settings;
        if (settings.GetInt(LogKey, 0) == 1)
        {
            GameLogger.debugEnabled = true;
            InfoText.Show();
        }
        if (settings.GetInt(TestModeKey, 0) == 1) GlobalData.testMode = true;
    }
}
