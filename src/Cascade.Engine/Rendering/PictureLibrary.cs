using System.Numerics;

namespace Cascade.Engine.Rendering;

/// <summary>
/// The host's pictures by name. Procedural art registers a painter; the first <see cref="Get"/> paints it once
/// into a texture and every later one returns the cached picture. A missing name gives null and one warning.
/// </summary>
public sealed class PictureLibrary
{
    private sealed class Entry
    {
        public int Width;
        public int Height;
        public Vector4 Border;
        public Action<IPainter>? Paint;
        public Picture? Picture;
        public bool Failed;
    }

    private readonly GameHost _host;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private Picture? _white;

    internal PictureLibrary(GameHost host) => _host = host;

    /// <summary>
    /// Texture pixels painted per canvas unit for pictures painted from now on. Painters always draw in canvas
    /// units; a scale of 2 gives them twice the pixels, for windows larger than the reference.
    /// </summary>
    public float ResolutionScale { get; set; } = 1f;

    /// <summary>A plain white picture: images without art draw their colour with it.</summary>
    public Picture White
    {
        get
        {
            if (_white != null) return _white;
            Span<byte> px = stackalloc byte[] { 255, 255, 255, 255 };
            var tex = _host.Platform.Renderer.CreateTexture(1, 1, px);
            return _white = new Picture("(white)", tex, new RectF(0, 0, 1, 1), Vector2.One);
        }
    }

    /// <summary>
    /// Registers a procedural picture of <paramref name="width"/> by <paramref name="height"/> canvas units,
    /// painted on first use. <paramref name="border"/> (left, top, right, bottom, canvas units) makes it a
    /// nine-slice panel. Registering a name again replaces the picture.
    /// </summary>
    public void Register(string name, int width, int height, Action<IPainter> paint, Vector4 border = default)
    {
        if (width <= 0 || height <= 0)
        {
            _host.Log.Warning($"Picture \"{name}\" has no size ({width}x{height}); not registered.");
            return;
        }
        Unload(name);
        _entries[name] = new Entry { Width = width, Height = height, Border = border, Paint = paint };
        _warned.Remove(name);
    }

    /// <summary>Adds a ready picture (a texture made elsewhere) under its name.</summary>
    public void Add(Picture picture)
    {
        Unload(picture.Name);
        _entries[picture.Name] = new Entry { Picture = picture, Width = (int)picture.NativeSize.X, Height = (int)picture.NativeSize.Y };
        _warned.Remove(picture.Name);
    }

    public bool Has(string name) => _entries.ContainsKey(name);

    /// <summary>The picture of that name, painted on first use; null (and one warning per name) when there is none.</summary>
    public Picture? Get(string name)
    {
        if (!_entries.TryGetValue(name, out var e))
        {
            if (_warned.Add(name)) _host.Log.Warning($"Picture \"{name}\" is not registered.");
            return null;
        }
        if (e.Picture != null || e.Failed) return e.Picture;
        e.Picture = Paint(name, e);
        e.Failed = e.Picture == null;
        return e.Picture;
    }

    /// <summary>Frees a painted picture's texture; a procedural one is painted again on its next use.</summary>
    public void Unload(string name)
    {
        if (!_entries.TryGetValue(name, out var e) || e.Picture == null) return;
        if (e.Paint == null) { _entries.Remove(name); return; }
        _host.Platform.Renderer.DestroyTexture(e.Picture.Texture);
        e.Picture = null;
        e.Failed = false;
    }

    private Picture? Paint(string name, Entry e)
    {
        float s = ResolutionScale > 0 ? ResolutionScale : 1f;
        int pw = Math.Max(1, (int)MathF.Round(e.Width * s));
        int ph = Math.Max(1, (int)MathF.Round(e.Height * s));
        var paint = e.Paint!;
        try
        {
            var tex = s == 1f
                ? _host.Platform.Renderer.CreateTexture(pw, ph, paint)
                : _host.Platform.Renderer.CreateTexture(pw, ph, p => paint(new ScaledPainter(p, s)));
            return new Picture(name, tex, new RectF(0, 0, pw, ph), new Vector2(e.Width, e.Height), e.Border);
        }
        catch (Exception ex)
        {
            _host.Log.Error($"Painting picture \"{name}\" failed.");
            _host.Fault(ex);
            return null;
        }
    }
}
