/*
 * Checks the layers that lie over or under the pieces: cages, floors, carpet, jam, roofs, ice
 * cracks, and the grid cell that aims a booster. Some tests load them from map entries and look
 * them up through GameControl; others build a single roof tile or crack directly, or change a
 * loaded object and call its redraw method. Looks that change over time are read after stepping
 * the headless engine, so the waits are part of what is checked.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Logging;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Maps;

namespace Cascade.Game.Tests;

public class OverlayTests
{
    private static BoardFixture Load(Action<MapData> fill, int w = 4, int h = 4)
    {
        var map = BoardFixture.Level(w, h);
        fill(map);
        return new BoardFixture(map);
    }

    [Fact]
    public void Cages_floors_carpet_jam_and_roofs_land_where_the_file_puts_them()
    {
        var f = Load(m =>
        {
            m.objCage.Add(new ObjElement(0, 0, 2, "", 0, 0));
            m.objCage.Add(new ObjElement(3, 1, 1, "", 1, 0));
            m.objFloor.Add(new ObjElement(0, 0, 3, "", 2, 0));
            m.objFloor.Add(new ObjElement(0, 0, 0, "", 3, 0));
            m.objFloor.Add(new ObjElement(1, 0, 0, "", 0, 3));
            m.objRubber.Add(new ObjElement(0, 0, 0, "", 1, 2));
            m.objRubber.Add(new ObjElement(2, 0, 0, "", 2, 3));
            m.objRubber.Add(new ObjElement(2, 0, 0, "", 3, 3));
            m.objRubber.Add(new ObjElement(5, 0, 0, "", 0, 1));
        });
        var gc = f.Control;
        var strong = gc.CageAt(0, 0)!;
        var weak = gc.CageAt(1, 0)!;
        Assert.Equal((2, 1), (strong.m_level, weak.m_level));
        // The level picks the animation: 2 hits left play the plain name, 1 hit left the name
        // ending in 2.
        Assert.Equal(("static", "static2"), (strong.m_skeleton.CurrentAnimation, weak.m_skeleton.CurrentAnimation));
        Assert.Same(gc.m_obstcaleRoot, strong.Node.Parent);
        Assert.Equal(gc.GetPoint(1, 0), weak.Node.LocalPosition);
        // A caged cell still gets its piece under the cage.
        Assert.NotNull(f.Piece(0, 0));

        var grass = gc.FloorAt(2, 0)!;
        // File floor kind 0 becomes m_type 1, and the picture suffix is the level itself.
        Assert.Equal((1, 3, "element/grass_3"), (grass.m_type, grass.m_level, grass.m_texture.Picture!.Name));
        Assert.Same(gc.m_floorRoot, grass.Node.Parent);
        // A floor of no hits is mended to one, with a line.
        Assert.Equal(1, gc.FloorAt(3, 0)!.m_level);
        Assert.True(f.Host.Log.Contains("objFloor entry at (3, 0): floor level 0 has no picture; taken as 1", LogLevel.Warning));

        Assert.True(gc.GrassBg_Arr[0][3] && gc.GrassSp_Arr[0][3]);
        Assert.True(gc.m_grassGround!.ActiveSelf);
        // The carpet layer is built for the whole board although one cell is carpeted: 25 is 5
        // times 5, one more than the 4 cells each way.
        Assert.Equal(25, gc.m_grassGround.ChildCount);
        Assert.True(gc.Jam_Arr[1][2]);
        Assert.True(gc.m_jamGround!.ActiveSelf);

        var left = gc.RoofAt(2, 3)!;
        var right = gc.RoofAt(3, 3)!;
        // Roof flags tell which neighbours are roofs too. The pair at (2, 3) and (3, 3) see each
        // other, so one has its right flag set and the other its left; the board's edge counts as
        // no neighbour.
        Assert.Equal((false, false, true, false), (left.m_upRoof, left.m_downRoof, left.m_rightRoof, left.m_leftRoof));
        Assert.Equal((false, false, false, true), (right.m_upRoof, right.m_downRoof, right.m_rightRoof, right.m_leftRoof));
        Assert.True(gc.Roof_Arr[3][3]);
        // This cell holds a rubber entry of kind 5, which must not be taken for a roof.
        Assert.Null(gc.RoofAt(0, 1));
    }

    [Fact]
    public void A_level_without_jam_or_carpet_keeps_both_layers_off()
    {
        var f = Load(_ => { });
        Assert.False(f.Control.m_jamGround!.ActiveSelf);
        Assert.False(f.Control.m_grassGround!.ActiveSelf);
        Assert.Null(f.Control.RoofAt(0, 0));
    }

    [Fact]
    public void A_cage_rattles_when_tapped_and_shows_its_strength()
    {
        var f = Load(m =>
        {
            m.objCage.Add(new ObjElement(0, 0, 2, "", 1, 1));
            m.objCage.Add(new ObjElement(0, 0, 1, "", 2, 2));
        });
        var strong = f.Control.CageAt(1, 1)!;
        var weak = f.Control.CageAt(2, 2)!;
        f.Headless.Tap(f.CanvasOf(1, 1));
        f.Headless.Tap(f.CanvasOf(2, 2));
        Assert.Equal(("idle", "idle2"), (strong.m_skeleton.CurrentAnimation, weak.m_skeleton.CurrentAnimation));
        var strongLook = strong.Node.GetComponent<Engine.Animation.SkeletonSprite>()!;
        Assert.Equal("element/cage_2", strongLook.CurrentPicture!.Name);

        // A hit that leaves the cage standing shows the weakened cage.
        strong.m_level = 1;
        strong.DoCage();
        f.Headless.StepSeconds(0.5f);
        Assert.Equal(("idle2", "element/cage_1"), (strong.m_skeleton.CurrentAnimation, strongLook.CurrentPicture!.Name));
    }

    [Fact]
    public void Grass_shows_its_hits_and_pink_grass_pops_in()
    {
        var f = Load(m => m.objFloor.Add(new ObjElement(0, 0, 3, "", 1, 1)));
        var floor = f.Control.FloorAt(1, 1)!;
        floor.m_level--;
        // InitGrass redraws for the level it is given, so the lowered count, 3 to 2, is passed in
        // and selects grass_2.
        floor.InitGrass(floor.m_level);
        Assert.Equal((1, 2, "element/grass_2"), (floor.m_type, floor.m_level, floor.m_texture.Picture!.Name));

        floor.InitPinkGrass();
        Assert.Equal((2, 1, "element/flowerpot_grass"), (floor.m_type, floor.m_level, floor.m_texture.Picture!.Name));
        // The pop starts from scale 0 at once, overshoots to 1.1 at 0.2 seconds and has settled at
        // 1 by 0.45 seconds.
        floor.ShowGrass();
        var node = floor.m_texture.Node;
        Assert.Equal(0f, node.LocalScale.X);
        f.Headless.StepSeconds(0.2f);
        Assert.Equal(1.1f, node.LocalScale.X, 2);
        f.Headless.StepSeconds(0.25f);
        Assert.Equal(1f, node.LocalScale.X, 3);
    }

    // Flags up, down, right, left -> picture of each quarter (0 bottom left, 1 bottom right, 2 top left, 3 top right),
    // whether the top quarters sit lower, and whether the shadow below shows.
    public static TheoryData<bool, bool, bool, bool, string, bool> RoofCases => new()
    {
        { false, false, false, false, "left_1 right_1 left_0 right_0", true },
        { true, true, true, true, "plain plain plain plain", false },
        { false, true, true, false, "left_1 plain left_0 mid_0", false },
        { true, false, false, true, "plain right_1 plain right_1", true },
    };

    [Theory]
    [MemberData(nameof(RoofCases))]
    public void Roof_tile_pictures_follow_its_neighbours_and_a_redraw_never_drifts(bool up, bool down, bool right, bool left, string pictures, bool shadow)
    {
        var f = Load(_ => { });
        var roof = RoofItem.Build(f.Control.m_obstcaleRoot!);
        // A quarter's picture depends on the two sides it touches. With down and right set, the
        // bottom right quarter is plain, the top right has a roof beside it but none above and is
        // mid_0, and the top left has neither and is left_0. The shadow shows when down is false.
        roof.Init(up, down, right, left);
        string Names() => string.Join(" ", roof.m_roofImages.Select(i => i.Picture!.Name.Replace("element/roof_", "")));
        Assert.Equal(pictures, Names());
        Assert.Equal(shadow, roof.m_shadowObj1.ActiveSelf);
        Assert.False(roof.m_shadowObj2.ActiveSelf || roof.m_shadowObj3.ActiveSelf);
        // ToArray stores the positions now; a lazy query would be read after the redraws and
        // compare the positions with themselves.
        var positions = roof.m_roofImages.Select(i => i.Node.LocalPosition).ToArray();
        // Without a roof above, the top quarters sit 0.7 lower. If a redraw subtracted that from
        // the current position, five redraws would add up to 3.5.
        Assert.Equal(up ? 20f : 19.3f, positions[2].Y, 3);
        Assert.Equal(20f, positions[0].X + 40f, 3);
        // Redrawing again and again leaves every quarter where it was.
        for (int i = 0; i < 5; i++) roof.Refresh();
        Assert.Equal(positions, roof.m_roofImages.Select(i => i.Node.LocalPosition).ToArray());
        Assert.Equal(pictures, Names());
        Assert.All(roof.m_roofImages, i => Assert.Equal(new Vector2(40, 40), i.Node.Size));
    }

    [Fact]
    public void An_ice_crack_hides_itself_one_time_in_four_with_three_pictures()
    {
        var f = Load(_ => { });
        var parent = f.Control.Node.CreateChild("ice");
        var cracks = new List<RandomIceCrack>();
        for (int i = 0; i < 800; i++) cracks.Add(RandomIceCrack.Build(parent));
        f.Headless.Step(2);
        int hidden = cracks.Count(c => !c.Node.ActiveSelf);
        // One in four of 800 is 200, with a standard deviation of about 12, so a margin of 50 each
        // way leaves room for chance.
        Assert.InRange(hidden, 150, 250);
        var shown = cracks.First(c => c.Node.ActiveSelf);
        Assert.Contains(shown.m_image!.Picture, shown.sprites);
        Assert.Equal(shown.m_image.Picture!.NativeSize, shown.Node.Size);
    }

    [Fact]
    public void A_grid_cell_aims_the_selected_booster_only_when_one_is_selected_moves_remain_and_touch_is_on()
    {
        var f = Load(_ => { }, 4, 8);
        var gc = f.Control;
        var aimed = new List<Vector3>();
        EventCenter.Instance.AddListener(EventNames.BoostClick, a => aimed.Add((Vector3)a!));
        gc.m_boardLayer!.SetActive(true);
        f.Headless.Step();
        var at = f.CanvasOf(3, 7);

        // Each of these three taps fails one condition: no booster selected, then no moves left,
        // then touch off. The switch is turned on and the moves restored in between, so a later
        // tap is not blocked by an earlier cause.
        f.Headless.Tap(at);
        gc.ToolSwitch = true;
        gc.m_moveNum = 0;
        f.Headless.Tap(at);
        gc.m_moveNum = 5;
        gc.m_touchEnble = false;
        f.Headless.Tap(at);
        Assert.Empty(aimed);

        gc.m_touchEnble = true;
        f.Headless.Tap(at);
        // The event carries the cell's grid coordinates with z 0, not the canvas point that was
        // tapped.
        Assert.Equal(new[] { new Vector3(3, 7, 0) }, aimed);
    }
}
