using Cascade.Engine.UI;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Rate;

/// <summary>
/// Asks the player to rate the game. "Rate" stores that the player rated (the setting "rate"), so the prompt
/// never comes back, and asks the platform for the store page (a desktop has none and logs it). "Not now" and
/// the close button store nothing: the prompt returns at its next level.
/// </summary>
public sealed class RateLayer : BaseUI
{
    public const string RateKey = MainControl.RateKey;
    public const string ThanksText = "Thank you for your advice!";

    public Button? m_badBtn;
    public Button? m_goodBtn;
    public Button? m_closeBtn;

    protected override void Start()
    {
        LevelPopups.Bind(m_closeBtn, OnCloseEvent);
        LevelPopups.Bind(m_badBtn, OnBadClick);
        LevelPopups.Bind(m_goodBtn, OnGoodClick);
    }

    public void OnGoodClick()
    {
        if (isClosing) return;
        isClosing = true;
        Host.Settings.SetInt(RateKey, 1);
        Host.Settings.Save();
        SoundManager.Instance.PlaySound("button");
        Node.Destroy();
        AnalyticsManager.RateUs();
    }

    public void OnBadClick()
    {
        if (isClosing) return;
        isClosing = true;
        SoundManager.Instance.PlaySound("button");
        UITools.ShowTip(ThanksText);
        Node.Destroy();
    }
}
