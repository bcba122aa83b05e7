/*
 * Checks the board's visual effects: which template an action puts up, where it stands, how long
 * it lives, and what happens when a colour or template has nothing to show. Each test builds a
 * SpecialBoard, fires effects straight on its GameControl and reads the children of m_actionRoot,
 * the node the effects are added under. Game time moves only when a test steps it, through
 * b.Seconds or the headless host, so an effect can be looked at just before and just after its
 * end. New effects join the end of the child list, which is why the tests read the last child
 * right after a call.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Logging;
using Cascade.Game.Board;
using Cascade.Game.Framework.Bundles;
using Cascade.Game.Match.Effects;

namespace Cascade.Game.Tests;

public class EffectTests
{
    /// <summary>
    /// Half a cell to the right and half a cell down, as cells are 80 units apart on both axes and
    /// y grows with the row number. Effects listed with it stand on the corner shared by four cells
    /// instead of on a cell centre.
    /// </summary>
    private static readonly Vector3 Corner = new(40, -40, 0);

    // operation, template it shows, offset from the cell centre of (2, 3), lifetime
    public static TheoryData<string, Action<GameControl>, string, Vector3, float> CellEffects => new()
    {
        { "HengAction", gc => gc.HengAction(2, 3), "RocketLine_13", Vector3.Zero, 2f },
        { "ShuAction", gc => gc.ShuAction(2, 3), "RocketLine_13", Vector3.Zero, 2f },
        { "BombAction", gc => gc.BombAction(2, 3), "BoomEff", Vector3.Zero, 2f },
        { "BigBombAction", gc => gc.BigBombAction(2, 3), "DoubleBosster02", Vector3.Zero, 2f },
        { "FlyAction", gc => gc.FlyAction(2, 3), "PlaneEff_6", Vector3.Zero, 2f },
        { "FlyHit", gc => gc.FlyHit(2, 3), "Panel2Element", Vector3.Zero, 2f },
        { "BuildAction", gc => gc.BuildAction(2, 3), "ComposeEff_6", Vector3.Zero, 2f },
        { "BuildAction2", gc => gc.BuildAction2(2, 3), "ComposeEff2", Vector3.Zero, 2f },
        { "HammerAction", gc => gc.HammerAction(2, 3), "HammerEff", Vector3.Zero, 2f },
        { "PawAction", gc => gc.PawAction(2, 3), "CatPaw", Vector3.Zero, 2f },
        { "VaseAction", gc => gc.VaseAction(2, 3), "Amphora", Vector3.Zero, 2f },
        { "OvenAction", gc => gc.OvenAction(2, 3), "oven", Vector3.Zero, 2f },
        { "Pizza2Action", gc => gc.Pizza2Action(2, 3), "Pizza02", Vector3.Zero, 2f },
        { "EggClipAction", gc => gc.EggClipAction(2, 3), "EggClip", Corner, 2f },
        { "ObstacleAction1 colour 0", gc => gc.ObstacleAction1(2, 3, 0), "BoxItem_1", Vector3.Zero, 2f },
        { "ObstacleAction1 colour 4", gc => gc.ObstacleAction1(2, 3, 4), "BoxItem_Green", Vector3.Zero, 2f },
        { "ObstacleAction2 colour 0", gc => gc.ObstacleAction2(2, 3, 0), "BoxItem_done", Vector3.Zero, 2f },
        { "ObstacleAction2 colour 1", gc => gc.ObstacleAction2(2, 3, 1), "BoxItem_done_Red", Vector3.Zero, 2f },
        { "RulerAction3", gc => gc.RulerAction3(2, 3), "MentalRuler_3", new Vector3(30, 0, 0), 2f },
        { "UnderBombAction", gc => gc.UnderBombAction(2, 3), "underBombSpark", Vector3.Zero, 2f },
        { "ChainAction", gc => gc.ChainAction(2, 3), "Chain", Vector3.Zero, 2f },
        { "JamBgAction", gc => gc.JamBgAction(2, 3), "YellowFloor", Vector3.Zero, 2f },
        { "RoofAction", gc => gc.RoofAction(2, 3), "tile", Vector3.Zero, 2f },
        { "GrassPurpleAction", gc => gc.GrassPurpleAction(2, 3), "GrassEff_Purple", Vector3.Zero, 2f },
        { "BookShelfAction3", gc => gc.BookShelfAction3(2, 3), "BookShelf_3", Corner, 2f },
        { "TrunkAction1", gc => gc.TrunkAction1(2, 3), "Safe_1", Vector3.Zero, 2f },
        { "HenHouseDoorAction", gc => gc.HenHouseDoorAction(2, 3), "HouseHenDoor", Corner, 2f },
        { "LightBoxAction", gc => gc.LightBoxAction(2, 3), "LightBoxPiece", Vector3.Zero, 2f },
        { "GrassAction1", gc => gc.GrassAction1(gc.GetPoint(2, 3)), "GrassEff", Corner, 2f },
        { "MedcineDoneAction", gc => gc.MedcineDoneAction(gc.GetPoint(2, 3)), "MedcineBox", Corner, 2f },
        { "BasketAction2", gc => gc.BasketAction2(gc.GetPoint(2, 3)), "Basket02", Vector3.Zero, 2f },
        { "PopcornMachineAction", gc => gc.PopcornMachineAction(gc.GetPoint(2, 3)), "popcornMachine", Vector3.Zero, 2f },
        { "BallJumpAction", gc => gc.BallJumpAction(gc.GetPoint(2, 3)), "ballJump", Vector3.Zero, 0.65f },
    };

    [Theory]
    [MemberData(nameof(CellEffects))]
    public void A_cell_effect_appears_at_its_cell_and_goes_after_its_lifetime(string op, Action<GameControl> call, string template, Vector3 offset, float life)
    {
        // Five columns by five rows, so cell (2, 3) lies in the middle column, one row above the
        // middle: its centre is (0, 80), and an effect listed with Corner is expected at (40, 40).
        var b = new SpecialBoard("RYBGP / GPRYB / BGPRY / YBGPR / PRYBG");
        var gc = b.Control;
        call(gc);
        // Must be read straight after the call, while the new effect is still the last child.
        var node = gc.m_actionRoot!.Children[^1];
        Assert.Equal(template, node.Name);
        Assert.True(Vector3.Distance(gc.GetPoint(2, 3) + offset, node.LocalPosition) < 0.01f, $"{op} at {node.LocalPosition}");
        // HengAction and ShuAction show the same template, so the quarter turn is the only thing
        // here that tells them apart.
        Assert.Equal(op == "ShuAction" ? 90f : 0f, node.LocalRotation);
        // The end is bracketed by 0.05 s on each side: a life of 2 s is looked at after 1.95 s and
        // 2.05 s, and the 0.65 s of BallJumpAction after 0.60 s and 0.70 s. A changed lifetime
        // fails one of the two checks, depending on its direction.
        b.Seconds(life - 0.05f);
        Assert.False(node.IsDestroyed, op);
        b.Seconds(0.1f);
        Assert.True(node.IsDestroyed, op);
    }

    [Fact]
    public void A_cleared_piece_shows_its_flash_and_its_colour_for_one_second_and_odd_colours_show_nothing()
    {
        var b = new SpecialBoard(SpecialBoard.Checker);
        var root = b.Control.m_actionRoot!;
        b.Control.BoxAction(8, 10, 3);
        Assert.Equal(new[] { "BaseElementEff", "element3" }, root.Children.Select(n => n.Name));
        // Colours 0 and 6 must add neither the flash nor a piece, so the count stays at the two
        // nodes of the first call.
        b.Control.BoxAction(1, 1, 0);
        b.Control.BoxAction(1, 1, 6);
        Assert.Equal(2, root.ChildCount);
        b.Seconds(1.05f);
        // Counts live nodes only, so the result does not depend on whether destroyed ones have
        // already left the child list.
        Assert.Equal(0, root.Children.Count(n => !n.IsDestroyed));
    }

    [Fact]
    public void Cell_centres_follow_the_board_size()
    {
        // Eleven rows of nine letters: five taken from a start that shifts with r % 5, then a
        // fixed RYBG. Row 0 is RYBGPRYBG and row 1 is YBGPRRYBG.
        var big = new SpecialBoard(string.Join(" / ", Enumerable.Range(0, 11).Select(r => "RYBGPRYBG".Substring(r % 5, 5) + "RYBG")));
        big.Control.FlyHit(0, 0);
        big.Control.FlyHit(8, 10);
        var root = big.Control.m_actionRoot!;
        // The board is centred on the origin with 80 units per cell. Nine columns put column 0 at
        // (0 - 4) * 80 = -320, and eleven rows put row 0 at (0 - 5) * 80 = -400; the opposite
        // corner cell mirrors both.
        Assert.Equal(new Vector3(-320, -400, 0), root.Children[0].LocalPosition);
        Assert.Equal(new Vector3(320, 400, 0), root.Children[1].LocalPosition);
        var narrow = new SpecialBoard("RYBGPRYB / GPRYBGPR");
        narrow.Control.FlyHit(0, 0);
        // An even width has no middle column, so the centre falls between two cells: (0 - 3.5) *
        // 80 = -280.
        Assert.Equal(-280f, narrow.Control.m_actionRoot!.Children[0].LocalPosition.X);
    }

    [Fact]
    public void A_ruler_s_last_hit_shows_its_snap_and_a_can_bursts_where_the_can_was()
    {
        var b = new SpecialBoard(SpecialBoard.Checker);
        var gc = b.Control;
        // Both calls put up a ruler whose second child is the snap. RulerEffect leaves it hidden
        // and RulerHitAction switches it on.
        gc.RulerEffect(1, 1);
        Assert.False(gc.m_actionRoot!.Children[^1].GetChild(1)!.ActiveSelf);
        gc.RulerHitAction(1, 1);
        Assert.True(gc.m_actionRoot!.Children[^1].GetChild(1)!.ActiveSelf);
        var world = new Vector3(33, 44, 0);
        // This effect takes a world position instead of a cell, so the check below reads Position
        // and not LocalPosition. The number is appended to the template name: 2 gives Medcine2.
        gc.MedcineAction(world, 2);
        var can = gc.m_actionRoot!.Children[^1];
        Assert.Equal("Medcine2", can.Name);
        Assert.True(Vector3.Distance(world, can.Position) < 0.01f);
    }

    [Fact]
    public void A_missing_template_shows_nothing_and_is_warned_about_once()
    {
        var b = new SpecialBoard(SpecialBoard.Checker);
        var gc = b.Control;
        int before = gc.m_actionRoot!.ChildCount;
        // Asking twice for the same name, at different cells, shows that the warning is held back
        // per name and not per call. Medcine9 is another name and gets its own warning.
        Assert.Null(gc.CellEffect("NoSuchEffect", 1, 1));
        Assert.Null(gc.CellEffect("NoSuchEffect", 2, 2));
        gc.MedcineAction(Vector3.Zero, 9);
        Assert.Equal(before, gc.m_actionRoot!.ChildCount);
        Assert.Equal(1, b.F.Host.Log.Recent.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("NoSuchEffect")));
        Assert.Equal(1, b.F.Host.Log.Recent.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("Medcine9")));
    }

    [Fact]
    public void Every_effect_template_builds_plays_and_draws_without_catching_the_pointer()
    {
        var b = new SpecialBoard(SpecialBoard.Checker);
        var gc = b.Control;
        var bundle = b.F.Host.Bundles.Load(GameBundles.Effect)!;
        var names = bundle.AssetNames.ToList();
        Assert.Contains("colorSpine", names);
        Assert.Contains("FirePoint", names);
        Assert.Contains(Board.GameControl.TrailEffect, names); // the end-of-level bonus asks for it
        var roots = new List<Node>();
        // Spreads the templates over a 6 by 6 block of cells, each with a life of 1.5 s: index 7
        // lands on (1, 1), and index 36 would start again at (0, 0).
        for (int i = 0; i < names.Count; i++) roots.Add(gc.CellEffect(names[i], i % 6, i / 6 % 6, 1.5f)!);
        b.F.Headless.Step(2);
        // every shown spray is throwing particles
        var emitters = new List<Engine.Particles.ParticleEmitter>();
        foreach (var root in roots)
        {
            // The list is shared by the whole loop. Emptying it keeps the live particles of one
            // effect from hiding a silent one after it.
            emitters.Clear();
            root.GetComponentsInChildren(emitters);
            // An effect without emitters passes. With several, one live particle among them is
            // enough.
            Assert.True(emitters.Count == 0 || emitters.Sum(e => e.AliveCount) > 0, $"{root.Name} shows no particle");
        }
        b.F.Headless.Step(38);
        var graphics = new List<Engine.Rendering.Graphic>();
        // Hidden parts are searched too, since an effect may switch them on later. A graphic left
        // as a raycast target could take taps meant for the board beneath it.
        gc.m_actionRoot!.GetComponentsInChildren(graphics, includeInactive: true);
        Assert.NotEmpty(graphics);
        Assert.All(graphics, g => Assert.False(g.RaycastTarget));
        b.F.Headless.Step(60);
        Assert.Equal(0, gc.m_actionRoot!.Children.Count(n => !n.IsDestroyed));
    }
}
