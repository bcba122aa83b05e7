using Cascade.Game.Framework.Save;

namespace Cascade.Game.LevelFlow.Boosters;

/// <summary>
/// The four in-level boosters by index: 0 hammer, 1 glove, 2 cannon, 3 dice. Their reward types follow the
/// pre-level ones (index + 4), and the purchase pop-up counts all seven from the row rocket (index + 3).
/// </summary>
public static class ToolRules
{
    public const int Count = 4;
    public const int Hammer = 0;
    public const int Glove = 1;
    public const int Cannon = 2;
    public const int Dice = 3;

    /// <summary>The first level on which each booster can be used.</summary>
    public static readonly int[] UnlockLevels = { 8, 14, 17, 19 };

    public static bool IsValid(int index) => index >= 0 && index < Count;

    public static bool IsUnlocked(int index, int level) => IsValid(index) && level >= UnlockLevels[index];

    public static RewardType TypeOf(int index) => (RewardType)(index + 4);

    /// <summary>The booster's number in the purchase pop-up and in "BuyToolAction".</summary>
    public static int BuyIndex(int index) => index + 3;

    /// <summary>The in-level booster a purchase of pop-up index <paramref name="buyIndex"/> gives; -1 for a pre-level one.</summary>
    public static int FromBuyIndex(int buyIndex)
    {
        int index = buyIndex - 3;
        return IsValid(index) ? index : -1;
    }

    /// <summary>The booster can be fired: one is owned, or its unlimited period is running.</summary>
    public static bool CanUse(int count, bool unlimited) => unlimited || count >= 1;
}
