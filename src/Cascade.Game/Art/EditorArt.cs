/*
 * Lists the level editor's marks as pairs of a picture name and the painter that draws it. All is
 * the way in: it yields the pairs one by one, and nothing is drawn until a caller invokes a
 * painter with an IPainter. The numbered marks put the same index into the name and the painter,
 * which keeps the two in step. The painters share no changing state and lay later shapes over
 * earlier ones, so the order of calls inside them decides what stays visible.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The level editor's own marks, 80 units square: the grid cell, the four board-cell values, teleport and spawn
/// markers, the delete switch and a few objects the board never draws (an empty start cell, a bubble, an unknown
/// object). The pieces and obstacles in its palette are the board's own pictures.
/// </summary>
public static class EditorArt
{
    /// <summary>
    /// The painters use fixed coordinates around the centre (40, 40), and only Box works from this
    /// value. A new size would move the tile backgrounds but leave the arrows, rings and dots where
    /// they are.
    /// </summary>
    public const int Size = 80;
    public const string Cell = "editor/cell";
    public const string BoardPrefix = "editor/board_";
    public const string TpPrefix = "editor/tp_";
    public const string SetupPrefix = "editor/setup_";
    public const string DeleteOff = "editor/delete_off";
    public const string DeleteOn = "editor/delete_on";
    public const string EmptyStart = "editor/empty_start";
    public const string Bubble = "editor/bubble";
    public const string Unknown = "editor/unknown";
    /// <summary>
    /// Sets how many names All yields for board cells, 0 to 3. BoardValue sends every other number
    /// to its default case, so a higher count needs a new case there or it repeats the closed cell.
    /// </summary>
    public const int BoardValues = 4;
    public const int TpTypes = 3;
    public const int SetupPictures = 2;

    public static IEnumerable<(string Name, Action<IPainter> Paint)> All()
    {
        yield return (Cell, CellTile);
        for (int v = 0; v < BoardValues; v++)
        {
            // The lambda runs after the loop has moved on, and a for loop shares one variable
            // among its closures. Without this copy the painters would all see the final v, which
            // is 4, and draw the closed cell.
            int value = v;
            yield return (BoardPrefix + v, p => BoardValue(p, value));
        }
        for (int t = 0; t < TpTypes; t++)
        {
            int type = t;
            yield return (TpPrefix + t, p => Teleport(p, type));
        }
        // Both setup names get the same picture; only the name tells them apart.
        for (int s = 0; s < SetupPictures; s++) yield return (SetupPrefix + s, Spawn);
        yield return (DeleteOff, p => Eraser(p, on: false));
        yield return (DeleteOn, p => Eraser(p, on: true));
        yield return (EmptyStart, EmptyCell);
        yield return (Bubble, BubbleBall);
        yield return (Unknown, UnknownMark);
    }

    /// <summary>
    /// A square centred in the tile with the same margin on all sides: Box(6) starts at (6, 6) and
    /// is 80 - 12 = 68 wide and high.
    /// </summary>
    private static RectF Box(float inset) => new(inset, inset, Size - 2 * inset, Size - 2 * inset);

    private static void CellTile(IPainter p)
    {
        p.FillRoundedRect(Box(2), 8, new Color(1f, 1f, 1f, 0.16f));
        p.StrokeRoundedRect(Box(2), 8, 2, new Color(1f, 1f, 1f, 0.45f));
    }

    // 0 an open cell, -1 pieces fall through, -2 pieces enter below, -3 closed.
    private static void BoardValue(IPainter p, int value)
    {
        // The index is the cell value without its minus sign, so 1 stands for -1 and 2 for -2; 3
        // falls to the default.
        switch (value)
        {
            case 0:
                p.StrokeRoundedRect(Box(6), 8, 4, Color.FromBytes(120, 230, 140));
                break;
            case 1:
                p.FillRoundedRect(Box(6), 8, Color.FromBytes(90, 170, 240, 170));
                Arrow(p, new Vector2(40, 18), new Vector2(40, 62), Color.White);
                break;
            case 2:
                p.FillRoundedRect(Box(6), 8, Color.FromBytes(250, 190, 60, 190));
                Arrow(p, new Vector2(40, 14), new Vector2(40, 52), Color.White);
                p.FillRect(new RectF(20, 58, 40, 6), Color.White);
                break;
            default:
                p.FillRoundedRect(Box(6), 8, Color.FromBytes(40, 40, 50, 220));
                p.StrokeLine(new Vector2(20, 20), new Vector2(60, 60), 6, Color.FromBytes(230, 80, 80));
                p.StrokeLine(new Vector2(60, 20), new Vector2(20, 60), 6, Color.FromBytes(230, 80, 80));
                break;
        }
    }

    // Downward arrow from a to b (b is the tip).
    private static void Arrow(IPainter p, Vector2 a, Vector2 b, Color c)
    {
        // The shaft stops 8 above the tip, inside the head, which is 12 high. There the head is
        // about 17 wide against the shaft's 7, so the point stays sharp. The head's offsets are
        // fixed, so a must lie above b.
        p.StrokeLine(a, b - new Vector2(0, 8), 7, c);
        p.FillTriangle(new Vector2(b.X - 13, b.Y - 12), new Vector2(b.X + 13, b.Y - 12), b, c);
    }

    // Types 0 and 1 are numbered entry and exit rings; type 2 is a chick exit.
    private static void Teleport(IPainter p, int type)
    {
        if (type == 2)
        {
            p.FillEllipse(new Vector2(40, 62), new Vector2(30, 10), Color.FromBytes(60, 200, 90, 200));
            Arrow(p, new Vector2(40, 16), new Vector2(40, 60), Color.FromBytes(30, 120, 50));
            return;
        }
        // Only type 0 is purple; whatever else gets past the check for 2 takes the cyan. No number
        // is painted here.
        var c = type == 0 ? Color.FromBytes(170, 90, 240) : Color.FromBytes(60, 200, 230);
        p.FillRing(new Vector2(40, 40), 22, 32, 0, 360, c);
        p.FillCircle(new Vector2(40, 40), 22, c.WithAlpha(0.35f));
    }

    private static void Spawn(IPainter p)
    {
        p.FillRoundedRect(new RectF(12, 8, 56, 30), 10, Color.FromBytes(250, 140, 60, 220));
        // The triangle starts at 36, 2 above the box's lower edge at 38, so no gap opens between
        // them.
        p.FillTriangle(new Vector2(24, 36), new Vector2(56, 36), new Vector2(40, 54), Color.FromBytes(250, 140, 60, 220));
    }

    private static void Eraser(IPainter p, bool on)
    {
        var body = on ? Color.FromBytes(235, 80, 80) : Color.FromBytes(150, 155, 170);
        p.FillRoundedRect(new RectF(14, 26, 52, 30), 8, body);
        // Painted over the left 20 units of the body at 80% opacity, so a little of the red or
        // grey still tints it.
        p.FillRoundedRect(new RectF(14, 26, 20, 30), 8, Color.White.WithAlpha(0.8f));
        p.FillRect(new RectF(12, 62, 56, 4), body);
    }

    private static void EmptyCell(IPainter p)
    {
        for (int i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees, starting at the right: i = 0 gives (66, 40), and i = 3
            // gives (40, 66), below the centre because y grows downwards. Neighbouring dots are
            // about 13.5 apart and 7 across, so the ring reads as dotted.
            float a = MathF.Tau * i / 12f;
            p.FillCircle(new Vector2(40 + MathF.Cos(a) * 26, 40 + MathF.Sin(a) * 26), 3.5f, Color.White.WithAlpha(0.85f));
        }
    }

    private static void BubbleBall(IPainter p)
    {
        // The middle has alpha 90 and the rim 170, which makes the ball look hollow.
        p.FillCircleGradient(new Vector2(40, 40), 32, Color.FromBytes(200, 240, 255, 90), Color.FromBytes(120, 200, 250, 170));
        p.FillCircle(new Vector2(30, 28), 7, Color.White.WithAlpha(0.8f));
    }

    private static void UnknownMark(IPainter p)
    {
        p.FillRoundedRect(Box(10), 10, Color.FromBytes(120, 120, 130, 200));
        p.FillCircle(new Vector2(40, 40), 8, Color.White);
    }
}
