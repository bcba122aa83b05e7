using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;

namespace Cascade.Game.Board;

/// <summary>The flower pot (kind flower): two hits; the first makes it bloom, the second spreads pink grass around it.</summary>
public sealed class FlowerPot : AnimatedElement
{
    public const string Asset = "FlowerPot";
    public const string Grow = "Grow";

    public static readonly KindLook Look = new(Asset, new Vector2(80, 80),
        new[] { KindPictures.FlowerPot(1), KindPictures.FlowerPot(2) },
        new SkeletonClipSet().Add(Grow, 0.4f, ClipPoses.Pop(0, 1, 0.2f)));

    public static FlowerPot Build(Node parent) => Build(parent, new FlowerPot(), Look);

    public void InitFlowerPot(int x, int y)
    {
        SetCellTo(x, y);
        m_kind = (int)ElementKind.flower;
        m_level = 2;
    }

    public void DoFlowerPot() => Play(Grow);
}
