using System.Globalization;

namespace Cascade.Game.Board;

/// <summary>Picture names of the cell overlays.</summary>
public static class OverlayPictures
{
    public const string GrassBase = "element/grass_";
    public const string PinkGrass = "element/flowerpot_grass";
    /// <summary>Grass floors have art for these levels; higher levels show the thickest grass.</summary>
    public const int GrassLevels = 3;
    public const string CageStrong = "element/cage_2";
    public const string CageWeak = "element/cage_1";
    public const string IceCrackBase = "element/ice_crack_";
    public const int IceCracks = 3;

    // The roof tile's quarters and shadows.
    public const string RoofPlain = "element/roof_plain";
    public const string RoofLeftEave = "element/roof_left_0";
    public const string RoofLeftEdge = "element/roof_left_1";
    public const string RoofRightEave = "element/roof_right_0";
    public const string RoofRightEdge = "element/roof_right_1";
    public const string RoofMidEave = "element/roof_mid_0";
    public const string RoofShadowBelow = "element/roof_shadow_1";
    public const string RoofShadowLeft = "element/roof_shadow_2";
    public const string RoofShadowRight = "element/roof_shadow_3";

    /// <summary>"element/grass_" + level.</summary>
    public static string Grass(int level) => GrassBase + level.ToString(CultureInfo.InvariantCulture);

    public static string IceCrack(int i) => IceCrackBase + i.ToString(CultureInfo.InvariantCulture);
}
