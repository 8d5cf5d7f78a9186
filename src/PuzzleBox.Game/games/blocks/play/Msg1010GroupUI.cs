/*
 * Carries a piece through the message system in a pooled record, which Get fills and ClearPayload
 * empties.
 */
using PuzzleBox.Game.core;

namespace PuzzleBox.Game.games.blocks;

/// <summary>A message carrying a block-puzzle piece on screen.</summary>
public sealed class Msg1010GroupUI : MsgBase
{
    public ElsGroupUI? _GroupUI { get; set; }

    public override PoolType _PoolType => PoolType.Msg1010GroupUI;

    public static Msg1010GroupUI Get(MsgID id, ElsGroupUI? group)
    {
        // A new record is made when the pool yields none of this type.
        var msg = PoolsMgr.Get(PoolType.Msg1010GroupUI) as Msg1010GroupUI ?? new Msg1010GroupUI();
        msg._ID = id;
        msg._GroupUI = group;
        return msg;
    }

    protected override void ClearPayload() => _GroupUI = null;
}
