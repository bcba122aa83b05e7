/*
 * Checks the sound synthesis by measuring the samples it returns instead of comparing them with
 * stored ones. The tests render short tones and then read off peak, RMS, mean or pitch with the
 * helpers at the end of the class, within tolerances wide enough for sampling error. The finishing
 * step is tried on a set of named voices, while sweeps, filters, envelopes, mixing and PCM
 * conversion are tested on simple waves whose result can be worked out by hand.
 */
using Cascade.Engine.Audio;

namespace Cascade.Engine.Tests;

public class AudioSynthTests
{
    /// <summary>
    /// Each name needs its own arm in Make. "chord" is served by the default arm, so a name without
    /// an arm would quietly test the chord again.
    /// </summary>
    public static TheoryData<string> Voices => new() { "sine", "square", "triangle", "saw", "noise", "sweep", "chord" };

    // Loud, harsh renders on purpose: the finishing step must tame them.
    private static float[] Make(string kind) => kind switch
    {
        "sine" => Synth.Sine(0.3f, 440f, 1.5f),
        "square" => Synth.Square(0.3f, 220f, 0.25f, 1.5f),
        "triangle" => Synth.Triangle(0.3f, 330f),
        "saw" => Synth.Saw(0.3f, 110f, 2f),
        "noise" => Synth.Noise(0.3f, 7, 1.2f),
        "sweep" => Synth.Render(new SynthVoice(Waveform.Square, 0.4f, 900f) { EndHz = 150f, Sweep = SweepShape.Exponential, VibratoHz = 8, VibratoDepth = 0.05f }),
        _ => Synth.Mix(new SynthPart(0f, Synth.Sine(0.2f, 523f)), new SynthPart(0.05f, Synth.Sine(0.2f, 659f)), new SynthPart(0.1f, Synth.Saw(0.2f, 784f), 0.8f)),
    };

