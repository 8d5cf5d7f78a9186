/*
 * Wraps a memory store and notes each SetInt and SetString before passing it on, so a test can see
 * how often, in which order and with which values its subject wrote. The other calls are forwarded
 * unrecorded, so a delete or a commit leaves no entry.
 */
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Storage;

namespace PuzzleBox.Game.Tests.core.data;

/// <summary>An in-memory store that records every write it receives.</summary>
internal sealed class CountingStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();

    /// <summary>
    /// Entries stay in call order, with integers boxed, so tests compare against values such as
    /// (object)3.
    /// </summary>
    public List<(string Key, object Value)> Writes { get; } = [];

    public bool IsDirty => _inner.IsDirty;

    public bool HasKey(string key) => _inner.HasKey(key);

    public int GetInt(string key, int fallback) => _inner.GetInt(key, fallback);

    public string GetString(string key, string fallback) => _inner.GetString(key, fallback);

    public void SetInt(string key, int value)
    {
        Writes.Add((key, value));
        _inner.SetInt(key, value);
    }

    public void SetString(string key, string value)
    {
        Writes.Add((key, value));
        _inner.SetString(key, value);
    }

    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void Commit() => _inner.Commit();

    public void WaitForWrites() => _inner.WaitForWrites();
}
