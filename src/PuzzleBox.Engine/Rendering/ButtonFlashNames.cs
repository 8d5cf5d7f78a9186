namespace PuzzleBox.Engine.Rendering;

/// <summary>
/// The sweeping-light button material: its shader name, property names and the values a renderer uses
/// when a property is not set. Every renderer and the toolkit read them from here.
/// </summary>
/// <remarks>
/// The band leans at <see cref="Angle"/> degrees (90 upright, 135 leaning back like "\"), is
/// <see cref="Width"/> of the image wide on each side of its centre line, and lights the image with
/// <see cref="FlashColor"/>. Every <see cref="LoopTime"/> seconds it crosses once, taking
/// <see cref="LoopTime"/> minus <see cref="Interval"/> seconds (never less than
/// <see cref="MinSweepSeconds"/>), and the image rests for the remainder. <see cref="MainColor"/> is
/// mixed over the image by its alpha.
/// </remarks>
public static class ButtonFlashNames
{
    public const string Shader = "VantiroStudio/ButtonFlash";
    public const string FlashColor = "_FlashColor";
    public const string MainColor = "_MainColor";
    public const string Angle = "_Angle";
    public const string Width = "_Width";
    public const string LoopTime = "_LoopTime";
    public const string Interval = "_Interval";

    public const float DefaultAngle = 135f;
    public const float DefaultWidth = 0.05f;
    public const float DefaultLoopTime = 3.3f;
    public const float DefaultInterval = 3f;

    /// <summary>The shortest crossing of the band, whatever the loop time and interval say.</summary>
    public const float MinSweepSeconds = 0.25f;

    public static ColorF DefaultFlashColor => ColorF.White;

    /// <summary>Transparent white: the image is left as it is.</summary>
    public static ColorF DefaultMainColor => new(1, 1, 1, 0);
}
