using PuzzleBox.Content.Sound.Synthesis;

namespace PuzzleBox.Content.Sound.Music;

/// <summary>
/// Renders the background tune as one seamless loop. The tune is cut into phrases of a few bars that
/// are rendered side by side on the thread pool, each with its own seed and its own reverb (which is
/// linear, so the sum is the same as one reverb over the whole), and summed in score order into the
/// loop, tails wrapping round to the start: the same samples on every run.
/// </summary>
internal static class BackgroundMusic
{
    // Background music sits under the effects: lower peak, and the mix is kept soft.
    private const double PeakDb = -10;

    private const int PhraseBars = 4;

    // A phrase's buffers start this early, for notes played a hair ahead of the beat.
    private const double Lead = 0.1;

    private sealed record Phrase(Section Section, int FirstBar, int Bars, double Start);

    public static float[] Render()
    {
        var phrases = Phrases();
        var rendered = new ClipBuilder[phrases.Count];
        Parallel.For(0, phrases.Count, i => rendered[i] = Render(phrases[i], (uint)(2024 + i)));

        var loop = ClipBuilder.Looping(MusicScore.Seconds);
        for (var i = 0; i < phrases.Count; i++)
            loop.Add(rendered[i], at: phrases[i].Start - Lead);
        return loop.ToLoop(PeakDb);
    }

    private static ClipBuilder Render(Phrase phrase, uint seed)
    {
        var dry = new ClipBuilder();
        var room = new ClipBuilder();
        new Band(dry, room, Lead, seed).Play(phrase.Section, phrase.FirstBar, phrase.Bars);
        room.Reverb(0.3, 0.65, 0.55);
        return dry.Add(room);
    }

    private static List<Phrase> Phrases()
    {
        var phrases = new List<Phrase>();
        var start = 0.0;
        foreach (var section in MusicScore.Sections)
        {
            for (var bar = 0; bar < section.Chords.Length; bar += PhraseBars)
            {
                var bars = Math.Min(PhraseBars, section.Chords.Length - bar);
                phrases.Add(new Phrase(section, bar, bars, start));
                start += bars * BarSeconds;
            }
        }

        return phrases;
    }

    private static double BarSeconds => MusicScore.BeatsPerBar * MusicScore.BeatSeconds;
}
