using System.Collections;
using Cascade.Engine.Timing;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Home;

// Coming back from a won level: the chain of payouts, pop-ups and prompts. The coins fly first (the level end
// already put them in the wallet), then the booster unlock at its levels, then the books and the pass
// experience, and the chain ends with the prompts and the weekly pop-ups held back while it ran.
public sealed partial class MainControl
{
    public const float CoinFlyWait = 1.2f;
    public const float UnlockWait = 0.5f;
    public const float PromptWait = 0.3f;
    public const float FirstWinWait = 0.6f;
    public const string SolenStartPath = "UI/solenpass/SolenStart";
    /// <summary>Jump heights of the flights are given in scene units; one spans this many canvas units.</summary>
    public const float JumpUnit = 100f;

    /// <summary>The return sequence is running (touches blocked or pop-ups still to come).</summary>
    public bool ReturnRunning { get; private set; }

    public void StartReturnFromGame() => StartRoutine(ReturnFromGameRoutine());

    private IEnumerator ReturnFromGameRoutine()
    {
        ReturnRunning = true;
        if (GlobalData.wonCoins > 0)
        {
            SetTouchBlock(true);
            StartCoinFly(GlobalData.wonCoins);
            GlobalData.wonCoins = 0;
            yield return Wait.Seconds(CoinFlyWait);
        }
        if (UnlockedBoosterAt(GlobalData.level) >= 0)
        {
            yield return Wait.Seconds(UnlockWait);
            ShowUnlockBooster();
        }
        if (BooksToShow() >= 1)
        {
            StartBookReward();
            yield break;
        }
        // Without books the chain goes on as after them: the streak's first level (below the books event's)
        // starts the streak, and the pass levels show their crowns and the season's first pop-up.
        var config = GameConfig.Instance;
        if (GlobalData.level == config.OpenWinLevel || GlobalData.level >= config.OpenSolenPass)
        {
            AfterBookReward();
            yield break;
        }
        yield return Wait.Seconds(PromptWait);
        EndReturn();
        ShowPrompts();
        if (GlobalData.level == RemoveAdsLevel) ShowRemoveAdsOffer();
        // The weekly pop-ups held back while the sequence ran open on this path too.
        ShowPendingPacks();
    }

    /// <summary>Books booked and not shown yet: the last win's, or an earlier one's whose show was cut short.</summary>
    private int BooksToShow() => BookPanelOf()?.UnshownBooks ?? 0;

    private IBookRewardPanel? BookPanelOf() =>
        m_bookPanel != null && m_bookPanel.ActiveInHierarchy ? m_bookPanel.GetComponent<IBookRewardPanel>() : null;

    /// <summary>A visit that is not the return from a win, with books whose show was cut short (the game was
    /// closed): they are shown, and the sequence ends after them.</summary>
    public void StartBookReplay()
    {
        _bookReplay = true;
        ReturnRunning = true;
        SetTouchBlock(true);
        StartBookReward();
    }

    private bool _bookReplay;

    /// <summary>The books panel has counted the books in: the first streak level starts the streak, the pass
    /// levels go on to the crowns, and below the pass the chain ends.</summary>
    public void AfterBookReward()
    {
        var config = GameConfig.Instance;
        if (_bookReplay)
        {
            _bookReplay = false;
            EndReturn();
            return;
        }
        if (GlobalData.level == config.OpenWinLevel) StartFirstWin();
        else if (GlobalData.level < config.OpenSolenPass) EndReturn();
        else StartPassExpFly();
    }

    /// <summary>The first level of the win streak: the streak starts and the next level's start pop-up opens.</summary>
    public void StartFirstWin() => StartRoutine(FirstWinStartRoutine());

    private IEnumerator FirstWinStartRoutine()
    {
        // The streak starts now and is saved, whatever happens to the pop-up that follows.
        SaveDataManager.Instance.GetSingleData().winCount = 1;
        SaveDataManager.Instance.RequestSave();
        SaveDataManager.Instance.Flush();
        yield return Wait.Seconds(FirstWinWait);
        EndReturn();
        HomeLayers.Open(StartLayerPath, GlobalData.uiRoot);
    }

    private void EndReturn()
    {
        SetTouchBlock(false);
        ReturnRunning = false;
    }

    private void SetTouchBlock(bool on) => m_touchPanel?.SetActive(on);
}
