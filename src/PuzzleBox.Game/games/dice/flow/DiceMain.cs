using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;

namespace Dice;

/// <summary>
/// The dice game window: the board, the offer, the top bar. Showing it restores the saved board and runs
/// the start sequence; each tick goes to the drop handler and the top bar.
/// </summary>
public sealed partial class DiceMain : UIBase
{
    public DiceFactory? _Factory { get; private set; }

    public DiceDragDrop? _DragDrop { get; private set; }

    public DiceUI? _UI { get; private set; }

    public DiceSuperBtn? _Super { get; private set; }

    public DiceGuide? _Guide { get; private set; }

    public override string _PkgName => DiceIcons.Package;

    public override string _WndName => "DiceMain";

    public override byte _CanShowAdsBanner => 1;

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        if (wnd.GetChild<Container>("_Desk") is { } desk)
            DiceDataMgr.SetBackgrous(desk);
        _Guide = new DiceGuide(this, wnd);
        _Factory = new DiceFactory(this, wnd);
        _DragDrop = new DiceDragDrop(_Factory);
        _UI = new DiceUI(wnd);
        _Super = new DiceSuperBtn(this, wnd);
        wnd.Drop += _DragDrop._OnDrop;
        return base.OnOpen();
    }

    public override bool OnShow()
    {
        // A new player's first game is the tutorial, until its end clears the flag; a tutorial shown again starts anew.
        _Guide?.Leave();
        GlobalData._GuideRunning = StaticTool._IsGuide;
        _Factory?._HideAll();
        DropUnfinishedDaily();
        DiceHistory.LoadHistory(Start);
        return base.OnShow();
    }

    /// <summary>The start sequence of a game: the start target (if any), then the start effect and the offer.</summary>
    public void Start()
    {
        GlobalData._Start = true;
        GlobalData.GameStatus = GAME_STATUS.NONE;
        _UI?.SetScoreNow();
        _UI?.RefreshLevel();
        if (Msg.Send(MsgID.OpenMergeTarget, 0, 0, AfterTarget) is null)
            AfterTarget();
    }

    /// <summary>A new set is drawn and shown with its arrival, and the tutorial's hints follow it.</summary>
    public void Reftesh()
    {
        _Factory?.Refresh(true);
        _Guide?.Refresh();
    }

    public override bool OnHide()
    {
        _Guide?.Leave();
        return base.OnHide();
    }

    public override bool OnClose()
    {
        _Guide?.Leave();
        return base.OnClose();
    }

    public override void OnUpdate(int tick)
    {
        _DragDrop?.OnUpdate(tick);
        _UI?.OnUpdate(tick);
        _Super?.OnUpdate(tick);
    }

    /// <summary>The background fades to the chosen one; the dice on the board and in the offer show the chosen faces.</summary>
    public void ChangeTheme()
    {
        SetTheme(false);
        foreach (var die in DiceDataMgr._Datas.Values)
            die.ShowFace();
        if (_Factory is { Showing: true } factory)
            factory.SetCurrent(false);
    }

    public override void ChangeLge()
    {
        base.ChangeLge();
        _UI?.ChangeLge();
        _Super?.ChangeLge();
    }

    private void AfterTarget()
    {
        Msg.Send(MsgID.DiceStartEffectWnd);
        _Guide?.SetGuideData();
        _Factory?.Refresh(true);
        _Super?.Reset();
        _Guide?.Guide();
        GameCenter.ResumeCheck();
    }
}
