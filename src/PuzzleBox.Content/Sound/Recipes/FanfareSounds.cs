/*
 * Composes the jingles for a game's turning points as notes and drum hits placed on a timeline in
 * seconds. SoundBank reads Recipes once, and a render method runs only when its clip is made. Each
 * render method fills a ClipBuilder of its own and shares no state with the others, so the clips
 * can be made in any order. Within a method the voices go in first, then Reverb, which works on
 * what the buffer already holds, and ToOneShot comes last because it sets the peak and hands the
 * buffers back to the pool.
 */
using PuzzleBox.Content.Sound.Instruments;
using PuzzleBox.Content.Sound.Synthesis;

namespace PuzzleBox.Content.Sound.Recipes;

/// <summary>Moments of a game: start, failure, best score, new record, victory, trophy and fireworks.</summary>
internal static class FanfareSounds
{
    /// <summary>
    /// Nothing is rendered here: the methods are passed as delegates. The path is the key the bank
    /// looks clips up by, so it must not repeat one used in another recipe list.
    /// </summary>
    public static IEnumerable<SoundRecipe> Recipes =>
    [
        new("sound/game_start", SoundKind.OneShot, GameStart),
        new("sound/game_fail", SoundKind.OneShot, GameFail),
        new("sound/fail", SoundKind.OneShot, Fail),
        new("sound/high_score", SoundKind.OneShot, HighScore),
        new("sound/new_record", SoundKind.OneShot, NewRecord),
        new("sound/victory", SoundKind.OneShot, Victory),
        new("sound/block_trophy", SoundKind.OneShot, Trophy),
        new("sound/fireworks", SoundKind.OneShot, Fireworks),
    ];

    // "Ready... go!": two pick-up notes and a chord.
    private static float[] GameStart()
    {
        var clip = new ClipBuilder()
            .Lead(0, Pitch.Hz("G5"), 0.09, 0.45)
            .Tom(0, 196, 0.3)
            .Lead(0.16, Pitch.Hz("G5"), 0.09, 0.45)
            .Tom(0.16, 196, 0.3);
        // The pick-ups fall at 0 and 0.16 s, so 0.32 is the next beat of the same pulse; changing
        // the spacing means moving this too.
        const double Hit = 0.32;
        foreach (var note in (string[])["C5", "E5", "G5", "C6"])
            clip.Brass(Hit, Pitch.Hz(note), 0.45, 0.14);
        clip.Lead(Hit, Pitch.Hz("C6"), 0.45, 0.4)
            .Bell(Hit, Pitch.Hz("C7"), 0.25, 0.4)
            .Kick(Hit, 0.5)
            .Crash(Hit, 0.09, 0.45);
        return clip.Reverb(0.2).ToOneShot(-3);
    }

    // A gentle "wah-wah-wah-waaah": sad but friendly, it is a casual game.
    private static float[] GameFail()
    {
        var clip = new ClipBuilder();
        string[] fall = ["G4", "F#4", "F4"];
        // The notes start at 0, 0.32 and 0.64 s and fall by semitones; the long E4 below continues
        // both patterns at 0.96 s.
        for (var i = 0; i < fall.Length; i++)
            clip.Brass(0.32 * i, Pitch.Hz(fall[i]), 0.24, 0.35);
        // This note is built by hand so that its vibrato can wait 0.25 s before it sets in. The
        // pads on C3 and G3 turn its E4 into a C major chord, which keeps the ending mild.
        clip.Add(new Tone(Pitch.Hz("E4"), 0.8, new Envelope(0.03, 0.5, 0.7, 0.35), Waveform.Saw) { Gain = 0.35, Cutoff = 500, CutoffTrack = 1200, VibratoHz = 5, VibratoCents = 30, VibratoDelay = 0.25 }, 0.96)
            .Pad(0.96, Pitch.Hz("C3"), 0.8, 0.15)
            .Pad(0.96, Pitch.Hz("G3"), 0.8, 0.1);
        return clip.Reverb(0.22).ToOneShot(-7);
    }

