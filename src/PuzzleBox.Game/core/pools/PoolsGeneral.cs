using PuzzleBox.Engine.Logging;

namespace PuzzleBox.Game.core;

/// <summary>A pool that makes objects of the class registered for its kind.</summary>
public sealed class PoolsGeneral : PoolBase
{
    /// <summary>The class to instantiate.</summary>
    public readonly Type t;

    private readonly Func<IPool> _create;

    public PoolsGeneral(PoolType kind, PoolFactory factory)
    {
        type = kind;
        t = factory.Class;
        _create = factory.Create;
    }

    protected override Type ObjectClass => t;

    protected override IPool Create()
    {
        var obj = _create();
        if (obj._PoolType != type)
            Log.Error($"Pool {type}: its class {t.Name} reports the kind {obj._PoolType}; give-backs will miss this pool.");
        return obj;
    }
}
