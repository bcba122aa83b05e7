using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A one-cell obstacle with a single picture: box, colour box, toaster, stone, cup or ice block. Each is a copy of
/// the level scene's one-cell template, set up once by one of the Init operations right after it is placed.
/// </summary>
public sealed class LittleObstacle : Obstacle
{
    public const float TemplateSize = 80f;
    public const float CupSize = 70f;
    public static readonly Vector3 CupOffset = new(-2f, -3f, 0f);
    public const float IceSize = 80f;
    public const float ToasterSize = 88f;

    /// <summary>The picture.</summary>
    public Image m_texture = null!;
    /// <summary>A hit punch is running; a further hit starts none.</summary>
    public bool m_shaking;

    private Action? _endShake;

    /// <summary>The one-cell template: a cell-sized node with the picture as its child.</summary>
    public static LittleObstacle Create(Node parent)
    {
        var node = parent.CreateChild("Obstacle");
        node.Size = new Vector2(TemplateSize);
        var picture = node.CreateChild("texture");
        picture.Size = new Vector2(TemplateSize);
        var image = picture.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var o = new LittleObstacle { m_texture = image };
        node.AddComponent(o);
        return o;
    }

    protected override void Awake()
    {
        m_matching = false;
        m_closing = false;
    }

    /// <summary>A box accepts every colour; a colour box only its own (a blast still reaches it through the routing).</summary>
    public override bool MatchObs(int colour) => m_type == 0 || m_type == colour;

    public void InitBox(int level)
    {
        m_kind = 0;
        m_type = 0;
        m_level = level;
        Show(ObstacleLook.Box(level));
    }

    public void InitColorBox(int colour, int level)
    {
        m_kind = 0;
        m_type = colour;
        m_level = level;
        Show(ObstacleLook.ColourBox(colour, level));
    }

    /// <summary>A cup of a cup-board group; the cell is known only through the grid.</summary>
    public void InitCup(int x, int y, int group)
    {
        m_kind = 5;
        m_type = group;
        m_level = 1;
        Show(ObstacleLook.Cup, CupSize, CupOffset);
    }

    /// <summary>An ice block of an ice-board group, at full strength.</summary>
    public void InitIcetorpedo(int x, int y, int group)
    {
        m_kind = 6;
        m_type = group;
        m_level = ObstacleLook.IceLevels;
        Show(ObstacleLook.Ice(ObstacleLook.IceLevels), IceSize);
    }

    public void InitToaster()
    {
        m_kind = 1;
        m_type = 1;
        m_level = 5;
        Show(ObstacleLook.Toaster, ToasterSize);
    }

    /// <summary>Sets up a stone, and shows a lowered level after a hit. The type is left as it is.</summary>
    public void InitStone(int level)
    {
        m_kind = 2;
        m_level = level;
        Show(ObstacleLook.Stone(level));
    }

    /// <summary>A box or colour box was hit and still stands: one punch at a time, and the picture of its level.</summary>
    public void DoBox()
    {
        if (!m_shaking)
        {
            m_shaking = true;
            _endShake ??= () => m_shaking = false;
            PunchRotation(m_texture.Node, 7, 11).OnKill(_endShake);
        }
        if (m_type != 0) InitColorBox(m_type, m_level);
        else Show(ObstacleLook.Box(m_level));
    }

    public void DoIcetorpedo() => Show(ObstacleLook.Ice(m_level));

    /// <summary>Shuts the toaster for good: a squash, the closed picture, and a little hop back to its place.</summary>
    public void CloseToaster()
    {
        m_closing = true;
        var picture = m_texture.Node;
        var seq = Host.Tweens.Sequence(picture);
        seq.Append(picture.ScaleTo(new Vector3(0.95f, 1.08f, 1f), 0.3f));
        seq.AppendCallback(() => m_texture.Picture = Host.Pictures.Get(ObstacleLook.ToasterClosed));
        seq.Append(picture.ScaleTo(new Vector3(1.05f, 0.95f, 1f), 0.2f));
        seq.Append(picture.ScaleTo(Vector3.One, 0.2f));
        picture.JumpTo(Vector3.Zero, 20f, 1, 0.5f, local: true).SetEase(Ease.OutSine);
    }

    // Size and offset stay as the template has them unless a kind says otherwise.
    private void Show(string picture, float? size = null, Vector3? offset = null)
    {
        m_texture.Picture = Host.Pictures.Get(picture);
        if (size.HasValue) m_texture.Node.Size = new Vector2(size.Value);
        if (offset.HasValue) m_texture.Node.LocalPosition = offset.Value;
    }

    /// <summary>Name of the picture shown (tests and the editor read it).</summary>
    public string? PictureName => m_texture.Picture?.Name;
}
