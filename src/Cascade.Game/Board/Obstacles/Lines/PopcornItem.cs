using System.Numerics;
using Cascade.Engine;

namespace Cascade.Game.Board.Obstacles;

/// <summary>One piece of popcorn from a burst bag, on one cell; a single hit collects it.</summary>
public sealed class PopcornItem : Obstacle
{
    public const string Asset = "PopcornItem";
    public const string Picture = "element/popcorn";

    public static PopcornItem Create(Node parent)
    {
        var node = ObstacleParts.Holder(parent, Asset, size: new Vector2(ObstacleParts.Cell));
        ObstacleParts.Picture(node, "texture", Picture, new Vector2(72));
        var o = new PopcornItem();
        node.AddComponent(o);
        return o;
    }

    public void Init(int x, int y, int type)
    {
        m_kind = 11;
        m_type = type;
        m_level = 1;
        m_row = x;
        m_col = y;
    }
}
