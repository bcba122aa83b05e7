using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A curtain drawn over a block of cells and locked with a padlock of one colour. The level flow flies pieces of
/// that colour to the lock; when enough have arrived it opens the curtain and frees the cells. Not an obstacle:
/// the pieces behind it stay in their cells, and the window is tracked by its key.
/// </summary>
public sealed class CurtainWindow : Component
{
    public const string Asset = "CurtainRoot";
    public const string FoldPicture = "element/curtain_fold";
    public const string RailPicture = "element/curtain_rail";
    public const string HemPicture = "element/curtain_hem";
    public const string LinkPicture = "element/curtain_link";
    public const string LockPrefix = "element/curtain_lock_";
    /// <summary>Colour words of the set-up text, by colour 0 to 4.</summary>
    public static readonly string[] ColourWords = { "RED", "YLW", "BLUE", "GREEN", "PINK" };
    public const float FoldHeight = 80f / 3f;
    public static readonly Vector2 LockPlace = new(0, -56);
    public const float LinkHeight = 22f;
    /// <summary>How far below the window's top edge the chains start, clear of the rail.</summary>
    public const float ChainTop = 14f;
    /// <summary>The chains hang this far either side of the middle, onto the ends of the lock's shackle.</summary>
    public const float ChainSpread = 11f;

    public Node m_lockObj = null!;
    /// <summary>The rail along the top.</summary>
    public Node m_headObj = null!;
    /// <summary>The hem along the bottom.</summary>
    public Node m_endObj = null!;
    public Node m_tielian0 = null!;
    public Node m_tielian1 = null!;
    /// <summary>The curtain, its folds laid out in rows.</summary>
    public Node m_leafPanel = null!;
    public Node m_leafItem = null!;
    public Label m_numText = null!;
    /// <summary>The colour as 0 red to 4 purple; pieces of colour m_targetType + 1 are sent to it.</summary>
    public int m_targetType;
    /// <summary>Pieces still to arrive.</summary>
    public int m_num;
    /// <summary>Pieces still to be sent (the level flow counts it down as it sends them).</summary>
    public int m_curNum;
    public Picture?[] m_lockSps = new Picture?[5];
    /// <summary>Opened by the level flow; it gets no more pieces.</summary>
    public bool m_closed;
    public bool m_wobbling;

    private Action? _endWobble;

    protected override bool Updates => false;

    public static CurtainWindow Create(Node parent)
    {
        var node = ObstacleParts.Holder(parent, Asset, size: new Vector2(84, 82));
        node.Pivot = new Vector2(0, 1);
        var w = new CurtainWindow();

        var panel = Column(ObstacleParts.Holder(node, "leaf", size: new Vector2(92, 80)), new Vector2(85, FoldHeight));
        w.m_leafPanel = panel;
        w.m_leafItem = ObstacleParts.Picture(panel, "fold", FoldPicture, new Vector2(85, FoldHeight)).Node;

        var hem = ObstacleParts.Picture(node, "hem", HemPicture, new Vector2(85, 14));
        hem.Type = ImageType.Sliced;
        hem.Node.Anchor = new Vector2(0.5f, 0f);
        w.m_endObj = hem.Node;

        w.m_tielian0 = Chain(node, -ChainSpread);
        w.m_tielian1 = Chain(node, ChainSpread);

        var rail = ObstacleParts.Picture(node, "rail", RailPicture, new Vector2(87, 22));
        rail.Type = ImageType.Sliced;
        Top(rail.Node);
        w.m_headObj = rail.Node;

        var lockImage = ObstacleParts.Picture(node, "lock", LockPrefix + "0", new Vector2(54, 62), LockPlace);
        Top(lockImage.Node);
        w.m_lockObj = lockImage.Node;
        var text = UiFactory.CreateLabel(lockImage.Node, "num", "0", 26, new Vector2(50, 30), Color.White, position: new Vector2(0, -12));
        text.OutlineWidth = 3;
        text.OutlineColor = Color.FromBytes(50, 30, 20);
        text.RaycastTarget = false;
        w.m_numText = text;
        for (int c = 0; c < 5; c++) w.m_lockSps[c] = node.Host.Pictures.Get(LockPrefix + ObstacleLook.N(c));

        node.AddComponent(w);
        return w;
    }

