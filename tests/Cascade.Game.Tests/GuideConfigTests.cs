/*
 * Checks how tutorial files are read and whether the shipped ones can be played. The first tests
 * give GuideConfigReader.Parse small texts and collect its warnings in a list, which shows what is
 * refused whole and what is only left out. The last one runs once for each tutorial path found in
 * the resources, reads the tutorial beside the map of the same level number, and checks its cells,
 * its frame and the way each step ends.
 */
using System.Numerics;
using Cascade.Engine.Hosting;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Maps;
using Cascade.Game.LevelFlow.Guide;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

public class GuideConfigTests
{
    /// <summary>
    /// Empty text is the one case that gives null silently. The others warn: text that is no JSON,
    /// a list at the root, a missing stepList, and a stepList that is no list.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("not json at all", true)]
    [InlineData("[1, 2]", true)]
    [InlineData("{\"level\": 3}", true)]
    [InlineData("{\"stepList\": 5}", true)]
    public void A_file_that_is_not_a_tutorial_gives_none(string text, bool warned)
    {
        var warnings = new List<string>();
        Assert.Null(GuideConfigReader.Parse(text, "guide/level3", warnings.Add));
        Assert.Equal(warned, warnings.Count > 0);
    }

    [Fact]
    public void Steps_read_both_point_forms_and_what_cannot_be_read_is_left_out_with_a_warning()
    {
        // Four things here cannot be read, matching the four warnings expected below: the swap
        // point without y, the step given as 7, the direction 9 and the frame position "middle". A
        // bad value costs only itself, so the third entry survives as a step with defaults, while
        // the 7 is dropped and leaves two steps.
        const string text = """
            { "level": 4, "stepList": [
              { "guideText": "swap", "showPoints": [ {"x": 2.7, "y": 3}, [4, 5] ], "swapPoints": [ {"x": 1}, [1, 2] ],
                "direction": 3, "isShowTap": 1, "kuangPos": {"x": 10, "y": -300, "z": 0} },
              7,
              { "direction": 9, "kuangPos": "middle" }
            ] }
            """;
        var warnings = new List<string>();
        var config = GuideConfigReader.Parse(text, "guide/level4", warnings.Add)!;
        Assert.Equal(2, config.stepList.Count);
        var first = config.stepList[0];
        Assert.Equal(new[] { new Vector2(2.7f, 3), new Vector2(4, 5) }, first.showPoints);
        Assert.Equal(new[] { new Vector2(1, 2) }, first.swapPoints);
        Assert.Equal(GuideDirection.Right, first.direction);
        Assert.True(first.isShowTap);
        Assert.Equal(new Vector3(10, -300, 0), first.kuangPos);
        var last = config.stepList[1];
        Assert.Equal((GuideDirection.None, "", Vector3.Zero), (last.direction, last.guideText, last.kuangPos));
        Assert.Equal(4, warnings.Count);
    }

    public static TheoryData<string> ShippedTutorials()
    {
        var data = new TheoryData<string>();
        var h = new HeadlessHost();
        // The host is installed before its resources are listed, and the paths are sorted so the
        // cases come in a stable order.
        GameServices.Install(h.Host);
        foreach (var path in h.Host.Resources.Paths.Where(p => p.StartsWith(GuideConfig.ResourcePrefix, StringComparison.Ordinal)).Order())
            data.Add(path);
        return data;
    }

    // Every shipped tutorial reads cleanly, names only open cells of its own level, keeps its frame on screen,
    // and each of its steps can be ended by what the player can do at that point.
    [Theory]
    [MemberData(nameof(ShippedTutorials))]
    public void A_shipped_tutorial_fits_its_level(string path)
    {
        var h = new HeadlessHost();
        GameServices.Install(h.Host);
        // What follows the prefix must be a bare level number; any other name under that prefix
        // makes the parse throw.
        int level = int.Parse(path[GuideConfig.ResourcePrefix.Length..]);
        var warnings = new List<string>();
        var config = GuideConfigReader.Parse(h.Host.Resources.LoadText(path), path, warnings.Add);
        Assert.NotNull(config);
        Assert.Empty(warnings);
        var map = MapDataFile.Parse(h.Host.Resources.LoadText("maps/map" + level)!, out _)!;
        int tool = GameControl.ToolGuideIndex(level);
        if (tool >= 0) Assert.Equal(2, config!.stepList.Count);

        for (int s = 0; s < config!.stepList.Count; s++)
        {
            var step = config.stepList[s];
            foreach (var p in step.showPoints.Concat(step.swapPoints))
            {
                // Points may carry fractions, and the cast cuts them off: 2.7 means column 2.
                int x = (int)p.X, y = (int)p.Y;
                Assert.True(x >= 0 && y >= 0 && x < map.width && y < map.height, $"{path} step {s}: ({x}, {y}) off the board");
                // Points count y from the bottom, but the map lists its top row first. On a 9 x 9
                // map, point (2, 3) is index (9 - 1 - 3) * 9 + 2 = 47.
                Assert.True(map.boradData![(map.height - 1 - y) * map.width + x] == 0, $"{path} step {s}: ({x}, {y}) is not an open cell");
            }
            // The frame's position is relative to the board's centre, so that is added before
            // comparing with the 720 x 1280 screen, whose edges lie 360 and 640 from its middle.
            var frame = step.kuangPos + GameScene.BoardCentre;
            Assert.True(MathF.Abs(frame.X) + GuideMaskTemplate.FrameSize.X / 2 <= 360 && MathF.Abs(frame.Y) + GuideMaskTemplate.FrameSize.Y / 2 <= 640,
                $"{path} step {s}: the frame at {step.kuangPos} leaves the screen");

            // On a booster level the first step ends with the booster's button; tool 3 has a
            // second button step for its dice.
            bool boosterButton = tool >= 0 && s == 0;
            bool diceButton = tool == 3 && s == 1;
            bool goalStep = level == GameControl.GoalGuideLevel && s == 1;
            if (goalStep) Assert.True(step.isShowTap, $"{path}: the goal step gates nothing, so only a tap ends it");
            else Assert.True(step.isShowTap || step.swapPoints.Count > 0 || boosterButton || diceButton, $"{path} step {s} can never end");
            if (tool >= 0 && s == 1 && !diceButton) Assert.False(step.isShowTap, $"{path}: a tap must not waste the free booster");
        }
    }
}
