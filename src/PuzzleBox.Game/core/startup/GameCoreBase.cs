namespace PuzzleBox.Game.core;

/// <summary>
/// Base of the game managers: the run status, and the pause and resume that reach every game
/// manager through the bus. A derived manager binds its own identifiers in its InitSubMgr, then
/// calls <see cref="InitMgr"/>.
/// </summary>
public abstract class GameCoreBase : MessagerBase, IGameCore, IMgr, ITime
{
    public GameCoreStatus _Status;

    /// <summary>Which game this manager runs; 0 unless a game says otherwise.</summary>
    public virtual int _Tag => 0;

    public virtual void ResetMgr() => UnbindAll();

    public virtual IMsgRst? Close(IMsg msg)
    {
        _Status = GameCoreStatus.OVER;
        return MsgRstInt.One;
    }

    public virtual void InitMgr()
    {
        Bind(MsgID.Pause, Pause);
        Bind(MsgID.Play, Play);
    }

    public virtual void OnUpdate(int tick)
    {
    }

    public virtual IMsgRst? Over(IMsg msg)
    {
        _Status = GameCoreStatus.OVER;
        return MsgRstInt.One;
    }

    public virtual IMsgRst? Play(IMsg msg)
    {
        if (_Status == GameCoreStatus.STOP)
            _Status = GameCoreStatus.PLAYER;
        return MsgRstInt.One;
    }

    /// <summary>Pauses a running game and opens the pause window for it.</summary>
    public virtual IMsgRst? Pause(IMsg msg)
    {
        if (_Status == GameCoreStatus.PLAYER)
        {
            _Status = GameCoreStatus.STOP;
            Msg.Send(MsgID.OpenPauseWnd, _Tag);
        }

        return MsgRstInt.One;
    }

    public virtual IMsgRst? Restart(IMsg msg)
    {
        Msg.Send(MsgID.CompleteTask, TaskType.Daily_PlayGame, 1, true);
        if (_Tag == 0)
            Msg.Send(MsgID.UmengLog, "Enter_Game", "peng3");
        return MsgRstInt.One;
    }

    public virtual IMsgRst? Start(IMsg msg)
    {
        _Status = GameCoreStatus.PLAYER;
        return MsgRstInt.One;
    }

    /// <summary>Pauses without opening a window.</summary>
    public void Pause() => _Status = GameCoreStatus.STOP;
}
