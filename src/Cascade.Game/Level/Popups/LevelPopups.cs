using Cascade.Engine;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Startup;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>
/// The level pop-ups by resource path, and the ways out of them. The screens that a later part of the game
/// brings (shop, lives, win-streak gift) are opened by path too; while they are missing the call does nothing
/// but log one line, and the pop-up that asked stays up.
/// </summary>
public static class LevelPopups
{
    public const string StartLayer = "UI/layer/StartLayer";
    public const string LoseLayer = "UI/layer/LoseLayer";
    public const string BoosterLayer = "UI/layer/BoosterLayer";
    public const string UnlockBooster = "UI/layer/UnlockBooster";
    public const string ComingSoon = "UI/layer/ComingSoon";
    public const string WinLayer = "UI/layer/WinLayer2";
    public const string QuitLayer = "UI/layer/QuitLayer";

    public const string ShopLayer = "UI/layer/ShopLayer";
    public const string MoreLives = "UI/layer/MoreLives";
    public const string GiftLayer = "UI/tammiragift/TamiraGiftLayer";
    public const string RewardIn = "UI/book/RewardIn";

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(StartLayer, StartLayerTemplate.BuildStart);
        templates.Register(LoseLayer, StartLayerTemplate.BuildLose);
        templates.Register(BoosterLayer, BoosterLayerTemplate.Build);
        templates.Register(UnlockBooster, UnlockBoosterTemplate.Build);
        templates.Register(ComingSoon, ComingSoonTemplate.Build);
        templates.Register(WinLayer, WinLayerTemplate.Build);
        templates.Register(QuitLayer, QuitLayerTemplate.Build);
    }

    /// <summary>Makes <paramref name="action"/> the button's one listener (the template may have bound another).</summary>
    public static void Bind(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>To the level scene through the loading overlay on <paramref name="parent"/>; without the overlay the
    /// scene is loaded directly.</summary>
    public static void EnterGame(Node? parent)
    {
        var overlay = parent == null ? null : LoadingLayer.Open(parent);
        if (overlay != null)
        {
            overlay.EnterGame();
            return;
        }
        GameHost.Current.Log.Info("No loading overlay here; loading the level scene directly.");
        GameHost.Current.Scenes.LoadScene(LoadingLayer.GameScene);
    }

    /// <summary>To the home screen through the loading overlay on <paramref name="parent"/>, or directly. A build
    /// without the home screen leaves the level as the level flow does without one.</summary>
    public static void EnterMain(Node? parent)
    {
        var host = GameHost.Current;
        if (!host.Scenes.IsRegistered(LoadingLayer.MainScene))
        {
            LevelScreens.LeaveLevel(host, "The home screen is not in this build");
            return;
        }
        var overlay = parent == null ? null : LoadingLayer.Open(parent);
        if (overlay != null)
        {
            overlay.EnterMain();
            return;
        }
        var next = Editor.EditorSession.SceneAfterLevel(host, LoadingLayer.MainScene);
        host.Log.Info($"No loading overlay here; loading \"{next}\" directly.");
        host.Scenes.LoadScene(next);
    }
}
