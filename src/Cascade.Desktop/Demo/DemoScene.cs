using Cascade.Engine;

namespace Cascade.Desktop.Demo;

/// <summary>
/// A stand-in first scene that shows the platform working (shapes, pictures, text in two scripts, clips,
/// blending) until the game's own scenes take over the start-up.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Register(SceneManager scenes, LaunchOptions options) => scenes.Register(Name, scene =>
    {
        var node = new Node("DemoBoard", scene.Root);
        var board = node.AddComponent<DemoBoard>();
        board.RequestedLevel = options.Level;
    });
}
