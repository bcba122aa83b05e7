/*
 * Shows a banner that animates once and removes itself. Build parks the node at StartY and
 * attaches the component last; Start then queues the whole motion as one tween sequence on that
 * node, so no per-frame update is needed.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.LevelFlow.Revive;

/// <summary>
/// The out-of-moves banner: it drops in from above the screen, stays a moment and falls away below, 1.5 s in
/// all, then goes. It runs by itself and takes no touches.
/// </summary>
public sealed class OutOfMove : Component
{
    public const float StartY = 800f;
    public const float EndY = -800f;
    public const float InDelay = 0.1f;
    public const float MoveTime = 0.4f;
    /// <summary>
    /// Counted from the start of the sequence, not from the banner's arrival.
    /// </summary>
    public const float OutAt = 1.1f;
    public const float Overshoot = 0.8f;

    protected override bool Updates => false;

    public static Node Build(Node parent)
    {
        var node = UiFactory.CreateNode(parent, "OutOfMove", new Vector2(620, 170));
        node.LocalPosition = new Vector3(0, StartY, 0);
        var ribbon = UiSkin.Image(node, "Ribbon", UiSkin.Ribbon, new Vector2(620, 150), new Color(0.86f, 0.25f, 0.25f));
        ribbon.RaycastTarget = false;
        var text = UiFactory.CreateLabel(ribbon.Node, "Text", "Out of moves!", 52, new Vector2(460, 80), Color.White, position: new Vector2(20, 12));
        UiSkin.Outline(text, Color.White, new Color(0.45f, 0.08f, 0.08f), 3f);
        text.RaycastTarget = false;
        var glass = UiSkin.Image(node, "Hourglass", ReviveArt.Hourglass, new Vector2(120, 120), Color.White, new Vector2(-250, 20));
        glass.RaycastTarget = false;
        node.AddComponent<OutOfMove>();
        return node;
    }

    protected override void Start()
    {
        var seq = Host.Tweens.Sequence(Node);
        seq.AppendInterval(InDelay);
        seq.Append(Node.MoveLocalYTo(0f, MoveTime).SetEase(Ease.OutBack, Overshoot));
        // The rest at the centre is what remains before OutAt: 1.1 - 0.1 - 0.4 = 0.6 s.
        seq.AppendInterval(OutAt - InDelay - MoveTime);
        // InBack first pulls the banner slightly upward before it drops.
        seq.Append(Node.MoveLocalYTo(EndY, MoveTime).SetEase(Ease.InBack, Overshoot));
        // Queued last, so the node lives until the exit move has ended.
        seq.AppendCallback(() => Node.Destroy());
    }
}
