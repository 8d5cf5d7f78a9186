namespace PuzzleBox.Toolkit.Particles;

/// <summary>The particle pictures the toolkit draws itself.</summary>
public enum BuiltinSprite
{
    /// <summary>A round dot with a soft edge: glows, smoke, sparkles.</summary>
    SoftDot,

    /// <summary>A four-pointed twinkle with a bright core.</summary>
    Star,

    /// <summary>A streak, brightest in the middle, for sparks aligned with their motion.</summary>
    Spark,

    /// <summary>A thin soft ring, for shock waves.</summary>
    Ring,

    /// <summary>A band soft at its top and bottom edges, for trail ribbons.</summary>
    Band,
}
