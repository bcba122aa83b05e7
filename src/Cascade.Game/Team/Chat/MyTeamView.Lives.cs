using Cascade.Engine;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Team.MyTeam;

namespace Cascade.Game.Team.Chat;

// Asking the team for lives: once every four hours, and not while ten free lives wait to be claimed.
public sealed partial class MyTeamView
{
    /// <summary>Seconds between two lives requests.</summary>
    public const int RequestInterval = 14400;
    /// <summary>Unclaimed free lives at which the player cannot ask again.</summary>
    public const int MaxUnclaimedLives = 10;
    public const string WaitTip = "You have to wait to request lives again.";
    public const string TooManyTip = "You have more than 10 free lives!";

    /// <summary>Whole seconds until the player may ask again (0: now). A last request dated in the future
    /// (the clock was set back) is moved to now, so the wait is never longer than the interval.</summary>
    public static int SecondsToWait(DateTime now)
    {
        var users = UserConfigManager.Instance;
        var config = users.GetConfig();
        double elapsed = (now - config.requestLivesTime).TotalSeconds;
        if (elapsed < 0)
        {
            config.requestLivesTime = now;
            users.SaveConfig();
            elapsed = 0;
        }
        return elapsed >= RequestInterval ? 0 : (int)(RequestInterval - elapsed);
    }

    public void OnRequestLivesClick()
    {
        SoundManager.Instance.PlayButton();
        if (loadingObj != null) return; // a request is on its way
        if (SecondsToWait(Host.WallClock.Now) > 0)
        {
            TeamControl.Instance?.ShowTip(WaitTip, TeamControl.TipBelow);
            return;
        }
        var users = UserConfigManager.Instance;
        users.GetConfig();
        if (users.CountUnusedFreeLives() >= MaxUnclaimedLives)
        {
            TeamControl.Instance?.ShowTip(TooManyTip, TeamControl.TipBelow);
            return;
        }
        var me = users.GetLocalUserInfo();
        var lives = new LivesInfo { teamId = m_teamId, userId = me.id, isGoldenPass = me.isGoldenPass };
        loadingObj = Host.Templates.Instantiate(TeamControl.LoadTeamPath, Node);
        TeamManager.Instance.SaveLivesInfo(lives, OnLivesSaved, OnRequestLivesFailed);
    }

    /// <summary>The request is stored: its row joins the list and the wait starts.</summary>
    public void OnLivesSaved(TeamReply<LivesInfo> reply)
    {
        bool stored = !reply.IsRefused && reply.data != null;
        var users = UserConfigManager.Instance;
        // The wait starts with the stored request, even when the view has gone meanwhile.
        if (stored)
        {
            users.GetConfig().requestLivesTime = Host.WallClock.Now;
            users.SaveConfig();
        }
        if (IsDestroyed) return;
        DropLoading();
        if (!stored)
        {
            UITools.ShowTip(TeamText.Refusal(reply));
            return;
        }
        var me = users.GetLocalUserInfo();
        var lives = reply.data!;
        lives.userName = me.name;
        lives.isGoldenPass = me.isGoldenPass;
        lives.userId = me.id;
        if (!m_livesInfos.ContainsKey(lives.id))
        {
            m_livesInfos[lives.id] = lives;
            AddAskRow(lives, own: true);
            ScrollToBottom();
        }
        if (m_livesTimeMgr != null)
        {
            m_livesTimeMgr.Node.SetActive(true);
            m_livesTimeMgr.Init();
        }
    }

    public void OnRequestLivesFailed(string message)
    {
        if (IsDestroyed) return;
        DropLoading();
        UITools.ShowTip(message);
    }
}
