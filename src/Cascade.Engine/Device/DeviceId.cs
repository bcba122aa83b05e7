using Cascade.Engine.Storage;

namespace Cascade.Engine.Device;

/// <summary>
/// A random id for this installation, made once and kept in the settings store under <see cref="SettingsKey"/>,
/// so it stays the same across restarts. It is not derived from the machine: nothing personal leaves it.
/// </summary>
public sealed class DeviceId
{
    public const string SettingsKey = "device_id";

    public DeviceId(SettingsStore settings)
    {
        var stored = settings.GetString(SettingsKey, "").Trim();
        if (IsUsable(stored))
        {
            Value = stored;
            return;
        }
        if (settings.IsUnreadable)
        {
            // The player's id is likely in the file we could not read: a new one would lose their identity.
            Value = "";
            return;
        }
        // Not the game's seeded random: two players must never share an id.
        Value = Guid.NewGuid().ToString("N");
        settings.SetString(SettingsKey, Value);
        settings.Save();
    }

    /// <summary>The id; empty while the settings could not be read (then no id is made, see <see cref="IsKnown"/>).</summary>
    public string Value { get; }

    /// <summary>False when the settings could not be read: the real id is unknown this run.</summary>
    public bool IsKnown => Value.Length > 0;

    public override string ToString() => Value;

    private static bool IsUsable(string id)
    {
        if (id.Length < 8 || id.Length > 64) return false;
        for (int i = 0; i < id.Length; i++)
            if (!char.IsAsciiLetterOrDigit(id[i]) && id[i] != '-') return false;
        return true;
    }
}
