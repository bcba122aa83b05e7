using System.Numerics;
using Cascade.Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Cascade.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>Largest side of an offscreen picture.</summary>
    public const int MaxTextureSize = 4096;

    private readonly List<Texture2D> _textures = new(64);
    private bool _painting;

    private bool TryGet(TextureHandle handle, out Texture2D texture)
    {
        if ((uint)handle.Id < (uint)_textures.Count)
        {
            texture = _textures[handle.Id];
            return texture.Id != 0;
        }
        texture = default;
        return false;
    }

    public void DrawTexture(TextureHandle texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, Color tint)
    {
        if (!TryGet(texture, out var t)) return;
        // A mirrored source runs from its far edge back (y + h, -h); raylib takes the near edge with a negative
        // size. Passing the far edge would sample past the picture, which only repeat-wrapping hides.
        if (source.Width < 0) source = new RectF(source.X + source.Width, source.Y, source.Width, source.Height);
        if (source.Height < 0) source = new RectF(source.X, source.Y + source.Height, source.Width, source.Height);
        RL.DrawTexturePro(t, source.ToRaylib(), new Rectangle(position.X, position.Y, size.X, size.Y), origin, rotationDegrees, tint.ToRaylib());
    }

    public void DrawNineSlice(TextureHandle texture, Vector4 border, RectF destination, Vector2 origin, float rotationDegrees, Color tint)
    {
        if (!TryGet(texture, out var t)) return;
        var info = new NPatchInfo
        {
            Source = new Rectangle(0, 0, t.Width, t.Height),
            Left = (int)border.X,
            Top = (int)border.Y,
            Right = (int)border.Z,
            Bottom = (int)border.W,
            Layout = NPatchLayout.NinePatch,
        };
        RL.DrawTextureNPatch(t, info, destination.ToRaylib(), origin, rotationDegrees, tint.ToRaylib());
    }

    public void DrawTexturedPolygon(TextureHandle texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (!TryGet(texture, out var t) || points.Length < 3 || uvs.Length < points.Length) return;
        var c = tint.ToRaylib();
        BeginTriangles(3 * (points.Length - 2), t.Id);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 1; i < points.Length - 1; i++)
            TexturedTriangle(points[0], uvs[0], points[i], uvs[i], points[i + 1], uvs[i + 1]);
        EndTriangles();
    }

    private static void TexturedTriangle(Vector2 a, Vector2 ua, Vector2 b, Vector2 ub, Vector2 c, Vector2 uc)
    {
        if (Cross(a, b, c) > 0) { (b, c) = (c, b); (ub, uc) = (uc, ub); }
        Rlgl.TexCoord2f(ua.X, ua.Y); Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(ub.X, ub.Y); Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(uc.X, uc.Y); Rlgl.Vertex2f(c.X, c.Y);
    }

    public unsafe TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (!ValidSize(width, height)) return default;
        if (rgba.Length < width * height * 4)
        {
            _log.Warning($"Texture of {width}x{height} given {rgba.Length} bytes instead of {width * height * 4}; not created.");
            return default;
        }
        fixed (byte* data = rgba)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Register(RL.LoadTextureFromImage(image));
        }
    }

    /// <summary>
    /// Paints a picture once and keeps it as a plain texture. It is painted at twice the size and scaled down,
    /// which smooths the edges of shapes, then read back and flipped so it draws upright like any texture.
    /// Painting composes premultiplied alpha (so translucent strokes over a clear background keep their
    /// strength) and the result is turned back into straight alpha. Only <see cref="IPainter"/> calls paint;
    /// clips and blend changes made during painting are ignored.
    /// </summary>
    public unsafe TextureHandle CreateTexture(int width, int height, Action<IPainter> paint)
    {
        if (!ValidSize(width, height)) return default;
        if (_painting)
        {
            _log.Warning("A texture cannot be created while another one is being painted.");
            return default;
        }
        int ss = width * 2 <= MaxTextureSize && height * 2 <= MaxTextureSize ? 2 : 1;
        Rlgl.DrawRenderBatchActive();
        var target = RL.LoadRenderTexture(width * ss, height * ss);
        if (target.Id == 0)
        {
            _log.Warning($"Offscreen texture of {width}x{height} could not be made.");
            return default;
        }
        if (_clips.Count > 0) RL.EndScissorMode();
        RL.BeginTextureMode(target);
        RL.ClearBackground(new RColor(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        RL.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        Rlgl.PushMatrix();
        Rlgl.Scalef(ss, ss, 1);
        _painting = true;
        try { paint(this); }
        catch (Exception e) { _log.Warning($"Painting a {width}x{height} texture failed: {e}"); }
        finally
        {
            _painting = false;
            Rlgl.PopMatrix();
            RL.EndBlendMode();
            RL.EndTextureMode();
        }

        var image = RL.LoadImageFromTexture(target.Texture);
        RL.UnloadRenderTexture(target);
        ApplyBlend();
        if (_clips.Count > 0) ApplyClip(_clips[^1]);
        if (image.Data == null)
        {
            _log.Warning($"Offscreen texture of {width}x{height} could not be read back.");
            return default;
        }
        RL.ImageFlipVertical(&image);
        if (ss > 1) RL.ImageResize(&image, width, height);
        Unpremultiply(image);
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        return Register(texture);
    }

    private static unsafe void Unpremultiply(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) return;
        byte* p = (byte*)image.Data;
        int n = image.Width * image.Height;
        for (int i = 0; i < n; i++, p += 4)
        {
            int a = p[3];
            if (a == 0 || a == 255) continue;
            p[0] = (byte)Math.Min(255, (p[0] * 255 + a / 2) / a);
            p[1] = (byte)Math.Min(255, (p[1] * 255 + a / 2) / a);
            p[2] = (byte)Math.Min(255, (p[2] * 255 + a / 2) / a);
        }
    }

    private bool ValidSize(int width, int height)
    {
        if (width > 0 && height > 0 && width <= MaxTextureSize && height <= MaxTextureSize) return true;
        _log.Warning($"Texture size {width}x{height} is out of range (1..{MaxTextureSize}); not created.");
        return false;
    }

    private TextureHandle Register(Texture2D texture)
    {
        if (texture.Id == 0)
        {
            _log.Warning("Texture upload failed.");
            return default;
        }
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Clamp, not repeat: filtering at a picture's edge must not pull in its opposite edge (tiles that meet
        // edge to edge, such as the ground's corner tiles, would show a seam).
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        // Ids are never reused, so a stale handle draws nothing rather than someone else's picture.
        _textures.Add(texture);
        return new TextureHandle(_textures.Count - 1, texture.Width, texture.Height);
    }

    public void DestroyTexture(TextureHandle texture)
    {
        if (!TryGet(texture, out var t)) return;
        Rlgl.DrawRenderBatchActive(); // queued draws may still use it
        RL.UnloadTexture(t);
        _textures[texture.Id] = default;
    }
}
