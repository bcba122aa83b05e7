/*
 * Builds in code the node trees that stand behind three UITools resource paths. Register binds
 * each path to a private builder, which takes the parent node and returns the root of a new tree.
 * The tip and the loading screen start from DimmedRoot and so block the screen beneath, while the
 * toast has no backdrop and lets taps through.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Resources;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Ui;

/// <summary>The tip, toast and advert-loading resources under "guide/".</summary>
public static class GuideTemplates
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(UITools.TipPath, BuildTip);
        templates.Register(UITools.ToastPath, BuildToast);
        templates.Register(UITools.VideoLoadPath, BuildVideoLoad);
    }

    /// <summary>A full-size node under <paramref name="parent"/> with a dimming image that catches every tap.</summary>
    public static Node DimmedRoot(Node parent, string name, Color dim)
    {
        // The zero size is only a placeholder, since StretchToParent on the next line makes the
        // node follow its parent's rect.
        var backdrop = UiFactory.CreateImage(parent, name, Vector2.Zero, dim);
        backdrop.Node.StretchToParent = true;
        return backdrop.Node;
    }

    private static Node BuildTip(Node parent)
    {
        var root = DimmedRoot(parent, "GuidePanel", Dim);
        var tip = root.AddComponent<GuideTip>();
        var frame = UiSkin.Image(root, "kuang", UiSkin.Panel, new Vector2(580, 300), UiSkin.PanelColor, new Vector2(0, 40));
        frame.Type = ImageType.Sliced;
        var text = UiFactory.CreateLabel(frame.Node, "Text", "", 38, new Vector2(500, 200), UiSkin.TextDark, position: new Vector2(0, 20));
        text.BestFit = true;
        var hint = UiFactory.CreateLabel(frame.Node, "Hint", "Tap to continue", 24, new Vector2(500, 40),
            UiSkin.TextDark.WithAlpha(0.6f), position: new Vector2(0, -110));
        hint.RaycastTarget = false;
        // GuideTip null-checks both links, so leaving one unset raises no error: the frame would
        // not pop in, or SetText would show nothing.
        tip.kuangObj = frame.Node;
        tip.detailText = text;
        return root;
    }

    private static Node BuildToast(Node parent)
    {
        var root = UiFactory.CreateNode(parent, "ShowText", new Vector2(640, 84));
        var pill = UiSkin.Image(root, "Pill", UiPictures.Toast, new Vector2(400, 84), new Color(0.12f, 0.14f, 0.2f, 0.88f));
        pill.Type = ImageType.Sliced;
        // With the label's raycasts off as well, no graphic in the toast takes a tap.
        pill.RaycastTarget = false;
        var text = UiFactory.CreateLabel(root, "Text", "", 32, new Vector2(600, 60), Color.White);
        text.Wrap = false;
        text.BestFit = true;
        text.RaycastTarget = false;
        var ctrl = root.AddComponent<ShowTextCtrl>();
        ctrl.detailText = text;
        ctrl.pill = pill.Node;
        return root;
    }

    private static Node BuildVideoLoad(Node parent)
    {
        // No component added here closes this screen, so its creator has to destroy it to give
        // input back.
        var root = DimmedRoot(parent, "VideoLoad", new Color(0f, 0f, 0f, 0.7f));
        var spinner = UiSkin.Image(root, "Spinner", UiPictures.Spinner, new Vector2(120, 120), Color.White, new Vector2(0, 40));
        spinner.RaycastTarget = false;
        // Each loop is one whole turn in a second, ending at the angle it began; linear easing
        // avoids a slowdown at every turn.
        spinner.Node.RotateBy(-360f, 1f).SetEase(Ease.Linear).SetLoops(-1);
        var text = UiFactory.CreateLabel(root, "Text", "Loading...", 36, new Vector2(500, 60), Color.White, position: new Vector2(0, -70));
        text.RaycastTarget = false;
        return root;
    }
}
