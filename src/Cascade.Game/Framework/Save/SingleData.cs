namespace Cascade.Game.Framework.Save;

/// <summary>Lives clock, unlimited lives, streaks, language and offer countdowns.</summary>
public sealed class SingleData
{
    /// <summary>Reference time of the lives refill clock.</summary>
    public DateTime lastTime;
    public bool unlimitOpen;
    /// <summary>Start of the unlimited-lives period in whole seconds since the start of the calendar.</summary>
    public long unlimitTime;
    /// <summary>Length of the unlimited-lives period in seconds.</summary>
    public int unlimitNum;
    public int welcomeDay;
    public int winCount;
    public bool winStreakOpen = true;
    public int languageId;
    public List<OfferCountdown>? offerDict;
}
