namespace PuzzleBox.Engine.Rendering;

/// <summary>
/// Counts the draw calls and texture switches a run of quads costs on a batching GPU renderer: quads in a row
/// that share texture, blend mode and material (one whose program takes no values per quad) go in one draw;
/// a clip change ends the draw. Renderers of every kind count the same way, so their figures compare.
/// </summary>
public struct BatchCounter
{
    private TextureId _texture;
    private BlendMode _blend;
    private string? _shader;
    private bool _open;
    private bool _bound;
    private int _quads;
    private int _draws;
    private int _switches;

    public readonly RenderCounts Counts => new(_quads, _draws, _switches);

    public void Reset() => this = default;

    /// <summary>A state the quads do not carry changed (the clip): the next quad starts a draw.</summary>
    public void Break() => _open = false;

    public void Add(in Quad quad)
    {
        _quads++;
        var shader = quad.Material?.Shader;
        var textureChanged = !_bound || quad.Texture != _texture;
        if (_open && !textureChanged && quad.Blend == _blend && string.Equals(shader, _shader, StringComparison.Ordinal) && SharesBatch(quad.Material))
            return;

        if (_bound && textureChanged)
            _switches++;
        _draws++;
        _texture = quad.Texture;
        _blend = quad.Blend;
        _shader = shader;
        _bound = true;
        _open = true;
    }

    // Only the greyed look shares its program across quads; the others set values per quad.
    private static bool SharesBatch(Material? material) => material is null || GrayscaleNames.Is(material);
}
