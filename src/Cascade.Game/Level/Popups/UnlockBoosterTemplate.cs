using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>The booster unlock pop-up: the new booster's name, the booster on a glow with its gift of three,
/// what it does, and an OK button.</summary>
public static class UnlockBoosterTemplate
{
    public static readonly Vector2 PanelSize = new(600, 700);

    public static Node Build(Node parent) =>
        PopupLayout.Build<UnlockBooster>(parent, "UnlockBooster", PanelSize, "New booster!", Fill).Node;

    private static void Fill(UnlockBooster ui, Node panel)
    {
        (ui.m_titleImage, ui.m_closeBtn) = PopupParts.Frame(panel);
        PopupParts.Text(panel, "Unlocked", "Unlocked!", 40, new Vector2(500, 50), new Vector2(0, 262));
        (ui.m_iconImage, ui.m_detailText) = PopupParts.IconAndText(panel, PopupArt.RewardTool(4), 190, 100, "", -100);
        PopupParts.Count(panel, "Gift", "x" + UnlockBooster.GiftCount, 56, new Vector2(110, 30));
        ui.m_okBtn = PopupParts.Glossy(panel, "OkBtn", UiSkin.ButtonGreen, new Vector2(300, 112), "OK", new Vector2(0, -246), 50);
    }
}
