using Cascade.Game.Art;

namespace Cascade.Game.Board;

/// <summary>
/// The one place that names the picture a piece shows for its kind and state, in the art catalogue's names.
/// Pieces the catalogue has no picture of yet are drawn with the goal icon of the same thing
/// (<see cref="RegisterMissing"/>).
/// </summary>
public static class PieceLook
{
    public const string Claw = "element/Dogclaw";
    public const string Coin = "element/Item_coin";
    public const string Vase = "element/Amphora";
    public const string Carrot = "element/Carrot";
    public const string Bear = "element/bear";
    public const string Rock = "element/rock_1";
    public const string RockCracked = "element/rock_2";
    public const string FlyingChick = "element/item_chick";
    public const string Background = "bg/level";

    /// <summary>Picture of a plain piece of colour 1 to 5.</summary>
    public static string Plain(int colour) => PieceArt.NameFor(colour);

    public static string Special(SpecialType special) => SpecialArt.NameFor((int)special) ?? PieceArt.NameFor(0);

    /// <summary>The vase and carrot pictures show the hits left: "element/Amphora" + level.</summary>
    public static string WithLevel(string baseName, int level) =>
        baseName + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Goal(int type) => GoalArt.NameFor(type);

    public static string Cell(int x, int y) => BoardArt.CellNameFor(x, y);

    // The kinds made from the plain piece and the goal that counts them.
    private static readonly (string Name, int Goal)[] KindPictures =
    {
        (Coin, 17), (Claw, 10), (Bear, 21), (Rock, 28), (RockCracked, 28), (FlyingChick, 18),
        (Vase + "1", 16), (Vase + "2", 16), (Vase + "3", 16), (Carrot + "1", 35), (Carrot + "2", 35), (Carrot + "3", 35),
    };

    /// <summary>Registers the piece-kind pictures the catalogue lacks, drawn as their goal icons at cell size.</summary>
    public static void RegisterMissing(Engine.Rendering.PictureLibrary pictures)
    {
        for (int i = 0; i < KindPictures.Length; i++)
        {
            var (name, goal) = KindPictures[i];
            if (pictures.Has(name)) continue;
            var paint = GoalArt.Painter(goal, PieceArt.Size);
            if (paint != null) pictures.Register(name, PieceArt.Size, PieceArt.Size, paint);
        }
    }
}
