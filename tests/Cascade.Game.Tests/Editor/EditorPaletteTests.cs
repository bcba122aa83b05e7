/*
 * Checks the palette against the game: what it offers must pass PlayProblems and a test-play, and
 * what it leaves out must not be selectable, yet must be kept in a map that holds it.
 * EveryOfferedEntry walks the palette by selecting a family, then kind, type and level, painting
 * one cell and building a map from it. The other tests press named buttons or set the drop-downs,
 * then read the current layer, palette line, last message, saved file or running game.
 */
using Cascade.Engine.Logging;
using Cascade.Game.Board;
using Cascade.Game.Editor;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests.Editor;

/// <summary>The palette offers only what the game plays, and says what a click will do.</summary>
public class EditorPaletteTests
{
    // Every family, kind, type and level the palette lists, painted alone on a fresh 9 x 11 board at a cell
    // where even a 3 x 3 obstacle fits.
    private static IEnumerable<(string What, MapData Map)> EveryOfferedEntry(EditorFixture f)
    {
        var config = f.Ed.objConfigs!;
        for (int family = 1; family <= ObjConfig.FamilyCount; family++)
        {
            f.Ed.SeletObjType(family);
            // Selecting a family that is not offered leaves curLayer as it was, so a mismatch with
            // the family number means there is nothing to walk.
            if (f.Ed.curLayer != (EditorLayer)family) continue; // not offered
            var kinds = config.Family(family)!.Kinds;
            for (int k = 0; k < kinds.Count; k++)
            {
                if (!f.Ed.dropKind!.IsOffered(k)) continue;
                for (int t = 0; t < kinds[k].Types.Count; t++)
                    for (int l = 0; l < kinds[k].Types[t].Levels.Count; l++)
                    {
                        // A new board drops the previous entry, so each map holds one painted
                        // object and a problem can be pinned on it.
                        f.NewBoard();
                        f.Ed.SeletObjType(family);
                        // Kind, type and level are set in this order because choosing a higher one
                        // refills the drop-downs below it.
                        f.Ed.dropKind.value = k;
                        f.Ed.dropType!.value = t;
                        f.Ed.dropLevel!.value = l;
                        f.TapCell(3, 7);
                        f.Ed.targetDrops[0]!.value = 1;
                        f.Ed.targetInputs[0]!.SetTextWithoutNotify("10");
                        // The iterator pauses here, so the caller examines one map before the next
                        // board is made.
                        yield return ($"{kinds[k].Name} / {kinds[k].Types[t].Name} / {kinds[k].Types[t].Levels[l]}", f.Ed.BuildMapData()!);
                    }
            }
        }
    }

    [Fact]
    public void Every_entry_the_palette_offers_is_kept_by_the_game()
    {
        var f = new EditorFixture();
        var refused = new List<string>();
        int count = 0;
        foreach (var (what, map) in EveryOfferedEntry(f))
        {
            count++;
            foreach (var problem in EditerScene.PlayProblems(map)) refused.Add($"{what}: {problem}");
        }
        // Without this minimum the test would also pass if the walk found nothing, since refused
        // would then be empty too.
        Assert.True(count > 50, $"only {count} palette entries were found");
        Assert.Empty(refused);
    }

    [Fact]
    public void Bubble_grass_ice_numbered_teleports_and_unused_entries_are_not_offered()
    {
        var f = new EditorFixture();
        f.NewBoard();
        var shown = f.Ed.familyButtons.Where(b => b.Node.ActiveSelf).Select(b => b.Node.Name);
        Assert.Equal(new[] { "FamilyBtn1", "FamilyBtn2", "FamilyBtn3", "FamilyBtn4", "FamilyBtn5", "FamilyBtn6" }, shown);
        // Of the markers only the chick exit, which the game reads.
        var root = f.Host.Scenes.ActiveScene.Root;
        Assert.Equal(new[] { false, false, true }, new[] { 0, 1, 2 }.Select(t => root.FindDeep("TpBtn" + t) != null));
        f.Ed.TpClick(0);
        Assert.NotEqual(EditorLayer.TP, f.Ed.curLayer);
        // Floor gives a known starting layer, so staying on it shows that selecting families 7, 8
        // and 9 changed nothing.
        f.Ed.SeletObjType(3);
        foreach (int family in new[] { 7, 8, 9 })
        {
            f.Ed.SeletObjType(family);
            Assert.Equal(EditorLayer.FLOOR, f.Ed.curLayer);
        }

        // The unused obstacle kind and goal keep their numbers but are not in the open lists.
        f.Ed.SeletObjType(2);
        // A placeholder text occupies the unused slot so that later options keep their indexes,
        // which is why the next one is still named with index + 1. IndexOf gives -1 when the
        // placeholder is missing, and the check below rules that out.
        int unusedKind = f.Ed.dropKind!.options.ToList().IndexOf(EditorDropdown.NotOffered);
        Assert.True(unusedKind > 0);
        f.Ed.dropKind.Show();
        Assert.Null(f.Ed.dropKind.openList!.FindDeep("Option" + unusedKind));
        Assert.NotNull(f.Ed.dropKind.openList!.FindDeep("Option" + (unusedKind + 1)));
        // Choosing the slot directly, without going through the list, must not select it either.
        f.Ed.dropKind.Choose(unusedKind);
        Assert.NotEqual(unusedKind, f.Ed.dropKind.value);

        var goals = f.Ed.targetDrops[0]!;
        int unusedGoal = goals.options.ToList().IndexOf(EditorDropdown.NotOffered);
        Assert.Equal(39, unusedGoal);
        goals.Show();
        Assert.Null(goals.openList!.FindDeep("Option39"));
        Assert.NotNull(goals.openList!.FindDeep("Option40"));
    }

