using System.Globalization;
using PuzzleBox.Content.Sound.Synthesis;

namespace PuzzleBox.Content.Sound.Music;

/// <summary>One note of the tune in a bar: the MIDI note (none for a rest), its start and length in beats.</summary>
internal readonly record struct MelodyNote(int? Midi, double Beat, double Beats)
{
    /// <summary>Reads one bar ("E5:.5 G5:.5 C6 -"); the lengths must fill the bar exactly.</summary>
    public static MelodyNote[] ParseBar(string bar, int beatsPerBar)
    {
        var notes = new List<MelodyNote>();
        var beat = 0.0;
        foreach (var token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':', StringComparison.Ordinal);
            var name = colon >= 0 ? token[..colon] : token;
            var beats = colon >= 0 ? double.Parse(token[(colon + 1)..], CultureInfo.InvariantCulture) : 1;
            notes.Add(new MelodyNote(name == "-" ? null : Pitch.Midi(name), beat, beats));
            beat += beats;
        }

        if (Math.Abs(beat - beatsPerBar) > 1e-9)
            throw new FormatException($"Bar \"{bar}\" lasts {beat} beats instead of {beatsPerBar}.");
        return [.. notes];
    }
}
