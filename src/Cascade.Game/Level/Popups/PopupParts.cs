using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>Pieces several level pop-ups are made of: a glowing icon, a glossy button, a plain text.</summary>
internal static class PopupParts
{
    public static readonly Color TextOutline = new(0.3f, 0.16f, 0.06f);

    /// <summary>An icon on a slowly turning glow; returns the icon.</summary>
    public static Image GlowIcon(Node panel, string name, string picture, float size, Vector2 at)
    {
        var glow = UiSkin.Image(panel, name + "Glow", UiPictures.Glow, new Vector2(size * 1.7f, size * 1.7f), Color.White.WithAlpha(0.5f), at);
        glow.Color = new Color(1f, 0.93f, 0.6f, 0.9f);
        glow.RaycastTarget = false;
        glow.Node.ScaleTo(1.08f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var icon = UiSkin.Image(panel, name, picture, new Vector2(size, size), Color.White, at);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>The body most small pop-ups share: a big icon on a glow and a text under it.</summary>
    public static (Image Icon, Label Text) IconAndText(Node panel, string picture, float iconSize, float iconY, string text, float textY)
    {
        var icon = GlowIcon(panel, "Icon", picture, iconSize, new Vector2(0, iconY));
        var label = Text(panel, "Detail", text, 34, new Vector2(500, 130), new Vector2(0, textY));
        label.BestFit = true;
        return (icon, label);
    }

    /// <summary>The title text and the close button <see cref="Framework.Popups.PopupLayout"/> put on the panel.</summary>
    public static (Label? Title, Button? Close) Frame(Node panel) =>
        (panel.Find("Title/Text")?.GetComponent<Label>(), panel.Find("CloseBtn")?.GetComponent<Button>());

    public static Button Glossy(Node parent, string name, string picture, Vector2 size, string? text, Vector2 at, float fontSize = 46f)
    {
        var button = UiSkin.Button(parent, name, picture, size, text, null, UiSkin.GreenColor, at, fontSize);
        button.Node.AddComponent<ButtonTran>();
        return button;
    }

    public static Label Text(Node parent, string name, string text, float fontSize, Vector2 size, Vector2 at)
    {
        var label = UiFactory.CreateLabel(parent, name, text, fontSize, size, UiSkin.TextDark, position: at);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A big white number with a dark outline ("x3", "x120").</summary>
    public static Label Count(Node parent, string name, string text, float fontSize, Vector2 at)
    {
        var label = UiFactory.CreateLabel(parent, name, text, fontSize, new Vector2(260, fontSize * 1.3f), Color.White, position: at);
        UiSkin.Outline(label, Color.White, TextOutline, 3.5f);
        label.RaycastTarget = false;
        return label;
    }
}
