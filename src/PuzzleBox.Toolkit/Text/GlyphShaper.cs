using HarfBuzzSharp;
using PuzzleBox.Engine.Rendering;
using SkiaSharp;

namespace PuzzleBox.Toolkit.Text;

/// <summary>Shapes one run of text with HarfBuzz, so scripts join and reorder as they should.</summary>
internal sealed class GlyphShaper : IDisposable
{
    private readonly HarfBuzzSharp.Buffer _buffer = new();

    /// <summary>
    /// Shapes <paramref name="length"/> characters of <paramref name="text"/> from <paramref name="start"/>;
    /// the characters around them are given as context so joining at the edges stays right.
    /// </summary>
    public GlyphRun Shape(string text, int start, int length, FontFace face, float size, bool rightToLeft, ColorF?[] charColors)
    {
        _buffer.ClearContents();
        _buffer.AddUtf16(text, start, length);
        _buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        _buffer.GuessSegmentProperties();
        face.Shaping.Shape(_buffer);

        var infos = _buffer.GetGlyphInfoSpan();
        var places = _buffer.GetGlyphPositionSpan();
        var count = infos.Length;
        var glyphs = new ushort[count];
        var positions = new SKPoint[count];
        var advances = new float[count];
        var clusters = new int[count];
        var colors = new ColorF?[count];
        var scale = size / face.UnitsPerEm;
        var x = 0f;
        for (var i = 0; i < count; i++)
        {
            glyphs[i] = (ushort)infos[i].Codepoint;
            clusters[i] = (int)infos[i].Cluster;
            colors[i] = charColors[clusters[i]];
            positions[i] = new SKPoint(x + (places[i].XOffset * scale), -places[i].YOffset * scale);
            advances[i] = places[i].XAdvance * scale;
            x += advances[i];
        }

        return new GlyphRun(start, length, face, size, rightToLeft, glyphs, positions, advances, clusters, colors, x);
    }

    public void Dispose() => _buffer.Dispose();
}
