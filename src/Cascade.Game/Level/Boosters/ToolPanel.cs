using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;

namespace Cascade.Game.LevelFlow.Boosters;

/// <summary>
/// The dark panel behind a selected in-level booster: it names the booster and says what it does, glows over
/// its button and, for the dice, offers the shuffle button. A tap on the panel itself puts the booster back.
/// </summary>
public sealed class ToolPanel : Component
{
    /// <summary>The panel's own button: a tap on the dark panel. The booster tutorial switches it off for a while.</summary>
    public Button? m_button;
    public Image? m_light;
    public Image? m_icon;
    public Label? m_title;
    public Label? m_detail;
    public Button? m_shuffleBtn;
    public BoosterConfig? m_config;

    protected override bool Updates => false;

    /// <summary>Icon, name and help text of in-level booster <paramref name="index"/>; the shuffle button shows only for the dice.</summary>
    public void SetTitle(int index)
    {
        m_config ??= BoosterConfig.Load();
        int entry = ToolRules.BuyIndex(index);
        var data = m_config != null && entry >= 0 && entry < m_config.boosterDatas.Length ? m_config.boosterDatas[entry] : null;
        if (m_title != null) m_title.Text = data?.boosterName ?? "";
        if (m_detail != null) m_detail.Text = data?.detail ?? "";
        var icon = BoosterArt.InLevelName(index);
        if (m_icon != null && icon != null && Host.Pictures.Has(icon)) m_icon.Picture = Host.Pictures.Get(icon);
        m_shuffleBtn?.Node.SetActive(index == ToolRules.Dice);
    }

    /// <summary>Moves the glow over the button at <paramref name="world"/> (canvas position).</summary>
    public void SetLightPos(Vector3 world)
    {
        if (m_light != null) m_light.Node.Position = world;
    }

    public void OnPanelClick() => EventCenter.Instance.Dispatch(EventNames.HidePanel);

    /// <summary>The dice fires from here, at cell (0, 0).</summary>
    public void OnShuffleClick() => EventCenter.Instance.Dispatch(EventNames.BoostClick, Vector3.Zero);
}
