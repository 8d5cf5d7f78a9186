namespace PuzzleBox.Game.core;

/// <summary>How a pool makes an object of its kind: the class and its parameterless constructor.</summary>
public readonly record struct PoolFactory(Type Class, Func<IPool> Create)
{
    public static PoolFactory Of<T>() where T : class, IPool, new() => new(typeof(T), static () => new T());
}
