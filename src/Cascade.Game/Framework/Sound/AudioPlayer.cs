using Cascade.Engine;

namespace Cascade.Game.Framework.Sound;

/// <summary>
/// One sound being played by the sound manager. A one-shot is playing while the bank still hears its clip; a
/// looping one is played again each time it ends, until <see cref="Stop"/>.
/// </summary>
public sealed class AudioPlayer : Component
{
    protected override bool Updates => false;

    private bool _playing;

    /// <summary>The sound name, or null before the first play.</summary>
    public string? clip { get; set; }
    public bool loop { get; set; }
    public float volume { get; set; } = 1f;

    public bool isPlaying
    {
        get
        {
            if (!_playing || clip == null) return false;
            if (loop) return true;
            return Host.Sound.IsPlaying(clip);
        }
    }

    public void Play()
    {
        _playing = clip != null;
        if (clip != null) Host.Sound.Play(clip, volume);
    }

    /// <summary>Ends a loop: the pass that is sounding finishes, no other starts.</summary>
    public void Stop() => _playing = false;

    /// <summary>Called once a frame by the manager: a loop that went quiet starts again.</summary>
    internal void KeepLooping()
    {
        if (_playing && loop && clip != null && !Host.Sound.IsPlaying(clip)) Host.Sound.Play(clip, volume);
    }
}
