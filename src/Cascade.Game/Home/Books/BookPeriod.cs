using Cascade.Engine;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Home.Books;

/// <summary>
/// The week of the books and drones event on the local clock: books from Monday 12:00 to Friday 12:00, drones
/// from Friday 12:00 to Monday 12:00, and the stage table of each.
/// </summary>
public static class BookPeriod
{
    public const int TurnHour = 12;
    /// <summary>The longer period (books, Monday to Friday noon): no countdown of the event reads more.</summary>
    public const int Longest = 4 * 86400;

    /// <summary>The end of the period <paramref name="now"/> falls in, and its task type. The sub-second part
    /// of <paramref name="now"/> is kept, as the end is counted from it.</summary>
    public static (DateTime End, BookData.BookTaskType Type) Current(DateTime now)
    {
        int d = (int)now.DayOfWeek, h = now.Hour;
        var toTurn = TimeSpan.FromHours(TurnHour - h) - TimeSpan.FromMinutes(now.Minute) - TimeSpan.FromSeconds(now.Second);
        bool books = (d == 1 && h >= TurnHour) || (d >= 2 && d <= 4) || (d == 5 && h < TurnHour);
        if (books) return (now + TimeSpan.FromDays(5 - d) + toTurn, BookData.BookTaskType.book);
        int days = d > 4 ? 8 - d : 1 - d;
        return (now + TimeSpan.FromDays(days) + toTurn, BookData.BookTaskType.drone);
    }

    /// <summary>Stores the period <paramref name="now"/> falls in and tells the event's icons. Does not save.</summary>
    public static void StartNew(BookData data, DateTime now)
    {
        (data.endDate, data.taskType) = Current(now);
        EventCenter.Instance.Dispatch(EventNames.BookEnd);
    }

    /// <summary>
    /// Starts the first period, or a new one when the stored one has ended (from its first stage). True when a
    /// period began; the caller saves. A clock set back only makes the running period last longer.
    /// </summary>
    public static bool Roll(BookData data, DateTime now)
    {
        if (!data.isOpen)
        {
            StartNew(data, now);
            data.isOpen = true;
            return true;
        }
        if (now <= data.endDate) return false;
        StartNew(data, now);
        data.score = 0;
        data.level = 0;
        return true;
    }

    public static string TablePath(BookData.BookTaskType type) =>
        type == BookData.BookTaskType.drone ? BookConfigs.Drones : BookConfigs.Books;

    /// <summary>The stage table of <paramref name="type"/>, or null (with one line) when it is missing or empty.
    /// Stages needing less than one book would fill without end; they are read as needing one.</summary>
    public static BookConfigs? Table(BookData.BookTaskType type)
    {
        var host = GameHost.Current;
        string path = TablePath(type);
        var table = BookConfigs.Load(path);
        if (table == null) return null;
        if (table.list == null || table.list.Count == 0)
        {
            host.Log.Error($"Books: the stage table \"{path}\" has no stages; the event stays closed.");
            return null;
        }
        for (int i = 0; i < table.list.Count; i++)
        {
            var step = table.list[i] ??= new BookStep();
            step.list ??= new List<RewardStep>();
            if (step.needs >= 1) continue;
            host.Log.Error($"Books: stage {i + 1} of \"{path}\" needs {step.needs} books; reading it as 1.");
            step.needs = 1;
        }
        return table;
    }

    /// <summary>The stage shown at <paramref name="level"/>: that stage, or the last one once every stage is done.</summary>
    public static BookStep StepAt(BookConfigs table, int level) => table.list[Math.Clamp(level, 0, table.list.Count - 1)];

    public static string AnalyticsName(BookData.BookTaskType type) =>
        type == BookData.BookTaskType.drone ? "DroneEvent" : "BookEvent";
}
