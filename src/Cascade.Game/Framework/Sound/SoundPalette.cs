using Cascade.Engine.Audio;

namespace Cascade.Game.Framework.Sound;

/// <summary>
/// The instruments the game's sounds are made of, so they share one palette: soft marimba and bell tones for the
/// UI, crunchy filtered noise for blasts, rising sweeps for specials. Every note has a short attack and decays to
/// silence, so nothing clicks.
/// </summary>
public static class SoundPalette
{
    /// <summary>C major pentatonic from C5 upwards: the game's "happy" notes.</summary>
    public static readonly float[] Pentatonic =
    {
        523.25f, 587.33f, 659.25f, 783.99f, 880.00f, 1046.50f, 1174.66f, 1318.51f, 1567.98f, 1760.00f,
    };

    public static float Note(int degree) => Pentatonic[Math.Clamp(degree, 0, Pentatonic.Length - 1)];

    /// <summary>A wooden bar: the fundamental with a quickly fading fourth partial.</summary>
    public static float[] Marimba(float hz, float seconds = 0.35f, float amp = 1f) =>
        Attack(Synth.Gain(Synth.Mix(
            new SynthPart(0, Partial(Waveform.Sine, seconds, hz, 1f, seconds * 0.3f)),
            new SynthPart(0, Partial(Waveform.Sine, seconds, hz * 4f, 0.22f, 0.025f)),
            new SynthPart(0, Partial(Waveform.Sine, seconds, hz * 10f, 0.05f, 0.008f)),
            new SynthPart(0, Partial(Waveform.Noise, 0.012f, 0f, 0.05f, 0.003f))), amp));

    /// <summary>A small bell: inharmonic partials, the high ones dying first.</summary>
    public static float[] Bell(float hz, float seconds = 0.8f, float amp = 1f) =>
        Attack(Synth.Gain(Synth.Mix(
            new SynthPart(0, Partial(Waveform.Sine, seconds, hz, 1f, seconds * 0.35f)),
            new SynthPart(0, Partial(Waveform.Sine, seconds, hz * 2.76f, 0.35f, seconds * 0.18f)),
            new SynthPart(0, Partial(Waveform.Sine, seconds, hz * 5.4f, 0.16f, seconds * 0.08f)),
            new SynthPart(0, Partial(Waveform.Sine, seconds, hz * 8.93f, 0.06f, seconds * 0.04f))), amp));

    /// <summary>A plucked string: a soft triangle that darkens as it fades.</summary>
    public static float[] Pluck(float hz, float seconds = 0.3f, float amp = 1f) =>
        Attack(Synth.LowPass(Synth.Decay(Synth.Triangle(seconds, hz, amp), seconds * 0.3f), hz * 6f));

    /// <summary>Filtered noise that dies away: the body of every crash and crunch.</summary>
    public static float[] NoiseBurst(float seconds, float cutoffHz, uint seed, float timeConstant, float amp = 1f, float holdHz = 0f) =>
        Attack(Synth.Decay(Synth.LowPass(Synth.Render(new SynthVoice(Waveform.Noise, seconds, holdHz) { Seed = seed, Amplitude = amp }), cutoffHz), timeConstant), 0.002f);

    /// <summary>A low drum hit: a sine falling fast in pitch.</summary>
    public static float[] Thump(float fromHz, float toHz, float seconds, float amp = 1f) =>
        Attack(Synth.Decay(Synth.Render(new SynthVoice(Waveform.Sine, seconds, fromHz) { EndHz = toHz, Sweep = SweepShape.Exponential, Amplitude = amp }), seconds * 0.35f), 0.002f);

    /// <summary>A pitched sweep with a swell and a release (specials being made, things taking off).</summary>
    public static float[] Sweep(Waveform wave, float fromHz, float toHz, float seconds, float amp = 1f, float vibratoHz = 0f) =>
        Synth.Adsr(Synth.Render(new SynthVoice(wave, seconds, fromHz)
        {
            EndHz = toHz,
            Sweep = SweepShape.Exponential,
            Amplitude = amp,
            VibratoHz = vibratoHz,
            VibratoDepth = vibratoHz > 0 ? 0.03f : 0f,
        }), seconds * 0.15f, seconds * 0.3f, 0.7f, seconds * 0.4f);

    /// <summary>Air moving: noise whose grain follows a sweep, swelling in and out.</summary>
    public static float[] Whoosh(float seconds, float fromHz, float toHz, uint seed, float amp = 1f) =>
        Synth.Adsr(Synth.LowPass(Synth.Render(new SynthVoice(Waveform.Noise, seconds, fromHz)
        {
            EndHz = toHz,
            Sweep = SweepShape.Exponential,
            Seed = seed,
            Amplitude = amp,
        }), MathF.Max(fromHz, toHz) * 0.8f), seconds * 0.4f, 0f, 1f, seconds * 0.6f);

    /// <summary>A bird-like blip: a quick sine sweep.</summary>
    public static float[] Chirp(float fromHz, float toHz, float seconds, float amp = 1f) =>
        Synth.Adsr(Synth.Render(new SynthVoice(Waveform.Sine, seconds, fromHz) { EndHz = toHz, Sweep = SweepShape.Exponential, Amplitude = amp }),
            0.004f, 0f, 1f, seconds * 0.5f);

    /// <summary>Notes played one after another, <paramref name="step"/> seconds apart, each its own tail.</summary>
    public static float[] Arpeggio(float step, Func<float, float[]> instrument, params float[] notes)
    {
        var parts = new SynthPart[notes.Length];
        for (int i = 0; i < notes.Length; i++) parts[i] = new SynthPart(step * i, instrument(notes[i]));
        return Synth.Mix(parts);
    }

    /// <summary>Brings a finished sound to its loudness and rounds off its edges.</summary>
    public static float[] Level(float[] s, float peak) => Synth.Finish(Synth.Normalize(s, peak));

    // Partials above what the sample rate can carry would fold back as harsh off-key tones; they are left out.
    private static float[] Partial(Waveform wave, float seconds, float hz, float amp, float timeConstant) =>
        hz >= Synth.SampleRate * 0.45f
            ? Synth.Silence(seconds)
            : Synth.Decay(Synth.Render(new SynthVoice(wave, seconds, hz) { Amplitude = amp }), timeConstant);

    // A few milliseconds of fade-in so a note that starts at full level does not tick.
    private static float[] Attack(float[] s, float seconds = 0.003f)
    {
        int n = Math.Min(Synth.SampleCount(seconds), s.Length);
        for (int i = 0; i < n; i++) s[i] *= i / (float)n;
        return s;
    }
}
