using PuzzleBox.Engine.Logging;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Input;
using PuzzleBox.Toolkit.Packages;
using PuzzleBox.Toolkit.Stage;
using PuzzleBox.Toolkit.Transitions;

namespace PuzzleBox.Game.ui;

/// <summary>
/// The window manager: keeps the open windows under one root container on the stage, ticks them,
/// passes coin and language changes to them, reports the top window's advertising placement every
/// 100 ms, plays the button sound on clicks, raises an alarm after 30 s without a touch and gives the
/// back key to the top window.
/// </summary>
public sealed class UIRoot : MessagerBase, IMgr, ITime
{
    public const int _MaxTime = 100;
    public const int _TouchMaxTime = 30000;

    /// <summary>After the alarm, it rings again every 2.2 s while no touch comes.</summary>
    public const int _AlarmRepeat = 2200;

    public const string ButtonSound = "通用按钮";

    public static UIRoot? inst;

    private readonly List<IUI> _ticking = [];

    /// <summary>The container of every window.</summary>
    public Container _UIRoot { get; } = new() { Name = "UIRoot", Opaque = true };

    /// <summary>The open (and hidden) windows, in the order their components were made.</summary>
    public readonly List<IUI> _Data = [];

    /// <summary>Milliseconds since the last advertising report.</summary>
    public int _Time;

    /// <summary>Milliseconds since the last touch.</summary>
    public int _NoUseTouchTime;

    /// <summary>The no-touch alarm has rung since the last touch.</summary>
    public bool _NoUseEvent;

    /// <summary>The root of the stage, where effects and the finger go; null before the stage exists.</summary>
    public static Container? StageRoot => UIStage.Current?.Root;

    public void InitMgr()
    {
        inst = this;
        UIPools.Register();
        _UIRoot.TouchBegin += OnTouch;
        _UIRoot.TouchMove += OnTouch;
        _UIRoot.TouchEnd += OnTouch;
        _UIRoot.Click += OnClick;
        if (StageRoot is { } stage)
        {
            _UIRoot.SetSize(stage.Width, stage.Height);
            stage.AddChild(_UIRoot);
            UIStage.Current!.BackKey += OnBackKey;
        }
        else
        {
            Log.Warning("UIRoot: there is no UI stage; windows open but are not shown.");
        }

        Transition.Sound = static (name, _) => Msg.PlaySound(name);
        UIPackages.Replaced += OnReplaced;
        Bind(MsgID.RefashCoin, RefashCoin);
        Bind(MsgID.ChangeLge, OnChangeLge);
    }

    public void ResetMgr()
    {
        UIStage.Current?.BackKey -= OnBackKey;
        UIPackages.Replaced -= OnReplaced;
        UnbindAll();
    }

    public void AddChild(IUI ui)
    {
        if (ui._Wnd is { } wnd)
            _UIRoot.AddChild(wnd);
        _Data.Add(ui);
    }

    public void RemoveChild(IUI ui)
    {
        ui._Wnd?.Dispose();
        _Data.Remove(ui);
    }

    public IUI? GetLast() => _Data.Count > 0 ? _Data[^1] : null;

    /// <summary>The shown window drawn above the others, or null when none is shown.</summary>
    public UIBase? GetTop()
    {
        UIBase? top = null;
        var topIndex = -1;
        foreach (var ui in _Data)
        {
            if (ui is not UIBase { _Wnd: { IsDisposed: false, Visible: true } wnd } window)
                continue;
            var index = _UIRoot.GetChildIndex(wnd);
            if (index > topIndex)
            {
                top = window;
                topIndex = index;
            }
        }

        return top;
    }

    /// <summary>
    /// The back key: the top window closes when it can (or does what "back" means to it); otherwise the
    /// running game pauses. While the top window is already on its way out, and on the empty stage, the
    /// key does nothing.
    /// </summary>
    public void OnBackKey()
    {
        var top = GetTop();
        if (top is null || top._Occlude is not null)
            return;
        if (!top.OnBackKey())
            Msg.Send(MsgID.Pause);
    }

    public IMsgRst? RefashCoin(IMsg msg)
    {
        if (msg is MsgInt m)
        {
            foreach (var ui in _Data.ToArray())
                ui.RefashCoin(m._Value);
        }

        return MsgRstInt.One;
    }

    public IMsgRst? OnChangeLge(IMsg msg)
    {
        foreach (var ui in _Data.ToArray())
            ui.ChangeLge();
        return MsgRstInt.One;
    }

    public void OnUpdate(int tick)
    {
        // A window may open or close another while it ticks.
        _ticking.Clear();
        _ticking.AddRange(_Data);
        foreach (var ui in _ticking)
        {
            if (ui is ITime timed)
                timed.OnUpdate(tick);
        }

        _Time += tick;
        if (_Time > _MaxTime)
        {
            _Time = 0;
            if (GetLast() is IAdsStatus last)
                Msg.Send(MsgID.AdsPos, last._CanShowAdsBanner);
        }

        _NoUseTouchTime += tick;
        if (_NoUseTouchTime > _TouchMaxTime)
        {
            _NoUseTouchTime -= _AlarmRepeat;
            Msg.Send(MsgID.NoClicksForLongTime);
            _NoUseEvent = true;
        }
    }

    private void OnTouch(TouchEvent e)
    {
        _NoUseTouchTime = 0;
        if (!_NoUseEvent)
            return;
        _NoUseEvent = false;
        Finger.Stop();
    }

    /// <summary>A click that another listener handled on its way here was a click on a button.</summary>
    private void OnClick(TouchEvent e)
    {
        if (e.ListenersCalled > 1)
            Msg.PlaySound(ButtonSound);
    }

    private void OnReplaced(Container old, Container fresh)
    {
        foreach (var ui in _Data)
        {
            if (ui is UIBase window && ReferenceEquals(window._Wnd, old))
                window.Replace(fresh);
        }
    }
}
