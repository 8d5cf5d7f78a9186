/*
 * Holds a text result in a pooled object; only the string form reflects it.
 */
namespace PuzzleBox.Game.core;

/// <summary>A text result; its numbers are 0 and it reads as false.</summary>
public sealed class MsgRstStr : MsgRstBase
{
    public string _Result { get; set; } = string.Empty;

    public override PoolType _PoolType => PoolType.MsgRstStr;

    public override long _L => 0;

    public override int _I => 0;

    /// <summary>
    /// The text is not parsed: a result of "1" or "True" still reads as false here and as 0 in _L
    /// and _I.
    /// </summary>
    public override bool _B => false;

    public override string _S => _Result;

    public static MsgRstStr Get(string value)
    {
        var rst = PoolsMgr.Take<MsgRstStr>(PoolType.MsgRstStr);
        rst._Result = value;
        return rst;
    }

    public override void Reset() => _Result = string.Empty;
}
