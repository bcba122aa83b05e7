/*
 * Checks the pop-up in which a player claims lives received from team mates. Open stores the helps
 * and the wallet's lives, opens the home screen and then creates the pop-up from its template. The
 * tests tap its rows and buttons and compare the list on show with the saved helps and the life
 * count. A claim is booked at the tap while its row goes only after the heart has flown, so the
 * order of checks and steps matters.
 */
using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Home;
using Cascade.Game.Scenes;
using Cascade.Game.Team;
using Cascade.Game.Team.MyTeam;
using Cascade.Game.Team.Received;

namespace Cascade.Game.Tests;

public class FreeLivesTests
{
    /// <summary>The home screen with these received helps stored (ids 1, 2, …; <paramref name="claimed"/> of them
    /// claimed) and the given lives, and the received-lives pop-up opened from the lives counter's path.</summary>
    private static (HomeFixture F, FreeLives Ui) Open(int unclaimed, int claimed = 0, int lives = 5)
    {
        var f = new HomeFixture(30);
        f.RunBooks();
        f.WeekAlreadyStarted();
        // Claimed helps are stored first, so the first row belongs to the first unclaimed one.
        // With one claimed and two unclaimed, ids 1 to 3 are stored and the rows show Mate2 and
        // Mate3.
        var list = UserConfigManager.Instance.GetConfig().helpInfoList!;
        for (int i = 0; i < claimed + unclaimed; i++)
            list.Add(new HelpInfo { id = i + 1, livesId = 40, userName = "<color=red>Mate" + (i + 1), isUse = i < claimed });
        f.Wallet.energy = lives;
        f.Open();
        var node = f.Host.Templates.Instantiate(MainControl.FreeLivesPath, GlobalData.uiRoot!)!;
        f.Headless.StepSeconds(0.4f);
        return (f, node.GetComponent<FreeLives>()!);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void The_pop_up_lists_the_unclaimed_lives_or_says_there_are_none(int unclaimed, int claimed)
    {
        var (_, ui) = Open(unclaimed, claimed);
        Assert.Equal(unclaimed, ui.Rows.Count);
        Assert.Equal(unclaimed.ToString(), ui.m_totalText!.Text);
        Assert.Equal(unclaimed == 0, ui.m_frame!.ActiveSelf);
        for (int i = 0; i < ui.Rows.Count; i++)
        {
            Assert.Equal("<color=red>Mate" + (claimed + i + 1), ui.Rows[i].m_nameText!.Text);
            // Names come from other players, so the colour tag in them must appear as plain text
            // instead of being applied.
            Assert.False(ui.Rows[i].m_nameText!.RichText);
        }
    }

    [Fact]
    public void A_claim_adds_one_life_as_it_is_claimed_and_two_taps_claim_once()
    {
        var (f, ui) = Open(2, lives: 3);
        var row = ui.Rows[0];
        // Both taps hit the same row while its heart is still on the way. The second must add
        // nothing, so lives go from 3 to 4 and not to 5.
        f.Tap(row.m_addBtn);
        f.Tap(row.m_addBtn);
        var helps = UserConfigManager.Instance.GetConfig().helpInfoList!;
        Assert.Equal((4, true), (f.Wallet.energy, helps[0].isUse)); // booked while the heart still flies
        f.Headless.StepSeconds(LiveItem.PopTime + LiveItem.FlyTime + 0.2f);
        Assert.Equal(4, f.Wallet.energy);
        Assert.True(helps[0].isUse);
        Assert.False(helps[1].isUse);
        Assert.Equal(1, UserConfigManager.Instance.CountUnusedFreeLives());
        Assert.Single(ui.Rows);
        Assert.Equal("1", ui.m_totalText!.Text);
        Assert.Equal("Canvas/UIRoot/FreeLives", ui.Node.Path);
        f.Headless.Step(2);
        // A destroyed row can remain among the children for a while, so those already marked as
        // going are left out of the count.
        Assert.Equal(1, ui.m_scrollRect!.Content!.Children.Count(n => !n.IsDestroying));
    }

    /// <summary>
    /// Both rows are tapped in each case. At 5 lives both taps are refused, yet only one tip is on
    /// show; at 4 the first is claimed and the second refused, which again gives one tip.
    /// </summary>
    [Theory]
    [InlineData(5, 0)] // full: the tip, nothing claimed
    [InlineData(4, 1)] // room for one: the second heart would not fit while the first flies
    public void Lives_never_go_above_the_maximum_and_a_refused_claim_stays_to_claim(int lives, int claims)
    {
        var (f, ui) = Open(2, lives: lives);
        f.Tap(ui.Rows[0].m_addBtn);
        f.Tap(ui.Rows[1].m_addBtn);
        var tips = f.Find("Canvas/UIRoot2").Children
            .Count(n => n.Name == "Showtip" && n.GetComponentInChildren<Cascade.Engine.UI.Label>()?.Text == FreeLives.FullTip);
        Assert.Equal(1, tips);
        f.Headless.StepSeconds(1.5f);
        Assert.Equal(LifeMgr.Max_Life, f.Wallet.energy);
        // A refused help must remain both in the saved data and in the list, so it can be claimed
        // once there is room.
        Assert.Equal(2 - claims, UserConfigManager.Instance.CountUnusedFreeLives());
        Assert.Equal(2 - claims, ui.Rows.Count);
    }

    [Fact]
    public void The_request_button_leads_to_the_team_page_and_back_closes_the_pop_up()
    {
        var (f, ui) = Open(0);
        f.Tap(ui.m_requestBtn);
        f.Headless.StepSeconds(1f);
        Assert.False(f.HasLayer("FreeLives"));
        Assert.Equal(f.PageView.pagePositions[MainScene.TeamPage], f.PageView.Position, 0.01f);

        // The first pop-up closed when the request button was used, so a new one is created to try
        // the back key.
        var again = f.Host.Templates.Instantiate(MainControl.FreeLivesPath, GlobalData.uiRoot!)!;
        f.Headless.StepSeconds(0.4f);
        f.Headless.PressKey(Key.Escape);
        f.Headless.StepSeconds(0.5f);
        Assert.True(again.IsDestroying);
    }
}
