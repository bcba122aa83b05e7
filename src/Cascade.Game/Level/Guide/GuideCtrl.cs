using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Engine.Input;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.LevelFlow.Guide;

/// <summary>
/// The tutorial overlay ("guide/GuideMaskPanel"): a dark panel over the screen with holes, a text frame, a hand
/// that shows a gesture and an arrow that points at a control. It knows nothing of the board: its users give
/// positions in the overlay's own space and an action to run when the step is dismissed. A dismissing tap (only
/// when the step allows it) or a click in a clickable hole destroys the overlay and then runs the action once.
/// </summary>
public sealed class GuideCtrl : Component, IPointerClickHandler
{
    public const string TemplatePath = "guide/GuideMaskPanel";
    /// <summary>The overlay is drawn above the level's bars; what a step lifts above it uses <see cref="AboveOrder"/>.</summary>
    public const int DrawOrder = 10;
    public const int AboveOrder = DrawOrder + 1;
    public const float PanelAlpha = 0.75f;
    public const float FadeTime = 0.2f;

    public GuideMask? m_panel;
    public Node? m_maskRoot;
    public Node? m_ceil;
    public Node? m_kuangBg;
    public Label? m_contentText;
    /// <summary>"Tap to continue", shown on steps a tap ends.</summary>
    public Label? m_tapHint;
    public Node? m_handObj;
    public SkeletonAnimator? m_handAnim;
    public Node? m_jiantouObj;
    public Node? m_targetBtn;

    public bool m_showTap;
    public Action? m_callback;
    private bool _dismissed;

    protected override bool Updates => false;

    /// <summary>Where the hand stands from the cell it presses, and the gesture it loops, for each direction.</summary>
    public static (Vector2 Offset, string? Animation) HandPose(GuideDirection direction) => direction switch
    {
        GuideDirection.Left => (new Vector2(120, -180), "left"),
        GuideDirection.Down => (new Vector2(130, -100), "down"),
        GuideDirection.Right => (new Vector2(120, -180), "right"),
        GuideDirection.Click => (new Vector2(80, -110), "click"),
        _ => (Vector2.Zero, null),
    };

    protected override void Start()
    {
        if (m_panel == null) return;
        m_panel.Color = m_panel.Color.WithAlpha(0f);
        m_panel.FadeTo(PanelAlpha, FadeTime);
    }

    public void SetTxt(string text, Action? action)
    {
        if (m_contentText != null) m_contentText.Text = text ?? "";
        m_callback = action;
    }

    /// <summary>The frame pops in at (x, y, z); with <paramref name="showTap"/> a tap anywhere on the panel ends the step.</summary>
    public void Show(bool showTap, float x, float y, float z)
    {
        m_showTap = showTap;
        if (m_kuangBg != null)
        {
            m_kuangBg.LocalPosition = new Vector3(x, y, z);
            UITools.PopScale(m_kuangBg, 0.4f, 1f, 0.3f);
        }
        m_tapHint?.Node.SetActive(showTap);
        SetPanelRaycastTarget(showTap);
    }

    /// <summary>The text frame's rect on the canvas at its full size (it may still be popping in).</summary>
    public RectF FrameCanvasRect()
    {
        if (m_kuangBg?.Parent is not { } space) return default;
        var scale = new Vector2(space.LossyScale.X, space.LossyScale.Y);
        var p = m_kuangBg.Position;
        return RectF.FromCenter(new Vector2(p.X, p.Y) + m_kuangBg.LocalRect.Center * scale, m_kuangBg.Size * scale);
    }

    /// <summary>Moves the text frame so its rect's centre is at a canvas position.</summary>
    public void MoveFrameTo(Vector2 canvas)
    {
        if (m_kuangBg == null) return;
        var shift = canvas - FrameCanvasRect().Center;
        var p = m_kuangBg.Position;
        m_kuangBg.Position = new Vector3(p.X + shift.X, p.Y + shift.Y, p.Z);
    }

