using System.Globalization;

namespace Cascade.Game.Board;

/// <summary>Picture names of the animated kinds' frames and of the picture forms the plain template shows.</summary>
public static class KindPictures
{
    public const string Chick = "element/chick";
    public const string ChickFlying = "element/chick_fly";
    public const string Monster = "element/monster";
    public const string MonsterJumping = "element/monster_jump";
    public const string OvenClosed = "element/oven_close";
    public const string OvenOpen = "element/oven_open";
    public const string LanternUnlit = "element/lantern_blue";
    public const string LanternLit = "element/lantern_yellow";

    public const string RingBoxBase = "element/ringbox";
    public const string FlowerPotBase = "element/flowerpot";

    /// <summary>The ring box with <paramref name="hitsLeft"/> hits left (3 closed, 1 open): "element/ringbox" + (4 − hits).</summary>
    public static string RingBox(int hitsLeft) => RingBoxBase + Number(4 - hitsLeft);

    /// <summary>"element/flowerpot1" (a bud) or "element/flowerpot2" (in bloom).</summary>
    public static string FlowerPot(int stage) => FlowerPotBase + Number(stage);

    /// <summary>The bag with 3, 2 or 1 hits left.</summary>
    public static string Bag(int hitsLeft) => "element/bag" + Number(hitsLeft);

    /// <summary>The pizza box with 4 (closed) down to 1 hit left.</summary>
    public static string Pizza(int hitsLeft) => "element/pizza" + Number(hitsLeft);

    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
