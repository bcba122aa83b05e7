using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Resources;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Board;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home.Rewards;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Books;

/// <summary>
/// The books and drones event's screens by resource path: the start pop-up "UI/book/BookTreasure1", the stage
/// list "UI/book/BookTreasure2", the tap-to-continue screen "UI/book/BookReward" and the glows a stage reward
/// leaves and arrives with ("UI/book/RewardIn_6", "UI/book/RewardIn_9"); and the parts they and the home
/// panel share (bar, time pill, reward cell, event icon). The panel, the layers and the quit warning are
/// built in the files beside this one.
/// </summary>
public static partial class BookTemplates
{
    public static readonly string BookPicture = PieceLook.Goal(8);
    public static readonly string DronePicture = PieceLook.Special(SpecialType.Fly_Clear);
    public const string ContinueText = "Tap to continue";
    public const string RewardTitle = "Stage complete!";
    public const float EffectTime = 0.7f;

    private static readonly Color Outline = new(0.18f, 0.14f, 0.35f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(BookPanel.BeginPath, BuildBegin);
        templates.Register(BookPanel.ListPath, BuildList);
        templates.Register(BookPanel.BookRewardPath, BuildBookReward);
        templates.Register(BookPanel.RewardRisePath, p => Glow(p, "RewardIn_6", burst: false));
        templates.Register(BookPanel.RewardArrivePath, p => Glow(p, "RewardIn_9", burst: true));
    }

    private static Node BuildBookReward(Node parent)
    {
        var root = GuideTemplates.DimmedRoot(parent, "BookReward", new Color(0f, 0f, 0f, 0f));
        root.SetActive(false);
        var ui = root.AddComponent<BookReward>();
        var title = UiSkin.Image(root, "Title", UiSkin.Ribbon, new Vector2(520, 100), PopupLayout.RibbonColor, new Vector2(0, 280));
        title.RaycastTarget = false;
        var text = UiFactory.CreateLabel(title.Node, "Text", RewardTitle, 44, new Vector2(420, 70), Color.White, position: new Vector2(0, 8));
        UiSkin.Outline(text, Color.White, new Color(0.45f, 0.08f, 0.08f), 3f);
        text.RaycastTarget = false;
        var next = Caption(root, "Continue", ContinueText, 44, new Vector2(500, 70), new Vector2(0, -260));
        ui.m_tilleObj = title.Node;
        ui.m_continueObj = next.Node;
        root.SetActive(true);
        return root;
    }

    // A burst of light that turns and fades; the arriving one throws sparkles too.
    private static Node Glow(Node parent, string name, bool burst)
    {
        var root = UiFactory.CreateNode(parent, name, new Vector2(100, 100));
        var rays = UiSkin.Image(root, "Rays", PopupArt.Rays, new Vector2(300, 300), Color.Clear);
        rays.RaycastTarget = false;
        rays.Node.LocalScale = new Vector3(0.6f);
        rays.Node.ScaleTo(1.3f, EffectTime).SetEase(Ease.OutQuad);
        rays.Node.RotateBy(-90f, EffectTime);
        rays.FadeTo(0f, EffectTime).SetEase(Ease.InQuad);
        if (burst) RewardBurst.Play(root);
        AutoDestroy.On(root, EffectTime + 0.1f);
        return root;
    }

    // ---- shared parts ----

    /// <summary>A bar: its track, the fill (returned) and the count on it.</summary>
    internal static Image Bar(Node parent, string name, Vector2 size, Vector2 at, out Label text, out Node track)
    {
        var frame = UiSkin.Image(parent, name, UiSkin.ProgressFrame, size, UiSkin.TextDark, at);
        frame.RaycastTarget = false;
        var fill = UiSkin.Image(frame.Node, "Fill", UiSkin.ProgressFill, size - new Vector2(12, 12), UiSkin.GreenColor);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        text = Caption(frame.Node, "Text", "0/0", size.Y * 0.62f, size, Vector2.Zero);
        track = frame.Node;
        return fill;
    }

    /// <summary>The time-left pill; returns its text.</summary>
    internal static Label TimePill(Node parent, Vector2 at, float width)
    {
        var pill = UiSkin.Image(parent, "TimeBg", PopupArt.Timer, new Vector2(width, 44), new Color(0.2f, 0.2f, 0.3f, 0.8f), at);
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        var clock = UiSkin.Image(pill.Node, "Clock", RewardArt.Clock, new Vector2(40, 40), Color.Clear, new Vector2(-width * 0.5f + 18, 0));
        clock.RaycastTarget = false;
        return Caption(pill.Node, "Text", "", 28, new Vector2(width - 40, 40), new Vector2(14, 0));
    }

    /// <summary>A reward cell at <paramref name="scale"/>.</summary>
    internal static RewardItem? Reward(Node parent, Vector2 at, float scale)
    {
        var node = parent.Host.Templates.Instantiate(RewardTemplates.RewardItemPath, parent);
        if (node == null) return null;
        node.Name = "Reward";
        node.AnchoredPosition = at;
        node.LocalScale = new Vector3(scale);
        return node.GetComponent<RewardItem>();
    }

    /// <summary>The event's piece: a book, or a drone in the drones period.</summary>
    internal static Image EventIcon(Node parent, string name, float size, Vector2 at)
    {
        var image = UiSkin.Image(parent, name, BookPicture, new Vector2(size, size), Color.White, at);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Node.AddComponent<BookIcon>().m_sprite = UiSkin.Find(parent.Host, DronePicture);
        return image;
    }

    internal static Label Caption(Node parent, string name, string text, float size, Vector2 box, Vector2 at)
    {
        var label = UiFactory.CreateLabel(parent, name, text, size, box, Color.White, position: at);
        UiSkin.Outline(label, Color.White, Outline, 3f);
        label.BestFit = true;
        label.RaycastTarget = false;
        return label;
    }
}
