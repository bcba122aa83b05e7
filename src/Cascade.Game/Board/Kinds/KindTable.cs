namespace Cascade.Game.Board;

/// <summary>
/// What the clearing pass needs to know of each non-plain piece kind: the sound of a hit, the effects of a hit that
/// leaves it standing and of its going, and the goal type it counts for (0 none). Effects are cell-effect names of
/// the "effect" bundle; the clearing pass plays them and does the counting.
/// </summary>
public static class KindTable
{
    public readonly record struct KindRule(string? HitSound, string? HitEffect, string? GoneEffect, int GoalType);

    /// <summary>The rule of a piece of <paramref name="kind"/> and sub-type <paramref name="type"/>.</summary>
    public static KindRule For(int kind, int type) => kind switch
    {
        (int)ElementKind.egg when type == 17 => new("match_clow", null, null, 17),
        (int)ElementKind.egg => new("match_clow", null, "PawAction", 10),
        (int)ElementKind.vase when type == 2 => new("match_vase", "CarrotAction", "CarrotAction", 35),
        (int)ElementKind.vase => new("match_vase", "VaseAction", "VaseAction", 16),
        (int)ElementKind.bird => new(null, null, null, type == 2 ? 31 : 18),
        (int)ElementKind.pig => new("match_pig", null, "BearAction", 21),
        (int)ElementKind.pearl => new(null, "RingBoxOpenAction", "RingBoxAction", 22),
        (int)ElementKind.flower => new("match_flower", "FlowerPotAction2", "FlowerPotAction", 23),
        (int)ElementKind.rock => new("match_flower", "JaditeAction", "JaditeAction", 28),
        (int)ElementKind.bowtie => new("match_flower", null, "OvenAction", 34),
        (int)ElementKind.bag => new(null, "Pouch1Action", "Pouch2Action", 0),
        (int)ElementKind.Lantern => new("match_flower", null, "LanternAction", 36),
        ElementKinds.PizzaKind => new("match_flower", "Pizza1Action", "Pizza2Action", 43),
        _ => new(null, null, null, 0),
    };
}
