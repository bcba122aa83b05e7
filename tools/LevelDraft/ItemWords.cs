/*
 * Holds the one table that ties each word to a map entry, used for both reading and writing
 * descriptions. Item.Parse gets a word through Find, while Item.Describe walks All from the top
 * and takes the first word that fits. A change to a row therefore alters what existing
 * descriptions build as well as how maps are described.
 */
namespace Cascade.LevelDraft;

/// <summary>The words for pieces, obstacles, covers and cell rules, named as the board's code names them.</summary>
public static class ItemWords
{
    /// <summary>
    /// Columns after the list are kind, type, level and argument letters. A number whose letter is
    /// present is only a placeholder: Parse overwrites it and Describe doesn't compare it. Order
    /// matters where words overlap: an obstacle of kind 0, type 1, level 2 fits both "box 2" and
    /// "colourbox 0 2", and "box" wins by coming first. A new name must be unique, hold no space
    /// and not be "raw", which Parse handles before it looks here.
    /// </summary>
    public static readonly ItemWord[] All =
    {
        // Pieces placed at the start (objBoxes).
        new("red", MapList.Boxes, 0, 1, 0, ""),
        new("yellow", MapList.Boxes, 0, 2, 0, ""),
        new("blue", MapList.Boxes, 0, 3, 0, ""),
        new("green", MapList.Boxes, 0, 4, 0, ""),
        new("purple", MapList.Boxes, 0, 5, 0, ""),
        new("rocket-row", MapList.Boxes, 0, 6, 0, ""),
        new("rocket-col", MapList.Boxes, 0, 6, 1, ""),
        new("tnt", MapList.Boxes, 0, 6, 2, ""),
        new("lightball", MapList.Boxes, 0, 6, 3, ""),
        new("propeller", MapList.Boxes, 0, 6, 4, ""),
        new("coin", MapList.Boxes, 0, 7, 1, ""),
        new("empty", MapList.Boxes, 0, 7, 2, ""),
        new("egg", MapList.Boxes, 1, 0, 0, ""),
        new("vase", MapList.Boxes, 2, 0, 0, "L"),
        new("chick", MapList.Boxes, 3, 1, 0, ""),
        new("monster", MapList.Boxes, 3, 2, 0, ""),
        new("pig", MapList.Boxes, 4, 0, 0, ""),
        new("ringbox", MapList.Boxes, 5, 0, 0, ""),
        new("flowerpot", MapList.Boxes, 6, 0, 0, ""),
        new("rock", MapList.Boxes, 7, 0, 0, ""),
        new("oven", MapList.Boxes, 8, 0, 0, "L"),
        new("bag", MapList.Boxes, 9, 0, 0, "s"),
        new("lantern", MapList.Boxes, 10, 0, 0, "L"),
        new("pizza", MapList.Boxes, 11, 0, 0, ""),
        // One-cell obstacles, rulers, missiles and the acting ones (objObstacles).
        new("box", MapList.Obstacles, 0, 1, 0, "L"),
        new("colourbox", MapList.Obstacles, 0, 0, 0, "CL"),
        new("toaster", MapList.Obstacles, 1, 1, 0, ""),
        new("cookiebox", MapList.Obstacles, 1, 2, 0, ""),
        new("stone", MapList.Obstacles, 2, 0, 0, "L"),
        new("ruler", MapList.Obstacles, 3, 0, 1, "TS"),
        new("magicbox", MapList.Obstacles, 4, 0, 0, ""),
        new("cup", MapList.Obstacles, 5, 0, 0, "T"),
        new("ice", MapList.Obstacles, 6, 0, 0, "T"),
        new("missile", MapList.Obstacles, 7, 0, 0, "TLS"),
        new("steelruler", MapList.Obstacles, 8, 0, 1, "TS"),
        new("carrotpot", MapList.Obstacles, 9, 0, 0, ""),
        new("flowerbed", MapList.Obstacles, 10, 0, 0, ""),
        new("coffeemachine", MapList.Obstacles, 12, 0, 0, ""),
        // Obstacles of 2 by 2 cells (the lamp 3 by 3), placed at their top-left cell (objBigObstacles).
        new("cabinet", MapList.Big, 0, 0, 0, ""),
        new("fridge", MapList.Big, 1, 0, 0, "s"),
        new("grass", MapList.Big, 2, 0, 0, ""),
        new("trunk", MapList.Big, 3, 0, 0, ""),
        new("firework", MapList.Big, 4, 0, 0, ""),
        new("chicknest", MapList.Big, 5, 0, 0, ""),
        new("lamp", MapList.Big, 6, 0, 0, "Ts"),
        new("basketball", MapList.Big, 7, 0, 0, ""),
        new("popcorn", MapList.Big, 8, 0, 0, ""),
        // Covers and cell rules.
        new("cage", MapList.Cage, 0, 0, 0, "L"),
        new("floor", MapList.Floor, 0, 0, 0, "L"),
        new("carpet", MapList.Floor, 1, 0, 0, ""),
        new("jam", MapList.Rubber, 0, 0, 0, ""),
        new("window", MapList.Rubber, 1, 0, 0, "Ls"),
        new("roof", MapList.Rubber, 2, 0, 0, ""),
        new("exit", MapList.Tp, 0, 2, 0, ""),
        new("spawn", MapList.Setup, 0, 0, 0, "Ks"),
    };

    /// <summary>
    /// Compares names exactly, case included, so "Red" isn't found. Null tells Parse to report that
    /// the word names nothing.
    /// </summary>
    public static ItemWord? Find(string name)
    {
        foreach (var w in All)
            if (w.Name == name) return w;
        return null;
    }
}
