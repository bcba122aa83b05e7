/*
 * Builds the sounds of play on the board, from swipes and matches to obstacles breaking, as
 * recipes that each return a buffer of samples. The table pairs a name with a function, and the
 * shared code of the class walks it after the interface sounds and before the special pieces, to
 * give the pairs to the bank or to look one up. Recipes with several layers shape each tone or
 * noise first, lay them together with Synth.Mix and pass the result through Level last.
 * MatchExplode takes the position in the cascade, so six rows share its body.
 */
using Cascade.Engine.Audio;
using static Cascade.Game.Framework.Sound.SoundPalette;

namespace Cascade.Game.Framework.Sound;

// Swaps, cascades, pieces and obstacles: short knocks, crunches and chimes.
public static partial class GameSounds
{
    /// <summary>The cascade sound of a turn's n-th clear: a pop and a note one step higher each time.</summary>
    private static float[] MatchExplode(int n) => Level(Synth.Mix(
        new(0, NoiseBurst(0.06f, 3000f, (uint)(30 + n), 0.015f), 0.5f),
        new(0, Marimba(Note(n - 1), 0.3f)),
        new(0.03f, Marimba(Note(n + 1), 0.22f), 0.35f)), 0.7f);

    /// <summary>
    /// Filling the table renders nothing, because each row holds a function that runs only when
    /// called. SoundManager.PlayMatchExplode builds the names match_explode1 to match_explode6 from
    /// its count and sends a count outside 1 to 6 to the sixth, so these names and that limit must
    /// change together. The first plays Note(0) with Note(2) entering 0.03 s later, the sixth
    /// Note(5) with Note(7). In a mix, new(start, samples, weight) places a layer in seconds: the
    /// three chirps of candypot enter at 0, 0.07 and 0.14, so they follow one another instead of
    /// sounding as a chord.
    /// </summary>
    private static readonly (string, Func<float[]>)[] Board =
    {
        ("match_item_swipe", () => Level(Whoosh(0.16f, 1500f, 3500f, 31), 0.35f)),
        ("m_exchange", () => Level(Synth.Mix(new(0, Marimba(Note(3), 0.12f)), new(0.05f, Marimba(Note(5), 0.15f))), 0.4f)),
        ("match_explode1", () => MatchExplode(1)),
        ("match_explode2", () => MatchExplode(2)),
        ("match_explode3", () => MatchExplode(3)),
        ("match_explode4", () => MatchExplode(4)),
        ("match_explode5", () => MatchExplode(5)),
        ("match_explode6", () => MatchExplode(6)),
        ("match_grass", () => Level(Synth.HighPass(NoiseBurst(0.18f, 6000f, 41, 0.05f), 2000f), 0.35f)),
        ("match_chick", () => Level(Synth.Mix(new(0, Chirp(1800f, 2600f, 0.07f)), new(0.1f, Chirp(2000f, 2900f, 0.08f))), 0.45f)),
        ("monst", () => Level(Synth.LowPass(Sweep(Waveform.Square, 220f, 110f, 0.3f, 1f, 12f), 1200f), 0.45f)),
        ("m_jumpdown", () => Level(Sweep(Waveform.Sine, 700f, 250f, 0.25f, 1f, 8f), 0.45f)),
        ("m_ferro2", () => Level(Synth.Mix(new(0, Bell(310f, 0.6f)), new(0, NoiseBurst(0.04f, 8000f, 42, 0.008f), 0.6f)), 0.5f)),
        ("soil_destroy", () => Level(Synth.Mix(new(0, NoiseBurst(0.3f, 1400f, 43, 0.08f, 1f, 3000f)), new(0, Thump(160f, 60f, 0.25f), 0.7f)), 0.6f)),
        ("soil_state_1", () => Level(NoiseBurst(0.15f, 2000f, 44, 0.04f, 1f, 4000f), 0.45f)),
        ("match_wood", () => Level(Synth.Mix(
            new(0, Thump(420f, 300f, 0.12f)), new(0, NoiseBurst(0.03f, 4000f, 45, 0.006f), 0.6f), new(0, Pluck(260f, 0.12f), 0.4f)), 0.55f)),
        ("match_cup", () => Level(Synth.Mix(new(0, Bell(2200f, 0.35f)), new(0.01f, Bell(3300f, 0.25f), 0.5f)), 0.4f)),
        ("match_toaster", () => Level(Synth.Mix(new(0, Bell(1250f, 0.4f)), new(0, NoiseBurst(0.02f, 6000f, 46, 0.004f), 0.5f)), 0.45f)),
        ("candypot", () => Level(Synth.Mix(
            new(0, Chirp(500f, 900f, 0.06f)), new(0.07f, Chirp(700f, 1200f, 0.06f)), new(0.14f, Chirp(900f, 1500f, 0.07f))), 0.45f)),
        ("colorpot", () => Level(Synth.Mix(new(0, Whoosh(0.2f, 400f, 900f, 47)), new(0.03f, Chirp(300f, 600f, 0.12f), 0.8f)), 0.45f)),
        ("match_bookshelf", () => Level(Synth.Mix(new(0, Thump(200f, 90f, 0.2f)), new(0, NoiseBurst(0.12f, 2500f, 48, 0.03f), 0.7f)), 0.5f)),
        ("ruler", () => Level(Synth.Mix(new(0, NoiseBurst(0.04f, 5000f, 49, 0.008f)), new(0, Pluck(520f, 0.12f), 0.7f)), 0.45f)),
        ("jump_element", () => Level(Synth.Mix(new(0, Chirp(400f, 900f, 0.12f)), new(0.08f, Marimba(Note(3), 0.15f), 0.6f)), 0.45f)),
        ("bowtie", () => Level(Bell(1568f, 0.5f), 0.4f)),
        ("match_clow", () => Level(Synth.Mix(
            new(0, NoiseBurst(0.02f, 6000f, 50, 0.004f)), new(0.05f, NoiseBurst(0.02f, 6000f, 51, 0.004f)),
            new(0.06f, Marimba(Note(7), 0.2f), 0.7f)), 0.45f)),
        ("match_vase", () => Level(Synth.Mix(new(0, NoiseBurst(0.12f, 5000f, 52, 0.025f, 1f, 6000f)), new(0, Bell(1700f, 0.3f), 0.4f)), 0.5f)),
        ("match_pig", () => Level(Synth.LowPass(Sweep(Waveform.Square, 700f, 950f, 0.15f, 1f, 25f), 2500f), 0.35f)),
        ("match_flower", () => Level(Synth.Mix(new(0, Pluck(880f, 0.3f)), new(0.01f, Bell(1760f, 0.3f), 0.3f)), 0.45f)),
        ("game_fly_end", () => Level(Synth.Mix(new(0, Thump(500f, 200f, 0.1f)), new(0, NoiseBurst(0.05f, 3000f, 53, 0.01f), 0.6f)), 0.5f)),
    };
}
