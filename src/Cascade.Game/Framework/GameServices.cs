using Cascade.Engine;
using Cascade.Game.Art;
using Cascade.Game.Framework.Bundles;
using Cascade.Game.Framework.Sound;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Framework;

/// <summary>Makes a host ready for the game: its resources, asset bundles, sounds and pictures. Call once per host.</summary>
public static class GameServices
{
    public static void Install(GameHost host)
    {
        host.Resources.AddAssembly(typeof(GameServices).Assembly);
        GameBundles.Declare(host);
        GameSounds.Define(host.Sound);
        ArtCatalog.RegisterAll(host.Pictures);
        LevelPopups.Register(host.Templates);
    }
}
