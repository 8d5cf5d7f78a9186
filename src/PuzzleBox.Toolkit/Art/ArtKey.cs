using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Art;

/// <summary>Cache key of one rasterised picture.</summary>
internal readonly record struct ArtKey(IRenderer Renderer, string Package, string Item, int Width, int Height, float Scale);
