namespace Cascade.Game.Framework.Save;

/// <summary>The monthly pass and its piggy bank.</summary>
public sealed class SolenData
{
    public int passLv;
    /// <summary>Experience within the current pass level.</summary>
    public int passExp;
    /// <summary>Experience gained and not yet shown.</summary>
    public int getExp;
    /// <summary>The premium track is owned.</summary>
    public bool buyGoldPass;
    /// <summary>Claimed cells of the free track.</summary>
    public List<int>? passFreeClaimList;
    /// <summary>Claimed cells of the premium track.</summary>
    public List<int>? passGoldClaimList;
    public int pigCoin;
    /// <summary>Month (1 to 12) of the running season.</summary>
    public int startMonth;
    public bool isStart;
    /// <summary>First day of the running season's month, so a clock set back (or the same month a year later)
    /// is not taken for a new season. <see cref="DateTime.MinValue"/> in saves from before it was kept.</summary>
    public DateTime startDate = DateTime.MinValue;
}
