namespace PuzzleBox.Content.Sound;

/// <summary>How a synthesised clip is meant to be played.</summary>
public enum SoundKind
{
    /// <summary>Played once; starts and ends in silence.</summary>
    OneShot,

    /// <summary>Played on the loop source; its end joins its start without a seam.</summary>
    Loop,

    /// <summary>Played on the music source; a seamless loop about a minute long.</summary>
    Music,
}
