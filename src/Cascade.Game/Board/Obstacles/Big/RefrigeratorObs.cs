using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A refrigerator over 2 by 2 cells holding four drinks, each of one colour. A match of a colour still inside
/// takes out the first drink of that colour; a blast takes out the first one left.
/// </summary>
public sealed class RefrigeratorObs : BigObstacle
{
    public const string Asset = "refrigerator";
    public const string BodyPicture = "element/refrigerator";
    /// <summary>Bottles on the upper shelf, by colour 1 to 5.</summary>
    public const string BottlePrefix = "element/fridge_bottle_";
    /// <summary>Cans on the lower shelf, by colour 1 to 5.</summary>
    public const string CanPrefix = "element/fridge_can_";
    public const string CanEffectPrefix = "Medcine";
    public const int StartLevel = 4;

    public Node m_root = null!;
    /// <summary>Colour of each can in can order; −1 once that can is gone.</summary>
    public readonly List<int> m_colorList = new(4);
    public Node[] m_cansObjects = new Node[4];
    /// <summary>The colour of the match last accepted; 0 when a blast is to be applied.</summary>
    public int m_clearType;
    public Picture?[] m_cansSprite1 = new Picture?[5];
    public Picture?[] m_cansSprite2 = new Picture?[5];

    public static RefrigeratorObs Create(Node parent)
    {
        var node = ObstacleParts.Holder(parent, Asset);
        var o = new RefrigeratorObs();
        o.m_root = ObstacleParts.Holder(node, "root", ObstacleParts.BlockCentre2, new Vector2(160));
        ObstacleParts.Picture(o.m_root, "body", BodyPicture, new Vector2(160));
        Vector2[] at = { new(-26, 24), new(22, 24), new(-26, -34), new(22, -34) };
        for (int i = 0; i < 4; i++)
            o.m_cansObjects[i] = ObstacleParts.Picture(o.m_root, "can" + i, i < 2 ? BottlePrefix + "1" : CanPrefix + "1", new Vector2(40, 50), at[i]).Node;
        for (int c = 1; c <= 5; c++)
        {
            o.m_cansSprite1[c - 1] = node.Host.Pictures.Get(BottlePrefix + ObstacleLook.N(c));
            o.m_cansSprite2[c - 1] = node.Host.Pictures.Get(CanPrefix + ObstacleLook.N(c));
        }
        node.AddComponent(o);
        return o;
    }

    /// <summary>Sets up the fridge with its four can colours (the default when the code is empty or not four long).</summary>
    public void Init(int x, int y, string? code)
    {
        Anchor(x, y, 1, StartLevel);
        var digits = ColourCodes.FridgeCode(code, out string? problem);
        if (digits == null)
        {
            // The loader refuses such codes; a caller that did not gets the default rather than a broken fridge.
            Host.Log.Warning($"Refrigerator at ({x}, {y}): {problem}; showing {ColourCodes.Default}.");
            digits = ColourCodes.FridgeCode(ColourCodes.Default, out _)!;
        }
        for (int i = 0; i < 4; i++)
        {
            m_colorList.Add(digits[i]);
            var image = m_cansObjects[i].GetComponent<Engine.UI.Image>()!;
            image.Picture = (i < 2 ? m_cansSprite1 : m_cansSprite2)[digits[i] - 1];
        }
    }

    public override bool MatchObs(int colour)
    {
        if (!m_colorList.Contains(colour)) return false;
        m_clearType = colour;
        return true;
    }

    /// <summary>Takes out the first drink still standing that the last hit asked for.</summary>
    public override void SetLevel()
    {
        if (m_level < 0) return;
        int k = -1;
        for (int i = 0; i < m_colorList.Count; i++)
        {
            int c = m_colorList[i];
            if (c != -1 && (m_clearType == 0 || c == m_clearType)) { k = i; break; }
        }
        if (k < 0) return;
        var can = m_cansObjects[k];
        can.SetActive(false);
        CanEffect(can.Position, m_colorList[k]);
        m_clearType = 0;
        m_colorList[k] = -1;
        PunchRotation(m_root, 4, 6);
    }

    // The drink's splash, on the board's effect layer where the can stood.
    private void CanEffect(Vector3 world, int colour)
    {
        var layer = GameControl.Instance?.m_actionRoot;
        if (layer == null) return;
        var fx = ObstacleParts.Effect(CanEffectPrefix + ObstacleLook.N(colour), layer, Vector3.Zero);
        if (fx != null) fx.Position = world;
    }
}
