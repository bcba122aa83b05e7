using System.Globalization;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Lives;
using Cascade.Game.Framework.Popups;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Lives;

/// <summary>Says the lives are full, with the maximum on its heart; both buttons close it.</summary>
public sealed class FullLives : BaseUI
{
    public Button? m_closeBtn;
    public Button? m_okBtn;
    public Label? m_numText;

    protected override void Start()
    {
        LevelPopups.Bind(m_closeBtn, OnCloseEvent);
        LevelPopups.Bind(m_okBtn, OnCloseEvent);
        if (m_numText != null) m_numText.Text = LifeMgr.Max_Life.ToString(CultureInfo.InvariantCulture);
    }
}
