/*
 * Turns a run of bars from a section into notes on two clips that the caller supplies and later
 * mixes. Play walks the bars: each chord goes to Comp and Bass, then the bar's tune to Melody and
 * its beat to Drums, with the style choosing instruments and patterns. Positions inside a bar are
 * counted in beats and multiplied by _beat to give seconds. The helpers share one random stream,
 * so the order in which they run is part of the result. BackgroundMusic makes a new Band for each
 * phrase, so phrases rendered in parallel do not share that stream.
 */
using PuzzleBox.Content.Sound.Instruments;
using PuzzleBox.Content.Sound.Synthesis;

namespace PuzzleBox.Content.Sound.Music;

/// <summary>
/// Plays one section of the score onto two buses, starting <paramref name="lead"/> seconds in (room for
/// notes pushed slightly early): <paramref name="dry"/> for bass and kick (kept out of the reverb so the
/// low end stays tight) and <paramref name="room"/> for everything that should sit in the room.
/// Small seeded variations in timing and loudness keep the repeats from sounding mechanical.
/// </summary>
internal sealed class Band(ClipBuilder dry, ClipBuilder room, double lead, uint seed)
{
    private const int ChordFloor = 55; // G3: chords sit between G3 and F#4
    private const int BassFloor = 40;  // E2

    private readonly double _beat = MusicScore.BeatSeconds;
    /// <summary>
    /// Every Vary and Nudge call draws the next value from here, so adding, removing or reordering
    /// one shifts the variation of all later notes in the phrase.
    /// </summary>
    private Noise _feel = new(seed);

    /// <summary>Plays <paramref name="count"/> bars of <paramref name="section"/> from bar <paramref name="first"/> on.</summary>
    public void Play(Section section, int first, int count)
    {
        for (var i = first; i < first + count; i++)
        {
            // Counted from the first bar played, not from the section's start, because each phrase
            // has its own clips: bar 4 of a phrase starting at 4 still begins at lead.
            var barStart = lead + (i - first) * MusicScore.BeatsPerBar * _beat;
            // True for the section's final bar, not the phrase's, so a section split into phrases
            // gets its ending once.
            var last = i == section.Chords.Length - 1;
            foreach (var (chord, beat, beats) in ChordsOf(section.Chords[i]))
            {
                var at = barStart + beat * _beat;
                Comp(section.Style, chord, at, beats);
                Bass(section.Style, chord, at, beats);
            }

            Melody(section.Style, MelodyNote.ParseBar(section.Melody[i], MusicScore.BeatsPerBar), barStart);
            Drums(section.Style, barStart, last);
        }
    }

    /// <summary>
    /// Splits the bar evenly among its symbols: "F G" gives F at beat 0 and G at beat 2, two beats
    /// each. The cast to double keeps uneven splits, such as three chords, from being cut to whole
    /// beats.
    /// </summary>
    private static IEnumerable<(ChordSymbol Chord, double Beat, double Beats)> ChordsOf(string bar)
    {
        var symbols = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var length = MusicScore.BeatsPerBar / (double)symbols.Length;
        for (var i = 0; i < symbols.Length; i++)
            yield return (ChordSymbol.Parse(symbols[i]), i * length, length);
    }

    private void Melody(SectionStyle style, MelodyNote[] notes, double barStart)
    {
        foreach (var note in notes)
        {
            if (note.Midi is not { } midi)
                continue;
            var at = Nudge(barStart + note.Beat * _beat);
            var hz = Pitch.Hz(midi);
            // Notes that start on a whole beat are louder. The exact comparison works because the
            // score's lengths are multiples of a half, which add up without rounding error.
            var accent = note.Beat % 1 == 0 ? 1 : 0.85;
            var hold = note.Beats * _beat;
            switch (style)
            {
                case SectionStyle.Chorus or SectionStyle.Bridge:
                    room.Flute(at, hz, hold * 0.92, Vary(0.3 * accent));
                    break;
                case SectionStyle.Reprise:
                    room.Marimba(at, hz, Vary(0.42 * accent), 0.4);
                    room.Pluck(at, hz, Vary(0.07 * accent), Math.Min(0.5, hold));
                    room.Bell(at, hz * 2, Vary(0.05 * accent), 0.35);
                    break;
                default:
                    room.Marimba(at, hz, Vary(0.45 * accent), 0.4);
                    room.Pluck(at, hz, Vary(0.07 * accent), Math.Min(0.5, hold));
                    break;
            }
        }
    }

