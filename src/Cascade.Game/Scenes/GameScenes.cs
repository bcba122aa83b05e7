using Cascade.Engine;

namespace Cascade.Game.Scenes;

/// <summary>The game's scenes by name; one method per scene.</summary>
public static class GameScenes
{
    public const string Game = "GameScene";

    /// <summary>The level scene: one level's board, its top bar and goals.</summary>
    public static void Register(GameHost host) => host.Scenes.Register(Game, GameScene.Build);
}
