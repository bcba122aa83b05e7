/*
 * Builds in code the small nodes the home screen's flights use, and files the builders in the
 * template registry under resource-like paths. Register must run before a flight asks for one of
 * these paths; after that, code such as CoinFlight names a path and a parent, and the registry
 * runs the matching builder. The builders share no state and hand back the root of what they
 * built, leaving position, motion and number text to the flight. Two private helpers, for pictures
 * and for outlined numbers, give the pieces a common look and keep them from catching clicks.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Resources;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Board;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Flights;

/// <summary>
/// What flies on the home screen after a level and when rewards arrive: coins and their "+N", the heart with
/// its number, crowns and candies, the books' dimming layer and big book, the double-reward tag, and the
/// sparkles where things land. Effects that end by themselves remove themselves; the flights remove the rest.
/// </summary>
public static class HomeFlightTemplates
{
    /// <summary>
    /// These strings are the lookup keys: registering and instantiating must use the same constant,
    /// or the template is not found.
    /// </summary>
    public const string CoinPath = "game_prefabs/coin";
    public const string CoinTextPath = "game_prefabs/coinText";
    public const string CoinCollectPath = "game_prefabs/CoinCollect";
    public const string LivesPath = "game_prefabs/livesobj";
    public const string DoubleTagPath = "game_prefabs/doublePai";
    /// <summary>
    /// Takes its key from the level popups, so a change of path there carries over to the
    /// registration here.
    /// </summary>
    public const string RewardInPath = LevelPopups.RewardIn;
    public const string BigBookPath = "UI/book/BigBook";
    public const string BookNodePath = "UI/book/bookNode";
    public const string BookMarkPath = "UI/book/BookMark";
    public const string CrownPath = "UI/solenpass/icon_crown";
    public const string CandyPath = "UI/pack/icon_candy";

    /// <summary>How long a landing sparkle lasts.</summary>
    public const float SparkleTime = RewardBurst.Time + 0.1f;
    public static readonly Color TextOutline = new(0.35f, 0.2f, 0.05f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(CoinPath, BuildCoin);
        templates.Register(CoinTextPath, p => Count(p, "coinText", 60).Node);
        // The three landing effects are the same sparkle and differ only in path and node name.
        templates.Register(CoinCollectPath, p => Sparkle(p, "CoinCollect"));
        templates.Register(RewardInPath, p => Sparkle(p, "RewardIn"));
        templates.Register(BookMarkPath, p => Sparkle(p, "BookMark"));
        templates.Register(LivesPath, BuildHeart);
        templates.Register(DoubleTagPath, p => Picture(p, "doublePai", BoosterArt.DoubleReward, 120).Node);
        templates.Register(BigBookPath, BuildBigBook);
        templates.Register(BookNodePath, BuildBookNode);
        templates.Register(CrownPath, p => Picture(p, "icon_crown", HomeArt.Crown, 60).Node);
        templates.Register(CandyPath, p => Picture(p, "icon_candy", RewardArt.Candy, 56).Node);
    }

    private static Node BuildCoin(Node parent)
    {
        var image = Picture(parent, "coin", UiSkin.Coin, 64);
        // CoinFlight reads the image through CoinAni to fade the coin in and out, so the link is
        // set while building.
        image.Node.AddComponent<CoinAni>().image = image;
        return image.Node;
    }

    /// <summary>A big heart with the number of lives on it.</summary>
    private static Node BuildHeart(Node parent)
    {
        var heart = Picture(parent, "livesobj", "ui/heart", 120);
        // The label starts empty; whoever flies the heart has to write the number of lives into
        // it.
        var num = Count(heart.Node, "Num", 54);
        num.Node.LocalPosition = new Vector3(0, 4, 0);
        return heart.Node;
    }

    /// <summary>
    /// The glow and rays loop without end, so this node stays until its user destroys it, unlike
    /// the sparkles.
    /// </summary>
    private static Node BuildBigBook(Node parent)
    {
        var root = UiFactory.CreateNode(parent, "BigBook", new Vector2(400, 400), new Vector2(0, 120));
        var glow = UiSkin.Image(root, "Glow", UiPictures.Glow, new Vector2(520, 520), Color.White);
        glow.Color = new Color(1f, 0.95f, 0.6f, 0.8f);
        glow.RaycastTarget = false;
        // Yoyo grows the glow for 0.8 s and shrinks it for 0.8 s, so a full pulse takes 1.6 s.
        glow.Node.ScaleTo(1.1f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var rays = UiSkin.Image(root, "Rays", PopupArt.Rays, new Vector2(480, 480), Color.Clear);
        rays.RaycastTarget = false;
        // A full turn in 12 s is 30 degrees a second; linear easing keeps the speed even where one
        // loop meets the next.
        rays.Node.RotateBy(-360f, 12f).SetEase(Ease.Linear).SetLoops(-1);
        return root;
    }

    /// <summary>The dimming layer over the home screen; its first child is the book item with its "+N".</summary>
    private static Node BuildBookNode(Node parent)
    {
        // The layer starts fully transparent, so whoever shows it must raise its alpha to dim the
        // screen.
        var dim = GuideTemplates.DimmedRoot(parent, "bookNode", new Color(0f, 0f, 0f, 0f));
        // Without this the layer would catch clicks meant for the home screen beneath it.
        dim.GetComponent<Image>()!.RaycastTarget = false;
        var book = Picture(dim, "BookItem", PieceLook.Goal(8), 180);
        book.Node.LocalPosition = new Vector3(0, 120, 0);
        var num = Count(book.Node, "Num", 64);
        num.Node.LocalPosition = new Vector3(0, -110, 0);
        return dim;
    }

    /// <summary>A ring of sparkles and a flash that remove themselves.</summary>
    internal static Node Sparkle(Node parent, string name)
    {
        var root = UiFactory.CreateNode(parent, name, new Vector2(80, 80));
        var star = UiSkin.Image(root, "Star", RewardArt.Landing, new Vector2(90, 90), Color.Clear);
        star.RaycastTarget = false;
        star.Node.ScaleTo(1.6f, RewardBurst.Time).SetEase(Ease.OutQuad);
        star.FadeTo(0f, RewardBurst.Time);
        RewardBurst.Play(root);
        // Removal comes 0.1 s after the star's growth and fade end, so neither is cut short.
        AutoDestroy.On(root, SparkleTime);
        return root;
    }

    /// <summary>
    /// The box is square; keeping the aspect fits art of another shape inside it instead of
    /// stretching it.
    /// </summary>
    private static Image Picture(Node parent, string name, string picture, float size)
    {
        var image = UiSkin.Image(parent, name, picture, new Vector2(size, size), Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The box scales with the font: size 60 gives 240 by 78, wide enough for a short number such
    /// as "+25".
    /// </summary>
    private static Label Count(Node parent, string name, float size)
    {
        var label = UiFactory.CreateLabel(parent, name, "", size, new Vector2(size * 4, size * 1.3f), Color.White);
        UiSkin.Outline(label, Color.White, TextOutline, 4f);
        label.RaycastTarget = false;
        return label;
    }
}
