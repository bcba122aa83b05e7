using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Game.Board;

namespace Cascade.Game.LevelFlow;

/// <summary>The revive offer, as the out-of-moves path hands it its outcomes and the revives taken so far.</summary>
public interface IReviveOffer
{
    void Init(Action onRevive, Action onVideoRevive, Action onGiveUp);
    void SetFuhuoNum(int reviveIndex, int adReviveCount);
}

/// <summary>The level failed pop-up, told goal by goal (in goal order) whether the goal was reached.</summary>
public interface ILevelFailedLayer
{
    void AddDoneList(bool done);
}

/// <summary>
/// The screens the level ends on, opened by resource path under the pop-up root. A screen the game does not have
/// yet is not an error: the level is left instead, to the home screen, or (without one) to the level again.
/// </summary>
public static class LevelScreens
{
    public const string WinLayer = "UI/layer/WinLayer2";
    public const string LoseLayer = "UI/layer/LoseLayer";
    public const string ReviveLayer = "UI/layer/FuhuoLayer";
    public const string OutOfMovesBanner = "UI/layer/OutOfMove";
    public const string HomeScene = "MainScene";
    public const string LevelScene = "GameScene";
    public const string EditorScene = "EditorScene";

    /// <summary>Makes the screen under <paramref name="parent"/>, or null when the game has no such screen.</summary>
    public static Node? Open(GameHost host, string path, Node? parent)
    {
        if (!host.Templates.Has(path) || parent == null) return null;
        return host.Templates.Instantiate(path, parent);
    }

    /// <summary>Leaves the level scene for the home screen; a build without one plays the (next) level instead.</summary>
    public static void LeaveLevel(GameHost host, string reason)
    {
        var scenes = host.Scenes;
        string to = scenes.IsRegistered(HomeScene) ? HomeScene : LevelScene;
        host.Log.Info($"{reason}; loading \"{to}\".");
        scenes.LoadScene(to);
    }
}

/// <summary>
/// What the level reports to the statistics and advert services. Until those are wired into the level scene,
/// each report is one line on the engine console.
/// </summary>
public static class LevelReports
{
    public static void LevelWin(int level) => Say("level_win", level);
    public static void LevelLose(int level) => Say("level_lose", level);
    public static void LevelQuit(int level) => Say("level_qiut", level);

    /// <summary>An interstitial advert between levels, with the placement's name (empty for the default).</summary>
    public static void Interstitial(string placement) =>
        GameHost.Current.Log.Info($"[Ads] interstitial \"{placement}\" requested.");

    private static void Say(string name, int level) => GameHost.Current.Log.Info($"[Analytics] {name} level={level}");
}

/// <summary>The full-screen panel over a won board: once armed, a tap on it skips the end bonus to the result.</summary>
public sealed class SkipPanel : Component, IPointerClickHandler
{
    public bool Armed { get; set; }

    protected override bool Updates => false;

    public void OnPointerClick(PointerEvent e)
    {
        if (!Armed) return;
        e.Used = true;
        GameControl.Instance?.OnSkipPanelClick();
    }
}
