/*
 * Builds the block puzzle's effects in code, one method per sound. Each method starts an empty
 * ClipBuilder, layers instruments at offsets in seconds, adds reverb last where the sound has any,
 * and returns the samples from ToOneShot. Recipes pairs each method with the name of its sound.
 */
using PuzzleBox.Content.Sound.Instruments;
using PuzzleBox.Content.Sound.Synthesis;

namespace PuzzleBox.Content.Sound.Recipes;

/// <summary>The block puzzle: picking, placing, returning and turning pieces, clearing lines, the end of a game.</summary>
internal static class BlockSounds
{
    /// <summary>
    /// Passes the methods as delegates instead of calling them, and builds a new list on each
    /// access.
    /// </summary>
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new("sound/block_pick", SoundKind.OneShot, Pick),
        new("sound/block_place", SoundKind.OneShot, Place),
        new("sound/block_return", SoundKind.OneShot, Return),
        new("sound/block_clear", SoundKind.OneShot, Clear),
        new("sound/block_grey", SoundKind.OneShot, Grey),
        new("sound/block_no_room", SoundKind.OneShot, NoRoom),
        new("sound/block_refresh", SoundKind.OneShot, Refresh),
        new("sound/block_rotate", SoundKind.OneShot, Rotate),
    ];

    /// <summary>
    /// The blip rises from 500 to 820 Hz; Return's falls from 700 to 420, so picking up and giving
    /// back mirror each other.
    /// </summary>
    private static float[] Pick() =>
        new ClipBuilder()
            .Blip(0, 500, 820, 0.06, 0.6)
            .Click(0, 1600, 0.25)
            .ToOneShot(-9);

    // A soft, satisfying thud with a woody top.
    private static float[] Place() =>
        new ClipBuilder()
            .Thump(0, 110, 0.75, 0.07)
            .Wood(0, 520, 0.6, 0.04)
            .Click(0, 1200, 0.2)
            .Reverb(0.06, 0.2)
            .ToOneShot(-5);

    private static float[] Return() =>
        new ClipBuilder()
            .Whoosh(0, 0.2, 1800, 600, 0.4)
            .Blip(0.03, 700, 420, 0.12, 0.4, Waveform.Triangle)
            .ToOneShot(-9);

    // Lines vanish: a bright sweep up, a quick bell run and sparkle.
    private static float[] Clear()
    {
        // The bells start 0.03 s apart, the last at 0.09 s, so the sparkles at 0.12 s carry the
        // run on. Sparkles uses a fixed seed, which keeps its pings the same on every render.
        var clip = new ClipBuilder().Whoosh(0, 0.35, 800, 5500, 0.45);
        string[] run = ["C6", "E6", "G6", "C7"];
        for (var i = 0; i < run.Length; i++)
            clip.Bell(0.03 * i, Pitch.Hz(run[i]), 0.4, 0.22);
        return clip.Sparkles(0.12, 0.45, 8, 0.12, 73).Reverb(0.2).ToOneShot(-3);
    }

    // The board greys cell by cell over about 1.3 s: a soft run down the scale.
    private static float[] Grey()
    {
        var clip = new ClipBuilder();
        string[] run = ["C6", "A5", "G5", "E5", "D5", "C5", "A4", "G4"];
        for (var i = 0; i < run.Length; i++)
            clip.Marimba(0.16 * i, Pitch.Hz(run[i]), 0.5 * (1 - 0.06 * i), 0.22);
        // A quiet tone sliding down an octave from G3 to C3 lies under the run, whose last note
        // starts at 7 * 0.16 = 1.12 s, so the two end close together.
        clip.Add(new Tone(Pitch.Hz("G3"), 1.2, Envelope.Held(0.3, 0.4, 0.8), Waveform.Triangle) { Gain = 0.18, EndHz = Pitch.Hz("C3"), Cutoff = 600 }, 0);
        return clip.Reverb(0.18).ToOneShot(-6);
    }

    /// <summary>
    /// Two falling notes, E4 then C4. The taps at 330 and 262 Hz match those pitches and share
    /// their start times, so change each pair together.
    /// </summary>
    private static float[] NoRoom() =>
        new ClipBuilder()
            .Add(new Tone(Pitch.Hz("E4"), 0.12, Envelope.Struck(0.1, 0.004, 0.05), Waveform.Triangle) { Gain = 0.6, Cutoff = 1500 }, 0)
            .Wood(0, 330, 0.35, 0.04)
            .Add(new Tone(Pitch.Hz("C4"), 0.3, Envelope.Struck(0.16, 0.004, 0.08), Waveform.Triangle) { Gain = 0.6, Cutoff = 1200 }, 0.16)
            .Wood(0.16, 262, 0.35, 0.05)
            .Reverb(0.12)
            .ToOneShot(-6);

    private static float[] Refresh()
    {
        var clip = new ClipBuilder().Whoosh(0, 0.25, 600, 3500, 0.4);
        string[] run = ["G5", "C6", "E6"];
        // The notes start at 0.12, 0.17 and 0.22 s, so the whoosh is heard first and leads into
        // them.
        for (var i = 0; i < run.Length; i++)
            clip.Marimba(0.12 + 0.05 * i, Pitch.Hz(run[i]), 0.5, 0.2);
        return clip.Reverb(0.12).ToOneShot(-5);
    }

    /// <summary>
    /// Whoosh holds its noise for 0.6 of the given length, 0.078 s here, so the click at 0.08 s
    /// lands as the air dies away, like a piece locking into place.
    /// </summary>
    private static float[] Rotate() =>
        new ClipBuilder()
            .Whoosh(0, 0.13, 1200, 3500, 0.4)
            .Click(0.08, 1800, 0.4)
            .Marimba(0.02, Pitch.Hz("G6"), 0.25, 0.1)
            .ToOneShot(-8);
}
