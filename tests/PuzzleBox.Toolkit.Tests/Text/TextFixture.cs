/*
 * Gives the text tests a plain white style and tells them whether a font on this machine can draw
 * Chinese.
 */
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Text;

namespace PuzzleBox.Toolkit.Tests.Text;

/// <summary>Shared font setup of the text tests.</summary>
internal static class TextFixture
{
    /// <summary>
    /// The font catalogue is opened once, on first use, and only the answer is kept.
    /// </summary>
    private static readonly Lazy<bool> Cjk = new(() =>
    {
        using var fonts = new FontCatalog();
        return fonts.CanDraw('中');
    });

    public static bool HasCjkFont => Cjk.Value;

    public static TextStyle Style(float size = 20f, bool wrap = false) => new(size, ColorF.White, Wrap: wrap);
}
