namespace PuzzleBox.Content.Sound.Music;

/// <summary>
/// A stretch of the tune, bar by bar: each chord entry holds one or two chord symbols ("C", "F G");
/// each melody entry holds the bar's notes as "E5:.5" (note and beats, one beat when left out), "-" for a rest.
/// </summary>
internal sealed record Section(SectionStyle Style, string[] Chords, string[] Melody);
