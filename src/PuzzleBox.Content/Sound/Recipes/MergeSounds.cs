using PuzzleBox.Content.Sound.Instruments;
using PuzzleBox.Content.Sound.Synthesis;

namespace PuzzleBox.Content.Sound.Recipes;

/// <summary>
/// Merges and combos. Each merge in a chain rings a step higher on the C major scale, so a chain is
/// heard as climbing; the combo banners are short jingles in the same key.
/// </summary>
internal static class MergeSounds
{
    private static readonly string[] MergeRoots = ["C6", "D6", "E6", "G6"];

    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new("sound/merge_1", SoundKind.OneShot, () => Merge(1)),
        new("sound/merge_2", SoundKind.OneShot, () => Merge(2)),
        new("sound/merge_3", SoundKind.OneShot, () => Merge(3)),
        new("sound/merge_4", SoundKind.OneShot, () => Merge(4)),
        new("sound/combo_cool", SoundKind.OneShot, ComboCool),
        new("sound/combo_nice", SoundKind.OneShot, ComboNice),
        new("sound/combo_perfect", SoundKind.OneShot, ComboPerfect),
        new("sound/merge_15", SoundKind.OneShot, MergeTop),
        new("sound/merge_reward_panel", SoundKind.OneShot, RewardPanel),
    ];

    /// <summary>A pop that lifts into a two- or three-note bell, with sparkle from the third merge on.</summary>
    private static float[] Merge(int step)
    {
        var root = Pitch.Hz(MergeRoots[step - 1]);
        var clip = new ClipBuilder()
            .Blip(0, root * 0.25, root * 0.5, 0.05, 0.45)
            .Bell(0.03, root, 0.6, 0.28)
            .Marimba(0.03, root * 0.5, 0.4, 0.2)
            .Bell(0.09, root * 1.5, 0.5, 0.32);
        if (step >= 2)
            clip.Bell(0.15, root * 2, 0.35 + 0.05 * step, 0.36);
        if (step >= 3)
            clip.Sparkles(0.16, 0.35, 3 * step, 0.16, (uint)step);
        return clip.Reverb(0.16, 0.5).ToOneShot(-5 + 0.5 * step);
    }

    private static float[] ComboCool()
    {
        var clip = new ClipBuilder()
            .Lead(0, Pitch.Hz("G5"), 0.07, 0.5)
            .Lead(0.09, Pitch.Hz("C6"), 0.28, 0.6)
            .Bell(0.09, Pitch.Hz("C7"), 0.3, 0.3)
            .Snap(0.09, 0.25);
        return clip.Reverb(0.18).ToOneShot(-4);
    }

    private static float[] ComboNice()
    {
        var clip = new ClipBuilder();
        string[] run = ["E5", "G5", "C6"];
        for (var i = 0; i < run.Length; i++)
            clip.Lead(0.075 * i, Pitch.Hz(run[i]), 0.06, 0.5);
        clip.Lead(0.225, Pitch.Hz("E6"), 0.34, 0.6)
            .Bell(0.225, Pitch.Hz("E7"), 0.25, 0.35)
            .Bell(0.225, Pitch.Hz("C7"), 0.2, 0.35)
            .Snap(0.225, 0.25)
            .Sparkles(0.3, 0.3, 5, 0.12, 17);
        return clip.Reverb(0.2).ToOneShot(-3.5);
    }

    private static float[] ComboPerfect()
    {
        var clip = new ClipBuilder();
        string[] run = ["C6", "E6", "G6"];
        for (var i = 0; i < run.Length; i++)
            clip.Lead(0.07 * i, Pitch.Hz(run[i]), 0.055, 0.45);
        clip.Lead(0.21, Pitch.Hz("C7"), 0.5, 0.45)
            .Lead(0.21, Pitch.Hz("G6"), 0.5, 0.3);
        foreach (var note in (string[])["C5", "E5", "G5"])
            clip.Pad(0.21, Pitch.Hz(note), 0.5, 0.12);
        clip.Bell(0.21, Pitch.Hz("E7"), 0.25, 0.4)
            .Kick(0.21, 0.35)
            .Crash(0.21, 0.08, 0.35)
            .Sparkles(0.28, 0.6, 10, 0.14, 23);
        return clip.Reverb(0.22).ToOneShot(-3);
    }

    // A 15 merged away: a glissando up the whole board, a full chord and a shower of sparkles.
    private static float[] MergeTop()
    {
        var clip = new ClipBuilder();
        int[] scale = [0, 2, 4, 7, 9];
        for (var i = 0; i < 11; i++)
            clip.Marimba(0.032 * i, Pitch.Hz(72 + scale[i % 5] + 12 * (i / 5)), 0.45 + 0.03 * i, 0.18);
        const double Hit = 0.36;
        foreach (var note in (string[])["C5", "G5", "C6", "E6"])
            clip.Brass(Hit, Pitch.Hz(note), 0.75, 0.16);
        clip.Bell(Hit, Pitch.Hz("C7"), 0.4, 0.6)
            .Bell(Hit, Pitch.Hz("G7"), 0.2, 0.5)
            .Kick(Hit, 0.5)
            .Crash(Hit, 0.12, 0.6)
            .Sparkles(Hit + 0.05, 1.3, 18, 0.14, 29);
        return clip.Reverb(0.3, 0.7).ToOneShot(-2);
    }

    // The value-reward panel: a harp sweep up a major seventh chord that settles into a soft pad.
    private static float[] RewardPanel()
    {
        var clip = new ClipBuilder();
        string[] harp = ["C5", "E5", "G5", "B5", "C6", "E6", "G6", "C7"];
        for (var i = 0; i < harp.Length; i++)
        {
            clip.Pluck(0.05 * i, Pitch.Hz(harp[i]), 0.4, 0.5);
            clip.Bell(0.05 * i, Pitch.Hz(harp[i]) * 2, 0.08, 0.3);
        }

        foreach (var note in (string[])["C4", "G4", "E5", "B5"])
            clip.Pad(0.35, Pitch.Hz(note), 0.9, 0.1);
        return clip.Sparkles(0.4, 0.9, 8, 0.1, 37).Reverb(0.28, 0.7).ToOneShot(-3);
    }
}
