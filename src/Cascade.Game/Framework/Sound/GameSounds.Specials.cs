/*
 * Makes the sounds of special pieces and boosters by layering pitch sweeps, noise, thumps and
 * bells. Its table is the last of the three families, so its names come last in Names, and Recipe
 * reaches it only after the interface and board tables gave no match. A name should therefore stay
 * unique across all three: Recipe returns the first match, while Define hands both entries to the
 * bank. The player's volume is applied later, at playback, on top of the level set here.
 */
using Cascade.Engine.Audio;
using static Cascade.Game.Framework.Sound.SoundPalette;

namespace Cascade.Game.Framework.Sound;

// Special pieces and boosters: rising sweeps when made, crunchy blasts when fired.
public static partial class GameSounds
{
    /// <summary>
    /// The nesting order matters. In tnt_explode and bigboom the layers are mixed, then
    /// soft-clipped together, and Level comes last so that it acts on the already clipped sum. A
    /// filter inside a mix touches just its own layer: rocket_creation low-passes the saw sweep at
    /// 2500 Hz but leaves the whoosh bright. Starts place the accents, as in color_color, where the
    /// whoosh and the bell run begin at 0 and the thump joins at 0.35 s.
    /// </summary>
    private static readonly (string, Func<float[]>)[] Specials =
    {
        ("rocket_creation", () => Level(Synth.Mix(
            new(0, Synth.LowPass(Sweep(Waveform.Saw, 300f, 1200f, 0.35f), 2500f)), new(0.05f, Whoosh(0.3f, 1000f, 4000f, 61), 0.4f)), 0.5f)),
        ("tnt_creation", () => Level(Synth.Mix(
            new(0, Synth.LowPass(Sweep(Waveform.Square, 120f, 360f, 0.35f), 900f)),
            new(0, Synth.HighPass(NoiseBurst(0.35f, 8000f, 62, 0.2f), 4000f), 0.3f)), 0.5f)),
        ("lightball_creation", () => Level(Synth.Mix(
            new(0, Sweep(Waveform.Sine, 600f, 2400f, 0.4f, 0.6f, 9f)),
            new(0.1f, Arpeggio(0.06f, f => Bell(f, 0.5f), Note(5), Note(7), Note(8), 2093f), 0.6f)), 0.5f)),
        ("propeller_creation", () => Level(Synth.LowPass(Sweep(Waveform.Square, 200f, 500f, 0.4f, 1f, 30f), 1500f), 0.45f)),
        ("bringin", () => Level(Synth.Mix(new(0, Sweep(Waveform.Sine, 500f, 1500f, 0.25f, 0.6f)), new(0.2f, Bell(2093f, 0.5f))), 0.5f)),
        ("rocket_explode", () => Level(Synth.Mix(
            new(0, Whoosh(0.4f, 5000f, 800f, 63)),
            new(0, Synth.LowPass(Sweep(Waveform.Saw, 1500f, 200f, 0.35f, 0.6f), 3000f)),
            new(0, NoiseBurst(0.1f, 4000f, 64, 0.03f), 0.6f)), 0.7f)),
        ("tnt_explode", () => Level(Synth.SoftClip(Synth.Mix(
            new(0, Thump(120f, 40f, 0.6f)),
            new(0, NoiseBurst(0.6f, 1800f, 65, 0.15f), 0.8f),
            new(0, NoiseBurst(0.3f, 4000f, 66, 0.06f, 1f, 2500f), 0.5f)), 1.5f), 0.85f)),
        ("bigboom", () => Level(Synth.SoftClip(Synth.Mix(
            new(0, Thump(90f, 30f, 1.0f)),
            new(0, NoiseBurst(1.0f, 1200f, 67, 0.3f), 0.9f),
            new(0.02f, NoiseBurst(0.5f, 3500f, 68, 0.1f, 1f, 2000f), 0.6f)), 1.6f), 0.9f)),
        ("color_begin", () => Level(Synth.Mix(
            new(0, Sweep(Waveform.Sine, 400f, 1600f, 0.5f, 0.7f, 7f)),
            new(0.15f, Arpeggio(0.05f, f => Bell(f, 0.4f), Note(6), Note(8), 2349f), 0.5f)), 0.5f)),
        ("color_line", () => Level(Synth.Mix(new(0, Sweep(Waveform.Sine, 2400f, 1200f, 0.15f)), new(0, NoiseBurst(0.04f, 7000f, 69, 0.01f), 0.3f)), 0.4f)),
        ("color_color", () => Level(Synth.Mix(
            new(0, Whoosh(0.5f, 800f, 5000f, 70, 0.6f)),
            new(0, Arpeggio(0.04f, f => Bell(f, 0.6f), Note(5), Note(6), Note(7), Note(8), Note(9), 2093f, 2349f, 2637f), 0.7f),
            new(0.35f, Thump(150f, 50f, 0.5f), 0.8f)), 0.7f)),
        ("propeller_fly", () => Level(Synth.Mix(
            new(0, Synth.LowPass(Sweep(Waveform.Square, 300f, 450f, 0.5f, 1f, 28f), 1200f)), new(0, Whoosh(0.5f, 1500f, 3000f, 71), 0.5f)), 0.45f)),
        ("propeller_hit", () => Level(Synth.Mix(new(0, Thump(300f, 120f, 0.15f)), new(0, NoiseBurst(0.06f, 2500f, 72, 0.015f), 0.6f)), 0.55f)),
        ("booster_hammer", () => Level(Synth.Mix(
            new(0, Thump(180f, 60f, 0.35f)), new(0, Bell(620f, 0.4f), 0.4f), new(0, NoiseBurst(0.08f, 3000f, 73, 0.02f), 0.7f)), 0.75f)),
        ("booster_glove", () => Level(Synth.Mix(new(0, Whoosh(0.25f, 1000f, 4000f, 74)), new(0.2f, Thump(400f, 200f, 0.1f))), 0.6f)),
    };
}
