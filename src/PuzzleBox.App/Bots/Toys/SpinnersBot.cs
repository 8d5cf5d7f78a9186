using System.Numerics;
using FidgetSpinner;
using PuzzleBox.Engine;
using PuzzleBox.Engine.Input;
using PuzzleBox.Game.core;
using PuzzleBox.Toolkit.Display;
using PuzzleBox.Toolkit.Tweening;

namespace PuzzleBox.App.Bots.Toys;

/// <summary>
/// "bot spinners": plays with the three fidget spinners. Each visit flicks spinners along their arms (wider
/// or narrower, faster or slower, either way), stops turning ones with a tap, drags them about by the centre
/// (sometimes far past the edges), waits for them to slow down, and leaves, at times while one still turns.
/// After every frame it checks each spinner: a touch on an arm stops it, only a flick sets it turning, in the
/// swipe's direction and at the swipe's speed, it slows down at the constant rate and stops by itself, a
/// stopped one does not turn, a dragged one ends 175 from the edges; the whirr plays while one turns and
/// stops once none does and when the toy closes; the toy pays and saves nothing.
/// </summary>
public sealed class SpinnersBot : ToyBot<FidgetSpinnerWnd>
{
    /// <summary>Where on an arm a finger takes it: its round end, in the arm's own units.</summary>
    private static readonly Vector2 ArmGrip = new(75f, 60f);

    /// <summary>The part of the speed a frame's ticks may take off, and the slack of the bot's own sums, in degrees per ms.</summary>
    private const float SpeedSlack = Spinning.Deceleration * 48f;

    /// <summary>
    /// Spinners kept this far apart, so a finger on one never lands on another: an arm reaches 180 from its
    /// centre, the bot takes arms 120 out.
    /// </summary>
    private const float Apart = 300f;

    /// <summary>The close and sound buttons sit above this line; a finger that misses an arm there would press them.</summary>
    private const float ButtonsBottom = 150f;

    /// <summary>Frames after a drag's release by which its spinner has arrived.</summary>
    private const int DragSettleFrames = 12;

    /// <summary>Engine time a spinner is given to come to rest at the end of a visit.</summary>
    private const double RestSeconds = 400;

    private readonly Seen[] _seen = new Seen[3];
    private readonly Spinning?[] _spins = new Spinning?[3];
    private readonly List<MoveKind> _bag = [];
    private (PointerPhase Phase, Vector2 At)? _lastTouch;
    private double _lastTouchTime;
    private int _armHeld = -1;
    private (int Spinner, Vector2 To, int Frames)? _drag;
    private bool _endWhileTurning;
    private double _restSince = -1;
    private int _restChecks;
    private int _turnChecks;
    private int _movesLeft;
    private int _heardUpTo;
    private int _loopsStarted;
    private int _loopsStopped;
    private int _coinsAtStart;
    private GameCoreStatus _statusAtStart;
    private int _flicks;
    private int _stops;
    private int _drags;
    private int _rests;

    private enum MoveKind
    {
        Flick,
        Stop,
        Drag,
        Wait,
    }

    /// <summary>A spinner as the last check saw it.</summary>
    private struct Seen
    {
        public float Speed;
        public bool Pause;
        public float Rotation;
        public double Time;
    }

    public override string Name => "spinners";

    public override string Summary => "flicks, stops and drags the fidget spinners from the home menu, then back to the menu";

    protected override string MenuButton => "_FidgetSpinner";

    protected override string BackButton => "_CloseBtn";

    protected override (string Button, MsgID Setting, MsgID Switch)[] Toggles => [("_Sound", MsgID.GetSoundStatus, MsgID.SwitchSoundStatus)];

    protected override MsgID[] Watched => [MsgID.PlayLoopSound, MsgID.StopLoopSound];

    protected override void BeforeVisit()
    {
        _flicks = _stops = _drags = _rests = _heardUpTo = _loopsStarted = _loopsStopped = _restChecks = _turnChecks = 0;
        _movesLeft = Greedy ? 8 : Random.Next(8, 17);
        _endWhileTurning = !Greedy && Random.Next(2) == 0;
        _armHeld = -1;
        _drag = null;
        _lastTouch = null;
        _restSince = -1;
        _bag.Clear();
        _coinsAtStart = Msg.GetCoins();
        _statusAtStart = Manager<FidgetSpinnerMgr>()?._Status ?? GameCoreStatus.NONE;
    }

