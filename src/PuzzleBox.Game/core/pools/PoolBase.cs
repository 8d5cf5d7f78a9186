using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Game.core;

/// <summary>The idle objects of one kind, handed out oldest first.</summary>
public abstract class PoolBase
{
    public PoolType type = PoolType.Max;
    public readonly Queue<IPool> queue = new();
    public int maxCount = 999;
    public int CreateCount;

    /// <summary>The class this pool makes; an object of any other class is refused on give-back.</summary>
    protected abstract Type ObjectClass { get; }

    protected abstract IPool Create();

    public virtual IPool Get()
    {
        IPool obj;
        if (queue.Count == 0)
        {
            CreateCount++;
            obj = Create();
        }
        else
        {
            obj = queue.Dequeue();
        }

        obj._Reseted = false;
        return obj;
    }

    public virtual void Reset(IPool pools)
    {
        // Queueing a stranger would hand it out later as the wrong class.
        if (pools._PoolType != type || pools.GetType() != ObjectClass)
        {
            Log.Error($"Pool {type}: refused a {pools.GetType().Name} of kind {pools._PoolType}; it does not belong here.");
            return;
        }

        pools.Reset();
        if (pools._Reseted)
            return;

        if (queue.Count >= maxCount)
        {
            pools.Dispose();
            return;
        }

        pools._Reseted = true;
        queue.Enqueue(pools);
    }

    public virtual void ClearAll()
    {
        while (queue.Count > 0)
            queue.Dequeue().Dispose();
    }
}
