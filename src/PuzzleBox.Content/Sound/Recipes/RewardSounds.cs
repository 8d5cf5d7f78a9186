/*
 * Renders the sounds of gaining something, from a brief coin to a full level-up chord. Each method
 * starts a new ClipBuilder, which changes in place and returns itself, so loop statements and
 * chained calls add to the same clip. Overlapping voices are summed, and ToOneShot then brings the
 * result to the given peak in decibels. Gains therefore only balance the voices within one clip,
 * while that last number sets how loud the clip is beside the others.
 */
using PuzzleBox.Content.Sound.Instruments;
using PuzzleBox.Content.Sound.Synthesis;

namespace PuzzleBox.Content.Sound.Recipes;

/// <summary>Coins, rewards, stars, experience, achievements and level-ups.</summary>
internal static class RewardSounds
{
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new("sound/coin_get", SoundKind.OneShot, Coin),
        new("sound/reward", SoundKind.OneShot, Reward),
        new("sound/wheel_reward", SoundKind.OneShot, WheelReward),
        new("sound/star_get", SoundKind.OneShot, Star),
        new("sound/exp_get", SoundKind.OneShot, Experience),
        new("sound/achievement", SoundKind.OneShot, Achievement),
        new("sound/level_up", SoundKind.OneShot, LevelUp),
    ];

    // The classic two-step "ba-ding" of a coin: a short B6 into a ringing E7. Showers play it nine
    // times in a row, so it stays short and sits a little lower than the jingles.
    private static float[] Coin() =>
        new ClipBuilder()
            .Bell(0, Pitch.Hz("B6"), 0.5, 0.05)
            .Bell(0.06, Pitch.Hz("E7"), 0.8, 0.22)
            .Chime(0.06, Pitch.Hz("E7"), 0.12, 0.12)
            .Reverb(0.1, 0.4)
            .ToOneShot(-5);

    /// <summary>
    /// C5, E5 and G5 start at 0, 0.07 and 0.14 s; at 0.21 s, the next step, the same three notes
    /// ring together an octave higher over a low C4.
    /// </summary>
    private static float[] Reward()
    {
        var clip = new ClipBuilder();
        string[] run = ["C5", "E5", "G5"];
        for (var i = 0; i < run.Length; i++)
            clip.Marimba(0.07 * i, Pitch.Hz(run[i]), 0.6, 0.25);
        foreach (var note in (string[])["C6", "E6", "G6"])
            clip.Bell(0.21, Pitch.Hz(note), 0.3, 0.45);
        clip.Marimba(0.21, Pitch.Hz("C4"), 0.4, 0.35)
            .Sparkles(0.25, 0.5, 6, 0.1, 43);
        return clip.Reverb(0.2).ToOneShot(-3);
    }

    // A jackpot: a bell trill, a brass chord and coins spilling.
    private static float[] WheelReward()
    {
        var clip = new ClipBuilder();
        // Even turns play G6 and odd ones C7. Six steps of 0.045 s end at 0.27 s, exactly where
        // the chord strikes.
        for (var i = 0; i < 6; i++)
            clip.Bell(0.045 * i, Pitch.Hz(i % 2 == 0 ? "G6" : "C7"), 0.3, 0.08);
        const double Hit = 0.27;
        foreach (var note in (string[])["C5", "E5", "G5", "C6"])
            clip.Brass(Hit, Pitch.Hz(note), 0.45, 0.14);
        // Each turn is one coin, with the same B6 to E7 step as the coin sound, 0.05 s apart. The
        // pairs start at 0.37, 0.46, 0.55 and 0.64 s.
        for (var i = 0; i < 4; i++)
        {
            clip.Bell(Hit + 0.1 + 0.09 * i, Pitch.Hz("B6"), 0.25, 0.04);
            clip.Bell(Hit + 0.15 + 0.09 * i, Pitch.Hz("E7"), 0.35, 0.15);
        }

        return clip.Kick(Hit, 0.4).Crash(Hit, 0.08, 0.4).Reverb(0.2).ToOneShot(-3);
    }

    // A magic twinkle climbing as the star flies.
    private static float[] Star()
    {
        var clip = new ClipBuilder().Whoosh(0, 0.35, 1500, 7000, 0.18);
        string[] run = ["C6", "E6", "G6", "C7", "E7"];
        for (var i = 0; i < run.Length; i++)
            clip.Chime(0.04 * i, Pitch.Hz(run[i]), 0.45 - 0.04 * i, 0.18);
        // The fifth chime starts at 0.16 s, so this G7 at 0.2 s is the next step of the climb and
        // its top.
        clip.Bell(0.2, Pitch.Hz("G7"), 0.15, 0.3);
        return clip.Reverb(0.22, 0.6).ToOneShot(-5);
    }

    /// <summary>
    /// The blip sweeps up from 420 to 950 Hz, and two notes a fifth apart enter at 0.05 s.
    /// </summary>
    private static float[] Experience() =>
        new ClipBuilder()
            .Blip(0, 420, 950, 0.08, 0.5)
            .Marimba(0.05, Pitch.Hz("A6"), 0.45, 0.14)
            .Bell(0.05, Pitch.Hz("E7"), 0.12, 0.1)
            .Reverb(0.12)
            .ToOneShot(-7);

    private static float[] Achievement()
    {
        var clip = new ClipBuilder();
        string[] run = ["G5", "C6", "E6"];
        for (var i = 0; i < run.Length; i++)
            clip.Lead(0.09 * i, Pitch.Hz(run[i]), 0.07, 0.45);
        // The run's 0.09 s steps reach 0.27 s here, and G6 is an octave above its first note.
        clip.Lead(0.27, Pitch.Hz("G6"), 0.5, 0.5)
            .Bell(0.27, Pitch.Hz("G7"), 0.2, 0.45)
            .Bell(0.27, Pitch.Hz("C7"), 0.25, 0.5);
        foreach (var note in (string[])["C5", "E5", "G5"])
            clip.Pad(0.27, Pitch.Hz(note), 0.6, 0.1);
        return clip.Snap(0.27, 0.2).Sparkles(0.35, 0.6, 7, 0.1, 47).Reverb(0.22).ToOneShot(-3);
    }

    private static float[] LevelUp()
    {
        var clip = new ClipBuilder();
        string[] run = ["C5", "E5", "G5", "C6", "E6", "G6"];
        for (var i = 0; i < run.Length; i++)
        {
            clip.Pluck(0.06 * i, Pitch.Hz(run[i]), 0.35, 0.3);
            // Twice the frequency is one octave up, so the bell shadows each plucked note.
            clip.Bell(0.06 * i, Pitch.Hz(run[i]) * 2, 0.12, 0.2);
        }

        const double Hit = 0.38;
        foreach (var note in (string[])["C5", "G5", "C6", "E6"])
            clip.Brass(Hit, Pitch.Hz(note), 0.7, 0.14);
        // Each voice is mixed in at its own start time, so the order of calls need not follow the
        // clock: the swell added here begins at 0 and leads up to the chord.
        clip.Bell(Hit, Pitch.Hz("C7"), 0.35, 0.6)
            .Swell(0, Hit, 0.05)
            .Kick(Hit, 0.45)
            .Crash(Hit, 0.1, 0.5)
            .Sparkles(Hit + 0.05, 1, 12, 0.12, 53);
        return clip.Reverb(0.25, 0.7).ToOneShot(-2);
    }
}
