/*
 * Builds the two lives pop-ups in code and registers each under its resource path, so that
 * instantiating the path yields a finished node. For each one, a fill method draws the frame,
 * heart, texts and buttons and stores the live ones in the component's public fields. The
 * component's Start then binds the buttons and writes the texts, skipping labels left null, so a
 * fill method must assign every field its pop-up relies on.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Lives;

/// <summary>The lives pop-ups by resource path: "UI/layer/MoreLives" and "UI/layer/FullLives".</summary>
public static class LivesTemplates
{
    public const string MoreLivesPath = LevelPopups.MoreLives;
    public const string FullLivesPath = "UI/layer/FullLives";

    public static readonly Vector2 MorePanel = new(620, 860);
    public static readonly Vector2 FullPanel = new(560, 600);
    public static readonly Vector2 RowButton = new(460, 116);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(MoreLivesPath, p => PopupLayout.Build<MoreLives>(p, "MoreLives", MorePanel, "More Lives", FillMore).Node);
        templates.Register(FullLivesPath, p => PopupLayout.Build<FullLives>(p, "FullLives", FullPanel, "Full Lives", FillFull).Node);
    }

    private static void FillMore(MoreLives ui, Node panel)
    {
        (_, ui.m_closeBtn) = PopupParts.Frame(panel);
        // Heart and time start empty; the pop-up's repeating ShowLives fills them from the wallet,
        // first with zero delay and then each second.
        ui.m_livesText = Heart(panel, new Vector2(0, 236), 180);
        ui.m_timeText = PopupParts.Text(panel, "Time", "", 36, new Vector2(500, 50), new Vector2(0, 112));

        // The three rows sit 140 apart (-10, -150, -290) and are 116 high, which leaves a gap of
        // 24 between them.
        var buy = PopupParts.Glossy(panel, "BuyBtn", UiSkin.ButtonGreen, RowButton, null, new Vector2(0, -10));
        Caption(buy.Node, "Refill lives", -70);
        // The picture ignores raycasts so that a tap on it reaches the button beneath.
        UiSkin.Image(buy.Node, "Coin", UiSkin.Coin, new Vector2(60, 60), UiSkin.GreenColor, new Vector2(110, 4)).RaycastTarget = false;
        ui.m_priceText = PopupParts.Count(buy.Node, "Price", MoreLives.RefillPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 40, new Vector2(180, 4));
        ui.m_priceText.Node.Size = new Vector2(100, 52);
        ui.m_buyBtn = buy;

        var video = PopupParts.Glossy(panel, "FreeBtn", UiSkin.ButtonGreen, RowButton, null, new Vector2(0, -150));
        UiSkin.Image(video.Node, "Video", PopupArt.Video, new Vector2(64, 64), Color.White, new Vector2(-150, 4)).RaycastTarget = false;
        Caption(video.Node, "Watch: +1 life", 30);
        // MoreLives.Start hangs its success and failure handlers on this component instead of
        // binding a plain click.
        ui.m_freeBtn = video.Node.AddComponent<VideoButton>();

        var team = PopupParts.Glossy(panel, "TeamBtn", UiSkin.ButtonBlue, RowButton, null, new Vector2(0, -290));
        Caption(team.Node, "Ask your team", 0);
        ui.m_freeBtnTeam = team;
    }

    private static void FillFull(FullLives ui, Node panel)
    {
        (_, ui.m_closeBtn) = PopupParts.Frame(panel);
        // Start writes the maximum number of lives here.
        ui.m_numText = Heart(panel, new Vector2(0, 110), 200);
        PopupParts.Text(panel, "Detail", "Your lives are full!\nGo and play!", 38, new Vector2(480, 110), new Vector2(0, -60));
        ui.m_okBtn = PopupParts.Glossy(panel, "OkBtn", UiSkin.ButtonGreen, new Vector2(300, 112), "OK", new Vector2(0, -210), 50);
    }

    // A big heart on a glow with a number on it; returns the number.
    private static Label Heart(Node panel, Vector2 at, float size)
    {
        var heart = PopupParts.GlowIcon(panel, "Heart", "ui/heart", size, at);
        // Number and box scale with the heart: size 200 gives 76-point text in a 200 by 100 box.
        var num = PopupParts.Count(heart.Node, "Num", "", size * 0.38f, new Vector2(0, 4));
        num.Node.Size = new Vector2(size, size * 0.5f);
        return num;
    }

    /// <summary>
    /// The x offset makes room for what shares the row, such as the coin and price to the right of
    /// "Refill lives".
    /// </summary>
    private static void Caption(Node button, string text, float x)
    {
        var label = UiFactory.CreateLabel(button, "Text", text, 38, new Vector2(300, 60), Color.White, position: new Vector2(x, 4));
        UiSkin.Outline(label, Color.White, new Color(0.15f, 0.3f, 0.1f), 3f);
        label.RaycastTarget = false;
    }
}
