using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;

namespace Cascade.Game.Board;

/// <summary>
/// A piece standing in one cell of the board: its cell, kind, colour, hits left, special type and the per-move
/// flags the match engine reads and writes. It turns a touch into a swap request or a tap on a special
/// (Element.Touch.cs), plays its own fall along a path of cell steps (Element.Fall.cs), glows while touched and
/// sets its own picture for each kind and state. Creating, moving in the grid and destroying pieces is the
/// controller's.
/// </summary>
public partial class Element : Component
{
    public const float CellSize = BoardGeometry.CellSize;

    /// <summary>x of the cell.</summary>
    public int m_row;
    /// <summary>y of the cell.</summary>
    public int m_col;
    /// <summary>Colour 1 to 5 of a plain piece; the sub-type of other kinds; -1 on a special.</summary>
    public int m_type;
    /// <summary>Hits left (non-plain kinds).</summary>
    public int m_level;
    public Node m_bodyObj = null!;
    /// <summary>An <see cref="ElementKind"/> value, -1 on a special, 11 on the pizza box.</summary>
    public int m_kind;
    public Image m_texture = null!;
    /// <summary>The whole piece's transparency.</summary>
    public OpacityGroup m_group = null!;

    public bool m_removing;
    public bool m_matching;
    public bool m_coloring;
    public bool m_jumping;
    public bool m_swaping;
    public SpecialType m_specialType;
    public SpecialType m_buildType;
    public Vector2 m_combineVec;
    public bool m_combining;
    public bool m_falling;
    /// <summary>The path of the next fall, in cells: (0, 0) a wait, (0, -n) a drop, (±1, -1) a slide.</summary>
    public readonly List<Vector2> arrayOfPoint = new(8);
    public Sequence? m_bounceSeq;
    public Sequence? m_moveSeq;

    /// <summary>Closed: a piece that opens and closes ignores hits meanwhile.</summary>
    public bool m_closing { get; set; }
    /// <summary>Per-kind flag (the lantern's hit since the last turn end).</summary>
    public bool m_can { get; set; }

    public bool IsSpecial => m_specialType != SpecialType.No_Clear;
    public bool IsPlain => m_kind == (int)ElementKind.nomal;

    // ---------------- the template ----------------

    /// <summary>
    /// Makes a plain piece under <paramref name="parent"/>: a node with this component and a transparency group,
    /// a body, and the picture inside the body (the pointer's target). Subclass kinds pass their own component.
    /// </summary>
    public static Element Create(Node parent) => Create(parent, new Element());

    public static T Create<T>(Node parent, T piece) where T : Element
    {
        var node = parent.CreateChild("Element");
        node.Size = new Vector2(CellSize, CellSize);
        var group = node.AddComponent<OpacityGroup>();
        var body = node.CreateChild("body");
        body.Size = node.Size;
        var picture = body.CreateChild("texture");
        picture.Size = node.Size;
        var image = picture.AddComponent<Image>();
        image.PreserveAspect = true;
        piece.m_group = group;
        piece.m_bodyObj = body;
        piece.m_texture = image;
        node.AddComponent(piece);
        return piece;
    }

    private void SetCell(int x, int y)
    {
        m_row = x;
        m_col = y;
    }

    private void SetPicture(string name, float size, float yOffset = 0f)
    {
        m_texture.Picture = Host.Pictures.Get(name);
        m_texture.Node.Size = new Vector2(size, size);
        m_texture.Node.LocalPosition = new Vector3(0, yOffset, 0);
        if (_light != null) _light.Picture = m_texture.Picture;
    }

    // ---------------- set-up family ----------------

    /// <summary>A plain piece of a colour (6: the claw item).</summary>
    public void InitType(int x, int y, int type)
    {
        SetCell(x, y);
        if (type == 6) { InitEgg(x, y); return; }
        m_type = type;
        SetPicture(PieceLook.Plain(type), CellSize);
    }

    /// <summary>As <see cref="InitType"/>, with 7 also making a coin (the refill's draw).</summary>
    public void InitRandom(int x, int y, int type)
    {
        if (type == 7) { InitCoin(x, y); return; }
        InitType(x, y, type);
    }

