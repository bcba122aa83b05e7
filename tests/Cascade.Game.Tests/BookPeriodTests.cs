/*
 * Checks the calendar that alternates the book and drone events, and the countdown texts shown for
 * them. The date and text cases pass fixed values straight to BookPeriod.Current and
 * EventCountdown, so they need no fixture. The cases on running progress and on the stage table
 * build a HomeFixture first, because Roll changes the event data that RunBooks returns and Table
 * reads loaded configuration.
 */
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Books;

namespace Cascade.Game.Tests;

public class BookPeriodTests
{
    // 2025-03-10 is a Monday.
    [Theory]
    [InlineData("2025-03-10 11:59:00", "2025-03-10 12:00:00", BookData.BookTaskType.drone)]
    [InlineData("2025-03-10 12:00:00", "2025-03-14 12:00:00", BookData.BookTaskType.book)]
    [InlineData("2025-03-12 10:00:00", "2025-03-14 12:00:00", BookData.BookTaskType.book)]
    [InlineData("2025-03-14 11:59:59", "2025-03-14 12:00:00", BookData.BookTaskType.book)]
    [InlineData("2025-03-14 12:00:00", "2025-03-17 12:00:00", BookData.BookTaskType.drone)]
    [InlineData("2025-03-15 23:59:59", "2025-03-17 12:00:00", BookData.BookTaskType.drone)]
    [InlineData("2025-03-16 08:30:00", "2025-03-17 12:00:00", BookData.BookTaskType.drone)]
    public void Periods_turn_at_noon_on_Monday_and_Friday_by_the_local_clock(string now, string end, BookData.BookTaskType type)
    {
        // A turning moment belongs to the period it opens: Friday 11:59:59 is still book, while
        // 12:00:00 is drone and ends three days later.
        var (gotEnd, gotType) = BookPeriod.Current(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal((DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture), type), (gotEnd, gotType));
    }

    [Fact]
    public void The_end_keeps_the_fraction_of_a_second_of_the_moment_it_was_counted_from()
    {
        var now = new DateTime(2025, 3, 12, 10, 0, 0).AddMilliseconds(250);
        Assert.Equal(new DateTime(2025, 3, 14, 12, 0, 0).AddMilliseconds(250), BookPeriod.Current(now).End);
    }

    /// <summary>
    /// The larger unit starts just above its limit: exactly 3600 seconds is still "60:00" and
    /// exactly 86400 is "24h 0m".
    /// </summary>
    [Theory]
    [InlineData(86400 + 3600 + 60 + 1, "1d 1h")]
    [InlineData(86400, "24h 0m")]
    [InlineData(3601, "1h 0m")]
    [InlineData(3600, "60:00")]
    [InlineData(59, "00:59")]
    [InlineData(1, "00:01")]
    [InlineData(0, "Finish")]
    [InlineData(-30, "Finish")]
    public void Countdown_texts(int seconds, string text) => Assert.Equal(text, EventCountdown.Text(seconds));

    [Theory]
    [InlineData(1, "1 day")]
    [InlineData(2, "2 days")]
    [InlineData(0, "0 days")]
    public void Day_counts_take_the_singular_for_one(int days, string text) => Assert.Equal(text, EventCountdown.Days(days));

    [Fact]
    public void Seconds_left_count_whole_seconds_of_each_date()
    {
        var end = new DateTime(2025, 3, 14, 12, 0, 0);
        // Fractions are cut from both dates before subtracting: 11:59:58.9 counts as 11:59:58,
        // which leaves 2 seconds, not 1.
        Assert.Equal(2, EventCountdown.RemainSeconds(end, end.AddSeconds(-1.1)));
        Assert.Equal(0, EventCountdown.RemainSeconds(end, end.AddMilliseconds(900)));
        Assert.Equal(-1, EventCountdown.RemainSeconds(end, end.AddSeconds(1)));
    }

    [Fact]
    public void A_clock_set_back_keeps_the_running_period_and_its_progress()
    {
        var f = new HomeFixture();
        var data = f.RunBooks(stage: 2, score: 7);
        var end = data.endDate;
        // Roll compares only with the stored end, so an earlier clock neither recomputes the
        // period nor resets progress.
        Assert.False(BookPeriod.Roll(data, f.Clock.Now.AddDays(-5)));
        Assert.Equal((end, 2, 7), (data.endDate, data.level, data.score));
        // Past the end, the next period starts from its first stage with the type the clock says.
        Assert.True(BookPeriod.Roll(data, end.AddSeconds(1)));
        Assert.Equal((0, 0, BookData.BookTaskType.drone), (data.level, data.score, data.taskType));
        Assert.Equal(end.AddDays(3), data.endDate);
    }

    [Fact]
    public void A_stage_table_that_asks_for_no_books_is_read_as_asking_for_one()
    {
        var f = new HomeFixture();
        var table = BookConfigs.Load(BookConfigs.Books)!;
        // Changes the loaded table in place; index 1 is the stage that the log calls stage 2.
        table.list[1].needs = 0;
        f.ClearLog();
        Assert.Equal(1, BookPeriod.Table(BookData.BookTaskType.book)!.list[1].needs);
        Assert.True(f.Logged("stage 2 of \"Configs/BookConfigs\" needs 0 books"));
    }
}
