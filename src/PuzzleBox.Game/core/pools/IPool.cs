namespace PuzzleBox.Game.core;

/// <summary>An object that lives in a pool of its kind between uses.</summary>
public interface IPool
{
    PoolType _PoolType { get; }

    /// <summary>Returns the object to its idle look: no references, values cleared.</summary>
    void Reset();

    /// <summary>Frees the object for good; called when its pool is full.</summary>
    void Dispose();

    /// <summary>True while the object is idle in its pool; only the pool changes it.</summary>
    bool _Reseted { get; set; }
}
