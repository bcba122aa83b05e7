using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;

namespace Cascade.Game.Home.Books;

/// <summary>
/// Books are booked into the event when they are won, not when the home panel has shown them: each stage they
/// fill is granted and passed at once, and the save keeps how many books the panel has still to show
/// (<see cref="BookData.unshownBooks"/>). The panel then replays them from where it last stood, granting
/// nothing, so a game closed at any moment of the show loses no book and pays no stage twice.
/// </summary>
public static class BookLedger
{
    /// <summary>
    /// Adds <paramref name="books"/> to the period: filled stages are granted in order (the surplus goes on to
    /// the next stage; past the last stage the books count against it again, and what is left once it fills is
    /// dropped). Returns the books the panel will show. Does not save.
    /// </summary>
    public static int Credit(BookData data, BookConfigs table, int books)
    {
        if (books <= 0) return 0;
        int score = data.score + books;
        int shown = books;
        while (true)
        {
            var step = BookPeriod.StepAt(table, data.level);
            if (score < step.needs) break;
            score -= step.needs;
            SaveDataManager.Instance.GrantRewards(step.list);
            data.level++;
            AnalyticsManager.Event(BookPeriod.AnalyticsName(data.taskType), "passLv", data.level);
            if (data.level < table.list.Count) continue;
            shown -= score;
            score = 0;
            break;
        }
        data.score = score;
        data.unshownBooks += shown;
        return shown;
    }

    /// <summary>Where the panel last stood: the booked stage and score taken back by the books not shown yet.</summary>
    public static (int Level, int Score) Shown(BookData data, BookConfigs table)
    {
        int level = data.level, score = data.score - Math.Max(0, data.unshownBooks);
        while (score < 0 && level > 0)
        {
            level--;
            score += BookPeriod.StepAt(table, level).needs;
        }
        return (level, Math.Max(0, score));
    }

    /// <summary>The panel has shown <paramref name="books"/> more. Does not save.</summary>
    public static void MarkShown(BookData data, int books) =>
        data.unshownBooks = Math.Max(0, data.unshownBooks - Math.Max(0, books));
}
