/*
 * Presses the buttons of the TestMode panel in a headless host and checks level, save, speed and
 * win. The fixture registers a level scene whose builder counts its runs and creates a fresh
 * panel, so a reload shows as GameScenes going from 1 to 2, and Panel then points to the new one.
 * The level lives in the shared GlobalData and SaveDataManager, and a win goes through the shared
 * LevelWinSeam, so a later Fixture takes these over from an earlier one.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Hosting;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Ads;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Debugging;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Tests;

/// <summary>The debug panel inside a stand-in level scene that counts its builds.</summary>
public class DebugPanelTests
{
    private sealed class Fixture
    {
        public readonly HeadlessHost H = new();
        public TestMode Panel = null!;
        public int GameScenes;
        public int Wins;
        public bool LevelOver;

        public Fixture(int level)
        {
            H.Host.Scenes.Register(TestMode.GameScene, scene =>
            {
                GameScenes++;
                Panel = TestMode.Create(UiCanvas.Create(scene).Node);
            });
            H.Host.Scenes.Register(TestMode.EditorScene, _ => { });
            // Both places are set before the scene loads, because the new panel shows the level
            // when it starts.
            GlobalData.level = level;
            SaveDataManager.Instance.GetWallet().curLevel = level;
            // Returning false tells the panel that nothing was booked. LevelOver is read at the
            // call, so a test may set it after the scene has loaded.
            LevelWinSeam.Current.ImmediateWin = () =>
            {
                if (LevelOver) return false;
                Wins++;
                return true;
            };
            H.Host.Scenes.LoadSceneNow(TestMode.GameScene);
            H.Step();
        }

        public void Press(Button? b)
        {
            var at = b!.Node.Position;
            H.Tap(new Vector2(at.X, at.Y));
            H.Step(); // a scene loaded by the click starts its panel in the next frame
        }

        /// <summary>
        /// Read through Panel each time, so after a reload it gives the new panel's label.
        /// </summary>
        public string Speed => Panel.timeScaleText!.Text;
    }

    [Fact]
    public void The_speed_button_cycles_through_the_speeds_and_a_new_panel_shows_the_kept_speed()
    {
        var f = new Fixture(5);
        Assert.Equal("加速 1", f.Speed);
        Assert.Equal("level: 5", f.Panel.levelText!.Text);
        var shown = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            f.Press(f.Panel.timeScaleBtn);
            shown.Add(f.Speed);
        }
        // The cycle runs 1, 1.5, 2, 0.5 and back to 1.
        Assert.Equal(new[] { "加速 1.5", "加速 2", "加速 0.5", "加速 1", "加速 1.5" }, shown);

        f.Press(f.Panel.timeScaleBtn); // 2
        f.Press(f.Panel.nextBtn);
        Assert.Equal(2, f.GameScenes);
        Assert.Equal("加速 2", f.Speed);
        Assert.Equal(2f, f.H.Host.Clock.TimeScale);
        // The speed of 2 is kept, but the place in the cycle is not: a new panel's first press
        // gives 1.5 and not the 0.5 that follows 2.
        f.Press(f.Panel.timeScaleBtn);
        Assert.Equal("加速 1.5", f.Speed);
    }

    [Fact]
    public void Next_level_is_saved_before_the_level_scene_loads_again()
    {
        var f = new Fixture(5);
        f.Press(f.Panel.nextBtn);
        Assert.Equal(6, GlobalData.level);
        Assert.Equal(6, SaveDataManager.Instance.GetWallet().curLevel);
        Assert.Equal(2, f.GameScenes);
        Assert.Equal("level: 6", f.Panel.levelText!.Text);
        // The file is looked for after some frames, and the changes made by this press reach it in
        // one write.
        f.H.StepSeconds(0.2f);
        Assert.Equal(1, SaveDataManager.Instance.WriteCount);
        Assert.True(File.Exists(SaveDataManager.Instance.FilePath));
    }

    [Fact]
    public void Previous_level_stops_at_level_1_and_never_saves_level_0()
    {
        var f = new Fixture(2);
        f.Press(f.Panel.preBtn);
        Assert.Equal(1, GlobalData.level);
        Assert.Equal(2, f.GameScenes);

        f.Press(f.Panel.preBtn);
        f.H.StepSeconds(0.2f);
        Assert.Equal(1, GlobalData.level);
        Assert.Equal(1, SaveDataManager.Instance.GetWallet().curLevel);
        Assert.Equal(2, f.GameScenes); // no reload either
        Assert.Equal(1, SaveDataManager.Instance.WriteCount);
    }

    [Fact]
    public void Win_at_once_books_the_level_once_and_nothing_when_the_level_has_ended()
    {
        var f = new Fixture(3);
        f.Press(f.Panel.winBtn);
        // The seam would count each call it gets, so Wins at 1 shows that the panel itself holds
        // back after the first booking.
        f.Panel.OnWinEvent(); // also from code
        f.Press(f.Panel.winBtn);
        Assert.Equal(1, f.Wins);
        Assert.True(f.Panel.WinBooked);

        var g = new Fixture(3) { LevelOver = true };
        g.Panel.OnWinEvent();
        Assert.Equal(0, g.Wins);
        Assert.False(g.Panel.WinBooked);

        var none = new Fixture(3);
        // An empty seam means that no level is running, and the panel answers with a log line.
        LevelWinSeam.Current.ImmediateWin = null;
        none.Panel.OnWinEvent();
        Assert.True(none.H.Host.Log.Contains("no level is being played"));
    }

    [Fact]
    public void The_editor_button_opens_the_editor_scene()
    {
        var f = new Fixture(3);
        f.Press(f.Panel.editBtn);
        Assert.Equal(TestMode.EditorScene, f.H.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_speed_drives_game_play_tweens_and_delays_but_not_the_advert_countdown()
    {
        var f = new Fixture(3);
        f.Press(f.Panel.timeScaleBtn);
        f.Press(f.Panel.timeScaleBtn); // 2
        bool fired = false;
        f.Panel.Delay(1f, () => fired = true);
        var piece = f.Panel.Node.CreateChild("piece");
        piece.MoveLocalTo(new Vector3(100, 0, 0), 1f);

        float realStart = f.H.Host.Clock.UnscaledTime;
        Assert.True(f.H.StepUntil(() => fired, maxFrames: 600));
        // At speed 2 one game second takes half a real second, so the delay of 1 fires after about
        // 0.5 s.
        Assert.InRange(f.H.Host.Clock.UnscaledTime - realStart, 0.45f, 0.55f);
        Assert.Equal(100f, piece.LocalPosition.X, 1f);

        var card = AdCard.Open(f.H.Host, rewarded: true);
        realStart = f.H.Host.Clock.UnscaledTime;
        Assert.True(f.H.StepUntil(() => card.CanClose, maxFrames: 600));
        // The game speed is still 2 here, yet the card needs its full Seconds of real time.
        Assert.InRange(f.H.Host.Clock.UnscaledTime - realStart, AdCard.Seconds - 0.05f, AdCard.Seconds + 0.05f);
    }
}
