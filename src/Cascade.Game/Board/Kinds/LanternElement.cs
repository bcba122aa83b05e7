using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;

namespace Cascade.Game.Board;

/// <summary>
/// The lantern (kind Lantern): two hits. The first lights it (yellow); unless the second comes before the end of
/// the following turn, the turn end puts it back to two hits and unlit (blue).
/// </summary>
public sealed class LanternElement : AnimatedElement
{
    public const string Asset = "Lantern";
    public const string Unlit = "idle_blue", Lit = "idle_yellow";

    public static readonly KindLook Look = new(Asset, new Vector2(80, 80),
        new[] { KindPictures.LanternUnlit, KindPictures.LanternLit },
        new SkeletonClipSet()
            .Add(Unlit, 1.6f, ClipPoses.Sway(0, 4f))
            .Add(Lit, 1.6f, ClipPoses.Glow(1, 4f)));

    public static LanternElement Build(Node parent) => Build(parent, new LanternElement(), Look);

    /// <summary>Always two hits: the level argument is not used.</summary>
    public void InitLatern(int x, int y, int level)
    {
        SetCellTo(x, y);
        m_kind = (int)ElementKind.Lantern;
        m_level = 2;
        m_can = false;
        Play(Unlit);
    }

    /// <summary>Lit by a hit.</summary>
    public void DoLatern() => Play(Lit);

    /// <summary>Back to unlit at a turn end.</summary>
    public void ResetLatern() => Play(Unlit);
}
