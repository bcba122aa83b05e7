using Cascade.Game.Board;

namespace Cascade.Game.LevelFlow.LevelStart;

/// <summary>
/// What a level start owes the player and what each placement becomes: the picked pre-level boosters, the
/// start pop-up's video booster and the win-streak gift (2, 3 or 4 specials for a streak of 1, 2 or 3).
/// </summary>
public static class LevelStartRules
{
    public const int MaxStreak = 3;
    /// <summary>The video booster's icon rolls 6, 7 or 8 steps; where it stops is the booster.</summary>
    public const int VideoRollMin = 6, VideoRollMax = 8;

    public static bool GivesGift(int winCount) => winCount >= 1 && winCount <= MaxStreak;

    /// <summary>Specials of the win-streak gift.</summary>
    public static int GiftPieces(int winCount) => GivesGift(winCount) ? winCount + 1 : 0;

    /// <summary>Placements owed: each pick, the video booster, the gift's pieces.</summary>
    public static int Owed(bool[]? picks, bool videoBooster, int winCount)
    {
        int n = 0;
        if (picks != null)
            for (int i = 0; i < picks.Length && i < 3; i++)
                if (picks[i]) n++;
        if (videoBooster) n++;
        return n + GiftPieces(winCount);
    }

    /// <summary>The special the video roll lands on: 6 a light ball, 7 a row rocket, 8 a TNT.</summary>
    public static SpecialType VideoSpecial(int roll) => roll switch
    {
        6 => SpecialType.Color_Clear,
        7 => SpecialType.Row_Clear,
        _ => SpecialType.Area_Clear,
    };

    /// <summary>Gift piece j (1 to 4): a row rocket, a propeller, a TNT, a light ball.</summary>
    public static SpecialType GiftSpecial(int j) => j switch
    {
        1 => SpecialType.Row_Clear,
        2 => SpecialType.Fly_Clear,
        3 => SpecialType.Area_Clear,
        _ => SpecialType.Color_Clear,
    };
}
