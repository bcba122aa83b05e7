using Cascade.Engine;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Home.Chests;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Desktop;

/// <summary>
/// What <c>--popup</c> gives the chest and win-streak screens: a chest pop-up gets a sample chest (four rewards
/// in the small one, five in the big one) and opens itself a second in, so one run shows it shut and, later,
/// open; the level start pop-up and the gift's info pop-up show a streak of two when the save has none (for
/// the look; not saved).
/// </summary>
public static class ChestPreview
{
    public const float OpenAfter = 1f;
    public const int SampleStreak = 2;

    public static void Prepare(string path)
    {
        if (path != LevelPopups.StartLayer && path != LevelPopups.GiftLayer) return;
        var single = SaveDataManager.Instance.GetSingleData();
        if (single.winCount == 0) single.winCount = SampleStreak;
    }

    public static void Fill(GameHost host, Node node)
    {
        var chest = node.GetComponent<ChestPopup>();
        if (chest == null) return;
        var step = chest is BoxReward2
            ? new BookStep
            {
                boxKind = 5,
                list = new() { new(RewardType.Coin, 500), new(RewardType.Rocket, 2), new(RewardType.TNT, -15), new(RewardType.Dice, 1), new(RewardType.limitLife, -60) },
            }
            : new BookStep
            {
                boxKind = 3,
                list = new() { new(RewardType.Coin, 200), new(RewardType.TNT, 1), new(RewardType.Glove, 1), new(RewardType.limitLife, -30) },
            };
        chest.SetReward(null, step, GlobalData.startBtnPos);
        host.Scheduler.After(OpenAfter, chest.OnTap, node);
    }
}
