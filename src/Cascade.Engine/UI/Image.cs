using System.Numerics;
using Cascade.Engine.Rendering;

namespace Cascade.Engine.UI;

/// <summary>
/// Shows a <see cref="Picture"/> in the node's rect: stretched, nine-sliced or partly filled. With no picture it
/// fills the rect with its colour, so plain panels and invisible blockers need no art.
/// </summary>
public sealed class Image : Graphic, IFillable
{
    private float _fillAmount = 1f;

    public Picture? Picture { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Auto;
    public bool FillClockwise { get; set; } = true;
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }
    /// <summary>Simple and filled images keep the picture's shape, centred in the rect.</summary>
    public bool PreserveAspect { get; set; }
    /// <summary>
    /// When above 0 the pointer only hits the picture's shape (<see cref="HitShape"/>) rather than the whole
    /// rect: round buttons ignore taps in their corners. Colour alpha plays no part, so a clear image still blocks.
    /// </summary>
    public float AlphaHitMinimum { get; set; }
    public HitShape HitShape { get; set; } = HitShape.Rect;

    /// <summary>Sets the node's size to the picture's native size.</summary>
    public void SetNativeSize()
    {
        if (Picture != null) Node.Size = Picture.NativeSize;
    }

    /// <summary>The rect actually covered, in local space (the node's rect, narrowed when keeping the aspect).</summary>
    public RectF DrawnRect
    {
        get
        {
            var r = Node.LocalRect;
            if (!PreserveAspect || Picture == null || Type == ImageType.Sliced) return r;
            var n = Picture.NativeSize;
            if (n.X <= 0 || n.Y <= 0 || r.Width <= 0 || r.Height <= 0) return r;
            float s = MathF.Min(r.Width / n.X, r.Height / n.Y);
            return RectF.FromCenter(r.Center, n * s);
        }
    }

    public override bool HitTest(Vector2 local)
    {
        if (AlphaHitMinimum <= 0f) return Node.LocalRect.Contains(local);
        var r = DrawnRect;
        if (!r.Contains(local)) return false;
        if (HitShape == HitShape.Rect) return true;
        var c = r.Center;
        float dx = (local.X - c.X) / (r.Width * 0.5f), dy = (local.Y - c.Y) / (r.Height * 0.5f);
        return dx * dx + dy * dy <= 1f;
    }

    protected internal override void Draw(DrawContext context)
    {
        var tint = Color * StateTint;
        if (tint.A * context.Alpha <= 0f) return;
        var rect = DrawnRect;
        if (rect.Width == 0 || rect.Height == 0) return;
        var picture = Picture != null && Picture.Texture.IsValid ? Picture : Host.Pictures.White;
        switch (Type)
        {
            case ImageType.Sliced when Picture != null && Picture.HasBorder:
                DrawSliced(context, picture, rect, tint);
                break;
            case ImageType.Filled:
                DrawFilled(context, picture, rect, tint.MultiplyAlpha(context.Alpha));
                break;
            default:
                context.DrawTexture(picture.Texture, picture.Source, rect, tint);
                break;
        }
    }

    private void DrawFilled(DrawContext context, Picture picture, RectF rect, Color color)
    {
        Span<Vector2> unit = stackalloc Vector2[FillGeometry.MaxPoints];
        int n = FillGeometry.Build(FillMethod, FillOrigin, FillClockwise, _fillAmount, unit);
        if (n < 3) return;
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxPoints];
        Span<Vector2> uvs = stackalloc Vector2[FillGeometry.MaxPoints];
        var m = context.ToScreenMatrix;
        var src = picture.Source;
        var tex = picture.Texture;
        float tw = tex.Width > 0 ? tex.Width : 1, th = tex.Height > 0 ? tex.Height : 1;
        for (int i = 0; i < n; i++)
        {
            var u = unit[i];
            points[i] = Vector2.Transform(new Vector2(rect.X + u.X * rect.Width, rect.Y + u.Y * rect.Height), m);
            // Texture rows run downwards, the canvas upwards.
            uvs[i] = new Vector2((src.X + u.X * src.Width) / tw, (src.Y + (1f - u.Y) * src.Height) / th);
        }
        context.Renderer.DrawTexturedPolygon(tex, points[..n], uvs[..n], color);
    }

    // Nine parts drawn one by one: the corners keep their canvas size under any scale, rotation or mirroring.
    private static void DrawSliced(DrawContext context, Picture picture, RectF rect, Color tint)
    {
        var b = picture.Border; // left, top, right, bottom
        float l = b.X, t = b.Y, r = b.Z, bo = b.W;
        if (l + r > rect.Width) { float k = rect.Width / (l + r); l *= k; r *= k; }
        if (t + bo > rect.Height) { float k = rect.Height / (t + bo); t *= k; bo *= k; }
        var ppu = picture.PixelsPerUnit;
        var s = picture.Source;
        float sl = b.X * ppu.X, st = b.Y * ppu.Y, sr = b.Z * ppu.X, sb = b.W * ppu.Y;

        Span<float> lx = stackalloc float[] { rect.X, rect.X + l, rect.XMax - r, rect.XMax };
        Span<float> sx = stackalloc float[] { s.X, s.X + sl, s.X + s.Width - sr, s.X + s.Width };
        // Local rows bottom to top; source rows of the same parts (y down).
        Span<float> ly = stackalloc float[] { rect.Y, rect.Y + bo, rect.YMax - t, rect.YMax };
        Span<float> sy = stackalloc float[] { s.Y + s.Height, s.Y + s.Height - sb, s.Y + st, s.Y };
        for (int row = 0; row < 3; row++)
        {
            float h = ly[row + 1] - ly[row];
            if (h <= 0) continue;
            for (int col = 0; col < 3; col++)
            {
                float w = lx[col + 1] - lx[col];
                if (w <= 0) continue;
                var source = new RectF(sx[col], sy[row + 1], sx[col + 1] - sx[col], sy[row] - sy[row + 1]);
                context.DrawTexture(picture.Texture, source, new RectF(lx[col], ly[row], w, h), tint);
            }
        }
    }
}
