/*
 * Checks how matched pieces turn into a special: which one is built, in which cell, and when its
 * picture replaces the creation effect. The main test swipes a piece on a small text board through
 * SpecialBoard and samples the scene at fixed times, so it depends on the order of swap, build,
 * effect and reveal. The others call MakeCombine directly, without a swipe.
 */
using System.Numerics;
using Cascade.Engine.Animation;
using Cascade.Game.Board;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Tests;

public class SpecialBuildTests
{
    // board, swiped piece, direction, the special built and its cell, its creation effect, when its picture shows
    public static TheoryData<string, int, int, SwipeDirection, SpecialType, int, int, string, float> Shapes => new()
    {
        { "YBGB / RRYR / GYRG", 2, 0, SwipeDirection.Up, SpecialType.Col_Clear, 2, 1, "hengshuHeti", 0.44f },
        { "RYG / RBY / YRB / RGY", 1, 1, SwipeDirection.Left, SpecialType.Row_Clear, 0, 1, "hengshuHeti", 0.44f },
        { "YBGBY / RRYRR / GYRGB", 2, 0, SwipeDirection.Up, SpecialType.Color_Clear, 2, 1, "colorSpine", 0.46f },
        { "RBG / RYB / YRR / RGY", 0, 0, SwipeDirection.Up, SpecialType.Area_Clear, 0, 1, "BoomHeti", 0.5f },
        { "RRB / RYR / GBY", 2, 1, SwipeDirection.Left, SpecialType.Fly_Clear, 1, 1, "flyobj", 0.5f },
    };

    /// <summary>
    /// Counted from the landing of the swap, the picture is checked about 0.04 s before its reveal
    /// time and 0.02 s after it. For a reveal of 0.44 s it must be hidden at about 0.40 s and shown
    /// at about 0.46 s.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_match_gathers_into_its_special_which_shows_once_its_creation_has_played(string rows, int x, int y, SwipeDirection d,
        SpecialType built, int bx, int by, string effect, float reveal)
    {
        var b = new SpecialBoard(rows);
        b.Swipe(x, y, d);
        // the swap lands at 0.18 s and the pass builds the special at once
        b.Seconds(0.19f);
        var special = b.F.Piece(bx, by);
        Assert.Equal(built, special.m_specialType);
        Assert.False(special.m_texture.Node.ActiveSelf);
        var creation = special.Node.Find(effect);
        Assert.NotNull(creation);
        // Row and column specials share one effect; the column's is turned a quarter and mirrored
        // in y.
        if (built == SpecialType.Col_Clear)
        {
            Assert.Equal(new Vector3(1, -1, 1), creation!.LocalScale);
            Assert.Equal(-90f, creation.LocalRotation);
        }
        if (built == SpecialType.Color_Clear) Assert.Equal("Compose", creation!.GetComponent<SkeletonAnimator>()!.CurrentAnimation);
        Assert.NotNull(b.Control.m_actionRoot!.Find("ComposeEff_6"));
        b.Seconds(reveal - 0.05f);
        Assert.False(special.m_texture.Node.ActiveSelf);
        b.Seconds(0.06f);
        Assert.True(special.m_texture.Node.ActiveSelf);
        // The effect must be gone once the picture shows, or both would be drawn together.
        Assert.True(creation!.IsDestroyed);
        Assert.True(b.Settle());
        Assert.Null(b.F.Unsettled());
    }

    [Fact]
    public void Every_propeller_made_in_the_drone_event_counts_a_drone()
    {
        var b = new SpecialBoard("RRB / RYR / GBY");
        // The level, the active flag and the task type together set up the drone event.
        GlobalData.level = GameConfig.Instance.OpenBooksLevel;
        GlobalData.bookTaskActive = true;
        SaveDataManager.Instance.GetBookData().taskType = BookData.BookTaskType.drone;
        b.Control.MakeCombine(0, 0, SpecialType.Fly_Clear, false);
        b.Control.MakeCombine(2, 0, SpecialType.Area_Clear, false);
        // Two specials are made but only the propeller counts, both in the level's counter and in
        // the global one.
        Assert.Equal(1, b.Control.m_eventCount);
        Assert.Equal(1, GlobalData.wonBooks);
    }

    [Fact]
    public void A_special_removed_before_its_reveal_leaves_nothing_behind()
    {
        var b = new SpecialBoard("RRB / RYR / GBY");
        b.Control.MakeCombine(0, 0, SpecialType.Area_Clear, true);
        var special = b.F.Piece(0, 0);
        special.Node.Destroy();
        // Runs past the 0.5 s at which this special would be revealed, so a reveal still pending
        // meets a destroyed piece.
        b.Seconds(0.6f);
        Assert.True(special.IsDestroyed);
    }
}
