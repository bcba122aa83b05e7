/*
 * Builds the quit confirmation with two panes in one place, the question shown and the warning
 * hidden. QuitLayer.OnQuitClick swaps them when there is something to lose, so the quit and stay
 * buttons sit on the panel itself and serve both panes.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Books;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>The quit confirmation: the question (a broken heart) or the warning (the streak flame), a red quit
/// button and a green one to keep playing.</summary>
public static class QuitLayerTemplate
{
    public static readonly Vector2 PanelSize = new(600, 640);
    public const string Question = "Quit this level?\nIt will count as a lost level.";

    public static Node Build(Node parent) =>
        PopupLayout.Build<QuitLayer>(parent, "QuitLayer", PanelSize, "Quit Level", Fill).Node;

    private static void Fill(QuitLayer ui, Node panel)
    {
        ui.m_closeBtn = PopupParts.Frame(panel).Close;
        ui.m_pane11 = Pane(panel, "Panel1", PopupArt.Broken, Question);
        // Same size and position as the pane made by Pane, so the warning appears exactly where
        // the question was.
        ui.m_panel2 = UiFactory.CreateNode(panel, "Panel2", new Vector2(540, 400), new Vector2(0, 50));
        ui.m_numText = BookTemplates.BuildLoseBooks(ui.m_panel2, Vector2.Zero).m_detailText;
        // Must start hidden: OnQuitClick takes an active m_pane11 as the sign that the warning has
        // not been shown yet.
        ui.m_panel2.SetActive(false);
        ui.m_quitBtn = PopupParts.Glossy(panel, "QuitBtn", UiSkin.ButtonRed, new Vector2(250, 110), "Quit", new Vector2(-136, -220), 46);
        Recolour(ui.m_quitBtn, StartLayerTemplate.RedOutline);
        var stay = PopupParts.Glossy(panel, "StayBtn", UiSkin.ButtonGreen, new Vector2(250, 110), "Play on", new Vector2(136, -220), 46);
        // QuitLayer has no field for this button, so its click is bound here and not in
        // QuitLayer.Start.
        stay.OnClick.AddListener(ui.OnCloseEvent);
    }

    private static Node Pane(Node panel, string name, string picture, string text)
    {
        var pane = UiFactory.CreateNode(panel, name, new Vector2(540, 400), new Vector2(0, 50));
        PopupParts.IconAndText(pane, picture, 170, 90, text, -100);
        return pane;
    }

    private static void Recolour(Button button, Color outline)
    {
        // Finds the caption by its node name; a button without one keeps its look.
        var caption = button.Node.Find("Text")?.GetComponent<Label>();
        if (caption != null) caption.OutlineColor = outline;
    }
}
