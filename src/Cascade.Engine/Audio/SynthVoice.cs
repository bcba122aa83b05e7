namespace Cascade.Engine.Audio;

public enum Waveform { Sine, Square, Triangle, Saw, Noise }

/// <summary>How the pitch moves from <see cref="SynthVoice.Hz"/> to <see cref="SynthVoice.EndHz"/>.</summary>
public enum SweepShape { Linear, Exponential }

/// <summary>
/// One oscillator note for <see cref="Synth.Render(in SynthVoice)"/>: a waveform, a length and a pitch that may
/// sweep and wobble. Noise uses <see cref="Hz"/> as its sample-and-hold rate (0: a new value every sample) and
/// <see cref="Seed"/> for its generator, so a voice always renders the same samples.
/// </summary>
public readonly record struct SynthVoice(Waveform Wave, float Seconds, float Hz)
{
    /// <summary>Pitch at the end of the note; 0 keeps <see cref="Hz"/> throughout.</summary>
    public float EndHz { get; init; }
    public SweepShape Sweep { get; init; }
    /// <summary>Share of each square-wave period spent high (0.5 is a plain square).</summary>
    public float Duty { get; init; } = 0.5f;
    public float VibratoHz { get; init; }
    /// <summary>Vibrato depth as a fraction of the pitch (0.02 wobbles by 2 %).</summary>
    public float VibratoDepth { get; init; }
    public float Amplitude { get; init; } = 1f;
    public uint Seed { get; init; } = 1;
}

/// <summary>A rendered buffer placed at a time offset by <see cref="Synth.Mix"/>.</summary>
public readonly record struct SynthPart(float At, float[] Samples, float Gain = 1f);
