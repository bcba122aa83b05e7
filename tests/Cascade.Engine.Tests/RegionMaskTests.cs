using System.Numerics;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;

namespace Cascade.Engine.Tests;

public class RegionMaskTests
{
    [Fact]
    public void Children_are_drawn_once_per_rect_each_clipped_to_it_and_unclipped_without_rects()
    {
        var f = new UiFixture();
        f.Host.Pictures.Register("dot", 10, 10, p => p.FillCircle(new Vector2(5, 5), 5, Color.White));
        var region = UiFactory.CreateNode(f.Canvas, "Region", new Vector2(400, 400));
        var mask = region.AddComponent<RegionMask>();
        // An L of two rects (canvas units, y up; 0.75 pixels per unit with the screen's centre at 270, 480).
        mask.Add(new RectF(-200, 0, 400, 200));
        mask.Add(new RectF(-200, -200, 200, 200));
        UiFactory.CreateImage(region, "piece", new Vector2(80, 80), Color.White, f.Host.Pictures.Get("dot"));
        var late = UiFactory.CreateImage(region, "sorted", new Vector2(80, 80), Color.White, f.Host.Pictures.Get("dot"));
        late.Node.SortOrder = 5;
        var r = f.H.Platform.Renderer;
        r.RecordDraws = true;
        f.H.Step();

        var clips = r.Draws.Select(d => d.Clip).ToList();
        Assert.Equal(3, clips.Count); // the piece twice, the sorted subtree once and unclipped
        Assert.Equal(new RectF(120, 330, 300, 150), clips[0]);
        Assert.Equal(new RectF(120, 480, 150, 150), clips[1]);
        Assert.Null(clips[2]);
        Assert.Null(r.Clip); // every clip pushed was popped

        mask.Clear();
        f.H.Step();
        Assert.All(r.Draws, d => Assert.Null(d.Clip));
        Assert.Equal(2, r.Draws.Count);
    }
}
