namespace PuzzleBox.Engine.Storage;

/// <summary>
/// What every preference store shares: integers and strings by key in memory, a change flag that an
/// unchanged value leaves alone, and a commit that hands a copy of both maps to <see cref="Write"/>.
/// </summary>
public abstract class PreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private bool _changed;

    public virtual bool IsDirty => _changed;

    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public int GetInt(string key, int fallback) => _ints.TryGetValue(key, out var v) ? v : fallback;

    public string GetString(string key, string fallback) => _strings.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_ints.TryGetValue(key, out var old) && old == value)
            return;
        _ints[key] = value;
        _changed = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value ??= string.Empty;
        if (_strings.TryGetValue(key, out var old) && old == value)
            return;
        _strings[key] = value;
        _changed = true;
    }

    public void DeleteKey(string key)
    {
        if (_ints.Remove(key) | _strings.Remove(key))
            _changed = true;
    }

    public void Commit()
    {
        BeforeCommit();
        if (!IsDirty)
            return;
        _changed = false;
        Write(new PreferenceSnapshot(new Dictionary<string, int>(_ints, StringComparer.Ordinal), new Dictionary<string, string>(_strings, StringComparer.Ordinal)));
    }

    public virtual void WaitForWrites()
    {
    }

    /// <summary>Runs at the start of every commit, dirty or not, on the calling thread.</summary>
    protected virtual void BeforeCommit()
    {
    }

    /// <summary>Writes a copy of the store that nothing else holds.</summary>
    protected abstract void Write(PreferenceSnapshot snapshot);

    /// <summary>Replaces the content with what a file held, without marking it changed.</summary>
    protected void Take(PreferenceSnapshot data)
    {
        _ints.Clear();
        _strings.Clear();
        foreach (var (key, value) in data.Ints)
            _ints[key] = value;
        foreach (var (key, value) in data.Strings)
            _strings[key] = value;
    }

    /// <summary>Marks the content as changed, so the next commit writes it.</summary>
    protected void MarkChanged() => _changed = true;
}
