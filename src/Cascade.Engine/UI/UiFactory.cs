using System.Numerics;
using Cascade.Engine.Rendering;

namespace Cascade.Engine.UI;

/// <summary>One-call builders for common UI nodes (the game's screens and the demo scene use them).</summary>
public static class UiFactory
{
    /// <summary>A plain UI node of a size at an anchored position (anchored at the parent's centre by default).</summary>
    public static Node CreateNode(Node parent, string name, Vector2 size, Vector2 position = default)
    {
        var node = parent.CreateChild(name);
        node.Size = size;
        node.AnchoredPosition = position;
        return node;
    }

    /// <summary>A node with an image; with no picture it is a plain rect of <paramref name="color"/>.</summary>
    public static Image CreateImage(Node parent, string name, Vector2 size, Color color, Picture? picture = null, Vector2 position = default)
    {
        var image = CreateNode(parent, name, size, position).AddComponent<Image>();
        image.Color = color;
        image.Picture = picture;
        if (picture != null && picture.HasBorder) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A node with an image of a registered picture (a missing one warns once and draws the colour).</summary>
    public static Image CreateImage(Node parent, string name, string pictureName, Vector2 size = default, Vector2 position = default)
    {
        var picture = parent.Host.Pictures.Get(pictureName);
        var image = CreateImage(parent, name, size, Color.White, picture, position);
        if (size == default) image.SetNativeSize();
        return image;
    }

    public static Label CreateLabel(Node parent, string name, string text, float fontSize, Vector2 size, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, Vector2 position = default)
    {
        var label = CreateNode(parent, name, size, position).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>
    /// A button: an image (a picture, or a rect of <paramref name="color"/>), an optional centred caption in a
    /// child "Text" that lets the pointer through, and a click listener.
    /// </summary>
    public static Button CreateButton(Node parent, string name, Vector2 size, string? text = null, Action? onClick = null,
        Color? color = null, Picture? picture = null, Vector2 position = default, float fontSize = 32f)
    {
        var image = CreateImage(parent, name, size, color ?? Color.White, picture, position);
        var button = image.Node.AddComponent<Button>();
        if (text != null)
        {
            var label = CreateLabel(image.Node, "Text", text, fontSize, size, Color.Black);
            label.Node.StretchToParent = true;
            label.RaycastTarget = false;
        }
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>An invisible full-size rect that swallows taps (behind pop-ups, during animations).</summary>
    public static Image CreateBlocker(Node parent, string name = "Blocker")
    {
        var image = CreateImage(parent, name, Vector2.Zero, Color.Clear);
        image.Node.StretchToParent = true;
        return image;
    }

    /// <summary>A toggle: a box with a checkmark child shown while on.</summary>
    public static Toggle CreateToggle(Node parent, string name, Vector2 size, bool isOn = false, Color? boxColor = null,
        Color? checkColor = null, Vector2 position = default)
    {
        var box = CreateImage(parent, name, size, boxColor ?? Color.White, null, position);
        var check = CreateImage(box.Node, "Checkmark", size * 0.6f, checkColor ?? new Color(0.2f, 0.7f, 0.3f));
        check.RaycastTarget = false;
        var toggle = box.Node.AddComponent<Toggle>();
        toggle.Checkmark = check.Node;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A slider: a track, a fill growing from the left, and a round-ish handle.</summary>
    public static Slider CreateSlider(Node parent, string name, Vector2 size, float value = 0f, Color? trackColor = null,
        Color? fillColor = null, Vector2 position = default)
    {
        var track = CreateImage(parent, name, size, trackColor ?? new Color(0.25f, 0.25f, 0.3f), null, position);
        var fill = CreateImage(track.Node, "Fill", size, fillColor ?? new Color(0.3f, 0.7f, 1f));
        fill.RaycastTarget = false;
        fill.Node.Anchor = new Vector2(0f, 0.5f);
        fill.Node.Pivot = new Vector2(0f, 0.5f);
        var handle = CreateImage(track.Node, "Handle", new Vector2(size.Y * 1.4f, size.Y * 1.4f), Color.White);
        handle.RaycastTarget = false;
        handle.Node.Anchor = new Vector2(0f, 0.5f);
        var slider = track.Node.AddComponent<Slider>();
        slider.FillNode = fill.Node;
        slider.Handle = handle.Node;
        slider.SetValueWithoutNotify(value);
        return slider;
    }
}
