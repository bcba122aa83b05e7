namespace Cascade.Game.Framework.Save;

/// <summary>
/// One reward. For coins <see cref="num"/> is a number of coins; for a booster a count when 1 or more, and
/// unlimited use for minus <see cref="num"/> minutes below 1; for limitLife unlimited lives for minus
/// <see cref="num"/> minutes.
/// </summary>
public sealed class RewardStep
{
    public RewardType type;
    public int num;

    public RewardStep() { }

    public RewardStep(RewardType type, int num)
    {
        this.type = type;
        this.num = num;
    }
}
