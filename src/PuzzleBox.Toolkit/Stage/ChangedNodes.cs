using PuzzleBox.Toolkit.Display;

namespace PuzzleBox.Toolkit.Stage;

/// <summary>
/// The nodes changed since the stage last drew, each once. Kept in an array of a struct, not of nodes: storing into
/// an array of a class that other classes derive from checks the type at every store, and a frame of tweens stores
/// many.
/// </summary>
internal sealed class ChangedNodes
{
    private Entry[] _entries = new Entry[32];

    public int Count { get; private set; }

    public Node this[int index] => _entries[index].Node;

    public void Add(Node node)
    {
        if (Count == _entries.Length)
            Array.Resize(ref _entries, _entries.Length * 2);
        _entries[Count++].Node = node;
    }

    /// <summary>Empties the list, letting go of the nodes.</summary>
    public void Clear()
    {
        Array.Clear(_entries, 0, Count);
        Count = 0;
    }

    private struct Entry
    {
        public Node Node;
    }
}
