using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// Goal icons "target/N", one per goal type the board counts. Colour goals show the piece itself; the others
/// show the obstacle or item they count, simply drawn in the 100x100 design box.
/// </summary>
public static partial class GoalArt
{
    /// <summary>Canvas units of a goal icon.</summary>
    public const int Size = 64;

    /// <summary>Every goal type with an icon (39 is not a goal).</summary>
    public static readonly int[] GoalTypes =
    {
        0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22,
        23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36, 37, 38, 40, 41, 42, 43,
    };

    public static string NameFor(int goalType) => "target/" + goalType;

    /// <summary>The painter of a goal type in design units; null for a type without an icon.</summary>
    public static Action<IPainter>? DesignPainter(int goalType) => goalType switch
    {
        0 => AnyCell,
        >= 1 and <= 5 => p => PieceArt.Paint(p, goalType),
        6 => Box,
        7 => GrassTile,
        8 => Book,
        9 => Toaster,
        10 => Claw,
        11 => Refrigerator,
        12 => Stone,
        13 => GrassBush,
        14 => Jam,
        15 => Trunk,
        16 => Vase,
        17 => IconArt.Coin,
        18 => Chick,
        19 => ColourBox,
        20 => p => Ruler(p, steel: false),
        21 => Pig,
        22 => RingBox,
        23 => FlowerPot,
        24 => FireworkBox,
        25 => Cup,
        26 => ChickHouse,
        27 => PinkGrassTile,
        28 => Rock,
        29 => IceBlock,
        30 => Lamp,
        31 => Monster,
        32 => p => Ruler(p, steel: true),
        33 => CookieBox,
        34 => Oven,
        35 => Carrot,
        36 => Lantern,
        37 => BasketballStand,
        38 => RoofTile,
        40 => Popcorn,
        41 => CoffeeMachine,
        42 => Carpet,
        43 => KindArt.PizzaGoal,
        _ => null,
    };

    /// <summary>The icon painter at <paramref name="size"/> canvas units.</summary>
    public static Action<IPainter>? Painter(int goalType, int size = Size)
    {
        if (goalType is >= 1 and <= 5) return PieceArt.Painter(goalType, size);
        Action<IPainter>? design = DesignPainter(goalType);
        return design == null ? null : Shapes.Fit(Shapes.DesignBox, size, design);
    }
}
