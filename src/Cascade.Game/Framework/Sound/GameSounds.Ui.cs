/*
 * Supplies the interface sounds: buttons, rewards, coins, books, and winning or losing a level.
 * Like the other families it only describes sounds; Define passes each name and function to the
 * bank, and SoundManager later asks for a sound by that name. This table is searched first by
 * Recipe and listed first by Names. Names are compared exactly, case included, so renaming a row
 * means changing its callers too; PlayButton, for example, asks for "button". The repeat guard
 * also works by name, so two different rows can start within the same 0.1 s while one row cannot
 * start twice.
 */
using Cascade.Engine.Audio;
using static Cascade.Game.Framework.Sound.SoundPalette;

namespace Cascade.Game.Framework.Sound;

// Buttons, rewards, coins, events and the end of a level: soft wooden and bell tones.
public static partial class GameSounds
{
    /// <summary>
    /// Note(...) and plain numbers such as 2093f stand side by side in one Arpeggio because both
    /// are frequencies in hertz, and the function given with them turns each into a tone. The level
    /// endings mirror each other: ui_win climbs C, E, G, C from 523.25 Hz and adds a three-bell C
    /// major chord at 0.5 s, while ui_lose falls G, E, C at 0, 0.18 and 0.36 s with a thump under
    /// the last. In ui_firewake five bursts start at 0.50, 0.58, 0.63, 0.72 and 0.80 s; the uneven
    /// gaps and falling weights make a dying crackle.
    /// </summary>
    private static readonly (string, Func<float[]>)[] Ui =
    {
        ("button", () => Level(Synth.Mix(new(0, Marimba(Note(5), 0.18f)), new(0.012f, Marimba(Note(8), 0.12f), 0.3f)), 0.5f)),
        ("props_select", () => Level(Arpeggio(0.05f, f => Marimba(f, 0.2f), Note(7), Note(8)), 0.5f)),
        ("ui_step", () => Level(Pluck(Note(3), 0.16f), 0.45f)),
        ("reward1", () => Level(Arpeggio(0.07f, f => Bell(f, 0.6f), Note(5), Note(7), Note(8)), 0.55f)),
        ("reward2", () => Level(Synth.Mix(new(0, Bell(Note(8), 0.4f)), new(0.05f, Bell(2093f, 0.5f), 0.8f)), 0.5f)),
        ("coin_appear", () => Level(Arpeggio(0.04f, f => Bell(f, 0.3f), 2637f, 3136f, 3520f), 0.4f)),
        ("coin_collect", () => Level(Synth.Mix(new(0, Bell(1975.5f, 0.18f)), new(0.07f, Bell(2637f, 0.45f))), 0.5f)),
        ("coin_counter", () => Level(Arpeggio(0.05f, f => Marimba(f, 0.06f), 2093f, 2093f, 2217f, 2217f, 2349f, 2349f, 2489f, 2637f), 0.35f)),
        ("chest_open", () => Level(Synth.Mix(
            new(0, Synth.LowPass(Sweep(Waveform.Saw, 180f, 260f, 0.25f, 0.3f), 900f)),
            new(0.2f, Arpeggio(0.06f, f => Bell(f, 0.6f), Note(5), Note(7), Note(8), 2093f))), 0.6f)),
        ("book1", () => Level(Synth.Mix(new(0, Whoosh(0.15f, 3000f, 6000f, 11, 0.4f)), new(0.05f, Marimba(Note(4), 0.25f))), 0.45f)),
        ("book2", () => Level(Arpeggio(0.07f, f => Marimba(f, 0.3f), Note(3), Note(5)), 0.5f)),
        ("book3", () => Level(Synth.Mix(new(0, Pluck(Note(5), 0.25f)), new(0.03f, Bell(Note(7), 0.5f), 0.7f)), 0.5f)),
        ("book4", () => Level(Arpeggio(0.08f, f => Marimba(f, 0.35f), Note(5), Note(6), Note(7), Note(8)), 0.55f)),
        ("solen1", () => Level(Synth.Mix(new(0, Bell(Note(4), 0.5f)), new(0.06f, Bell(Note(7), 0.5f), 0.7f)), 0.5f)),
        ("solen2", () => Level(Arpeggio(0.07f, f => Bell(f, 0.5f), Note(3), Note(5), Note(7), Note(8)), 0.55f)),
        ("solen3", () => Level(Synth.Mix(
            new(0, Whoosh(0.3f, 800f, 4000f, 12, 0.3f)),
            new(0.1f, Arpeggio(0.05f, f => Bell(f, 0.6f), Note(5), Note(7), Note(8), 2093f, 2637f))), 0.6f)),
        ("booster_reveal", () => Level(Synth.Mix(new(0, Sweep(Waveform.Sine, 400f, 1200f, 0.3f, 0.5f)), new(0.25f, Bell(2093f, 0.6f))), 0.5f)),
        ("booster_collect", () => Level(Synth.Mix(new(0, Marimba(Note(5), 0.3f)), new(0.04f, Bell(Note(8), 0.5f))), 0.5f)),
        ("harvest_time", () => Level(Arpeggio(0.06f, f => Marimba(f, 0.3f), Note(5), Note(7), Note(8), Note(9), 2093f), 0.5f)),
        ("fly1", () => Level(Whoosh(0.35f, 600f, 3000f, 13), 0.45f)),
        ("fly2", () => Level(Whoosh(0.3f, 2000f, 800f, 14), 0.4f)),
        ("ui_win", () => Level(Synth.Mix(
            new(0, Arpeggio(0.12f, f => Bell(f, 0.9f), 523.25f, 659.25f, 783.99f, 1046.5f)),
            new(0.5f, Bell(1046.5f, 1.0f)), new(0.5f, Bell(1318.5f, 1.0f), 0.7f), new(0.5f, Bell(1568f, 1.0f), 0.6f)), 0.6f)),
        ("ui_lose", () => Level(Synth.Mix(
            new(0, Pluck(392f, 0.3f)), new(0.18f, Pluck(329.63f, 0.3f)), new(0.36f, Pluck(261.63f, 0.6f)),
            new(0.36f, Thump(110f, 70f, 0.4f), 0.5f)), 0.5f)),
        ("ui_fuhuo", () => Level(Synth.Mix(new(0, Marimba(659.25f, 0.3f)), new(0.2f, Marimba(523.25f, 0.5f))), 0.5f)),
        ("ui_firewake", () => Level(Synth.Mix(
            new(0, Whoosh(0.5f, 800f, 4000f, 15, 0.6f)),
            new(0.50f, NoiseBurst(0.05f, 7000f, 21, 0.012f)), new(0.58f, NoiseBurst(0.05f, 6000f, 22, 0.012f), 0.8f),
            new(0.63f, NoiseBurst(0.05f, 7500f, 23, 0.01f), 0.7f), new(0.72f, NoiseBurst(0.05f, 6500f, 24, 0.012f), 0.6f),
            new(0.80f, NoiseBurst(0.05f, 7000f, 25, 0.01f), 0.5f), new(0.52f, Bell(2637f, 0.5f), 0.3f)), 0.6f)),
    };
}
