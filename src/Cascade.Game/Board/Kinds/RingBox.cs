using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;

namespace Cascade.Game.Board;

/// <summary>The ring box (kind pearl): three hits; the lid opens a step at each of the first two.</summary>
public sealed class RingBox : AnimatedElement
{
    public const string Asset = "RingBox";
    public const string Open1 = "lev1_2", Open2 = "lev2_2";

    public static readonly KindLook Look = new(Asset, new Vector2(78, 78),
        new[] { KindPictures.RingBox(3), KindPictures.RingBox(2), KindPictures.RingBox(1) },
        new SkeletonClipSet()
            .Add(Open1, 0.45f, ClipPoses.Pop(0, 1, 0.12f))
            .Add(Open2, 0.45f, ClipPoses.Pop(1, 2, 0.12f)));

    public static RingBox Build(Node parent) => Build(parent, new RingBox(), Look);

    public void InitRingBox(int x, int y)
    {
        SetCellTo(x, y);
        m_kind = (int)ElementKind.pearl;
        m_level = 3;
    }

    /// <summary>After a hit: the lid opens further at levels 2 and 1; other levels do nothing.</summary>
    public void DoRingBox()
    {
        if (m_level == 2) Play(Open1);
        else if (m_level == 1) Play(Open2);
    }
}
