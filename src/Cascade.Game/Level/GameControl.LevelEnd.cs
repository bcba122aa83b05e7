using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Debugging;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow;

namespace Cascade.Game.Board;

// The end-of-turn level test, the booking of a win and the level-complete show that leads into the end bonus.
public sealed partial class GameControl
{
    public const string LogoTemplate = "game_prefabs/logoSpine";
    public const string FireworkTemplate = "game_prefabs/FireWork";
    public const float LevelCompleteDelay = 0.5f;
    public const float ShowLength = 3f;

    /// <summary>The level-complete logo while it shows.</summary>
    public Node? m_logoSpine;
    /// <summary>The character beside the board (absent in builds without one).</summary>
    public SkeletonAnimator? m_roleSpine;

    /// <summary>
    /// The end-of-turn test, run when the board is still: true when the level is ending, and the turn's normal
    /// end (tutorial, hint count, touch) is then skipped. The first test that finds the goals met books the win.
    /// </summary>
    public bool CheckGameOver()
    {
        // A booked win stays won through its end bonus, even if a special or the debug panel's win leaves a goal
        // unmet: the moves running out then must not open the out-of-moves offer over it.
        bool booked = m_levelDone && m_isWin;
        if (!booked && !CheckWin())
        {
            // A goal met for a moment (the last floor tile, then grass brought back) is not a win: the level
            // plays on, and only a still board that meets every goal ends it.
            if (!m_levelDone) m_isWin = false;
            if (m_moveNum > 0) return false;
            if (m_resultShown) return true;
            Host.Log.Info("You Lose!");
            SoundManager.Instance.PlaySound("ui_fuhuo");
            PauseMusic();
            ShowFuhuoLayer();
            return true;
        }
        if (m_harvestFiring)
        {
            FireOrFinish();
            return true;
        }
        if (m_levelDone) return true;
        BookWin(report: true);
        Invoke(nameof(LevelComplete), LevelCompleteDelay, LevelComplete);
        return true;
    }

    /// <summary>Test entry: the level is won at once, booked as a win is, and the level-complete show follows.</summary>
    public void ImmediateWin()
    {
        // A second press must not pay the level twice.
        if (m_levelDone) return;
        BookWin(report: false);
        Invoke(nameof(LevelComplete), LevelCompleteDelay, LevelComplete);
    }

    // The debug panel's win button reaches whichever controller is live; a level already ended books nothing.
    private readonly bool _winSeam = InstallWinSeam();

    private static bool InstallWinSeam()
    {
        var host = GameHost.CurrentOrNull;
        if (host == null) return false;
        host.Services.Get<LevelWinSeam>().ImmediateWin ??= static () =>
        {
            var gc = Instance;
            if (gc == null || gc.IsDestroyed || gc.m_levelDone || gc.m_resultShown) return false;
            gc.ImmediateWin();
            return true;
        };
        return true;
    }

    // The win's coins and pass experience by difficulty (a coin level pays what it collected), one life back,
    // the next level stored, and the flags that stop further swaps and tell the home screen.
    private void BookWin(bool report)
    {
        int level = GlobalData.level;
        var map = LoadedMap ?? MapDataManager.Instance.GetMapData(level);
        var reward = LevelEndRules.RewardFor(map?.difficulty ?? 0);
        m_winCoins += reward.Coins;
        if (level >= GameConfig.Instance.OpenSolenPass) WinCredit.PassExp(reward.PassExp);
        m_passExp = reward.PassExp;
        if (m_targetNum > 0 && m_collectTargets[0].type == GoalRules.CoinGoal) m_winCoins = m_targetCounts[0];
        if (report) AnalyticsManager.LevelWin(level);
        EnergyManager.Instance.AddEnergy(1);
        WinCredit.UnlockGift(++SaveDataManager.Instance.GetWallet().curLevel);
        CreditWinSoFar(m_winCoins);
        SaveDataManager.Instance.RequestSave();
        SaveDataManager.Instance.Flush();
        m_levelDone = true;
        m_isWin = true;
        GlobalData.isWin = true;
    }

    // What the win has earned so far is booked as it is earned: the base coins and the books at the win, each
    // special's books and coins of the end bonus as it is made or fires, the moves and specials left when the
    // result opens. A game closed in between keeps what was booked and is paid none of it twice.
    private int _creditedCoins, _creditedEvents;

    // One end-bonus gain: into the save at once, written within the save's short delay or when the window closes.
    private void CreditBonus()
    {
        CreditWinSoFar(m_winCoins);
        SaveDataManager.Instance.RequestSave();
    }

    private void CreditWinSoFar(int coins)
    {
        if (coins > _creditedCoins)
        {
            SaveDataManager.Instance.AddCoin(coins - _creditedCoins);
            _creditedCoins = coins;
        }
        if (m_eventCount > _creditedEvents)
        {
            WinCredit.Books((m_eventCount - _creditedEvents) * Math.Max(1, m_passExp), Host.WallClock.Now);
            _creditedEvents = m_eventCount;
        }
    }

