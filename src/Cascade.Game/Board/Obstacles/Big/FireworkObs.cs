using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Tweens;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A box of eight fireworks over 2 by 2 cells, two of each colour 1 to 4. A match of a colour still in the box
/// sets off one of its rockets; a blast sets off one of the colour listed last. When the last one is gone the
/// level flow fires the box over the whole board.
/// </summary>
public sealed class FireworkObs : BigObstacle
{
    public const string Asset = "FireworkObs";
    public const string BoxPicture = "element/firework_box";
    public const string RocketPrefix = "element/firework_can_";
    public const string EffectPrefix = "Firework_";
    public const int StartLevel = 8;
    public const int Colours = 4;

    private static readonly SkeletonClipSet Clips = new SkeletonClipSet().Add("idle", 1.6f, ClipPoses.Breathe(0, 0.015f));

    public Node m_root = null!;
    /// <summary>The colours still in the box, one entry per rocket.</summary>
    public readonly List<int> m_colorList = new(8);
    /// <summary>The rockets; rockets 2c−2 and 2c−1 are of colour c.</summary>
    public Node[] m_cansObjects = new Node[8];
    public int m_clearType;
    /// <summary>The box itself; the rockets stand in it.</summary>
    public SkeletonAnimator m_bgSpine = null!;
    public bool[] m_canUsed = new bool[8];

    public static FireworkObs Create(Node parent)
    {
        var node = ObstacleParts.Holder(parent, Asset);
        var o = new FireworkObs();
        o.m_root = ObstacleParts.Holder(node, "root", ObstacleParts.BlockCentre2, new Vector2(160));
        var box = ObstacleParts.Skeleton(o.m_root, "box", Clips, new Vector2(160), BoxPicture);
        o.m_bgSpine = box;
        // Four colours side by side, the two rockets of a colour one behind the other.
        for (int i = 0; i < 8; i++)
        {
            int colour = i / 2 + 1;
            float x = -51 + (colour - 1) * 34;
            float y = i % 2 == 0 ? 36 : 20;
            o.m_cansObjects[i] = ObstacleParts.Picture(box.Node, "rocket" + i, RocketPrefix + ObstacleLook.N(colour), new Vector2(30, 62), new Vector2(x, y)).Node;
        }
        node.AddComponent(o);
        box.SetAnimation(0, "idle", true);
        return o;
    }

    public void Init(int x, int y)
    {
        Anchor(x, y, 4, StartLevel);
        for (int c = 1; c <= Colours; c++)
        {
            m_colorList.Add(c);
            m_colorList.Add(c);
        }
        Array.Clear(m_canUsed);
    }

    public override bool MatchObs(int colour)
    {
        if (!m_colorList.Contains(colour)) return false;
        m_clearType = colour;
        return true;
    }

    public override void SetLevel()
    {
        if (m_level < 0 || m_colorList.Count == 0) return;
        int c = m_clearType == 0 ? m_colorList[^1] : m_clearType;
        if (!m_colorList.Remove(c)) return;
        var box = m_bgSpine.Node;
        float r = -5f + Host.Random.NextSingle() * 10f;
        box.PunchPosition(new Vector3(r, r, 0f), PunchSeconds, 5, 1f);
        int first = 2 * c - 2;
        int gone = m_canUsed[first] ? first + 1 : first;
        m_canUsed[gone] = true;
        m_cansObjects[gone].SetActive(false);
        ObstacleParts.Effect(EffectPrefix + ObstacleLook.N(c), box, m_cansObjects[first].LocalPosition);
        m_clearType = 0;
    }
}
