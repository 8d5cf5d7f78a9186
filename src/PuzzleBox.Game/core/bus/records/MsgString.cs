/*
 * Carries one string under a message id in a pooled object.
 */
namespace PuzzleBox.Game.core;

/// <summary>A message with one string.</summary>
public sealed class MsgString : MsgBase
{
    public string _Value { get; set; } = string.Empty;

    public override PoolType _PoolType => PoolType.MsgString;

    public static MsgString Get(MsgID id, string value)
    {
        var msg = PoolsMgr.Take<MsgString>(PoolType.MsgString);
        msg._ID = id;
        msg._Value = value;
        return msg;
    }

    protected override void ClearPayload()
    {
        // Returns to the initial empty string rather than null, and drops the reference so an idle
        // record does not keep the text alive.
        _Value = string.Empty;
    }
}
