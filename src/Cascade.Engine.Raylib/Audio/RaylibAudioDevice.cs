using Cascade.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cascade.Engine.Raylib.Audio;

/// <summary>
/// Plays the engine's synthesised clips. Each clip is a sound plus up to <see cref="VoicesPerClip"/> - 1
/// aliases sharing its samples, so one clip can overlap itself; when all its voices are busy the oldest one
/// starts over. Music is a looping stream decoded from the clip's WAV image. With no sound device every call
/// is ignored and handles still come back, so the game runs the same, silently.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    public const int VoicesPerClip = 4;

    private sealed class Clip
    {
        public required WavFile Wav;
        public readonly Sound[] Voices = new Sound[VoicesPerClip];
        public int VoiceCount;
        public int NextSteal;
        public Music Music;
        public bool HasMusic;
    }

    private readonly PlatformLog _log;
    private readonly List<Clip?> _clips = new() { null };
    private Clip? _music;
    private bool _open;

    public RaylibAudioDevice(PlatformLog log)
    {
        _log = log;
        if (NothingToPlayOn())
        {
            log.Warning("No sound card or sound server found; the game plays silently.");
            return;
        }
        RL.InitAudioDevice();
        _open = RL.IsAudioDeviceReady();
        if (!_open) log.Warning("No audio device could be opened; the game plays silently.");
    }

    /// <summary>
    /// True on a Linux machine with neither a sound card nor a sound server socket (containers, CI), where
    /// trying to open the device only prints a page of driver errors before failing.
    /// </summary>
    public static bool NothingToPlayOn()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return false;
        }
        catch (UnauthorizedAccessException) { return false; }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return false;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtime)) return true;
        return !File.Exists(Path.Combine(runtime, "pulse", "native")) && !File.Exists(Path.Combine(runtime, "pipewire-0"));
    }

    public bool IsAvailable => _open;
    /// <summary>The constructor said why when the device could not open.</summary>
    public bool ReportedUnavailable => !_open;

    public ClipHandle LoadClip(ReadOnlySpan<short> samples, int sampleRate)
    {
        if (!_open)
        {
            _clips.Add(null);
            return new ClipHandle(_clips.Count - 1);
        }
        if (samples.IsEmpty || sampleRate <= 0)
        {
            _log.Warning($"Clip with {samples.Length} samples at {sampleRate} Hz ignored.");
            return default;
        }
        var wav = new WavFile(samples, sampleRate);
        Wave wave;
        fixed (byte* ext = ".wav\0"u8) wave = RL.LoadWaveFromMemory((sbyte*)ext, wav.Data, wav.Length);
        if (!RL.IsWaveValid(wave))
        {
            wav.Dispose();
            _log.Warning("A clip could not be decoded; it stays silent.");
            return default;
        }
        var sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        var clip = new Clip { Wav = wav };
        clip.Voices[0] = sound;
        clip.VoiceCount = 1;
        _clips.Add(clip);
        return new ClipHandle(_clips.Count - 1);
    }

    private Clip? Find(ClipHandle handle) => (uint)handle.Id < (uint)_clips.Count ? _clips[handle.Id] : null;

    public void Play(ClipHandle handle, float volume, float pitch = 1f)
    {
        var clip = Find(handle);
        if (clip == null) return;
        int voice = -1;
        for (int i = 0; i < clip.VoiceCount; i++)
            if (!RL.IsSoundPlaying(clip.Voices[i])) { voice = i; break; }
        if (voice < 0 && clip.VoiceCount < VoicesPerClip)
        {
            voice = clip.VoiceCount++;
            clip.Voices[voice] = RL.LoadSoundAlias(clip.Voices[0]);
        }
        if (voice < 0)
        {
            voice = clip.NextSteal;
            clip.NextSteal = (clip.NextSteal + 1) % VoicesPerClip;
            RL.StopSound(clip.Voices[voice]);
        }
        var s = clip.Voices[voice];
        // Loudness above 1 would only clip; callers asking for more get full volume.
        RL.SetSoundVolume(s, Math.Clamp(volume, 0f, 1f));
        RL.SetSoundPitch(s, Math.Clamp(pitch, 0.1f, 4f));
        RL.PlaySound(s);
    }

    public bool IsPlaying(ClipHandle handle)
    {
        var clip = Find(handle);
        if (clip == null) return false;
        for (int i = 0; i < clip.VoiceCount; i++)
            if (RL.IsSoundPlaying(clip.Voices[i])) return true;
        return false;
    }

    /// <summary>Starts a clip as looping music from its beginning, replacing any music playing.</summary>
    public void StartMusic(ClipHandle handle, float volume)
    {
        var clip = Find(handle);
        if (clip == null) return;
        StopMusic();
        if (!clip.HasMusic)
        {
            fixed (byte* ext = ".wav\0"u8) clip.Music = RL.LoadMusicStreamFromMemory((sbyte*)ext, clip.Wav.Data, clip.Wav.Length);
            if (!RL.IsMusicValid(clip.Music))
            {
                _log.Warning("A music clip could not be streamed; music stays silent.");
                return;
            }
            clip.Music.Looping = true;
            clip.HasMusic = true;
        }
        _music = clip;
        RL.SetMusicVolume(clip.Music, Math.Clamp(volume, 0f, 1f));
        RL.PlayMusicStream(clip.Music);
    }

    public void PauseMusic() { if (_music != null) RL.PauseMusicStream(_music.Music); }
    public void ResumeMusic() { if (_music != null) RL.ResumeMusicStream(_music.Music); }

    public void StopMusic()
    {
        if (_music == null) return;
        RL.StopMusicStream(_music.Music);
        _music = null;
    }

    public void SetMusicVolume(float volume) { if (_music != null) RL.SetMusicVolume(_music.Music, Math.Clamp(volume, 0f, 1f)); }

    public void Update() { if (_music != null) RL.UpdateMusicStream(_music.Music); }

    public void Dispose()
    {
        if (!_open) return;
        StopMusic();
        for (int c = 1; c < _clips.Count; c++)
        {
            var clip = _clips[c];
            if (clip == null) continue;
            for (int i = 1; i < clip.VoiceCount; i++) RL.UnloadSoundAlias(clip.Voices[i]);
            RL.UnloadSound(clip.Voices[0]);
            if (clip.HasMusic) RL.UnloadMusicStream(clip.Music);
            clip.Wav.Dispose();
        }
        _clips.Clear();
        RL.CloseAudioDevice();
        _open = false;
    }
}
