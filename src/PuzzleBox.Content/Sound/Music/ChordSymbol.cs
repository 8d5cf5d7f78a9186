using PuzzleBox.Content.Sound.Synthesis;

namespace PuzzleBox.Content.Sound.Music;

/// <summary>A chord written as "C", "Am" or "G7": its root and its tones as semitones above the root.</summary>
internal sealed record ChordSymbol(int Root, int[] Intervals)
{
    public static ChordSymbol Parse(string text)
    {
        var root = Pitch.Semitone(text, out var used);
        var quality = text[used..];
        int[] intervals = quality.StartsWith('m') ? [0, 3, 7] : [0, 4, 7];
        if (quality.EndsWith('7'))
            intervals = [.. intervals, 10];
        return new ChordSymbol(root, intervals);
    }

    /// <summary>The chord tones as MIDI notes in close position, all within the octave from <paramref name="floor"/>.</summary>
    public int[] Voicing(int floor) =>
        [.. Intervals.Select(i => Above(floor, Root + i)).Order()];

    /// <summary>The root at or above <paramref name="floor"/>, within an octave.</summary>
    public int RootNote(int floor) => Above(floor, Root);

    /// <summary>The fifth above the root at or above <paramref name="floor"/>.</summary>
    public int FifthNote(int floor) => Above(floor, Root + 7);

    private static int Above(int floor, int pitchClass) => floor + (((pitchClass - floor) % 12) + 12) % 12;
}
