using System.Numerics;
using Cascade.Engine.Tweens;

namespace Cascade.Game.Board;

// The ring box and flower pot as plain pictures, without animation (the level loader uses the animated kinds).
public partial class Element
{
    public void InitPearl(int x, int y)
    {
        SetCell(x, y);
        m_kind = (int)ElementKind.pearl;
        m_level = 3;
        SetPicture(KindPictures.RingBox(3), 78);
    }

    /// <summary>The picture of the hits left.</summary>
    public void DoPearl() => SetPicture(KindPictures.RingBox(m_level), 78);

    public void InitFlower(int x, int y)
    {
        SetCell(x, y);
        m_kind = (int)ElementKind.flower;
        m_level = 2;
        SetPicture(KindPictures.FlowerPot(1), CellSize);
    }

    /// <summary>Swells, blooms at the peak, and settles back.</summary>
    public void DoFlower()
    {
        var picture = m_texture.Node;
        picture.ScaleTo(new Vector3(1.2f, 1.2f, 1f), 0.1f).OnComplete(SetFlowerPotSprite);
        picture.ScaleTo(Vector3.One, 0.1f).SetDelay(0.1f);
    }

    public void SetFlowerPotSprite() => SetPicture(KindPictures.FlowerPot(2), CellSize);
}
