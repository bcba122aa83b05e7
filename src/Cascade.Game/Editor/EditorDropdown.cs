using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;

namespace Cascade.Game.Editor;

/// <summary>
/// A drop-down list: a button showing the chosen option; a click opens every option in columns over the screen,
/// and choosing one sets <see cref="value"/> and raises <see cref="ValueChanged"/>. Setting the value raises it too
/// when the value changes; filling or clearing the options does not.
/// </summary>
public sealed class EditorDropdown : Component
{
    public const float OptionHeight = 36f;
    public const int RowsPerColumn = 16;
    /// <summary>Options of this name keep their place (their index is what a file stores) but are never listed.</summary>
    public const string NotOffered = "(unused)";

    private readonly List<string> _options = new();
    private int _value;
    private Label? _caption;
    private Node? _popupRoot;
    private Node? _open;

    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> options => _options;

    /// <summary>True when the option at <paramref name="index"/> is listed for choosing.</summary>
    public bool IsOffered(int index) => index >= 0 && index < _options.Count && _options[index] != NotOffered;

    /// <summary>The chosen option's index (0 while there are none).</summary>
    public int value
    {
        get => _value;
        set
        {
            int v = Clamp(value);
            if (v == _value) return;
            _value = v;
            Refresh();
            ValueChanged?.Invoke(_value);
        }
    }

    public string? captionText => _caption?.Text;
    /// <summary>The open list, or null.</summary>
    public Node? openList => _open;

    protected override bool Updates => false;

    public void SetValueWithoutNotify(int v)
    {
        _value = Clamp(v);
        Refresh();
    }

    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        Close();
        Refresh();
    }

    public void AddOptions(IEnumerable<string> names)
    {
        _options.AddRange(names);
        Refresh();
    }

    /// <summary>Opens the list of options (nothing happens without options).</summary>
    public void Show()
    {
        if (_popupRoot == null || _options.Count == 0 || _open != null) return;
        var root = _popupRoot;
        var layer = root.CreateChild(Node.Name + "List");
        layer.StretchToParent = true;
        var shade = UiFactory.CreateButton(layer, "Shade", Vector2.Zero, null, Close, new Color(0f, 0f, 0f, 0.25f));
        shade.Node.StretchToParent = true;
        shade.PressScale = 1f;

        var listed = new List<int>(_options.Count);
        for (int i = 0; i < _options.Count; i++)
            if (IsOffered(i)) listed.Add(i);
        if (listed.Count == 0) return;
        int rows = Math.Min(listed.Count, RowsPerColumn);
        int columns = (listed.Count + rows - 1) / rows;
        float w = Math.Max(Node.Size.X, 120f);
        var panelSize = new Vector2(columns * w + 8, rows * OptionHeight + 8);
        var panel = UiFactory.CreateImage(layer, "Panel", panelSize, Color.FromBytes(40, 48, 80, 245));
        panel.Node.LocalPosition = PanelCentre(root, panelSize);
        for (int i = 0; i < listed.Count; i++)
        {
            int index = listed[i];
            var at = new Vector2(-panelSize.X / 2 + 4 + (i / rows + 0.5f) * w, panelSize.Y / 2 - 4 - (i % rows + 0.5f) * OptionHeight);
            var face = index == _value ? Color.FromBytes(255, 220, 120) : Color.FromBytes(230, 234, 245);
            var b = UiFactory.CreateButton(panel.Node, "Option" + index, new Vector2(w - 4, OptionHeight - 4), _options[index], () => Choose(index), face,
                position: at, fontSize: 20);
            b.PressScale = 1f;
        }
        _open = layer;
    }

    public void Close()
    {
        if (_open == null) return;
        _open.Destroy();
        _open = null;
    }

    /// <summary>Picks an option as a click in the open list does.</summary>
    public void Choose(int index)
    {
        Close();
        if (!IsOffered(index)) return;
        value = index;
    }

    /// <summary>A drop-down of <paramref name="size"/> whose lists open under <paramref name="popupRoot"/>.</summary>
    public static EditorDropdown Create(Node parent, string name, Vector2 size, Node popupRoot, Vector2 position = default)
    {
        var button = UiFactory.CreateButton(parent, name, size, null, null, Color.FromBytes(236, 240, 250), position: position);
        button.PressScale = 1f;
        var drop = button.Node.AddComponent<EditorDropdown>();
        drop._popupRoot = popupRoot;
        drop._caption = UiFactory.CreateLabel(button.Node, "Label", "", 20, new Vector2(size.X - 26, size.Y), Color.FromBytes(30, 36, 60),
            TextAnchor.MiddleLeft, new Vector2(-9, 0));
        drop._caption.RaycastTarget = false;
        drop._caption.BestFit = true;
        drop._caption.MinFontSize = 12;
        var arrow = UiFactory.CreateLabel(button.Node, "Arrow", "v", 20, new Vector2(20, size.Y), Color.FromBytes(90, 100, 140),
            position: new Vector2(size.X / 2 - 12, 0));
        arrow.RaycastTarget = false;
        button.OnClick.AddListener(drop.Show);
        return drop;
    }

    private int Clamp(int v) => _options.Count == 0 ? 0 : Math.Clamp(v, 0, _options.Count - 1);

    private void Refresh()
    {
        if (_caption != null) _caption.Text = _value < _options.Count ? _options[_value] : "";
    }

    // Just below the button, kept inside the screen.
    private Vector3 PanelCentre(Node root, Vector2 panelSize)
    {
        var below = root.WorldToLocal(Node.LocalToWorld(new Vector2(0, -Node.Size.Y / 2)));
        var half = root.RectSize / 2;
        float x = Math.Clamp(below.X - Node.Size.X / 2 + panelSize.X / 2, -half.X + panelSize.X / 2, half.X - panelSize.X / 2);
        float y = Math.Clamp(below.Y - panelSize.Y / 2, -half.Y + panelSize.Y / 2, half.Y - panelSize.Y / 2);
        return new Vector3(x, y, 0);
    }
}
