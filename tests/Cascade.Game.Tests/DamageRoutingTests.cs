/*
 * Checks the decisions behind a hit on plain values: HitRouting.Route picks the layer of a cell,
 * HitRouting.Obstacle says how an obstacle of a kind and level answers, IceFlood.Plan lists ice
 * cells with their delays, and BagRelease.Pick draws a special. Both HitRouting calls take a last
 * argument that is 0 for a blast and non-zero for a match, so each table row is asked twice. The
 * flood tests write a board as text, and the bag test collects the values of many draws.
 */
using Cascade.Game.Board;
using Cascade.Game.Match;

namespace Cascade.Game.Tests;

// Who a hit reaches, before any board is built: the layer order, each obstacle kind's answer to a match and to a
// blast, the ice flood's order, and the bag's special.
public class DamageRoutingTests
{
    /// <summary>
    /// Everything except playable is off by default, so a row names just the layers it needs. Piece
    /// kind 0 is a plain piece and -1 a special.
    /// </summary>
    private static HitCell Cell(bool playable = true, bool jam = false, bool roof = false, bool cage = false,
        bool obstacle = false, bool piece = false, int pieceKind = 0, int pieceLevel = 1) =>
        new(playable, jam, roof, cage, obstacle, false, 0, 0, piece, pieceKind, pieceLevel);

    /// <summary>
    /// The first layer is for a match, the second for a blast. An unplayable cell takes nothing
    /// even under a jam, a jam comes before an obstacle, a roof stops both hits, a cage lets only
    /// the blast in, and an obstacle comes before the piece. A rock at level 2 needs a blast, while
    /// at level 1 a match reaches it too.
    /// </summary>
    public static TheoryData<string, HitCell, HitLayer, HitLayer> Layers => new()
    {
        { "not playable", Cell(playable: false, jam: true), HitLayer.None, HitLayer.None },
        { "jam over an obstacle", Cell(jam: true, obstacle: true), HitLayer.Cover, HitLayer.Cover },
        { "roof", Cell(roof: true, piece: true, pieceKind: 2), HitLayer.None, HitLayer.None },
        { "cage over a vase", Cell(cage: true, piece: true, pieceKind: 2), HitLayer.None, HitLayer.Cage },
        { "obstacle", Cell(obstacle: true, piece: true, pieceKind: 2), HitLayer.Obstacle, HitLayer.Obstacle },
        { "plain piece", Cell(piece: true, pieceKind: 0), HitLayer.None, HitLayer.None },
        { "special", Cell(piece: true, pieceKind: -1), HitLayer.None, HitLayer.None },
        { "vase", Cell(piece: true, pieceKind: 2, pieceLevel: 2), HitLayer.Piece, HitLayer.Piece },
        { "bird", Cell(piece: true, pieceKind: 3), HitLayer.None, HitLayer.None },
        { "bear", Cell(piece: true, pieceKind: 4), HitLayer.None, HitLayer.Piece },
        { "rock in its shell", Cell(piece: true, pieceKind: 7, pieceLevel: 2), HitLayer.None, HitLayer.Piece },
        { "cracked rock", Cell(piece: true, pieceKind: 7, pieceLevel: 1), HitLayer.Piece, HitLayer.Piece },
        { "closed oven", Cell(piece: true, pieceKind: 8), HitLayer.Piece, HitLayer.Piece },
        { "empty cell", Cell(), HitLayer.None, HitLayer.None },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_hit_lands_on_the_top_layer_that_takes_it(string what, HitCell cell, HitLayer match, HitLayer blast)
    {
        Assert.True(match == HitRouting.Route(cell, 3), what);
        Assert.True(blast == HitRouting.Route(cell, 0), what);
    }

    // big, kind, level, what a match does, what a blast does
    [Theory]
    [InlineData(false, 0, 2, ObstacleReach.MarkWhenAccepted, ObstacleReach.Mark)]
    [InlineData(false, 1, 5, ObstacleReach.Mark, ObstacleReach.Mark)]
    [InlineData(false, 2, 2, ObstacleReach.None, ObstacleReach.Mark)]
    [InlineData(false, 3, 4, ObstacleReach.MarkAndFlag, ObstacleReach.MarkAndFlag)]
    [InlineData(false, 4, 3, ObstacleReach.Mark, ObstacleReach.Mark)]
    [InlineData(false, 5, 1, ObstacleReach.Mark, ObstacleReach.Mark)]
    [InlineData(false, 6, 5, ObstacleReach.Mark, ObstacleReach.Mark)]
    [InlineData(false, 7, 0, ObstacleReach.None, ObstacleReach.None)]
    [InlineData(false, 8, 3, ObstacleReach.None, ObstacleReach.MarkAndFlag)]
    [InlineData(false, 9, 3, ObstacleReach.Mark, ObstacleReach.Mark)]
    [InlineData(false, 10, 3, ObstacleReach.Mark, ObstacleReach.Mark)]
    [InlineData(false, 11, 2, ObstacleReach.Mark, ObstacleReach.Mark)]
    [InlineData(false, 12, 1, ObstacleReach.None, ObstacleReach.Mark)]
    [InlineData(true, 0, 12, ObstacleReach.Mark, ObstacleReach.Mark)]
    [InlineData(true, 1, 4, ObstacleReach.MarkWhenAccepted, ObstacleReach.Mark)]
    [InlineData(true, 2, 5, ObstacleReach.Mark, ObstacleReach.Mark)]
    [InlineData(true, 3, 5, ObstacleReach.None, ObstacleReach.Mark)]
    [InlineData(true, 4, 8, ObstacleReach.MarkWhenAccepted, ObstacleReach.Mark)]
    [InlineData(true, 5, 5, ObstacleReach.Mark, ObstacleReach.Mark)]
    [InlineData(true, 6, 6, ObstacleReach.MarkWhenAccepted, ObstacleReach.Mark)]
    [InlineData(true, 7, 7, ObstacleReach.None, ObstacleReach.Mark)]
    [InlineData(true, 7, 6, ObstacleReach.Mark, ObstacleReach.Mark)]
    [InlineData(true, 8, 4, ObstacleReach.Mark, ObstacleReach.Mark)]
    public void Each_obstacle_kind_answers_a_match_and_a_blast(bool big, int kind, int level, ObstacleReach match, ObstacleReach blast)
    {
        // Big obstacles have their own numbering: a match gives Mark for small kind 1 but
        // MarkWhenAccepted for big kind 1. The level can decide as well: big kind 7 ignores a
        // match at level 7 and is marked at level 6.
        Assert.Equal(match, HitRouting.Obstacle(big, kind, level, 2));
        Assert.Equal(blast, HitRouting.Obstacle(big, kind, level, 0));
    }

    /// <summary>
    /// Rows are written top first while y counts up from the bottom, hence h - 1 - cy. The first
    /// row alone gives the width, so the rows must be equally long; 'a' marks the cells of the
    /// group that is hit.
    /// </summary>
    private static List<(int X, int Y, float Delay)> Flood(string rows, int x, int y)
    {
        var lines = rows.Split('/');
        int h = lines.Length, w = lines[0].Length;
        var list = new List<(int, int, float)>();
        IceFlood.Plan(w, h, x, y, (cx, cy) => lines[h - 1 - cy][cx] == 'a', list);
        return list;
    }

    [Fact]
    public void A_chain_of_ice_breaks_a_step_every_two_hundredths_away_from_the_hit()
    {
        var flood = Flood("aaaaa", 0, 0);
        // Each step adds 0.02 s, and rounding to three places drops the float error.
        Assert.Equal(new[] { 0f, 0.02f, 0.04f, 0.06f, 0.08f }, flood.Select(c => MathF.Round(c.Delay, 3)));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, flood.Select(c => c.X));
    }

