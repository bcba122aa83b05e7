using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Save;
using Cascade.Game.Scenes;

namespace Cascade.AutoPlay;

/// <summary>A headless game with a shipped level open and its loading overlay gone, ready for swipes.</summary>
public sealed class LevelSession
{
    public LevelSession(int level, int seed, bool drawFrames = false)
    {
        Headless = new HeadlessHost(540, 960, new HostOptions { Seed = seed, RethrowExceptions = true, LogToConsole = false });
        Headless.Host.DrawsFrames = drawFrames;
        GameServices.Install(Headless.Host);
        GameScenes.Register(Headless.Host);
        SaveDataManager.Instance.GetWallet().curLevel = level;
        Headless.Host.Scenes.LoadSceneNow(GameScenes.Game);
        Control = GameControl.Instance ?? throw new InvalidOperationException($"level {level} opened no board");
        Headless.Step();
        // The loading overlay takes the touches until it has faded away.
        Loaded = Headless.StepUntil(() => Headless.Host.Scenes.ActiveScene.Root.FindDeep("LoadingLayer") == null, maxFrames: 120);
    }

    public HeadlessHost Headless { get; }
    public GameControl Control { get; }
    /// <summary>The overlay went within its budget.</summary>
    public bool Loaded { get; }
}
