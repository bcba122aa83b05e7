using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// Images and buttons of the game's interface art by picture name ("ui/panel", "ui/button_green", …). A name
/// that is not registered draws as a plain rect of the fallback colour, so a screen still reads without its art.
/// </summary>
public static class UiSkin
{
    public const string Panel = "ui/panel";
    public const string Ribbon = "ui/ribbon";
    public const string ButtonGreen = "ui/button_green";
    public const string ButtonBlue = "ui/button_blue";
    public const string ButtonRed = "ui/button_red";
    public const string Close = "ui/close";
    public const string Coin = "ui/coin";
    public const string Plus = "ui/plus";
    public const string ProgressFrame = "ui/progress_frame";
    public const string ProgressFill = "ui/progress_fill";

    public static readonly Color PanelColor = new(0.99f, 0.93f, 0.8f);
    public static readonly Color TextDark = new(0.42f, 0.25f, 0.13f);
    public static readonly Color GreenColor = new(0.36f, 0.74f, 0.27f);
    public static readonly Color RedColor = new(0.88f, 0.3f, 0.28f);

    public static Picture? Find(GameHost host, string name) => host.Pictures.Has(name) ? host.Pictures.Get(name) : null;

    /// <summary>An image of the named picture (sliced when it has a border), or of <paramref name="fallback"/>.</summary>
    public static Image Image(Node parent, string name, string picture, Vector2 size, Color fallback, Vector2 position = default)
    {
        var pic = Find(parent.Host, picture);
        return UiFactory.CreateImage(parent, name, size, pic != null ? Color.White : fallback, pic, position);
    }

    /// <summary>A button on the named picture with a white, outlined caption.</summary>
    public static Button Button(Node parent, string name, string picture, Vector2 size, string? text, Action? onClick,
        Color fallback, Vector2 position = default, float fontSize = 36f)
    {
        var pic = Find(parent.Host, picture);
        var button = UiFactory.CreateButton(parent, name, size, text, onClick, pic != null ? Color.White : fallback, pic, position, fontSize);
        var caption = button.Node.Find("Text")?.GetComponent<Label>();
        if (caption != null) Outline(caption, Color.White, new Color(0.15f, 0.3f, 0.1f));
        return button;
    }

    public static Label Outline(Label label, Color color, Color outline, float width = 2.5f)
    {
        label.Color = color;
        label.OutlineColor = outline;
        label.OutlineWidth = width;
        return label;
    }
}
