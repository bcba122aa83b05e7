using Cascade.Engine;

namespace Cascade.Game.Art;

/// <summary>
/// The colours every picture and screen shares, so a red piece, a red goal and a red button all match.
/// Piece colours are indexed by the game's colour numbers 1 to 5 (1 red, 2 yellow, 3 blue, 4 green, 5 purple).
/// </summary>
public static class ArtPalette
{
    public const int PieceColourCount = 5;

    // Index 0 is unused so the game's colour numbers index directly.
    private static readonly Color[] PieceColours =
    {
        Hex(0x9A9A9A),
        Hex(0xEE3F3A), // red
        Hex(0xFFC21A), // yellow
        Hex(0x2E8DF0), // blue
        Hex(0x37C04A), // green
        Hex(0xA04FE0), // purple
    };

    /// <summary>Base colour of a piece colour 1..5; grey for anything else.</summary>
    public static Color Piece(int colour) =>
        (uint)colour <= PieceColourCount ? PieceColours[colour] : PieceColours[0];

    // Outlines and text.
    public static readonly Color Ink = Hex(0x4A2A14);
    public static readonly Color Shadow = new(0.10f, 0.06f, 0.12f, 0.28f);
    public static readonly Color Highlight = Color.White;

    // Panels and text on them.
    public static readonly Color Cream = Hex(0xFFF6E2);
    public static readonly Color CreamDeep = Hex(0xF6E2BC);
    public static readonly Color PanelBorder = Hex(0xD19A5C);
    public static readonly Color PanelBorderDark = Hex(0x9A6232);
    public static readonly Color TextBrown = Hex(0x6E3F1C);

    // Buttons.
    public static readonly Color ButtonGreen = Hex(0x5CC43A);
    public static readonly Color ButtonBlue = Hex(0x3D9CF0);
    public static readonly Color ButtonRed = Hex(0xF0564A);
    public static readonly Color ButtonGrey = Hex(0xA5AAB4);
    public static readonly Color RibbonRed = Hex(0xE9463F);

    // Rewards and currencies.
    public static readonly Color Gold = Hex(0xFFC83A);
    public static readonly Color GoldDeep = Hex(0xE08A12);
    public static readonly Color HeartRed = Hex(0xFF4D6A);
    public static readonly Color StarYellow = Hex(0xFFD23F);

    // Board.
    public static readonly Color CellLight = new(0.93f, 0.96f, 1.00f, 0.92f);
    public static readonly Color CellDark = new(0.82f, 0.88f, 0.98f, 0.92f);
    public static readonly Color BoardFrame = Hex(0x6C8FD6);
    public static readonly Color BoardFrameLight = Hex(0xDDE8FF);

    // Materials the goal icons share.
    public static readonly Color Wood = Hex(0xD9974F);
    public static readonly Color WoodDark = Hex(0x9C5B27);
    public static readonly Color Grass = Hex(0x77D14E);
    public static readonly Color GrassDark = Hex(0x3E9B2E);
    public static readonly Color PinkGrass = Hex(0xFF8CC6);
    public static readonly Color StoneGrey = Hex(0xA3ABB6);
    public static readonly Color Steel = Hex(0xC5CDD8);
    public static readonly Color Ice = Hex(0xA9E2FF);
    public static readonly Color Terracotta = Hex(0xE07A45);
    public static readonly Color Flame = Hex(0xFF8A1E);
    public static readonly Color FlameCore = Hex(0xFFE45A);

    // Sky and landscape.
    public static readonly Color SkyTop = Hex(0x7CC7FF);
    public static readonly Color SkyBottom = Hex(0xD8F1FF);

    public static Color Hex(uint rgb) =>
        Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Towards white by <paramref name="amount"/> (0..1), keeping alpha.</summary>
    public static Color Lighten(Color c, float amount) =>
        new(c.R + (1 - c.R) * amount, c.G + (1 - c.G) * amount, c.B + (1 - c.B) * amount, c.A);

    /// <summary>Towards black by <paramref name="amount"/> (0..1), keeping alpha.</summary>
    public static Color Darken(Color c, float amount) =>
        new(c.R * (1 - amount), c.G * (1 - amount), c.B * (1 - amount), c.A);
}
