using PuzzleBox.Engine;
using PuzzleBox.Game.core;
using PuzzleBox.Game.games.mini;
using PuzzleBox.Toolkit.Display;

namespace FidgetSpinner;

/// <summary>
/// Three fidget spinners on one screen, each flicked, stopped and dragged on its own (every finger at once on a
/// touch screen). A looping whirr plays while any of them turns, its pitch rising with the fastest one.
/// </summary>
public sealed class FidgetSpinnerWnd : ToyWnd
{
    public const string Package = "FidgetSpinner";

    /// <summary>The loop's pitch at rest speed and how much it rises at full speed.</summary>
    private const float SlowPitch = 0.7f;
    private const float PitchRise = 0.8f;
    private const float FullSpeed = 8f;

    public Spinning? _SpinA;
    public Spinning? _SpinB;
    public Spinning? _SpinC;

    /// <summary>The looping sound is on.</summary>
    public bool _Sound;

    private readonly Action _loopStarted;

    public FidgetSpinnerWnd() => _loopStarted = () => _Sound = true;

    public override string _PkgName => Package;

    public override string _WndName => "FidgetSpinner";

    public override bool OnOpen()
    {
        var wnd = _Wnd!;
        _Sound = false;
        var panel = wnd.GetChild<Container>("_Panel");
        _SpinA = Make(panel, "Spinner0");
        _SpinB = Make(panel, "Spinner1");
        _SpinC = Make(panel, "Spinner2");
        WireSound(wnd.GetChild<Button>("_Sound"));

        wnd.GetChild<Button>("_CloseBtn")?.Click += OnCloseBtn;
        return base.OnOpen();
    }

    public override void Close()
    {
        if (!_Exist)
            return;
        _Sound = false;
        Msg.Send(MsgID.StopLoopSound);
        base.Close();
    }

    public override void OnUpdate(int tick)
    {
        _SpinA?.OnUpdate(tick);
        _SpinB?.OnUpdate(tick);
        _SpinC?.OnUpdate(tick);
        var fastest = MathF.Max(Speed(_SpinA), MathF.Max(Speed(_SpinB), Speed(_SpinC)));
        if (Turning(_SpinA) || Turning(_SpinB) || Turning(_SpinC))
        {
            _Sound = true;
            Platform.Audio.LoopPitch = SlowPitch + (PitchRise * MathF.Min(fastest / FullSpeed, 1f));
        }
        else if (_Sound)
        {
            _Sound = false;
            Msg.Send(MsgID.StopLoopSound);
        }
    }

    /// <summary>
    /// A flick starts the loop even when it gives no speed; marking the sound on then lets the next update stop
    /// it, so a flick that turns nothing leaves no whirr behind.
    /// </summary>
    private Spinning? Make(Container? panel, string name) =>
        panel?.GetChild<Container>(name) is { } spin ? new Spinning(spin, _loopStarted) : null;

    private static bool Turning(Spinning? s) => s is { _Pause: false };

    private static float Speed(Spinning? s) => s is { _Pause: false } ? MathF.Abs(s._Speed) : 0f;
}
