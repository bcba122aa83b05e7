using System.Numerics;
using Cascade.Engine;

namespace Cascade.Game.Board.Obstacles;

/// <summary>A bookcase over 2 by 2 cells with eleven books on its shelves; each hit takes one book away.</summary>
public sealed class BookCabinetObs : BigObstacle
{
    public const string Asset = "book_cabinet";
    public const string CabinetPicture = "element/book_cabinet";
    public const string BookPrefix = "element/book_";
    public const int BookCount = 11;
    public const int BookColours = 5;
    public const int StartLevel = 12;

    /// <summary>The books, in the order they go.</summary>
    public Node[] bookObj = new Node[BookCount];
    /// <summary>The cabinet with its books, punched on each hit.</summary>
    public Node m_root = null!;

    public static BookCabinetObs Create(Node parent)
    {
        var node = ObstacleParts.Holder(parent, Asset);
        var o = new BookCabinetObs();
        o.m_root = ObstacleParts.Holder(node, "root", ObstacleParts.BlockCentre2, new Vector2(160));
        ObstacleParts.Picture(o.m_root, "cabinet", CabinetPicture, new Vector2(160));
        // Three shelves of four, four and three books, the top shelf emptied first.
        for (int i = 0; i < BookCount; i++)
        {
            int shelf = i / 4, slot = i % 4;
            int onShelf = shelf < 2 ? 4 : 3;
            float x = (slot - (onShelf - 1) * 0.5f) * 27f;
            float y = 42f - shelf * 44f;
            o.bookObj[i] = ObstacleParts.Picture(o.m_root, "book" + i, BookPrefix + ObstacleLook.N(i % BookColours + 1),
                new Vector2(24, 38), new Vector2(x, y)).Node;
        }
        node.AddComponent(o);
        return o;
    }

    public void Init(int x, int y)
    {
        m_matching = false;
        Anchor(x, y, 0, StartLevel);
    }

    public override void SetLevel()
    {
        PunchRotation(m_root, 2, 4);
        int level = m_level;
        if (level >= 1 && level <= BookCount) bookObj[BookCount - level].SetActive(false);
    }

    public int BooksShown
    {
        get
        {
            int n = 0;
            for (int i = 0; i < BookCount; i++) if (bookObj[i].ActiveSelf) n++;
            return n;
        }
    }
}
