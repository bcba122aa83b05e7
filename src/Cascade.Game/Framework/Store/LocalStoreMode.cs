namespace Cascade.Game.Framework.Store;

/// <summary>How the desktop's stand-in store answers a purchase, so every path of a purchase can be played.</summary>
public enum LocalStoreMode
{
    /// <summary>A small dialog asks the player to confirm the test purchase.</summary>
    Ask,
    /// <summary>Every purchase completes at once.</summary>
    Succeed,
    /// <summary>Every purchase fails.</summary>
    Fail,
    /// <summary>Every purchase is cancelled.</summary>
    Cancel,
    /// <summary>There is no store: nothing can be bought.</summary>
    Unavailable,
    /// <summary>The purchase completes, but the game never hears of it, as if it closed while the store was
    /// answering; the store delivers it again at the next start.</summary>
    CompleteUngranted,
}
