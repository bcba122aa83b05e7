using System.Globalization;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// The one place that names the pictures obstacles show, and how many levels each kind has a picture for.
/// The art registers exactly these names; the obstacles ask for them.
/// </summary>
public static class ObstacleLook
{
    /// <summary>Colour names of the colour box, by colour 1 to 5 (the files were named this way).</summary>
    public static readonly string[] BoxColourNames = { "red", "yellow", "bule", "green", "pink" };

    /// <summary>Box and colour-box levels that have a picture: 1 to this.</summary>
    public const int BoxLevels = 5;
    /// <summary>Stone levels that have a picture: 1 to this.</summary>
    public const int StoneLevels = 3;
    /// <summary>Ice-block levels: the block starts at 5.</summary>
    public const int IceLevels = 5;

    public const string BoxPrefix = "element/BoxItem_box_";
    public const string Cup = "element/pan";
    public const string IcePrefix = "element/icetorpedo_";
    public const string Toaster = "element/Toaster";
    public const string ToasterClosed = "element/Toaster_close";
    public const string StonePrefix = "element/stone_carving_dog";

    /// <summary>A box of level 1 shows "…box_0".</summary>
    public static string Box(int level) => BoxPrefix + N(level - 1);

    /// <summary>A colour box of colour 1 to 5: "…box_red0" for a red box of level 1.</summary>
    public static string ColourBox(int colour, int level) =>
        string.Format(CultureInfo.InvariantCulture, BoxPrefix + "{0}{1}", BoxColourNames[Math.Clamp(colour, 1, 5) - 1], level - 1);

    public static string Ice(int level) => IcePrefix + N(level);
    public static string Stone(int level) => StonePrefix + N(level);

    public static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
