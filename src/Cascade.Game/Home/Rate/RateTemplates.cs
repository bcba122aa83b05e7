/*
 * Registers a builder under the rate prompt's path; on a build, PopupLayout makes the panel and
 * Fill adds the contents and hands three buttons to RateLayer, whose Start binds their clicks.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Resources;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Rate;

/// <summary>The rate prompt "UI/layer/RateLayer": five stars in an arc over a short plea, "Not now" and "Rate".</summary>
public static class RateTemplates
{
    public const string Path = MainControl.RateLayerPath;
    public const string Question = "Enjoying the game?\nGive us five stars, it helps a lot!";
    public static readonly Vector2 PanelSize = new(600, 640);
    public const int Stars = 5;

    public static void Register(TemplateRegistry templates) =>
        templates.Register(Path, p => PopupLayout.Build<RateLayer>(p, "RateLayer", PanelSize, "Rate Us", Fill).Node);

    private static void Fill(RateLayer ui, Node panel)
    {
        ui.m_closeBtn = PopupParts.Frame(panel).Close;
        for (int i = 0; i < Stars; i++)
        {
            // Signed distance from the middle star: five stars give k = -2 to 2, so the arc stays
            // centred if Stars changes.
            float k = i - (Stars - 1) * 0.5f;
            // Sizes run 76, 86, 96, 86, 76; the squared k below sets heights 110, 140, 150, 140,
            // 110.
            float size = 96f - MathF.Abs(k) * 10f;
            var star = UiSkin.Image(panel, "Star" + i, "ui/star", new Vector2(size, size), UiSkin.RedColor, new Vector2(k * 96f, 150f - k * k * 10f));
            star.RaycastTarget = false;
            // The tilt follows k, from 16 at the first star through 0 to -16 at the last.
            star.Node.LocalRotation = -k * 8f;
            // The stars twinkle in turn.
            star.Node.ScaleTo(1.1f, 0.5f).SetDelay(i * 0.12f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        PopupParts.Text(panel, "Detail", Question, 36, new Vector2(520, 130), new Vector2(0, -10)).BestFit = true;
        // Centres at -135 and 135 with a width of 240 leave a gap of 30 between the two buttons.
        ui.m_badBtn = PopupParts.Glossy(panel, "BadBtn", UiSkin.ButtonBlue, new Vector2(240, 110), "Not now", new Vector2(-135, -200), 40);
        ui.m_goodBtn = PopupParts.Glossy(panel, "GoodBtn", UiSkin.ButtonGreen, new Vector2(240, 110), "Rate", new Vector2(135, -200), 44);
    }
}
