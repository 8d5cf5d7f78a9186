using PuzzleBox.Content.Sound.Instruments;
using PuzzleBox.Content.Sound.Synthesis;

namespace PuzzleBox.Content.Sound.Recipes;

/// <summary>Handling the dice: placing, returning, turning, shuffling, the end-of-game fall and the bomb.</summary>
internal static class DiceSounds
{
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new("sound/dice_place", SoundKind.OneShot, Place),
        new("sound/dice_return", SoundKind.OneShot, Return),
        new("sound/rotate", SoundKind.OneShot, Rotate),
        new("sound/shuffle", SoundKind.OneShot, Shuffle),
        new("sound/dice_fall", SoundKind.OneShot, Fall),
        new("sound/bomb", SoundKind.OneShot, Bomb),
    ];

    // A die lands on the board and bounces once.
    private static float[] Place() =>
        new ClipBuilder()
            .Wood(0, 820, 0.8, 0.03)
            .Thump(0, 150, 0.55, 0.05)
            .Wood(0.05, 960, 0.22, 0.02, 32)
            .Reverb(0.06, 0.2)
            .ToOneShot(-5);

    private static float[] Return() =>
        new ClipBuilder()
            .Whoosh(0, 0.2, 2600, 900, 0.35)
            .Blip(0.02, 640, 380, 0.12, 0.5, Waveform.Triangle)
            .ToOneShot(-8);

    private static float[] Rotate() =>
        new ClipBuilder()
            .Whoosh(0, 0.16, 900, 3200, 0.5)
            .Click(0.11, 1500, 0.45)
            .ToOneShot(-8);

    // A riffle of small taps, a sweep, and three rising notes: the offer is thrown away and renewed.
    private static float[] Shuffle()
    {
        var clip = new ClipBuilder().Whoosh(0, 0.3, 700, 2800, 0.35);
        for (var i = 0; i < 8; i++)
            clip.Click(i * 0.028, 1300 + 90 * i, 0.28, (uint)(100 + i));
        string[] notes = ["C6", "E6", "G6"];
        for (var i = 0; i < notes.Length; i++)
            clip.Marimba(0.22 + 0.06 * i, Pitch.Hz(notes[i]), 0.55, 0.2);
        return clip.Reverb(0.12).ToOneShot(-5);
    }

    // The board empties: dice tumble down in a loose cascade, lower and quieter as they go.
    private static float[] Fall()
    {
        var clip = new ClipBuilder();
        var random = new Noise(808);
        var t = 0.0;
        for (var i = 0; i < 12; i++)
        {
            var fade = 1 - 0.05 * i;
            clip.Wood(t, random.Range(650, 1050) * (1 - 0.015 * i), 0.7 * fade, 0.03, (uint)(200 + i));
            clip.Thump(t, random.Range(120, 170), 0.35 * fade, 0.04);
            t += random.Range(0.05, 0.11);
        }

        return clip.Reverb(0.12, 0.3).ToOneShot(-4);
    }

    // A round boom: a sub drop, a noise blast closing from bright to dark, then embers.
    private static float[] Bomb() =>
        new ClipBuilder()
            .Thump(0, 50, 1, 0.32)
            .Add(new NoiseHit(0.9, new Envelope(0.004, 0.28, 0, 0.3), FilterMode.LowPass, 4000) { Gain = 0.9, EndHz = 160, Seed = 99 }, 0)
            .Add(new NoiseHit(1.4, new Envelope(0.02, 0.55, 0, 0.3), FilterMode.LowPass, 380) { Gain = 0.7, Seed = 98 }, 0)
            .Crackle(0.08, 0.9, 40, 0.18, 97)
            .Reverb(0.25, 0.7, 0.6)
            .ToOneShot(-2);
}
