using Cascade.Engine;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home;

/// <summary>
/// Opens the layers and buttons the home screen makes by resource path. Several belong to features that are
/// not in the game yet (offers, events, the team screens); asking for one of those writes one line
/// to the log and gives null, so the screen carries on as if the feature were switched off.
/// </summary>
public static class HomeLayers
{
    public static Node? Open(string path, Node? parent = null)
    {
        var host = GameHost.Current;
        if (!host.Templates.Has(path))
        {
            host.Log.Info($"Home: \"{path}\" is not in the game yet; nothing opens.");
            return null;
        }
        host.Log.Info($"Home: \"{path}\" opens.");
        return host.Templates.Instantiate(path, UiRoots.Alive(parent) ? parent! : UiRoots.Main());
    }
}