    /// <summary>
    /// Two falling notes, E5 then C5, each doubled by flute and marimba at the same instant. The A3
    /// pad enters with the second one and gives the pair a minor colour.
    /// </summary>
    private static float[] Fail() =>
        new ClipBuilder()
            .Flute(0, Pitch.Hz("E5"), 0.14, 0.5)
            .Marimba(0, Pitch.Hz("E5"), 0.3, 0.2)
            .Flute(0.19, Pitch.Hz("C5"), 0.45, 0.5)
            .Marimba(0.19, Pitch.Hz("C5"), 0.3, 0.3)
            .Pad(0.19, Pitch.Hz("A3"), 0.45, 0.12)
            .Reverb(0.2)
            .ToOneShot(-8);

    private static float[] HighScore()
    {
        var clip = new ClipBuilder();
        string[] run = ["C5", "E5", "G5"];
        for (var i = 0; i < run.Length; i++)
            clip.Brass(0.1 * i, Pitch.Hz(run[i]), 0.08, 0.3);
        // One more 0.1 s step after the run, whose last note starts at 0.2 s.
        const double Hit = 0.3;
        foreach (var note in (string[])["C5", "G5", "C6", "E6"])
            clip.Brass(Hit, Pitch.Hz(note), 0.65, 0.15);
        // The three bells spread a C major chord upwards, at 0.3, 0.42 and 0.54 s, over the brass
        // that strikes all at once.
        clip.Bell(Hit, Pitch.Hz("C7"), 0.3, 0.6)
            .Bell(Hit + 0.12, Pitch.Hz("E7"), 0.25, 0.5)
            .Bell(Hit + 0.24, Pitch.Hz("G7"), 0.2, 0.5)
            .Kick(Hit, 0.45)
            .Crash(Hit, 0.1, 0.6)
            .Sparkles(Hit + 0.1, 1, 10, 0.12, 59);
        return clip.Reverb(0.25, 0.7).ToOneShot(-2.5);
    }

    // Sparkly "ta-da": a rush of grace notes onto a ringing chord.
    private static float[] NewRecord()
    {
        var clip = new ClipBuilder().Swell(0, 0.25, 0.05);
        string[] grace = ["G6", "A6", "B6"];
        for (var i = 0; i < grace.Length; i++)
            clip.Chime(0.05 + 0.05 * i, Pitch.Hz(grace[i]), 0.3, 0.12);
        // The grace notes start at 0.05, 0.1 and 0.15 s and climb by step towards the C7 of this
        // chord, which lands just behind their pace.
        const double Hit = 0.22;
        foreach (var note in (string[])["C7", "E7", "G7"])
            clip.Bell(Hit, Pitch.Hz(note), 0.3, 0.6);
        foreach (var note in (string[])["C5", "E5", "G5", "C6"])
            clip.Pad(Hit, Pitch.Hz(note), 0.7, 0.1);
        return clip.Lead(Hit, Pitch.Hz("C6"), 0.4, 0.35)
            .Sparkles(Hit + 0.05, 0.9, 9, 0.1, 61)
            .Reverb(0.25, 0.7)
            .ToOneShot(-3);
    }

    // The victory fanfare; fireworks repeat it every eight seconds, so it stays under three.
    private static float[] Victory()
    {
        var clip = new ClipBuilder();
        (string Note, double At, double Hold)[] melody =
        [
            ("G4", 0, 0.09), ("C5", 0.12, 0.09), ("E5", 0.24, 0.09), ("G5", 0.36, 0.2),
            ("E5", 0.6, 0.09), ("G5", 0.72, 0.5), ("C6", 0.72, 0.9),
        ];
        // Start times come from the table, not from the order of its rows, so notes may overlap:
        // G5 and C6 both enter at 0.72 s as the final chord, and C6 is held longer.
        foreach (var (note, at, hold) in melody)
            clip.Brass(at, Pitch.Hz(note), hold, 0.3);
        foreach (var note in (string[])["C4", "G4", "E5"])
            clip.Pad(0.72, Pitch.Hz(note), 0.9, 0.1);
        // The drums are tied by hand to the melody's times: toms under the first three notes,
        // kicks under the G5 at 0.36 s and the closing chord at 0.72 s. Retiming the table means
        // changing these as well.
        clip.Tom(0, 147, 0.25).Tom(0.12, 165, 0.25).Tom(0.24, 196, 0.25)
            .Kick(0.36, 0.4).Kick(0.72, 0.5)
            .Crash(0.72, 0.1, 0.5)
            .Bell(0.72, Pitch.Hz("C7"), 0.3, 0.5)
            .Sparkles(0.8, 1.3, 14, 0.12, 67);
        return clip.Reverb(0.25, 0.6).ToOneShot(-2.5);
    }

