/*
 * Plays the level's gear menu by taps at real node positions, so overlapping layers and input
 * blocking take part as they do in the game. The nested Level class starts level 3 with a
 * recording audio device, a fixed seed and a fake clock; tests let the scene settle, open the menu
 * through it and then step time past each animation. While open, the menu is moved under the
 * setting root to lie above the board, and closing returns it to its old parent. The sound and
 * music tests compare three things that must agree: the stored setting, the manager's state and
 * the button picture.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Audio;
using Cascade.Engine.Hosting;
using Cascade.Engine.Input;
using Cascade.Engine.Timing;
using Cascade.Game.Art;
using Cascade.Game.Board;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Home.Settings;
using Cascade.Game.LevelFlow.Popups;
using Cascade.Game.Scenes;

namespace Cascade.Game.Tests;

/// <summary>The gear menu of a level, played by taps on the real level scene.</summary>
public class SettingMenuTests
{
    /// <summary>Level 3 on a headless game whose audio device records what it is asked to play.</summary>
    private sealed class Level
    {
        public readonly HeadlessHost H = new(540, 960, new HostOptions
        {
            Seed = 3, WallClock = new FakeWallClock(new DateTime(2026, 3, 12, 10, 0, 0)), RethrowExceptions = true, LogToConsole = false,
        });
        public readonly RecordingAudioDevice Audio = new();

        /// <summary>
        /// The recording device and the switches are set before the services are installed and the
        /// scene is loaded, so the very first frame already obeys them. The defaults of 1 mean
        /// music and sound are on.
        /// </summary>
        public Level(int music = 1, int sound = 1)
        {
            H.Platform.Audio = Audio;
            Host.Settings.SetInt(SoundManager.MusicKey, music);
            Host.Settings.SetInt(SoundManager.SoundKey, sound);
            GameServices.Install(Host);
            GameScenes.Register(Host);
            // Both the wallet and the global level are set to 3, so the saved progress and the
            // level to play agree when the scene loads.
            SaveDataManager.Instance.GetWallet().curLevel = 3;
            GlobalData.level = 3;
            Host.Scenes.LoadSceneNow(GameScenes.Game);
            // The first frame runs on its own, so a test can look at it before the overlay has gone.
            H.Step();
        }

        public GameHost Host => H.Host;
        /// <summary>
        /// Looked up afresh in the active scene on each use, so it is only valid while the level
        /// scene is the active one.
        /// </summary>
        public SettingCtrl Menu => Host.Scenes.ActiveScene.Root.GetComponentInChildren<SettingCtrl>()!;
        public Node SettingRoot => Host.Scenes.ActiveScene.Find("Canvas/" + GameScene.SettingRootName)!;

        /// <summary>
        /// A hidden node fails here with its path. Otherwise the tap would land on whatever lies at
        /// that point and the test would fail later for an unclear reason.
        /// </summary>
        public void Tap(Node node)
        {
            Assert.True(node.ActiveInHierarchy, $"{node.Path} is not showing");
            var p = node.Position;
            H.Tap(new Vector2(p.X, p.Y));
        }

        public void Tap(Component c) => Tap(c.Node);

        public void Settle() => H.StepSeconds(1f);

        /// <summary>
        /// Expects a closed menu, since the same press would close an open one. The extra 0.05
        /// seconds carries the steps past the end of the busy time.
        /// </summary>
        public void OpenMenu()
        {
            Tap(Menu.m_settingBtn!);
            H.StepSeconds(SettingCtrl.OpenBusyTime + 0.05f);
            Assert.True(Menu.menuOpen && !Menu.menuBusy);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>
    /// True only when all three buttons are active; one hidden button is enough to make it false.
    /// </summary>
    private static bool ButtonsShowing(SettingCtrl m) =>
        m.m_soundBtn!.Node.ActiveSelf && m.m_musicBtn!.Node.ActiveSelf && m.m_quitBtn!.Node.ActiveSelf;

    [Fact]
    public void A_second_gear_press_while_the_menu_opens_is_dropped_and_the_open_menu_sits_over_the_board()
    {
        var f = new Level();
        f.Settle();
        var menu = f.Menu;
        // Parent and position are kept before the first press, because opening moves the node to
        // another parent.
        var home = menu.Node.Parent;
        var rest = menu.Node.Position;

        f.Tap(menu.m_settingBtn!);
        f.H.StepSeconds(0.2f);
        // This press comes 0.2 seconds into the opening. Had it been queued or obeyed, the menu
        // would not be open and idle 0.4 seconds later.
        f.Tap(menu.m_settingBtn!);
        f.H.StepSeconds(0.4f);
        Assert.True(menu.menuOpen);
        Assert.False(menu.menuBusy);
        Assert.True(ButtonsShowing(menu));
        Assert.Equal(0f, menu.m_quitBtn!.Node.LocalPosition.X, 3);
        Assert.True(menu.m_blackLayer!.ActiveSelf);
        Assert.Same(f.SettingRoot, menu.Node.Parent);
        // The parent has changed but the world position has not, so the gear does not jump on the
        // screen.
        AssertNear(rest, menu.Node.Position);

        // Open, a tap on the board lands on the dark layer and closes the menu; nothing is swiped.
        int moves = GameControl.Instance!.m_moveNum;
        f.H.Tap(new Vector2(0, -60));
        f.H.StepSeconds(SettingCtrl.CloseTime + 0.05f);
        Assert.False(menu.menuOpen);
        Assert.False(ButtonsShowing(menu));
        Assert.False(menu.m_blackLayer.ActiveSelf);
        Assert.Same(home, menu.Node.Parent);
        AssertNear(rest, menu.Node.Position);
        // An unchanged move count shows that the tap did not reach the board under the dark layer.
        Assert.Equal(moves, GameControl.Instance.m_moveNum);
    }

    [Theory]
    [InlineData("gear")]
    [InlineData("Esc")]
    public void The_gear_again_or_Esc_closes_the_open_menu(string way)
    {
        var f = new Level();
        f.Settle();
        Assert.False(f.Menu.OnBack()); // closed, Esc is left to others
        f.OpenMenu();
        if (way == "Esc") f.H.PressKey(Key.Escape);
        else f.Tap(f.Menu.m_settingBtn!);
        f.H.StepSeconds(SettingCtrl.CloseTime + 0.05f);
        Assert.False(f.Menu.menuOpen);
        Assert.False(f.Menu.m_blackLayer!.ActiveSelf);
        Assert.False(ButtonsShowing(f.Menu));
    }

    [Fact]
    public void A_gear_press_while_the_level_refuses_touches_is_ignored()
    {
        var f = new Level();
        f.Settle();
        // The level itself refuses touches now, while the gear button can still be tapped.
        GameControl.Instance!.m_touchEnble = false;
        f.Tap(f.Menu.m_settingBtn!);
        f.H.StepSeconds(0.6f);
        Assert.False(f.Menu.menuOpen);
        Assert.False(f.Menu.menuBusy);
        Assert.False(f.Menu.m_blackLayer!.ActiveSelf);
        GameControl.Instance.m_touchEnble = true;
        // Opening succeeds once the flag is back, so it was the flag that held the menu shut and
        // not a missed tap.
        f.OpenMenu();
    }

    [Fact]
    public void Music_off_pauses_the_level_music_and_on_resumes_it_where_it_was()
    {
        var f = new Level();
        f.Settle();
        // The sound bank and the audio device are checked separately: the bank could be marked
        // paused while the device plays on.
        var bank = f.Host.Sound;
        Assert.Equal(GameMusic.NameFor(GameMusic.LevelScene), bank.CurrentMusic);
        Assert.Equal(1, f.Audio.MusicStarts);
        f.OpenMenu();
        var music = f.Menu.m_musicBtn!;

        f.Tap(music);
        Assert.True(bank.MusicPaused);
        Assert.True(f.Audio.MusicPaused);
        // The fallback is the opposite of the expected value, so a key that was never written
        // fails the check. The later read uses 0 for the same reason.
        Assert.Equal(0, f.Host.Settings.GetInt(SoundManager.MusicKey, 1));
        Assert.False(SoundManager.Instance.musicOn);
        Assert.Equal(SettingArt.MusicOff, music.Picture!.Name);

        f.H.StepSeconds(0.2f);
        f.Tap(music);
        Assert.False(bank.MusicPaused);
        Assert.False(f.Audio.MusicPaused);
        Assert.Equal(1, f.Audio.MusicStarts); // resumed, not started again
        Assert.Equal(1, f.Host.Settings.GetInt(SoundManager.MusicKey, 0));
        Assert.Equal(SettingArt.MusicOn, music.Picture!.Name);
    }

    [Fact]
    public void The_sound_switch_writes_is_sound_and_silences_the_game()
    {
        var f = new Level();
        f.Settle();
        f.OpenMenu();
        var sound = f.Menu.m_soundBtn!;

        f.Tap(sound);
        Assert.Equal(0, f.Host.Settings.GetInt(SoundManager.SoundKey, 1));
        Assert.False(SoundManager.Instance.soundOn);
        Assert.Equal(SettingArt.SoundOff, sound.Picture!.Name);
        // With sound off PlaySound returns null; the last line of this test shows the same name
        // does give a sound once the switch is on.
        Assert.Null(SoundManager.Instance.PlaySound("button"));

        f.H.StepSeconds(0.2f);
        f.Tap(sound);
        Assert.Equal(1, f.Host.Settings.GetInt(SoundManager.SoundKey, 0));
        Assert.Equal(SettingArt.SoundOn, sound.Picture!.Name);
        f.H.StepSeconds(0.2f);
        Assert.NotNull(SoundManager.Instance.PlaySound("button"));
    }

    [Fact]
    public void Stored_switches_of_0_show_the_off_looks_and_the_level_is_silent_from_its_first_frame()
    {
        var f = new Level(music: 0, sound: 0);
        Assert.Null(f.Host.Sound.CurrentMusic);
        // Thirty more frames are watched one by one, so music that starts late or only for a
        // moment is caught as well.
        for (int i = 0; i < 30; i++)
        {
            f.H.Step();
            Assert.Null(f.Host.Sound.CurrentMusic);
        }
        Assert.Equal(0, f.Audio.MusicStarts);
        Assert.Equal(SettingArt.MusicOff, f.Menu.m_musicBtn!.Picture!.Name);
        Assert.Equal(SettingArt.SoundOff, f.Menu.m_soundBtn!.Picture!.Name);

        // Switched on in the menu, the music starts.
        f.Settle();
        f.OpenMenu();
        f.Tap(f.Menu.m_musicBtn);
        Assert.Equal(GameMusic.NameFor(GameMusic.LevelScene), f.Host.Sound.CurrentMusic);
        // Nothing was playing to resume, so this is the first real start and the count goes from 0
        // to 1.
        Assert.Equal(1, f.Audio.MusicStarts);
    }

    [Fact]
    public void Quit_closes_the_menu_and_the_confirmation_over_the_board_leads_out_of_the_level()
    {
        var f = new Level();
        f.Settle();
        f.OpenMenu();
        var menu = f.Menu;

        f.Tap(menu.m_quitBtn!);
        // The confirmation is placed under the setting root, the same parent the open menu uses,
        // so their order among its children matters below.
        var quit = f.SettingRoot.GetComponentInChildren<QuitLayer>();
        Assert.NotNull(quit);
        Assert.False(menu.menuOpen);
        Assert.False(menu.m_blackLayer!.ActiveSelf);
        // The menu leaves the setting root only when its closing time is over, so the order is
        // checked after that.
        f.H.StepSeconds(SettingCtrl.CloseTime + 0.1f);
        // The confirmation stays on top: over the board and the bars, and over the menu gone back to its place.
        Assert.Same(quit!.Node, f.SettingRoot.GetChild(f.SettingRoot.ChildCount - 1));
        Assert.False(ButtonsShowing(menu));
        Assert.NotSame(f.SettingRoot, menu.Node.Parent);

        f.Tap(quit.m_quitBtn!);
        // Quitting goes through the level failed pop-up. The limit turns a pop-up that never comes
        // into a failure with a message and not an endless wait.
        Assert.True(f.H.StepUntil(() => f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<LoseLayer>() != null, 120),
            "the level failed pop-up never opened");
        var lose = f.Host.Scenes.ActiveScene.Root.GetComponentInChildren<LoseLayer>()!;
        f.H.StepSeconds(0.5f);
        f.Tap(lose.closeBtn!);
        Assert.True(f.H.StepUntil(() => f.Host.Scenes.ActiveScene.Name == GameScenes.Main, 300), "the level was not left");
    }
}
