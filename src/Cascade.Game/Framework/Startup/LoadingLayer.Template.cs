/*
 * Builds the loading overlay's node tree in code and registers that builder under
 * LoadingLayer.Path, the key LoadingLayer.Open instantiates. The child names "quan" and "loading"
 * must stay in step with LoadingLayer.Awake, which finds them by name to scale them on narrow
 * screens.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Resources;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Framework.Startup;

/// <summary>The overlay's look: the start screen's sky, a turning ring ("quan") and the word "Loading" ("loading").</summary>
public static class LoadingLayerTemplate
{
    public static void Register(TemplateRegistry templates) => templates.Register(LoadingLayer.Path, Build);

    public static Node Build(Node parent)
    {
        var sky = UiSkin.Image(parent, "LoadingLayer", UiPictures.Sky, Vector2.Zero, UiPictures.SkyTop);
        var root = sky.Node;
        root.StretchToParent = true;
        root.SortOrder = LoadingLayer.DrawOrder;
        root.SetActive(false);
        root.AddComponent<OpacityGroup>();

        var glow = UiSkin.Image(root, "Glow", UiPictures.Glow, new Vector2(900, 900), Color.Clear, new Vector2(0, 120));
        glow.Color = Color.White.WithAlpha(0.35f);
        glow.RaycastTarget = false;

        // The ring turns inside this holder, so the scale LoadingLayer sets on "quan" and the spin
        // stay on separate nodes.
        var quan = UiFactory.CreateNode(root, "quan", new Vector2(150, 150), new Vector2(0, 40));
        var ring = UiSkin.Image(quan, "Ring", UiPictures.Spinner, new Vector2(150, 150), Color.White);
        ring.RaycastTarget = false;
        // Linear easing keeps the speed even where one 1.1 s turn runs into the next.
        ring.Node.RotateBy(-360f, 1.1f).SetEase(Ease.Linear).SetLoops(-1);

        var loading = UiFactory.CreateNode(root, "loading", new Vector2(420, 70), new Vector2(0, -90));
        var text = UiFactory.CreateLabel(loading, "Text", "Loading", 44, new Vector2(420, 70), Color.White);
        UiSkin.Outline(text, Color.White, new Color(0.1f, 0.25f, 0.45f), 3f);
        text.RaycastTarget = false;
        text.Node.AddComponent<LoadingDots>().label = text;

        // Added last because its Awake looks up the OpacityGroup and both named children.
        root.AddComponent<LoadingLayer>();
        root.SetActive(true);
        return root;
    }
}
