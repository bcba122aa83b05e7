using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Audio;
using Cascade.Engine.Hosting;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Tests;

/// <summary>
/// A headless game with the framework's services installed and one screen ("Screen") that has its UI roots, as
/// the home and level scenes do. Sounds are recorded, not played.
/// </summary>
internal sealed class UiToolsFixture
{
    public const string ScreenName = "Screen";

    public readonly HeadlessHost H;
    public readonly RecordingAudioDevice Audio = new();

    public UiToolsFixture(int width = 540, int height = 960)
    {
        H = new HeadlessHost(width, height);
        H.Platform.Audio = Audio;
        GameServices.Install(H.Host);
        H.Host.Scenes.Register(ScreenName, scene => UiRoots.Install(scene));
        H.Host.Scenes.LoadSceneNow(ScreenName);
    }

    public GameHost Host => H.Host;
    public Scene Scene => Host.Scenes.ActiveScene;
    public Node Root => Scene.Find("Canvas/UIRoot")!;
    public Node Root2 => Scene.Find("Canvas/UIRoot2")!;

    /// <summary>How many sounds were started since the fixture was made.</summary>
    public int SoundsPlayed => Audio.Plays.Count;

    /// <summary>A component to start routines on.</summary>
    public Runner MakeRunner(Node? parent = null) => (parent ?? Root).CreateChild("Runner").AddComponent<Runner>();

    /// <summary>A button under the pop-up root that counts its clicks.</summary>
    public (Button Button, Func<int> Clicks) CountingButton(Vector2 at)
    {
        int clicks = 0;
        var b = UiFactory.CreateButton(Root, "Counter", new Vector2(200, 100), "tap", () => clicks++, position: at);
        return (b, () => clicks);
    }

    public void Tap(Vector2 canvas) => H.Tap(canvas);
    public void Tap(Node node) => H.Tap(new Vector2(node.Position.X, node.Position.Y));
}

/// <summary>Starts routines and records whatever a test wants to know about its own enabling.</summary>
internal sealed class Runner : Component
{
    public int Enables;
    protected override void OnEnable() => Enables++;
}
