/*
 * Holds the tune as text and derives its length from it. BackgroundMusic cuts the sections into
 * phrases in the order listed and sizes the loop from Seconds, while Band reads the chord and
 * melody strings bar by bar. Timing follows from Tempo and BeatsPerBar.
 */
namespace PuzzleBox.Content.Sound.Music;

/// <summary>
/// The background tune: a cheerful C major piece, verse, chorus, verse again with a brighter tune, and
/// a short bridge that leads back to the start. 28 bars at 112 beats a minute: exactly one minute.
/// </summary>
internal static class MusicScore
{
    /// <summary>
    /// Being a double, it makes 60 / Tempo a fractional division, about 0.536 s a beat.
    /// </summary>
    public const double Tempo = 112;

    /// <summary>
    /// The melody strings must add up to this, or MelodyNote.ParseBar throws; the kick, snap and
    /// fill positions in Band also assume four beats.
    /// </summary>
    public const int BeatsPerBar = 4;

    public static double BeatSeconds => 60 / Tempo;

    /// <summary>
    /// Chords and Melody are read with the same bar index, so each section needs a melody entry for
    /// every chord entry.
    /// </summary>
    public static readonly Section[] Sections =
    [
        new(SectionStyle.Verse,
            ["C", "Am", "F", "G", "C", "Am", "F G", "C"],
            [
                "E5:.5 G5:.5 C6 B5:.5 A5:.5 G5",
                "A5:1.5 G5:.5 E5 C5",
                "F5:.5 G5:.5 A5 C6:.5 A5:.5 G5",
                "G5:1.5 F5:.5 E5:.5 D5:.5 -",
                "E5:.5 G5:.5 C6 D6:.5 C6:.5 G5",
                "A5 C6 B5:.5 A5:.5 E5",
                "F5:.5 A5:.5 C6 B5:.5 A5:.5 G5:.5 D6:.5",
                "C6:2 - E5:.5 G5:.5",
            ]),
        new(SectionStyle.Chorus,
            ["F", "G", "Em", "Am", "Dm", "G", "C F", "G7"],
            [
                "A5 C6 A5:.5 G5:.5 F5",
                "G5 B5 D6:1.5 -:.5",
                "E5 G5 B5 G5",
                "A5:1.5 C6:.5 B5 A5",
                "F5 A5 D6 C6:.5 A5:.5",
                "B5:1.5 A5:.5 G5 D5",
                "E5:.5 G5:.5 C6 F5:.5 A5:.5 C6",
                "D6 B5:.5 G5:.5 F5 D5",
            ]),
        new(SectionStyle.Reprise,
            ["C", "Am", "F", "G", "C", "Am", "F G", "C"],
            [
                "E5:.5 G5:.5 C6 B5:.5 C6:.5 D6",
                "E6:1.5 D6:.5 C6 A5",
                "F5:.5 G5:.5 A5 C6:.5 D6:.5 C6",
                "B5 G5 A5:.5 B5:.5 -",
                "C6:.5 E6:.5 G6 E6:.5 D6:.5 C6",
                "A5 C6 E6 D6:.5 C6:.5",
                "C6:.5 A5:.5 F5 G5:.5 A5:.5 B5:.5 D6:.5",
                "C6:1.5 G5:.5 E5:.5 D5:.5 C5",
            ]),
        new(SectionStyle.Bridge,
            ["Am", "F", "Dm", "G7"],
            [
                "- E5:.5 A5:.5 C6 B5",
                "A5:2 G5 F5",
                "F5:.5 E5:.5 D5 F5 A5",
                "G5:1.5 -:.5 D5:.5 E5:.5 F5:.5 G5:.5",
            ]),
    ];

    /// <summary>
    /// Counts chord entries only: 8 + 8 + 8 + 4 = 28.
    /// </summary>
    public static int Bars => Sections.Sum(s => s.Chords.Length);

    /// <summary>
    /// 28 bars of 4 beats at 60 / 112 s each come to 60 s.
    /// </summary>
    public static double Seconds => Bars * BeatsPerBar * BeatSeconds;
}