    /// <summary>The level-complete show: the board is covered, the logo and fireworks play, and the end bonus starts 3 s later.</summary>
    public void LevelComplete()
    {
        PauseMusic();
        SoundManager.Instance.PlaySound("ui_firewake");
        ShowTouchPanel(0.45f);

        var logoParent = m_targetRoot?.Parent ?? m_targetRoot ?? Node;
        m_logoSpine = Host.Templates.Has(LogoTemplate) ? Host.Templates.Instantiate(LogoTemplate, logoParent) : MakeLogo(logoParent);
        if (m_logoSpine != null)
        {
            m_logoSpine.GetComponent<SkeletonAnimator>()?.AddAnimation(0, "End", false, 2f);
            if (m_screenScale < 1f) m_logoSpine.LocalPosition = new Vector3(0, 20, 0);
        }

        // The top bar stays above the panel so the moves and the coin counter can be watched.
        if (m_topBg != null) m_topBg.SortOrder = 12;

        for (int i = 0; i < 5; i++) Delay(0.8f + 0.3f * i, LaunchFirework);
        Invoke(nameof(StartHarvest), ShowLength, StartHarvest);
    }

    private void LaunchFirework()
    {
        var root = FlightRoot;
        var at = new Vector3(Host.Random.Next(-300, 300), Host.Random.Next(-300, 300), 0);
        var node = Host.Templates.Has(FireworkTemplate) ? Host.Templates.Instantiate(FireworkTemplate, root, at) : MakeFirework(root, at);
        node?.Destroy(2f);
    }

    private void PauseMusic()
    {
        if (SoundManager.Instance.musicOn) SceneMusic.Find()?.Pause();
    }

    private void ResumeMusic()
    {
        if (SoundManager.Instance.musicOn) SceneMusic.Find()?.Play();
    }

    // The touch panel covers the board from the win on; its image starts dimmed and fades out with the end bonus.
    private void ShowTouchPanel(float alpha)
    {
        if (TouchPanel == null) return;
        TouchPanel.SetActive(true);
        // Over the board, under the flights and fireworks (and under the pop-up roots, so the result takes taps).
        if (m_targetRoot != null && TouchPanel.Parent == m_targetRoot.Parent && TouchPanel.SiblingIndex > m_targetRoot.SiblingIndex)
            TouchPanel.SetSiblingIndex(m_targetRoot.SiblingIndex);
        var image = TouchPanel.GetComponent<Image>();
        if (image != null) image.Color = new Color(0f, 0f, 0f, alpha);
        if (TouchPanel.GetComponent<SkipPanel>() == null) TouchPanel.AddComponent<SkipPanel>();
    }

    private static Node MakeLogo(Node parent)
    {
        var node = parent.CreateChild("LevelCompleteLogo");
        var ribbon = UiFactory.CreateImage(node, "Ribbon", "ui/ribbon", new Vector2(560, 140));
        ribbon.RaycastTarget = false;
        var text = UiFactory.CreateLabel(node, "Text", "Level Complete!", 54, new Vector2(540, 100), Color.White);
        text.OutlineWidth = 3;
        text.RaycastTarget = false;
        UITools.PopIn(node, 0f, 1f);
        var seq = node.Host.Tweens.Sequence(node);
        seq.AppendInterval(2f);
        seq.Append(node.ScaleTo(0f, 0.3f).SetEase(Ease.InBack));
        return node;
    }

    // Stars thrown out from one point and fading.
    private static Node MakeFirework(Node parent, Vector3 at)
    {
        var node = parent.CreateChild("FireWork");
        node.LocalPosition = at;
        var random = node.Host.Random;
        for (int i = 0; i < 8; i++)
        {
            var star = UiFactory.CreateImage(node, "Star", "ui/star", new Vector2(28, 28));
            star.RaycastTarget = false;
            float angle = MathF.Tau * i / 8f + random.NextSingle() * 0.3f;
            var to = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * (90f + random.NextSingle() * 60f);
            star.Node.MoveLocalTo(to, 0.8f).SetEase(Ease.OutCubic);
            star.FadeTo(0f, 0.5f).SetDelay(0.6f);
        }
        return node;
    }

    /// <summary>Test entry: plays the next level.</summary>
    public void EnterNextScene() => JumpToLevel(GlobalData.level + 1);

    /// <summary>Test entry: plays the level before.</summary>
    public void EnterPreScene() => JumpToLevel(Math.Max(1, GlobalData.level - 1));

    /// <summary>Test entry: opens the level editor.</summary>
    public void EnterEditorScene() => Host.Scenes.LoadScene(LevelScreens.EditorScene);

    private void JumpToLevel(int level)
    {
        GlobalData.level = level;
        SaveDataManager.Instance.GetWallet().curLevel = level;
        SaveDataManager.Instance.RequestSave();
        Host.Scenes.LoadScene(LevelScreens.LevelScene);
    }
}
