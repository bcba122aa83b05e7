using Cascade.Engine.Audio;
using static Cascade.Game.Framework.Sound.SoundPalette;

namespace Cascade.Game.Framework.Sound;

/// <summary>
/// The background music of each scene: a short loop made in code, named "music_" + the scene's name. The loop's
/// tail is folded back onto its start so it repeats without a seam.
/// </summary>
public static class GameMusic
{
    public const string Prefix = "music_";
    public const string HomeScene = "MainScene";
    public const string LevelScene = "GameScene";

    public static string NameFor(string sceneName) => Prefix + sceneName;

    public static void Define(SoundBank bank)
    {
        bank.Define(NameFor(HomeScene), HomeLoop);
        bank.Define(NameFor(LevelScene), LevelLoop);
    }

    // Chord roots and chord tones, C major: I vi IV V.
    private static readonly float[][] HomeChords =
    {
        new[] { 130.81f, 523.25f, 659.25f, 783.99f },
        new[] { 110.00f, 440.00f, 523.25f, 659.25f },
        new[] { 87.31f, 349.23f, 440.00f, 523.25f },
        new[] { 98.00f, 392.00f, 493.88f, 587.33f },
    };

    // I V vi IV, brighter and faster for play.
    private static readonly float[][] LevelChords =
    {
        new[] { 130.81f, 523.25f, 659.25f, 783.99f },
        new[] { 98.00f, 392.00f, 493.88f, 587.33f },
        new[] { 110.00f, 440.00f, 523.25f, 659.25f },
        new[] { 87.31f, 349.23f, 440.00f, 523.25f },
    };

    /// <summary>The home screen: calm marimba arpeggios over a soft bass, 96 beats a minute.</summary>
    public static float[] HomeLoop()
    {
        const float beat = 60f / 96f;
        var parts = new List<SynthPart>();
        int[] pattern = { 1, 2, 3, 2, 1, 3, 2, 3 };
        for (int bar = 0; bar < 4; bar++)
        {
            var chord = HomeChords[bar];
            float t0 = bar * 4 * beat;
            parts.Add(new SynthPart(t0, Bass(chord[0], 2 * beat), 0.55f));
            parts.Add(new SynthPart(t0 + 2 * beat, Bass(chord[0] * 1.5f, 2 * beat), 0.4f));
            for (int e = 0; e < 8; e++)
                parts.Add(new SynthPart(t0 + e * beat / 2, Marimba(chord[pattern[e]], 0.5f), e % 2 == 0 ? 0.35f : 0.25f));
        }
        return Loop(parts, 16 * beat, 0.5f);
    }

    /// <summary>A level: a bouncier pattern with a light tick on the off-beats, 116 beats a minute.</summary>
    public static float[] LevelLoop()
    {
        const float beat = 60f / 116f;
        var parts = new List<SynthPart>();
        int[] pattern = { 1, 3, 2, 3, 1, 3, 2, 1 };
        for (int bar = 0; bar < 4; bar++)
        {
            var chord = LevelChords[bar];
            float t0 = bar * 4 * beat;
            for (int b = 0; b < 4; b++)
            {
                parts.Add(new SynthPart(t0 + b * beat, Bass(b % 2 == 0 ? chord[0] : chord[0] * 2f, beat * 0.9f), 0.45f));
                parts.Add(new SynthPart(t0 + b * beat + beat / 2, Synth.HighPass(NoiseBurst(0.04f, 9000f, (uint)(90 + bar * 4 + b), 0.01f), 5000f), 0.12f));
            }
            for (int e = 0; e < 8; e++)
                parts.Add(new SynthPart(t0 + e * beat / 2, Pluck(chord[pattern[e]], 0.3f), e % 2 == 0 ? 0.3f : 0.2f));
            parts.Add(new SynthPart(t0 + 3.5f * beat, Bell(chord[3] * 2f, 0.6f), 0.12f));
        }
        return Loop(parts, 16 * beat, 0.45f);
    }

    private static float[] Bass(float hz, float seconds) =>
        Synth.Adsr(Synth.LowPass(Synth.Triangle(seconds, hz), 600f), 0.01f, seconds * 0.4f, 0.6f, seconds * 0.3f);

    private static float[] Loop(List<SynthPart> parts, float seconds, float peak)
    {
        var mixed = Synth.Mix(parts.ToArray());
        int n = Synth.SampleCount(seconds);
        var loop = new float[n];
        for (int i = 0; i < mixed.Length; i++) loop[i % n] += mixed[i];
        return Synth.SoftClip(Synth.Normalize(loop, peak));
    }
}
