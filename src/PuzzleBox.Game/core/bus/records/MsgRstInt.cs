using System.Globalization;

namespace PuzzleBox.Game.core;

/// <summary>An integer result; reads as true only when it equals 1.</summary>
public sealed class MsgRstInt : MsgRstBase
{
    public int _Result { get; set; }

    /// <summary>A pooled result holding 1: "done".</summary>
    public static MsgRstInt One => Get(1);

    /// <summary>A pooled result holding 0.</summary>
    public static MsgRstInt Zero => Get(0);

    public override PoolType _PoolType => PoolType.MsgRstInt;

    public override long _L => _Result;

    public override int _I => _Result;

    public override bool _B => _Result == 1;

    public override string _S => _Result.ToString(CultureInfo.InvariantCulture);

    public static MsgRstInt Get(int value)
    {
        var rst = PoolsMgr.Take<MsgRstInt>(PoolType.MsgRstInt);
        rst._Result = value;
        return rst;
    }

    public override void Reset() => _Result = 0;
}
