using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;

namespace Cascade.Game.Framework.Ads;

/// <summary>
/// What the advert flow puts on screen besides the advert itself: the "not ready" tip and the video-loading
/// overlay ("guide/VideoLoad"). The UI tools plug their own in (set <see cref="ShowTip"/> and
/// <see cref="ShowVideoLoading"/>); until they do, a logged tip and a plain dimming overlay stand in.
/// </summary>
public sealed class AdPrompts
{
    public const string NotReadyTip = "Ad is loading! Please try again later!";
    public const string VideoLoadName = "VideoLoad";

    public AdPrompts()
    {
        ShowTip = LogTip;
        ShowVideoLoading = PlainVideoLoading;
    }

    public static AdPrompts Current => GameHost.Current.Services.Get<AdPrompts>();

    public Action<string> ShowTip { get; set; }
    /// <summary>Shows the overlay and returns its node, which the advert flow destroys when the video ends.</summary>
    public Func<Node?> ShowVideoLoading { get; set; }

    private static void LogTip(string text) => GameHost.Current.Log.Info("Tip: " + text);

    private static Node PlainVideoLoading()
    {
        var host = GameHost.Current;
        var parent = GlobalData.uiRoot2;
        Node node;
        if (parent != null && !parent.IsDestroying) node = parent.CreateChild(VideoLoadName);
        else
        {
            node = host.Scenes.ActiveScene.Root.CreateChild(VideoLoadName);
            node.AddComponent<UiCanvas>();
        }
        var dim = UiFactory.CreateImage(node, "Dim", System.Numerics.Vector2.Zero, new Color(0, 0, 0, 0.6f));
        dim.Node.StretchToParent = true;
        UiFactory.CreateLabel(node, "Text", "Loading...", 40, new System.Numerics.Vector2(400, 80)).RaycastTarget = false;
        return node;
    }
}
