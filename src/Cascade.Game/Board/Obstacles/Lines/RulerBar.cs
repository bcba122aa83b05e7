using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;

namespace Cascade.Game.Board.Obstacles;

/// <summary>
/// A bar over a line of cells: a head on the anchor cell, a middle of one segment per inner cell, and an end.
/// Its art is drawn at <see cref="Unit"/> units a cell and scaled down to the board. Each hit takes the far cell
/// away: the first segment of the middle shrinks to nothing while the middle narrows with it, and the end slides
/// in; for a short cool-down after, the bar takes no further hit.
/// </summary>
public abstract class RulerBar : Obstacle
{
    /// <summary>Rectangle height of the middle set at set-up.</summary>
    public const float MiddleHeight = 130f;
    /// <summary>Seconds between the start of a shortening and the next hit it takes.</summary>
    public const float CoolDown = 0.23f;
    /// <summary>When each of the four shrink steps starts, and how long it takes.</summary>
    public static readonly float[] StepStarts = { 0f, 0.06f, 0.12f, 0.18f };
    public const float StepSeconds = 0.04f;

    public Node m_headObj = null!;
    /// <summary>The middle; its children are the segments.</summary>
    public Node m_bodyObj = null!;
    public Node m_endObj = null!;
    /// <summary>One middle segment (the template's).</summary>
    public Node? m_ruleItem;
    public bool m_doingRuler;

    private Action? _coolDown;

    /// <summary>Art units per cell.</summary>
    public abstract float Unit { get; }
    /// <summary>Height of the segments and of the middle while it shrinks.</summary>
    public abstract float SegmentHeight { get; }
    /// <summary>The kind number this class stands for.</summary>
    protected abstract int Kind { get; }
    /// <summary>Segment widths of the first three shrink steps (the fourth is 0).</summary>
    protected abstract float[] ShrinkWidths { get; }

    protected override bool Updates => true;

    /// <summary>Builds the bar's parts into <paramref name="o"/> under a new node.</summary>
    protected static T Build<T>(Node parent, string asset, T o, string head, string segment, string end) where T : RulerBar
    {
        var node = ObstacleParts.Holder(parent, asset);
        float u = o.Unit, h = o.SegmentHeight;
        node.LocalScale = new Vector3(ObstacleParts.Cell / u, ObstacleParts.Cell / u, 1f);
        o.m_headObj = ObstacleParts.Picture(node, "head", head, new Vector2(u, h)).Node;
        o.m_bodyObj = ObstacleParts.Holder(node, "body", size: new Vector2(u, MiddleHeight));
        o.m_ruleItem = ObstacleParts.Picture(o.m_bodyObj, "item", segment, new Vector2(u, h)).Node;
        o.m_endObj = ObstacleParts.Picture(node, "end", end, new Vector2(u, h)).Node;
        node.AddComponent(o);
        o.Layout();
        return o;
    }

    protected override void Awake() => m_kind = Kind;

    /// <summary>Direction, length and anchor; the middle gets one segment per inner cell.</summary>
    public void SetRulerLenght(int type, int length, int x, int y)
    {
        m_type = type;
        m_level = length;
        m_row = x;
        m_col = y;
        float u = Unit;
        if (length >= 4)
        {
            m_bodyObj.Size = new Vector2(length * u - 2 * u, MiddleHeight);
            for (int i = 0; i < length - 3; i++) CopySegment();
        }
        else if (length == 2)
        {
            m_bodyObj.Size = new Vector2(0, MiddleHeight);
            m_ruleItem?.Destroy();
            m_ruleItem = null;
        }
        Layout();
    }

    private void CopySegment()
    {
        var image = m_ruleItem!.GetComponent<Image>()!;
        ObstacleParts.Picture(m_bodyObj, "item", image.Picture, m_ruleItem.Size);
    }

    /// <summary>Shows one shortening (the clearing pass has already lowered the level).</summary>
    public void DoRuler()
    {
        if (m_doingRuler) return;
        m_doingRuler = true;
        var segment = FirstSegment();
        float h = SegmentHeight, u = Unit;
        var widths = ShrinkWidths;
        if (segment != null)
        {
            var seq = Host.Tweens.Sequence(segment);
            for (int k = 0; k < 4; k++) seq.Insert(StepStarts[k], segment.SizeTo(new Vector2(k < 3 ? widths[k] : 0f, h), StepSeconds));
            seq.AppendCallback(() => segment.Destroy());
        }
        var body = m_bodyObj;
        var bodySeq = Host.Tweens.Sequence(body);
        float rest = (m_level - 2) * u;
        for (int k = 0; k < 4; k++) bodySeq.Insert(StepStarts[k], body.SizeTo(new Vector2(rest + (k < 3 ? widths[k] : 0f), h), StepSeconds));
        _coolDown ??= () => m_doingRuler = false;
        Delay(CoolDown, _coolDown);
    }

    private Node? FirstSegment()
    {
        for (int i = 0; i < m_bodyObj.ChildCount; i++)
        {
            var c = m_bodyObj.GetChild(i)!;
            if (!c.IsDestroying) return c;
        }
        return null;
    }

    protected override void LateUpdate() => Layout();

    // Head, middle and end side by side from the object's origin, the segments left to right in the middle.
    private void Layout()
    {
        float u = Unit, mid = m_bodyObj.Size.X;
        m_headObj.LocalPosition = new Vector3(u * 0.5f, 0, 0);
        m_bodyObj.LocalPosition = new Vector3(u + mid * 0.5f, 0, 0);
        m_endObj.LocalPosition = new Vector3(u + mid + u * 0.5f, 0, 0);
        float x = -mid * 0.5f;
        for (int i = 0; i < m_bodyObj.ChildCount; i++)
        {
            var s = m_bodyObj.GetChild(i)!;
            float w = s.Size.X;
            s.LocalPosition = new Vector3(x + w * 0.5f, 0, 0);
            x += w;
        }
    }

    /// <summary>Segments in the middle now (those on their way out included).</summary>
    public int SegmentCount => m_bodyObj.ChildCount;
}
