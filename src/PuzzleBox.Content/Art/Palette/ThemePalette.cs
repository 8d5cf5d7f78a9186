using SkiaSharp;

namespace PuzzleBox.Content.Art.Palette;

/// <summary>
/// The colours of one background theme: its sky from top to bottom, the near and far ground, the
/// light accent (clouds, stars, bokeh) and a glow colour for its sun or moon.
/// </summary>
public sealed record ThemePalette(
    SKColor[] Sky,
    SKColor FarGround,
    SKColor NearGround,
    SKColor Accent,
    SKColor Glow);
