using System.Numerics;
using PuzzleBox.Engine.Rendering;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Rendering;

/// <summary>Conversions between the engine's drawing types and Skia's.</summary>
public static class SkiaConvert
{
    public static SKColor ToSkia(this ColorF c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static ColorF ToColorF(this SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);

    /// <summary>The Skia matrix that maps points as the row-vector matrix does.</summary>
    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKRect ToSkia(this RectangleF r) => new(r.X, r.Y, r.Right, r.Bottom);

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
