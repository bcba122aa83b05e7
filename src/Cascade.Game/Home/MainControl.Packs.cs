using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home;

// The weekly offers: the circle pack and the carnival reset when the week of the year changes.
public sealed partial class MainControl
{
    public const string CirclePackPath = "UI/pack/CirclePack";
    public const string CirclePackBtnPath = "UI/pack/CirclePackBtn";
    public const string CarnieRewardPath = "UI/pack/CarnieReward";
    public const string CarnieRewardBtnPath = "UI/pack/CarnieRewardBtn";

    /// <summary>
    /// A new week resets the circle pack and the carnival and opens their pop-ups, or holds them back for the
    /// end of the return sequence after a win. The circle pack's button is always there from its level on;
    /// the carnival's only from Sunday to Tuesday (on the other days it is closed, in memory only).
    /// </summary>
    public void CheckDailyPacks()
    {
        var config = GameConfig.Instance;
        var progress = SaveDataManager.Instance.GetGameProgress();
        var now = Host.WallClock.Now;
        int week = UITools.WeekOfYear(now);
        int level = GlobalData.level;
        if (level >= config.CirclePack)
        {
            if (week != progress.cicle_pack_start_day)
            {
                progress.cicle_pack_start_day = week;
                progress.cicle_pack_index = 0;
                SaveDataManager.Instance.RequestSave();
                if (GlobalData.isWin) pendingCirclePack = true;
                else HomeLayers.Open(CirclePackPath, GlobalData.uiRoot);
            }
            HomeLayers.Open(CirclePackBtnPath, m_rightPanel);
        }
        if (level >= config.CarnieReward)
        {
            if (week != progress.carnie_start_day)
            {
                progress.carnie_start_day = week;
                progress.carnie_progress_lv = 0;
                progress.carnie_reward_index = 0;
                progress.carnie_open = false;
                SaveDataManager.Instance.RequestSave();
                if (GlobalData.isWin) pendingCarnieReward = true;
                else HomeLayers.Open(CarnieRewardPath, GlobalData.uiRoot);
            }
            if ((int)now.DayOfWeek <= (int)DayOfWeek.Tuesday)
            {
                // The button's own open step comes with the carnival feature.
                HomeLayers.Open(CarnieRewardBtnPath, m_leftPanel);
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
