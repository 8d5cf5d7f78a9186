namespace PuzzleBox.Content.Sound.Music;

/// <summary>How the band plays a section of the tune.</summary>
internal enum SectionStyle
{
    /// <summary>Marimba tune, off-beat piano stabs, bouncing bass, full drums.</summary>
    Verse,

    /// <summary>Flute tune over a pad and a piano arpeggio.</summary>
    Chorus,

    /// <summary>The verse again with a bell doubling the tune an octave up.</summary>
    Reprise,

    /// <summary>Quiet breath before the loop: flute, pad, shaker, and a fill back into the verse.</summary>
    Bridge,
}