    [Fact]
    public void A_file_with_bubble_grass_or_ice_keeps_them_and_the_save_question_says_the_game_drops_them()
    {
        var f = new EditorFixture();
        f.Open(2);
        var map = f.Ed.BuildMapData()!;
        // One grass and one ice object make up the 2 in the expected message, so level 2 itself
        // must contribute none.
        map.objGrass.Add(new ObjElement(0, 1, 1, "", 1, 1));
        map.objIce.Add(new ObjElement(0, 1, 2, "", 2, 2));
        f.Ed.OpenMap(map);
        Assert.NotNull(f.Ed.grassObjArr![1, 1]);
        Assert.NotNull(f.Ed.iceObjArr![2, 2]);

        f.Type(f.Ed.inputLevel!, "2");
        // The steps of Save are spelled out here because the question has to be read before yes
        // closes it.
        f.Press("SaveBtn");
        Assert.Contains("2 bubble, grass or ice objects", f.LastMessage);
        f.Yes();
        var saved = MapDataFile.Parse(File.ReadAllText(f.LevelPath(2)), out _)!;
        Assert.Single(saved.objGrass);
        Assert.Single(saved.objIce);
    }

    [Theory]
    [InlineData("board", "Painting: closed cell")]
    [InlineData("special", "Painting: box / piece / special / tnt")]
    [InlineData("marker", "Painting: chick exit")]
    [InlineData("delete", "Deleting: obstacle / box / box / 1")]
    public void The_palette_line_says_what_a_click_does(string pick, string line)
    {
        var f = new EditorFixture();
        f.NewBoard();
        switch (pick)
        {
            case "board": f.Press("BoardBtn3"); break;
            case "special": f.Press("SpecialBtn_tnt"); break;
            case "marker": f.Press("TpBtn2"); break;
            case "delete": f.Press("FamilyBtn2"); f.Press("DeleteBtn"); break;
        }
        Assert.Equal(line, f.Ed.pickedText!.Text);
    }

    [Fact]
    public void A_level_of_every_family_plays_with_no_entry_left_out()
    {
        // One of each offered family on one board, test-played: the game logs nothing left out.
        var f = new EditorFixture();
        f.NewBoard();
        // The family comes first because it fills dropKind; type and level keep whatever the
        // drop-downs hold after the kind is set.
        void Paint(int family, int kind, int x, int y)
        {
            f.Ed.SeletObjType(family);
            f.Ed.dropKind!.value = kind;
            f.TapCell(x, y);
        }
        Paint(1, 2, 0, 0);   // vase
        Paint(2, 2, 1, 0);   // stone
        Paint(3, 1, 2, 0);   // carpet
        Paint(4, 3, 4, 1);   // trunk, 2 x 2
        Paint(5, 0, 7, 0);   // jam
        Paint(5, 2, 8, 0);   // roof
        Paint(6, 0, 0, 5);   // cage
        f.Ed.targetDrops[0]!.value = 1;
        f.Type(f.Ed.targetInputs[0]!, "10");
        f.Type(f.Ed.inputLevel!, "5");
        f.Press("TestBtn");
        // These steps let the test-play load the game scene before its name and
        // GameControl.Instance are read.
        f.Headless.Step(3);
        Assert.Equal(GameScenes.Game, f.Host.Scenes.ActiveScene.Name);
        var gc = GameControl.Instance!;
        // The game's arrays are indexed by column, then by row from the bottom, matching the x and
        // y given to Paint.
        Assert.NotNull(gc.Obstacle_Arr[1][0]);
        Assert.NotNull(gc.Obstacle_Arr[4][1]);
        Assert.True(gc.Jam_Arr[7][0]);
        Assert.True(gc.Roof_Arr[8][0]);
        Assert.False(f.Host.Log.Contains("left out", LogLevel.Warning), "a painted entry was left out");
    }
}
