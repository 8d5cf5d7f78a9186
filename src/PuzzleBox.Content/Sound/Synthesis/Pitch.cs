namespace PuzzleBox.Content.Sound.Synthesis;

/// <summary>Note names and MIDI numbers to frequencies (equal temperament, A4 = 440 Hz).</summary>
internal static class Pitch
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>"C5", "F#4", "Bb3" to a frequency.</summary>
    public static double Hz(string name) => Hz(Midi(name));

    /// <summary>"C5", "F#4", "Bb3" to a MIDI number (C4 = 60).</summary>
    public static int Midi(string name)
    {
        var semitone = Semitone(name, out var used);
        if (!int.TryParse(name.AsSpan(used), out var octave))
            throw new FormatException($"Note \"{name}\" has no octave.");
        return (octave + 1) * 12 + semitone;
    }

    /// <summary>Pitch class of a leading note letter with its accidental ("F#" is 6); <paramref name="used"/> is its length.</summary>
    public static int Semitone(string name, out int used)
    {
        var letter = char.ToUpperInvariant(name[0]) - 'A';
        if (letter is < 0 or > 6)
            throw new FormatException($"\"{name}\" does not start with a note letter.");
        var semitone = LetterSemitones[letter];
        used = 1;
        if (name.Length > 1 && name[1] is '#' or 'b')
        {
            semitone += name[1] == '#' ? 1 : -1;
            used = 2;
        }

        return (semitone + 12) % 12;
    }
}
