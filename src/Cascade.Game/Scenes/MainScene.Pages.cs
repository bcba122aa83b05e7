/*
 * Puts together a framed page from a name, a title and a backdrop: Page supplies the masked node
 * and its background, and a sliced panel with a title ribbon goes on top.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Scenes;

// The pages of features still to come: their frame and title on their own backdrop.
public static partial class MainScene
{
    /// <summary>
    /// Shared with the settings page's title.
    /// </summary>
    private static readonly Color TitleOutline = new(0.45f, 0.08f, 0.06f);

    private static Node PlaceholderPage(Node content, string name, string title, string background)
    {
        var page = Page(content, name, background);
        var frame = UiSkin.Image(page, "Frame", UiSkin.Panel, new Vector2(640, 860), UiSkin.PanelColor, new Vector2(0, 10));
        frame.Type = ImageType.Sliced;
        // The frame is 860 high, so y 430 centres the ribbon on its top edge.
        var ribbon = UiSkin.Image(frame.Node, "Ribbon", UiSkin.Ribbon, new Vector2(460, 100), UiSkin.RedColor, new Vector2(0, 430));
        ribbon.Type = ImageType.Sliced;
        ribbon.RaycastTarget = false;
        var text = UiFactory.CreateLabel(ribbon.Node, "Title", title, 46, new Vector2(360, 70), Color.White, position: new Vector2(0, 6));
        UiSkin.Outline(text, Color.White, TitleOutline, 3.5f);
        text.RaycastTarget = false;
        return page;
    }
}
