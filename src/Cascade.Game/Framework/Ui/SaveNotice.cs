using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Framework.Ui;

/// <summary>
/// A lasting notice on the home and level screens while the player's progress cannot be saved ("Progress can't
/// be saved: the disk is full"). It follows the host's storage status: it appears when a write fails or a file
/// could not be read, and goes once a later write succeeds. It lets every tap through.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string NodeName = "SaveNotice";
    public const string Prefix = "Progress can't be saved: ";
    public static readonly Vector2 BoxSize = new(660f, 100f);

    /// <summary>Kept clear of the screen's sides on a narrow window.</summary>
    public const float SideMargin = 20f;

    public Node? m_box;
    public Label? m_text;
    private int _seen = -1;
    private float _laidForWidth = -1f;

    /// <summary>Hangs the notice at the top of <paramref name="canvas"/>, <paramref name="belowTop"/> units under its
    /// top edge (clear of the screen's top bar), drawn over the screen's other parts.</summary>
    public static SaveNotice Install(Node canvas, float belowTop)
    {
        var root = canvas.CreateChild(NodeName);
        root.Anchor = new Vector2(0.5f, 1f);
        root.Pivot = new Vector2(0.5f, 1f);
        root.Size = BoxSize;
        root.AnchoredPosition = new Vector2(0f, -belowTop);
        var box = UiSkin.Image(root, "Box", "ui/panel", BoxSize, UiSkin.PanelColor);
        box.RaycastTarget = false;
        var text = UiFactory.CreateLabel(box.Node, "Text", "", 26f, BoxSize - new Vector2(40f, 16f), UiSkin.RedColor);
        text.Wrap = true;
        text.BestFit = true;
        text.MinFontSize = 16f;
        text.RaycastTarget = false;
        var notice = root.AddComponent<SaveNotice>();
        notice.m_box = box.Node;
        notice.m_text = text;
        box.Node.SetActive(false);
        return notice;
    }

    /// <summary>The text shown now, or null while the notice is hidden.</summary>
    public string? ShownText => m_box != null && m_box.ActiveSelf ? m_text?.Text : null;

    protected override void Start()
    {
        Fit();
        Refresh();
    }

    protected override void Update()
    {
        if (Host.Fit.Size.X != _laidForWidth) Fit();
        if (Host.Storage.Version != _seen) Refresh();
    }

    private void Fit()
    {
        _laidForWidth = Host.Fit.Size.X;
        var size = new Vector2(MathF.Min(BoxSize.X, _laidForWidth - 2 * SideMargin), BoxSize.Y);
        Node.Size = size;
        if (m_box != null) m_box.Size = size;
        if (m_text != null) m_text.Node.Size = size - new Vector2(40f, 16f);
    }

    private void Refresh()
    {
        var status = Host.Storage;
        _seen = status.Version;
        var reason = status.Reason;
        if (m_text != null && reason != null) m_text.Text = Prefix + reason;
        m_box?.SetActive(reason != null);
    }
}
