using PuzzleBox.Engine;
using PuzzleBox.Engine.Audio;
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Game.config;

/// <summary>The "sound" table: clip names to resource paths, and the clips themselves by name.</summary>
public sealed class SoundManager : TableManager<Sound, SoundManager>
{
    private readonly Dictionary<string, AudioClip?> _clips = [];
    private Dictionary<string, Sound>? _byName;

    public override string GetTableName() => "sound";

    /// <summary>Whether some row's URL equals <paramref name="url"/>.</summary>
    public static bool Exsit(string url)
    {
        var rows = GetDatas();
        if (rows is null)
            return false;

        foreach (var row in rows)
        {
            if (row.URL == url)
                return true;
        }

        return false;
    }

    /// <summary>The clip of the first row named <paramref name="name"/>; null when no row has that name or its clip is missing.</summary>
    public static AudioClip? GetSingleData(string name) => instance.Clip(name);

    // Clips are played many times a game; each name is resolved once and kept, misses included.
    private AudioClip? Clip(string name)
    {
        if (_clips.TryGetValue(name, out var clip))
            return clip;

        var row = FindByName(name);
        clip = row is null ? null : Platform.Audio.LoadClip(row.URL);
        if (clip is null)
            Log.Warning(row is null ? $"sound: no row named \"{name}\"" : $"sound: clip \"{row.URL}\" of \"{name}\" is missing");

        _clips[name] = clip;
        return clip;
    }

    private Sound? FindByName(string name)
    {
        if (_byName is null)
        {
            _byName = [];
            foreach (var row in GetDatas() ?? [])
                _byName.TryAdd(row.Name, row);
        }

        return _byName.GetValueOrDefault(name);
    }
}
