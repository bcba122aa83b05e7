using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Game.Board;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Startup;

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

    /// <summary>
    /// Leaves the level scene for the home screen through the loading overlay; a build without a home screen
    /// plays the (next) level instead.
    /// </summary>
    public static void LeaveLevel(GameHost host, string reason)
    {
        // A test play from the level editor ends back in the editor.
        if (Editor.EditorSession.SceneAfterLevel(host, HomeScene) == EditorScene)
        {
            host.Log.Info($"{reason}; back to the level editor.");
            host.Scenes.LoadScene(EditorScene);
            return;
        }
        bool home = host.Scenes.IsRegistered(HomeScene);
        host.Log.Info($"{reason}; loading \"{(home ? HomeScene : LevelScene)}\".");
        var overlay = LoadingLayer.Open(GlobalData.uiRoot2);
        if (overlay == null) host.Scenes.LoadScene(home ? HomeScene : LevelScene);
        else if (home) overlay.EnterMain();
        else overlay.EnterGame();
    }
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
