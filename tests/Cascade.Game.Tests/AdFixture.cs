/*
 * Builds a headless game for the advert tests and records what its screen hears. The constructor
 * loads a scene with one video button, sets the local advert service's mode and delay, wraps the
 * prompt callbacks and, unless start is false, runs InitSDK and one second of game time. Tests
 * then press the button or call a manager, step the host, and read the tips, overlays, counts and
 * recorded events.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sdk;

namespace Cascade.Game.Tests;

/// <summary>A game with the outside services started and the local advert stand-in, a screen with a video
/// button, and records of what the button's screen heard.</summary>
internal sealed class AdFixture
{
    public readonly HeadlessHost H;
    public readonly LocalAdService Ads;
    public readonly List<string> Tips = new();
    public readonly List<Node> Overlays = new();
    public int Completed, Failed;
    public VideoButton Video = null!;

    public AdFixture(LocalAdMode mode = LocalAdMode.Ready, bool removeAds = false, bool start = true)
    {
        H = new HeadlessHost();
        H.Host.Scenes.Register("Screen", BuildScreen);
        H.Host.Scenes.LoadSceneNow("Screen");
        Ads = LocalAdService.Instance;
        Ads.ModeOverride = mode;
        Ads.LoadDelay = 0.5f;
        ServiceRecorder.Instance.WriteFile = false;
        SaveDataManager.Instance.GetWallet().removeAds = removeAds;
        var prompts = AdPrompts.Current;
        prompts.ShowTip = Tips.Add;
        // The callback already in place is kept and called by the wrapper, so the overlay still
        // appears as usual and is only noted in passing. A null result is passed on but not
        // recorded.
        var plain = prompts.ShowVideoLoading;
        prompts.ShowVideoLoading = () =>
        {
            var n = plain();
            if (n != null) Overlays.Add(n);
            return n;
        };
        // Mode, load delay and the removeAds flag must be set before this point, because InitSDK
        // leads to the first loads. One second is enough for a 0.5 s load to finish.
        if (start)
        {
            SDKManager.InitSDK();
            H.StepSeconds(1f);
        }
    }

    public AdmobSDKMono Manager => AdmobSDKMono.Instance;
    public RewardAdInstance Slot(int n) => Manager.Node.Find("RewardAd" + n)!.GetComponent<RewardAdInstance>()!;
    public InterstitialAdInstance Interstitial => Manager.Node.Find("IntersAd1")!.GetComponent<InterstitialAdInstance>()!;
    public AdCard? Card => Ads.ShownCard;
    /// <summary>
    /// Destroyed overlays stay in the list, so its length tells how many were made and this tells
    /// whether one is still up.
    /// </summary>
    public bool OverlayShown => Overlays.Exists(n => !n.IsDestroyed);

    private void BuildScreen(Scene scene)
    {
        var canvas = UiCanvas.Create(scene);
        var button = UiFactory.CreateButton(canvas.Node, "VideoBtn", new Vector2(200, 80), "Watch");
        Video = button.Node.AddComponent<VideoButton>();
        Video.completeAction = () => Completed++;
        Video.failAction = () => Failed++;
    }

    /// <summary>Presses the video button through the pointer, as a player would.</summary>
    public void PressVideo() => H.Tap(Vector2.Zero);

    /// <summary>Lets the card count down and taps its close button.</summary>
    public void WatchAndClose()
    {
        Assert.NotNull(Card);
        // The extra 0.1 s carries the card past the end of its countdown; the close button must be
        // active before the tap can count.
        H.StepSeconds(AdCard.Seconds + 0.1f);
        var close = Card!.CloseButton.Node;
        Assert.True(close.ActiveInHierarchy);
        H.Tap(new Vector2(close.Position.X, close.Position.Y));
        H.Step();
    }

    public int Count(string eventName) => ServiceRecorder.Instance.Find(LocalAdService.ServiceName, eventName).Count;
}
