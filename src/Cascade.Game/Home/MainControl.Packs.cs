using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Packs;

namespace Cascade.Game.Home;

// The weekly offers: the circle pack and the carnival start over each Sunday.
public sealed partial class MainControl
{
    public const string CirclePackPath = "UI/pack/CirclePack";
    public const string CirclePackBtnPath = "UI/pack/CirclePackBtn";
    public const string CarnieRewardPath = "UI/pack/CarnieReward";
    public const string CarnieRewardBtnPath = "UI/pack/CarnieRewardBtn";

    /// <summary>
    /// A new week (from Sunday) resets the circle pack and the carnival and opens their pop-ups, or holds them
    /// back for the end of the return sequence after a win. Only a later week is new: a clock set back starts
    /// nothing again. The saved week numbers keep their meaning, but the Sunday decides.
    /// The circle pack's button is always there from its level on; the carnival's only from Sunday to Tuesday
    /// (on the other days it is closed, in memory only).
    /// </summary>
    public void CheckDailyPacks()
    {
        var config = GameConfig.Instance;
        var progress = SaveDataManager.Instance.GetGameProgress();
        var now = Host.WallClock.Now;
        int week = UITools.WeekOfYear(now);
        var weekStart = WeeklyReset.WeekStart(now);
        int level = GlobalData.level;
        if (level >= config.CirclePack)
        {
            if (WeeklyReset.IsDue(now, progress.cicle_pack_start_day, progress.cicle_pack_start_date))
            {
                progress.cicle_pack_start_day = week;
                progress.cicle_pack_start_date = weekStart;
                progress.cicle_pack_index = 0;
                SaveDataManager.Instance.RequestSave();
                if (GlobalData.isWin) pendingCirclePack = true;
                else HomeLayers.Open(CirclePackPath, GlobalData.uiRoot);
            }
            else if (progress.cicle_pack_start_date == DateTime.MinValue) progress.cicle_pack_start_date = weekStart;
            HomeLayers.Open(CirclePackBtnPath, m_rightPanel);
        }
        if (level >= config.CarnieReward)
        {
            if (WeeklyReset.IsDue(now, progress.carnie_start_day, progress.carnie_start_date))
            {
                progress.carnie_start_day = week;
                progress.carnie_start_date = weekStart;
                progress.carnie_progress_lv = 0;
                progress.carnie_reward_index = 0;
                progress.carnie_open = false;
                SaveDataManager.Instance.RequestSave();
                if (GlobalData.isWin) pendingCarnieReward = true;
                else HomeLayers.Open(CarnieRewardPath, GlobalData.uiRoot);
            }
            else if (progress.carnie_start_date == DateTime.MinValue) progress.carnie_start_date = weekStart;
            if ((int)now.DayOfWeek <= (int)DayOfWeek.Tuesday)
            {
                // In the panel's slot for it, where the candies fly.
                var slot = m_leftPanel?.GetChild(1) ?? m_leftPanel;
                HomeLayers.Open(CarnieRewardBtnPath, slot)?.GetComponent<CaarnieRewardBtn>()?.SetOpen();
            }
            else progress.carnie_open = false;
        }
    }

    /// <summary>End of the return sequence: the weekly pop-ups held back during it, while their levels still hold.</summary>
    public void ShowPendingPacks()
    {
        var config = GameConfig.Instance;
        if (GlobalData.level >= config.CirclePack && pendingCirclePack) HomeLayers.Open(CirclePackPath, GlobalData.uiRoot);
        if (GlobalData.level >= config.CarnieReward && pendingCarnieReward) HomeLayers.Open(CarnieRewardPath, GlobalData.uiRoot);
    }
}