    private static Node Top(Node n)
    {
        n.Anchor = new Vector2(0.5f, 1f);
        return n;
    }

    // A part hung from the window's top edge whose children stack downwards in cells of one size.
    private static Node Column(Node n, Vector2 cell)
    {
        Top(n).Pivot = new Vector2(0.5f, 1f);
        var grid = n.AddComponent<GridLayout>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        grid.StartCorner = GridCorner.UpperLeft;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.CellSize = cell;
        return n;
    }

    // A chain hanging from under the rail down into the lock's shoulders: a column of links, the first one the
    // template's.
    private static Node Chain(Node parent, float x)
    {
        var chain = Column(ObstacleParts.Holder(parent, "chain", new Vector2(x, -ChainTop), new Vector2(14, 0)), new Vector2(14, LinkHeight));
        ObstacleParts.Picture(chain, "link", LinkPicture, new Vector2(14, LinkHeight));
        return chain;
    }

    /// <summary>The colour number of a colour word; any other word is red.</summary>
    public static int ColourOf(string word)
    {
        int i = Array.IndexOf(ColourWords, word);
        return i < 0 ? 0 : i;
    }

    /// <summary>
    /// Reads "COLOUR:count:width:height"; text not in four parts leaves the window as it is. The count is shown
    /// as written.
    /// </summary>
    public void Init(string text)
    {
        var parts = text.Split(':');
        if (parts.Length != 4) return;
        if (!Whole(parts[1], out int count) || !Whole(parts[2], out int w) || !Whole(parts[3], out int h))
        {
            Host.Log.Warning($"Curtain window \"{text}\": count, width and height must be whole numbers; left as it is.");
            return;
        }
        int colour = ColourOf(parts[0]);
        m_lockObj.GetComponent<Image>()!.Picture = m_lockSps[colour];
        m_numText.Text = parts[1];
        m_targetType = colour;
        m_num = m_curNum = count;

        Node.Size = new Vector2(80 * w + 4, 80 * h + 2);
        m_headObj.Size = new Vector2(80 * w + 7, m_headObj.Size.Y);
        m_endObj.Size = new Vector2(80 * w + 5, m_endObj.Size.Y);
        m_leafPanel.Size = new Vector2(80 * w + 12, 80 * h);
        m_leafPanel.GetComponent<GridLayout>()!.CellSize = new Vector2(80 * w + 5, FoldHeight);
        var fold = m_leafItem.GetComponent<Image>()!.Picture;
        // Three folds per cell of height, the template's one included.
        for (int i = 0; i < 3 * h - 1; i++) ObstacleParts.Picture(m_leafPanel, "fold", fold, m_leafItem.Size);
        if (h >= 3)
        {
            m_lockObj.LocalPosition = new Vector3(0, -25 * h - 42, 0);
            AddLinks(m_tielian0, h);
            AddLinks(m_tielian1, h);
        }
        m_leafPanel.GetComponent<GridLayout>()!.LayoutNow();
    }

    private static void AddLinks(Node chain, int n)
    {
        var link = chain.GetChild(0)!;
        var picture = link.GetComponent<Image>()!.Picture;
        for (int i = 0; i < n; i++) ObstacleParts.Picture(chain, "link", picture, link.Size);
        chain.GetComponent<GridLayout>()!.LayoutNow();
    }

    private static bool Whole(string s, out int n) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);

    /// <summary>One piece has reached the lock: the count drops and the lock wobbles.</summary>
    public void SetTarget()
    {
        m_num--;
        if (m_num < 0) return;
        m_numText.Text = ObstacleLook.N(m_num);
        if (m_wobbling) return;
        m_wobbling = true;
        var lockNode = m_lockObj;
        var seq = Host.Tweens.Sequence(lockNode);
        seq.Insert(0f, lockNode.RotateTo(3f, 0.1f));
        seq.Insert(0.1f, lockNode.RotateTo(-2f, 0.1f));
        seq.Insert(0.2f, lockNode.RotateTo(0f, 0.1f));
        _endWobble ??= () => m_wobbling = false;
        seq.OnKill(_endWobble);
    }

    /// <summary>Folds in the curtain now.</summary>
    public int FoldCount => m_leafPanel.ChildCount;
}