    protected override void Opened(BotPlayer player, FidgetSpinnerWnd toy)
    {
        (_spins[0], _spins[1], _spins[2]) = (toy._SpinA, toy._SpinB, toy._SpinC);
        for (var i = 0; i < _spins.Length; i++)
        {
            if (_spins[i] is not { } s)
            {
                player.Fail($"spinner {i} is missing");
                continue;
            }

            if (!s._Pause || s._Speed != 0f)
                player.Fail($"spinner {i} opened turning");
            Look(i, s);
        }

        if (toy._Sound || Platform.Audio.LoopPlaying)
            player.Fail("the whirr plays as the spinners open");
    }

    protected override bool PlayMove(BotPlayer player, FidgetSpinnerWnd toy)
    {
        if (_drag is { Frames: > 0 })
        {
            player.Wait(1);
            return true;
        }

        if (_movesLeft > 0)
        {
            _movesLeft--;
            Move(player);
            return true;
        }

        if (_endWhileTurning && Turning() > 0)
            return false;

        // The spinners run down by themselves; the visit ends once they rest.
        if (Turning() == 0)
            return false;
        _restSince = _restSince < 0 ? Platform.Clock.Time : _restSince;
        if (Platform.Clock.Time - _restSince > RestSeconds)
            player.Fail("the spinners did not come to rest");
        player.Wait(30);
        return true;
    }

    protected override void CheckToy(BotPlayer player, FidgetSpinnerWnd toy)
    {
        Hear();
        var touch = _lastTouch;
        var touchTime = _lastTouchTime;
        _lastTouch = player.Delivered;
        _lastTouchTime = Platform.Clock.Time;
        var released = touch is { Phase: PointerPhase.Up } up ? CheckRelease(player, up.At, touchTime) : -1;
        for (var i = 0; i < _spins.Length; i++)
        {
            if (i != released && _spins[i] is { } s)
                CheckSpinner(player, i, s);
        }

        CheckDrag(player);
        CheckWhirr(player, toy);
    }

    protected override void Left(BotPlayer player)
    {
        Hear();
        if (_loopsStopped == 0 || Platform.Audio.LoopPlaying)
            player.Fail("closing the spinners left the whirr playing");
        if (Msg.GetCoins() != _coinsAtStart)
            player.Fail($"the spinners changed the coins from {_coinsAtStart} to {Msg.GetCoins()}");
        if ((Manager<FidgetSpinnerMgr>()?._Status ?? GameCoreStatus.NONE) != _statusAtStart)
            player.Fail("the spinners changed their manager's status");
    }

    protected override void EndVisit(BotPlayer player) =>
        player.EndGame(0, ("flicks", _flicks), ("stops", _stops), ("drags", _drags), ("rests", _rests));

