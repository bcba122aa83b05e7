/*
 * Runs the game's sound services on a headless host whose audio device only records what it is
 * asked to play, so no test needs real audio output. Tests of playback begin with NewGame, act
 * through SoundManager.Instance or a loaded scene, then compare the returned players, the sound
 * bank and the device's records. Two clocks matter: h.Step runs game frames, while device.Advance
 * moves playback on, so a sound that has ended is noticed only in a later frame. The remaining
 * tests render recipes and music loops to samples and check the waveforms directly.
 */
using Cascade.Engine.Audio;
using Cascade.Engine.Hosting;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.Tests;

public class SoundTests
{
    /// <summary>Every sound name the game's screens, board and effects ask for.</summary>
    public static readonly string[] GameSoundNames =
    {
        "bigboom", "book1", "book2", "book3", "book4", "booster_collect", "booster_glove", "booster_hammer",
        "booster_reveal", "bowtie", "bringin", "button", "candypot", "chest_open", "coin_appear", "coin_collect",
        "coin_counter", "color_begin", "color_color", "color_line", "colorpot", "fly1", "fly2", "game_fly_end",
        "harvest_time", "jump_element", "lightball_creation", "m_exchange", "m_ferro2", "m_jumpdown",
        "match_bookshelf", "match_chick", "match_clow", "match_cup", "match_explode1", "match_explode2",
        "match_explode3", "match_explode4", "match_explode5", "match_explode6", "match_flower", "match_grass",
        "match_item_swipe", "match_pig", "match_toaster", "match_vase", "match_wood", "monst", "propeller_creation",
        "propeller_fly", "propeller_hit", "props_select", "reward1", "reward2", "rocket_creation", "rocket_explode",
        "ruler", "soil_destroy", "soil_state_1", "solen1", "solen2", "solen3", "tnt_creation", "tnt_explode",
        "ui_firewake", "ui_fuhuo", "ui_lose", "ui_step", "ui_win",
    };

    /// <summary>
    /// Builds a fresh host and device for one test. The device and any stored settings are put in
    /// place before GameServices.Install, so the services start with them; a switch stored
    /// afterwards would not test what happens at start-up.
    /// </summary>
    private static (HeadlessHost Host, RecordingAudioDevice Device) NewGame(Action<HeadlessHost>? settings = null)
    {
        var h = new HeadlessHost();
        var device = new RecordingAudioDevice();
        h.Platform.Audio = device;
        settings?.Invoke(h);
        GameServices.Install(h.Host);
        return (h, device);
    }

    [Fact]
    public void Every_sound_the_game_plays_is_defined_and_no_other()
    {
        var (h, _) = NewGame();
        // Both lists are sorted ordinally, so order does not matter, but a missing, extra or
        // doubled name on either side fails.
        Assert.Equal(GameSoundNames.OrderBy(n => n, StringComparer.Ordinal), GameSounds.Names.OrderBy(n => n, StringComparer.Ordinal));
        Assert.All(GameSoundNames, n => Assert.True(h.Host.Sound.Has(n), n));
    }

