using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Timing;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;
using Cascade.Game.Framework.Startup;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Team;

namespace Cascade.Game.Scenes;

/// <summary>
/// The boot scene's controller. It fits the start picture, starts the outside services and the bundle loading,
/// keeps the team login alive for players above level 20, and after 2 s moves on: a new player (saved level 1)
/// straight into the level, everyone else to the home screen. The last 0.3 s of the wait fade the loading
/// overlay in, so the next scene takes over from it.
/// </summary>
public sealed partial class StartScene : Component
{
    public const string Name = "StartScene";
    public const float WaitTime = 2f;
    public const float OverlayFade = 0.3f;

    /// <summary>The start picture: its background, logo and loading indicator.</summary>
    public Node? m_bg;
    public Node? m_logo;
    public Node? m_loading;
    /// <summary>Where the loading overlay goes (the top UI root).</summary>
    public Node? overlayParent;

    /// <summary>The scene the boot went on to, once the wait is over.</summary>
    public string? NextScene { get; private set; }
    public LoadingLayer? Overlay { get; private set; }

    protected override void Start()
    {
        float fit = ScreenFit.Factor(Host);
        if (fit < 1f)
        {
            FitNode(m_bg, fit);
            FitNode(m_logo, fit);
            FitNode(m_loading, fit);
        }
        // The 60 frames a second are the host's own target: the window runs at it and tests step at it.
        if (!SDKManager.Instance.Initialised) SDKManager.InitSDK();
        StartRoutine(EnterMainAsyncRoutine());
        if (SavedLevel > TeamManager.TeamLevel) TeamManager.Instance.ContinueNet();
    }

    private static int SavedLevel => SaveDataManager.Instance.GetWallet().curLevel;

    private static void FitNode(Node? node, float fit)
    {
        if (node != null) node.LocalScale = new Vector3(fit, fit, fit);
    }

    private IEnumerator EnterMainAsyncRoutine()
    {
        LoadingLayer.LoadBoardBundles();
        yield return Wait.Seconds(WaitTime - OverlayFade);
        Overlay = LoadingLayer.Open(overlayParent);
        Overlay?.FadeIn(OverlayFade);
        yield return Wait.Seconds(OverlayFade);
        NextScene = PickScene(Host.Scenes, PlayerUnknown(Host) ? 0 : SavedLevel);
        if (NextScene != null)
        {
            Host.Scenes.LoadSceneAsync(NextScene);
            yield break;
        }
        // Nowhere to go: the start picture comes back rather than a loading screen that never ends.
        Host.Log.Error("Neither the home screen nor the level scene is registered; staying on the start screen.");
        Overlay?.Hide();
    }

    /// <summary>True when the save or the settings could not be read this run: the player may well not be new,
    /// so neither the first level nor its tutorial is put over what they have.</summary>
    public static bool PlayerUnknown(GameHost host) =>
        !host.Data.CanRead || host.Settings.IsUnreadable || SaveDataManager.Instance.IsSaveUnreadable;

    /// <summary>
    /// "GameScene" for a new player (saved level 1), "MainScene" for everyone else. While the home screen is not
    /// part of the build the saved level is played instead, with a line in the log; null when neither exists.
    /// </summary>
    public static string? PickScene(SceneManager scenes, int savedLevel)
    {
        string wanted = savedLevel == 1 ? LoadingLayer.GameScene : LoadingLayer.MainScene;
        if (scenes.IsRegistered(wanted)) return wanted;
        if (wanted == LoadingLayer.MainScene && scenes.IsRegistered(LoadingLayer.GameScene))
        {
            GameHost.Current.Log.Warning($"\"{LoadingLayer.MainScene}\" is not registered; playing level {savedLevel} instead.");
            return LoadingLayer.GameScene;
        }
        return null;
    }
}
