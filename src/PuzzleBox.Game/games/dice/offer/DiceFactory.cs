using System.Globalization;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Input;
using PuzzleBox.Toolkit.Tweening;

namespace Dice;

/// <summary>
/// The offer area of the game window ("_Rotate"): shows the current set, turns a pair on a tap, starts
/// the drag, and throws the set away on a shuffle ("_ShuaXin").
/// </summary>
public sealed class DiceFactory
{
    public const float ShuffleSeconds = 0.5f;

    private static readonly Action<object?> ShuffleDone = static o => ((DiceFactory)o!).AfterShuffle();

    private readonly DiceMain _main;

    public DiceFactory(DiceMain main, Container wnd)
    {
        _main = main;
        _Rotate = wnd.GetChild<Container>("_Rotate");
        _Zero = _Rotate?.GetChild("_Zero");
        _Single = _Rotate?.GetChild("_Single");
        _UIDouble = _Rotate?.GetChild<Container>("_UIDouble");
        _DiceA = _UIDouble?.GetChild("_DiceA");
        _DiceB = _UIDouble?.GetChild("_DiceB");
        _Blank = _Rotate?.GetChild("_Blank");
        _ShuaXin = wnd.GetChild<Button>("_ShuaXin");
        if (_Blank is not null)
        {
            _Blank.Draggable = true;
            _Blank.DragStart += _OnDragStart;
            _Blank.Click += _OnClickRotate;
        }

        _ShuaXin?.Click += _OnClickShuffle;
    }

    public Container? _Rotate { get; }

    public Node? _Zero { get; }

    public Node? _Single { get; }

    public Container? _UIDouble { get; }

    public Node? _DiceA { get; }

    public Node? _DiceB { get; }

    public Node? _Blank { get; }

    public Button? _ShuaXin { get; }

    /// <summary>The tutorial of the window this offer belongs to.</summary>
    public DiceGuide? Guide => _main._Guide;

    /// <summary>The offer is on screen (not flying, dragged or thrown away).</summary>
    public bool Showing { get; private set; }

    public void Refresh(bool reset)
    {
        RefreshShuffleCount();
        SetCurrent(reset);
    }

    /// <summary>Shows the current set; <paramref name="reset"/> plays the arrival and puts a pair back upright.</summary>
    public void SetCurrent(bool reset)
    {
        var set = FactoryMgr._Current;
        if (reset)
        {
            _Rotate?.GetTransitionOrNull("t1")?.Play();
            _UIDouble?.GetTransitionOrNull("reset")?.Play();
            if (_UIDouble is not null && _DiceA is not null && _DiceB is not null)
            {
                _UIDouble.SetChildIndex(_DiceA, 0);
                _UIDouble.SetChildIndex(_DiceB, 1);
            }
        }

        _Rotate?.Visible = true;
        _Single?.Visible = set.single;
        _UIDouble?.Visible = !set.single;
        _Zero?.Visible = !set.single;
        if (set.single)
        {
            DiceDataMgr.SetDie(_Single, set.a, set._SuperID1);
        }
        else
        {
            DiceDataMgr.SetDie(_DiceA, set.a, set._SuperID1);
            DiceDataMgr.SetDie(_DiceB, set.b, set._SuperID2);
        }

        Showing = true;
    }

    public void RefreshShuffleCount()
    {
        if (_ShuaXin is null)
            return;
        var count = GlobalData._ShuffleCount;
        _ShuaXin.Title = count > 0 ? count.ToString(CultureInfo.InvariantCulture) : "+";
    }

    public void _HideAll()
    {
        _Rotate?.Visible = false;
        Showing = false;
    }

    /// <summary>The set is being thrown away: from the shuffle until the next set is offered.</summary>
    public bool Throwing { get; private set; }

    /// <summary>The set tumbles away and, half a second later, a different one is offered.</summary>
    public void _FreeShuffle()
    {
        _HideAll();
        Throwing = true;
        // A set thrown away while the finger drags it (cells cleared by a continue) leaves the finger too.
        if (DiceDragMgr._Inst is { dragging: true } drag)
            drag.Cancel();
        var start = _Zero?.GlobalCenter ?? _Rotate?.GlobalCenter ?? default;
        UIShuffle.Tween(FactoryMgr._Current, start, null);
        Msg.PlaySound("刷新");
        Timers.CallLater(ShuffleSeconds, ShuffleDone, this);
    }

    public void _OnDragStart(TouchEvent e)
    {
        e.PreventDefault();
        if (!GlobalData._CanTouch || (Msg.Send(MsgID.OpenedMerge)?._B ?? false) || !Showing)
            return;
        if (DiceDragMgr._Inst is not { } drag)
            return;
        var set = FactoryMgr._Current;
        if (GlobalData._GuideRunning)
        {
            if (!GuideSteps.CanDrag(FactoryMgr._Index, set))
                return;
            Msg.Send(MsgID.DiceGuideHide, 1);
        }

        _HideAll();
        drag.SetValue(set);
        drag.StartDrag(set, e.PointerId);
    }

    /// <summary>A tap on the offer turns a pair a quarter turn.</summary>
    public void _OnClickRotate(TouchEvent e)
    {
        if (!GlobalData._CanTouch || !Showing)
            return;
        var set = FactoryMgr._Current;
        if (set.single || (GlobalData._GuideRunning && !GuideSteps.CanRotate(FactoryMgr._Index, set)))
            return;
        GlobalData.HoldOn(0.2f);
        Msg.PlaySound("旋转");
        if (_UIDouble is not null && _DiceA is not null && _DiceB is not null)
        {
            if (set.type == 2)
            {
                _UIDouble.SetChildIndex(_DiceA, 1);
                _UIDouble.SetChildIndex(_DiceB, 0);
            }
            else if (set.type == 0)
            {
                _UIDouble.SetChildIndex(_DiceA, 0);
                _UIDouble.SetChildIndex(_DiceB, 1);
            }
        }

        _UIDouble?.GetTransitionOrNull(RotateNames[set.type])?.Play();
        set.SetStatus();
        Guide?.Refresh();
    }

    public void _OnClickShuffle(TouchEvent e)
    {
        if (!GlobalData._CanTouch || !Showing)
            return;
        var tutorial = GlobalData._GuideRunning;
        if (tutorial ? Guide?.TakeShuffle() == true : GlobalData._ShuffleCount > 0)
        {
            Msg.Send(MsgID.CompleteTask, TaskType.UseRefash, 1, true);
            Msg.Send(MsgID.CompleteTask, TaskType.Daily_Tools, 1, true);
            GlobalData._ShuffleCount--;
            RefreshShuffleCount();
            _FreeShuffle();
            return;
        }

        if (tutorial)
            return;
        Msg.Send(MsgID.OpenShuffleShop, ShuffleShopWnd.Price(GlobalData._ShuffleBuy), 0, RefreshShuffleCount);
    }

    private static readonly string[] RotateNames = ["t0", "t1", "t2", "t3"];

    private void AfterShuffle()
    {
        Throwing = false;
        FactoryMgr._IsShuffle = true;
        FactoryMgr.SetNull();
        _main.Reftesh();
    }
}
