using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.LevelFlow.Boosters;

/// <summary>
/// The animation a fired in-level booster plays on the board, a named clip of its animator: "Hammer" swings down on its cell,
/// "Box" sends the glove punching along a row, "Fire" shoots the cannon up a column and "Dice" throws the die
/// onto the board's middle. The level places the object where its booster wants it (the hammer on the cell,
/// the glove 180 left of the board's middle and 215 below the row, the cannon 270 left of the column and 150
/// above its bottom cell, the die at (-220, -100)); every picture here sits relative to that point so it lands
/// where the booster hits. The effect children ("Effect1", "Effect2") are shown by the level, as each booster needs.
/// </summary>
public sealed class ToolSpine : Component
{
    public const string Template = "game_prefabs/toolSpine";
    public const string HammerAnimation = "Hammer";
    public const string GloveAnimation = "Box";
    public const string CannonAnimation = "Fire";
    public const string DiceAnimation = "Dice";

    /// <summary>Where the glove's row and the cannon's column run, from the object's own point.</summary>
    public static readonly Vector2 GloveRow = new(0, 215);
    public static readonly Vector2 CannonMouth = new(270, -150);
    public static readonly Vector2 DiceCentre = new(220, 100);

    public Node? m_hammer, m_glove, m_swoosh, m_cannon, m_ball, m_dice;
    public Node? m_effect1, m_effect2;

    /// <summary>The animation last started, or null.</summary>
    public string? Playing { get; private set; }

    /// <summary>Seconds each animation runs, the clip lengths of the animator.</summary>
    public static readonly (string Name, float Length)[] Clips =
    {
        (HammerAnimation, 1.4f), (GloveAnimation, 0.6f), (CannonAnimation, 1.1f), (DiceAnimation, 0.9f),
    };

    public SkeletonAnimator Animator { get; private set; } = null!;

    protected override bool Updates => false;

    protected override void Awake()
    {
        Animator = GetComponent<SkeletonAnimator>() ?? AddComponent<SkeletonAnimator>();
        for (int i = 0; i < Clips.Length; i++) Animator.AddClip(Clips[i].Name, Clips[i].Length);
        Animator.ClipStarted += Play;
    }

    /// <summary>Starts the named clip once.</summary>
    public void SetAnimation(string animation) => Animator.SetAnimation(0, animation, false);

    /// <summary>Makes the template's object: every picture hidden until its animation plays.</summary>
    public static Node Build(Node parent)
    {
        var root = parent.CreateChild("toolSpine");
        var spine = root.AddComponent<ToolSpine>();
        spine.m_hammer = Picture(root, "Hammer", BoosterArt.Hammer, 150);
        spine.m_swoosh = Picture(root, "Swoosh", BoosterBarArt.Swoosh, 150);
        spine.m_glove = Picture(root, "Glove", BoosterArt.Glove, 130);
        spine.m_ball = Picture(root, "Ball", BoosterBarArt.Cannonball, 46);
        spine.m_cannon = Picture(root, "Cannon", BoosterArt.Cannon, 140);
        spine.m_dice = Picture(root, "Dice", BoosterArt.Dice, 160);
        spine.m_effect1 = Picture(root, "Effect1", BoosterBarArt.Impact, 150);
        spine.m_effect2 = Picture(root, "Effect2", BoosterBarArt.Light, 260);
        return root;
    }

