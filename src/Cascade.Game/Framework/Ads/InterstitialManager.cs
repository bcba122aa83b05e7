using Cascade.Engine;
using Cascade.Game.Framework.Sdk;

namespace Cascade.Game.Framework.Ads;

/// <summary>Where the level flow asks for an interstitial, and the count of lost levels that lets every
/// other loss show one. The count lives in memory for the run of the game.</summary>
public sealed class InterstitialManager : Singleton<InterstitialManager>
{
    /// <summary>Wins above this level show an interstitial on odd levels.</summary>
    public const int FirstWinLevel = 15;
    /// <summary>Losses from this level on count towards interstitials.</summary>
    public const int FirstLoseLevel = 16;

    /// <summary>The placement of the last request; kept for the advert reports, read by nothing.</summary>
    public string placement = "";
    public int loseCount;

    public void ShowAt(string placement)
    {
        this.placement = placement ?? "";
        SDKManager.ShowInterstitial(null);
    }

    public bool HasRewardAd() => SDKManager.HasRewardAd();

    /// <summary>The winning sequence's request: levels 15, 17, 19 and so on.</summary>
    public void ShowAfterWin(int level)
    {
        if (level >= FirstWinLevel && level % 2 == 1) ShowAt("");
    }

    /// <summary>The lose pop-up's request: from level 16, the first loss of the run shows one, the second not, and so on.</summary>
    public void ShowAfterLose(int level)
    {
        if (level < FirstLoseLevel) return;
        if (loseCount % 2 == 0)
        {
            GameHost.Current.Log.Info("Fail insert ad!!");
            ShowAt("");
        }
        loseCount++;
    }
}
