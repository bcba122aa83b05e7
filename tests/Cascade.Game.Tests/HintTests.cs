using System.Numerics;
using Cascade.Engine;
using Cascade.Game.Board;
using Cascade.Game.Match;

namespace Cascade.Game.Tests;

public class HintTests
{
    // board, whether a move exists, the move found (from x, y to x, y; -1 for a special that is simply tapped)
    [Theory]
    [InlineData("RRGR / YBYB", true, 2, 1, 3, 1)]
    [InlineData("YBYB / RRGR", true, 2, 0, 3, 0)]
    [InlineData("RB / BR / RY", true, 0, 1, 1, 1)]
    [InlineData("RGBY / GBYR / BY4G", false, 0, 0, 0, 0)]
    [InlineData("RGB4 / GBY4 / BYRG", true, 3, 1, 3, 2)]
    [InlineData("RG44 / GBYR / BYRG", true, 2, 2, 3, 2)]
    [InlineData("RGB4 / GBYR / BYRG", false, 0, 0, 0, 0)]
    [InlineData("RGBY / GB2R / BYRG", true, 2, 1, -1, -1)]
    [InlineData("RR.R / YBYB", true, 3, 1, 2, 1)]
    // down into an empty cell is tried too; a full neighbour below is found from its own cell
    [InlineData("YRB / R.R", true, 1, 1, 1, 0)]
    public void The_search_finds_the_first_move_the_player_could_make(string rows, bool found, int x, int y, int tx, int ty)
    {
        var b = new SpecialBoard(rows);
        Assert.Equal(found, b.Control.FindLegalMove(out var move));
        if (found) Assert.Equal(new LegalMove(x, y, tx, ty), move);
    }

    public static TheoryData<string, Action<GameControl>> Refusals => new()
    {
        { "cage", gc => gc.Cage_Arr[3][1] = gc.Node.CreateChild("cage") },
        { "curtain window", gc => gc.Window_Arr[3][1] = 1 },
        { "something jumping in", gc => gc.Jump_Arr[3][1] = 1 },
        { "jam", gc => gc.Jam_Arr[3][1] = true },
        { "roof", gc => gc.Roof_Arr[3][1] = true },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_swap_the_swipe_would_refuse_is_no_move(string what, Action<GameControl> block)
    {
        // the only move is (2, 1) with (3, 1)
        var b = new SpecialBoard("RRGR / YBYB");
        block(b.Control);
        Assert.False(b.Control.FindLegalMove(out _), what);
    }

    [Fact]
    public void A_right_swap_refused_by_jam_does_not_keep_the_search_from_the_upward_one()
    {
        // (0,0) to the right would line up three reds but the target is under jam; upward it lines up three too
        var b = new SpecialBoard("GBYB / YRRG / RBRR");
        b.Control.Jam_Arr[1][0] = true;
        Assert.True(b.Control.FindLegalMove(out var move));
        Assert.Equal(new LegalMove(0, 0, 0, 1), move);
    }

    private static SpecialBoard Idle(out Node body, out Node partner)
    {
        var b = new SpecialBoard("RRGR / YBYB / BYBY");
        body = b.F.Piece(2, 2).m_bodyObj;
        partner = b.F.Piece(3, 2).m_bodyObj;
        // reset the idle count right after a tick, as a turn end would
        b.Control.ShowTipTime = 50;
        var gc = b.Control;
        Assert.True(b.F.Headless.StepUntil(() => gc.ShowTipTime == 51, 120));
        gc.ShowTipTime = 0;
        return b;
    }

    [Fact]
    public void The_hint_nudges_both_pieces_toward_each_other_on_the_fourth_idle_tick_and_every_fourth_after()
    {
        var b = Idle(out var body, out var partner);
        b.Seconds(3.95f);
        Assert.Equal(Vector3.Zero, body.LocalPosition);
        b.Seconds(0.3f);
        Assert.Equal(80f / 6f, body.LocalPosition.X, 1);
        Assert.Equal(-80f / 6f, partner.LocalPosition.X, 1);
        Assert.Equal(0.9f, body.LocalScale.X, 2);
        b.Seconds(1f);
        Assert.Equal(Vector3.Zero, body.LocalPosition);
        Assert.Equal(Vector3.One, body.LocalScale);
        b.Seconds(3f);
        Assert.Equal(80f / 6f, body.LocalPosition.X, 1);
    }

    [Fact]
    public void With_touch_off_on_the_fourth_tick_no_hint_comes_and_the_count_starts_again()
    {
        var b = Idle(out var body, out _);
        b.Control.m_touchEnble = false;
        b.Seconds(4.2f);
        Assert.Equal(Vector3.Zero, body.LocalPosition);
        Assert.Equal(0, b.Control.ShowTipTime);
    }

    [Fact]
    public void During_a_turn_the_count_stands_above_a_hundred_and_no_hint_comes()
    {
        var b = Idle(out var body, out _);
        b.Control.ShowTipTime = 100;
        b.Seconds(8.5f);
        Assert.Equal(Vector3.Zero, body.LocalPosition);
        Assert.True(b.Control.ShowTipTime > 100);
    }
}
