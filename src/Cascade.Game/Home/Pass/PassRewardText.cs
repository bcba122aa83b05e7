/*
 * Turns one reward step into tooltip text: Describe picks timed or counted wording by the amount,
 * and Name takes the noun from the booster config or from fixed words.
 */
using System.Globalization;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Home.Pass;

/// <summary>The words of a single-reward tooltip: "100 Coins", "2 Hammer", "Unlimited lives for 30m".</summary>
public static class PassRewardText
{
    public static string Describe(RewardStep step)
    {
        string name = Name(step.type);
        // An amount below 1 marks a timed reward, the same test PassItem uses to choose the icon.
        if (step.num < 1) return (step.type == RewardType.limitLife ? "Unlimited lives" : name) + " for " + RewardText.StepDuration(step.num);
        return step.num.ToString(CultureInfo.InvariantCulture) + " " + name;
    }

    private static string Name(RewardType type)
    {
        // Type values 1 to 7 read config entries 0 to 6; a missing entry or empty name falls
        // through to the switch.
        int index = (int)type - 1;
        var boosters = BoosterConfig.Load()?.boosterDatas;
        if (index >= 0 && index <= 6 && boosters != null && index < boosters.Length && !string.IsNullOrEmpty(boosters[index].boosterName))
            return boosters[index].boosterName;
        return type switch
        {
            RewardType.Coin => "Coins",
            RewardType.limitLife => "Unlimited lives",
            RewardType.limitDbReward => "Double reward",
            RewardType.limitDbBook => "Double books",
            _ => type.ToString(),
        };
    }
}
