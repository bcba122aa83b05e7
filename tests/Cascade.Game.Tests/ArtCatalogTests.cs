/*
 * Checks the catalogue of painted pictures without looking at real pixels. Collect asks ArtCatalog
 * for its entries once, and Record runs one entry's painter on a recording painter that yields
 * faults, a coverage mask and a signature to compare. The tests use these to check sizes, borders,
 * names and visible paint, and to compare pictures with each other. The last one installs the game
 * and fetches the pictures through the host, so that registration and real painting are covered
 * too.
 */
using System.Numerics;
using Cascade.Engine.Hosting;
using Cascade.Engine.Logging;
using Cascade.Engine.Rendering;
using Cascade.Game.Art;
using Cascade.Game.Framework;

namespace Cascade.Game.Tests;

public class ArtCatalogTests
{
    private sealed record Entry(string Name, int Width, int Height, Action<IPainter> Paint, Vector4 Border)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Filled once when the class is first used. It holds the painters without running them, so a
    /// broken picture fails its own test and not the collecting.
    /// </summary>
    private static readonly List<Entry> Entries = Collect();

    private static List<Entry> Collect()
    {
        var list = new List<Entry>();
        ArtCatalog.RegisterAll((n, w, h, p, b) => list.Add(new Entry(n, w, h, p, b)));
        return list;
    }

    /// <summary>
    /// Hands out names and not entries, so each picture becomes a test case with a readable name;
    /// Record looks the entry up again.
    /// </summary>
    public static IEnumerable<object[]> Names => Entries.Select(e => new object[] { e.Name });

    private static ArtRecordingPainter Record(string name)
    {
        // Single throws when the name is missing or registered twice, so a wrong name cannot pass
        // unnoticed.
        Entry e = Entries.Single(x => x.Name == name);
        var rec = new ArtRecordingPainter(e.Width, e.Height);
        e.Paint(rec);
        return rec;
    }

