using System.Globalization;

namespace PuzzleBox.Game.core;

/// <summary>A 64-bit result; reads as true whenever it is not 0, as an integer by its low 32 bits.</summary>
public sealed class MsgRstLong : MsgRstBase
{
    public long _Result { get; set; }

    public override PoolType _PoolType => PoolType.MsgRstLong;

    public override long _L => _Result;

    public override int _I => unchecked((int)_Result);

    public override bool _B => _Result != 0;

    public override string _S => _Result.ToString(CultureInfo.InvariantCulture);

    public static MsgRstLong Get(long value)
    {
        var rst = PoolsMgr.Take<MsgRstLong>(PoolType.MsgRstLong);
        rst._Result = value;
        return rst;
    }

    public override void Reset() => _Result = 0;
}
