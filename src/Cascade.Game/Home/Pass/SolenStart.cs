using System.Globalization;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Pass;

/// <summary>
/// The pop-ups at the edges of a season. The start pop-up ("UI/solenpass/SolenStart") opens when the pass
/// first becomes available: the pass starts from nothing and its OK opens the pass view. The finish pop-up
/// ("UI/solenpass/SolenFinish") opens on the first visit of a new month: the premium pass pays out its piggy
/// bank, and then (or at once, without it) the pass starts over. The close button and Esc do what OK does
/// (without opening the view), so a season is never left half ended.
/// </summary>
public sealed class SolenStart : BaseUI
{
    public const string StartPath = "UI/solenpass/SolenStart";
    public const string FinishPath = "UI/solenpass/SolenFinish";
    public const string PigRewardPath = "UI/solenpass/PigReward";
    public const float OpenPassDelay = 0.25f;

    /// <summary>This is the finish pop-up.</summary>
    public bool isFinish;
    public Button? m_okBtn;
    public Button? m_closeBtn;
    /// <summary>The finish pop-up's words on the season just ended.</summary>
    public Label? m_text;

    private bool _handled;

    protected override void Start()
    {
        LevelPopups.Bind(m_okBtn, isFinish ? OnOkFinshEvent : OnOkShowSolenUI);
        LevelPopups.Bind(m_closeBtn, OnCloseEvent);
        if (isFinish && m_text != null) m_text.Text = FinishText(SaveDataManager.Instance.GetPassData());
    }

    /// <summary>What the finish pop-up says: the level reached and what becomes of the piggy bank.</summary>
    public static string FinishText(SolenData pass)
    {
        string text = "The season is over!\nYou reached pass level " + pass.passLv.ToString(CultureInfo.InvariantCulture) + ".";
        if (pass.pigCoin <= 0) return text + "\nA new season begins now.";
        string coins = pass.pigCoin.ToString(CultureInfo.InvariantCulture);
        return pass.buyGoldPass
            ? text + "\nYour piggy bank holds " + coins + " coins!"
            : text + "\nThe piggy bank's " + coins + " coins needed the premium pass.";
    }

    /// <summary>The start pop-up's OK: the pass starts from nothing and opens a moment later.</summary>
    public void OnOkShowSolenUI()
    {
        if (_handled) return;
        OnCloseEvent();
        // The pop-up is gone by then, so the call is the host's, not this node's.
        Host.Scheduler.After(OpenPassDelay, OpenPass);
    }

    /// <summary>The finish pop-up's OK: the premium pass's piggy coins are paid out, which resets the pass;
    /// otherwise it is reset here (piggy coins without the premium pass are lost).</summary>
    public void OnOkFinshEvent()
    {
        if (_handled) return;
        OnCloseEvent();
    }

    public override void OnCloseEvent()
    {
        if (_handled) return;
        _handled = true;
        base.OnCloseEvent();
        if (isFinish) FinishSeason();
        else StartSeason();
    }

    /// <summary>The pass starts from nothing in the season of now, and that is saved.</summary>
    public static void StartSeason()
    {
        var save = SaveDataManager.Instance;
        save.ResetPass();
        PassSeason.Begin(save.GetPassData(), Cascade.Engine.GameHost.Current.WallClock.Now);
        save.RequestSave();
        save.Flush();
    }

    private void FinishSeason()
    {
        var pass = SaveDataManager.Instance.GetPassData();
        if (pass.buyGoldPass && pass.pigCoin > 0 && Host.Templates.Instantiate(PigRewardPath, UiRoots.Main()) != null) return;
        StartSeason();
    }

    public static void OpenPass() => HomeLayers.Open(SolenPass.Path, Framework.Config.GlobalData.uiRoot);
}
