/*
 * Checks when the home screen asks the player for a rating and when it stops asking. Tests set
 * GlobalData.level, call ShowPrompts on the home control and look for a RateLayer under the main
 * pop-up root; the last one lets the return from a won level bring the prompt by itself. A good
 * rating is stored under MainControl.RateKey in the settings, and that key ends the prompt for
 * later levels and restarts.
 */
using Cascade.Engine.Input;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home;
using Cascade.Game.Home.Rate;

namespace Cascade.Game.Tests;

public class RatePromptTests
{
    /// <summary>
    /// A layer being destroyed counts as gone, so a test can look one step after the tap without
    /// waiting for the node to disappear.
    /// </summary>
    private static RateLayer? Prompt(HomeFixture f)
    {
        var layer = f.Find("Canvas/UIRoot").GetComponentInChildren<RateLayer>();
        return layer == null || layer.Node.IsDestroying ? null : layer;
    }

    // The books event is already running, so its start pop-up does not come up over the prompt.
    private static HomeFixture AtHome(int level, string? dir = null)
    {
        var f = new HomeFixture(level: level, dataDir: dir);
        f.RunBooks();
        return f.Open();
    }

    /// <summary>
    /// Fails here if no prompt comes up, so callers can use the result directly. The wait lets it
    /// finish opening before it is tapped.
    /// </summary>
    private static RateLayer ShowAt(HomeFixture f, int level)
    {
        GlobalData.level = level;
        f.Control.ShowPrompts();
        f.Headless.StepSeconds(0.3f);
        return Assert.IsType<RateLayer>(Prompt(f));
    }

    /// <summary>
    /// The prompt levels used here are 40 apart: 21, 61, 101, 141. Level 40 falls between two of
    /// them.
    /// </summary>
    [Fact]
    public void Not_now_close_and_esc_let_the_prompt_come_back_at_its_next_level_and_rate_ends_it_for_good()
    {
        var f = AtHome(21);
        f.Tap(ShowAt(f, 21).m_badBtn);
        f.Headless.Step();
        Assert.Null(Prompt(f));
        var tip = f.Find("Canvas/UIRoot2").GetComponentInChildren<GuideTip>()!;
        Assert.Equal(RateLayer.ThanksText, tip.detailText!.Text);
        Assert.False(f.Host.Settings.HasKey(MainControl.RateKey));
        f.Headless.StepSeconds(0.5f);
        // The thank-you tip is tapped away and given time to close, so it cannot catch the taps
        // meant for the next prompt.
        f.Tap(tip.Node);
        f.Headless.StepSeconds(0.5f);

        // Between its levels it stays away.
        GlobalData.level = 40;
        f.Control.ShowPrompts();
        f.Headless.Step();
        Assert.Null(Prompt(f));

        f.Tap(ShowAt(f, 61).m_closeBtn);
        f.Headless.StepSeconds(0.5f);
        Assert.Null(Prompt(f));
        ShowAt(f, 101);
        f.Headless.PressKey(Key.Escape);
        f.Headless.StepSeconds(0.5f);
        Assert.Null(Prompt(f));
        Assert.False(f.Host.Settings.HasKey(MainControl.RateKey));

        f.ClearLog();
        f.Tap(ShowAt(f, 141).m_goodBtn);
        f.Headless.Step();
        Assert.Null(Prompt(f));
        Assert.Equal(1, f.Host.Settings.GetInt(MainControl.RateKey, 0));
        Assert.Single(f.Lines, l => l.Contains("Store page", StringComparison.Ordinal));
        // Both levels fit the 40-step series (21 + 4 x 40 and 21 + 7 x 40), so the stored rating,
        // not the level, keeps the prompt away.
        foreach (int level in new[] { 181, 301 })
        {
            GlobalData.level = level;
            f.Control.ShowPrompts();
            f.Headless.Step();
            Assert.Null(Prompt(f));
        }
    }

    [Fact]
    public void The_stored_rating_survives_a_restart()
    {
        string dir = SaveTestKit.TempDir();
        var f = AtHome(21, dir);
        f.Tap(ShowAt(f, 21).m_goodBtn);
        f.Headless.Step();

        // Level 61 would normally prompt. The same data directory carries the stored rating over
        // to the new game.
        var again = AtHome(61, dir);
        again.Control.ShowPrompts();
        again.Headless.Step();
        Assert.Null(Prompt(again));
    }

    [Fact]
    public void A_won_level_at_a_rate_level_ends_its_return_with_the_prompt()
    {
        var f = new HomeFixture(level: 61);
        // Set before the home screen opens, because opening it is what starts the return from the
        // won level.
        GlobalData.isWin = true;
        GlobalData.wonCoins = 20;
        f.Open();
        Assert.True(f.Headless.StepUntil(() => !f.Control.ReturnRunning, 600));
        f.Headless.Step(2);
        Assert.NotNull(Prompt(f));
    }
}
