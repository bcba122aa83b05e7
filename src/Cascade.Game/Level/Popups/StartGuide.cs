using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>
/// The start pop-up's tutorial overlay: a dark mask over the screen, made under the pop-up's panel. One kind
/// carries a word in a bubble and a frame round what it speaks of, and goes at a tap anywhere; the other leaves
/// a hole over a button, points at it, and answers only a tap in the hole. Either runs its action once and goes.
/// </summary>
public sealed class StartGuide : Component, IPointerClickHandler
{
    public const string Name = "GuideMaskPanel";
    /// <summary>Big enough to cover any screen from wherever the panel sits.</summary>
    public const float MaskSize = 4000f;
    public static readonly Color MaskColor = new(0f, 0f, 0f, 0.6f);

    private Action? _action;
    private bool _tapAnywhere;
    private bool _done;

    public Label? Text { get; private set; }
    public Node? Hole { get; private set; }

    protected override bool Updates => false;

    /// <summary>A mask with <paramref name="text"/> above a frame round <paramref name="frame"/> (the panel's local
    /// position of what the text is about); a tap anywhere dismisses it and runs <paramref name="action"/>.</summary>
    public static StartGuide WithText(Node panel, string text, Vector3 frame, Action action)
    {
        var guide = Mask(panel, tapAnywhere: true, action);
        var at = new Vector2(frame.X, frame.Y);
        var ring = UiSkin.Image(guide.Node, "Frame", PopupArt.GuideFrame, new Vector2(600, 210), Color.Clear, at);
        ring.RaycastTarget = false;
        var bubble = UiSkin.Image(guide.Node, "Bubble", UiSkin.Panel, new Vector2(580, 170), UiSkin.PanelColor, at + new Vector2(0, 215));
        bubble.RaycastTarget = false;
        guide.Text = UiFactory.CreateLabel(bubble.Node, "Text", text, 32, new Vector2(500, 110), UiSkin.TextDark, position: new Vector2(0, 10));
        guide.Text.BestFit = true;
        guide.Text.RaycastTarget = false;
        var hint = UiFactory.CreateLabel(bubble.Node, "Hint", "Tap to continue", 22, new Vector2(400, 30), UiSkin.TextDark.WithAlpha(0.6f),
            position: new Vector2(0, -60));
        hint.RaycastTarget = false;
        return guide;
    }

    /// <summary>A mask with a hole of <paramref name="size"/> at <paramref name="centre"/> (panel-local) and an arrow
    /// above it; only a tap in the hole dismisses it, running <paramref name="action"/>.</summary>
    public static StartGuide WithHole(Node panel, Vector2 centre, Vector2 size, Action action)
    {
        var root = panel.CreateChild(Name);
        root.Size = size;
        root.AnchoredPosition = centre;
        var guide = root.AddComponent<StartGuide>();
        guide._action = action;
        // Four dark bands round the hole; they swallow taps.
        float half = MaskSize * 0.5f;
        Band(root, "Top", new Vector2(MaskSize, half), new Vector2(0, size.Y * 0.5f + half * 0.5f));
        Band(root, "Bottom", new Vector2(MaskSize, half), new Vector2(0, -size.Y * 0.5f - half * 0.5f));
        Band(root, "Left", new Vector2(half, size.Y), new Vector2(-size.X * 0.5f - half * 0.5f, 0));
        Band(root, "Right", new Vector2(half, size.Y), new Vector2(size.X * 0.5f + half * 0.5f, 0));
        var hole = UiFactory.CreateImage(root, "Hole", size, Color.Clear);
        hole.Node.AddComponent<GuideHole>().Guide = guide;
        guide.Hole = hole.Node;
        var arrow = UiSkin.Image(root, "Arrow", PopupArt.Arrow, new Vector2(80, 80), UiSkin.RedColor, new Vector2(0, size.Y * 0.5f + 50));
        arrow.RaycastTarget = false;
        arrow.Node.MoveBy(new Vector3(0, 18, 0), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return guide;
    }

    private static StartGuide Mask(Node panel, bool tapAnywhere, Action action)
    {
        var mask = UiFactory.CreateImage(panel, Name, new Vector2(MaskSize, MaskSize), MaskColor);
        var guide = mask.Node.AddComponent<StartGuide>();
        guide._action = action;
        guide._tapAnywhere = tapAnywhere;
        return guide;
    }

    private static void Band(Node root, string name, Vector2 size, Vector2 at)
    {
        var band = UiFactory.CreateImage(root, name, size, MaskColor, position: at);
        band.Node.AddComponent<SwallowTouch>();
    }

    public void OnPointerClick(PointerEvent e)
    {
        e.Used = true;
        if (_tapAnywhere) Finish();
    }

    /// <summary>Runs the action once and removes the overlay.</summary>
    public void Finish()
    {
        if (_done) return;
        _done = true;
        if (!Node.IsDestroying) Node.Destroy();
        _action?.Invoke();
    }

    private sealed class GuideHole : Component, IPointerClickHandler
    {
        public StartGuide? Guide;

        protected override bool Updates => false;

        public void OnPointerClick(PointerEvent e)
        {
            e.Used = true;
            Guide?.Finish();
        }
    }
}
