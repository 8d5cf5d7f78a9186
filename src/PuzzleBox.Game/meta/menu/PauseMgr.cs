using PuzzleBox.Game.core;

namespace PuzzleBox.Game.meta;

/// <summary>Opens the pause window of the paused game: the block puzzle has its own, every other game the dice game's.</summary>
public sealed class PauseMgr : MessagerBase, IMgr
{
    /// <summary>The block puzzle's game tag.</summary>
    public const int BlocksTag = 1;

    public PauseWnd? _PauseWnd { get; private set; }

    public games.blocks.ElsPauseWnd? _ElsPauseWnd { get; private set; }

    public void InitMgr() => Bind(MsgID.OpenPauseWnd, OpenPause);

    public void ResetMgr() => UnbindAll();

    public IMsgRst? OpenPause(IMsg msg)
    {
        if (msg is MsgInt { _Value: BlocksTag })
        {
            _ElsPauseWnd ??= new games.blocks.ElsPauseWnd();
            _ElsPauseWnd.Open();
            return MsgRstInt.One;
        }

        _PauseWnd ??= new PauseWnd();
        _PauseWnd.Open();
        return MsgRstInt.One;
    }
}
