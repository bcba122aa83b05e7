using System.Numerics;

namespace Cascade.Game.LevelFlow;

/// <summary>
/// The hint's nudge of a hinted swap: a sixth of a cell along the swap's axis (13.33 units, in floating point so
/// the pieces do not stop 0.33 units short) and a squash that narrows the piece along that axis.
/// </summary>
public readonly record struct HintWiggle(Vector2 Offset, Vector2 Squash)
{
    public const float CellSize = 80f;
    public const float Fraction = 6f;
    public const float OutTime = 0.2f;
    public const float BackDelay = 0.3f;

    /// <summary>The wiggle of piece A at (x1, y1) hinted to swap with (x2, y2): A moves by minus the offset.</summary>
    public static HintWiggle For(int x1, int y1, int x2, int y2)
    {
        float xx = (x1 - x2) * CellSize / Fraction;
        float yy = (y1 - y2) * CellSize / Fraction;
        return new HintWiggle(new Vector2(xx, yy), new Vector2(xx != 0 ? 0.9f : 1.05f, yy != 0 ? 0.9f : 1.05f));
    }
}
