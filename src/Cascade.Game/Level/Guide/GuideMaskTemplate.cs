/*
 * Registers two node builders, one for the tutorial overlay and one for a free-standing arrow,
 * which run when their template paths are instantiated. The overlay builder creates the controller
 * first, then the mask, click target, text frame, hand and arrow, and finally hands those parts to
 * the controller's fields. The hand gets one clip per gesture, each computed from the pose that
 * GuideCtrl.HandPose gives for that direction. Clicks on the target travel through a small relay
 * component back to the controller.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Input;
using Cascade.Engine.Rendering;
using Cascade.Engine.Resources;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Board;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.LevelFlow.Guide;

/// <summary>
/// Builds the tutorial overlay "guide/GuideMaskPanel" and the loose pointing arrow "guide/jiantou". The hand's
/// gestures are clips that start with the fingertip on the pressed cell, wherever the hand stands off it.
/// </summary>
public static class GuideMaskTemplate
{
    public const string ArrowPath = "guide/jiantou";
    public static readonly Vector2 HoleSize = new(80, 80);
    public static readonly Vector2 FrameSize = new(600, 190);
    /// <summary>A swipe slides the fingertip one cell.</summary>
    public const float GestureLength = BoardGeometry.CellSize;
    public const float GestureTime = 1.3f;
    public const float ArrowBob = 14f;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(GuideCtrl.TemplatePath, Build);
        templates.Register(ArrowPath, BuildArrow);
    }

    public static Node Build(Node parent)
    {
        var root = parent.CreateChild("GuideMaskPanel");
        root.SortOrder = GuideCtrl.DrawOrder;
        // Added before the children because the click relay below needs a reference to it; its m_
        // fields are not assigned until the end of this method.
        var ctrl = root.AddComponent<GuideCtrl>();

        var panelNode = UiFactory.CreateNode(root, "Panel", new Vector2(1, 1));
        var panel = panelNode.AddComponent<GuideMask>();
        panel.Color = new Color(0f, 0f, 0f, GuideCtrl.PanelAlpha);
        panel.RaycastTarget = false;
        var maskRoot = root.CreateChild("MaskRoot");
        var ceil = UiFactory.CreateNode(root, "Ceil", HoleSize);
        ceil.SetActive(false);
        // The mask gets two hole sources: whatever is placed under MaskRoot, empty at this point,
        // and the single Ceil node, which starts inactive.
        panel.HoleRoot = maskRoot;
        panel.ExtraHole = ceil;

        // Drawn fully clear, so it shows nothing. Every other graphic in the overlay turns
        // RaycastTarget off, which leaves this one to receive the click.
        var target = UiFactory.CreateImage(root, "TargetBtn", HoleSize, Color.Clear);
        target.Node.AddComponent<TargetClick>().Guide = ctrl;
        target.Node.SetActive(false);

        var frame = UiSkin.Image(root, "Kuang", "ui/panel", FrameSize, UiSkin.PanelColor);
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        // The text area is 530 by 120 and raised 12 units, so it spans y -48 to 72 in the frame.
        // The hint below is centred at -95 + 26 = -69 and reaches up to -54, leaving 6 units
        // between them; a change to FrameSize or either offset must keep that gap.
        var text = UiFactory.CreateLabel(frame.Node, "Text", "", 34, FrameSize - new Vector2(70, 70), UiSkin.TextDark, position: new Vector2(0, 12));
        text.BestFit = true;
        text.RaycastTarget = false;
        var hint = UiFactory.CreateLabel(frame.Node, "Hint", "Tap to continue", 22, new Vector2(400, 30), UiSkin.TextDark.WithAlpha(0.6f),
            position: new Vector2(0, -FrameSize.Y * 0.5f + 26));
        hint.RaycastTarget = false;

        var hand = UiFactory.CreateNode(root, "Hand", new Vector2(GuideArt.HandSize, GuideArt.HandSize));
        var animator = hand.AddComponent<SkeletonAnimator>();
        AddGestures(animator);
        var sprite = hand.AddComponent<SkeletonSprite>();
        sprite.Animator = animator;
        // A single picture is enough, since the clips animate offset, scale and alpha and never
        // switch frames.
        sprite.Frames = new[] { UiSkin.Find(root.Host, GuideArt.Hand) };
        sprite.RaycastTarget = false;
        hand.SetActive(false);

        var arrow = BuildArrow(root);
        arrow.SetActive(false);

        ctrl.m_panel = panel;
        ctrl.m_maskRoot = maskRoot;
        ctrl.m_ceil = ceil;
        ctrl.m_targetBtn = target.Node;
        ctrl.m_kuangBg = frame.Node;
        ctrl.m_contentText = text;
        ctrl.m_tapHint = hint;
        ctrl.m_handObj = hand;
        ctrl.m_handAnim = animator;
        ctrl.m_jiantouObj = arrow;
        return root;
    }

    /// <summary>An arrow pointing up from its node, bobbing toward what it points at.</summary>
    public static Node BuildArrow(Node parent)
    {
        var arrow = parent.CreateChild("Jiantou");
        var image = UiSkin.Image(arrow, "Img", GuideArt.Arrow, new Vector2(GuideArt.ArrowSize, GuideArt.ArrowSize), UiSkin.RedColor);
        image.RaycastTarget = false;
        // The endless bob runs on the image child and not on the returned node, so the arrow can
        // be positioned without the tween disturbing it. One trip up and back takes 0.9 s.
        image.Node.MoveBy(new Vector3(0, ArrowBob, 0), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return arrow;
    }

    private static void AddGestures(SkeletonAnimator animator)
    {
        var tip = GuideArt.HandTip;
        Add(animator, GuideDirection.Left, tip, new Vector2(-GestureLength, 0));
        Add(animator, GuideDirection.Down, tip, new Vector2(0, -GestureLength));
        Add(animator, GuideDirection.Right, tip, new Vector2(GestureLength, 0));
        // A zero slide is what marks the clip as a click in Add.
        Add(animator, GuideDirection.Click, tip, Vector2.Zero);
    }

    // Press, slide one cell (a click only presses), lift and fade, rest. The fingertip starts on the cell, and the
    // press shrinks the hand toward the fingertip so the tip stays on the pieces it moves between.
    private static void Add(SkeletonAnimator animator, GuideDirection direction, Vector2 tip, Vector2 slide)
    {
        var (offset, name) = GuideCtrl.HandPose(direction);
        // The hand stands at the cell plus offset and its fingertip lies at tip from its centre,
        // so this start cancels both: offset + start + tip = 0, the centre of the cell.
        var start = -offset - tip;
        bool click = slide == Vector2.Zero;
        animator.AddClip(name!, GestureTime, (pose, t) =>
        {
            // Rises to 1 by t = 0.15, holds until 0.65 and is back to 0 at 0.8; the rest of the
            // clip is the pause.
            float press = t < 0.15f ? t / 0.15f : t < 0.65f ? 1f : t < 0.8f ? 1f - (t - 0.65f) / 0.15f : 0f;
            // The slide happens only while the press is held: t = 0.4 is halfway, half a cell
            // along. It then stays at 1, so the hand lifts at the destination and does not slide
            // back.
            float along = click ? 0f : t < 0.15f ? 0f : t < 0.65f ? EaseFunctions.Evaluate(Ease.InOutSine, (t - 0.15f) / 0.5f) : 1f;
            float scale = 1f - 0.12f * press;
            // The last term makes up for the scaling. At full press the scale is 0.88, which pulls
            // the fingertip in to 0.88 of tip, and the added 0.12 of tip puts it back on the same
            // spot.
            pose.Offset = start + slide * along + tip * (1f - scale);
            pose.Scale = new Vector2(scale);
            // A swipe fades out during the lift, half visible at t = 0.725, and stays hidden to
            // the end of the clip. A click remains opaque throughout.
            pose.Alpha = click || t < 0.65f ? 1f : t < 0.8f ? 1f - (t - 0.65f) / 0.15f : 0f;
        });
    }

    private sealed class TargetClick : Component, IPointerClickHandler
    {
        public GuideCtrl? Guide;

        protected override bool Updates => false;

        public void OnPointerClick(PointerEvent e)
        {
            // The event is marked used even when no guide is set.
            e.Used = true;
            Guide?.OnTargetClick();
        }
    }
}
