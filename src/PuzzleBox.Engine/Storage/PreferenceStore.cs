namespace PuzzleBox.Engine.Storage;

/// <summary>
/// What every preference store shares: integers and strings by key in memory, a change flag that an
/// unchanged value leaves alone, and a commit that calls <see cref="Write"/> only when something changed.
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
        Write();
    }

    public virtual void WaitForWrites()
    {
    }

    /// <summary>Runs at the start of every commit, dirty or not, on the calling thread.</summary>
    protected virtual void BeforeCommit()
    {
    }

    /// <summary>Writes the store to its medium; <see cref="Snapshot"/> gives a copy to write from.</summary>
    protected abstract void Write();

    /// <summary>A copy of both maps that nothing else holds, safe to hand to another thread.</summary>
    protected PreferenceSnapshot Snapshot() =>
        new(new Dictionary<string, int>(_ints, StringComparer.Ordinal), new Dictionary<string, string>(_strings, StringComparer.Ordinal));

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
