using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Game.Board;

/// <summary>
/// A piece's picture drawn again with additive blending, so the piece lights up in its own shape. Its colour's
/// alpha is the strength of the glow.
/// </summary>
public sealed class PieceGlow : Graphic
{
    public Picture? Picture { get; set; }

    protected override void Draw(DrawContext context)
    {
        var picture = Picture;
        var color = Color * StateTint;
        if (picture == null || color.A * context.Alpha <= 0f) return;
        var rect = Node.LocalRect;
        var n = picture.NativeSize;
        if (n.X > 0 && n.Y > 0 && rect.Width > 0 && rect.Height > 0)
        {
            float s = MathF.Min(rect.Width / n.X, rect.Height / n.Y);
            rect = RectF.FromCenter(rect.Center, n * s);
        }
        context.Renderer.SetBlend(BlendMode.Additive);
        context.DrawTexture(picture.Texture, picture.Source, rect, color);
        context.Renderer.SetBlend(BlendMode.Alpha);
    }
}
