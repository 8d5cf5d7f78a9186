using PuzzleBox.Engine.Logging;
using PuzzleBox.Engine.Resources;

namespace PuzzleBox.Engine.Audio;

/// <summary>
/// Clips by resource path, cached: "sound/coin" is assets/sound/coin.wav when that file exists, else
/// whatever the <see cref="Source"/> makes for the path. A path neither has is logged once.
/// </summary>
public sealed class ClipLibrary(IResources resources)
{
    private readonly Dictionary<string, AudioClip?> _cache = new(StringComparer.Ordinal);

    public IClipSource? Source { get; set; }

    public AudioClip? Load(string path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (_cache.TryGetValue(path, out var cached))
            return cached;

        var clip = FromFile(path) ?? Source?.Create(path);
        if (clip is null)
            Log.Warning($"No sound at \"{path}\": neither a WAV file nor a generated clip.");
        _cache[path] = clip;
        return clip;
    }

    /// <summary>Forgets the cached clips, so a changed file or source is read again.</summary>
    public void Clear() => _cache.Clear();

    private AudioClip? FromFile(string path)
    {
        var file = path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) ? path : path + ".wav";
        var bytes = resources.LoadBytes(file);
        if (bytes is null)
            return null;
        try
        {
            return WavDecoder.Decode(path, bytes);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"Sound file {file} cannot be read: {e.Message}.");
            return null;
        }
    }
}
