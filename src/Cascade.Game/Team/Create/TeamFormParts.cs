/*
 * Builds the widgets of the create and edit team forms and wires them into a TeamForm. Rows is the
 * entry for the shared part: it adds the form to the card, has Logo, Input and Stepper lay out the
 * rows, and stores the images, labels and buttons they return in the form's fields. No click is
 * handled here. TeamForm.Awake binds the buttons and fills the empty value labels, so those fields
 * have to be set before it runs.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Team.Create;

/// <summary>The pieces the team forms are laid out from: captions, framed text boxes, arrow steppers and the
/// logo button. Positions are from the centre of the card or panel they go on (y up).</summary>
public static class TeamFormParts
{
    public static readonly Vector2 LogoSize = new(150, 150);
    public static readonly Vector2 ArrowSize = new(72, 72);
    private static readonly Color Caption = new(0.55f, 0.22f, 0.08f);
    private static readonly Color Ink = new(0.2f, 0.14f, 0.1f);
    private static readonly Color ArrowOutline = new(0.1f, 0.15f, 0.3f);

    public static Label CaptionText(Node parent, string name, string text, Vector2 size, Vector2 at, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = UiFactory.CreateLabel(parent, name, text, 32, size, Caption, alignment, at);
        label.RaycastTarget = false;
        label.BestFit = true;
        return label;
    }

    /// <summary>A one-line text box on an inset frame; the field fills the frame.</summary>
    public static InputField Input(Node parent, string name, Vector2 size, Vector2 at, string placeholder)
    {
        // Frame and field are two nodes of the same size: the frame draws the box, and the field
        // is its child with a clear background so that the frame shows through. The character
        // limit is set in TeamForm.Awake.
        var frame = UiSkin.Image(parent, name + "Frame", PopupArt.Inset, size, Color.White, at);
        frame.Type = ImageType.Sliced;
        var node = UiFactory.CreateNode(frame.Node, name, size);
        var input = node.AddComponent<InputField>();
        input.BackgroundColor = Color.Clear;
        input.Color = Ink;
        input.FontSize = 32;
        input.TextPadding = 18;
        input.Placeholder = placeholder;
        input.PlaceholderColor = new Color(0.55f, 0.5f, 0.45f);
        return input;
    }

    /// <summary>A value between two arrows: "&lt; Open &gt;". Returns the value's label.</summary>
    public static Label Stepper(Node parent, string name, string caption, float y, out Button left, out Button right)
    {
        // Measured from the centre, the caption spans -290 to -50, the left arrow -16 to 56, the
        // value 50 to 220 and the right arrow 214 to 286. The arrows overlap the value by 6 on
        // each side, so a wider value or ArrowSize means moving them too.
        CaptionText(parent, name + "Caption", caption, new Vector2(240, 56), new Vector2(-170, y));
        left = Arrow(parent, name + "Left", new Vector2(20, y), pointsRight: false);
        var pill = UiSkin.Image(parent, name + "Value", PopupArt.Inset, new Vector2(170, 66), Color.White, new Vector2(135, y));
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        var value = UiFactory.CreateLabel(pill.Node, "Text", "", 34, new Vector2(150, 56), Ink);
        value.RaycastTarget = false;
        right = Arrow(parent, name + "Right", new Vector2(250, y), pointsRight: true);
        return value;
    }

    private static Button Arrow(Node parent, string name, Vector2 at, bool pointsRight)
    {
        // No caption is passed, since the icon alone shows the direction. The icon ignores
        // raycasts so that a tap on it still counts for the button.
        var button = UiSkin.Button(parent, name, UiSkin.ButtonBlue, ArrowSize, null, null, UiSkin.PanelColor, at);
        button.GetComponent<Image>()!.Type = ImageType.Sliced;
        button.Node.AddComponent<ButtonTran>();
        var icon = UiSkin.Image(button.Node, "Icon", PopupArt.Arrow, new Vector2(40, 40), ArrowOutline);
        icon.RaycastTarget = false;
        // The arrow is drawn pointing down.
        icon.Node.LocalRotation = pointsRight ? 90f : -90f;
        return button;
    }

    /// <summary>The team's logo; the image is its own button.</summary>
    public static (Image Logo, Button Button) Logo(Node parent, Vector2 at)
    {
        // Created before the logo so that it lies behind it. At 174 by 174 around a logo of 150 it
        // leaves a rim of 12 on each side.
        var ring = UiSkin.Image(parent, "LogoFrame", PopupArt.Slot, LogoSize + new Vector2(24, 24), Color.White, at);
        ring.RaycastTarget = false;
        var logo = UiSkin.Image(parent, "Logo", TeamLogoArt.Prefix + TeamLogo.Default, LogoSize, UiSkin.PanelColor, at);
        logo.PreserveAspect = true;
        // The Button sits on the logo's own node, so unlike the ring this image has to stay a
        // raycast target, or taps would not reach it.
        var button = logo.Node.AddComponent<Button>();
        logo.Node.AddComponent<ButtonTran>();
        return (logo, button);
    }

    public static Button Glossy(Node parent, string name, string picture, Vector2 size, string text, Vector2 at, float fontSize = 42f)
    {
        var button = UiSkin.Button(parent, name, picture, size, text, null, UiSkin.GreenColor, at, fontSize);
        button.GetComponent<Image>()!.Type = ImageType.Sliced;
        button.Node.AddComponent<ButtonTran>();
        return button;
    }

    /// <summary>The rows both forms share: the logo at <paramref name="logoAt"/>, the description box, type and level.</summary>
    public static TeamForm Rows(Node card, Vector2 logoAt, float descriptionY, float typeY, float levelY)
    {
        var form = card.AddComponent<TeamForm>();
        (form.m_logoImage, form.m_logoBtn) = Logo(card, logoAt);
        CaptionText(card, "DescriptionCaption", "Description", new Vector2(560, 50), new Vector2(0, descriptionY + 64));
        form.m_descriptionInput = Input(card, "DescriptionInput", new Vector2(580, 76), new Vector2(0, descriptionY), "Say what your team is about");
        form.m_teamTypeText = Stepper(card, "Type", "Team type", typeY, out var typeLeft, out var typeRight);
        // On the level row the left arrow lowers and the right one raises; swapping the out
        // variables would reverse OnLevelDown and OnLevelUp.
        form.m_requiredLvText = Stepper(card, "Level", "Required level", levelY, out var levelDown, out var levelUp);
        (form.m_typeLeftBtn, form.m_typeRightBtn, form.m_lvLeftBtn, form.m_lvRightBtn) = (typeLeft, typeRight, levelDown, levelUp);
        return form;
    }
}
