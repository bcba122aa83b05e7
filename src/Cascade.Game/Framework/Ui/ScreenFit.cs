using Cascade.Engine;
using Cascade.Game.Framework.Config;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// How much pop-up panels, tips, the loading overlay and the start picture shrink on screens narrower than the
/// design (720 by 1280): the screen's aspect over the design aspect, and 1 at the design aspect or wider.
/// </summary>
public static class ScreenFit
{
    public static float Factor(GameHost host) => Factor(host.Fit.ScreenWidth, host.Fit.ScreenHeight);

    public static float Factor(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return 1f;
        float w = screenWidth, h = screenHeight;
        if (w / h >= DesignResolution.aspect) return 1f;
        return w * DesignResolution.height / (h * DesignResolution.width);
    }

    public static bool IsNarrow(GameHost host) => Factor(host) < 1f;
}