    [Fact]
    public void Names_are_unique_and_sizes_and_borders_fit()
    {
        Assert.NotEmpty(Entries);
        var dupes = Entries.GroupBy(e => e.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(dupes);
        foreach (Entry e in Entries)
        {
            Assert.True(e.Width is > 0 and <= 2048 && e.Height is > 0 and <= 2048, $"{e.Name} size {e.Width}x{e.Height}");
            Vector4 b = e.Border;
            Assert.True(b.X >= 0 && b.Y >= 0 && b.Z >= 0 && b.W >= 0, $"{e.Name} negative border");
            // The two directions differ: left and right borders must leave at least some width,
            // while top and bottom may use up the full height. In a 100 by 100 picture, 50 and 50
            // fail across but pass down.
            Assert.True(b.X + b.Z < e.Width && b.Y + b.W <= e.Height, $"{e.Name} border {b} leaves no middle in {e.Width}x{e.Height}");
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_picture_paints_inside_its_texture_with_sound_geometry(string name)
    {
        ArtRecordingPainter rec = Record(name);
        Assert.True(rec.Count > 0, name + " painted nothing");
        // One fault is enough to fail; taking five only keeps the message short.
        Assert.Empty(rec.Faults.Take(5));
        // Something a player can see: a few percent of the texture gets solid paint.
        bool[] mask = rec.Mask(40, 0.25f);
        // 1600 samples divided by 50 make 32, so at least 2 percent of the texture must be
        // painted.
        Assert.True(mask.Count(m => m) >= 40 * 40 / 50, $"{name} covers only {mask.Count(m => m)} of 1600 samples");
    }

    [Fact]
    public void Every_goal_type_has_an_icon_and_colour_goals_show_their_piece()
    {
        var names = Entries.Select(e => e.Name).ToHashSet();
        foreach (int type in GoalArt.GoalTypes) Assert.Contains(GoalArt.NameFor(type), names);
        Assert.DoesNotContain(GoalArt.NameFor(39), names);

        // A colour goal draws the same shapes as its piece, only at the icon's size.
        for (int colour = 1; colour <= ArtPalette.PieceColourCount; colour++)
        {
            Entry goal = Entries.Single(e => e.Name == GoalArt.NameFor(colour));
            var viaGoal = new ArtRecordingPainter(goal.Width, goal.Height);
            goal.Paint(viaGoal);
            var viaPiece = new ArtRecordingPainter(goal.Width, goal.Height);
            // The piece is painted at the goal icon's size, because the signatures can only match
            // when both are drawn to the same measure.
            PieceArt.Painter(colour, goal.Width)(viaPiece);
            Assert.Equal(viaPiece.Signature, viaGoal.Signature);
        }
    }

    [Fact]
    public void Piece_and_special_names_resolve_to_catalogued_pictures()
    {
        var names = Entries.Select(e => e.Name).ToHashSet();
        Assert.Equal("pieces/red", PieceArt.NameFor(1));
        Assert.Equal("pieces/purple", PieceArt.NameFor(5));
        // Numbers outside 1 to 5 share one fallback picture. The loop after it starts at 0, so the
        // fallback itself must be in the catalogue as well.
        foreach (int colour in new[] { -1, 0, 6, 99 }) Assert.Equal("pieces/unknown", PieceArt.NameFor(colour));
        for (int colour = 0; colour <= 5; colour++) Assert.Contains(PieceArt.NameFor(colour), names);
        for (int special = 1; special <= 5; special++) Assert.Contains(SpecialArt.NameFor(special)!, names);
        Assert.Null(SpecialArt.NameFor(0));
        Assert.Null(SpecialArt.NameFor(6));
    }

    [Fact]
    public void The_five_piece_silhouettes_differ_clearly()
    {
        const int Grid = 48;
        // Six places for five colours: index 0 stays null so that a colour number can be used
        // directly as the index.
        var masks = new bool[6][];
        for (int colour = 1; colour <= 5; colour++)
            masks[colour] = Record(PieceArt.NameFor(colour)).Mask(Grid, 0.95f);

        for (int a = 1; a <= 5; a++)
        {
            for (int b = a + 1; b <= 5; b++)
            {
                int both = 0, either = 0;
                for (int i = 0; i < masks[a].Length; i++)
                {
                    if (masks[a][i] && masks[b][i]) both++;
                    if (masks[a][i] || masks[b][i]) either++;
                }
                // Shared samples divided by samples painted in either picture: 600 of 1000 gives
                // 0.6 and passes, 800 of 1000 gives 0.8 and fails. Two blank masks would give 0 /
                // 0, which is not a number and fails the comparison too.
                float overlap = (float)both / either;
                Assert.True(overlap < 0.8f, $"pieces {a} and {b} share {overlap:P0} of their outline");
            }
        }
    }

    [Fact]
    public void Row_and_column_rockets_are_one_picture_turned_a_quarter()
    {
        // The column rocket's solid paint is the row rocket's turned 90 degrees (up from right).
        const int Grid = 40;
        bool[] row = Record(SpecialArt.RowRocket).Mask(Grid, 0.95f);
        bool[] column = Record(SpecialArt.ColumnRocket).Mask(Grid, 0.95f);
        int same = 0, painted = 0;
        for (int y = 0; y < Grid; y++)
        {
            for (int x = 0; x < Grid; x++)
            {
                // With a grid of 40, sample (39, 20) at the right edge of the row picture is
                // compared with (20, 0) in the column picture, which is index 20 of its mask.
                bool r = row[y * Grid + x];
                // (x, y) in the row picture lands at (y, Grid - 1 - x) in the column picture.
                bool c = column[(Grid - 1 - x) * Grid + y];
                if (r || c) painted++;
                if (r && c) same++;
            }
        }
        // A tenth of the painted samples may differ, which leaves room for sampling at the edges.
        Assert.True(same >= painted * 0.9f, $"only {same} of {painted} samples agree");
        // Rules out a picture that looks the same after a quarter turn, which would pass the check
        // above without being turned. It also catches two blank masks, where 0 of 0 samples would
        // agree.
        Assert.NotEqual(row, column);
    }

    [Fact]
    public void An_installed_game_paints_every_catalogued_picture_at_its_canvas_size()
    {
        var h = new HeadlessHost();
        GameServices.Install(h.Host);
        foreach (Entry e in Entries)
        {
            Picture? picture = h.Host.Pictures.Get(e.Name);
            Assert.NotNull(picture);
            Assert.Equal(new Vector2(e.Width, e.Height), picture!.NativeSize);
            Assert.Equal(e.Border, picture.Border);
        }
        // The log is read after the loop, so a warning or error from any one of the pictures fails
        // the test.
        Assert.False(h.Host.Log.Contains("Picture", LogLevel.Warning));
        Assert.False(h.Host.Log.Contains("Painting picture", LogLevel.Error));
    }
}
