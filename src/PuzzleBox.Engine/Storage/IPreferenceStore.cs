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

    /// <summary>Whether something changed since the last commit, or the last write failed and must be tried again.</summary>
    bool IsDirty { get; }

    /// <summary>
    /// Hands what changed to the store's medium, writing it atomically; a no-op when nothing changed. The write
    /// may finish in the background: <see cref="WaitForWrites"/> waits for it.
    /// </summary>
    void Commit();

    /// <summary>Returns once every commit so far has been written (or has failed and been logged).</summary>
    void WaitForWrites();
}
