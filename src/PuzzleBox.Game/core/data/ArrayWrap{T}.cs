using System.Text.Json.Serialization;

namespace PuzzleBox.Game.core;

/// <summary>The JSON form of an array: an object whose one member "target" is the array.</summary>
public sealed class ArrayWrap<T> : IJsonOnDeserialized
{
    public T[] target;

    public ArrayWrap() => target = [];

    public ArrayWrap(T[] target) => this.target = target;

    public T[] ToList() => target;

    /// <summary>A missing member reads as empty.</summary>
    public void OnDeserialized() => target ??= [];
}
