using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cascade.Engine.Raylib.Fonts;

/// <summary>
/// Packs rasterised glyphs into one texture, in shelves of falling height. Done here rather than by the
/// library's atlas builder, which guesses the atlas size from the glyph count and, for a handful of glyphs,
/// can guess an atlas shorter than one glyph and write past it.
/// </summary>
internal static unsafe class GlyphAtlas
{
    public const int MaxSide = 8192;

    /// <summary>
    /// Builds the atlas texture and the glyph rectangles in it (allocated with the library's allocator, as the
    /// font's unload frees them). A glyph that does not fit gets an empty rectangle and draws nothing.
    /// </summary>
    public static bool Build(GlyphInfo* glyphs, int count, int padding, out Texture2D texture, out Rectangle* recs, out int dropped)
    {
        texture = default;
        dropped = 0;
        recs = (Rectangle*)RL.MemAlloc((uint)(Math.Max(1, count) * sizeof(Rectangle)));
        if (recs == null) return false;

        var order = new int[count];
        var tallestFirst = new int[count];
        long area = 0;
        int widest = 1;
        for (int i = 0; i < count; i++)
        {
            order[i] = i;
            var im = glyphs[i].Image;
            tallestFirst[i] = -im.Height;
            area += (long)(im.Width + 2 * padding) * (im.Height + 2 * padding);
            widest = Math.Max(widest, im.Width + 2 * padding);
        }
        Array.Sort(tallestFirst, order);

        int width = 64;
        while (width < MaxSide && ((long)width * width < area * 5 / 4 || width < widest)) width *= 2;

        // Shelves: glyphs left to right, a new shelf when the row is full.
        int x = 0, y = 0, shelf = 0;
        for (int k = 0; k < count; k++)
        {
            int i = order[k];
            int w = glyphs[i].Image.Width + 2 * padding, h = glyphs[i].Image.Height + 2 * padding;
            if (x + w > width) { x = 0; y += shelf; shelf = 0; }
            if (w > width || y + h > MaxSide)
            {
                recs[i] = default;
                dropped++;
                continue;
            }
            recs[i] = new Rectangle(x + padding, y + padding, glyphs[i].Image.Width, glyphs[i].Image.Height);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        int height = 1;
        while (height < y + shelf) height *= 2;

        // Gray-alpha pixels: white, with the glyph's coverage as alpha, as the library draws fonts.
        var pixels = new byte[width * height * 2];
        for (int p = 0; p < pixels.Length; p += 2) pixels[p] = 255;
        for (int i = 0; i < count; i++)
        {
            var im = glyphs[i].Image;
            if (im.Data == null || recs[i].Width <= 0 || im.Format != PixelFormat.UncompressedGrayscale) continue;
            byte* src = (byte*)im.Data;
            int ox = (int)recs[i].X, oy = (int)recs[i].Y;
            for (int gy = 0; gy < im.Height; gy++)
                for (int gx = 0; gx < im.Width; gx++)
                    pixels[((oy + gy) * width + ox + gx) * 2 + 1] = src[gy * im.Width + gx];
        }
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = RL.LoadTextureFromImage(image);
        }
        return texture.Id != 0;
    }
}
