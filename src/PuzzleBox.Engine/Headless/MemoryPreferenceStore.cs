using PuzzleBox.Engine.Storage;

namespace PuzzleBox.Engine.Headless;

/// <summary>Preferences in memory; counts commits so tests can check when the engine commits.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);

    public bool IsDirty { get; private set; }

    public int CommitCount { get; private set; }

    public IReadOnlyDictionary<string, int> Ints => _ints;

    public IReadOnlyDictionary<string, string> Strings => _strings;

    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public int GetInt(string key, int fallback) => _ints.TryGetValue(key, out var v) ? v : fallback;

    public string GetString(string key, string fallback) => _strings.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        _ints[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        _strings[key] = value ?? string.Empty;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (_ints.Remove(key) | _strings.Remove(key))
            IsDirty = true;
    }

    public void Commit()
    {
        if (!IsDirty)
            return;
        IsDirty = false;
        CommitCount++;
    }
}
