namespace Cascade.Engine.UI;

/// <summary>How one kind of immediate-mode control looks. Sizes in screen pixels.</summary>
public sealed class GuiStyle
{
    public float FontSize { get; set; } = 20f;
    public Color TextColor { get; set; } = Color.White;
    public Color Background { get; set; } = Color.Clear;
    /// <summary>Background while the pointer holds the control down.</summary>
    public Color PressedBackground { get; set; } = Color.Clear;
    /// <summary>Background of the selected cell of a grid, the tick of a toggle that is on.</summary>
    public Color OnBackground { get; set; } = Color.Clear;
    public Color OnTextColor { get; set; } = Color.White;
    public float Padding { get; set; } = 4f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleLeft;

    public GuiStyle Clone() => (GuiStyle)MemberwiseClone();
}

/// <summary>The styles of the immediate-mode GUI; <see cref="CreateDefault"/> gives a dark, readable set.</summary>
public sealed class GuiSkin
{
    public GuiStyle Label { get; set; } = new();
    public GuiStyle Button { get; set; } = new();
    public GuiStyle Box { get; set; } = new();
    public GuiStyle Toggle { get; set; } = new();
    public GuiStyle ScrollTrack { get; set; } = new();
    public GuiStyle ScrollThumb { get; set; } = new();
    /// <summary>Width of the vertical scrollbar and its thumb.</summary>
    public float ScrollbarWidth { get; set; } = 16f;
    public float MinThumbHeight { get; set; } = 24f;
    /// <summary>Gap between stacked controls.</summary>
    public float Spacing { get; set; } = 4f;
    /// <summary>Pixels scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 40f;

    public static GuiSkin CreateDefault() => new()
    {
        Label = new GuiStyle { FontSize = 18f, TextColor = new Color(0.92f, 0.92f, 0.92f), Padding = 2f },
        Button = new GuiStyle
        {
            FontSize = 20f,
            TextColor = Color.White,
            Background = new Color(0.22f, 0.24f, 0.3f, 0.92f),
            PressedBackground = new Color(0.12f, 0.13f, 0.17f, 0.95f),
            OnBackground = new Color(0.35f, 0.55f, 0.85f, 0.95f),
            OnTextColor = Color.White,
            Alignment = TextAnchor.MiddleCenter,
        },
        Box = new GuiStyle { Background = new Color(0f, 0f, 0f, 0.6f) },
        Toggle = new GuiStyle
        {
            FontSize = 20f,
            Background = new Color(0.22f, 0.24f, 0.3f, 0.92f),
            OnBackground = new Color(0.4f, 0.8f, 0.45f),
        },
        ScrollTrack = new GuiStyle { Background = new Color(0.1f, 0.1f, 0.12f, 0.7f) },
        ScrollThumb = new GuiStyle { Background = new Color(0.55f, 0.57f, 0.62f, 0.9f), PressedBackground = new Color(0.75f, 0.77f, 0.82f) },
    };
}
