using Cascade.Game.Board;

namespace Cascade.Game.LevelFlow;

/// <summary>What a win pays by the level's difficulty.</summary>
public readonly record struct WinReward(int Coins, int PassExp);

/// <summary>The sums of the end of a level, kept apart from the scene so they are checked by tables.</summary>
public static class LevelEndRules
{
    /// <summary>Coins and pass experience of a win: super hard 150 and 5, hard 100 and 3, anything else 10 and 1.</summary>
    public static WinReward RewardFor(int difficulty) => difficulty switch
    {
        2 => new WinReward(150, 5),
        1 => new WinReward(100, 3),
        _ => new WinReward(10, 1),
    };

    /// <summary>Coins each special or move still on the board is worth when the result opens.</summary>
    public const int CoinsPerLeftover = 2;

    /// <summary>
    /// The coins the result screen pays: the coins of the win and of every special fired in the end bonus, plus
    /// two for each special still standing and each move not turned into one.
    /// </summary>
    public static int ResultCoins(int winCoins, int specialsLeft, int movesLeft) =>
        winCoins + CoinsPerLeftover * Math.Max(0, specialsLeft) + CoinsPerLeftover * Math.Max(0, movesLeft);

    /// <summary>Coins a special adds when it fires in the end bonus: rockets and TNT 2, the light ball 5, the propeller 1.</summary>
    public static int CoinsWhenFired(SpecialType special) => special switch
    {
        SpecialType.Row_Clear or SpecialType.Col_Clear or SpecialType.Area_Clear => 2,
        SpecialType.Color_Clear => 5,
        SpecialType.Fly_Clear => 1,
        _ => 0,
    };

    /// <summary>The specials the end bonus turns moves into, drawn with equal chance; never a light ball.</summary>
    public static readonly SpecialType[] HarvestKinds =
        { SpecialType.Row_Clear, SpecialType.Col_Clear, SpecialType.Area_Clear, SpecialType.Fly_Clear };

    /// <summary>Seconds between two trails of the end bonus.</summary>
    public const float TrailSpacing = 0.15f;

    /// <summary>When the firing phase starts after the first trail left: every trail has landed by then.</summary>
    public static float HarvestStepDelay(int moves) => 1f + Math.Max(0, moves) * TrailSpacing;

    /// <summary>Gift specials of a paid revive, by the revives already paid for in this level.</summary>
    public static SpecialType[] ReviveGifts(int reviveCount) => reviveCount switch
    {
        <= 0 => Array.Empty<SpecialType>(),
        1 => new[] { SpecialType.Row_Clear },
        2 => new[] { SpecialType.Row_Clear, SpecialType.Area_Clear },
        3 => new[] { SpecialType.Color_Clear, SpecialType.Area_Clear },
        _ => new[] { SpecialType.Color_Clear, SpecialType.Color_Clear },
    };

    public const int MaxPaidRevives = 4;
    public const int PaidReviveMoves = 5;
    public const int VideoReviveMoves = 3;
}
