namespace PuzzleBox.Engine.Rendering;

/// <summary>
/// A shader by name with named float and colour properties. Renderers that do not know the shader
/// draw the quad with the plain sprite shader.
/// </summary>
public sealed class Material(string shader)
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ColorF> _colors = new(StringComparer.Ordinal);

    public string Shader { get; } = shader;

    public IReadOnlyDictionary<string, float> Floats => _floats;

    public IReadOnlyDictionary<string, ColorF> Colors => _colors;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public void SetColor(string name, ColorF value) => _colors[name] = value;

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;

    public ColorF GetColor(string name, ColorF fallback) => _colors.TryGetValue(name, out var v) ? v : fallback;
}
