using Cascade.Engine;

namespace Cascade.Game.Framework.Sdk;

/// <summary>Stand-in for the social-network service: start-up and app activation only, recorded under "social".
/// It reports itself started a frame after <see cref="Init"/>, unless <see cref="FailInit"/> is set.</summary>
public sealed class SocialService
{
    public const string Name = "social";

    public static SocialService Instance => GameHost.Current.Services.Get<SocialService>();

    public bool IsInitialized { get; private set; }
    public bool FailInit { get; set; }

    /// <summary>Starts the service; <paramref name="onInit"/> runs on the main thread when it has answered.
    /// <paramref name="onHideGame"/> would be called when the service covers the game; a desktop never does.</summary>
    public void Init(Action onInit, Action<bool> onHideGame)
    {
        _ = onHideGame;
        ServiceRecorder.Instance.Record(Name, "init");
        GameHost.Current.Scheduler.After(0, () =>
        {
            IsInitialized = !FailInit;
            onInit();
        }, unscaled: true);
    }

    public void ActivateApp() => ServiceRecorder.Instance.Record(Name, "activate_app");
}
