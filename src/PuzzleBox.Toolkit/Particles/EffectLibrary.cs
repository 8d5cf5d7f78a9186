using PuzzleBox.Engine.Logging;
using PuzzleBox.Toolkit.Art;

namespace PuzzleBox.Toolkit.Particles;

/// <summary>
/// Effect templates by path ("Effect/flareStar", "Box/star_tx"). A template is built on first use and
/// kept; every instance gets its own particles and shares the sprite textures.
/// </summary>
public sealed class EffectLibrary(IArtSource? art = null) : IEffectLibrary
{
    private readonly Dictionary<string, Func<EffectTemplate>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EffectTemplate> _templates = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private uint _instances;

    public ParticleTextures Textures { get; } = new(art);

    public IEnumerable<string> Paths => _factories.Keys;

    /// <summary>Registers (or replaces) the template at a path, built when it is first asked for.</summary>
    public void Register(string path, Func<EffectTemplate> factory)
    {
        _factories[path] = factory;
        _templates.Remove(path);
    }

    public void Register(string path, EffectTemplate template) => Register(path, () => template);

    public bool Has(string path) => _factories.ContainsKey(path);

    /// <summary>The template at a path, or null (logged once) when there is none or it fails to build.</summary>
    public EffectTemplate? Template(string path)
    {
        if (_templates.TryGetValue(path, out var template))
            return template;
        if (!_factories.TryGetValue(path, out var factory))
        {
            if (_reported.Add(path))
                Log.Error($"No effect template at \"{path}\".");
            return null;
        }

        try
        {
            template = factory();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            if (_reported.Add(path))
                Log.Error($"The effect template \"{path}\" failed to build: {e.GetType().Name}: {e.Message}");
            return null;
        }

        _templates[path] = template;
        return template;
    }

    public IParticleEffect? Create(string path) => CreateEffect(path);

    /// <summary>A new instance of the template at a path, or null (logged once).</summary>
    public ParticleEffect? CreateEffect(string path)
    {
        var template = Template(path);
        if (template is null)
            return null;
        _instances++;
        var seed = StableHash(path) ^ (_instances * 2654435761u);
        return new ParticleEffect(template, Textures, seed);
    }

    // The same seeds every run, so effects and snapshots repeat exactly.
    private static uint StableHash(string s)
    {
        var h = 2166136261u;
        foreach (var c in s)
            h = (h ^ c) * 16777619u;
        return h;
    }
}
