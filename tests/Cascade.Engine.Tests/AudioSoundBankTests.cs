/*
 * Exercises the sound bank of a headless host against a recording device, so what was loaded,
 * played or paused can be read back without real audio. Each test gets a fresh host, device and
 * bank from Setup, defines sounds as render functions, and then checks both the bank's answers and
 * the device's record. Warnings counts log entries where a failure has to be reported just once.
 */
using Cascade.Engine.Audio;
using Cascade.Engine.Hosting;
using Cascade.Engine.Logging;

namespace Cascade.Engine.Tests;

public class AudioSoundBankTests
{
    /// <summary>
    /// The recording device is put in place before the bank is fetched. With available false the
    /// same device stands for a machine without sound.
    /// </summary>
    private static (HeadlessHost h, RecordingAudioDevice dev, SoundBank bank) Setup(bool available = true)
    {
        var h = new HeadlessHost();
        var dev = new RecordingAudioDevice { IsAvailable = available };
        h.Platform.Audio = dev;
        return (h, dev, h.Host.Sound);
    }

    private static int Warnings(HeadlessHost h, string text)
    {
        int n = 0;
        // Matches on part of the message, so the text passed in must be specific enough not to
        // catch another warning.
        foreach (var e in h.Host.Log.Recent) if (e.Level == LogLevel.Warning && e.Message.Contains(text)) n++;
        return n;
    }

    [Fact]
    public void Sounds_render_once_on_first_use_and_play_by_name()
    {
        var (_, dev, bank) = Setup();
        int renders = 0;
        bank.Define("button", () => { renders++; return Synth.Square(0.05f, 880f); });
        Assert.True(bank.Has("button"));
        // Define only keeps the function; rendering waits for the first Play.
        Assert.Equal(0, renders);

        Assert.True(bank.Play("button"));
        Assert.True(bank.Play("button", 0.5f, 1.5f));
        // Two plays share one render and one loaded clip, and volume and pitch travel with each
        // play instead of being baked into the samples.
        Assert.Equal(1, renders);
        Assert.Equal(1, dev.LoadCount);
        Assert.Equal(2, dev.Plays.Count);
        Assert.Equal(new RecordingAudioDevice.PlayCall(dev.Plays[0].Clip, 0.5f, 1.5f), dev.Plays[1]);
        var pcm = dev.Samples(dev.Plays[0].Clip);
        Assert.Equal(Synth.SampleCount(0.05f), pcm.Length);
        Assert.Equal(0, pcm[0]); // square waves start high: the bank fades them in anyway
        Assert.Equal(0, pcm[^1]);

        Assert.True(bank.IsPlaying("button"));
        // The sound lasts 0.05 s, so 0.1 s is past the end of both plays.
        dev.Advance(0.1f);
        Assert.False(bank.IsPlaying("button"));
    }

    [Fact]
    public void An_unknown_name_warns_once_and_plays_nothing()
    {
        var (h, dev, bank) = Setup();
        Assert.False(bank.Play("match_explode9"));
        Assert.False(bank.Play("match_explode9"));
        bank.PlayMusic("match_explode9");
        // Two Play calls and one PlayMusic call with the same unknown name add up to a single
        // warning.
        Assert.Equal(1, Warnings(h, "match_explode9"));
        Assert.Empty(dev.Plays);
        Assert.Null(bank.CurrentMusic);
        Assert.False(bank.IsPlaying("match_explode9"));
    }

    /// <summary>
    /// A heard value of -1 means Play must return false and the device must record nothing;
    /// otherwise it is the clamped volume times the master, as in 0.8 * 0.5 = 0.4.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, false, 1f)]    // above 1 clamps to 1
    [InlineData(0.8f, 0.5f, false, 0.4f)]
    [InlineData(1f, 1f, true, -1f)]    // muted: nothing reaches the device
    [InlineData(0f, 1f, false, -1f)]
    [InlineData(float.NaN, 1f, false, -1f)]
    public void Volume_is_clamped_scaled_by_the_master_and_muted(float volume, float master, bool muted, float heard)
    {
        var (_, dev, bank) = Setup();
        bank.MasterVolume = master;
        bank.Muted = muted;
        bool played = bank.Play(SoundBank.TestTone, volume);
        Assert.Equal(heard >= 0, played);
        // Compared to 4 decimals because the product of two floats need not be exact.
        if (heard >= 0) Assert.Equal(heard, dev.Plays[0].Volume, 4);
        else Assert.Empty(dev.Plays);
    }

