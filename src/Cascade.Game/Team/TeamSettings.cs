using System.Text.Json;
using Cascade.Engine;

namespace Cascade.Game.Team;

/// <summary>
/// Where the team server is. The settings store's <see cref="SettingsKey"/> wins; otherwise the resource
/// "Configs/TeamSettings" names the host. The build ships with no server, and the address is never a secret:
/// the login token comes from the server and lives only in the user save.
/// </summary>
public static class TeamSettings
{
    public const string ResourcePath = "Configs/TeamSettings";
    public const string SettingsKey = "team_server";
    public const string HostMember = "host";

    /// <summary>The configured server as written (a host or a URL), or "" when none is.</summary>
    public static string Read(GameHost host)
    {
        var stored = host.Settings.GetString(SettingsKey, "").Trim();
        if (stored.Length > 0) return stored;
        var text = host.Resources.LoadText(ResourcePath);
        if (text == null) return "";
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Object)
            {
                if (!root.TryGetProperty(HostMember, out var h) || h.ValueKind == JsonValueKind.Null) return "";
                if (h.ValueKind == JsonValueKind.String) return h.GetString()!.Trim();
            }
            host.Log.Warning($"\"{ResourcePath}\" must be an object whose \"{HostMember}\" is text; no team server.");
        }
        catch (JsonException e)
        {
            host.Log.Warning($"\"{ResourcePath}\" cannot be read ({e.Message}); no team server.");
        }
        return "";
    }
}
