using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;

namespace Cascade.Game.Board;

/// <summary>One corner tile of a ground layer: its code picks the picture and how it is mirrored or turned.</summary>
public sealed class Ground : Component
{
    /// <summary>The tile's code (<see cref="GroundCodes"/>).</summary>
    public int type;
    /// <summary>The layer's pictures 0 to 8.</summary>
    public Picture?[] groundSps = Array.Empty<Picture?>();
    public Image m_image = null!;

    protected override bool Updates => false;

    public static Ground Build(Node parent, Picture?[] pictures, float size)
    {
        var node = parent.CreateChild("Ground");
        node.Size = new Vector2(size, size);
        var image = node.AddComponent<Image>();
        image.RaycastTarget = false;
        var tile = node.AddComponent<Ground>();
        tile.m_image = image;
        tile.groundSps = pictures;
        return tile;
    }

    /// <summary>Shows the picture of the code, then mirrors or turns it by the code's orientation. The layer runs it
    /// when it makes the tile and whenever it redraws it.</summary>
    public void Init()
    {
        Node.LocalRotation = 0;
        Node.LocalScale = Vector3.One;
        int picture = GroundCodes.Picture(type);
        m_image.Picture = picture < groundSps.Length ? groundSps[picture] : null;
        // With no picture an image fills its rect; an empty corner shows nothing.
        m_image.Enabled = m_image.Picture != null;
        var (rotation, sx, sy) = GroundCodes.Orientation(type);
        Node.LocalRotation = rotation;
        Node.LocalScale = new Vector3(sx, sy, 1);
    }
}
