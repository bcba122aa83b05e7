using System.Collections;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Timing;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework.Bundles;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Team;

namespace Cascade.Game.Framework.Startup;

/// <summary>
/// The full-screen overlay every scene change goes through ("UI/layer/LoadingLayer"). The screen that ends
/// opens it and calls <see cref="EnterGame"/> or <see cref="EnterMain"/>: it fades in and loads the next
/// scene, and goes with the old scene. The new scene opens its own, opaque, and calls <see cref="Hide"/>.
/// </summary>
public sealed class LoadingLayer : Component
{
    public const string Path = "UI/layer/LoadingLayer";
    public const string GameScene = "GameScene";
    public const string MainScene = "MainScene";
    /// <summary>Drawn after every other part of the screen, so pop-ups opened meanwhile stay under it.</summary>
    public const int DrawOrder = 1000;

    public const float EnterGameFade = 0.3f;
    public const float EnterGameWait = 0.5f;
    public const float EnterMainFade = 0.2f;
    public const float EnterMainWait = 0.3f;
    public const float HideDelay = 0.1f;
    public const float HideFade = 0.3f;

    /// <summary>1, or the screen fit factor on narrow screens (the ring and the text are scaled by it).</summary>
    public float scale = 1f;
    private OpacityGroup? _group;

    protected override bool Updates => false;

    public OpacityGroup Group => _group ??= Node.GetComponent<OpacityGroup>() ?? Node.AddComponent<OpacityGroup>();

    protected override void Awake()
    {
        _group = Node.GetComponent<OpacityGroup>() ?? Node.AddComponent<OpacityGroup>();
        float fit = ScreenFit.Factor(Host);
        if (fit >= 1f) return;
        scale = fit;
        ScaleChild("quan");
        ScaleChild("loading");
    }

    private void ScaleChild(string name)
    {
        var child = Node.Find(name);
        if (child != null) child.LocalScale = new Vector3(scale, scale, scale);
    }

    /// <summary>Makes the overlay on <paramref name="parent"/> (by default the top UI root of the active scene).</summary>
    public static LoadingLayer? Open(Node? parent = null)
    {
        var host = GameHost.Current;
        var node = host.Templates.Instantiate(Path, parent ?? UiRoots.Top());
        return node?.GetComponent<LoadingLayer>();
    }

    /// <summary>What a scene does as it starts: an opaque overlay that fades away, then <paramref name="action"/>.</summary>
    public static LoadingLayer? OpenAndHide(Action? action = null, Node? parent = null)
    {
        var layer = Open(parent);
        if (layer == null)
        {
            action?.Invoke();
            return null;
        }
        layer.Hide(action);
        return layer;
    }

    /// <summary>To the level scene: fades in over 0.3 s, makes sure the board's bundles are loaded, and loads
    /// "GameScene" 0.5 s later.</summary>
    public void EnterGame()
    {
        FadeIn(EnterGameFade);
        StartRoutine(EnterGameRoutine());
    }

    /// <summary>To the home screen: above level 20 keeps the team login alive; fades in over 0.2 s and loads
    /// "MainScene" 0.3 s later.</summary>
    public void EnterMain()
    {
        if (GlobalData.level > TeamManager.TeamLevel) TeamManager.Instance.ContinueNet();
        FadeIn(EnterMainFade);
        StartRoutine(EnterMainRoutine());
    }

    /// <summary>Fades the overlay from clear to opaque.</summary>
    public Sequence FadeIn(float seconds) => UITools.FadeCanvas(Group, 0f, 1f, seconds);

    /// <summary>After 0.1 s fades the overlay out over 0.3 s, destroys it, then runs <paramref name="action"/>.</summary>
    public Sequence Hide(Action? action = null) =>
        UITools.FadeCanvas(Group, 1f, 0f, HideFade, HideDelay, () =>
        {
            Node.Destroy();
            action?.Invoke();
        });

    private IEnumerator EnterGameRoutine()
    {
        LoadBoardBundles();
        yield return Wait.Seconds(EnterGameWait);
        Host.Scenes.LoadSceneAsync(GameScene);
    }

    private IEnumerator EnterMainRoutine()
    {
        yield return Wait.Seconds(EnterMainWait);
        // A test play from the level editor goes back there instead of home.
        Host.Scenes.LoadSceneAsync(Editor.EditorSession.SceneAfterLevel(Host, MainScene));
    }

    /// <summary>The effects and board objects a level needs, loaded ahead unless already cached.</summary>
    public static void LoadBoardBundles()
    {
        var bundles = AssetBundleManager.Instance;
        bundles.LoadBundle(GameBundles.Effect);
        bundles.LoadBundle(GameBundles.ElementPrefabs);
    }
}
