using System.Numerics;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;

namespace PuzzleBox.Game.games.blocks;

/// <summary>
/// The block puzzle's controller: starts and restarts the game, owns the piece supply and the screen, and answers
/// the block puzzle's messages (score, refill, box, end of game, guide).
/// </summary>
public sealed partial class Els1010 : GameCoreBase, IQuit
{
    public static ELS.Guide? _Guide;

    public ElsParams? _Params;
    public ElsAddOneCtrl? _Ctrl;
    public ElsAddOneWnd? _Wnd;
    public bool _IsStart;
    public bool _IsContinued;

    public override int _Tag => 1;

    /// <summary>Quitting while reward-bar coins are in the air: the bar already moved on, so they are credited now.</summary>
    public void OnQuit() => _Wnd?._ToolsPanel?._RewardBar.LandPayouts();

    public override void InitMgr()
    {
        BlocksPools.Register();
        _Params = new ElsParams();
        Bind(MsgID.Start1010AddOne, Start);
        Bind(MsgID.Refash1010Group, Refash1010Group);
        Bind(MsgID.ElsAddScore, OnElsAddScore);
        Bind(MsgID.RefashButtom, OnRefashButtom);
        Bind(MsgID.SwitchButtom, OnSwitchButtom);
        Bind(MsgID.Restart1010, Restart);
        Bind(MsgID.Close1010, Close);
        Bind(MsgID.GetDPos, GetDPos);
        Bind(MsgID.SwitchBtm, OnSwitchBtm);
        Bind(MsgID.PlayNoCoin, OnPlayNoCoin);
        Bind(MsgID.PushD, OnPushD);
        Bind(MsgID.ElsMaxScore, OnMaxScore);
        Bind(MsgID.ElsScore, OnScore);
        Bind(MsgID.ElsClearAllTip, ClearAllTip);
        Bind(MsgID.PlareStar, OnPlareStar);
        Bind(MsgID.AddShow, OnAddShow);
        Bind(MsgID.TaskRed, static _ => null);
        Bind(MsgID.RefashTools, static _ => null);
        BindEnd();
        BindGuide();
        base.InitMgr();
    }

    public override void OnUpdate(int tick)
    {
        if (_IsStart && (_Ctrl?.RefashButtom(-1) ?? false))
            Msg.Send(MsgID.Refash1010Group);
    }

    public override IMsgRst? Start(IMsg msg)
    {
        _Guide ??= new ELS.Guide();
        _IsStart = true;
        _Ctrl ??= new ElsAddOneCtrl(_Params!);
        _Wnd ??= new ElsAddOneWnd(this);
        _Wnd.Open();
        _Wnd._OtherPanel?.ShowNow(_Params!.score, _Params._MaxScore);
        if (ELS.Guide.IsRunning)
        {
            _guidePause.Cancel();
            _Guide.Update();
        }
        else
        {
            _Ctrl.Restore();
            Msg.Send(MsgID.Refash1010Group);
        }

        return base.Start(msg);
    }

    public IMsgRst? Refash1010Group(IMsg msg)
    {
        _Wnd?.Refash1010Group();
        return MsgRstInt.One;
    }

    public IMsgRst? OnElsAddScore(IMsg msg)
    {
        if (msg is not MsgInt3 m || _Params is null)
            return MsgRstInt.One;
        var (a, b, n) = (m._Value1, m._Value2, m._Value3);
        _Params.AddScore(a + b);
        if (_Wnd is { } wnd)
        {
            wnd._OtherPanel?.ShowScore(_Params.score, _Params._MaxScore);
            wnd._ToolsPanel?._RewardBar.SetBar(a, b);
            wnd._PanelUI?.Save();
            wnd._Shake?.Celebrate(n);
        }

        return MsgRstInt.One;
    }

    public IMsgRst? OnRefashButtom(IMsg msg)
    {
        var k = msg is MsgInt m ? m._Value : -1;
        var changed = _Ctrl?.RefashButtom(k) ?? false;
        if (changed)
            Msg.Send(MsgID.Refash1010Group);
        _Wnd?.RestartTips();
        if (ELS.Guide.IsRunning)
        {
            Finger.Stop();
            _Guide?.Update();
        }

        return MsgRstInt.One;
    }

