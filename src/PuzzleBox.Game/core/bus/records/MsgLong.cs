/*
 * Carries one 64-bit integer under a message id in a pooled object.
 */
namespace PuzzleBox.Game.core;

/// <summary>A message with one 64-bit integer.</summary>
public sealed class MsgLong : MsgBase
{
    public long _Value { get; set; }

    public override PoolType _PoolType => PoolType.MsgLong;

    /// <summary>
    /// An int argument widens implicitly, so callers may pass either size without loss.
    /// </summary>
    public static MsgLong Get(MsgID id, long value)
    {
        var msg = PoolsMgr.Take<MsgLong>(PoolType.MsgLong);
        msg._ID = id;
        msg._Value = value;
        return msg;
    }

    protected override void ClearPayload()
    {
        _Value = 0;
    }
}
