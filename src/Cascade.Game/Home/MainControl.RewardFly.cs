using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Flights;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Home;

// "OnGetReward": a bundle from a chest, offer or purchase is shown arriving: its coins fly to the coin bar,
// its lives to the life bar, and its items gather in the middle and jump into the level button. The screen
// that sent the bundle has already credited all of it; the flights only show it.
public sealed partial class MainControl
{
    public const float RewardCoinWait = 1.5f;
    public const float RewardJumpTime = 0.6f;
    public const float RewardItemScale = 0.9f;

    public void OnGetReward(object? argument)
    {
        if (argument is RewardConfig config) StartShowReward(config);
    }

    public void StartShowReward(RewardConfig config) => StartRoutine(ShowRewardRoutine(config));

    private IEnumerator ShowRewardRoutine(RewardConfig config)
    {
        if (config.coin > 0)
        {
            StartCoinFly(config.coin);
            yield return Wait.Seconds(RewardCoinWait);
        }
        if (config.lives >= 1)
        {
            FlyLives(config.lives);
            yield return Wait.Seconds(0.5f);
        }
        yield return Wait.Seconds(0.2f);
        var list = config.list;
        if (list == null || list.Count == 0) yield break;
        var root = UiRoots.Main();
        // The gathering spots stay in the scene until it unloads.
        var spots = Host.Templates.Instantiate(RewardTemplates.RewardPosPath, root);
        var target = WorldOf(m_startBtn?.Node, GlobalData.startBtnPos);
        int n = list.Count;
        for (int i = 0; i < n; i++) FlyRewardItem(root, spots, list[i], i, n, target);
    }

    /// <summary>When item <paramref name="i"/> of <paramref name="n"/> starts its jump into the level button.</summary>
    public static float RewardJumpDelay(int i, int n) => 0.1f * i + 0.1f * n + 0.2f;

    private void FlyRewardItem(Node root, Node? spots, RewardStep step, int i, int n, Vector3 target)
    {
        var item = Host.Templates.Instantiate(RewardTemplates.RewardItemPath, root);
        if (item == null) return;
        var spot = spots != null && spots.ChildCount > 0 ? spots.GetChild(i % spots.ChildCount) : null;
        if (spot != null) item.Position = spot.Position;
        item.GetComponent<RewardItem>()?.InitStep(step);
        UITools.PopIn(item, 0.1f * i, RewardItemScale);
        item.JumpTo(target, 2f * JumpUnit, 1, RewardJumpTime).SetDelay(RewardJumpDelay(i, n)).OnComplete(() =>
        {
            item.Destroy();
            if (i % 3 == 0) Host.Templates.Instantiate(HomeFlightTemplates.RewardInPath, root)!.Position = target;
            if (i == 0) ButtonAction();
        });
    }
}
