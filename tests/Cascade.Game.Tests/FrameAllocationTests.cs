namespace Cascade.Game.Tests;

// The frame loop of the two busiest screens at rest, drawing included, allocates nothing per frame; the only
// allocations allowed are the countdown texts that change once a second. One-off work that lands in a window
// (a timer on the real clock, a save) is not the steady state, so the quietest of a few windows is judged: an
// allocation made every frame shows in all of them.
public class FrameAllocationTests
{
    private const int Frames = 120;
    private const long OncePerSecondBudget = 2048;

    [Fact]
    public void The_home_screen_with_its_events_running_allocates_nothing_per_frame()
    {
        var f = new HomeFixture(level: 40, now: HomeFixture.Wednesday).WeekAlreadyStarted();
        f.RunBooks();
        f.Host.DrawsFrames = true;
        f.Open();
        f.Headless.StepSeconds(5f);
        Assert.InRange(Quietest(f.Headless), 0, OncePerSecondBudget);
    }

    [Fact]
    public void A_level_at_rest_allocates_nothing_per_frame()
    {
        // A monster, a missile and two curtain windows on the board.
        var f = new BoardFixture(level: 58);
        f.Host.DrawsFrames = true;
        f.Headless.StepSeconds(8f);
        Assert.InRange(Quietest(f.Headless), 0, OncePerSecondBudget);
    }

    private static long Quietest(Engine.Hosting.HeadlessHost headless)
    {
        long least = long.MaxValue;
        for (int window = 0; window < 4; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            headless.Step(Frames);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
