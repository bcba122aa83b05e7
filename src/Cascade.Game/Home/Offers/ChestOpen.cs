/*
 * Draws the opening of a chest with tweens on two images, a glow and the chest itself. Build
 * creates both under one node together with a SkeletonAnimator; Awake registers the clip names on
 * that animator and hooks Play to its ClipStarted event. Starting a clip on the animator therefore
 * reaches Play, which picks the chest picture from the clip's name and runs the tweens.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Home.Rewards;

namespace Cascade.Game.Home.Offers;

/// <summary>
/// The chest that opens on the free-coin offer's bar ("UI/boxreward/boxavtive"). Its clips "open1" to
/// "open3" open the chest of that kind: it jumps, bursts open to an empty chest on a turning glow, and fades.
/// It is drawn at skeleton size: the offer places it at about a tenth of that.
/// </summary>
public sealed class ChestOpen : Component
{
    public const string Path = VideoLayer.BoxOpenPath;
    public const float SkeletonScale = 0.13f;
    public const float Size = 1000f;
    /// <summary>
    /// Must match the tweens in Play: 0.25 + 0.15 + 0.4 + 0.3 = 1.1 seconds.
    /// </summary>
    public const float ClipLength = 1.1f;
    public static readonly string[] Clips = { "open1", "open2", "open3" };

    public Image? m_chest;
    public Image? m_glow;

    protected override bool Updates => false;

    /// <summary>
    /// Takes a zero-based chest index and clamps it, so -1 gives "open1" and 5 gives "open3".
    /// </summary>
    public static string ClipFor(int chest) => Clips[Math.Clamp(chest, 0, Clips.Length - 1)];

    protected override void Awake()
    {
        var animator = GetComponent<SkeletonAnimator>() ?? AddComponent<SkeletonAnimator>();
        for (int i = 0; i < Clips.Length; i++) animator.AddClip(Clips[i], ClipLength);
        animator.ClipStarted += Play;
        if (m_glow != null) m_glow.Color = m_glow.Color.WithAlpha(0f);
    }

    public void Play(string clip)
    {
        // Box pictures count from 1: "open2" is at index 1 and gives kind 2. An unknown name has
        // index -1, which is raised to 0 and shows kind 1.
        int kind = Math.Max(0, Array.IndexOf(Clips, clip)) + 1;
        if (m_chest == null) return;
        RewardPictures.Set(m_chest, RewardPictures.Box(kind));
        var chest = m_chest.Node;
        chest.KillTweens();
        chest.LocalScale = new Vector3(0.6f);
        // The picture changes to the open chest at 0.25 s, at the peak of the jump, which hides
        // the swap.
        Host.Tweens.Sequence(chest)
            .Append(chest.ScaleTo(1.15f, 0.25f).SetEase(Ease.OutBack))
            .AppendCallback(() => RewardPictures.Set(m_chest, ShopArt.ChestOpen))
            .Append(chest.ScaleTo(1f, 0.15f))
            .AppendInterval(0.4f)
            .Append(m_chest.FadeTo(0f, 0.3f));
        if (m_glow != null)
        {
            var glow = m_glow.Node;
            glow.RotateBy(-120f, ClipLength).SetEase(Ease.Linear);
            Host.Tweens.Sequence(glow).AppendInterval(0.25f).Append(m_glow.FadeTo(1f, 0.15f)).AppendInterval(0.4f).Append(m_glow.FadeTo(0f, 0.3f));
        }
    }

    public static Node Build(Node parent)
    {
        var root = UiFactory.CreateNode(parent, "boxavtive", new Vector2(Size, Size));
        // Kept inactive until both image fields are set, because Awake reads m_glow to make it
        // transparent.
        root.SetActive(false);
        var glow = UiFactory.CreateImage(root, "Glow", new Vector2(Size * 1.5f, Size * 1.5f), Color.White,
            parent.Host.Pictures.Has(PopupArt.Rays) ? parent.Host.Pictures.Get(PopupArt.Rays) : null);
        glow.RaycastTarget = false;
        var chest = UiFactory.CreateImage(root, "Chest", new Vector2(Size, Size), Color.White,
            parent.Host.Pictures.Has(RewardPictures.Box(1)) ? parent.Host.Pictures.Get(RewardPictures.Box(1)) : null);
        chest.PreserveAspect = true;
        chest.RaycastTarget = false;
        root.AddComponent<SkeletonAnimator>();
        var ui = root.AddComponent<ChestOpen>();
        ui.m_chest = chest;
        ui.m_glow = glow;
        root.SetActive(true);
        return root;
    }
}
