using Cascade.Engine;
using Cascade.Game.Framework.Ads;

namespace Cascade.Game.Framework.Sdk;

/// <summary>
/// The hub of the outside services: starts them all once at boot, forwards the screens' advert requests to
/// the advert manager, keeps the interstitial-showing flag, and buzzes for the sound manager. On a desktop the
/// phone's platform classes do not exist; the vibrator is the engine's, and addresses are logged, not opened.
/// </summary>
public sealed class SDKManager : Singleton<SDKManager>
{
    public const string VibrationKey = "is_hint";

    /// <summary>Set when an interstitial opens; cleared whenever the game returns to the foreground.</summary>
    public bool interstitialShowing;

    public bool Initialised { get; private set; }

    public static void InitSDK()
    {
        var sdk = Instance;
        if (sdk.Initialised)
        {
            GameHost.Current.Log.Warning("The outside services were already started.");
            return;
        }
        sdk.Initialised = true;
        // First, so the console already hears the advert layer's start.
        Debugging.DebugSwitches.Apply();
        AdmobSDKMono.Instance.Init();
        InitSocial();
        StatSdk.Init();
        FirebaseSdk.initFirebase();
        // Nothing else creates it, and without it the interstitial flag would never clear.
        SDKInterFaceTool.Initialize();
        Sound.SoundManager.Instance.VibrateHandler = VibrateForSound;
    }

    public static void InitSocial()
    {
        var social = SocialService.Instance;
        if (social.IsInitialized)
        {
            social.ActivateApp();
            return;
        }
        social.Init(OnSocialInitComplete, OnHideGame);
    }

    private static void OnSocialInitComplete()
    {
        var social = SocialService.Instance;
        var log = GameHost.Current.Log;
        if (social.IsInitialized)
        {
            social.ActivateApp();
            log.Info("Social service started.");
        }
        else log.Info("Social service failed to start.");
    }

    private static void OnHideGame(bool isGameShown) { }

    public static bool HasRewardAd() => AdmobSDKMono.Instance.HasRewardAd();

    public static void ShowRewardAd(IVideoCallBack callback) => AdmobSDKMono.Instance.ShowRewardAd(callback);

    /// <summary>Asks for an interstitial unless adverts are removed. <paramref name="completed"/> is never called,
    /// as the screens that pass one already expect.</summary>
    public static void ShowInterstitial(Action? completed)
    {
        _ = completed;
        if (AdsRemoved.IsSet) return;
        AdmobSDKMono.Instance.ShowInterstitial();
    }

    /// <summary>A buzz of <paramref name="milliseconds"/>, unless vibration is switched off ("is_hint" 0).</summary>
    public static void Vibrate(long milliseconds)
    {
        var host = GameHost.Current;
        if (host.Settings.GetInt(VibrationKey, 1) == 0) return;
        host.Vibrator.Vibrate((int)Math.Clamp(milliseconds, 0, int.MaxValue));
    }

    private static void VibrateForSound(int milliseconds) => Vibrate(milliseconds);

    /// <summary>The game never starts a browser or a shell: the address is logged.</summary>
    public static void OpenURL(string url)
    {
        GameHost.Current.Log.Info("Open address (not opened on this platform): " + url);
        ServiceRecorder.Instance.Record("platform", "open_url", ("url", url ?? ""));
    }
}
