using PuzzleBox.Content.Sound.Instruments;
using PuzzleBox.Content.Sound.Synthesis;
using PuzzleBox.Engine.Audio;

namespace PuzzleBox.Content.Sound.Recipes;

/// <summary>Buttons, switches, countdown ticks and the bubble pop: short, dry and quiet, since they repeat a lot.</summary>
internal static class UiSounds
{
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new("sound/button_click", SoundKind.OneShot, ButtonClick),
        new("sound/switch_on", SoundKind.OneShot, () => Switch(on: true)),
        new("sound/switch_off", SoundKind.OneShot, () => Switch(on: false)),
        // Pops come in quick runs under a swipe: each one a little higher or lower and softer or louder.
        new("sound/bubble_pop", SoundKind.OneShot, BubblePop) { Variation = new PlayVariation(2.5f, 0.35f) },
        new("sound/countdown", SoundKind.OneShot, Countdown),
        new("sound/countdown_end", SoundKind.OneShot, CountdownEnd),
        new("sound/text_bounce", SoundKind.OneShot, TextBounce),
    ];

    private static float[] ButtonClick() =>
        new ClipBuilder()
            .Click(0, 1150, 1)
            .Wood(0.002, 2300, 0.18, 0.01)
            .ToOneShot(-9);

    // A toggle has two parts: the lever leaving its rest, then snapping home against the plate.
    private static float[] Switch(bool on)
    {
        var snap = on ? 2400 : 1750;
        return new ClipBuilder()
            .Click(0, on ? 650 : 900, 0.45, 5)
            .Wood(0.013, snap, 0.8, 0.011, 6)
            .Thump(0.013, on ? 150 : 125, 0.45, 0.025)
            .Reverb(0.08, 0.2, 0.7)
            .ToOneShot(-5);
    }

    private static float[] BubblePop() =>
        new ClipBuilder()
            .Pop(0, 760, 1)
            .Add(new NoiseHit(0.012, Envelope.Struck(0.008, 0.0004, 0.01), FilterMode.BandPass, 1600) { Gain = 0.5, Q = 1, Seed = 52 }, 0)
            .ToOneShot(-7);

    private static float[] Countdown() =>
        new ClipBuilder()
            .Wood(0, 1050, 1, 0.03)
            .Reverb(0.08, 0.2)
            .ToOneShot(-7);

    // The last seconds of a game: a little higher and with a bell on top, so it reads as urgent.
    private static float[] CountdownEnd() =>
        new ClipBuilder()
            .Wood(0, 1400, 1, 0.03)
            .Wood(0, 700, 0.35, 0.04)
            .Bell(0.004, Pitch.Hz("A6"), 0.18, 0.08)
            .Reverb(0.1, 0.25)
            .ToOneShot(-6);

    // A spring that wobbles: a triangle rising in pitch with a fast vibrato that settles.
    private static float[] TextBounce() =>
        new ClipBuilder()
            .Add(new Tone(380, 0.22, Envelope.Struck(0.09, 0.003, 0.05), Waveform.Triangle) { Gain = 0.7, EndHz = 640, Glide = 0.07, VibratoHz = 17, VibratoCents = 70, Cutoff = 1800 }, 0)
            .Marimba(0.05, Pitch.Hz("E6"), 0.35, 0.12)
            .ToOneShot(-7);
}
