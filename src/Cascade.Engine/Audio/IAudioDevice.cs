namespace Cascade.Engine.Audio;

/// <summary>A loaded clip on the device. Id 0 is "nothing".</summary>
public readonly record struct ClipHandle(int Id)
{
    public bool IsValid => Id != 0;
}

/// <summary>
/// The sound output. Clips arrive as mono 16-bit PCM synthesised by the engine; the device only plays them.
/// A device that cannot open reports <see cref="IsAvailable"/> false and ignores every call.
/// </summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }
    /// <summary>True when the device has already told the log why it is unavailable, so nobody says it again.</summary>
    bool ReportedUnavailable => false;
    ClipHandle LoadClip(ReadOnlySpan<short> samples, int sampleRate);
    /// <summary>Plays a one-shot; overlapping plays of one clip are allowed.</summary>
    void Play(ClipHandle clip, float volume, float pitch = 1f);
    bool IsPlaying(ClipHandle clip);
    void StartMusic(ClipHandle clip, float volume);
    void PauseMusic();
    void ResumeMusic();
    void StopMusic();
    void SetMusicVolume(float volume);
    /// <summary>Called once a frame so streamed music keeps playing.</summary>
    void Update();
}

public sealed class SilentAudioDevice : IAudioDevice
{
    private int _next;
    public bool IsAvailable => false;
    public ClipHandle LoadClip(ReadOnlySpan<short> samples, int sampleRate) => new(++_next);
    public void Play(ClipHandle clip, float volume, float pitch = 1f) { }
    public bool IsPlaying(ClipHandle clip) => false;
    public void StartMusic(ClipHandle clip, float volume) { }
    public void PauseMusic() { }
    public void ResumeMusic() { }
    public void StopMusic() { }
    public void SetMusicVolume(float volume) { }
    public void Update() { }
}
