namespace Cascade.Game.LevelFlow.Revive;

/// <summary>What a revive costs and gives, by the paid revives of the level so far.</summary>
public static class ReviveRules
{
    /// <summary>Coins of a paid revive: 900 for the first, then 1000 more each time, up to the fifth.</summary>
    public static readonly int[] Prices = { 900, 1900, 2900, 3900, 4900 };

    public const int LastIndex = 4;

    /// <summary>Revives taken so far, as an index into the price and content tables (out-of-range counts clamp).</summary>
    public static int Index(int reviveCount) => Math.Clamp(reviveCount, 0, LastIndex);

    public static int Price(int reviveCount) => Prices[Index(reviveCount)];

    /// <summary>A give-up costs something worth a warning: books gathered in the level or a win streak.</summary>
    public static bool GiveUpLoses(int wonBooks, int winCount) => wonBooks >= 1 || winCount >= 1;
}
