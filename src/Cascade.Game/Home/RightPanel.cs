using System.Numerics;
using Cascade.Engine;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home;

/// <summary>
/// The panel right of the level button. Its first child holds the monthly pass's progress circle, which shows
/// the experience of the current pass level, checks at each visit whether a new month began, and rolls when
/// a level's experience arrives ("AddProgress"). Offer buttons are added below it by the home controller.
/// </summary>
public sealed class RightPanel : Component
{
    public const string SeasonEndPath = "UI/solenpass/SolenFinish";
    /// <summary>How far the side panels rise when there is no books panel above them.</summary>
    public const float NoBooksRise = 120f;

    public CircleProgress? m_circleProgress;
    /// <summary>Experience shown in the circle.</summary>
    public int curExp;
    /// <summary>Experience the current pass level needs; 0 while the pass is not shown on this visit.</summary>
    public int needExp;
    /// <summary>Experience of the last level.</summary>
    public int addExp;

    private Action<object?>? _onAddProgress;

    protected override bool Updates => false;

    /// <summary>The object the circle sits in (the panel's first child), hidden when the pass is not shown.</summary>
    public Node? CircleParent => m_circleProgress?.Node.Parent ?? Node.GetChild(0);

    protected override void Start()
    {
        if (GlobalData.level < GameConfig.Instance.OpenBooksLevel) Rise(Node);
        InitCircle();
        _onAddProgress = AddProgress;
        EventCenter.Instance.AddListener(this, EventNames.AddProgress, _onAddProgress);
    }

    public static void Rise(Node panel)
    {
        var p = panel.LocalPosition;
        panel.LocalPosition = new Vector3(p.X, p.Y + NoBooksRise, p.Z);
    }

    public void InitCircle()
    {
        if (GlobalData.level < GameConfig.Instance.OpenSolenPass)
        {
            CircleParent?.SetActive(false);
            return;
        }
        var pass = SaveDataManager.Instance.GetPassData();
        var now = Host.WallClock.Now;
        if (!Pass.PassSeason.HasEnded(pass, now))
        {
            // A save from before the season's first day was kept learns it now.
            if (pass.startDate == DateTime.MinValue) Pass.PassSeason.Begin(pass, now);
            curExp = pass.passExp;
            needExp = SeasonTable.NeedExp(Host, pass.passLv);
            m_circleProgress?.SetProgress((float)curExp / needExp);
            return;
        }
        if (pass.passLv < 1 && !pass.buyGoldPass)
        {
            // Nothing to end: the season starts over from nothing; the circle needs its level's target for
            // the first roll.
            Pass.PassSeason.Begin(pass, now);
            pass.isStart = true;
            SaveDataManager.Instance.RequestSave();
            curExp = 0;
            needExp = SeasonTable.NeedExp(Host, pass.passLv);
            m_circleProgress?.SetProgress(0f);
            return;
        }
        // The new season is stored when the end has run (the finish pop-up and its payout), so closing the
        // game before then shows the end again on the next visit.
        HomeLayers.Open(SeasonEndPath, GlobalData.uiRoot2);
        needExp = 0;
        CircleParent?.SetActive(false);
    }

    /// <summary>A level's experience arrived: roll the circle; apply it here unless it completes the level,
    /// which the pass view does.</summary>
    public void AddProgress(object? _)
    {
        var pass = SaveDataManager.Instance.GetPassData();
        addExp = pass.getExp;
        if (needExp <= 0)
        {
            // The pass is not shown on this visit (below its level, or its season just ended): the experience
            // stays pending for the pass view.
            Host.Log.Info($"Pass circle hidden; {addExp} experience kept for the pass view.");
            return;
        }
        int total = curExp + addExp;
        if (m_circleProgress != null) StartRoutine(m_circleProgress.CircleRoll((float)total / needExp));
        if (total >= needExp) return;
        pass.passExp = total;
        pass.getExp = 0;
        curExp = total;
        SaveDataManager.Instance.RequestSave();
    }
}
