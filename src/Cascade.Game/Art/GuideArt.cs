using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Art;

/// <summary>
/// The tutorial's pictures in the 100x100 design box: a white-gloved pointing hand whose fingertip leans up and
/// to the left (so it can press on a cell without covering it), and a fat arrow pointing up.
/// </summary>
public static class GuideArt
{
    public const string Hand = "guide/hand";
    public const string Arrow = "guide/arrow";

    /// <summary>Canvas units of the hand and arrow pictures.</summary>
    public const int HandSize = 120;
    public const int ArrowSize = 80;

    private const float Lean = -28f;
    private static readonly Vector2 Pivot = new(50, 50);
    private static readonly Vector2 TipUpright = new(50, 4);

    /// <summary>Where the fingertip is in a hand picture drawn <see cref="HandSize"/> square, from its centre, y up.</summary>
    public static Vector2 HandTip
    {
        get
        {
            float a = Lean * MathF.PI / 180f;
            var d = TipUpright - Pivot;
            var tip = Pivot + new Vector2(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
            return new Vector2(tip.X - 50f, 50f - tip.Y) * (HandSize / 100f);
        }
    }

    public static void PaintHand(IPainter p)
    {
        Silhouette Lean_(Silhouette s) => s.Rotate(Lean, Pivot);
        var glove = new Color(1f, 1f, 1f);
        var cuff = ArtPalette.ButtonBlue;
        Shapes.Glossy(p, Lean_(Shapes.RoundedRect(new RectF(37, 80, 30, 16), 5)), cuff, 3, 2, shine: 0.3f);
        Shapes.Glossy(p, Lean_(Shapes.RoundedRect(new RectF(33, 42, 40, 42), 13)), glove, 3, 3, shine: 0.25f);
        Shapes.Glossy(p, Lean_(Shapes.Capsule(new Vector2(50, 13), new Vector2(50, 50), 9)), glove, 3, 0, shine: 0.35f);
        Shapes.Glossy(p, Lean_(Shapes.Capsule(new Vector2(35, 66), new Vector2(26, 54), 7)), glove, 3, 0, shine: 0.2f);
        // Curled fingers: three knuckle creases across the front of the fist.
        var crease = new Color(0.62f, 0.66f, 0.74f);
        for (int k = 0; k < 3; k++)
        {
            float y = 50 + k * 9;
            Shapes.Fill(p, Lean_(Shapes.Capsule(new Vector2(55, y), new Vector2(68, y), 1.6f)), crease);
        }
    }

    public static void PaintArrow(IPainter p)
    {
        var head = Shapes.RoundedPolygon(new[] { new Vector2(50, 6), new Vector2(90, 50), new Vector2(10, 50) }, 5);
        var shaft = Shapes.RoundedRect(new RectF(33, 44, 34, 48), 7);
        Shapes.Glossy(p, shaft, ArtPalette.ButtonRed, 3.5f, 3, shine: 0.3f);
        Shapes.Glossy(p, head, ArtPalette.ButtonRed, 3.5f, 3, shine: 0.45f);
    }
}
