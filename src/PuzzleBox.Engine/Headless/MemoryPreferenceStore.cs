using PuzzleBox.Engine.Storage;

namespace PuzzleBox.Engine.Headless;

/// <summary>Preferences in memory; counts commits so tests can check when the engine commits.</summary>
public sealed class MemoryPreferenceStore : PreferenceStore
{
    public int CommitCount { get; private set; }

    protected override void Write() => CommitCount++;
}
