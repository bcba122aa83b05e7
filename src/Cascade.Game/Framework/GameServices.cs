/*
 * Fills one host's registries in a single straight pass: resources and bundles first, then sounds
 * and pictures, then the interface templates of the level and home screens. Most steps receive
 * only the registry they add to, while a few take the whole host. Nothing is caught here, so a
 * step that throws leaves the later ones undone and the host only partly set up.
 */
using Cascade.Engine;
using Cascade.Game.Art;
using Cascade.Game.Framework.Bundles;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Startup;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Chests;
using Cascade.Game.Home.Books;
using Cascade.Game.Home.Flights;
using Cascade.Game.Home.Lives;
using Cascade.Game.Home.Offers;
using Cascade.Game.Home.Packs;
using Cascade.Game.Home.Pass;
using Cascade.Game.Home.Rate;
using Cascade.Game.Home.Rewards;
using Cascade.Game.Home.Shop;
using Cascade.Game.Home.WinStreak;
using Cascade.Game.LevelFlow.Boosters;
using Cascade.Game.LevelFlow.Guide;
using Cascade.Game.LevelFlow.LevelStart;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.LevelFlow.Revive;
using Cascade.Game.Team;

namespace Cascade.Game.Framework;

/// <summary>Makes a host ready for the game: its resources, asset bundles, sounds, pictures and interface templates. Call once per host.</summary>
public static class GameServices
{
    /// <summary>
    /// Works on the host passed in and does not itself read GameHost.Current.
    /// </summary>
    public static void Install(GameHost host)
    {
        // Adds the assembly this class is compiled into, so the host's resources can look in the
        // game's own assembly.
        host.Resources.AddAssembly(typeof(GameServices).Assembly);
        GameBundles.Declare(host);
        GameSounds.Define(host.Sound);
        ArtCatalog.RegisterAll(host.Pictures);
        UiPictures.Register(host.Pictures);
        GuideTemplates.Register(host.Templates);
        LoadingLayerTemplate.Register(host.Templates);
        GuideMaskTemplate.Register(host.Templates);
        LevelStartTemplates.Register(host.Templates);
        // Takes the whole host, unlike the template registrations around it, as do ShopOfferStore
        // and TeamTemplates below.
        UiPrompts.Install(host);
        LevelPopups.Register(host.Templates);
        BoosterTemplates.Register(host.Templates);
        ReviveTemplates.Register(host.Templates);
        RewardTemplates.Register(host.Templates);
        HomeFlightTemplates.Register(host.Templates);
        LivesTemplates.Register(host.Templates);
        ShopTemplates.Register(host.Templates);
        ShopOfferStore.Install(host);
        OfferTemplates.Register(host.Templates);
        ChestTemplates.Register(host.Templates);
        WinStreakTemplates.Register(host.Templates);
        RateTemplates.Register(host.Templates);
        BookTemplates.Register(host.Templates);
        // After the other home screens: its claim effects only fill in what they have not given.
        PackTemplates.Register(host.Templates);
        TeamTemplates.Install(host);
        PassTemplates.Register(host.Templates);
    }
}
