using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Game.core;

/// <summary>
/// One pool per kind, made on first use. Which class a kind makes comes from a registry: the message
/// records register here, and each feature registers its own pooled classes with
/// <see cref="RegisterFactory{T}"/> before it takes them.
/// </summary>
public sealed class PoolsMgr
{
    private static readonly Dictionary<PoolType, PoolFactory> _Factories = MsgRecordPools.Factories();
    private static PoolsMgr? _inst;

    public readonly Dictionary<PoolType, PoolBase> dic = [];

    public static PoolsMgr inst => _inst ??= new PoolsMgr();

    /// <summary>
    /// Makes <typeparamref name="T"/> the class of <paramref name="type"/>. The class must bear the
    /// kind's name; a registration that does not is refused with an error.
    /// </summary>
    public static void RegisterFactory<T>(PoolType type) where T : class, IPool, new()
    {
        if (typeof(T).Name != type.ToString())
        {
            Log.Error($"PoolsMgr: the class {typeof(T).Name} cannot serve the kind {type}; a kind's class bears its name.");
            return;
        }

        _Factories[type] = PoolFactory.Of<T>();
    }

    /// <summary>An idle object of the kind, or a new one; null (with an error) for a kind nobody registered.</summary>
    public static IPool? Get(PoolType type)
    {
        var pool = inst.PoolOf(type);
        if (pool is null)
        {
            Log.Error($"PoolsMgr: no class is registered for the kind {type}.");
            return null;
        }

        return pool.Get();
    }

    /// <summary>Gives an object back to the pool of its kind; nothing happens for a missing object.</summary>
    public static void Reset(IPool? pools)
    {
        if (pools is null)
            return;

        if (!inst.dic.TryGetValue(pools._PoolType, out var pool))
        {
            Log.Warning("pools not have type list " + pools._PoolType);
            return;
        }

        pool.Reset(pools);
    }

    public static void SetMaxCount(PoolType type, int Count)
    {
        var pool = inst.PoolOf(type);
        if (pool is null)
        {
            Log.Error($"PoolsMgr: no class is registered for the kind {type}.");
            return;
        }

        pool.maxCount = Count;
    }

    /// <summary>Forgets every pool and its idle objects, and every registration but the message records'. Part of the process-wide reset.</summary>
    public static void ResetStatic()
    {
        _inst = null;
        _Factories.Clear();
        foreach (var (type, factory) in MsgRecordPools.Factories())
            _Factories[type] = factory;
    }

    /// <summary>A record of a built-in kind, always of its class.</summary>
    internal static T Take<T>(PoolType type) where T : class, IPool, new() => Get(type) as T ?? new T();

    private PoolBase? PoolOf(PoolType type)
    {
        if (dic.TryGetValue(type, out var pool))
            return pool;

        if (!_Factories.TryGetValue(type, out var factory))
            return null;

        pool = new PoolsGeneral(type, factory);
        dic.Add(type, pool);
        return pool;
    }
}
