using System.Runtime.CompilerServices;
using PuzzleBox.Engine.Rendering;

namespace PuzzleBox.Toolkit.Graphics;

/// <summary>
/// The atlas of each renderer, shared by everything that rasterises for it (pictures and texts). An atlas
/// lives as long as its renderer.
/// </summary>
public sealed class AtlasSet
{
    private readonly ConditionalWeakTable<IRenderer, TextureAtlas> _atlases = [];

    public TextureAtlas For(IRenderer renderer) => _atlases.GetValue(renderer, static r => new TextureAtlas(r));
}
