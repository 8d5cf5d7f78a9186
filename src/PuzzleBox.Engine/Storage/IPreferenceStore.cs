namespace PuzzleBox.Engine.Storage;

/// <summary>
/// The key/value store that outlives a run. Integers and strings are separate namespaces.
/// Changes are held in memory until <see cref="Commit"/>, which the engine calls when dirty
/// every few seconds, on focus loss and on quit.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    int GetInt(string key, int fallback);

    string GetString(string key, string fallback);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    bool IsDirty { get; }

    /// <summary>Writes the store to its medium atomically; a no-op when nothing changed.</summary>
    void Commit();
}
