using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A panel of six lamps over 3 by 3 cells, all lit in one colour that moves on along its cycle after every move.
/// Only a match of the colour shown reaches it (and every blast); each hit puts one lamp out.
/// </summary>
public sealed class LampObs : BigObstacle
{
    public const string Asset = "LampObs";
    public const string BoardPicture = "element/lamp_board";
    /// <summary>Round bulbs (even lamps), by colour 1 to 5.</summary>
    public const string BulbPrefix = "element/lamp_a_";
    /// <summary>Square lanterns (odd lamps), by colour 1 to 5.</summary>
    public const string LanternPrefix = "element/lamp_b_";
    public const string EffectPrefix = "LightPiece_";
    public const string ChangeColorEvent = "ChangeColor";
    public const int StartLevel = 6;
    public const int LampCount = 6;
    public const float FadeSeconds = 0.1f;

    public Node[] m_lampList = new Node[LampCount];
    public Picture?[] m_lampSps1 = new Picture?[5];
    public Picture?[] m_lampSps2 = new Picture?[5];
    public Node m_bg = null!;
    /// <summary>The colour cycle, one entry per step.</summary>
    public readonly List<int> m_colorList = new(8);
    public int m_colorIndex;

    public static LampObs Create(Node parent)
    {
        var node = ObstacleParts.Holder(parent, Asset);
        var o = new LampObs();
        o.m_bg = ObstacleParts.Holder(node, "bg", ObstacleParts.BlockCentre3, new Vector2(240));
        ObstacleParts.Picture(o.m_bg, "board", BoardPicture, new Vector2(240));
        for (int i = 0; i < LampCount; i++)
        {
            var at = new Vector2(-70 + (i % 3) * 70, i < 3 ? 40 : -44);
            o.m_lampList[i] = ObstacleParts.Picture(o.m_bg, "lamp" + i, BulbPrefix + "1", new Vector2(66), at).Node;
        }
        for (int c = 1; c <= 5; c++)
        {
            o.m_lampSps1[c - 1] = node.Host.Pictures.Get(BulbPrefix + ObstacleLook.N(c));
            o.m_lampSps2[c - 1] = node.Host.Pictures.Get(LanternPrefix + ObstacleLook.N(c));
        }
        node.AddComponent(o);
        return o;
    }

    // Every move shifts the colour; the listener goes when the lamp's object does.
    protected override void Awake() => EventCenter.Instance.AddListener(this, ChangeColorEvent, ChangeColor);

    /// <summary>Appends the colour cycle, one digit per step. Called before <see cref="Init"/>.</summary>
    public void SetSpecified(string code)
    {
        if (string.IsNullOrEmpty(code)) return;
        for (int i = 0; i < code.Length; i++) m_colorList.Add(code[i] - '0');
    }

    public void Init(int x, int y, int colour)
    {
        m_kind = 6;
        m_type = colour;
        m_level = StartLevel;
        m_row = x;
        m_col = y;
        m_colorIndex = Math.Max(0, m_colorList.IndexOf(m_type));
        DrawLamps();
    }

    public override bool MatchObs(int colour) => colour == m_type;

    /// <summary>One lamp goes out: the lamp numbered by the new level.</summary>
    public override void SetLevel()
    {
        int n = m_level;
        if (n < 0 || n >= LampCount) return;
        m_lampList[n].SetActive(false);
        ObstacleParts.Effect(EffectPrefix + ObstacleLook.N(m_type), m_bg, m_lampList[n].LocalPosition);
    }

    /// <summary>The move's colour step: the next colour of the cycle, the old one fading out over it.</summary>
    public void ChangeColor(object? argument)
    {
        if (m_colorList.Count == 0) return;
        m_colorIndex = m_colorIndex + 1 >= m_colorList.Count ? 0 : m_colorIndex + 1;
        m_type = m_colorList[m_colorIndex];
        for (int i = 0; i < LampCount; i++)
        {
            var lamp = m_lampList[i];
            if (!lamp.ActiveSelf) continue;
            var copy = ObstacleParts.Picture(m_bg, "fade", lamp.GetComponent<Image>()!.Picture, lamp.Size,
                new Vector2(lamp.LocalPosition.X, lamp.LocalPosition.Y));
            var fading = copy.Node;
            copy.FadeTo(0f, FadeSeconds).OnComplete(() => fading.Destroy());
        }
        DrawLamps();
    }

    private void DrawLamps()
    {
        if (!ColourCodes.IsColour(m_type)) return;
        for (int i = 0; i < LampCount; i++)
            m_lampList[i].GetComponent<Image>()!.Picture = (i % 2 == 0 ? m_lampSps1 : m_lampSps2)[m_type - 1];
    }
}
