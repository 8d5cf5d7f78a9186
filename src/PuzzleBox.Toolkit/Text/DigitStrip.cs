using System.Numerics;
using PuzzleBox.Engine.Rendering;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Graphics;
using PuzzleBox.Toolkit.Stage;

namespace PuzzleBox.Toolkit.Text;

/// <summary>
/// The characters of numbers (digits, separators, signs) of one style, each rasterised once at a few
/// sub-pixel phases, so a counter draws its text as one quad per character with no layout and no raster.
/// Characters sit on their own advances (numbers have no kerning) and always run left to right.
/// </summary>
public sealed class DigitStrip : IDisposable
{
    /// <summary>Characters the strip can draw; a text of other characters is rasterised as a whole.</summary>
    public const string Chars = "0123456789,.:+-%/";

    /// <summary>Positions per pixel a glyph can take: a character lands within 1/8 pixel of its shaped place.</summary>
    public const int Phases = 4;

    /// <summary>Shadow, outline and fill are drawn for all characters in turn, as a whole text draws them.</summary>
    public const int Layers = 3;

    private readonly float[] _advance;
    private readonly Sprite[] _cells;
    private readonly AtlasSlot[] _slots;
    private readonly TextureAtlas _atlas;
    private readonly float _lead;
    private bool _disposed;

    internal DigitStrip(TextureAtlas atlas, float pixelScale, float pad, float lineHeight, float baseline, float lead, float[] advance, AtlasSlot[] slots, Sprite[] cells)
    {
        _atlas = atlas;
        PixelScale = pixelScale;
        Pad = pad;
        LineHeight = lineHeight;
        Baseline = baseline;
        _lead = lead;
        _advance = advance;
        _slots = slots;
        _cells = cells;
    }

    public float PixelScale { get; }

    /// <summary>Room around the text for its outline, as a whole text keeps.</summary>
    public float Pad { get; }

    /// <summary>Height of a line of the strip's characters, padding not included.</summary>
    public float LineHeight { get; }

    /// <summary>Distance from the top of the line to its baseline.</summary>
    public float Baseline { get; }

    public bool IsDisposed => _disposed;

    /// <summary>Whether every character of <paramref name="text"/> is in the strip (and there is one).</summary>
    public static bool Covers(string text)
    {
        if (text.Length == 0)
            return false;
        foreach (var c in text)
        {
            if (Chars.IndexOf(c, StringComparison.Ordinal) < 0)
                return false;
        }

        return true;
    }

    /// <summary>The size <paramref name="text"/> takes, as a whole text's measure gives it.</summary>
    public Vector2 Measure(string text) => new(Advance(text) + (2 * Pad), LineHeight + (2 * Pad));

    /// <summary>Draws <paramref name="text"/> inside a box of the given size, aligned as the style says.</summary>
    public void Draw(RenderContext context, Node node, string text, in TextStyle style, float boxWidth, float boxHeight, in Matrix3x2 world, float alpha, bool grayed)
    {
        var s = PixelScale;
        var width = Advance(text);
        var innerWidth = (boxWidth > 0 ? boxWidth : width + (2 * Pad)) - (2 * Pad);
        var innerHeight = (boxHeight > 0 ? boxHeight : LineHeight + (2 * Pad)) - (2 * Pad);
        var x = Pad + style.Align switch
        {
            TextAlign.Center => (innerWidth - width) / 2f,
            TextAlign.Right => innerWidth - width,
            _ => 0f,
        };
        var top = Pad + style.VerticalAlign switch
        {
            TextVerticalAlign.Middle => (innerHeight - LineHeight) / 2f,
            TextVerticalAlign.Bottom => innerHeight - LineHeight,
            _ => 0f,
        };

        // The cells hold the baseline where a text at the top of its box has it; both are on whole pixels.
        var dy = (MathF.Round((top + Baseline) * s) - MathF.Round((Pad + Baseline) * s)) / s;
        for (var layer = 0; layer < Layers; layer++)
        {
            var pen = x;
            foreach (var c in text)
            {
                var i = Chars.IndexOf(c, StringComparison.Ordinal);
                var at = ((pen - Pad) * s) - _lead;
                var whole = MathF.Floor(at);
                var phase = (int)MathF.Round((at - whole) * Phases);
                if (phase == Phases)
                {
                    whole++;
                    phase = 0;
                }

                pen += _advance[i];
                ref readonly var cell = ref _cells[(((i * Phases) + phase) * Layers) + layer];
                if (!cell.Texture.IsNone)
                    context.DrawQuad(node, cell.Texture, cell.Uv, Matrix3x2.CreateTranslation(whole / s, dy) * world, cell.Width, cell.Height, ColorF.White, alpha, grayed);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var slot in _slots)
        {
            if (!slot.Texture.IsNone)
                _atlas.Remove(slot);
        }
    }

    private float Advance(string text)
    {
        var width = 0f;
        foreach (var c in text)
            width += _advance[Chars.IndexOf(c, StringComparison.Ordinal)];
        return width;
    }
}
