namespace Cascade.Game.Match;

/// <summary>
/// The sounds of hits. Most kinds have their own; a few hits that would otherwise land in silence (a cage, a
/// stone, a ring box, a bag, the popcorn, the firework box, the lamp and the popcorn machine) borrow the sound
/// of a kindred material, played softly and without vibration, so every hit is heard.
/// </summary>
public static class DamageSounds
{
    public const string Floor = "match_grass";
    public const string Box = "match_wood";
    public const string Toaster = "match_toaster";
    public const string CookieBox = "candypot";
    public const string Ruler = "ruler";
    public const string Spitter = "jump_element";
    public const string Cup = "match_cup";
    public const string IceCrack = "soil_state_1";
    public const string IceBreak = "soil_destroy";
    public const string Shelf = "match_bookshelf";
    public const string Refrigerator = "colorpot";
    public const string Claw = "match_clow";
    public const string Vase = "match_vase";
    public const string Pig = "match_pig";
    public const string Flower = "match_flower";

    // Borrowed sounds.
    public const string Cage = "m_ferro2";
    public const string Stone = "soil_state_1";
    public const string StoneBreak = "soil_destroy";
    public const string RingBox = "match_clow";
    public const string Bag = "jump_element";
    public const string Popcorn = "candypot";
    public const string Firework = "colorpot";
    public const string Lamp = "match_cup";
    public const string PopcornMachine = "match_bookshelf";

    /// <summary>Volume of a borrowed sound (the sound manager's 0 means its default level).</summary>
    public const float SoftVolume = 0.6f;
}
