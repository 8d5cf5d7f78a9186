namespace PuzzleBox.Game.core;

/// <summary>Common part of the result records: the pool's idle flag and the four conversions.</summary>
public abstract class MsgRstBase : IMsgRst, IPool
{
    public bool _Reseted { get; set; }

    public abstract PoolType _PoolType { get; }

    public abstract long _L { get; }

    public abstract int _I { get; }

    public abstract bool _B { get; }

    public abstract string _S { get; }

    public abstract void Reset();

    public void Dispose()
    {
    }
}