    [Theory]
    [MemberData(nameof(Voices))]
    public void Finished_sounds_stay_in_range_repeat_exactly_and_start_and_end_at_silence(string kind)
    {
        // The voice is rendered twice as well as finished twice, so the equality covers the
        // synthesis and not just the finishing.
        var a = Synth.Finish(Make(kind));
        var b = Synth.Finish(Make(kind));
        Assert.Equal(a, b);
        Assert.All(a, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(MathF.Abs(a[0]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(a[^1]), 0f, 0.01f);
        // The fade is a ramp, not a single zeroed sample: the first and last millisecond stay quiet.
        int ms = Synth.SampleRate / 1000;
        // Walks inwards from both ends at once; ^(i + 1) is the mirror of sample i.
        for (int i = 0; i < ms; i++)
        {
            Assert.InRange(MathF.Abs(a[i]), 0f, 0.3f);
            Assert.InRange(MathF.Abs(a[^(i + 1)]), 0f, 0.3f);
        }
        var pcm = Synth.ToPcm16(a);
        Assert.Equal(a.Length, pcm.Length);
        // Pure silence would pass the range and fade checks, so a minimum peak is asked for too.
        Assert.True(Peak(a) > 0.2f, "a finished sound is still audible");
    }

    [Fact]
    public void Noise_follows_its_seed()
    {
        Assert.Equal(Synth.Noise(0.1f, 3), Synth.Noise(0.1f, 3));
        Assert.NotEqual(Synth.Noise(0.1f, 3), Synth.Noise(0.1f, 4));
        // One second of noise should average out near 0, which shows it has no constant offset.
        Assert.InRange(Mean(Synth.Noise(1f, 5)), -0.05f, 0.05f);
    }

    /// <summary>
    /// Halfway from 200 to 800 Hz a linear sweep is at (200 + 800) / 2 = 500, an exponential one at
    /// sqrt(200 * 800) = 400.
    /// </summary>
    [Theory]
    [InlineData(SweepShape.Linear, 500f)]
    [InlineData(SweepShape.Exponential, 400f)] // the geometric mean of 200 and 800
    public void Pitch_sweeps_pass_the_expected_frequency_halfway(SweepShape shape, float midHz)
    {
        var s = Synth.Render(new SynthVoice(Waveform.Sine, 2f, 200f) { EndHz = 800f, Sweep = shape });
        Assert.InRange(FrequencyAround(s, s.Length / 2), midHz * 0.95f, midHz * 1.05f);
        // A twentieth of the way in, the linear sweep is at 230 Hz and the exponential one near
        // 214; a twentieth before the end they are at 770 and about 746. One range at each end
        // therefore fits both shapes.
        Assert.InRange(FrequencyAround(s, s.Length / 20), 180f, 240f);
        Assert.InRange(FrequencyAround(s, s.Length - s.Length / 20), 700f, 820f);
    }

    [Fact]
    public void Vibrato_wobbles_the_pitch_around_its_centre()
    {
        // At 2 Hz a vibrato period is 0.5 s, so the extremes fall at 0.125 s and 0.375 s, near 400
        // * 1.1 = 440 and 400 * 0.9 = 360 Hz. The short windows keep the pitch nearly constant
        // while it is measured.
        var s = Synth.Render(new SynthVoice(Waveform.Sine, 2f, 400f) { VibratoHz = 2f, VibratoDepth = 0.1f });
        // A quarter of a vibrato period in, the pitch is near its top; three quarters in, near its bottom.
        Assert.InRange(FrequencyAround(s, Synth.SampleCount(0.125f), 0.04f), 420f, 450f);
        Assert.InRange(FrequencyAround(s, Synth.SampleCount(0.375f), 0.04f), 350f, 380f);
        // This window spans one whole vibrato period, so the rises and falls cancel out to the
        // centre pitch.
        Assert.InRange(FrequencyAround(s, s.Length / 2, 0.5f), 390f, 410f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.125f)]
    public void Square_duty_sets_the_share_of_high_samples(float duty)
    {
        var s = Synth.Square(1f, 100f, duty);
        int high = 0;
        foreach (var x in s) if (x > 0) high++;
        Assert.InRange(high / (float)s.Length, duty - 0.01f, duty + 0.01f);
    }

    [Theory]
    [InlineData(true, 100f, 0.8f, 1.01f)]   // low-pass keeps a low tone
    [InlineData(true, 5000f, 0f, 0.2f)]     // and removes a high one
    [InlineData(false, 5000f, 0.8f, 1.01f)] // high-pass the other way round
    [InlineData(false, 60f, 0f, 0.4f)]
    public void One_pole_filters_keep_their_band(bool lowPass, float toneHz, float minKept, float maxKept)
    {
        var tone = Synth.Sine(1f, toneHz);
        float before = Rms(tone);
        var filtered = lowPass ? Synth.LowPass(tone, 500f) : Synth.HighPass(tone, 500f);
        // The first quarter is skipped so that the filter's start-up does not count. An ideal
        // one-pole low-pass at 500 Hz keeps about a tenth of a 5000 Hz tone.
        float kept = Rms(filtered[(filtered.Length / 4)..]) / before;
        Assert.InRange(kept, minKept, maxKept);
    }

    [Fact]
    public void Envelopes_shape_the_level()
    {
        // A square wave has a constant magnitude, so its peak in a slice reads the envelope
        // directly. The sustain slice, 0.3 s to 0.7 s, stays clear of the attack and decay before
        // it and the release after 0.8 s.
        var adsr = Synth.Adsr(Synth.Square(1f, 50f), 0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, adsr[0]);
        Assert.InRange(Peak(adsr[..Synth.SampleCount(0.05f)]), 0.45f, 0.55f);   // halfway up the attack
        Assert.InRange(Peak(adsr[Synth.SampleCount(0.3f)..Synth.SampleCount(0.7f)]), 0.49f, 0.51f); // sustain
        Assert.Equal(0f, adsr[^1]);

        var decay = Synth.Decay(Synth.Square(1f, 50f), 0.2f);
        Assert.InRange(MathF.Abs(decay[Synth.SampleCount(0.2f)]), 0.36f, 0.38f); // 1/e after one time constant
    }

    [Fact]
    public void Mix_places_parts_at_their_offsets_and_sequence_lines_them_up()
    {
        var a = Synth.Sine(0.1f, 440f);
        var b = Synth.Sine(0.2f, 440f);
        var mix = Synth.Mix(new SynthPart(0f, a), new SynthPart(0.5f, b, 0.5f));
        // The mix lasts until its latest part ends, 0.5 + 0.2 = 0.7 s, and the gap between the
        // parts must be exactly silent.
        Assert.Equal(Synth.SampleCount(0.5f) + b.Length, mix.Length);
        Assert.Equal(0f, Peak(mix[a.Length..Synth.SampleCount(0.5f)]));
        Assert.InRange(Peak(mix[Synth.SampleCount(0.5f)..]), 0.49f, 0.51f);

        var seq = Synth.Sequence(0.05f, a, b);
        // One sample of difference is allowed, as lengths in seconds are rounded to whole samples.
        Assert.Equal(a.Length + Synth.SampleCount(0.05f) + b.Length, seq.Length, 1f);
    }

    [Fact]
    public void Pcm_conversion_clamps_and_drops_nan()
    {
        // The scale is 32767 on both sides, so -1 gives -32767 and not the lowest short; 0.5 gives
        // 16383.5, rounded to 16384.
        Assert.Equal(new short[] { 0, short.MaxValue, -short.MaxValue, short.MaxValue, 0, 16384 },
            Synth.ToPcm16(new[] { 0f, 1f, -1f, 3f, float.NaN, 0.5f }));
        Assert.All(Synth.SoftClip(new[] { 10f, -10f, float.PositiveInfinity }), s => Assert.InRange(s, -1f, 1f));
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        // Starts from 0, so an empty span has a peak of 0, whereas Rms and Mean divide by the
        // length and need at least one sample.
        float m = 0;
        foreach (var x in s) m = MathF.Max(m, MathF.Abs(x));
        return m;
    }

    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    private static float Mean(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += x;
        return (float)(sum / s.Length);
    }

    // Counts rising zero crossings in a window of the given length (seconds) centred on a sample.
    private static float FrequencyAround(float[] s, int centre, float window = 0.05f)
    {
        int half = Synth.SampleCount(window) / 2;
        // Starts at 1 or later because the loop reads the sample before i.
        int from = Math.Max(1, centre - half), to = Math.Min(s.Length, centre + half);
        int first = -1, last = -1, crossings = 0;
        for (int i = from; i < to; i++)
        {
            if (s[i - 1] < 0 && s[i] >= 0)
            {
                // The first crossing only opens the measurement, so crossings counts whole periods
                // between first and last.
                if (first < 0) first = i; else crossings++;
                last = i;
            }
        }
        // Dividing by the span between crossings, not by the window, keeps partial periods at its
        // edges out of the result. Fewer than two crossings give 0.
        return crossings == 0 ? 0 : crossings * Synth.SampleRate / (float)(last - first);
    }
}
