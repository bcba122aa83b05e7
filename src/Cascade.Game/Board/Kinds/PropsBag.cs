using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;

namespace Cascade.Game.Board;

/// <summary>
/// The bag (kind bag): three hits; it opens a step at each of the first two and at the third leaves a special
/// piece in its cell, chosen from its release code (<see cref="BagRelease"/>).
/// </summary>
public sealed class PropsBag : AnimatedElement
{
    public const string Asset = "PropsBag";
    public const string Open1 = "open1", Open2 = "open2";

    public static readonly KindLook Look = new(Asset, new Vector2(80, 80),
        new[] { KindPictures.Bag(3), KindPictures.Bag(2), KindPictures.Bag(1) },
        new SkeletonClipSet()
            .Add(Open1, 0.4f, ClipPoses.Pop(0, 1, 0.12f))
            .Add(Open2, 0.4f, ClipPoses.Pop(1, 2, 0.12f)));

    public static PropsBag Build(Node parent) => Build(parent, new PropsBag(), Look);

    /// <summary><paramref name="release"/> is the release code (0 any special).</summary>
    public void InitBag(int x, int y, int release)
    {
        SetCellTo(x, y);
        m_kind = (int)ElementKind.bag;
        m_type = release;
        m_level = 3;
    }

    /// <summary>After a hit: opens further at levels 2 and 1; other levels do nothing.</summary>
    public void DoBag()
    {
        if (m_level == 2) Play(Open1);
        else if (m_level == 1) Play(Open2);
    }

    /// <summary>The special that takes the bag's cell when it goes: one its code lists, or any when it lists none.</summary>
    public SpecialType ReleaseSpecial() => BagRelease.Pick(m_type, Host.Random);
}
