using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Game.Board.Obstacles;

namespace Cascade.Game.Art;

// The boards under cup and ice groups: one tile per border code, and the small parts every tile carries.
public static partial class ObstacleArt
{
    private static void RegisterGroups(Register r)
    {
        int size = (int)GroupTile.Size, rim = (int)GroupTile.Rim;
        foreach (var kind in new[] { GroupTile.Kind.Cup, GroupTile.Kind.Ice })
        {
            var k = kind;
            var (_, edge) = GroupColours(kind);
            foreach (int code in GroupBorders.AllCodes())
            {
                int c = code;
                Plain(r, GroupBorders.TileName(GroupTile.Format(kind), code), size, size, p => GroupBoard(p, k, c));
            }
            Plain(r, GroupTile.InnerPicture(kind), rim, rim, p => p.FillRect(new RectF(0, 0, rim, rim), edge));
            Plain(r, GroupTile.SheenPicture(kind), 64, 40, p => p.FillEllipse(new Vector2(32, 20), new Vector2(30, 16), Color.White.WithAlpha(kind == GroupTile.Kind.Ice ? 0.35f : 0.28f)));
            Plain(r, GroupTile.MarkPicture(kind, 1), 26, 26, p => GroupMark(p, k, 13, 1));
            Plain(r, GroupTile.MarkPicture(kind, 2), 18, 18, p => GroupMark(p, k, 9, 2));
        }
    }

    /// <summary>The cup board is a warm wooden tray; the ice board a pale frozen floor with a frosty rim.</summary>
    private static (Color Fill, Color Edge) GroupColours(GroupTile.Kind kind) => kind == GroupTile.Kind.Cup
        ? (ArtPalette.Hex(0xF0D3A2), ArtPalette.Hex(0xA86A34))
        : (ArtPalette.Hex(0xB4DDFA), ArtPalette.Hex(0x5FA8E0));

    /// <summary>
    /// A tile of a group's board: the cell filled edge to edge, with a rim inside each side that has no neighbour
    /// of the group and a rounded corner where two such sides meet, so the tiles of a group read as one board.
    /// </summary>
    private static void GroupBoard(IPainter p, GroupTile.Kind kind, int code)
    {
        var (fill, edge) = GroupColours(kind);
        float s = GroupTile.Size, m = GroupTile.Rim;
        bool right = code % 10 == 1, up = code / 10 % 10 == 1, left = code / 100 % 10 == 1, down = code / 1000 == 1;
        // Painter y runs down: "up" is the top edge.
        float round = 30;
        var shape = Corners(new RectF(0, 0, s, s), !up && !left ? round : 0, !up && !right ? round : 0, !down && !right ? round : 0, !down && !left ? round : 0);
        Shapes.Fill(p, shape, edge);
        var inner = new RectF(left ? 0 : m, up ? 0 : m, s - (left ? 0 : m) - (right ? 0 : m), s - (up ? 0 : m) - (down ? 0 : m));
        float ri = round - m;
        var innerShape = Corners(inner, !up && !left ? ri : 0, !up && !right ? ri : 0, !down && !right ? ri : 0, !down && !left ? ri : 0);
        Shapes.FillGradient(p, innerShape, ArtPalette.Lighten(fill, 0.25f), fill, 0, s);
        if (kind == GroupTile.Kind.Cup)
            for (int i = 1; i < 4; i++) p.FillRect(new RectF(inner.X, i * s / 4 - 1, inner.Width, 2), ArtPalette.Darken(fill, 0.12f));
        if (kind == GroupTile.Kind.Ice && !up) p.FillRect(new RectF(inner.X, inner.Y, inner.Width, 3), Color.White.WithAlpha(0.8f));
    }

    /// <summary>A rectangle with its own radius at each corner (top-left, top-right, bottom-right, bottom-left).</summary>
    private static Silhouette Corners(RectF r, float tl, float tr, float br, float bl)
    {
        var pts = new List<Vector2>(40);
        void Arc(Vector2 c, float rad, float from, float to, Vector2 sharp)
        {
            if (rad <= 0) { pts.Add(sharp); return; }
            for (int i = 0; i <= 6; i++)
            {
                float a = (from + (to - from) * i / 6) * MathF.PI / 180f;
                pts.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad);
            }
        }
        Arc(new Vector2(r.X + tl, r.Y + tl), tl, 180, 270, new Vector2(r.X, r.Y));
        Arc(new Vector2(r.XMax - tr, r.Y + tr), tr, 270, 360, new Vector2(r.XMax, r.Y));
        Arc(new Vector2(r.XMax - br, r.YMax - br), br, 0, 90, new Vector2(r.XMax, r.YMax));
        Arc(new Vector2(r.X + bl, r.YMax - bl), bl, 90, 180, new Vector2(r.X, r.YMax));
        return new Silhouette(pts.ToArray());
    }

    private static void GroupMark(IPainter p, GroupTile.Kind kind, float r, int n)
    {
        var c = new Vector2(r, r);
        if (kind == GroupTile.Kind.Ice)
        {
            Shapes.Sparkle(p, c, r * 0.9f, Color.White.WithAlpha(0.85f));
            return;
        }
        // A faint ring a cup left on the tray, or a crumb.
        if (n == 1) p.FillRing(c, r * 0.7f, r * 0.9f, 0, 360, ArtPalette.Hex(0xC9A070).WithAlpha(0.5f));
        else p.FillCircle(c, r * 0.4f, ArtPalette.Hex(0xC9A070).WithAlpha(0.6f));
    }
}
