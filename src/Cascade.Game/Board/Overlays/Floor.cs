using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Engine.Tweens;

namespace Cascade.Game.Board;

/// <summary>A floor tile under a piece: grass of some level, or the pink grass a flower pot spreads (one hit).</summary>
public sealed class Floor : Component
{
    public const int GrassType = 1, PinkGrassType = 2;

    public Image m_texture = null!;
    /// <summary>Not used by the floor; stays 0.</summary>
    public int m_kind { get; set; }
    /// <summary>1 grass, 2 pink grass.</summary>
    public int m_type { get; set; }
    /// <summary>Hits left.</summary>
    public int m_level { get; set; }
    /// <summary>A hit is pending in the current clearing pass.</summary>
    public bool m_matching;

    protected override bool Updates => false;

    /// <summary>The floor template: a cell-sized picture under <paramref name="parent"/>.</summary>
    public static Floor Build(Node parent)
    {
        var node = parent.CreateChild("Floor");
        node.Size = new Vector2(BoardGeometry.CellSize, BoardGeometry.CellSize);
        var picture = node.CreateChild("texture");
        picture.StretchToParent = true;
        var image = picture.AddComponent<Image>();
        image.RaycastTarget = false;
        var floor = node.AddComponent<Floor>();
        floor.m_texture = image;
        return floor;
    }

    /// <summary>Grass with <paramref name="level"/> hits left; called again after each hit it survives.</summary>
    public void InitGrass(int level)
    {
        m_type = GrassType;
        m_level = level;
        m_texture.Picture = Host.Pictures.Get(OverlayPictures.Grass(Math.Clamp(level, 1, OverlayPictures.GrassLevels)));
    }

    public void InitPinkGrass()
    {
        m_type = PinkGrassType;
        m_level = 1;
        m_texture.Picture = Host.Pictures.Get(OverlayPictures.PinkGrass);
    }

    /// <summary>Pops a tile that appears during play in: from 0 to 1.1 in 0.2 s, back to 1 in 0.2 s.</summary>
    public void ShowGrass()
    {
        var node = m_texture.Node;
        node.LocalScale = new Vector3(0, 0, 1);
        var seq = Host.Tweens.Sequence(node);
        seq.Append(node.ScaleTo(new Vector3(1.1f, 1.1f, 1f), 0.2f));
        seq.Append(node.ScaleTo(Vector3.One, 0.2f));
    }
}
