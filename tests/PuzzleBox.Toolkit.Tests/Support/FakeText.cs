using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Graphics;
using PuzzleBox.Toolkit.Text;

namespace PuzzleBox.Toolkit.Tests.Support;

/// <summary>Texts measured as half a font size per character; every raster is counted; a text asked to be coloured by the tint is.</summary>
public sealed class FakeText : ITextRasterizer
{
    public int Rasterized { get; private set; }

    /// <summary>The font size of the last raster.</summary>
    public float LastFontSize { get; private set; }

    public TextTexture Rasterize(IRenderer renderer, string markup, in TextStyle style, float boxWidth, float boxHeight, TextTexture? reuse = null, bool colourByTint = false)
    {
        Rasterized++;
        LastFontSize = style.FontSize;
        reuse?.Dispose();
        var id = renderer.CreateTexture(1, 1, new byte[4]);
        return new TextTexture(renderer, new Sprite(id, RectangleF.Unit, boxWidth, boxHeight), renderer.PixelScale, tinted: colourByTint);
    }

    public Vector2 Measure(string markup, in TextStyle style, float wrapWidth) =>
        new(markup.Length * style.FontSize * 0.5f, style.FontSize * 1.25f);
}
