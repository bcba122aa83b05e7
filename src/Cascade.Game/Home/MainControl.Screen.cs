using System.Numerics;
using Cascade.Engine;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Settings;

namespace Cascade.Game.Home;

// Fitting the five pages and the tab bar to the screen.
public sealed partial class MainControl
{
    /// <summary>
    /// On screens narrower than 720:1280 the pages, the top bar and the tab bar shrink by the screen's fit, so the
    /// design's width fills the screen; wider screens keep them at 1 (the paged view widens its pages itself).
    /// </summary>
    public void AdaptScreen()
    {
        float f = ScreenFit.Factor(Host);
        var scale = new Vector3(f < 1f ? f : 1f);
        Fit(m_areaPage, scale);
        Fit(m_broadPage, scale);
        Fit(m_mainPage, scale);
        Fit(m_teamPage, scale);
        Fit(m_settingPage, scale);
        Fit(m_bottomPanel, scale);
        Fit(m_topPanel, scale);
        m_settingPage?.GetComponent<SettingPage>()?.FitTitle();
    }

    private static void Fit(Node? node, Vector3 scale)
    {
        if (node != null) node.LocalScale = scale;
    }
}
