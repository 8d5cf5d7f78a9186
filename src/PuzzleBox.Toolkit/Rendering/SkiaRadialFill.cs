using PuzzleBox.Engine.Rendering;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Rendering;

/// <summary>
/// The radial-fill material in the Skia renderer: an anti-aliased pie-shaped clip over the quad, swept from
/// the origin direction by the amount, measured on the quad taken as a square (a quarter is one corner).
/// </summary>
internal sealed class SkiaRadialFill : IDisposable
{
    // Wedge points sit a full side out from the centre, at most an eighth of a turn apart: the chords
    // between them stay outside the quad, so only the two straight edges of the wedge ever cut it.
    private const int StepsPerTurn = 8;

    private readonly SKPath _wedge = new();

    /// <summary>Clips <paramref name="canvas"/> (in the quad's space) to the filled part; false when nothing of the quad shows.</summary>
    public bool Clip(SKCanvas canvas, float width, float height, Material material)
    {
        var amount = material.GetFloat(RadialFillNames.Amount, RadialFillNames.DefaultAmount);
        if (!(amount > 0f))
            return false;
        if (amount >= 1f)
            return true;

        var origin = (((int)MathF.Round(material.GetFloat(RadialFillNames.Origin, RadialFillNames.DefaultOrigin)) % 4) + 4) % 4;
        var clockwise = material.GetFloat(RadialFillNames.Clockwise, RadialFillNames.DefaultClockwise) >= 0.5f;
        var start = origin * (MathF.PI / 2f);
        var sweep = amount * MathF.Tau * (clockwise ? 1f : -1f);
        var steps = Math.Max(1, (int)MathF.Ceiling(amount * StepsPerTurn));
        var cx = width / 2f;
        var cy = height / 2f;

        _wedge.Rewind();
        _wedge.MoveTo(cx, cy);
        for (var i = 0; i <= steps; i++)
        {
            // Angles run clockwise on screen from straight up (y grows downwards).
            var angle = start + (sweep * i / steps);
            _wedge.LineTo(cx + (MathF.Sin(angle) * width), cy - (MathF.Cos(angle) * height));
        }

        _wedge.Close();
        canvas.ClipPath(_wedge, SKClipOperation.Intersect, antialias: true);
        return true;
    }

    public void Dispose() => _wedge.Dispose();
}
