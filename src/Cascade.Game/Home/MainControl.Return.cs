using System.Collections;
using Cascade.Engine.Timing;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Home;

// Coming back from a won level: the chain of payouts, pop-ups and prompts. The flights themselves (coins to
// the coin bar, books to their panel, crowns to the pass circle, hearts to the life bar, reward items to the
// level button) are hooks here: each writes one line and does at once what its landing would do, so the
// chain, the coin bar and the lives stay right until the flights are drawn.
public sealed partial class MainControl
{
    public const float CoinFlyWait = 1.2f;
    public const float UnlockWait = 0.5f;
    public const float PromptWait = 0.3f;
    public const float FirstWinWait = 0.6f;
    public const string SolenStartPath = "UI/solenpass/SolenStart";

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
        if (GlobalData.bookTaskActive && GlobalData.wonBooks >= 1)
        {
            StartBookReward();
            yield break;
        }
        yield return Wait.Seconds(PromptWait);
        EndReturn();
        ShowPrompts();
        if (GlobalData.level == RemoveAdsLevel) ShowRemoveAdsOffer();
    }

    /// <summary>The coins of the win, which the level end already put in the wallet, count up on the coin bar.</summary>
    public void StartCoinFly(int coins)
    {
        Host.Log.Info($"Home: {coins} won coins go to the coin bar (no coin flight yet).");
        EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
    }

    /// <summary>The books or drones of the level fly into their panel; the chain goes on in <see cref="AfterBookReward"/>.</summary>
    public void StartBookReward()
    {
        Host.Log.Info($"Home: {GlobalData.wonBooks} books won (no books panel yet).");
        AfterBookReward();
    }

    public void AfterBookReward()
    {
        var config = GameConfig.Instance;
        if (GlobalData.level == config.OpenWinLevel) StartFirstWin();
        else if (GlobalData.level < config.OpenSolenPass) EndReturn();
        else StartPassExpFly();
    }

    /// <summary>The first level of the win streak: the streak starts and the next level's start pop-up opens.</summary>
    public void StartFirstWin() => StartRoutine(FirstWinStartRoutine());

    private IEnumerator FirstWinStartRoutine()
    {
        yield return Wait.Seconds(FirstWinWait);
        EndReturn();
        SaveDataManager.Instance.GetSingleData().winCount = 1;
        HomeLayers.Open(StartLayerPath, GlobalData.uiRoot);
    }

    /// <summary>The pass experience of the level flies to the pass circle, which applies it ("AddProgress").</summary>
    public void StartPassExpFly()
    {
        var pass = SaveDataManager.Instance.GetPassData();
        Host.Log.Info($"Home: {pass.getExp} pass experience won (no crown flight yet).");
        if (pass.getExp >= 1)
        {
            if (GlobalData.doubleReward) pass.getExp *= 2;
            EventCenter.Instance.Dispatch(EventNames.AddProgress);
        }
        if (GlobalData.level == GameConfig.Instance.OpenSolenPass) HomeLayers.Open(SolenStartPath, GlobalData.uiRoot);
        ShowPrompts();
        ShowPendingPacks();
        EndReturn();
    }

    /// <summary>"OnGetReward": a reward bundle from a chest, offer or purchase. The screen that sent it credits
    /// its coins and steps; only its lives come through here.</summary>
    public void OnGetReward(object? argument)
    {
        if (argument is not RewardConfig config) return;
        Host.Log.Info($"Home: reward of {config.coin} coins, {config.lives} lives and {config.list?.Count ?? 0} items shown (no reward flight yet).");
        if (config.coin > 0) EventCenter.Instance.Dispatch(EventNames.ChangeCoin);
        if (config.lives >= 1) FlyLives(config.lives);
    }

    /// <summary>"FlyLives": one life adds one; any other number fills the lives.</summary>
    public void FlyLives(object? argument)
    {
        if (argument is not int lives)
        {
            Host.Log.Warning($"\"{EventNames.FlyLives}\" needs a number of lives, not {argument ?? "null"}.");
            return;
        }
        Host.Log.Info($"Home: {lives} lives credited (no heart flight yet).");
        if (lives == 1) EnergyManager.Instance.AddEnergy(1);
        else EnergyManager.Instance.FillEnergy();
        SaveDataManager.Instance.RequestSave();
    }

    private void EndReturn()
    {
        SetTouchBlock(false);
        ReturnRunning = false;
    }

    private void SetTouchBlock(bool on) => m_touchPanel?.SetActive(on);
}
