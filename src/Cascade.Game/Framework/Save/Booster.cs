namespace Cascade.Game.Framework.Save;

/// <summary>One booster kind in the wallet: how many are owned and its unlimited-use period.</summary>
public sealed class Booster
{
    public int num;
    public bool isUnLock;
    public bool isUnlimit;
    /// <summary>Start of the current unlimited period.</summary>
    public DateTime unlimitTime = DateTime.MinValue;
    /// <summary>Length of the unlimited period in seconds, counted from <see cref="unlimitTime"/>.</summary>
    public int continueCount;
}
