/*
 * Holds a bool result in a pooled object and derives its number and text forms from that one value
 * on each read.
 */
namespace PuzzleBox.Game.core;

/// <summary>A yes/no result; its numbers are 1 and 0.</summary>
public sealed class MsgRstBool : MsgRstBase
{
    public bool _Result { get; set; }

    public override PoolType _PoolType => PoolType.MsgRstBool;

    public override long _L => _Result ? 1 : 0;

    public override int _I => _Result ? 1 : 0;

    public override bool _B => _Result;

    /// <summary>
    /// Fixed words, the same as bool.ToString() gives; true reads as 1, 1, true and "True".
    /// </summary>
    public override string _S => _Result ? "True" : "False";

    public static MsgRstBool Get(bool value)
    {
        var rst = PoolsMgr.Take<MsgRstBool>(PoolType.MsgRstBool);
        rst._Result = value;
        return rst;
    }

    public override void Reset() => _Result = false;
}
