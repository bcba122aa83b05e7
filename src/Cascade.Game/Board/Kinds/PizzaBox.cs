using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Tweens;

namespace Cascade.Game.Board;

/// <summary>The pizza box (kind 11): four hits; each shakes it (one shake at a time) and shows one slice less.</summary>
public sealed class PizzaBox : AnimatedElement
{
    public const string Asset = "PizzaBox";
    public const string AnimationPrefix = "pizza";
    public const float ShakeTime = 0.6f;

    /// <summary>A shake is running.</summary>
    public bool m_shaking;

    public static readonly KindLook Look = new(Asset, new Vector2(80, 80),
        new[] { KindPictures.Pizza(4), KindPictures.Pizza(3), KindPictures.Pizza(2), KindPictures.Pizza(1) },
        new SkeletonClipSet()
            .Add(AnimationPrefix + "1", 0.3f, ClipPoses.Hold(0))
            .Add(AnimationPrefix + "2", 0.3f, ClipPoses.Pop(0, 1, 0.1f))
            .Add(AnimationPrefix + "3", 0.3f, ClipPoses.Pop(1, 2, 0.1f))
            .Add(AnimationPrefix + "4", 0.3f, ClipPoses.Pop(2, 3, 0.1f)));

    public static PizzaBox Build(Node parent) => Build(parent, new PizzaBox(), Look);

    private Action? _resetShake;

    public void InitPizza(int x, int y)
    {
        SetCellTo(x, y);
        m_kind = ElementKinds.PizzaKind;
        m_level = 4;
    }

    /// <summary>After a hit: a shake unless one is running, then the look of the hits left (levels 3, 2, 1: pizza2 to pizza4).</summary>
    public void DoPizza()
    {
        if (!m_shaking)
        {
            m_shaking = true;
            int a = Host.Random.Next(7, 12);
            AnimationObject.PunchRotation(-a, ShakeTime, 5, 1f).SetEase(Ease.InSine).OnComplete(_resetShake ??= ResetShake);
        }
        Play(AnimationName(m_level));
    }

    public static string AnimationName(int level) => AnimationPrefix + (5 - level).ToString(CultureInfo.InvariantCulture);

    private void ResetShake() => m_shaking = false;
}
