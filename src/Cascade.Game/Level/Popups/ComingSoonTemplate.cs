/*
 * Builds the coming-soon notice: PopupLayout makes the frame and Fill adds the rocket, the message
 * and the OK button. Fill only stores the two buttons; ComingSoon.Start binds both to closing.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>The coming-soon notice: a rocket on its way, a word for the player, an OK button.</summary>
public static class ComingSoonTemplate
{
    public static readonly Vector2 PanelSize = new(580, 600);

    public static Node Build(Node parent) =>
        PopupLayout.Build<ComingSoon>(parent, "ComingSoon", PanelSize, "Coming Soon", Fill).Node;

    private static void Fill(ComingSoon ui, Node panel)
    {
        // Only the close button is kept, as the title passed to the layout never changes.
        ui.m_closeBtn = PopupParts.Frame(panel).Close;
        PopupParts.IconAndText(panel, PopupArt.Rocket, 210, 100, ComingSoon.Message, -90);
        ui.m_okBtn = PopupParts.Glossy(panel, "OkBtn", UiSkin.ButtonGreen, new Vector2(300, 112), "OK", new Vector2(0, -212), 50);
    }
}
