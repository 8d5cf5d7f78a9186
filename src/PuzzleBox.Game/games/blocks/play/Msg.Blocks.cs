using PuzzleBox.Game.games.blocks;

namespace PuzzleBox.Game.core;

/// <summary>The send whose record carries a block-puzzle piece on screen.</summary>
public static partial class Msg
{
    public static IMsgRst? Send(MsgID id, ElsGroupUI? _UI) => Send(Msg1010GroupUI.Get(id, _UI));
}
