namespace Cascade.Game.Framework.Ui;

/// <summary>The fixed messages the game shows through tips and toasts, exactly as the players see them.</summary>
public static class UiMessages
{
    public const string AdLoading = "Ad is loading! Please try again later!";
    public const string NameEmpty = "Name cannot be empty!";
    public const string NetworkFailed = "Network request failed. Please try again later!";
    public const string LevelTooLow = "Your level is not high enough!";
    public const string TeamClosed = "The team is closed!";
    public const string TeamFull = "Team capacity is full.";
    public const string ThanksForAdvice = "Thank you for your advice!";
    /// <summary>A toast, not a tip.</summary>
    public const string ClaimPreviousOffer = "Claim the previous offer to unlock!";
}
