using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// The toast ("guide/ShowText"): a pill with one line of text that pops in, stays <see cref="HoldTime"/> s,
/// then drifts up while it fades and destroys itself. It never takes the pointer, so play goes on under it.
/// </summary>
public sealed class ShowTextCtrl : Component
{
    public const float HoldTime = 1.2f;
    public const float FadeTime = 0.4f;
    public const float Rise = 40f;
    private const float Padding = 80f;
    private const float MaxWidth = 640f;

    public Label? detailText;
    /// <summary>The pill behind the text; it widens to the text.</summary>
    public Node? pill;

    /// <summary>Seconds from its start until it is gone.</summary>
    public static float Lifetime => 0.3f + HoldTime + FadeTime;

    public void SetText(string text)
    {
        if (detailText == null) return;
        detailText.Text = text ?? "";
        if (pill == null) return;
        float w = Math.Clamp(detailText.PreferredWidth + Padding, 200f, MaxWidth);
        pill.Size = new System.Numerics.Vector2(w, pill.Size.Y);
        detailText.Node.Size = new System.Numerics.Vector2(w - Padding * 0.5f, detailText.Node.Size.Y);
    }

    protected override void Start()
    {
        var group = Node.GetComponent<OpacityGroup>() ?? Node.AddComponent<OpacityGroup>();
        UITools.PopInSoft(Node, 0f, 1f);
        var up = Node.LocalPosition + new System.Numerics.Vector3(0, Rise, 0);
        Host.Tweens.Sequence(Node)
            .AppendInterval(0.3f + HoldTime)
            .Append(group.FadeTo(0f, FadeTime))
            .Join(Node.MoveLocalTo(up, FadeTime).SetEase(Ease.OutSine))
            .AppendCallback(() => Node.Destroy());
    }
}
