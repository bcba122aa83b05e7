using System.Numerics;

namespace Cascade.Engine.Rendering;

/// <summary>Anything with a colour a tween can fade or tint.</summary>
public interface ITintable
{
    Color Color { get; set; }
}

/// <summary>Anything with a 0..1 fill amount a tween can drive (filled images, progress bars).</summary>
public interface IFillable
{
    float FillAmount { get; set; }
}

/// <summary>
/// Base of every visible component drawn in its node's rect. Also the pointer's hit target: a graphic with
/// <see cref="RaycastTarget"/> catches the pointer over its rect even at alpha 0.
/// </summary>
public abstract class Graphic : Component, ITintable
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Whether the pointer stops at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>
    /// Multiplies <see cref="Color"/> while drawing. Widgets set it for their disabled look, so the colour the
    /// game sets or tweens stays untouched.
    /// </summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>The colour to draw with: colour times state tint, faded by the groups above.</summary>
    protected Color DrawColor(DrawContext context)
    {
        var c = Color * StateTint;
        return c.MultiplyAlpha(context.Alpha);
    }

    protected internal override bool Draws => true;
    protected internal override bool Updates => false;

    /// <summary>Whether a point in the node's local space hits this graphic. Default: inside the node's rect.</summary>
    public virtual bool HitTest(Vector2 local) => Node.LocalRect.Contains(local);
}
