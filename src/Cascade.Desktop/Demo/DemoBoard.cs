/*
 * Draws an animated test picture in which each position follows from the clock, so the only state
 * kept between frames is the textures, a text buffer, the last press and the requested level.
 * Update records a press; Draw makes the textures on its first call and then paints back to front,
 * later shapes covering earlier ones. Layout is in canvas units with the origin in the middle and
 * y up; the helpers at the end turn points into screen pixels, while sizes are multiplied by the
 * fit's scale. OnDestroy gives the textures back to the renderer.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;

namespace Cascade.Desktop.Demo;

/// <summary>
/// Paints the demo screen straight through the renderer: a gradient backdrop, a nine-slice header, a row of
/// procedural pieces (one turning, one mirrored, one filling radially), a progress ring, additive glows,
/// and Latin and Chinese text. A click leaves a marker where it landed.
/// </summary>
public sealed class DemoBoard : Graphic
{
    /// <summary>
    /// The length sets how many pieces there are, and the index also picks the silhouette in
    /// PaintPiece. The glows use entries 0, 2 and 4, so at least five are needed.
    /// </summary>
    private static readonly Color[] PieceColors =
    {
        new(0.92f, 0.26f, 0.30f), new(0.22f, 0.52f, 0.95f), new(0.26f, 0.80f, 0.42f),
        new(0.98f, 0.80f, 0.20f), new(0.64f, 0.36f, 0.92f), new(0.98f, 0.55f, 0.18f),
    };

    private readonly TextureHandle[] _pieces = new TextureHandle[PieceColors.Length];
    /// <summary>
    /// Made together with the piece textures, so its validity tells Draw whether all of them exist.
    /// </summary>
    private TextureHandle _panel;
    /// <summary>
    /// Reused for the percentage and the level line, so neither builds a string each frame. The
    /// longest text, "level " plus an 11-character int, takes 17 places.
    /// </summary>
    private readonly char[] _numberText = new char[48];
    private Vector2? _tap;

    public int? RequestedLevel { get; set; }

    protected override bool Updates => true;

    protected override void Update()
    {
        var input = Host.InputFrame;
        // Kept in canvas units and converted back when drawn, so the marker keeps its place in the
        // layout if the window's scale changes.
        if (input.PointerPressed) _tap = Host.Fit.ScreenToCanvas(input.PointerScreen);
    }

    protected override void OnDestroy()
    {
        var r = Host.Platform.Renderer;
        for (int i = 0; i < _pieces.Length; i++) r.DestroyTexture(_pieces[i]);
        r.DestroyTexture(_panel);
    }

    protected override void Draw(DrawContext ctx)
    {
        var r = ctx.Renderer;
        // Has to come before the first use of the panel and pieces below.
        if (!_panel.IsValid) MakeTextures(r);
        float k = ctx.Fit.Scale;
        float t = Clock.Time;
        // Half the canvas width, so -halfW is the left edge and halfW the right.
        float halfW = ctx.Fit.Size.X * 0.5f;

        // Uses raw screen pixels, not canvas units, so the backdrop covers the whole window
        // whatever the fit.
        r.FillRectGradientV(new RectF(0, 0, r.ScreenWidth, r.ScreenHeight), new Color(0.10f, 0.12f, 0.30f), new Color(0.30f, 0.10f, 0.34f));

        // Header: a stretched nine-slice panel with the title and a line of Chinese.
        var header = Rect(ctx, -halfW + 30, 620, halfW * 2 - 60, 210);
        // The slices of 24 are a little wider than the panel's corner radius of 22, so the round
        // corners stay out of the stretched part.
        r.DrawNineSlice(_panel, new Vector4(24, 24, 24, 24), header, Vector2.Zero, 0, Color.White);
        Centered(r, "Cascade", Screen(ctx, 0, 590), 72 * k, new Color(0.20f, 0.16f, 0.40f));
        Centered(r, "请输入关卡 · Level 关卡", Screen(ctx, 0, 500), 40 * k, new Color(0.45f, 0.20f, 0.55f));

        // A tag turned across the header's corner, in both scripts.
        var tag = Screen(ctx, halfW - 175, 628);
        r.DrawText("新 new!", tag, 30 * k, new Color(0.95f, 0.35f, 0.45f), 20);

        // Pieces: bobbing in a row; the second turns, the fourth is mirrored.
        float cell = MathF.Min(108, (halfW * 2 - 40) / PieceColors.Length);
        for (int i = 0; i < _pieces.Length; i++)
        {
            // Centres the row on x = 0: with six pieces and a cell of 108 the centres run from
            // -270 to 270.
            float x = (i - (PieceColors.Length - 1) * 0.5f) * cell;
            float y = 300 + MathF.Sin(t * 3 + i * 0.8f) * 12;
            var c = Screen(ctx, x, y);
            float size = (cell - 12) * k;
            float turn = i == 1 ? t * 75 : 0;
            var src = new RectF(0, 0, _pieces[i].Width, _pieces[i].Height);
            // Starting at the right edge with a negative width reads the picture backwards, which
            // mirrors it.
            if (i == 3) src = new RectF(src.Width, 0, -src.Width, src.Height);
            r.DrawTexture(_pieces[i], src, c, new Vector2(size, size), new Vector2(size / 2, size / 2), turn, Color.White);
        }

        // A progress ring filling over three seconds, with its percentage inside.
        float p = (t % 3f) / 3f;
        var ringCenter = Screen(ctx, -halfW * 0.5f, 80);
        // The faint full ring is the track; the bright arc over it shows the progress.
        r.FillRing(ringCenter, 70 * k, 90 * k, 0, 360, new Color(1, 1, 1, 0.15f));
        r.FillRing(ringCenter, 70 * k, 90 * k, 0, 360 * p, new Color(0.35f, 0.85f, 0.95f));
        // p stays below 1, so this runs from 0 to 99: at t = 4 s, p is a third and the text reads
        // 33%.
        int percent = (int)(p * 100);
        percent.TryFormat(_numberText, out int len);
        _numberText[len++] = '%';
        // Centered takes the top of the text, so half the font size is taken off to bring it to
        // the ring's middle.
        Centered(r, _numberText.AsSpan(0, len), ringCenter - new Vector2(0, 18 * k), 36 * k, Color.White);

        // A piece revealed like a clock hand: a textured fan whose last edge follows the fill.
        RadialFill(r, _pieces[0], Screen(ctx, halfW * 0.5f, 80), 80 * k, p);

        // Additive glows where they overlap.
        r.SetBlend(BlendMode.Additive);
        for (int i = 0; i < 3; i++)
        {
            var g = Screen(ctx, (i - 1) * 110, -140 + MathF.Sin(t * 2 + i) * 20);
            r.FillCircleGradient(g, 90 * k, PieceColors[i * 2].WithAlpha(0.8f), PieceColors[i * 2].WithAlpha(0));
        }
        // Back to normal blending, or the shapes below would be added to the backdrop like the
        // glows.
        r.SetBlend(BlendMode.Alpha);

        // A zigzag of thick lines and some triangles along the bottom.
        var a = Screen(ctx, -halfW + 40, -585);
        // Eight equal steps from 40 units inside the left edge to 40 inside the right one, with
        // the height alternating; each segment starts where the last one ended.
        for (int i = 1; i <= 8; i++)
        {
            var b = Screen(ctx, -halfW + 40 + i * (halfW * 2 - 80) / 8, i % 2 == 0 ? -585 : -615);
            r.StrokeLine(a, b, 6 * k, PieceColors[i % PieceColors.Length]);
            a = b;
        }
        r.FillEllipse(Screen(ctx, 0, -530), new Vector2(120 * k, 22 * k), new Color(0.98f, 0.80f, 0.20f, 0.7f));
        r.FillTriangle(Screen(ctx, -36, -525), Screen(ctx, 36, -525), Screen(ctx, 0, -485), new Color(1, 1, 1, 0.85f));

        if (RequestedLevel is int level)
        {
            "level ".CopyTo(_numberText);
            // The digits start at 6, right after "level ".
            level.TryFormat(_numberText.AsSpan(6), out int n);
            Centered(r, _numberText.AsSpan(0, 6 + n), Screen(ctx, 0, 400), 28 * k, Color.White);
        }
        if (_tap is Vector2 tap)
        {
            var s = ctx.Fit.CanvasToScreen(tap);
            r.FillRing(s, 14 * k, 20 * k, 0, 360, Color.White);
        }
    }

    private static void RadialFill(IRenderer r, TextureHandle texture, Vector2 center, float radius, float fill)
    {
        // One step per 1/32 of the circle, so half a fill takes 16. At least one, since a fill
        // under 1/32 would otherwise divide by zero below. A fill of 1 gives 32 steps, and with
        // the centre that is 34 points, the size of the buffers.
        int steps = Math.Max(1, (int)(fill * 32));
        Span<Vector2> points = stackalloc Vector2[34];
        Span<Vector2> uvs = stackalloc Vector2[34];
        points[0] = center;
        uvs[0] = new Vector2(0.5f, 0.5f);
        for (int i = 0; i <= steps; i++)
        {
            float a = fill * MathF.Tau * i / steps;
            // Angle 0 points up, as screen y grows downwards, and growing angles go clockwise.
            var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            // Points on the square around the piece, so the corners of the picture are covered too.
            float m = 1f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            // Pushes the direction out to the square's edge: straight up m is 1, and at 45 degrees
            // it is about 1.41, which lands on the corner. The texture point moves in step, from
            // 0.5 at the centre to 0 or 1 at the edge, so the picture isn't distorted.
            points[i + 1] = center + d * m * radius;
            uvs[i + 1] = new Vector2(0.5f, 0.5f) + d * m * 0.5f;
        }
        r.FillRoundedRect(new RectF(center.X - radius, center.Y - radius, radius * 2, radius * 2), radius * 0.3f, new Color(1, 1, 1, 0.12f));
        // At a fill of 0 the points lie on one line and there is no area to draw.
        if (fill > 0) r.DrawTexturedPolygon(texture, points[..(steps + 2)], uvs[..(steps + 2)], Color.White);
    }

    private void MakeTextures(IRenderer r)
    {
        _panel = r.CreateTexture(96, 96, p =>
        {
            p.FillRoundedRect(new RectF(0, 0, 96, 96), 22, new Color(0.30f, 0.20f, 0.50f));
            p.FillRoundedRect(new RectF(5, 5, 86, 86), 18, new Color(0.98f, 0.95f, 1f));
            p.FillRectGradientV(new RectF(12, 12, 72, 30), new Color(1, 1, 1, 0.9f), new Color(1, 1, 1, 0));
        });
        for (int i = 0; i < _pieces.Length; i++)
        {
            var color = PieceColors[i];
            // A copy for the lambda: the loop variable is shared by all passes, so a callback run
            // later would see its final value.
            int shape = i;
            _pieces[i] = r.CreateTexture(128, 128, p => PaintPiece(p, shape, color));
        }
    }

    /// <summary>One silhouette per colour: circle, rounded square, hexagon, diamond, triangle, ring.</summary>
    private static void PaintPiece(IPainter p, int shape, Color color)
    {
        var dark = Color.Lerp(color, Color.Black, 0.45f);
        var light = Color.Lerp(color, Color.White, 0.35f);
        var c = new Vector2(64, 64);
        // Room for the hexagon; the diamond uses the first four.
        Span<Vector2> pts = stackalloc Vector2[6];
        // Each silhouette is painted dark first and then smaller in its colour, which leaves a
        // dark rim: the circle's radii of 60 and 54 give one 6 pixels wide.
        switch (shape)
        {
            case 0:
                p.FillCircle(c, 60, dark);
                p.FillCircleGradient(c, 54, light, color);
                break;
            case 1:
                p.FillRoundedRect(new RectF(6, 6, 116, 116), 28, dark);
                p.FillRoundedRect(new RectF(13, 13, 102, 102), 22, color);
                break;
            case 2:
                Regular(pts, c, 60, 6, 0);
                p.FillConvexPolygon(pts, dark);
                Regular(pts, c, 52, 6, 0);
                p.FillConvexPolygon(pts, color);
                break;
            case 3:
                Regular(pts[..4], c, 62, 4, 0);
                p.FillConvexPolygon(pts[..4], dark);
                Regular(pts[..4], c, 52, 4, 0);
                p.FillConvexPolygon(pts[..4], color);
                p.FillTriangle(c, new Vector2(64, 16), new Vector2(100, 64), light);
                break;
            case 4:
                p.FillTriangle(new Vector2(64, 4), new Vector2(124, 118), new Vector2(4, 118), dark);
                p.FillTriangle(new Vector2(64, 20), new Vector2(110, 110), new Vector2(18, 110), color);
                break;
            default:
                p.FillRing(c, 26, 60, 0, 360, dark);
                p.FillRing(c, 32, 54, 0, 360, color);
                p.FillRing(c, 36, 50, 300, 360, light);
                break;
        }
        // The gloss and the shadow line go over whichever silhouette was painted.
        p.FillEllipse(new Vector2(48, 38), new Vector2(22, 12), new Color(1, 1, 1, 0.45f));
        p.StrokeLine(new Vector2(40, 96), new Vector2(88, 96), 4, new Color(0, 0, 0, 0.2f));
    }

    /// <summary>
    /// Writes n corners clockwise from the top into pts, which must hold at least n. With n = 4 and
    /// no start angle they lie above, right, below and left of the centre, a diamond.
    /// </summary>
    private static void Regular(Span<Vector2> pts, Vector2 c, float r, int n, float startDegrees)
    {
        for (int i = 0; i < n; i++)
        {
            float a = (startDegrees + i * 360f / n) * MathF.PI / 180f;
            pts[i] = c + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * r;
        }
    }

    private static Vector2 Screen(DrawContext ctx, float x, float y) => ctx.LocalToScreen(new Vector2(x, y));

    /// <summary>Screen rect of a canvas rect given by its top-left corner (y up) and size.</summary>
    private static RectF Rect(DrawContext ctx, float left, float top, float width, float height)
    {
        // Only the corner needs the y flip; from there width and height just scale, since a screen
        // rect grows downwards.
        var tl = Screen(ctx, left, top);
        float k = ctx.Fit.Scale;
        return new RectF(tl.X, tl.Y, width * k, height * k);
    }

    private static void Centered(IRenderer r, ReadOnlySpan<char> text, Vector2 topCenter, float size, Color color)
    {
        // The measured width moves the start half a line to the left; the height isn't used, so
        // the given point stays at the top edge of the text.
        var m = r.MeasureText(text, size);
        r.DrawText(text, topCenter - new Vector2(m.X * 0.5f, 0), size, color);
    }
}