    private static float[] Trophy()
    {
        var clip = new ClipBuilder();
        (string Note, double At)[] run = [("E6", 0), ("D6", 0.1), ("E6", 0.2), ("G6", 0.3)];
        // Lead and bell play the same pitch together, so each note has a bell's ring on its front.
        foreach (var (note, at) in run)
        {
            clip.Lead(at, Pitch.Hz(note), 0.07, 0.4);
            clip.Bell(at, Pitch.Hz(note), 0.2, 0.2);
        }

        // The run's steps are 0.1 s apart and would put the next note at 0.4 s; the chord comes
        // 0.02 s later, as a slight hesitation.
        const double Hit = 0.42;
        foreach (var note in (string[])["C5", "E5", "G5", "C6"])
            clip.Brass(Hit, Pitch.Hz(note), 0.8, 0.14);
        clip.Lead(Hit, Pitch.Hz("C7"), 0.8, 0.35)
            .Bell(Hit, Pitch.Hz("C7"), 0.35, 0.5)
            .Kick(Hit, 0.5)
            .Crash(Hit, 0.1, 0.5)
            .Sparkles(Hit + 0.1, 1.2, 14, 0.12, 71);
        return clip.Reverb(0.28, 0.6).ToOneShot(-2.5);
    }

    // Two rockets: a rising whistle, a bang, then crackling embers with an outdoor echo.
    private static float[] Fireworks()
    {
        var clip = new ClipBuilder();
        Rocket(clip, 0, 0.7, 1, 101);
        // The second rocket leaves 0.2 s after the first one bangs, climbs faster and is quieter;
        // its own bang comes at 0.9 + 0.55 = 1.45 s.
        Rocket(clip, 0.9, 0.55, 0.7, 131);
        return clip.Reverb(0.3, 0.6, 0.4).ToOneShot(-3);
    }

    /// <summary>
    /// Adds one rocket to the given clip and leaves reverb and finishing to the caller. It uses
    /// three seeds, seed to seed + 2, so calls need seeds at least three apart to keep their noises
    /// different: 101 to 103 and 131 to 133 here.
    /// </summary>
    private static void Rocket(ClipBuilder clip, double at, double climb, double gain, uint seed)
    {
        clip.Add(new Tone(900, climb, new Envelope(0.15, climb, 0.8, 0.05)) { Gain = 0.12 * gain, EndHz = 2400, VibratoHz = 9, VibratoCents = 25 }, at)
            .Whoosh(at, climb, 1500, 6000, 0.2 * gain, seed);
        // The whistle and whoosh both last for the climb, so the bang starts as they end.
        var bang = at + climb;
        // The bang is a low thump under a noise burst whose low-pass closes from 3500 to 300 Hz;
        // the embers wait 0.08 s so that they follow the blast.
        clip.Thump(bang, 55, 0.8 * gain, 0.2)
            .Add(new NoiseHit(0.35, new Envelope(0.002, 0.12, 0, 0.2), FilterMode.LowPass, 3500) { Gain = 0.7 * gain, EndHz = 300, Seed = seed + 1 }, bang)
            .Crackle(bang + 0.08, 1.1, 60, 0.22 * gain, seed + 2);
    }
}
