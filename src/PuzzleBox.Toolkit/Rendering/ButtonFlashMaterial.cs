using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Rendering;

/// <summary>
/// The sweeping-light button material: a band of light crosses the image now and then. Its names are
/// those of <see cref="ButtonFlashNames"/> (the GPU renderer reads them there too); this class makes the
/// material and says where the band is at a moment.
/// </summary>
/// <remarks>
/// The band leans at <see cref="Angle"/> degrees (90 upright, 135 leaning back like "\"), is
/// <see cref="Width"/> of the image wide on each side of its centre line, and lights the image with
/// <see cref="FlashColor"/>. Every <see cref="LoopTime"/> seconds it crosses once, taking
/// <see cref="LoopTime"/> minus <see cref="Interval"/> seconds (never less than a quarter second), and
/// the image rests for the remainder. <see cref="MainColor"/> is mixed over the image by its alpha.
/// </remarks>
public static class ButtonFlashMaterial
{
    public const string ShaderName = ButtonFlashNames.Shader;
    public const string FlashColor = ButtonFlashNames.FlashColor;
    public const string MainColor = ButtonFlashNames.MainColor;
    public const string Angle = ButtonFlashNames.Angle;
    public const string Width = ButtonFlashNames.Width;
    public const string LoopTime = ButtonFlashNames.LoopTime;
    public const string Interval = ButtonFlashNames.Interval;

    public static Material Create(ColorF flashColor, ColorF mainColor, float angle, float width, float loopTime, float interval)
    {
        var material = new Material(ShaderName);
        material.SetColor(FlashColor, flashColor);
        material.SetColor(MainColor, mainColor);
        material.SetFloat(Angle, angle);
        material.SetFloat(Width, width);
        material.SetFloat(LoopTime, loopTime);
        material.SetFloat(Interval, interval);
        return material;
    }

    public static bool Is(Material? material) => material is not null && material.Shader == ShaderName;

    /// <summary>How long one crossing of the band takes.</summary>
    public static float SweepSeconds(float loopTime, float interval)
    {
        var cycle = Math.Max(loopTime, ButtonFlashNames.MinSweepSeconds);
        return Math.Clamp(loopTime - interval, ButtonFlashNames.MinSweepSeconds, cycle);
    }

    /// <summary>Where the band is at a moment: 0..1 while it crosses, a negative value while it rests.</summary>
    public static float Progress(double time, float loopTime, float interval)
    {
        var cycle = Math.Max(loopTime, ButtonFlashNames.MinSweepSeconds);
        var phase = (float)(time - (Math.Floor(time / cycle) * cycle));
        var progress = phase / SweepSeconds(loopTime, interval);
        return progress <= 1f ? progress : -1f;
    }
}
