/*
 * Pairs a string with a 64-bit integer under a message id in a pooled object that Get fills and
 * ClearPayload empties.
 */
namespace PuzzleBox.Game.core;

/// <summary>A message with a string and a 64-bit integer.</summary>
public sealed class MsgStringLong : MsgBase
{
    public string _ValueStr { get; set; } = string.Empty;

    public long _ValueLong { get; set; }

    public override PoolType _PoolType => PoolType.MsgStringLong;

    public static MsgStringLong Get(MsgID id, string valueStr, long valueLong)
    {
        var msg = PoolsMgr.Take<MsgStringLong>(PoolType.MsgStringLong);
        msg._ID = id;
        msg._ValueStr = valueStr;
        msg._ValueLong = valueLong;
        return msg;
    }

    /// <summary>
    /// Restores both properties to their values in a new instance, empty text and 0.
    /// </summary>
    protected override void ClearPayload()
    {
        _ValueStr = string.Empty;
        _ValueLong = 0;
    }
}
