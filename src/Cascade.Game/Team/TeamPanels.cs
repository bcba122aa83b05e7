using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Team;

/// <summary>The cards the team page is made of: a cream frame with a heading, a picture and a line of text.</summary>
public static class TeamPanels
{
    /// <summary>Where the panels behind the tabs sit on the page, under the tab bar.</summary>
    public static readonly Vector2 PanelAt = new(0, -95);
    public static readonly Vector2 PanelSize = new(660, 750);
    private static readonly Color Heading = new(0.55f, 0.22f, 0.08f);

    /// <summary>A card in a panel's place for a screen that is still to come.</summary>
    public static Node Soon(Node parent, string name, string title, string text, string picture = HomeArt.TabTeam)
    {
        var card = Card(parent, name, PanelSize, PanelAt);
        HeadingText(card, title, 290);
        var icon = UiSkin.Image(card, "Icon", picture, new Vector2(200, 200), UiSkin.PanelColor, new Vector2(0, 70));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        Body(card, text, -120);
        return card;
    }

    /// <summary>A vertical list that scrolls: a masked view of <paramref name="size"/> whose content grows
    /// downwards from the top with its rows, centred, <paramref name="gap"/> apart.</summary>
    public static ScrollView ScrollList(Node parent, Vector2 size, Vector2 at, float gap)
    {
        var viewport = UiFactory.CreateNode(parent, "Scroll", size, at);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        var content = UiFactory.CreateNode(viewport, "Content", size);
        content.Anchor = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayout>();
        layout.Spacing = gap;
        layout.Padding = new RectPadding(0, 0, 10, 10);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        return scroll;
    }

    public static Node Card(Node parent, string name, Vector2 size, Vector2 at)
    {
        var frame = UiSkin.Image(parent, name, UiSkin.Panel, size, UiSkin.PanelColor, at);
        frame.Type = ImageType.Sliced;
        return frame.Node;
    }

    public static Label HeadingText(Node card, string text, float y)
    {
        var label = UiFactory.CreateLabel(card, "Heading", text, 46, new Vector2(580, 64), Heading, position: new Vector2(0, y));
        UiSkin.Outline(label, Heading, Color.White, 3f);
        label.BestFit = true;
        label.RaycastTarget = false;
        return label;
    }

    public static Label Body(Node card, string text, float y, float height = 150)
    {
        var label = UiFactory.CreateLabel(card, "Text", text, 34, new Vector2(560, height), UiSkin.TextDark, position: new Vector2(0, y));
        label.Wrap = true;
        label.BestFit = true;
        label.RaycastTarget = false;
        return label;
    }
}
