using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>
/// The result animation of the level complete screen: a ribbon with the result and three stars that pop in
/// one after another. It plays the clip its animator starts: "animation1" for a normal level, "animation2"
/// for a hard one and "animation3" for a super hard one, each with its own words and colour.
/// </summary>
public sealed class WinBanner : Component
{
    public const float ClipLength = 1.4f;
    public static readonly string[] Clips = { "animation1", "animation2", "animation3" };

    public Image? ribbon;
    public Label? caption;
    public readonly Node?[] stars = new Node?[3];

    protected override bool Updates => false;

    protected override void Awake()
    {
        var animator = GetComponent<SkeletonAnimator>() ?? AddComponent<SkeletonAnimator>();
        for (int i = 0; i < Clips.Length; i++) animator.AddClip(Clips[i], ClipLength);
        animator.ClipStarted += Play;
        Hide();
    }

    private void Hide()
    {
        if (ribbon != null) ribbon.Node.LocalScale = new Vector3(0, 0, 1);
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] != null) stars[i]!.LocalScale = new Vector3(0, 0, 1);
    }

    public void Play(string clip)
    {
        int kind = Array.IndexOf(Clips, clip);
        if (kind < 0) kind = 0;
        if (caption != null) caption.Text = kind switch { 1 => "Hard Level Done!", 2 => "Super Hard Done!", _ => "Level Complete!" };
        if (ribbon != null)
        {
            ribbon.Color = kind switch { 1 => new Color(0.72f, 0.55f, 1f), 2 => new Color(1f, 0.78f, 0.3f), _ => Color.White };
            UITools.PopIn(ribbon.Node, 0f, 1f);
        }
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] != null) UITools.PopIn(stars[i]!, 0.25f + 0.15f * i, i == 1 ? 1.2f : 1f);
    }
}
