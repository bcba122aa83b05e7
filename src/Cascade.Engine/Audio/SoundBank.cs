using Cascade.Engine.Logging;

namespace Cascade.Engine.Audio;

/// <summary>
/// Named sounds synthesised in code. The game defines each sound with a render function; the bank renders it
/// on first use, loads it into the device once and plays it by name, for effects (overlapping one-shots) and
/// one looping music track. Without a working device the bank keeps its bookkeeping (current music, pause) but
/// plays nothing, and says so once. The engine defines only <see cref="TestTone"/>; the game's sounds are its own.
/// </summary>
public sealed class SoundBank
{
    public const string TestTone = "engine_test_tone";

    private sealed class Entry
    {
        public Func<float[]> Render = null!;
        public ClipHandle Clip;
        public bool Failed;
    }

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly IAudioDevice _device;
    private readonly Log _log;
    private float _master = 1f;
    private float _musicVolume = 1f;
    private bool _muted;

    public SoundBank(IAudioDevice device, Log log)
    {
        _device = device;
        _log = log;
        if (!device.IsAvailable && !device.ReportedUnavailable) log.Info("Audio device unavailable; playing silently");
        Define(TestTone, () => Synth.Decay(Synth.Sine(0.3f, 440f, 0.6f), 0.1f));
    }

    /// <summary>False when the device could not open: nothing is heard, calls still succeed quietly.</summary>
    public bool IsAudible => _device.IsAvailable;

    /// <summary>Name of the music that is playing or paused; null when none.</summary>
    public string? CurrentMusic { get; private set; }
    public bool MusicPaused { get; private set; }

    /// <summary>Scales every effect and the music (0..1).</summary>
    public float MasterVolume
    {
        get => _master;
        set
        {
            _master = Clamp01(value);
            ApplyMusicVolume();
        }
    }

    /// <summary>Silences everything; the music keeps its place and is heard again when unmuted.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            if (_muted == value) return;
            _muted = value;
            ApplyMusicVolume();
        }
    }

    /// <summary>Adds (or replaces) a sound. <paramref name="render"/> runs once, at first use, at <see cref="Synth.SampleRate"/>.</summary>
    public void Define(string name, Func<float[]> render)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(render);
        _entries[name] = new Entry { Render = render };
    }

    public bool Has(string name) => name != null && _entries.ContainsKey(name);

    /// <summary>Plays a one-shot. Returns false when nothing was heard: unknown name, muted, silent device or zero volume.</summary>
    public bool Play(string name, float volume = 1f, float pitch = 1f)
    {
        if (!TryGetClip(name, out var clip)) return false;
        float v = Clamp01(volume) * _master;
        if (_muted || v <= 0f || !_device.IsAvailable) return false;
        if (!(pitch > 0) || !float.IsFinite(pitch)) pitch = 1f;
        _device.Play(clip, v, pitch);
        return true;
    }

    public bool IsPlaying(string name) =>
        _device.IsAvailable && name != null && _entries.TryGetValue(name, out var e) && e.Clip.IsValid && _device.IsPlaying(e.Clip);

    /// <summary>Starts looping music. The same music already playing keeps playing (a paused one resumes); another replaces it.</summary>
    public void PlayMusic(string name, float volume = 1f)
    {
        _musicVolume = Clamp01(volume);
        if (name == CurrentMusic && name != null)
        {
            ApplyMusicVolume();
            if (MusicPaused) ResumeMusic();
            return;
        }
        if (!TryGetClip(name, out var clip)) return;
        if (CurrentMusic != null) _device.StopMusic();
        CurrentMusic = name;
        MusicPaused = false;
        if (_device.IsAvailable) _device.StartMusic(clip, EffectiveMusicVolume);
    }

    public void PauseMusic()
    {
        if (CurrentMusic == null || MusicPaused) return;
        MusicPaused = true;
        _device.PauseMusic();
    }

    public void ResumeMusic()
    {
        if (CurrentMusic == null || !MusicPaused) return;
        MusicPaused = false;
        _device.ResumeMusic();
    }

    public void StopMusic()
    {
        if (CurrentMusic == null) return;
        CurrentMusic = null;
        MusicPaused = false;
        _device.StopMusic();
    }

    /// <summary>Renders and loads a sound now (so the first play does not stall a frame). False for unknown names.</summary>
    public bool Preload(string name) => TryGetClip(name, out _);

    private float EffectiveMusicVolume => _muted ? 0f : _musicVolume * _master;

    private void ApplyMusicVolume()
    {
        if (CurrentMusic != null && _device.IsAvailable) _device.SetMusicVolume(EffectiveMusicVolume);
    }

    private bool TryGetClip(string? name, out ClipHandle clip)
    {
        clip = default;
        if (name == null || !_entries.TryGetValue(name, out var e))
        {
            WarnOnce(name ?? "(null)", $"Sound \"{name}\" is not defined; nothing played.");
            return false;
        }
        if (e.Failed) return false;
        if (!e.Clip.IsValid)
        {
            // A silent device needs no samples: skip the rendering work.
            if (!_device.IsAvailable) { clip = e.Clip; return true; }
            if (!Load(name, e)) return false;
        }
        clip = e.Clip;
        return true;
    }

    private bool Load(string name, Entry e)
    {
        float[]? samples;
        try { samples = e.Render(); }
        catch (Exception ex)
        {
            e.Failed = true;
            _log.Warning($"Sound \"{name}\" failed to render: {ex.Message}");
            return false;
        }
        if (samples == null || samples.Length == 0)
        {
            e.Failed = true;
            _log.Warning($"Sound \"{name}\" rendered no samples.");
            return false;
        }
        // Whatever the render did, the clip must not click at its ends.
        Synth.Fade(samples, 0.002f);
        e.Clip = _device.LoadClip(Synth.ToPcm16(samples), Synth.SampleRate);
        if (!e.Clip.IsValid)
        {
            e.Failed = true;
            _log.Warning($"Sound \"{name}\" could not be loaded into the audio device.");
            return false;
        }
        return true;
    }

    private void WarnOnce(string key, string message)
    {
        if (_warned.Add(key)) _log.Warning(message);
    }

    private static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}