    private static Node Picture(Node root, string name, string picture, float size)
    {
        var image = UiSkin.Image(root, name, picture, new Vector2(size, size), Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Node.SetActive(false);
        return image.Node;
    }

    // A clip has started: its pictures move. A name without pictures shows nothing and is logged.
    private void Play(string animation)
    {
        Playing = animation;
        switch (animation)
        {
            case HammerAnimation: PlayHammer(); break;
            case GloveAnimation: PlayGlove(); break;
            case CannonAnimation: PlayCannon(); break;
            case DiceAnimation: PlayDice(); break;
            default:
                Host.Log.Warning($"The booster animation \"{animation}\" does not exist; nothing is shown.");
                break;
        }
    }

    /// <summary>Shows one of the extra effect children (1 or 2) for the animation that plays.</summary>
    public void ShowEffect(int which)
    {
        var node = which == 1 ? m_effect1 : which == 2 ? m_effect2 : null;
        if (node == null) return;
        node.SetActive(true);
        node.LocalScale = Vector3.Zero;
        var (at, delay) = Playing switch
        {
            CannonAnimation => (new Vector3(CannonMouth.X, CannonMouth.Y - 40, 0), 0.7f),
            DiceAnimation => (new Vector3(DiceCentre.X, DiceCentre.Y, 0), which == 1 ? 0.35f : 0.4f),
            _ => (Vector3.Zero, 0.65f),
        };
        node.LocalPosition = at;
        Burst(node, delay, which == 2 ? 1.3f : 1f);
    }

    // Wind up, then slam down on the cell; the impact star flashes as the head lands.
    private void PlayHammer()
    {
        var hammer = Show(m_hammer, new Vector3(-40, -26, 0), 40f);
        var seq = Host.Tweens.Sequence(hammer);
        seq.Append(hammer.RotateTo(62f, 0.4f).SetEase(Ease.OutQuad));
        seq.Append(hammer.RotateTo(-18f, 0.22f).SetEase(Ease.InCubic));
        seq.Append(hammer.PunchScale(new Vector3(0.12f), 0.3f, 6));
        seq.Append(hammer.GetComponent<Image>()!.FadeTo(0f, 0.3f));
        ShowEffect(1);
    }

    // The glove comes in from the left and punches through the row, trailing its swoosh.
    private void PlayGlove()
    {
        var from = new Vector3(GloveRow.X - 260, GloveRow.Y, 0);
        var to = new Vector3(GloveRow.X + 620, GloveRow.Y, 0);
        var glove = Show(m_glove, from, -90f);
        var swoosh = Show(m_swoosh, from - new Vector3(110, 0, 0), 0f);
        glove.MoveLocalTo(to, 0.5f).SetEase(Ease.InQuad);
        swoosh.MoveLocalTo(to - new Vector3(110, 0, 0), 0.5f).SetEase(Ease.InQuad);
        glove.GetComponent<Image>()!.FadeTo(0f, 0.12f).SetDelay(0.42f);
        swoosh.GetComponent<Image>()!.FadeTo(0f, 0.2f).SetDelay(0.3f);
    }

    // The cannon rises under the column, recoils as it fires and the ball flies up the column.
    private void PlayCannon()
    {
        var rest = new Vector3(CannonMouth.X, CannonMouth.Y - 80, 0);
        var cannon = Show(m_cannon, rest - new Vector3(0, 60, 0), 58f);
        var seq = Host.Tweens.Sequence(cannon);
        seq.Append(cannon.MoveLocalTo(rest, 0.3f).SetEase(Ease.OutBack));
        seq.AppendInterval(0.4f);
        seq.Append(cannon.MoveLocalTo(rest - new Vector3(0, 18, 0), 0.06f));
        seq.Append(cannon.MoveLocalTo(rest, 0.2f).SetEase(Ease.OutQuad));
        var ball = Show(m_ball, new Vector3(CannonMouth.X, CannonMouth.Y - 40, 0), 0f);
        ball.LocalScale = Vector3.Zero;
        var flight = Host.Tweens.Sequence(ball);
        flight.AppendInterval(0.7f);
        flight.Append(ball.ScaleTo(1f, 0.05f));
        flight.Append(ball.MoveLocalYTo(CannonMouth.Y + 1100, 0.35f).SetEase(Ease.InQuad));
    }

    // The die drops onto the board's middle, bounces once and spins while the pieces change places.
    private void PlayDice()
    {
        var land = new Vector3(DiceCentre.X, DiceCentre.Y, 0);
        var dice = Show(m_dice, land + new Vector3(0, 320, 0), 0f);
        var seq = Host.Tweens.Sequence(dice);
        seq.Append(dice.MoveLocalTo(land, 0.3f).SetEase(Ease.InQuad));
        seq.Join(dice.RotateTo(-360f, 0.3f));
        seq.Append(dice.JumpTo(land, 60f, 1, 0.3f, local: true));
        seq.Join(dice.RotateTo(-540f, 0.3f));
        seq.Append(dice.GetComponent<Image>()!.FadeTo(0f, 0.25f));
    }

    private static Node Show(Node? node, Vector3 at, float rotation)
    {
        node!.SetActive(true);
        node.LocalPosition = at;
        node.LocalRotation = rotation;
        return node;
    }

    private void Burst(Node node, float delay, float size)
    {
        var seq = Host.Tweens.Sequence(node);
        seq.AppendInterval(delay);
        seq.Append(node.ScaleTo(size * 1.2f, 0.12f).SetEase(Ease.OutQuad));
        seq.Append(node.ScaleTo(size, 0.1f));
        var image = node.GetComponent<Image>();
        if (image != null) seq.Append(image.FadeTo(0f, 0.25f));
    }
}
