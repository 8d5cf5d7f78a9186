using PuzzleBox.Engine;
using PuzzleBox.Engine.Audio;
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Game.config;

/// <summary>The "sound" table: clip names to resource paths, and the clips themselves by name.</summary>
public sealed class SoundManager : TableManager<Sound, SoundManager>
{
    private readonly HashSet<string> _unknownNames = [];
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

    // The audio device keeps the clips it loaded, so only the name look-up is kept here.
    private AudioClip? Clip(string name)
    {
        var row = FindByName(name);
        if (row is null)
        {
            if (_unknownNames.Add(name))
                Log.Warning($"sound: no row of the sound table is named \"{name}\"");
            return null;
        }

        return Platform.Audio.LoadClip(row.URL);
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
