using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Art;
using PuzzleBox.Toolkit.Graphics;
using PuzzleBox.Toolkit.Particles;
using PuzzleBox.Toolkit.Text;

namespace PuzzleBox.Benchmarks.Toolkit;

/// <summary>Graphics services that answer at once, so the benchmark measures the display tree itself.</summary>
internal sealed class BenchGraphics : IArtSource, ITextRasterizer, IEffectLibrary
{
    private readonly TextureId _pictureTexture = new(7);
    private readonly RectangleF _pictureUv = RectangleF.Unit;

    public Vector2? NaturalSize(string package, string item) => new Vector2(40, 40);

    public bool TryGet(IRenderer renderer, string package, string item, float width, float height, bool resizing, out Sprite sprite)
    {
        // As the art library answers: the texture region it keeps, sized to the asked box.
        sprite = new Sprite(_pictureTexture, _pictureUv, width, height);
        return true;
    }

    public TextTexture Rasterize(IRenderer renderer, string markup, in TextStyle style, float boxWidth, float boxHeight, TextTexture? reuse = null, bool colourByTint = false)
    {
        reuse?.Dispose();
        return new(renderer, new Sprite(renderer.CreateTexture(1, 1, new byte[4]), RectangleF.Unit, boxWidth, boxHeight), renderer.PixelScale);
    }

    public Vector2 Measure(string markup, in TextStyle style, float wrapWidth) => new(markup.Length * style.FontSize * 0.5f, style.FontSize);

    public bool Has(string path) => false;

    public IParticleEffect? Create(string path) => null;
}
