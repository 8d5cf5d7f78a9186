using PuzzleBox.Game.core;

namespace Dice;

/// <summary>The offered set: one die or a pair, its orientation and the markings of its dice. Pooled.</summary>
public sealed class DiceInfo : IPool
{
    /// <summary>Orientation of a pair, 0..3: each tap turns it a quarter turn.</summary>
    public int type;
    public bool single;
    public int a;
    public int b;
    public int _SuperID1;
    public int _SuperID2;

    public PoolType _PoolType => PoolType.DiceInfo;

    public bool _Reseted { get; set; }

    /// <summary>Value and marking of the die at position A of the pair layout (types 2 and 3 swap the dice).</summary>
    public int ValueA => single || type < 2 ? a : b;

    public int SuperA => single || type < 2 ? _SuperID1 : _SuperID2;

    public int ValueB => single ? 0 : type < 2 ? b : a;

    public int SuperB => single ? 0 : type < 2 ? _SuperID2 : _SuperID1;

    public void SetValue(bool single, int a, int b)
    {
        this.single = single;
        this.a = a;
        this.b = b;
        type = 0;
        _SuperID1 = 0;
        _SuperID2 = 0;
        FactoryMgr.RollSuper(this);
    }

    public void SetStatus() => type = (type + 1) % 4;

    public void Reset()
    {
        single = false;
        a = 0;
        b = 0;
        type = 0;
        _SuperID1 = 0;
        _SuperID2 = 0;
    }

    public void Dispose()
    {
    }
}