    private void Comp(SectionStyle style, ChordSymbol chord, double at, double beats)
    {
        var voicing = chord.Voicing(ChordFloor);
        switch (style)
        {
            case SectionStyle.Verse or SectionStyle.Reprise:
                // A four-beat chord is struck at 0.5, 1.5, 2.5 and 3.5, a two-beat chord at 0.5
                // and 1.5. Each chord tone is nudged by itself, so the stab is slightly spread.
                for (var off = 0.5; off < beats; off += 1)
                {
                    foreach (var midi in voicing)
                        room.EPiano(Nudge(at + off * _beat), Pitch.Hz(midi), _beat * 0.35, Vary(0.075));
                }

                if (style == SectionStyle.Reprise)
                    Pad(voicing, at, beats, 0.035);
                break;
            case SectionStyle.Chorus:
                Pad(voicing, at, beats, 0.05);
                Arpeggio(voicing, at, beats, 0.07);
                break;
            default:
                Pad(voicing, at, beats, 0.06);
                foreach (var midi in voicing)
                    room.EPiano(Nudge(at), Pitch.Hz(midi), beats * _beat * 0.9, Vary(0.06));
                break;
        }
    }

    private void Pad(int[] voicing, double at, double beats, double gain)
    {
        foreach (var midi in voicing)
            room.Pad(at, Pitch.Hz(midi + 12), beats * _beat * 0.95, gain);
    }

    // Chord tones rising and falling in eighths, an octave up, like a music box.
    private void Arpeggio(int[] voicing, double at, double beats, double gain)
    {
        int[] order = [0, 1, 2, 1];
        for (var step = 0; step < beats * 2; step++)
        {
            // The order reaches only the three lowest tones, so G7 (55, 59, 62, 65) plays 67, 71,
            // 74, 71 and leaves its top tone to the pad. The second modulo keeps the index valid
            // for smaller chords.
            var midi = voicing[order[step % order.Length] % voicing.Length] + 12;
            room.EPiano(Nudge(at + step * 0.5 * _beat), Pitch.Hz(midi), _beat * 0.4, Vary(gain));
        }
    }

    private void Bass(SectionStyle style, ChordSymbol chord, double at, double beats)
    {
        var root = Pitch.Hz(chord.RootNote(BassFloor));
        // Root and fifth are each folded into the octave above the floor, so the fifth can land
        // below the root: for C the root is 48 and the fifth 43.
        var fifth = Pitch.Hz(chord.FifthNote(BassFloor));
        if (style == SectionStyle.Bridge)
        {
            dry.Bass(at, root, beats * _beat * 0.95, 0.4);
            return;
        }

        // Root on the beat, a bounce up to the fifth, root again, an octave leap leading on.
        for (var half = 0.0; half < beats; half += 2)
        {
            dry.Bass(Nudge(at + half * _beat), root, _beat * 0.85, Vary(0.45));
            dry.Bass(Nudge(at + (half + 1.5) * _beat), style == SectionStyle.Chorus ? root * 2 : fifth, _beat * 0.4, Vary(0.32));
        }
    }

    private void Drums(SectionStyle style, double barStart, bool lastBar)
    {
        var quiet = style == SectionStyle.Bridge;
        for (var eighth = 0; eighth < MusicScore.BeatsPerBar * 2; eighth++)
        {
            var offBeat = eighth % 2 == 1;
            // The seed depends only on the position in the bar, so the same eighth uses the same
            // noise in each bar and only time and gain vary.
            room.Shaker(Nudge(barStart + eighth * 0.5 * _beat), Vary(offBeat ? 0.07 : 0.045), (uint)(eighth + 1));
        }

        // Kicks take no Nudge or Vary and stay exactly on the grid as the reference for the looser
        // parts.
        dry.Kick(barStart, quiet ? 0.3 : 0.5);
        if (quiet)
        {
            if (lastBar)
                Fill(barStart);
            return;
        }

        dry.Kick(barStart + 2 * _beat, 0.45);
        if (style == SectionStyle.Reprise)
            dry.Kick(barStart + 2.5 * _beat, 0.25);
        room.Snap(Nudge(barStart + _beat), Vary(0.16), 11);
        room.Snap(Nudge(barStart + 3 * _beat), Vary(0.16), 13);
    }

    // A short roll that lifts the bridge back into the verse.
    private void Fill(double barStart)
    {
        // The gaps halve from beat 3 on while the snaps grow from 0.06 to 0.185, which makes the
        // roll build.
        double[] beats = [2, 2.5, 3, 3.25, 3.5, 3.75];
        for (var i = 0; i < beats.Length; i++)
            room.Snap(barStart + beats[i] * _beat, 0.06 + 0.025 * i, (uint)(500 + i));
        dry.Tom(barStart + 3 * _beat, 150, 0.25);
        dry.Tom(barStart + 3.5 * _beat, 190, 0.25);
    }

    private double Vary(double gain) => gain * (1 + 0.08 * _feel.Next());

    private double Nudge(double at) => at + 0.004 * _feel.Next();
}
