namespace Cascade.Game.Framework.Save;

/// <summary>The item of a reward or a booster. The numbers are stored in files and configs; never renumber.</summary>
public enum RewardType
{
    Rocket = 1,
    TNT = 2,
    Lightball = 3,
    Hammer = 4,
    Glove = 5,
    Cannon = 6,
    Dice = 7,
    Coin = 8,
    limitLife = 9,
    limitDbReward = 10,
    limitDbBook = 11,
}
