/*
 * Carries two strings under a message id in a pooled object, filled by Get and emptied by
 * ClearPayload.
 */
namespace PuzzleBox.Game.core;

/// <summary>A message with two strings.</summary>
public sealed class MsgString2 : MsgBase
{
    public string _Value1 { get; set; } = string.Empty;

    public string _Value2 { get; set; } = string.Empty;

    public override PoolType _PoolType => PoolType.MsgString2;

    /// <summary>
    /// Both strings are stored as passed, without a null check, and their order matters: value1
    /// goes to _Value1.
    /// </summary>
    public static MsgString2 Get(MsgID id, string value1, string value2)
    {
        var msg = PoolsMgr.Take<MsgString2>(PoolType.MsgString2);
        msg._ID = id;
        msg._Value1 = value1;
        msg._Value2 = value2;
        return msg;
    }

    protected override void ClearPayload()
    {
        _Value1 = string.Empty;
        _Value2 = string.Empty;
    }
}
