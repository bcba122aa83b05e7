using Cascade.Engine;

namespace Cascade.Game.Scenes;

/// <summary>The game's scenes by name, one registration each. Call after <c>GameServices.Install</c>.</summary>
public static class GameScenes
{
    /// <summary>The scene the game boots into.</summary>
    public const string First = StartScene.Name;

    public const string Game = "GameScene";

    public static void Register(GameHost host)
    {
        RegisterStartScene(host.Scenes);
        host.Scenes.Register(Game, GameScene.Build);
    }

    public static void RegisterStartScene(SceneManager scenes) => scenes.Register(StartScene.Name, scene => StartScene.Build(scene));
}