    [Fact]
    public void Each_sound_is_short_clean_and_its_own()
    {
        // Maps each sound's fingerprint to the name that first produced it, so a clash can report
        // both names.
        var seen = new Dictionary<string, string>();
        foreach (var name in GameSoundNames)
        {
            var s = GameSounds.Recipe(name)!();
            float seconds = s.Length / (float)Synth.SampleRate;
            // Length in seconds is samples divided by the sample rate.
            Assert.InRange(seconds, 0.05f, 1.6f);
            float peak = 0;
            foreach (var x in s)
            {
                Assert.True(float.IsFinite(x), name);
                peak = MathF.Max(peak, MathF.Abs(x));
            }
            // The lower bound rejects a sound that is nearly silent, the upper one keeps headroom
            // below full scale at 1.
            Assert.InRange(peak, 0.3f, 0.95f);
            // Starts and ends at silence, so no click at either end.
            Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, name);
            // The first millisecond only rises from silence: no hard onset.
            Assert.True(MathF.Abs(s[Synth.SampleCount(0.0005f)]) < peak * 0.5f, name);
            // The fingerprint is the length plus the samples at one third and one half of the way
            // through. The R format keeps different floats apart in text, so two sounds clash only
            // if all three values are equal.
            var print = $"{s.Length}:{s[s.Length / 3]:R}:{s[s.Length / 2]:R}";
            Assert.False(seen.TryGetValue(print, out var twin), $"{name} sounds the same as {twin}");
            seen[print] = name;
        }
    }

    [Fact]
    public void Later_cascades_sound_higher()
    {
        // The tone of each cascade step sits a scale step above the one before.
        for (int n = 1; n < 6; n++) Assert.True(SoundPalette.Note(n) > SoundPalette.Note(n - 1));
        // Compares the rendered samples element by element, so the first two cascade steps must
        // really differ as waveforms.
        Assert.NotEqual(GameSounds.Recipe("match_explode1")!(), GameSounds.Recipe("match_explode2")!());
    }

    [Fact]
    public void The_same_sound_is_not_started_twice_within_a_tenth_of_a_second()
    {
        var (h, device) = NewGame();
        var sound = SoundManager.Instance;
        // The guard goes by name: the repeated match_wood returns null and never reaches the
        // device, while match_cup and ruler start in the same frame. That makes three plays, with
        // ruler at index 2.
        Assert.NotNull(sound.PlaySound("match_wood"));
        Assert.Null(sound.PlaySound("match_wood"));
        Assert.NotNull(sound.PlaySound("match_cup"));
        Assert.NotNull(sound.PlaySound("ruler", 0.5f));
        Assert.Equal(3, device.Plays.Count);
        Assert.Equal(0.5f, device.Plays[2].Volume, 3);

        // At 60 frames a second, five steps are about 0.083 s and still inside the guard; the
        // sixth brings it to 0.1 s and the sound may start again.
        h.Step(5);
        Assert.Null(sound.PlaySound("match_wood"));
        h.Step(1);
        Assert.NotNull(sound.PlaySound("match_wood"));
        Assert.Equal(4, device.Plays.Count);
    }

    /// <summary>
    /// Counts outside 1 to 6 all take the sixth sound rather than the nearest one, so 0 and -3 give
    /// match_explode6, not match_explode1.
    /// </summary>
    [Theory]
    [InlineData(0, "match_explode6")]
    [InlineData(7, "match_explode6")]
    [InlineData(-3, "match_explode6")]
    [InlineData(1, "match_explode1")]
    [InlineData(3, "match_explode3")]
    [InlineData(6, "match_explode6")]
    public void The_cascade_count_picks_the_explode_sound(int combo, string expected)
    {
        var (h, device) = NewGame();
        SoundManager.Instance.PlayMatchExplode(combo);
        // Exactly one play at full volume: the chosen sound replaces the others and is not layered
        // over them.
        Assert.Single(device.Plays);
        Assert.True(h.Host.Sound.IsPlaying(expected));
        Assert.Equal(1f, device.Plays[0].Volume);
    }

    [Fact]
    public void With_sound_off_a_button_still_vibrates()
    {
        var (_, device) = NewGame(h => h.Host.Settings.SetInt("is_sound", 0));
        var sound = SoundManager.Instance;
        var buzzes = new List<int>();
        // The handler receives the length in milliseconds, so the test can see a buzz without a
        // device that vibrates.
        sound.VibrateHandler = ms => buzzes.Add(ms);
        Assert.False(sound.soundOn);
        sound.PlayButton();
        Assert.Empty(device.Plays);
        // The switch for sound must not return early from PlayButton, because the 5 ms buzz is
        // governed by its own switch.
        Assert.Equal(new[] { 5 }, buzzes);
    }

    [Fact]
    public void Vibration_has_its_own_guard_and_switch()
    {
        var (h, _) = NewGame();
        var sound = SoundManager.Instance;
        int buzzes = 0;
        sound.VibrateHandler = _ => buzzes++;
        // The two calls play different sounds, so the guard on sound names cannot explain the
        // single buzz; the second vibration is dropped because it comes in the same frame as the
        // first.
        sound.PlaySoundAndVibrate("match_grass");
        sound.PlayButton();
        Assert.Equal(1, buzzes);
        h.Step(6);
        sound.Vibrate();
        Assert.Equal(2, buzzes);
        // Waits out the guard again, so that the switch is the only thing left that can stop the
        // next buzz.
        h.Step(6);
        sound.SetVibrationOn(false);
        sound.Vibrate();
        Assert.Equal(2, buzzes);
        // The default passed here is 1, so reading 0 proves that SetVibrationOn stored the value
        // under is_hint.
        Assert.Equal(0, h.Host.Settings.GetInt("is_hint", 1));
    }

    /// <summary>
    /// Each row holds a label, an action that stores the value and whether sound is then on. A
    /// missing value and the text "on" also count as on, while the numbers 0, 2 and -1 count as
    /// off.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost>?, bool> Switches => new()
    {
        { "absent", null, true },
        { "1", h => h.Host.Settings.SetInt("is_sound", 1), true },
        { "0", h => h.Host.Settings.SetInt("is_sound", 0), false },
        { "2", h => h.Host.Settings.SetInt("is_sound", 2), false },
        { "-1", h => h.Host.Settings.SetInt("is_sound", -1), false },
        { "text 1", h => h.Host.Settings.SetString("is_sound", "1"), true },
        { "text on", h => h.Host.Settings.SetString("is_sound", "on"), true },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_is_on_only_when_stored_as_exactly_one(string stored, Action<HeadlessHost>? store, bool on)
    {
        // The label only tells the cases apart in the test output.
        _ = stored;
        var (_, device) = NewGame(store);
        // The flag, the returned player and the device must agree: when off, PlaySound returns
        // null and nothing is played.
        Assert.Equal(on, SoundManager.Instance.soundOn);
        Assert.Equal(on, SoundManager.Instance.PlaySound("button") != null);
        Assert.Equal(on ? 1 : 0, device.Plays.Count);
    }

    [Fact]
    public void Eight_sounds_ending_together_leave_five_idle_players()
    {
        var (h, device) = NewGame();
        var sound = SoundManager.Instance;
        // Eight different names, because a repeated one would be refused by the guard and return
        // null instead of a player.
        var names = new[] { "button", "ruler", "match_cup", "match_wood", "ui_step", "bowtie", "reward2", "fly2" };
        var players = names.Select(n => sound.PlaySound(n)!).ToList();
        Assert.Equal(8, players.Distinct().Count());
        h.Step(3);
        Assert.Equal(0, sound.IdlePlayers);

        // Five seconds is longer than the 1.6 s allowed for any game sound, so all eight have
        // ended; the frames that follow let the manager collect their players.
        device.Advance(5f);
        h.Step(2);
        Assert.Equal(SoundManager.PoolSize, sound.IdlePlayers);
        var left = new List<AudioPlayer>();
        // Counts the players still attached to the shared object. Of the eight, five stay for
        // reuse and the other three must be destroyed, not merely dropped from the pool.
        foreach (var c in sound.audioPlayObject.Components) if (c is AudioPlayer p) left.Add(p);
        Assert.Equal(5, left.Count);
        Assert.Equal(3, players.Count(p => p.IsDestroyed));

        // Idle players are reused before new ones are made.
        h.Step(6);
        // Playing takes one of the five kept players, which leaves four idle.
        Assert.Contains(sound.PlaySound("button")!, left);
        Assert.Equal(4, sound.IdlePlayers);
    }

    [Fact]
    public void A_loop_stays_out_of_the_pool_until_stopped_and_a_missing_clip_still_returns()
    {
        var (h, device) = NewGame();
        var sound = SoundManager.Instance;
        var loop = sound.PlaySound("propeller_fly", 0f, loop: true)!;
        // An unknown name still yields a player, so callers need no null check for a missing clip,
        // and that player must find its way back to the pool although nothing was heard.
        var missing = sound.PlaySound("no_such_sound")!;
        Assert.NotNull(missing);
        for (int i = 0; i < 5; i++)
        {
            device.Advance(1f);
            h.Step(2);
        }
        // The one idle player is that of the missing clip; the loop keeps its own through every
        // restart.
        Assert.Equal(1, sound.IdlePlayers);
        Assert.True(device.Plays.Count >= 5, "the loop starts again each time it ends");
        loop.Stop();
        // One frame after Stop the loop's player joins the other, making two.
        h.Step(1);
        Assert.Equal(2, sound.IdlePlayers);
    }

    [Fact]
    public void The_players_object_survives_scene_loads()
    {
        var (h, _) = NewGame();
        h.Host.Scenes.Register("MainScene", _ => { });
        var node = SoundManager.Instance.audioPlayObject;
        h.Host.Scenes.LoadSceneNow("MainScene");
        h.Step(1);
        // The instance is asked for its object again after the load, so a manager that quietly
        // made a new one would fail here.
        Assert.Same(node, SoundManager.Instance.audioPlayObject);
        Assert.False(node.IsDestroyed);
        Assert.Equal(SoundManager.ObjectName, node.Name);
    }

    [Fact]
    public void Each_scene_plays_its_own_loop_while_music_is_on()
    {
        var (h, device) = NewGame();
        // EditorScene is registered without any SceneMusic, which lets the last step show that
        // music ends when a scene brings none of its own.
        h.Host.Scenes.Register("MainScene", s => SceneMusic.Create(s.Root));
        h.Host.Scenes.Register("GameScene", s => SceneMusic.Create(s.Root));
        h.Host.Scenes.Register("EditorScene", _ => { });
        var bank = h.Host.Sound;

        h.Host.Scenes.LoadSceneNow("MainScene");
        h.Step(1);
        Assert.Equal("music_MainScene", bank.CurrentMusic);

        h.Host.Scenes.LoadSceneNow("GameScene");
        h.Step(1);
        Assert.Equal("music_GameScene", bank.CurrentMusic);
        var music = SceneMusic.Find()!;
        music.Pause();
        Assert.True(bank.MusicPaused);
        music.Play();
        Assert.True(music.isPlaying);
        // One start for each of the two scenes; a Play after Pause that began the loop afresh
        // would make it three.
        Assert.Equal(2, device.MusicStarts); // resumed, not restarted

        h.Host.Scenes.LoadSceneNow("EditorScene");
        h.Step(1);
        Assert.Null(bank.CurrentMusic);
    }

    [Fact]
    public void With_music_off_a_scene_stays_silent_from_its_first_frame()
    {
        var (h, device) = NewGame(g => g.Host.Settings.SetInt("is_music", 0));
        h.Host.Scenes.Register("GameScene", s => SceneMusic.Create(s.Root));
        h.Host.Scenes.LoadSceneNow("GameScene");
        h.Step(3);
        Assert.Null(h.Host.Sound.CurrentMusic);
        // Zero starts over three frames rules out music that begins and is then cut off.
        Assert.Equal(0, device.MusicStarts);
        // The switch is turned on first and Play is then called on the scene's music, which was
        // created even though music was off.
        SoundManager.Instance.SetMusicOn(true);
        SceneMusic.Find()!.Play();
        Assert.Equal("music_GameScene", h.Host.Sound.CurrentMusic);
        // The default here is 0, so reading 1 proves that the switch was saved.
        Assert.Equal(1, h.Host.Settings.GetInt("is_music", 0));
    }

    [Theory]
    [InlineData(GameMusic.HomeScene)]
    [InlineData(GameMusic.LevelScene)]
    public void Music_loops_without_a_seam(string scene)
    {
        var s = scene == GameMusic.HomeScene ? GameMusic.HomeLoop() : GameMusic.LevelLoop();
        Assert.InRange(s.Length / (float)Synth.SampleRate, 4f, 20f);
        // The end runs into the start: the jump across the seam is no bigger than a normal step.
        float maxStep = 0;
        // Finds the largest jump between neighbouring samples inside the loop, which is the
        // measure for the jump from the last sample back to the first.
        for (int i = 1; i < s.Length; i++) maxStep = MathF.Max(maxStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= maxStep + 1e-6f);
        Assert.All(s, x => Assert.True(MathF.Abs(x) <= 1f));
    }
}
