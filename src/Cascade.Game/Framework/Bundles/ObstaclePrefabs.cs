/*
 * Fills tables that map an asset name to a function building that asset under a given parent node.
 * GameBundles calls Fill and FillEffects from its bundle fill methods, and RegisterLoose straight
 * from Declare, so the loose templates do not wait for a bundle to load. Filling a table creates
 * no nodes: AssetBundleManager.Instantiate later looks up a builder by name and runs it with the
 * parent.
 */
using Cascade.Engine;
using Cascade.Engine.Particles;
using Cascade.Engine.Resources;
using Cascade.Game.Art;
using Cascade.Game.Board.Obstacles;

namespace Cascade.Game.Framework.Bundles;

/// <summary>
/// The obstacles' assets: their templates in "element_prefabs", their bursts in "effect", and the loose
/// resources they load by path (the cup and ice board tiles, the missile's smoke and flames).
/// </summary>
public static class ObstaclePrefabs
{
    /// <summary>
    /// Entries are set through the indexer, so a name already in the table, such as one added
    /// earlier by KindPrefabs.Fill, is replaced without an error.
    /// </summary>
    public static void Fill(Dictionary<string, TemplateBuilder> assets)
    {
        assets[CookieBox.Asset] = p => CookieBox.Create(p).Node;
        assets[MagicBox.Asset] = p => MagicBox.Create(p).Node;
        assets[CarrotPot.Asset] = p => CarrotPot.Create(p).Node;
        assets[FlowerBed.Asset] = p => FlowerBed.Create(p).Node;
        assets[CoffeeMachine.Asset] = p => CoffeeMachine.Create(p).Node;
        assets[BookCabinetObs.Asset] = p => BookCabinetObs.Create(p).Node;
        assets[RefrigeratorObs.Asset] = p => RefrigeratorObs.Create(p).Node;
        assets[GrassObs.Asset] = p => GrassObs.Create(p).Node;
        assets[TrunkObs.Asset] = p => TrunkObs.Create(p).Node;
        assets[FireworkObs.Asset] = p => FireworkObs.Create(p).Node;
        assets[ChickHouseObs.Asset] = p => ChickHouseObs.Create(p).Node;
        assets[LampObs.Asset] = p => LampObs.Create(p).Node;
        assets[BasketBallObs.Asset] = p => BasketBallObs.Create(p).Node;
        assets[PopcornMachine.Asset] = p => PopcornMachine.Create(p).Node;
        assets[RulerObs.Asset] = p => RulerObs.Create(p).Node;
        assets[SteelRulerObs.Asset] = p => SteelRulerObs.Create(p).Node;
        assets[MissileObs.Asset] = p => MissileObs.Create(p).Node;
        assets[CurtainWindow.Asset] = p => CurtainWindow.Create(p).Node;
        // The direction goes into both the key and the builder; the two must agree, or a lookup
        // for one direction would build the other.
        assets[PopcornBag.Asset(PopcornBag.Vertical)] = p => PopcornBag.Create(p, PopcornBag.Vertical).Node;
        assets[PopcornBag.Asset(PopcornBag.Horizontal)] = p => PopcornBag.Create(p, PopcornBag.Horizontal).Node;
        assets[PopcornItem.Asset] = p => PopcornItem.Create(p).Node;
    }

    /// <summary>Rockets going off from a firework box (colours 1 to 4) and a lamp going out (colours 1 to 5).</summary>
    public static void FillEffects(Dictionary<string, TemplateBuilder> assets)
    {
        for (int c = 1; c <= 5; c++)
        {
            // Each pass needs its own local: the builders run after the loop has ended, and
            // capturing c itself would give them all its final value, 6.
            var colour = ArtPalette.Piece(c);
            // With Colours at 4, pass 5 adds just the lamp entry, so the loop writes nine in all.
            if (c <= FireworkObs.Colours)
                assets[FireworkObs.EffectPrefix + ObstacleLook.N(c)] = p => ObstacleParts.Burst(p, "Firework", colour, 22, 260f, 11f, ParticleShape.Star);
            assets[LampObs.EffectPrefix + ObstacleLook.N(c)] = p => ObstacleParts.Burst(p, "LightPiece", colour, 14, 120f, 14f);
        }
    }

    public static void RegisterLoose(TemplateRegistry templates)
    {
        GroupTile.Register(templates);
        templates.Register(MissileObs.SmokeTemplate, p => ObstacleParts.Burst(p, "MissleSmoke", Color.FromBytes(235, 235, 240, 200), 8, 60f, 22f));
        templates.Register(MissileObs.LaunchTemplate, p => ObstacleParts.Burst(p, "CanonEff", ArtPalette.Flame, 24, 220f, 16f, ParticleShape.Spark));
    }
}
