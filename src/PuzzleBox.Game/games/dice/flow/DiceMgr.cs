using PuzzleBox.Game.core;

namespace Dice;

/// <summary>The dice game's manager: opens the game window and passes the game's messages to it.</summary>
public sealed class DiceMgr : GameCoreBase, IQuit
{
    public DiceMain? _Main;

    public override void InitMgr()
    {
        InitSubMgr();
        base.InitMgr();
    }

    public void InitSubMgr()
    {
        DicePools.Register();
        Bind(MsgID.OpenDiceWnd, Open);
        Bind(MsgID.DiceRefresh, DiceRefresh);
        Bind(MsgID.DiceFreeShuffle, FreeShuffle);
        Bind(MsgID.DiceReplay, Restart);
        Bind(MsgID.DiceDaily, Daily);
        Bind(MsgID.DiceRefreshScore, RefreshScore);
        Bind(MsgID.DiceDropError, DropError);
        Bind(MsgID.DiceLevelUp, LevelUp);
        Bind(MsgID.DiceEnd, DiceEnd);
        Bind(MsgID.DiceClose, DiceClose);
        Bind(MsgID.DiceRefreshSuper, RefreshSuper);
    }

    /// <summary>
    /// Rockets still flying blow up their dice, and markings still flying to their buttons are banked (a rocket's
    /// die sends its marking off), before the data is written.
    /// </summary>
    public void OnQuit()
    {
        UIRocket.LandAll();
        UISuperDice.LandAll();
    }

    public IMsgRst? Open(IMsg msg)
    {
        _Main ??= new DiceMain();
        _Main.Open();
        Start(msg);
        return null;
    }

    /// <summary>The game runs only while its window is open: a closed window leaves it paused.</summary>
    public override void OnUpdate(int tick)
    {
        if (_Status == GameCoreStatus.PLAYER && _Main is not { _Exist: true })
            Pause();
    }

    /// <summary>The back key pauses only a game that runs; during a game over's sequence it waits for the next game.</summary>
    public override IMsgRst? Pause(IMsg msg) => GlobalData._Start ? base.Pause(msg) : MsgRstInt.One;

    public IMsgRst? DiceRefresh(IMsg msg)
    {
        _Main?.Reftesh();
        return null;
    }

    public IMsgRst? FreeShuffle(IMsg msg)
    {
        _Main?._Factory?._FreeShuffle();
        return null;
    }

    /// <summary>A new game's start sequence, then the game-start bookkeeping.</summary>
    public override IMsgRst? Restart(IMsg msg)
    {
        _Main?.Start();
        Start(msg);
        return base.Restart(msg);
    }

    /// <summary>The daily puzzle starts in the game window (the calendar opens the window first).</summary>
    public IMsgRst? Daily(IMsg msg)
    {
        if (_Main is not { _Exist: true } main)
            return null;
        main.Daily();
        return MsgRstInt.One;
    }

    public IMsgRst? RefreshScore(IMsg msg)
    {
        _Main?._UI?.RefreshScore();
        return null;
    }

    public IMsgRst? DropError(IMsg msg)
    {
        _Main?._DragDrop?.DropError();
        return null;
    }

    public IMsgRst? LevelUp(IMsg msg)
    {
        _Main?._UI?.RefreshLevel();
        return null;
    }

    public IMsgRst? DiceEnd(IMsg msg) => null;

    /// <summary>A marking leaving the board flies to its button; without a record the buttons are recomputed.</summary>
    public IMsgRst? RefreshSuper(IMsg msg)
    {
        if (msg is MsgInt2Vec2 m)
            _Main?._Super?.Refresh(m._Value1, m._Value2, m._Vec2);
        else
            _Main?._Super?.Reset();
        return null;
    }

    /// <summary>A new background or dice-face set: the game window and its dice take it.</summary>
    public override IMsgRst? _UpdateTheme(IMsg msg)
    {
        if (_Main is { _Exist: true } main)
            main.ChangeTheme();
        return null;
    }

    public IMsgRst? DiceClose(IMsg msg)
    {
        _Main?.Hide();
        Pause();
        return null;
    }
}
