using System.Numerics;

namespace Cascade.Engine.Rendering;

/// <summary>
/// Something an image can show: a region of a texture, the size it wants on the canvas and, for panels that
/// stretch, a nine-slice border. Textures may hold more pixels than canvas units (sharper on big windows).
/// </summary>
public sealed class Picture
{
    public Picture(string name, TextureHandle texture, RectF source, Vector2 nativeSize, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Source = source;
        NativeSize = new Vector2(nativeSize.X > 0 ? nativeSize.X : MathF.Abs(source.Width), nativeSize.Y > 0 ? nativeSize.Y : MathF.Abs(source.Height));
        Border = Vector4.Max(border, Vector4.Zero);
    }

    public string Name { get; }
    public TextureHandle Texture { get; }
    /// <summary>Region of the texture in texture pixels, y down from the texture's top edge.</summary>
    public RectF Source { get; }
    /// <summary>Size on the canvas at scale 1, in canvas units.</summary>
    public Vector2 NativeSize { get; }
    /// <summary>Left, top, right and bottom border in canvas units; zero when the picture does not slice.</summary>
    public Vector4 Border { get; }
    public bool HasBorder => Border != Vector4.Zero;
    /// <summary>Texture pixels per canvas unit along x and y.</summary>
    public Vector2 PixelsPerUnit => new(Source.Width / NativeSize.X, Source.Height / NativeSize.Y);

    /// <summary>A picture showing part of this one (a frame of a strip), <paramref name="region"/> in canvas units from the top-left.</summary>
    public Picture Slice(string name, RectF region)
    {
        var ppu = PixelsPerUnit;
        var source = new RectF(Source.X + region.X * ppu.X, Source.Y + region.Y * ppu.Y, region.Width * ppu.X, region.Height * ppu.Y);
        return new Picture(name, Texture, source, new Vector2(region.Width, region.Height));
    }

    public override string ToString() => Name;
}
