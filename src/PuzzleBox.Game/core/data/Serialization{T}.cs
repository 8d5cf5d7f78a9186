using System.Text.Json.Serialization;

namespace PuzzleBox.Game.core;

/// <summary>The JSON form of a list: an object whose one member "target" is the list.</summary>
public sealed class Serialization<T> : IJsonOnDeserialized
{
    public List<T> target;

    public Serialization() => target = [];

    public Serialization(List<T> target) => this.target = target;

    public List<T> ToList() => target;

    /// <summary>A missing member reads as empty.</summary>
    public void OnDeserialized() => target ??= [];
}
