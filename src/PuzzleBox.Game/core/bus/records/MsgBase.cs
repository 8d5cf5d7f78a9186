namespace PuzzleBox.Game.core;

/// <summary>Common part of the message records: the identifier and the pool's idle flag.</summary>
public abstract class MsgBase : IMsg, IPool
{
    public MsgID _ID { get; set; }

    public bool _Reseted { get; set; }

    public abstract PoolType _PoolType { get; }

    /// <summary>Clears the identifier and the payload, so an idle record holds no stale reference.</summary>
    public void Reset()
    {
        _ID = 0;
        ClearPayload();
    }

    public void Dispose()
    {
    }

    protected abstract void ClearPayload();
}
