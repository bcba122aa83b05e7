/*
 * Checks how fill, picture, type and aspect settings of UI images turn into polygons, textures and
 * draw calls. The fill tests call FillGeometry directly with a stack buffer. The others go through
 * a UiFixture: they register a picture with its painter, fetch it or put it on an image, step a
 * frame where drawing matters, and then read the renderer's count or the image's own rectangle.
 */
using System.Numerics;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;

namespace Cascade.Engine.Tests;

public class UiImageTests
{
    [Theory]
    [InlineData(FillMethod.Radial360, 0f, 0)]
    [InlineData(FillMethod.Radial360, 0.001f, 3)]
    [InlineData(FillMethod.Radial360, 0.25f, 4)]
    [InlineData(FillMethod.Radial360, 0.5f, 5)]
    [InlineData(FillMethod.Radial360, 0.6f, 5)]
    [InlineData(FillMethod.Radial360, 0.7f, 6)]
    [InlineData(FillMethod.Radial360, 1f, 7)]
    [InlineData(FillMethod.Horizontal, 0.5f, 4)]
    [InlineData(FillMethod.Vertical, 0f, 0)]
    public void Fill_polygons_have_the_points_the_covered_part_needs(FillMethod method, float amount, int points)
    {
        // Build writes into the caller's buffer and returns how many points it used. A radial fill
        // needs the centre, both ends of the arc and the corners passed between them, which lie at
        // 0.125, 0.375, 0.625 and 0.875 of the turn. So 0.6 passes two corners and gives 5 points,
        // while 0.7 passes three and gives 6.
        Span<Vector2> p = stackalloc Vector2[FillGeometry.MaxPoints];
        Assert.Equal(points, FillGeometry.Build(method, FillOrigin.Auto, true, amount, p));
    }

    [Fact]
    public void Radial_fill_runs_clockwise_from_the_top_and_ends_exactly_on_the_edge()
    {
        Span<Vector2> p = stackalloc Vector2[FillGeometry.MaxPoints];
        int n = FillGeometry.Build(FillMethod.Radial360, FillOrigin.Auto, true, 0.25f, p);
        AssertNear(new Vector2(0.5f, 0.5f), p[0]);
        AssertNear(new Vector2(0.5f, 1f), p[1]);   // 12 o'clock
        AssertNear(new Vector2(1f, 1f), p[2]);     // top-right corner
        AssertNear(new Vector2(1f, 0.5f), p[n - 1]); // 3 o'clock

        n = FillGeometry.Build(FillMethod.Radial360, FillOrigin.Left, false, 0.125f, p);
        Assert.Equal(3, n); // counter-clockwise from 9 o'clock to the bottom-left corner: no corner between
        AssertNear(new Vector2(0f, 0f), p[2]);

        // The buffer is reused, so points beyond the returned count may be left from an earlier
        // call. A quarter filled from the right covers x from 0.75 to 1.
        n = FillGeometry.Build(FillMethod.Horizontal, FillOrigin.Right, true, 0.25f, p);
        AssertNear(new Vector2(0.75f, 0f), p[0]);
        AssertNear(new Vector2(1f, 1f), p[2]);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Pictures_are_painted_once_and_a_missing_one_warns_once()
    {
        var f = new UiFixture();
        int painted = 0;
        f.Host.Pictures.Register("panel", 60, 40, p => { painted++; p.FillRoundedRect(new RectF(0, 0, 60, 40), 8, Color.White); },
            new Vector4(10, 10, 10, 10));
        Assert.True(f.Host.Pictures.Has("panel"));
        Assert.Equal(0, painted);
        // Registering only stores the painter. The first Get runs it and the next returns the same
        // object, so painted stays at 1.
        var pic = f.Host.Pictures.Get("panel")!;
        Assert.Same(pic, f.Host.Pictures.Get("panel"));
        Assert.Equal(1, painted);
        Assert.Equal(new Vector2(60, 40), pic.NativeSize);
        Assert.True(pic.HasBorder);

        Assert.Null(f.Host.Pictures.Get("nope"));
        Assert.Null(f.Host.Pictures.Get("nope"));
        int warnings = 0;
        foreach (var e in f.Host.Log.Recent) if (e.Message.Contains("\"nope\"")) warnings++;
        Assert.Equal(1, warnings);

        // Twice the pixels, same canvas size: the painter still draws in canvas units.
        f.Host.Pictures.ResolutionScale = 2;
        f.Host.Pictures.Register("sharp", 30, 30, p => p.FillCircle(new Vector2(15, 15), 15, Color.White));
        var sharp = f.Host.Pictures.Get("sharp")!;
        Assert.Equal(new Vector2(30, 30), sharp.NativeSize);
        Assert.Equal(new Vector2(60, 60), new Vector2(sharp.Texture.Width, sharp.Texture.Height));
        Assert.Equal(new Vector2(2, 2), sharp.PixelsPerUnit);
    }

    [Theory]
    [InlineData(ImageType.Simple, true, 1)]
    [InlineData(ImageType.Sliced, true, 9)]
    [InlineData(ImageType.Sliced, false, 1)]   // no art: a plain rect
    [InlineData(ImageType.Filled, true, 1)]
    public void Images_draw_as_their_type_says(ImageType type, bool withPicture, int textureDraws)
    {
        var f = new UiFixture();
        f.Host.Pictures.Register("panel", 60, 40, _ => { }, new Vector4(10, 10, 10, 10));
        // Borders of 10 on all sides cut the 60x40 picture into 3 x 3 parts, hence nine draws;
        // without a picture there is nothing to cut.
        var image = UiFactory.CreateImage(f.Canvas, "i", new Vector2(300, 200), Color.White, withPicture ? f.Host.Pictures.Get("panel") : null);
        image.Type = type;
        image.FillAmount = 0.3f;
        f.H.Step();
        Assert.Equal(textureDraws, f.H.Renderer.TextureDraws);

        image.Color = Color.Clear;
        // A fully transparent image must skip its draw. The count can fall back to 0 because it
        // covers the latest frame only.
        f.H.Step();
        Assert.Equal(0, f.H.Renderer.TextureDraws);
    }

    [Fact]
    public void Native_size_and_preserved_aspect()
    {
        var f = new UiFixture();
        f.Host.Pictures.Register("icon", 80, 40, _ => { });
        var image = UiFactory.CreateImage(f.Canvas, "i", "icon");
        Assert.Equal(new Vector2(80, 40), image.Node.Size);
        image.Node.Size = new Vector2(100, 100);
        image.PreserveAspect = true;
        // The picture is 2:1, so in a 100x100 node the width limits it to 100 by 50, centred. It
        // reaches from -25 to 25 in height, which is why y = 40 misses and y = 20 hits.
        Assert.Equal(new RectF(-50, -25, 100, 50), image.DrawnRect);
        image.AlphaHitMinimum = 0.1f;
        Assert.False(image.HitTest(new Vector2(0, 40))); // inside the node, outside the picture
        Assert.True(image.HitTest(new Vector2(0, 20)));
    }
}
