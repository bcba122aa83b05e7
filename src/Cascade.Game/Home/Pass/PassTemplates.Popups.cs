/*
 * Builds the pass's pop-up panels in code and hands their parts to the components that run them.
 * Register ties the Build methods to resource paths; a Build method gives PopupLayout.Build a Fill
 * method, which receives the component and its panel. The Fill method creates pictures, labels and
 * buttons and stores the ones needed later in the component's fields. Timing and taps are left to
 * components such as SolenGuide and PigReward. SolenGuide finds its pictures by node name, so
 * those names are part of the contract.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Pass;

// The pop-ups of the pass: how it works, the season's start and finish, and the piggy payout.
public static partial class PassTemplates
{
    public static readonly Vector2 GuidePanel = new(640, 980);
    public static readonly Vector2 EdgePanel = new(600, 760);
    public static readonly Vector2 PigPanel = new(600, 780);
    public const float PiggyIdleTime = 1.6f;
    public const float PiggyOpenTime = 0.5f;

    public const string StartText = "The Monthly Pass is open!\nWin levels to earn crowns, climb 30 levels and claim a reward at each.";
    public const string GuideContinue = "Tap to continue";

    /// <summary>
    /// The title is null because FillGuide draws its own ribbon, which has to be a named child to
    /// pop in with the other steps.
    /// </summary>
    private static Node BuildGuide(Node parent) =>
        PopupLayout.Build<SolenGuide>(parent, "SolenGuide", GuidePanel, null, FillGuide).Node;

    /// <summary>
    /// The names title, image1, jiantou1, image2, image3, image4 and continue must match
    /// SolenGuide.Steps. SolenGuide.Start looks them up and skips a missing one without an error,
    /// so a renamed picture would simply never appear.
    /// </summary>
    private static void FillGuide(SolenGuide ui, Node panel)
    {
        // With a panel 980 high the ribbon's middle is at 980 * 0.5 - 8 = 482, so it straddles the
        // top edge at 490.
        var title = UiSkin.Image(panel, "title", UiSkin.Ribbon, new Vector2(520, 100), PopupLayout.RibbonColor, new Vector2(0, GuidePanel.Y * 0.5f - 8));
        title.RaycastTarget = false;
        Outlined(title.Node, "Text", "How the Pass works", 40, new Vector2(420, 60), new Vector2(0, 8), Color.White, new Color(0.45f, 0.08f, 0.08f));

        GuideStep(panel, "image1", HomeArt.Crown, "Win levels to earn crowns.", 290);
        var arrow = UiSkin.Image(panel, "jiantou1", PopupArt.Arrow, new Vector2(56, 56), UiSkin.TextDark, new Vector2(-190, 200));
        arrow.RaycastTarget = false;
        GuideStep(panel, "image2", PassArt.LevelStar, "Crowns raise your pass level, up to 30.", 110);
        var cells = GuideStep(panel, "image3", PassArt.FreeCard, "Claim a free reward at every level, and a premium one with the premium pass.", -70);
        UiSkin.Image(cells, "Gold", PassArt.GoldCard, new Vector2(90, 90), UiSkin.PanelColor, new Vector2(50, -20)).RaycastTarget = false;
        var piggy = GuideStep(panel, "image4", PassArt.Piggy, "Beyond level 30, every 10 crowns put 100 coins in the piggy bank.", -250);
        // The sparkles hang under image3 and image4, so they scale with those pictures. SolenGuide
        // switches them on when the pop of their picture ends.
        ui.m_liziObj1 = Twinkle(cells, "lizi1");
        ui.m_liziObj2 = Twinkle(piggy, "lizi2");
        var more = PopupParts.Text(panel, "continue", GuideContinue, 30, new Vector2(400, 44), new Vector2(0, -GuidePanel.Y * 0.5f + 50));
        more.Color = UiSkin.TextDark.WithAlpha(0.7f);
        // Hidden at build time so that nothing shows before its turn; SolenGuide.PopScale switches
        // each one on again at scale zero.
        for (int i = 0; i < SolenGuide.Steps.Length; i++) panel.Find(SolenGuide.Steps[i].Name)?.SetActive(false);
    }

    // One picture of the guide with its words beside it; gives the picture.
    private static Node GuideStep(Node panel, string name, string picture, string text, float y)
    {
        var icon = UiSkin.Image(panel, name, picture, new Vector2(120, 120), UiSkin.PanelColor, new Vector2(-190, y));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // The words are a child of the picture, so hiding or scaling the picture takes them along.
        // Their middle is at -190 + 290 = 100 on the panel, and a width of 370 spans -85 to 285,
        // inside the half width of 320.
        var label = PopupParts.Text(icon.Node, "Text", text, 30, new Vector2(370, 130), new Vector2(290, 0));
        label.Wrap = true;
        label.BestFit = true;
        label.Alignment = TextAnchor.MiddleLeft;
        return icon.Node;
    }

    private static Node Twinkle(Node owner, string name)
    {
        var sparkle = UiSkin.Image(owner, name, PopupArt.Sparkle, new Vector2(46, 46), Color.White, new Vector2(50, 50));
        sparkle.RaycastTarget = false;
        // The yoyo runs without end between normal size and 1.3, so nothing has to restart it when
        // the sparkle is shown.
        sparkle.Node.ScaleTo(1.3f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        sparkle.Node.SetActive(false);
        return sparkle.Node;
    }

    /// <summary>
    /// Both ends of the season share one component and one layout; the flag picks the node name,
    /// title, picture, text and button caption.
    /// </summary>
    private static Node BuildSeasonEdge(Node parent, bool finish) =>
        PopupLayout.Build<SolenStart>(parent, finish ? "SolenFinish" : "SolenStart", EdgePanel, finish ? "Season Over" : "Monthly Pass",
            (ui, panel) => FillSeasonEdge(ui, panel, finish)).Node;

    private static void FillSeasonEdge(SolenStart ui, Node panel, bool finish)
    {
        ui.isFinish = finish;
        (_, ui.m_closeBtn) = PopupParts.Frame(panel);
        var icon = PopupParts.GlowIcon(panel, "Icon", finish ? PassArt.Piggy : HomeArt.Crown, 230, new Vector2(0, 150));
        if (!finish) UiSkin.Image(icon.Node, "Star", PassArt.LevelStar, new Vector2(90, 90), UiSkin.PanelColor, new Vector2(96, -70)).RaycastTarget = false;
        // The finish pop-up starts with an empty text, and the label is kept in m_text so that it
        // can be written later.
        var text = PopupParts.Text(panel, "Detail", finish ? "" : StartText, 34, new Vector2(500, 180), new Vector2(0, -80));
        text.Wrap = true;
        text.BestFit = true;
        ui.m_text = text;
        ui.m_okBtn = PopupParts.Glossy(panel, "OkBtn", UiSkin.ButtonGreen, new Vector2(300, 112), finish ? "OK" : "Let's go!", new Vector2(0, -270), 46);
    }

    private static Node BuildPigReward(Node parent) =>
        PopupLayout.Build<PigReward>(parent, "PigReward", PigPanel, "Piggy Bank", FillPigReward).Node;

    private static void FillPigReward(PigReward ui, Node panel)
    {
        var host = panel.Host;
        (_, ui.m_closeBtn) = PopupParts.Frame(panel);
        // An invisible button of 520 by 620 inside the panel. The glow, piggy and coin pictures
        // built after it ignore raycasts, so a tap on them still reaches it.
        var tap = UiFactory.CreateButton(panel, "TapArea", PigPanel - new Vector2(80, 160), null, null, Color.Clear, null, new Vector2(0, -30));
        tap.PressScale = 1f;
        ui.m_tapArea = tap;

        var glow = UiSkin.Image(panel, "Glow", UiPictures.Glow, new Vector2(460, 460), Color.White, new Vector2(0, 110));
        glow.Color = new Color(1f, 0.9f, 0.6f, 0.8f);
        glow.RaycastTarget = false;
        var pig = UiFactory.CreateNode(panel, "Piggy", new Vector2(300, 300), new Vector2(0, 110));
        var animator = pig.AddComponent<SkeletonAnimator>();
        // Breathing: height and width move against each other. At t = 0.25 the sine is 1, giving
        // an offset of 6 and a scale of 1.02 by 0.98.
        animator.AddClip("idle", PiggyIdleTime, (pose, t) =>
        {
            float s = MathF.Sin(t * MathF.PI * 2f);
            pose.Offset = new Vector2(0, 6f * s);
            pose.Scale = new Vector2(1f + 0.02f * s, 1f - 0.02f * s);
        });
        // PigReward.Pay plays this clip by the OpenClip name. The rotation swings twice for each
        // swell of the scale: at t = 0.125 it is at its full 6 while the scale is about 1.035.
        animator.AddClip(PigReward.OpenClip, PiggyOpenTime, (pose, t) =>
        {
            pose.Frame = 1;
            pose.Rotation = 6f * MathF.Sin(t * MathF.PI * 4f);
            pose.Scale = new Vector2(1f + 0.05f * MathF.Sin(t * MathF.PI * 2f));
        });
        animator.SetAnimation(0, "idle", true);
        var sprite = pig.AddComponent<SkeletonSprite>();
        sprite.Animator = animator;
        // The order matters: the open clip sets pose.Frame to 1, which must be the broken-open
        // picture.
        sprite.Frames = new[] { UiSkin.Find(host, PassArt.Piggy), UiSkin.Find(host, PassArt.PiggyOpen) };
        sprite.RaycastTarget = false;
        ui.m_pigSpine = animator;

        var coins = UiSkin.Image(panel, "CoinBg", PopupArt.Timer, new Vector2(300, 80), new Color(0f, 0f, 0f, 0.35f), new Vector2(0, -120));
        coins.Type = Engine.UI.ImageType.Sliced;
        coins.RaycastTarget = false;
        UiSkin.Image(coins.Node, "Coin", UiSkin.Coin, new Vector2(70, 70), ArtPalette.Gold, new Vector2(-100, 2)).RaycastTarget = false;
        ui.m_coinText = PopupParts.Count(coins.Node, "Num", "0", 48, new Vector2(30, 2));
        // PigReward.Start hides this plate and Pay pops it in, then counts the number up from 0 to
        // the coins paid.
        ui.m_coinBg = coins.Node;

        var more = PopupParts.Text(panel, "Continue", "Tap to break it open!", 32, new Vector2(480, 50), new Vector2(0, -250));
        // This must be the label's own node, because PigReward.Pay gets the Label from it to
        // change the words to CollectText.
        ui.m_continueObj = more.Node;
    }
}