    /// <summary>
    /// A flick, a stop, a drag or a pause: drawn from a shuffled bag, so every visit has some of each; --greedy
    /// flicks wide and fast and drags now and then.
    /// </summary>
    private void Move(BotPlayer player)
    {
        if (_bag.Count == 0)
        {
            _bag.AddRange(Greedy ? [MoveKind.Flick, MoveKind.Flick, MoveKind.Drag] : [MoveKind.Flick, MoveKind.Flick, MoveKind.Flick, MoveKind.Stop, MoveKind.Drag, MoveKind.Drag, MoveKind.Wait]);
            if (!Greedy)
                Random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_bag));
        }

        var kind = _bag[^1];
        _bag.RemoveAt(_bag.Count - 1);
        var k = Random.Next(_spins.Length);
        if (_spins[k] is not { } s)
            return;
        switch (kind)
        {
            case MoveKind.Flick when s._Pause:
                Flick(player, s);
                break;
            case MoveKind.Flick or MoveKind.Stop:
                Stop(player, s);
                break;
            case MoveKind.Drag:
                DragCentre(player, k, s);
                break;
            default:
                player.Wait(Random.Next(30, 300));
                break;
        }
    }

    /// <summary>From the grip of an arm round the centre by 15 to 75 degrees (60 with --greedy), either way, in 5 to 15 frames.</summary>
    private void Flick(BotPlayer player, Spinning s)
    {
        var from = Grip(s, Random.Next(3));
        if (from.Y < ButtonsBottom)
            return;
        var degrees = Greedy ? 60f : 15f + (Random.NextSingle() * 60f);
        if (Random.Next(2) == 0)
            degrees = -degrees;
        var c = Centre(s);
        var to = Vector2.Transform(from - c, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f)) + c;
        if (to.Y < ButtonsBottom)
            return;
        player.Drag(from, to, Greedy ? 8 : Random.Next(5, 16));
        player.Wait(Random.Next(1, 30));
    }

    /// <summary>A tap on an arm, where its grip will be by the time the finger lands.</summary>
    private void Stop(BotPlayer player, Spinning s)
    {
        var ahead = s._Speed * 8f;
        var c = Centre(s);
        var at = Vector2.Transform(Grip(s, Random.Next(3)) - c, Matrix3x2.CreateRotation(ahead * MathF.PI / 180f)) + c;
        if (at.Y < ButtonsBottom)
            return;
        player.Tap(at);
        player.Wait(Random.Next(1, 20));
    }

    /// <summary>By the centre to a spot clear of the other two, now and then one far past an edge.</summary>
    private void DragCentre(BotPlayer player, int k, Spinning s)
    {
        if (s._Root is not { } root)
            return;
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var beyond = Random.Next(4) == 0 ? 200f : 0f;
            var target = new Vector2(-beyond + (Random.NextSingle() * (root.Width + (2 * beyond))), -beyond + (Random.NextSingle() * (root.Height + (2 * beyond))));
            var lands = Clamped(root, target);
            if (!ClearOfOthers(k, lands))
                continue;
            _drags++;
            player.Drag(Centre(s), root.LocalToGlobal(target), Random.Next(4, 12));
            _drag = (k, lands, DragSettleFrames + 16);
            return;
        }
    }

    /// <summary>
    /// The finger lifted: from an arm it flicks when it moved 5 or more (the whirr starts) at the speed the
    /// swipe's angle and pace give, else the spinner stays stopped. Returns the spinner it left, or -1.
    /// </summary>
    private int CheckRelease(BotPlayer player, Vector2 at, double when)
    {
        if (_armHeld < 0 || _spins[_armHeld] is not { _Root: { } root } s)
            return -1;
        var k = _armHeld;
        _armHeld = -1;
        var end = root.GlobalToLocal(at);
        if (Vector2.Distance(end, s._Start) < Spinning.TapReach)
        {
            _stops++;
            if (!s._Pause || s._Speed != 0f)
                player.Fail($"a tap on an arm of spinner {k} left it turning at {s._Speed}");
            Look(k, s);
            return k;
        }

        _flicks++;
        if (_loopsStarted != _flicks)
            player.Fail($"{_flicks} flicks started the whirr {_loopsStarted} times");
        var (a, d) = (0f, 0f);
        if (end != s._Spin.Position && s._Start != s._Spin.Position)
        {
            var u = Vector2.Normalize(end - s._Spin.Position);
            var v = Vector2.Normalize(s._Start - s._Spin.Position);
            (a, d) = (MathF.Acos(Math.Clamp(Vector2.Dot(u, v), -1f, 1f)) * 180f / MathF.PI, Vector2.Distance(u, v));
        }

        var speed = (float)(a * d / Math.Max(when - s._Time, 1.0 / 120.0) * 0.01);
        if (end.X > s._Start.X)
            speed = -speed;
        if (MathF.Abs(s._Speed - speed) > SpeedSlack + (MathF.Abs(speed) * 1e-4f))
            player.Fail($"a flick of spinner {k} over {a:0.0} degrees set it turning at {s._Speed}, {speed} was due");
        Look(k, s);
        return k;
    }

    /// <summary>Paused means still; only a flick starts it; turning it slows by the constant rate each tick and turns as fast as it went.</summary>
    private void CheckSpinner(BotPlayer player, int k, Spinning s)
    {
        ref var was = ref _seen[k];
        if (s._Pause && s._Speed != 0f)
            player.Fail($"spinner {k} is stopped with speed {s._Speed}");
        if (s._Time != was.Time)
        {
            // A finger came down on one of its arms: stopped at once.
            _armHeld = k;
            if (!s._Pause || s._Speed != 0f)
                player.Fail($"a touch on an arm of spinner {k} did not stop it");
        }
        else if (was.Pause && !s._Pause)
        {
            player.Fail($"spinner {k} started turning without a flick");
        }
        else if (!was.Pause && was.Speed == 0f && !s._Pause)
        {
            player.Fail($"spinner {k} was flicked to speed 0 and did not stop on the next update");
        }
        else if (!was.Pause && was.Speed != 0f)
        {
            CheckSlowing(player, k, s, was);
        }
        else if (was.Pause && s._Pause && s._RotateCom is { } com && com.Rotation != was.Rotation)
        {
            player.Fail($"stopped spinner {k} turned from {was.Rotation} to {com.Rotation}");
        }

        Look(k, s);
    }

    private void CheckSlowing(BotPlayer player, int k, Spinning s, Seen was)
    {
        if (s._Pause)
        {
            // At rest by itself: its last update took off what speed was left.
            if (MathF.Abs(was.Speed) > SpeedSlack)
                player.Fail($"spinner {k} stopped by itself at speed {was.Speed}");
            _rests++;
            return;
        }

        var slowed = MathF.Abs(was.Speed) - MathF.Abs(s._Speed);
        if (MathF.Sign(s._Speed) != MathF.Sign(was.Speed) || slowed <= 0f || slowed > SpeedSlack)
        {
            player.Fail($"spinner {k} went from speed {was.Speed} to {s._Speed} in a frame");
            return;
        }

        var ms = slowed / Spinning.Deceleration;
        var turned = Normalised((s._RotateCom?.Rotation ?? 0f) - was.Rotation - (was.Speed * ms));
        if (MathF.Abs(turned) > 0.5f + (MathF.Abs(was.Speed) * 0.05f))
            player.Fail($"spinner {k} at speed {was.Speed} turned {Normalised((s._RotateCom?.Rotation ?? 0f) - was.Rotation)} degrees in {ms:0} ms");
    }

    /// <summary>A dragged spinner arrives where the finger left it, kept 175 from the edges.</summary>
    private void CheckDrag(BotPlayer player)
    {
        if (_drag is not { } d)
            return;
        if (d.Frames > 1)
        {
            _drag = d with { Frames = d.Frames - 1 };
            return;
        }

        _drag = null;
        if (_spins[d.Spinner] is not { } s || Tweens.IsTweening(s._Spin))
            return;
        if (Vector2.Distance(s._Spin.Position, d.To) > 0.5f)
            player.Fail($"spinner {d.Spinner} was dragged to {d.To} and stands at {s._Spin.Position}");
    }

    /// <summary>The whirr plays while a spinner has turned since the last look, and stops once all have rested since.</summary>
    private void CheckWhirr(BotPlayer player, FidgetSpinnerWnd toy)
    {
        var turning = Turning();
        _turnChecks = turning > 0 ? _turnChecks + 1 : 0;
        _restChecks = turning == 0 ? _restChecks + 1 : 0;
        if (_turnChecks >= 2 && (!toy._Sound || !Platform.Audio.LoopPlaying))
            player.Fail($"{turning} spinners turn without the whirr");
        if (_restChecks >= 2 && (toy._Sound || Platform.Audio.LoopPlaying))
            player.Fail("the whirr plays with every spinner at rest");
    }

    private void Hear()
    {
        var heard = Bus.Heard;
        for (; _heardUpTo < heard.Count; _heardUpTo++)
        {
            var h = heard[_heardUpTo];
            if (h is { Id: MsgID.PlayLoopSound, Text: Spinning.LoopSound })
                _loopsStarted++;
            else if (h.Id == MsgID.StopLoopSound)
                _loopsStopped++;
        }
    }

    private void Look(int k, Spinning s) => _seen[k] = new Seen { Speed = s._Speed, Pause = s._Pause, Rotation = s._RotateCom?.Rotation ?? 0f, Time = s._Time };

    private int Turning()
    {
        var n = 0;
        foreach (var s in _spins)
        {
            if (s is { _Pause: false })
                n++;
        }

        return n;
    }

    private bool ClearOfOthers(int k, Vector2 at)
    {
        for (var i = 0; i < _spins.Length; i++)
        {
            if (i != k && _spins[i] is { } other && Vector2.Distance(other._Spin.Position, at) < Apart)
                return false;
        }

        return true;
    }

    private static Vector2 Clamped(Container root, Vector2 p) =>
        new(Math.Clamp(p.X, Spinning.Edge, root.Width - Spinning.Edge), Math.Clamp(p.Y, Spinning.Edge, root.Height - Spinning.Edge));

    private static float Normalised(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;

    private static Vector2 Grip(Spinning s, int arm) =>
        s._RotateCom?.GetChildOrNull("_P" + arm)?.LocalToGlobal(ArmGrip) ?? Centre(s);

    private static Vector2 Centre(Spinning s) => s._Root?.LocalToGlobal(s._Spin.Position) ?? s._Spin.Position;
}
