using System.Numerics;
using PuzzleBox.Engine;
using PuzzleBox.Game.core;
using PuzzleBox.Game.ui;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Transitions;
using PuzzleBox.Toolkit.Tweening;
using VantiroStudio;

namespace Dice;

/// <summary>
/// A die on the board: its value, marking and cell, and its view (component "UIDice" of package "Dice").
/// Pooled; idle dice have the value -1 and no cell. Without the package (a bare test) the die works the
/// same with no view.
/// </summary>
public sealed class UIDice : IPool
{
    public const float MergeSeconds = 0.5f;

    private static readonly Action<object?> MergeDone = static o => PoolsMgr.Reset((UIDice)o!);
    private static readonly Action<object?> RotateDone = static o => ((UIDice)o!)._CanReset = true;

    private readonly CallBackIntFloat _fallTick;
    private TimeEvent? _fallTimer;
    private int _fallDelay;
    private float _speedY;

    public UIDice() => _fallTick = OnFallTick;

    public int _ID = -1;
    public int _SUPER_TYPE;
    public bool _Match;
    public float _DropTime;
    public int _X;
    public int _Y;
    public int _Key = -1;

    public Container? _Go;
    public Container? _Up;
    public Node? _Mask;
    public Transition? _Tran;
    public Transition? _MaskTrans;

    public float _SpeedX = 30f;
    public float _SpeedY = -200f;
    public float _G = 20f;
    public float _Time = 0.16f;
    public int _RL = 1;
    public int _Tick;
    public bool _CanReset;

    public PoolType _PoolType => PoolType.UIDice;

    public bool _Reseted { get; set; }

    public static UIDice Take() => PoolsMgr.Get(PoolType.UIDice) as UIDice ?? new UIDice();

    /// <summary>Shows the die with <paramref name="value"/> and <paramref name="super"/> on the cell <paramref name="key"/>.</summary>
    public void SetValue(int key, int value, int super)
    {
        _ID = value;
        _Key = key;
        _X = key / 100;
        _Y = key % 100;
        _DropTime = (float)Platform.Clock.Time;
        _Match = false;
        _SUPER_TYPE = super;
        var go = _Go is { IsDisposed: false } ? _Go : Create();
        if (go is null)
            return;
        _Up?.GetControllerOrNull("status")?.Select(Math.Clamp(super, 0, (int)SUPER_DICE.MAX), false);
        go.KillTweens();
        go.Alpha = 1f;
        go.Rotation = 0f;
        go.SetScale(1f, 1f);
        go.Visible = true;
        if (go.Parent is null)
            DiceDataMgr._Root?.AddChild(go);
        go.Position = DiceDataMgr.GetLocalPos(key);
        ShowFace();
        ShowMask(false);
    }

    /// <summary>The picture of the die's value in the chosen dice-face set.</summary>
    public void ShowFace()
    {
        if (_Go is IIconHolder icon)
            icon.Icon = DiceIcons.Url(_ID);
    }

    /// <summary>The merge-preview highlight on or off.</summary>
    public void ShowMask(bool show)
    {
        if (_Mask is null)
            return;
        _Mask.Visible = show;
        if (show)
            _MaskTrans?.Play(times: -1);
        else
            _MaskTrans?.Stop();
    }

    /// <summary>Leaves the board at once and flies into <paramref name="target"/> (local to the board root) while fading, then back to the pool.</summary>
    public void Merge(Vector2 target)
    {
        DiceDataMgr.RemoveKey(_Key);
        if (_Go is { } go)
        {
            go.TweenFade(0f, MergeSeconds);
            go.TweenMove(target, MergeSeconds).OnComplete(MergeDone, this);
        }
        else
        {
            Timers.CallLater(MergeSeconds, MergeDone, this);
        }

        Msg.Send(MsgID.DiceRefreshSuper, _SUPER_TYPE, _Key, GlobalCenter);
    }

    /// <summary>The receiving die of a merge goes up by one; a 15 merged again leaves the board with the victory effect.</summary>
    public void AddID()
    {
        Msg.Send(MsgID.DiceRefreshSuper, _SUPER_TYPE, _Key, GlobalCenter);
        _Tran?.Play();
        var value = _ID + 1;
        if (value < 16)
        {
            SetValue(_Key, value, (int)SUPER_DICE.NONE);
            return;
        }

        Msg.PlaySound("合成数字15");
        GlobalData.Vectory();
        DiceDataMgr.RemoveKey(_Key);
        PoolsMgr.Reset(this);
    }

    /// <summary>Leaves the board at once and tumbles off it: spins for 2 s and falls out of the root.</summary>
    public void Delete()
    {
        DiceDataMgr.RemoveKey(_Key);
        var random = CommonUtils.Random;
        _RL = random.Next(1, 100) % 2 == 0 ? 1 : -1;
        var b = random.Next(15, 50);
        _CanReset = false;
        if (_Go is { } go)
            go.TweenRotate(_RL * b * 5f, 2f).OnComplete(RotateDone, this);
        else
            Timers.CallLater(2f, RotateDone, this);
        _fallDelay = random.Next(1, 15);
        _speedY = _SpeedY;
        _Tick = 0;
        _fallTimer?.Destroy();
        _fallTimer = TimeMgr.AddInterEvent(_fallTick, TimeMgr.Interval, -1);
    }

    /// <summary>The centre of the die on the stage; (0, 0) without a view.</summary>
    public Vector2 GlobalCenter => _Go is { IsOnStage: true } go ? go.GlobalCenter : Vector2.Zero;

    public void Reset()
    {
        _fallTimer?.Destroy();
        _fallTimer = null;
        _Match = false;
        _DropTime = 0f;
        _X = 0;
        _Y = 0;
        _ID = -1;
        _Key = -1;
        _SUPER_TYPE = 0;
        _CanReset = false;
        if (_Go is null)
            return;
        ShowMask(false);
        _Go.KillTweens();
        _Go.Visible = false;
        _Go.Rotation = 0f;
        _Go.Alpha = 1f;
        _Go.SetScale(1f, 1f);
    }

    public void Dispose() => _Go?.Dispose();

    private void OnFallTick(int _, float __)
    {
        if (_Tick++ < _fallDelay)
            return;
        var root = _Go?.Parent;
        if (_Go is { } go)
        {
            _speedY += _G;
            go.Position += new Vector2(_Time * _SpeedX * _RL, _Time * _speedY);
        }

        var gone = _Go is null || root is null || _Go.X > root.Width || _Go.Y > root.Height;
        if (gone && _CanReset)
            PoolsMgr.Reset(this);
    }

    private Container? Create()
    {
        _Go = UIPkg.Create(DiceIcons.Package, "UIDice");
        if (_Go is null)
            return null;
        _Go.Touchable = false;
        _Go.SetPivot(0.5f, 0.5f, asAnchor: true);
        _Up = _Go.GetChildOrNull<Container>("_Up");
        _Mask = _Go.GetChildOrNull("_Mask");
        _MaskTrans = (_Mask as Container)?.GetTransitionOrNull("t0");
        _Tran = _Go.GetTransitionOrNull("tran");
        return _Go;
    }
}
