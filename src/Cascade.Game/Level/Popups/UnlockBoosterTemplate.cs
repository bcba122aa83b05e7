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
        ui.m_titleImage = panel.Find("Title/Text")?.GetComponent<Label>();
        ui.m_closeBtn = panel.Find("CloseBtn")?.GetComponent<Button>();
        PopupParts.Text(panel, "Unlocked", "Unlocked!", 40, new Vector2(500, 50), new Vector2(0, 262));
        ui.m_iconImage = PopupParts.GlowIcon(panel, "Icon", PopupArt.RewardTool(4), 190, new Vector2(0, 100));
        PopupParts.Count(panel, "Gift", "x" + UnlockBooster.GiftCount, 56, new Vector2(110, 30));
        ui.m_detailText = PopupParts.Text(panel, "Detail", "", 32, new Vector2(500, 120), new Vector2(0, -100));
        ui.m_detailText.BestFit = true;
        ui.m_okBtn = PopupParts.Glossy(panel, "OkBtn", UiSkin.ButtonGreen, new Vector2(300, 112), "OK", new Vector2(0, -246), 50);
    }
}
