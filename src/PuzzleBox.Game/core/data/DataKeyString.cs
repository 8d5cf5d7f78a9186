namespace PuzzleBox.Game.core;

/// <summary>A cached string preference; one object per key, shared by the cache and the dirty list.</summary>
public sealed class DataKeyString(string key, string value)
{
    public readonly string key = key;
    public string value = value;
}