    public void ShowNoFrame(Action? action)
    {
        SetPanelRaycastTarget(true);
        m_showTap = false;
        m_kuangBg?.SetActive(false);
        m_callback = action;
    }

    public void HidePanelBg()
    {
        m_kuangBg?.SetActive(false);
        if (m_panel != null) m_panel.Enabled = false;
    }

    /// <summary>The dark panel goes but the frame stays: for a step whose control already sits on its own dark panel.</summary>
    public void HidePanelImage()
    {
        if (m_panel != null) m_panel.Enabled = false;
    }

    public void SetPanelRaycastTarget(bool takesTouches)
    {
        if (m_panel != null) m_panel.RaycastTarget = takesTouches;
    }

    public bool PanelTakesTouches => m_panel != null && m_panel.Enabled && m_panel.RaycastTarget;

    public Node? AddCeil(float x, float y) => AddCeilRect(x, y, m_ceil?.Size.X ?? 80f, m_ceil?.Size.Y ?? 80f);

    public Node? AddCeilRect(float x, float y, float w, float h)
    {
        if (m_maskRoot == null) return null;
        var hole = UiFactory.CreateNode(m_maskRoot, "Ceil", new Vector2(w, h), new Vector2(x, y));
        hole.SetActive(true);
        return hole;
    }

    public void AddCeilRectAndClick(float x, float y, float w, float h)
    {
        Place(m_ceil, x, y, w, h);
        Place(m_targetBtn, x, y, w, h);
    }

    private static void Place(Node? node, float x, float y, float w, float h)
    {
        if (node == null) return;
        node.Size = new Vector2(w, h);
        node.LocalPosition = new Vector3(x, y, 0);
        node.SetActive(true);
    }

    public void ClearMask() => ClearMaskFrom(0);

    public void ClearMaskKeepFirst() => ClearMaskFrom(1);

    private void ClearMaskFrom(int first)
    {
        if (m_maskRoot == null) return;
        for (int i = first; i < m_maskRoot.ChildCount; i++) m_maskRoot.GetChild(i)!.Destroy();
    }

    /// <summary>
    /// Shows the hand. For a gesture it stands off the cell at (x, y) by the gesture's offset and loops it; for
    /// Up or anything else it is shown where it was, doing what it did.
    /// </summary>
    public void SetHandPos(float x, float y, float z, GuideDirection direction)
    {
        if (m_handObj == null) return;
        m_handObj.SetActive(true);
        var (offset, animation) = HandPose(direction);
        if (animation == null) return;
        m_handAnim?.SetAnimation(0, animation, true);
        m_handObj.LocalPosition = new Vector3(x + offset.X, y + offset.Y, z);
    }

    /// <summary>The hand goes and the arrow points from this canvas position, drawn above the rest of the overlay.</summary>
    public void SetJiantou(Vector3 worldPosition)
    {
        m_handObj?.SetActive(false);
        if (m_jiantouObj == null) return;
        m_jiantouObj.SetActive(true);
        m_jiantouObj.Position = worldPosition;
        m_jiantouObj.SetAsLastSibling();
    }

    /// <summary>Turns the arrow; only the turn about the view axis shows in the plane.</summary>
    public void SetJiantouRotation(float x, float y, float z)
    {
        if (m_jiantouObj != null) m_jiantouObj.LocalRotation = z;
    }

    public void HideHandAndArrow()
    {
        m_handObj?.SetActive(false);
        m_jiantouObj?.SetActive(false);
    }

    public void OnPointerClick(PointerEvent e)
    {
        e.Used = true;
        if (m_showTap) Dismiss();
    }

    public void OnTargetClick() => Dismiss();

    /// <summary>Whether this overlay was dismissed (it is gone or going).</summary>
    public bool IsDismissed => _dismissed || Node.IsDestroying;

    // The overlay goes first and the action runs after, once, even if a tap and a hole click land in one frame.
    private void Dismiss()
    {
        if (_dismissed) return;
        _dismissed = true;
        Node.Destroy();
        m_callback?.Invoke();
    }
}
