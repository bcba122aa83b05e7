/*
 * Builds the boot scene's picture and hands its parts to the StartScene controller. Build lays the
 * backdrop, glow, logo and loading bar on the canvas in that order, so later ones draw over
 * earlier ones, then installs the UI roots and adds the controller. The controller's Start scales
 * the three holders down when the fit is below 1, and its routine opens the loading overlay under
 * overlayParent.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Startup;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Scenes;

// The start picture: a sky, a glow behind the logo, five pieces bobbing over the name, and a loading bar that
// fills over the two seconds of the wait.
public sealed partial class StartScene
{
    public const string BackgroundPicture = "bg/bg1";
    /// <summary>
    /// Piece i takes PieceColours[i] when its picture is missing, so both arrays must keep the same
    /// order and length; an extra picture without a colour could run past the end.
    /// </summary>
    private static readonly string[] PiecePictures = { "pieces/red", "pieces/yellow", "pieces/blue", "pieces/green", "pieces/purple" };
    private static readonly Color[] PieceColours =
    {
        new(0.93f, 0.27f, 0.3f), new(1f, 0.8f, 0.2f), new(0.25f, 0.6f, 0.95f), new(0.35f, 0.8f, 0.35f), new(0.65f, 0.4f, 0.9f),
    };
    private static readonly Color TitleOutline = new(0.1f, 0.22f, 0.5f);
    private const float BarWidth = 440f;

    /// <summary>Fills the boot scene: the canvas with its art and UI roots, and the controller.</summary>
    public static StartScene Build(Scene scene)
    {
        var canvas = UiCanvas.Create(scene, UiRoots.CanvasName).Node;
        Backdrop(canvas);

        // The three fitted objects are plain holders; their contents animate, so the fit and the tweens never
        // write the same scale.
        var bg = UiFactory.CreateNode(canvas, "bg", new Vector2(1000, 1000), new Vector2(0, 230));
        var glow = UiSkin.Image(bg, "Glow", UiPictures.Glow, new Vector2(1000, 1000), Color.Clear);
        glow.Color = Color.White.WithAlpha(0.55f);
        glow.RaycastTarget = false;
        glow.Node.ScaleTo(1.06f, 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var logo = Logo(canvas);
        var loading = LoadingBar(canvas);

        UiRoots.Install(scene);
        // Start skips a null holder without a word, so these fields must be set before it runs, or
        // that part keeps its full size on a small screen.
        var controller = canvas.AddComponent<StartScene>();
        controller.m_bg = bg;
        controller.m_logo = logo;
        controller.m_loading = loading;
        controller.overlayParent = canvas.Find(UiRoots.Root2);
        return controller;
    }

    private static void Backdrop(Node canvas)
    {
        var art = UiSkin.Find(canvas.Host, BackgroundPicture);
        var backdrop = UiFactory.CreateImage(canvas, "Backdrop", Vector2.Zero, Color.White, art ?? UiSkin.Find(canvas.Host, UiPictures.Sky));
        backdrop.RaycastTarget = false;
        // The fallback sky is simply stretched; found art passes its native size to CoverParent
        // instead, so its proportions are known there.
        if (art == null) backdrop.Node.StretchToParent = true;
        else backdrop.Node.AddComponent<CoverParent>().nativeSize = art.NativeSize;
    }

    private static Node Logo(Node canvas)
    {
        var holder = UiFactory.CreateNode(canvas, "logo", new Vector2(640, 420), new Vector2(0, 230));
        var logo = UiFactory.CreateNode(holder, "Content", new Vector2(640, 420));
        for (int i = 0; i < PiecePictures.Length; i++)
        {
            // Index 2 is the middle: five pieces land at x -216, -108, 0, 108 and 216, and their
            // width of 92 leaves gaps of 16.
            var x = (i - 2) * 108f;
            var piece = UiSkin.Image(logo, "Piece" + (i + 1), PiecePictures[i], new Vector2(92, 92), Color.Clear, new Vector2(x, 120));
            if (piece.Picture == null)
            {
                piece.Picture = UiSkin.Find(canvas.Host, UiPictures.Dot);
                piece.Color = PieceColours[i];
            }
            piece.RaycastTarget = false;
            // One bob runs from y 120 to 140 and back in 1.2 s; delays of 0 to 0.48 s across the
            // row turn the bobs into a wave.
            piece.Node.MoveLocalYTo(140f, 0.6f).SetEase(Ease.InOutSine).SetDelay(i * 0.12f).SetLoops(-1, LoopType.Yoyo);
        }
        var title = UiFactory.CreateLabel(logo, "Title", "Cascade", 150, new Vector2(640, 170), Color.White, position: new Vector2(0, -20));
        UiSkin.Outline(title, Color.White, TitleOutline, 6f);
        title.RaycastTarget = false;
        var tagline = UiFactory.CreateLabel(logo, "Tagline", "Match  \u00b7  Clear  \u00b7  Cascade", 36, new Vector2(640, 50),
            Color.White, position: new Vector2(0, -125));
        UiSkin.Outline(tagline, Color.White, TitleOutline, 2.5f);
        tagline.RaycastTarget = false;
        UITools.PopIn(logo, 0.1f, 1f);
        return holder;
    }

    private static Node LoadingBar(Node canvas)
    {
        var loading = UiFactory.CreateNode(canvas, "loading", new Vector2(BarWidth + 40, 140), new Vector2(0, -440));
        var frame = UiSkin.Image(loading, "Frame", UiSkin.ProgressFrame, new Vector2(BarWidth, 44), new Color(0.2f, 0.15f, 0.3f, 0.8f), new Vector2(0, -20));
        frame.RaycastTarget = false;
        var fill = UiSkin.Image(frame.Node, "Fill", UiSkin.ProgressFill, new Vector2(32, 30), UiSkin.GreenColor, new Vector2(8, 0));
        fill.RaycastTarget = false;
        // Anchored and pivoted at the left middle, the fill keeps its left edge in place and grows
        // to the right.
        fill.Node.Anchor = new Vector2(0f, 0.5f);
        fill.Node.Pivot = new Vector2(0f, 0.5f);
        // The width goes from 32 to 440 - 16 = 424, leaving 8 at either end of the frame. At 2 -
        // 0.1 = 1.9 s the bar is full just before the wait ends; the overlay starts fading in at
        // 1.7 s.
        fill.Node.WidthTo(BarWidth - 16f, WaitTime - 0.1f).SetEase(Ease.InOutSine);
        var text = UiFactory.CreateLabel(loading, "Text", "Loading", 36, new Vector2(BarWidth, 50), Color.White, position: new Vector2(0, 34));
        UiSkin.Outline(text, Color.White, TitleOutline, 2.5f);
        text.RaycastTarget = false;
        text.Node.AddComponent<LoadingDots>().label = text;
        return loading;
    }
}
