namespace PuzzleBox.Game.core;

/// <summary>A cached integer preference; one object per key, shared by the cache and the dirty list.</summary>
public sealed class DataKeyInt(string key, int value)
{
    public readonly string key = key;
    public int value = value;
}
