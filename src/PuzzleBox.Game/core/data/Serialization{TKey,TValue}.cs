using System.Text.Json.Serialization;
using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Game.core;

/// <summary>
/// The JSON form of a dictionary: its keys and its values as two parallel lists, taken from the dictionary
/// each time the form is serialised, so a form kept beside a dictionary that changes saves what it holds then.
/// </summary>
public sealed class Serialization<TKey, TValue> : IJsonOnSerializing, IJsonOnDeserialized
    where TKey : notnull
{
    public List<TKey> keys = [];
    public List<TValue> values = [];

    [JsonIgnore]
    public Dictionary<TKey, TValue> target;

    public Serialization() => target = [];

    public Serialization(Dictionary<TKey, TValue> target) => this.target = target;

    public Dictionary<TKey, TValue> ToDictionary() => target;

    /// <summary>Takes the keys and values from the dictionary, in its enumeration order.</summary>
    public void OnSerializing()
    {
        keys = [.. target.Keys];
        values = [.. target.Values];
    }

    /// <summary>Pairs the two lists up to the shorter one's length; a repeated key keeps its first value.</summary>
    public void OnDeserialized()
    {
        keys ??= [];
        values ??= [];
        var n = Math.Min(keys.Count, values.Count);
        target = new Dictionary<TKey, TValue>(n);
        for (var i = 0; i < n; i++)
        {
            if (!target.TryAdd(keys[i], values[i]))
                Log.Error($"Serialization: the key {keys[i]} is repeated; its first value is kept.");
        }
    }
}
