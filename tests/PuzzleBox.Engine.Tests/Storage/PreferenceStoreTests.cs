/*
 * Puts the memory store and the file store through one scenario, picked by the kind string that
 * Stores supplies. Make records each file store it opens, so that Dispose can close them before
 * the folder they live in goes.
 */
using PuzzleBox.Engine.Headless;
using PuzzleBox.Engine.Storage;
using PuzzleBox.Testing;
using Xunit;

namespace PuzzleBox.Engine.Tests.Storage;

/// <summary>What the memory and the file store share: values, separate namespaces and when they are dirty.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<IDisposable> _opened = [];

    public static TheoryData<string> Stores => ["memory", "file"];

    public void Dispose()
    {
        foreach (var store in _opened)
            store.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Only_a_value_that_changes_makes_the_store_dirty(string kind)
    {
        var store = Make(kind);
        store.SetInt("k", 1);
        // The number and the text share the key k, and neither may overwrite the other.
        store.SetString("k", "text");
        Assert.Equal((1, "text"), (store.GetInt("k", 0), store.GetString("k", "")));
        store.Commit();
        Assert.False(store.IsDirty);

        // Writing equal values again or deleting an absent key changes nothing, so the committed
        // store stays clean.
        store.SetInt("k", 1);
        store.SetString("k", "text");
        store.DeleteKey("absent");
        Assert.False(store.IsDirty);

        store.DeleteKey("k");
        Assert.True(store.IsDirty);
        // One DeleteKey call clears the key although it held both a number and a text.
        Assert.False(store.HasKey("k"));
    }

    private PreferenceStore Make(string kind)
    {
        if (kind == "memory")
            return new MemoryPreferenceStore();
        var store = FilePreferenceStore.Open(_folder.Path);
        _opened.Add(store);
        return store;
    }
}
