/*
 * Builds the carnival pop-up and its side-panel button in code, and registers a builder for each
 * under its MainControl path. The pop-up's builder goes through Fill, which creates the nodes and
 * stores them in the fields of CarnieReward. No clicks are wired here: CarnieReward.Start binds
 * the buttons and InitView then sets the texts, fill and looks from the save, so the fields must
 * be set before Start runs.
 */
using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Rewards;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Scenes;

namespace Cascade.Game.Home.Packs;

/// <summary>The carnival pop-up (the ice cream, the candy bar with its three boxes, the start button) and its
/// button for the left side panel.</summary>
public static class CarnieTemplates
{
    public static readonly Vector2 PanelSize = new(640, 980);
    public static readonly Vector2 BarSize = new(500, 46);
    public static readonly Vector2 BoxSize = new(110, 110);
    /// <summary>
    /// Shared height of the bar, its candy, the boxes (84 above) and the goal numbers (46 below),
    /// so they move together.
    /// </summary>
    public const float BarY = -10f;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(MainControl.CarnieRewardPath, p =>
            PopupLayout.Build<CarnieReward>(p, "CarnieReward", PanelSize, "Carnival", Fill, queued: true).Node);
        templates.Register(MainControl.CarnieRewardBtnPath, BuildButton);
    }

    private static void Fill(CarnieReward ui, Node panel)
    {
        var host = panel.Host;
        (_, ui.m_closeBtn) = PopupParts.Frame(panel);
        float top = PanelSize.Y * 0.5f;
        var flags = UiSkin.Image(panel, "Bunting", PackArt.Bunting, PackArt.BuntingSize, UiSkin.RedColor, new Vector2(0, top - 100));
        flags.RaycastTarget = false;
        ui.candyObj = PopupParts.GlowIcon(panel, "Candy", PackArt.IceCream, 210, new Vector2(0, 200));
        ui.greyCandy = UiSkin.Find(host, PackArt.IceCreamGrey);

        var frame = UiSkin.Image(panel, "Bar", UiSkin.ProgressFrame, BarSize, UiSkin.TextDark, new Vector2(10, BarY));
        frame.RaycastTarget = false;
        var fill = UiSkin.Image(frame.Node, "Fill", PackArt.BarFill, BarSize - new Vector2(14, 14), UiSkin.RedColor);
        // InitView shows progress through FillAmount alone: 10 candies give 0.333 + 5/10 * 0.333,
        // about half the bar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        ui.m_progressBar = fill;
        ui.greyBar = UiSkin.Find(host, PackArt.BarGrey);
        var candy = UiSkin.Image(panel, "BarCandy", RewardArt.Candy, new Vector2(76, 76), UiSkin.RedColor, new Vector2(-BarSize.X * 0.5f - 16, BarY));
        candy.RaycastTarget = false;

        var table = BookConfigs.Load(BookConfigs.Carnie)?.list;
        // Left edge of the fill, not of the frame: -250, plus the frame's offset of 10, plus the 7
        // inset, gives -233.
        float left = -BarSize.X * 0.5f + 17;
        float width = BarSize.X - 14;
        for (int k = 1; k <= CarnieProgress.Boxes; k++)
        {
            // Entry 0 of the table is the opening gift, so box k reads entry k. A missing entry or
            // a kind below 1 falls back to k, and larger kinds are capped at ChestKinds.
            int kind = table != null && k < table.Count && table[k].boxKind >= 1 ? Math.Min(table[k].boxKind, RewardArt.ChestKinds) : k;
            // Each box sits where the bar reaches its candies: a third, two thirds, the end.
            float x = left + width * Math.Min(CarnieProgress.Third * k, 1f) - 10f;
            var box = PopupParts.Glossy(panel, "Box" + k, RewardPictures.Box(kind), BoxSize, null, new Vector2(x, BarY + 84));
            box.Node.GetComponent<Image>()!.PreserveAspect = true;
            // Slots count from 0: slot 0 answers to OnBox1Click, which shows table entry 1.
            ui.m_rewardBoxs[k - 1] = box;
            ui.greyBoxes[k - 1] = UiSkin.Find(host, PackArt.BoxGrey(kind));
            string goal = CarnieProgress.Thresholds[k - 1].ToString(CultureInfo.InvariantCulture);
            PopupParts.Count(panel, "Goal" + k, goal, 34, new Vector2(x, BarY - 46));
        }

        var detail = PopupParts.Text(panel, "Detail", "", 32, new Vector2(540, 110), new Vector2(0, -160));
        // DetailFormat colours the candy count with a markup tag, so the label needs rich text.
        detail.RichText = true;
        detail.Wrap = true;
        ui.detailText = detail;

        // "Start" stays until the event is opened, because InitView changes the look only for an
        // open event or once the three boxes are claimed.
        var start = PopupParts.Glossy(panel, "StartBtn", UiSkin.ButtonGreen, new Vector2(320, 112), "Start", new Vector2(0, -330), 50);
        ui.m_startBtn = start;
        ui.m_startText = start.Node.Find("Text")?.GetComponent<Label>();
        ui.btnSprites[CarnieReward.LookPlay] = UiSkin.Find(host, UiSkin.ButtonGreen);
        ui.btnSprites[CarnieReward.LookClaim] = UiSkin.Find(host, PackArt.ButtonOrange);
        ui.btnSprites[CarnieReward.LookEnded] = UiSkin.Find(host, "ui/button_grey");
    }

    private static Node BuildButton(Node slot)
    {
        var button = MainScene.SideButton(slot, "CaarnieRewardBtn", PackArt.CarnieIcon, "");
        var ui = button.Node.AddComponent<CaarnieRewardBtn>();
        ui.m_timeText = button.Node.Find("Title")?.GetComponent<Label>();
        ui.iconImage = button.Node.GetComponent<Image>();
        // The same picture the button is built with, so SetOpen can restore it after a claim.
        ui.nomalSprite = UiSkin.Find(slot.Host, PackArt.CarnieIcon);
        ui.openSprite = UiSkin.Find(slot.Host, PackArt.CarnieOpen);
        return button.Node;
    }
}
