using System.Globalization;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Home.Books;

/// <summary>How the event's views show the current stage: the count over the need on a bar and the stage's
/// reward, or "Completed!" on a full bar once every stage is done.</summary>
public static class BookProgress
{
    public const string Completed = "Completed!";
    public const string CountFormat = "{0}/{1}";

    public static string Count(int score, int needs) => string.Format(CultureInfo.InvariantCulture, CountFormat, score, needs);

    public static float Fill(int score, int needs) => needs <= 0 ? 1f : Math.Clamp((float)score / needs, 0f, 1f);

    /// <summary>Fills the three widgets for stage <paramref name="level"/> of <paramref name="table"/>.</summary>
    public static void Show(BookConfigs table, int level, int score, Label? text, Image? bar, RewardItem? reward)
    {
        if (level < table.list.Count)
        {
            var step = table.list[level];
            if (text != null) text.Text = Count(score, step.needs);
            ShowReward(reward, step);
            if (bar != null) bar.FillAmount = Fill(score, step.needs);
            return;
        }
        if (text != null) text.Text = Completed;
        reward?.Node.SetActive(false);
        if (bar != null) bar.FillAmount = 1f;
    }

    /// <summary>A single reward shows its first step, a chest its kind.</summary>
    public static void ShowReward(RewardItem? reward, BookStep step)
    {
        if (reward == null) return;
        reward.Node.SetActive(true);
        if (step.boxKind >= 1) reward.InitBox(step.boxKind);
        else if (step.list.Count > 0 && step.list[0] != null) reward.InitStep(step.list[0]);
        else
        {
            reward.Host.Log.Warning("Books: a single-reward stage lists no reward; its cell stays hidden.");
            reward.Node.SetActive(false);
        }
    }
}