    [Fact]
    public void A_square_of_ice_breaks_both_neighbours_together_and_the_far_corner_last()
    {
        // hit at the bottom left: right and above are one step away, the top right two
        var flood = Flood("aa/aa", 0, 0);
        // The order is fixed too: of two cells with the same delay, the right one is listed before
        // the upper one.
        Assert.Equal(new (int, int, float)[] { (0, 0, 0f), (1, 0, 0.02f), (0, 1, 0.02f), (1, 1, 0.04f) },
            flood.Select(c => (c.X, c.Y, MathF.Round(c.Delay, 3))));
    }

    [Fact]
    public void The_flood_stops_at_other_groups_and_lists_each_cell_once()
    {
        // b is another group: the a beyond it is not reached; the ring of a's is listed once each
        var flood = Flood("aaa/aba/aaa/.b./..a", 0, 4);
        // The hit at (0, 4) is the top left corner. The eight a's around the b are found, and the
        // farthest, (2, 2), lies four steps away: 4 x 0.02 = 0.08.
        Assert.Equal(8, flood.Count);
        Assert.Equal(8, flood.Select(c => (c.X, c.Y)).Distinct().Count());
        Assert.DoesNotContain(flood, c => (c.X, c.Y) == (2, 0));
        Assert.Equal(0.08f, flood.Max(c => c.Delay), 3);
    }

    /// <summary>
    /// The digits of a code name the specials: 305 allows 3 and 5, 1024 allows 1, 2 and 4, and the
    /// 0 in them adds nothing. Code 0 alone allows all five.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(3, new[] { 3 })]
    [InlineData(305, new[] { 3, 5 })]
    [InlineData(1024, new[] { 1, 2, 4 })]
    // codes that name no special: never an empty draw, any special instead
    [InlineData(7, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(10, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(10000, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(6789, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(-4, new[] { 1, 2, 3, 4, 5 })]
    public void A_bag_always_releases_a_special_its_code_allows(int code, int[] allowed)
    {
        var rnd = new Random(5);
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++) seen.Add((int)BagRelease.Pick(code, rnd));
        // The sets must be equal, so a value outside the code fails, and so does an allowed one
        // that never came up in 200 draws. The fixed seed makes the draws repeatable.
        Assert.Equal(allowed.OrderBy(n => n), seen.OrderBy(n => n));
    }
}
