using System.Globalization;

namespace PuzzleBox.Game.core;

/// <summary>A float result; its integers are truncated toward zero, it reads as true only at 1.0.</summary>
public sealed class MsgRstFloat : MsgRstBase
{
    public float _Result { get; set; }

    public override PoolType _PoolType => PoolType.MsgRstFloat;

    public override long _L => (long)_Result;

    public override int _I => (int)_Result;

    public override bool _B => _Result == 1.0f;

    public override string _S => _Result.ToString(CultureInfo.InvariantCulture);

    public static MsgRstFloat Get(float value)
    {
        var rst = PoolsMgr.Take<MsgRstFloat>(PoolType.MsgRstFloat);
        rst._Result = value;
        return rst;
    }

    public override void Reset() => _Result = 0;
}
