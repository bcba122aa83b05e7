/*
 * Gives dispatchers and listeners one shared spelling for each event. EventCenter compares names
 * ordinally, so case, spaces and underscores all count, and a name nobody listens to is dropped
 * without an error.
 */
namespace Cascade.Game.Framework;

/// <summary>Every event name the game dispatches or listens to, spelt exactly as used.</summary>
public static class EventNames
{
    public const string AddProgress = "AddProgress";
    public const string BoostClick = "BoostClick";
    public const string BookEnd = "BookEnd";
    public const string BuySolenPass = "BuySolenPass";
    public const string BuyGoodSuccess = "BuyGoodSuccess";
    public const string BuyToolAction = "BuyToolAction";
    public const string ChangeCoin = "ChangeCoin";
    public const string ChangeColor = "ChangeColor";
    public const string ChangeOvenOpenState = "ChangeOvenOpenState";
    public const string ChangeTeamLogo = "ChangeTeamLogo";
    public const string DebugAddLog = "DEBUG_ADD_LOG";
    public const string FlyLives = "FlyLives";
    public const string GetCarnieLv = "get_carnie_lv";
    public const string HideBtn = "HideBtn";
    public const string HidePanel = "HidePanel";
    public const string HideSpecial = "HideSpecial";
    public const string OnGetReward = "OnGetReward";
    public const string OnUpdateFreeLivesNum = "OnUpdateFreeLivesNum";
    /// <summary>
    /// EnergyManager dispatches this after changing the stored lives, with no argument, so
    /// listeners read the new count from the wallet. Starting or stopping unlimited lives there
    /// does not dispatch it.
    /// </summary>
    public const string OnUpdateLife = "OnUpdateLife";
    /// <summary>
    /// Dispatched by LanguageManager only once a language table has been read; a missing or
    /// unreadable table sends nothing.
    /// </summary>
    public const string OnChangeLanguage = "ON_CHANGE_LANGUAGE";
    public const string PageToView = "PageToView";
    public const string RefreshBtn = "RefreshBtn";
    public const string RefreshDot = "RefreshDot";
    public const string StartButtonAction = "StartButtonAction";
    public const string UnlockNextStep = "UnlockNextStep";
    public const string UpdataMainVideo = "UpdataMainVideo";
    /// <summary>
    /// The value has a space, so the literal "CheckFall" would not match it.
    /// </summary>
    public const string CheckFall = "check fall";
    public const string FallEnd = "fall end";
}