    /// <summary>Changes the colour in place.</summary>
    public void ChangeType(int type)
    {
        m_type = type;
        SetPicture(PieceLook.Plain(type), CellSize);
    }

    public void InitSpecial(int x, int y, SpecialType special)
    {
        SetCell(x, y);
        SetSpecial(special);
    }

    /// <summary>Makes this piece a special in place; a TNT gets a fuse each time.</summary>
    public void SetSpecial(SpecialType special)
    {
        m_kind = ElementKinds.Special;
        m_type = -1;
        m_specialType = special;
        SetPicture(PieceLook.Special(special), CellSize);
        if (special == SpecialType.Area_Clear) AddFuse();
    }

    public const string FuseEffect = "FirePoint";
    public static readonly Vector3 FuseOffset = new(-12.4f, 11.4f, 0f);

    /// <summary>Fuses added so far (a TNT made twice carries two).</summary>
    public int FuseCount { get; private set; }

    private void AddFuse()
    {
        FuseCount++;
        var effects = Host.Bundles.Load("effect");
        var build = effects?.Get(FuseEffect);
        if (build == null) return;
        build(m_texture.Node).LocalPosition = FuseOffset;
    }

    /// <summary>The claw item.</summary>
    public void InitEgg(int x, int y)
    {
        SetCell(x, y);
        m_kind = (int)ElementKind.egg;
        m_type = 10;
        m_level = 1;
        SetPicture(PieceLook.Claw, 84);
    }

    public void InitCoin(int x, int y)
    {
        SetCell(x, y);
        m_kind = (int)ElementKind.egg;
        m_type = 17;
        m_level = 1;
        SetPicture(PieceLook.Coin, 89);
    }

    public void InitVase(int x, int y, int level)
    {
        SetCell(x, y);
        m_kind = (int)ElementKind.vase;
        m_type = 1;
        m_level = level;
        SetPicture(PieceLook.WithLevel(PieceLook.Vase, level), CellSize, -3f);
    }

    public void InitCarrot(int x, int y, int level)
    {
        SetCell(x, y);
        m_kind = (int)ElementKind.vase;
        m_type = 2;
        m_level = level;
        SetPicture(PieceLook.WithLevel(PieceLook.Carrot, level), 78);
    }

    /// <summary>The bear: one hit.</summary>
    public void InitPig(int x, int y)
    {
        SetCell(x, y);
        m_kind = (int)ElementKind.pig;
        m_level = 1;
        SetPicture(PieceLook.Bear, 82);
    }

    public void InitRock(int x, int y)
    {
        SetCell(x, y);
        m_kind = (int)ElementKind.rock;
        m_level = 2;
        SetPicture(PieceLook.Rock, CellSize);
    }

    /// <summary>The picture-only chick that flies out of a nest before it becomes a chick piece.</summary>
    public void InitBird22(int x, int y)
    {
        SetCell(x, y);
        m_kind = (int)ElementKind.bird;
        SetPicture(PieceLook.FlyingChick, CellSize);
    }

    // ---------------- hit reactions (after the clearing pass lowered m_level) ----------------

    public void DoVase()
    {
        SetPicture(PieceLook.WithLevel(PieceLook.Vase, m_level), CellSize, -3f);
        PunchPicture();
    }

    public void DoCarrot()
    {
        SetPicture(PieceLook.WithLevel(PieceLook.Carrot, m_level), 78);
        PunchPicture();
    }

    public void DoRock()
    {
        SetPicture(PieceLook.RockCracked, CellSize);
        PunchPicture();
    }

    private void PunchPicture()
    {
        int a = Host.Random.Next(10, 18);
        m_texture.Node.PunchRotation(-a, 0.6f, 5, 1f).SetEase(Ease.InSine);
    }

    // ---------------- other operations ----------------

    /// <summary>The first merge target wins; later calls are ignored.</summary>
    public void SetCombine(int x, int y)
    {
        if (m_combining) return;
        m_combining = true;
        m_combineVec = new Vector2(x, y);
    }

    public void SetBuildSpecial(SpecialType special) => m_buildType = special;

    public Image GetTexture() => m_texture;

    protected override bool Updates => false;

    protected override void OnDestroy()
    {
        StopMove();
        if (m_bounceSeq != null && m_bounceSeq.IsActive) m_bounceSeq.Kill();
    }
}
