using Cascade.Engine;
using Cascade.Game.Framework.Bundles;

namespace Cascade.Game.Framework;

/// <summary>Makes a host ready for the game: its resources, asset bundles and sounds. Call once per host.</summary>
public static class GameServices
{
    public static void Install(GameHost host)
    {
        host.Resources.AddAssembly(typeof(GameServices).Assembly);
        GameBundles.Declare(host);
    }
}
