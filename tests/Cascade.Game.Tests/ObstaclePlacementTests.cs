/*
 * Checks how the obstacle lists of a level's map data become objects on the board: their class,
 * covered cells, level, picture, rotation and parent node. A test fills a MapData, builds a
 * BoardFixture from it, and then reads the GameControl grids, indexed [x][y], and the fixture's
 * log. An entry's type, level and text mean different things for different kinds, so the data
 * tables pair raw file values with what the object ends up holding. Other tests cover refused
 * entries, values brought into range and entries that claim the same cell.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Logging;
using Cascade.Game.Board;
using Cascade.Game.Board.Obstacles;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Tests;

public class ObstaclePlacementTests
{
    /// <summary>
    /// The fill callback has to run before the fixture is built, since the tests expect the
    /// obstacles to stand in the grid as soon as the constructor returns.
    /// </summary>
    private static BoardFixture Load(int w, int h, Action<MapData> fill)
    {
        var map = BoardFixture.Level(w, h);
        fill(map);
        return new BoardFixture(map);
    }

    private static string? PictureOf(Obstacle o) => o switch
    {
        LittleObstacle l => l.PictureName,
        _ => null,
    };

    /// <summary>
    /// Colour boxes count types from 1 in the file but from 0 on the object, and their picture
    /// suffix is the level minus 1: file (0, 2, 1) gives m_type 1 and box_red0. The stone carving
    /// uses its level unchanged, so 3 gives dog3. For kinds loaded with level 0 the expected level
    /// does not come from the file.
    /// </summary>
    public static TheoryData<int, int, int, string, int, int, int, string?> SmallKinds => new()
    {
        // file kind, type, level -> class, m_kind, m_type, m_level, picture
        { 0, 1, 1, nameof(LittleObstacle), 0, 0, 1, "element/BoxItem_box_0" },
        { 0, 1, 3, nameof(LittleObstacle), 0, 0, 3, "element/BoxItem_box_2" },
        { 0, 2, 1, nameof(LittleObstacle), 0, 1, 1, "element/BoxItem_box_red0" },
        { 0, 6, 4, nameof(LittleObstacle), 0, 5, 4, "element/BoxItem_box_pink3" },
        { 0, 4, 2, nameof(LittleObstacle), 0, 3, 2, "element/BoxItem_box_bule1" },
        { 1, 1, 0, nameof(LittleObstacle), 1, 1, 5, "element/Toaster" },
        { 1, 7, 0, nameof(LittleObstacle), 1, 1, 5, "element/Toaster" },
        { 1, 2, 0, nameof(CookieBox), 1, 2, 5, null },
        { 2, 0, 3, nameof(LittleObstacle), 2, 0, 3, "element/stone_carving_dog3" },
        { 4, 0, 0, nameof(MagicBox), 4, 0, 3, null },
        { 9, 0, 0, nameof(CarrotPot), 9, 0, 3, null },
        { 10, 0, 0, nameof(FlowerBed), 10, 0, 3, null },
        { 12, 0, 0, nameof(CoffeeMachine), 12, 1, 1, null },
    };

    [Theory]
    [MemberData(nameof(SmallKinds))]
    public void Each_one_cell_code_lands_in_its_cell_with_its_level_and_picture(int kind, int type, int level, string cls, int mKind, int mType, int mLevel, string? picture)
    {
        var f = Load(5, 5, m => m.objObstacles.Add(new ObjElement(kind, type, level, "", 2, 3)));
        var o = f.Control.Obstacle_Arr[2][3];
        Assert.NotNull(o);
        Assert.Equal(cls, o.GetType().Name);
        Assert.Equal((mKind, mType, mLevel), (o.m_kind, o.m_type, o.m_level));
        Assert.False(o.m_bigObj);
        Assert.Equal(f.Control.GetPoint(2, 3), o.Node.LocalPosition);
        if (picture != null) Assert.Equal(picture, PictureOf(o));
        Assert.Null(f.Piece(2, 3));
        Assert.NotNull(f.Piece(1, 3));
        // Only the flower bed records its cell among these; the others are known by the grid alone.
        Assert.Equal(kind == 10 ? (2, 3) : (0, 0), (o.m_row, o.m_col));
        // For kind 1 the type decides the parent: type 2, the cookie box, goes under the obstacle
        // root, while types 1 and 7 stay with the elements.
        bool underObstacleRoot = kind is 10 or 12 || (kind == 1 && type == 2);
        Assert.Same(underObstacleRoot ? f.Control.m_obstcaleRoot : f.Control.m_elementRoot, o.Node.Parent);
    }

    public static TheoryData<int, string, int, int, bool> BigKinds => new()
    {
        // kind -> class, m_kind, m_level, under the obstacle root
        { 0, nameof(BookCabinetObs), 0, 12, false },
        { 1, nameof(RefrigeratorObs), 1, 4, false },
        { 2, nameof(GrassObs), 2, 5, false },
        { 3, nameof(TrunkObs), 3, 5, false },
        { 4, nameof(FireworkObs), 4, 8, true },
        { 5, nameof(ChickHouseObs), 5, 5, false },
        { 6, nameof(LampObs), 6, 6, false },
        { 7, nameof(BasketBallObs), 7, 7, true },
        { 8, nameof(PopcornMachine), 8, 4, true },
    };

    [Theory]
    [MemberData(nameof(BigKinds))]
    public void Each_big_code_fills_its_block_from_the_top_left_cell(int kind, string cls, int mKind, int mLevel, bool obstacleRoot)
    {
        // Type 2 is passed because the lamp reads it as a colour and colour 0 would be refused.
        // File level 0 shows that the expected levels come from the obstacles themselves.
        var f = Load(6, 6, m => m.objBigObstacles.Add(new ObjElement(kind, 2, 0, "", 1, 4)));
        var gc = f.Control;
        var o = gc.Obstacle_Arr[1][4]!;
        Assert.Equal(cls, o.GetType().Name);
        Assert.Equal((mKind, mLevel, 1, 4), (o.m_kind, o.m_level, o.m_row, o.m_col));
        Assert.True(o.m_bigObj);
        Assert.Same(obstacleRoot ? gc.m_obstcaleRoot : gc.m_elementRoot, o.Node.Parent);
        int span = kind == 6 ? 3 : 2;
        for (int x = 0; x < 6; x++)
            for (int y = 0; y < 6; y++)
            {
                // The entry names the top left cell, so the block grows to higher x and lower y.
                // Span 2 covers x 1 to 2 and y 4 to 3; the lamp's span 3 covers x 1 to 3 and y 4
                // to 2.
                bool inside = x >= 1 && x < 1 + span && y <= 4 && y > 4 - span;
                Assert.Equal(inside, gc.Obstacle_Arr[x][y] == o);
                Assert.Equal(inside, f.Piece(x, y) == null);
            }
    }

    [Fact]
    public void A_lamp_at_2_8_fills_columns_2_to_4_rows_6_to_8_and_a_hen_house_takes_three_creatures_off()
    {
        var map = BoardFixture.Level(7, 9);
        // The target asks for 6 and the hen house accounts for 3 of them at load, so
        // m_creatureNeeded ends at 6 - 3 = 3.
        map.targets.Add(new Target(18, 6));
        map.objBigObstacles.Add(new ObjElement(6, 2, 0, "", 2, 8));
        map.objBigObstacles.Add(new ObjElement(5, 0, 0, "", 0, 2));
        var f = new BoardFixture(map);
        var lamp = f.Control.Obstacle_Arr[2][8]!;
        for (int x = 2; x <= 4; x++)
            for (int y = 6; y <= 8; y++)
                Assert.Same(lamp, f.Control.Obstacle_Arr[x][y]);
        Assert.Null(f.Control.Obstacle_Arr[5][8]);
        Assert.Null(f.Control.Obstacle_Arr[2][5]);
        Assert.Equal(3, f.Control.m_creatureNeeded);
    }

    /// <summary>
    /// From the head at (x, y), direction 1 runs left, 2 right, 3 up and 4 down, with y growing
    /// upwards. Cells are listed in ascending order, not from the head: head (5, 2) with direction
    /// 1 and length 3 takes x 5, 4 and 3.
    /// </summary>
    public static TheoryData<int, int, int, int, string, float> Rulers => new()
    {
        // kind, direction, x, y, cells, rotation
        { 3, 1, 5, 2, "3,2 4,2 5,2", 180 },
        { 3, 2, 1, 0, "1,0 2,0 3,0", 0 },
        { 3, 3, 0, 1, "0,1 0,2 0,3", 90 },
        { 3, 4, 1, 6, "1,4 1,5 1,6", -90 },
        { 8, 2, 2, 5, "2,5 3,5 4,5", 0 },
        { 8, 4, 6, 3, "6,1 6,2 6,3", -90 },
    };

    [Theory]
    [MemberData(nameof(Rulers))]
    public void A_ruler_fills_its_cells_from_the_head_and_turns_to_face_them(int kind, int d, int x, int y, string cells, float rotation)
    {
        // For rulers the type field carries the direction and the text carries the length, which
        // ends up in m_level: 3 here, although the file's level is 1.
        var f = Load(7, 7, m => m.objObstacles.Add(new ObjElement(kind, d, 1, "3", x, y)));
        var gc = f.Control;
        var ruler = (RulerBar)gc.Obstacle_Arr[x][y]!;
        Assert.Equal((kind, d, 3, x, y), (ruler.m_kind, ruler.m_type, ruler.m_level, ruler.m_row, ruler.m_col));
        // Arrays compare by reference by default, so without the comparer the new array built for
        // each lookup below would never be found in the set.
        var expected = cells.Split(' ').Select(c => c.Split(',').Select(int.Parse).ToArray()).ToHashSet(new CellComparer());
        for (int cx = 0; cx < 7; cx++)
            for (int cy = 0; cy < 7; cy++)
                Assert.Equal(expected.Contains(new[] { cx, cy }), gc.Obstacle_Arr[cx][cy] == ruler);
        Assert.Equal(rotation, ruler.Node.LocalRotation);
        Assert.Equal(gc.GetPoint(x, y) + RulerGeometry.Offset(d), ruler.Node.LocalPosition);
        if (ruler is SteelRulerObs steel)
        {
            var head = steel.m_headObj.GetComponent<Engine.UI.Image>()!.Picture!.Name;
            Assert.Equal(d >= 3 ? SteelRulerObs.UprightHeadPicture : SteelRulerObs.HeadPicture, head);
        }
    }

    private sealed class CellComparer : IEqualityComparer<int[]>
    {
        public bool Equals(int[]? a, int[]? b) => a!.SequenceEqual(b!);
        /// <summary>
        /// Equal pairs must give equal hashes or the set would miss them; (2, 5) gives 2 * 31 + 5 =
        /// 67. The array needs at least two numbers.
        /// </summary>
        public int GetHashCode(int[] c) => c[0] * 31 + c[1];
    }

    /// <summary>
    /// Missile directions are numbered differently from ruler ones: 1 is up, 2 down, 3 left and 4
    /// right. The missile takes its own cell and the next one that way, so direction 3 at (4, 4)
    /// also fills (3, 4).
    /// </summary>
    [Theory]
    [InlineData(3, "4,4 3,4", 90f)]
    [InlineData(1, "4,4 4,5", 0f)]
    [InlineData(2, "4,4 4,3", 180f)]
    [InlineData(4, "4,4 5,4", -90f)]
    public void A_missile_fills_its_nose_cell_and_is_turned_once(int d, string cells, float rotation)
    {
        // A missile reads its type as colour, its level as direction and its text as the count.
        var f = Load(7, 7, m => m.objObstacles.Add(new ObjElement(7, 2, d, "4", 4, 4)));
        var gc = f.Control;
        var missile = (MissileObs)gc.Obstacle_Arr[4][4]!;
        foreach (var c in cells.Split(' ').Select(c => c.Split(',').Select(int.Parse).ToArray()))
            Assert.Same(missile, gc.Obstacle_Arr[c[0]][c[1]]);
        // The loop proves that the listed cells are held; this count proves that no other cell is.
        Assert.Equal(cells.Split(' ').Length, Cells(gc, missile));
        Assert.Equal(rotation, missile.Node.LocalRotation);
        // The number turns by the opposite angle, which cancels the missile's own turn and keeps
        // the digits upright: 90 and -90 add up to 0.
        Assert.Equal(-rotation, missile.m_numText.Node.LocalRotation);
        Assert.Equal((7, 2, 4, 4, 4, d), (missile.m_kind, missile.m_type, missile.m_num, missile.m_curNum, missile.m_row, missile.m_direction));
        Assert.Equal("4", missile.m_numText.Text);
        Assert.Equal([missile], gc.m_missileList);
        Assert.Equal("Yellow_static", missile.m_skeleton.CurrentAnimation);
    }

    /// <summary>
    /// An obstacle counts once per cell it covers. Row_InMap bounds the first index, x, and
    /// Col_InMap the second, y. Pass a non-null obstacle, as null would count the empty cells.
    /// </summary>
    private static int Cells(GameControl gc, Obstacle o)
    {
        int n = 0;
        for (int x = 0; x < gc.Row_InMap; x++)
            for (int y = 0; y < gc.Col_InMap; y++)
                if (gc.Obstacle_Arr[x][y] == o) n++;
        return n;
    }

    [Fact]
    public void A_purple_missile_adds_its_count_to_the_magic_stock()
    {
        // The target's 10 plus the missile's count of 6 gives the stock of 16.
        var map = BoardFixture.Level(6, 6);
        map.targets.Add(new Target(5, 10));
        map.objObstacles.Add(new ObjElement(7, 5, 1, "6", 0, 0));
        var f = new BoardFixture(map);
        Assert.Equal(16, f.Control.m_magicStock);
        Assert.True(f.Host.Log.Contains("这是电转吗 1"));
    }

    /// <summary>
    /// Entries must lie on the 4 by 4 board but not at (0, 0), because the test reads the entry's
    /// own cell and keeps (0, 0) for a valid box. The reach cases depend on that size: a block at x
    /// 3, an upward missile at y 3 and a ruler of length 4 from x 1 all need index 4, one past the
    /// last.
    /// </summary>
    public static TheoryData<string, ObjElement, string> RefusedEntries => new()
    {
        { "objBigObstacles", new ObjElement(1, 0, 0, "12a4", 1, 3), "has 'a'" },
        { "objBigObstacles", new ObjElement(1, 0, 0, "1260", 1, 3), "has '6'" },
        { "objBigObstacles", new ObjElement(6, 2, 0, "129", 0, 3), "has '9'" },
        { "objBigObstacles", new ObjElement(6, 7, 0, "", 0, 3), "lamp colour 7" },
        { "objBigObstacles", new ObjElement(6, 0, 0, "123", 0, 3), "lamp colour 0" },
        { "objBigObstacles", new ObjElement(2, 0, 0, "", 3, 3), "reaches off the board" },
        { "objBigObstacles", new ObjElement(9, 0, 0, "", 1, 3), "unknown big obstacle kind 9" },
        { "objObstacles", new ObjElement(7, 6, 1, "3", 1, 1), "missile colour 6" },
        { "objObstacles", new ObjElement(7, 0, 1, "3", 1, 1), "missile colour 0" },
        { "objObstacles", new ObjElement(7, 2, 1, "x", 1, 1), "is not a whole number" },
        { "objObstacles", new ObjElement(7, 2, 1, "3", 1, 3), "nose is off the board" },
        // A missile no piece charges, or one pointing nowhere, would hold its cells all level.
        { "objObstacles", new ObjElement(7, 2, 3, "", 1, 1), "missile count is missing" },
        { "objObstacles", new ObjElement(7, 2, 3, "0", 1, 1), "missile count 0" },
        { "objObstacles", new ObjElement(7, 2, 7, "3", 1, 1), "missile direction 7" },
        // A ruler without a length would stand in no cell the grids know.
        { "objObstacles", new ObjElement(3, 2, 1, "", 1, 1), "ruler has no length" },
        { "objObstacles", new ObjElement(8, 4, 1, "", 1, 1), "ruler has no length" },
        { "objObstacles", new ObjElement(0, 8, 1, "", 1, 1), "colour box type 8" },
        { "objObstacles", new ObjElement(0, 1, 0, "", 1, 1), "box with 0 hits" },
        { "objObstacles", new ObjElement(3, 2, 1, "1", 1, 1), "length 1 has no middle" },
        { "objObstacles", new ObjElement(3, 2, 1, "4", 1, 1), "reaches off the board" },
        { "objObstacles", new ObjElement(3, 5, 1, "2", 1, 1), "ruler direction 5" },
        { "objObstacles", new ObjElement(3, 2, 2, "2", 1, 1), "ruler level 2" },
        { "objObstacles", new ObjElement(5, 0, 0, "", 1, 1), "cup group 0" },
        { "objObstacles", new ObjElement(13, 0, 0, "", 1, 1), "unknown obstacle kind 13" },
    };

    [Theory]
    [MemberData(nameof(RefusedEntries))]
    public void Entries_that_would_point_past_the_pictures_or_the_board_are_left_out_with_one_line(string list, ObjElement entry, string reason)
    {
        var map = BoardFixture.Level(4, 4);
        (list == "objObstacles" ? map.objObstacles : map.objBigObstacles).Add(entry);
        map.objObstacles.Add(new ObjElement(0, 1, 1, "", 0, 0));
        var f = new BoardFixture(map);
        // The bracket ties the match to one list's entries: "objBigObstacles[" does not contain
        // "objObstacles[", so the two lists cannot be confused.
        var warnings = f.Host.Log.Recent.Where(e => e.Level == LogLevel.Warning && e.Message.Contains(list + "[")).ToList();
        Assert.Single(warnings);
        Assert.Contains(reason, warnings[0].Message);
        Assert.Contains("left out", warnings[0].Message);
        // A refused entry leaves its cell as if it had not been listed: no obstacle, and an
        // ordinary piece in place.
        Assert.Null(f.Control.Obstacle_Arr[entry.x][entry.y]);
        Assert.NotNull(f.Piece(entry.x, entry.y));
        // The rest of the list still loads.
        Assert.IsType<LittleObstacle>(f.Control.Obstacle_Arr[0][0]);
    }

    [Fact]
    public void Codes_the_file_may_leave_short_or_empty_fall_back_to_1234()
    {
        var f = Load(6, 6, m =>
        {
            m.objBigObstacles.Add(new ObjElement(1, 0, 0, "", 0, 5));
            // A short code is replaced as a whole, so "55" gives 1, 2, 3, 4 rather than being
            // padded. A wrong digit is another case: "129" is short too, yet that entry is
            // refused.
            m.objBigObstacles.Add(new ObjElement(1, 0, 0, "55", 3, 5));
            m.objBigObstacles.Add(new ObjElement(6, 3, 0, "", 0, 2));
        });
        Assert.Equal([1, 2, 3, 4], ((RefrigeratorObs)f.Control.Obstacle_Arr[0][5]!).m_colorList);
        Assert.Equal([1, 2, 3, 4], ((RefrigeratorObs)f.Control.Obstacle_Arr[3][5]!).m_colorList);
        var lamp = (LampObs)f.Control.Obstacle_Arr[0][2]!;
        Assert.Equal([1, 2, 3, 4], lamp.m_colorList);
        // File colour 3 gives index 2, which is where 3 stands in the list 1, 2, 3, 4.
        Assert.Equal(2, lamp.m_colorIndex);
    }

    [Fact]
    public void Levels_past_the_pictures_are_brought_into_range_with_a_line()
    {
        var f = Load(4, 4, m =>
        {
            // Too high a level is lowered to the last one with a picture, 9 to 5 here and 7 to 3
            // below, whereas a box level of 0 gets the entry refused.
            m.objObstacles.Add(new ObjElement(0, 1, 9, "", 0, 0));
            m.objObstacles.Add(new ObjElement(2, 0, 7, "", 1, 0));
        });
        var box = (LittleObstacle)f.Control.Obstacle_Arr[0][0]!;
        var stone = (LittleObstacle)f.Control.Obstacle_Arr[1][0]!;
        Assert.Equal((5, "element/BoxItem_box_4"), (box.m_level, box.PictureName));
        Assert.Equal((3, "element/stone_carving_dog3"), (stone.m_level, stone.PictureName));
        Assert.Equal(2, f.Host.Log.Recent.Count(e => e.Message.Contains("has no picture; taken as")));
    }

    [Fact]
    public void Two_entries_on_one_cell_leave_the_later_one_and_no_stray_object()
    {
        var f = Load(5, 5, m =>
        {
            // The grass covers x 1 to 2 and y 3 to 2, so its lower right cell is the box's (2, 2).
            // Adding it first makes no difference, because the order of the lists decides who is
            // later.
            m.objBigObstacles.Add(new ObjElement(2, 0, 0, "", 1, 3));
            m.objObstacles.Add(new ObjElement(0, 1, 1, "", 2, 2));
        });
        var gc = f.Control;
        // The box is placed first (one-cell list before the big list); the grass patch over it takes the cell.
        Assert.IsType<GrassObs>(gc.Obstacle_Arr[2][2]);
        // The step gives the displaced box a chance to go; a node still marked as destroying is
        // not counted as a stray.
        f.Headless.Step();
        Assert.DoesNotContain(gc.m_elementRoot!.Children, n => n.GetComponent<LittleObstacle>() != null && !n.IsDestroying);
        Assert.True(f.Host.Log.Contains("objObstacles[0] shares (2, 2) with objBigObstacles[0]; the later one stays"));
    }

    [Fact]
    public void A_board_with_every_kind_loads_without_a_warning()
    {
        var f = Load(9, 11, m =>
        {
            // The coordinates are chosen so that no two obstacles overlap, which would drop one
            // and log a line. In row 1, for example, the rulers take x 0 to 3 and x 5 to 8.
            m.objObstacles.AddRange(new[]
            {
                new ObjElement(0, 1, 2, "", 0, 0), new ObjElement(0, 3, 1, "", 1, 0), new ObjElement(1, 1, 0, "", 2, 0),
                new ObjElement(1, 2, 0, "", 3, 0), new ObjElement(2, 0, 2, "", 4, 0), new ObjElement(4, 0, 0, "", 5, 0),
                new ObjElement(9, 0, 0, "", 6, 0), new ObjElement(10, 0, 0, "", 7, 0), new ObjElement(12, 0, 0, "", 8, 0),
                new ObjElement(3, 2, 1, "4", 0, 1), new ObjElement(8, 1, 1, "4", 8, 1), new ObjElement(7, 3, 4, "5", 0, 2),
                new ObjElement(5, 1, 0, "", 3, 2), new ObjElement(5, 1, 0, "", 4, 2), new ObjElement(6, 2, 0, "", 6, 2), new ObjElement(6, 2, 0, "", 7, 2),
            });
            m.objBigObstacles.AddRange(new[]
            {
                new ObjElement(0, 0, 0, "", 0, 10), new ObjElement(1, 0, 0, "5521", 2, 10), new ObjElement(2, 0, 0, "", 4, 10),
                new ObjElement(3, 0, 0, "", 6, 10), new ObjElement(4, 0, 0, "", 0, 8), new ObjElement(5, 0, 0, "", 2, 8),
                new ObjElement(7, 0, 0, "", 4, 8), new ObjElement(8, 0, 0, "", 6, 8), new ObjElement(6, 4, 0, "4521", 0, 6),
            });
            // Four entries describe one 2 by 2 window: the one at (4, 6) carries the text and the
            // other three leave it empty. They must end up as a single item in m_windowList.
            m.objRubber.Add(new ObjElement(1, 0, 1, "RED:6:2:2", 4, 6));
            foreach (var (x, y) in new[] { (5, 6), (4, 5), (5, 5) }) m.objRubber.Add(new ObjElement(1, 0, 1, "", x, y));
        });
        Assert.False(f.Host.Log.Contains("", LogLevel.Warning), string.Join("\n", f.Host.Log.Recent.Select(e => e.Message)));
        Assert.False(f.Host.Log.Contains("", LogLevel.Error));
        // Types are collected after two seconds of running, so an obstacle that vanished once the
        // board started would be missing from the count. The set holds a type once, however many
        // cells it covers.
        f.Headless.StepSeconds(2f);
        var kinds = new HashSet<Type>();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 11; y++)
                if (f.Control.Obstacle_Arr[x][y] is { } o) kinds.Add(o.GetType());
        // One class for the six one-cell kinds, five more for the stock holders and the coffee machine, three for
        // the line obstacles and nine big ones.
        Assert.Equal(18, kinds.Count);
        Assert.Single(f.Control.m_windowList);
    }
}
