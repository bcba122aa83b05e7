/*
 * Builds the pop-up that lists received lives and, as a separate template, the row used inside it.
 * Fill lays out the window and sets the FreeLives fields; FreeLives.InitView later instantiates
 * Row for each unclaimed help under the scroll list's content. Row attaches a LiveItem and sets
 * its controls, while the giver's name is filled in by LiveItem.InitData.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Team.Received;

/// <summary>"team/FreeLives": a heart with the number of lives to claim, the list of givers (or a card that
/// says there are none), and the button that leads to the team page; its rows are "team/FreeLives/liveItem".</summary>
public static class FreeLivesTemplate
{
    public const string Path = "team/FreeLives";
    public static readonly Vector2 PanelSize = new(620, 900);
    public static readonly Vector2 ListView = new(560, 430);
    public static readonly Vector2 RowSize = new(540, 108);
    public const float ListY = -70f;
    private static readonly Color RowTint = new(1f, 0.95f, 0.9f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(Path, p => PopupLayout.Build<FreeLives>(p, "FreeLives", PanelSize, "Free Lives", Fill).Node);
        templates.Register(FreeLives.RowPath, Row);
    }

    private static void Fill(FreeLives ui, Node panel)
    {
        (_, ui.m_closeBtn) = PopupParts.Frame(panel);
        // Offsets count from the panel's centre, so its upper edge is at 900 / 2 = 450: the heart
        // sits at 300, the caption at 200 and the request button at -360.
        float top = PanelSize.Y * 0.5f;
        var heart = PopupParts.GlowIcon(panel, "Heart", "ui/heart", 130, new Vector2(0, top - 150));
        ui.m_totalText = PopupParts.Count(heart.Node, "Total", "0", 52, new Vector2(0, 4));
        PopupParts.Text(panel, "Detail", "Lives from your teammates", 32, new Vector2(520, 44), new Vector2(0, top - 250));

        // Shares the list's centre and is 20 units larger each way, 580 x 450 against 560 x 430,
        // which leaves a rim of 10 units around the rows.
        var inset = UiSkin.Image(panel, "ListBg", PopupArt.Inset, ListView + new Vector2(20, 20), UiSkin.PanelColor, new Vector2(0, ListY));
        inset.Type = ImageType.Sliced;
        inset.RaycastTarget = false;
        ui.m_scrollRect = TeamPanels.ScrollList(panel, ListView, new Vector2(0, ListY), 8f);

        var empty = PopupParts.Text(panel, "Empty", "No lives yet.\nAsk your team and they can send you some!", 32,
            new Vector2(480, 130), new Vector2(0, ListY));
        empty.Wrap = true;
        // Stays hidden until FreeLives.InitView has counted its rows; that method shows it only
        // when the count is 0.
        empty.Node.SetActive(false);
        ui.m_frame = empty.Node;

        ui.m_requestBtn = PopupParts.Glossy(panel, "RequestBtn", UiSkin.ButtonBlue, new Vector2(340, 104), "Ask your team",
            new Vector2(0, -top + 90), 38);
    }

    private static Node Row(Node parent)
    {
        var plate = UiSkin.Image(parent, "liveItem", PopupArt.Inset, RowSize, RowTint);
        plate.Type = ImageType.Sliced;
        plate.Color = RowTint;
        plate.RaycastTarget = false;
        // Has to sit on the node Row returns: FreeLives.InitView looks for LiveItem there and
        // stops filling the list when it finds none.
        var item = plate.Node.AddComponent<LiveItem>();
        var heart = UiSkin.Image(plate.Node, "Heart", "ui/heart", new Vector2(76, 76), UiSkin.RedColor, new Vector2(-214, 0));
        heart.PreserveAspect = true;
        heart.RaycastTarget = false;
        // LiveItem.ClaimLife takes the flying heart's start and size from this image; without it
        // the flight starts at the row's own position with an 80 x 80 heart.
        item.m_heartObj = heart;
        var name = UiFactory.CreateLabel(plate.Node, "Name", "", 32, new Vector2(260, 44), UiSkin.TextDark, TextAnchor.MiddleLeft,
            new Vector2(-40, 16));
        name.Wrap = false;
        name.BestFit = true;
        name.RaycastTarget = false;
        item.m_nameText = name;
        var sent = UiFactory.CreateLabel(plate.Node, "Sent", "sent you a life", 24, new Vector2(260, 32), UiSkin.TextDark,
            TextAnchor.MiddleLeft, new Vector2(-40, -22));
        sent.RaycastTarget = false;
        item.m_addBtn = PopupParts.Glossy(plate.Node, "AddBtn", UiSkin.ButtonGreen, new Vector2(150, 84), "Claim", new Vector2(180, 0), 34);
        return plate.Node;
    }
}
