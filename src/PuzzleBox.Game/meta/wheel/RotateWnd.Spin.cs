using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Controllers;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Transitions;
using VantiroStudio;

namespace PuzzleBox.Game.meta;

/// <summary>The wheel's motion and its lights, stepped by the window manager's tick.</summary>
public sealed partial class RotateWnd
{
    /// <summary>Acceleration, degrees per second per second.</summary>
    public const float _RotateAddSp = 500f;

    /// <summary>Braking over the last two seconds, on top of the acceleration.</summary>
    public const float _SubAddSp = 1000f;

    public const float _RotateSpMax = 1000f;

    /// <summary>The wheel never crawls slower than this while it turns.</summary>
    public const float MinSpeed = 100f;

    public const int SpinTime = 6000;

    /// <summary>Milliseconds before the end at which the wheel starts braking.</summary>
    public const int BrakeTime = 2000;

    /// <summary>Milliseconds between two steps of the lights.</summary>
    public const int _MaxTime = 500;

    private const float SlotDegrees = 360f / Slots;

    /// <summary>The speed from which the face starts to smear.</summary>
    private const float BlurFrom = 300f;

    /// <summary>The slots' amounts and coins, faded as the face smears.</summary>
    private readonly Node?[] _marks = new Node?[Slots * 2];
    private Node? _blur;

    private Transition? _tick;
    private Node? _win;
    private Transition? _winPulse;

    /// <summary>Sector k wins when the wheel stands between 45 k (included) and 45 k + 45 degrees.</summary>
    public static IReadOnlyList<(int From, int To)> _Infers { get; } =
        [.. Enumerable.Range(0, Slots).Select(k => (k * (int)SlotDegrees, (k + 1) * (int)SlotDegrees))];

    /// <summary>Degrees per second; kept from one spin to the next.</summary>
    public float _RotateSp { get; private set; }

    /// <summary>The wheel's angle, clockwise; kept from one spin to the next.</summary>
    public float _Rotation { get; private set; }

    /// <summary>Milliseconds left in the spin.</summary>
    public int _RunTime { get; private set; }

    public bool _BRun { get; private set; }

    /// <summary>The wheel has stopped and the 0.5 s pause before its prize runs.</summary>
    public bool _Paying { get; private set; }

    /// <summary>The angle at the last tick of the pointer.</summary>
    public float _SubRotate { get; private set; }

    /// <summary>The controllers "_Show" of the sixteen lights round the rim.</summary>
    public List<Controller> _Lights { get; } = [];

    public int _DelayTime { get; private set; }

    /// <summary>The lights' phase.</summary>
    public int _Index { get; private set; }

    /// <summary>The sector under the pointer when the wheel stands at <paramref name="rotation"/> degrees.</summary>
    public static int SectorOf(float rotation)
    {
        var a = (int)rotation % 360;
        for (var k = 0; k < Slots; k++)
        {
            if (_Infers[k].From <= a && a < _Infers[k].To)
                return k;
        }

        return 0;
    }

    /// <summary>Starts a spin unless one is running: 6 s, the screen takes no touches until the prize shows.</summary>
    public void Spin()
    {
        if (Busy || !_Exist)
            return;

        // Whole turns carry no meaning; dropping them keeps the angle small and exact.
        var turns = MathF.Floor(_Rotation / 360f) * 360f;
        _Rotation -= turns;
        _SubRotate -= turns;
        _RunTime = SpinTime;
        _BRun = true;
        _Spun = true;
        _win?.Visible = false;
        _StartBtn?.Enabled = false;
        SetScreenTouchable(false);
        Msg.Send(MsgID.PlayLoopSound, LoopSound);
        PlayerPrefsMgr.SetInt(RotateTimeKey, TimeUtils._Day);
    }

    public override void OnUpdate(int tick)
    {
        _LookAdsBtn?.Enabled = Msg.HasVideo();
        StepLights(tick);
        StepSpin(tick);
    }

    private void StepLights(int tick)
    {
        _DelayTime -= tick;
        if (_DelayTime >= 0)
            return;
        for (var k = 0; k < _Lights.Count; k++)
            _Lights[k].SelectedIndex = (k + _Index) % 4;
        _Index++;
        _DelayTime = _MaxTime;
    }

    private void StepSpin(int tick)
    {
        if (_RunTime > 0)
        {
            var before = _RunTime;
            _RunTime -= tick;
            if (before >= BrakeTime && _RunTime < BrakeTime)
            {
                Msg.Send(MsgID.StopLoopSound);
                Msg.PlaySound(StopSound);
            }

            if (_RunTime > 0)
                Turn(tick);
        }

        if (_RunTime > 0 || !_BRun)
            return;
        _BRun = false;
        _Paying = true;
        ShowWinner();
        AfterSpin();
    }

    private void Turn(int tick)
    {
        var seconds = tick / 1000f;
        _RotateSp = MathF.Min(_RotateSp + (_RotateAddSp * seconds), _RotateSpMax);
        if (_RunTime < BrakeTime)
            _RotateSp = MathF.Max(_RotateSp - (_SubAddSp * seconds), MinSpeed);
        _Rotation += _RotateSp * seconds;
        _Rotate?.Rotation = _Rotation;
        ShowSpeed();

        // The pointer ticks as a slot border passes it.
        var inSlot = _Rotation % SlotDegrees;
        if (_Rotation - _SubRotate > 40f && (inSlot < 5f || inSlot > 40f))
        {
            if (_tick is { IsPlaying: false })
                _tick.Play();
            _SubRotate = _Rotation;
        }
    }

    /// <summary>At speed the face is drawn smeared along its turn and the amounts fade, as the eye would see them.</summary>
    private void ShowSpeed()
    {
        var smear = Math.Clamp((_RotateSp - BlurFrom) / (_RotateSpMax - BlurFrom), 0f, 1f);
        _blur?.Alpha = smear;
        foreach (var mark in _marks)
            mark?.Alpha = 1f - (0.6f * smear);
    }

    /// <summary>Lights up the slot under the pointer while its prize is announced.</summary>
    private void ShowWinner()
    {
        if (_win is null)
            return;
        _win.Rotation = -SectorOf(_Rotation) * SlotDegrees;
        _win.Visible = true;
        _winPulse?.Play();
    }
}