    [Fact]
    public void A_bad_render_warns_and_stays_silent()
    {
        var (h, dev, bank) = Setup();
        bank.Define("broken", () => throw new InvalidOperationException("oops"));
        bank.Define("empty", () => Array.Empty<float>());
        Assert.False(bank.Play("broken"));
        Assert.False(bank.Play("broken"));
        Assert.False(bank.Play("empty"));
        // The second Play of the broken sound fails again but adds no second warning. A throwing
        // render must not escape from Play either, or the test would stop there.
        Assert.Equal(1, Warnings(h, "\"broken\" failed to render"));
        Assert.Equal(1, Warnings(h, "\"empty\" rendered no samples"));
        Assert.Equal(0, dev.LoadCount);
    }

    [Fact]
    public void Music_loops_switch_by_name_pause_and_stop()
    {
        var (_, dev, bank) = Setup();
        bank.Define("home", () => Synth.Sine(1f, 220f));
        bank.Define("level", () => Synth.Sine(1f, 330f));

        bank.PlayMusic("home", 0.5f);
        var home = dev.Music;
        bank.PlayMusic("home", 0.5f); // the same music keeps playing, not restarted
        Assert.Equal(1, dev.MusicStarts);
        Assert.Equal("home", bank.CurrentMusic);
        Assert.Equal(0.5f, dev.MusicVolume);

        bank.PlayMusic("level", 1f);
        Assert.Equal(2, dev.MusicStarts);
        // A different clip handle shows that the device really switched music, not just the bank's
        // name for it.
        Assert.NotEqual(home, dev.Music);
        Assert.Equal("level", bank.CurrentMusic);

        bank.PauseMusic();
        Assert.True(bank.MusicPaused && dev.MusicPaused);
        bank.PlayMusic("level", 1f); // asking for the paused music again resumes it
        Assert.False(bank.MusicPaused || dev.MusicPaused);
        Assert.Equal(2, dev.MusicStarts);

        // Muting takes the device volume to 0 without forgetting the requested one: after
        // unmuting, 1 * 0.5 from the master gives 0.5.
        bank.Muted = true;
        Assert.Equal(0f, dev.MusicVolume);
        bank.Muted = false;
        bank.MasterVolume = 0.5f;
        Assert.Equal(0.5f, dev.MusicVolume);

        bank.StopMusic();
        Assert.Null(bank.CurrentMusic);
        // Stopping leaves the device with an invalid music handle, and the resume below must not
        // bring the old one back.
        Assert.False(dev.Music.IsValid);
        bank.ResumeMusic(); // nothing to resume: harmless
        Assert.False(dev.Music.IsValid);
    }

    [Fact]
    public void Without_a_device_everything_is_silent_and_said_once()
    {
        var (h, dev, bank) = Setup(available: false);
        int renders = 0;
        bank.Define("button", () => { renders++; return Synth.Sine(0.1f, 440f); });
        bank.Define("bgm", () => { renders++; return Synth.Sine(1f, 220f); });

        Assert.False(bank.Play("button"));
        Assert.False(bank.IsPlaying("button"));
        bank.PlayMusic("bgm");
        bank.PauseMusic();
        // Frames are run as well, so a notice repeated every frame would show up in the count
        // below.
        h.Step(3);

        // The game's view of the music is kept, so its logic runs the same without sound.
        Assert.Equal("bgm", bank.CurrentMusic);
        Assert.True(bank.MusicPaused);
        Assert.False(bank.IsAudible);
        // Without a device the render functions are not even called, for sounds or for music.
        Assert.Equal(0, renders);
        Assert.Empty(dev.Plays);
        Assert.Equal(0, dev.MusicStarts);
        int said = 0;
        foreach (var e in h.Host.Log.Recent) if (e.Message == "Audio device unavailable; playing silently") said++;
        Assert.Equal(1, said);
        Assert.Same(bank, h.Host.Sound);
    }
}
