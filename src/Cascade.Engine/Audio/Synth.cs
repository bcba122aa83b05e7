namespace Cascade.Engine.Audio;

/// <summary>
/// A small toolkit to make the game's sounds in code: oscillators render float buffers at
/// <see cref="SampleRate"/> (mono, roughly -1..1), envelopes and filters shape them in place and return the same
/// buffer so calls chain, <see cref="Mix"/> lays notes out in time, and <see cref="ToPcm16"/> turns the result
/// into what the audio device loads. Everything is pure and deterministic: the same calls give the same samples.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;
    /// <summary>Edge fade that <see cref="Finish"/> applies: long enough to hide a click, too short to hear.</summary>
    public const float DefaultFadeSeconds = 0.004f;

    public static int SampleCount(float seconds) =>
        float.IsFinite(seconds) && seconds > 0 ? (int)MathF.Min(MathF.Round(seconds * SampleRate), SampleRate * 60) : 0;

    public static float Seconds(int samples) => samples / (float)SampleRate;

    /// <summary>Frequency of the note <paramref name="semitones"/> above (or below) <paramref name="baseHz"/>.</summary>
    public static float Semitone(float baseHz, float semitones) => baseHz * MathF.Pow(2f, semitones / 12f);

    public static float[] Silence(float seconds) => new float[SampleCount(seconds)];

    public static float[] Sine(float seconds, float hz, float amplitude = 1f) =>
        Render(new SynthVoice(Waveform.Sine, seconds, hz) { Amplitude = amplitude });

    public static float[] Square(float seconds, float hz, float duty = 0.5f, float amplitude = 1f) =>
        Render(new SynthVoice(Waveform.Square, seconds, hz) { Duty = duty, Amplitude = amplitude });

    public static float[] Triangle(float seconds, float hz, float amplitude = 1f) =>
        Render(new SynthVoice(Waveform.Triangle, seconds, hz) { Amplitude = amplitude });

    public static float[] Saw(float seconds, float hz, float amplitude = 1f) =>
        Render(new SynthVoice(Waveform.Saw, seconds, hz) { Amplitude = amplitude });

    public static float[] Noise(float seconds, uint seed, float amplitude = 1f) =>
        Render(new SynthVoice(Waveform.Noise, seconds, 0f) { Seed = seed, Amplitude = amplitude });

    /// <summary>Renders one voice. The phase runs continuously through sweeps and vibrato, so pitch moves never click.</summary>
    public static float[] Render(in SynthVoice v)
    {
        int n = SampleCount(v.Seconds);
        var buf = new float[n];
        if (n == 0) return buf;
        float f0 = Safe(v.Hz);
        float f1 = v.EndHz > 0 && float.IsFinite(v.EndHz) ? v.EndHz : f0;
        bool exponential = v.Sweep == SweepShape.Exponential && f0 > 0 && f1 > 0;
        float ratio = exponential ? f1 / f0 : 1f;
        float duty = Math.Clamp(float.IsFinite(v.Duty) ? v.Duty : 0.5f, 0.01f, 0.99f);
        float amp = float.IsFinite(v.Amplitude) ? v.Amplitude : 0f;
        float vibHz = Safe(v.VibratoHz);
        float vibDepth = Safe(v.VibratoDepth);
        uint rng = v.Seed == 0 ? 0x9E3779B9u : v.Seed;
        float held = NextNoise(ref rng);
        double phase = 0;
        float last = n > 1 ? n - 1 : 1;

        for (int i = 0; i < n; i++)
        {
            float u = i / last;
            float f = exponential ? f0 * MathF.Pow(ratio, u) : f0 + (f1 - f0) * u;
            if (vibHz > 0 && vibDepth > 0) f *= 1f + vibDepth * MathF.Sin(2f * MathF.PI * vibHz * i / SampleRate);
            float p = (float)phase;
            float s;
            switch (v.Wave)
            {
                case Waveform.Sine: s = MathF.Sin(2f * MathF.PI * p); break;
                case Waveform.Square: s = p < duty ? 1f : -1f; break;
                case Waveform.Triangle: s = Tri(p); break;
                case Waveform.Saw: s = 2f * p - 1f; break;
                default: s = f <= 0 ? NextNoise(ref rng) : held; break;
            }
            buf[i] = s * amp;
            phase += f / SampleRate;
            if (phase >= 1.0)
            {
                phase -= Math.Floor(phase);
                if (v.Wave == Waveform.Noise) held = NextNoise(ref rng);
            }
        }
        return buf;
    }

    // A triangle that starts at 0 and rises, like the sine, so notes begin quietly.
    private static float Tri(float p) => p < 0.25f ? 4f * p : p < 0.75f ? 2f - 4f * p : 4f * p - 4f;

    private static float Safe(float x) => float.IsFinite(x) && x > 0 ? x : 0f;

    // xorshift32: tiny, fast and the same on every runtime, unlike a library generator's sequence.
    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    // ---------------- envelopes ----------------

    /// <summary>Attack to full level, decay to <paramref name="sustain"/>, hold, and release to silence over the last
    /// <paramref name="release"/> seconds of the buffer. Phases that do not fit are shortened in proportion.</summary>
    public static float[] Adsr(float[] s, float attack, float decay, float sustain, float release)
    {
        int n = s.Length;
        if (n == 0) return s;
        int a = SampleCount(attack), d = SampleCount(decay), r = SampleCount(release);
        if (a + d + r > n)
        {
            float k = n / (float)(a + d + r);
            a = (int)(a * k); d = (int)(d * k); r = n - a - d;
        }
        sustain = Math.Clamp(float.IsFinite(sustain) ? sustain : 1f, 0f, 1f);
        int relStart = n - r;
        for (int i = 0; i < n; i++)
        {
            float g;
            if (i < a) g = i / (float)a;
            else if (i < a + d) g = 1f - (1f - sustain) * ((i - a) / (float)d);
            else g = sustain;
            if (i >= relStart) g *= r <= 1 ? 0f : 1f - (i - relStart) / (float)(r - 1);
            s[i] *= g;
        }
        return s;
    }

    /// <summary>Exponential decay: the level falls by a factor e every <paramref name="timeConstant"/> seconds.</summary>
    public static float[] Decay(float[] s, float timeConstant)
    {
        if (!(timeConstant > 0) || !float.IsFinite(timeConstant)) return s;
        float k = MathF.Exp(-1f / (timeConstant * SampleRate));
        float g = 1f;
        for (int i = 0; i < s.Length; i++) { s[i] *= g; g *= k; }
        return s;
    }

    /// <summary>A short linear fade in and out so the buffer starts and ends at silence.</summary>
    public static float[] Fade(float[] s, float seconds = DefaultFadeSeconds)
    {
        int n = Math.Min(SampleCount(seconds), s.Length / 2);
        if (n == 0) { if (s.Length > 0) { s[0] = 0; s[^1] = 0; } return s; }
        for (int i = 0; i < n; i++)
        {
            float g = i / (float)n;
            s[i] *= g;
            s[s.Length - 1 - i] *= g;
        }
        return s;
    }

    public static float[] Gain(float[] s, float gain)
    {
        if (!float.IsFinite(gain)) gain = 0;
        for (int i = 0; i < s.Length; i++) s[i] *= gain;
        return s;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>; silence stays silent.</summary>
    public static float[] Normalize(float[] s, float peak = 0.9f)
    {
        float max = 0;
        for (int i = 0; i < s.Length; i++) max = MathF.Max(max, MathF.Abs(s[i]));
        return max > 1e-6f && float.IsFinite(max) ? Gain(s, peak / max) : s;
    }

    // ---------------- filters ----------------

    /// <summary>One-pole low-pass: softens harsh waves (a square into a mellow buzz).</summary>
    public static float[] LowPass(float[] s, float cutoffHz)
    {
        if (s.Length == 0 || !(cutoffHz > 0)) return s;
        float a = OnePole(cutoffHz);
        float y = 0;
        for (int i = 0; i < s.Length; i++) { y += a * (s[i] - y); s[i] = y; }
        return s;
    }

    /// <summary>One-pole high-pass: thins a sound and removes any DC offset.</summary>
    public static float[] HighPass(float[] s, float cutoffHz)
    {
        if (s.Length == 0 || !(cutoffHz > 0)) return s;
        float a = OnePole(cutoffHz);
        float low = 0;
        for (int i = 0; i < s.Length; i++) { low += a * (s[i] - low); s[i] -= low; }
        return s;
    }

    private static float OnePole(float cutoffHz) => 1f - MathF.Exp(-2f * MathF.PI * MathF.Min(cutoffHz, SampleRate / 2f) / SampleRate);

    // ---------------- mixing ----------------

    /// <summary>Sums parts placed at their offsets into one new buffer as long as the last one ends.</summary>
    public static float[] Mix(params ReadOnlySpan<SynthPart> parts)
    {
        int length = 0;
        for (int i = 0; i < parts.Length; i++)
            length = Math.Max(length, Offset(parts[i].At) + (parts[i].Samples?.Length ?? 0));
        var dst = new float[length];
        for (int i = 0; i < parts.Length; i++) AddInto(dst, parts[i]);
        return dst;
    }

    /// <summary>Plays the buffers one after another with <paramref name="gap"/> seconds between them.</summary>
    public static float[] Sequence(float gap, params ReadOnlySpan<float[]> notes)
    {
        var parts = new SynthPart[notes.Length];
        float at = 0;
        for (int i = 0; i < notes.Length; i++)
        {
            parts[i] = new SynthPart(at, notes[i]);
            at += Seconds(notes[i].Length) + MathF.Max(0, gap);
        }
        return Mix(parts);
    }

    private static int Offset(float at) => SampleCount(at);

    private static void AddInto(float[] dst, in SynthPart part)
    {
        var src = part.Samples;
        if (src == null) return;
        int o = Offset(part.At);
        float g = float.IsFinite(part.Gain) ? part.Gain : 0f;
        for (int i = 0; i < src.Length && o + i < dst.Length; i++) dst[o + i] += src[i] * g;
    }

    // ---------------- finishing ----------------

    /// <summary>Rounds off peaks smoothly (tanh); the output never leaves -1..1.</summary>
    public static float[] SoftClip(float[] s, float drive = 1f)
    {
        if (!(drive > 0) || !float.IsFinite(drive)) drive = 1f;
        for (int i = 0; i < s.Length; i++) s[i] = float.IsFinite(s[i]) ? MathF.Tanh(s[i] * drive) : 0f;
        return s;
    }

    /// <summary>The usual last step: soft clipping, then the edge fade.</summary>
    public static float[] Finish(float[] s, float drive = 1f) => Fade(SoftClip(s, drive));

    /// <summary>16-bit PCM for the device; out-of-range samples are clamped and NaN becomes silence.</summary>
    public static short[] ToPcm16(ReadOnlySpan<float> s)
    {
        var pcm = new short[s.Length];
        for (int i = 0; i < s.Length; i++)
        {
            float x = s[i];
            if (!float.IsFinite(x)) x = 0;
            pcm[i] = (short)MathF.Round(Math.Clamp(x, -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }
}
