/*
 * Registers the circle pack's pop-up and its side panel button under their paths, and builds their
 * nodes in code. Opening the pop-up runs Fill, which lays out the scrolling list and hands
 * CiclePack the list's content node and BuildFrame as a delegate. CiclePack.BuildFrames then calls
 * that delegate for the steps of the chain, and CicleFrame.SetData turns the neutral frame it
 * returns into a particular step.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Scenes;

namespace Cascade.Game.Home.Packs;

/// <summary>The circle pack pop-up with its scrolling list of step frames, and its button for the right side panel.</summary>
public static class CirclePackTemplates
{
    public static readonly Vector2 PanelSize = new(660, 1090);
    public static readonly Vector2 ListSize = new(610, 850);
    public static readonly Vector2 FrameSize = new(580, 168);
    public static readonly Vector2 ButtonSize = new(170, 88);
    /// <summary>
    /// Shared by the well, both buttons and the tick, so they stay stacked on one spot.
    /// </summary>
    public const float ButtonX = 176f;
    public const string Subtitle = "Claim each offer to unlock the next!";

    private static readonly Color Outline = new(0.3f, 0.16f, 0.06f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(MainControl.CirclePackPath, p =>
            PopupLayout.Build<CiclePack>(p, "CirclePack", PanelSize, "Circle Pack", Fill, queued: true).Node);
        templates.Register(MainControl.CirclePackBtnPath, BuildButton);
    }

    private static void Fill(CiclePack ui, Node panel)
    {
        (_, ui.m_closeBtn) = PopupParts.Frame(panel);
        float top = PanelSize.Y * 0.5f;
        PopupParts.Text(panel, "Subtitle", Subtitle, 32, new Vector2(560, 44), new Vector2(0, top - 100));

        var list = UiFactory.CreateNode(panel, "List", ListSize, new Vector2(0, -56));
        var content = UiFactory.CreateNode(list, "Content", new Vector2(ListSize.X, 10));
        // Pinned by its top edge, so the content grows downwards as frames are added.
        content.Pivot = new Vector2(0.5f, 1f);
        content.Anchor = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayout>();
        layout.Spacing = 14;
        layout.Padding = new RectPadding(0, 0, 8, 16);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // Replaces the placeholder height of 10: five frames need 5 × 168 + 4 × 14 + 24 = 920,
        // more than the list's 850, so they scroll.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = list.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.Content = content;

        ui.m_rewardPanel = content;
        ui.m_frameBuilder = BuildFrame;
        // Never given a step; CiclePack.BuildFrames hides it when it finishes.
        ui.m_rewardFrame = BuildFrame(content);
    }

    /// <summary>One step: the card, the reward row on the left, and the button in its well on the right.</summary>
    public static Node BuildFrame(Node list)
    {
        var host = list.Host;
        var card = UiSkin.Image(list, "CicleFrame", PackArt.Frame(0), FrameSize, UiSkin.PanelColor);
        card.Type = ImageType.Sliced;
        var root = card.Node;

        // Spans x from -269 to 61, leaving 15 units before the well's left edge at 76.
        var rewards = UiFactory.CreateImage(root, "RewardRoot", new Vector2(330, 150), Color.Clear, position: new Vector2(-104, 0));
        // Child order matters here: CicleFlight picks a reward's starting icon by child index,
        // with a chest at 0, so nothing else should be added to this row.
        var row = rewards.Node.AddComponent<HorizontalLayout>();
        row.Spacing = 8;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var rewardBtn = rewards.Node.AddComponent<Button>();
        rewardBtn.PressScale = 1f;

        var well = UiSkin.Image(root, "BtnBg", PackArt.Plate(0), new Vector2(200, 140), UiSkin.PanelColor, new Vector2(ButtonX, 0));
        well.Type = ImageType.Sliced;
        well.RaycastTarget = false;

        var free = PopupParts.Glossy(root, "FreeBtn", UiSkin.ButtonGreen, ButtonSize, "Free", new Vector2(ButtonX, 0), 44);
        // A child of the free button, so it disappears with it and a paid step shows no lock.
        var lockMark = UiSkin.Image(free.Node, "Lock", "ui/lock", new Vector2(54, 54), UiSkin.TextDark, new Vector2(ButtonSize.X * 0.5f - 10, ButtonSize.Y * 0.5f - 6));
        // Lets a tap on the lock reach the button, which answers with the toast about the previous
        // offer.
        lockMark.RaycastTarget = false;

        var pay = PopupParts.Glossy(root, "PayBtn", PackArt.Pay(1), ButtonSize, null, new Vector2(ButtonX, 0));
        var price = UiFactory.CreateLabel(pay.Node, "Price", "", 40, new Vector2(ButtonSize.X - 20, 56), Color.White, position: new Vector2(0, 4));
        UiSkin.Outline(price, Color.White, Outline, 3f);
        price.RaycastTarget = false;
        // SetData shows it, and hides the free button in the same place, when the step's needs is
        // above 0.
        pay.Node.SetActive(false);

        var tick = UiSkin.Image(root, "Gou", "ui/check", new Vector2(100, 100), UiSkin.GreenColor, new Vector2(ButtonX, 0));
        tick.RaycastTarget = false;
        // Active but invisible until the claim scales it up to 1.
        tick.Node.LocalScale = new Vector3(0, 0, 1);

        var frame = root.AddComponent<CicleFrame>();
        frame.bgImage = card;
        frame.freeBtn = free;
        frame.payBtn = pay;
        frame.priceText = price;
        frame.rewardRoot = rewards.Node;
        frame.rewardBtn = rewardBtn;
        frame.lockObj = lockMark.Node;
        frame.gouObj = tick.Node;
        frame.btnbg = well;
        for (int i = 0; i < CicleFrame.Looks; i++)
        {
            // SetData skips a null picture, which leaves the card at look 0.
            frame.bgSprites[i] = UiSkin.Find(host, PackArt.Frame(i));
            frame.btnbgSprites[i] = UiSkin.Find(host, PackArt.Plate(i));
        }
        frame.paySprites = new Picture?[PackArt.PayTiers];
        // Tiers count from 1 and the array from 0, so a step with needs 1 reads entry 0.
        for (int t = 1; t <= PackArt.PayTiers; t++) frame.paySprites[t - 1] = UiSkin.Find(host, PackArt.Pay(t));
        return root;
    }

    private static Node BuildButton(Node panel)
    {
        var button = MainScene.SideButton(panel, "CiclePackBtn", PackArt.CircleIcon, "");
        var ui = button.Node.AddComponent<CiclePackBtn>();
        // OfferDayButton.Start writes the days left or the countdown into this label.
        ui.m_timeText = button.Node.Find("Title")?.GetComponent<Label>();
        return button.Node;
    }
}
