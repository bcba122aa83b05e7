using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Books;

// The home page's panel: a board below the top bar with the event's piece at its left (where the won books
// land), the count on a bar, the current stage's reward at its right and the time left on a pill above.
public static partial class BookTemplates
{
    public static readonly Vector2 PanelSize = new(560, 110);
    public const float PanelRewardScale = BookPanel.RestScale;

    /// <summary>Builds the panel on <paramref name="page"/> at <paramref name="at"/>; child 1 is the piece.</summary>
    public static Node BuildPanel(Node page, Vector2 at)
    {
        var plate = UiSkin.Image(page, "BookPanel", BookArt.Panel, PanelSize, BookArt.BookBlue, at);
        var node = plate.Node;
        node.SetActive(false);
        var button = node.AddComponent<Button>();
        node.AddComponent<ButtonTran>();
        var time = TimePill(node, new Vector2(30, 52), 170);
        EventIcon(node, "Book", 124, new Vector2(-228, 10));
        var bar = Bar(node, "Bar", new Vector2(300, 46), new Vector2(10, -8), out var count, out _);
        var reward = Reward(node, new Vector2(222, 2), PanelRewardScale);

        var panel = node.AddComponent<BookPanel>();
        panel.m_button = button;
        panel.m_timeText = time;
        panel.m_loadBar = bar;
        panel.m_loadText = count;
        panel.m_rewardItem = reward;
        node.SetActive(true);
        return node;
    }
}
