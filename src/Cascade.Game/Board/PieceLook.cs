namespace Cascade.Game.Board;

/// <summary>
/// The one place that names the picture a piece shows for its kind and state. Pictures come from the host's
/// picture library; <see cref="PlaceholderArt"/> registers plain stand-ins for any name the art does not.
/// </summary>
public static class PieceLook
{
    public static readonly string[] ColourNames = { "red", "yellow", "blue", "green", "purple" };
    public static readonly string[] SpecialNames = { "row_rocket", "col_rocket", "tnt", "light_ball", "propeller" };

    private static readonly string[] PlainPictures = { "pieces/red", "pieces/yellow", "pieces/blue", "pieces/green", "pieces/purple" };
    private static readonly string[] SpecialPictures =
        { "specials/row_rocket", "specials/col_rocket", "specials/tnt", "specials/light_ball", "specials/propeller" };

    public const string Claw = "element/Dogclaw";
    public const string Coin = "element/Item_coin";
    public const string Vase = "element/Amphora";
    public const string Carrot = "element/Carrot";
    public const string Bear = "element/bear";
    public const string Rock = "element/rock_1";
    public const string RockCracked = "element/rock_2";
    public const string FlyingChick = "element/item_chick";
    public const string CellA = "board/cell_a";
    public const string CellB = "board/cell_b";

    /// <summary>Picture of a plain piece of colour 1 to 5 (out of range reads as the nearest colour).</summary>
    public static string Plain(int colour) => PlainPictures[Math.Clamp(colour, 1, 5) - 1];

    public static string Special(SpecialType special) => SpecialPictures[Math.Clamp((int)special, 1, 5) - 1];

    /// <summary>The vase and carrot pictures show the hits left: "element/Amphora" + level.</summary>
    public static string WithLevel(string baseName, int level) =>
        baseName + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Goal(int type) => "target/" + type.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