    public IMsgRst? OnSwitchButtom(IMsg msg)
    {
        if (msg is MsgInt2 m)
            _Ctrl?.SwitchButtom(m._Value1, m._Value2);
        return MsgRstInt.One;
    }

    public override IMsgRst? Restart(IMsg msg)
    {
        var v = msg is MsgInt m ? m._Value : 0;
        if (v != 1)
            _Params?.ResetScore();
        ResetPlay(trayOnly: false);
        _Wnd?.Close();
        _IsStart = false;
        _IsContinued = false;
        Start(msg);
        Msg.Send(MsgID.CompleteTask, TaskType.Daily_PlayGame, 1, true);
        return MsgRstInt.One;
    }

    /// <summary>
    /// Pauses only while the game is played: once a game is ending (the board greying, the notice, the continue, the
    /// game-over window) a pause window under those windows would let the player go home or restart while they run on.
    /// </summary>
    public override IMsgRst? Pause(IMsg msg) => _Wnd is { _IsGameOver: true } ? MsgRstInt.One : base.Pause(msg);

    public override IMsgRst? Close(IMsg msg)
    {
        _IsStart = false;
        _guidePause.Cancel();
        _Wnd?.Close();
        Msg.Send(MsgID.OpenMenuWnd);
        return base.Close(msg);
    }

    public IMsgRst? GetDPos(IMsg msg) =>
        MsgRstBool.Get(msg is MsgVec2B m && (_Wnd?._ToolsPanel?._AddTile.GetDPos(m._Vec2, m._B) ?? false));

    public IMsgRst? OnSwitchBtm(IMsg msg)
    {
        if (msg is Msg1010GroupUI { _GroupUI: { } group })
            _Wnd?._ToolsPanel?._AddTile.SwitchBtm(group);
        return MsgRstInt.One;
    }

    public IMsgRst? OnPlayNoCoin(IMsg msg)
    {
        _Wnd?._ToolsPanel?._AddTile.PlayNoCoin();
        return null;
    }

    public IMsgRst? OnPushD(IMsg msg) => MsgRstBool.Get(Msg.GetCoins() >= ElsParams._PushDCoin || ELS.Guide.IsRunning);

    public IMsgRst? OnMaxScore(IMsg msg) => MsgRstInt.Get(_Params?._MaxScore ?? 0);

    public IMsgRst? OnScore(IMsg msg) => MsgRstInt.Get(_Params?.score ?? 0);

    public IMsgRst? ClearAllTip(IMsg msg)
    {
        _Wnd?._PanelUI?.ClearAllTips();
        return null;
    }

    public IMsgRst? OnPlareStar(IMsg msg)
    {
        if (msg is MsgVec m && _Wnd?._ToolsPanel?._RewardBar.StarPos is { } star && star != Vector2.Zero)
            FlareStar.Get(m._Vec, star);
        return null;
    }

    public IMsgRst? OnAddShow(IMsg msg)
    {
        if (msg is MsgInt m)
            _Wnd?._ToolsPanel?._AddTile.PlayAddTileCoin(m._Value);
        return null;
    }

    /// <summary>
    /// A new board: one more reset counted and the saved board deleted, the pieces on screen out of play, the reward
    /// bar at stage 0; the slots emptied (only the tray with <paramref name="trayOnly"/>).
    /// </summary>
    public void ResetPlay(bool trayOnly)
    {
        if (_Wnd?._PanelUI is { } board)
        {
            board.Reset();
        }
        else
        {
            ElsPanelUI._PlayerNum++;
            PlayerPrefsMgr.DeleteKey(ElsPanelUI.SaveKey);
        }

        var slots = trayOnly ? 3 : ElsAddOneWnd._BoxMax;
        _Wnd?.ResetGroups(slots);
        if (_Wnd?._ToolsPanel is { } tools)
        {
            tools._RewardBar.Restart();
        }
        else
        {
            PlayerPrefsMgr.SetInt(Tools_RewardBar.StageKey, 0);
            PlayerPrefsMgr.SetInt(Tools_RewardBar.ValueKey, 0);
        }

        for (var k = 0; k < slots; k++)
            _Ctrl?.Empty(k);
    }

    public static void ResetStatic() => _Guide = null;
}
