using PuzzleBox.Game.core;

namespace PuzzleBox.Game.ui;

/// <summary>A pooled effect of the class <typeparamref name="TSelf"/>, taken from the pool of the kind that bears its name.</summary>
public abstract class PooledEffect<TSelf> : PooledEffect
    where TSelf : PooledEffect<TSelf>
{
    private static readonly PoolType Kind = Enum.Parse<PoolType>(typeof(TSelf).Name);

    /// <summary>An idle effect of this class, or a new one; null (with an error) when the class is not registered.</summary>
    protected static TSelf? Take() => PoolsMgr.Get(Kind) as TSelf;
}
