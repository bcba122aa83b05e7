/*
 * Maps the asset name of each animated board object to a delegate that builds the object under a
 * given parent and returns its node.
 */
using Cascade.Engine;
using Cascade.Engine.Resources;

namespace Cascade.Game.Board;

/// <summary>The board objects of the piece kinds and cell overlays, as assets of the "element_prefabs" bundle.</summary>
public static class KindPrefabs
{
    /// <summary>
    /// Builds nothing itself: each Build runs only when its delegate is invoked. Indexer assignment
    /// replaces an entry already under the same name instead of throwing.
    /// </summary>
    public static void Fill(Dictionary<string, TemplateBuilder> assets)
    {
        assets[ChickElement.Asset] = parent => ChickElement.Build(parent).Node;
        assets[MonsterElment.Asset] = parent => MonsterElment.Build(parent).Node;
        assets[RingBox.Asset] = parent => RingBox.Build(parent).Node;
        // The key "FlowerPot" is the constant its KindLook also takes, so the two names cannot
        // drift apart.
        assets[FlowerPot.Asset] = parent => FlowerPot.Build(parent).Node;
        assets[OvenElement.Asset] = parent => OvenElement.Build(parent).Node;
        assets[PropsBag.Asset] = parent => PropsBag.Build(parent).Node;
        assets[LanternElement.Asset] = parent => LanternElement.Build(parent).Node;
        assets[PizzaBox.Asset] = parent => PizzaBox.Build(parent).Node;
        assets[Cage.Asset] = parent => Cage.Build(parent).Node;
        assets[RoofItem.Asset] = parent => RoofItem.Build(parent).Node;
    }
}
