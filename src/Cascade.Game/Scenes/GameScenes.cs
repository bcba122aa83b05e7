using Cascade.Engine;

namespace Cascade.Game.Scenes;

/// <summary>The game's scenes by name; one method per scene. Call after <c>GameServices.Install</c>.</summary>
public static class GameScenes
{
    public const string Start = StartScene.Name;
    public const string Game = "GameScene";
    public const string Main = MainScene.Name;
    public const string Editor = EditorScene.Name;

    /// <summary>The scene the game boots into.</summary>
    public const string First = Start;

    public static void Register(GameHost host)
    {
        RegisterStart(host);
        RegisterGame(host);
        RegisterMain(host);
        RegisterEditor(host);
    }

    /// <summary>The boot scene: the start picture, the outside services, then on to the first real scene.</summary>
    public static void RegisterStart(GameHost host) => host.Scenes.Register(Start, scene => StartScene.Build(scene));

    /// <summary>The level scene: one level's board, its top bar and goals.</summary>
    public static void RegisterGame(GameHost host) => host.Scenes.Register(Game, GameScene.Build);

    /// <summary>The home screen: the level button, lives and coins, the side panels and the five pages.</summary>
    public static void RegisterMain(GameHost host) => host.Scenes.Register(Main, scene => MainScene.Build(scene));

    /// <summary>The level editor: paints a level's layers, sets its goals, saves, opens and test-plays level files.</summary>
    public static void RegisterEditor(GameHost host) => host.Scenes.Register(Editor, EditorScene.Build);
}
