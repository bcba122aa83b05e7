/*
 * Gathers the colours the effect builders use by bare name through a static using. Most pass on a
 * shared palette entry, so a palette change reaches the effects too; the ones built with Hex
 * belong to the effects alone. The values are read once, when the class is first used.
 */
using Cascade.Engine;
using Cascade.Game.Art;

namespace Cascade.Game.Match.Effects;

/// <summary>The effects' own colours, beside the shared palette.</summary>
public static class FxColours
{
    public static readonly Color Flame = ArtPalette.Flame;
    public static readonly Color FlameCore = ArtPalette.FlameCore;
    public static readonly Color Ember = ArtPalette.Hex(0xD2341E);
    public static readonly Color SmokeGrey = ArtPalette.Hex(0x8A8F99);
    public static readonly Color Gold = ArtPalette.Gold;
    public static readonly Color Sky = ArtPalette.Hex(0x8FD8FF);
    public static readonly Color Wind = ArtPalette.Hex(0xCFF2FF);
    /// <summary>
    /// Same palette entry as Grass below, kept under its own name so that take-off leaves can be
    /// recoloured without touching the grass debris.
    /// </summary>
    public static readonly Color Leaf = ArtPalette.Grass;
    public static readonly Color Violet = ArtPalette.Hex(0xC77DFF);
    public static readonly Color Wood = ArtPalette.Wood;
    public static readonly Color WoodDark = ArtPalette.WoodDark;
    public static readonly Color StoneGrey = ArtPalette.StoneGrey;
    public static readonly Color Steel = ArtPalette.Steel;
    public static readonly Color Ice = ArtPalette.Ice;
    public static readonly Color Terracotta = ArtPalette.Terracotta;
    public static readonly Color Grass = ArtPalette.Grass;
    public static readonly Color GrassDark = ArtPalette.GrassDark;
    public static readonly Color PinkGrass = ArtPalette.PinkGrass;
}
