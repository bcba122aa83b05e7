namespace Cascade.Engine.Audio;

/// <summary>
/// An audio device that plays nothing but remembers what it was asked, so tests can check which sounds played
/// and which music runs. A one-shot counts as playing for its length as <see cref="Advance"/> lets time pass.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public readonly record struct PlayCall(ClipHandle Clip, float Volume, float Pitch);

    private readonly List<short[]> _clips = new();
    private readonly List<(ClipHandle Clip, float Left)> _playing = new();

    public bool IsAvailable { get; set; } = true;
    public List<PlayCall> Plays { get; } = new();
    public int LoadCount => _clips.Count;
    public ClipHandle Music { get; private set; }
    public float MusicVolume { get; private set; }
    public bool MusicPaused { get; private set; }
    public int MusicStarts { get; private set; }

    public short[] Samples(ClipHandle clip) => _clips[clip.Id - 1];

    public ClipHandle LoadClip(ReadOnlySpan<short> samples, int sampleRate)
    {
        _clips.Add(samples.ToArray());
        return new ClipHandle(_clips.Count);
    }

    public void Play(ClipHandle clip, float volume, float pitch = 1f)
    {
        Plays.Add(new PlayCall(clip, volume, pitch));
        _playing.Add((clip, _clips[clip.Id - 1].Length / (float)Synth.SampleRate / pitch));
    }

    public bool IsPlaying(ClipHandle clip)
    {
        for (int i = 0; i < _playing.Count; i++) if (_playing[i].Clip == clip) return true;
        return false;
    }

    /// <summary>Lets <paramref name="seconds"/> of playback pass: one-shots that ended stop counting as playing.</summary>
    public void Advance(float seconds)
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var (clip, left) = _playing[i];
            if (left - seconds <= 0) _playing.RemoveAt(i);
            else _playing[i] = (clip, left - seconds);
        }
    }

    public void StartMusic(ClipHandle clip, float volume)
    {
        Music = clip;
        MusicVolume = volume;
        MusicPaused = false;
        MusicStarts++;
    }

    public void PauseMusic() => MusicPaused = true;
    public void ResumeMusic() => MusicPaused = false;
    public void StopMusic() { Music = default; MusicPaused = false; }
    public void SetMusicVolume(float volume) => MusicVolume = volume;
    public void Update() { }
}
