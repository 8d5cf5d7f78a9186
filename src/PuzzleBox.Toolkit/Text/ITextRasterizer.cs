using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Text;

/// <summary>
/// Turns a text with rich-text markup ([color=#RRGGBB], [size=N], line breaks) into a texture of the
/// renderer, shaped (right-to-left and joined scripts included) and with per-character font fallback.
/// </summary>
public interface ITextRasterizer
{
    /// <summary>
    /// Lays the text out inside a box of <paramref name="boxWidth"/> x <paramref name="boxHeight"/> design
    /// units (wrapping at the width when the style wraps) and rasterises it at the renderer's pixel scale.
    /// <paramref name="reuse"/>, the text's previous texture, is written over in place when the new one has
    /// its size, and disposed otherwise. With <paramref name="colourByTint"/> a text of one colour is drawn in
    /// white and <see cref="TextTexture.Tinted"/>, for a text whose colour changes: anti-aliasing of white
    /// glyphs differs a little from that of dark ones, so a text keeps its own colour until it changes.
    /// </summary>
    TextTexture Rasterize(IRenderer renderer, string markup, in TextStyle style, float boxWidth, float boxHeight, TextTexture? reuse = null, bool colourByTint = false);

    /// <summary>
    /// Starts rasterising a text away from the main thread, for a text never drawn before; null when this rasteriser
    /// does not (the caller then uses <see cref="Rasterize"/>). Its <see cref="PendingText.Texture"/> is set at the
    /// start of a later draw (<see cref="BeginDraw"/>).
    /// </summary>
    PendingText? RasterizeLater(IRenderer renderer, string markup, in TextStyle style, float boxWidth, float boxHeight) => null;

    /// <summary>
    /// Called before each draw of the display tree into <paramref name="renderer"/>: texts drawn in the background reach
    /// it here, unless the GPU is still drawing the last frame (<see cref="Graphics.UploadGate"/>).
    /// </summary>
    void BeginDraw(IRenderer renderer)
    {
    }

    /// <summary>The characters of numbers in <paramref name="style"/>, rasterised once for counters; null where the rasteriser has none.</summary>
    DigitStrip? Digits(IRenderer renderer, in TextStyle style) => null;

    /// <summary>
    /// Texts from now on are in <paramref name="bcp47"/> ("ja", "zh-Hant", "ko", ...): where fonts differ by region for
    /// the same character (Han, full-width punctuation), the forms of that language are drawn.
    /// </summary>
    void PreferLanguage(string bcp47)
    {
    }

    /// <summary>The size the text needs in design units, without rasterising it.</summary>
    System.Numerics.Vector2 Measure(string markup, in TextStyle style, float wrapWidth);
}
