/*
 * Builds the chest pop-ups as node trees in code and registers each builder under the path by
 * which the pop-up classes instantiate it. Both pop-up builders take the same course: an inactive
 * dimmed root, the component, its public fields filled with rays, chest and the shared frame, then
 * activation. From there ChestPopup and its subclasses drive the nodes through those fields, and a
 * field left null is skipped without an error.
 */
using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Rendering;
using Cascade.Engine.Resources;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Chests;

/// <summary>
/// The chest pop-ups and their parts by resource path: the small chest pop-up "UI/boxreward/boxreward1" (with the
/// plain chest of kind 1), the big one "UI/boxreward/boxreward2" (its chest shows kinds 4 to 6), the small
/// chests of each kind "UI/boxreward/boxSpine" + kind, and the burst of an opening chest "UI/boxreward/BoxOpen".
/// Positions are from the middle of the screen.
/// </summary>
public static class ChestTemplates
{
    public const string SpinePrefix = "UI/boxreward/boxSpine";
    public const string BoxOpenPath = "UI/boxreward/BoxOpen";
    public const string Title = "Congratulations!";

    /// <summary>The chest graphic's own size; the pop-ups scale it down (0.4 small, 0.33 big).</summary>
    public const float SmallChestSize = 900f;
    /// <summary>
    /// At rest, before the fit to narrow screens, the big chest measures 1200 × 0.33 = 396 units
    /// and the small one 900 × 0.4 = 360.
    /// </summary>
    public const float BigChestSize = 1200f;
    /// <summary>
    /// Equals BoxReward.BurstAt, as BigChestAt equals BoxReward2.BurstAt; change them together, or
    /// the opening burst shows away from the chest.
    /// </summary>
    public static readonly Vector2 SmallChestAt = new(0, -200);
    public static readonly Vector2 BigChestAt = new(0, -150);
    public static readonly Vector2 TitleAt = new(0, 390);
    public static readonly Vector2 ContinueAt = new(0, -470);
    public static readonly Vector2 CloseAt = new(300, 490);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.8f);
    /// <summary>
    /// Seconds until a burst is removed, and the length of its rays' tweens. The flash's 0.5 and
    /// 0.6 second tweens fit inside it; a longer one would be cut short.
    /// </summary>
    public const float BurstTime = 0.8f;

    private static readonly Color Outline = new(0.3f, 0.16f, 0.06f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(ChestPopups.SmallPath, BuildSmall);
        templates.Register(ChestPopups.BigPath, BuildBig);
        for (int kind = 1; kind <= RewardArt.ChestKinds; kind++)
        {
            // The builder runs later and a lambda captures the loop variable, not its value;
            // without this copy each path would build kind RewardArt.ChestKinds + 1.
            int k = kind;
            templates.Register(SpinePrefix + kind.ToString(CultureInfo.InvariantCulture), p => SmallChest(p, k));
        }
        templates.Register(BoxOpenPath, BuildBurst);
    }

    private static Node BuildSmall(Node parent)
    {
        var root = GuideTemplates.DimmedRoot(parent, "boxreward1", Dim);
        // Inactive until the fields are assigned: ChestPopup.Awake hooks the close button only if
        // m_closeBtn is set, so an Awake that ran before Frame would leave the button without its
        // handler.
        root.SetActive(false);
        var ui = root.AddComponent<BoxReward>();
        ui.m_idelPartical2 = Glow(root, SmallChestAt);
        ui.m_idelPartical = Rays(root, SmallChestAt + new Vector2(0, 40));
        ui.m_idelPartical.SetActive(false);
        var chest = SmallChest(root, 1);
        chest.LocalPosition = new Vector3(SmallChestAt, 0);
        ui.m_skeleton = chest;
        Frame(ui, root);
        root.SetActive(true);
        return root;
    }

    private static Node BuildBig(Node parent)
    {
        var root = GuideTemplates.DimmedRoot(parent, "boxreward2", Dim);
        root.SetActive(false);
        var ui = root.AddComponent<BoxReward2>();
        // Left active, unlike the small pop-up's rays, which BoxReward.OnOpened turns on:
        // BoxReward2 does not override OnOpened. HideParticles hides them when the rewards are
        // collected.
        ui.m_idelPartical = Rays(root, BigChestAt + new Vector2(0, 60));
        var frames = new List<Picture?>();
        // Pictures go in kind by kind, the order ChestClips.BigClips counts on: level 2 starts at
        // index (2 − 1) × ChestArt.Frames, the first picture of kind 5. A picture that is not
        // found still takes its slot as null, so later indices do not shift.
        for (int kind = BoxReward2.FirstKind; kind < BoxReward2.FirstKind + BoxReward2.Levels; kind++)
            for (int f = 0; f < ChestArt.Frames; f++) frames.Add(UiSkin.Find(parent.Host, ChestArt.Frame(kind, f)));
        ui.m_skeleton = Chest(root, BigChestSize, ChestClips.Big, frames.ToArray());
        ui.m_skeleton.LocalPosition = new Vector3(BigChestAt, 0);
        Frame(ui, root);
        root.SetActive(true);
        return root;
    }

    /// <summary>A small chest of one kind, with its idle and open animations.</summary>
    private static Node SmallChest(Node parent, int kind)
    {
        // ChestClips.Small counts frames from 0 whatever the kind, so the array holds this kind's
        // pictures alone.
        var frames = new Picture?[ChestArt.Frames];
        for (int f = 0; f < frames.Length; f++) frames[f] = UiSkin.Find(parent.Host, ChestArt.Frame(kind, f));
        var chest = Chest(parent, SmallChestSize, ChestClips.Small, frames);
        chest.Name = "boxSpine" + kind.ToString(CultureInfo.InvariantCulture);
        return chest;
    }

    private static Node Chest(Node parent, float size, SkeletonClipSet clips, Picture?[] frames)
    {
        var node = UiFactory.CreateNode(parent, "Skeleton", new Vector2(size, size));
        // The animator must sit on the returned node itself: ShowChest and PlayChest look for it
        // there with GetComponent and play nothing if it is missing.
        var animator = node.AddComponent<SkeletonAnimator>();
        animator.Clips = clips;
        var sprite = node.AddComponent<SkeletonSprite>();
        sprite.Animator = animator;
        sprite.Frames = frames;
        sprite.RaycastTarget = false;
        return node;
    }

    // The title ribbon, the line under the chest and the close button, shared by both pop-ups.
    private static void Frame(ChestPopup ui, Node root)
    {
        var ribbon = UiSkin.Image(root, "Title", UiSkin.Ribbon, new Vector2(560, 110), PopupLayout.RibbonColor, TitleAt);
        ribbon.RaycastTarget = false;
        var title = UiFactory.CreateLabel(ribbon.Node, "Text", Title, 46, new Vector2(440, 70), Color.White, position: new Vector2(0, 8));
        title.BestFit = true;
        title.RaycastTarget = false;
        UiSkin.Outline(title, Color.White, new Color(0.45f, 0.08f, 0.08f), 3f);
        ribbon.Node.SetActive(false);
        ui.m_tilleObj = ribbon.Node;

        var text = UiFactory.CreateLabel(root, "ContinueText", ChestPopup.TapToOpen, 46, new Vector2(560, 70), Color.White, position: ContinueAt);
        UiSkin.Outline(text, Color.White, Outline, 3.5f);
        text.RaycastTarget = false;
        // The pop-in starts from zero: ChestPopup.SetReward brings the line up to fitScale after
        // TextPopDelay.
        text.Node.LocalScale = Vector3.Zero;
        ui.m_continueText = text;

        var close = UiSkin.Button(root, "CloseBtn", UiSkin.Close, new Vector2(84, 84), null, null, UiSkin.RedColor, CloseAt);
        close.Node.AddComponent<ButtonTran>();
        ui.m_closeBtn = close;
    }

    /// <summary>A warm glow that breathes round the shut chest (the breathing is the picture's, so the holder can be fitted).</summary>
    private static Node Glow(Node root, Vector2 at)
    {
        var holder = UiFactory.CreateNode(root, "Glow", new Vector2(440, 440), at);
        var glow = UiSkin.Image(holder, "Light", UiPictures.Glow, new Vector2(440, 440), Color.White);
        glow.Color = new Color(1f, 0.9f, 0.55f, 0.75f);
        glow.RaycastTarget = false;
        glow.Node.ScaleTo(1.08f, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return holder;
    }

    /// <summary>Slowly turning golden rays with sparkles twinkling in them.</summary>
    private static Node Rays(Node root, Vector2 at)
    {
        var holder = UiFactory.CreateNode(root, "Rays", new Vector2(720, 720), at);
        var rays = UiSkin.Image(holder, "Burst", PopupArt.Rays, new Vector2(640, 640), Color.Clear);
        rays.Color = Color.White.WithAlpha(0.55f);
        rays.RaycastTarget = false;
        rays.Node.RotateBy(-360f, 16f).SetEase(Ease.Linear).SetLoops(-1);
        for (int i = 0; i < 6; i++)
        {
            // Sparkles stand 60° apart from a start of 0.4 rad (about 23°), at radius 150 and 190
            // in turn: sparkle 0 lands near (138, 58), sparkle 1 near (23, 189). As children of
            // the holder they do not turn with the rays.
            float a = i * MathF.PI / 3f + 0.4f;
            var spot = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (150f + 40f * (i % 2));
            var s = UiSkin.Image(holder, "Sparkle" + i, PopupArt.Sparkle, new Vector2(40, 40), Color.White, spot);
            s.RaycastTarget = false;
            // Fade times rise from 0.5 to 1.25 seconds, so the sparkles do not twinkle in step.
            s.FadeTo(0.15f, 0.5f + 0.15f * i).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        return holder;
    }

    /// <summary>A flash, a turn of rays and a ring of sparkles where the chest bursts open; it removes itself.</summary>
    private static Node BuildBurst(Node parent)
    {
        // ChestPopup.OpenRoutine places the burst at BurstAt and keeps no reference to it, so the
        // removal has to be set up here.
        var root = UiFactory.CreateNode(parent, "BoxOpen", new Vector2(200, 200));
        var flash = UiSkin.Image(root, "Flash", UiPictures.Glow, new Vector2(220, 220), Color.White);
        flash.RaycastTarget = false;
        flash.Node.ScaleTo(3.2f, 0.5f).SetEase(Ease.OutQuad);
        flash.FadeTo(0f, 0.6f).SetEase(Ease.InQuad);
        var rays = UiSkin.Image(root, "Rays", PopupArt.Rays, new Vector2(520, 520), Color.Clear);
        rays.RaycastTarget = false;
        rays.Node.LocalScale = new Vector3(0.4f);
        rays.Node.ScaleTo(1.3f, BurstTime).SetEase(Ease.OutQuad);
        rays.Node.RotateBy(60f, BurstTime);
        rays.FadeTo(0f, BurstTime).SetEase(Ease.InQuad);
        RewardBurst.Play(root);
        AutoDestroy.On(root, BurstTime);
        return root;
    }
}
