using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Rewards;

/// <summary>
/// A tooltip bubble made as a child of the thing it explains: a text and two arrows, one on top (the Up
/// placements, the bubble sits below its owner) and one underneath (the Down placements). A placement shows
/// its arrow at the left, middle or right and pops the bubble in. The bubble goes at the end of the next
/// press after it appeared, wherever that press was.
/// </summary>
public class ShowTextObj : Component
{
    public const float DefaultArrowOffset = 90f;

    /// <summary>The arrow of the Up placements.</summary>
    public Node? jiantou1;
    /// <summary>The arrow of the Down placements.</summary>
    public Node? jiantou2;
    public Label? m_text;
    public float m_arrowOffset = DefaultArrowOffset;
    public bool m_closeOnTouch = true;

    // The press that opened the bubble ends in the frame it appeared; only a later release closes it.
    private long _shownFrame = -1;

    protected override void OnEnable()
    {
        m_closeOnTouch = true;
        _shownFrame = Clock.FrameCount;
    }

    protected override void Update()
    {
        if (!m_closeOnTouch || !Host.InputFrame.PointerReleased || Clock.FrameCount <= _shownFrame) return;
        m_closeOnTouch = false;
        Node.Destroy();
    }

    public void ShowText(string text)
    {
        if (m_text != null) m_text.Text = text;
    }

    public void SetPoint(float offset) => m_arrowOffset = offset;

    public void LeftUp() => Place(jiantou1, jiantou2, -m_arrowOffset, pop: true);
    public void MiddleUp() => Place(jiantou1, jiantou2, 0f, pop: true);
    public void RightUp() => Place(jiantou1, jiantou2, m_arrowOffset, pop: true);
    public void LeftDown() => Place(jiantou2, jiantou1, -m_arrowOffset, pop: true);
    public void MiddleDown() => Place(jiantou2, jiantou1, 0f, pop: true);
    public void RightDown() => Place(jiantou2, jiantou1, m_arrowOffset, pop: true);

    /// <summary>The lower arrow at <paramref name="x"/>; the caller pops the bubble in itself.</summary>
    public void LeftDown(float x) => Place(jiantou2, jiantou1, x, pop: false);

    private void Place(Node? shown, Node? hidden, float x, bool pop)
    {
        hidden?.SetActive(false);
        if (shown != null)
        {
            shown.SetActive(true);
            var p = shown.LocalPosition;
            shown.LocalPosition = new Vector3(x, p.Y, p.Z);
        }
        if (pop) UITools.PopIn(Node, 0f, 1f);
    }
}
