using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;

namespace Cascade.Game.Board;

/// <summary>
/// A roof tile hiding one cell. Four quarter pictures (0 bottom left, 1 bottom right, 2 top left, 3 top right)
/// show eaves and edges where the neighbouring cells have no roof, so neighbouring tiles read as one roof; a
/// shadow falls on the cell below when it is not roofed too. Redrawn when a neighbouring tile goes.
/// </summary>
public sealed class RoofItem : Component
{
    public const string Asset = "RoofItem";
    /// <summary>How far the top quarters sit lower when they show an eave.</summary>
    public const float EaveDrop = 0.7f;
    public const float Quarter = BoardGeometry.CellSize / 2;

    public bool m_upRoof, m_downRoof, m_rightRoof, m_leftRoof;
    public readonly Image[] m_roofImages = new Image[4];
    /// <summary>Right-hand pictures: 0 the eave, 1 the edge.</summary>
    public Picture?[] righSprites = Array.Empty<Picture?>();
    /// <summary>Left-hand pictures: 0 the eave, 1 the edge.</summary>
    public Picture?[] leftSprites = Array.Empty<Picture?>();
    /// <summary>0: the eave that joins two neighbouring tiles.</summary>
    public Picture?[] midSprites = Array.Empty<Picture?>();
    /// <summary>The inside of the roof, where a quarter has a roofed neighbour.</summary>
    public Picture? plainSprite;
    public Node m_shadowObj1 = null!, m_shadowObj2 = null!, m_shadowObj3 = null!;

    // Where each quarter sits on the template; eaves are placed from here, so a redraw never drifts.
    private static readonly Vector3[] RestPositions =
    {
        new(-Quarter / 2, -Quarter / 2, 0), new(Quarter / 2, -Quarter / 2, 0),
        new(-Quarter / 2, Quarter / 2, 0), new(Quarter / 2, Quarter / 2, 0),
    };

    protected override bool Updates => false;

    public static RoofItem Build(Node parent)
    {
        var host = parent.Host;
        var node = parent.CreateChild("RoofItem");
        node.Size = new Vector2(BoardGeometry.CellSize, BoardGeometry.CellSize);
        var roof = node.AddComponent<RoofItem>();
        roof.m_shadowObj1 = Shadow(node, "shadow1", OverlayPictures.RoofShadowBelow, new Vector2(80, 14), new Vector3(0, -44, 0));
        roof.m_shadowObj2 = Shadow(node, "shadow2", OverlayPictures.RoofShadowLeft, new Vector2(10, 80), new Vector3(-44, -4, 0));
        roof.m_shadowObj3 = Shadow(node, "shadow3", OverlayPictures.RoofShadowRight, new Vector2(10, 80), new Vector3(44, -4, 0));
        var plain = host.Pictures.Get(OverlayPictures.RoofPlain);
        for (int i = 0; i < 4; i++)
        {
            var image = UiFactory.CreateImage(node, "roof" + i, new Vector2(Quarter, Quarter), Color.White, plain);
            image.Picture = plain;
            // Eaves reach over the neighbours' cells; the roof never takes the pointer from a piece.
            image.RaycastTarget = false;
            image.Node.LocalPosition = RestPositions[i];
            roof.m_roofImages[i] = image;
        }
        roof.plainSprite = plain;
        roof.leftSprites = new[] { host.Pictures.Get(OverlayPictures.RoofLeftEave), host.Pictures.Get(OverlayPictures.RoofLeftEdge) };
        roof.righSprites = new[] { host.Pictures.Get(OverlayPictures.RoofRightEave), host.Pictures.Get(OverlayPictures.RoofRightEdge) };
        roof.midSprites = new[] { host.Pictures.Get(OverlayPictures.RoofMidEave) };
        return roof;
    }

    private static Node Shadow(Node parent, string name, string picture, Vector2 size, Vector3 at)
    {
        var image = UiFactory.CreateImage(parent, name, picture, size);
        image.RaycastTarget = false;
        image.Node.LocalPosition = at;
        image.Node.SetActive(false);
        return image.Node;
    }

    /// <summary>Stores which neighbours have a roof tile and redraws.</summary>
    public void Init(bool up, bool down, bool right, bool left)
    {
        m_upRoof = up;
        m_downRoof = down;
        m_rightRoof = right;
        m_leftRoof = left;
        Refresh();
    }

    /// <summary>Chooses each quarter's picture from the neighbours. Running it again gives the same tile.</summary>
    public void Refresh()
    {
        if (m_upRoof)
        {
            Show(2, m_leftRoof ? plainSprite : At(leftSprites, 1), false);
            Show(3, m_rightRoof ? plainSprite : At(righSprites, 1), false);
        }
        else
        {
            Show(2, m_leftRoof ? At(midSprites, 0) : At(leftSprites, 0), !m_leftRoof);
            Show(3, m_rightRoof ? At(midSprites, 0) : At(righSprites, 0), !m_rightRoof);
        }
        if (!m_downRoof)
        {
            m_shadowObj1.SetActive(true);
            m_shadowObj2.SetActive(false);
            m_shadowObj3.SetActive(false);
        }
        Show(0, m_leftRoof ? plainSprite : At(leftSprites, 1), false);
        Show(1, m_rightRoof ? plainSprite : At(righSprites, 1), false);
    }

    private void Show(int index, Picture? picture, bool eave)
    {
        var image = m_roofImages[index];
        image.Picture = picture;
        image.SetNativeSize();
        image.Node.LocalPosition = eave ? RestPositions[index] - new Vector3(0, EaveDrop, 0) : RestPositions[index];
    }

    private static Picture? At(Picture?[] pictures, int i) => i < pictures.Length ? pictures[i] : null;
}
