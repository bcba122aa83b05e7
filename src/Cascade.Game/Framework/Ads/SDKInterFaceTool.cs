using Cascade.Engine;
using Cascade.Game.Framework.Sdk;

namespace Cascade.Game.Framework.Ads;

/// <summary>
/// A hidden kept node that hears the game return to the foreground (the window regaining focus). A return
/// that did not come from an interstitial, with adverts not removed, is where an app-open advert would go; it
/// is only logged. Every return clears the interstitial-showing flag.
/// </summary>
public sealed class SDKInterFaceTool : Component
{
    public const string OpenAdLine = "展示开屏";

    private sealed class Slot
    {
        public SDKInterFaceTool? Instance;
    }

    private Action<bool>? _onFocus;

    public static SDKInterFaceTool? instance
    {
        get
        {
            var c = GameHost.CurrentOrNull?.Services.Find<Slot>()?.Instance;
            return c == null || c.IsDestroyed || c.Node.IsDestroying ? null : c;
        }
    }

    public static void Initialize()
    {
        if (instance != null) return;
        var node = new Node("SDKInterFaceTool");
        node.DontDestroyOnLoad();
        GameHost.Current.Services.Get<Slot>().Instance = node.AddComponent<SDKInterFaceTool>();
    }

    public static bool IsActive() => instance != null;

    protected override bool Updates => false;

    protected override void Awake()
    {
        _onFocus = OnApplicationPause;
        Host.FocusChanged += _onFocus;
    }

    protected override void OnDestroy()
    {
        if (_onFocus != null) Host.FocusChanged -= _onFocus;
    }

    /// <summary>Focus back (true) is the return to the foreground; losing it does nothing.</summary>
    private void OnApplicationPause(bool focused)
    {
        if (!focused) return;
        var sdk = SDKManager.Instance;
        if (!sdk.interstitialShowing && !AdsRemoved.IsSet) Host.Log.Info(OpenAdLine);
        sdk.interstitialShowing = false;
    }
}
